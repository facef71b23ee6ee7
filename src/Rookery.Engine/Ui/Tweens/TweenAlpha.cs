using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Fades the widget on its object (or, without one, the panel there) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : UiTweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    /// <summary>The alpha of the widget or panel on the object; 0 (and writes ignored) when there is neither.</summary>
    public float Value
    {
        get
        {
            if (SceneObject.GetComponent<UiWidget>() is { } w) return w.Alpha;
            if (SceneObject.GetComponent<UiPanel>() is { } p) return p.Alpha;
            return 0f;
        }
        set
        {
            if (SceneObject.GetComponent<UiWidget>() is { } w) w.Alpha = value;
            else if (SceneObject.GetComponent<UiPanel>() is { } p) p.Alpha = value;
        }
    }

    public static TweenAlpha Begin(SceneObject target, float duration, float alpha) =>
        Begin<TweenAlpha, float>(target, duration, alpha, static (t, to) =>
        {
            t.From = t.Value;
            t.To = to;
        });

    protected override void OnUpdate(float factor, bool isFinished) => Value = TweenLerp.Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;
}

using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Fades the widget on its object (or, without one, the panel there) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : UiTweener<float>
{
    public TweenAlpha() : base(1f) { }

    /// <summary>The alpha of the widget or panel on the object; 0 (and writes ignored) when there is neither.</summary>
    public override float Value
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
        BeginTo<TweenAlpha>(target, duration, alpha);

    protected override float Lerp(float a, float b, float t) => TweenLerp.Lerp(a, b, t);
}

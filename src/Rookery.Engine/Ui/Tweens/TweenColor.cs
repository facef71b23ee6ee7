using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Changes the colour (alpha included) of the widget on its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenColor : UiTweener
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    /// <summary>The widget's colour; white (and writes ignored) without a widget.</summary>
    public Color Value
    {
        get => SceneObject.GetComponent<UiWidget>()?.Color ?? Color.White;
        set
        {
            if (SceneObject.GetComponent<UiWidget>() is { } w) w.Color = value;
        }
    }

    public static TweenColor Begin(SceneObject target, float duration, Color color) =>
        Begin<TweenColor, Color>(target, duration, color, static (t, to) =>
        {
            t.From = t.Value;
            t.To = to;
        });

    protected override void OnUpdate(float factor, bool isFinished) => Value = TweenLerp.Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;
}

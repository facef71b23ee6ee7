using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Changes the colour (alpha included) of the widget on its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenColor : UiTweener<Color>
{
    public TweenColor() : base(Color.White) { }

    /// <summary>The widget's colour; white (and writes ignored) without a widget.</summary>
    public override Color Value
    {
        get => SceneObject.GetComponent<UiWidget>()?.Color ?? Color.White;
        set
        {
            if (SceneObject.GetComponent<UiWidget>() is { } w) w.Color = value;
        }
    }

    public static TweenColor Begin(SceneObject target, float duration, Color color) =>
        BeginTo<TweenColor>(target, duration, color);

    protected override Color Lerp(Color a, Color b, float t) => TweenLerp.Lerp(a, b, t);
}

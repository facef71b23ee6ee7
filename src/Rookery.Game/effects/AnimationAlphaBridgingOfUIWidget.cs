using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects;

/// <summary>
/// Carries an alpha that clips animate (<see cref="AlphaTrack"/>) to a widget every frame. It copies
/// after the animation pass, so the widget shows the clip's value in the same frame.
/// </summary>
public sealed class AnimationAlphaBridgingOfUIWidget : Component
{
    public UiWidget? widget;

    /// <summary>0..1.</summary>
    public float alpha = 1f;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (widget != null) widget.Alpha = alpha;
    }

    /// <summary>A clip track that keys this bridge's alpha on the object at <paramref name="path"/>.</summary>
    public static ClipTrack AlphaTrack(string path, AnimationCurve curve) =>
        ClipTrack.For<AnimationAlphaBridgingOfUIWidget>(path, static (bridge, value) => bridge.alpha = Math.Clamp(value, 0f, 1f), curve);
}

using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// Grows the popup's window from almost nothing to full size on open and shrinks it back on close,
/// easing in and out over <see cref="m_Duration"/> seconds of game time.
/// </summary>
public sealed class ScalingAnimation : Component, IPopupAnimationMethod
{
    public const float DefaultDuration = 0.2f;
    public static readonly Vector3 MinScale = new(0.01f, 0.01f, 1f);
    public static readonly Vector3 MaxScale = Vector3.One;

    /// <summary>The object that scales (the popup's window); the popup's own object when none is set.</summary>
    public SceneObject? m_Target;
    public float m_Duration = DefaultDuration;

    public Action? onFinishedOpenAnim { get; set; }

    public Action? onFinishedCloseAnim { get; set; }

    private SceneObject Target => m_Target ?? SceneObject;

    protected override void Awake() => Target.Transform.LocalPosition = Vector3.Zero;

    public void Open() => ScaleBetween(MinScale, MaxScale, () => onFinishedOpenAnim?.Invoke());

    public void Close() => ScaleBetween(MaxScale, MinScale, () => onFinishedCloseAnim?.Invoke());

    private void ScaleBetween(Vector3 from, Vector3 to, Action finished)
    {
        Target.Transform.LocalScale = from;
        UiTweener.Begin<TweenScale>(Target, m_Duration, t =>
        {
            t.From = from;
            t.To = to;
            t.Method = TweenMethod.EaseInOut;
            t.IgnoreTimeScale = false;
            t.OnFinished.Set(finished);
        });
    }
}

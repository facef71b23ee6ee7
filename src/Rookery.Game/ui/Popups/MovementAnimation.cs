using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// Slides the popup from the origin, where every popup is created, to <see cref="m_MoveToPosition"/>
/// (linearly, over <see cref="m_Duration"/>) and back again on close.
/// </summary>
public sealed class MovementAnimation : Component, IPopupAnimationMethod
{
    public Vector3 m_MoveToPosition;
    public float m_Duration;

    public Action? onFinishedOpenAnim { get; set; }

    public Action? onFinishedCloseAnim { get; set; }

    public void Open() => MoveTo(m_MoveToPosition, () => onFinishedOpenAnim?.Invoke());

    public void Close() => MoveTo(Vector3.Zero, () => onFinishedCloseAnim?.Invoke());

    private void MoveTo(Vector3 position, Action finished) =>
        // The listener goes in before the tween first samples: a zero duration finishes inside Begin.
        UiTweener.Begin<TweenPosition>(SceneObject, m_Duration, t =>
        {
            t.Worldspace = false;
            t.From = t.Value;
            t.To = position;
            t.Method = TweenMethod.Linear;
            t.OnFinished.Set(finished);
        });
}

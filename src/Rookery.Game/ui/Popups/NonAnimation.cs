using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Popups;

/// <summary>No animation: opening and closing end inside the call. Popups without an animation get this one.</summary>
public sealed class NonAnimation : Component, IPopupAnimationMethod
{
    public Action? onFinishedOpenAnim { get; set; }

    public Action? onFinishedCloseAnim { get; set; }

    public void Open() => onFinishedOpenAnim?.Invoke();

    public void Close() => onFinishedCloseAnim?.Invoke();
}

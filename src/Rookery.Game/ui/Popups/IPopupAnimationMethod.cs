namespace Rookery.Game.Ui.Popups;

/// <summary>
/// How a popup opens and closes. <see cref="Open"/> and <see cref="Close"/> start the animation and run
/// the matching action when it ends; the popup sets the actions to its own finished lists.
/// </summary>
public interface IPopupAnimationMethod
{
    Action? onFinishedOpenAnim { get; set; }

    Action? onFinishedCloseAnim { get; set; }

    void Open();

    void Close();
}

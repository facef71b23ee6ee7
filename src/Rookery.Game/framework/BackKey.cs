using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Popups;
using KeyState = Rookery.Game.Framework.InputHandler.KeyEvent.KeyState;

namespace Rookery.Game.Framework;

/// <summary>
/// The back key (Escape): a first press opens the quit popup, a press while that popup still exists
/// (its close animation included) ends the application. One is placed in the Common scene: every
/// BackKey adds a handler of its own, so two would open two popups.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The popup this key opened; none before the first press and once it is destroyed.</summary>
    public GameQuitPopup? quitPopup { get; private set; }

    // The subscription lives for the whole run and is never disposed.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "The back key listens for the whole run.")]
    protected override void Start() => InputHandler.AddEvent(Key.Escape, KeyState.Down, OnBackKey);

    private void OnBackKey()
    {
        // A video on screen owns the back key, as a phone's video player would.
        if (World.FindObjectOfType<IBackKeyOwner>() != null) return;
        if (ComponentLiveness.IsLive(quitPopup))
        {
            quitPopup!.Quit();
            return;
        }
        quitPopup = PopupUtil.CreatePopup<GameQuitPopup>(true, true);
        quitPopup.Show();
    }
}

using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// Retry on the result screen: a tap while the board still counts only finishes the board; after
/// that it asks the play lock, and the result screen goes down and the next game starts, now or
/// once the wait popup has let it.
/// </summary>
public sealed class ResultRetryButton : Component
{
    public UiButton? m_RetryButton;
    public PenguinFarmMain? m_PenguinFarmMain;
    public ResultController? m_ResultController;

    /// <summary>Counts the retries in a row and puts the forced video before a long run's next game; none skips it.</summary>
    public RetryButton? m_SuccessivePlay;

    /// <summary>The play lock of the Common scene, when there is one.</summary>
    public PlayCountManager? playCountManager => CommonSceneManager.ExistingInstance?.playCountManager;

    protected override void Start() => m_RetryButton?.OnClickList.Add(OnClickRetryButton);

    public void OnClickRetryButton()
    {
        // Only a result on screen can be retried: a tap that lands after the next game began is late.
        var result = m_ResultController;
        if (result is not { isShowing: true } || !result.TryScoreBoardFinish()) return;

        // Runs once however often the player taps or the wait popup calls back: the hide ignores repeats.
        void Retry()
        {
            if (result.isHiding || GameWasLeft()) return;
            if (m_SuccessivePlay is { } successive) successive.Retry(HideAndStart);
            else HideAndStart();
        }

        void HideAndStart()
        {
            if (!GameWasLeft()) result.Hide(StartIfStillHere);
        }

        var lockManager = playCountManager;
        if (lockManager == null || !lockManager.TryLockWait(Retry)) Retry();
    }

    // The player may have gone home while the result went down or the wait ran: the farm screen
    // starts its own game when it is entered again, so a retry left behind starts nothing.
    private void StartIfStillHere()
    {
        if (!GameWasLeft()) m_PenguinFarmMain?.StartGame();
    }

    /// <summary>The way home has rested the game, or its screen is no longer the current one.</summary>
    private bool GameWasLeft() =>
        m_PenguinFarmMain is { } game
        && (!game.IsActiveAndEnabled || MainSceneManager.ExistingInstance is { isCurrentScene: false });
}

using Rookery.Engine.Scene;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Ads.Offers;

/// <summary>
/// A retry button that puts a normal video before the fourth game in a row: the third retry asks for
/// the video, the fourth shows it (or goes straight on when none came) and starts counting afresh.
/// The count of games in a row is raised by each game over, so the button only reads it: raising it
/// here as well would count every game twice and skip the third retry's fetch altogether.
/// </summary>
public sealed class RetryButton : Component
{
    /// <summary>The retry that asks for the normal video; the ones after it show it.</summary>
    public const int FetchAtRetry = 3;

    /// <summary>
    /// Whether the button answers its own clicks. A screen whose retry has checks of its own (the
    /// result's: the board finished, a play free) clears it and asks <see cref="Retry"/> once they pass.
    /// </summary>
    public bool OnOwnClick = true;

    private Action? _nextGame;

    protected override void Start()
    {
        if (OnOwnClick) GetComponent<ScaledUIButton>()?.OnClickList.Add(OnClickRetryButton);
    }

    public void OnClickRetryButton() => Retry(StartRunningGame);

    /// <summary>Counts the retry and puts the forced video, when it is due, in front of <paramref name="startNextGame"/>.</summary>
    public void Retry(Action startNextGame)
    {
        var save = SaveDataManager.Instance;
        if (save == null) return;
        _nextGame = startNextGame;
        save.DeleteContinueData();
        int retries = save.tempraryData.successivePlay;
        if (retries == FetchAtRetry) NorvaleAdsManager.Instance.RequestNormalVideo();
        if (retries > FetchAtRetry)
        {
            ShowForcedAdVideo();
            return;
        }
        StartNextGame();
    }

    public void ShowForcedAdVideo()
    {
        OfferMessages.Block(OfferTexts.ForcedVideo);
        NorvaleAdsManager.Instance.PlayNormalVideo(Dissmiss);
    }

    public void Dissmiss()
    {
        OfferMessages.Unblock();
        SaveDataManager.Instance?.tempraryData.ResetSuccessivePlay();
        StartNextGame();
    }

    private void StartNextGame()
    {
        var next = _nextGame ?? StartRunningGame;
        _nextGame = null;
        next();
    }

    private static void StartRunningGame() => MainSceneManager.ExistingInstance?.mainGame?.StartGame();
}

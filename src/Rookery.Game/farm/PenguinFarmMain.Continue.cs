using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

// The continue snapshot: pushed when the application pauses or quits during a game and at every turn
// boundary, dropped when it resumes, and restored on the next start. A kill therefore loses at most the
// turn in play.
public sealed partial class PenguinFarmMain
{
    protected override void OnApplicationPause(bool paused) => OnPause(paused);

    protected override void OnApplicationQuit() => OnPause(true);

    /// <summary>Pause (or quit) keeps the game in progress as a snapshot; resume drops it again.</summary>
    public void OnPause(bool pause)
    {
        if (!IsMainSceneCurrent() || !HasGameToKeep()) return;
        if (!pause)
        {
            saveData.DeleteContinueData();
            return;
        }
        saveData.PushContinueData(PopContinueData());
    }

    /// <summary>The board waits for input: the game as it stands is kept, replacing the last turn's snapshot.</summary>
    private void KeepTurnSnapshot()
    {
        if (HasGameToKeep()) saveData.PushContinueData(PopContinueData());
    }

    /// <summary>The game as it stands: score, day, items, the help flag, the board with its seed supply, and the harvested penguins.</summary>
    public ContinueData PopContinueData() => new(
        new ContinuePlayerData(scoreDisplay.score, daysDisplay.days, breakButton.usableTimes, shuffleButton.usableTimes, m_AlreadyShowedAdsPenguin),
        farm.PopContinueData(),
        roster.PopContinueData());

    private void ContinueGame()
    {
        var save = saveData;
        var data = save.continueData;
        // Let go in memory before it is applied, so a snapshot that fails in a way nobody foresaw is not
        // tried again in this run; the stored one stays until the next turn's snapshot replaces it.
        save.ReleaseContinueData();

        string? problem = data is null ? "there is none" : ContinueSnapshotCheck.Problem(data, m_FarmWidth);
        if (problem is null)
        {
            try
            {
                Restore(data!);
                SetState(MainState.Supply);
                return;
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException)
            {
                problem = e.Message;
            }
        }

        save.Log($"The saved game cannot be continued ({problem}); a new game starts.");
        save.DeleteContinueData();
        StartOverAfterBadSnapshot();
    }

    private void Restore(ContinueData data)
    {
        NorvaleAdsManager.Instance.EventContinue();
        var player = data.continuePlayerData;
        scoreDisplay.SetScore(player.score);
        daysDisplay.SetDay(player.day);
        breakButton.SetUsableTimes(player.breakItemQuantity);
        shuffleButton.SetUsableTimes(player.shuffleItemQuantity);
        alreadyShowedAdsPenguin = player.haveWatchedAds;
        farm.ContinueMap(OnClick, m_FarmWidth, data.continueFieldData);
        roster.RestoreData(data.continueHarvestData);
    }

    /// <summary>Whatever a failed restore set is put back to a new game's start, and the new game begins.</summary>
    private void StartOverAfterBadSnapshot()
    {
        scoreDisplay.SetScore(0);
        daysDisplay.SetDay(0);
        breakButton.SetUsableTimes(m_InitUsableBreak);
        shuffleButton.SetUsableTimes(m_InitUsableShuffle);
        m_AlreadyShowedAdsPenguin = false;
        roster.AllHide();
        roster.NewGame();
        BeginNewGame();
    }

    private bool IsMainSceneCurrent() =>
        World.FindObjectOfType<GameSceneManager>()?.GetCurrentSceneName() == GameSceneManager.Scenes.Main;

    /// <summary>
    /// A game is on the board from its first step until its game over. Before the first step of a new or
    /// continued game there is nothing to keep, and the snapshot a continue is about to read stays as it is.
    /// </summary>
    private bool HasGameToKeep() =>
        _gameRunning && m_State is not (MainState.Init or MainState.NewGame or MainState.ContinueGame or MainState.GameOver or MainState.ResultWait);
}

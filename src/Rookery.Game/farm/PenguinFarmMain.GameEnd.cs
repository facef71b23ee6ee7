using Rookery.Engine.Routines;
using Rookery.Game.Framework;

namespace Rookery.Game.Farm;

// The final stalemate, the pictograph pause, giving up, and the game over that closes the game.
public sealed partial class PenguinFarmMain
{
    private int _gameSerial;
    private bool _gameRunning;
    private RoutineHandle? _pictographRoutine;

    /// <summary>True from <see cref="StartGame"/> until this game's game over.</summary>
    public bool isGameRunning => _gameRunning;

    /// <summary>Nothing left to do on the board: offer an item, or end the game.</summary>
    public void Stalemate()
    {
        m_AntracticaManBaloon?.CloseExcramationBalloon();
        if (!CheckItemUseable())
        {
            ShowPictographAndGameOver();
            return;
        }

        m_FieldTouchBlock?.Block();
        m_AntracticaManBaloon?.ShowCommonMessageBalloon(UseItemMessage, null);
        if (breakButton.usable) breakButton.ShowArrow(true);
        if (shuffleButton.usable) shuffleButton.ShowArrow(true);
        SetState(MainState.Stalemate);
    }

    /// <summary>The stalemate balloon after a short wait, then the game over; at once after an only-harvest board without items.</summary>
    public void ShowPictographAndGameOver()
    {
        if (!isShowPictograph)
        {
            ShowGameOver();
            return;
        }

        isShowPictograph = false;
        float wait0 = Math.Max(0f, m_StalemateWaitDuration[0]);
        int game = _gameSerial;
        _pictographRoutine = StandAloneRoutine.StartRoutineWaitForSeconds(wait0, () =>
        {
            if (game != _gameSerial || !_gameRunning) return;
            m_AntracticaManBaloon?.ShowStalemateMessageBalloon();
            float wait1 = Math.Max(0f, m_StalemateWaitDuration[1]);
            _pictographRoutine = StandAloneRoutine.StartRoutineWaitForSeconds(wait1, () =>
            {
                if (game == _gameSerial) ShowGameOver();
            });
        });
        SetState(MainState.PictographWait);
    }

    /// <summary>The in-game menu's give-up, once its popups have closed: the game ends, whatever it was doing.</summary>
    public void GiveUp()
    {
        int game = _gameSerial;
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () =>
        {
            // A give-up belongs to the game it was confirmed in.
            if (game != _gameSerial) return;
            m_AntracticaManBaloon?.CloseExcramationBalloon();
            ShowGameOver();
        });
    }

    /// <summary>
    /// Closes the game: counts it, spends a play, updates best score, experience and rank, opens the
    /// result screen and drops the continue record (saving everything). A game ends once: a second call
    /// for the same game (a give-up confirmed during the pictograph pause, say) does nothing.
    /// </summary>
    public void ShowGameOver()
    {
        if (!_gameRunning) return;
        _gameRunning = false;
        _pictographRoutine?.Stop();
        _pictographRoutine = null;

        m_FieldTouchBlock?.Drilling();
        MemoryRelease.Run();

        var save = saveData;
        save.AddFinishCount();
        save.DecPlayCount();
        shuffleButton.HidePlus();

        int score = scoreDisplay.score;
        scoreDisplay.ShowResult();
        var counter = roster.harvestPenguinCounter;
        int harvest = counter.harvestCount;
        var result = GameOverRecords.Apply(save.userData, score, harvest);

        m_ResultController?.Show(result, farm.ClearMap);
        m_ScreenShotSituationController?.CheckTerm(counter);
        m_ScreenShotSituationController?.SetHarvestPenguins(counter);
        GameOverRecords.AddHarvest(save.userData, harvest);
        save.FinishedTutrial();

        PutAwayGameHelpers();
        save.tempraryData.SuccessivePlay();
        save.DeleteContinueData();
        SetState(MainState.GameOver);
    }

    /// <summary>
    /// The player leaves for the title: the game is dropped, not ended. Nothing it left pending (the
    /// pictograph pause, a give-up) may end it later on the hidden screen, where it would spend a play
    /// and count a game the player never finished.
    /// </summary>
    public void AbandonGame()
    {
        _gameSerial++;
        _gameRunning = false;
        _pictographRoutine?.Stop();
        _pictographRoutine = null;
        // As a game over does: nothing the guide said in this game may still be up in the next.
        PutAwayGameHelpers();
    }

    /// <summary>Every guide balloon closes, the menu's pending hint goes and the ad penguin leaves.</summary>
    private void PutAwayGameHelpers()
    {
        m_AntracticaManBaloon?.CloseAll();
        if (m_MenuButton != null) m_MenuButton.onClick = null;
        m_AdsPenguin?.MoveOutPenguin();
    }

    /// <summary>A new game run begins: what the last one left pending no longer applies.</summary>
    private void BeginGameRun()
    {
        _gameSerial++;
        _gameRunning = true;
        _pictographRoutine?.Stop();
        _pictographRoutine = null;
    }
}

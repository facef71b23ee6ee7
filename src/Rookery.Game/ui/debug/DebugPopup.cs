#if DEBUG
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Debug;

/// <summary>
/// The cheat popup of the farm screen: score, item uses, the game over, the day and the music. The
/// game over goes through the game's own end, which ends a game once, and only while one is running.
/// </summary>
public sealed class DebugPopup : PopupBase
{
    public const int ScoreStep = 10000;
    public const int ItemUses = 9;

    public UiButton? m_ScoreAddButton { get; set; }
    public UiButton? m_BreakAddButton { get; set; }
    public UiButton? m_ShuffleAddButton { get; set; }
    public UiButton? m_GameOverButton { get; set; }
    public UiButton? m_CloseButton { get; set; }
    public UiButton? m_DayAddButton { get; set; }
    public UiButton[] m_BGMSwitchButtons { get; set; } = [];

    /// <summary>The running game the controls act on.</summary>
    public PenguinFarmMain? main { get; set; }

    protected override void Start()
    {
        m_ScoreAddButton?.OnClickList.Add(AddScore);
        m_BreakAddButton?.OnClickList.Add(() => main?.m_BreakButton?.SetUsableTimes(ItemUses));
        m_ShuffleAddButton?.OnClickList.Add(() => main?.m_ShuffleButton?.SetUsableTimes(ItemUses));
        m_GameOverButton?.OnClickList.Add(GameOver);
        m_DayAddButton?.OnClickList.Add(() => SetDay((main?.m_DaysDisplay?.days ?? 0) + 1));
        for (int i = 0; i < m_BGMSwitchButtons.Length; i++)
        {
            int track = i;
            m_BGMSwitchButtons[i].OnClickList.Add(() => main?.PlayBGM(track));
        }
        m_CloseButton?.OnClickList.Add(Close);
    }

    public void AddScore()
    {
        if (main?.m_ScoreDisplay is { } score) score.AddScore(PenguinFarmMain.ScoreGain(score.score, ScoreStep));
    }

    /// <summary>Ends the running game and closes the popup; with no game running it only closes.</summary>
    public void GameOver()
    {
        if (main is { isGameRunning: true } game) game.ShowGameOver();
        Close();
    }

    /// <summary>A day that is not negative and differs from the current one becomes the day.</summary>
    public void SetDay(int day)
    {
        if (main?.m_DaysDisplay is not { } days || day < 0 || day == days.days) return;
        days.SetDay(day);
    }

    /// <summary>A typed day: only a whole number is taken.</summary>
    public void SetDay(string entry)
    {
        if (int.TryParse(entry, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int day)) SetDay(day);
    }
}
#endif

#if DEBUG
using System.Globalization;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Debug;

/// <summary>
/// The cheat popup of the farm screen: score, item uses, the game over, harvests of any penguin, the
/// day and the music. The game over goes through the game's own end, which ends a game once, and only
/// while one is running. The exp number and the max-exp-turn field only show values; they change nothing.
/// </summary>
public sealed class DebugPopup : PopupBase
{
    public const int ScoreStep = 10000;
    public const int ItemUses = 9;
    public const int ExpMin = 1;
    public const int ExpLimit = 15;
    public const int HarvestLevels = 8;
    public const int HarvestSpecies = 6;

    public UiButton? m_ScoreAddButton { get; set; }
    public UiButton? m_BreakAddButton { get; set; }
    public UiButton? m_ShuffleAddButton { get; set; }
    public UiButton? m_GameOverButton { get; set; }
    public UiButton? m_CloseButton { get; set; }
    public UiButton? m_ExpAddButton { get; set; }
    public UiButton? m_ExpSubButton { get; set; }

    /// <summary>Species-major: button 8 × species + (rank − 1).</summary>
    public UiButton[] m_HarvestButtons { get; set; } = [];

    public UiButton[] m_BGMSwitchButtons { get; set; } = [];
    public UiLabel? m_ExpLabel { get; set; }
    public UiTextInput? m_DayInputField { get; set; }
    public UiTextInput? m_MaxExpIncreaseTurnInputField { get; set; }

    public int expMax { get; private set; }

    /// <summary>The running game the controls act on.</summary>
    public PenguinFarmMain? main { get; set; }

    protected override void Start()
    {
        m_ScoreAddButton?.OnClickList.Add(AddScore);
        m_BreakAddButton?.OnClickList.Add(() => main?.m_BreakButton?.SetUsableTimes(ItemUses));
        m_ShuffleAddButton?.OnClickList.Add(() => main?.m_ShuffleButton?.SetUsableTimes(ItemUses));
        m_GameOverButton?.OnClickList.Add(GameOver);
        for (int i = 0; i < m_BGMSwitchButtons.Length; i++)
        {
            int track = i;
            m_BGMSwitchButtons[i].OnClickList.Add(() => main?.PlayBGM(track));
        }
        for (int i = 0; i < m_HarvestButtons.Length && i < HarvestSpecies * HarvestLevels; i++)
        {
            var type = (SeedType)(i / HarvestLevels);
            int level = i % HarvestLevels + 1;
            m_HarvestButtons[i].OnClickList.Add(() => HarvestPenguinManager.Show(type, level));
        }
        m_ExpAddButton?.OnClickList.Add(() => SetExpMax(expMax + 1));
        m_ExpSubButton?.OnClickList.Add(() => SetExpMax(expMax - 1));
        m_CloseButton?.OnClickList.Add(Close);

        var selector = main?.m_PenguinFarm?.board.seedSelector;
        SetExpMax(selector is { expTable.Length: > 0 } ? selector.expTable[0].Length : ExpMin);
        if (m_MaxExpIncreaseTurnInputField != null && selector != null)
            m_MaxExpIncreaseTurnInputField.Text = Invariant(selector.maxExpIncreaseTurn);
        if (m_DayInputField != null)
        {
            ShowDay();
            m_DayInputField.Submitted += OnDaySubmitted;
        }
    }

    /// <summary>The shown exp number, kept within 1 to 15.</summary>
    public void SetExpMax(int value)
    {
        expMax = Math.Clamp(value, ExpMin, ExpLimit);
        if (m_ExpLabel != null) m_ExpLabel.Text = Invariant(expMax);
    }

    /// <summary>The caption of a harvest button.</summary>
    public static string HarvestCaption(SeedType type, int level) => type + "lv" + Invariant(level);

    private void OnDaySubmitted(string entry)
    {
        SetDay(entry);
        ShowDay();
    }

    private void ShowDay()
    {
        if (m_DayInputField != null && main?.m_DaysDisplay is { } days) m_DayInputField.Text = Invariant(days.days);
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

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
        if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day)) SetDay(day);
    }
}
#endif

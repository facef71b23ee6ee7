/*
 * Formats five figures of the user record as culture-independent text: Start passes the record to
 * Fill, which writes each through SetText, so later changes show only if Fill runs again.
 */
using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm.Menu;

/// <summary>The player's record in the in-game menu, filled once from the user record before its first frame.</summary>
public sealed class PlayInfo : Component
{
    public UiLabel? m_Level;
    public UiLabel? m_BestScore;
    public UiLabel? m_BestHarvest;
    public UiLabel? m_TotalHarvest;
    public UiLabel? m_PenguinComplete;

    protected override void Start()
    {
        // With no save manager the labels keep the text they had.
        if (SaveDataManager.Instance is { } save) Fill(save.userData);
    }

    public void Fill(UserData user)
    {
        SetText(m_Level, LevelText(user.rank));
        SetText(m_BestScore, Count(user.bestScore));
        SetText(m_BestHarvest, Count(user.bestHarvest));
        SetText(m_TotalHarvest, Count(user.totalHarvest));
        SetText(m_PenguinComplete, CompleteText(user.DictionaryComplete()));
    }

    public static string LevelText(int rank) => "Lv." + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// 1234567 gives "1,234,567"; the final 0 in the format makes zero show as "0".
    /// </summary>
    public static string Count(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// F1 does not scale, so the value must already be a percentage, not a fraction: 45.67 gives
    /// "45.7%".
    /// </summary>
    public static string CompleteText(float percent) => percent.ToString("F1", CultureInfo.InvariantCulture) + "%";

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

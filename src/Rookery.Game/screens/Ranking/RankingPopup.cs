/*
 * Shows a list of scores in a fixed set of rows and closes on either of two buttons.
 * RankingTemplates builds the widgets and assigns the fields, so SetEntries only switches rows on
 * or off and writes their text. The static formatters use the invariant culture, so separators do
 * not change with the player's locale.
 */
using System.Globalization;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Ranking;

/// <summary>Our own ranking screen: the kept best scores, best first, each with the day it was reached.</summary>
public sealed class RankingPopup : PopupBase
{
    public const string DateFormat = "yyyy/MM/dd";

    /// <summary>How many best scores the screen has rows for.</summary>
    public const int RowCount = 10;

    /// <summary>
    /// Parallel to Rows: index i in each label array belongs to row i.
    /// </summary>
    public UiLabel[] RankLabels = [];
    public UiLabel[] ScoreLabels = [];
    public UiLabel[] DateLabels = [];
    public Engine.Scene.SceneObject[] Rows = [];
    public Engine.Scene.SceneObject? Empty;
    public UiButton? m_CloseButton;
    public UiButton? m_AllAreaButton;

    protected override void Start()
    {
        m_CloseButton?.OnClickList.Add(Close);
        m_AllAreaButton?.OnClickList.Add(Close);
    }

    /// <summary>
    /// The rank is the list position, so entries must come best first; those beyond the last row
    /// are left out.
    /// </summary>
    public void SetEntries(IReadOnlyList<LeaderboardEntry> entries)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            bool shown = i < entries.Count;
            Rows[i].SetActive(shown);
            if (!shown) continue;
            RankLabels[i].Text = RankText(i + 1);
            ScoreLabels[i].Text = ScoreText(entries[i].score);
            DateLabels[i].Text = DateText(entries[i].date);
        }
        Empty?.SetActive(entries.Count == 0);
    }

    public static string RankText(int rank) => rank.ToString(CultureInfo.InvariantCulture);

    public static string ScoreText(long score) => score.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// ToLocalTime leaves a Local value unchanged, so the kind is forced to UTC first; 20:00 UTC
    /// shows as the next day at UTC+9.
    /// </summary>
    public static string DateText(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture);
}

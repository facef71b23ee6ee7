/*
 * Builds the ranking popup in code and registers that builder under the popup type's template
 * path. Build makes the common popup parts first, then one row per rank with its labels, and last
 * hands the collected objects to the RankingPopup's fields. The popup relies on that hand-over:
 * SetEntries indexes the arrays together, and Start hooks the two buttons assigned here.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Screens.Ranking;

/// <summary>The ranking popup's template ("Prefab/UI/Popup/RankingPopup"): a frame with ten rows and a close button.</summary>
public static class RankingTemplates
{
    public const float FrameHeight = 1500f;
    public const float FirstRowY = 440f;
    /// <summary>
    /// Ten more than the row height of 92, which leaves the gap between neighbouring rows.
    /// </summary>
    public const float RowStep = 102f;
    public static readonly Vector2 RowSize = new(760f, 92f);
    public const int RowFontSize = 44;

    /// <summary>
    /// Rising from background to text, since the medal and the rank number share one spot.
    /// </summary>
    private static class Depth
    {
        public const int Row = 2;
        public const int Medal = 3;
        public const int Text = 4;
    }

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<RankingPopup>(), Build);

    private static SceneObject Build(World world, SceneObject? parent)
    {
        var (popup, window, dim) = PopupParts.Root<RankingPopup>(world, parent);
        popup.m_AllAreaButton = dim;
        PopupParts.Frame(world, window, FrameHeight);
        PopupParts.Ribbon(world, window, FrameHeight, RankingTexts.Title);
        popup.m_CloseButton = PopupParts.CloseButton(world, window, FrameHeight);

        var rows = new List<SceneObject>();
        var ranks = new List<UiLabel>();
        var scores = new List<UiLabel>();
        var dates = new List<UiLabel>();
        for (int i = 0; i < RankingPopup.RowCount; i++)
        {
            // Y falls by RowStep per row: row 0 sits at 440, row 9 at 440 - 9 * 102 = -478.
            var row = Node(world, window, "Row" + i, new Vector3(0f, FirstRowY - i * RowStep, 0f));
            SpriteOn(world, row, CaptureSprites.AtlasName, CaptureSprites.RankingRow, RowSize, Depth.Row, SpriteType.Sliced);
            // The medal can be fixed to the row, because row i shows rank i + 1 whatever the
            // entries are.
            string? medal = i switch
            {
                0 => CaptureSprites.RankingGold,
                1 => CaptureSprites.RankingSilver,
                2 => CaptureSprites.RankingBronze,
                _ => null,
            };
            if (medal != null)
                Sprite(world, row, "Medal", CaptureSprites.AtlasName, medal, new Vector3(-RowSize.X / 2f + 52f, 0f, 0f), new Vector2(72f, 72f), Depth.Medal);
            // Same x as the medal, -760 / 2 + 52 = -328, so the number lies on it in the first
            // three rows.
            ranks.Add(Label(world, row, "Rank", new Vector3(-RowSize.X / 2f + 52f, 2f, 0f), new Vector2(70f, 60f), RowFontSize, Ink, Depth.Text));
            var score = Label(world, row, "Score", new Vector3(-40f, 2f, 0f), new Vector2(330f, 64f), RowFontSize, Ink, Depth.Text);
            score.AlignX = LabelAlignX.Right;
            scores.Add(score);
            var date = Label(world, row, "Date", new Vector3(250f, 2f, 0f), new Vector2(230f, 56f), 34, SoftInk, Depth.Text);
            dates.Add(date);
            rows.Add(row);
        }
        popup.Rows = rows.ToArray();
        popup.RankLabels = ranks.ToArray();
        popup.ScoreLabels = scores.ToArray();
        popup.DateLabels = dates.ToArray();
        // Kept as a scene object, because SetEntries only switches it on or off.
        popup.Empty = Label(world, window, "Empty", new Vector3(0f, 100f, 0f), new Vector2(700f, 200f), 46, SoftInk, Depth.Text,
            RankingTexts.Empty).SceneObject;
        return popup.SceneObject;
    }
}

/// <summary>The ranking popup's text keys (capture.json).</summary>
public static class RankingTexts
{
    public const string Title = "ranking_title";
    public const string Empty = "ranking_empty";
}

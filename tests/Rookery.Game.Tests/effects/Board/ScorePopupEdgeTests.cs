using Rookery.Engine.Ui;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;

namespace Rookery.Game.Tests.Effects.Board;

/// <summary>The booted farm screen's harvest pop-up, with the real art, shown as a harvest shows it.</summary>
public sealed class ScorePopupEdgeTests
{
    [Theory]
    // The largest pop-up (a harvest of 13 or more with a miracle picture) over each edge cell, and a small one.
    [InlineData(0, 0, 8443, 13)]
    [InlineData(0, 4, 8443, 13)]
    [InlineData(4, 4, 15467, 13)]
    [InlineData(4, 0, 8443, 13)]
    [InlineData(2, 4, 120, 3)]
    public void A_harvest_pop_up_at_the_board_edge_stays_inside_the_window_and_under_the_top_bar_at_the_top_of_its_rise(int x, int y, int score, int level)
    {
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(art: art).Returning().AtMain();
        var effects = game.World.FindObjectOfType<MainEffectManager>()!;
        var cell = FieldTile.CalcPosition(new FieldIndex(x, y), 1f);

        var popup = effects.GetScoreGetEffect();
        popup.Show(cell, level, ScoreGetEffect.ScoreType.High, score, true);
        var label = popup.m_Label!;
        game.StepUntil(() => label.m_PositionTween!.TweenFactor >= 0.99f, 200);

        // Below the top bar's buttons and counters, and a little in from the window's sides.
        var half = game.World.Ui.VisibleSize / 2f;
        float barBottom = new[] { "HomeButton", "SettingButton" }.Select(n => game.World.Find(n)!.GetComponent<UiWidget>()!.WorldCorners.Min(c => c.Y)).Min();
        var room = new Rookery.Engine.RectF(-half.X + 8f, -half.Y, half.X * 2f - 16f, half.Y + barBottom);
        var parts = label.m_Label!.SceneObject.GetComponentsInChildren<UiSprite>().Where(g => g.SpriteName != null).Append(popup.m_RankLabelSprite!).ToList();
        Assert.True(parts.Count > 4, $"{parts.Count} parts");
        foreach (var part in parts)
        {
            var corners = part.WorldCorners;
            float x0 = corners.Min(c => c.X), y0 = corners.Min(c => c.Y);
            var drawn = new Rookery.Engine.RectF(x0, y0, corners.Max(c => c.X) - x0, corners.Max(c => c.Y) - y0);
            Assert.True(PrintedText.Inside(drawn, room), $"{part.SpriteName} spans {drawn}, the room {room}");
        }

        // A pop-up that fits where it is stays over its cell.
        if (level == 3) Assert.Equal(cell.X, popup.Transform.LocalPosition.X, 0.01f);
    }
}

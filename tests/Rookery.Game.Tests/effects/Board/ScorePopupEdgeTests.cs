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
    public void A_harvest_pop_up_at_the_board_edge_stays_inside_the_window_at_the_top_of_its_rise(int x, int y, int score, int level)
    {
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(art: art).Returning().AtMain();
        var effects = game.World.FindObjectOfType<MainEffectManager>()!;
        var cell = FieldTile.CalcPosition(new FieldIndex(x, y), 1f);

        var popup = effects.GetScoreGetEffect();
        popup.Show(cell, level, ScoreGetEffect.ScoreType.High, score, true);
        var label = popup.m_Label!;
        game.StepUntil(() => label.m_PositionTween!.TweenFactor >= 0.99f, 200);

        var half = game.World.Ui.VisibleSize / 2f;
        var screen = new Rookery.Engine.RectF(-half.X, -half.Y, half.X * 2f, half.Y * 2f);
        var text = label.m_Label!;
        float width = text.width * text.Transform.LossyScale.X;
        var at = text.Transform.Position;
        var printed = new Rookery.Engine.RectF(at.X - width / 2f, at.Y - 1f, width, 2f);
        Assert.True(width > 100f, $"the text is {width} wide");
        Assert.True(PrintedText.Inside(printed, screen), $"the text spans {printed.X:0}..{printed.XMax:0}, the window {screen.X:0}..{screen.XMax:0}");
        var rank = popup.m_RankLabelSprite!;
        var corners = rank.WorldCorners;
        var picture = new Rookery.Engine.RectF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        Assert.True(PrintedText.Inside(picture, screen), $"the rank picture spans {picture}, the window {screen}");

        // A pop-up that fits where it is stays over its cell.
        if (level == 3) Assert.Equal(cell.X, popup.Transform.LocalPosition.X, 0.01f);
    }
}

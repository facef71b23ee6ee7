/*
 * Boots the farm screen in one language with the real art and a renderer that records its quads,
 * then checks where the menu caption lands. The board's rectangle is recovered from the last
 * recorded frame by texture coordinates, and the caption's printed bounds are converted to the
 * same window pixels. Contains picks the board's quad, and Min and Max reduce its four corners to
 * an upright box.
 */
using System.Numerics;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;

namespace Rookery.Game.Tests.Farm.Menu;

/// <summary>The sign-board penguin's word on the booted farm screen, drawn with the real art and font.</summary>
public sealed class SignBoardCaptionTests
{
    [Theory]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.English)]
    public void The_menu_word_prints_inside_the_board_clear_of_its_rim_at_a_legible_size(string language)
    {
        using var art = PrintedText.NewArt();
        var frames = new RecordingRenderer();
        using var game = new GameWorld(language, art: art, renderer: frames).Returning().AtMain();
        game.Step(60);

        // The board as drawn this frame, in window pixels; its dark rim ends 10 texels in, and the word keeps 6 more clear of it.
        var atlas = art.GetAtlas(BoardArtNames.MainAtlas);
        var sprite = atlas.GetSprite(MainScreenArt.SignboardBoard)!;
        // The sprite's centre as a 0..1 atlas coordinate identifies the board's quad without
        // knowing where the layout placed it.
        var uv = new Vector2((sprite.X + sprite.Width / 2f) / atlas.Texture.Width, (sprite.Y + sprite.Height / 2f) / atlas.Texture.Height);
        // Single fails the test when no quad or several match, so another sprite cannot be
        // measured by mistake.
        var board = frames.LastFrame.Quads.ToArray().Single(q => q.Texture == atlas.Texture && Contains(q, uv));
        float x0 = Min(board, p => p.X), x1 = Max(board, p => p.X), y0 = Min(board, p => p.Y), y1 = Max(board, p => p.Y);
        // Sixteen texels scaled by the drawn width: a board 160 texels wide drawn over 320 pixels
        // gives 32. The vertical checks use the same margin.
        float rim = 16f / sprite.Width * (x1 - x0);

        var caption = game.World.Find("MenuButton")!.Find("Label")!.GetComponent<UiLabel>()!;
        var printed = PrintedText.Bounds(caption);
        // UI y grows upwards and window y downwards, so YMax yields the top edge.
        var a = game.World.Ui.UiToScreen(new Vector3(printed.X, printed.YMax, 0f));
        var b = game.World.Ui.UiToScreen(new Vector3(printed.XMax, printed.Y, 0f));
        Assert.True(a.X >= x0 + rim && b.X <= x1 - rim && a.Y >= y0 + rim && b.Y <= y1 - rim,
            $"'{caption.Text}' prints over {a}..{b}, the board inside its rim is ({x0 + rim:0}, {y0 + rim:0})..({x1 - rim:0}, {y1 - rim:0})");
        Assert.True(caption.FontSize * caption.PrintedScale >= 24f, $"'{caption.Text}' shrinks to {caption.FontSize * caption.PrintedScale:0}");
    }

    private static bool Contains(DrawQuad q, Vector2 uv)
    {
        float u0 = MathF.Min(MathF.Min(q.Uv0.X, q.Uv1.X), MathF.Min(q.Uv2.X, q.Uv3.X)), u1 = MathF.Max(MathF.Max(q.Uv0.X, q.Uv1.X), MathF.Max(q.Uv2.X, q.Uv3.X));
        float v0 = MathF.Min(MathF.Min(q.Uv0.Y, q.Uv1.Y), MathF.Min(q.Uv2.Y, q.Uv3.Y)), v1 = MathF.Max(MathF.Max(q.Uv0.Y, q.Uv1.Y), MathF.Max(q.Uv2.Y, q.Uv3.Y));
        // The span limit leaves out quads showing half the atlas width or more, whose range could
        // also cover the point.
        return uv.X > u0 && uv.X < u1 && uv.Y > v0 && uv.Y < v1 && (u1 - u0) < 0.5f;
    }

    private static float Min(DrawQuad q, Func<Vector2, float> f) => MathF.Min(MathF.Min(f(q.P0), f(q.P1)), MathF.Min(f(q.P2), f(q.P3)));

    private static float Max(DrawQuad q, Func<Vector2, float> f) => MathF.Max(MathF.Max(f(q.P0), f(q.P1)), MathF.Max(f(q.P2), f(q.P3)));
}

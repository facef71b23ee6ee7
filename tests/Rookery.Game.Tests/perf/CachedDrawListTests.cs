using System.Numerics;
using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Effects;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// The farm screen mid-game, drawn with the real art: the draw list the frame builds (its order cached,
/// quads off screen or scaled to nothing culled, sprites cut to their visible part) paints the same
/// picture as one built the slow way, with every panel, clip and alpha found afresh and nothing culled,
/// before and after the changes that must re-sort it.
/// </summary>
public sealed class CachedDrawListTests
{
    [Fact]
    public void The_cached_culled_frame_paints_the_same_pixels_as_a_full_rebuild_leaving_out_the_parked_result_board_what_is_scaled_to_nothing_and_clear_margins()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        using var game = new GameWorld(art: art).Returning();
        game.World.SetScreenSize(540, 960);
        game.AtMain();
        using var rasterizer = new DrawListRasterizer();
        var world = game.World;

        // A label scaled to nothing, as a score popup at rest is, covers no pixel either.
        var label = world.Ui.Widgets.OfType<UiLabel>().First(l => l.Enabled && !string.IsNullOrEmpty(l.Text));
        label.SceneObject.Transform.LocalScale = Vector3.Zero;
        game.Step();

        var (frame, full, flat, frameArea, fullArea) = SameFrameBothWays(game, rasterizer);
        Assert.True(frame < full, $"the frame kept {frame} quads of {full}: nothing off screen was left out");
        Assert.True(flat > 0, "the label scaled to nothing left no flat quad in the full rebuild");
        // The see-through margins of the penguins, the ground and the rest are not drawn.
        Assert.True(frameArea < fullArea * 0.99, $"the frame's quads cover {frameArea:0} pixels, the full rebuild's {fullArea:0}");

        var widgets = world.Ui.Widgets.Where(w => w.SceneObject.Parent?.GetComponent<UiWidget>() != null).ToList();
        var changes = new (string What, Action Change)[]
        {
            ("a widget's depth", () => widgets[widgets.Count / 2].Depth += 7),
            ("a panel's depth", () => world.Ui.Widgets.Select(w => UiPanel.Find(w.SceneObject)!).Distinct().First().Depth -= 3),
            ("an ancestor's alpha", () => widgets[widgets.Count / 3].SceneObject.Parent!.GetComponent<UiWidget>()!.Alpha = 0.5f),
            ("an object moved under another parent", () => widgets[1].SceneObject.SetParent(widgets[^2].SceneObject)),
            ("a widget switched off and on", () =>
            {
                widgets[^1].Enabled = false;
                game.Step();
                widgets[^1].Enabled = true;
            }),
            ("an object's layer", () => widgets[2].SceneObject.Layer += 1),
        };
        foreach (var (what, change) in changes)
        {
            change();
            game.Step();
            SameFrameBothWays(game, rasterizer, what);
        }
    }

    /// <summary>
    /// Paints this frame's list and the slow rebuild, asserts the pixels match; the two quad counts, and
    /// the rebuild's quads scaled to a point.
    /// </summary>
    private static (int Frame, int Full, int Flat, double FrameArea, double FullArea) SameFrameBothWays(GameWorld game, DrawListRasterizer rasterizer, string after = "the first frame")
    {
        var world = game.World;
        // The cached build first, so it runs on whatever order the changes left behind.
        var frame = new DrawList();
        world.Ui.BuildDrawList(frame);
        var full = new DrawList();
        world.Ui.BuildDrawListUncached(full);
        foreach (ref readonly var q in frame.Quads)
        {
            Assert.False(DrawList.CoversNoPixel(q.P0, q.P1, q.P2, q.P3, world.ScreenWidth, world.ScreenHeight), $"a quad off screen was drawn after {after}");
            Assert.False(IsFlat(in q), $"a quad without area was drawn after {after}");
        }
        byte[] a = rasterizer.PaintPixels(frame, world.ScreenWidth, world.ScreenHeight, world.ClearColor);
        byte[] b = rasterizer.PaintPixels(full, world.ScreenWidth, world.ScreenHeight, world.ClearColor);
        // Sprites cut to their visible part sample from corners placed differently, which can round a
        // sample one level apart; anything drawn out of order or missing differs by far more.
        int worst = 0;
        for (int i = 0; i < a.Length; i++) worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        Assert.True(worst <= 1, $"the cached frame differs from the full rebuild by {worst} levels after {after}");
        int flat = 0;
        foreach (ref readonly var q in full.Quads)
            if (IsFlat(in q)) flat++;
        return (frame.Count, full.Count, flat, Coverage(frame, world), Coverage(full, world));
    }

    /// <summary>The pixels of the quads on the screen, summed (overlaps counted again).</summary>
    private static double Coverage(DrawList list, World world)
    {
        double sum = 0;
        foreach (ref readonly var q in list.Quads)
            if (!DrawList.CoversNoPixel(q.P0, q.P1, q.P2, q.P3, world.ScreenWidth, world.ScreenHeight))
                sum += Math.Abs(Area(q.P0, q.P1, q.P2)) / 2 + Math.Abs(Area(q.P0, q.P2, q.P3)) / 2;
        return sum;
    }

    private static bool IsFlat(in DrawQuad q) => Area(q.P0, q.P1, q.P2) == 0f && Area(q.P0, q.P2, q.P3) == 0f;

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}

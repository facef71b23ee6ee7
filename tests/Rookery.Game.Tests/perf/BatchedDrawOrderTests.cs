using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Tests.Effects;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// The order the host draws a frame in (quads of one texture gathered into runs) paints the very same
/// picture as the frame's own order, on the screens a player sees, with the real art; and the farm
/// screen, where penguins, grounds, labels and buttons interleave, needs fewer draw calls.
/// </summary>
public sealed class BatchedDrawOrderTests
{
    [Fact]
    public void The_title_the_farm_and_the_result_paint_the_same_pixels_in_batched_order_with_fewer_runs()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        using var rasterizer = new DrawListRasterizer();
        var batcher = new DrawBatcher();

        using (var title = new GameWorld(art: art).Returning())
        {
            title.World.SetScreenSize(540, 960);
            title.AtTitle();
            title.Step(120);
            SamePictureFewerRuns(title.World, rasterizer, batcher, "the title");
        }

        using var game = new GameWorld(art: art).Returning();
        game.World.SetScreenSize(540, 960);
        game.AtMain();
        game.Step(120);
        var (listRuns, batchedRuns) = SamePictureFewerRuns(game.World, rasterizer, batcher, "the farm");
        Assert.True(batchedRuns < listRuns, $"the farm drew in {batchedRuns} runs, its list order in {listRuns}");

        game.GiveUpToResultButtons();
        SamePictureFewerRuns(game.World, rasterizer, batcher, "the result");
    }

    private static (int ListRuns, int BatchedRuns) SamePictureFewerRuns(World world, DrawListRasterizer rasterizer, DrawBatcher batcher, string screen)
    {
        var frame = world.DrawList;
        var batched = new DrawList();
        foreach (int i in batcher.Order(frame.Quads, world.ScreenWidth, world.ScreenHeight)) batched.Add() = frame[i];
        Assert.Equal(frame.Count, batched.Count);

        byte[] listOrder = rasterizer.PaintPixels(frame, world.ScreenWidth, world.ScreenHeight, world.ClearColor);
        byte[] batchedOrder = rasterizer.PaintPixels(batched, world.ScreenWidth, world.ScreenHeight, world.ClearColor);
        Assert.True(listOrder.AsSpan().SequenceEqual(batchedOrder), $"{screen} paints differently in batched order");

        int listRuns = Runs(frame), batchedRuns = Runs(batched);
        Assert.Equal(batchedRuns, batcher.Runs);
        Assert.True(batchedRuns <= listRuns, $"{screen} drew in {batchedRuns} runs, its list order in {listRuns}");
        return (listRuns, batchedRuns);
    }

    /// <summary>Runs of one texture, blending and clip in the list's order: the draw calls it would take.</summary>
    private static int Runs(DrawList list)
    {
        int runs = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var q = ref list[i];
            if (i == 0) { runs++; continue; }
            ref readonly var p = ref list[i - 1];
            if (!ReferenceEquals(p.Texture, q.Texture) || p.Opaque != q.Opaque || p.HasClip != q.HasClip || (q.HasClip && p.Clip != q.Clip)) runs++;
        }
        return runs;
    }
}

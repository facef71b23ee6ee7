/*
 * Plays the saved game in a window and prints its time per frame for the parent bench process to
 * read. Run settles the game first, optionally writes the current frame for the bare replay, and
 * only then resets the counters and times the requested frames. TextureRuns describes that written
 * frame by the order in which its textures are drawn.
 */
using System.Diagnostics;
using System.Globalization;
using Rookery.Engine.Rendering;

namespace Rookery.Bench;

/// <summary>
/// The game side of the window bench: the saved game reached from the title, settled, then timed over
/// uncapped frames (step, draw, present).
/// </summary>
internal static class WindowGame
{
    private const int SettleFrames = 300;

    public static int Run(string dataDir, int frames, string? replayPath)
    {
        using var game = new GameInWindow(dataDir, framesPerSecond: 0, timeDrawing: true);
        game.IntoTheFarm();
        game.Frames(SettleFrames);
        if (replayPath != null)
        {
            var frame = QuadReplay.Write(game.World.DrawList, replayPath);
            Console.WriteLine($"replayed frame: {frame.Quads} quads in {frame.Textures} textures, {game.Renderer.Batches} draw calls");
            Console.WriteLine("drawn in runs: " + TextureRuns(game.World.DrawList, game.World.ScreenWidth, game.World.ScreenHeight));
        }
        // Reset after settling and the replay write, so the part times cover the same frames as
        // the clock below.
        game.ResetPartTimes();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        game.Frames(frames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Stepping includes the drawing, so subtracting it leaves the world's own share.
        double world = (game.Stepping - game.Drawing).TotalMilliseconds / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame parts: world {world:0.000} ms, draw {game.Drawing.TotalMilliseconds / frames:0.000} ms, present {game.Presenting.TotalMilliseconds / frames:0.000} ms, allocated {allocated / (double)frames:0.#} B a frame"));
        // WindowFrameBench finds this line by its prefix and parses the rest with the invariant
        // culture, so both must stay in step.
        Console.WriteLine(WindowFrameBench.FrameTimeLine + (clock.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The runs of one texture the renderer draws the list in, e.g. "sheet:ScreenSheet x12, glyphs:32 x4".</summary>
    private static string TextureRuns(DrawList list, int width, int height)
    {
        var runs = new List<string>();
        Texture? current = null;
        int count = 0;
        foreach (int i in new DrawBatcher().Order(list.Quads, width, height))
        {
            ref readonly var q = ref list[i];
            // Only neighbours are merged: textures A, A, none, A give "A x2, flat x1, A x1".
            if (count > 0 && ReferenceEquals(q.Texture, current))
            {
                count++;
                continue;
            }
            if (count > 0) runs.Add($"{current?.Name ?? "flat"} x{count}");
            current = q.Texture;
            count = 1;
        }
        // The loop adds a run only when the next one starts, so the last is added here; an empty
        // list adds none.
        if (count > 0) runs.Add($"{current?.Name ?? "flat"} x{count}");
        return string.Join(", ", runs);
    }
}

using System.Diagnostics;
using System.Globalization;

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
            Console.WriteLine($"replayed frame: {frame.Quads} quads in {frame.Textures} textures, {game.Renderer.Batches} batches");
        }
        game.ResetPartTimes();
        var clock = Stopwatch.StartNew();
        game.Frames(frames);
        double world = (game.Stepping - game.Drawing).TotalMilliseconds / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame parts: world {world:0.000} ms, draw {game.Drawing.TotalMilliseconds / frames:0.000} ms, present {game.Presenting.TotalMilliseconds / frames:0.000} ms"));
        Console.WriteLine(WindowFrameBench.FrameTimeLine + (clock.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture));
        return 0;
    }
}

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
        using var game = new GameInWindow(dataDir, framesPerSecond: 0);
        game.IntoTheFarm();
        game.Frames(SettleFrames);
        if (replayPath != null)
        {
            var frame = QuadReplay.Write(game.World.DrawList, replayPath);
            Console.WriteLine($"replayed frame: {frame.Quads} quads in {frame.Textures} textures, {game.Renderer.Batches} batches");
        }
        var clock = Stopwatch.StartNew();
        game.Frames(frames);
        Console.WriteLine(WindowFrameBench.FrameTimeLine + (clock.Elapsed.TotalMilliseconds / frames).ToString("0.000", CultureInfo.InvariantCulture));
        return 0;
    }
}

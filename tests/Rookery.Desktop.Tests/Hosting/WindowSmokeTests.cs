/*
 * Starts the built game as a child process with a frame count and a screenshot path, waits for it
 * to end, then checks its exit code, its output and the pixels of the picture it wrote. Each test
 * has its own temporary folder, which serves as the data folder and holds the screenshot and any
 * script. The picture is decoded into packed colour values, so that a test can compare single
 * points or count pixels over the whole frame.
 */
using Raylib_cs;
using Rookery.Desktop.Hosting;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// Runs the built game in a real window and reads back the screenshot it writes. Needs a display
/// (run under xvfb-run); without one each test is reported skipped.
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-smoke-").FullName;

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_game_runs_its_frames_exits_cleanly_and_writes_a_frame_that_is_not_blank()
    {
        string shot = Path.Combine(_dir, "shot.png");

        var (code, err) = RunGame("--frames", "120", "--screenshot", shot, "--data-dir", _dir);

        Assert.True(code == 0, $"exit code {code}; stderr:\n{err}");
        Assert.True(Directory.Exists(Path.Combine(_dir, "data")), "the data folder was not made");
        var pixels = ReadPng(shot, out int width, out int height);
        Assert.Equal((540, 960), (width, height));
        Assert.True(pixels.Distinct().Count() > 1, "the screenshot is one flat colour");
    }

    [WindowFact]
    public void The_test_pattern_comes_out_upright_at_the_requested_size()
    {
        string shot = Path.Combine(_dir, "pattern.png");
        string script = Path.Combine(_dir, "script.txt");
        // The button stays down because no release follows, so the pointer marker is still there
        // when the picture is taken.
        File.WriteAllText(script, "1 move 100 300\n1 down\n");

        var (code, err) = RunGame("--test-pattern", "--width", "360", "--frames", "30", "--screenshot", shot,
            "--data-dir", _dir, "--script", script);

        Assert.True(code == 0, $"exit code {code}; stderr:\n{err}");
        var pixels = ReadPng(shot, out int width, out int height);
        // Only the width is given; the height follows from the 540 by 960 shape, as 360 * 960 /
        // 540 = 640.
        Assert.Equal((360, 640), (width, height));
        uint At(int x, int y) => pixels[y * width + x];
        // Half the corner size lands in the middle of each corner square, away from its edges.
        // Four different colours tell a flipped or mirrored picture from an upright one.
        int c = TestPatternDriver.CornerSize / 2;
        Assert.Equal(Rgb(255, 0, 0), At(c, c));
        Assert.Equal(Rgb(0, 255, 0), At(width - c, c));
        Assert.Equal(Rgb(0, 0, 255), At(c, height - c));
        Assert.Equal(Rgb(255, 255, 0), At(width - c, height - c));
        // The scripted pointer is down at (100, 300): its marker is white.
        Assert.Equal(Rgb(255, 255, 255), At(100, 300));
    }

    [WindowFact]
    public void The_start_up_marks_come_at_the_titles_first_sight_and_at_its_end_of_fade_when_nothing_covers_it()
    {
        string shot = Path.Combine(_dir, "title.png");

        using var game = GameProcess.Start(["--frames", "3000", "--screenshot", shot, "--data-dir", _dir], _output,
            new Dictionary<string, string?> { [FirstTitleFrameMark.EnvironmentVariable] = "1" });

        Assert.True(game.WaitForExit() == 0, game.Err);
        // Other output lines are filtered out first. What remains must be both marks, once each
        // and in this order.
        Assert.Equal([FirstTitleFrameMark.Line, FirstTitleFrameMark.FullyShownLine],
            game.OutLines.Where(l => l is FirstTitleFrameMark.Line or FirstTitleFrameMark.FullyShownLine));
        // The game quits right after the second mark: its last frame is the title as the mark saw it.
        var pixels = ReadPng(shot, out _, out _);
        // A pixel is dark when its three channels add up to less than 60: 0x101010 gives 48 and
        // counts, 0x141414 gives 60 and does not. The inner brackets are needed because + binds
        // tighter than &.
        double dark = pixels.Count(p => (p >> 16 & 0xFF) + (p >> 8 & 0xFF) + (p & 0xFF) < 60) / (double)pixels.Length;
        Assert.True(dark < 0.1, $"{dark:P0} of the title is still dark");
    }

    private (int Code, string Err) RunGame(params string[] args)
    {
        using var game = GameProcess.Start(args, _output);
        // The exit is waited for first, as tuple items are evaluated left to right. WaitForExit
        // returns once the output has been read to its end, so Err is then complete.
        return (game.WaitForExit(), game.Err);
    }

    /// <summary>The picture's pixels as 0xRRGGBB, rows top to bottom.</summary>
    private static unsafe uint[] ReadPng(string path, out int width, out int height)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        Image image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Data != null, "the screenshot is not a readable PNG");
            width = image.Width;
            height = image.Height;
            // Raylib allocates this colour array separately from the image, so each has its own
            // unload call. The values are copied into a managed array before either is released,
            // and nothing returned points into native memory.
            Raylib_cs.Color* colors = Raylib.LoadImageColors(image);
            var pixels = new uint[width * height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = Rgb(colors[i].R, colors[i].G, colors[i].B);
            Raylib.UnloadImageColors(colors);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Red goes in bits 16 to 23, green in 8 to 15 and blue in 0 to 7, so Rgb(255, 255, 0) is
    /// 0xFFFF00. Alpha is dropped.
    /// </summary>
    private static uint Rgb(byte r, byte g, byte b) => (uint)(r << 16 | g << 8 | b);
}

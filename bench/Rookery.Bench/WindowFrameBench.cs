using System.Diagnostics;
using System.Globalization;
using Rookery.Desktop.Platform;

namespace Rookery.Bench;

/// <summary>
/// A window frame of the real game on a saved game mid-game against a floor: a bare Raylib-cs loop
/// replaying that very frame's quads through one atlas into a render texture, then blitting it. Each
/// side runs uncapped in its own process under the current display; the rounds interleave them.
/// </summary>
internal static class WindowFrameBench
{
    public const int DefaultFrames = 600;
    public const string FrameTimeLine = "frame ms: ";

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? Math.Max(5, r) : 5;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : DefaultFrames;
        string self = typeof(WindowFrameBench).Assembly.Location;
        string root = Path.Combine(Path.GetTempPath(), "rookery-window-bench-" + Guid.NewGuid().ToString("N"));
        string replay = Path.Combine(root, "frame.quads");
        var game = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        try
        {
            string dataDir = Path.Combine(root, "game");
            var platform = new DesktopPlatform(DesktopPaths.ForThisUser(dataDir), "English", "bench");
            platform.CreateDirectories(message => Console.Error.WriteLine(message));
            MidGameSave.Write(platform);
            // The first run fills the art cache and writes the frame the floor replays.
            Console.WriteLine(RunChild(self, $"window-game \"{dataDir}\" 60 \"{replay}\"", out string quads) > 0 ? quads : "");
            for (int i = 0; i < rounds; i++)
            {
                game.Add(RunChild(self, $"window-game \"{dataDir}\" {frames}", out string parts));
                Console.WriteLine(parts);
                bare.Add(RunChild(self, $"window-bare \"{replay}\" {frames}", out _));
                ratios.Add(game[^1] / bare[^1]);
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"game frame: {Milliseconds(game)}");
        Console.WriteLine($"bare replay frame: {Milliseconds(bare)}");
        Console.WriteLine($"window frame ratio: {Stats.Median(ratios):0.00} (min {ratios.Min():0.00}, max {ratios.Max():0.00})");
        return 0;
    }

    private static string Milliseconds(List<double> values) =>
        $"median {Stats.Median(values):0.00} ms (min {values.Min():0.00}, max {values.Max():0.00}, {values.Count} runs)";

    /// <summary>Runs one side; its milliseconds per frame, and the other lines it wrote.</summary>
    private static double RunChild(string dll, string arguments, out string otherLines)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        double? ms = null;
        var others = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(FrameTimeLine, StringComparison.Ordinal))
                ms = double.Parse(line[FrameTimeLine.Length..], CultureInfo.InvariantCulture);
            else others.Add(line);
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || ms == null)
            throw new InvalidOperationException($"'{arguments}' exited with {process.ExitCode}: {errors.Result}");
        otherLines = string.Join(Environment.NewLine, others);
        return ms.Value;
    }
}

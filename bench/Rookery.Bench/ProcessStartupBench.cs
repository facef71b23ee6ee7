using System.Diagnostics;
using Rookery.Desktop.Hosting;

namespace Rookery.Bench;

/// <summary>
/// Whole processes from launch to the first title frame shown, under the current display: the game
/// writes a mark line once that frame is presented (and then quits), the bare Raylib-cs program once
/// its first frame is; the time is taken when the line arrives, so neither exit is counted. Warm runs
/// reuse a cache an earlier run filled, cold ones start on an empty folder; all three interleaved.
/// </summary>
internal static class ProcessStartupBench
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 7;
        string game = typeof(DesktopHost).Assembly.Location;
        string self = typeof(ProcessStartupBench).Assembly.Location;
        string root = Path.Combine(Path.GetTempPath(), "rookery-startup-bench-" + Guid.NewGuid().ToString("N"));
        string warmDir = Path.Combine(root, "warm");
        var warm = new List<double>();
        var cold = new List<double>();
        var bare = new List<double>();
        try
        {
            TimeToMark(game, $"--data-dir \"{warmDir}\"", FirstTitleFrameMark.Line); // fills the warm cache
            for (int i = 0; i < rounds; i++)
            {
                bare.Add(TimeToMark(self, "bare-first-frame", BareProgram.FirstFrameLine));
                warm.Add(TimeToMark(game, $"--data-dir \"{warmDir}\"", FirstTitleFrameMark.Line));
                string coldDir = Path.Combine(root, "cold" + i);
                cold.Add(TimeToMark(game, $"--data-dir \"{coldDir}\"", FirstTitleFrameMark.Line));
                Directory.Delete(coldDir, recursive: true);
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"bare first frame: {Stats.Seconds(bare)}");
        Console.WriteLine($"warm: {Stats.Seconds(warm)}");
        Console.WriteLine($"cold: {Stats.Seconds(cold)}");
        Console.WriteLine($"warm start: {Stats.Median(warm):0.00} s, cold start: {Stats.Median(cold):0.00} s");
        return 0;
    }

    /// <summary>Seconds from launching <paramref name="dll"/> until it writes <paramref name="mark"/>; then waits for its exit.</summary>
    private static double TimeToMark(string dll, string arguments, string mark)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment[FirstTitleFrameMark.EnvironmentVariable] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        double? seconds = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (seconds == null && line == mark) seconds = clock.Elapsed.TotalSeconds;
        process.WaitForExit();
        if (process.ExitCode != 0 || seconds == null)
            throw new InvalidOperationException($"'{dll} {arguments}' exited with {process.ExitCode} without its mark: {errors.Result}");
        return seconds.Value;
    }
}

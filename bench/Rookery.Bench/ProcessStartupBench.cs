using System.Diagnostics;
using Rookery.Desktop.Hosting;

namespace Rookery.Bench;

/// <summary>
/// Whole processes from launch to the first title frame, under the current display: the game run for
/// as many frames as its start takes to reach the title (counted headless beforehand), warm on a
/// cache an earlier run filled and cold on an empty folder, each beside a bare Raylib-cs program's
/// first frame, interleaved. Both exit right after, so each time also holds a window's close.
/// </summary>
internal static class ProcessStartupBench
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 5;
        int frames = StartupBench.FramesToTitle();
        string game = typeof(DesktopHost).Assembly.Location;
        string self = typeof(ProcessStartupBench).Assembly.Location;
        string root = Path.Combine(Path.GetTempPath(), "rookery-startup-bench-" + Guid.NewGuid().ToString("N"));
        string warmDir = Path.Combine(root, "warm");
        var warm = new List<double>();
        var cold = new List<double>();
        var bare = new List<double>();
        try
        {
            Time(game, $"--frames {frames} --data-dir {warmDir}"); // fills the warm cache
            for (int i = 0; i < rounds; i++)
            {
                bare.Add(Time(self, "bare-first-frame"));
                warm.Add(Time(game, $"--frames {frames} --data-dir {warmDir}"));
                string coldDir = Path.Combine(root, "cold" + i);
                cold.Add(Time(game, $"--frames {frames} --data-dir {coldDir}"));
                Directory.Delete(coldDir, recursive: true);
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"frames to the title: {frames}");
        Console.WriteLine($"bare first frame: {Spread(bare)}");
        Console.WriteLine($"warm: {Spread(warm)}");
        Console.WriteLine($"cold: {Spread(cold)}");
        Console.WriteLine($"warm start: {Median(warm):0.00} s, cold start: {Median(cold):0.00} s");
        return 0;
    }

    private static double Time(string dll, string arguments)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"'{dll} {arguments}' exited with {process.ExitCode}.");
        return seconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string Spread(List<double> values) =>
        $"median {Median(values):0.000} s (min {values.Min():0.000}, max {values.Max():0.000})";
}

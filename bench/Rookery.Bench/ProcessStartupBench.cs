using System.Diagnostics;
using Rookery.Desktop.Hosting;

namespace Rookery.Bench;

/// <summary>
/// Whole processes from launch to the title, under the current display: the game writes a mark line
/// once the first frame showing the title is presented and another once the title has faded in and
/// nothing covers it (and then quits), the bare Raylib-cs program one once its first frame is; each
/// time is taken when its line arrives, so neither exit is counted. The start is the title fully shown.
/// Warm runs reuse a cache an earlier run filled, cold ones start on an empty folder; all three interleaved.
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
        var warmFirst = new List<double>();
        var coldFirst = new List<double>();
        var warm = new List<double>();
        var cold = new List<double>();
        var bare = new List<double>();
        try
        {
            TimesToMarks(game, $"--data-dir \"{warmDir}\"", TitleMarks); // fills the warm cache
            for (int i = 0; i < rounds; i++)
            {
                bare.Add(TimesToMarks(self, "bare-first-frame", [BareProgram.FirstFrameLine])[0]);
                var warmTimes = TimesToMarks(game, $"--data-dir \"{warmDir}\"", TitleMarks);
                warmFirst.Add(warmTimes[0]);
                warm.Add(warmTimes[1]);
                string coldDir = Path.Combine(root, "cold" + i);
                var coldTimes = TimesToMarks(game, $"--data-dir \"{coldDir}\"", TitleMarks);
                coldFirst.Add(coldTimes[0]);
                cold.Add(coldTimes[1]);
                Directory.Delete(coldDir, recursive: true);
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"bare first frame: {Stats.Seconds(bare)}");
        Console.WriteLine($"warm first title frame: {Stats.Seconds(warmFirst)}");
        Console.WriteLine($"cold first title frame: {Stats.Seconds(coldFirst)}");
        Console.WriteLine($"warm title fully shown: {Stats.Seconds(warm)}");
        Console.WriteLine($"cold title fully shown: {Stats.Seconds(cold)}");
        Console.WriteLine($"first frame: warm {Stats.Median(warmFirst):0.00} s, cold {Stats.Median(coldFirst):0.00} s");
        Console.WriteLine($"warm start: {Stats.Median(warm):0.00} s, cold start: {Stats.Median(cold):0.00} s");
        return 0;
    }

    private static readonly string[] TitleMarks = [FirstTitleFrameMark.Line, FirstTitleFrameMark.FullyShownLine];

    /// <summary>Seconds from launching <paramref name="dll"/> until it writes each of <paramref name="marks"/>; then waits for its exit.</summary>
    private static double[] TimesToMarks(string dll, string arguments, string[] marks)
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
        var seconds = new double?[marks.Length];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            int i = Array.IndexOf(marks, line);
            if (i >= 0 && seconds[i] == null) seconds[i] = clock.Elapsed.TotalSeconds;
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || seconds.Any(s => s == null))
            throw new InvalidOperationException($"'{dll} {arguments}' exited with {process.ExitCode} without its marks: {errors.Result}");
        return seconds.Select(s => s!.Value).ToArray();
    }
}

using System.Diagnostics;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game started where its folders cannot be made (the data dir lies under a regular file):
/// it plays on with defaults in memory and paints its art and sounds afresh, says why and where, and
/// ends normally. Needs a display (run under xvfb-run).
/// </summary>
public sealed class UnusableDataFolderTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-nofolder-").FullName;

    public UnusableDataFolderTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public async Task A_data_dir_under_a_regular_file_starts_without_saving_logs_why_and_where_and_exits_0()
    {
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "a file where a folder would go");
        string dataDir = Path.Combine(blocker, "rookery");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rookery.Desktop.dll"));
        foreach (var arg in new[] { "--frames", "300", "--data-dir", dataDir }) start.ArgumentList.Add(arg);

        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(Timeout))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end after its frames");
        }
        string err = await stderr;
        await stdout;
        _output.WriteLine(err);

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Unhandled exception", err);
        string data = Path.Combine(dataDir, "data");
        Assert.Contains($"cannot create the data folder '{data}'", err);
        Assert.Contains("progress will not be saved", err);
        Assert.Contains($"cannot create the cache folder '{Path.Combine(dataDir, "cache")}'", err);
        Assert.Contains($"The saved data in {data} cannot be used", err);
        Assert.Equal("a file where a folder would go", File.ReadAllText(blocker));
    }
}

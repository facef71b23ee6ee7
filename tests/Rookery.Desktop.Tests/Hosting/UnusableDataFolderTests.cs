using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game started where its folders cannot be made (the data dir lies under a regular file):
/// it plays on with defaults in memory and paints its art and sounds afresh, says why and where, and
/// ends normally. Needs a display (run under xvfb-run).
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class UnusableDataFolderTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public UnusableDataFolderTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void A_data_dir_under_a_regular_file_starts_without_saving_logs_why_and_where_and_exits_0()
    {
        string blocker = Path.Combine(_dir.Path, "not-a-folder");
        File.WriteAllText(blocker, "a file where a folder would go");
        string dataDir = Path.Combine(blocker, "rookery");

        using var game = GameProcess.Start(["--frames", "300", "--data-dir", dataDir], _output);

        Assert.Equal(0, game.WaitForExit());
        string err = game.Err;
        Assert.DoesNotContain("Unhandled exception", err);
        string data = Path.Combine(dataDir, "data");
        Assert.Contains($"cannot create the data folder '{data}'", err);
        Assert.Contains("progress will not be saved", err);
        Assert.Contains($"cannot create the cache folder '{Path.Combine(dataDir, "cache")}'", err);
        Assert.Contains($"The saved data in {data} cannot be used", err);
        Assert.Equal("a file where a folder would go", File.ReadAllText(blocker));
    }
}

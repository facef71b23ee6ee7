/*
 * Runs real game processes on one data folder and judges them by exit code, stderr and saved
 * files. A script takes the first copy into a game, and each test waits until that game is under
 * way before it starts a second copy or sends a signal, so there is a save to protect.
 */
using Rookery.Desktop.Hosting;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// Two copies of the built game on one data folder: the second says the folder is in use and leaves,
/// the first plays on and keeps its game; a copy killed outright does not keep the folder from the
/// next. Needs a display (run under xvfb-run).
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class DataFolderInUseTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();
    private readonly string _script;

    public DataFolderInUseTests(ITestOutputHelper output)
    {
        _output = output;
        _script = Path.Combine(_dir.Path, "script.txt");
        File.WriteAllText(_script, SavedGame.IntoAGame);
    }

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void A_second_copy_on_the_folder_says_it_is_in_use_and_exits_2_writing_nothing_while_the_first_plays_on_and_saves()
    {
        string gameDir = Path.Combine(_dir.Path, "game");
        // The high frame count keeps this copy running until the test signals it.
        using var first = GameProcess.Start(["--frames", "20000", "--data-dir", gameDir, "--script", _script], _output);
        Assert.True(SavedGame.WaitUntilUnderWay(first, gameDir), $"the first copy ended before a game was under way: {first.Err}");
        // Noted as a lower bound: the first copy plays on, so its final save may be at a later day
        // but not an earlier one.
        int day = SavedGame.Continue(gameDir)!.continuePlayerData.day;
        var before = SavedGame.Files(gameDir);

        using var second = GameProcess.Start(["--frames", "600", "--data-dir", gameDir], _output);

        Assert.Equal(DesktopHost.ExitDataFolderInUse, second.WaitForExit());
        // The message must be the only line on stderr, with no stack trace or usage text beside
        // it.
        string line = Assert.Single(second.ErrLines);
        Assert.Equal($"Rookery: the data folder '{Path.Combine(gameDir, "data")}' is in use by another running game.", line);
        Assert.Equal(before, SavedGame.Files(gameDir));

        Assert.False(first.HasExited, "the first copy ended when the second started");
        // TERM asks the game to end, so it must save and exit with 0.
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        var kept = SavedGame.Continue(gameDir);
        Assert.True(kept is { canContinue: true }, "the first copy's game was not kept");
        Assert.True(kept!.continuePlayerData.day >= day);
    }

    [WindowFact]
    public void A_copy_killed_outright_leaves_the_folder_to_the_next_start()
    {
        string gameDir = Path.Combine(_dir.Path, "game");
        using (var killed = GameProcess.Start(["--frames", "20000", "--data-dir", gameDir, "--script", _script], _output))
        {
            Assert.True(SavedGame.WaitUntilUnderWay(killed, gameDir), $"the game ended before a game was under way: {killed.Err}");
            // KILL cannot be caught, so the game has no chance to give up the folder itself.
            killed.Signal("KILL");
            // The next copy may start only once this process is gone; its exit code does not
            // matter here.
            killed.WaitForExit();
        }

        using var next = GameProcess.Start(["--frames", "120", "--data-dir", gameDir], _output);

        Assert.True(next.WaitForExit() == 0, next.Err);
        Assert.DoesNotContain(next.ErrLines, l => l.Contains("in use", StringComparison.Ordinal));
    }
}

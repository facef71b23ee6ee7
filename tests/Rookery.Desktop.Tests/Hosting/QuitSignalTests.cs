using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game in a real window, ended by a signal in the middle of a game: it quits as the window's
/// close does, and the game is there to continue at the next start. Needs a display (run under xvfb-run).
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class QuitSignalTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _dir = new();

    public QuitSignalTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_mid_game_quits_cleanly_and_the_game_continues_next_time(string signal)
    {
        string script = Path.Combine(_dir.Path, "script.txt");
        File.WriteAllText(script, SavedGame.IntoAGame);

        // Frames enough that only the signal ends it.
        using var game = GameProcess.Start(["--frames", "20000", "--data-dir", _dir.Path, "--script", script], _output);
        Assert.True(SavedGame.WaitUntilUnderWay(game, _dir.Path), $"the game ended before a game was under way: {game.Err}");
        int day = SavedGame.Continue(_dir.Path)!.continuePlayerData.day;

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        var kept = SavedGame.Continue(_dir.Path);
        Assert.True(kept is { canContinue: true }, "no game to continue after the signal");
        Assert.True(kept!.continuePlayerData.day >= day);
        Assert.Equal(25, kept.continueFieldData.Count);
    }
}

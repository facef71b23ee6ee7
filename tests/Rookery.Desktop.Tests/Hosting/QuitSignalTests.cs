using System.Diagnostics;
using Rookery.Engine.Storage;
using Rookery.Game.Persistence;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game in a real window, ended by a signal in the middle of a game: it quits as the window's
/// close does, and the game is there to continue at the next start. Needs a display (run under xvfb-run).
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-signal-").FullName;

    public QuitSignalTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task A_signal_mid_game_quits_cleanly_and_the_game_continues_next_time(string signal)
    {
        string script = Path.Combine(_dir, "script.txt");
        // The first tap skips the title's opening, the second (the start button) goes into the game.
        File.WriteAllText(script, "200 click 270 700\n260 click 270 700\n");

        using var game = Start("--frames", "100000", "--data-dir", _dir, "--script", script);
        var stderr = game.StandardError.ReadToEndAsync();
        var until = DateTime.UtcNow + Timeout;
        while (StoredGame() is not { canContinue: true })
        {
            if (game.HasExited) Assert.Fail($"the game ended early with {game.ExitCode}: {await stderr}");
            Assert.True(DateTime.UtcNow < until, "no game was under way in time");
            await Task.Delay(200);
        }
        int day = StoredGame()!.continuePlayerData.day;

        Signal(game.Id, signal);
        if (!game.WaitForExit(Timeout))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit after the signal");
        }
        _output.WriteLine(await stderr);

        Assert.Equal(0, game.ExitCode);
        var kept = StoredGame();
        Assert.True(kept is { canContinue: true }, "no game to continue after the signal");
        Assert.True(kept!.continuePlayerData.day >= day);
        Assert.Equal(25, kept.continueFieldData.Count);
    }

    /// <summary>The continue record as the next start will read it, from a copy of the data folder.</summary>
    private ContinueData? StoredGame()
    {
        string data = Path.Combine(_dir, "data");
        string copy = Path.Combine(_dir, "read-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            foreach (var name in new[] { "prefs.prefs", "prefs.key" })
            {
                if (!File.Exists(Path.Combine(data, name))) return null;
                File.Copy(Path.Combine(data, name), Path.Combine(copy, name));
            }
            var store = new PreferencesStore(copy, SaveDataManager.StoreName, keySetting: null, log: _ => { });
            return ContinueData.FromJson(store.GetString(SaveDataManager.ContinueDataKey));
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static Process Start(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Rookery.Desktop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (string a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static void Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}

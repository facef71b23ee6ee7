using System.Diagnostics;
using System.Runtime.Versioning;
using Rookery.Engine.Storage;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game started on a save that is no plain readable file: a link to a device, a named pipe,
/// a file it may not read beside a good backup. It never opens the odd file, keeps it aside, says why,
/// plays its frames, saves afresh and ends normally. Needs a display (run under xvfb-run).
/// </summary>
[Collection(GameProcesses.Name)]
public sealed class UnreadableSaveProcessTests : IDisposable
{
    private static readonly string Key = Convert.ToBase64String(Enumerable.Range(7, 32).Select(i => (byte)i).ToArray());

    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-oddsave-").FullName;

    public UnreadableSaveProcessTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowTheory]
    [SupportedOSPlatform("linux")] // named pipes, links to devices and file modes
    [InlineData("link to /dev/zero", "prefs.prefs is a device, not a file (through the link to /dev/zero)")]
    [InlineData("named pipe", "prefs.prefs is a named pipe, not a file")]
    [InlineData("mode 000 beside a good backup", "prefs.prefs cannot be read (Access to the path")]
    public async Task A_save_that_is_no_readable_file_is_kept_aside_and_the_game_plays_its_frames_and_exits_0(string odd, string told)
    {
        string data = Path.Combine(_dir, "data");
        string save = Path.Combine(data, "prefs.prefs");
        Directory.CreateDirectory(data);
        string[]? runUnder = null;
        switch (odd)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(save, "/dev/zero");
                break;
            case "named pipe":
                using (var mkfifo = Process.Start("mkfifo", [save]))
                {
                    await mkfifo.WaitForExitAsync();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            default:
                var seed = new PreferencesStore(data, "prefs", Key, _ => { });
                seed.SetString("marker", "from the backup");
                seed.Flush();
                seed.SetString("marker", "newest");
                seed.Flush();
                File.SetUnixFileMode(save, UnixFileMode.None);
                // Root reads a mode-000 file anyway; without its overrides it is refused as anyone else is.
                if (Environment.IsPrivilegedProcess)
                    runUnder = ["setpriv", "--bounding-set", "-dac_override,-dac_read_search", "--"];
                break;
        }

        using var game = GameProcess.Start(["--frames", "300", "--data-dir", _dir], _output,
            new Dictionary<string, string?> { [PreferencesKey.SettingName] = Key }, runUnder);
        int code = game.WaitForExit();
        string err = game.Err;

        Assert.Equal(0, code);
        Assert.DoesNotContain("Unhandled exception", err);
        string kept = save + ".unreadable-1";
        Assert.Contains(Path.Combine(data, told), err);
        Assert.Contains(kept, err);
        Assert.DoesNotContain("progress will not be saved", err);
        if (odd.StartsWith("link", StringComparison.Ordinal))
            Assert.Equal("/dev/zero", new FileInfo(kept).LinkTarget);
        else
            Assert.True(File.Exists(kept));

        // The run saved afresh where the odd file was; the backup's records were carried over.
        var after = new PreferencesStore(data, "prefs", Key, _ => { });
        Assert.Empty(after.KeptAside);
        Assert.Equal(odd.StartsWith("mode", StringComparison.Ordinal) ? "from the backup" : "", after.GetString("marker"));
    }
}

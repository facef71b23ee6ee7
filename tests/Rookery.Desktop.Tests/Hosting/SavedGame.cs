using Rookery.Engine.Storage;
using Rookery.Game.Persistence;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>What a game process left in its data folder, read as the next start will read it.</summary>
internal static class SavedGame
{
    /// <summary>The line the game writes when a game begins (its first new game since start-up).</summary>
    public const string NewGameLine = "ad tracking: Event, NewGame, AppBoot";

    /// <summary>A script that skips the title's opening with a tap, then taps the start button into a game.</summary>
    public const string IntoAGame = "200 click 270 700\n260 click 270 700\n";

    /// <summary>The continue record under <paramref name="dataDir"/> (the --data-dir), read from a copy; null while there is none to read.</summary>
    public static ContinueData? Continue(string dataDir)
    {
        string data = Path.Combine(dataDir, "data");
        string copy = Path.Combine(Path.GetTempPath(), "rookery-read-" + Guid.NewGuid().ToString("N"));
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

    /// <summary>
    /// Waits until the game has begun a game and kept it as one to continue; false when the process ended first.
    /// </summary>
    public static bool WaitUntilUnderWay(GameProcess game, string dataDir)
    {
        if (!game.WaitForLine(NewGameLine)) return false;
        // The first turn's snapshot follows within frames; only the store file says when.
        while (Continue(dataDir) is not { canContinue: true })
        {
            if (game.HasExited) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>Every file under <paramref name="dir"/> with its length and last write, to show that nothing changed.</summary>
    public static string[] Files(string dir) => Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(f => $"{Path.GetRelativePath(dir, f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}").ToArray();
}

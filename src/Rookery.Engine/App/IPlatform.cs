namespace Rookery.Engine.App;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>What the host machine offers the game: paths, language, quitting, opening web pages.</summary>
public interface IPlatform
{
    string PersistentDataPath { get; }
    string TemporaryCachePath { get; }

    /// <summary>"Japanese" or "English" (the system language as the game names it).</summary>
    string SystemLanguage { get; }

    string Version { get; }
    NetworkReachability InternetReachability { get; }

    /// <summary>Asks the host to close the window at the end of this frame.</summary>
    void Quit();

    /// <summary>Opens an https address in the browser; only ever on a player's tap. Opened only when a browser really started.</summary>
    BrowserLaunch OpenUrl(string url);

    void SetBusyIndicator(bool visible);
}

/// <summary>A platform for tests: temp paths, a fixed language, and a record of what was asked of it.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    /// <summary>
    /// A platform over a fresh folder under the temp folder, unique to this instance. The folder is made
    /// only when something writes there, and removed when the process ends, so no run sees another's files.
    /// </summary>
    public HeadlessPlatform()
        : this(Path.Combine(Path.GetTempPath(), "rookery-headless-" + Guid.NewGuid().ToString("N")))
    {
        string folder = DataDirectory;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveFolder(folder);
    }

    public HeadlessPlatform(string dataDir, string language = "English")
    {
        DataDirectory = dataDir;
        PersistentDataPath = Path.Combine(dataDir, "data");
        TemporaryCachePath = Path.Combine(dataDir, "cache");
        SystemLanguage = language;
    }

    /// <summary>The folder holding the data and cache folders.</summary>
    public string DataDirectory { get; }

    public string PersistentDataPath { get; }
    public string TemporaryCachePath { get; }
    public string SystemLanguage { get; set; }
    public string Version { get; set; } = "1.0.0";
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool QuitRequested { get; private set; }
    /// <summary>The addresses a browser opened; only while <see cref="BrowserAvailable"/>.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>A headless machine has no browser unless a test says so.</summary>
    public bool BrowserAvailable { get; set; }
    public bool BusyIndicatorVisible { get; private set; }

    private static void RemoveFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leaving a temp folder behind is no reason to fail the run's end.
        }
    }

    public void Quit() => QuitRequested = true;
    public BrowserLaunch OpenUrl(string url)
    {
        if (!BrowserAvailable) return BrowserLaunch.Refused("no browser on this machine");
        OpenedUrls.Add(url);
        return BrowserLaunch.Started();
    }
    public void SetBusyIndicator(bool visible) => BusyIndicatorVisible = visible;
}

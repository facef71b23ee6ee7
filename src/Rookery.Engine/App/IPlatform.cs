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
    public HeadlessPlatform(string dataDir, string language = "English")
    {
        PersistentDataPath = Path.Combine(dataDir, "data");
        TemporaryCachePath = Path.Combine(dataDir, "cache");
        SystemLanguage = language;
    }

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

    public void Quit() => QuitRequested = true;
    public BrowserLaunch OpenUrl(string url)
    {
        if (!BrowserAvailable) return BrowserLaunch.Refused("no browser on this machine");
        OpenedUrls.Add(url);
        return BrowserLaunch.Started();
    }
    public void SetBusyIndicator(bool visible) => BusyIndicatorVisible = visible;
}

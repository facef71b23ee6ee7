using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Reflection;
using Rookery.Engine.App;

namespace Rookery.Desktop.Platform;

/// <summary>The desktop's answers to the game's platform questions: XDG paths, the UI language, the browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private static readonly TimeSpan ReachabilityRefresh = TimeSpan.FromSeconds(5);

    private readonly BrowserLauncher _browser;
    private readonly Func<bool> _networkAvailable;
    private readonly Stopwatch _sinceReachabilityCheck = new();
    private NetworkReachability _reachability;

    /// <param name="starter">Starts the browser; tests pass a recorder so nothing is ever opened.</param>
    /// <param name="networkAvailable">Whether any network is up; defaults to the machine's interfaces.</param>
    public DesktopPlatform(DesktopPaths paths, string systemLanguage, string version,
        IProcessStarter? starter = null, Func<bool>? networkAvailable = null)
    {
        PersistentDataPath = paths.DataPath;
        TemporaryCachePath = paths.CachePath;
        PicturesPath = paths.PicturesPath;
        SystemLanguage = systemLanguage;
        Version = version;
        _browser = new BrowserLauncher(starter);
        _networkAvailable = networkAvailable ?? NetworkInterface.GetIsNetworkAvailable;
    }

    public string PersistentDataPath { get; }
    public string TemporaryCachePath { get; }

    /// <summary>The gallery folder saved pictures are copied into.</summary>
    public string PicturesPath { get; }
    public string SystemLanguage { get; }
    public string Version { get; }

    /// <summary>Set by <see cref="Quit"/>; the host loop ends at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool BusyIndicatorVisible { get; private set; }

    public NetworkReachability InternetReachability
    {
        get
        {
            // Looking at the interfaces is a system call; a few seconds' staleness is harmless.
            if (!_sinceReachabilityCheck.IsRunning || _sinceReachabilityCheck.Elapsed >= ReachabilityRefresh)
            {
                _reachability = SafeNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                _sinceReachabilityCheck.Restart();
            }
            return _reachability;
        }
    }

    /// <summary>The version of the running game, without build metadata ("1.0.0+abc" reads "1.0.0").</summary>
    public static string VersionOf(Assembly assembly)
    {
        string? v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? v[..plus] : v;
    }

    /// <summary>
    /// Makes the data and cache folders, so the game can write into them from its first frame. A folder
    /// that cannot be made is logged with its path and reason and the run goes on without it: the save
    /// manager then plays with defaults in memory (and tells the player), and the art and sounds are made
    /// in memory every run (<see cref="CacheAvailable"/> false).
    /// </summary>
    public void CreateDirectories(Action<string> log)
    {
        if (!TryCreate(PersistentDataPath, out string? dataProblem))
            log($"cannot create the data folder '{PersistentDataPath}' ({dataProblem}); progress will not be saved this run.");
        CacheAvailable = TryCreate(TemporaryCachePath, out string? cacheProblem);
        if (!CacheAvailable)
            log($"cannot create the cache folder '{TemporaryCachePath}' ({cacheProblem}); art and sounds are made afresh in memory.");
    }

    /// <summary>False when the cache folder could not be made: nothing is cached this run.</summary>
    public bool CacheAvailable { get; private set; } = true;

    /// <summary>The cache folder, or none when it could not be made.</summary>
    public string? UsableCachePath => CacheAvailable ? TemporaryCachePath : null;

    private static bool TryCreate(string folder, out string? problem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Through xdg-open; the game hears, and logs, whether a browser really started.</summary>
    public BrowserLaunch OpenUrl(string url) => _browser.Open(url);

    public void SetBusyIndicator(bool visible) => BusyIndicatorVisible = visible;

    private bool SafeNetworkAvailable()
    {
        try
        {
            return _networkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}

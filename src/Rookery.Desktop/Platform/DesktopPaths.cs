namespace Rookery.Desktop.Platform;

/// <summary>Where saves and the cache live: the XDG base directories, or one folder given on the command line.</summary>
public sealed record DesktopPaths(string DataPath, string CachePath)
{
    public const string AppFolder = "rookery";

    /// <summary>
    /// --data-dir DIR gives DIR/data and DIR/cache. Otherwise $XDG_DATA_HOME/rookery and
    /// $XDG_CACHE_HOME/rookery, falling back to ~/.local/share and ~/.cache when a variable is unset
    /// or not an absolute path (the XDG rule for relative values).
    /// </summary>
    public static DesktopPaths Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            string root = Path.GetFullPath(dataDir);
            return new DesktopPaths(Path.Combine(root, "data"), Path.Combine(root, "cache"));
        }
        string data = XdgBase(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share"));
        string cache = XdgBase(environment("XDG_CACHE_HOME"), Path.Combine(home, ".cache"));
        return new DesktopPaths(Path.Combine(data, AppFolder), Path.Combine(cache, AppFolder));
    }

    public static DesktopPaths ForThisUser(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    private static string XdgBase(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : fallback;
}

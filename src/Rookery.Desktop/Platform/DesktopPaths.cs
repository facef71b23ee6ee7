namespace Rookery.Desktop.Platform;

/// <summary>Where saves, the cache and saved pictures live: the XDG folders, or one folder given on the command line.</summary>
public sealed record DesktopPaths(string DataPath, string CachePath, string PicturesPath)
{
    public const string AppFolder = "rookery";

    /// <summary>
    /// --data-dir DIR gives DIR/data, DIR/cache and DIR/pictures, so a scripted run touches nothing
    /// else. Otherwise $XDG_DATA_HOME/rookery and $XDG_CACHE_HOME/rookery, falling back to
    /// ~/.local/share and ~/.cache when a variable is unset or not an absolute path (the XDG rule for
    /// relative values), and the XDG pictures folder's "Rookery".
    /// </summary>
    public static DesktopPaths Resolve(string? dataDir, Func<string, string?> environment, string home, Func<string, string?>? readFile = null)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            string root = Path.GetFullPath(dataDir);
            return new DesktopPaths(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "pictures"));
        }
        string data = XdgBase(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share"));
        string cache = XdgBase(environment("XDG_CACHE_HOME"), Path.Combine(home, ".cache"));
        string pictures = PicturesFolder.Resolve(environment, home, readFile ?? (_ => null));
        return new DesktopPaths(Path.Combine(data, AppFolder), Path.Combine(cache, AppFolder), pictures);
    }

    public static DesktopPaths ForThisUser(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), PicturesFolder.ReadUserDirs);

    private static string XdgBase(string? value, string fallback) =>
        !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : fallback;
}

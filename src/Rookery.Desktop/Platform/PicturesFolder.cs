namespace Rookery.Desktop.Platform;

/// <summary>
/// Where the desktop keeps the player's pictures: $XDG_PICTURES_DIR when it is an absolute path, else
/// the XDG_PICTURES_DIR line of ~/.config/user-dirs.dirs ("$HOME/..." or absolute), else ~/Pictures;
/// the game's own folder "Rookery" below it.
/// </summary>
public static class PicturesFolder
{
    public const string GameFolder = "Rookery";


    public static string Resolve(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        string? pictures = Absolute(environment("XDG_PICTURES_DIR"));
        if (pictures == null)
        {
            string config = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
            pictures = FromUserDirs(readFile(Path.Combine(config, "user-dirs.dirs")), home);
        }
        return Path.Combine(pictures ?? Path.Combine(home, "Pictures"), GameFolder);
    }

    /// <summary>The pictures line of a user-dirs file; only "$HOME/..." and absolute values count.</summary>
    public static string? FromUserDirs(string? text, string home)
    {
        if (text == null) return null;
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            string value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME/", StringComparison.Ordinal)) return Path.Combine(home, value["$HOME/".Length..]);
            return Absolute(value);
        }
        return null;
    }

    private static string? Absolute(string? value) =>
        !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) && !value.Contains("..", StringComparison.Ordinal) ? value : null;

    /// <summary>The user-dirs file's text, or none when it cannot be read.</summary>
    public static string? ReadUserDirs(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}

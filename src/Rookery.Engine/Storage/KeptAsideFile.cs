namespace Rookery.Engine.Storage;

/// <summary>
/// Moves a file that cannot be used out of the way under the next free number,
/// <c>&lt;file&gt;.unreadable-1</c>, <c>-2</c>, ..., so a later one never overwrites an earlier one.
/// </summary>
public static class KeptAsideFile
{
    public const string Marker = ".unreadable-";

    /// <summary>Moves <paramref name="path"/> aside; the path it now has.</summary>
    public static string Move(string path)
    {
        var aside = NextFreePath(path);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>The number after the highest one already kept for <paramref name="path"/>.</summary>
    public static string NextFreePath(string path)
    {
        var directory = Path.GetDirectoryName(path) is { Length: > 0 } d ? d : ".";
        var prefix = Path.GetFileName(path) + Marker;
        var highest = 0;
        foreach (var kept in Directory.EnumerateFileSystemEntries(directory, prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(kept).AsSpan(prefix.Length), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out var n))
                highest = Math.Max(highest, n);
        }
        var next = highest + 1;
        while (File.Exists(path + Marker + next) || Directory.Exists(path + Marker + next)) next++;
        return path + Marker + next;
    }
}

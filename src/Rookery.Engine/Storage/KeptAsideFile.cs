using System.Globalization;
using System.Numerics;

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
        // Numbers are not bounded: a folder that already holds -2147483647 still gets a higher one.
        var next = Numbered(path).Select(k => k.Number).DefaultIfEmpty(BigInteger.Zero).Max() + 1;
        while (File.Exists(Numbered(path, next)) || Directory.Exists(Numbered(path, next))) next++;
        return Numbered(path, next);
    }

    /// <summary>What is kept for <paramref name="path"/>, the newest (highest number) first.</summary>
    public static IEnumerable<string> Kept(string path) =>
        Numbered(path).OrderByDescending(k => k.Number).Select(k => k.Path);

    private static string Numbered(string path, BigInteger number) => path + Marker + number.ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<(string Path, BigInteger Number)> Numbered(string path)
    {
        var directory = Path.GetDirectoryName(path) is { Length: > 0 } d ? d : ".";
        var prefix = Path.GetFileName(path) + Marker;
        foreach (var kept in Directory.EnumerateFileSystemEntries(directory, prefix + "*"))
        {
            if (BigInteger.TryParse(Path.GetFileName(kept).AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                yield return (kept, n);
        }
    }
}

using System.Globalization;

namespace Rookery.Game.Framework;

public static class StringExtension
{
    /// <summary>Composite formatting ("{0}", "{1:00}") in the invariant culture, so shown numbers never take the machine's.</summary>
    public static string FormatParams(this string source, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, source, args);

    public static bool IsNullOrEmpty(this string? source) => string.IsNullOrEmpty(source);
}

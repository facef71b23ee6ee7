using System.Globalization;
using Norvale;

namespace Rookery.Game.Ads;

/// <summary>
/// The text form of the play lock's suspend date: the round-trip form ("o") in the invariant culture,
/// so a save written under one locale reads back the same moment under any other.
/// </summary>
public static class SuspendDate
{
    public const string Format = "o";

    public static string ToText(DateTime japanTime) => japanTime.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The Japan time written in <paramref name="text"/>. A text in another form (an older save) goes
    /// through the general date parser, and anything unreadable counts as now.
    /// </summary>
    public static DateTime Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return DateUtil.Now;
        if (!DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return DateUtil.Parse(text);
        // Only a text carrying a zone (not ours) reads back as universal or local time.
        return date.Kind switch
        {
            DateTimeKind.Utc => DateTime.SpecifyKind(date + DateUtil.JapanOffset, DateTimeKind.Unspecified),
            DateTimeKind.Local => DateTime.SpecifyKind(date.ToUniversalTime() + DateUtil.JapanOffset, DateTimeKind.Unspecified),
            _ => date,
        };
    }
}

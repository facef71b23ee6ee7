using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;

namespace Norvale;

/// <summary>
/// Dates in Japan time (universal time + 9 h) whatever the machine's time zone. "Now" comes from the
/// current world's clock (so tests can fix it), or the system clock when there is no world. Parsing
/// never fails: a missing or damaged date reads as the present moment.
/// </summary>
public static class DateUtil
{
    private static readonly IClock s_systemClock = new SystemClock();

    private static IClock Clock => World.Current?.Clock ?? s_systemClock;

    public static TimeSpan JapanOffset { get; } = new(9, 0, 0);

    /// <summary>The machine's offset from universal time: local ticks minus universal ticks (two clock reads).</summary>
    public static TimeSpan LocalOffset
    {
        get
        {
            var clock = Clock;
            long local = clock.LocalNow.Ticks;
            long utc = clock.UtcNow.Ticks;
            return new TimeSpan(local - utc);
        }
    }

    /// <summary>The current universal time plus 9 hours.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Clock.UtcNow + JapanOffset, DateTimeKind.Unspecified);

    /// <summary>The date in <paramref name="s"/> read with the current culture's general parsing, else <see cref="Now"/>.</summary>
    public static DateTime Parse(string? s)
    {
        if (string.IsNullOrEmpty(s)) return Now;
        return DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : Now;
    }

    /// <summary>The date in <paramref name="s"/> in exactly <paramref name="format"/>, else <see cref="Now"/>.</summary>
    public static DateTime ParseExact(string? s, string? format, IFormatProvider? provider)
    {
        if (string.IsNullOrEmpty(s) || string.IsNullOrEmpty(format)) return Now;
        return DateTime.TryParseExact(s, format, provider ?? CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : Now;
    }

    /// <summary>The Japan time of a local date: its ticks taken as local time, minus <see cref="LocalOffset"/>, plus 9 hours.</summary>
    public static DateTime LocalToJapan(DateTime local) =>
        new DateTime(local.Ticks, DateTimeKind.Unspecified) - LocalOffset + JapanOffset;
}

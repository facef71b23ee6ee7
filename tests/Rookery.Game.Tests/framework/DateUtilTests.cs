/*
 * Checks that DateUtil gives Japan time, nine hours ahead of universal time, whatever offset the
 * machine's clock has, and that unreadable text is turned into the present moment instead of an
 * error. Each test first calls Clock, which sets a fixed instant and a chosen local offset;
 * DateUtil is static and takes its time from there.
 */
using System.Globalization;
using Norvale;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;

namespace Rookery.Game.Tests.Framework;

public sealed class DateUtilTests
{
    /// <summary>
    /// 20:30:15 on the 14th is 05:30:15 on the 15th in Japan, so the conversion has to carry into
    /// the next day.
    /// </summary>
    private static readonly DateTime s_utc = new(2026, 3, 14, 20, 30, 15, DateTimeKind.Utc);

    private static ManualClock Clock(double offsetHours)
    {
        var clock = new ManualClock(s_utc) { LocalOffset = TimeSpan.FromHours(offsetHours) };
        // The world is not kept: constructing it is what puts this clock in place for DateUtil.
        _ = new World(new WorldServices { Clock = clock });
        return clock;
    }

    [Theory]
    [InlineData(0, 9)]      // a machine on universal time: Japan is 9 hours ahead of its clock
    [InlineData(9, 0)]      // a machine on Japan time: the same as its clock
    [InlineData(-5, 14)]
    [InlineData(5.5, 3.5)]
    public void Now_is_Japan_time_whatever_the_machine_zone(double offsetHours, double aheadOfLocalHours)
    {
        var clock = Clock(offsetHours);
        Assert.Equal(TimeSpan.FromHours(offsetHours), DateUtil.LocalOffset);
        Assert.Equal(new DateTime(2026, 3, 15, 5, 30, 15), DateUtil.Now);
        // The lead is 9 minus the local offset: 9 - 5.5 = 3.5, and 9 - (-5) = 14.
        Assert.Equal(TimeSpan.FromHours(aheadOfLocalHours), DateUtil.Now - clock.LocalNow);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-13-45")]
    public void Parse_of_a_missing_or_damaged_date_is_now(string? text)
    {
        Clock(0);
        // Now is read twice here, which compares equal because the manual clock stands still
        // between the reads.
        Assert.Equal(DateUtil.Now, DateUtil.Parse(text));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    [InlineData("de-DE")]
    [InlineData("")]
    public void A_date_written_in_the_general_format_reads_back_to_the_second(string culture)
    {
        Clock(-3);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The culture belongs to the running thread, so the finally block puts it back for
            // whatever runs there next.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var now = DateUtil.Now;
            // The general format drops fractions of a second; the fixed instant has none, so exact
            // equality can be asked for.
            var text = now.ToString(CultureInfo.CurrentCulture);
            Assert.Equal(now, DateUtil.Parse(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The last three rows fail in different ways: text that does not fit the format, an empty
    /// format and empty text.
    /// </summary>
    [Theory]
    [InlineData("2026-01-02 03:04:05", "yyyy-MM-dd HH:mm:ss", false)]
    [InlineData("02/01/2026", "yyyy-MM-dd HH:mm:ss", true)]
    [InlineData("2026-01-02 03:04:05", "", true)]
    [InlineData("", "yyyy", true)]
    public void ParseExact_reads_the_format_or_falls_back_to_now(string text, string format, bool isNow)
    {
        Clock(0);
        var expected = isNow ? DateUtil.Now : new DateTime(2026, 1, 2, 3, 4, 5);
        Assert.Equal(expected, DateUtil.ParseExact(text, format, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void LocalToJapan_shifts_a_local_date_by_the_zone_difference()
    {
        Clock(-5);
        // From -5 to +9 is 14 hours, so 10:00 becomes midnight of the following day.
        Assert.Equal(new DateTime(2026, 1, 2, 0, 0, 0), DateUtil.LocalToJapan(new DateTime(2026, 1, 1, 10, 0, 0)));
    }
}

/*
 * Checks that SuspendDate's text form does not depend on the device's locale, and that a text with
 * a zone is converted to Japan time.
 */
using System.Globalization;
using Rookery.Game.Ads;

namespace Rookery.Game.Tests.Ads;

public sealed class SuspendDateTests
{
    [Theory]
    [InlineData("th-TH", "en-US")]
    [InlineData("ar-SA", "de-DE")]
    [InlineData("ja-JP", "fr-FR")]
    public void A_date_written_under_one_locale_reads_back_the_same_moment_under_another(string writer, string reader)
    {
        // Thai and Saudi cultures default to non-Gregorian calendars, so culture-bound text would
        // carry another year; the 890 ms reveal lost fractions.
        var moment = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Unspecified);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(writer);
            string text = SuspendDate.ToText(moment);
            CultureInfo.CurrentCulture = new CultureInfo(reader);
            Assert.Equal(moment, SuspendDate.Parse(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Midnight UTC is 09:00 in Japan, at UTC+9.
    /// </summary>
    [Fact]
    public void A_date_with_a_zone_reads_as_japan_time() =>
        Assert.Equal(new DateTime(2026, 1, 1, 9, 0, 0), SuspendDate.Parse("2026-01-01T00:00:00.0000000Z"));
}

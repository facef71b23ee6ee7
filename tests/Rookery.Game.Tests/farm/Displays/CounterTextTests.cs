/*
 * Checks the text that the score, day and item-use counters put in their labels. Each test builds
 * its own DisplaysWorld, sets a value through the widget and reads the label back. The number
 * tests do this inside UnderGermanCulture, so a formatter that followed the current culture would
 * give 1.234 where 1,234 is expected. The last test looks up the characters of the shown texts in
 * each label's own font.
 */
using Rookery.Game.Farm.Displays;

namespace Rookery.Game.Tests.Farm.Displays;

/// <summary>What the counters show, under a culture whose own number format would differ.</summary>
public sealed class CounterTextTests
{
    /// <summary>
    /// Up to 999,999,999 the score is written in full. From 1,000,000,000 the last three digits are
    /// cut, not rounded, and k takes their place: 1,234,567,890 gives 1,234,567k although 890 was
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(1_000_999, "1,000,999")]
    [InlineData(999_999_999, "999,999,999")]
    [InlineData(1_000_000_000, "1,000,000k")]
    [InlineData(1_234_567_890, "1,234,567k")]
    [InlineData(int.MaxValue, "2,147,483k")]
    public void The_score_is_grouped_in_thousands_and_shortened_above_the_cap(int score, string expected)
    {
        var world = new DisplaysWorld();
        DisplaysWorld.UnderGermanCulture(() =>
        {
            Assert.Equal(expected, ScoreDisplay.BuildText(score));
            world.Score.score = score;
            Assert.Equal(expected, world.Score.m_DaysDisplayLabel!.text);
        });
    }

    /// <summary>
    /// 99,999,999 is the last day shown in digits; one more turns the text into a word.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12345, "12345")]
    [InlineData(99_999_999, "99999999")]
    [InlineData(100_000_000, "infinite")]
    [InlineData(int.MaxValue, "infinite")]
    public void The_day_is_plain_digits_then_infinite(int day, string expected)
    {
        var world = new DisplaysWorld();
        DisplaysWorld.UnderGermanCulture(() =>
        {
            world.Days.days = day;
            Assert.Equal(expected, world.Days.m_DaysDisplayLabel!.text);
        });
    }

    [Fact]
    public void Item_uses_are_plain_digits()
    {
        var world = new DisplaysWorld();
        DisplaysWorld.UnderGermanCulture(() =>
        {
            world.Break.SetUsableTimes(12345);
            Assert.Equal("12345", world.Break.m_UsableTimesLabel!.text);
        });
    }

    [Fact]
    public void Every_counter_text_has_a_glyph_in_its_font()
    {
        var world = new DisplaysWorld();
        world.Score.score = int.MaxValue;
        world.Days.days = DaysDisplay.MaxDays + 1;
        world.Break.SetUsableTimes(1_234_567_890);
        foreach (var label in new[] { world.Score.m_DaysDisplayLabel!, world.Days.m_DaysDisplayLabel!, world.Break.m_UsableTimesLabel! })
            Assert.All(label.text, c => Assert.NotNull(label.customFont!.GetSpriteName(c)));
        // The largest score reads 2,147,483k, which has no 0, 5, 6 or 9, so the score font is
        // asked here for the whole set.
        Assert.All("0123456789,k", c => Assert.NotNull(world.Score.m_DaysDisplayLabel!.customFont!.GetSpriteName(c)));
    }
}

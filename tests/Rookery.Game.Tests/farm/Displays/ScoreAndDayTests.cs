/*
 * Checks the values behind the score and day counters and when their labels change. A score that
 * really changes brings the digits back after the result look, sums stop at int.MaxValue, and
 * negative days are refused. The last test steps frames to show that a new text is turned into
 * glyphs one frame later.
 */
namespace Rookery.Game.Tests.Farm.Displays;

public sealed class ScoreAndDayTests
{
    private readonly DisplaysWorld _world = new();

    [Fact]
    public void Resetting_an_unchanged_score_leaves_the_result_look_alone()
    {
        var score = _world.Score;
        score.ShowResult();
        Assert.False(score.m_DaysDisplayLabel!.SceneObject.ActiveSelf);
        Assert.True(score.m_ResultLabel!.SceneObject.ActiveSelf);

        // The score is already 0, and -5 is refused, so none of these three calls counts as a
        // change that would bring the digits back.
        score.SetScore(0);
        score.AddScore(0);
        score.SetScore(-5);
        Assert.True(score.m_ResultLabel.SceneObject.ActiveSelf);
        Assert.Equal(0, score.score);

        score.AddScore(120);
        Assert.True(score.m_DaysDisplayLabel.SceneObject.ActiveSelf);
        Assert.False(score.m_ResultLabel.SceneObject.ActiveSelf);
        Assert.Equal("120", score.m_DaysDisplayLabel.text);
    }

    /// <summary>
    /// In plain int arithmetic 2,000,000,000 twice would wrap to -294,967,296; the sum must stop at
    /// int.MaxValue instead.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(500, 1_000, 1_500)]
    public void Adding_to_the_score_saturates_instead_of_wrapping(int start, int add, int expected)
    {
        var score = _world.Score;
        score.SetScore(start);
        score.AddScore(add);
        Assert.Equal(expected, score.score);
    }

    [Fact]
    public void The_day_moves_on_by_one_and_ignores_negative_or_equal_values()
    {
        var days = _world.Days;
        days.SetDay(0);
        Assert.Equal(1, days.NextDay());
        Assert.Equal(2, days.NextDay());
        days.SetDay(-1);
        Assert.Equal(2, days.days);
        Assert.Equal("2", days.m_DaysDisplayLabel!.text);
    }

    [Fact]
    public void A_label_change_is_drawn_from_the_next_frame()
    {
        var label = _world.Score.m_DaysDisplayLabel!;
        _world.Step();
        _world.Score.AddScore(1234);
        Assert.True(label.hadChanged);
        _world.Step();
        Assert.False(label.hadChanged);
        // 1,234 needs five glyphs because the comma takes one as well.
        Assert.Equal(5, label.glyphs.Count(g => g.SceneObject.ActiveSelf));
    }
}

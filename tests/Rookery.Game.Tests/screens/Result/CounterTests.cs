/*
 * Checks the rolling number counter: how fast its digits settle, what it shows on the way, and how
 * it pauses, resumes and is forced to its end. StartCount sets the target and the time per digit;
 * each Step then spins the leading place until that time has passed, settles the digit and moves
 * one place left. Most tests call Step on the counter directly to count frames exactly, while the
 * pause test lets the world drive it. The frame numbers expected here depend on the 1/64 s step.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Screens.Result;
using Rookery.Game.Tests.Farm.Displays;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class CounterTests
{
    /// <summary>
    /// A power of two is exact in binary floating point, so 64 frames add up to exactly one second
    /// with no rounding drift.
    /// </summary>
    private const float Frame = 1 / 64f;

    private static Counter NewCounter(bool commas = true)
    {
        var world = new World();
        var counter = new SceneObject(world, "Counter").AddComponent<Counter>();
        counter.m_UseCanma = commas;
        // The fixed seed makes the spinning digits the same on each run.
        counter.random = new Random(7);
        return counter;
    }

    /// <summary>Rolls frame by frame until the callback; the frames it took (0: it called back inside StartCount).</summary>
    private static int CountToEnd(Counter counter, float perDigit, int target)
    {
        bool done = false;
        counter.StartCount(perDigit, target, () => done = true);
        int frames = 0;
        // For target 0 the callback has already run inside StartCount, so the loop is skipped and
        // the result is 0.
        while (!done)
        {
            counter.Step(Frame);
            frames++;
            Assert.True(frames < 10_000, "the count never ended");
        }
        return frames;
    }

    /// <summary>
    /// A digit settles on the first frame past its period, and the next period starts from zero. At
    /// 0.5 s that is 33 frames, not 32, so 42 takes 2 × 33 = 66. At 0.2 s (12.8 frames) it is 13,
    /// giving 5 × 13 = 65 and 7 × 13 = 91.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f, 0, "0")]
    [InlineData(5, 1.0f, 65, "5")] // just over 1 s
    [InlineData(42, 0.5f, 66, "42")] // just over 2 × 0.5 s
    [InlineData(12345, 0.2f, 65, "12,345")] // just over 5 × 0.2 s
    [InlineData(1234567, 0.2f, 91, "1,234,567")]
    public void A_count_settles_one_digit_per_period_from_the_right_and_ends_on_the_grouped_number(int target, float perDigit, int frames, string shown)
    {
        var counter = NewCounter();

        Assert.Equal(frames, CountToEnd(counter, perDigit, target));

        Assert.Equal(shown, counter.value);
        Assert.Equal(Counter.CountState.Stop, counter.m_CountState);
    }

    [Fact]
    public void Counting_to_1234_shows_each_settled_ending_behind_a_spinning_place_and_the_comma_once_three_digits_stand()
    {
        var counter = NewCounter();
        counter.StartCount(0.2f, 1234, null);
        var seen = new List<string>();
        while (counter.m_CountState == Counter.CountState.Counting)
        {
            // The index is the number of digits settled so far; a change during the step means
            // that one has just settled.
            int before = counter.index;
            counter.Step(Frame);
            if (counter.index != before) seen.Add(counter.value);
            else Assert.Matches(counter.index switch { 0 => "^[0-9]$", 1 => "^[0-9]4$", 2 => "^[0-9]34$", _ => "^[0-9],234$" }, counter.value);
        }

        // Right after a digit settles the new place on the left shows "0" until the next frame spins it.
        Assert.Equal(["04", "034", "0,234", "1,234"], seen);
    }

    [Fact]
    public void A_frame_without_a_settling_digit_only_spins_the_leading_place()
    {
        var counter = NewCounter();
        counter.StartCount(1.0f, 987, null);

        // 60 frames are 0.94 s, just short of the 1 s period, so no digit may settle yet.
        for (int i = 0; i < 60; i++) counter.Step(Frame);

        Assert.Equal(0, counter.index);
        Assert.Single(counter.value);
    }

    [Fact]
    public void A_paused_count_holds_its_digits_and_resumes_where_it_stood()
    {
        var world = new World();
        var counter = new SceneObject(world, "Counter").AddComponent<Counter>();
        counter.StartCount(0.25f, 321, null);
        // A period of 0.25 s ends on frame 17 and the next on frame 34, so after 20 frames exactly
        // one digit stands.
        for (int i = 0; i < 20; i++) world.Step(Frame);
        Assert.Equal(1, counter.index);

        counter.PauseCount();
        string held = counter.value;
        // Long enough to settle both remaining digits if the pause did not hold.
        for (int i = 0; i < 40; i++) world.Step(Frame);
        Assert.Equal((1, held), (counter.index, counter.value));

        counter.StartCount(0.25f, 321, null);
        // The two remaining digits need at most 2 × 17 = 34 frames. A count begun afresh would
        // need 51 and fail here.
        for (int i = 0; i < 40; i++) world.Step(Frame);
        Assert.Equal("321", counter.value);
    }

    [Theory]
    [InlineData("1234567", true, "1,234,567")]
    [InlineData("123456", true, "123,456")]
    [InlineData("999", true, "999")]
    [InlineData("1234567", false, "1234567")]
    public void Forcing_the_end_shows_the_whole_target_grouped_by_thousands_when_commas_are_on(string digits, bool commas, string shown)
    {
        var counter = NewCounter(commas);
        counter.StartCount(0.5f, int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture), null);
        counter.Step(Frame);

        // Only the shown text jumps to the target; the state stays Counting, as the last assertion
        // pins down.
        counter.ForceFinish();

        Assert.Equal(shown, counter.value);
        Assert.Equal(Counter.CountState.Counting, counter.m_CountState);
    }

    [Fact]
    public void The_numbers_are_grouped_the_same_under_a_culture_that_writes_dots()
    {
        DisplaysWorld.UnderGermanCulture(() =>
        {
            var counter = NewCounter();
            // With a period of 0 a digit settles on each frame, so the end comes quickly.
            CountToEnd(counter, 0f, 1234);
            Assert.Equal("1,234", counter.value);
            Assert.Equal("12,345", ResultScoreBoard.Format(12345));
        });
    }
}

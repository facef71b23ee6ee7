/*
 * Tests the score board of the result screen alone, in a world without a game behind it. Opened
 * fills the board and starts its sequence: the figures count up, a new best flies over to the best
 * label, the rank fades in, and the callback reports the end. Skip jumps to the same final state
 * from any tested moment, and Hide slides the board away again. Waits are mostly on conditions
 * rather than frame counts, so the tests fix the order of events and not their exact timing.
 */
using System.Numerics;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class ResultScoreBoardTests
{
    private static string ScoreShown(ResultScoreBoard board) => board.m_ScoreCounter!.GetComponent<UICustomFontLabel>()!.text;

    private static string HarvestShown(ResultScoreBoard board) => board.m_harvestScoreCounter!.GetComponent<UICustomFontLabel>()!.text;

    /// <summary>
    /// Particles can outlive the emitter, so an effect that has stopped playing still counts while
    /// some are alive. A missing effect counts as not sparkling.
    /// </summary>
    private static bool Sparkling(ResultScoreBoard board) => board.m_BestScoreEffect is { } effect && (effect.IsPlaying || effect.IsAlive());

    /// <summary>
    /// Opens a board and records the frame number of every callback, so the list's length tells how
    /// often it came. Custom pauses must be set before Open starts the sequence.
    /// </summary>
    private static (ResultWorld w, List<int> calls) Opened(ResultController.ResultValues values, float[]? pauses = null)
    {
        var w = new ResultWorld();
        if (pauses != null) w.Board.m_StepWaitDuration = pauses;
        var calls = new List<int>();
        w.Board.Open(values, () => calls.Add(w.World.Time.FrameCount));
        return (w, calls);
    }

    [Fact]
    public void Opening_counts_up_carries_a_new_best_over_after_the_count_fades_the_rank_in_and_rests_the_board()
    {
        var (w, calls) = Opened(ResultWorld.Values(score: 1234, oldBest: 1000, harvest: 12, rank: 4, rankUp: true));
        var board = w.Board;
        Assert.Equal(("1,234", "1,000", "Lv.4"), (board.m_ScoreFlashLabel!.text, board.m_BestScoreLabel!.text, board.m_RankLabel!.Text));

        w.Step();
        Assert.False(board.IsFinish);
        w.StepUntil(() => HarvestShown(board) == "12");
        Assert.Equal("1,234", ScoreShown(board));
        // The score has reached its final figure by the time the harvest count ends, yet no flying
        // copy exists.
        Assert.Empty(board.m_HighScoreUpdater!.SceneObject.Children);
        w.StepUntil(() => board.m_HighScoreUpdater.SceneObject.Children.Count == 1);
        // While the copy is in flight the label keeps the old best; it changes on arrival, still
        // ahead of the callback.
        Assert.Equal("1,000", board.m_BestScoreLabel.text);

        w.StepUntil(() => board.m_BestScoreLabel.text == "1,234");
        Assert.Empty(calls);
        Assert.True(Sparkling(board));

        w.StepUntil(() => board.IsFinish);
        Assert.Single(calls);
        Assert.True(board.m_Rankup!.ActiveSelf);
        // A factor of 1 means the rank's fade has run to its end.
        Assert.Equal(1f, board.m_RankRootTA!.TweenFactor);
        w.Step(64);
        Assert.Equal(new Vector3(0f, 354f, 0f), board.Transform.LocalPosition);
        Assert.Empty(board.m_HighScoreUpdater.SceneObject.Children);
        // One more second of steps brings no second callback.
        Assert.Single(calls);
    }

    [Fact]
    public void Without_a_record_no_copy_flies_and_the_best_stays_as_it_was()
    {
        // 300 does not beat the old best of 500, so Values marks no record.
        var (w, calls) = Opened(ResultWorld.Values(score: 300, oldBest: 500, harvest: 3, rankUp: false));

        w.StepUntil(() => w.Board.IsFinish && calls.Count > 0);

        Assert.Equal("500", w.Board.m_BestScoreLabel!.text);
        Assert.Empty(w.Board.m_HighScoreUpdater!.SceneObject.Children);
        Assert.False(Sparkling(w.Board));
        Assert.False(w.Board.m_Rankup!.ActiveSelf);
        Assert.Equal(0f, w.Board.m_NewRecordTweens[1].TweenFactor);
    }

    /// <summary>
    /// Frames stepped before the skip; at 1/64 s a frame they run from the first frame to a little
    /// over 3 s.
    /// </summary>
    public static TheoryData<int> SkipMoments => new() { 1, 20, 60, 140, 200 };

    [Theory]
    [MemberData(nameof(SkipMoments))]
    public void Skipping_at_any_moment_shows_the_final_figures_at_once_and_calls_back_once(int frames)
    {
        var (w, calls) = Opened(ResultWorld.Values(score: 98765, oldBest: 1000, harvest: 321, rank: 7, rankUp: true));
        w.Step(frames);

        w.Board.Skip();

        Assert.True(w.Board.IsFinish);
        Assert.Single(calls);
        Assert.Equal(("98,765", "321", "98,765"), (ScoreShown(w.Board), HarvestShown(w.Board), w.Board.m_BestScoreLabel!.text));
        Assert.True(w.Board.m_Rankup!.ActiveSelf);
        Assert.Equal(new Vector3(0f, 354f, 0f), w.Board.Transform.LocalPosition);
        Assert.True(Sparkling(w.Board));
        // Steps well past the skip, where a count or callback left running would show itself.
        w.Step(240);
        Assert.Single(calls);
        Assert.Equal("98,765", ScoreShown(w.Board));
    }

    [Fact]
    public void A_skipped_board_of_a_zero_game_shows_zero()
    {
        var (w, calls) = Opened(ResultWorld.Values(score: 0, oldBest: 0, harvest: 0));
        w.Step(10);

        w.Board.Skip();

        // The score label is empty after a reset, so Skip has to write the zero even though there
        // is nothing to count.
        Assert.Equal(("0", "0", "0"), (ScoreShown(w.Board), HarvestShown(w.Board), w.Board.m_BestScoreLabel!.text));
        Assert.Single(calls);
    }

    [Fact]
    public void The_board_reports_itself_finished_from_its_reset_until_it_opens()
    {
        // The constructor steps one frame, in which the board resets itself and moves to its place
        // out of view.
        var w = new ResultWorld();
        Assert.True(w.Board.IsFinish);
        Assert.Equal(new Vector3(0f, 1400f, 0f), w.Board.Transform.LocalPosition);
        Assert.Equal("", ScoreShown(w.Board));

        w.Board.Open(ResultWorld.Values(), null);
        Assert.False(w.Board.IsFinish);
    }

    public static TheoryData<float[]> ShortPauseLists => new() { Array.Empty<float>(), new[] { 0.25f }, new[] { 0.25f, 0f, 0f } };

    [Theory]
    [MemberData(nameof(ShortPauseLists))]
    public void Pauses_missing_from_a_short_list_count_as_none(float[] pauses)
    {
        // Fills the list with zeros up to five pauses: { 0.25 } becomes { 0.25, 0, 0, 0, 0 }. The
        // padded run then sets the number of frames the short list must match.
        var padded = pauses.Concat(Enumerable.Repeat(0f, 5)).Take(5).ToArray();
        var (reference, referenceCalls) = Opened(ResultWorld.Values(score: 77, oldBest: 10, harvest: 4), padded);
        int expected = reference.StepUntil(() => referenceCalls.Count > 0);

        var (w, calls) = Opened(ResultWorld.Values(score: 77, oldBest: 10, harvest: 4), pauses);
        int frames = w.StepUntil(() => calls.Count > 0);

        Assert.Equal(expected, frames);
        // Index 4 lies beyond the end of all three lists and must give 0 rather than throw.
        Assert.Equal(0f, w.Board.StepWait(4));
    }

    [Theory]
    [InlineData(5, 1.0f)]
    [InlineData(42, 0.5f)]
    [InlineData(999, 0.3f)]
    [InlineData(1000, 0.2f)]
    [InlineData(int.MaxValue, 0.2f)]
    public void The_count_speed_follows_the_number_of_digits(int value, float secondsPerDigit)
    {
        // One digit takes 1 s, two 0.5 s and three 0.3 s each; from 1000 up the speed stays at 0.2
        // s, even for the largest int.
        var w = new ResultWorld();
        Assert.Equal(secondsPerDigit, w.Board.GetCountSpeed(value));
    }

    [Fact]
    public void Hiding_slides_the_board_out_of_view_and_then_calls_back()
    {
        var (w, _) = Opened(ResultWorld.Values());
        w.Board.Skip();
        bool hidden = false;

        w.Board.Hide(() => hidden = true);
        w.Step(16);
        // A quarter of a second in, the slide is still under way, so the callback must not have
        // come.
        Assert.False(hidden);
        w.StepUntil(() => hidden, 64);

        Assert.Equal(new Vector3(0f, 1400f, 0f), w.Board.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("", 40f)]
    [InlineData("123", 40f + 3f / 9f * 260f)]
    [InlineData("1,234", 40f + 4.5f / 9f * 260f)]
    [InlineData("123,456,789", 300f)]
    [InlineData("1,234,567,890", 300f)]
    public void The_record_mark_follows_the_length_of_the_score_with_a_comma_as_half_a_digit(string text, float x)
    {
        // The vector holds the x for a full-length score and the x for an empty one. "1,234"
        // counts 4 + 0.5 = 4.5 of 9 digits, so x = 40 + 0.5 × 260 = 170. "123,456,789" counts 10
        // and is held at 300.
        Assert.Equal(x, ResultNewRecordMark.PositionFor(text, new Vector2(300f, 40f), 9), 3);
    }
}

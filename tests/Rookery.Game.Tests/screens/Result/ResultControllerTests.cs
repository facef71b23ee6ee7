/*
 * Drives the result screen from game over to its closing stage and checks the order, timing and
 * side effects of its stages. ResultWorld builds the screen; Show starts a result and stepping
 * moves its state machine through the banner, the whistle, the penguins' line-up and the score
 * board to Wait. DriveTo brings a fresh result to a named moment, from which tests skip, tap or
 * hide. Trace records the state changes with their frames, and w.Cleared logs each request to
 * clear the board. Times are in frames of 1/64 s.
 */
using System.Numerics;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Screens.Result;
using static Rookery.Game.Screens.Result.ResultController.ResultState;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class ResultControllerTests
{
    /// <summary>The states the screen passes through, one entry per change, stepping until <paramref name="done"/>.</summary>
    private static List<(ResultController.ResultState State, int Frame)> Trace(ResultWorld w, Func<bool> done, int maxFrames = 2000)
    {
        // The starting state is entry 0. States are sampled once per step, so one that begins and
        // ends within a single step would not be seen.
        var trace = new List<(ResultController.ResultState, int)> { (w.State, 0) };
        for (int frame = 1; frame <= maxFrames && !done(); frame++)
        {
            w.Step();
            if (w.State != trace[^1].Item1) trace.Add((w.State, frame));
        }
        return trace;
    }

    [Fact]
    public void A_result_runs_its_stages_in_order_and_closes_with_fireworks_the_jump_the_count_and_the_music()
    {
        var w = new ResultWorld(playsLeft: 2);
        w.Audio.PlayBgm(PenguinFarmMain.GameBgm);
        w.Show(ResultWorld.Values(score: 500, oldBest: 900, harvest: 6));
        // With 2 plays left the label starts at 3, the count before this game, and changes to 2 in
        // the closing stage.
        Assert.Equal(("3", "2"), (w.Result.m_PlayCount!.m_PrevLabel!.Text, w.Result.m_PlayCount.m_NewLabel!.Text));
        Assert.False(w.Result.m_SkipPanel!.ActiveSelf);

        // Both conditions are needed: the board also reports itself finished before it has opened.
        var trace = Trace(w, () => w.State == Wait && w.Board.IsFinish);

        Assert.Equal([ShowFinishWait, WhistleWait, Whistle, ScoreBoardWait1, ScoreBoardWait2, ScoreBoard, JampingWait1, JampingWait2, Jamping, Wait],
            trace.Select(t => t.State));
        int At(ResultController.ResultState s) => trace.First(t => t.State == s).Frame;
        // 1.5 × 64 = 96.
        Assert.Equal(96, At(WhistleWait)); // 1.5 s after the game over
        Assert.Equal(64, At(ScoreBoard) - At(ScoreBoardWait2)); // the line-up takes its time, 1 s
        // 0.4 × 64 = 25.6, so the wait ends on frame 26.
        Assert.Equal(26, At(JampingWait2) - At(JampingWait1)); // skips are ignored for the board's first 0.4 s
        Assert.Equal(["ClearMap"], w.Cleared);
        Assert.False(w.Result.m_SkipPanel.ActiveSelf);
        Assert.Equal(ResultController.ResultBgm, w.Music);
        Assert.True(w.Audio.IsBgmPlaying);
        Assert.Contains(((ResultFireworksController2)w.Result.m_FireWorks!).m_FireWorksObjects, f => f.ActiveSelf);

        w.Step(60);
        // The play count has not begun to change 60 frames into the closing stage; 30 frames later
        // it has fully changed.
        Assert.Equal(0f, w.Result.m_PlayCount.m_NewTweens[1].TweenFactor);
        w.Step(30);
        Assert.Equal(1f, w.Result.m_PlayCount.m_NewTweens[1].TweenFactor);
        Assert.Equal(0f, w.Result.m_PlayCount.m_PrevLabel.Alpha);
    }

    [Fact]
    public void The_board_is_cleared_only_when_the_banner_has_left_and_the_skip_panel_is_up_from_then_on()
    {
        var w = new ResultWorld();
        w.Show(ResultWorld.Values());
        w.StepUntil(WhistleWait);
        Assert.True(w.Result.m_SkipPanel!.ActiveSelf);

        // The banner accepts a skip once it has arrived at its resting place, which is still
        // before the board is cleared.
        w.StepUntil(() => w.Result.m_FinishAnimation!.IsSkipPossible);
        Assert.Empty(w.Cleared);
        Assert.Equal(ResultScreenBuilder.BannerEnd, w.Result.m_FinishAnimation!.Transform.LocalPosition);
        w.StepUntil(Whistle);

        Assert.Equal(["ClearMap"], w.Cleared);
        Assert.Equal(ResultScreenBuilder.BannerStart, w.Result.m_FinishAnimation.Transform.LocalPosition);
    }

    /// <summary>
    /// The order of the members is the order of play and must stay so: the skip test compares
    /// moments with &gt;=.
    /// </summary>
    public enum Moment
    {
        GameJustOver,
        BannerComingIn,
        BannerStaying,
        Whistling,
        LiningUp,
        BoardJustOpened,
        BoardCounting,
        Closed,
    }

    /// <summary>
    /// Starts a new result and steps to the moment asked for. GameJustOver has no case because Show
    /// alone leaves the screen there.
    /// </summary>
    private static void DriveTo(ResultWorld w, Moment moment)
    {
        w.Show(ResultWorld.Values(score: 4321, oldBest: 100, harvest: 9));
        switch (moment)
        {
            case Moment.BannerComingIn:
                w.StepUntil(WhistleWait);
                // Ten frames in, the banner is still moving and a skip must have no effect.
                w.Step(10);
                break;
            case Moment.BannerStaying:
                w.StepUntil(() => w.Result.m_FinishAnimation!.IsSkipPossible);
                break;
            case Moment.Whistling:
                w.StepUntil(ScoreBoardWait1);
                break;
            case Moment.LiningUp:
                w.StepUntil(ScoreBoardWait2);
                break;
            case Moment.BoardJustOpened:
                w.StepUntil(JampingWait1);
                // Ten of the 26 frames in which the board ignores skips.
                w.Step(10);
                break;
            case Moment.BoardCounting:
                w.StepUntil(JampingWait2);
                break;
            case Moment.Closed:
                w.StepUntil(() => w.State == Wait && w.Board.IsFinish);
                break;
        }
    }

    /// <summary>
    /// Three outcomes: a skip during the first two moments or on a just opened board is ignored,
    /// from BannerStaying to LiningUp it jumps straight to the board, and while the board counts it
    /// ends the count. The first two rows have a finished board because it has not opened yet.
    /// </summary>
    public static TheoryData<Moment, ResultController.ResultState, int, bool> SkipTable => new()
    {
        // moment, state on the frame after the tap, boards cleared by then, board finished by then
        { Moment.GameJustOver, ShowFinishWait, 0, true },
        { Moment.BannerComingIn, WhistleWait, 0, true },
        { Moment.BannerStaying, JampingWait1, 1, false },
        { Moment.Whistling, JampingWait1, 1, false },
        { Moment.LiningUp, JampingWait1, 1, false },
        { Moment.BoardJustOpened, JampingWait1, 1, false },
        { Moment.BoardCounting, Wait, 1, true },
        { Moment.Closed, Wait, 1, true },
    };

    [Theory]
    [MemberData(nameof(SkipTable))]
    public void A_skip_moves_on_one_stage_at_most_and_nothing_it_skipped_comes_back(Moment moment, ResultController.ResultState next, int cleared, bool boardFinished)
    {
        var w = new ResultWorld();
        DriveTo(w, moment);

        w.Result.Skip();
        w.Step();

        Assert.Equal(next, w.State);
        Assert.Equal(cleared, w.Cleared.Count);
        Assert.Equal(boardFinished, w.Board.IsFinish);

        // A whistle or line-up wait that ends after the skip finds the screen moved on and leaves it be.
        var after = Trace(w, () => w.State == Wait && w.Board.IsFinish);
        // Gives waits that the skip left behind time to end, so that a late one would disturb the
        // state or clear the board twice.
        w.Step(200);
        if (moment >= Moment.BannerStaying) Assert.DoesNotContain(after, t => t.State is ScoreBoardWait1 or ScoreBoardWait2 or ScoreBoard);
        Assert.Equal(Wait, w.State);
        // One clear in total, whether the skip caused it or the normal course did.
        Assert.Single(w.Cleared);
    }

    [Fact]
    public void Skipping_the_banner_puts_it_back_at_once_and_places_the_penguins_at_once()
    {
        var w = new ResultWorld();
        HarvestPenguinManager.Show(SeedType.Adeliae, 1);
        // The penguin gets 90 frames of walking before the result begins, so it has to be moved to
        // its place by the skip.
        w.Step(90);
        var walker = w.Roster.shownPenguins.Single().GetSceneObject();
        DriveTo(w, Moment.BannerStaying);

        // A tap on the screen instead of a call to Skip, so the skip panel has to receive it.
        w.Tap(new Vector2(0f, 600f));

        Assert.Equal(ResultScreenBuilder.BannerStart, w.Result.m_FinishAnimation!.Transform.LocalPosition);
        // The penguin's parent is its walking line, and as the only penguin it stands in slot 0 of
        // that line.
        int line = Array.IndexOf(w.Roster.m_PenguinWalkLines, walker.Parent!.Transform);
        float scale = ResultLineLayout.Scale(w.Roster.m_MaxShowPenguin, w.Roster.m_PenguinWalkLines.Length, 1, w.Roster.screenWidth);
        Assert.Equal(ResultLineLayout.StandX(line, 0, scale), walker.Transform.LocalPosition.X, 3);
        Assert.Equal(JampingWait1, w.State);
    }

    [Fact]
    public void The_delayed_buttons_take_no_tap_until_the_closing_stage_even_where_they_still_show()
    {
        var w = new ResultWorld();
        var retry = w.Result.m_ResultRetryButton!.m_RetryButton!.GetComponent<Rookery.Engine.Ui.UiSprite>()!;
        // Left showing by an earlier result: the next game over fades them out over 0.4 s.
        DriveTo(w, Moment.Closed);
        w.Step(80);

        w.Show(ResultWorld.Values());
        w.Tap(retry);
        // Shows that the tap just ignored hit a button that was still clearly visible, not one
        // already faded out.
        Assert.True(w.Result.m_DelayButton!.m_TweenAlpha!.Value > 0.5f);
        // There is no Step in this loop: Tap itself advances the world, so the button is tried in
        // stage after stage.
        while (w.State != Wait || !w.Board.IsFinish)
        {
            w.Tap(retry);
            Assert.False(w.Result.isHiding, $"retry took a tap in {w.State}");
        }

        // The buttons come in with a delay, so the tap that must work waits 70 frames into the
        // closing stage.
        w.Step(70);
        w.Tap(retry);
        Assert.True(w.Result.isHiding);
    }

    [Fact]
    public void A_new_game_started_before_the_banner_leaves_nothing_of_the_last_result_pending()
    {
        var w = new ResultWorld();
        w.Show(ResultWorld.Values());
        // 40 frames are well within the 96 that pass before the banner starts, so its start is
        // still pending when Init runs.
        w.Step(40);

        w.Result.Init();
        // Eight seconds, far beyond the banner's 1.5 s wait, so a start that Init failed to cancel
        // would show.
        w.Step(8 * 64);

        Assert.Empty(w.Cleared);
        Assert.Equal(Wait, w.State);
        Assert.Equal(ResultScreenBuilder.BannerStart, w.Result.m_FinishAnimation!.Transform.LocalPosition);
        // The board's parked place; it never slid in.
        Assert.Equal(new Vector3(0f, 1400f, 0f), w.Board.Transform.LocalPosition);
    }

    [Fact]
    public void Hiding_stops_the_launches_slides_the_board_out_and_then_starts_the_next_game_once()
    {
        var w = new ResultWorld();
        DriveTo(w, Moment.Closed);
        int started = 0;

        w.Result.Hide(() => started++);
        // A second request while the first is still sliding the board out must not start a second
        // game.
        w.Result.Hide(() => started++);
        w.StepUntil(() => started > 0, 64);
        // Keeps going after the callback to catch a second start or a late firework launch.
        w.Step(200);

        Assert.Equal(1, started);
        Assert.Equal(Wait, w.State);
        Assert.True(w.Board.IsFinish);
        Assert.DoesNotContain(((ResultFireworksController2)w.Result.m_FireWorks!).m_FireWorksObjects, f => f.ActiveSelf);
    }
}

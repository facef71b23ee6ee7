/*
 * Follows the ad penguin through a game: it slides in, a tap fetches a rewarded video, and a
 * watched video gives one more break. OffersWorld supplies the running farm and the fake ad
 * network, and the tests raise the network's answers themselves. While a video is pending the
 * touch blocker is up, and every ending must take it down again. The chance, held in the farm's
 * alreadyShowedAdsPenguin flag, is shared with the shuffle popup and comes back when a new game
 * starts.
 */
using Rookery.Game.Ads.Offers;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Tests.Ads.Offers;

public sealed class AdsPenguinTests
{
    [Fact]
    public void It_waits_off_screen_then_slides_in_from_the_left_edge_once_and_out_again()
    {
        using var w = new OffersWorld();
        Assert.Equal(AdsPenguin.ScreenOutX, w.Penguin.Transform.LocalPosition.X);

        w.BringPenguinIn();
        Assert.True(w.Penguin.isEnable);
        Assert.Equal(UIScreenRect.xMin + AdsPenguin.MoveDistance, w.Penguin.Transform.LocalPosition.X, 2);
        w.Penguin.MoveInPenguin(); // already on screen: stays where it is
        w.Game.Step(10);
        Assert.Equal(UIScreenRect.xMin + AdsPenguin.MoveDistance, w.Penguin.Transform.LocalPosition.X, 2);

        w.Penguin.MoveOutPenguin();
        // Steps the whole slide at 64 frames a second, plus two frames so that rounding cannot
        // leave it unfinished.
        w.Game.Step((int)(AdsPenguin.MoveSeconds * 64) + 2);
        Assert.False(w.Penguin.isEnable);
        // After sliding out it rests at the screen edge, not at ScreenOutX where it waited before
        // its first visit.
        Assert.Equal(UIScreenRect.xMin, w.Penguin.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Without_a_connection_it_never_comes_and_a_tap_sends_it_away_keeping_the_chance()
    {
        using var w = new OffersWorld(connected: false);
        w.BringPenguinIn();
        Assert.False(w.Penguin.isEnable);

        // The connection is there for the slide in and lost before the tap. The penguin then
        // leaves without blocker or message, and the chance stays unspent.
        w.Network.IsConnected = true;
        w.BringPenguinIn();
        w.Network.IsConnected = false;
        w.TapPenguin();
        Assert.False(w.Penguin.isEnable);
        Assert.False(w.Blocked);
        Assert.False(w.Farm.alreadyShowedAdsPenguin);
        Assert.Null(w.Message());
    }

    [Fact]
    public void A_watched_video_gives_one_more_break_and_spends_the_chance()
    {
        using var w = new OffersWorld();
        // The shuffle count is taken too, to show that the penguin's video adds to breaks only.
        int breaks = w.Break.usableTimes, shuffles = w.Shuffle.usableTimes;
        w.BringPenguinIn();
        w.TapPenguin();
        Assert.True(w.Blocked);
        Assert.True(w.Penguin.isShowVideo);

        w.WatchVideo();

        Assert.Equal((breaks + 1, shuffles), (w.Break.usableTimes, w.Shuffle.usableTimes));
        Assert.True(w.Farm.alreadyShowedAdsPenguin);
        Assert.False(w.Penguin.isEnable);
        Assert.False(w.Blocked);
        Assert.Equal(w.Text(OfferTexts.ItemRecovery), w.Message());

        // The chance is spent: neither the penguin nor the popup offers again this game.
        w.CloseMessages();
        w.BringPenguinIn();
        // Each new fetch creates a placement, so an equal count after the tap and the popup
        // attempt proves that neither asked for a video.
        int requests = w.Network.Placements.Count;
        w.TapPenguin();
        var popup = w.OpenChance();
        Assert.Null(popup);
        Assert.Equal(requests, w.Network.Placements.Count);
        Assert.Equal(breaks + 1, w.Break.usableTimes);
    }

    /// <summary>
    /// These texts pick the branch in the switch below. "closed early" is handled by the default
    /// branch, so a new row without its own case would run as that one.
    /// </summary>
    public static TheoryData<string> Failures => new() { "fetch failure", "fetch time-out", "closed early" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void No_reward_says_so_gives_nothing_and_still_spends_the_chance(string failure)
    {
        using var w = new OffersWorld();
        int breaks = w.Break.usableTimes;
        w.BringPenguinIn();
        w.TapPenguin();
        var placement = w.Network.Last;
        switch (failure)
        {
            case "fetch failure":
                w.Network.RaiseRequestFailure(placement);
                break;
            case "fetch time-out":
                // 16 seconds, one more than the fetch is given to answer.
                w.Game.Step(16 * 64);
                break;
            default:
                w.Network.RaiseRequestSuccess(placement);
                // Closed with no completion event. A dismissal alone does not settle the outcome,
                // since in a full watch it is raised before the completion; the 7 seconds let the
                // wait for that completion run out.
                w.Network.RaiseDismiss(placement);
                w.Game.Step(7 * 64);
                break;
        }
        w.Game.Step();

        Assert.Equal(breaks, w.Break.usableTimes);
        Assert.True(w.Farm.alreadyShowedAdsPenguin);
        Assert.False(w.Blocked);
        Assert.Equal(w.Text(OfferTexts.FailedVideo), w.Message());
    }

    [Fact]
    public void A_video_answer_after_the_game_ended_grants_nothing_and_the_next_game_offers_again()
    {
        using var w = new OffersWorld();
        w.BringPenguinIn();
        w.TapPenguin();
        // The game ends while the fetch is still pending, so the answer below arrives too late to
        // be rewarded.
        w.Farm.ShowGameOver();
        int breaks = w.Break.usableTimes;
        w.WatchVideo();
        Assert.Equal(breaks, w.Break.usableTimes);
        Assert.Null(w.Message());
        Assert.False(w.Blocked);

        // A new game puts the penguin back at its waiting place and clears the flag, so it can
        // come again.
        w.Farm.StartGame();
        w.Game.Step();
        Assert.Equal(AdsPenguin.ScreenOutX, w.Penguin.Transform.LocalPosition.X);
        Assert.False(w.Farm.alreadyShowedAdsPenguin);
        w.BringPenguinIn();
        Assert.True(w.Penguin.isEnable);
    }

    [Fact]
    public void A_tap_during_the_pictograph_pause_leaves_the_result_answering_the_retry()
    {
        using var w = new OffersWorld();
        var main = w.Farm;
        w.BringPenguinIn();
        // With both counts at zero, the check after the video can tell that no break was added.
        main.m_BreakButton!.SetUsableTimes(0);
        main.m_ShuffleButton!.SetUsableTimes(0);
        main.ShowPictographAndGameOver();
        Assert.Equal(PenguinFarmMain.MainState.PictographWait, main.state);

        // The tap comes after the game has begun to end, so the video is pending while the state
        // moves on to the result.
        w.TapPenguin();
        Assert.True(w.Blocked);
        w.Game.StepUntil(() => main.state == PenguinFarmMain.MainState.ResultWait, maxFrames: 400);

        // The video goes on playing over the result and ends there: nothing is granted, the blocker goes down.
        w.WatchVideo();
        Assert.False(w.Blocked);
        Assert.Equal(0, w.Break.usableTimes);

        var result = main.m_ResultController!;
        // The retry button is tapped only once the result screen waits for input and its score
        // board has finished, with 80 more frames to settle.
        w.Game.StepUntil(() => result.resultState == Rookery.Game.Screens.Result.ResultController.ResultState.Wait && result.m_ScoreBoard!.IsFinish, maxFrames: 1200);
        w.Game.Step(80);
        w.Game.Tap(result.m_ResultRetryButton!.SceneObject);
        // Reaching InputWait proves the retry tap got through, which a blocker left up would have
        // prevented.
        w.Game.StepUntil(() => main.state == PenguinFarmMain.MainState.InputWait, maxFrames: 600);
    }
}

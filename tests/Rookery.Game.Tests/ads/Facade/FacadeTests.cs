/*
 * Tests the ad manager through a fake client that answers only when told to, so each order of
 * events can be played out by hand. Requests and shows are given callbacks that write their names
 * into _calls, and the tests compare that list to see which ran, how often and in what order. Time
 * moves only with the steps of the AdWorld, at 64 a second, which makes the fifteen-second fetch
 * and six-second dismiss time-outs exact. The last tests check the events sent for new games and
 * unlocks.
 */
using Rookery.Game.Tests.Ads.Library;
using SceneIndex = GameSceneManager.Scenes;
using Unlock = NorvaleAdsManager.UnlockEventType;

namespace Rookery.Game.Tests.Ads.Facade;

public sealed class FacadeTests
{
    private readonly AdWorld _aw = new();
    private readonly NorvaleAdsManager _ads;
    private readonly List<string> _calls = new();

    public FacadeTests()
    {
        // The field initializers have already built the AdWorld by now, so the manager is looked
        // up in a world that exists. The step gives it one frame before a test begins.
        _ads = NorvaleAdsManager.Instance;
        _aw.Step();
    }

    private FakeAdClient Client => _aw.Client;

    private Action Note(string what) => () => _calls.Add(what);

    private void Request() => _ads.RequestRewardedVideo(Note("success"), Note("failure"), Note("timeout"));

    private void Play() => _ads.PlayRewardedVideo(Note("success"), Note("failure"), Note("dismiss"), Note("dismissTimeout"));

    /// <summary>Fetches and answers with a video, then shows it.</summary>
    private FakePlacement Showing()
    {
        // The fetch gets empty callbacks, so that _calls holds only what the show itself reports.
        _ads.RequestRewardedVideo(() => { }, () => { }, () => { });
        var placement = Client.Last;
        Client.RaiseRequestSuccess(placement);
        Play();
        Assert.Equal(1, placement.Shows);
        return placement;
    }

    [Fact]
    public void It_owns_one_wrapper_on_a_child_object_and_lives_across_scenes()
    {
        var wrapper = _ads.AdNetwork!;
        Assert.Same(_ads.SceneObject, wrapper.SceneObject.Parent);
        Assert.Equal("AdNetworkManager", wrapper.Name);
        Assert.False(wrapper.OutputConsoleLog);
        Assert.True(_ads.SceneObject.Scene.IsPersistent);
        Assert.Equal(("rewarded_video", "normal_video", "inter"), (_ads.rewardedVideoPlacementName, _ads.normalVideoPlacementName, _ads.interstitialPlacementName));

        // A second manager must give way: after one frame it is destroyed and Instance still
        // returns the first.
        var second = new Rookery.Engine.Scene.SceneObject(_aw.World, "Second").AddComponent<NorvaleAdsManager>();
        _aw.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(_ads, NorvaleAdsManager.Instance);
    }

    [Fact]
    public void Readiness_and_connection_follow_the_wrapper()
    {
        Assert.True(_ads.isConnect);
        Assert.False(_ads.IsReadyRewardedVideo);
        Assert.False(_ads.IsReadyNormalVideo);
        Assert.False(_ads.IsReadyVido);
        // The flag is changed on the client with no step in between, so the manager must read it
        // live.
        Client.IsConnected = false;
        Assert.False(_ads.isConnect);
    }

    [Fact]
    public void A_fetch_answered_with_a_video_runs_its_success_once_and_nothing_else_ever()
    {
        Request();
        var placement = Client.Last;

        Client.RaiseRequestSuccess(placement);
        // The repeated success and the contradicting failure must find the callbacks already used
        // up. The 20 s that follow go past the time-out, which must have been dropped as well.
        Client.RaiseRequestSuccess(placement);
        Client.RaiseRequestFailure(placement);
        _aw.StepSeconds(20);

        Assert.Equal(["success"], _calls);
        Assert.False(_ads.IsRequestingRewardedVideo);
    }

    [Fact]
    public void A_fetch_answered_with_a_failure_runs_only_the_failure_and_never_times_out()
    {
        Request();
        Client.RaiseRequestFailure(Client.Last);
        _aw.StepSeconds(20);

        Assert.Equal(["failure"], _calls);
    }

    [Fact]
    public void An_unanswered_fetch_times_out_on_the_first_frame_past_fifteen_seconds_and_a_late_answer_runs_nothing()
    {
        Request();
        var first = Client.Last;
        // 960 steps at 64 a second are exactly 15 s and must not yet time out, as the limit has to
        // be exceeded; the next step does that.
        _aw.Step(960); // exactly 15 s
        Assert.Empty(_calls);
        _aw.Step();
        Assert.Equal(["timeout"], _calls);

        // The late answer belongs to a fetch already reported as timed out, so a caller never gets
        // two outcomes for one request.
        Client.RaiseRequestSuccess(first);
        _aw.StepSeconds(20);
        Assert.Equal(["timeout"], _calls);
    }

    [Fact]
    public void A_fetch_that_never_answers_does_not_block_the_next_one()
    {
        Request();
        var stuck = Client.Last;
        _aw.StepSeconds(16);
        Assert.Equal(["timeout"], _calls);

        Request();
        // The timed-out placement is not reused: the new fetch gets its own, so the stuck one
        // cannot hold it up.
        Assert.NotSame(stuck, Client.Last);
        Client.RaiseRequestSuccess(Client.Last);

        Assert.Equal(["timeout", "success"], _calls);
        Assert.True(_ads.IsReadyRewardedVideo);
    }

    [Fact]
    public void A_missing_time_out_callback_cannot_crash_and_missing_answers_still_time_out()
    {
        // With all callbacks null the time-out must still end the request, or
        // IsRequestingRewardedVideo would stay true.
        _ads.RequestRewardedVideo(null!, null!, null!);
        _aw.StepSeconds(16);
        Assert.False(_ads.IsRequestingRewardedVideo);

        _ads.RequestRewardedVideo(null!, null!, Note("timeout"));
        _aw.StepSeconds(16);
        Assert.Equal(["timeout"], _calls);
    }

    [Fact]
    public void A_new_fetch_replaces_the_callbacks_of_the_one_still_waiting()
    {
        _ads.RequestRewardedVideo(Note("old success"), Note("old failure"), Note("old timeout"));
        _aw.StepSeconds(10);
        Request();
        Client.RaiseRequestSuccess(Client.Last);
        // The old fetch would have timed out 5 s into this wait; none of its three callbacks may
        // run once it has been replaced.
        _aw.StepSeconds(20);

        Assert.Equal(["success"], _calls);
    }

    [Fact]
    public void Showing_with_no_video_ready_fails_at_once_and_keeps_nothing()
    {
        Play();
        Assert.Equal(["failure"], _calls);

        // A fetched video whose content is not ready is dropped, so the next offer fetches afresh.
        _ads.RequestRewardedVideo(() => { }, () => { }, () => { });
        var placement = Client.Last;
        Client.RaiseRequestSuccess(placement);
        // The fetch succeeded but the content is gone by the time of the show, so readiness has to
        // be checked again when playing.
        placement.IsContentReady = false;
        Play();
        Client.RaiseVideoComplete(placement);

        Assert.Equal(["failure", "failure"], _calls);
        Assert.Null(_ads.AdNetwork!.RewardedVideoPlacement);
        int made = Client.Placements.Count;
        Request();
        // One more placement shows that a real new fetch was made; a kept, unusable one would have
        // left the count the same.
        Assert.Equal(made + 1, Client.Placements.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_completion_and_a_reward_for_one_video_run_the_success_once(bool rewardFirst)
    {
        var placement = Showing();
        // The video is closed before its ending is known, so dismiss is reported first and the
        // success still counts afterwards.
        Client.RaiseDismiss(placement);
        if (rewardFirst) Client.RaiseReward(placement);
        Client.RaiseVideoComplete(placement);
        if (!rewardFirst) Client.RaiseReward(placement);
        // An error after the success changes nothing, and the 10 s that follow show that the
        // six-second dismiss time-out was called off.
        Client.RaiseVideoError(placement);
        _aw.StepSeconds(10);

        Assert.Equal(["dismiss", "success"], _calls);
    }

    [Fact]
    public void A_closed_video_with_no_ending_runs_the_dismiss_time_out_after_six_seconds_and_nothing_after()
    {
        var placement = Showing();
        Client.RaiseDismiss(placement);
        // The two waits stand on either side of the limit: nothing at 5.9 s, the time-out by 6.1
        // s.
        _aw.StepSeconds(5.9);
        Assert.Equal(["dismiss"], _calls);
        _aw.StepSeconds(0.2);
        Assert.Equal(["dismiss", "dismissTimeout"], _calls);

        // Once the time-out has run, the show is settled, and even a reward that arrives later
        // does not run the success.
        Client.RaiseVideoComplete(placement);
        Client.RaiseReward(placement);
        Assert.Equal(["dismiss", "dismissTimeout"], _calls);
    }

    [Fact]
    public void A_video_that_fails_runs_only_the_failure()
    {
        var placement = Showing();
        Client.RaiseVideoError(placement);
        // The failure settles the show, so a later close is not reported either, unlike a close
        // that comes first.
        Client.RaiseDismiss(placement);
        Client.RaiseVideoComplete(placement);
        _aw.StepSeconds(10);

        Assert.Equal(["failure"], _calls);
    }

    [Fact]
    public void The_normal_video_runs_its_continuation_at_once_when_none_is_ready()
    {
        // Nothing has been fetched, and the caller's flow must go on at once instead of waiting
        // for a video.
        _ads.PlayNormalVideo(Note("dismiss"));
        Assert.Equal(["dismiss"], _calls);
    }

    [Theory]
    [InlineData("dismiss")]
    [InlineData("complete")]
    [InlineData("error")]
    public void A_fetched_normal_video_runs_its_continuation_once_whichever_way_it_ends(string ending)
    {
        _ads.RequestNormalVideo();
        var placement = Client.Last;
        Assert.Equal("normal_video", placement.Name);
        Client.RaiseRequestSuccess(placement);
        Assert.True(_ads.IsReadyNormalVideo);

        _ads.PlayNormalVideo(Note("dismiss"));
        Assert.Equal(1, placement.Shows);
        // Showing alone must not continue the game; the continuation waits for the first ending of
        // whatever kind.
        Assert.Empty(_calls);
        switch (ending)
        {
            case "dismiss": Client.RaiseDismiss(placement); break;
            case "complete": Client.RaiseVideoComplete(placement); break;
            default: Client.RaiseVideoError(placement); break;
        }
        // Further endings for the same show must not run the continuation again, even if they
        // repeat the first.
        Client.RaiseVideoComplete(placement);
        Client.RaiseDismiss(placement);

        Assert.Equal(["dismiss"], _calls);
    }

    /// <summary>
    /// Each row gives the starts and the events they send. A continue sends nothing but uses up the
    /// boot game: continue, new, new gives Retry twice, whereas new, continue, new gives AppBoot
    /// and then Retry.
    /// </summary>
    public static TheoryData<string[], string[]> NewGames => new()
    {
        { ["new", "new", "new"], ["AppBoot", "Retry", "Retry"] },
        { ["continue", "new", "new"], ["Retry", "Retry"] },
        { ["new", "continue", "new"], ["AppBoot", "Retry"] },
    };

    [Theory]
    [MemberData(nameof(NewGames))]
    public void New_games_are_tracked_as_the_boot_game_then_retries_and_a_continued_game_counts_as_the_start(string[] starts, string[] sent)
    {
        foreach (string start in starts)
        {
            if (start == "new") _ads.EventNewGame();
            else _ads.EventContinue();
        }

        // The comparison covers the whole list, so an event sent for a continue would fail it as
        // an extra entry.
        Assert.Equal(sent.Select(p => $"Event|NewGame|{p}|null|0"), Client.Tracked);
    }

    [Theory]
    [InlineData(SceneIndex.Title, Unlock.Video, "Event|Unlock|Title|Video|0")]
    [InlineData(SceneIndex.Main, Unlock.Twitter, "Event|Unlock|Main|Twitter|0")]
    [InlineData(SceneIndex.Title, Unlock.Review, "Event|Unlock|Title|Review|0")]
    [InlineData(SceneIndex.Main, Unlock.Time, "Event|Unlock|Main|Time|0")]
    public void An_unlock_is_tracked_with_the_scene_and_the_way_it_was_lifted(SceneIndex scene, Unlock kind, string sent)
    {
        _ads.EventUnlock(scene, kind);
        Assert.Equal([sent], Client.Tracked);
        // The log holds the same values as the tracked event but joined by commas, so both forms
        // are checked.
        Assert.Equal($"ANM:TrackEvent:Event, Unlock, {scene}, {kind}, 0", _ads.AdNetwork!.LogManager.LastLog);
    }
}

/*
 * Checks the simulated ad manager, which plays out fetches and shows by itself and leaves the
 * platform's client alone. Simulated builds the manager and runs its start pass; a test then turns
 * the switches in m.flag, makes its requests and steps time. Fetch results arrive inside the
 * request call, while the close and the ending come from timers and need stepped frames. What was
 * raised is read from a NotificationRecorder, and what a slot holds from AdWorld.StateOf.
 */
using Norvale.Ads;

namespace Rookery.Game.Tests.Ads.Library;

public sealed class AdNetworkManagerForEditorTests
{
    /// <summary>
    /// Wrapper takes no world as an argument, so the world is made here, as a field, before a test
    /// body can ask for a manager.
    /// </summary>
    private readonly AdWorld _aw = new();

    private AdNetworkManagerForEditor Simulated()
    {
        // The cast holds because forced simulation makes CreateManager return the editor type.
        var m = (AdNetworkManagerForEditor)AdWorld.Wrapper(forcedSimulation: true);
        _aw.Step(); // the start pass
        return m;
    }

    [Fact]
    public void With_the_default_switches_a_rewarded_video_runs_fetch_start_close_and_completion()
    {
        var m = Simulated();
        var heard = new NotificationRecorder(m);
        var when = new List<(string, int)>();
        // Frame numbers are noted beside the recorder's names, since the recorder keeps the order
        // of notifications but not their time.
        m.OnRewardedVideoDismiss += () => when.Add(("dismiss", _aw.World.Time.FrameCount));
        m.OnRewardedVideoPlayComplete += () => when.Add(("complete", _aw.World.Time.FrameCount));

        Assert.True(m.RequestRewardedVideo("rewarded_video"));
        Assert.Equal(["RewardedVideoRequestSuccess"], heard.Seen);
        Assert.True(m.ShowRewardedVideo(6f));
        Assert.Equal(["RewardedVideoRequestSuccess", "RewardedVideoStart"], heard.Seen);
        // The base for the first delay: the start was raised inside the show call, so no frame has
        // passed since. The three seconds stepped next cover the 2 s until the close and the 0.5 s
        // until completion.
        int shownAt = _aw.World.Time.FrameCount;
        _aw.StepSeconds(3);

        Assert.Equal(["RewardedVideoRequestSuccess", "RewardedVideoStart", "RewardedVideoDismiss", "RewardedVideoPlayComplete"], heard.Seen);
        Assert.InRange(when[0].Item2 - shownAt, 128, 130);          // 2 s at 64 frames a second
        Assert.InRange(when[1].Item2 - when[0].Item2, 32, 34);      // then 0.5 s
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Rewarded));
        Assert.Empty(_aw.Client.Placements); // it never asks the platform's client
        Assert.Equal(0, _aw.Client.Dismisses);
    }

    [Fact]
    public void It_starts_with_its_own_prefix_and_a_connection()
    {
        var m = Simulated();
        Assert.Equal("ANM.E:Connect Success", m.LogManager.History[^1]);
        Assert.True(m.IsConnected);
        // IsConnected follows this switch, yet the fetch below is still accepted; the ordinary
        // manager refuses one without a connection.
        m.flag.IsConnected = false;
        Assert.False(m.IsConnected);
        Assert.True(m.RequestRewardedVideo("rewarded_video")); // the connection stops nothing here
    }

    [Fact]
    public void With_request_success_off_every_fetch_fails_at_once_and_empties_its_slot()
    {
        var m = Simulated();
        m.flag.RequestSuccess = false;
        var heard = new NotificationRecorder(m);

        // The request returns true although the fetch fails: the result says that the request was
        // taken, and the failure comes as a notification.
        Assert.True(m.RequestRewardedVideo("rewarded_video"));
        Assert.True(m.RequestInterstitial("inter"));

        Assert.Equal(["RewardedVideoRequestFailure", "InterstitialRequestFailure"], heard.Seen);
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Rewarded));
        Assert.DoesNotContain(m.LogManager.History, line => line.Contains("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void With_ready_off_a_fetch_succeeds_but_nothing_shows()
    {
        var m = Simulated();
        m.flag.IsReady = false;
        Assert.True(m.RequestRewardedVideo("rewarded_video"));
        Assert.True(m.RequestNormalVideo("normal_video"));
        // Readiness is checked when showing, so the successful fetch before it does not help.
        Assert.False(m.ShowRewardedVideo(6f));
        Assert.False(m.ShowNormalVideo());
    }

    [Fact]
    public void With_show_success_off_a_video_is_closed_then_fails_and_the_rewarded_slot_empties()
    {
        var m = Simulated();
        m.flag.ShowContentSuccess = false;
        var heard = new NotificationRecorder(m);
        m.RequestRewardedVideo("rewarded_video");
        m.ShowRewardedVideo(6f);
        _aw.StepSeconds(3);

        // The failure takes the place of the completion only; start and close are raised as in a
        // good run.
        Assert.Equal(["RewardedVideoRequestSuccess", "RewardedVideoStart", "RewardedVideoDismiss", "RewardedVideoPlayFailure"], heard.Seen);
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Rewarded));
        Assert.Contains("ANM.E:OnVideoError:rewarded_video", m.LogManager.History);
    }

    [Fact]
    public void A_second_fetch_for_a_busy_slot_is_taken_and_replaces_the_first()
    {
        var m = Simulated();
        m.RequestRewardedVideo("first");
        // Here the simulation differs from the ordinary manager, which refuses a fetch while the
        // slot is busy.
        Assert.True(m.RequestRewardedVideo("second"));
        Assert.Equal("second", m.RewardedVideoPlacement!.Name);
    }

    [Fact]
    public void A_normal_video_keeps_its_slot_after_it_ends()
    {
        var m = Simulated();
        var heard = new NotificationRecorder(m);
        m.RequestNormalVideo("normal_video");
        m.ShowNormalVideo();
        _aw.StepSeconds(3);

        Assert.Equal(["NormalVideoRequestSuccess", "NormalVideoStart", "NormalVideoDismiss", "NormalVideoPlayComplete"], heard.Seen);
        // The slot stays filled even though the video was closed, whereas the ordinary manager
        // empties the normal slot on a close.
        Assert.Equal("filled", AdWorld.StateOf(m, Slot.Normal));
    }

    [Fact]
    public void An_interstitial_shows_and_is_closed_after_two_seconds()
    {
        var m = Simulated();
        var heard = new NotificationRecorder(m);
        m.RequestInterstitial("inter");
        Assert.True(m.ShowInterstitial());
        // Frames are whole, so 1.9 s becomes 122 frames, short of the 128 that make 2 s. The 0.2 s
        // stepped later adds 13 and brings the total to 135, past the close.
        _aw.StepSeconds(1.9);
        Assert.Equal(["InterstitialRequestSuccess", "InterstitialShow"], heard.Seen);
        _aw.StepSeconds(0.2);

        Assert.Equal(["InterstitialRequestSuccess", "InterstitialShow", "InterstitialDismiss", "InterstitialShowComplete"], heard.Seen);
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Interstitial));
    }

    [Fact]
    public void Finishing_no_placement_says_so_in_the_log()
    {
        var m = Simulated();
        m.FinishPlacement(null);
        Assert.Equal(["ANM.E:FinishPlacement:placement is null", "ANM.E:FinishPlacement:null"], m.LogManager.History.TakeLast(2));
    }
}

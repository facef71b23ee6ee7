/*
 * Plays rewarded and normal videos through the ads manager and checks which callbacks come, and in
 * what order. A test requests a video, steps past the answer time, then lets the panel run or
 * closes it. With the default settings an answer takes 0.5 s and the countdown 5 s, so 0.6 s is
 * enough for a panel to appear with nearly its whole countdown left.
 */
using Rookery.Desktop.Ads;
using Rookery.Engine.Ui;

namespace Rookery.Desktop.Tests.Ads;

public sealed class DesktopVideoTests
{
    [Fact]
    public void A_video_watched_to_its_end_and_closed_brings_the_reward()
    {
        var dw = new DesktopAdWorld();
        dw.OfferRewardedVideo();
        dw.StepSeconds(0.6);
        var panel = dw.Client.Panel!;
        Assert.NotNull(panel);
        Assert.True(panel.SceneObject.Layer > DrawLayers.Loading);
        Assert.True(panel.IsRewarded);
        // About 0.1 s of the video has run; the remaining 4.9 s is shown rounded up.
        Assert.Equal(5, panel.SecondsLeft);

        dw.StepSeconds(2.5);
        // About 2.6 s have run, leaving 2.4 s, shown as 3. Just over half the ring should be lit,
        // and the range leaves room for frame rounding.
        Assert.Equal(3, panel.SecondsLeft);
        Assert.InRange(panel.LitSegments, 11, 13);
        Assert.Empty(dw.Calls);

        // This brings the total to about 5.2 s, just past the countdown.
        dw.StepSeconds(2.6);
        Assert.True(panel.IsWatched);
        Assert.Equal(AdVideoPanelBuilder.RingSegmentCount, panel.LitSegments);
        Assert.Empty(dw.Calls); // the reward comes with the close
        dw.Tap(dw.PanelPart("CloseButton"));
        // The long wait would reveal a callback that comes late or twice.
        dw.StepSeconds(10);

        Assert.Equal(["closed", "reward"], dw.Calls);
        Assert.Null(dw.Client.Panel);
        Assert.Null(dw.Ads.AdNetwork!.RewardedVideoPlacement);
    }

    [Fact]
    public void A_video_closed_early_says_at_once_that_it_was_not_played_to_its_end()
    {
        var dw = new DesktopAdWorld();
        dw.OfferRewardedVideo();
        // The panel has been up for about 1.5 of its 5 seconds.
        dw.StepSeconds(2);
        dw.Tap(dw.PanelPart("CloseButton"));
        Assert.Equal(["closed", "play failed"], dw.Calls);

        // No time-out is left running behind it.
        dw.StepSeconds(10);
        Assert.Equal(["closed", "play failed"], dw.Calls);
        Assert.Contains("ANM:errorMessage:" + DesktopAdNetworkClient.ClosedEarlyError, dw.Ads.AdNetwork!.LogManager.History);

        // The next offer is served.
        dw.OfferRewardedVideo();
        dw.StepSeconds(0.6);
        Assert.NotNull(dw.Client.Panel);
    }

    [Fact]
    public void The_panel_takes_every_tap_but_the_close_button_does_nothing_else()
    {
        var dw = new DesktopAdWorld();
        dw.OfferRewardedVideo();
        dw.StepSeconds(0.6);

        dw.Input.MoveTo(new System.Numerics.Vector2(40, 1880));
        dw.Input.Press();
        // The press needs a frame of its own before the release, or the hit-testing would not see
        // it.
        dw.Step();
        Assert.Equal("Backdrop", dw.World.Input.PressedObject?.Name);
        dw.Input.Release();
        // Longer than the whole countdown: a finished video stays up, and pays nothing, until the
        // close button is tapped.
        dw.StepSeconds(8);

        Assert.NotNull(dw.Client.Panel);
        Assert.Empty(dw.Calls);
    }

    /// <summary>
    /// The rows fix the precedence: AlwaysFail beats AlwaysReady, and AlwaysReady beats a fill rate
    /// of 0.
    /// </summary>
    public static TheoryData<double, bool, bool, string[]> Fills => new()
    {
        // fill rate, always ready, always fail → what the offer ends with (a shown video is closed at once)
        { 1.0, false, false, ["closed", "play failed"] },
        { 0.0, false, false, ["fetch failed"] },
        { 0.0, true, false, ["closed", "play failed"] },
        { 1.0, true, true, ["fetch failed"] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Whether_a_fetch_finds_a_video_follows_the_settings(double fillRate, bool alwaysReady, bool alwaysFail, string[] first)
    {
        var dw = new DesktopAdWorld(s =>
        {
            s.FillRate = fillRate;
            s.AlwaysReady = alwaysReady;
            s.AlwaysFail = alwaysFail;
        });
        dw.OfferRewardedVideo();
        dw.StepSeconds(0.6);
        // There is no panel in the rows where the fetch fails. Where there is one, closing it
        // early gives "play failed", which proves that a video was shown.
        dw.Client.Panel?.Close();
        dw.Step();

        Assert.Equal(first, dw.Calls);
    }

    [Fact]
    public void A_fill_rate_between_gives_some_videos_and_some_failures()
    {
        var dw = new DesktopAdWorld(s => s.FillRate = 0.5, seed: 3);
        for (int i = 0; i < 40; i++)
        {
            dw.Ads.RequestRewardedVideo(dw.Note("found"), dw.Note("none"), dw.Note("timeout"));
            dw.StepSeconds(0.6);
            // Clears the request, so that each round starts a new fetch.
            dw.Ads.AdNetwork!.DeleteRewardedVideoRequest();
        }

        // One callback for each of the 40 requests; the wide range around the expected 20 does not
        // depend on the exact draws.
        Assert.Equal(40, dw.Calls.Count);
        Assert.InRange(dw.Calls.Count(c => c == "found"), 10, 30);
        Assert.DoesNotContain("timeout", dw.Calls);
    }

    [Fact]
    public void Without_its_own_connection_the_network_refuses_fetches_until_asked_to_connect()
    {
        var dw = new DesktopAdWorld(network: n => n.AutoConnect = false);
        Assert.False(dw.Ads.isConnect);
        dw.OfferRewardedVideo();
        dw.StepSeconds(16);
        // The refusal is not reported as a failed fetch: the offer ends only through the manager's
        // time-out, which falls within the 16 s.
        Assert.Equal(["fetch timed out"], dw.Calls);

        dw.Ads.AdNetwork!.StartConnect();
        dw.StepSeconds(0.6);
        Assert.True(dw.Ads.isConnect);
        Assert.Contains("ANM:Connect Success", dw.Ads.AdNetwork.LogManager.History);
    }

    [Fact]
    public void The_normal_video_plays_without_a_reward_and_continues_once_it_is_closed()
    {
        var dw = new DesktopAdWorld();
        int rewards = 0;
        dw.Ads.AdNetwork!.OnRewardedVideoRewardRequest += (_, _) => rewards++;
        dw.Ads.RequestNormalVideo();
        dw.StepSeconds(0.6);
        dw.Ads.PlayNormalVideo(dw.Note("continue"));
        dw.Step();
        Assert.False(dw.Client.Panel!.IsRewarded);

        // Past the 5 s countdown, so the missing reward is due to the kind of video and not to an
        // early close.
        dw.StepSeconds(5.1);
        dw.Tap(dw.PanelPart("CloseButton"));
        dw.StepSeconds(1);

        Assert.Equal(["continue"], dw.Calls);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_second_show_while_a_video_plays_fails_instead_of_stacking_panels()
    {
        var dw = new DesktopAdWorld();
        dw.OfferRewardedVideo();
        // The normal video is only fetched here, while the rewarded one shows itself once found,
        // so its panel is already up when PlayNormalVideo is called.
        dw.Ads.RequestNormalVideo();
        dw.StepSeconds(0.6);
        dw.Ads.PlayNormalVideo(dw.Note("normal over"));
        dw.Step();

        Assert.Single(dw.World.FindObjectsOfType<AdVideoPanel>());
        // The refused show still runs its continue callback, so a caller waiting on it is not
        // stuck, and the playing video's callbacks stay silent.
        Assert.Equal(["normal over"], dw.Calls);
    }

    [Fact]
    public void Tracking_events_are_written_to_the_log()
    {
        var dw = new DesktopAdWorld();
        dw.Ads.EventNewGame();
        dw.Ads.EventUnlock(GameSceneManager.Scenes.Main, NorvaleAdsManager.UnlockEventType.Video);

        Assert.Equal(["ad tracking: Event, NewGame, AppBoot, -, 0", "ad tracking: Event, Unlock, Main, Video, 0"], dw.LogLines("ad tracking:"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)] // filled, ready, shown, started
    public void The_network_reports_each_event_only_in_debug_mode(bool debug, int lines)
    {
        var dw = new DesktopAdWorld(network: n => n.DebugMode = debug);
        dw.OfferRewardedVideo();
        dw.StepSeconds(0.6);

        Assert.Equal(lines, dw.LogLines("ad network:").Length);
    }
}

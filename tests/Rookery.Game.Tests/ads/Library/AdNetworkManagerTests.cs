/*
 * Checks how the ad manager turns events of the platform's client into notifications for three
 * slots: rewarded, normal and interstitial. A test makes an AdWorld with a fake client, creates
 * the manager, fills a slot where needed, and raises client events by hand; the results are read
 * from the recorder, the log history and the slot's state. Client events are handled inside the
 * raising call, so frames are stepped only for the dismiss time-out and for destruction. Further
 * tests cover refused fetches, listener upkeep, creation and tracking calls.
 */
using Norvale.Ads;

namespace Rookery.Game.Tests.Ads.Library;

public sealed class AdNetworkManagerTests
{
    /// <summary>
    /// The client events a test can raise, as seen from the table. RequestSuccessWithoutContent is
    /// no event of its own: Raise sends an ordinary success after marking the placement as having
    /// no content, which the manager reports as a failed request.
    /// </summary>
    public enum ClientEvent
    {
        RequestSuccess,
        RequestSuccessWithoutContent,
        RequestFailure,
        ContentReady,
        ContentShow,
        VideoStart,
        Dismiss,
        VideoComplete,
        VideoError,
        Reward,
        Purchase,
    }

    /// <summary>
    /// The text the recorder writes for a reward of item gem and quantity 3, which is what the fake
    /// client sends when a test names no others.
    /// </summary>
    private const string Reward = "RewardedVideoRewardRequest(gem,3)";

    /// <summary>Slot, client event, notifications raised, the slot's state after. Show-stage events start from a filled slot.</summary>
    public static TheoryData<Slot, ClientEvent, string[], string> Table => new()
    {
        { Slot.Rewarded, ClientEvent.RequestSuccess, ["RewardedVideoRequestSuccess"], "filled" },
        { Slot.Rewarded, ClientEvent.RequestSuccessWithoutContent, ["RewardedVideoRequestFailure"], "empty" },
        { Slot.Rewarded, ClientEvent.RequestFailure, ["RewardedVideoRequestFailure"], "empty" },
        { Slot.Normal, ClientEvent.RequestSuccess, ["NormalVideoRequestSuccess"], "filled" },
        { Slot.Normal, ClientEvent.RequestSuccessWithoutContent, ["NormalVideoRequestFailure"], "empty" },
        { Slot.Normal, ClientEvent.RequestFailure, ["NormalVideoRequestFailure"], "empty" },
        { Slot.Interstitial, ClientEvent.RequestSuccess, ["InterstitialRequestSuccess"], "filled" },
        { Slot.Interstitial, ClientEvent.RequestSuccessWithoutContent, ["InterstitialRequestFailure"], "empty" },
        { Slot.Interstitial, ClientEvent.RequestFailure, ["InterstitialRequestFailure"], "empty" },
        { Slot.Rewarded, ClientEvent.ContentReady, [], "filled" },
        { Slot.Rewarded, ClientEvent.ContentShow, ["RewardedVideoStart"], "filled" },
        { Slot.Rewarded, ClientEvent.VideoStart, ["RewardedVideoStart"], "filled" },
        { Slot.Normal, ClientEvent.ContentShow, ["NormalVideoStart"], "filled" },
        { Slot.Normal, ClientEvent.VideoStart, ["NormalVideoStart"], "filled" },
        { Slot.Interstitial, ClientEvent.ContentShow, ["InterstitialShow"], "filled" },
        { Slot.Interstitial, ClientEvent.VideoStart, ["InterstitialShow"], "filled" },
        // A closed rewarded video keeps its slot while the dismiss time-out waits.
        { Slot.Rewarded, ClientEvent.Dismiss, ["RewardedVideoDismiss"], "filled" },
        { Slot.Normal, ClientEvent.Dismiss, ["NormalVideoDismiss"], "empty" },
        { Slot.Interstitial, ClientEvent.Dismiss, ["InterstitialDismiss", "InterstitialShowComplete"], "empty" },
        { Slot.Rewarded, ClientEvent.VideoComplete, ["RewardedVideoPlayComplete"], "empty" },
        // The normal slot empties only when its video is closed.
        { Slot.Normal, ClientEvent.VideoComplete, ["NormalVideoPlayComplete"], "filled" },
        { Slot.Interstitial, ClientEvent.VideoComplete, [], "empty" },
        { Slot.Rewarded, ClientEvent.VideoError, ["RewardedVideoPlayFailure"], "empty" },
        { Slot.Normal, ClientEvent.VideoError, ["NormalVideoPlayFailure"], "filled" },
        { Slot.Interstitial, ClientEvent.VideoError, [], "empty" },
        // A reward is passed on whatever the placement.
        { Slot.Rewarded, ClientEvent.Reward, [Reward], "empty" },
        { Slot.Normal, ClientEvent.Reward, [Reward], "filled" },
        { Slot.Interstitial, ClientEvent.Reward, [Reward], "empty" },
        { Slot.Rewarded, ClientEvent.Purchase, [], "empty" },
        { Slot.Normal, ClientEvent.Purchase, [], "filled" },
        { Slot.Interstitial, ClientEvent.Purchase, [], "empty" },
    };

    /// <summary>
    /// One row is one run with a fresh world. For the interstitial's Dismiss, the slot is requested
    /// and filled, the record is cleared, and the close must then give InterstitialDismiss followed
    /// by InterstitialShowComplete and leave the slot empty. The order of the expected names
    /// counts. An empty list means that nothing is raised, which does not mean that nothing
    /// happens: Purchase is silent and still empties the rewarded and interstitial slots.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_client_event_reaches_its_slot_as_the_right_notifications(Slot slot, ClientEvent ev, string[] expected, string stateAfter)
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        var heard = new NotificationRecorder(m);
        Assert.True(AdWorld.Request(m, slot));
        var placement = aw.Client.Last;
        Assert.Equal(1, placement.Requests);
        // Request events must meet a slot that is still waiting for its answer. The others need a
        // filled slot, so a success is raised first and its notification cleared, or it would
        // stand in front of the expected ones.
        bool requestEvent = ev is ClientEvent.RequestSuccess or ClientEvent.RequestSuccessWithoutContent or ClientEvent.RequestFailure;
        if (!requestEvent)
        {
            aw.Client.RaiseRequestSuccess(placement);
            heard.Seen.Clear();
        }

        Raise(aw.Client, placement, ev);

        Assert.Equal(expected, heard.Seen);
        Assert.Equal(stateAfter, AdWorld.StateOf(m, slot));
    }

    /// <summary>
    /// Sends one client event for the placement. Marking it as without content is lasting, so a
    /// placement used again after RequestSuccessWithoutContent stays without content.
    /// </summary>
    private static void Raise(FakeAdClient client, FakePlacement p, ClientEvent ev)
    {
        switch (ev)
        {
            case ClientEvent.RequestSuccess: client.RaiseRequestSuccess(p); break;
            case ClientEvent.RequestSuccessWithoutContent:
                p.IsContentAvailable = false;
                client.RaiseRequestSuccess(p);
                break;
            case ClientEvent.RequestFailure: client.RaiseRequestFailure(p); break;
            case ClientEvent.ContentReady: client.RaiseContentReady(p); break;
            case ClientEvent.ContentShow: client.RaiseContentShow(p); break;
            case ClientEvent.VideoStart: client.RaiseVideoStart(p); break;
            case ClientEvent.Dismiss: client.RaiseDismiss(p); break;
            case ClientEvent.VideoComplete: client.RaiseVideoComplete(p); break;
            case ClientEvent.VideoError: client.RaiseVideoError(p); break;
            case ClientEvent.Reward: client.RaiseReward(p); break;
            case ClientEvent.Purchase: client.RaisePurchase(p); break;
        }
    }

    [Fact]
    public void Events_for_a_placement_no_slot_holds_are_logged_and_ignored_except_the_reward()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        var heard = new NotificationRecorder(m);
        // This placement is made by the test and never requested, so its name matches no slot.
        var stranger = new FakePlacement("somebody_else");

        // The complete enum runs over the same stranger, so a new member of ClientEvent with a
        // case in Raise is covered here without further work.
        foreach (var ev in Enum.GetValues<ClientEvent>()) Raise(aw.Client, stranger, ev);

        Assert.Equal([Reward], heard.Seen);
        Assert.Contains("ANM:OnContentDismiss:somebody_else", m.LogManager.History);
    }

    [Fact]
    public void Two_slots_with_one_placement_name_hand_every_event_to_the_rewarded_slot()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        var heard = new NotificationRecorder(m);
        m.RequestRewardedVideo("shared");
        m.RequestNormalVideo("shared");

        // Placements[1] belongs to the normal slot, but events are matched to slots by placement
        // name and the rewarded slot wins a tie. The rewarded slot therefore becomes filled, and
        // the normal one goes on waiting for an answer.
        aw.Client.RaiseRequestSuccess(aw.Client.Placements[1]);
        aw.Client.RaiseVideoStart(aw.Client.Placements[1]);

        Assert.Equal(["RewardedVideoRequestSuccess", "RewardedVideoStart"], heard.Seen);
        Assert.Equal("filled", AdWorld.StateOf(m, Slot.Rewarded));
        Assert.Equal("requested", AdWorld.StateOf(m, Slot.Normal));
    }

    /// <summary>
    /// The log column tells the refusals apart. Only a missing connection adds a line of its own; a
    /// busy slot and an empty name are refused with just the line that opens the request.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, string[]> Fetches => new()
    {
        // connected, slot already busy, name → accepted, log lines of this fetch
        { true, false, "rewarded_video", true, ["ANM:RequestRewardedVideo:rewarded_video"] },
        { false, false, "rewarded_video", false, ["ANM:RequestRewardedVideo:rewarded_video", "ANM:Not Connected"] },
        { true, true, "rewarded_video", false, ["ANM:RequestRewardedVideo:rewarded_video"] },
        { true, false, "", false, ["ANM:RequestRewardedVideo:"] },
    };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void A_fetch_is_refused_without_a_connection_for_a_busy_slot_or_an_empty_name(bool connected, bool busy, string name, bool accepted, string[] log)
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        // The slot is made busy while the client is still connected, since a fetch without a
        // connection would be refused and leave the slot empty.
        if (busy) m.RequestRewardedVideo("rewarded_video");
        aw.Client.IsConnected = connected;
        // Both counts are taken after the set-up, so the first fetch of a busy row is not mistaken
        // for the one under test.
        int placementsBefore = aw.Client.Placements.Count;
        int logBefore = m.LogManager.History.Count;

        Assert.Equal(accepted, m.RequestRewardedVideo(name));

        Assert.Equal(log, m.LogManager.History.Skip(logBefore));
        // A refused fetch must not even create a placement at the client.
        Assert.Equal(accepted ? 1 : 0, aw.Client.Placements.Count - placementsBefore);
    }

    /// <summary>
    /// No frame is stepped in this test, so the time-out has to be raised inside the handling of
    /// the close itself, right after the dismiss notification. A wait of even one frame would fail
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_dismiss_time_out_of_zero_or_less_ends_the_slot_in_the_dismiss_step(float timeout)
    {
        var aw = new AdWorld();
        var m = Filled(aw, out var placement);
        var heard = new NotificationRecorder(m);

        Assert.True(m.ShowRewardedVideo(timeout));
        aw.Client.RaiseDismiss(placement);

        Assert.Equal(["RewardedVideoDismiss", "RewardedVideoDismissTimeout"], heard.Seen);
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Rewarded));
    }

    [Fact]
    public void A_closed_rewarded_video_without_an_ending_times_out_after_its_seconds()
    {
        var aw = new AdWorld();
        var m = Filled(aw, out var placement);
        var heard = new NotificationRecorder(m);
        // The time-out is handed over when showing, but it starts to run only with the close.
        m.ShowRewardedVideo(6f);
        Assert.Equal(1, placement.Shows);
        Assert.Equal("ANM:ShowReqardedVideo:Timeout = 6", m.LogManager.History[^1]);

        aw.Client.RaiseDismiss(placement);
        // In frames of 1/64 s the limit of 6 s is 384 frames. Stepping 5.9 s gives 378, so the
        // slot is still held; the 0.2 s after it adds 13, which makes 391 and passes the limit.
        aw.StepSeconds(5.9);
        Assert.DoesNotContain("RewardedVideoDismissTimeout", heard.Seen);
        Assert.Equal("filled", AdWorld.StateOf(m, Slot.Rewarded));

        aw.StepSeconds(0.2);
        Assert.Equal(["RewardedVideoDismiss", "RewardedVideoDismissTimeout"], heard.Seen);
        Assert.Equal("empty", AdWorld.StateOf(m, Slot.Rewarded));
        Assert.Contains("ANM:DismissTimeout", m.LogManager.History);
    }

    /// <summary>
    /// A reward, a completion or an error each settles a closed video. Whichever comes first must
    /// stop the waiting time-out, or the listener would hear of two endings for one video.
    /// </summary>
    [Theory]
    [InlineData(ClientEvent.Reward, Reward)]
    [InlineData(ClientEvent.VideoComplete, "RewardedVideoPlayComplete")]
    [InlineData(ClientEvent.VideoError, "RewardedVideoPlayFailure")]
    public void An_ending_after_the_close_cancels_the_dismiss_time_out(ClientEvent ending, string notification)
    {
        var aw = new AdWorld();
        var m = Filled(aw, out var placement);
        var heard = new NotificationRecorder(m);
        m.ShowRewardedVideo(6f);
        aw.Client.RaiseDismiss(placement);
        aw.StepSeconds(3);

        Raise(aw.Client, placement, ending);
        // With the 3 s before the ending, 13 s have now passed since the close, well beyond the 6
        // s limit, so a time-out still running would have shown up in the record.
        aw.StepSeconds(10);

        Assert.Equal(["RewardedVideoDismiss", notification], heard.Seen);
    }

    [Fact]
    public void Showing_a_slot_that_is_not_ready_shows_nothing()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        m.RequestRewardedVideo("rewarded_video");
        m.RequestNormalVideo("normal_video");
        m.RequestInterstitial("inter");

        Assert.False(m.ShowRewardedVideo(6f));
        Assert.False(m.ShowNormalVideo());
        Assert.False(m.ShowInterstitial());
        // Only the rewarded slot is filled, and its content is then withdrawn. This proves that
        // showing asks the placement for its present readiness and does not rely on the earlier
        // success.
        aw.Client.RaiseRequestSuccess(aw.Client.Placements[0]);
        aw.Client.Placements[0].IsContentReady = false;
        Assert.False(m.ShowRewardedVideo(6f));
        // A false result alone would not prove that the client was left alone, so the show calls
        // are counted too.
        Assert.All(aw.Client.Placements, p => Assert.Equal(0, p.Shows));
    }

    [Fact]
    public void Dismissing_the_content_empties_all_three_slots()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        // Each slot is requested and answered before the next one, because Last points at the
        // newest placement only.
        foreach (var slot in Enum.GetValues<Slot>())
        {
            AdWorld.Request(m, slot);
            aw.Client.RaiseRequestSuccess(aw.Client.Last);
        }

        m.DismissContent();

        Assert.All(Enum.GetValues<Slot>(), slot => Assert.Equal("empty", AdWorld.StateOf(m, slot)));
        Assert.True(aw.Client.Dismisses >= 1);
        // An empty slot must also be usable again: a fetch is refused while a slot is busy, so
        // this one is accepted only if the slot was really released.
        Assert.True(AdWorld.Request(m, Slot.Rewarded));
    }

    [Fact]
    public void The_reward_is_logged_without_its_token()
    {
        var aw = new AdWorld();
        var m = Filled(aw, out var placement);

        aw.Client.RaiseReward(placement, token: "do-not-log-me");

        Assert.Contains("ANM:OnRewardRequest:rewarded_video", m.LogManager.History);
        Assert.Contains("ANM:Request:req-1", m.LogManager.History);
        Assert.Contains("ANM:ItemID:gem, Quantity:3", m.LogManager.History);
        // The whole history is searched, not just the reward's lines, so the token may not appear
        // anywhere in the log.
        Assert.DoesNotContain("do-not-log-me", m.LogManager.GetHistorys(), StringComparison.Ordinal);
    }

    [Fact]
    public void It_listens_to_the_client_only_while_enabled()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        // Exactly one listener per client event; two would raise each notification twice.
        Assert.All(aw.Client.ListenerCounts, n => Assert.Equal(1, n));

        m.SceneObject.SetActive(false);
        Assert.All(aw.Client.ListenerCounts, n => Assert.Equal(0, n));
        m.SceneObject.SetActive(true);
        Assert.All(aw.Client.ListenerCounts, n => Assert.Equal(1, n));

        m.SceneObject.Destroy();
        // Destruction is given a frame to run before the listeners are counted.
        aw.Step();
        Assert.All(aw.Client.ListenerCounts, n => Assert.Equal(0, n));
        // The complete history: one set and one removal for each time it was enabled. A second
        // removal on destruction would add a fifth line and fail here.
        Assert.Equal(["ANM:SetCallback()", "ANM:RemoveCallback()", "ANM:SetCallback()", "ANM:RemoveCallback()"], m.LogManager.History);
    }

    [Fact]
    public void Connect_asks_the_client_only_when_it_is_not_connected()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();
        // The client is connected at this point, so the call must not reach it; only the second
        // one, after the connection is taken away, makes up the single connect counted below.
        m.StartConnect();
        aw.Client.IsConnected = false;
        m.StartConnect();

        Assert.Equal(1, aw.Client.Connects);
        aw.Client.RaiseConnectSuccess();
        aw.Client.RaiseConnectFailure();
        Assert.Equal(["ANM:Connect Success", "ANM:Connect Failure"], m.LogManager.History.TakeLast(2));
    }

    /// <summary>
    /// The editor switch alone changes nothing in a test run; only forced simulation selects the
    /// simulated manager.
    /// </summary>
    [Theory]
    [InlineData(false, false, typeof(AdNetworkManager))]
    [InlineData(true, false, typeof(AdNetworkManager))] // there is no development editor to run in
    [InlineData(false, true, typeof(AdNetworkManagerForEditor))]
    public void The_manager_is_made_on_an_object_of_its_own(bool useEditor, bool forced, Type expected)
    {
        var aw = new AdWorld();
        var parent = new Rookery.Engine.Scene.SceneObject(aw.World, "Owner");

        var child = AdNetworkManager.CreateManager(parent, useEditor, forced);
        var loose = AdNetworkManager.CreateManager(null, useEditor, forced);

        Assert.IsType(expected, child);
        Assert.Equal("AdNetworkManager", child.Name);
        Assert.Same(parent, child.SceneObject.Parent);
        // Without a parent the object goes to the persistent scene, so it does not depend on an
        // owner to keep it.
        Assert.True(loose.SceneObject.Scene.IsPersistent);
    }

    /// <summary>
    /// The same calls are checked twice, in the manager's log and in what the fake client received.
    /// The Google Play data and signature are logged as (withheld) but must reach the client in
    /// full. A null argument leaves an empty place in the log line, as between AppBoot and 0.
    /// </summary>
    [Fact]
    public void Tracking_forms_are_logged_and_passed_on_unchanged_with_the_purchase_token_kept_out_of_the_log()
    {
        var aw = new AdWorld();
        var m = AdWorld.Wrapper();

        m.TrackEvent("Boot", 7);
        m.TrackEvent("Event", "Open", 2);
        m.TrackEvent("Event", "NewGame", "AppBoot", null, 0);
        m.TrackEvent("Event", "Score", "Main", "Day", "a", 1, "b", 2, "c", 3);
        m.TrackPurchase("pack", "JPY", 120.5, "spring");
        m.TrackPurchaseInAppleAppStore("pack", "JPY", 120.5, "t-9", null);
        m.TrackPurchaseInGooglePlayStore("sku", "data", "sig", "spring");

        Assert.Equal(
        [
            "ANM:TrackEvent:Boot, 7",
            "ANM:TrackEvent:Event, Open, 2",
            "ANM:TrackEvent:Event, NewGame, AppBoot, , 0",
            "ANM:TrackEvent:Event, Score, Main, Day, a, 1, b, 2, c, 3",
            "ANM:TrackPurchase:pack, JPY, 120.5, spring",
            "ANM:TrackPurchaseInAppleAppStore:\n  pack, JPY, 120.5, t-9, ",
            "ANM:TrackPurchaseInGooglePlayStore:\n  sku, (withheld), (withheld), spring",
        ], m.LogManager.History.Skip(1));
        Assert.Equal(
        [
            "Boot|7", "Event|Open|2", "Event|NewGame|AppBoot|null|0", "Event|Score|Main|Day|a=1|b=2|c=3",
            "purchase|pack|JPY|120.5|spring", "apple|pack|JPY|120.5|t-9|", "google|sku|data|sig|spring",
        ], aw.Client.Tracked);
    }

    /// <summary>
    /// Makes a manager whose rewarded slot is ready to show, and hands out the placement so that
    /// the test can raise later events for it. A recorder attached afterwards does not hear the
    /// request's success, so expected lists begin with the show.
    /// </summary>
    private static AdNetworkManager Filled(AdWorld aw, out FakePlacement placement)
    {
        var m = AdWorld.Wrapper();
        m.RequestRewardedVideo("rewarded_video");
        placement = aw.Client.Last;
        aw.Client.RaiseRequestSuccess(placement);
        return m;
    }
}

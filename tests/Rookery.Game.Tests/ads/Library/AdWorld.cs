/*
 * Shared support for the ad library tests: a headless world with an ad client registered, helpers
 * that treat the three slots alike, and a recorder of notifications. A test creates AdWorld first
 * and the manager through Wrapper next, then attaches a NotificationRecorder before the calls it
 * wants to hear. Time moves only through Step and StepSeconds.
 */
using Norvale.Ads;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;

namespace Rookery.Game.Tests.Ads.Library;

/// <summary>The three slots of the wrapper, for tables of cases.</summary>
public enum Slot
{
    /// <summary>
    /// Enum.GetValues returns the members in order of value, so tests that loop over the slots go
    /// rewarded, normal, interstitial.
    /// </summary>
    Rewarded = 0,
    Normal = 1,
    Interstitial = 2,
}

/// <summary>A headless world with a fake ad network among its services; frames are 1/64 s.</summary>
internal sealed class AdWorld
{
    public const double Dt = TestWorld.Dt;

    public AdWorld(IAdNetworkClient? client = null)
    {
        World = new World();
        Test = new TestWorld(World);
        // Client is never null. If a test passes a client of another type, that one is registered
        // as the service and Client is a separate fake that is not.
        Client = client as FakeAdClient ?? new FakeAdClient();
        World.Services.Extra[typeof(IAdNetworkClient)] = client ?? Client;
    }

    public World World { get; }
    public TestWorld Test { get; }
    public FakeAdClient Client { get; }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps whole frames until at least that many seconds have passed.</summary>
    public void StepSeconds(double seconds) => Test.StepSeconds(seconds);

    /// <summary>
    /// Made without a parent, and with the editor switch on, which by itself still gives the
    /// ordinary manager; forcedSimulation decides the type.
    /// </summary>
    public static AdNetworkManager Wrapper(bool forcedSimulation = false) => AdNetworkManager.CreateManager(null, true, forcedSimulation);

    public static string PlacementName(Slot slot) => slot switch
    {
        Slot.Rewarded => "rewarded_video",
        Slot.Normal => "normal_video",
        _ => "inter",
    };

    public static bool Request(AdNetworkManager m, Slot slot, string? name = null)
    {
        // Only null is replaced by the slot's usual name; an empty string goes through as it is.
        name ??= PlacementName(slot);
        return slot switch
        {
            Slot.Rewarded => m.RequestRewardedVideo(name),
            Slot.Normal => m.RequestNormalVideo(name),
            _ => m.RequestInterstitial(name),
        };
    }

    /// <summary>"empty", "requested" (asked for, no content yet) or "filled" (ready to show).</summary>
    public static string StateOf(AdNetworkManager m, Slot slot)
    {
        var (placement, ready) = slot switch
        {
            Slot.Rewarded => (m.RewardedVideoPlacement, m.IsReadyRewardedVideo),
            Slot.Normal => (m.NormalVideoPlacement, m.IsReadyNormalVideo),
            _ => (m.InterstitialPlacement, m.IsReadyInterstitial),
        };
        // The placement is looked at first, so a slot without one is empty whatever its ready flag
        // says. An accepted request gives "requested" until its content is ready, then "filled".
        return placement == null ? "empty" : ready ? "filled" : "requested";
    }
}

/// <summary>Every notification of a wrapper, by name without its "On", in the order raised.</summary>
internal sealed class NotificationRecorder
{
    /// <summary>
    /// Subscribes at once and does not unsubscribe, so it misses whatever was raised before it was
    /// made. All handlers add to one list, which keeps the order across slots as well as within
    /// one.
    /// </summary>
    public NotificationRecorder(AdNetworkManager m)
    {
        m.OnRewardedVideoRequestSuccess += () => Seen.Add("RewardedVideoRequestSuccess");
        m.OnRewardedVideoRequestFailure += () => Seen.Add("RewardedVideoRequestFailure");
        m.OnRewardedVideoStart += () => Seen.Add("RewardedVideoStart");
        m.OnRewardedVideoDismiss += () => Seen.Add("RewardedVideoDismiss");
        m.OnRewardedVideoPlayComplete += () => Seen.Add("RewardedVideoPlayComplete");
        m.OnRewardedVideoPlayFailure += () => Seen.Add("RewardedVideoPlayFailure");
        m.OnRewardedVideoDismissTimeout += () => Seen.Add("RewardedVideoDismissTimeout");
        // The reward is the one entry with arguments, written without a space after the comma, as
        // in RewardedVideoRewardRequest(gem,3). Expected texts must match it exactly.
        m.OnRewardedVideoRewardRequest += (item, quantity) => Seen.Add($"RewardedVideoRewardRequest({item},{quantity})");
        m.OnNormalVideoRequestSuccess += () => Seen.Add("NormalVideoRequestSuccess");
        m.OnNormalVideoRequestFailure += () => Seen.Add("NormalVideoRequestFailure");
        m.OnNormalVideoStart += () => Seen.Add("NormalVideoStart");
        m.OnNormalVideoDismiss += () => Seen.Add("NormalVideoDismiss");
        m.OnNormalVideoPlayComplete += () => Seen.Add("NormalVideoPlayComplete");
        m.OnNormalVideoPlayFailure += () => Seen.Add("NormalVideoPlayFailure");
        m.OnInterstitialRequestSuccess += () => Seen.Add("InterstitialRequestSuccess");
        m.OnInterstitialRequestFailure += () => Seen.Add("InterstitialRequestFailure");
        m.OnInterstitialShow += () => Seen.Add("InterstitialShow");
        m.OnInterstitialDismiss += () => Seen.Add("InterstitialDismiss");
        m.OnInterstitialShowComplete += () => Seen.Add("InterstitialShowComplete");
    }

    /// <summary>
    /// Tests may clear this list to drop the notifications of their set-up.
    /// </summary>
    public List<string> Seen { get; } = new();
}

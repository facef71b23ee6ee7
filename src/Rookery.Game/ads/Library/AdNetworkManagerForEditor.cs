/*
 * Answers ad fetches and plays shows with timers alone, keeping its state in the request and
 * success slots inherited from the base class. A request method goes through Simulate, which fills
 * the request slot and reports the outcome before it returns; a success copies the placement to
 * the success slot. A show method needs both slots filled, reports the start, then starts a
 * routine that waits and reports the close and, for a video, the ending. The On... methods compare
 * the placement they get with the slots to choose which notification to raise.
 */
using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Services;

namespace Norvale.Ads;

/// <summary>
/// A network without a network: every fetch is answered at once and a shown video plays as two
/// timed steps (closed after 2 s, ended 0.5 s later), each outcome as the debug switches say.
/// It stands in for the client, so it talks to none.
/// </summary>
public class AdNetworkManagerForEditor : AdNetworkManager
{
    /// <summary>
    /// Passed as the error text by both a failed fetch and a failed video.
    /// </summary>
    public const string FlagError = "error from flag";
    public const float VideoSeconds = 2f;
    public const float VideoEndSeconds = 0.5f;
    public const float InterstitialSeconds = 2f;

    /// <summary>
    /// All switches start as true, so an untouched instance connects, fetches, is ready and
    /// completes its videos.
    /// </summary>
    public sealed class DebugFlag
    {
        public bool IsConnected = true;

        /// <summary>A fetch succeeds (else fails with <see cref="FlagError"/>).</summary>
        public bool RequestSuccess = true;

        /// <summary>A filled slot counts as ready.</summary>
        public bool IsReady = true;

        /// <summary>A video ends with a completion (else with a video error).</summary>
        public bool ShowContentSuccess = true;
    }

    /// <summary>
    /// Each switch is read when its step runs, not when the fetch or show began.
    /// </summary>
    public DebugFlag flag = new();

    /// <summary>
    /// Reports the switch only; neither Simulate nor the show methods consult it.
    /// </summary>
    public override bool IsConnected => flag.IsConnected;

    public override bool IsReadyRewardedVideo => IsFilled(m_rewardedVideoRequestPlacement, m_rewardedVideoSuccessPlacement);

    public override bool IsReadyNormalVideo => IsFilled(m_normalVideoRequestPlacement, m_normalVideoSuccessPlacement);

    public override bool IsReadyInterstitial => IsFilled(m_interstitialRequestPlacement, m_interstitialSuccessPlacement);

    /// <summary>
    /// With no client to hand back, every outcome has to come from Simulate and the two show
    /// routines.
    /// </summary>
    protected override IAdNetworkClient? FindClient() => null;

    protected override void Start()
    {
        // The base Start is not called. The connection is reported as made straight away, whatever
        // flag.IsConnected says.
        m_logPrefix = "ANM.E:";
        OnConnectSuccess();
    }

    // A busy slot or a missing connection stops nothing here: a new fetch replaces the old one.
    public override bool RequestRewardedVideo(string placementName) =>
        Simulate("RequestRewardedVideo:", placementName, ref m_rewardedVideoRequestPlacement);

    public override bool RequestNormalVideo(string placementName) =>
        Simulate("RequestNormalVideo:", placementName, ref m_normalVideoRequestPlacement);

    public override bool RequestInterstitial(string placementName) =>
        Simulate("RequestInterstitial:", placementName, ref m_interstitialRequestPlacement);

    /// <summary>
    /// The slot comes by reference so that one body serves all three kinds. The result tells
    /// whether the fetch was accepted, not whether it succeeded: with RequestSuccess off it still
    /// returns true, after the failure has been reported.
    /// </summary>
    private bool Simulate(string logWord, string placementName, ref IAdPlacement? slot)
    {
        Log(logWord + placementName);
        // Refused before the slot is touched, so an earlier fetch stays as it was and no outcome
        // is reported.
        if (string.IsNullOrEmpty(placementName)) return false;
        var placement = new SimulatedPlacement(placementName);
        // The slot must be filled before the outcome is reported, because OnRequestSuccess finds
        // the kind of ad by comparing the placement with the request slots.
        slot = placement;
        if (flag.RequestSuccess) OnRequestSuccess(placement);
        else OnRequestFailure(placement, FlagError);
        return true;
    }

    protected override void OnRequestSuccess(IAdPlacement? placement)
    {
        Log("OnRequestSuccess:" + NameOf(placement));
        // The first matching slot wins, in the order rewarded, normal, interstitial; a placement
        // that matches none is only logged.
        if (IsEquals(m_rewardedVideoRequestPlacement, placement))
        {
            // Stored before the notification, so a handler that shows the video at once finds the
            // slot filled.
            m_rewardedVideoSuccessPlacement = placement;
            DoNotification(OnRewardedVideoRequestSuccess);
        }
        else if (IsEquals(m_normalVideoRequestPlacement, placement))
        {
            m_normalVideoSuccessPlacement = placement;
            DoNotification(OnNormalVideoRequestSuccess);
        }
        else if (IsEquals(m_interstitialRequestPlacement, placement))
        {
            m_interstitialSuccessPlacement = placement;
            DoNotification(OnInterstitialRequestSuccess);
        }
    }

    /// <summary>
    /// The error text is neither logged nor passed on; the inherited FailRequest gets only the
    /// placement.
    /// </summary>
    protected override void OnRequestFailure(IAdPlacement? placement, string error)
    {
        Log("OnRequestFailure:" + NameOf(placement));
        FailRequest(placement);
    }

    /// <summary>No dismiss time-out, and the normal slot stays filled.</summary>
    protected override void OnContentDismiss(IAdPlacement? placement)
    {
        Log("OnContentDismiss:" + NameOf(placement));
        // Compared with the success slots, since what closes is content that was fetched and then
        // shown.
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement)) DoNotification(OnRewardedVideoDismiss);
        else if (IsEquals(m_normalVideoSuccessPlacement, placement)) DoNotification(OnNormalVideoDismiss);
        else if (IsEquals(m_interstitialSuccessPlacement, placement)) DismissInterstitial(placement);
    }

    protected override void OnVideoStart(IAdPlacement? placement)
    {
        Log("OnVideoStart:" + NameOf(placement));
        // The two video shows report their start here, while ShowInterstitial reports through
        // OnContentShow.
        NotifyStart(placement, includeInterstitial: false);
    }

    protected override void OnVideoComplete(IAdPlacement? placement)
    {
        Log("OnVideoComplete:" + NameOf(placement));
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement)) DoNotification(OnRewardedVideoPlayComplete);
        else if (IsEquals(m_normalVideoSuccessPlacement, placement)) DoNotification(OnNormalVideoPlayComplete);
        // Comes last, because the comparisons above need the placement to be still in its success
        // slot.
        FinishPlacement(placement);
    }

    protected override void OnVideoError(IAdPlacement? placement, string errorMessage)
    {
        Log("OnVideoError:" + NameOf(placement));
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement)) DoNotification(OnRewardedVideoPlayFailure);
        else if (IsEquals(m_normalVideoSuccessPlacement, placement)) DoNotification(OnNormalVideoPlayFailure);
        // As after a completion, a failed video is finished too, once its failure has been
        // notified.
        FinishPlacement(placement);
    }

    /// <summary>No reward is passed on.</summary>
    protected override void OnRewardRequest(IAdPlacement? placement, AdActionRequest request, string itemId, int quantity)
    {
        Log("OnRewardRequest:" + NameOf(placement));
        FinishPlacement(placement);
    }

    /// <summary>
    /// The product id and the request go unused; the placement is simply finished.
    /// </summary>
    protected override void OnPurchaseRequest(IAdPlacement? placement, AdActionRequest request, string productId)
    {
        Log("OnPurchaseRequest:" + NameOf(placement));
        FinishPlacement(placement);
    }

    public override void FinishPlacement(IAdPlacement? placement)
    {
        // A null placement is logged but still handed to the base method.
        if (placement == null) Log("FinishPlacement:placement is null");
        base.FinishPlacement(placement);
    }

    /// <summary>The dismiss time-out is not used here.</summary>
    public override bool ShowRewardedVideo(float dismissTimeout)
    {
        Log("ShowRewardedVideo");
        // Nothing is notified when no video is ready, so the false result is the caller's only
        // sign.
        if (!IsReadyRewardedVideo) return false;
        var placement = m_rewardedVideoSuccessPlacement;
        // Reported inside this call, so the start comes before the method returns true.
        OnVideoStart(placement);
        // The routine gets the placement itself, so a fetch that refills the slot during play does
        // not change which one it reports on.
        StartRoutine(_ShowVideo(placement));
        return true;
    }

    public override bool ShowNormalVideo()
    {
        Log("ShowNormalVideo");
        if (!IsReadyNormalVideo) return false;
        var placement = m_normalVideoSuccessPlacement;
        OnVideoStart(placement);
        // Takes the same timed course as a rewarded video; the slot comparisons later tell the two
        // apart.
        StartRoutine(_ShowVideo(placement));
        return true;
    }

    public override bool ShowInterstitial()
    {
        Log("ShowInterstitial");
        if (!IsReadyInterstitial) return false;
        OnContentShow(m_interstitialSuccessPlacement);
        // No placement is handed over: the routine reads the success slot after its wait.
        StartRoutine(_ShowInterstitial());
        return true;
    }

    /// <summary>
    /// Works on all three kinds, whether or not anything is fetched or showing.
    /// </summary>
    public override void DismissContent()
    {
        Log("DismissContent");
        DeleteRewardedVideoRequest();
        DeleteNormalVideoRequest();
        DeleteInterstitialRequest();
    }

    /// <summary>
    /// With a start at 0 s, the close is reported at 2 s and the ending at 2.5 s.
    /// ShowContentSuccess is read at 2.5 s, so switching it during play still decides the ending.
    /// </summary>
    protected virtual IEnumerator _ShowVideo(IAdPlacement? placement)
    {
        yield return Wait.Seconds(VideoSeconds);
        OnContentDismiss(placement);
        yield return Wait.Seconds(VideoEndSeconds);
        if (flag.ShowContentSuccess) OnVideoComplete(placement);
        else OnVideoError(placement, FlagError);
    }

    protected virtual IEnumerator _ShowInterstitial()
    {
        yield return Wait.Seconds(InterstitialSeconds);
        OnContentDismiss(m_interstitialSuccessPlacement);
    }

    /// <summary>
    /// IsReady can only hold back a filled slot; it cannot make an empty one ready.
    /// </summary>
    private bool IsFilled(IAdPlacement? request, IAdPlacement? success) => request != null && success != null && flag.IsReady;

    /// <summary>A placement that always has content at once and plays nothing itself.</summary>
    private sealed class SimulatedPlacement(string name) : IAdPlacement
    {
        /// <summary>
        /// The name is all it carries, as the outcomes are raised by the manager and not by the
        /// placement.
        /// </summary>
        public string Name { get; } = name;
        public bool IsContentAvailable => true;
        public bool IsContentReady => true;
        public void RequestContent() { }
        public void ShowContent() { }
    }
}

using System.Collections;

// Fetching and showing videos, and the single-use callbacks of each.
public sealed partial class NorvaleAdsManager
{
    /// <summary>
    /// Fetches the rewarded video. Exactly one callback runs: success, failure, or the time-out after
    /// 15 s without an answer; an answer after the time-out runs none. A new fetch replaces the
    /// callbacks of one still waiting.
    /// </summary>
    public void RequestRewardedVideo(Action successCallback, Action failureCallback, Action timeOutCallback)
    {
        rewardVideoRequestTimeOutCount = 0f;
        rewardVideoRequestSuccess = successCallback;
        rewardVideoRequestFailure = failureCallback;
        rewardVideoRequestTimeOunt = timeOutCallback;
        _requestPending = true;
        // A refused fetch (no connection, say) is not answered: it ends in the time-out.
        adNetworkManager?.RequestRewardedVideo(rewardedVideoPlacementName);
    }

    /// <summary>
    /// Shows the fetched rewarded video: success once it completes or rewards, failure when it cannot
    /// play, dismiss when it is closed, dismiss time-out when nothing follows the close. With no
    /// video ready the failure runs at once.
    /// </summary>
    public void PlayRewardedVideo(Action successCallback, Action failureCallback, Action dismissCallback, Action dismissTimeoutCallback)
    {
        ClearShow();
        if (IsReadyRewardedVideo)
        {
            rewaredVideoSuccess = successCallback;
            rewaredVideoFailure = failureCallback;
            rewaredVideoDismiss = dismissCallback;
            rewaredVideoDismissTimeout = dismissTimeoutCallback;
            _showPending = true;
            if (adNetworkManager!.ShowRewardedVideo(RewardedVideoDismissTimeout)) return;
            ClearShow();
        }
        ReleaseStaleRewardedSlot();
        failureCallback?.Invoke();
    }

    /// <summary>Fetches the normal video, so that a later <see cref="PlayNormalVideo"/> has one to show.</summary>
    public void RequestNormalVideo() => adNetworkManager?.RequestNormalVideo(normalVideoPlacementName);

    /// <summary>Shows the normal video; the callback runs once when it is closed, completes or fails, or at once when none is ready.</summary>
    public void PlayNormalVideo(Action dismissCallback)
    {
        if (IsReadyNormalVideo)
        {
            normalVideoDismiss = dismissCallback;
            if (adNetworkManager!.ShowNormalVideo()) return;
            normalVideoDismiss = null;
        }
        dismissCallback?.Invoke();
    }

    public void RequestInterstitial() => adNetworkManager?.RequestInterstitial(interstitialPlacementName);

    public void ShowInterstitial() => adNetworkManager?.ShowInterstitial();

    private void RequestTimedOut()
    {
        var timeOut = rewardVideoRequestTimeOunt;
        ClearRequest();
        // Drop the unanswered fetch too, or the wrapper would refuse every later one while it waits.
        if (!_showPending) adNetworkManager?.DeleteRewardedVideoRequest();
        timeOut?.Invoke();
    }

    /// <summary>A fetched video that could not be shown is dropped, so the next offer fetches afresh.</summary>
    private void ReleaseStaleRewardedSlot()
    {
        if (_requestPending || adNetworkManager?.RewardedVideoPlacement == null) return;
        adNetworkManager.DeleteRewardedVideoRequest();
    }

    private void ClearRequest()
    {
        rewardVideoRequestSuccess = null;
        rewardVideoRequestFailure = null;
        rewardVideoRequestTimeOunt = null;
        rewardVideoRequestTimeOutCount = 0f;
        _requestPending = false;
    }

    private void ClearShow()
    {
        rewaredVideoSuccess = null;
        rewaredVideoFailure = null;
        rewaredVideoDismiss = null;
        rewaredVideoDismissTimeout = null;
        _showPending = false;
    }

    // Each outcome clears every callback of its request or show before running its own, so a new
    // request made inside the callback is kept.
    private void EndRequest(Action? outcome)
    {
        ClearRequest();
        outcome?.Invoke();
    }

    private void EndShow(Action? outcome)
    {
        ClearShow();
        outcome?.Invoke();
    }

    private static void RunOnce(ref Action? callback)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    private void OnVideoRequestSuccess() => EndRequest(rewardVideoRequestSuccess);

    private void OnVideoRequestFailure() => EndRequest(rewardVideoRequestFailure);

    private void OnVideoStart() { }

    private void OnVideoDismiss() => RunOnce(ref rewaredVideoDismiss);

    private void OnVideoPlayComplete() => EndShow(rewaredVideoSuccess);

    private void OnVideoPlayFailure() => EndShow(rewaredVideoFailure);

    private void OnVideoPlayDismissTimeout() => EndShow(rewaredVideoDismissTimeout);

    /// <summary>The item and quantity are not used: a reward is a success like a completion.</summary>
    private void OnVideoPlayRewardRequest(string itemId, int quantity) => EndShow(rewaredVideoSuccess);

    private void OnNormalVideoRequestSuccess() { }

    private void OnNormalVideoRequestFailure() { }

    private void OnNormalVideoStart() { }

    private void OnNormalVideoDismiss() => RunOnce(ref normalVideoDismiss);

    private void OnInterstitialRequestSuccess() { }

    private void OnInterstitialRequestFailure() { }

    private void OnInterstitialShow() { }

    private void OnInterstitialDismiss() { }

    private void OnInterstitialShowComplete() { }
}

/*
 * Turns the advertising client's events into slot changes and notifications for the game, once
 * SetCallback has hooked the handlers up. A request's answer fills the slot's success field or
 * empties the slot; show, dismiss, complete and error events are then looked up in the success
 * fields. A closed rewarded video starts a time-out routine, whose handle is shared with the
 * handlers that end the wait. Matching goes by name and stops at the first hit, so slots in use
 * together need different placement names.
 */
using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Services;

namespace Norvale.Ads;

// The client's events, each matched to the first slot in the order rewarded, normal, interstitial.
public partial class AdNetworkManager
{
    /// <summary>
    /// Only logged: IsConnected asks the client itself, so no connection state is kept here.
    /// </summary>
    protected virtual void OnConnectSuccess() => Log("Connect Success");

    protected virtual void OnConnectFailure() => Log("Connect Failure");

    protected virtual void OnRequestSuccess(IAdPlacement? placement)
    {
        Log("OnRequestSuccess:" + NameOf(placement));
        bool available = placement?.IsContentAvailable ?? false;
        Log("IsContentAvailable:" + (available ? "True" : "False"));
        // IsEquals is false when either side is null, so a null placement falls through all three
        // branches.
        if (IsEquals(m_rewardedVideoRequestPlacement, placement))
        {
            if (available)
            {
                // Set before notifying, so a listener that checks IsReadyRewardedVideo already
                // sees this placement.
                m_rewardedVideoSuccessPlacement = placement;
                DoNotification(OnRewardedVideoRequestSuccess);
            }
            else
            {
                // An answer without content counts as a failure. The slot is emptied before
                // listeners hear of it, because Request returns false while it is taken.
                DeleteRewardedVideoRequest();
                DoNotification(OnRewardedVideoRequestFailure);
            }
        }
        else if (IsEquals(m_normalVideoRequestPlacement, placement))
        {
            if (available)
            {
                m_normalVideoSuccessPlacement = placement;
                DoNotification(OnNormalVideoRequestSuccess);
            }
            else
            {
                DeleteNormalVideoRequest();
                DoNotification(OnNormalVideoRequestFailure);
            }
        }
        else if (IsEquals(m_interstitialRequestPlacement, placement))
        {
            if (available)
            {
                m_interstitialSuccessPlacement = placement;
                DoNotification(OnInterstitialRequestSuccess);
            }
            else
            {
                DeleteInterstitialRequest();
                DoNotification(OnInterstitialRequestFailure);
            }
        }
    }

    protected virtual void OnRequestFailure(IAdPlacement? placement, string error)
    {
        Log("OnRequestFailure:" + NameOf(placement));
        Log("error:" + error);
        // The error text goes no further than the log; listeners get a notification without
        // arguments.
        FailRequest(placement);
    }

    /// <summary>The first slot asking for this placement is emptied and reports its failure.</summary>
    protected void FailRequest(IAdPlacement? placement)
    {
        if (IsEquals(m_rewardedVideoRequestPlacement, placement))
        {
            DeleteRewardedVideoRequest();
            DoNotification(OnRewardedVideoRequestFailure);
        }
        else if (IsEquals(m_normalVideoRequestPlacement, placement))
        {
            DeleteNormalVideoRequest();
            DoNotification(OnNormalVideoRequestFailure);
        }
        else if (IsEquals(m_interstitialRequestPlacement, placement))
        {
            DeleteInterstitialRequest();
            DoNotification(OnInterstitialRequestFailure);
        }
    }

    /// <summary>
    /// Raises nothing: readiness is read from the placement itself when a caller asks
    /// IsReadyRewardedVideo or its siblings.
    /// </summary>
    protected virtual void OnContentReady(IAdPlacement? placement) => Log("OnContentReady:" + NameOf(placement));

    protected virtual void OnContentShow(IAdPlacement? placement)
    {
        Log("OnContentShow:" + NameOf(placement));
        NotifyStart(placement, includeInterstitial: true);
    }

    /// <summary>The client may report both a show and a video start for one video: the start can come twice.</summary>
    protected virtual void OnVideoStart(IAdPlacement? placement)
    {
        Log("OnVideoStart:" + NameOf(placement));
        NotifyStart(placement, includeInterstitial: true);
    }

    /// <summary>
    /// Looks at the success fields, so a placement requested but not yet filled raises no start.
    /// </summary>
    protected void NotifyStart(IAdPlacement? placement, bool includeInterstitial)
    {
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement)) DoNotification(OnRewardedVideoStart);
        else if (IsEquals(m_normalVideoSuccessPlacement, placement)) DoNotification(OnNormalVideoStart);
        else if (includeInterstitial && IsEquals(m_interstitialSuccessPlacement, placement)) DoNotification(OnInterstitialShow);
    }

    protected virtual void OnContentDismiss(IAdPlacement? placement)
    {
        Log("OnContentDismiss:" + NameOf(placement));
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement))
        {
            DoNotification(OnRewardedVideoDismiss);
            // The slot stays filled during the wait, so a late completion or error still finds it.
            m_dismissTimeoutRoutine = StartRoutine(DismissTimeout());
        }
        else if (IsEquals(m_normalVideoSuccessPlacement, placement))
        {
            // Listeners run while the slot is still taken, so RequestNormalVideo called from this
            // notification returns false.
            DoNotification(OnNormalVideoDismiss);
            DeleteNormalVideoRequest();
        }
        else if (IsEquals(m_interstitialSuccessPlacement, placement))
        {
            DismissInterstitial(placement);
        }
    }

    protected void DismissInterstitial(IAdPlacement? placement)
    {
        // Emptied first, unlike the normal video, so a listener of either notification can request
        // the next interstitial.
        FinishPlacement(placement);
        DoNotification(OnInterstitialDismiss);
        DoNotification(OnInterstitialShowComplete);
    }

    protected virtual void OnVideoComplete(IAdPlacement? placement)
    {
        Log("OnVideoComplete");
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement))
        {
            // Without this the routine would later report a time-out for a completed video and
            // empty a slot that may by then hold a new request.
            StopDismissTimeout();
            DoNotification(OnRewardedVideoPlayComplete);
        }
        else if (IsEquals(m_normalVideoSuccessPlacement, placement))
        {
            DoNotification(OnNormalVideoPlayComplete);
        }
        // An interstitial gets no completion notification here, but its slot is emptied. A
        // rewarded slot emptied before the dismissal no longer matches there, so no wait starts.
        FinishPlacement(placement);
    }

    protected virtual void OnVideoError(IAdPlacement? placement, string errorMessage)
    {
        Log("OnError:" + NameOf(placement));
        Log("errorMessage:" + errorMessage);
        if (IsEquals(m_rewardedVideoSuccessPlacement, placement))
        {
            StopDismissTimeout();
            DoNotification(OnRewardedVideoPlayFailure);
        }
        else if (IsEquals(m_normalVideoSuccessPlacement, placement))
        {
            DoNotification(OnNormalVideoPlayFailure);
        }
        // A failed interstitial is emptied without a notification of its own.
        FinishPlacement(placement);
    }

    /// <summary>A reward is passed on whatever placement it names. The request's token is never logged.</summary>
    protected virtual void OnRewardRequest(IAdPlacement? placement, AdActionRequest request, string itemId, int quantity)
    {
        Log("OnRewardRequest:" + NameOf(placement));
        Log("Request:" + request.RequestId);
        Log("ItemID:" + itemId + ", Quantity:" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StopDismissTimeout();
        // Invoked directly because DoNotification takes only handlers without arguments.
        OnRewardedVideoRewardRequest?.Invoke(itemId, quantity);
        FinishPlacement(placement);
    }

    /// <summary>
    /// Raises no notification; the effect is the log entries and the emptied rewarded or
    /// interstitial slot.
    /// </summary>
    protected virtual void OnPurchaseRequest(IAdPlacement? placement, AdActionRequest request, string productId)
    {
        Log("OnPurchaseRequest:" + NameOf(placement));
        Log("Request:" + request.RequestId);
        Log("ProductID:" + productId);
        FinishPlacement(placement);
    }

    /// <summary>
    /// Empties the rewarded or interstitial slot that holds this placement. The normal slot is left
    /// alone: it empties when its video is dismissed or its fetch fails.
    /// </summary>
    public virtual void FinishPlacement(IAdPlacement? placement)
    {
        Log("FinishPlacement:" + NameOf(placement));
        // Checking the request fields too empties a slot still waiting for content. Only the first
        // match goes: if both slots held "bonus", the interstitial would stay.
        if (IsEquals(m_rewardedVideoRequestPlacement, placement) || IsEquals(m_rewardedVideoSuccessPlacement, placement))
            DeleteRewardedVideoRequest();
        else if (IsEquals(m_interstitialRequestPlacement, placement) || IsEquals(m_interstitialSuccessPlacement, placement))
            DeleteInterstitialRequest();
    }

    /// <summary>After a closed rewarded video: waits for a completion or reward, else reports the time-out and empties the slot.</summary>
    public virtual IEnumerator DismissTimeout()
    {
        // ShowRewardedVideo sets the seconds: 2.5 waits that long, while -1 is stored as 0 and
        // skips the wait.
        if (m_dismissTimeout > 0f) yield return Wait.Seconds(m_dismissTimeout);
        Log("DismissTimeout");
        DoNotification(OnRewardedVideoDismissTimeout);
        DeleteRewardedVideoRequest();
    }

    public virtual void StopDismissTimeout()
    {
        // A null handle is accepted, so handlers can call this whether or not a wait was started.
        m_dismissTimeoutRoutine?.Stop();
        m_dismissTimeoutRoutine = null;
    }
}

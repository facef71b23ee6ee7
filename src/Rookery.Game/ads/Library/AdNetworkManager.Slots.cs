using System.Globalization;
using Rookery.Engine.Services;

namespace Norvale.Ads;

// Fetching, showing and emptying the three slots.
public partial class AdNetworkManager
{
    /// <summary>Fetches the rewarded placement of that name; false when not connected, the slot is busy or the name empty.</summary>
    public virtual bool RequestRewardedVideo(string placementName) =>
        Request("RequestRewardedVideo:", placementName, ref m_rewardedVideoRequestPlacement);

    public virtual bool RequestNormalVideo(string placementName) =>
        Request("RequestNormalVideo:", placementName, ref m_normalVideoRequestPlacement);

    public virtual bool RequestInterstitial(string placementName) =>
        Request("RequestInterstitial:", placementName, ref m_interstitialRequestPlacement);

    private bool Request(string logWord, string placementName, ref IAdPlacement? slot)
    {
        Log(logWord + placementName);
        if (!IsConnected)
        {
            Log("Not Connected");
            return false;
        }
        if (slot != null || string.IsNullOrEmpty(placementName) || Client is not { } client) return false;
        var placement = client.CreatePlacement(placementName);
        // Stored before asking, so an answer given inside the call still finds its slot.
        slot = placement;
        placement.RequestContent();
        return true;
    }

    /// <summary>Empties the rewarded slot and closes any content on screen; true when a request was there.</summary>
    public virtual bool DeleteRewardedVideoRequest()
    {
        Log("DeleteRewardedVideoRequest");
        bool had = m_rewardedVideoRequestPlacement != null;
        m_rewardedVideoRequestPlacement = null;
        m_rewardedVideoSuccessPlacement = null;
        Client?.DismissContent();
        return had;
    }

    public virtual bool DeleteNormalVideoRequest()
    {
        Log("DeleteVideoRequest");
        bool had = m_normalVideoRequestPlacement != null;
        m_normalVideoRequestPlacement = null;
        m_normalVideoSuccessPlacement = null;
        Client?.DismissContent();
        return had;
    }

    public virtual bool DeleteInterstitialRequest()
    {
        Log("DeleteInterstitialRequest");
        bool had = m_interstitialRequestPlacement != null;
        m_interstitialRequestPlacement = null;
        m_interstitialSuccessPlacement = null;
        Client?.DismissContent();
        return had;
    }

    /// <summary>
    /// Shows the fetched rewarded video. Once it is closed, a completion or reward is awaited for
    /// <paramref name="dismissTimeout"/> seconds (a negative value counts as 0).
    /// </summary>
    public virtual bool ShowRewardedVideo(float dismissTimeout)
    {
        Log("ShowReqardedVideo:Timeout = " + dismissTimeout.ToString(CultureInfo.InvariantCulture));
        m_dismissTimeout = dismissTimeout < 0f ? 0f : dismissTimeout;
        m_dismissTimeoutRoutine = null;
        if (!IsReadyRewardedVideo) return false;
        m_rewardedVideoSuccessPlacement!.ShowContent();
        return true;
    }

    public virtual bool ShowNormalVideo()
    {
        Log("ShowNormalVideo");
        if (!IsReadyNormalVideo) return false;
        m_normalVideoSuccessPlacement!.ShowContent();
        return true;
    }

    public virtual bool ShowInterstitial()
    {
        Log("ShowInterstitial");
        if (!IsReadyInterstitial) return false;
        m_interstitialSuccessPlacement!.ShowContent();
        return true;
    }

    /// <summary>Closes the content on screen and empties all three slots.</summary>
    public virtual void DismissContent()
    {
        Log("DismissContent");
        Client?.DismissContent();
        DeleteRewardedVideoRequest();
        DeleteNormalVideoRequest();
        DeleteInterstitialRequest();
    }
}

/*
 * Holds plain values with no logic: one set per service and platform. The services start enabled
 * while their names and ids start empty, so those have to be filled in.
 */
namespace Norvale.Ads;

/// <summary>The mediation service's settings per platform: the ad network and the mediated video-ad service.</summary>
public sealed class MediationSettingData
{
    public sealed class AdNetworkData
    {
        public bool enable = true;
        public string InterstitialPlacementName = string.Empty;
        public string VideoPlacementName = string.Empty;
        public string UserId = string.Empty;
    }

    public sealed class VideoAdsData
    {
        public bool enable = true;
        public string gameIdKey = string.Empty;
        public string zoneIdInterstitial = string.Empty;
        public string zoneIdRewardedVideo = string.Empty;
    }

    public bool Editor_Foldout = true;
    public bool Editor_Android_Foldout = true;
    public bool Editor_iOS_Foldout = true;
    /// <summary>
    /// Each platform has its own instance, so changing the Android values leaves the iOS ones
    /// alone.
    /// </summary>
    public AdNetworkData Android_AdNetwork = new();
    public AdNetworkData iOS_AdNetwork = new();
    public VideoAdsData Android_VideoAds = new();
    public VideoAdsData iOS_VideoAds = new();
}

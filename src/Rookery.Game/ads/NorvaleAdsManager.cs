using System.Collections;
using CommonLib;
using Norvale.Ads;

/// <summary>
/// The game's one entry to advertising: a persistent single instance that owns the ad-network
/// wrapper. Callers hand in callbacks; each request or show runs at most one of its outcome callbacks,
/// and every stored callback of it is cleared on its first outcome. A rewarded fetch gives up after
/// 15 s; a shown rewarded video is given 6 s after it is closed for its completion or reward. It also
/// sends the tracking events "NewGame" and "Unlock".
/// </summary>
public sealed partial class NorvaleAdsManager : Singleton<NorvaleAdsManager>
{
    public enum UnlockEventType
    {
        Video = 0,
        Twitter = 1,
        Review = 2,
        Time = 3,
    }

    public const string EventCategory = "Event";
    public const string NewGameEvent = "NewGame";
    public const string UnlockEvent = "Unlock";
    public const string AppBootParameter = "AppBoot";
    public const string RetryParameter = "Retry";

    /// <summary>How long a closed rewarded video may take to report its completion or reward.</summary>
    public const float RewardedVideoDismissTimeout = 6.0f;

    public string m_Android_RewardedVideoPlacementName = "rewarded_video";
    public string m_Android_NormalVideoPlacementName = "normal_video";
    public string m_Android_InterstitialPlacementName = "inter";
    public string m_iOS_RewardedVideoPlacementName = "rewarded_video";
    public string m_iOS_NormalVideoPlacementName = "normal_video";
    public string m_iOS_InterstitialPlacementName = "inter";

    // Kept with their values for a re-fetch timer; nothing reads them yet.
    public float m_RetryDuration = 15f;
    public float m_RetryRequestWaitDuration = 5f;
    public float m_RequestEffectiveDuration = 300f;
    public float m_FinishWaitDuration = 20f;
    public bool m_RequestEffectiveEnable;

    /// <summary>Set back to false when the wrapper is made: the game always talks to the real client.</summary>
    public bool m_ForcedUseEditorManager;

    private readonly float m_RequestTimeOut = 15f;
    private AdNetworkManager? adNetworkManager;

    private Action? rewardVideoRequestSuccess;
    private Action? rewardVideoRequestFailure;
    private Action? rewardVideoRequestTimeOunt;
    private float rewardVideoRequestTimeOutCount;
    private bool _requestPending;

    private Action? rewaredVideoSuccess;
    private Action? rewaredVideoFailure;
    private Action? rewaredVideoDismiss;
    private Action? rewaredVideoDismissTimeout;
    private bool _showPending;

    private Action? normalVideoDismiss;

    private bool m_AppBoot = true;

    public string rewardedVideoPlacementName => m_Android_RewardedVideoPlacementName;
    public string normalVideoPlacementName => m_Android_NormalVideoPlacementName;
    public string interstitialPlacementName => m_Android_InterstitialPlacementName;

    /// <summary>The wrapper this facade owns (for tools and tests).</summary>
    public AdNetworkManager? AdNetwork => adNetworkManager;

    public bool isConnect => adNetworkManager != null && adNetworkManager.IsConnected;

    public bool IsReadyRewardedVideo => adNetworkManager != null && adNetworkManager.IsReadyRewardedVideo;

    /// <summary>
    /// Whether a rewarded video may be offered to the player now: one fetched, or a connected network
    /// to fetch it from. Every offer fetches its video when it is taken up and nothing fetches ahead,
    /// so waiting for a fetched one would never offer anything.
    /// </summary>
    public bool IsRewardedVideoOnOffer => IsReadyRewardedVideo || isConnect;

    public bool IsReadyNormalVideo => adNetworkManager != null && adNetworkManager.IsReadyNormalVideo;

    public bool IsReadyVido => IsReadyRewardedVideo || IsReadyNormalVideo;

    /// <summary>True from a rewarded fetch until its answer or time-out.</summary>
    public bool IsRequestingRewardedVideo => _requestPending;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(instance, this)) return;
        if (SceneObject.Parent == null) SceneObject.DontDestroyOnLoad();
        m_ForcedUseEditorManager = false;
        adNetworkManager = AdNetworkManager.CreateManager(SceneObject, true, m_ForcedUseEditorManager);
        adNetworkManager.OutputConsoleLog = false;
        Listen(adNetworkManager);
    }

    protected override void Start() => StartRoutine(ConnectCheck());

    /// <summary>Waits for the client's own connection; nothing here asks it to connect.</summary>
    private IEnumerator ConnectCheck()
    {
        while (!isConnect) yield return null;
    }

    protected override void Update()
    {
        if (!_requestPending) return;
        rewardVideoRequestTimeOutCount += World.Time.DeltaTime;
        if (rewardVideoRequestTimeOutCount > m_RequestTimeOut) RequestTimedOut();
    }

    private void Listen(AdNetworkManager network)
    {
        network.OnRewardedVideoRequestSuccess += OnVideoRequestSuccess;
        network.OnRewardedVideoRequestFailure += OnVideoRequestFailure;
        network.OnRewardedVideoStart += OnVideoStart;
        network.OnRewardedVideoDismiss += OnVideoDismiss;
        network.OnRewardedVideoPlayComplete += OnVideoPlayComplete;
        network.OnRewardedVideoPlayFailure += OnVideoPlayFailure;
        network.OnRewardedVideoDismissTimeout += OnVideoPlayDismissTimeout;
        network.OnRewardedVideoRewardRequest += OnVideoPlayRewardRequest;
        network.OnNormalVideoRequestSuccess += OnNormalVideoRequestSuccess;
        network.OnNormalVideoRequestFailure += OnNormalVideoRequestFailure;
        network.OnNormalVideoStart += OnNormalVideoStart;
        network.OnNormalVideoDismiss += OnNormalVideoDismiss;
        network.OnNormalVideoPlayComplete += OnNormalVideoDismiss;
        network.OnNormalVideoPlayFailure += OnNormalVideoDismiss;
        network.OnInterstitialRequestSuccess += OnInterstitialRequestSuccess;
        network.OnInterstitialRequestFailure += OnInterstitialRequestFailure;
        network.OnInterstitialShow += OnInterstitialShow;
        network.OnInterstitialDismiss += OnInterstitialDismiss;
        network.OnInterstitialShowComplete += OnInterstitialShowComplete;
    }

    /// <summary>Does nothing: the game's music is left playing under a video.</summary>
    public void PauseBgm() { }

    public void ResumeBgm() { }
}

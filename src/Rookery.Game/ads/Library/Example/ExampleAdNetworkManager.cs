/*
 * Links the buttons of a test panel to an ad manager and shows what comes back. Start creates the
 * manager and subscribes to its notifications; each one goes through AddLog into _lines, from
 * which the label's text is rebuilt. The wrapper's own log is separate: while its panel is open,
 * Update copies it to a second label. The labels and the log panel are set from outside, and the
 * code copes with their absence.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Norvale.Ads.Example;

/// <summary>
/// A panel for trying the ad-network wrapper by hand: buttons that connect, fetch and show, a log
/// of the wrapper's notifications (the newest 20 lines), and the wrapper's own log on demand.
/// </summary>
public sealed class ExampleAdNetworkManager : Component
{
    public const int LogMaxLines = 20;
    /// <summary>
    /// Goes to the manager with each rewarded show; AdNetworkManagerForEditor ignores it.
    /// </summary>
    public const float DismissTimeout = 6f;

    public AdNetworkManager? manager;

    public string Android_RewardedVideoPlacementName = "rewarded_video";
    public string Android_NormalVideoPlacementName = "normal_video";
    public string Android_InterstitialPlacementName = "interstitial";
    public string iOS_RewardedVideoPlacementName = "rewarded_video";
    public string iOS_NormalVideoPlacementName = "normal_video";
    public string iOS_InterstitialPlacementName = "interstitial";

    public UiLabel? logLabel;
    public string log = string.Empty;
    public int logLength;

    public SceneObject? managerLogPanel;
    public UiLabel? managerLogLabel;
    public bool showManagerLog;

    /// <summary>
    /// The source of the shown log; log and logLength are worked out from it again at each AddLog.
    /// </summary>
    private readonly List<string> _lines = new();

    public string RewardedVideoPlacementName => Android_RewardedVideoPlacementName;
    public string NormalVideoPlacementName => Android_NormalVideoPlacementName;
    public string InterstitialPlacementName => Android_InterstitialPlacementName;

    protected override void Start()
    {
        // Until this has run, manager is null unless set from outside, and the button methods then
        // make no call on it.
        manager = AdNetworkManager.CreateManager(SceneObject, true, false);
        manager.OnRewardedVideoRequestSuccess += () => AddLog("Video Request Succeess");
        manager.OnRewardedVideoRequestFailure += () => AddLog("Video Request Failure");
        manager.OnRewardedVideoStart += () => AddLog("Video Start");
        manager.OnRewardedVideoDismiss += () => AddLog("Video Dismiss");
        manager.OnRewardedVideoPlayComplete += () => AddLog("Video Play Complete");
        manager.OnRewardedVideoPlayFailure += () => AddLog("Video Play Failure");
        manager.OnRewardedVideoDismissTimeout += () => AddLog("Video Dismiss Timeout");
        manager.OnInterstitialRequestSuccess += () => AddLog("Interstitial Request Succeess");
        manager.OnInterstitialRequestFailure += () => AddLog("Interstitial Request Failure");
        manager.OnInterstitialShow += () => AddLog("Interstitial Show");
        manager.OnInterstitialDismiss += () => AddLog("Interstitial Dismiss");
        manager.OnInterstitialShowComplete += () => AddLog("Interstitial Show Complete");
        // Matches showManagerLog, which starts as false, so that the first toggle opens the panel.
        managerLogPanel?.SetActive(false);
    }

    protected override void Update()
    {
        if (showManagerLog) UpdateManagerLog();
    }

    public void OnAdNetworkConnect()
    {
        AddLog(nameof(OnAdNetworkConnect));
        manager?.StartConnect();
    }

    public void OnRequestRewardedVideo()
    {
        // A missing manager counts as a refusal. True means only that the fetch was accepted; its
        // outcome arrives as a notification.
        bool accepted = manager?.RequestRewardedVideo(RewardedVideoPlacementName) ?? false;
        AddLog("OnRequestRewardedVideo:" + (accepted ? "True" : "False"));
    }

    /// <summary>
    /// The result is dropped, so a show that is refused adds no line here.
    /// </summary>
    public void OnPlayRewardedVideo() => manager?.ShowRewardedVideo(DismissTimeout);

    public void OnRequestInterstitial()
    {
        bool accepted = manager?.RequestInterstitial(InterstitialPlacementName) ?? false;
        AddLog("OnRequestInsterstitial:" + (accepted ? "True" : "False"));
    }

    public void OnShowInterstitial() => manager?.ShowInterstitial();

    public void OnToggleManagerLog()
    {
        // Checked before the flag flips, so showManagerLog cannot turn true without a panel and
        // label to show.
        if (managerLogPanel == null || managerLogLabel == null) return;
        showManagerLog = !showManagerLog;
        managerLogPanel.SetActive(showManagerLog);
        // Fills the label at once instead of leaving the old text until the next Update.
        if (showManagerLog) UpdateManagerLog();
    }

    public void UpdateManagerLog()
    {
        if (managerLogLabel != null && manager != null) managerLogLabel.Text = manager.LogManager.GetHistorys();
    }

    /// <summary>Adds a line; beyond <see cref="LogMaxLines"/> lines the oldest goes.</summary>
    public void AddLog(string message)
    {
        // Without a label the message is dropped, not kept for later.
        if (logLabel == null) return;
        _lines.Add(message);
        logLength = _lines.Count;
        if (_lines.Count > LogMaxLines)
        {
            // One line is added per call, so removing one is enough: the 21st line brings the
            // count back to 20.
            _lines.RemoveAt(0);
            logLength = _lines.Count;
        }
        log = string.Concat(_lines.Select(line => line + "\n"));
        logLabel.Text = log;
    }

    public void SetLog(string message)
    {
        // AddLog then makes the message the only line. The fields are reset here as well because
        // AddLog returns early when there is no label, which leaves the log empty.
        _lines.Clear();
        log = string.Empty;
        logLength = 0;
        AddLog(message);
    }
}

using System.Globalization;
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ads;

/// <summary>
/// The wait popup of the play lock. It counts the wait down and offers three early unlocks (a
/// rewarded video, a share, a review); an unlock shows the start button, whose tap finishes the lock,
/// starts the game and closes the popup. Nothing else closes it: the lock treats it as open while it
/// waits. Three views fade into one another: the offers, the countdown and the start.
/// </summary>
public sealed class RetryPopup : PopupBase
{
    public delegate float GetWaitTimeDelegate();

    public static readonly Color DisabledVideoColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The share names the game's store page; a setting, empty when none is set.</summary>
    public static string AppUrl => WebAddresses.Of(World.Current).StorePage ?? "";

    /// <summary>The application the share goes to.</summary>
    public const string SharePackage = "com.twitter.android";

    public TweenAlpha? m_ButtonTween;
    public TweenAlpha? m_TimerTween;
    public TweenAlpha? m_FinishTween;

    /// <summary>Fades the description out with the start's coming: a wait it tells of is over.</summary>
    public TweenAlpha? m_DescriptionTween;
    public Transform? m_ButtonsRoot;
    public float m_ButtonsHeight = 560f;
    public SceneObject? m_RewardedVideoButton;
    public SceneObject? m_ReviewButton;
    public UiLabel? m_CounterLabel;
    public UiLabel? m_CounterMessage;
    public UiLabel? m_Description;
    public bool m_ShowStartButton = true;

    public bool m_OnUpdate;
    public Action? m_FinishAction;
    public bool m_CallReview;
    public GetWaitTimeDelegate? getWaitTime;
    public bool m_VideoEnabled;

    /// <summary>The wait's full length, for the clock.</summary>
    public int UnlockDuration;

    // An unlock has happened; a late answer of another offer (a share reported after the timer ran
    // out) must not unlock, and report, a second time.
    private bool _unlocked;
    private int _shownSeconds = -1;
    private int _shownTextsVersion = -1;

    public bool ShowStartButton
    {
        get => m_ShowStartButton;
        set => m_ShowStartButton = value;
    }

    /// <summary>Whether an unlock has come (the start button is then shown).</summary>
    public bool isUnlocked => _unlocked;

    public void Init(int lockRetryCount, int unlockDuration, GetWaitTimeDelegate getWaitTime, Action finishAction, bool useReview)
    {
        if (m_Description != null)
            m_Description.Text = Format(RetryTexts.Description, lockRetryCount, unlockDuration);

        this.getWaitTime = getWaitTime;
        UnlockDuration = unlockDuration;
        m_FinishAction = finishAction;
        m_VideoEnabled = NorvaleAdsManager.Instance.isConnect;
        if (!m_VideoEnabled && m_RewardedVideoButton != null)
        {
            foreach (var widget in m_RewardedVideoButton.GetComponentsInChildren<UiWidget>(includeInactive: true))
                widget.Color = DisabledVideoColor;
        }

        if (!useReview && m_ReviewButton != null)
        {
            m_ReviewButton.SetActive(false);
            m_ReviewButton.SetParent(SceneObject, worldPositionStays: true);
        }

        if (m_ButtonsRoot != null) LayOutColumn(m_ButtonsRoot, m_ButtonsHeight);

        UpdateCounter();
        ShowView(m_ButtonTween, 1f);
        ShowView(m_TimerTween, 0f);
        ShowView(m_FinishTween, 0f);
        ShowView(m_DescriptionTween, 1f);
        m_OnUpdate = true;
    }

    /// <summary>Spreads the column's children evenly over its height (half of it for two or fewer), first on top.</summary>
    public static void LayOutColumn(Transform root, float height)
    {
        int n = root.ChildCount;
        if (n == 0) return;
        float h = n <= 2 ? height * 0.5f : height;
        float step = n > 1 ? h / (n - 1) : 0f;
        for (int i = 0; i < n; i++)
            root.GetChild(i).LocalPosition = new Vector3(0f, (n * 0.5f - 0.5f - i) * step, 0f);
    }

    /// <summary>Whole seconds left for the labels: truncated, and 0 for a wait that has run below 0.</summary>
    public static int DisplaySeconds(float wait) => wait <= 0f ? 0 : (int)MathF.Truncate(wait);

    public void UpdateCounter()
    {
        int s = DisplaySeconds(getWaitTime?.Invoke() ?? 0f);
        // The texts change once a second (or with the language); the frames between build nothing.
        int version = World.Localization.Version;
        if (s == _shownSeconds && version == _shownTextsVersion) return;
        _shownSeconds = s;
        _shownTextsVersion = version;
        if (m_CounterLabel != null) m_CounterLabel.Text = Format(RetryTexts.WaitButton, s);
        if (m_CounterMessage != null) m_CounterMessage.Text = Format(RetryTexts.WaitMessage, s);
    }

    protected override void Update()
    {
        if (!m_OnUpdate) return;
        UpdateCounter();
        if ((getWaitTime?.Invoke() ?? 0f) <= 0f) Unlock(NorvaleAdsManager.UnlockEventType.Time);
    }

    protected override void OnEnable()
    {
        StoreReview.returned += OnReturnFromReview;
        StoreReview.notOpened += OnReviewNotOpened;
    }

    protected override void OnDisable()
    {
        StoreReview.returned -= OnReturnFromReview;
        StoreReview.notOpened -= OnReviewNotOpened;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // While the page is still opening, a resume is no return from it.
        if (!paused && !WebPage.isOpening) OnReturnFromReview();
    }

    /// <summary>Every unlock ends here: the countdown stops and the start button shows (or the popup finishes at once).</summary>
    public void Finish()
    {
        m_OnUpdate = false;
        if (ShowStartButton) ShowGameStart();
        else Finish2();
    }

    private void ShowGameStart()
    {
        m_ButtonTween?.PlayForward();
        m_TimerTween?.PlayReverse();
        m_FinishTween?.PlayForward();
        m_DescriptionTween?.PlayForward();
    }

    /// <summary>From the offers to the countdown.</summary>
    public void ShowTimer()
    {
        if (_unlocked) return;
        m_ButtonTween?.PlayForward();
        m_TimerTween?.PlayForward();
    }

    /// <summary>From the countdown back to the offers.</summary>
    public void ShowButtons()
    {
        if (_unlocked) return;
        m_ButtonTween?.PlayReverse();
        m_TimerTween?.PlayReverse();
    }

    public void OnGameStart() => Finish2();

    private void Finish2()
    {
        // A second tap while the popup closes would clear the close's own end (the popup's removal)
        // and leave it on screen, covering everything, for good.
        if (isClosing) return;
        var finish = m_FinishAction;
        m_FinishAction = null;
        finish?.Invoke();
        onCloseFinished.Clear();
        Close();
    }

    // ---- the rewarded video -------------------------------------------------------------------------

    public void OnRewardedVideo()
    {
        if (_unlocked) return;
        if (!m_VideoEnabled)
        {
            ShowMessage(RetryTexts.VideoNotReady);
            return;
        }
        DisplayTouchBlocker.Instance.Show(World.Localization.Get(RetryTexts.Preparation));
        NorvaleAdsManager.Instance.RequestRewardedVideo(RequestSuccess, RequestFailure, NoReward);
    }

    internal void RequestSuccess() =>
        NorvaleAdsManager.Instance.PlayRewardedVideo(ApplyReward, NoReward,
            () => DisplayTouchBlocker.Instance.ChangeBaseMessage(World.Localization.Get(RetryTexts.PleaseWait)), NoReward);

    internal void RequestFailure() => NoReward();

    internal void NoReward()
    {
        DisplayTouchBlocker.Instance.Hide();
        ShowMessage(RetryTexts.FailedVideo);
    }

    internal void ApplyReward()
    {
        DisplayTouchBlocker.Instance.Hide();
        Unlock(NorvaleAdsManager.UnlockEventType.Video);
    }

    // ---- share and review ---------------------------------------------------------------------------

    public void OnTwitter()
    {
        if (_unlocked) return;
        SocialSender.SendToSNSWithForResult(SharePackage, World.Localization.Get(RetryTexts.ShareText), AppUrl, "", OnShareResult);
    }

    internal void OnShareResult(SocialSender.SendResult result)
    {
        if (result == SocialSender.SendResult.RESULT_OK) Unlock(NorvaleAdsManager.UnlockEventType.Twitter);
    }

    public void OnReview()
    {
        if (_unlocked) return;
        m_CallReview = true;
        StoreReview.Review();
    }

    /// <summary>No review page opened: there is nothing to come back from, and the wait goes on.</summary>
    internal void OnReviewNotOpened() => m_CallReview = false;

    /// <summary>The player is back in the game; after a review that unlocks, once.</summary>
    internal void OnReturnFromReview()
    {
        if (!m_CallReview) return;
        m_CallReview = false;
        Unlock(NorvaleAdsManager.UnlockEventType.Review);
    }

    private void Unlock(NorvaleAdsManager.UnlockEventType kind)
    {
        if (_unlocked) return;
        _unlocked = true;
        var scene = GameSceneManager.Instance?.GetCurrentSceneName() ?? GameSceneManager.Scenes.Title;
        NorvaleAdsManager.Instance.EventUnlock(scene, kind);
        Finish();
    }

    private void ShowMessage(string key)
    {
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = World.Localization.Get(key);
        popup.Show();
    }

    private static void ShowView(TweenAlpha? tween, float alpha)
    {
        if (tween == null) return;
        tween.SceneObject.SetActive(true);
        tween.Enabled = false;
        tween.Value = alpha;
        // Back to its start, so the next play runs the whole way from this alpha.
        tween.TweenFactor = alpha == tween.From ? 0f : 1f;
    }

    private string Format(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, World.Localization.Get(key), args);
}

/// <summary>Text keys of the wait popup (in playlock.json).</summary>
public static class RetryTexts
{
    public const string Title = "popup_title_retry";
    public const string Description = "mes_retry_description1";
    public const string WaitButton = "button_wait";
    public const string WaitMessage = "mes_retry_wait";
    public const string VideoNotReady = "mes_retry_rewarded_video_not_ready";
    public const string Preparation = "mes_preparation";
    public const string PleaseWait = "mes_please_wait";
    public const string FailedVideo = "mes_failed_video";
    public const string ShareText = "mes_retry_twitter";
    public const string VideoButton = "button_retry_video";
    public const string ShareButton = "button_retry_share";
    public const string ReviewButton = "button_retry_review";
    public const string StartButton = "button_retry_start";
    public const string UnlockedMessage = "mes_retry_unlocked";
}

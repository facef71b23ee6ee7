using System.Collections;
using CommonLib;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Ranking;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

/// <summary>
/// The title's manager: it plays the opening whenever the title becomes the current scene (a tap on
/// the cover skips it), starts the music when the opening ends, and leads into the game through the
/// play lock. Its buttons ignore taps while a scene change is under way.
/// </summary>
public sealed class TitleSceneManager : SceneBase<TitleSceneManager>
{
    public const float FadeSeconds = 0.5f;
    public const float LoadingSeconds = 0.25f;
    public const float HideLoadingDelay = 0.25f;

    /// <summary>How long the cover stays after the opening ends, so a late skip tap reaches no button.</summary>
    public const float BlockerHideDelay = 0.5f;

    public const string JapaneseLangCode = "ja";
    public const string EnglishLangCode = "en";

    /// <summary>The store page of the game, shared with the share text. A setting, empty when none is set.</summary>
    public string AppUrl => WebAddresses.Of(World).StorePage ?? "";

    /// <summary>Covers the title while the opening plays; a button inside it skips the opening.</summary>
    public SceneObject? startTouchBlocker;

    public TitleAnimator? titleAnimator;

    /// <summary>A scene change is under way: the title's buttons ignore taps.</summary>
    public bool isSceneChange;

    private UiButton? _skipButton;
    private RoutineHandle? _opening;

    public override SceneIndex sceneName => SceneIndex.Title;

    public PlayCountManager? playCountManager => CommonSceneManager.ExistingInstance?.playCountManager;

    public string Mes_Twitter => World.Localization.Get(TitleTexts.ShareMessage);

    public override void OnSceneStart()
    {
        base.OnSceneStart();
        titleAnimator?.FirstInit();
        isSceneChange = false;
        startTouchBlocker?.SetActive(true);
        StartOpening();
        TellOnceIfProgressIsNotSaved();
    }

    private void TellOnceIfProgressIsNotSaved()
    {
        if (SaveDataManager.Instance?.TakeUnsavedNotice() != true) return;
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = World.Localization.Get(TitleTexts.ProgressNotSaved);
        popup.Show();
    }

    /// <summary>The opening, from its start: it ends when the animator says so or the player skips it.</summary>
    public IEnumerator PlayOpening()
    {
        var animator = titleAnimator ?? throw new InvalidOperationException($"{Name} has no title animator.");
        animator.Init();
        animator.Play();

        _skipButton = FindSkipButton();
        if (_skipButton != null)
        {
            _skipButton.OnClickList.Clear();
            _skipButton.OnClickList.Add(OnOpeningSkip);
        }

        while (!animator.IsFinish) yield return null;

        PlayBGM();
        _skipButton?.OnClickList.Clear();
        var blocker = startTouchBlocker;
        StandAloneRoutine.StartRoutineWaitForSeconds(BlockerHideDelay, () => blocker?.SetActive(false));
    }

    public void OnOpeningSkip()
    {
        if (titleAnimator is { IsFinish: false } animator) animator.Skip();
    }

    public void PlayBGM() => AudioManager.Instance.PlayBgm(SoundNames.TitleMusic);

    // ---- buttons --------------------------------------------------------------------------------

    public void OnClickStartButton()
    {
        if (isSceneChange) return;
        var lockManager = playCountManager;
        if (lockManager == null || !lockManager.TryLockWait(ToMainGame)) ToMainGame();
    }

    public void OnClickDictionaryButton()
    {
        if (isSceneChange) return;
        PopupUtil.CreatePopup<PictureBookPopup>().Show();
    }

    public void OnClickRankingButton()
    {
        if (isSceneChange) return;
        if (World.Platform.InternetReachability == NetworkReachability.NotReachable)
        {
            var message = PopupUtil.CreatePopup<MessagePopup>();
            message.text = World.Localization.Get(TitleTexts.InternetNotReachable);
            message.Show();
            return;
        }
        RankingOpener.Open(fromTitle: false); // reachability is checked above
    }

    public void OnClickShereButton()
    {
        if (isSceneChange) return;
        SocialSender.SendToTwitter(Mes_Twitter, AppUrl, "");
    }

    public void OnClickHomeButton()
    {
        if (isSceneChange) return;
        // The maker's page is a setting; "lang=ja" or "lang=en" is added to its query. None set: not available.
        string? home = WebAddresses.Of(World).HomePage;
        WebPage.Open(home == null ? null : HomePageAddress(home, World.Localization.Language));
    }

    public void OnClickSettingButton()
    {
        if (isSceneChange) return;
        PopupUtil.CreatePopup<SettingPopup>().Show();
    }

    /// <summary>Opens the egg selection even while a scene change is under way.</summary>
    public void OnClickEggSelectButton() => PopupUtil.CreatePopup<EggSelectPopup>().Show();

    /// <summary>
    /// The maker's page in the player's language: "lang=ja" for exactly "Japanese", "lang=en" for any
    /// other, added to the address's own query (a second "?" would fold it into the last value) and
    /// ahead of any "#" part, which the browser never sends.
    /// </summary>
    public static string HomePageAddress(string baseUrl, string language)
    {
        string lang = "lang=" + (language == Localization.Japanese ? JapaneseLangCode : EnglishLangCode);
        int hash = baseUrl.IndexOf('#', StringComparison.Ordinal);
        string address = hash < 0 ? baseUrl : baseUrl[..hash];
        string fragment = hash < 0 ? "" : baseUrl[hash..];
        string separator = !address.Contains('?', StringComparison.Ordinal) ? "?"
            : address.EndsWith('?') || address.EndsWith('&') ? ""
            : "&";
        return address + separator + lang + fragment;
    }

    // ---- scene changes ----------------------------------------------------------------------------

    public void ToMainGame()
    {
        isSceneChange = true;
        UiFader.FadeIn(FadeSeconds);
        StartRoutine(CommonMethod.FadeAfterExec(() =>
        {
            AudioManager.Instance.StopBgm();
            SceneChange(SceneIndex.Main, LoadingSeconds);
        }));
    }

    public override void OnSceneChangeStart()
    {
        base.OnSceneChangeStart();
        isSceneChange = true;
    }

    public override void OnSceneChangeEnd()
    {
        base.OnSceneChangeEnd();
        if (!isCurrentScene) return;
        isSceneChange = false;
        UiFader.FadeOut(FadeSeconds);
        StartRoutine(CommonMethod.WaitAfterExec(HideLoadingDelay, UiFader.HideLoading));
        startTouchBlocker?.SetActive(true);
        StartOpening();
        TellOnceIfProgressIsNotSaved();
    }

    // The first arrival starts the opening from the scene start and again from the change's end; one
    // opening runs at a time, so the music and the cover's removal come once.
    private void StartOpening()
    {
        _opening?.Stop();
        _opening = StartRoutine(PlayOpening());
    }

    /// <summary>A button on the cover or under it; without one, the cover's first child gets one.</summary>
    private UiButton? FindSkipButton()
    {
        var blocker = startTouchBlocker;
        if (blocker == null) return null;
        var button = blocker.GetComponentInChildren<UiButton>(includeInactive: true);
        if (button != null || blocker.Children.Count == 0) return button;
        var first = blocker.Children[0];
        if (first.GetComponent<UiHitArea>() == null) first.AddComponent<UiHitArea>();
        return first.AddComponent<UiButton>();
    }

}

/*
 * Drives the title screen in a headless game and checks what each button does. Most tests build a
 * TitleWorld, bring it to the title with AtTitle, tap a position taken from TitleScene and then
 * look at popups, opened addresses, the fader or the current scene. AtTitleOpening instead stops
 * while the opening still covers the buttons. Saved data has to be stored before either call,
 * which is why OutOfPlays returns a world that has not yet been brought to the title. One test
 * calls the manager's click handlers directly, and another only its address function.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Game.Ads;
using Rookery.Game.Framework;
using Rookery.Engine.Ui;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.SceneBuilders;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleSceneManagerTests
{
    /// <summary>
    /// The tap point for the egg is the scene's EggAt moved by 60 in y.
    /// </summary>
    private static readonly Vector2 EggCentre = TitleScene.EggAt + new Vector2(0, 60);

    /// <summary>
    /// The index counts the five round buttons: 0 book, 1 ranking, 2 share, 3 settings, 4 home.
    /// </summary>
    private static Vector2 Round(int index) => TitleScene.RoundButtonAt(index, 5);

    [Fact]
    public void WithAPlayLeft_StartCoversTheScreen_StopsTheMusic_AndChangesToMainAfterTheLoadingWait()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        Assert.True(title.TitleMusicPlaying());

        game.Tap(TitleScene.StartButtonAt);
        Assert.True(title.Manager.isSceneChange);
        Assert.True(UiFader.isFading);
        Assert.True(title.TitleMusicPlaying()); // the music plays on under the fade

        // The loading state is the point where the cover is complete: the music has stopped and
        // the fade sprite is fully opaque.
        game.StepUntil(() => game.Scenes.state == GameSceneManager.State.Loading);
        Assert.False(title.TitleMusicPlaying());
        Assert.Equal(1f, UiFader.ExistingInstance!.m_FadeSprite!.Alpha);
        // Needs both the scene name and the Main Root object, so the count runs from the start of
        // loading until the new scene's content exists.
        int waited = game.StepUntil(() => game.Scenes.GetCurrentSceneName() == SceneIndex.Main && game.World.Find("Main Root") != null);
        Assert.InRange(waited, 16, 18);
    }

    /// <summary>A player whose first game is over and who has no plays left, as the last run saved it.</summary>
    private static TitleWorld OutOfPlays(float wait = 0f, TimeSpan? suspendedAgo = null)
    {
        var title = new TitleWorld();
        // The world's clock is now the one dates are read from.
        string suspendDate = suspendedAgo is { } ago ? SuspendDate.ToText(Norvale.DateUtil.Now - ago) : "";
        // Finishing the tutorial and resetting the play count to 0 together give the state in
        // which the start button has to deal with the wait.
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(0);
        user.SetRemainingWaitTime(wait);
        user.SetSuspendDate(suspendDate);
        // Stored before the game starts, so the caller's AtTitle runs with this user; storing it
        // later would leave the start-up on other data.
        title.Game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        return title;
    }

    [Fact]
    public void WithNoPlayLeft_StartOpensTheWait_AndTheGameStartsOnlyFromTheWaitsStartButton()
    {
        using var title = OutOfPlays();
        var game = title.Game.AtTitle();
        // Set after AtTitle, when the common manager exists, and before the tap that opens the
        // wait. A wait of 1 is short enough for the 3 * 64 steps below to outlast it.
        CommonSceneManager.ExistingInstance!.playCountManager!.m_UnlockWaitTime = 1;

        game.Tap(TitleScene.StartButtonAt);
        Assert.Single(game.World.FindObjectsOfType<RetryPopup>());
        Assert.False(title.Manager.isSceneChange);
        game.Step(3 * 64); // the wait runs out and the popup offers its start
        // The wait is over by now, so these two checks show that its end alone starts nothing;
        // only the popup's button does.
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());
        Assert.False(UiFader.isFading);

        game.Tap(game.PopupPart<RetryPopup>("StartButton"));
        Assert.True(title.Manager.isSceneChange);
        game.StepUntil(() => game.World.Find("Main Root") != null);
    }

    [Fact]
    public void WithNoPlayLeft_AWaitThatRanOutWhileClosed_StartsTheGameAtOnce()
    {
        // The save has 60 of its wait left and was suspended an hour ago, so the time away has
        // used up the wait and the tap goes straight to the scene change.
        using var title = OutOfPlays(wait: 60f, suspendedAgo: TimeSpan.FromHours(1));
        var game = title.Game.AtTitle();

        game.Tap(TitleScene.StartButtonAt);
        Assert.Empty(game.World.FindObjectsOfType<RetryPopup>());
        Assert.True(title.Manager.isSceneChange);
        game.StepUntil(() => game.World.Find("Main Root") != null);
    }

    [Fact]
    public void TheButtons_IgnoreTapsWhileTheOpeningCoversThem()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        // The extra steps give a wrongly accepted tap time to show its popup or change the scene
        // before the checks.
        game.Step(40);
        Assert.False(title.Manager.isSceneChange);
        Assert.Equal(0, PopupUtil.popupCount);
        Assert.Equal(SceneIndex.Title, game.Scenes.GetCurrentSceneName());
    }

    [Fact]
    public void TheRankingButton_ShowsTheLeaderboardOnline()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(1));
        game.Step(30);
        Assert.Single(game.World.FindObjectsOfType<Rookery.Game.Screens.Ranking.RankingPopup>());
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    [Fact]
    public void TheShareButton_OpensTheSharePageWithTheTextAndTheStorePage_AndWithoutABrowserSaysSo()
    {
        using var title = new TitleWorld();
        // The settings are replaced by a copy that differs only in its addresses, before the title
        // is reached.
        title.World.Services.Settings = title.World.Services.Settings with { Addresses = new WebAddresses(StorePage: "https://store.example/rookery") };
        var game = title.Game.AtTitle();
        game.Tap(Round(2));
        game.Step(5);
        // The headless platform has no browser until the test turns one on, so this first tap can
        // only end in the message.
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(game.World.Localization.Get(Rookery.Game.Screens.Capture.WebShare.NotSharedText),
            Assert.Single(game.World.FindObjectsOfType<MessagePopup>()).text);
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());

        game.Platform.BrowserAvailable = true;
        game.World.FindObjectOfType<MessagePopup>()!.Close();
        // Gives the closed message time to leave the screen before the same button is tapped
        // again.
        game.Step(60);
        game.Tap(Round(2));
        game.Step(5);
        // Both the text and the store address travel as query values and are escaped: in the
        // address ":" becomes %3A and "/" becomes %2F.
        string text = Uri.EscapeDataString(game.World.Localization.Get("mes_retry_twitter"));
        Assert.Equal([$"https://twitter.com/intent/tweet?text={text}&url=https%3A%2F%2Fstore.example%2Frookery"], game.Platform.OpenedUrls);
    }

    [Fact]
    public void TheBookButton_OpensThePictureBook()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(0));
        Assert.Single(game.World.FindObjectsOfType<Rookery.Game.Screens.Book.PictureBookPopup>());
    }

    [Fact]
    public void TheSettingsButton_OpensTheSettings()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        game.Tap(Round(3));
        Assert.Single(game.World.FindObjectsOfType<SettingPopup>());
    }

    [Fact]
    public void Offline_TheRankingButtonSaysSo_AndShowsNothingElse()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        // Switched off after the title is up, so the button has to look at the connection when it
        // is tapped.
        game.Platform.InternetReachability = NetworkReachability.NotReachable;
        game.Tap(Round(1));
        var message = Assert.Single(game.World.FindObjectsOfType<MessagePopup>());
        Assert.Equal(game.World.Localization.Get("internet_not_reachable"), message.text);
        Assert.Empty(game.World.FindObjectsOfType<UnimplementedPopup>());
    }

    [Theory]
    [InlineData("Japanese", "?lang=ja")]
    [InlineData("English", "?lang=en")]
    public void TheHomeButton_OpensTheMakersPageInThePlayersLanguage(string language, string query)
    {
        using var title = new TitleWorld(language);
        // The address ends in a slash and has no query of its own; the language is appended to it
        // as "?lang=ja" or "?lang=en".
        title.World.Services.Settings = title.World.Services.Settings with { Addresses = new WebAddresses(HomePage: "https://maker.example/") };
        var game = title.Game.AtTitle();
        game.Platform.BrowserAvailable = true;
        game.Tap(Round(4));
        game.Step();
        Assert.Equal(["https://maker.example/" + query], game.Platform.OpenedUrls);
        Assert.Empty(game.World.FindObjectsOfType<MessagePopup>());
    }

    [Fact]
    public void TheHomeButton_WithNoAddressSet_SaysThePageIsNotAvailable_AndOpensNothing()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        // With a browser present, the missing address is the only reason left for the message.
        game.Platform.BrowserAvailable = true;
        game.Tap(Round(4));
        game.Step();
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(game.World.Localization.Get(WebPage.NotAvailableText), Assert.Single(game.World.FindObjectsOfType<MessagePopup>()).text);
    }

    /// <summary>
    /// The language name is matched with its case: "japanese" gets the English page, just as
    /// "German" does, so English is the fallback for whatever is not exactly "Japanese".
    /// </summary>
    [Theory]
    [InlineData("Japanese", "https://maker.example/?lang=ja")]
    [InlineData("English", "https://maker.example/?lang=en")]
    [InlineData("japanese", "https://maker.example/?lang=en")]
    [InlineData("German", "https://maker.example/?lang=en")]
    public void TheMakersPage_IsJapaneseOnlyForExactlyJapanese(string language, string address) =>
        Assert.Equal(address, TitleSceneManager.HomePageAddress("https://maker.example/", language));

    [Fact]
    public void TheEgg_IsTheEggSelectionsButton_WobbledByTheOpening_AndATapOpensTheSelectionOnce()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitleOpening();
        var egg = title.Animator.m_Egg!;
        // The egg's animation root lies under the object that carries the button, so tapping the
        // egg reaches EggSelectButton.
        Assert.NotNull(egg.m_SSRoot!.SceneObject.GetComponentInParent<EggSelectButton>());
        game.StepUntil(() => egg.m_SSRoot.CurrentAnimation?.Name == TitleEggController.ANIM_AEAKE && egg.m_SSRoot.IsPlaying);

        // The opening has to be out of the way first, because it swallows taps while it covers the
        // buttons.
        game.SkipTitleOpening();
        game.Tap(EggCentre);
        Assert.Single(game.World.FindObjectsOfType<EggSelectPopup>());
    }

    [Fact]
    public void DuringASceneChange_OnlyTheEggSelectionStillOpens()
    {
        using var title = new TitleWorld();
        var game = title.Game.AtTitle();
        var manager = title.Manager;
        // Set by hand, so no scene change really runs. Any fade or popup seen afterwards must
        // therefore come from one of the handlers called below.
        manager.isSceneChange = true;
        manager.OnClickStartButton();
        manager.OnClickDictionaryButton();
        manager.OnClickRankingButton();
        manager.OnClickShereButton();
        manager.OnClickSettingButton();
        manager.OnClickHomeButton();
        game.Step(40);
        Assert.False(UiFader.isFading);
        Assert.Empty(game.Platform.OpenedUrls);
        Assert.Equal(0, PopupUtil.popupCount);

        // The egg handler does not consult the flag, unlike the six before it; giving it the same
        // guard would break this check.
        manager.OnClickEggSelectButton();
        Assert.Single(game.World.FindObjectsOfType<EggSelectPopup>());
    }
}

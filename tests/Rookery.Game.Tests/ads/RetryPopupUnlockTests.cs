/*
 * Drives the popup that makes the player wait after four finished games, and checks what unlocks
 * it: a completed share, a visit to the review page, a rewarded video or the timer running out.
 * The constructor brings a new PlayLockWorld to the locked state before every test. A test then
 * taps parts of the popup or calls its result methods, steps frames so the outcome arrives, and
 * reads isUnlocked, the tracked events, the shown view and any message popup.
 */
using Rookery.Engine.App;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ads;

public sealed class RetryPopupUnlockTests : IDisposable
{
    private readonly PlayLockWorld _game = new();
    /// <summary>
    /// Counts calls of the start callback given to TryLockWait. An unlock alone leaves it at 0; the
    /// tap on the Start button raises it.
    /// </summary>
    private int _started;

    public RetryPopupUnlockTests()
    {
        _game.Lock.StartMainGame();
        // Four finished games use up the plays, so TryLockWait opens the popup and the 120-second
        // wait instead of starting a game.
        _game.FinishGames(4);
        _game.Lock.TryLockWait(() => _started++);
        // Past the opening animation, so the buttons stand where taps find them.
        _game.StepSeconds(0.3);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read from the scene manager because the tracking label carries the name of the current
    /// scene.
    /// </summary>
    private string Scene => GameSceneManager.Instance!.GetCurrentSceneName().ToString();

    [Fact]
    public void A_share_unlocks_when_it_reports_done_and_the_start_then_starts_the_game()
    {
        _game.Game.Platform.BrowserAvailable = true;
        _game.Tap("ShareButton");
        _game.Step(2);

        Assert.True(_game.Popup!.isUnlocked);
        Assert.Equal([$"Event/Unlock/{Scene}/Twitter"], _game.Tracked);
        // The views cross-fade, so Start counts as shown, and can be tapped, only after the
        // animation has run.
        _game.StepSeconds(0.5);
        Assert.Equal("Start", _game.ShownView());
        _game.Tap("StartButton");
        Assert.Equal(1, _started);
        // The unlock restored four plays, and starting a game takes none: the count goes down when
        // a game finishes.
        Assert.Equal(4, _game.User.remainingPlayCount);
    }

    [Theory]
    [InlineData(SocialSender.SendResult.RESULT_CANCELED)]
    [InlineData(SocialSender.SendResult.RESULT_USER_FIRST)]
    public void A_share_that_is_not_done_changes_nothing(SocialSender.SendResult result)
    {
        // The result is handed straight to the popup, so no browser takes part in these cases.
        _game.Popup!.OnShareResult(result);
        _game.Step();
        Assert.False(_game.Popup!.isUnlocked);
        Assert.Empty(_game.Tracked);
        Assert.Equal("Offers", _game.ShownView());
    }

    [Fact]
    public void Coming_back_from_the_review_unlocks_once()
    {
        // The settings are replaced while the popup is already open, so the address has to be read
        // at the tap.
        _game.World.Services.Settings = _game.World.Services.Settings with { Addresses = new WebAddresses(ReviewPage: "https://store.example/review") };
        _game.Game.Platform.BrowserAvailable = true;
        _game.Tap("ReviewButton");
        _game.Step(2);
        Assert.True(_game.Popup!.isUnlocked);
        Assert.Equal(["https://store.example/review"], _game.Game.Platform.OpenedUrls);

        // The popup is unlocked by now, so leaving and returning must not track a second event.
        // The game still waits for the tap on Start.
        _game.World.SetApplicationPaused(true);
        _game.World.SetApplicationPaused(false);
        _game.Step();
        Assert.Equal([$"Event/Unlock/{Scene}/Review"], _game.Tracked);
        Assert.Equal(0, _started);
    }

    [Fact]
    public void Without_a_browser_the_share_does_not_unlock_says_why_and_the_wait_goes_on()
    {
        // Taken before the tap so the later comparison shows the countdown still running behind
        // the message.
        float wait = _game.Lock.GetRemainingWaitTime();
        _game.Tap("ShareButton");
        _game.Step(4);

        Assert.False(_game.Popup!.isUnlocked);
        Assert.Empty(_game.Tracked);
        Assert.Equal(_game.World.Localization.Get(ShareTexts.NotShared), _game.World.FindObjectOfType<MessagePopup>()!.text);
        Assert.True(_game.Lock.GetRemainingWaitTime() < wait);
        Assert.False(SocialSender.isSending);
    }

    /// <summary>
    /// No browser is available in either case, so the null row also shows that a missing address is
    /// reported ahead of a missing browser.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/review", WebPage.NoBrowserText)]
    [InlineData(null, WebPage.NotAvailableText)]
    public void A_review_page_that_did_not_open_unlocks_nothing_even_after_the_window_comes_back(string? page, string told)
    {
        _game.World.Services.Settings = _game.World.Services.Settings with { Addresses = new WebAddresses(ReviewPage: page) };
        _game.Tap("ReviewButton");
        _game.Step(2);
        _game.World.SetApplicationPaused(true);
        _game.World.SetApplicationPaused(false);
        _game.Step(2);

        Assert.False(_game.Popup!.isUnlocked);
        Assert.Empty(_game.Tracked);
        Assert.Equal(_game.World.Localization.Get(told), _game.World.FindObjectOfType<MessagePopup>()!.text);
        Assert.Empty(_game.Game.Platform.OpenedUrls);
    }

    [Fact]
    public void Without_a_connection_the_video_offer_is_greyed_and_says_no_video_is_ready()
    {
        var popup = _game.Popup!;
        Assert.All(popup.m_RewardedVideoButton!.GetComponentsInChildren<Rookery.Engine.Ui.UiWidget>(), w => Assert.Equal(RetryPopupDisabled, w.Color));

        // The greyed button still takes taps; it answers with a message instead of a video.
        _game.Tap("RewardedVideoButton");
        var message = _game.World.FindObjectOfType<MessagePopup>();
        Assert.NotNull(message);
        Assert.Equal(_game.World.Localization.Get("mes_retry_rewarded_video_not_ready"), message!.text);
        Assert.False(popup.isUnlocked);
    }

    private static readonly Rookery.Engine.Color RetryPopupDisabled = Rookery.Game.Ads.RetryPopup.DisabledVideoColor;

    [Fact]
    public void A_rewarded_video_unlocks_and_a_missing_reward_leaves_the_wait_running()
    {
        var popup = _game.Popup!;
        // No video runs here, so the blocker is raised by hand to give NoReward one to take down.
        DisplayTouchBlocker.Instance.Show("x");
        popup.NoReward();
        Assert.False(DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf);
        Assert.Equal(_game.World.Localization.Get("mes_failed_video"), _game.World.FindObjectOfType<MessagePopup>()!.text);
        float wait = _game.Lock.GetRemainingWaitTime();
        _game.Step(4);
        Assert.True(_game.Lock.GetRemainingWaitTime() < wait);

        // A failed attempt does not use up the offer: a reward on the same popup still unlocks it.
        popup.ApplyReward();
        Assert.True(popup.isUnlocked);
        Assert.Equal([$"Event/Unlock/{Scene}/Video"], _game.Tracked);
    }

    [Fact]
    public void A_late_share_after_the_timer_has_unlocked_unlocks_nothing_more()
    {
        // One second past the 120-second wait, so the single tracked event is the timer's own and
        // the late share adds none.
        _game.StepSeconds(121);
        _game.Popup!.OnShareResult(SocialSender.SendResult.RESULT_OK);
        Assert.Single(_game.Tracked);
    }

    [Fact]
    public void The_timer_view_and_back_swap_with_the_offers()
    {
        _game.Tap("WaitButton");
        _game.StepSeconds(0.5);
        Assert.Equal("Timer", _game.ShownView());
        // About 0.8 s have passed since the lock (0.3 in the constructor, 0.5 here), which leaves
        // roughly 119.2 of the 120 s.
        Assert.StartsWith("119", _game.Popup!.m_CounterMessage!.Text);
        Assert.EndsWith("s to go", _game.Popup!.m_CounterMessage!.Text);
        _game.Tap("BackButton");
        _game.StepSeconds(0.5);
        Assert.Equal("Offers", _game.ShownView());
    }

    [Fact]
    public void The_header_tells_of_the_wait_only_until_the_unlock()
    {
        string description = _game.Popup!.m_Description!.Text;
        Assert.Contains("Wait 120 seconds", description);
        Assert.Contains(description, VisibleTexts());
        _game.Tap("WaitButton");
        _game.StepSeconds(0.5);
        Assert.Contains(description, VisibleTexts());

        _game.StepSeconds(121);
        var shown = VisibleTexts();
        Assert.DoesNotContain(description, shown);
        Assert.Contains("All rested! Ready to play again.", shown);
    }

    /// <summary>
    /// Alpha is tested as well as the active state, because a faded-out view can keep its objects
    /// active.
    /// </summary>
    private List<string> VisibleTexts() =>
        _game.Popup!.SceneObject.GetComponentsInChildren<Rookery.Engine.Ui.UiLabel>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.FinalAlpha > 0.01f).Select(l => l.Text).ToList();
}

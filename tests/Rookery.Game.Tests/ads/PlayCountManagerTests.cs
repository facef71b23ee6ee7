/*
 * Checks the limit on plays: four games use them up, and the next start opens a popup that counts
 * down 120 seconds before the plays return. PlayLockWorld supplies the game, its save and a clock
 * the test controls. Stepping frames runs the countdown, while pauses and launches are caught up
 * from the suspend date in the save. A start goes through TryLockWait: false leaves the start to
 * the caller, true keeps the given action until the popup's start button is tapped.
 */
using Rookery.Game.Ads;
using Rookery.Game.Persistence;
using State = PlayCountManager.State;

namespace Rookery.Game.Tests.Ads;

public sealed class PlayCountManagerTests
{
    /// <summary>
    /// Must equal the time at which PlayLockWorld's clock begins, since the tests work out suspend
    /// dates from it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A record of a player out of plays, paused <paramref name="secondsAgo"/> before the clock's start with the popup open.</summary>
    private static UserData LockedRecord(float wait, string suspendDate)
    {
        // A bare record with 0 plays would get its 4 plays back at launch, as the spent record in
        // the first test shows, so the marks below are needed to keep it locked.
        var user = new UserData();
        user.FinishedTutrial();
        user.ShowReviewButton();
        user.ResetPlayCount(0);
        user.SetRemainingWaitTime(wait);
        user.SetSuspendDate(suspendDate);
        return user;
    }

    /// <summary>
    /// Suspend dates are kept in Japan time, nine hours ahead of UTC all year: 00:00 UTC is written
    /// as 09:00. The kind is dropped so the shifted value no longer claims to be UTC.
    /// </summary>
    private static string JapanText(DateTime utc) => SuspendDate.ToText(DateTime.SpecifyKind(utc.AddHours(9), DateTimeKind.Unspecified));

    [Fact]
    public void Every_launch_before_the_first_finished_game_grants_the_full_plays()
    {
        using (var first = new PlayLockWorld())
        {
            Assert.Equal(4, first.User.remainingPlayCount);
            // With plays left the answer is false and the action must not run; the throw fails the
            // test if it does.
            Assert.False(first.Lock.TryLockWait(() => throw new InvalidOperationException("a start with plays left is the caller's")));
            Assert.Null(first.Popup);
        }

        var spent = new UserData();
        spent.ResetPlayCount(0);
        using var again = new PlayLockWorld(spent);
        Assert.Equal(4, again.User.remainingPlayCount);
    }

    [Fact]
    public void Four_games_lock_the_next_start_until_the_wait_is_over_and_start_is_tapped()
    {
        using var game = new PlayLockWorld();
        game.Lock.StartMainGame();
        game.FinishGames(4);
        Assert.True(game.Lock.IsLock);

        int started = 0;
        Assert.True(game.Lock.TryLockWait(() => started++));
        // A second start during the wait also answers true, but its action must not be kept. The
        // final count of 1 proves it, as this action would have added 100.
        Assert.True(game.Lock.TryLockWait(() => started += 100));
        Assert.Equal(State.LockWait, game.Lock.m_State);
        game.Step();
        // One frame has already gone from the 120 seconds, and the counter rounds down.
        Assert.Equal("Wait (119s)", game.Popup!.m_CounterLabel!.Text);
        Assert.Equal("Offers", game.ShownView());

        game.StepSeconds(120);
        // The end of the wait only unlocks the popup. Plays are not returned and no game starts
        // until the button is tapped.
        Assert.True(game.Popup!.isUnlocked);
        Assert.Equal(State.LockWait, game.Lock.m_State);
        Assert.Equal(0, game.User.remainingPlayCount);
        Assert.Equal(0, started);
        game.StepSeconds(0.5);
        Assert.Equal("Start", game.ShownView());
        Assert.Equal(["Event/Unlock/" + GameSceneManager.Instance!.GetCurrentSceneName() + "/Time"], game.Tracked);

        game.Tap("StartButton");
        Assert.Equal(1, started);
        // The tap does it all at once: it runs the kept action, refills the plays and clears the
        // suspend date.
        Assert.Equal(State.Standby, game.Lock.m_State);
        Assert.Equal(4, game.User.remainingPlayCount);
        Assert.Equal("", game.User.suspendDate);
        game.StepSeconds(0.5);
        Assert.Null(game.Popup);
    }

    [Fact]
    public void A_second_tap_on_start_while_the_wait_popup_closes_starts_nothing_more_and_the_popup_still_goes()
    {
        using var game = new PlayLockWorld();
        game.Lock.StartMainGame();
        game.FinishGames(4);
        int started = 0;
        Assert.True(game.Lock.TryLockWait(() => started++));
        // The full wait, plus half a second for the view to change to the start button.
        game.StepSeconds(120.5);
        Assert.Equal("Start", game.ShownView());

        game.Tap("StartButton");
        Assert.True(game.Popup!.isClosing);
        // The popup is still on screen while it closes, so its button can be hit again. The action
        // must not run twice, nor may the popup be counted out twice, which the zero popupCount
        // below checks.
        game.Tap("StartButton");
        game.StepSeconds(1);

        Assert.Equal(1, started);
        Assert.Null(game.Popup);
        Assert.Equal(0, Rookery.Game.Ui.Popups.PopupUtil.popupCount);
    }

    /// <summary>
    /// Fractions are cut off, not rounded, so 119.9 shows 119, and a wait past its end shows 0.
    /// </summary>
    [Theory]
    [InlineData(119.9f, 119)]
    [InlineData(120f, 120)]
    [InlineData(0.4f, 0)]
    [InlineData(0f, 0)]
    [InlineData(-3.5f, 0)]
    public void The_counter_shows_whole_seconds_and_never_below_zero(float wait, int shown) =>
        Assert.Equal(shown, RetryPopup.DisplaySeconds(wait));

    [Fact]
    public void The_wait_runs_on_across_a_pause_with_the_popup_up()
    {
        using var game = new PlayLockWorld();
        game.Lock.StartMainGame();
        game.FinishGames(4);
        game.Lock.TryLockWait(() => { });
        game.StepSeconds(10);
        float before = game.Lock.GetRemainingWaitTime();

        game.World.SetApplicationPaused(true);
        string stamp = game.User.suspendDate;
        Assert.Equal(SuspendDate.ToText(Norvale.DateUtil.Now), stamp);
        Assert.Contains("T", stamp);
        // Only the clock moves and no frame is stepped, so the 60 seconds can come off only
        // through the stored date.
        game.Clock.SetUtcNow(game.Clock.UtcNow.AddSeconds(60));
        game.World.SetApplicationPaused(false);

        Assert.Equal(before - 60f, game.Lock.GetRemainingWaitTime(), 3);
        // Resuming again without a pause in between takes nothing more off.
        game.Lock.CheckRemainingWaitTime();
        Assert.Equal(before - 60f, game.Lock.GetRemainingWaitTime(), 3);
    }

    [Fact]
    public void A_pause_away_from_the_popup_clears_the_date_and_the_next_lock_waits_the_full_length()
    {
        using var game = new PlayLockWorld();
        game.FinishGames(4);
        // Leftovers of an earlier lock: had they been used, 30 s less five minutes would leave no
        // wait at all. Pausing without the popup clears the date, and the next wait is the full
        // 120 s.
        game.User.SetRemainingWaitTime(30f);
        game.User.SetSuspendDate(JapanText(Start.AddMinutes(-5)));

        game.World.SetApplicationPaused(true);
        Assert.Equal("", game.User.suspendDate);
        game.World.SetApplicationPaused(false);
        Assert.Equal(120f, game.Lock.GetRemainingWaitTime());
    }

    /// <summary>
    /// From 50 s left: 100 s away ends the wait, 30 s away leaves 20, and a date an hour ahead
    /// would add 3600 but is held at 120.
    /// </summary>
    [Theory]
    [InlineData(100, 0f)]
    [InlineData(30, 20f)]
    [InlineData(-3600, 120f)]
    public void At_launch_the_wait_is_caught_up_on_the_time_away_and_never_grows_past_its_length(int secondsAgo, float left)
    {
        using var game = new PlayLockWorld(LockedRecord(50f, JapanText(Start.AddSeconds(-secondsAgo))));
        int started = 0;
        bool waits = game.Lock.TryLockWait(() => started++);

        // With nothing left the call answers false, so the caller starts the game itself: the
        // plays are refilled and the unlock is tracked, but the given action does not run.
        Assert.Equal(left > 0f, waits);
        if (waits)
        {
            Assert.Equal(left, game.Lock.GetRemainingWaitTime());
            Assert.NotNull(game.Popup);
            Assert.Empty(game.Tracked);
        }
        else
        {
            Assert.Null(game.Popup);
            Assert.Equal(["Event/Unlock/Title/Time"], game.Tracked);
            Assert.Equal(4, game.User.remainingPlayCount);
            Assert.Equal(0, started);
        }
    }

    /// <summary>
    /// The second text has the shape of a date but an impossible month and hour. Either way no time
    /// counts as spent away, so the 50 s stay whole.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00")]
    public void An_unreadable_suspend_date_counts_as_now(string stored)
    {
        using var game = new PlayLockWorld(LockedRecord(50f, stored));
        Assert.True(game.Lock.TryLockWait(() => { }));
        Assert.Equal(50f, game.Lock.GetRemainingWaitTime());
    }

    /// <summary>
    /// The result is wait minus away, held between 0 and full: 50 - 80 gives 0, 50 + 10 gives 60,
    /// 50 + 500 gives 120.
    /// </summary>
    [Theory]
    [InlineData(50f, 30, 120, 20f)]
    [InlineData(50f, 80, 120, 0f)]
    [InlineData(50f, -10, 120, 60f)]
    [InlineData(50f, -500, 120, 120f)]
    [InlineData(-4f, 0, 120, 0f)]
    public void Catching_up_stays_between_zero_and_the_full_wait(float wait, long away, int full, float expected) =>
        Assert.Equal(expected, PlayCountManager.CaughtUpWait(wait, away, full));

    [Fact]
    public void The_review_is_offered_at_the_first_lock_and_again_after_every_25_games()
    {
        using var game = new PlayLockWorld();
        game.Lock.StartMainGame();
        game.FinishGames(4);
        game.Lock.TryLockWait(() => { });
        var popup = game.Popup!;
        Assert.True(game.User.isShowReviewButton);
        // Offering the review starts the count again, so the four games just finished no longer
        // count towards the next offer.
        Assert.Equal(0, game.User.finishCount);
        Assert.Equal([180f, 0f, -180f], Column(popup));

        game.StepSeconds(121);
        game.Tap("StartButton");
        game.StepSeconds(0.5);
        game.FinishGames(4);
        game.Lock.TryLockWait(() => { });
        popup = game.Popup!;
        // Without the review only two buttons are laid out, still 180 apart around the middle. The
        // review button is moved out of the column to the popup itself, so the layout does not
        // leave a gap for it.
        Assert.Equal([90f, -90f], Column(popup));
        Assert.False(popup.m_ReviewButton!.ActiveSelf);
        Assert.Same(popup.SceneObject, popup.m_ReviewButton.Parent);

        // The four games since the last offer and these 21 make 25. The check itself resets the
        // count when it answers true.
        for (int i = 0; i < 21; i++) game.Save.AddFinishCount();
        Assert.True(game.Lock.CheckUseReview());
        Assert.Equal(0, game.User.finishCount);
    }

    /// <summary>
    /// Reads the heights in child order, which here runs from top to bottom.
    /// </summary>
    private static float[] Column(RetryPopup popup) =>
        popup.m_ButtonsRoot!.SceneObject.Children.Select(c => c.Transform.LocalPosition.Y).ToArray();

    [Fact]
    public void A_column_of_one_sits_in_the_middle() =>
        Assert.Equal(0f, LayOut(1)[0]);

    /// <summary>
    /// Lays out bare objects without a popup, so the column rule can be tried for any number of
    /// buttons.
    /// </summary>
    private static float[] LayOut(int buttons)
    {
        var world = new Rookery.Engine.Scene.World();
        var root = new Rookery.Engine.Scene.SceneObject(world, "Column");
        for (int i = 0; i < buttons; i++) _ = new Rookery.Engine.Scene.SceneObject(world, "B" + i, root);
        RetryPopup.LayOutColumn(root.Transform, 360f);
        return root.Children.Select(c => c.Transform.LocalPosition.Y).ToArray();
    }
}

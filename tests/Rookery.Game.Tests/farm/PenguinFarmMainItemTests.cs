/*
 * Starts saved games that are stuck, or that offer nothing but a harvest, and checks how the break
 * and shuffle items, or the lack of them, steer the main state machine. MainGameFixture loads the
 * board, advances frames with Step and StepUntil, and lists the entered states in f.trace. The
 * item tests stop at Stalemate, press a button and compare the state, the button's pictures and
 * the uses left. Where the trace is cleared first, the comparison covers just what the next action
 * causes.
 */
using Rookery.Engine;
using Rookery.Game.Farm;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinFarmMainItemTests
{
    // No pair and no penguin: nothing left to do.
    private const string Stuck = """
        A1 E1 A1
        E1 A1 E1
        A1 E1 A1
        """;

    /// <summary>
    /// StartGame is called but no frame is stepped, so a test can still stop at an early state such
    /// as FallWait. The width must match the three columns of Stuck.
    /// </summary>
    private static MainGameFixture StuckGame(int breakItems = 1, int shuffleItems = 1)
    {
        var f = new MainGameFixture(width: 3).SaveGame(Stuck, breakItems: breakItems, shuffleItems: shuffleItems);
        f.game.StartGame();
        return f;
    }

    [Fact]
    public void A_final_stalemate_with_an_item_left_covers_the_board_and_points_at_the_items()
    {
        var f = StuckGame(breakItems: 1, shuffleItems: 0);
        f.StepUntil(Stalemate);
        f.Step(5);

        Assert.Equal(Stalemate, f.state);
        // NextTurn is what moves the day on, so its absence from the trace goes with the day
        // staying at 5.
        Assert.DoesNotContain(NextTurn, f.trace);
        Assert.Equal(5, f.days.days);
        Assert.True(f.cover.isBlocking);
        Assert.Equal(Color.Black with { A = 0.5f }, f.cover.m_BlockerSprite!.Color);
        Assert.Equal("mes_use_item", f.balloons.m_MessageText!.Text);
        // The arrow follows the uses left: break has one, shuffle has none.
        Assert.True(MainGameFixture.Shown(f.breakButton.m_ArrowSprite));
        Assert.False(MainGameFixture.Shown(f.shuffleButton.m_ArrowSprite));
    }

    [Fact]
    public void Breaking_a_tile_spends_a_use_and_refills_the_board_and_the_game_goes_on()
    {
        var f = StuckGame();
        f.StepUntil(Stalemate);
        var breaks = f.effects.breaks;

        f.Click(f.breakButton);
        Assert.Equal(FieldBreak, f.state);
        Assert.False(f.cover.isBlocking);
        Assert.True(MainGameFixture.Shown(f.breakButton.m_CancelSprite));
        Assert.False(MainGameFixture.Shown(f.breakButton.m_ArrowSprite) || MainGameFixture.Shown(f.shuffleButton.m_ArrowSprite));
        Assert.NotNull(f.breakButton.m_UIButton!.ClickSoundHook);
        Assert.Equal("mes_choose_destroy_tile", f.balloons.m_MessageText!.Text);

        var centre = f[1, 1];
        // Cleared after the click, the trace holds what the tap causes; Supply must be there
        // before another frame is stepped.
        f.trace.Clear();
        f.Tap(centre);

        Assert.Equal([centre], breaks.Select(b => b.tile));
        Assert.Equal([Supply], f.trace);
        Assert.Equal(0, f.breakButton.usableTimes);
        Assert.False(MainGameFixture.Shown(f.breakButton.m_CancelSprite));
        Assert.Equal(0, f.score.score);
        // The new tiles may or may not offer a move, so both ends are accepted and just the first
        // three states are compared. With a shuffle left, a stuck board rests at Stalemate.
        f.StepUntil(() => f.state is InputWait or Stalemate);
        Assert.Equal([Supply, FallWait, CheckStalemate], f.trace.Take(3));
        Assert.All(f.fields, t => Assert.False(t.isRemoved));
    }

    [Fact]
    public void Cancelling_the_break_returns_to_the_check_without_recording_the_choice_as_the_state_before()
    {
        var f = StuckGame();
        f.StepUntil(Stalemate);
        f.Click(f.breakButton);
        Assert.False(MainGameFixture.HasHandler(f.breakButton)); // the click that chose the item does not reach the cancel
        // The cancel handler is attached by the next frame; without this step the click below
        // would find none.
        f.Step();

        f.Click(f.breakButton);

        Assert.Equal(CheckStalemate, f.state);
        Assert.Equal(Stalemate, f.game.m_PrevState);
        Assert.False(MainGameFixture.Shown(f.breakButton.m_CancelSprite));
        Assert.Equal(1, f.breakButton.usableTimes);
        // The tiles did not change, so the check finds the same stuck board and is back at
        // Stalemate one frame later.
        f.Step();
        Assert.Equal(Stalemate, f.state);
    }

    [Fact]
    public void The_shuffle_waits_for_its_ok_spends_one_use_and_rechecks_the_board_when_the_slide_ends()
    {
        var f = StuckGame(breakItems: 0, shuffleItems: 1);
        f.StepUntil(Stalemate);

        f.Click(f.shuffleButton);
        Assert.Equal(Shuffle, f.state);
        Assert.True(MainGameFixture.Shown(f.okButton.m_Back) && MainGameFixture.Shown(f.shuffleButton.m_CancelSprite));
        Assert.Equal("mes_confirm_shuffle", f.balloons.m_MessageText!.Text);
        Assert.False(f.cover.isBlocking);

        f.trace.Clear();
        f.ClickOk();
        // A second OK comes when the slide has already begun and must be ignored: the trace keeps
        // one entry and the count stops at 0 instead of going down twice.
        f.game.OnClickShuffleOkButton();
        Assert.Equal([ShuffleMoveWawit], f.trace);
        Assert.Equal(0, f.shuffleButton.usableTimes);
        Assert.False(MainGameFixture.Shown(f.okButton.m_Back) || MainGameFixture.Shown(f.shuffleButton.m_CancelSprite));

        // After the OK the item can no longer be cancelled: the state holds and the spent use is
        // not given back.
        f.game.CancelItemUse();
        Assert.Equal(ShuffleMoveWawit, f.state);
        f.StepUntil(() => f.state != ShuffleMoveWawit);
        Assert.Equal([ShuffleMoveWawit, CheckStalemate], f.trace);
        Assert.Equal(0, f.shuffleButton.usableTimes);
    }

    [Fact]
    public void The_menu_cancels_a_pending_shuffle_before_its_ok()
    {
        var f = StuckGame();
        f.StepUntil(Stalemate);
        f.Click(f.shuffleButton);

        // Opening the menu takes the cancel route by itself: the pending shuffle is dropped with
        // its use kept, and the menu still opens.
        f.game.m_MenuButton!.OnClickMenuButton();

        Assert.Equal(CheckStalemate, f.state);
        Assert.False(MainGameFixture.Shown(f.okButton.m_Back) || MainGameFixture.Shown(f.shuffleButton.m_CancelSprite));
        Assert.Equal(1, f.shuffleButton.usableTimes);
        Assert.Single(f.menus);
    }

    [Fact]
    public void The_item_buttons_do_nothing_outside_the_input_and_stalemate_states_or_when_used_up()
    {
        var f = StuckGame(breakItems: 0, shuffleItems: 1);
        f.StepUntil(FallWait);
        // Shuffle has a use left, yet it is ignored in FallWait, because the state counts as well
        // as the number of uses.
        f.game.OnClickBreakField();
        f.game.OnClickShuffle();
        Assert.Equal(FallWait, f.state);

        f.StepUntil(Stalemate);
        f.game.OnClickBreakField();
        Assert.Equal(Stalemate, f.state);
        // With no item chosen the two cancels have nothing to undo and must not send the game back
        // to CheckStalemate.
        f.game.OnCancelBreakField();
        f.game.OnCancelShuffle();
        Assert.Equal(Stalemate, f.state);
    }

    [Fact]
    public void With_no_item_left_the_pictograph_shows_after_half_a_second_and_the_result_two_seconds_later()
    {
        var f = StuckGame(breakItems: 0, shuffleItems: 0);
        f.StepUntil(PictographWait);

        int toBalloon = f.StepUntil(() => f.balloons.showedStalemate);
        int toResult = f.StepUntil(GameOver);

        // At 1/64 s a frame, 0.5 s is 32 frames and 2 s is 128; the range leaves room for one
        // frame more.
        Assert.InRange(toBalloon, 32, 33);
        Assert.InRange(toResult, 128, 129);
        Assert.Equal(1, f.resultsShown);
        f.Step();
        Assert.Equal(ResultWait, f.state);
    }

    [Fact]
    public void After_an_only_harvest_board_without_items_the_final_stalemate_ends_the_game_at_once()
    {
        var f = new MainGameFixture(width: 1).SaveGame("A6", breakItems: 0, shuffleItems: 0);
        f.StartToInput();
        Assert.Equal("mes_harvesting", f.balloons.m_MessageText!.Text);
        Assert.False(f.game.isShowPictograph);
        f.trace.Clear();

        f.Tap(0, 0);
        f.StepUntil(ResultWait);

        // The refilled tile has no neighbour to pair with on a 1x1 board, so the check finds a
        // stalemate. PictographWait is missing here, unlike on a board that starts out stuck
        // without items.
        Assert.Equal([Supply, FallWait, CheckStalemate, GameOver, ResultWait], f.trace);
        Assert.Equal(0, f.balloons.stalemateShowCount);
        Assert.Equal(PenguinCommon.CalcHarvestScore(PenguinCommon.CalcTileScore(6), 1), f.result.m_Result.score);
    }

    [Fact]
    public void An_only_harvest_board_points_at_the_usable_items()
    {
        var f = new MainGameFixture(width: 1).SaveGame("A6", breakItems: 0, shuffleItems: 1);
        f.StartToInput();

        Assert.Equal("mes_harvesting_or_use_item", f.balloons.m_MessageText!.Text);
        // The pair is (break, shuffle): with 0 and 1 uses, the arrow shows at shuffle alone.
        Assert.Equal((false, true), (MainGameFixture.Shown(f.breakButton.m_ArrowSprite), MainGameFixture.Shown(f.shuffleButton.m_ArrowSprite)));
        Assert.True(f.game.isShowPictograph);
        Assert.Equal(InputWait, f.state);
    }
}

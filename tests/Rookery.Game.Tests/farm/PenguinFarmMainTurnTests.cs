/*
 * Runs whole turns of PenguinFarmMain frame by frame and checks the order of states, the day, the
 * score and the board, from a new game to a retry. Taps act at once, while the waits for falls,
 * merges and level-ups need Step or StepUntil. f.trace lists states as they are entered; cleared
 * at InputWait, it then holds a single turn. Reaching InputWait passes through NextTurn, which
 * adds one to the day, so a game saved on day 7 takes its first tap on day 8.
 */
using Rookery.Engine;
using Rookery.Game.Farm;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinFarmMainTurnTests
{
    // Two Adeliae pairs, a penguin pair and a rock: a collect and a harvest are both on offer.
    private const string Board = """
        A1 A1 E2 H3 K1
        H1 E1 K2 A2 E3
        K3 H2 A6 A6 H1
        E2 K1 R4 H3 A2
        H3 A2 E1 K3 E1
        """;

    [Fact]
    public void A_new_game_passes_the_first_fall_and_the_appear_wait_and_awaits_its_first_input_on_day_1()
    {
        var f = new MainGameFixture();
        f.game.StartGame();
        // StartGame by itself gets no further than NewGame; the later states need frames to pass.
        Assert.Equal([NewGame], f.trace);
        Assert.Equal(PlayCountManager.State.Standby, f.playCount.m_State);

        f.StepUntil(InputWait);

        Assert.Equal([NewGame, Supply, FirstFallWait, AppearWait, CheckStalemate, NextTurn, InputWait], f.trace);
        Assert.Equal(1, f.days.days);
        Assert.Equal(0, f.score.score);
        Assert.True(f.game.isStart);
        Assert.False(f.cover.isBlocking);
        Assert.Equal(25, f.fields.Length);
        Assert.All(f.fields, t => Assert.Equal(PenguinField.FieldState.Wait, t.m_FielsState));
        // The whole filtered history is compared, so an event left over from another test would
        // fail this. AppBoot marks the first start in a scene; a second start is logged as Retry.
        Assert.Equal(["ANM:TrackEvent:Event, NewGame, AppBoot, , 0"], NorvaleAdsManager.Instance.AdNetwork!.LogManager.History.Where(l => l.StartsWith("ANM:TrackEvent:", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (f.breakButton.usableTimes, f.shuffleButton.usableTimes));
        Assert.True(MainGameFixture.HasHandler(f.breakButton) && MainGameFixture.HasHandler(f.shuffleButton));
    }

    [Fact]
    public void Only_the_first_new_game_after_the_scene_is_made_skips_the_half_second_appear_wait()
    {
        var f = new MainGameFixture();
        f.game.StartGame();
        f.StepUntil(AppearWait);
        Assert.Equal(1, f.StepUntil(() => f.state != AppearWait));

        // Giving up ends the first game, so the second StartGame runs in the same scene and has to
        // wait the full time.
        f.game.GiveUp();
        f.StepUntil(ResultWait);
        f.game.StartGame();
        f.StepUntil(AppearWait);
        int frames = f.StepUntil(() => f.state != AppearWait);

        Assert.Equal(32, frames); // 0.5 s at 1/64 s a frame, against the first game's single frame
        Assert.Equal(["ANM:TrackEvent:Event, NewGame, AppBoot, , 0", "ANM:TrackEvent:Event, NewGame, Retry, , 0"], NorvaleAdsManager.Instance.AdNetwork!.LogManager.History.Where(l => l.StartsWith("ANM:TrackEvent:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_board_of_a_new_player_blocks_taps_while_it_falls_and_shows_the_how_to_hint()
    {
        var f = new MainGameFixture(firstBoot: true);
        f.game.StartGame();
        f.StepUntil(FirstFallWait);
        Assert.True(f.cover.isBlocking);
        // The cover is fully transparent here: it stops taps without darkening the falling tiles.
        Assert.Equal(Color.White with { A = 0f }, f.cover.m_BlockerSprite!.Color);
        Assert.True(f.result.m_DelayButton!.m_FirstRoot!.SceneObject.ActiveSelf);

        f.StepUntil(InputWait);
        Assert.True(f.balloons.showedHowTo);
        f.game.m_MenuButton!.OnClickMenuButton();

        // The menu carries its arrow while the how-to balloon is up; the one opened after the
        // balloon has closed does not.
        Assert.True(Assert.Single(f.menus).m_ArrowSprite!.ActiveSelf);
        f.StepUntil(() => !f.balloons.showedHowTo, maxFrames: 120); // the balloon closes with its hide animation
        f.game.m_MenuButton.OnClickMenuButton();
        Assert.Equal(2, f.menus.Count);
        Assert.False(f.menus[1].m_ArrowSprite!.ActiveSelf);
    }

    [Fact]
    public void A_collect_turn_waits_for_the_merge_and_the_level_up_then_refills_and_counts_the_rocks_down()
    {
        var f = new MainGameFixture().SaveGame(Board, score: 100, day: 7);
        f.StartToInput();
        f.trace.Clear();

        // Coordinates are (x, y) with y counted up from the bottom row, so (0, 4) is the top left
        // A1 and the rock R4 lies at (2, 1).
        f.Tap(0, 4);

        Assert.Equal([CollectWait], f.trace);
        // The score and the rock's counter change with the tap itself, before the merge has been
        // played; the states after it are waits and the refill.
        Assert.Equal(100 + 22, f.score.score);
        Assert.Equal(3, f[2, 1].m_RoughTurn);
        f.StepUntil(InputWait);
        Assert.Equal([CollectWait, LevelUpWait, Supply, FallWait, CheckStalemate, NextTurn, InputWait], f.trace);
        // Saved on day 7, the game reached input on day 8 and this turn makes it 9. The seed
        // selector must follow the same day, since its supply depends on it.
        Assert.Equal(9, f.days.days);
        Assert.Equal(9, f.farm.board.seedSelector!.day);
        // The merge ends in the tapped cell: two tiles of experience 1 leave one of 2.
        Assert.Equal((SeedType.Adeliae, 2), (f[0, 4].m_SeedType, f[0, 4].m_Exp));
    }

    [Fact]
    public void A_harvest_turn_goes_straight_to_the_refill_and_leaves_the_rocks_alone()
    {
        var f = new MainGameFixture().SaveGame(Board, day: 7);
        f.StartToInput();
        f.trace.Clear();

        f.Tap(2, 2);

        Assert.Equal([Supply], f.trace);
        Assert.Equal([(SeedType.Adeliae, 6), (SeedType.Adeliae, 6)], f.harvested);
        // The tile scores are added up first, and the number of harvested tiles goes in as the
        // second argument.
        Assert.Equal(PenguinCommon.CalcHarvestScore(2 * PenguinCommon.CalcTileScore(6), 2), f.score.score);
        f.StepUntil(InputWait);
        Assert.Equal([Supply, FallWait, CheckStalemate, NextTurn, InputWait], f.trace);
        // The rock is still at 4, whereas a collect brings it down to 3.
        Assert.Equal(4, f[2, 1].m_RoughTurn);
        Assert.Equal(2, f.roster.harvestPenguinCounter.harvestCount);
    }

    [Fact]
    public void A_tap_that_does_nothing_passes_no_day()
    {
        var f = new MainGameFixture().SaveGame(Board, day: 7);
        f.StartToInput();
        f.trace.Clear();

        // The E1 in the bottom right corner touches K3 and A2, so it has no match and is no
        // penguin.
        f.Tap(4, 0);
        f.Step(10);

        Assert.Empty(f.trace);
        Assert.Equal(8, f.days.days);
        Assert.Equal(0, f.score.score);
    }

    [Fact]
    public void Taps_are_ignored_in_every_state_but_input_and_break()
    {
        var f = new MainGameFixture();
        f.game.StartGame();
        int ignored = 0;
        var seen = new HashSet<PenguinFarmMain.MainState>();
        for (int turn = 0; turn < 6; turn++)
        {
            for (int frame = 0; f.state != InputWait; frame++)
            {
                // The limit turns a game that stalls or ends early into a failure that names the
                // state, instead of an endless loop.
                Assert.True(frame < 2000, $"stuck in {f.state}");
                f.Step();
                // Taps count in InputWait, and before the first supply there are no tiles to tap.
                if (f.state == InputWait || f.fields.Length == 0) continue;
                // The number of played sounds is part of the snapshot, so an ignored tap may not
                // even make a noise.
                var before = (string.Join(";", f.Board()), f.score.score, f.days.days, f.state, f.sounds.played.Count);
                foreach (var tile in f.fields.ToArray()) f.Tap(tile);
                Assert.Equal(before, (string.Join(";", f.Board()), f.score.score, f.days.days, f.state, f.sounds.played.Count));
                seen.Add(f.state);
                ignored++;
            }
            Assert.True(TapSomeMove(f));
        }

        Assert.Superset(new HashSet<PenguinFarmMain.MainState> { FirstFallWait, FallWait, CollectWait }, seen);
        // Guards against a run that passes because hardly any frames were tried.
        Assert.True(ignored > 50);
    }

    [Fact]
    public void A_score_near_the_top_saturates_instead_of_wrapping()
    {
        var f = new MainGameFixture().SaveGame(Board, score: int.MaxValue - 5);
        f.StartToInput();

        f.Tap(0, 4);

        Assert.Equal(int.MaxValue, f.score.score);
        // The gain is cut to the room left below int.MaxValue: with 5 points of room 22 becomes 5,
        // and with none 1 becomes 0.
        Assert.Equal(int.MaxValue, PenguinFarmMain.ScoreGain(int.MaxValue - 5, 22) + int.MaxValue - 5);
        Assert.Equal(22, PenguinFarmMain.ScoreGain(0, 22));
        Assert.Equal(0, PenguinFarmMain.ScoreGain(int.MaxValue, 1));
    }

    /// <summary>Taps a penguin if there is one, else the first tile with a match; false when the board offers nothing.</summary>
    internal static bool TapSomeMove(MainGameFixture f)
    {
        var penguin = f.fields.FirstOrDefault(t => t.m_Level > PenguinField.BorderLevel);
        if (penguin != null)
        {
            f.Tap(penguin);
            return true;
        }
        // Goes through the rows from the bottom, left to right, so the same board gives the same
        // move.
        foreach (var tile in f.fields.OrderBy(t => t.m_Index.y).ThenBy(t => t.m_Index.x))
        {
            f.Tap(tile);
            // A tap that finds a match leaves InputWait at once, while one without a match changes
            // nothing, so the state tells whether to try the next tile.
            if (f.state != InputWait) return true;
        }
        return false;
    }
}

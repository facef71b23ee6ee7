/*
 * Checks how a running game is snapshotted when the application pauses or quits, and how the next
 * start continues from it. A typical test plays or loads a board through MainGameFixture, triggers
 * a save, calls Restart for a second session on the stored data and steps it to InputWait.
 * Snapshots taken in the middle of a turn are compared with the board the live game reaches after
 * its refill. Damaged snapshots must lead to a new game instead, which shows in the recorded state
 * trace.
 */
using Newtonsoft.Json.Linq;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinFarmMainContinueTests
{
    // A three-seed Adeliae group at the top left and a rock about to recover: one collect takes tiles from three columns.
    private const string MergeBoard = """
        A1 A1 E2 H3 K1
        A1 E1 K2 A2 E3
        K3 H2 R1 H1 A2
        E2 K1 H3 H3 A2
        H3 A2 E1 K3 E1
        """;

    private const string HarvestBoard = """
        A1 E1 E2 H3 K1
        H1 G7 G7 A2 E3
        K3 H2 R4 H1 A2
        E2 K1 H3 K3 A2
        H3 A2 E1 K3 E1
        """;

    /// <summary>
    /// Flattens a tile into a tuple so that boards from two sessions compare by value, whatever the
    /// identity of their tile objects.
    /// </summary>
    private static (SeedType, int, int, FieldIndex, PenguinField.Color, int) Key(FieldTileData t) =>
        (t.seedType, t.level, t.exp, t.index, t.color, t.roughTurn);

    [Fact]
    public void A_game_paused_and_ended_by_the_system_continues_on_the_next_start_from_the_stored_json()
    {
        var f = new MainGameFixture().StartToInput();
        for (int turn = 0; turn < 4; turn++)
        {
            Assert.True(PenguinFarmMainTurnTests.TapSomeMove(f));
            f.StepUntil(InputWait);
        }
        // These three values differ from those of a new game, which has one of each item and the
        // flag off, so finding them after the restart proves they were restored.
        f.breakButton.SetUsableTimes(0);
        f.shuffleButton.SetUsableTimes(3);
        f.game.alreadyShowedAdsPenguin = true;
        // Everything is captured before the pause, because the comparison below needs the state
        // the snapshot was taken from.
        var board = f.Board().Select(Key).ToArray();
        var roster = f.roster.shownPenguins.Select(p => (p.type, p.level)).ToArray();
        var counter = f.roster.harvestPenguinCounter.harvestPenguins.Select(p => (p.type, p.level, p.moveType, p.count)).ToArray();
        var (score, day, canUse) = (f.score.score, f.days.days, f.farm.board.seedSelector!.canUsedSeeds);

        f.world.SetApplicationPaused(true);

        var stored = ContinueData.FromJson(f.store.Flushed[SaveDataManager.ContinueDataKey]);
        Assert.True(stored.canContinue);
        Assert.Equal(25, stored.continueFieldData.Count);
        Assert.Equal((day, canUse), (stored.continueFieldData.seedSelector.day, stored.continueFieldData.seedSelector.canUsedSeeds));

        var next = f.Restart();
        next.game.StartGame();
        next.StepUntil(InputWait);

        // A continued game drops in through Supply and a single FallWait, without the
        // FirstFallWait and AppearWait of a new game. The restored board is full, so Supply adds
        // nothing that would alter it.
        Assert.Equal([ContinueGame, Supply, FallWait, CheckStalemate, NextTurn, InputWait], next.trace);
        Assert.Equal(board, next.Board().Select(Key));
        // Continuing passes through NextTurn, which moves the day on by one, while the score stays
        // as stored.
        Assert.Equal((score, day + 1), (next.score.score, next.days.days));
        Assert.Equal((0, 3), (next.breakButton.usableTimes, next.shuffleButton.usableTimes));
        Assert.True(next.game.alreadyShowedAdsPenguin);
        Assert.False(next.game.m_AdsPenguin!.isEnable);
        Assert.Equal(day + 1, next.farm.board.seedSelector!.day);
        Assert.Equal(roster, next.roster.shownPenguins.Select(p => (p.type, p.level)));
        Assert.Equal(counter, next.roster.harvestPenguinCounter.harvestPenguins.Select(p => (p.type, p.level, p.moveType, p.count)));
        // The continued game's first turn replaces the snapshot it came from.
        Assert.Equal(day + 1, ContinueData.FromJson(next.store.Flushed[SaveDataManager.ContinueDataKey]).continuePlayerData.day);
        Assert.Equal(PlayCountManager.State.First, next.playCount.m_State);
        Assert.DoesNotContain(NorvaleAdsManager.Instance.AdNetwork!.LogManager.History, l => l.StartsWith("ANM:TrackEvent:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Here the game ends through Quit with no pause before it, so the stored game must not depend
    /// on a pause event.
    /// </summary>
    [Fact]
    public void Closing_the_window_mid_game_keeps_the_game_for_the_next_start()
    {
        var f = new MainGameFixture().StartToInput();
        int day = f.days.days;

        f.world.Quit();

        var next = f.Restart();
        next.game.StartGame();
        next.StepUntil(InputWait);
        Assert.Equal(ContinueGame, next.trace[0]);
        Assert.Equal(day + 1, next.days.days);
    }

    /// <summary>
    /// A snapshot serves a game that was cut off. Once the same session resumes, it is removed both
    /// from memory and from the flushed store, and play goes on in the state it was in.
    /// </summary>
    [Fact]
    public void Resuming_the_running_application_drops_the_snapshot()
    {
        var f = new MainGameFixture().StartToInput();

        f.world.SetApplicationPaused(true);
        Assert.NotEqual("", f.storedContinue);
        f.world.SetApplicationPaused(false);

        Assert.Equal("", f.store.Flushed[SaveDataManager.ContinueDataKey]);
        Assert.Null(f.save.continueData);
        Assert.Equal(InputWait, f.state);
    }

    [Fact]
    public void Nothing_is_written_on_the_result_screen_or_outside_the_main_scene()
    {
        var f = new MainGameFixture().StartToInput();
        f.game.GiveUp();
        f.StepUntil(GameOver);
        // The pause is tried in GameOver and again one step later in ResultWait, since neither
        // state may bring the finished game back into the store.
        f.game.OnPause(true);
        f.Step();
        Assert.Equal(ResultWait, f.state);
        f.game.OnPause(true);
        Assert.Equal("", f.storedContinue);

        var title = new MainGameFixture().StartToInput();
        var turn = title.storedContinue;
        GameSceneManager.Instance!.RegistSceneManager(SceneIndex.Title, title.world.Find("Main")!);
        GameSceneManager.Instance.SceneChange(SceneIndex.Main, SceneIndex.Title, 0f);
        title.game.OnPause(true);
        // Comparing with the text stored before the scene change shows that a pause on the title
        // neither rewrites nor clears the snapshot.
        Assert.Equal(turn, title.storedContinue);
    }

    /// <summary>
    /// Resuming normally drops the snapshot, but in ContinueGame the stored data has not been
    /// consumed yet. If this pause and resume touched it, the step that follows would have nothing
    /// to load. Score 40 survives, and day 9 becomes 10 through NextTurn.
    /// </summary>
    [Fact]
    public void A_pause_before_the_continue_step_keeps_the_stored_game_for_it()
    {
        var f = new MainGameFixture().SaveGame(MergeBoard, score: 40, day: 9);
        f.game.StartGame();
        Assert.Equal(ContinueGame, f.state);

        f.game.OnPause(true);
        f.game.OnPause(false);
        f.StepUntil(InputWait);

        Assert.Equal(ContinueGame, f.trace[0]);
        Assert.Equal((40, 10), (f.score.score, f.days.days));
    }

    [Fact]
    public void A_snapshot_taken_during_a_merge_or_its_level_up_leaves_out_the_tiles_the_merge_took()
    {
        var f = new MainGameFixture().SaveGame(MergeBoard, day: 9);
        f.StartToInput();

        f.Tap(0, 4);
        // The tapped tile at (0, 4) stays and absorbs its group. Column 0 loses (0, 3), column 1
        // loses (1, 4), and column 2 loses the recovering rock at (2, 2).
        var removed = RemovedPerColumn(f);
        Assert.Equal([1, 1, 1, 0, 0], removed);
        // One snapshot is taken while the merge runs and one during the level-up; both must
        // describe the same settled board.
        var duringMerge = f.game.PopContinueData();
        f.StepUntil(LevelUpWait);
        var duringLevelUp = f.game.PopContinueData();
        f.StepUntil(InputWait);
        var refilled = f.Board();

        AssertRefilledLike(refilled, removed, duringMerge);
        AssertRefilledLike(refilled, removed, duringLevelUp);
        // The merged tile falls from y = 4 to y = 3 because the one below it was taken, and holds
        // 1 + 1 + 1 = 3 experience. Cells are stored row by row, so x + y * 5 finds it.
        Assert.Equal((SeedType.Adeliae, 3), (refilled[0 + 3 * 5].seedType, refilled[0 + 3 * 5].exp));
        Assert.DoesNotContain(duringMerge.continueFieldData.ToTileData(), t => t.seedType == SeedType.Rough);

        f.game.OnPause(true);
        var next = f.Restart();
        next.game.StartGame();
        next.StepUntil(InputWait);
        // Tiles caught in mid-merge must not carry that state over; after the restart they all
        // rest in Wait.
        Assert.All(next.fields, t => Assert.Equal(PenguinField.FieldState.Wait, t.m_FielsState));
    }

    [Fact]
    public void A_snapshot_taken_right_after_a_harvest_leaves_out_the_harvested_penguins()
    {
        var f = new MainGameFixture().SaveGame(HarvestBoard, day: 9);
        f.StartToInput();

        // The click lands on one of the two level 7 penguins side by side at (1, 3) and (2, 3),
        // and the game goes to Supply within the call. The removed tiles have to be counted now,
        // before stepping lets the refill replace them.
        f.game.OnClick(f[1, 3]);
        Assert.Equal(Supply, f.state);
        var removed = RemovedPerColumn(f);
        f.game.OnPause(true);
        var snapshot = f.save.continueData!;
        f.StepUntil(InputWait);

        Assert.Equal([0, 1, 1, 0, 0], removed);
        AssertRefilledLike(f.Board(), removed, snapshot);
        Assert.DoesNotContain(snapshot.continueFieldData.ToTileData(), t => t.level > PenguinField.BorderLevel);
        // The board leaves the two penguins out while the tally already counts them, so continuing
        // neither loses the harvest nor offers it again.
        Assert.Equal(2, snapshot.continueHarvestData.counter.harvestCount);

        var next = f.Restart();
        next.game.StartGame();
        next.StepUntil(InputWait);
        Assert.Equal(2, next.roster.harvestPenguinCounter.harvestCount);
        Assert.Equal(f.score.score, next.score.score);
    }

    /// <summary>
    /// Each entry pairs a label, used in the failure message, with an edit that breaks one rule of
    /// an otherwise good snapshot. The edits index into the first five tiles and the first roster
    /// penguin, so the snapshot must contain them.
    /// </summary>
    public static TheoryData<string, Action<JObject>> BadSnapshots => new()
    {
        { "a tile short", j => Fields(j).Last!.Remove() },
        { "a level out of range", j => Fields(j)[3]!["level"] = 14 },
        { "an unknown species", j => Fields(j)[0]!["seedType"] = 9 },
        { "a rock with a level", j => Fields(j)[0]!["seedType"] = 7 },
        { "a colour out of range", j => Fields(j)[1]!["color"] = 5 },
        { "experience past the top", j => Fields(j)[2]!["exp"] = 100_000 },
        { "a rock countdown past nine", j => Fields(j)[4]!["roughTurn"] = 50 },
        { "no open species", j => Selector(j)["canUsedSeeds"] = 0 },
        { "a short species window", j => Selector(j)["usedSeeds"] = new JArray(0, 1) },
        { "no experience step", j => Selector(j)["maxExpIncreaseTurn"] = 0 },
        { "an empty experience table", j => Selector(j)["expTable"] = new JArray(new JArray(-1)) },
        { "a roster penguin of level 0", j => Roster(j)[0]!["level"] = 0 },
        { "a roster rock", j => Roster(j)[0]!["seedType"] = 7 },
        { "a tally of move type 3", j => Tally(j).Add(Record(1, 2, 3, 1)) },
        { "a tally counting 0", j => Tally(j).Add(Record(1, 2, 1, 0)) },
        { "a tally counting a key twice", j => { Tally(j).Add(Record(1, 2, 1, 1)); Tally(j).Add(Record(1, 2, 4, 1)); } },
        { "a tally summing past the integers", j => { Tally(j).Add(Record(1, 2, 1, int.MaxValue)); Tally(j).Add(Record(2, 2, 1, 5)); } },
        { "a negative score", j => Player(j)["score"] = -1 },
        { "a negative item count", j => Player(j)["breakItemQuantity"] = -1 },
        { "the last day there is", j => Player(j)["day"] = int.MaxValue },
        { "no board", j => j["continueFieldData"] = null },
        { "a text level", j => Fields(j)[0]!["level"] = "high" },
    };

    [Theory]
    [MemberData(nameof(BadSnapshots))]
    public void A_stored_game_that_does_not_fit_is_dropped_and_replaced_by_a_new_game(string what, Action<JObject> damage)
    {
        var f = new MainGameFixture().StartToInput();
        f.game.OnPause(true);
        var json = JObject.Parse(f.storedContinue);
        damage(json);
        // The damaged text goes straight into the store, past the game's own saving, and Restart
        // then reads it.
        f.store.Values[SaveDataManager.ContinueDataKey] = json.ToString();

        var next = f.Restart();
        next.game.StartGame();
        next.StepUntil(InputWait);

        // NewGame comes first when the stored game is turned down before the continue step, and
        // second when ContinueGame itself rejects it. Only the second way has to leave the log
        // message checked below.
        Assert.True(next.trace.IndexOf(NewGame) is 0 or 1, what);
        // Skipping to Supply makes both ways comparable: from there the states are those of an
        // ordinary new game.
        Assert.Equal([Supply, FirstFallWait, AppearWait, CheckStalemate, NextTurn, InputWait], next.trace.SkipWhile(s => s != Supply));
        Assert.Equal((0, 1), (next.score.score, next.days.days));
        Assert.Equal((1, 1), (next.breakButton.usableTimes, next.shuffleButton.usableTimes));
        Assert.False(next.game.alreadyShowedAdsPenguin);
        Assert.Equal(0, next.roster.harvestPenguinCounter.harvestCount);
        Assert.Equal(PlayCountManager.State.Standby, next.playCount.m_State);
        if (next.trace[0] == ContinueGame)
            Assert.Contains(next.logs, l => l.Contains("cannot be continued", StringComparison.Ordinal));
        // What is stored now is the new game's own first turn, never the bad snapshot again.
        var stored = ContinueData.FromJson(next.store.Flushed[SaveDataManager.ContinueDataKey]);
        Assert.Equal((0, 1), (stored.continuePlayerData.score, stored.continuePlayerData.day));
        Assert.Equal(25, stored.continueFieldData.Count);
    }

    /// <summary>
    /// Nine tiles are valid for a width of 3 but cannot fill a board of 25, so ContinueGame hands
    /// over to NewGame.
    /// </summary>
    [Fact]
    public void A_snapshot_written_on_another_board_width_starts_a_new_game()
    {
        var f = new MainGameFixture(width: 3).SaveGame("A1 E1 A1\nE1 A1 E1\nA1 E1 A1");

        var next = f.Restart(width: 5);
        next.game.StartGame();
        next.StepUntil(InputWait);

        Assert.Equal([ContinueGame, NewGame], next.trace.Take(2));
        Assert.Equal(25, next.fields.Length);
    }

    /// <summary>
    /// Counts the tiles marked as removed but still on the board, so it must be called before the
    /// refill. The array has five slots, which limits it to boards up to five wide.
    /// </summary>
    private static int[] RemovedPerColumn(MainGameFixture f)
    {
        var counts = new int[5];
        foreach (var t in f.fields)
            if (t.isRemoved) counts[t.m_Index.x]++;
        return counts;
    }

    /// <summary>Every cell but the refilled tops of the columns holds what the live board holds once its refill is done.</summary>
    private static void AssertRefilledLike(FieldTileData[] refilled, int[] removed, ContinueData snapshot)
    {
        var written = snapshot.continueFieldData.ToTileData();
        Assert.Equal(refilled.Length, written.Length);
        for (int i = 0; i < written.Length; i++)
        {
            int x = i % 5, y = i / 5;
            Assert.Equal(new FieldIndex(x, y), written[i].index);
            // Row 0 is the bottom, so a column that lost one tile has its new one at y = 4, and
            // one that lost two at y = 3 and 4. The snapshot fills those cells with seeds of its
            // own, which need not match the live ones; only their level range and the absence of a
            // rock countdown are checked.
            if (y >= 5 - removed[x])
            {
                Assert.InRange(written[i].level, 1, PenguinField.BorderLevel - 1);
                Assert.Equal(-1, written[i].roughTurn);
                continue;
            }
            var (a, b) = (written[i], refilled[i]);
            Assert.Equal((b.seedType, b.level, b.exp, b.roughTurn, b.color), (a.seedType, a.level, a.exp, a.roughTurn, a.color));
        }
    }

    private static JArray Fields(JObject j) => (JArray)j["continueFieldData"]!["fieldsData"]!;
    private static JObject Selector(JObject j) => (JObject)j["continueFieldData"]!["seedSelector"]!;
    private static JArray Roster(JObject j) => (JArray)j["continueHarvestData"]!["harvestsData"]!;
    private static JArray Tally(JObject j) => (JArray)j["continueHarvestData"]!["counter"]!["harvestPenguins"]!;
    private static JObject Player(JObject j) => (JObject)j["continuePlayerData"]!;

    /// <summary>
    /// Builds a tally entry. The species key is "type" here, whereas tiles and roster penguins
    /// store theirs as "seedType".
    /// </summary>
    private static JObject Record(int type, int level, int moveType, int count) =>
        new() { ["type"] = type, ["level"] = level, ["moveType"] = moveType, ["count"] = count };
}

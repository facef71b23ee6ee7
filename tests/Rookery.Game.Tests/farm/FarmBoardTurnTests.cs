/*
 * Checks what happens to the board between taps: refilling, ground connections, stalemate
 * detection, shuffling and the start of a new day. BoardFixture loads a board from text, top row
 * first, and the tests drive FarmBoard directly. Random results are predicted with a twin
 * generator that has the same seed and makes its draws in the same order as the board, so a change
 * in draw order fails these tests even when the board still looks plausible. Supply and
 * FieldShuffle only assign cells and targets; the tiles travel afterwards, through Settle or the
 * FieldMove routine.
 */
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Farm;

public sealed class FarmBoardTurnTests
{
    private static readonly SeedType[] Window = [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King];
    private readonly BoardFixture _fixture = new();

    /// <summary>
    /// Two selectors built with the same seed and day yield the same sequence, which lets a test
    /// replay the draws of the board.
    /// </summary>
    private static UsedSeedSelector Selector(long seed, int day)
    {
        var s = new UsedSeedSelector(seed, Window, false);
        s.SetDay(day);
        return s;
    }

    [Fact]
    public void A_refill_sinks_each_column_and_draws_new_tiles_column_by_column_from_the_top()
    {
        _fixture.Load("""
            E1 K1 E1
            A1 E1 K1
            A1 K1 E1
            """, Selector(77, day: 200));
        // Held by reference, because Supply moves tile objects to other cells and the indexer then
        // returns a different tile for the same cell.
        var sunkInColumn0 = _fixture[0, 2];
        var sunkInColumn2 = _fixture[2, 2];
        // Column 0 loses its two lower tiles and column 2 its middle one, so the top tile sinks
        // two rows in the first and one row in the second. Column 1 is untouched and must stay in
        // Wait.
        _fixture.board.FieldBreak(_fixture[0, 0]);
        _fixture.board.FieldBreak(_fixture[0, 1]);
        _fixture.board.FieldBreak(_fixture[2, 1]);

        _fixture.board.Supply();

        Assert.Same(sunkInColumn0, _fixture[0, 0]);
        Assert.Same(sunkInColumn2, _fixture[2, 1]);
        Assert.Equal((PenguinField.FieldState.Fall, new FieldIndex(0, 2)), (sunkInColumn0.m_FielsState, sunkInColumn0.m_PrevIndex));
        Assert.Equal(PenguinField.FieldState.Wait, _fixture[1, 1].m_FielsState);

        // New tiles wait above the board at rows w + k down to w + 1 and land in rows w - 1 down to w - k.
        float scale = 5f / 3f;
        // Listed in draw order: columns from the left, and the upper cell first within a column.
        // The twin below depends on this order.
        var refilled = new[] { _fixture[0, 2], _fixture[0, 1], _fixture[2, 2] };
        Assert.Equal(
            [FieldTile.CalcPosition(new(0, 5), scale), FieldTile.CalcPosition(new(0, 4), scale), FieldTile.CalcPosition(new(2, 4), scale)],
            refilled.Select(t => t.localPosition));
        Assert.All(refilled, t => Assert.Equal(PenguinField.FieldState.Supply, t.m_FielsState));

        // Each new tile draws its species, then its experience, in that order.
        var twin = Selector(77, day: 200);
        // ToArray runs the draws once and keeps them; enumerating the query a second time would
        // advance the twin again.
        var draws = refilled.Select(_ => (twin.GetSeed(), twin.GetExp())).ToArray();
        Assert.Equal(draws, refilled.Select(t => (t.m_SeedType, t.m_Exp)));

        _fixture.Settle();
        Assert.All(_fixture.board.fields, t => Assert.Equal(t.CalcPositionFromIndex(), t.localPosition));
    }

    [Fact]
    public void Tiles_that_fall_together_keep_their_ground_and_new_tiles_show_none_until_the_board_settles()
    {
        _fixture.Load("""
            A1 R R
            A1 R R
            E1 R R
            """, Selector(3, day: 0));
        // The two Adeliae each sink one row and stay neighbours, so their shared ground remains
        // while they fall. The new tile above them shows none yet, even if it drew Adeliae as
        // well.
        _fixture.board.FieldBreak(_fixture[0, 0]);
        _fixture.board.Supply();

        Assert.Equal(PenguinField.FieldConnect.North, _fixture[0, 0].connect);
        Assert.Equal(PenguinField.FieldConnect.South, _fixture[0, 1].connect);
        Assert.Equal(PenguinField.FieldConnect.None, _fixture[0, 2].connect);

        _fixture.Settle();
        // The species comes from the seeded draw, so the expectation follows the tile that arrived
        // instead of fixing one outcome.
        bool joins = _fixture[0, 2].m_SeedType == SeedType.Adeliae;
        Assert.Equal(joins ? PenguinField.FieldConnect.South : PenguinField.FieldConnect.None, _fixture[0, 2].connect);
        Assert.Equal(PenguinField.FieldConnect.None, _fixture[1, 1].connect);
    }

    /// <summary>
    /// Levels may differ within a connection: the A2 joins both A1 tiles. The two A1 tiles touch
    /// only diagonally, so neither shows a link to the other. Adjacent rocks are of one type and
    /// still stay apart.
    /// </summary>
    [Fact]
    public void Ground_connections_join_matching_neighbours_but_never_diagonals_or_rocks()
    {
        _fixture.Load("""
            A1 A2 R
            E1 A1 R
            R  R  R
            """);
        var connect = PenguinField.FieldConnect.None;
        Assert.Equal(PenguinField.FieldConnect.East, _fixture[0, 2].connect);
        Assert.Equal(PenguinField.FieldConnect.West | PenguinField.FieldConnect.South, _fixture[1, 2].connect);
        Assert.Equal(PenguinField.FieldConnect.North, _fixture[1, 1].connect);
        Assert.Equal(connect, _fixture[0, 1].connect);
        Assert.Equal(connect, _fixture[0, 0].connect);
    }

    /// <summary>
    /// The codes are not ordered by severity: 0 is plenty of moves, 2 few, 1 harvesting only and 3
    /// nothing. The boards sit close to the borders: a row of four seeds is few and five is plenty,
    /// two separate pairs are few and three are plenty, and three seeds plus a pair are few while
    /// three plus three are plenty.
    /// </summary>
    public static TheoryData<string, int> Boards => new()
    {
        // Nothing left: single seeds of alternating species and a rock.
        { "A1 E1 A1 E1 A1\nE1 A1 E1 A1 E1\nA1 E1 A1 E1 A1\nE1 A1 E1 A1 E1\nA1 E1 A1 E1 R", 3 },
        { "R R R R R\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 3 },
        // The same with one penguin: only harvesting.
        { "A1 E1 A1 E1 A1\nE1 A1 E1 A1 E1\nA1 E1 A1 E1 A1\nE1 A1 E1 A1 E1\nA1 E1 A1 E1 G7", 1 },
        { "K6 H9 R R R\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 1 },
        // Few moves.
        { "A1 A1 R R R\nR R R R R\nR R E1 E1 R\nR R R R R\nR R R R R", 2 },
        { "A1 A1 A1 R R\nR R R R R\nR R E1 E1 R\nR R R R R\nR R R R R", 2 },
        { "A1 A1 A1 A1 R\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 2 },
        { "E5 G5 R R R\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 2 },
        { "W1 H2 R R R\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 2 },
        { "K6 K7 K8 R R\nR R R R R\nR R R R R\nR R R R R\nA1 A1 R R R", 2 },
        // Plenty of moves.
        { "A1 A1 R R R\nR R R R R\nR R E1 E1 R\nR R R R R\nR R R H1 H1", 0 },
        { "A1 A1 A1 A1 A1\nR R R R R\nR R R R R\nR R R R R\nR R R R R", 0 },
        { "A1 A1 A1 R R\nR R R R R\nR R E1 E1 E1\nR R R R R\nR R R R R", 0 },
        { "K6 K7 K8 R R\nR R R R R\nG6 G6 G6 R R\nR R R R R\nA1 A1 R R R", 0 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_stalemate_classification(string board, int expected)
    {
        _fixture.Load(board);
        Assert.Equal(expected, _fixture.board.CheckStalemate());
        Assert.All(_fixture.board.fields, f => Assert.False(f.isCheck));
    }

    /// <summary>
    /// An egg needs 16 experience. The Adeliae reach 12 + 4 = 16 and are marked; the Emperors stop
    /// at 8 + 7 = 15. G5 and K5 are eggs already, so they get no mark although they could merge.
    /// </summary>
    [Fact]
    public void Seed_groups_that_would_make_an_egg_get_the_egg_reach_mark_until_the_ground_is_redrawn()
    {
        _fixture.Load("""
            A4:12 A2:4  R
            E3:8  R     G5
            E3:7  R     K5
            """);
        _fixture.board.CheckStalemate();
        Assert.Equal(
            [new FieldIndex(0, 2), new(1, 2)],
            _fixture.board.fields.Where(f => f.isEggReach).Select(f => f.m_Index).OrderBy(i => i.x));

        _fixture.board.ConnectFields();
        Assert.All(_fixture.board.fields, f => Assert.False(f.isEggReach));
    }

    /// <summary>
    /// Columns are the board, the number of tries used and the stalemate code of the final board.
    /// On the 2 × 2 board the three seeds touch wherever the rock lands, so the code is 2 each time
    /// and only the try count decides when it is accepted.
    /// </summary>
    public static TheoryData<string, int, int> Shuffles => new()
    {
        // Every arrangement is plenty: the first try stands.
        { string.Join('\n', Enumerable.Repeat("A1 A1 A1 A1 A1", 5)), 1, 0 },
        // Every arrangement of three seeds on a 2 × 2 board is a chain of three: few moves, accepted from try 72.
        { "A1 A1\nA1 R", 72, 2 },
        // Nothing ever helps: all 100 tries, and the last board stays.
        { string.Join('\n', Enumerable.Repeat("R R R R R", 5)), 100, 3 },
    };

    [Theory]
    [MemberData(nameof(Shuffles))]
    public void A_shuffle_tries_batches_of_100_swaps_of_four_draws_each(string board, int tries, int stalemate)
    {
        _fixture.Load(board);
        var outcome = _fixture.board.FieldShuffle();
        Assert.Equal(new ShuffleOutcome(tries, stalemate), outcome);
        // A try makes 100 swaps with two coordinates for each of two cells, so 72 tries consume 72
        // × 400 = 28800 draws. The count stays fixed because a swap of a cell with itself uses its
        // four draws too.
        Assert.True(_fixture.shuffleRandom.HasDrawn(tries * 100 * 4));
    }

    [Fact]
    public void A_shuffle_swaps_the_cells_the_draws_name_and_every_tile_then_aims_at_its_new_cell()
    {
        // One species throughout: the first try always stands, so its swaps are the whole shuffle.
        _fixture.Load("""
            A1:1 A1:2 A1:3
            A2:4 A2:5 A2:6
            A2:7 A3:8 A3:9
            """);
        var before = _fixture.board.fields.ToDictionary(f => f, f => f.m_Index);
        var expected = _fixture.board.fields.ToArray();
        // The seed must equal that of the fixture's shuffle generator, and the draws must come as
        // x1, y1, x2, y2, or the two sequences part.
        var twin = new Xorshift128(12345);
        for (int s = 0; s < 100; s++)
        {
            int x1 = twin.Next(3), y1 = twin.Next(3), x2 = twin.Next(3), y2 = twin.Next(3);
            (expected[x1 + y1 * 3], expected[x2 + y2 * 3]) = (expected[x2 + y2 * 3], expected[x1 + y1 * 3]);
        }

        var outcome = _fixture.board.FieldShuffle();

        Assert.Equal(1, outcome.tries);
        Assert.Equal(expected, _fixture.board.fields);
        // The ground is hidden while tiles slide, although these neighbours all match.
        Assert.All(_fixture.board.fields, f => Assert.Equal(PenguinField.FieldConnect.None, f.connect));
        for (int i = 0; i < 9; i++)
        {
            // The array position gives the new cell, x = i % 3 and y = i / 3, and m_PrevIndex
            // keeps the cell held before the whole shuffle, not before the last swap.
            var f = _fixture.board.fields[i];
            Assert.Equal((new FieldIndex(i % 3, i / 3), before[f]), (f.m_Index, f.m_PrevIndex));
        }
    }

    [Fact]
    public void The_shuffle_slide_calls_back_the_frame_after_every_tile_arrived()
    {
        _fixture.Load("A1 E1 H1\nK1 R R\nR R R");
        _fixture.board.FieldShuffle();
        int calls = 0;
        // The routine advances one frame per MoveNext and asks the second delegate for the frame
        // time.
        var routine = _fixture.board.FieldMove(() => calls++, () => BoardFixture.Frame);

        bool allArrived = false;
        int frames = 0;
        while (!allArrived)
        {
            Assert.True(routine.MoveNext());
            frames++;
            allArrived = _fixture.board.fields.All(f => f.localPosition == f.m_MoveToPosition);
            Assert.Equal(0, calls);
        }
        // The last arrival and the callback fall in separate steps: the step in which the tiles
        // are all in place still returns true, and the next one calls back and ends.
        Assert.False(routine.MoveNext());
        Assert.Equal(1, calls);
        // The slide takes 0.4 s, and 26 frames of 1/64 s are the first to pass it, at 0.406 s.
        Assert.InRange(frames, 1, 26);
    }

    [Fact]
    public void A_new_day_opens_the_window_of_the_seed_supply()
    {
        _fixture.Load("A1 R\nR R");
        _fixture.board.NextTurn(6);
        Assert.Equal((6, 3), (_fixture.board.seedSelector!.day, _fixture.board.seedSelector.canUsedSeeds));
    }
}

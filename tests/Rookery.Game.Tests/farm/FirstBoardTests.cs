/*
 * Checks how a farm board gets its starting tiles: from a fixed seed on first boot, from the clock
 * afterwards, or from a handed-over snapshot. CreateMap or ContinueMap builds the board on a
 * BoardFixture, and the tests then read its tiles or let them fall with FallField and Settle. Two
 * tests rebuild the expected tiles from a random stream of their own, so they must walk the
 * columns from left to right and the rows from the top down, the order in which the board draws.
 */
using Rookery.Game.Farm;
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Farm;

public sealed class FirstBoardTests
{
    /// <summary>
    /// Writes the top row first by counting y down, so the text reads like the screen. A tile
    /// becomes species initial, level and experience: an Adeliae of level 1 with experience 1 gives
    /// "A1:1". One width serves both axes, so the board must be square.
    /// </summary>
    private static string Picture(FarmBoard board)
    {
        var rows = new List<string>();
        for (int y = board.m_FarmWidth - 1; y >= 0; y--)
        {
            var row = new List<string>();
            for (int x = 0; x < board.m_FarmWidth; x++)
            {
                var f = board.farmSearch.GetField(x, y)!;
                row.Add($"{f.m_SeedType.ToString()[0]}{f.m_Level}:{f.m_Exp}");
            }
            rows.Add(string.Join(' ', row));
        }
        return string.Join('\n', rows);
    }

    [Fact]
    public void A_new_players_first_board_is_always_the_same()
    {
        var fixture = new BoardFixture(new FarmSettings { IsFirstBoot = true });
        fixture.board.CreateMap(null, 5);

        // Day 0 opens only the first two species of the window, and only experience 1.
        Assert.Equal("""
            A1:1 E1:1 E1:1 A1:1 E1:1
            A1:1 E1:1 E1:1 A1:1 A1:1
            A1:1 E1:1 A1:1 E1:1 E1:1
            A1:1 E1:1 E1:1 A1:1 A1:1
            A1:1 E1:1 A1:1 E1:1 E1:1
            """, Picture(fixture.board));
        Assert.Equal(10, fixture.board.seedSelector!.thirdPenguinAppearTurn);
    }

    [Fact]
    public void The_first_board_follows_from_the_seed_column_by_column_from_the_top()
    {
        // Each tile costs three draws: one species from the first two of the window, then a column and a row of experience.
        var fixture = new BoardFixture(new FarmSettings { IsFirstBoot = true });
        fixture.board.CreateMap(null, 5);
        var window = fixture.settings.GetSelectedSeeds();
        var random = new Xorshift128(FarmBoard.FirstBoardSeed);
        for (int x = 0; x < 5; x++)
        {
            for (int y = 4; y >= 0; y--)
            {
                // The lowest bit is dropped before the modulo: a draw of 6 becomes 3, and 3 % 2
                // picks the second species.
                var species = window[(random.Next() >> 1) % 2];
                // The two experience draws are thrown away but must be taken, or the next tile's
                // species would come from the wrong place in the stream.
                random.Next();
                random.Next();
                var f = fixture.board.farmSearch.GetField(x, y)!;
                Assert.Equal((species, 1, 1), (f.m_SeedType, f.m_Level, f.m_Exp));
                // Each column of new tiles waits in rows 6 to 10 and tile i starts falling in frame i.
                Assert.Equal(FieldTile.CalcPosition(new(x, y + 5 + 1), 1f), f.localPosition);
                // The delay counts row by row from the bottom although the draws run by column:
                // tile (2, 1) waits 2 + 1 * 5 = 7 frames.
                Assert.Equal(x + y * 5, f.fallDelay);
            }
        }
    }

    [Fact]
    public void Later_boards_are_seeded_from_the_clock()
    {
        // The twin selector below is seeded with 9, the low 32 bits of this tick value; the 5
        // above them must not matter.
        var fixture = new BoardFixture(new FarmSettings { IsFirstBoot = false }, ticks: 0x5_0000_0009);
        fixture.board.CreateMap(null, 5);
        var twin = new UsedSeedSelector(9, fixture.settings.GetSelectedSeeds(), false);
        var expected = new List<SeedType>();
        for (int x = 0; x < 5; x++)
            for (int y = 4; y >= 0; y--)
            {
                expected.Add(twin.GetSeed());
                // Called for its draws alone, to keep the twin's stream in step with the board's.
                twin.GetExp();
            }
        var actual = new List<SeedType>();
        for (int x = 0; x < 5; x++)
            for (int y = 4; y >= 0; y--)
                actual.Add(fixture.board.farmSearch.GetField(x, y)!.m_SeedType);
        Assert.Equal(expected, actual);
        // Without the first-boot flag this turn is 6, against 10 on the first board.
        Assert.Equal(6, fixture.board.seedSelector!.thirdPenguinAppearTurn);
    }

    [Fact]
    public void The_first_board_falls_into_place_tile_by_tile()
    {
        var fixture = new BoardFixture(new FarmSettings { IsFirstBoot = true });
        fixture.board.CreateMap(null, 5);
        // ToArray takes the positions now; a lazy query would read them after the fall and compare
        // the tiles with themselves.
        var start = fixture.board.fields.Select(f => f.localPosition).ToArray();
        // One frame moves tiles 0 and 1 but not yet tile 2, which shows the stagger.
        fixture.board.FallField(BoardFixture.Frame);
        Assert.NotEqual(start[0], fixture.board.fields[0].localPosition);
        Assert.NotEqual(start[1], fixture.board.fields[1].localPosition);
        Assert.Equal(start[2], fixture.board.fields[2].localPosition);
        fixture.Settle();
        Assert.All(fixture.board.fields, f => Assert.Equal(PenguinField.FieldState.Wait, f.m_FielsState));
        // One landing sound for each of the 5 * 5 tiles.
        Assert.Equal(25, fixture.sounds.Count(s => s == PenguinField.BoundSound));
    }

    [Fact]
    public void A_snapshot_with_a_tile_out_of_range_is_refused_and_the_standing_board_stays()
    {
        var fixture = new BoardFixture().Load("A1 E1\nH1 K1");
        var standing = fixture.board.fields.ToArray();
        var data = BoardFixture.Parse("A1 E1\nH1 K1", out _);
        // The bad tile is the last of four, so a build that replaced tiles while checking them
        // would already have disturbed the standing board.
        data[3] = data[3] with { level = 14 };
        var selector = new UsedSeedSelector(1, fixture.settings.GetSelectedSeeds(), false);

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => fixture.board.ContinueMap(null, 2, data, selector));
        Assert.Equal(("level", (object)14), (e.ParamName, e.ActualValue));
        Assert.Equal(standing, fixture.board.fields);

        // Width 3 needs 9 tiles and the data has 4. The data still holds the bad level too, so
        // this exception type also shows that the size is checked first.
        var wrongSize = Assert.Throws<InvalidDataException>(() => fixture.board.ContinueMap(null, 3, data, selector));
        Assert.Contains("9", wrongSize.Message);
        Assert.Contains("4", wrongSize.Message);
    }

    [Fact]
    public void A_continued_board_keeps_its_tiles_and_refills_nothing()
    {
        var fixture = new BoardFixture();
        var data = BoardFixture.Parse("A1 E6\nR4 K5", out _);
        fixture.board.ContinueMap(null, 2, data, new UsedSeedSelector(1, fixture.settings.GetSelectedSeeds(), false));
        // The previous index is overwritten with the current one before comparing, so a difference
        // in that value alone does not fail the test.
        Assert.Equal(data, fixture.board.fields.Select(f => f.ConvertTo() with { prevIndex = f.m_Index }));
        Assert.All(fixture.board.fields, f => Assert.Equal(PenguinField.FieldState.Supply, f.m_FielsState));
        fixture.Settle();
        Assert.Equal(4, fixture.board.fields.Count(f => f.m_FielsState == PenguinField.FieldState.Wait));
    }
}

/*
 * Checks how FarmSearch maps cells to a flat tile array and how it looks up neighbours, swaps
 * tiles and reports connections. Some tests build a search over a bare array, which may hold
 * nulls, and others use the one inside a loaded board. Cell (x, y) is at array position x + y ×
 * side, with y = 0 as the bottom row, whereas board text starts with the top row.
 */
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm;

public sealed class FarmSearchTests
{
    private readonly BoardFixture _fixture = new();

    [Fact]
    public void Cells_map_to_the_row_major_array_with_row_0_at_the_bottom()
    {
        var data = BoardFixture.Parse("""
            A1 E1 H1
            K1 M1 G1
            A2 E2 H2
            """, out _);
        // Each tile is made from a throwaway token and then overwritten by the parsed data, so
        // FarmSearch gets the array in the order that Parse returned.
        var tiles = data.Select(d => { var t = _fixture.Tile("A1"); t.FieldRestore(d, null, 1f); return t; }).ToArray();
        var search = new FarmSearch(tiles);

        Assert.Equal((9, 3), (search.size, search.sideLength));
        Assert.Equal((SeedType.Adeliae, 2), (search.GetField(0, 0)!.m_SeedType, search.GetField(0, 0)!.m_Level));
        Assert.Equal(SeedType.Hige, search.GetField(2, 2)!.m_SeedType);
        Assert.Same(tiles[1 + 2 * 3], search.GetField(new FieldIndex(1, 2)));
        // Each axis is checked by itself: (3, 0) would compute to position 3, a valid slot that
        // belongs to cell (0, 1), but must give null.
        Assert.Null(search.GetField(3, 0));
        Assert.Null(search.GetField(0, -1));
        // Position 5 on a side of 3 is x = 5 % 3 = 2 and y = 5 / 3 = 1.
        Assert.Equal(new FieldIndex(2, 1), search.ArrayIndexToFieldIndex(5));
    }

    [Fact]
    public void Neighbour_orders_are_fixed()
    {
        // An array of nulls is enough, since neighbours are worked out from coordinates alone. The
        // side length 5 comes from the 25 slots.
        var search = new FarmSearch(new FieldTile[25]);
        var c = new FieldIndex(2, 2);
        // North, west, east, south. The surrounding eight below go row by row from the upper left,
        // skipping the centre.
        Assert.Equal([new(2, 3), new(1, 2), new(3, 2), new(2, 1)], search.GetEveryDirectionIndex(c));
        Assert.Equal(
            [new(1, 3), new(2, 3), new(3, 3), new(1, 2), new(3, 2), new(1, 1), new(2, 1), new(3, 1)],
            search.GetAroundIndex(c));
    }

    [Fact]
    public void Swapping_moves_tiles_in_the_array_but_not_their_cells_until_set_index()
    {
        _fixture.Load("""
            A1 E1
            H1 K1
            """);
        var search = _fixture.board.farmSearch;
        var a = search.GetField(0, 1)!;
        // Between the swap and SetIndexByArrayIndex the array and m_Index disagree. Many swaps can
        // therefore be made first, and the one call at the end still records where each tile came
        // from.
        search.ExChangeFields(0, 1, 1, 0);
        Assert.Same(a, search.GetField(1, 0));
        Assert.Equal(new FieldIndex(0, 1), a.m_Index);

        search.SetIndexByArrayIndex();
        Assert.Equal((new FieldIndex(1, 0), new FieldIndex(0, 1)), (a.m_Index, a.m_PrevIndex));
    }

    [Fact]
    public void Connection_directions_are_seen_from_the_first_cell()
    {
        _fixture.Load("""
            A1 A1 R
            A1 E1 R
            R  R  R
            """);
        var s = _fixture.board.farmSearch;
        Assert.Equal(PenguinField.FieldConnect.East, s.GetConnectDirection(new(0, 2), new(1, 2), false));
        // The same pair asked from the other side gives the opposite direction.
        Assert.Equal(PenguinField.FieldConnect.West, s.GetConnectDirection(new(1, 2), new(0, 2), false));
        Assert.Equal(PenguinField.FieldConnect.South, s.GetConnectDirection(new(0, 2), new(0, 1), false));
        Assert.Equal(PenguinField.FieldConnect.North, s.GetConnectDirection(new(0, 1), new(0, 2), false));
        Assert.Equal(PenguinField.FieldConnect.None, s.GetConnectDirection(new(0, 1), new(1, 1), false));
        // Both cells hold rocks, which do not connect even to each other.
        Assert.Equal(PenguinField.FieldConnect.None, s.GetConnectDirection(new(2, 0), new(2, 1), false));
        // A diagonal cell matches but is no direction.
        Assert.Equal(PenguinField.FieldConnect.None, s.GetConnectDirection(new(0, 1), new(1, 2), false));
    }

    [Fact]
    public void Asking_for_the_connection_of_an_empty_cell_is_a_programming_error()
    {
        var search = new FarmSearch(new FieldTile[4]);
        // Assert.Throws accepts this exact exception type only, so a derived one such as
        // ArgumentNullException would fail here.
        var e = Assert.Throws<ArgumentException>(() => search.GetConnectDirection(new(0, 0), new(1, 0), false));
        Assert.Contains("指定されたインデックスにFieldがありません", e.Message);
    }
}

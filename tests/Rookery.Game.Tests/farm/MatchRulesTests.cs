/*
 * Pins the rules by which a RetrievalField, a snapshot taken from a tile, accepts another tile.
 * Match judges species and level, MatchState the movement state and AdjacencyPrevIndex the cell,
 * and the tests ask them separately. Tiles are written as a species letter and a level; in the
 * matrix levels 1 to 4 act as seeds, 5 as an egg and 6 to 13 as penguins.
 */
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm;

public sealed class MatchRulesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// tiles.
    /// </summary>
    private readonly BoardFixture _fixture = new();

    /// <summary>
    /// The first tile is the snapshot and the second the one offered, so mixed pairs such as A5
    /// with A4 are listed both ways round.
    /// </summary>
    [Theory]
    // Seeds: same species at any seed level, or a wildcard either way.
    [InlineData("A1", "A4", true)]
    [InlineData("A1", "E1", false)]
    [InlineData("A1", "W1", true)]
    [InlineData("W3", "A1", true)]
    [InlineData("W1", "E2", true)]
    // Eggs join eggs of any species, nothing else.
    [InlineData("A5", "G5", true)]
    [InlineData("W5", "K5", true)]
    [InlineData("A5", "A4", false)]
    [InlineData("A4", "A5", false)]
    [InlineData("A5", "A6", false)]
    // Penguins join penguins of any species and rank.
    [InlineData("K6", "H13", true)]
    [InlineData("G13", "E6", true)]
    [InlineData("A6", "A5", false)]
    [InlineData("A6", "A1", false)]
    // A rock never matches, not even a rock or a wildcard.
    [InlineData("R", "R", false)]
    [InlineData("R", "A1", false)]
    [InlineData("A1", "R", false)]
    [InlineData("W1", "R", false)]
    [InlineData("R", "W1", false)]
    public void Match_matrix(string snapshotTile, string otherTile, bool matches)
    {
        var snapshot = new RetrievalField(_fixture.Tile(snapshotTile));
        Assert.Equal(matches, snapshot.Match(_fixture.Tile(otherTile)));
    }

    [Fact]
    public void A_snapshot_keeps_the_tile_as_it_was()
    {
        var tile = _fixture.Tile("A1", 2, 3);
        var snapshot = new RetrievalField(tile);
        // The live tile changes after the snapshot was taken. A snapshot that read through to the
        // tile would lose its species and level here.
        tile.ConvertRough();
        Assert.Equal((SeedType.Adeliae, 1, new FieldIndex(2, 3)), (snapshot.m_Type, snapshot.m_Level, snapshot.m_Index));
        Assert.True(snapshot.Match(_fixture.Tile("A2")));
    }

    /// <summary>
    /// Equal states are not enough: Supply with Supply is refused, while Wait with Wait and Fall
    /// with Fall pass.
    /// </summary>
    [Theory]
    [InlineData(PenguinField.FieldState.Wait, PenguinField.FieldState.Wait, true)]
    [InlineData(PenguinField.FieldState.Fall, PenguinField.FieldState.Fall, true)]
    [InlineData(PenguinField.FieldState.Supply, PenguinField.FieldState.Supply, false)]
    [InlineData(PenguinField.FieldState.Wait, PenguinField.FieldState.Fall, false)]
    public void Match_state_wants_the_same_settled_state(PenguinField.FieldState own, PenguinField.FieldState other, bool matches)
    {
        var tile = _fixture.Tile("A1");
        tile.m_FielsState = own;
        Assert.Equal(matches, new RetrievalField(tile).MatchState(other));
    }

    /// <summary>
    /// A cell counts when its column and row distances from (2, 2) add up to 1: (3, 2) gives 1 and
    /// passes, (3, 3) gives 2 and (2, 2) gives 0, so both fail.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, false)]
    [InlineData(4, 2, false)]
    public void Previous_neighbours_are_the_four_cells_beside_the_previous_cell(int x, int y, bool adjacent)
    {
        var snapshot = new RetrievalField(_fixture.Tile("A1", 2, 2));
        Assert.Equal(adjacent, snapshot.AdjacencyPrevIndex(new FieldIndex(x, y)));
    }
}

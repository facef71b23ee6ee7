/*
 * Checks that a board in play comes through the continue record's JSON unchanged. The first test
 * loads a fixture board, moves its turn on, writes it with its seed selector and continues a
 * second fixture from what was read, then compares the two boards. The second test sends one
 * hand-made tile through the same conversion, with no board involved.
 */
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Farm;

namespace Rookery.Game.Tests.Persistence;

public class BoardSnapshotTests
{
    private const string Board = """
        A1 E6 K3:20
        R4 K5 G13
        H2 M9 A1
        """;

    [Fact]
    public void A_board_written_to_the_snapshot_and_read_back_is_restored_tile_for_tile()
    {
        var playing = new BoardFixture().Load(Board);
        playing.board.NextTurn(42);
        var snapshot = new ContinueData(
            new ContinuePlayerData(900, 42, 1, 1, false),
            new ContinueFieldData(playing.board.fields, playing.board.seedSelector!),
            new ContinueHarvestData());

        var read = ContinueData.FromJson(ContinueData.ToJson(snapshot)).continueFieldData;
        var continued = new BoardFixture();
        Assert.True(read.FitsBoard(3));
        continued.board.ContinueMap(null, 3, read.ToTileData(), read.seedSelector);
        continued.Settle();

        var before = playing.board.fields.Select(f => f.ConvertTo()).ToArray();
        Assert.Equal(before, continued.board.fields.Select(f => f.ConvertTo()));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => new FieldIndex(i % 3, i / 3)), before.Select(t => t.index));
        // Tiles run along x first, so entry 3 is x 0, y 1: the R4 opening the second row, whose 4
        // comes back as roughTurn.
        Assert.Equal((SeedType.Rough, 4), (before[3].seedType, before[3].roughTurn));
        Assert.Equal(3, continued.board.seedSelector!.canUsedSeeds);
        Assert.Equal(42, continued.board.seedSelector.day);
    }

    [Fact]
    public void Every_value_of_a_tile_keeps_its_own_key()
    {
        // Level 4, exp 37 and roughTurn 5 differ, as do the two indexes, so values written under
        // each other's keys would break the equality below.
        var tile = new FieldTileData(SeedType.Macaroni, 4, 37, new FieldIndex(2, 1), new FieldIndex(2, 3), PenguinField.Color.Brown, 5);
        var snapshot = new ContinueData(new ContinuePlayerData(), new ContinueFieldData([new ContinueFieldData.FieldData(tile)], new UsedSeedSelector()), new ContinueHarvestData());

        var read = ContinueData.FromJson(ContinueData.ToJson(snapshot)).continueFieldData;

        Assert.Equal([tile], read.ToTileData());
    }
}

using Rookery.Game.Framework;
using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

/// <summary>
/// The board's part of the continue snapshot. The snapshot keeps no tile state, so a tile that a merge,
/// a break or a recovered rock has taken and the refill has not yet replaced would come back on
/// restore. Such tiles are written as the coming refill would leave the board: the standing tiles of
/// each column sunk to the bottom, the cells above them drawn from the seed supply.
/// </summary>
public static class ContinueBoardSnapshot
{
    public static ContinueFieldData Take(IReadOnlyList<FieldTile> tiles, int width, UsedSeedSelector selector)
    {
        if (tiles.Count != width * width)
            throw new ArgumentException($"A board of width {width} has {width * width} tiles, not {tiles.Count}.", nameof(tiles));

        var cells = new ContinueFieldData.FieldData[tiles.Count];
        var standing = new List<FieldTileData>(width);
        for (int x = 0; x < width; x++)
        {
            standing.Clear();
            for (int y = 0; y < width; y++)
            {
                var tile = tiles[x + y * width];
                if (!tile.isRemoved) standing.Add(tile.ConvertTo());
            }

            for (int y = 0; y < standing.Count; y++)
            {
                var cell = new FieldIndex(x, y);
                cells[x + y * width] = new ContinueFieldData.FieldData(standing[y] with { index = cell, prevIndex = standing[y].index });
            }

            // Top row first, a species and then an experience per cell, as the refill draws them.
            for (int y = width - 1; y >= standing.Count; y--)
                cells[x + y * width] = new ContinueFieldData.FieldData(Draw(selector, new FieldIndex(x, y)));
        }
        return new ContinueFieldData(cells, selector);
    }

    private static FieldTileData Draw(UsedSeedSelector selector, FieldIndex cell)
    {
        var type = selector.GetSeed();
        int exp = selector.GetExp();
        int level = PenguinCommon.CalcLevelFromExp(exp, PenguinField.BorderLevel).level;
        return new FieldTileData(type, level, exp, cell, cell, EnumCommon.GetRandom<PenguinField.Color>(), -1);
    }
}

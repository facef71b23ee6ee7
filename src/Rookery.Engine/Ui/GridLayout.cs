using System.Numerics;

namespace Rookery.Engine.Ui;

/// <summary>How a grid fills its cells: along rows (left to right, then down) or along columns (top to bottom, then right).</summary>
public enum GridArrangement
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>Where the cells of a grid go, as a pure function.</summary>
public static class GridLayout
{
    /// <summary>
    /// The local position of cell <paramref name="index"/> of <paramref name="count"/>. Cells are
    /// <paramref name="cellWidth"/> × <paramref name="cellHeight"/> apart, at most
    /// <paramref name="maxPerLine"/> to a line (0: one line). <paramref name="pivot"/> says which point of the
    /// block of cell positions sits at the origin: (0, 1) puts the first cell there, (0.5, 0.5) centres the block.
    /// </summary>
    public static Vector2 CellPosition(int index, int count, GridArrangement arrangement, int maxPerLine,
        float cellWidth, float cellHeight, Vector2 pivot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= count) throw new ArgumentOutOfRangeException(nameof(index), index, $"A grid of {count} cells has no cell {index}.");
        int perLine = maxPerLine > 0 ? Math.Min(maxPerLine, count) : count;
        int lines = (count + perLine - 1) / perLine;
        int along = index % perLine, line = index / perLine;
        (int column, int row, int columns, int rows) = arrangement == GridArrangement.Horizontal
            ? (along, line, perLine, lines)
            : (line, along, lines, perLine);
        float spanX = (columns - 1) * cellWidth;
        float spanY = (rows - 1) * cellHeight;
        return new Vector2(column * cellWidth - spanX * pivot.X, -row * cellHeight + spanY * (1f - pivot.Y));
    }
}

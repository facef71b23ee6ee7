/*
 * Gives the board's searches and tiles an immutable column-and-row value, compared by its
 * coordinates and used for cells and for the steps between them.
 */
using System.Globalization;

namespace Rookery.Game.Farm;

/// <summary>A board cell: column x, row y, row 0 at the bottom.</summary>
public readonly struct FieldIndex : IEquatable<FieldIndex>
{
    private readonly int m_X;
    private readonly int m_Y;

    /// <summary>
    /// Accepts any pair, even negative: searches step off the edge, and FarmSearch.GetField answers
    /// null there.
    /// </summary>
    public FieldIndex(int x, int y)
    {
        m_X = x;
        m_Y = y;
    }

    public int x => m_X;
    public int y => m_Y;

    public static bool operator ==(FieldIndex a, FieldIndex b) => a.m_X == b.m_X && a.m_Y == b.m_Y;
    public static bool operator !=(FieldIndex a, FieldIndex b) => !(a == b);
    public static FieldIndex operator +(FieldIndex a, FieldIndex b) => new(a.m_X + b.m_X, a.m_Y + b.m_Y);
    /// <summary>
    /// Target minus start gives a direction: (2, 3) - (2, 2) is (0, 1), north.
    /// </summary>
    public static FieldIndex operator -(FieldIndex a, FieldIndex b) => new(a.m_X - b.m_X, a.m_Y - b.m_Y);

    public bool Equals(FieldIndex other) => this == other;
    public override bool Equals(object? obj) => obj is FieldIndex other && this == other;
    /// <summary>
    /// Must hash the same fields that == compares.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(m_X, m_Y);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[FieldIndex: x={0}, y={1}]", m_X, m_Y);
}

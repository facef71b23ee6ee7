namespace Rookery.Game.Farm;

/// <summary>
/// Cell access over the board's tile array (the same array the board owns): square, row-major,
/// the tile of cell (x, y) at x + y × side, row 0 at the bottom.
/// </summary>
public sealed class FarmSearch
{
    private readonly FieldTile?[] m_Farm;
    private readonly int _side;

    public FarmSearch(FieldTile?[] farm)
    {
        m_Farm = farm;
        _side = (int)MathF.Sqrt(farm.Length);
    }

    public int size => m_Farm.Length;
    public int sideLength => _side;

    public bool Contains(int x, int y) => x >= 0 && x <= _side - 1 && y >= 0 && y <= _side - 1;

    public bool Contains(FieldIndex index) => Contains(index.x, index.y);

    /// <summary>The tile of the cell, or none outside the board.</summary>
    public FieldTile? GetField(int x, int y) => Contains(x, y) ? m_Farm[x + y * _side] : null;

    public FieldTile? GetField(FieldIndex index) => GetField(index.x, index.y);

    public void SetField(int x, int y, FieldTile? field) => m_Farm[x + y * _side] = field;

    public void SetField(FieldIndex index, FieldTile? field) => SetField(index.x, index.y, field);

    /// <summary>Swaps the tiles of two cells in the array; the tiles keep their own cells until the next set-index.</summary>
    public void ExChangeFields(int x1, int y1, int x2, int y2)
    {
        int a = x1 + y1 * _side;
        int b = x2 + y2 * _side;
        (m_Farm[a], m_Farm[b]) = (m_Farm[b], m_Farm[a]);
    }

    /// <summary>Every tile learns its cell from its array position (keeping the old one as previous) and loses its egg-reach mark.</summary>
    public void SetIndexByArrayIndex()
    {
        for (int i = 0; i < m_Farm.Length; i++)
        {
            var field = m_Farm[i];
            if (field == null) continue;
            field.SetIndex(i % _side, i / _side);
            field.isEggReach = false;
        }
    }

    public void ConnectReset()
    {
        foreach (var field in m_Farm) field?.Connect(PenguinField.FieldConnect.None);
    }

    /// <summary>The four neighbour cells, in the order every search walks them: north, west, east, south.</summary>
    public FieldIndex[] GetEveryDirectionIndex(FieldIndex index) =>
    [
        new(index.x, index.y + 1),
        new(index.x - 1, index.y),
        new(index.x + 1, index.y),
        new(index.x, index.y - 1),
    ];

    public FieldTile[] GetEveryDirection(FieldIndex index) => TilesOf(GetEveryDirectionIndex(index));

    /// <summary>The eight surrounding cells, top row first. No rule uses them: every search is four-connected.</summary>
    public FieldIndex[] GetAroundIndex(FieldIndex index) =>
    [
        new(index.x - 1, index.y + 1),
        new(index.x, index.y + 1),
        new(index.x + 1, index.y + 1),
        new(index.x - 1, index.y),
        new(index.x + 1, index.y),
        new(index.x - 1, index.y - 1),
        new(index.x, index.y - 1),
        new(index.x + 1, index.y - 1),
    ];

    public FieldTile[] GetAround(FieldIndex index) => TilesOf(GetAroundIndex(index));

    public FieldIndex ArrayIndexToFieldIndex(int i) => new(i % _side, i / _side);

    /// <summary>
    /// Whether the tile at <paramref name="targetIndex"/> matches the one at <paramref name="index"/>; with
    /// <paramref name="prevAdjacency"/>, only when it is also in the same settled state and was a neighbour before the move.
    /// </summary>
    public bool IsConnected(FieldIndex index, FieldIndex targetIndex, bool prevAdjacency)
    {
        var snapshot = new RetrievalField(GetField(index) ?? throw NoField(index));
        var target = GetField(targetIndex);
        if (target == null) return false;
        if (!snapshot.Match(target)) return false;
        if (!prevAdjacency) return true;
        return snapshot.MatchState(target.m_FielsState) && snapshot.AdjacencyPrevIndex(target.m_PrevIndex);
    }

    /// <summary>The direction of a connected neighbour seen from the tile at <paramref name="index"/>.</summary>
    public PenguinField.FieldConnect GetConnectDirection(FieldIndex index, FieldIndex targetIndex, bool adjacency)
    {
        if (GetField(index) == null) throw NoField(index);
        if (!IsConnected(index, targetIndex, adjacency)) return PenguinField.FieldConnect.None;

        var d = targetIndex - index;
        return (d.x, d.y) switch
        {
            (0, 1) => PenguinField.FieldConnect.North,
            (0, -1) => PenguinField.FieldConnect.South,
            (1, 0) => PenguinField.FieldConnect.East,
            (-1, 0) => PenguinField.FieldConnect.West,
            _ => PenguinField.FieldConnect.None,
        };
    }

    private static ArgumentException NoField(FieldIndex index) =>
        new($"指定されたインデックスにFieldがありません {index}", nameof(index));

    private FieldTile[] TilesOf(FieldIndex[] cells)
    {
        var tiles = new List<FieldTile>(cells.Length);
        foreach (var c in cells)
        {
            var t = GetField(c);
            if (t != null) tiles.Add(t);
        }
        return tiles.ToArray();
    }
}

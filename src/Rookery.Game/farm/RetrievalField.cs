namespace Rookery.Game.Farm;

/// <summary>
/// A snapshot of one tile taken when a search starts; it is the matcher the search compares the
/// other tiles against. Later changes of the tile leave it as it was.
/// </summary>
public readonly struct RetrievalField
{
    public readonly FieldIndex m_Index;
    public readonly FieldIndex m_PrevIndex;
    public readonly SeedType m_Type;
    public readonly int m_Level;
    public readonly PenguinField.FieldState m_FieldState;

    public RetrievalField(FieldTile field)
    {
        m_Index = field.m_Index;
        m_PrevIndex = field.m_PrevIndex;
        m_Type = field.m_SeedType;
        m_Level = field.m_Level;
        m_FieldState = field.m_FielsState;
    }

    /// <summary>
    /// Level bands: below 5 (rocks and seeds) accept below 5, the egg accepts only eggs, penguins
    /// (6 to 13) accept penguins.
    /// </summary>
    public bool MatchLevel(int level)
    {
        if (m_Level < 0 || m_Level > PenguinField.MaxLevel)
            throw new ArgumentOutOfRangeException(nameof(level), m_Level, "Argument is out of range. レベルには適切な値を設定してください");
        if (m_Level < PenguinField.BorderLevel) return level < PenguinField.BorderLevel;
        if (m_Level == PenguinField.BorderLevel) return level == PenguinField.BorderLevel;
        return level > PenguinField.BorderLevel && level <= PenguinField.MaxLevel;
    }

    /// <summary>
    /// Eggs match eggs and penguins match penguins whatever their species; seeds match seeds of the
    /// same species or a <see cref="SeedType.Wildcard"/>; a rock matches nothing, itself included.
    /// </summary>
    public bool Match(FieldTile field)
    {
        bool band = MatchLevel(field.m_Level);
        if (m_Level >= PenguinField.BorderLevel && field.m_Level >= PenguinField.BorderLevel) return band;
        return band
            && field.m_SeedType != SeedType.Rough
            && m_Type != SeedType.Rough
            && (field.m_SeedType == m_Type || field.m_SeedType == SeedType.Wildcard || m_Type == SeedType.Wildcard);
    }

    /// <summary>The same state as the snapshot's, and not a tile just refilled.</summary>
    public bool MatchState(PenguinField.FieldState state) => state == m_FieldState && state != PenguinField.FieldState.Supply;

    /// <summary>Whether <paramref name="index"/> lies next to (not diagonal to) the snapshot's previous cell.</summary>
    public bool AdjacencyPrevIndex(FieldIndex index) => Adjacent(index, m_PrevIndex);

    public bool AdjacencyIndex(FieldIndex index) => Adjacent(index, m_Index);

    private static bool Adjacent(FieldIndex a, FieldIndex b)
    {
        int dx = a.x - b.x;
        int dy = a.y - b.y;
        return (Math.Abs(dx) == 1 && dy == 0) || (Math.Abs(dy) == 1 && dx == 0);
    }
}

namespace Rookery.Game.Farm;

/// <summary>A level worked out from experience, with the experience the tile keeps.</summary>
public readonly struct CalcLevelResult
{
    private readonly int m_Level;
    private readonly int m_Exp;

    public CalcLevelResult(int level, int exp)
    {
        m_Level = level;
        m_Exp = exp;
    }

    public int level => m_Level;
    public int exp => m_Exp;

    public override string ToString() => $"(level {m_Level}, exp {m_Exp})";
}

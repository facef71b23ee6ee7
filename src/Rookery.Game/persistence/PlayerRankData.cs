namespace Rookery.Game.Persistence;

/// <summary>One named rank and the experience it needs.</summary>
public sealed class PlayerRank
{
    private readonly string m_PlayerRankName;
    private readonly int m_RequireExperiencePoint;

    public PlayerRank(string name, int requireExperiencePoint)
    {
        m_PlayerRankName = name;
        m_RequireExperiencePoint = requireExperiencePoint;
    }

    public string playerRankname => m_PlayerRankName;
    public int requireExperiencePoint => m_RequireExperiencePoint;
}

/// <summary>A table of named ranks by required experience. The game computes the player's
/// rank from <see cref="PlayerRankCurve"/>; nothing reads this table.</summary>
public sealed class PlayerRankData
{
    public const string ResourcePath = "PlayerRankData/PlayerRankData";

    private List<PlayerRank> m_PlayerRanks = new();

    public IReadOnlyList<PlayerRank> homeLevelData => m_PlayerRanks;

    private List<PlayerRank> homeLevelDataList => m_PlayerRanks;

    public void Add(PlayerRank rank) => homeLevelDataList.Add(rank);

    public int GetMaxRankExp() => m_PlayerRanks.Max(r => r.requireExperiencePoint);

    /// <summary>The last row, in list order, whose requirement is at most <paramref name="exp"/>.</summary>
    public PlayerRank GetPlayerRankFromExp(int exp) =>
        m_PlayerRanks.LastOrDefault(r => r.requireExperiencePoint <= exp)
        ?? throw new InvalidOperationException($"No rank is reached with {exp} experience.");

    /// <summary>Orders the rows by requirement; rows of equal requirement keep their order.</summary>
    public void Sort() => m_PlayerRanks = m_PlayerRanks.OrderBy(r => r.requireExperiencePoint).ToList();
}

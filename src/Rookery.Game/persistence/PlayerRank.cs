namespace Rookery.Game.Persistence;

/// <summary>The player's rank from total experience: a cosine curve that tops out at rank 180.</summary>
public static class PlayerRankCurve
{
    public const int MaxRank = 180;

    /// <summary>Degrees to radians, as the single-precision constant the curve was tuned with.</summary>
    private const float DegreesToRadians = 0.017453292f;

    private const float HalfRange = 1800000f;

    /// <summary>
    /// The smallest rank whose threshold lies above <paramref name="exp"/>. The curve peaks at
    /// rank 180 (3,600,000) and falls after it, so experience at or past the peak stays at 180
    /// instead of searching for a threshold that never comes.
    /// </summary>
    public static int GetPlayerRankFromExp(int exp)
    {
        for (var rank = 1; rank <= MaxRank; rank++)
        {
            if (exp < Threshold(rank))
                return rank;
        }
        return MaxRank;
    }

    /// <summary>Experience below which a player still has this rank.</summary>
    public static float Threshold(int rank) => (1f - (float)Math.Cos(rank * DegreesToRadians)) * HalfRange;
}

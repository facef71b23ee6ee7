namespace Rookery.Game.Screens.Ranking;

/// <summary>One kept score: the score and when it was first reported (UTC).</summary>
public sealed record LeaderboardEntry(long score, DateTime date);

using Rookery.Engine.Scene;

namespace Rookery.Engine.App;

/// <summary>
/// The settings a host hands the game with its world: the web addresses, the leaderboard's id, and how long
/// the games service may stay silent.
/// Tests give a world its own copy (<c>with { ... }</c>) instead of changing a shared value.
/// </summary>
public sealed record AppSettings
{
    /// <summary>The settings of a world made without any.</summary>
    public static AppSettings Default { get; } = new();

    /// <summary>The settings of the world current on this thread, else the defaults.</summary>
    public static AppSettings Current => World.Current?.Services.Settings ?? Default;

    /// <summary>Every address outside the game (store, review, home and share pages).</summary>
    public WebAddresses Addresses { get; init; } = new();

    /// <summary>The high-score board's identifier in the leaderboard.</summary>
    public string LeaderboardId { get; init; } = "rookery.highscore";

    /// <summary>How long a sign-in or a score report may go unanswered (real seconds).</summary>
    public float RequestTimeoutSeconds { get; init; } = 15f;
}

using Rookery.Engine.Scene;

namespace Rookery.Engine.App;

/// <summary>
/// The settings a host hands the game with its world: the web addresses, the leaderboard's id, how long
/// the outside services may stay silent, and what the desktop's stand-ins for the phone's helpers answer.
/// Tests give a world its own copy (<c>with { ... }</c>) instead of changing a shared value.
/// </summary>
public sealed record AppSettings
{
    /// <summary>The settings of a world made without any.</summary>
    public static AppSettings Default { get; } = new();

    /// <summary>The settings of the world current on this thread, else the defaults.</summary>
    public static AppSettings Current => World.Current?.Services.Settings ?? Default;

    /// <summary>The game's home page; the title's button adds the language to it.</summary>
    public string HomePageUrl { get; init; } = "https://rookery.example/";

    /// <summary>The store's address prefix for the game's page; the package name is added to it.</summary>
    public string StoreLink { get; init; } = "https://rookery.example/store/";

    public string PackageName { get; init; } = "rookery.penguinfarm";

    /// <summary>The game's store page, which every share points at.</summary>
    public string AppUrl { get; init; } = "https://rookery.example/app";

    /// <summary>The high-score board's identifier in the leaderboard.</summary>
    public string LeaderboardId { get; init; } = "rookery.highscore";

    /// <summary>How long a sign-in or a score report may go unanswered (real seconds).</summary>
    public float RequestTimeoutSeconds { get; init; } = 15f;

    /// <summary>A post or share that has had no answer by then is given up, so sharing never stays blocked.</summary>
    public float ReplyTimeoutSeconds { get; init; } = 30f;

    /// <summary>What the desktop share answers; none makes it never answer (a lost reply).</summary>
    public string? DesktopShareReply { get; init; } = "RESULT_OK";

    /// <summary>The desktop's answer to every permission request; none makes it never answer.</summary>
    public string? DesktopPermissionAnswer { get; init; } = "PERMISSION_GRANTED";

    /// <summary>What the desktop's permission check reports: by default, that nothing needs asking.</summary>
    public IReadOnlyList<string> DesktopPermissionCheck { get; init; } = ["NON_REQUIRED_PERMISSION"];
}

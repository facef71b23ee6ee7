namespace Rookery.Desktop.Ads;

/// <summary>How the desktop's stand-in network answers: how often a fetch finds a video, and how long things take.</summary>
public sealed class DesktopAdSettings
{
    public const double DefaultFillRate = 1.0;
    public const float DefaultCountdownSeconds = 5f;
    public const float DefaultAnswerSeconds = 0.5f;
    public const float MinCountdownSeconds = 1f;
    public const float MaxCountdownSeconds = 60f;
    public const float MaxAnswerSeconds = 10f;

    /// <summary>Share of fetches, 0 to 1, that find a video.</summary>
    public double FillRate = DefaultFillRate;

    /// <summary>Every fetch finds a video, whatever the fill rate.</summary>
    public bool AlwaysReady;

    /// <summary>Every fetch fails (wins over <see cref="AlwaysReady"/>).</summary>
    public bool AlwaysFail;

    /// <summary>Seconds a video runs before it counts as watched.</summary>
    public float CountdownSeconds = DefaultCountdownSeconds;

    /// <summary>Seconds the network takes to answer a fetch or a connection.</summary>
    public float AnswerSeconds = DefaultAnswerSeconds;

    /// <summary>Placements whose watched video grants a reward.</summary>
    public string[] RewardedPlacements = ["rewarded_video"];

    /// <summary>The same settings with every number inside its range (a number that is not one takes its default).</summary>
    public DesktopAdSettings Validated() => new()
    {
        FillRate = double.IsFinite(FillRate) ? Math.Clamp(FillRate, 0.0, 1.0) : DefaultFillRate,
        AlwaysReady = AlwaysReady,
        AlwaysFail = AlwaysFail,
        CountdownSeconds = float.IsFinite(CountdownSeconds) ? Math.Clamp(CountdownSeconds, MinCountdownSeconds, MaxCountdownSeconds) : DefaultCountdownSeconds,
        AnswerSeconds = float.IsFinite(AnswerSeconds) ? Math.Clamp(AnswerSeconds, 0f, MaxAnswerSeconds) : DefaultAnswerSeconds,
        RewardedPlacements = (RewardedPlacements ?? []).Where(name => !string.IsNullOrEmpty(name)).ToArray(),
    };
}

using System.Globalization;
using System.Numerics;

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

    /// <summary>
    /// The same settings with every number inside its range: one outside is brought to the nearest end,
    /// one that is no number (NaN, or past the largest) takes its default. Each change is told to
    /// <paramref name="report"/>, naming the key.
    /// </summary>
    public DesktopAdSettings Validated(Action<string>? report = null) => new()
    {
        FillRate = Checked(nameof(FillRate), FillRate, 0.0, 1.0, DefaultFillRate, report),
        AlwaysReady = AlwaysReady,
        AlwaysFail = AlwaysFail,
        CountdownSeconds = Checked(nameof(CountdownSeconds), CountdownSeconds, MinCountdownSeconds, MaxCountdownSeconds, DefaultCountdownSeconds, report),
        AnswerSeconds = Checked(nameof(AnswerSeconds), AnswerSeconds, 0f, MaxAnswerSeconds, DefaultAnswerSeconds, report),
        RewardedPlacements = (RewardedPlacements ?? []).Where(name => !string.IsNullOrEmpty(name)).ToArray(),
    };

    private static T Checked<T>(string key, T value, T min, T max, T fallback, Action<string>? report)
        where T : IFloatingPointIeee754<T>
    {
        static string Text(T v) => v.ToString(null, CultureInfo.InvariantCulture);
        if (!T.IsFinite(value))
        {
            report?.Invoke($"{key} is {Text(value)}, not a number from {Text(min)} to {Text(max)}; {Text(fallback)} is used");
            return fallback;
        }
        if (value >= min && value <= max) return value;
        var clamped = T.Clamp(value, min, max);
        report?.Invoke($"{key} is {Text(value)}, outside {Text(min)} to {Text(max)}; {Text(clamped)} is used");
        return clamped;
    }
}

/*
 * Names the decorations' atlas and its sprites as constants, and gathers the sprite names into one
 * array for code that has to walk through them.
 */
namespace Rookery.Assets.Atlases;

/// <summary>The decorations' atlas and sprite names.</summary>
public static class SituationSprites
{
    public const string AtlasName = "Situation";

    public const string SumoRing = "situation_sumo_ring";
    public const string BowlingLane = "situation_bowling_lane";
    public const string BowlingBall = "situation_bowling_ball";
    public const string DanceFloor = "situation_dance_floor";
    public const string DiscoBall = "situation_disco_ball";
    public const string Wave = "situation_wave";
    public const string Cloud = "situation_cloud";
    public const string HeavenRays = "situation_heaven_rays";
    public const string Spotlight = "situation_spotlight";
    public const string Snowflake = "situation_snowflake";
    public const string Motorbike = "situation_motorbike";
    public const string Dust = "situation_dust";
    public const string VsBanner = "situation_vs_banner";
    public const string Fish = "situation_fish";
    public const string Umbrella = "situation_umbrella";
    public const string Ribbon = "situation_ribbon";
    public const string Confetti = "situation_confetti";

    /// <summary>
    /// Kept by hand: a new constant above is missing from this array until it is added here too.
    /// The 17 entries follow the order of the constants and leave out AtlasName, which is no
    /// sprite. The field is readonly but its elements are not, so callers should treat the array as
    /// read-only.
    /// </summary>
    public static readonly string[] All =
    [
        SumoRing, BowlingLane, BowlingBall, DanceFloor, DiscoBall, Wave, Cloud, HeavenRays, Spotlight,
        Snowflake, Motorbike, Dust, VsBanner, Fish, Umbrella, Ribbon, Confetti,
    ];
}

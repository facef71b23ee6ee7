using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Assets.Atlases;

/// <summary>The atlas and sprite names the particle effects draw with.</summary>
public static class ParticleEffectArt
{
    public const string Atlas = "Particle";
    public const string Spark = "spark";
    public const string Star = "star";
    public const string GlowDot = "glow_dot";
    public const string Snowflake = "snowflake";
    public const string SnowDot = "snow_dot";

    public static readonly string[] PaperColours = ["pink", "mint", "sky", "lemon", "lilac", "peach"];

    /// <summary>Paper pieces of the given shapes ("rect", "square", "strip") in every colour.</summary>
    public static string[] Paper(params string[] shapes) =>
        PaperColours.SelectMany(c => shapes.Select(s => $"paper_{s}_{c}")).ToArray();

    /// <summary>Every sprite these effects ask for, so a test can check that the art has them all.</summary>
    public static IEnumerable<string> All =>
        new[] { Spark, Star, GlowDot, Snowflake, SnowDot }.Concat(Paper("rect", "square", "strip"));

    public static Atlas? Find(World world) =>
        world.Art != null && world.Art.TryGetAtlas(Atlas, out var atlas) ? atlas : null;
}

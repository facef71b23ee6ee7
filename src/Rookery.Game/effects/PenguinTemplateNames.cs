using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;

namespace Rookery.Game.Effects;

/// <summary>
/// The penguin animation templates and atlases by species and tile level, as the naming rules of
/// <see cref="SpriteNameBuilder"/> give them, and every template name a tile can ask for.
/// </summary>
internal static class PenguinTemplateNames
{
    public static string SpeciesName(SeedType type) => SpriteNameBuilder.SpeciesName(type);

    /// <inheritdoc cref="SpriteNameBuilder.GetPenguinAnimationTemplateName"/>
    public static string? Of(SeedType type, int level) => SpriteNameBuilder.GetPenguinAnimationTemplateName(type, level);

    /// <inheritdoc cref="SpriteNameBuilder.GetAtlasName"/>
    public static string AtlasName(SeedType type, int level) => SpriteNameBuilder.GetAtlasName(type, level);

    /// <summary>Every template name a tile can ask for: the seeds, the eggs (a wildcard's too) and the six species at ranks 1 to 8.</summary>
    public static IEnumerable<string> All()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int t = 0; t <= (int)SeedType.Wildcard; t++)
            for (int level = 0; level <= PenguinField.MaxLevel; level++)
            {
                if (t == (int)SeedType.Wildcard && level > PenguinField.BorderLevel) continue;
                var name = Of((SeedType)t, level);
                if (name != null && seen.Add(name)) yield return name;
            }
    }
}

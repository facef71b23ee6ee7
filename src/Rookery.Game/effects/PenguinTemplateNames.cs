using Rookery.Game.Farm;

namespace Rookery.Game.Effects;

/// <summary>
/// The names of the penguin animation templates and penguin atlases by species and tile level. The
/// species names come from this table, not from the enum's text: the value 6 has two enum names.
/// </summary>
internal static class PenguinTemplateNames
{
    private static readonly string[] s_species = ["Adeliae", "Emperor", "Hige", "King", "Macaroni", "Gentoo", "Wildcard", "Rough"];

    public static string SpeciesName(SeedType type) =>
        (int)type >= 0 && (int)type < s_species.Length ? s_species[(int)type] : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a species.");

    /// <summary>
    /// None for a rock; "Common_" and the level as two digits below level 5; "Common_05_" and the
    /// species in lower case at level 5; the species, "_" and (level − 5) as two digits above it.
    /// </summary>
    public static string? Of(SeedType type, int level)
    {
        if (type == SeedType.Rough) return null;
        if (level < 5) return "Common_" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        if (level == 5) return "Common_05_" + SpeciesName(type).ToLowerInvariant();
        return SpeciesName(type) + "_" + (level - 5).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"Main" for wildcards and rocks; "CommonPenguin" to level 5; "Penguin_1" to "Penguin_6" above.</summary>
    public static string AtlasName(SeedType type, int level)
    {
        if (type is SeedType.Wildcard or SeedType.Rough) return "Main";
        if (level <= 5) return "CommonPenguin";
        return "Penguin_" + ((int)type + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Every template name a tile can ask for: the seeds, the eggs (a wildcard's too) and the six species at ranks 1 to 8.</summary>
    public static IEnumerable<string> All()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int t = 0; t <= (int)SeedType.Wildcard; t++)
            for (int level = 0; level <= 13; level++)
            {
                if (t == (int)SeedType.Wildcard && level > 5) continue;
                var name = Of((SeedType)t, level);
                if (name != null && seen.Add(name)) yield return name;
            }
    }
}

using System.Globalization;

namespace Rookery.Game.Farm.Visuals;

/// <summary>
/// The naming rules of the board's pictures: grounds and their snow overlay by species, level and
/// connections; penguin animation templates and atlases by species and level. Species names come
/// from an explicit table, never from the enum's text: the value 6 has two enum names.
/// </summary>
public static class SpriteNameBuilder
{
    public const string LandSpriteNameFormat = "land_{0}_{1}";
    public const string LandEggName = "egg";
    public const string LandPenguinName = "penguin";
    public const string LandSnowName = "harvest";
    public const string AtlasNameFormat = "Penguin_{0}";
    public const string CommonAtlasName = "CommonPenguin";
    public const string OtherAtlasname = "Main";
    public const string AnimCommon = "Common_";

    private static readonly string[] s_species = ["Adeliae", "Emperor", "Hige", "King", "Macaroni", "Gentoo", "Wildcard", "Rough"];

    /// <summary>The species' name as templates spell it ("Adeliae"); "Wildcard" for 6, "Rough" for 7.</summary>
    public static string SpeciesName(SeedType type) =>
        (int)type >= 0 && (int)type < s_species.Length
            ? s_species[(int)type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a species.");

    /// <summary>"e", "s", "w", "n" for the flags set, in that order; "none" when no flag is set.</summary>
    public static string GetTileConnectFormat(PenguinField.FieldConnect connect)
    {
        if ((connect & (PenguinField.FieldConnect.East | PenguinField.FieldConnect.South | PenguinField.FieldConnect.West | PenguinField.FieldConnect.North)) == 0)
            return "none";
        return string.Concat(
            (connect & PenguinField.FieldConnect.East) != 0 ? "e" : "",
            (connect & PenguinField.FieldConnect.South) != 0 ? "s" : "",
            (connect & PenguinField.FieldConnect.West) != 0 ? "w" : "",
            (connect & PenguinField.FieldConnect.North) != 0 ? "n" : "");
    }

    /// <summary>
    /// "land_{type + 1}_{connections}" for a rock or a seed (1 to 6 the species, 7 a wildcard, 8 a rock),
    /// "land_egg_…" at level 5 and "land_penguin_…" above it.
    /// </summary>
    public static string GetLandSpriteName(SeedType type, int level, PenguinField.FieldConnect connect)
    {
        string ground = type == SeedType.Rough || level <= 4 ? ((int)type + 1).ToString(CultureInfo.InvariantCulture)
            : level == PenguinField.BorderLevel ? LandEggName
            : LandPenguinName;
        return string.Format(CultureInfo.InvariantCulture, LandSpriteNameFormat, ground, GetTileConnectFormat(connect));
    }

    /// <summary>The snow overlay over a ground: "land_harvest_{connections}", whatever the level.</summary>
    public static string GetSnowSpriteName(int level, PenguinField.FieldConnect connect) =>
        string.Format(CultureInfo.InvariantCulture, LandSpriteNameFormat, LandSnowName, GetTileConnectFormat(connect));

    /// <summary>
    /// The object template of a tile's picture: none for a rock; "Common_" and the level as two digits
    /// below level 5; "Common_05_" and the species in lower case at level 5; the species, "_" and
    /// (level − 5) as two digits above it (Emperor_01 at level 6, Gentoo_08 at level 13).
    /// </summary>
    public static string? GetPenguinAnimationTemplateName(SeedType type, int level)
    {
        if (type == SeedType.Rough) return null;
        if (level < PenguinField.BorderLevel) return AnimCommon + level.ToString("00", CultureInfo.InvariantCulture);
        if (level == PenguinField.BorderLevel) return AnimCommon + "05_" + SpeciesName(type).ToLowerInvariant();
        return SpeciesName(type) + "_" + (level - PenguinField.BorderLevel).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>"Main" for wildcards and rocks; "CommonPenguin" to level 5; "Penguin_1" to "Penguin_6" above.</summary>
    public static string GetAtlasName(SeedType type, int level)
    {
        if (type is SeedType.Wildcard or SeedType.Rough) return OtherAtlasname;
        if (level <= PenguinField.BorderLevel) return CommonAtlasName;
        return string.Format(CultureInfo.InvariantCulture, AtlasNameFormat, (int)type + 1);
    }

    /// <summary>Nothing asks for a single penguin sprite by name; the empty text.</summary>
    public static string GetPenguinSpriteName(SeedType type, int level, int animNumber) => "";
}

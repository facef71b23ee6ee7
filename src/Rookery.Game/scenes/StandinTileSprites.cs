using Rookery.Game.Farm;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN: the names of the plain board pictures (painted by the content layer under the same names)
/// until the real tile visuals arrive.
/// </summary>
public static class StandinTileSprites
{
    public const string AtlasName = "StandinTiles";
    public const string Egg = "egg";
    public const string RoughGround = "ground_rough";

    private static readonly string[] SpeciesNames = ["adeliae", "emperor", "hige", "king", "macaroni", "gentoo"];

    public static string Ground(SeedType type) => type == SeedType.Rough ? RoughGround : "ground_" + Species(type);

    public static string Seed(int level) => "seed_" + level;

    public static string Penguin(SeedType type) => "penguin_" + Species(type);

    /// <summary>The picture standing on a tile of that species and level; none for a rock or an empty tile.</summary>
    public static string? Character(SeedType type, int level) => type == SeedType.Rough || level <= 0 ? null
        : level < PenguinField.BorderLevel ? Seed(level)
        : level == PenguinField.BorderLevel ? Egg
        : Penguin(type);

    /// <summary>Every sprite the board can ask for.</summary>
    public static IEnumerable<string> All()
    {
        yield return RoughGround;
        yield return Egg;
        for (int level = 1; level < PenguinField.BorderLevel; level++) yield return Seed(level);
        for (int i = 0; i < (int)SeedType.MAX; i++)
        {
            yield return Ground((SeedType)i);
            yield return Penguin((SeedType)i);
        }
    }

    // A wild tile has no picture of its own; it borrows the first species'.
    private static string Species(SeedType type) => (int)type is >= 0 and < 6 ? SpeciesNames[(int)type] : SpeciesNames[0];
}

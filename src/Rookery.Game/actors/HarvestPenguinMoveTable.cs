using Rookery.Game.Farm;

namespace Rookery.Game.Actors;

/// <summary>
/// How each harvested penguin gets about, fixed per species and rank: the top three Adélie ranks
/// fly, the top Emperor and King swim, every other walks. The result situations count on all three.
/// </summary>
public static class HarvestPenguinMoveTable
{
    public const int MinLevel = 1;
    public const int MaxLevel = 8;

    public static HarvestPenguinMoveType MoveTypeOf(SeedType type, int level)
    {
        CheckKey(type, level);
        return (type, level) switch
        {
            (SeedType.Adeliae, >= 6) => HarvestPenguinMoveType.Fly,
            (SeedType.Emperor, 8) or (SeedType.King, 8) => HarvestPenguinMoveType.Swim,
            _ => HarvestPenguinMoveType.Walk,
        };
    }

    /// <summary>True for a species that can be harvested (not a wildcard or rock) and a level of 1 to 8.</summary>
    public static bool IsHarvestable(SeedType type, int level) =>
        type >= SeedType.Adeliae && type < SeedType.MAX && level >= MinLevel && level <= MaxLevel;

    /// <summary>Every harvestable (species, level), species by species, levels rising.</summary>
    public static IEnumerable<(SeedType type, int level)> AllKeys()
    {
        for (var type = SeedType.Adeliae; type < SeedType.MAX; type++)
            for (int level = MinLevel; level <= MaxLevel; level++)
                yield return (type, level);
    }

    private static void CheckKey(SeedType type, int level)
    {
        if (!IsHarvestable(type, level))
            throw new ArgumentOutOfRangeException(nameof(level), $"No harvested penguin of {type} at level {level}; species 0 to 5 and levels 1 to 8 exist.");
    }
}

using Newtonsoft.Json;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors;

/// <summary>
/// The game's harvest tally: one record per (species, level), in the order each was first counted.
/// Records are never removed. Its saved form is the single key "harvestPenguins".
/// </summary>
public sealed class HarvestPenguinCounter
{
    /// <summary>Room for every species and level.</summary>
    public const int Capacity = 6 * 8;

    public List<HarvestPenguin> harvestPenguins { get; private set; } = new(Capacity);

    /// <summary>Every penguin counted this game.</summary>
    [JsonIgnore]
    public int harvestCount
    {
        get
        {
            long sum = 0;
            foreach (var record in harvestPenguins) sum += record.count;
            return (int)Math.Min(sum, int.MaxValue);
        }
    }

    /// <summary>Counts one shown penguin under its species and level.</summary>
    public void Count(IHarvestPenguin penguin) => Count(penguin.type, penguin.level, penguin.HarvestPenguinMoveType);

    public void Count(SeedType type, int level, HarvestPenguinMoveType moveType)
    {
        var record = Find(type, level);
        if (record == null)
        {
            record = new HarvestPenguin(type, level, moveType, 0);
            harvestPenguins.Add(record);
        }
        record.AddCount();
    }

    public HarvestPenguin[] SearchSeedType(SeedType type) => Where(r => r.type == type);

    public HarvestPenguin[] SearchLevel(int level) => Where(r => r.level == level);

    /// <summary>Records with <paramref name="minLevel"/> ≤ level ≤ <paramref name="maxLevel"/>.</summary>
    public HarvestPenguin[] SearchLevelBetween(int minLevel, int maxLevel) => Where(r => r.level >= minLevel && r.level <= maxLevel);

    public HarvestPenguin[] SearchMoveType(HarvestPenguinMoveType type) => Where(r => r.moveType == type);

    private HarvestPenguin? Find(SeedType type, int level)
    {
        foreach (var record in harvestPenguins)
            if (record.type == type && record.level == level) return record;
        return null;
    }

    private HarvestPenguin[] Where(Func<HarvestPenguin, bool> match) => harvestPenguins.Where(match).ToArray();
}

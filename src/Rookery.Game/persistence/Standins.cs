using Newtonsoft.Json;
using Rookery.Game.Farm;

// STAND-INS: only the harvest tally types remain here, holding what the continue record saves of
// them. They move to actors/ with the harvest roster; delete this file then.
namespace Rookery.Game.Persistence;

[Flags]
public enum HarvestPenguinMoveType
{
    Walk = 1,
    Fly = 2,
    Swim = 4,
}

/// <summary>One (species, level) tally record, read back through its four-argument constructor.</summary>
public sealed class HarvestPenguin
{
    public HarvestPenguin(SeedType type, int level, HarvestPenguinMoveType moveType, int count)
    {
        this.type = type;
        this.level = level;
        this.moveType = moveType;
        this.count = count;
    }

    public SeedType type { get; private set; }
    public int level { get; private set; }
    public HarvestPenguinMoveType moveType { get; private set; }
    public int count { get; private set; }

    public void AddCount() => count++;
}

/// <summary>The game's harvest tally as the continue record saves it.</summary>
public sealed class HarvestPenguinCounter
{
    public List<HarvestPenguin> harvestPenguins { get; private set; } = new(48);

    [JsonIgnore]
    public int harvestCount => harvestPenguins.Sum(p => p.count);
}

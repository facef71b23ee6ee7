using Rookery.Game.Farm;

namespace Rookery.Game.Actors;

/// <summary>
/// The tally of one (species, level) in a game. Read back from the continue record through the
/// four-argument constructor, whose parameter names are the saved keys.
/// </summary>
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

    /// <summary>Harvest level 1 to 8.</summary>
    public int level { get; private set; }

    /// <summary>The move type of the first penguin counted under this key.</summary>
    public HarvestPenguinMoveType moveType { get; private set; }

    public int count { get; private set; }

    public void AddCount() => count++;

    public override string ToString() => $"{type}_{level:00} {moveType} ×{count}";
}

/*
 * Holds the harvest part of a saved game as an array of small value records plus a counter; the
 * array is kept by reference, so a later change to its elements shows in the record.
 */
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>The harvested penguins on screen, oldest first, and the game's harvest tally.</summary>
public sealed class ContinueHarvestData
{
    /// <summary>
    /// Starts with an empty array, not null, so a fresh record can be looped over at once.
    /// </summary>
    public ContinueHarvestData() : this([], new HarvestPenguinCounter()) { }

    public ContinueHarvestData(HarvestData[] penguins, HarvestPenguinCounter counter)
    {
        harvestsData = penguins;
        this.counter = counter;
    }

    public HarvestData[] harvestsData { get; private set; }
    public HarvestPenguinCounter counter { get; private set; }

    /// <summary>One on-screen penguin.</summary>
    public struct HarvestData
    {
        public HarvestData(SeedType seedType, int level, int count)
        {
            this.seedType = seedType;
            this.level = level;
            this.count = count;
        }

        public SeedType seedType { get; private set; }
        public int level { get; private set; }
        public int count { get; private set; }
    }
}

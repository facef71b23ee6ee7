/*
 * Checks the tally of harvested penguins: how harvests collapse into records, how the searches
 * filter those records, and how the total is summed. Counted feeds harvests through Count in the
 * given order, and the tests then read harvestPenguins, harvestCount or a search result. Order
 * matters, because records stay in the order in which their species and level were first counted.
 */
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Move = Rookery.Game.Actors.HarvestPenguinMoveType;

namespace Rookery.Game.Tests.Actors;

public sealed class HarvestPenguinCounterTests
{
    private static HarvestPenguinCounter Counted(params (SeedType type, int level, Move move)[] penguins)
    {
        var counter = new HarvestPenguinCounter();
        foreach (var (type, level, move) in penguins) counter.Count(type, level, move);
        return counter;
    }

    [Fact]
    public void One_record_per_species_and_level_in_order_of_first_harvest()
    {
        var counter = Counted(
            (SeedType.King, 2, Move.Walk),
            (SeedType.Adeliae, 7, Move.Fly),
            (SeedType.King, 2, Move.Walk),
            (SeedType.King, 3, Move.Walk),
            // The key leaves the move type out: the first one counted under it stays.
            (SeedType.Adeliae, 7, Move.Walk));

        // Five harvests give three records: King 2 twice, Adeliae 7 twice (still Fly, although the
        // second came as Walk) and King 3 once.
        Assert.Equal(
            [(SeedType.King, 2, Move.Walk, 2), (SeedType.Adeliae, 7, Move.Fly, 2), (SeedType.King, 3, Move.Walk, 1)],
            counter.harvestPenguins.Select(r => (r.type, r.level, r.moveType, r.count)));
        Assert.Equal(5, counter.harvestCount);
        Assert.Equal(0, new HarvestPenguinCounter().harvestCount);
    }

    [Fact]
    public void Searches_return_matching_records_in_list_order()
    {
        var counter = Counted(
            (SeedType.Gentoo, 8, Move.Walk),
            (SeedType.Emperor, 6, Move.Walk),
            (SeedType.Adeliae, 6, Move.Fly),
            (SeedType.Emperor, 5, Move.Walk),
            (SeedType.Emperor, 8, Move.Swim));

        Assert.Equal([(SeedType.Emperor, 6), (SeedType.Emperor, 5), (SeedType.Emperor, 8)], counter.SearchSeedType(SeedType.Emperor).Select(r => (r.type, r.level)));
        Assert.Equal([SeedType.Emperor, SeedType.Adeliae], counter.SearchLevel(6).Select(r => r.type));
        // Both bounds are included, so 6 and 8 match while the Emperor at level 5 drops out.
        Assert.Equal([(SeedType.Gentoo, 8), (SeedType.Emperor, 6), (SeedType.Adeliae, 6), (SeedType.Emperor, 8)],
            counter.SearchLevelBetween(6, 8).Select(r => (r.type, r.level)));
        Assert.Equal([SeedType.Adeliae], counter.SearchMoveType(Move.Fly).Select(r => r.type));
        Assert.Equal([(SeedType.Emperor, 8)], counter.SearchMoveType(Move.Swim).Select(r => (r.type, r.level)));
        // Two equal searches give separate lists, so a caller holding one does not share it with
        // the next.
        Assert.NotSame(counter.SearchLevel(6), counter.SearchLevel(6));
    }

    [Fact]
    public void The_harvest_count_saturates_rather_than_wrapping()
    {
        var counter = new HarvestPenguinCounter();
        // Records go straight into the list, since reaching int.MaxValue through Count would take
        // over two billion calls. A plain int sum with the further 5 would turn negative.
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.Hige, 1, Move.Walk, int.MaxValue));
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.Hige, 2, Move.Walk, 5));
        Assert.Equal(int.MaxValue, counter.harvestCount);
    }
}

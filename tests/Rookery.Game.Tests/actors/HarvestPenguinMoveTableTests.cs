/*
 * Checks the table that gives each harvestable species and level its way of moving, and the limits
 * of that table. Valid kinds are looked up with MoveTypeOf and listed by AllKeys, which
 * RosterWorld also uses to register its templates. Outside those kinds IsHarvestable answers false
 * and MoveTypeOf throws.
 */
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

public sealed class HarvestPenguinMoveTableTests
{
    [Theory]
    [InlineData(SeedType.Adeliae, 5, HarvestPenguinMoveType.Walk)]
    [InlineData(SeedType.Adeliae, 6, HarvestPenguinMoveType.Fly)]
    [InlineData(SeedType.Adeliae, 8, HarvestPenguinMoveType.Fly)]
    [InlineData(SeedType.Emperor, 7, HarvestPenguinMoveType.Walk)]
    [InlineData(SeedType.Emperor, 8, HarvestPenguinMoveType.Swim)]
    [InlineData(SeedType.King, 8, HarvestPenguinMoveType.Swim)]
    [InlineData(SeedType.Gentoo, 8, HarvestPenguinMoveType.Walk)]
    public void Each_kind_has_its_move_type(SeedType type, int level, HarvestPenguinMoveType expected) =>
        Assert.Equal(expected, HarvestPenguinMoveTable.MoveTypeOf(type, level));

    [Fact]
    public void All_48_kinds_exist_and_every_move_type_occurs()
    {
        // Six species at eight levels make 48. Comparing with the whole enum means that a move
        // type which no kind uses fails here.
        var keys = HarvestPenguinMoveTable.AllKeys().ToArray();
        Assert.Equal(48, keys.Distinct().Count());
        Assert.Equal(Enum.GetValues<HarvestPenguinMoveType>().Order(), keys.Select(k => HarvestPenguinMoveTable.MoveTypeOf(k.type, k.level)).Distinct().Order());
    }

    [Theory]
    [InlineData(SeedType.Wildcard, 1)]
    [InlineData(SeedType.Rough, 1)]
    [InlineData(SeedType.Adeliae, 0)]
    [InlineData(SeedType.Adeliae, 9)]
    public void No_penguin_outside_the_harvestable_kinds(SeedType type, int level)
    {
        Assert.False(HarvestPenguinMoveTable.IsHarvestable(type, level));
        // There is no fallback move type, so callers with an unchecked kind must ask IsHarvestable
        // first.
        Assert.Throws<ArgumentOutOfRangeException>(() => HarvestPenguinMoveTable.MoveTypeOf(type, level));
    }
}

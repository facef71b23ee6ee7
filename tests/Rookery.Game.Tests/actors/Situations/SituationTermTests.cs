/*
 * Pins down for which harvests each situation's term holds. The terms are static functions over
 * the list of harvested records, so no world or component is needed. Tally.Of turns text such as
 * "Gentoo_07x2" into records and keeps their order, which some terms depend on. The terms looked
 * up by name share one theory, while the complete and random ones have tests of their own.
 */
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationTermTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows carry a name and this table supplies the
    /// function. A name without an entry fails the test with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Func<IReadOnlyList<HarvestPenguin>, bool>> Terms = new()
    {
        ["Sumo"] = SituationTerms.Sumo,
        ["Bowling"] = SituationTerms.Bowling,
        ["Colony"] = SituationTerms.Colony,
        ["DancingFloor"] = SituationTerms.DancingFloor,
        ["Extraterritoriality"] = SituationTerms.Extraterritoriality,
        ["Flight"] = SituationTerms.Flight,
        ["FlightHeaven"] = SituationTerms.FlightHeaven,
        ["FreeKovimaro"] = SituationTerms.FreeKovimaro,
        ["HitAndRun"] = SituationTerms.HitAndRun,
        ["HunterVSHunter"] = SituationTerms.HunterVSHunter,
        ["ILoveFish"] = SituationTerms.ILoveFish,
        ["MaryPens"] = SituationTerms.MaryPens,
        ["MotorcycleGang"] = SituationTerms.MotorcycleGang,
        ["NewGeneration"] = SituationTerms.NewGeneration,
        ["ThousandSnow"] = SituationTerms.ThousandSnow,
    };

    /// <summary>
    /// Many rows come in pairs around a limit. Some terms add up penguins: Colony needs ten, so 4 +
    /// 5 = 9 fails, and DancingFloor accepts 2 + 1 = 3 of levels 8 and 7. Others count records:
    /// MaryPens refuses Adeliae_01x3 because three penguins of one kind are still one record. The
    /// second Bowling row has ten records too, but its flier and swimmer do not help to make up the
    /// ten. In HunterVSHunter nine Emperors cannot replace the four Kings.
    /// </summary>
    [Theory]
    [InlineData("Sumo", "Hige_07x2", true)]
    [InlineData("Sumo", "Hige_06x1 Hige_03x5", false)] // the big Hige sum to exactly 1
    [InlineData("Sumo", "Hige_08x2 Adeliae_01x6", true)] // 8 walkers
    [InlineData("Sumo", "Hige_08x2 Adeliae_01x7", false)] // exactly 9 walkers
    [InlineData("Sumo", "Hige_08x2 Adeliae_06x20 King_08x9", true)] // fliers and swimmers are no walkers
    [InlineData("Bowling", "Adeliae_01x1 Adeliae_02x1 Adeliae_03x1 Adeliae_04x1 Adeliae_05x1 Emperor_01x1 Emperor_02x1 Emperor_03x1 Emperor_04x1 Emperor_05x1", true)]
    [InlineData("Bowling", "Adeliae_01x1 Adeliae_02x1 Adeliae_03x1 Adeliae_04x1 Adeliae_05x1 Adeliae_06x1 Emperor_01x1 Emperor_02x1 Emperor_03x1 Emperor_08x1", false)]
    [InlineData("Colony", "Adeliae_01x10", true)]
    [InlineData("Colony", "Adeliae_01x4 King_04x5", false)] // sum exactly 9
    [InlineData("Colony", "Adeliae_01x20 King_05x1", false)] // one penguin of level 5
    [InlineData("Colony", "", false)]
    [InlineData("DancingFloor", "Macaroni_08x2 Macaroni_07x1", true)]
    [InlineData("DancingFloor", "Macaroni_08x3 Macaroni_01x4", true)]
    [InlineData("DancingFloor", "Macaroni_08x2 Macaroni_06x5", false)]
    [InlineData("DancingFloor", "Macaroni_08x3 Adeliae_01x1", false)]
    [InlineData("Extraterritoriality", "Emperor_08x5 King_08x1", true)]
    [InlineData("Extraterritoriality", "Emperor_08x4", false)]
    [InlineData("Extraterritoriality", "Emperor_08x5 Adeliae_06x1", false)]
    [InlineData("Flight", "Adeliae_06x1 Adeliae_08x2", true)]
    [InlineData("Flight", "Adeliae_06x2 Adeliae_05x9", false)]
    [InlineData("FlightHeaven", "Adeliae_08x5 Hige_01x1", true)]
    [InlineData("FlightHeaven", "Adeliae_08x4", false)]
    [InlineData("FlightHeaven", "Adeliae_01x1 Adeliae_08x9", false)] // not the first record
    [InlineData("FreeKovimaro", "Gentoo_06x3 Emperor_07x1", true)]
    [InlineData("FreeKovimaro", "Gentoo_06x1 Gentoo_07x2", true)]
    [InlineData("FreeKovimaro", "Gentoo_06x3 Emperor_07x1 King_01x1", false)] // three records
    [InlineData("FreeKovimaro", "Gentoo_08x9", false)]
    [InlineData("HitAndRun", "King_03x2 Emperor_07x1", true)]
    [InlineData("HitAndRun", "Emperor_07x1 Emperor_08x1", false)] // a swimmer
    [InlineData("HitAndRun", "King_03x2", false)]
    [InlineData("HunterVSHunter", "Emperor_07x4 Adeliae_01x1 King_07x4", true)]
    [InlineData("HunterVSHunter", "Emperor_07x4 King_07x3", false)]
    [InlineData("HunterVSHunter", "Emperor_07x9", false)]
    [InlineData("ILoveFish", "King_08x5 Adeliae_07x3", true)]
    [InlineData("ILoveFish", "King_08x4", false)]
    [InlineData("MaryPens", "Adeliae_06x1 Adeliae_01x1 King_02x1", true)]
    [InlineData("MaryPens", "Adeliae_06x1 Adeliae_01x3", false)] // only one record below level 5
    [InlineData("MaryPens", "Adeliae_06x1 Adeliae_01x1 King_02x1 King_05x1", false)]
    [InlineData("MaryPens", "Adeliae_01x1 King_02x1", false)]
    [InlineData("MotorcycleGang", "Emperor_07x5", true)]
    [InlineData("MotorcycleGang", "Emperor_07x4", false)]
    [InlineData("MotorcycleGang", "Emperor_07x5 Adeliae_01x1", false)]
    [InlineData("NewGeneration", "Gentoo_08x5", true)]
    [InlineData("NewGeneration", "Gentoo_08x9 Gentoo_07x1", false)]
    [InlineData("ThousandSnow", "Macaroni_06x5", true)]
    [InlineData("ThousandSnow", "Macaroni_06x4", false)]
    [InlineData("ThousandSnow", "Macaroni_05x1 Macaroni_06x5", false)]
    public void Term_holds_exactly_for_its_harvest(string situation, string tally, bool holds) =>
        Assert.Equal(holds, Terms[situation](Tally.Of(tally).harvestPenguins));

    /// <summary>
    /// The term counts different kinds and not penguins; 32 is the lowest number that passes.
    /// </summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(31, false)]
    public void Complete_needs_32_kinds(int kinds, bool holds) =>
        Assert.Equal(holds, SituationTerms.PenguinComplete(Tally.Kinds(kinds).harvestPenguins));

    /// <summary>
    /// The draw function receives the exclusive upper bound n and returns the drawn number. The top
    /// value n - 1 wins, which is 99 for a bound of 100, and n - 2 already loses.
    /// </summary>
    [Fact]
    public void Random_holds_during_the_first_game_without_a_draw_and_otherwise_only_on_99()
    {
        int draws = 0;
        // This draw would return a losing 0, so the true result can only come from the first-game
        // flag. The counter shows that the function was not even called.
        Assert.True(SituationTerms.Random(true, _ => { draws++; return 0; }));
        Assert.Equal(0, draws);
        Assert.True(SituationTerms.Random(false, n => n - 1));
        Assert.False(SituationTerms.Random(false, n => n - 2));
    }
}

/*
 * Checks which figures each plan places, at which markers and in what order, without building a
 * scene. A tally such as "King_02x3" means three Kings of level 2, and Tally.Show turns the plan
 * into text. "Hige8>m_PositionArray[1]#0" is a level 8 Hige at marker 0 of layout 1, and
 * "x-300>m_AdelieaeTower" moves the parent of those slots. Comparing one string therefore covers
 * kind, slot, index and order at once.
 */
using Rookery.Game.Actors.Situations;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationPlanTests
{
    private const string P = SituationPlans.Positions;

    /// <summary>
    /// The digits at the end of some names stand for arguments chosen here: Sumo1 uses layout 1,
    /// Colony3 has room for three figures, and HitAndRun2 lets two figures follow the Emperor where
    /// HitAndRun8 lets eight.
    /// </summary>
    private static string Plan(string situation, string tally)
    {
        var r = Tally.Of(tally).harvestPenguins;
        return Tally.Show(situation switch
        {
            "Sumo1" => SituationPlans.Sumo(r, 1),
            "Colony3" => SituationPlans.Colony(r, 3),
            "DancingFloor" => SituationPlans.DancingFloor(r),
            "Flight" => SituationPlans.Flight(r),
            "MaryPens" => SituationPlans.MaryPens(r),
            "FlightHeaven" => SituationPlans.FlightHeaven(r),
            "FreeKovimaro" => SituationPlans.FreeKovimaro(r),
            "HitAndRun8" => SituationPlans.HitAndRun(r, 8, 8),
            "HitAndRun2" => SituationPlans.HitAndRun(r, 2, 8),
            "MotorcycleGang" => SituationPlans.MotorcycleGang(r),
            "NewGeneration" => SituationPlans.NewGeneration(r),
            "ThousandSnow" => SituationPlans.ThousandSnow(r),
            _ => throw new ArgumentException(situation),
        });
    }

    /// <summary>
    /// Builds the expected text for n figures of one kind on consecutive markers, starting at index
    /// from.
    /// </summary>
    private static string Figures(string kind, string slots, int from, int n) =>
        string.Join(' ', Enumerable.Range(from, n).Select(i => $"{kind}>{slots}#{i}"));

    /// <summary>
    /// Sumo fills eight places at most: five big Hige are cut to four, which leaves four for the
    /// crowd. Kinds that do not fit use up no marker, so in Colony the level 5 King is skipped and
    /// the Hige takes index 2. DancingFloor cuts 5 + 4 figures to seven. FreeKovimaro puts level 7
    /// before level 6 even when the harvest lists them the other way round, and HitAndRun places
    /// one Emperor although three were harvested.
    /// </summary>
    [Theory]
    // Hige 8, 8, 8, 7 wrestle; four others follow and the fourth King never comes.
    [InlineData("Sumo1", "Hige_08x3 Hige_07x2 Adeliae_01x3 King_02x3",
        "Hige8>m_PositionArray[1]#0 Hige8>m_PositionArray[1]#1 Hige8>m_PositionArray[1]#2 Hige7>m_PositionArray[1]#3 "
        + "Adeliae1>m_OtherPositionArray#0 Adeliae1>m_OtherPositionArray#1 Adeliae1>m_OtherPositionArray#2 King2>m_OtherPositionArray#3")]
    // Two wrestlers leave room for six walkers; a small Hige watches, fliers and swimmers stay out.
    [InlineData("Sumo1", "Hige_06x2 Hige_02x1 Adeliae_07x1 King_08x1 Emperor_03x9",
        "Hige6>m_PositionArray[1]#0 Hige6>m_PositionArray[1]#1 Hige2>m_OtherPositionArray#0 Emperor3>m_OtherPositionArray#1 "
        + "Emperor3>m_OtherPositionArray#2 Emperor3>m_OtherPositionArray#3 Emperor3>m_OtherPositionArray#4 Emperor3>m_OtherPositionArray#5")]
    [InlineData("Colony3", "Adeliae_01x2 King_05x1 Hige_02x4", "Adeliae1>m_PositionArray#0 Adeliae1>m_PositionArray#1 Hige2>m_PositionArray#2")]
    [InlineData("DancingFloor", "Macaroni_08x5 Macaroni_07x4",
        "Macaroni8>m_PositionArray#0 Macaroni8>m_PositionArray#1 Macaroni8>m_PositionArray#2 Macaroni8>m_PositionArray#3 Macaroni8>m_PositionArray#4 Macaroni7>m_PositionArray#5 Macaroni7>m_PositionArray#6")]
    // The fliers' level-8 count is the Adeliae record's, though an Emperor 8 came first.
    [InlineData("Flight", "Emperor_08x1 Adeliae_08x1 Adeliae_06x4 King_01x2",
        "Adeliae8>m_PositionArray#0 Adeliae6>m_PositionArray#1 Adeliae6>m_PositionArray#2 Emperor8>m_OtherPositionArray#0 King1>m_OtherPositionArray#1 King1>m_OtherPositionArray#2")]
    [InlineData("MaryPens", "Adeliae_07x2 Adeliae_01x1 Hige_02x1",
        "Adeliae7>m_PositionArray#0 Adeliae7>m_PositionArray#1 Adeliae1>m_OtherPositionArray#0 Hige2>m_OtherPositionArray#1")]
    [InlineData("FreeKovimaro", "Gentoo_06x3 Emperor_07x1", "Gentoo6>m_PositionArray#0 Gentoo6>m_PositionArray#1 Gentoo6>m_PositionArray#2")]
    [InlineData("FreeKovimaro", "Gentoo_06x1 Gentoo_07x2", "Gentoo7>m_PositionArray#0 Gentoo7>m_PositionArray#1 Gentoo6>m_PositionArray#2")]
    [InlineData("HitAndRun8", "King_02x2 Emperor_07x3 Hige_01x1",
        "Emperor7>m_EmperorPosition#0 King2>m_PositionArray#0 King2>m_PositionArray#1 Hige1>m_PositionArray#2")]
    [InlineData("HitAndRun2", "King_02x2 Emperor_07x3 Hige_01x1", "Emperor7>m_EmperorPosition#0 King2>m_PositionArray#0 King2>m_PositionArray#1")]
    public void Plan_places_these_figures_in_order(string situation, string tally, string expected) =>
        Assert.Equal(expected, Plan(situation, tally));

    /// <summary>
    /// The last row stays below its limit: six harvested give six figures, so a plan is not filled
    /// up to its cap of nine.
    /// </summary>
    [Theory]
    [InlineData("FlightHeaven", "Adeliae_08x10", "Adeliae8", 8)]
    [InlineData("MotorcycleGang", "Emperor_07x12", "Emperor7", 8)]
    [InlineData("NewGeneration", "Gentoo_08x7", "Gentoo8", 5)]
    [InlineData("ThousandSnow", "Macaroni_06x20", "Macaroni6", 9)]
    [InlineData("ThousandSnow", "Macaroni_06x6", "Macaroni6", 6)]
    public void Single_kind_situations_cap_their_figures(string situation, string tally, string kind, int n) =>
        Assert.Equal(Figures(kind, P, 0, n), Plan(situation, tally));

    /// <summary>
    /// These plans take no harvest, so their casts are constant. HunterVSHunter numbers its
    /// Emperors and Kings separately, each from 0 in their own slots.
    /// </summary>
    [Fact]
    public void Fixed_casts_stage_their_own_figures()
    {
        Assert.Equal(Figures("Emperor8", P, 0, 5), Tally.Show(SituationPlans.Extraterritoriality()));
        Assert.Equal(Figures("King8", P, 0, 5), Tally.Show(SituationPlans.ILoveFish()));
        Assert.Equal(Figures("Emperor7", SituationPlans.EmperorPositions, 0, 4) + " " + Figures("King7", SituationPlans.KingPositions, 0, 4),
            Tally.Show(SituationPlans.HunterVSHunter()));
    }

    /// <summary>
    /// Thirteen records compete for ten places. Species ranks first, with Gentoo at the top and
    /// Adeliae at the bottom, and the higher level goes first within a species. That drops all
    /// three Adeliae records, even the nine of level 1 and the one with the highest level in the
    /// tally.
    /// </summary>
    [Fact]
    public void Bowling_places_the_ten_highest_kinds_once_each_whatever_their_counts()
    {
        var tally = Tally.Of("Adeliae_01x9 Adeliae_02x1 Emperor_01x1 Emperor_02x1 Hige_01x1 Hige_02x1 King_01x1 King_02x1 Macaroni_01x1 Macaroni_02x1 Gentoo_01x1 Gentoo_02x1 Adeliae_06x5");
        Assert.Equal(
            "Gentoo2>m_PositionArray#0 Gentoo1>m_PositionArray#1 Macaroni2>m_PositionArray#2 Macaroni1>m_PositionArray#3 King2>m_PositionArray#4 "
            + "King1>m_PositionArray#5 Hige2>m_PositionArray#6 Hige1>m_PositionArray#7 Emperor2>m_PositionArray#8 Emperor1>m_PositionArray#9",
            Tally.Show(SituationPlans.Bowling(tally.harvestPenguins)));
    }

    /// <summary>
    /// One harvested penguin of a species is enough for its whole tower. Towers follow species
    /// order, not harvest order, so King comes last although it is listed first. Each tower stands
    /// 200 to the right of the one before: -300, -100, 100.
    /// </summary>
    [Fact]
    public void Complete_builds_a_full_tower_per_harvested_species_in_line_with_its_extras()
    {
        var tally = Tally.Of("King_01x1 Adeliae_03x1 Emperor_08x1");
        // The callback gives the number of markers in a slot array, which sets the tower's height:
        // two markers give levels 1 and 2. The three fly markers take Adeliae 6, 7 and 8.
        var plan = SituationPlans.PenguinComplete(tally.harvestPenguins, slots => slots == SituationPlans.AdeliaeFly ? 3 : 2);
        Assert.Equal(
            "Adeliae1>m_AdelieaeTower#0 Adeliae2>m_AdelieaeTower#1 x-300>m_AdelieaeTower Adeliae6>m_AdeliaeFly#0 Adeliae7>m_AdeliaeFly#1 Adeliae8>m_AdeliaeFly#2 "
            + "Emperor1>m_EmperorTower#0 Emperor2>m_EmperorTower#1 x-100>m_EmperorTower Emperor8>m_Swim#1 "
            + "King1>m_KingTower#0 King2>m_KingTower#1 x100>m_KingTower King8>m_Swim#0",
            Tally.Show(plan));
        // Tower and fly figures must hang under their markers' parent, or the move of that parent
        // would not carry them along. Swimmers are not covered by this check.
        Assert.All(plan.OfType<PlaceFigure>().Where(f => f.Slots != SituationPlans.Swim), f => Assert.True(f.UnderFirstMarkerParent));
        // A second staging starts its line afresh.
        Assert.Equal("x-300>m_AdelieaeTower", Tally.Show(SituationPlans.PenguinComplete(tally.harvestPenguins, _ => 2).OfType<MoveSlotsParent>().Take(1)));
    }
}

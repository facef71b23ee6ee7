/*
 * Builds the real stage and checks that its markers, terms and plans fit together. A situation is
 * given a harvest that meets its term, SetHarvestPenguin starts the staging, and stepping the
 * world lets the figures arrive one per frame. After that come Show, Hide and Release, in that
 * order.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Tests.Actors;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationStageTests
{
    private readonly RosterWorld _world = new(maxShow: 30);
    private readonly ResultPenguinScreenShotSituation _stage;

    public SituationStageTests()
    {
        _stage = _world.World.Build(() => SituationStage.Build(_world.Ui, _world.World, penguinsParent: null));
        _stage.isFirstBoot = () => false;
    }

    // A harvest that meets each situation's term and asks for the most figures it can place.
    public static TheoryData<string, string, int> Fullest => new()
    {
        { nameof(Sumo), "Hige_08x2 Adeliae_01x6", 8 },
        { nameof(Bowling), "Adeliae_01x1 Adeliae_02x1 Adeliae_03x1 Adeliae_04x1 Adeliae_05x1 Emperor_01x1 Emperor_02x1 Emperor_03x1 Emperor_04x1 Emperor_05x1 Hige_01x1", 10 },
        { nameof(Colony), "Adeliae_01x40", 24 },
        { nameof(DancingFloorSituation), "Macaroni_08x9", 7 },
        { nameof(Extraterritoriality), "Emperor_08x5", 5 },
        { nameof(Flight), "Adeliae_08x9 Hige_01x30", 23 },
        { nameof(FlightHeaven), "Adeliae_08x9", 8 },
        { nameof(FreeKovimaro), "Gentoo_07x9 Gentoo_06x9", 13 },
        { nameof(HitAndRun), "Emperor_07x1 King_01x20", 9 },
        { nameof(HunterVSHunter), "Emperor_07x4 King_07x4", 8 },
        { nameof(ILoveFish), "King_08x5", 5 },
        { nameof(MaryPens), "Adeliae_08x9 Adeliae_01x30 Hige_01x1", 25 },
        { nameof(MotorcycleGang), "Emperor_07x9", 8 },
        { nameof(NewGenerationSituation), "Gentoo_08x9", 5 },
        { nameof(ThousandSnow), "Macaroni_06x20", 9 },
    };

    /// <summary>
    /// Eighteen is the fifteen situations listed in Fullest plus the plain, random and complete
    /// ones. The count of distinct types proves that none is there twice.
    /// </summary>
    [Fact]
    public void The_stage_holds_all_eighteen_with_the_plain_picture_first_and_the_random_one_second()
    {
        Assert.Equal(18, _stage.situations.Count);
        Assert.IsType<NoneSituation>(_stage.situations[0]);
        Assert.IsType<RandomSituation>(_stage.situations[1]);
        Assert.IsType<NoneSituation>(_stage.currentSituation);
        Assert.Equal(18, _stage.situations.Select(s => s.GetType()).Distinct().Count());
    }

    /// <summary>
    /// The expected number is the harvest after the plan's caps: Sumo places 2 + 6 = 8, while
    /// Colony cuts 40 penguins to 24.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fullest))]
    public void Every_situation_finds_a_marker_for_every_figure_it_may_place(string situation, string tally, int figures)
    {
        var counter = Tally.Of(tally);
        // Takes the situation by type name and not through CheckTerm, so another one of higher
        // priority cannot get in the way.
        var chosen = _stage.situations.OfType<StagingSituation>().Single(s => s.GetType().Name == situation);
        Assert.True(chosen.CheckTermClear(counter));
        chosen.SetHarvestPenguin(counter);
        // The first figure arrives within SetHarvestPenguin, so these steps are more than enough,
        // and a surplus figure would have time to appear and break the count.
        _world.Step(figures + 2);
        Assert.Equal(figures, chosen.m_List.Count);
        chosen.Show();
        chosen.Hide();
        chosen.Release();
        Assert.All(_world.Pool.SceneObject.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Completing_every_kind_stages_six_full_towers()
    {
        // 48 kinds are six species with eight levels each.
        var counter = Tally.Kinds(48);
        var complete = _stage.situations.OfType<PenguinCompleteSituation>().Single();
        // The choice must come first, because SetHarvestPenguins hands the harvest to whichever
        // situation is current.
        _stage.CheckTerm(counter);
        Assert.Same(complete, _stage.currentSituation);
        _stage.SetHarvestPenguins(counter);
        _world.Step(80);
        // Six towers of eight, three fliers and two swimmers make 53 figures, well within the 80
        // steps.
        Assert.Equal(6 * 8 + 3 + 2, complete.m_List.Count);
    }
}

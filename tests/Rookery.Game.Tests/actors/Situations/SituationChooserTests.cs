/*
 * Tests how the stage picks one current situation from those below its scene object. CheckTerm
 * goes through them from the highest priority down and stops at the first whose term holds. Most
 * tests use FakeSituation with the shared _log, and the last one uses real situations. The stage's
 * delegates read the test's fields, so a test can change _firstBoot between two calls.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;
using Rookery.Game.Screens.Capture.Participants;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationChooserTests
{
    private readonly World _world = new();
    private readonly List<string> _log = new();
    private readonly ResultPenguinScreenShotSituation _stage;
    private bool _firstBoot;

    public SituationChooserTests()
    {
        _stage = _world.Build(() =>
        {
            var stage = new SceneObject(_world, "Stage").AddComponent<ResultPenguinScreenShotSituation>();
            stage.isFirstBoot = () => _firstBoot;
            stage.gameState = () => PenguinFarmMain.MainState.ResultWait;
            return stage;
        });
    }

    /// <summary>
    /// Situations are attached after the stage has been built, so these tests also rely on the
    /// stage finding children that were added later.
    /// </summary>
    private FakeSituation Add(string name, int priority, bool term, SceneObject? parent = null)
    {
        var s = new SceneObject(_world, name, parent ?? _stage.SceneObject).AddComponent<FakeSituation>();
        (s.m_Priority, s.term, s.log) = (priority, term, _log);
        return s;
    }

    /// <summary>
    /// The result is the rarity's weight times 1000 plus the priority: Legendary weighs 8, so 8000
    /// + 5 = 8005. UnCommon weighs 2, and 2000 + 1200 = 3200 beats a Rare situation of priority 0
    /// at 3000.
    /// </summary>
    [Theory]
    [InlineData(SituationRarity.Common, 0, 1000)]
    [InlineData(SituationRarity.Legendary, 5, 8005)]
    [InlineData(SituationRarity.Rare, 999, 3999)]
    [InlineData(SituationRarity.UnCommon, 1200, 3200)] // a large priority can pass a rarer situation
    public void Staging_priority_weighs_rarity_by_a_thousand(SituationRarity rarity, int priority, int expected)
    {
        var sumo = new SceneObject(_world, "Sumo").AddComponent<Sumo>();
        (sumo.m_SituationRarity, sumo.m_Priority) = (rarity, priority);
        Assert.Equal(expected, sumo.priority);
        Assert.Equal(expected, SituationPriority.Of(priority, rarity));
    }

    [Fact]
    public void The_highest_priority_whose_term_holds_wins_and_later_terms_are_never_asked()
    {
        Add("low", 10, true);
        Add("high", 3000, false);
        Add("mid", 2000, true);
        Add("lowest", 5, true);
        _stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Equal("mid", ((FakeSituation)_stage.currentSituation!).SceneObject.Name);
        // Comparing the whole log proves both the order and the early stop: "low" and "lowest"
        // would hold too but leave no entry.
        Assert.Equal(["high.term", "mid.term"], _log);
    }

    /// <summary>
    /// The group is created before "second", so its child comes first in the hierarchy. A sort that
    /// does not keep the order of equals could break this.
    /// </summary>
    [Fact]
    public void Equal_priorities_keep_hierarchy_order_nested_ones_included()
    {
        var group = new SceneObject(_world, "group", _stage.SceneObject);
        Add("first", 1000, true, group);
        Add("second", 1000, true);
        _stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Equal("first", ((FakeSituation)_stage.currentSituation!).SceneObject.Name);
    }

    /// <summary>
    /// CheckTerm is not called here, so the terms do not matter. "b" and "c" tie at 0 and the
    /// earlier one wins; "off" would be lowest at -1 but is inactive, which also keeps the count at
    /// 3.
    /// </summary>
    [Fact]
    public void Before_any_game_over_the_lowest_priority_is_current_and_inactive_situations_take_no_part()
    {
        Add("a", 5, true);
        Add("b", 0, true);
        Add("c", 0, true);
        Add("off", -1, true).SceneObject.SetActive(false);
        Assert.Equal("b", ((FakeSituation)_stage.currentSituation!).SceneObject.Name);
        Assert.Equal(3, _stage.situations.Count);
    }

    [Fact]
    public void With_no_term_holding_the_first_boot_preset_or_the_previous_choice_stays()
    {
        var a = Add("a", 20, false);
        var b = Add("b", 10, false);
        _firstBoot = true;
        _stage.CheckTerm(new HarvestPenguinCounter());
        // No term held, so the preset stays, which is the lowest priority: 10 rather than 20.
        Assert.Same(b, _stage.currentSituation);

        _firstBoot = false;
        a.term = true;
        _stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Same(a, _stage.currentSituation);
        a.term = false;
        _stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Same(a, _stage.currentSituation);
    }

    [Fact]
    public void The_real_catalogue_chooses_by_term_and_rarity()
    {
        var stage = _stage.SceneObject;
        var none = new SceneObject(_world, "None", stage).AddComponent<NoneSituation>();
        var random = new SceneObject(_world, "Random", stage).AddComponent<RandomSituation>();
        // The random situation has a first-boot delegate of its own, so it must be wired to the
        // same field as the stage's.
        random.isFirstBoot = () => _firstBoot;
        random.random = new Random(1);
        var sumo = new SceneObject(_world, "Sumo", stage).AddComponent<Sumo>();
        sumo.m_SituationRarity = SituationRarity.Rare;
        var gang = new SceneObject(_world, "Gang", stage).AddComponent<MotorcycleGang>();
        gang.m_SituationRarity = SituationRarity.Epic;

        // On first boot the random term holds for any harvest, so Sumo and the gang win by rank
        // alone, and random is reached once both refuse.
        _firstBoot = true;
        _stage.CheckTerm(Tally.Of("Hige_07x2"));
        Assert.Same(sumo, _stage.currentSituation);
        _stage.CheckTerm(Tally.Of("Adeliae_01x1"));
        Assert.Same(random, _stage.currentSituation);
        _stage.CheckTerm(Tally.Of("Emperor_07x6"));
        Assert.Same(gang, _stage.currentSituation);
        _firstBoot = false;
        // A draw of 0 makes the random term fail, which leaves only the plain situation.
        random.random = new FixedDraw(0);
        _stage.CheckTerm(Tally.Of("Adeliae_01x1"));
        Assert.Same(none, _stage.currentSituation);
    }

    /// <summary>
    /// Overrides just the Next with two bounds and ignores them; a draw through another overload
    /// would not be fixed.
    /// </summary>
    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }
}

using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;
using Rookery.Game.Screens.Capture.Participants;

namespace Rookery.Game.Tests.Actors.Situations;

public sealed class SituationChooserTests
{
    private readonly World m_World = new();
    private readonly List<string> m_Log = new();
    private readonly ResultPenguinScreenShotSituation m_Stage;
    private bool m_FirstBoot;

    public SituationChooserTests()
    {
        m_Stage = m_World.Build(() =>
        {
            var stage = new SceneObject(m_World, "Stage").AddComponent<ResultPenguinScreenShotSituation>();
            stage.isFirstBoot = () => m_FirstBoot;
            stage.gameState = () => PenguinFarmMain.MainState.ResultWait;
            return stage;
        });
    }

    private FakeSituation Add(string name, int priority, bool term, SceneObject? parent = null)
    {
        var s = new SceneObject(m_World, name, parent ?? m_Stage.SceneObject).AddComponent<FakeSituation>();
        (s.m_Priority, s.term, s.log) = (priority, term, m_Log);
        return s;
    }

    [Theory]
    [InlineData(SituationRarity.Common, 0, 1000)]
    [InlineData(SituationRarity.Legendary, 5, 8005)]
    [InlineData(SituationRarity.Rare, 999, 3999)]
    [InlineData(SituationRarity.UnCommon, 1200, 3200)] // a large priority can pass a rarer situation
    public void Staging_priority_weighs_rarity_by_a_thousand(SituationRarity rarity, int priority, int expected)
    {
        var sumo = new SceneObject(m_World, "Sumo").AddComponent<Sumo>();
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
        m_Stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Equal("mid", ((FakeSituation)m_Stage.currentSituation!).SceneObject.Name);
        Assert.Equal(["high.term", "mid.term"], m_Log);
    }

    [Fact]
    public void Equal_priorities_keep_hierarchy_order_nested_ones_included()
    {
        var group = new SceneObject(m_World, "group", m_Stage.SceneObject);
        Add("first", 1000, true, group);
        Add("second", 1000, true);
        m_Stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Equal("first", ((FakeSituation)m_Stage.currentSituation!).SceneObject.Name);
    }

    [Fact]
    public void Before_any_game_over_the_lowest_priority_is_current_and_inactive_situations_take_no_part()
    {
        Add("a", 5, true);
        Add("b", 0, true);
        Add("c", 0, true);
        Add("off", -1, true).SceneObject.SetActive(false);
        Assert.Equal("b", ((FakeSituation)m_Stage.currentSituation!).SceneObject.Name);
        Assert.Equal(3, m_Stage.situations.Count);
    }

    [Fact]
    public void With_no_term_holding_the_first_boot_preset_or_the_previous_choice_stays()
    {
        var a = Add("a", 20, false);
        var b = Add("b", 10, false);
        m_FirstBoot = true;
        m_Stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Same(b, m_Stage.currentSituation);

        m_FirstBoot = false;
        a.term = true;
        m_Stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Same(a, m_Stage.currentSituation);
        a.term = false;
        m_Stage.CheckTerm(new HarvestPenguinCounter());
        Assert.Same(a, m_Stage.currentSituation);
    }

    [Fact]
    public void The_real_catalogue_chooses_by_term_and_rarity()
    {
        var stage = m_Stage.SceneObject;
        var none = new SceneObject(m_World, "None", stage).AddComponent<NoneSituation>();
        var random = new SceneObject(m_World, "Random", stage).AddComponent<RandomSituation>();
        random.isFirstBoot = () => m_FirstBoot;
        random.random = new Random(1);
        var sumo = new SceneObject(m_World, "Sumo", stage).AddComponent<Sumo>();
        sumo.m_SituationRarity = SituationRarity.Rare;
        var gang = new SceneObject(m_World, "Gang", stage).AddComponent<MotorcycleGang>();
        gang.m_SituationRarity = SituationRarity.Epic;

        m_FirstBoot = true;
        m_Stage.CheckTerm(Tally.Of("Hige_07x2"));
        Assert.Same(sumo, m_Stage.currentSituation);
        m_Stage.CheckTerm(Tally.Of("Adeliae_01x1"));
        Assert.Same(random, m_Stage.currentSituation);
        m_Stage.CheckTerm(Tally.Of("Emperor_07x6"));
        Assert.Same(gang, m_Stage.currentSituation);
        m_FirstBoot = false;
        random.random = new FixedDraw(0);
        m_Stage.CheckTerm(Tally.Of("Adeliae_01x1"));
        Assert.Same(none, m_Stage.currentSituation);
    }

    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }
}

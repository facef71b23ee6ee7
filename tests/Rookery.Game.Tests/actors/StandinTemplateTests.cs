using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Standins;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

[Collection("World")]
public sealed class StandinTemplateTests
{
    [Fact]
    public void TheStandInTemplates_CoverEveryKindAsTheTableSays()
    {
        var world = new World();
        // Registering twice must leave one template per kind: the folder still holds 48, not 96.
        StandinHarvestPenguinTemplates.Register(world);
        StandinHarvestPenguinTemplates.Register(world);
        var templates = world.Templates.GetFolder(HarvestPenguinManager.TemplateFolder);
        Assert.Equal(48, templates.Count);
        foreach (var template in templates)
        {
            var penguin = template.Instantiate().GetComponent<IHarvestPenguin>()!;
            Assert.Equal(template.Name, $"{penguin.type}_{penguin.level:00}");
            Assert.Equal(HarvestPenguinMoveTable.MoveTypeOf(penguin.type, penguin.level), penguin.HarvestPenguinMoveType);
        }
    }

    [Fact]
    public void TheBuiltRoster_ShowsStandInPenguinsThatKeepToTheScreenAndLineUp()
    {
        var world = new World();
        world.SetScreenSize(1080, 1920);
        var ui = new SceneObject(world, "MainUi");
        ui.AddComponent<UiPanel>();
        var roster = HarvestPenguinRosterBuilder.Create(world, ui);
        Assert.Equal(48, roster.m_HarvestPenguinTemplates.Length);

        roster.ShowBonusPenguin(SeedType.Gentoo);
        var bonus = (StandinHarvestPenguin)roster.shownPenguins[0];
        Assert.True(roster.m_BonusPop!.Enabled);
        Assert.Same(bonus.Transform, roster.m_BonusPop.m_Target);

        bonus.Transform.LocalPosition = new Vector3(0f, 300f, 0f);
        bonus.Appear();
        // 1920 steps of 1/64 s make 30 s, with X held within half the 1080 screen width at each
        // step.
        for (int i = 0; i < 64 * 30; i++)
        {
            world.Step(1 / 64.0);
            Assert.InRange(bonus.Transform.LocalPosition.X, -540f, 540f);
        }
        Assert.Equal(0f, bonus.Transform.LocalPosition.Y);
        Assert.False(roster.m_BonusPop.Enabled);

        roster.UpformLinePenguin(0f);
        world.Step(1 / 64.0);
        // The line is found through the penguin's parent, because its expected X depends on which
        // walk line holds it.
        int line = Array.FindIndex(roster.m_PenguinWalkLines, l => l.SceneObject == bonus.SceneObject.Parent);
        float scale = ResultLineLayout.Scale(HarvestPenguinRosterBuilder.MaxShowPenguin, 3, 1, 1080f);
        Assert.Equal(new Vector3(ResultLineLayout.StandX(line, 0, scale), 0f, 0f), bonus.Transform.LocalPosition);
    }
}

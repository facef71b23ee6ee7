/*
 * Finds the guide, the walking penguins and the special penguin in the list of widgets in draw
 * order and compares their places, where a later place is further in front.
 */
using Rookery.Engine.Ui;

namespace Rookery.Game.Tests.SceneBuilders;

/// <summary>What stands in front of what at the foot of the game screen, in the whole game headless.</summary>
public sealed class HudDrawOrderTests
{
    [Fact]
    public void The_guide_stands_in_front_of_the_walking_penguins()
    {
        using var game = new GameWorld().AtMain();
        var order = game.World.Ui.WidgetsInDrawOrder().ToList();
        int guide = order.FindIndex(w => w.SceneObject.Name == "Guide" && w.SceneObject.Parent!.Name == "AntarcticaManBalloon");
        int walkers = order.IndexOf((UiWidget)HarvestPenguinManager.Instance.m_Content!);
        int special = order.FindIndex(w => w is Rookery.Engine.Rendering.SpriteAnimationDrawer && w.Depth == Rookery.Game.Actors.HarvestPenguinRosterBuilder.SpecialPenguinDepth);
        // A widget that is not found gives -1, and a missing walker would then count as behind the
        // guide, so all three must be present first.
        Assert.True(guide >= 0 && walkers >= 0 && special >= 0, $"guide {guide}, walkers {walkers}, special {special}");
        Assert.True(guide > walkers && guide > special, $"guide {guide}, walkers {walkers}, special {special}");
    }
}

/*
 * Follows the bonus heart through its wait and fade on the real roster, then shows it again
 * halfway through the fade.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

public sealed class BonusPopTests
{
    [Fact]
    public void The_heart_follows_its_penguin_fades_after_its_wait_and_a_show_during_the_fade_starts_over()
    {
        var world = new ActorWorld();
        world.Roster.ShowBonusPenguin(SeedType.Macaroni);
        var pop = world.Roster.m_BonusPop!;
        var heart = pop.GetComponent<UiSprite>()!;
        var penguin = world.Roster.shownPenguins[0].GetSceneObject().Transform;
        Assert.True(pop.Enabled);
        Assert.Equal(1f, heart.Alpha);

        world.StepSeconds(1f);
        Assert.Equal(penguin.Position.X, pop.Transform.Position.X, 0.01);
        Assert.Equal(penguin.Position.Y + HarvestPenguinRosterBuilder.BonusPopOffset, pop.Transform.Position.Y, 0.01);

        // Together with the second already stepped, this ends 0.25 s past the wait, inside the
        // fade.
        world.StepSeconds(pop.m_WaitTime - 1f + 0.25f);
        Assert.InRange(heart.Alpha, 0.1f, 0.9f);
        pop.Show(penguin);
        Assert.Equal(1f, heart.Alpha);
        // Full alpha this long after the second show proves that the wait began anew instead of
        // the old fade going on.
        world.StepSeconds(pop.m_WaitTime - 0.1f);
        Assert.Equal(1f, heart.Alpha);
        world.StepSeconds(1f);
        Assert.False(pop.Enabled);
        Assert.Equal(0f, heart.Alpha);
    }
}

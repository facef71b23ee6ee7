/*
 * Finds the title's birds and logo in the interface's draw order and compares their positions
 * there.
 */
using Rookery.Engine.Animation;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Screens.Title;

/// <summary>What stands in front of what on the title, in the whole game headless.</summary>
public sealed class TitleDrawOrderTests
{
    [Fact]
    public void The_birds_fly_behind_the_logo()
    {
        using var game = new GameWorld().AtTitle();
        game.Step(600);
        var birds = game.World.FindObjectsOfType<TitleBardController>().Single().SceneObject
            .GetComponentsInChildren<SpriteAnimationPlayer>(includeInactive: true).ToList();
        Assert.NotEmpty(birds);
        var order = game.World.Ui.WidgetsInDrawOrder().ToList();
        int logo = order.FindIndex(w => w.SceneObject.Name is "LogoEnglish" or "LogoJapanese");
        Assert.True(logo >= 0);
        // The search above also returns inactive birds, so those missing from the draw list are
        // left out. A lower index is painted earlier and therefore lies further back.
        Assert.All(birds.Where(b => order.Contains(b)), b => Assert.True(order.IndexOf(b) < logo, $"bird {order.IndexOf(b)}, logo {logo}"));
    }
}

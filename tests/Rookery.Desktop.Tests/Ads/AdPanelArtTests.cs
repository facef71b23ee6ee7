/*
 * Builds the video panel with the default art library and checks that each sprite in it, inactive
 * ones included, has a picture.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Desktop.Ads;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Desktop.Tests.Ads;

public sealed class AdPanelArtTests
{
    [Fact]
    public void Every_sprite_the_video_panel_draws_is_painted()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        var world = new World(new WorldServices { Art = art });
        var panel = AdVideoPanelBuilder.Build(world, null);

        var drawn = panel.SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true);
        Assert.All(drawn, sprite => Assert.NotNull(sprite.CurrentSprite));
        // The first set is the allowed one: a drawn name missing from All fails, an undrawn name
        // in All passes.
        Assert.Subset(AdPanelSprites.All.ToHashSet(), drawn.Select(s => s.SpriteName!).Append(AdPanelSprites.ClosePressed).ToHashSet());
    }
}

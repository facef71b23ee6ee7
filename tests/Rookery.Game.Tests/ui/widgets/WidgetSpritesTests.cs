/*
 * Looks up the widget atlas in the art registry and fails when a name in WidgetSprites.All is not
 * painted there.
 */
using Rookery.Content.Art;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class WidgetSpritesTests
{
    [Fact]
    public void Every_widget_sprite_the_game_asks_for_is_painted()
    {
        Assert.True(ArtCatalog.CreateRegistry().TryGet(WidgetSprites.AtlasName, out var atlas));
        var painted = atlas.Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(WidgetSprites.All, name => Assert.Contains(name, painted));
    }
}

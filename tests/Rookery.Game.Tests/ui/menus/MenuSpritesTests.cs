/*
 * Guards against screens asking for a sprite that no atlas paints. Each row pairs an atlas name
 * with the sprite names its screens use; the test finds that atlas in the art registry and looks
 * for each name in it. Painted sprites that nobody asks for pass.
 */
using Rookery.Content.Art;
using Rookery.Game.Ads;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Ui.Menus;

namespace Rookery.Game.Tests.Ui.Menus;

public sealed class MenuSpritesTests
{
    public static TheoryData<string, string[]> Atlases => new()
    {
        { MenuSprites.AtlasName, [.. MenuSprites.All] },
        { BalloonSprites.AtlasName, [.. BalloonSprites.All] },
        { EggSelectSprites.AtlasName, [.. EggSelectSprites.All] },
        { PlayLockSprites.AtlasName, [.. PlayLockSprites.All] },
    };

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_sprite_the_screens_ask_for_is_painted(string atlasName, string[] names)
    {
        Assert.True(ArtCatalog.CreateRegistry().TryGet(atlasName, out var atlas));
        var painted = atlas.Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(names, name => Assert.Contains(name, painted));
    }
}

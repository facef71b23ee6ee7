using Rookery.Assets.Atlases;
using Rookery.Content.Art;

namespace Rookery.Game.Tests.Content;

/// <summary>The game draws by the names Rookery.Assets declares; the art must paint every one of them.</summary>
public sealed class DeclaredAssetsTests
{
    [Fact]
    public void EveryDeclaredSprite_IsPaintedInItsAtlas()
    {
        var registry = ArtCatalog.CreateRegistry();
        var missing = AtlasCatalog.All
            .Where(n => !registry.TryGet(n.Atlas, out var atlas) || atlas.Sprites.All(s => s.Name != n.Sprite))
            .Select(n => $"{n.Atlas}/{n.Sprite}")
            .ToList();
        Assert.Empty(missing);
    }
}

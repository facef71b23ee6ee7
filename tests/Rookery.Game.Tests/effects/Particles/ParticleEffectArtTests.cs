/*
 * Checks that the particle effects' atlas is registered and holds a painted sprite for each name
 * the effects list, so a missing picture fails here.
 */
using Rookery.Content.Art;
using Rookery.Game.Effects.Particles;

namespace Rookery.Game.Tests.Effects.Particles;

public sealed class ParticleEffectArtTests
{
    [Fact]
    public void Every_sprite_the_particle_effects_ask_for_is_painted()
    {
        Assert.True(ArtCatalog.CreateRegistry().TryGet(ParticleEffectArt.Atlas, out var atlas));
        var painted = atlas.Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(ParticleEffectArt.All, name => Assert.Contains(name, painted));
    }
}

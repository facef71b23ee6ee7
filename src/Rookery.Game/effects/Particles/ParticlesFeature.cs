using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>The particle effects shared by the screens.</summary>
public static class ParticlesFeature
{
    public static void Install(World world)
    {
        ParticleEffectTemplates.Register(world.Templates);
    }
}

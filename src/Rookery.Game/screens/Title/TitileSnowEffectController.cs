using Rookery.Engine.Particles;
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Title;

/// <summary>The title's snowfall: a few particle systems of falling flakes.</summary>
public sealed class TitileSnowEffectController : Component
{
    public ParticleSystem?[] m_eff = [];

    /// <summary>Plays every snow system there is.</summary>
    public void Draw()
    {
        foreach (var system in m_eff) system?.Play();
    }
}

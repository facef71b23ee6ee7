using Rookery.Engine.Scene;
using Rookery.Game.Screens.Title.Standins;

namespace Rookery.Game.Screens.Title;

/// <summary>The title's snowfall: a few layers of falling flakes.</summary>
public sealed class TitileSnowEffectController : Component
{
    public SnowfallStandin?[] m_eff = [];

    /// <summary>Plays every snow layer there is.</summary>
    public void Draw()
    {
        foreach (var layer in m_eff) layer?.Play();
    }
}

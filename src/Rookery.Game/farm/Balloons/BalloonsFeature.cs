/*
 * Registers the balloon template with the world, under BalloonTemplates.TemplatePath, for building
 * by path.
 */
using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.Balloons;

/// <summary>The guide's speech balloons.</summary>
public static class BalloonsFeature
{
    public static void Install(World world)
    {
        BalloonTemplates.Register(world.Templates);
    }
}

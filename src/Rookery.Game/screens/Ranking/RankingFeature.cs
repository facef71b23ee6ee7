/*
 * Adds the ranking popup's template to the world's template registry through RankingTemplates.
 */
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Ranking;

/// <summary>The ranking popup.</summary>
public static class RankingFeature
{
    public static void Install(World world)
    {
        RankingTemplates.Register(world.Templates);
    }
}

using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.Menu;

/// <summary>The in-game menu's play-info popup.</summary>
public static class PlayInfoFeature
{
    public static void Install(World world)
    {
        PlayInfoPopupTemplate.Register(world.Templates);
    }
}

using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Menus;

/// <summary>The title's and the farm's menus.</summary>
public static class MenusFeature
{
    public static void Install(World world)
    {
        MenuTemplates.Register(world.Templates);
    }
}

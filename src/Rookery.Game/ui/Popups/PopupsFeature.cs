using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Popups;

/// <summary>The shared popups: the popup root and every dialog built on it.</summary>
public static class PopupsFeature
{
    public static void Install(World world)
    {
        PopupTemplates.Register(world.Templates);
    }
}

using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Title;

/// <summary>The title's animated cast; the title scene itself is registered with the other scenes.</summary>
public static class TitleFeature
{
    public static void Install(World world)
    {
        TitleSceneTemplates.Register(world.Templates);
    }
}

#if DEBUG
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Debug;

/// <summary>The developer's cheat popup; only debug builds have it.</summary>
public static class DebugFeature
{
    public static void Install(World world)
    {
        DebugTemplates.Register(world.Templates);
    }
}
#endif

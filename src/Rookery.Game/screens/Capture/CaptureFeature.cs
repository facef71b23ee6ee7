using Rookery.Engine.Scene;
using Rookery.Game.Effects;

namespace Rookery.Game.Screens.Capture;

/// <summary>The photo capture and its lens shutter.</summary>
public static class CaptureFeature
{
    public static void Install(World world)
    {
        LensShutterTemplates.Register(world.Templates);
        CaptureTemplates.Register(world.Templates);
    }
}

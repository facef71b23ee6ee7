using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Rendering;

/// <summary>The clip rectangle, in window pixels, of the nearest clipping panel at or above an object.</summary>
internal static class ClipRects
{
    public static bool TryFind(World world, SceneObject from, out RectF pixels)
    {
        for (var panel = UiPanel.Find(from); panel != null; panel = panel.SceneObject.Parent == null ? null : UiPanel.Find(panel.SceneObject.Parent))
        {
            if (!panel.Clipping) continue;
            var r = panel.WorldClipRect;
            var a = world.Ui.UiToScreen(new Vector3(r.X, r.YMax, 0));
            var b = world.Ui.UiToScreen(new Vector3(r.XMax, r.Y, 0));
            pixels = new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            return true;
        }
        pixels = default;
        return false;
    }
}

using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// What the world shows while no game is installed: a few flat UI rectangles at the corners and the
/// centre of the design area, drawn through the engine's own UI, so the window path can be checked.
/// </summary>
internal static class PlaceholderScene
{
    public static void Install(World world)
    {
        var white = new Texture("placeholder-white", 2, 2, Enumerable.Repeat((byte)255, 2 * 2 * 4).ToArray());
        world.RegisterScene(0, "Placeholder", (w, scene) =>
        {
            var root = new SceneObject(w, "UI Root");
            root.AddComponent<UiPanel>();
            float hx = UiSystem.DesignWidth / 2 - 60, hy = UiSystem.DesignHeight / 2 - 60;
            Add(root, white, new Vector2(-hx, hy), 120, new Color(0.95f, 0.45f, 0.45f));
            Add(root, white, new Vector2(hx, hy), 120, new Color(0.45f, 0.8f, 0.5f));
            Add(root, white, new Vector2(-hx, -hy), 120, new Color(0.45f, 0.55f, 0.95f));
            Add(root, white, new Vector2(hx, -hy), 120, new Color(0.95f, 0.85f, 0.4f));
            Add(root, white, Vector2.Zero, 400, new Color(1f, 1f, 1f, 0.8f));
        });
        world.Start(0);
    }

    private static void Add(SceneObject parent, Texture texture, Vector2 at, float side, Color color)
    {
        var o = new SceneObject(parent.World, "Block", parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var t = o.AddComponent<UiTexture>();
        t.Texture = texture;
        t.Size = new Vector2(side, side);
        t.Color = color;
    }
}

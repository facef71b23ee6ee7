/*
 * Registers two templates built by one method, whose flag decides whether the root also gets an
 * animator. Build makes only the inactive patterns, with no ring: the animated template gets its
 * clones on the first play through CheckSheet, while the plain one needs a call to Make or Remake.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Screens.Capture;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Effects;

/// <summary>
/// The two shutter templates: a panel with a turning root that holds the blade pattern (a wide dark
/// plate whose lower edge is the iris edge) and the line pattern (a thin light stroke from its left end).
/// </summary>
public static class LensShutterTemplates
{
    public static readonly Vector2 BladeSize = new(3200f, 2600f);
    public static readonly Vector2 LineSize = new(2600f, 10f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(LensShutter.TemplatePath, (world, parent) => Build(world, parent, animated: false));
        templates.Register(LensShutterAnimator.TemplatePath, (world, parent) => Build(world, parent, animated: true));
    }

    private static SceneObject Build(World world, SceneObject? parent, bool animated)
    {
        var root = new SceneObject(world, animated ? "LensShutterUseAnimator" : "LensShutter", parent);
        var panel = root.AddComponent<UiPanel>();
        var shutter = root.AddComponent<LensShutter>();
        shutter.m_UiPanel = panel;
        var angle = Node(world, root, "AngleRoot");
        shutter.m_AngleRoot = angle.Transform;

        var blade = Sprite(world, angle, "Blade", CaptureSprites.AtlasName, CaptureSprites.ShutterBlade, Vector3.Zero, BladeSize, 0, SpriteType.Sliced);
        // The pivot is the middle of the lower edge, the point Evalute places at the apothem and
        // turns the blade about. Another pivot would shift the opening.
        blade.Pivot = new Vector2(0.5f, 0f);
        blade.SceneObject.SetActive(false);
        shutter.m_BlackBaseSprite = blade;

        var line = Sprite(world, angle, "Line", CaptureSprites.AtlasName, CaptureSprites.ShutterLine, Vector3.Zero, LineSize, 1);
        // Pivoting on the left end keeps that end on the polygon's corner while the line turns
        // with the iris.
        line.Pivot = new Vector2(0f, 0.5f);
        line.SceneObject.SetActive(false);
        shutter.m_WhiteBaseSprite = line;

        if (animated)
        {
            // The animator goes on the root because Place looks for its component on the instance
            // itself.
            var animator = root.AddComponent<LensShutterAnimator>();
            animator.m_Shutter = shutter;
            animator.m_SeName = SoundNames.Shutter;
        }
        return root;
    }
}

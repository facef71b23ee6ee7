/*
 * Supplies small popup classes and the templates that build them, so that tests can create popups
 * with known panels and animations. Register is handed to PopupWorld, which runs it after the
 * game's own templates are in place. Each template starts from Root, which makes the object, its
 * panel and the popup component, and then adds whatever that popup needs.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ui.Popups;

/// <summary>A popup with three panels at 0, 1 (inactive) and 2, and no animation of its own.</summary>
public sealed class PanelsPopup : PopupBase;

/// <summary>A popup with one panel at 0 and no animation.</summary>
public sealed class PlainPopup : PopupBase;

/// <summary>Slides to (0, 300, 0) over 0.25 s.</summary>
public sealed class SlidingPopup : PopupBase;

/// <summary>Scales its window over the default 0.2 s.</summary>
public sealed class GrowingPopup : PopupBase;

internal static class PopupFixtures
{
    public static readonly Vector3 SlideTo = new(0f, 300f, 0f);
    public const float SlideSeconds = 0.25f;

    public static void Register(World world)
    {
        var t = world.Templates;
        // The key is derived from the popup class, and CreatePopup looks a template up by the same
        // path, so a class with no entry here cannot be created.
        t.Register(PopupTemplates.PathOf<PanelsPopup>(), (w, parent) =>
        {
            var root = Root<PanelsPopup>(w, parent, depth: 0);
            new SceneObject(w, "Middle", root).AddComponent<UiPanel>().Depth = 1;
            var top = new SceneObject(w, "Top", root);
            top.AddComponent<UiPanel>().Depth = 2;
            // Switched off so that depth changes are also checked on an inactive panel;
            // PanelDepths still lists it.
            root.Find("Middle")!.SetActive(false);
            return root;
        });
        t.Register(PopupTemplates.PathOf<PlainPopup>(), (w, parent) => Root<PlainPopup>(w, parent, depth: 0));
        t.Register(PopupTemplates.PathOf<SlidingPopup>(), (w, parent) =>
        {
            var root = Root<SlidingPopup>(w, parent, depth: 0);
            var move = root.AddComponent<MovementAnimation>();
            move.m_MoveToPosition = SlideTo;
            move.m_Duration = SlideSeconds;
            return root;
        });
        t.Register(PopupTemplates.PathOf<GrowingPopup>(), (w, parent) =>
        {
            var root = Root<GrowingPopup>(w, parent, depth: 0);
            var window = new SceneObject(w, "Window", root);
            window.Transform.LocalPosition = new Vector3(40f, 50f, 0f);
            // The animation scales the child window and not the root, so tests must read the scale
            // from "Window".
            root.AddComponent<ScalingAnimation>().m_Target = window;
            return root;
        });
    }

    private static SceneObject Root<T>(World world, SceneObject? parent, int depth) where T : PopupBase, new()
    {
        // The name is the class name, and the panel is added before the popup component, so it is
        // already there when the popup is attached.
        var root = new SceneObject(world, typeof(T).Name, parent);
        root.AddComponent<UiPanel>().Depth = depth;
        root.AddComponent<T>();
        return root;
    }

    /// <summary>Panel depths of a popup in tree order, inactive ones included.</summary>
    public static int[] PanelDepths(PopupBase popup) =>
        popup.SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true).Select(p => p.Depth).ToArray();
}

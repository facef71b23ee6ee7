/*
 * Creates the nodes, panels, sprites, labels and buttons that the scene builders combine.
 * Everything starts from Node, which fixes parent and position; the other makers add their
 * components and return the main one, so callers can adjust it further. Sprites look up their
 * atlas by name and accept a missing one, which lets a scene be built without art.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Scenes;

/// <summary>Small makers of the objects the scene builders put together. Without art (headless) sprites draw nothing.</summary>
internal static class SceneParts
{
    /// <summary>
    /// A null parent makes a root object in the given world. The position is local to the parent,
    /// with z at 0.
    /// </summary>
    public static SceneObject Node(SceneObject? parent, World world, string name, Vector2 at = default)
    {
        var o = parent == null ? new SceneObject(world, name) : new SceneObject(world, name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }

    public static UiPanel Panel(SceneObject? parent, World world, string name, int layer, int depth, float alpha = 1f)
    {
        var o = Node(parent, world, name);
        o.Layer = layer;
        var panel = o.AddComponent<UiPanel>();
        panel.Depth = depth;
        panel.Alpha = alpha;
        return panel;
    }

    public static UiSprite Sprite(SceneObject parent, string name, string atlas, string sprite, Vector2 size, int depth,
        Vector2 at = default, SpriteType type = SpriteType.Simple) =>
        Sprite(parent, parent.World, name, atlas, sprite, size, depth, at, type);

    /// <summary>
    /// This overload takes the world separately because the parent may be null; the shorter one
    /// reads it from its parent.
    /// </summary>
    public static UiSprite Sprite(SceneObject? parent, World world, string name, string atlas, string sprite, Vector2 size, int depth,
        Vector2 at = default, SpriteType type = SpriteType.Simple)
    {
        var o = Node(parent, world, name, at);
        var s = o.AddComponent<UiSprite>();
        // The atlas may be null here. Size and depth are set all the same, so layout and hit areas
        // do not depend on art.
        s.Atlas = FindAtlas(world, atlas);
        s.SpriteName = sprite;
        s.Type = type;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    /// <summary>A sprite that always covers the visible area (stretched, or keeping its shape).</summary>
    public static UiSprite CoverSprite(SceneObject parent, string name, string atlas, string sprite, int depth, bool keepAspect)
    {
        // The design size is only the starting size; the ScreenCover added next fits the sprite to
        // the visible area.
        var s = Sprite(parent, name, atlas, sprite, new Vector2(UiSystem.DesignWidth, UiSystem.DesignHeight), depth);
        s.AddComponent<ScreenCover>().KeepAspect = keepAspect;
        return s;
    }

    /// <summary>A full-screen hit area with nothing drawn, sorting at <paramref name="depth"/> of its panel.</summary>
    public static UiHitArea Blocker(SceneObject parent, string name, int depth, bool enabled)
    {
        var o = Node(parent, parent.World, name);
        // The widget draws nothing and is there to carry the depth. The enabled flag goes to the
        // hit area alone, so the object stays active and a caller can switch blocking on and off
        // through the returned component.
        o.AddComponent<UiWidget>().Depth = depth;
        var hit = o.AddComponent<UiHitArea>();
        o.AddComponent<ScreenCover>();
        hit.Enabled = enabled;
        return hit;
    }

    public static UiLabel Label(SceneObject parent, string name, string? key, int fontSize, Color color, int depth, Vector2 at = default)
    {
        var o = Node(parent, parent.World, name, at);
        var label = o.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Color = color;
        label.Depth = depth;
        // With a null key the label has no text source, and the caller sets Text itself, as the
        // counters and marks do.
        if (key != null) label.Key = key;
        return label;
    }

    /// <summary>A plate button with a caption; <paramref name="onClick"/> runs on each click.</summary>
    public static UiButton Button(SceneObject parent, string name, string? captionKey, Vector2 size, Vector2 at, int depth, Action? onClick)
    {
        // A button takes two depths: the plate at depth and the caption at depth + 1. Anything
        // laid over it needs at least depth + 2.
        var plate = Sprite(parent, name, SceneArt.CommonAtlas, SceneArt.ButtonPlate, size, depth, at, SpriteType.Sliced);
        plate.AddComponent<UiHitArea>();
        var button = plate.AddComponent<UiButton>();
        button.PressedSprite = SceneArt.ButtonPlatePressed;
        button.PressedColor = Color.White;
        button.HoverColor = Color.White;
        // With a null onClick the list stays empty, for buttons whose action comes from a
        // component added by the caller.
        if (onClick != null) button.OnClickList.Add(onClick);
        var caption = Label(plate.SceneObject, "Label", captionKey, SceneArt.ButtonFontSize, Color.White, depth + 1, new Vector2(0, SceneArt.ButtonCaptionLift));
        caption.Effect = LabelEffect.Shadow;
        caption.EffectColor = SceneArt.ButtonCaptionShadow;
        caption.EffectDistance = new Vector2(0, 4);
        return button;
    }

    /// <summary>
    /// Returns null both when the world has no art at all and when the name is unknown, so a
    /// misspelt atlas name raises no error here.
    /// </summary>
    private static Atlas? FindAtlas(World world, string name) =>
        world.Art != null && world.Art.TryGetAtlas(name, out var atlas) ? atlas : null;
}

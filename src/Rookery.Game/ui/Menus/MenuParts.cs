using System.Numerics;
using Rookery.Assets;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// Small builders the menu, balloon, egg and play-lock templates share: sprites from a named atlas,
/// labels, plain groups, picture buttons and tweens. Without art (headless tests) sprites keep their
/// names and sizes and draw nothing.
/// </summary>
internal static class MenuParts
{
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color SoftInk = Color.FromBytes(0x4A, 0x5A, 0x75);
    public static readonly Color LightText = Color.White;
    public static readonly Color TextShadow = new(0.08f, 0.16f, 0.3f, 0.35f);

    /// <summary>Buttons sink a little under the finger.</summary>
    public static readonly Vector3 PressedScale = new(0.92f, 0.92f, 1f);

    public static Atlas? Atlas(World world, string name) =>
        world.Art != null && world.Art.TryGetAtlas(name, out var atlas) ? atlas : null;

    public static SceneObject Node(World world, SceneObject parent, string name, Vector3 position = default)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A plain widget: draws nothing, lends its alpha to everything below it.</summary>
    public static UiWidget Group(World world, SceneObject parent, string name, Vector3 position = default, int depth = 0)
    {
        var widget = Node(world, parent, name, position).AddComponent<UiWidget>();
        widget.Depth = depth;
        return widget;
    }

    public static UiSprite Sprite(World world, SceneObject parent, string name, string atlas, string sprite, Vector3 position,
        Vector2 size, int depth, SpriteType type = SpriteType.Simple) =>
        SpriteOn(world, Node(world, parent, name, position), atlas, sprite, size, depth, type);

    public static UiSprite SpriteOn(World world, SceneObject o, string atlas, string sprite, Vector2 size, int depth,
        SpriteType type = SpriteType.Simple)
    {
        var s = o.AddComponent<UiSprite>();
        s.Atlas = Atlas(world, atlas);
        s.SpriteName = sprite;
        s.Type = type;
        s.Size = size;
        s.Depth = depth;
        return s;
    }

    public static UiLabel Label(World world, SceneObject parent, string name, Vector3 position, Vector2 size, int fontSize,
        Color color, int depth, string? key = null, LabelOverflow overflow = LabelOverflow.ShrinkContent)
    {
        var label = Node(world, parent, name, position).AddComponent<UiLabel>();
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = overflow;
        if (key != null) label.Key = key;
        return label;
    }

    /// <summary>A soft shadow under light text on a coloured plate.</summary>
    public static UiLabel Shade(UiLabel label)
    {
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = TextShadow;
        label.EffectDistance = new Vector2(0f, 3f);
        return label;
    }

    /// <summary>A button on a picture: it shrinks while held and plays the tap sound on release.</summary>
    public static ScaledUIButton PictureButton(World world, SceneObject parent, string name, string atlas, string sprite,
        string? pressedSprite, Vector3 position, Vector2 size, int depth, SpriteType type = SpriteType.Simple)
    {
        var o = Node(world, parent, name, position);
        SpriteOn(world, o, atlas, sprite, size, depth, type);
        o.AddComponent<UiHitArea>();
        var button = o.AddComponent<ScaledUIButton>();
        button.PressedSprite = pressedSprite;
        button.m_ScaledSize = PressedScale;
        return button;
    }

    /// <summary>A fade on the widget of <paramref name="o"/>, stopped at its start.</summary>
    public static TweenAlpha Fade(SceneObject o, float from, float to, float duration)
    {
        var tween = o.AddComponent<TweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Enabled = false;
        return tween;
    }

    public static TweenScale Scale(SceneObject o, Vector3 from, Vector3 to, float duration, AnimationCurve? curve = null)
    {
        var tween = o.AddComponent<TweenScale>();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Curve = curve;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>A gentle endless bob between two places.</summary>
    public static TweenPosition Bob(SceneObject o, Vector3 from, Vector3 to, float duration)
    {
        var tween = o.AddComponent<TweenPosition>();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Style = TweenStyle.PingPong;
        tween.Method = TweenMethod.EaseInOut;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>Rises past 1 and settles back: a pop.</summary>
    public static AnimationCurve Overshoot(float peak = 1.12f) =>
        new(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.65f, peak), new Keyframe(1f, 1f));
}

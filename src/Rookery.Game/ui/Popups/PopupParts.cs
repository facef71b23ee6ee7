using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// The pieces every popup template is made of, in one look: a dim layer that takes the taps around
/// the window, a snowy frame with a title ribbon, labels and coloured buttons. Numbers are UI units.
/// </summary>
internal static class PopupParts
{
    public const float FrameWidth = 900f;

    /// <summary>The frame sprite's soft shadow lies inside its rectangle; this much of each side is shadow.</summary>
    public const float FrameMargin = 18f;

    public static readonly Vector2 RibbonSize = new(580f, 128f);
    public static readonly Vector2 PairButtonSize = new(360f, 140f);
    public static readonly Vector2 SingleButtonSize = new(420f, 140f);
    public static readonly Vector2 CloseButtonSize = new(108f, 108f);
    public const float PairButtonGap = 50f;

    /// <summary>From the frame's bottom edge to the buttons' centre line.</summary>
    public const float ButtonRise = 130f;

    public const int TitleFontSize = 50;
    public const int MessageFontSize = 50;
    public const int ButtonFontSize = 48;
    public const float MessageLineSpacing = 14f;

    /// <summary>Buttons sink a little under the finger; their pressed sprite does the rest.</summary>
    public static readonly Vector3 PressedScale = new(0.92f, 0.92f, 1f);

    public static readonly Color DimColor = new(0.07f, 0.12f, 0.22f, 0.5f);
    public static readonly Color MessageColor = Palette.Ink;
    public static readonly Color LightText = Color.White;
    public static readonly Color TextShadow = new(0.08f, 0.16f, 0.3f, 0.35f);

    /// <summary>Widget depths inside a popup's panel, back to front.</summary>
    public static class Depth
    {
        public const int Dim = 0;
        public const int Frame = 1;
        public const int Ribbon = 2;
        public const int Text = 3;
        public const int Button = 4;
        public const int ButtonText = 5;
    }

    /// <summary>
    /// The popup's root (its panel, the popup component and a scaling animation) and the window that
    /// scales open; the dim layer sits beside the window so it never scales.
    /// </summary>
    public static (T Popup, SceneObject Window, UiButton Dim) Root<T>(World world, SceneObject? parent) where T : PopupBase, new()
    {
        var root = new SceneObject(world, typeof(T).Name, parent);
        root.AddComponent<UiPanel>();
        var popup = root.AddComponent<T>();
        var dim = DimLayer(world, root);
        var window = new SceneObject(world, "Window", root);
        var scaling = root.AddComponent<ScalingAnimation>();
        scaling.m_Target = window;
        return (popup, window, dim);
    }

    /// <summary>The shaded screen behind the window: it covers the visible area and takes every tap there.</summary>
    public static UiButton DimLayer(World world, SceneObject parent)
    {
        var o = new SceneObject(world, "AllArea", parent);
        var sprite = Sprite(world, o, PopupSprites.Dim, SpriteType.Simple, UiSystem.DesignWidth, UiSystem.DesignHeight, Depth.Dim);
        sprite.Color = DimColor;
        o.AddComponent<FullScreenDim>();
        o.AddComponent<UiHitArea>();
        var button = o.AddComponent<UiButton>();
        button.TweenTarget = null;
        button.PlayClickSound = false;
        return button;
    }

    /// <summary>The frame, with a hit area of its own so a tap on the window does not reach the dim layer.</summary>
    public static void Frame(World world, SceneObject window, float height)
    {
        var o = new SceneObject(world, "Frame", window);
        Sprite(world, o, PopupSprites.Frame, SpriteType.Sliced, FrameWidth, height, Depth.Frame);
        o.AddComponent<UiHitArea>();
    }

    /// <summary>The title ribbon across the frame's top edge.</summary>
    public static UiLabel Ribbon(World world, SceneObject window, float frameHeight, string titleKey)
    {
        var o = new SceneObject(world, "Ribbon", window);
        o.Transform.LocalPosition = new Vector3(0f, frameHeight / 2f - FrameMargin - 4f, 0f);
        Sprite(world, o, PopupSprites.Ribbon, SpriteType.Sliced, RibbonSize.X, RibbonSize.Y, Depth.Ribbon);
        var title = Label(world, o, "Title", new Vector3(0f, 10f, 0f), new Vector2(RibbonSize.X - 200f, 70f), TitleFontSize, LightText, Depth.Text);
        title.Key = titleKey;
        Shade(title);
        return title;
    }

    /// <summary>The message between the ribbon and the buttons.</summary>
    public static UiLabel Message(World world, SceneObject window, float frameHeight, string? key)
    {
        float top = frameHeight / 2f - FrameMargin - RibbonSize.Y / 2f - 30f;
        float bottom = -frameHeight / 2f + ButtonRise + PairButtonSize.Y / 2f + 30f;
        var label = Label(world, window, "Message", new Vector3(0f, (top + bottom) / 2f, 0f),
            new Vector2(FrameWidth - 2f * FrameMargin - 80f, top - bottom), MessageFontSize, MessageColor, Depth.Text);
        label.LineSpacing = MessageLineSpacing;
        if (key != null) label.Key = key;
        return label;
    }

    /// <summary>A coloured button with a text on it, centred at <paramref name="x"/> on the buttons' line.</summary>
    public static (ScaledUIButton Button, UiLabel Label) TextButton(World world, SceneObject window, string name, float frameHeight,
        float x, Vector2 size, ButtonTone tone, string? key)
    {
        var o = new SceneObject(world, name, window);
        o.Transform.LocalPosition = new Vector3(x, -frameHeight / 2f + ButtonRise, 0f);
        Sprite(world, o, PopupSprites.Button(tone), SpriteType.Sliced, size.X, size.Y, Depth.Button);
        o.AddComponent<UiHitArea>();
        var button = o.AddComponent<ScaledUIButton>();
        button.PressedSprite = PopupSprites.ButtonPressed(tone);
        button.m_ScaledSize = PressedScale;
        var label = Label(world, o, "Label", new Vector3(0f, 6f, 0f), new Vector2(size.X - 60f, size.Y - 50f), ButtonFontSize, LightText, Depth.ButtonText);
        // No key: the caller writes the caption itself (it is no text of the localisation table).
        if (key != null) label.Key = key;
        Shade(label);
        return (button, label);
    }

    /// <summary>The round "×" at the frame's upper right corner.</summary>
    public static ScaledUIButton CloseButton(World world, SceneObject window, float frameHeight)
    {
        var o = new SceneObject(world, "CloseButton", window);
        o.Transform.LocalPosition = new Vector3(FrameWidth / 2f - FrameMargin - 40f, frameHeight / 2f - FrameMargin - 40f, 0f);
        Sprite(world, o, PopupSprites.Close, SpriteType.Simple, CloseButtonSize.X, CloseButtonSize.Y, Depth.Button);
        o.AddComponent<UiHitArea>();
        var button = o.AddComponent<ScaledUIButton>();
        button.PressedSprite = PopupSprites.ClosePressed;
        button.m_ScaledSize = PressedScale;
        return button;
    }

    /// <summary>x of the left and right button of a pair.</summary>
    public static float PairX(bool right) => (right ? 1f : -1f) * (PairButtonSize.X + PairButtonGap) / 2f;

    private static UiSprite Sprite(World world, SceneObject o, string name, SpriteType type, float width, float height, int depth)
    {
        var sprite = o.AddComponent<UiSprite>();
        sprite.Atlas = PopupSprites.Atlas(world);
        sprite.SpriteName = name;
        sprite.Type = type;
        sprite.Size = new Vector2(width, height);
        sprite.Depth = depth;
        return sprite;
    }

    private static UiLabel Label(World world, SceneObject parent, string name, Vector3 position, Vector2 size, int fontSize, Color color, int depth)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = position;
        var label = o.AddComponent<UiLabel>();
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    private static void Shade(UiLabel label)
    {
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = TextShadow;
        label.EffectDistance = new Vector2(0f, 3f);
    }
}

/*
 * Builds a small scene of widgets by hand and writes one PNG per language. DrawWidgets makes a new
 * world for each language, loads the texts, and lets the helper methods add a switch, a slider, a
 * scroll bar and the credits list under one panel root. The helpers for the first three build
 * their parts through Sprite, then connect them to the engine's bar components. Only after all
 * widgets stand is the world stepped and drawn.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Credits;
using Rookery.Game.Ui.Texts;
using Rookery.Game.Ui.Widgets;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the switch at three points of its slide, a slider, a scroll bar and the credits
/// list with the real art into PNG files to look at.
/// </summary>
public sealed class WidgetShotTool
{
    public void DrawWidgets(string folder)
    {
        Directory.CreateDirectory(folder);
        // Both worlds use this one art library, so it is disposed only after the last picture.
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        foreach (string language in new[] { Localization.Japanese, Localization.English })
        {
            var world = new World(new WorldServices { Art = art });
            world.SetScreenSize(540, 960);
            GameTexts.LoadInto(world.Localization);
            // Set before any widget is built, so the labels are made and drawn under the language
            // that names the file.
            world.Localization.Language = language;
            var root = new SceneObject(world, "root");
            root.AddComponent<UiPanel>();
            var atlas = WidgetSprites.Atlas(world)!;

            // Dividing by 2f gives values 0, 0.5 and 1 at x = -300, 0 and 300; whole-number
            // division would turn the middle one into 0.
            for (int i = 0; i < 3; i++) Switch(world, root, atlas, new Vector2(-300 + 300 * i, 760), i / 2f);
            Slider(world, root, atlas, new Vector2(0, 600), 0.3f);
            ScrollBar(world, root, atlas, new Vector2(480, 0));
            Credits(world, root);
            new TestWorld(world).Step(5);
            DrawListRasterizer.WritePng(world, Path.Combine(folder, $"widgets-{language}.png"));
        }
    }

    /// <summary>
    /// The new object takes the sprite's name. Callers number depth upwards from the track to the
    /// knob or thumb, which keeps the moving part in front.
    /// </summary>
    private static UiSprite Sprite(World world, SceneObject parent, Rookery.Engine.Rendering.Atlas atlas, string name, Vector2 size, int depth, SpriteType type = SpriteType.Simple)
    {
        var sprite = new SceneObject(world, name, parent).AddComponent<UiSprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Type = type;
        sprite.Size = size;
        sprite.Depth = depth;
        return sprite;
    }

    private static void Switch(World world, SceneObject root, Rookery.Engine.Rendering.Atlas atlas, Vector2 at, float value)
    {
        var o = new SceneObject(world, "switch", root);
        o.Transform.LocalPosition = new Vector3(at, 0);
        Sprite(world, o, atlas, WidgetSprites.SwitchTrackOff, new Vector2(184, 88), 1);
        var on = Sprite(world, o, atlas, WidgetSprites.SwitchTrackOn, new Vector2(184, 88), 2, SpriteType.Filled);
        // This widget has no sprite and draws nothing. It gives the bar a range of 92, half the
        // track's 184, so that the knob's travel is not measured against the full track width.
        var travel = new SceneObject(world, "travel", o).AddComponent<UiWidget>();
        travel.Size = new Vector2(92, 10);
        // The middle switch, at exactly 0.5, already gets the "on" knob.
        var knob = Sprite(world, o, atlas, value >= 0.5f ? WidgetSprites.SwitchKnobOn : WidgetSprites.SwitchKnobOff, new Vector2(96, 96), 3);
        var bar = o.AddComponent<UiProgressBar>();
        bar.Background = travel;
        bar.Thumb = knob.Transform;
        bar.Value = value;
        // The bar is given no Foreground, so the fill of the "on" track has to be set here from
        // the same value.
        on.FillAmount = value;
    }

    private static void Slider(World world, SceneObject root, Rookery.Engine.Rendering.Atlas atlas, Vector2 at, float value)
    {
        var o = new SceneObject(world, "slider", root);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var track = Sprite(world, o, atlas, WidgetSprites.SliderTrack, new Vector2(600, 40), 1, SpriteType.Sliced);
        // Starts at the full size of the track; the slider receives it as Foreground together with
        // the value 0.3.
        var fill = Sprite(world, o, atlas, WidgetSprites.SliderFill, new Vector2(600, 40), 2, SpriteType.Sliced);
        var thumb = Sprite(world, o, atlas, WidgetSprites.SliderThumb, new Vector2(72, 72), 3);
        var slider = o.AddComponent<UiSlider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        // Assigned last, when the track, fill and thumb are already connected.
        slider.Value = value;
    }

    private static void ScrollBar(World world, SceneObject root, Rookery.Engine.Rendering.Atlas atlas, Vector2 at)
    {
        var o = new SceneObject(world, "bar", root);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var track = Sprite(world, o, atlas, WidgetSprites.ScrollBarTrack, new Vector2(32, 900), 1, SpriteType.Sliced);
        var thumb = Sprite(world, o, atlas, WidgetSprites.ScrollBarThumb, new Vector2(32, 100), 2, SpriteType.Sliced);
        var bar = o.AddComponent<UiScrollBar>();
        bar.Direction = BarDirection.TopToBottom;
        bar.Background = track;
        bar.Foreground = thumb;
        // Both settings are fractions, not pixels: the handle covers 0.3 of the bar and its
        // position is 0.25, counted from the top.
        bar.BarSize = 0.3f;
        bar.Value = 0.25f;
    }

    /// <summary>
    /// Prepares a row with two labels and a footer, then hands both to the CreditController, which
    /// takes over from there.
    /// </summary>
    private static void Credits(World world, SceneObject root)
    {
        var list = new SceneObject(world, "credits", root);
        list.Transform.LocalPosition = new Vector3(0, 400, 0);
        var row = new SceneObject(world, "row", list);
        // The two columns meet around the middle: the left label is right-aligned and ends at x =
        // -30, the right one starts at x = 30, leaving a gap of 60.
        foreach (var (side, x, align) in new[] { ("left", -30f, LabelAlignX.Right), ("right", 30f, LabelAlignX.Left) })
        {
            var label = new SceneObject(world, side, row).AddComponent<UiLabel>();
            label.Transform.LocalPosition = new Vector3(x, 0, 0);
            // The pivot sits on the label's inner edge, so x marks that edge and not the label's
            // centre.
            label.Pivot = new Vector2(align == LabelAlignX.Right ? 1f : 0f, 1f);
            label.Size = new Vector2(420, 40);
            label.AlignX = align;
            label.AlignY = LabelAlignY.Top;
            label.FontSize = 34;
            label.Color = new Rookery.Engine.Color(0.15f, 0.19f, 0.26f);
        }
        var footer = new SceneObject(world, "footer", list).AddComponent<UiLabel>();
        footer.Size = new Vector2(800, 50);
        footer.Pivot = new Vector2(0.5f, 1f);
        // Text is chosen by key, so the footer depends on the texts loaded and the language set in
        // DrawWidgets.
        footer.Key = "credits_footer";
        footer.FontSize = 36;
        footer.Color = new Rookery.Engine.Color(0.9f, 0.45f, 0.15f);
        // Switched off before the hand-over, so showing the footer is left to the controller.
        footer.SceneObject.SetActive(false);
        var credits = list.AddComponent<CreditController>();
        credits.m_BaseObject = row;
        credits.m_Copylight = footer.SceneObject;
        credits.m_Margin = 24f;
        // Init must follow the three assignments, since the controller has no row, footer or
        // margin from here before them.
        credits.Init();
    }
}

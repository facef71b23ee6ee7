/*
 * Supplies the label and font tests with a ready font, labels built on it and compact views of the
 * result. The constructor wires one chain: a character maps through a pair to a sprite name, and
 * that name is looked up in the atlas for its size. Label builds a label on that font, Step runs
 * frames so that later changes get laid out, and Shown and Errors read back what came of it. Every
 * label made by one instance shares its Font and Atlas, so a test that alters either affects them
 * all.
 */
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Tests.Ui.CustomFont;

/// <summary>
/// A world with a small picture font: digits "0"–"9" and "," drawn by sprites 20 × 30 ("d0" … "d9",
/// "comma"), and "W" by a 40-wide sprite. Labels made here start enabled, at depth 5.
/// </summary>
internal sealed class GlyphWorld
{
    public const double Dt = TestWorld.Dt;
    public const int GlyphWidth = 20;
    public const int LabelDepth = 5;

    public GlyphWorld()
    {
        World = new World();
        Test = new TestWorld(World);
        // Each sprite name here must match the second half of a pair below, or the character finds
        // no picture.
        var sprites = Enumerable.Range(0, 10).Select(d => new AtlasSprite("d" + d, 0, 0, GlyphWidth, 30))
            .Append(new AtlasSprite("comma", 0, 0, GlyphWidth, 30))
            .Append(new AtlasSprite("wide", 0, 0, 2 * GlyphWidth, 30));
        Atlas = new Atlas("Glyphs", new Texture("Glyphs", 1, 1, new byte[4]), sprites);
        var pairs = Enumerable.Range(0, 10).Select(d => new UICustomFont.CustomFontPair(d.ToString(System.Globalization.CultureInfo.InvariantCulture), "d" + d))
            .Append(new UICustomFont.CustomFontPair(",", "comma"))
            .Append(new UICustomFont.CustomFontPair("W", "wide"));
        Font = UICustomFont.Create(World, "TestFont", null, Atlas, pairs);
    }

    public World World { get; }
    public TestWorld Test { get; }
    public Atlas Atlas { get; }
    public UICustomFont Font { get; }

    /// <summary>
    /// The glyphs can be read as soon as this returns, with no Step; only changes made afterwards
    /// wait for an update.
    /// </summary>
    public UICustomFontLabel Label(string text = "", float overlap = 0f, UICustomFontLabel.Align align = UICustomFontLabel.Align.MiddleCenter) =>
        World.Build(() =>
        {
            var label = new SceneObject(World, "Label").AddComponent<UICustomFontLabel>();
            label.customFont = Font;
            label.depth = LabelDepth;
            label.superimpose = overlap;
            label.align = align;
            label.text = text;
            return label;
        });

    public void Step(int frames = 1) => Test.Step(frames);

    public string[] Errors() => World.LogBuffer.Snapshot().Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();

    /// <summary>
    /// Inactive glyphs are left out because the pool can hold more sprites than are drawn, as "1A2"
    /// does; the order is that of the pool, which is the reading order.
    /// </summary>
    public static UiSpriteView[] Shown(UICustomFontLabel label) =>
        label.glyphs.Where(g => g.SceneObject.ActiveSelf)
            .Select(g => new UiSpriteView(g.SpriteName, g.Transform.LocalPosition.X, g.Depth, g.Pivot.Y)).ToArray();
}

internal readonly record struct UiSpriteView(string? sprite, float x, int depth, float pivotY);

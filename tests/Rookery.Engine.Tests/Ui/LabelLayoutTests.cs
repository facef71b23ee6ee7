/*
 * Checks how UiLabel wraps, sizes, aligns and draws text, using FakeArt's metrics: at font size 20
 * a narrow character advances 10, a wide one 20, and a line is 20 high. Label builds a panel with
 * one label in the world made by the constructor. Size checks read the label straight after its
 * properties are set, without a step; drawing checks step the world first and then read the quads
 * held by the recording renderer.
 */
using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class LabelLayoutTests
{
    private readonly FakeArt _art = new();
    private readonly World _world;
    private readonly RecordingRenderer _renderer = new();

    public LabelLayoutTests()
    {
        _world = new World(new WorldServices { Art = _art, Renderer = _renderer });
        // One UI unit to one pixel.
        _world.SetScreenSize(1080, 1920);
    }

    /// <summary>
    /// A width or height of 0 is passed for a dimension the overflow mode works out from the text.
    /// </summary>
    private UiLabel Label(string text, LabelOverflow overflow, float width = 100, float height = 100)
    {
        var root = new SceneObject(_world, "root");
        root.AddComponent<UiPanel>();
        var label = new SceneObject(_world, "label", root).AddComponent<UiLabel>();
        label.FontSize = 20;
        label.Width = width;
        label.Height = height;
        label.Overflow = overflow;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// At width 55, "aa bb" takes 50 and " cc" would make 80, so it wraps, and the space at the
    /// break is not counted. "abcdefgh" has no spaces and is cut into 3, 3 and 2 characters at
    /// width 35. The "\r" adds no width, while the blank line keeps its 20 of height. "a b c" needs
    /// three lines at width 10, but only two fit in a height of 45, so ClampContent drops the
    /// third.
    /// </summary>
    public static TheoryData<string, LabelOverflow, float, float, int, float, float> Layouts => new()
    {
        // text, overflow, width, height → lines, printed width, printed height
        { "aa bb cc", LabelOverflow.ResizeHeight, 55, 0, 2, 50, 40 },
        { "aa bb cc", LabelOverflow.ResizeFreely, 0, 0, 1, 80, 20 },
        { "ab\ncd", LabelOverflow.ResizeFreely, 0, 0, 2, 20, 40 },
        { "ab\r\n\ncd", LabelOverflow.ResizeFreely, 0, 0, 3, 20, 60 },
        { "abcdefgh", LabelOverflow.ResizeHeight, 35, 0, 3, 30, 60 },
        { "あいうえお", LabelOverflow.ResizeHeight, 50, 0, 3, 40, 60 },
        // No line starts with "。": "い" moves down with it.
        { "あい。う", LabelOverflow.ResizeHeight, 40, 0, 3, 40, 60 },
        { "日本 go", LabelOverflow.ResizeHeight, 50, 0, 2, 40, 40 },
        { "a b c", LabelOverflow.ClampContent, 10, 45, 2, 10, 40 },
        { "", LabelOverflow.ResizeFreely, 10, 10, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Lines_and_printed_size(string text, LabelOverflow overflow, float width, float height, int lines, float printedWidth, float printedHeight)
    {
        var label = Label(text, overflow, width, height);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(new Vector2(printedWidth, printedHeight), label.MeasuredSize);
        // ResizeFreely writes both dimensions back to the label; ResizeHeight writes only the
        // height and leaves the wrapping width alone.
        if (overflow == LabelOverflow.ResizeFreely) Assert.Equal(new Vector2(printedWidth, printedHeight), label.Size);
        if (overflow == LabelOverflow.ResizeHeight) Assert.Equal(printedHeight, label.Height);
    }

    [Fact]
    public void Shrink_scales_down_until_the_text_fits_the_box()
    {
        var label = Label("aaaa", LabelOverflow.ShrinkContent, 20, 20);
        // At full size "aaaa" is 40 × 20, so a box 20 wide needs a scale of 0.5, which prints 20 ×
        // 10. The box itself keeps its size.
        Assert.Equal(0.5f, label.PrintedScale);
        Assert.Equal(1, label.LineCount);
        Assert.Equal(new Vector2(20, 10), label.MeasuredSize);
        Assert.Equal(new Vector2(20, 20), label.Size);
    }

    [Fact]
    public void Size_follows_the_text_at_once_when_resizing_freely()
    {
        var label = Label("abc", LabelOverflow.ResizeFreely);
        // Three characters of 10 replace the width of 100 set by the helper.
        Assert.Equal(30, label.Width);
        label.Text = "abcdef";
        Assert.Equal(60, label.Width);
        label.MakePixelPerfect();
        Assert.Equal(new Vector2(60, 20), label.Size);
    }

    /// <summary>
    /// "ab" prints 20 × 20 in a box from −50 to 50. Ink starts one unit after the pen, so the left
    /// edges are −50 + 1, −10 + 1 and 30 + 1. The ink top equals the ascent and so lies on the top
    /// of the line: 50, 10, and −50 + 20 = −30.
    /// </summary>
    public static TheoryData<LabelAlignX, LabelAlignY, float, float> Alignments => new()
    {
        // First glyph's ink: left edge and top edge in UI units, for "ab" in a 100 × 100 box centred on 0.
        { LabelAlignX.Left, LabelAlignY.Top, -49, 50 },
        { LabelAlignX.Center, LabelAlignY.Middle, -9, 10 },
        { LabelAlignX.Right, LabelAlignY.Bottom, 31, -30 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Alignment_places_the_glyphs_in_the_box(LabelAlignX x, LabelAlignY y, float left, float top)
    {
        var label = Label("ab", LabelOverflow.ClampContent);
        label.AlignX = x;
        label.AlignY = y;
        _world.Step(1 / 64.0);

        var quads = _renderer.LastFrame.Quads;
        Assert.Equal(2, quads.Length);
        // Pixels: x = 540 + ui x, y = 960 − ui y.
        Assert.Equal(new Vector2(540 + left, 960 - top), quads[0].P0);
        // P2 is the corner opposite P0, so the difference is the 8 × 16 ink size.
        Assert.Equal(new Vector2(540 + left + 8, 960 - top + 16), quads[0].P2);
        // Glyphs are spaced by the advance of 10, not by the ink width of 8.
        Assert.Equal(quads[0].P0.X + 10, quads[1].P0.X);
    }

    [Fact]
    public void Glyphs_are_tinted_by_the_colour_with_effects_drawn_first()
    {
        var label = Label("ab", LabelOverflow.ClampContent);
        label.Color = new Color(1, 0, 0, 0.5f);
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = new Color(0, 0, 0, 1);
        label.EffectDistance = new Vector2(2, 3);
        _world.Step(1 / 64.0);

        var quads = _renderer.LastFrame.Quads;
        // Two shadow quads come before the two text quads, so quads 0 and 2 both show "a".
        Assert.Equal(4, quads.Length);
        // The effect's alpha is multiplied by the label's: 1 × 0.5.
        Assert.Equal(new Color(0, 0, 0, 0.5f), quads[0].Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), quads[2].Color);
        // The offset is in pixels with y downward, so a positive EffectDistance.Y moves the shadow
        // down.
        Assert.Equal(quads[2].P0 + new Vector2(2, 3), quads[0].P0);
        // 512 is the width of FakeArt's glyph texture, which shows that the quad samples the font.
        Assert.Equal(512, quads[2].Texture.Width);
    }

    [Fact]
    public void Characters_are_requested_once_and_a_steady_frame_allocates_nothing()
    {
        Label("abba", LabelOverflow.ClampContent);
        // Lets glyph requests and first-time buffers settle before allocations are measured.
        for (int i = 0; i < 4; i++) _world.Step(1 / 64.0);
        Assert.Equal(["a", "b"], _art.Requested);

        // The runtime's own one-off work (tiered compilation) can land in any window; a steady frame
        // allocating nothing means some whole window stays at zero.
        long least = long.MaxValue;
        // Stops at the first window that allocates nothing and tries at most three.
        for (int window = 0; window < 3 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 16; i++) _world.Step(1 / 64.0);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Shows the label was still drawing its four glyphs, so zero allocation does not come from
        // an empty frame.
        Assert.Equal(4, _renderer.LastFrame.Count);
    }

    [Fact]
    public void Without_art_the_label_measures_with_the_fallback_and_draws_nothing()
    {
        var world = new World(new WorldServices { Renderer = _renderer });
        var root = new SceneObject(world, "root");
        root.AddComponent<UiPanel>();
        var label = new SceneObject(world, "l", root).AddComponent<UiLabel>();
        label.FontSize = 20;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "abcdあ";
        // Without a font, a narrow character counts as half the font size and a wide one as the
        // full size: 4 × 10 + 20 = 60.
        Assert.Equal(new Vector2(60, 20), label.Size);
        world.Step(1 / 64.0);
        Assert.Equal(0, _renderer.LastFrame.Count);
    }
}

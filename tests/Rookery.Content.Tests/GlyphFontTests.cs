/*
 * Requests characters from GlyphFontFactory and GlyphRasterizer fonts, then reads glyph metrics
 * and atlas pixels back. The order matters: characters are requested first, glyphs are looked up
 * next, and pixels are read last through the rectangle the glyph then has. Several tests draw the
 * same text with a reference rasterizer of their own and compare it glyph by glyph with the font
 * under test. Ink, Whites and Coverage read only inside a glyph's rectangle, so glyphs can be
 * compared wherever each atlas has placed them.
 */
using Rookery.Content.Text;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Tests;

public sealed class GlyphFontTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so glyphs requested in one case are not
    /// present in another.
    /// </summary>
    private readonly GlyphFontFactory _fonts = new();

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData("Rookery 123")]
    [InlineData("ペンギン農場")]
    [InlineData("こんにちは")]
    public void Latin_and_Japanese_characters_get_inked_glyphs(string text)
    {
        var font = _fonts.GetFont(32);
        font.RequestCharacters(text);

        foreach (char c in text)
        {
            Assert.True(font.TryGetGlyph(c, out var g), $"'{c}' has a glyph");
            Assert.True(g.Advance > 0, $"'{c}' moves the pen");
            // A space must move the pen but has no picture, so it leaves after the advance check.
            if (c == ' ') continue;
            Assert.True(g.Width > 2 && g.Height > 2, $"'{c}' has a picture");
            Assert.True(Ink(font.Texture, g) > 20, $"'{c}' is inked in the atlas");
        }
    }

    [Fact]
    public void Glyph_offsets_measure_from_the_baseline_up_to_the_glyph_top()
    {
        var font = _fonts.GetFont(40);
        font.RequestCharacters("Hg ");
        font.TryGetGlyph('H', out var h);
        font.TryGetGlyph('g', out var g);
        font.TryGetGlyph(' ', out var space);

        // A capital stands on the baseline: its top is about the cap height above it.
        Assert.InRange(h.OffsetY, 0.55f * 40, font.Ascent + 2);
        // OffsetY is the glyph's top above the baseline, so subtracting the height gives its
        // bottom: a top of 29 and a height of 29 give 0. Two pixels either way leave room for soft
        // edges.
        Assert.InRange(h.OffsetY - h.Height, -2f, 2f);
        // A descender reaches below the baseline.
        Assert.True(g.Height - g.OffsetY > 5, "'g' hangs below the baseline");
        // Descent is a positive distance below the baseline. The line height may equal the sum of
        // both, which means no extra gap between lines.
        Assert.True(font.Ascent > 0 && font.Descent > 0 && font.LineHeight >= font.Ascent + font.Descent);
        Assert.Equal(0, space.Width);
        Assert.True(space.Advance > 5);
    }

    [Fact]
    public void Fonts_are_made_once_per_size_and_start_with_only_the_preload_texts()
    {
        // Preload texts are a constructor argument, so this test needs a factory of its own.
        using var fonts = new GlyphFontFactory(preloadTexts: new[] { "ようこそ" });
        var small = fonts.GetFont(24);
        // One font per size means characters requested through one reference are also there for
        // whoever asks for that size again.
        Assert.Same(small, fonts.GetFont(24));
        Assert.NotSame(small, fonts.GetFont(48));
        Assert.True(small.HasGlyph('よ') && small.HasGlyph('そ'));
        Assert.False(small.HasGlyph('~'), "nothing is drawn before a label asks for it");
        Assert.False(small.HasGlyph('犬'));

        fonts.Preload("犬");
        Assert.True(small.HasGlyph('犬'), "fonts made earlier take later preloads");
    }

    [Fact]
    public void Latin_comes_from_a_proportional_face_that_has_accents_and_Japanese_stays_as_it_was()
    {
        var font = _fonts.GetFont(32);
        font.RequestCharacters("il mW.,0 éÉ©ÀÔç ペンギン、。");
        float Advance(char c) => font.TryGetGlyph(c, out var g) ? g.Advance : -1;

        // In a fixed-width face both letters would have the same advance, so these ratios fail if
        // Latin is drawn from such a face.
        Assert.True(Advance('i') < 0.5f * Advance('m'), "narrow letters take less room than wide ones");
        Assert.True(Advance('.') < 0.6f * Advance('0'), "a full stop is narrower than a digit");
        foreach (char c in "éÉ©ÀÔç")
        {
            Assert.True(font.TryGetGlyph(c, out var g) && Ink(font.Texture, g) > 20, $"'{c}' is drawn");
        }

        // The Japanese glyphs are the main face's own, pixel for pixel.
        using var typeface = SKTypeface.FromFile(GlyphFontFactory.BundledFontPath);
        // No Latin face is passed, so this reference shows what the main face draws alone. Using
        // declarations are disposed in reverse order, so the rasterizer goes before the typeface
        // it draws from.
        using var mainOnly = new GlyphRasterizer(typeface, 32);
        var reference = mainOnly.CreateFont();
        reference.RequestCharacters("ペンギン、。");
        foreach (char c in "ペンギン、。")
        {
            reference.TryGetGlyph(c, out var want);
            font.TryGetGlyph(c, out var got);
            // X and Y are left out because the two atlases may place the same glyph at different
            // spots.
            Assert.Equal((want.Width, want.Height, want.OffsetX, want.OffsetY, want.Advance), (got.Width, got.Height, got.OffsetX, got.OffsetY, got.Advance));
            Assert.Equal(Coverage(reference.Texture, want), Coverage(font.Texture, got));
        }
        // Line metrics must match the main face alone, so that adding the Latin face does not
        // shift baselines or line spacing.
        Assert.Equal((reference.Ascent, reference.Descent, reference.LineHeight), (font.Ascent, font.Descent, font.LineHeight));
    }

    [Fact]
    public void A_full_atlas_grows_keeps_every_glyph_intact_and_tells_the_texture()
    {
        using var typeface = SKTypeface.FromFile(GlyphFontFactory.BundledFontPath);
        // Both rasterizers share the typeface and pixel size and differ only in their starting
        // atlas, so a mismatch points to growth.
        using var roomy = new GlyphRasterizer(typeface, 28, initialAtlasSize: 2048);
        using var cramped = new GlyphRasterizer(typeface, 28, initialAtlasSize: 64);
        var reference = roomy.CreateFont();
        var growing = cramped.CreateFont();
        // Taken before any request, so the rise checked later can only come from adding the
        // characters.
        int version = growing.Texture.Version;

        // Added in several batches, so glyphs placed early are moved by later growth.
        string text = GlyphFontFactory.PrintableAscii + "ペンギン農場こんにちは氷雪卵孵化皇帝王様";
        for (int i = 0; i < text.Length; i += 12)
        {
            string part = text.Substring(i, Math.Min(12, text.Length - i));
            reference.RequestCharacters(part);
            growing.RequestCharacters(part);
        }

        Assert.True(cramped.AtlasWidth * cramped.AtlasHeight > 64 * 64);
        // The font's texture is read again after growth, and its size has to follow the
        // rasterizer's atlas.
        Assert.Equal((cramped.AtlasWidth, cramped.AtlasHeight), (growing.Texture.Width, growing.Texture.Height));
        Assert.True(growing.Texture.Version > version);
        foreach (char c in text)
        {
            reference.TryGetGlyph(c, out var want);
            // Glyphs are looked up after the last batch, because a rectangle fetched earlier could
            // point to a place the glyph has since left.
            growing.TryGetGlyph(c, out var got);
            Assert.Equal((want.Width, want.Height, want.OffsetX, want.OffsetY, want.Advance), (got.Width, got.Height, got.OffsetX, got.OffsetY, got.Advance));
            Assert.Equal(Coverage(reference.Texture, want), Coverage(growing.Texture, got));
        }
        // A dropped glyph would be blank, so zero here shows that growth made room for all the
        // text.
        Assert.Equal(0, cramped.DroppedGlyphs);
    }

    [Fact]
    public void Fonts_of_different_sizes_share_one_texture_and_draw_each_glyph_as_a_font_of_that_size_alone()
    {
        // Small at first, so the shared atlas grows and moves glyphs of both sizes while they arrive.
        using var fonts = new GlyphFontFactory(initialAtlasSize: 64);
        var small = fonts.GetFont(24);
        var large = fonts.GetFont(90);
        Assert.Same(small.Texture, large.Texture);
        int version = small.Texture.Version;

        using var typeface = SKTypeface.FromFile(GlyphFontFactory.BundledFontPath);
        using var latin = SKTypeface.FromFile(GlyphFontFactory.BundledLatinFontPath);
        string text = "Rookery 0123 éç ペンギン農場、。";
        // Maps each font on the shared atlas to a font of the same pixel size drawn on an atlas of
        // its own.
        var alone = new Dictionary<GlyphFont, GlyphFont>();
        // The reference textures are read until the comparisons end, so the rasterizers are
        // collected here and disposed last, not at the end of each loop pass.
        var rasterizers = new List<GlyphRasterizer>();
        foreach (var font in new[] { small, large })
        {
            // The Latin face is passed as well, because the factory's fonts draw from both faces
            // and the reference must do the same.
            var rasterizer = new GlyphRasterizer(typeface, font.PixelSize, initialAtlasSize: 2048, latinTypeface: latin);
            rasterizers.Add(rasterizer);
            alone[font] = rasterizer.CreateFont();
            alone[font].RequestCharacters(text);
        }
        // Alternating the sizes in batches of five mixes small and large glyphs in the atlas
        // before it grows; Math.Min shortens the last batch.
        for (int i = 0; i < text.Length; i += 5)
        {
            string part = text.Substring(i, Math.Min(5, text.Length - i));
            small.RequestCharacters(part);
            large.RequestCharacters(part);
        }

        Assert.True(small.Texture.Width * small.Texture.Height > 64 * 64, "the shared atlas grew");
        Assert.True(small.Texture.Version > version);
        foreach (var (font, reference) in alone)
        {
            Assert.Equal((reference.Ascent, reference.Descent, reference.LineHeight), (font.Ascent, font.Descent, font.LineHeight));
            foreach (char c in text)
            {
                reference.TryGetGlyph(c, out var want);
                Assert.True(font.TryGetGlyph(c, out var got), $"'{c}' at {font.PixelSize} px");
                Assert.Equal((want.Width, want.Height, want.OffsetX, want.OffsetY, want.Advance), (got.Width, got.Height, got.OffsetX, got.OffsetY, got.Advance));
                Assert.Equal(Coverage(reference.Texture, want), Coverage(font.Texture, got));
                // Coverage compares alpha only, so the colour channels need this separate check.
                Assert.Equal(Whites(reference.Texture, want), Whites(font.Texture, got));
            }
        }
        Assert.Equal(0, fonts.DroppedGlyphs);
        // The shared texture counts once, not once per font, at four bytes a pixel: 512 × 512
        // would give 1,048,576. The cast to long keeps the product from overflowing int.
        Assert.Equal(small.Texture.Width * (long)small.Texture.Height * 4, fonts.AtlasBytes);
        foreach (var r in rasterizers) r.Dispose();
    }

    [Fact]
    public void Characters_beyond_the_largest_atlas_become_blanks_instead_of_failing()
    {
        using var typeface = SKTypeface.FromFile(GlyphFontFactory.BundledFontPath);
        // A 128 pixel square has room for about four cells of 60 pixels, far fewer than the 19
        // different characters requested, so some must be dropped.
        using var rasterizer = new GlyphRasterizer(typeface, 60, initialAtlasSize: 64, maxAtlasSize: 128);
        var font = rasterizer.CreateFont();

        font.RequestCharacters("ペンギン農場こんにちは氷雪卵孵化皇帝王様");

        Assert.True(rasterizer.DroppedGlyphs > 0);
        Assert.True(font.HasGlyph('様'), "a dropped character is known, so it is not asked for every frame");
        // The atlas grew from 64 to its limit and stopped there.
        Assert.Equal((128, 128), (font.Texture.Width, font.Texture.Height));
    }

    [Fact]
    public void Lone_surrogates_and_characters_the_font_lacks_do_not_break_the_font()
    {
        var font = _fonts.GetFont(20);
        font.RequestCharacters("a\uD800b\U0001F427");
        Assert.True(font.HasGlyph(0xD800) && font.HasGlyph(0x1F427) && font.HasGlyph('b'));
    }

    [Fact]
    public void A_missing_font_file_is_a_clear_error_naming_it()
    {
        // The constructor itself throws, so a wrong path shows up before any font is asked for.
        var e = Assert.Throws<FileNotFoundException>(() => new GlyphFontFactory("/nowhere/font.ttf"));
        Assert.Contains("/nowhere/font.ttf", e.Message);
    }

    /// <summary>
    /// Counts pixels whose alpha is above 128, so faint soft edges alone do not pass as ink.
    /// </summary>
    private static int Ink(Texture texture, Glyph g)
    {
        int sum = 0;
        for (int y = g.Y; y < g.Y + g.Height; y++)
            for (int x = g.X; x < g.X + g.Width; x++)
                if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 128) sum++;
        return sum;
    }

    /// <summary>
    /// Pixels with zero alpha must be white too, not only the inked ones. A glyph with no area,
    /// such as a space, gives true.
    /// </summary>
    private static bool Whites(Texture texture, Glyph g)
    {
        for (int y = g.Y; y < g.Y + g.Height; y++)
            for (int x = g.X; x < g.X + g.Width; x++)
            {
                int i = (y * texture.Width + x) * 4;
                if (texture.Pixels[i] != 255 || texture.Pixels[i + 1] != 255 || texture.Pixels[i + 2] != 255) return false;
            }
        return true;
    }

    /// <summary>
    /// Copies the glyph's alpha into an array that starts at its own corner. In a texture 64 wide,
    /// x = 2, y = 1 of a glyph at (10, 3) reads byte (4 × 64 + 12) × 4 + 3 = 1075.
    /// </summary>
    private static byte[] Coverage(Texture texture, Glyph g)
    {
        var result = new byte[g.Width * g.Height];
        for (int y = 0; y < g.Height; y++)
            for (int x = 0; x < g.Width; x++)
                result[y * g.Width + x] = texture.Pixels[((g.Y + y) * texture.Width + g.X + x) * 4 + 3];
        return result;
    }
}

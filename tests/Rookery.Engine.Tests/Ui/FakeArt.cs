/*
 * Provides an art library without atlases whose font metrics are simple enough to work out layouts
 * by hand. GetFont builds one font per pixel size and caches it; the font's Rasterizer fills in
 * glyphs when AddGlyphs is called and notes the characters in Requested, a list shared by the
 * fonts of one library.
 */
using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

/// <summary>
/// Fonts whose glyphs have round sizes at 20 px: narrow characters advance 10 (ink 8 × 16, one pixel
/// in), wide ones 20 (ink 18 × 18), a space 10 with no ink. Ascent 16, descent 4, line height 20.
/// </summary>
internal sealed class FakeArt : IArtLibrary
{
    private readonly Dictionary<int, GlyphFont> _fonts = new();

    public List<string> Requested { get; } = new();

    public Atlas GetAtlas(string name) => throw new KeyNotFoundException(name);

    public bool TryGetAtlas(string name, out Atlas atlas)
    {
        // The out parameter must be assigned; callers have to check the result before using it.
        atlas = null!;
        return false;
    }

    public GlyphFont GetFont(int pixelSize)
    {
        if (_fonts.TryGetValue(pixelSize, out var f)) return f;
        // Metrics scale from 20 px: at 10 px k is 0.5, so a narrow character advances 5.
        float k = pixelSize / 20f;
        var texture = new Texture("glyphs", 512, 512, new byte[512 * 512 * 4]);
        f = new GlyphFont(pixelSize, 16 * k, 4 * k, 20 * k, texture, new Rasterizer(this, k));
        _fonts[pixelSize] = f;
        return f;
    }

    private sealed class Rasterizer(FakeArt owner, float k) : IGlyphRasterizer
    {
        private int _next;

        public void AddGlyphs(GlyphFont font, IReadOnlyList<int> codePoints)
        {
            foreach (int cp in codePoints)
            {
                owner.Requested.Add(char.ConvertFromUtf32(cp));
                int x = (_next++ % 20) * 24, y = (_next / 20) * 24;
                if (cp == ' ') font.SetGlyph(cp, new Glyph(0, 0, 0, 0, 0, 0, 10 * k));
                else if (TextLineBreaker.IsWide(cp)) font.SetGlyph(cp, new Glyph(x, y, (int)(18 * k), (int)(18 * k), 1 * k, 17 * k, 20 * k));
                else font.SetGlyph(cp, new Glyph(x, y, (int)(8 * k), (int)(16 * k), 1 * k, 16 * k, 10 * k));
            }
            // Marked once after the loop, so a batch of glyphs counts as one texture change.
            font.Texture.MarkChanged();
        }
    }
}

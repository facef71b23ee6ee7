namespace Rookery.Engine.Rendering;

/// <summary>Placement of one character in a glyph atlas, in pixels of the font's size.</summary>
public readonly record struct Glyph(int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

/// <summary>Renders missing characters into a font's atlas on demand (the content layer implements it).</summary>
public interface IGlyphRasterizer
{
    /// <summary>Adds the glyphs of <paramref name="codePoints"/> to <paramref name="font"/> and updates its texture.</summary>
    void AddGlyphs(GlyphFont font, IReadOnlyList<int> codePoints);
}

/// <summary>
/// A bitmap font: glyphs at one pixel size in a texture, which fonts of other sizes may share. OffsetY
/// is the distance from the baseline up to the glyph's top edge; labels lay text out in these pixels
/// and scale to their own size.
/// </summary>
public sealed class GlyphFont
{
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly IGlyphRasterizer? _rasterizer;
    private readonly List<int> _missing = new();
    private readonly object _gate;

    /// <param name="gate">The lock the rasterizer fills under; fonts sharing a texture share it, since filling one may move the glyphs of all.</param>
    public GlyphFont(int pixelSize, float ascent, float descent, float lineHeight, Texture texture, IGlyphRasterizer? rasterizer, object? gate = null)
    {
        _gate = gate ?? new object();
        PixelSize = pixelSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        Texture = texture;
        _rasterizer = rasterizer;
    }

    public int PixelSize { get; }
    public float Ascent { get; }
    public float Descent { get; }
    public float LineHeight { get; }
    public Texture Texture { get; }

    public void SetGlyph(int codePoint, Glyph glyph)
    {
        lock (_gate) _glyphs[codePoint] = glyph;
    }

    public bool HasGlyph(int codePoint)
    {
        lock (_gate) return _glyphs.ContainsKey(codePoint);
    }

    /// <summary>The characters this font holds a glyph for (a copy).</summary>
    public IEnumerable<int> CodePoints
    {
        get
        {
            lock (_gate) return _glyphs.Keys.ToArray();
        }
    }

    public bool TryGetGlyph(int codePoint, out Glyph glyph)
    {
        lock (_gate) return _glyphs.TryGetValue(codePoint, out glyph);
    }

    /// <summary>Makes sure every character of <paramref name="text"/> has a glyph, rasterising the missing ones at once.</summary>
    public void RequestCharacters(string text)
    {
        if (_rasterizer == null) return;
        lock (_gate) RequestMissing(text);
    }

    private void RequestMissing(string text)
    {
        _missing.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else cp = text[i];
            if (cp >= 32 && !_glyphs.ContainsKey(cp) && !_missing.Contains(cp)) _missing.Add(cp);
        }
        if (_missing.Count > 0) _rasterizer!.AddGlyphs(this, _missing);
    }
}

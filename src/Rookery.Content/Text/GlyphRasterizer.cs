using System.Runtime.InteropServices;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Text;

/// <summary>
/// Renders the game's faces at one pixel size into a glyph atlas: white pixels whose alpha is the
/// glyph's coverage. Latin letters, digits and punctuation come from the Latin face when there is one,
/// everything else (and what the Latin face lacks) from the main face, whose metrics the font keeps.
/// The atlas is its own unless one is given, which fonts of other sizes may share.
/// </summary>
public sealed class GlyphRasterizer : IGlyphRasterizer, IDisposable
{
    public const int MaxAtlasSize = 4096;

    // A transparent pixel around each glyph inside its rectangle, so bilinear sampling at any scale fades to nothing.
    private const int Margin = 1;

    private readonly SKFont _font;
    private readonly SKFont? _latin;
    private readonly int _pixelSize;
    private readonly GlyphAtlas _atlas;
    private GlyphFont? _owner;

    public GlyphRasterizer(SKTypeface typeface, int pixelSize, int initialAtlasSize = 1024, int maxAtlasSize = MaxAtlasSize, SKTypeface? latinTypeface = null)
        : this(typeface, pixelSize, new GlyphAtlas("glyphs:" + pixelSize, initialAtlasSize, maxAtlasSize), latinTypeface)
    {
    }

    /// <param name="atlas">Where the glyphs go; fonts of several sizes may share it.</param>
    public GlyphRasterizer(SKTypeface typeface, int pixelSize, GlyphAtlas atlas, SKTypeface? latinTypeface = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelSize, 1);
        _pixelSize = pixelSize;
        _atlas = atlas;
        _font = NewFont(typeface, pixelSize);
        if (latinTypeface != null) _latin = NewFont(latinTypeface, pixelSize);
    }

    public int AtlasWidth => _atlas.Width;
    public int AtlasHeight => _atlas.Height;

    /// <summary>This size's glyphs that found no room even in the largest atlas; they draw as blanks.</summary>
    public int DroppedGlyphs { get; private set; }

    /// <summary>Makes the font this rasterizer fills; call once.</summary>
    public GlyphFont CreateFont()
    {
        if (_owner != null) throw new InvalidOperationException("This rasterizer already serves a font.");
        _font.GetFontMetrics(out var m);
        float ascent = -m.Ascent, descent = m.Descent;
        _owner = new GlyphFont(_pixelSize, ascent, descent, ascent + descent + m.Leading, _atlas.Texture, this, _atlas.Gate);
        return _owner;
    }

    public void AddGlyphs(GlyphFont font, IReadOnlyList<int> codePoints)
    {
        if (!ReferenceEquals(font, _owner)) throw new ArgumentException("This rasterizer fills only the font it created.", nameof(font));
        lock (_atlas.Gate)
        {
            var fresh = new List<RenderedGlyph>(codePoints.Count);
            var seen = new HashSet<int>();
            foreach (int cp in codePoints)
                if (!font.HasGlyph(cp) && seen.Add(cp)) fresh.Add(Render(cp));
            if (fresh.Count > 0) DroppedGlyphs += _atlas.Place(font, fresh);
        }
    }

    public void Dispose()
    {
        _font.Dispose();
        _latin?.Dispose();
    }

    /// <summary>The face a character is drawn from: the Latin one for Latin script it holds, else the main one.</summary>
    private SKFont FaceFor(int codePoint, out ushort id)
    {
        if (_latin != null && LatinScript.Contains(codePoint))
        {
            id = _latin.GetGlyph(codePoint);
            if (id != 0) return _latin;
        }
        id = _font.GetGlyph(codePoint);
        return _font;
    }

    private static SKFont NewFont(SKTypeface typeface, int pixelSize) => new(typeface, pixelSize)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
    };

    private RenderedGlyph Render(int codePoint)
    {
        bool valid = codePoint is >= 0 and <= 0x10FFFF and (< 0xD800 or > 0xDFFF);
        ushort id = 0;
        var face = valid ? FaceFor(codePoint, out id) : _font;
        Span<ushort> ids = stackalloc ushort[] { id };
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        face.GetGlyphWidths(ids, widths, bounds, null);
        var b = bounds[0];
        if (!valid || b.IsEmpty || b.Width <= 0 || b.Height <= 0)
            return new RenderedGlyph(codePoint, 0, 0, 0, 0, valid ? widths[0] : 0, Array.Empty<byte>());

        int left = (int)MathF.Floor(b.Left) - Margin, top = (int)MathF.Floor(b.Top) - Margin;
        int right = (int)MathF.Ceiling(b.Right) + Margin, bottom = (int)MathF.Ceiling(b.Bottom) + Margin;
        int w = right - left, h = bottom - top;
        var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        using (var blob = SKTextBlob.Create(MemoryMarshal.AsBytes(ids), SKTextEncoding.GlyphId, face, new SKPoint(-left, -top)))
        {
            canvas.Clear(SKColors.Transparent);
            if (blob != null) canvas.DrawText(blob, 0, 0, paint);
            canvas.Flush();
        }
        // Rows may be padded; copy them tightly.
        var coverage = new byte[w * h];
        var span = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        for (int row = 0; row < h; row++) span.Slice(row * rowBytes, w).CopyTo(coverage.AsSpan(row * w, w));
        return new RenderedGlyph(codePoint, w, h, left, -top, widths[0], coverage);
    }
}

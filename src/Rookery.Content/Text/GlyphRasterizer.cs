using System.Runtime.InteropServices;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Text;

/// <summary>
/// Renders the game's faces at one pixel size into a growing glyph atlas: white pixels whose alpha is the
/// glyph's coverage. Latin letters, digits and punctuation come from the Latin face when there is one,
/// everything else (and what the Latin face lacks) from the main face, whose metrics the font keeps. Glyphs are placed on shelves; when the texture is full it doubles (up to
/// <see cref="MaxAtlasSize"/>) and every glyph is packed again, tallest first, so the texture's
/// size and the glyph rectangles change together — readers take UVs from the texture's current size.
/// </summary>
public sealed class GlyphRasterizer : IGlyphRasterizer, IDisposable
{
    public const int MaxAtlasSize = 4096;

    // A transparent pixel around each glyph inside its rectangle, and one between rectangles,
    // so bilinear sampling at any scale fades to nothing instead of picking up a neighbour.
    private const int Margin = 1;
    private const int Spacing = 1;

    private readonly SKFont _font;
    private readonly SKFont? _latin;
    private readonly int _pixelSize;
    private readonly int _maxAtlasSize;
    private readonly List<int> _placed = new();
    private GlyphFont? _owner;
    private byte[] _pixels;
    private int _width, _height;
    private Shelf _shelf;

    public GlyphRasterizer(SKTypeface typeface, int pixelSize, int initialAtlasSize = 1024, int maxAtlasSize = MaxAtlasSize, SKTypeface? latinTypeface = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelSize, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(initialAtlasSize, 16);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxAtlasSize, initialAtlasSize);
        _pixelSize = pixelSize;
        _maxAtlasSize = maxAtlasSize;
        _font = NewFont(typeface, pixelSize);
        if (latinTypeface != null) _latin = NewFont(latinTypeface, pixelSize);
        _width = _height = initialAtlasSize;
        _pixels = NewAtlas(_width, _height);
        _shelf = new Shelf(_width, _height);
    }

    public int AtlasWidth => _width;
    public int AtlasHeight => _height;

    /// <summary>Glyphs that found no room even in the largest atlas; they draw as blanks.</summary>
    public int DroppedGlyphs { get; private set; }

    /// <summary>Makes the font this rasterizer fills; call once.</summary>
    public GlyphFont CreateFont()
    {
        if (_owner != null) throw new InvalidOperationException("This rasterizer already serves a font.");
        _font.GetFontMetrics(out var m);
        float ascent = -m.Ascent, descent = m.Descent;
        var texture = new Texture("glyphs:" + _pixelSize, _width, _height, _pixels);
        _owner = new GlyphFont(_pixelSize, ascent, descent, ascent + descent + m.Leading, texture, this);
        return _owner;
    }

    public void AddGlyphs(GlyphFont font, IReadOnlyList<int> codePoints)
    {
        if (!ReferenceEquals(font, _owner)) throw new ArgumentException("This rasterizer fills only the font it created.", nameof(font));
        var fresh = new List<RenderedGlyph>(codePoints.Count);
        var seen = new HashSet<int>();
        foreach (int cp in codePoints)
            if (!font.HasGlyph(cp) && seen.Add(cp)) fresh.Add(Render(cp));
        if (fresh.Count == 0) return;

        // Tallest first keeps the shelves tight.
        fresh.Sort((a, b) => b.Height.CompareTo(a.Height));
        bool grew = false;
        foreach (var g in fresh)
        {
            if (g.Width == 0)
            {
                font.SetGlyph(g.CodePoint, new Glyph(0, 0, 0, 0, g.OffsetX, g.OffsetY, g.Advance));
                continue;
            }
            if (!TryPlace(g.Width, g.Height, out int x, out int y))
            {
                if (!GrowToFit(font, g.Width, g.Height) || !TryPlace(g.Width, g.Height, out x, out y))
                {
                    DroppedGlyphs++;
                    font.SetGlyph(g.CodePoint, new Glyph(0, 0, 0, 0, g.OffsetX, g.OffsetY, g.Advance));
                    continue;
                }
                grew = true;
            }
            CopyCoverage(g, x, y);
            font.SetGlyph(g.CodePoint, new Glyph(x, y, g.Width, g.Height, g.OffsetX, g.OffsetY, g.Advance));
            _placed.Add(g.CodePoint);
        }
        if (grew) font.Texture.Replace(_width, _height, _pixels);
        else font.Texture.MarkChanged();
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

    private bool TryPlace(int w, int h, out int x, out int y) => _shelf.TryPlace(w, h, out x, out y);

    /// <summary>
    /// Doubles the atlas (the shorter side first) until everything placed so far, packed again tallest
    /// first, leaves room for one more glyph of w × h. Nothing changes when even the largest atlas is too small.
    /// </summary>
    private bool GrowToFit(GlyphFont font, int w, int h)
    {
        var order = new List<(int CodePoint, Glyph Glyph)>(_placed.Count);
        foreach (int cp in _placed)
            if (font.TryGetGlyph(cp, out var g)) order.Add((cp, g));
        order.Sort((a, b) => b.Glyph.Height.CompareTo(a.Glyph.Height));

        int width = _width, height = _height;
        var moved = new Glyph[order.Count];
        while (width < _maxAtlasSize || height < _maxAtlasSize)
        {
            if (width <= height && width < _maxAtlasSize) width *= 2;
            else height *= 2;
            var shelf = new Shelf(width, height);
            bool fits = true;
            for (int i = 0; i < order.Count && fits; i++)
            {
                var g = order[i].Glyph;
                fits = shelf.TryPlace(g.Width, g.Height, out int x, out int y);
                moved[i] = g with { X = x, Y = y };
            }
            if (!fits) continue;
            var probe = shelf;
            if (!probe.TryPlace(w, h, out _, out _)) continue;

            var pixels = NewAtlas(width, height);
            for (int i = 0; i < order.Count; i++)
            {
                var from = order[i].Glyph;
                var to = moved[i];
                for (int row = 0; row < to.Height; row++)
                    Buffer.BlockCopy(_pixels, ((from.Y + row) * _width + from.X) * 4, pixels, ((to.Y + row) * width + to.X) * 4, to.Width * 4);
                font.SetGlyph(order[i].CodePoint, to);
            }
            _pixels = pixels;
            _width = width;
            _height = height;
            _shelf = shelf;
            return true;
        }
        return false;
    }

    private void CopyCoverage(RenderedGlyph g, int x, int y)
    {
        for (int row = 0; row < g.Height; row++)
        {
            int dst = ((y + row) * _width + x) * 4 + 3;
            int src = row * g.Width;
            for (int col = 0; col < g.Width; col++, dst += 4) _pixels[dst] = g.Coverage[src + col];
        }
    }

    private static byte[] NewAtlas(int width, int height)
    {
        // White everywhere, so filtering between a glyph and empty space never darkens the edge.
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        return pixels;
    }

    /// <summary>Rows filled left to right; a glyph that does not fit the row starts a new one below.</summary>
    private struct Shelf
    {
        private readonly int _width, _height;
        private int _x, _y, _rowHeight;

        public Shelf(int width, int height)
        {
            _width = width;
            _height = height;
        }

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            int rowX = _x, rowY = _y, rowHeight = _rowHeight;
            if (rowX + w > _width)
            {
                rowY += rowHeight;
                rowX = 0;
                rowHeight = 0;
            }
            if (w > _width || rowY + h > _height)
            {
                x = y = 0;
                return false;
            }
            x = rowX;
            y = rowY;
            _x = rowX + w + Spacing;
            _y = rowY;
            _rowHeight = Math.Max(rowHeight, h + Spacing);
            return true;
        }
    }

    private sealed record RenderedGlyph(int CodePoint, int Width, int Height, float OffsetX, float OffsetY, float Advance, byte[] Coverage);
}

using Rookery.Engine.Rendering;

namespace Rookery.Content.Text;

/// <summary>
/// One growing texture that holds the glyphs of every font given to it, whatever their pixel size, so
/// text of any size draws from the same texture. Glyphs are white pixels whose alpha is their coverage,
/// placed on shelves; when the texture is full it doubles (up to its largest size) and every glyph of
/// every font is packed again, tallest first, so the texture's size and the glyph rectangles change
/// together — readers take UVs from the texture's current size. One lock guards the pixels and the
/// glyph tables of the fonts it fills, since fonts are filled from workers as well as the main thread.
/// </summary>
public sealed class GlyphAtlas
{
    // One transparent pixel between rectangles, so bilinear sampling never picks up a neighbour.
    private const int Spacing = 1;

    private readonly int _maxSize;
    private readonly List<(GlyphFont Font, int CodePoint)> _placed = new();
    private byte[] _pixels;
    private int _width, _height;
    private Shelves _shelves;

    public GlyphAtlas(string name, int initialSize, int maxSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(initialSize, 16);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, initialSize);
        _maxSize = maxSize;
        _width = _height = initialSize;
        _pixels = NewPixels(_width, _height);
        _shelves = new Shelves(_width, _height);
        Texture = new Texture(name, _width, _height, _pixels);
    }

    public Texture Texture { get; }

    public int Width => _width;
    public int Height => _height;

    /// <summary>Held while glyphs are added and while a font's glyph table is read or changed.</summary>
    public object Gate { get; } = new();

    /// <summary>Glyphs that found no room even at the largest size; they draw as blanks.</summary>
    public int DroppedGlyphs { get; private set; }

    /// <summary>Places freshly rendered glyphs of <paramref name="font"/>, tallest first; the number dropped for want of room.</summary>
    internal int Place(GlyphFont font, List<RenderedGlyph> fresh)
    {
        lock (Gate)
        {
            fresh.Sort((a, b) => b.Height.CompareTo(a.Height));
            bool grew = false;
            int dropped = 0;
            foreach (var g in fresh)
            {
                if (g.Width == 0)
                {
                    font.SetGlyph(g.CodePoint, new Glyph(0, 0, 0, 0, g.OffsetX, g.OffsetY, g.Advance));
                    continue;
                }
                if (!_shelves.TryPlace(g.Width, g.Height, out int x, out int y))
                {
                    if (!GrowToFit(g.Width, g.Height) || !_shelves.TryPlace(g.Width, g.Height, out x, out y))
                    {
                        dropped++;
                        font.SetGlyph(g.CodePoint, new Glyph(0, 0, 0, 0, g.OffsetX, g.OffsetY, g.Advance));
                        continue;
                    }
                    grew = true;
                }
                CopyCoverage(g, x, y);
                font.SetGlyph(g.CodePoint, new Glyph(x, y, g.Width, g.Height, g.OffsetX, g.OffsetY, g.Advance));
                _placed.Add((font, g.CodePoint));
            }
            DroppedGlyphs += dropped;
            if (grew) Texture.Replace(_width, _height, _pixels);
            else Texture.MarkChanged();
            return dropped;
        }
    }

    /// <summary>
    /// Doubles the atlas (the shorter side first) until everything placed so far, packed again tallest
    /// first, leaves room for one more glyph of w × h. Nothing changes when even the largest atlas is too small.
    /// </summary>
    private bool GrowToFit(int w, int h)
    {
        var order = new List<(GlyphFont Font, int CodePoint, Glyph Glyph)>(_placed.Count);
        foreach (var (font, cp) in _placed)
            if (font.TryGetGlyph(cp, out var g)) order.Add((font, cp, g));
        order.Sort((a, b) => b.Glyph.Height.CompareTo(a.Glyph.Height));

        int width = _width, height = _height;
        var moved = new Glyph[order.Count];
        while (width < _maxSize || height < _maxSize)
        {
            if (width <= height && width < _maxSize) width *= 2;
            else height *= 2;
            var shelves = new Shelves(width, height);
            bool fits = true;
            for (int i = 0; i < order.Count && fits; i++)
            {
                var g = order[i].Glyph;
                fits = shelves.TryPlace(g.Width, g.Height, out int x, out int y);
                moved[i] = g with { X = x, Y = y };
            }
            if (!fits || !shelves.Fits(w, h)) continue;

            var pixels = NewPixels(width, height);
            for (int i = 0; i < order.Count; i++)
            {
                var from = order[i].Glyph;
                var to = moved[i];
                for (int row = 0; row < to.Height; row++)
                    Buffer.BlockCopy(_pixels, ((from.Y + row) * _width + from.X) * 4, pixels, ((to.Y + row) * width + to.X) * 4, to.Width * 4);
                order[i].Font.SetGlyph(order[i].CodePoint, to);
            }
            _pixels = pixels;
            _width = width;
            _height = height;
            _shelves = shelves;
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

    private static byte[] NewPixels(int width, int height)
    {
        // White everywhere, so filtering between a glyph and empty space never darkens the edge.
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        return pixels;
    }

    /// <summary>
    /// Rows filled left to right. A glyph goes on the lowest row tall enough with room left, so small
    /// text fills the ends of rows of large text; when none has room a new row starts below the last.
    /// </summary>
    private sealed class Shelves(int width, int height)
    {
        private readonly List<Row> _rows = new();
        private int _bottom;

        public bool Fits(int w, int h) => FindRow(w, h) >= 0 || (w <= width && _bottom + h <= height);

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            int r = FindRow(w, h);
            if (r < 0)
            {
                if (w > width || _bottom + h > height)
                {
                    x = y = 0;
                    return false;
                }
                _rows.Add(new Row { Y = _bottom, Height = h });
                _bottom += h + Spacing;
                r = _rows.Count - 1;
            }
            var row = _rows[r];
            x = row.X;
            y = row.Y;
            row.X += w + Spacing;
            _rows[r] = row;
            return true;
        }

        private int FindRow(int w, int h)
        {
            int best = -1;
            for (int i = 0; i < _rows.Count; i++)
            {
                var row = _rows[i];
                if (row.Height >= h && row.X + w <= width && (best < 0 || row.Height < _rows[best].Height)) best = i;
            }
            return best;
        }

        private struct Row
        {
            public int Y, Height, X;
        }
    }
}

/// <summary>A glyph drawn at its font's size: its coverage, tightly packed rows, and where it sits from the pen.</summary>
internal sealed record RenderedGlyph(int CodePoint, int Width, int Height, float OffsetX, float OffsetY, float Advance, byte[] Coverage);

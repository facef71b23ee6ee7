using Rookery.Engine.Rendering;

namespace Rookery.Content.Art;

/// <summary>Operations on straight-alpha RGBA buffers (four bytes a pixel, rows top to bottom).</summary>
public static class PixelOps
{
    /// <summary>Turns premultiplied pixels (what Skia paints) into straight alpha, in place.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    /// <summary>
    /// Gives fully transparent pixels next to visible ones the colour of their neighbours (alpha stays 0),
    /// so bilinear sampling at an edge blends towards the sprite's own colour instead of a dark fringe.
    /// Each pass averages the neighbours known before it, then adds the pixels it filled to the known set.
    /// </summary>
    public static void BleedIntoTransparent(byte[] rgba, int width, int height, int passes = 2)
    {
        int count = width * height;
        var known = new bool[count];
        // The known columns of each row span [first, last]; a pixel outside the spans of its own row and
        // the rows beside it, widened by one, has no known neighbour and is skipped without a look.
        // Most transparent pixels of a sprite lie there.
        var first = new int[height];
        var last = new int[height];
        for (int y = 0; y < height; y++)
        {
            first[y] = int.MaxValue;
            last[y] = -1;
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                if (rgba[(row + x) * 4 + 3] == 0) continue;
                known[row + x] = true;
                if (x < first[y]) first[y] = x;
                last[y] = x;
            }
        }
        var filled = new List<int>();
        var colours = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            filled.Clear();
            colours.Clear();
            for (int y = 0; y < height; y++)
            {
                int lo = int.MaxValue, hi = -1;
                for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    if (last[ny] < 0) continue;
                    lo = Math.Min(lo, first[ny]);
                    hi = Math.Max(hi, last[ny]);
                }
                if (hi < 0) continue;
                lo = Math.Max(0, lo - 1);
                hi = Math.Min(width - 1, hi + 1);
                for (int x = lo; x <= hi; x++)
                {
                    int p = y * width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if (nx < 0 || nx >= width || (dx == 0 && dy == 0)) continue;
                            int q = ny * width + nx;
                            if (!known[q]) continue;
                            r += rgba[q * 4];
                            g += rgba[q * 4 + 1];
                            b += rgba[q * 4 + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    filled.Add(p);
                    colours.Add((r / n) | ((g / n) << 8) | ((b / n) << 16));
                }
            }
            if (filled.Count == 0) return;
            for (int i = 0; i < filled.Count; i++)
            {
                int p = filled[i], c = colours[i];
                rgba[p * 4] = (byte)c;
                rgba[p * 4 + 1] = (byte)(c >> 8);
                rgba[p * 4 + 2] = (byte)(c >> 16);
                known[p] = true;
                int y = p / width, x = p - y * width;
                if (x < first[y]) first[y] = x;
                if (x > last[y]) last[y] = x;
            }
        }
    }

    /// <summary>Copies a whole source image into the destination at (x, y).</summary>
    public static void Blit(byte[] dst, int dstWidth, byte[] src, int srcWidth, int srcHeight, int x, int y)
    {
        int rowBytes = srcWidth * 4;
        for (int row = 0; row < srcHeight; row++)
            Buffer.BlockCopy(src, row * rowBytes, dst, ((y + row) * dstWidth + x) * 4, rowBytes);
    }

    /// <summary>
    /// True when every pixel of the rectangle and of the band of <paramref name="padding"/> around it
    /// (inside the texture) is fully opaque: all that bilinear sampling of the sprite can reach.
    /// </summary>
    public static bool IsOpaque(byte[] pixels, int width, int height, PackedRect r, int padding)
    {
        int x0 = Math.Max(0, r.X - padding), x1 = Math.Min(width, r.X + r.Width + padding);
        int y0 = Math.Max(0, r.Y - padding), y1 = Math.Min(height, r.Y + r.Height + padding);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (pixels[((y * width) + x) * 4 + 3] != 255) return false;
        return true;
    }

    /// <summary>
    /// The part of a sprite's image that bilinear sampling can find a visible pixel in: the bounds of its
    /// pixels with any alpha, one texel wider on each side (inside the image). Empty when every pixel is
    /// clear. A sample outside it reads only clear pixels, which blend to nothing.
    /// </summary>
    public static TexelRect VisibleArea(byte[] image, int width, int height)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4 + 3;
            for (int x = 0; x < width; x++)
            {
                if (image[row + x * 4] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return default;
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(width, x1 + 2);
        y1 = Math.Min(height, y1 + 2);
        return new TexelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Repeats a placed sprite's edge pixels outwards into the <paramref name="padding"/> band around it.</summary>
    public static void Extrude(byte[] dst, int dstWidth, int dstHeight, PackedRect r, int padding)
    {
        if (padding <= 0) return;
        int rowBytes = r.Width * 4;
        for (int i = 1; i <= padding; i++)
        {
            if (r.Y - i >= 0)
                Buffer.BlockCopy(dst, (r.Y * dstWidth + r.X) * 4, dst, ((r.Y - i) * dstWidth + r.X) * 4, rowBytes);
            int bottom = r.Y + r.Height - 1;
            if (bottom + i < dstHeight)
                Buffer.BlockCopy(dst, (bottom * dstWidth + r.X) * 4, dst, ((bottom + i) * dstWidth + r.X) * 4, rowBytes);
        }
        // Columns last, over the full padded height, so the corners take the corner pixels.
        int top = Math.Max(0, r.Y - padding), end = Math.Min(dstHeight, r.Y + r.Height + padding);
        for (int y = top; y < end; y++)
        {
            int rowStart = y * dstWidth;
            int left = (rowStart + r.X) * 4, right = (rowStart + r.X + r.Width - 1) * 4;
            for (int i = 1; i <= padding; i++)
            {
                if (r.X - i >= 0) Buffer.BlockCopy(dst, left, dst, left - i * 4, 4);
                if (r.X + r.Width - 1 + i < dstWidth) Buffer.BlockCopy(dst, right, dst, right + i * 4, 4);
            }
        }
    }
}

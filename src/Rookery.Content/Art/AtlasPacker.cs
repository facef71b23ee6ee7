using System.Numerics;

namespace Rookery.Content.Art;

/// <summary>Where one sprite landed: its own pixels, not counting the padding around it.</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);

/// <summary>A packed layout: the texture size and one rectangle per input, in input order.</summary>
public sealed record PackResult(int Width, int Height, PackedRect[] Rects);

/// <summary>
/// Shelf packing: sprites sorted by height fill rows left to right. Each sprite keeps a band of
/// <c>padding</c> pixels on every side (for edge extrusion), so two sprites are 2 × padding apart.
/// Every power-of-two width is tried and the smallest texture wins. The height is a power of two too,
/// or with <c>tightHeight</c> just what the rows need (rounded up to 4), which large sheets use so a
/// row too many does not double them.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultPadding = 2;
    public const int MaxTextureSize = 4096;
    private const int MinTextureSize = 4;

    public static PackResult Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding = DefaultPadding, int maxSize = MaxTextureSize,
        bool tightHeight = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        if (sizes.Count == 0) return new PackResult(MinTextureSize, MinTextureSize, Array.Empty<PackedRect>());

        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ThenBy(i => i)
            .ToArray();

        PackedRect[]? best = null;
        int bestWidth = 0, bestHeight = 0;
        long bestArea = long.MaxValue;
        for (int width = MinTextureSize; width <= maxSize; width *= 2)
        {
            var rects = new PackedRect[sizes.Count];
            int used = Shelve(sizes, order, padding, width, rects);
            if (used < 0) continue;
            int height = tightHeight
                ? (Math.Max(MinTextureSize, used) + 3) / 4 * 4
                : (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinTextureSize, used));
            if (height > maxSize) continue;
            long area = (long)width * height;
            if (area < bestArea || (area == bestArea && Math.Max(width, height) < Math.Max(bestWidth, bestHeight)))
            {
                best = rects;
                bestArea = area;
                bestWidth = width;
                bestHeight = height;
            }
        }
        if (best == null)
            throw new InvalidOperationException($"{sizes.Count} sprites do not fit into one {maxSize}×{maxSize} texture; split the atlas.");
        return new PackResult(bestWidth, bestHeight, best);
    }

    /// <summary>Lays the sprites out in rows of the given width; returns the height used, or −1 if one is too wide.</summary>
    private static int Shelve(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int width, PackedRect[] rects)
    {
        int x = 0, y = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"Sprite {i} has size {w}×{h}.", nameof(sizes));
            int pw = w + 2 * padding, ph = h + 2 * padding;
            if (pw > width) return -1;
            if (x + pw > width)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            rects[i] = new PackedRect(x + padding, y + padding, w, h);
            x += pw;
            shelfHeight = Math.Max(shelfHeight, ph);
        }
        return y + shelfHeight;
    }
}

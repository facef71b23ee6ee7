/*
 * Compares PixelOps.BleedIntoTransparent with Reference, a slow version that visits each pixel in
 * each pass. Both change their buffer in place, so each test clones the input first and compares
 * the whole buffers afterwards, which covers alpha and untouched pixels as well as the filled
 * ones. One test scatters seeded random dots over small images, and the other uses a painted
 * penguin marking.
 */
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using SkiaSharp;

namespace Rookery.Content.Tests;

/// <summary>The edge bleeding skips pixels far from any visible one, yet gives exactly what looking at every pixel gives.</summary>
public class PixelOpsBleedTests
{
    /// <summary>The plain form: every transparent pixel averages its known neighbours, pass by pass.</summary>
    private static void Reference(byte[] rgba, int width, int height, int passes)
    {
        // A pixel is known once its colour may be passed on: at first the visible ones, then one
        // more ring after each pass.
        var known = new bool[width * height];
        for (int p = 0; p < known.Length; p++) known[p] = rgba[p * 4 + 3] != 0;
        for (int pass = 0; pass < passes; pass++)
        {
            // Fills are gathered and applied after the scan, so a pass sees only what was known
            // when it began. Writing at once would carry colour further along the scan direction
            // in a single pass.
            var fill = new List<(int, byte, byte, byte)>();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    int p = y * width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // Neighbours outside the image are skipped, not wrapped, so a corner
                            // pixel has at most three.
                            if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx]) continue;
                            int q = ny * width + nx;
                            r += rgba[q * 4]; g += rgba[q * 4 + 1]; b += rgba[q * 4 + 2]; n++;
                        }
                    // Integer division rounds down: 10 and 13 average to 11. A pixel with no known
                    // neighbour waits for a later pass.
                    if (n > 0) fill.Add((p, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            foreach (var (p, r, g, b) in fill)
            {
                // Alpha stays at zero, so a filled pixel remains invisible while its colour feeds
                // the next pass.
                rgba[p * 4] = r; rgba[p * 4 + 1] = g; rgba[p * 4 + 2] = b;
                known[p] = true;
            }
        }
    }

    /// <summary>
    /// The values are width, height, seed and passes; single-pixel and narrow images exercise the
    /// borders.
    /// </summary>
    public static TheoryData<int, int, int, int> Patterns() => new()
    {
        { 1, 1, 1, 2 }, { 7, 5, 2, 2 }, { 32, 17, 3, 2 }, { 40, 40, 4, 3 }, { 64, 9, 5, 1 }, { 3, 50, 6, 2 },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Scattered_dots_and_holes_bleed_as_the_plain_form_does(int width, int height, int seed, int passes)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            // About one pixel in seven becomes a dot; the rest stay all zero.
            if (random.Next(7) != 0) continue;
            pixels[p * 4] = (byte)random.Next(256);
            pixels[p * 4 + 1] = (byte)random.Next(256);
            pixels[p * 4 + 2] = (byte)random.Next(256);
            // Next(255) gives 0 to 254, so the added 1 keeps each dot's alpha above zero.
            pixels[p * 4 + 3] = (byte)(1 + random.Next(255));
        }
        var expected = (byte[])pixels.Clone();
        Reference(expected, width, height, passes);
        PixelOps.BleedIntoTransparent(pixels, width, height, passes);
        Assert.Equal(expected, pixels);
    }

    [Fact]
    public void A_painted_figure_bleeds_as_the_plain_form_does()
    {
        var part = new PenguinFigure(PenguinKind.Macaroni, 4).Parts().First(p => p.Part.Part == "marking");
        var info = new SKImageInfo(part.Part.Width, part.Part.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the bitmap's pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            FigurePart.PaintInWindow(canvas, part.Part, part.Paint);
        }
        var pixels = bitmap.GetPixelSpan().ToArray();
        var expected = (byte[])pixels.Clone();
        // The call below leaves out the pass count, so this 2 has to agree with the default there.
        Reference(expected, info.Width, info.Height, 2);
        PixelOps.BleedIntoTransparent(pixels, info.Width, info.Height);
        Assert.Equal(expected, pixels);
    }
}

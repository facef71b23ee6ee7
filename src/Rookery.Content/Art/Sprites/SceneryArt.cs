/*
 * Draws shared scenery straight onto a canvas the caller supplies, in that canvas's own
 * coordinates. The methods are independent and keep no state, so the order that matters between
 * them is the caller's: what is painted later covers what came before. Each one builds its
 * outlines through Style.Path, takes its colours from Palette or the caller, and disposes its
 * paths and paints before returning.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>Pieces of Antarctic scenery the backdrops share: clouds, ice peaks, snowy hills, sparkles.</summary>
public static class SceneryArt
{
    /// <summary>A puffy cloud of overlapping circles with a pale blue underside, centred at (x, y).</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float scale)
    {
        // All the shapes go into one path, so the cloud gets a single shadow and gradient instead
        // of one per puff. At scale 1 it spans x - 76 to x + 84 and y - 54 to y + 36.
        using var shape = Style.Path(b =>
        {
            b.AddCircle(x - 46 * scale, y + 6 * scale, 30 * scale);
            b.AddCircle(x - 10 * scale, y - 14 * scale, 40 * scale);
            b.AddCircle(x + 32 * scale, y - 2 * scale, 34 * scale);
            b.AddCircle(x + 62 * scale, y + 12 * scale, 22 * scale);
            b.AddRoundRect(new SKRect(x - 70 * scale, y + 4 * scale, x + 80 * scale, y + 34 * scale), 15 * scale, 15 * scale);
        });
        Style.SoftShadow(canvas, shape, 0, 5 * scale, 10 * scale, Style.WithAlpha(Palette.Glacier, 0.18f));
        using var fill = Style.VerticalGradient(shape.Bounds, Palette.Snow, Style.Mix(Palette.Snow, Palette.IcePale, 0.8f));
        canvas.DrawPath(shape, fill);
    }

    /// <summary>A far range of ice peaks with flanks that spread towards their foot at <paramref name="baseY"/>.</summary>
    public static void IcePeaks(SKCanvas canvas, float baseY, float bottom)
    {
        (float X, float Top, float Half)[] peaks = [(30, 420, 150), (200, 360, 190), (370, 430, 150), (510, 385, 160)];
        // Summits and half-widths are fixed, so baseY must be larger than 430, the lowest summit,
        // for every peak to have height. Neighbours overlap and are painted left to right: the
        // second starts at x = 10 and covers part of the first, which ends at 180.
        foreach (var (x, top, half) in peaks)
        {
            float h = baseY - top;
            // Control points near the foot make the flanks shallow below and steep above. With
            // baseY 600 the first peak has h = 180, and its left control lands at (-12, 560.4).
            var leftControl = new SKPoint(x - half * 0.28f, baseY - h * 0.22f);
            var rightControl = new SKPoint(x + half * 0.28f, baseY - h * 0.22f);
            using var peak = Style.Path(b =>
            {
                b.MoveTo(x - half, baseY);
                b.QuadTo(leftControl, new SKPoint(x - 9, top + 5));
                b.QuadTo(x, top - 3, x + 9, top + 5);
                b.QuadTo(rightControl, new SKPoint(x + half, baseY));
                b.LineTo(x + half, bottom);
                b.LineTo(x - half, bottom);
                b.Close();
            });
            using (var ice = Style.VerticalGradient(new SKRect(0, top, 1, baseY), Palette.IceBlue, Palette.IceMid))
                canvas.DrawPath(peak, ice);
            // The sunlit flank, then a cap of snow on the summit.
            using var lit = Style.Path(b =>
            {
                b.MoveTo(x - 9, top + 5);
                // Running the left flank backwards through the same control point retraces the
                // peak's edge exactly, so the light meets the outline.
                b.QuadTo(leftControl, new SKPoint(x - half, baseY));
                b.LineTo(x - half * 0.3f, baseY);
                b.QuadTo(x - half * 0.08f, baseY - h * 0.5f, x - 9, top + 5);
                b.Close();
            });
            using (var light = Style.Fill(Style.WithAlpha(Palette.IceWhite, 0.5f)))
                canvas.DrawPath(lit, light);
            using var cap = Style.Path(b =>
            {
                b.MoveTo(x - 22, top + 24);
                b.QuadTo(x - 10, top - 2, x, top - 1);
                b.QuadTo(x + 10, top - 2, x + 22, top + 24);
                b.QuadTo(x + 12, top + 18, x + 5, top + 27);
                b.QuadTo(x - 4, top + 17, x - 12, top + 28);
                b.QuadTo(x - 16, top + 20, x - 22, top + 24);
                b.Close();
            });
            using (var snow = Style.Fill(Style.WithAlpha(Palette.Snow, 0.95f)))
                canvas.DrawPath(cap, snow);
        }
    }

    /// <summary>
    /// A snowy hill through the given ridge points (smoothed), filled down to the bottom, with a soft
    /// shadow cast on what lies behind it and a gentle shade towards its foot.
    /// </summary>
    public static void Hill(SKCanvas canvas, float shadeFrom, (float X, float Y)[] ridge, SKColor face, SKColor shade, float bottom)
    {
        // The ridge needs at least one point, and its X values should rise or the outline folds
        // back. Both controls of a segment share its middle x, so the curve is level at each ridge
        // point and never overshoots: an inner segment from (100, 500) to (300, 460) passes (200,
        // 480).
        using var hill = Style.Path(b =>
        {
            b.MoveTo(ridge[0].X - 10, ridge[0].Y);
            for (int i = 0; i < ridge.Length - 1; i++)
            {
                var (x0, y0) = ridge[i];
                var (x1, y1) = ridge[i + 1];
                float mx = (x0 + x1) / 2;
                b.CubicTo(mx, y0, mx, y1, x1, y1);
            }
            b.LineTo(ridge[^1].X + 10, ridge[^1].Y);
            b.LineTo(ridge[^1].X + 10, bottom + 10);
            b.LineTo(ridge[0].X - 10, bottom + 10);
            b.Close();
        });
        Style.SoftShadow(canvas, hill, 0, -6, 14, Style.WithAlpha(Palette.Glacier, 0.22f));
        using var fill = Style.VerticalGradient(new SKRect(0, shadeFrom - 60, 1, bottom), face, Style.Mix(face, shade, 0.7f));
        canvas.DrawPath(hill, fill);
        // A bright rim along the ridge, where the low sun catches the snow.
        using var rim = Style.Stroke(Style.WithAlpha(Palette.Snow, 0.9f), 3f);
        // The ridge is traced again as an open path, because stroking the closed hill would also
        // outline its sides and foot. Both loops must stay alike or the rim leaves the edge.
        using var ridgeLine = Style.Path(b =>
        {
            b.MoveTo(ridge[0].X - 10, ridge[0].Y);
            for (int i = 0; i < ridge.Length - 1; i++)
            {
                var (x0, y0) = ridge[i];
                var (x1, y1) = ridge[i + 1];
                float mx = (x0 + x1) / 2;
                b.CubicTo(mx, y0, mx, y1, x1, y1);
            }
        });
        canvas.DrawPath(ridgeLine, rim);
    }

    /// <summary>Small four-pointed glints scattered over an area, the same every run.</summary>
    public static void Sparkles(SKCanvas canvas, SKRect area, int count, int seed)
    {
        // Each sparkle takes three draws in the order x, y, r. An extra draw would move the later
        // ones, while a higher count only adds more at the end.
        var random = new Random(seed);
        using var paint = Style.Fill(Style.WithAlpha(Palette.Snow, 0.95f));
        using var glow = Style.Fill(Style.WithAlpha(Palette.IceMid, 0.35f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + (float)random.NextDouble() * area.Width;
            float y = area.Top + (float)random.NextDouble() * area.Height;
            float r = 2.5f + (float)random.NextDouble() * 3.5f;
            canvas.DrawCircle(x, y, r * 1.2f, glow);
            using var star = Style.Path(b =>
            {
                // Controls at the centre pull the sides inwards: with r = 5 the tips lie 8 away,
                // but each side's middle is only 2 across and 2 down or up.
                b.MoveTo(x, y - r * 1.6f);
                b.QuadTo(x, y, x + r * 1.6f, y);
                b.QuadTo(x, y, x, y + r * 1.6f);
                b.QuadTo(x, y, x - r * 1.6f, y);
                b.QuadTo(x, y, x, y - r * 1.6f);
                b.Close();
            });
            canvas.DrawPath(star, paint);
        }
    }
}

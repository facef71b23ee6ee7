using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>Small shapes shared by the effects and the grounds: sparkles, stars, hearts.</summary>
public static class EffectShapes
{
    /// <summary>A four-pointed twinkle with a soft glow, centred on (cx, cy).</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, bool glow = true)
    {
        if (glow)
        {
            using var halo = Style.RadialGradient(new SKPoint(cx, cy), radius * 0.9f, Style.WithAlpha(colour, 0.55f), Style.WithAlpha(colour, 0f));
            canvas.DrawCircle(cx, cy, radius * 0.9f, halo);
        }
        using var star = SparklePath(cx, cy, radius);
        using var fill = Style.Fill(colour);
        canvas.DrawPath(star, fill);
        Style.Oval(canvas, cx, cy, radius * 0.16f, radius * 0.16f, Style.Lighten(colour, 0.8f));
    }

    public static SKPath SparklePath(float cx, float cy, float radius) => Style.Path(b =>
    {
        float waist = radius * 0.2f;
        b.MoveTo(cx, cy - radius);
        b.QuadTo(cx + waist, cy - waist, cx + radius, cy);
        b.QuadTo(cx + waist, cy + waist, cx, cy + radius);
        b.QuadTo(cx - waist, cy + waist, cx - radius, cy);
        b.QuadTo(cx - waist, cy - waist, cx, cy - radius);
        b.Close();
    });

    /// <summary>A five-pointed star with rounded points.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, float rotationDegrees = -90f) => Style.Path(b =>
    {
        for (int i = 0; i < 10; i++)
        {
            float a = (rotationDegrees + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
    });

    /// <summary>A gold star with a darker edge and a shine, as the pop-ups use.</summary>
    public static void GoldStar(SKCanvas canvas, float cx, float cy, float outer, SKColor? colour = null)
    {
        var face = colour ?? Palette.Gold;
        using var star = StarPath(cx, cy, outer, outer * 0.5f);
        DropShadow(canvas, star, 0, outer * 0.08f, outer * 0.15f);
        using (var fill = Style.VerticalGradient(star.Bounds, Style.Lighten(face, 0.35f), face))
            canvas.DrawPath(star, fill);
        using (var edge = Style.Stroke(Style.Darken(face, 0.25f), Math.Max(1.5f, outer * 0.08f)))
            canvas.DrawPath(star, edge);
        Style.Oval(canvas, cx - outer * 0.2f, cy - outer * 0.25f, outer * 0.16f, outer * 0.1f, Style.WithAlpha(SKColors.White, 0.8f));
    }

    public static SKPath HeartPath(float cx, float cy, float size) => Style.Path(b =>
    {
        float s = size;
        b.MoveTo(cx, cy + s * 0.9f);
        b.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 0.95f, cx, cy - s * 0.42f);
        b.CubicTo(cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        b.Close();
    });

    /// <summary>
    /// A soft drop shadow without a blur: the shape three times, offset a little further each time and
    /// fainter, under it. Blurs cost many times more to paint, and the board paints hundreds of shadows.
    /// </summary>
    public static void DropShadow(SKCanvas canvas, SKPath shape, float dx, float dy, float spread)
    {
        foreach (var (k, alpha) in new[] { (1.6f, 0.1f), (1f, 0.14f), (0.5f, 0.18f) })
        {
            canvas.Save();
            canvas.Translate(dx * k, dy * k + spread * (k - 1f) * 0.3f);
            using var paint = Style.Fill(Style.WithAlpha(Palette.Shadow, alpha));
            canvas.DrawPath(shape, paint);
            canvas.Restore();
        }
    }

    /// <summary>The contact shadow under a standing figure: three nested ovals, darker to the middle.</summary>
    public static void ContactShadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        foreach (var (k, alpha) in new[] { (1.12f, 0.1f), (0.9f, 0.12f), (0.66f, 0.14f) })
            Style.Oval(canvas, cx, cy, rx * k, ry * k, Style.WithAlpha(Palette.Shadow, alpha));
    }
}

using SkiaSharp;

namespace Rookery.Content.Art;

/// <summary>
/// Drawing helpers for the soft flat look: anti-aliased fills, rounded shapes, gentle drop shadows and
/// plates. Every call makes its own paint objects, so painters stay safe to run side by side.
/// </summary>
public static class Style
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint VerticalGradient(SKRect bounds, SKColor top, SKColor bottom)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            new[] { top, bottom }, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint RadialGradient(SKPoint centre, float radius, SKColor inner, SKColor outer)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, new[] { inner, outer }, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    /// <summary>Moves a colour towards white by <paramref name="amount"/> (0..1).</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>Moves a colour towards deep navy (not black, which would look muddy) by <paramref name="amount"/>.</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x14, 0x22, 0x3A), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKPath RoundRectPath(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }

    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return builder.Detach();
    }

    /// <summary>Builds a path in one expression: <c>Style.Path(b => { b.MoveTo(..); ... })</c>.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Oval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A blurred, offset copy of the shape's silhouette; draw it before the shape itself.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath shape, float dx, float dy, float blur, SKColor? color = null)
    {
        using var paint = Fill(color ?? Palette.Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur * 0.5f));
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>A blurred oval on the ground, the contact shadow under a standing figure.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float blur = 6f, SKColor? color = null)
    {
        using var shape = OvalPath(cx, cy, rx, ry);
        SoftShadow(canvas, shape, 0, 0, blur, color);
    }

    /// <summary>Fills a shape after its soft drop shadow.</summary>
    public static void FillWithShadow(SKCanvas canvas, SKPath shape, SKPaint fill, float dx = 0f, float dy = 4f, float blur = 8f)
    {
        SoftShadow(canvas, shape, dx, dy, blur);
        canvas.DrawPath(shape, fill);
    }

    /// <summary>A shadow cast inwards from the top of a shape, as when a surface is pressed in.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath shape, float depth, float blur, SKColor color)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        var b = shape.Bounds;
        using var ring = Path(r =>
        {
            r.FillType = SKPathFillType.EvenOdd;
            r.AddRect(new SKRect(b.Left - 40, b.Top - 40, b.Right + 40, b.Bottom + 40));
            r.AddPath(shape);
        });
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur * 0.5f));
        canvas.Translate(0, depth);
        canvas.DrawPath(ring, paint);
        canvas.Restore();
    }

    /// <summary>
    /// A rounded plate: a darker lip below a lighter face, a gloss band on top and a thin light rim,
    /// over a soft shadow. Pressed, the face sinks onto the lip and darkens.
    /// </summary>
    public static void Plate(SKCanvas canvas, SKRect bounds, float radius, SKColor face, bool pressed, float lip = 8f)
    {
        var lipColor = Darken(face, 0.28f);
        var faceTop = pressed ? Darken(face, 0.10f) : Lighten(face, 0.18f);
        var faceBottom = pressed ? Darken(face, 0.16f) : face;
        float sink = pressed ? lip * 0.75f : 0f;

        var lipRect = new SKRect(bounds.Left, bounds.Top + lip, bounds.Right, bounds.Bottom);
        var faceRect = new SKRect(bounds.Left, bounds.Top + sink, bounds.Right, bounds.Bottom - lip + sink);

        using (var lipPath = RoundRectPath(lipRect, radius))
        {
            SoftShadow(canvas, lipPath, 0, pressed ? 1.5f : 3f, pressed ? 4f : 7f);
            using var lipPaint = Fill(lipColor);
            canvas.DrawPath(lipPath, lipPaint);
        }

        using var facePath = RoundRectPath(faceRect, radius);
        using (var facePaint = VerticalGradient(faceRect, faceTop, faceBottom))
            canvas.DrawPath(facePath, facePaint);

        if (pressed)
        {
            InnerShadow(canvas, facePath, 9f, 10f, WithAlpha(Darken(face, 0.75f), 0.8f));
        }
        else
        {
            var gloss = new SKRect(faceRect.Left + radius * 0.45f, faceRect.Top + 5, faceRect.Right - radius * 0.45f,
                faceRect.Top + Math.Min(faceRect.Height * 0.42f, radius * 0.9f));
            using var glossPaint = VerticalGradient(gloss, WithAlpha(SKColors.White, 0.55f), WithAlpha(SKColors.White, 0.05f));
            float gr = Math.Min(gloss.Height * 0.5f, radius * 0.6f);
            canvas.DrawRoundRect(gloss, gr, gr, glossPaint);
        }

        var rim = faceRect;
        rim.Inflate(-1.5f, -1.5f);
        using var rimPaint = Stroke(WithAlpha(SKColors.White, pressed ? 0.25f : 0.6f), 2f);
        canvas.DrawRoundRect(rim, radius - 1.5f, radius - 1.5f, rimPaint);
    }

    /// <summary>The two white dots that make an eye look wet and alive.</summary>
    public static void EyeShine(SKCanvas canvas, float cx, float cy, float eyeRadius)
    {
        Oval(canvas, cx - eyeRadius * 0.32f, cy - eyeRadius * 0.36f, eyeRadius * 0.36f, eyeRadius * 0.36f, SKColors.White);
        Oval(canvas, cx + eyeRadius * 0.3f, cy + eyeRadius * 0.32f, eyeRadius * 0.16f, eyeRadius * 0.16f, WithAlpha(SKColors.White, 0.85f));
    }
}

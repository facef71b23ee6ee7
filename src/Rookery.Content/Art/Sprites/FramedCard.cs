using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The sliced card behind popups, the video panel and the result board: a rim with a soft shadow, a
/// snowy face inside it with an inner shadow, a line (solid or stitched) inside the face and a gloss
/// along the rim's top. Each card sets its own colours and sizes; the defaults are the large cards'.
/// </summary>
public sealed record FramedCard
{
    public required SKRect Body { get; init; }
    public required float Radius { get; init; }
    public required SKColor RimTop { get; init; }
    public required SKColor RimBottom { get; init; }
    public required SKColor FaceBottom { get; init; }
    public required SKColor LineColor { get; init; }
    public required float LineInset { get; init; }
    public required (float Depth, float Blur, SKColor Color) FaceShadow { get; init; }

    public SKColor FaceTop { get; init; } = Palette.Snow;
    public (float Dy, float Blur) Shadow { get; init; } = (8f, 18f);
    public float FaceInset { get; init; } = 9f;
    public float LineWidth { get; init; } = 3f;

    /// <summary>Dash and gap of a stitched line; null draws it solid.</summary>
    public float[]? Stitch { get; init; }

    /// <summary>True draws the line over the face's inner shadow, false under it.</summary>
    public bool LineOverFaceShadow { get; init; } = true;

    public float GlossInset { get; init; } = 2f;
    public float GlossWidth { get; init; } = 2.5f;
    public float GlossAlpha { get; init; } = 0.85f;

    /// <summary>How far down the gloss fades out, in radii.</summary>
    public float GlossReach { get; init; } = 1.3f;

    public void Paint(SKCanvas canvas)
    {
        using var shape = Style.RoundRectPath(Body, Radius);
        Style.SoftShadow(canvas, shape, 0f, Shadow.Dy, Shadow.Blur);
        using (var rim = Style.VerticalGradient(Body, RimTop, RimBottom))
            canvas.DrawPath(shape, rim);

        var face = Body;
        face.Inflate(-FaceInset, -FaceInset);
        using var faceShape = Style.RoundRectPath(face, Radius - FaceInset);
        using (var snow = Style.VerticalGradient(face, FaceTop, FaceBottom))
            canvas.DrawPath(faceShape, snow);

        if (LineOverFaceShadow) PaintFaceShadow(canvas, faceShape);
        var inner = face;
        inner.Inflate(-LineInset, -LineInset);
        float innerRadius = Radius - FaceInset - LineInset;
        using (var line = Style.Stroke(LineColor, LineWidth))
        {
            if (Stitch != null) line.PathEffect = SKPathEffect.CreateDash(Stitch, 0f);
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, line);
        }
        if (!LineOverFaceShadow) PaintFaceShadow(canvas, faceShape);

        var top = Body;
        top.Inflate(-GlossInset, -GlossInset);
        using var gloss = Style.Stroke(SKColors.White, GlossWidth);
        gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top.Top), new SKPoint(0, top.Top + Radius * GlossReach),
            [Style.WithAlpha(SKColors.White, GlossAlpha), Style.WithAlpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(top, Radius - GlossInset, Radius - GlossInset, gloss);
    }

    private void PaintFaceShadow(SKCanvas canvas, SKPath faceShape) =>
        Style.InnerShadow(canvas, faceShape, FaceShadow.Depth, FaceShadow.Blur, FaceShadow.Color);
}

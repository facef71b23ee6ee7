/*
 * Registers one backdrop painter with the main atlas and paints the scene from back to front: sky
 * and clouds, sea with glints and floes, the snowfield with its icy lip, then drifts and sparkles.
 * The order matters because later layers cover the overlapping edges of earlier ones. Horizon and
 * Shore tie the layers together, while Floe and Drift draw repeated shapes where Paint places
 * them. Nothing is kept between calls; the layers meet only on the canvas.
 */
using Rookery.Assets.Atlases;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The farm's backdrop: a strip of sky and calm sea behind a glacier edge, and a wide snowfield with
/// soft drifts. Painted at half the design size; the screen shows it doubled.
/// </summary>
public static class MainBackgroundArt
{
    /// <summary>
    /// The registered sprite size and also the extent Paint lays out against. Clouds and drifts use
    /// literal positions, such as the drift at y 905, so they stay put if these numbers change.
    /// </summary>
    public const int Width = 540;
    public const int Height = 960;

    private const float Horizon = 170f;
    private const float Shore = 215f;

    public static void Register(ArtRegistry registry) =>
        registry.Atlas(SceneArt.MainAtlas).Add(SceneArt.MainBackground, Width, Height, Paint);

    public static void Paint(SKCanvas canvas)
    {
        // The gradient ends at Horizon but the rectangle runs 2 further, so the sea, painted later
        // from Horizon down, overlaps it and leaves no seam.
        using (var sky = Style.VerticalGradient(new SKRect(0, 0, Width, Horizon), Palette.SkyTop, Palette.SkyBottom))
            canvas.DrawRect(new SKRect(0, 0, Width, Horizon + 2), sky);
        SceneryArt.Cloud(canvas, 90, 70, 0.55f);
        SceneryArt.Cloud(canvas, 420, 105, 0.45f);

        // Reaches 20 past Shore because the snow's wavy edge dips below that line. The edge's
        // control points go no lower than Shore + 14, so no gap opens.
        using (var sea = Style.VerticalGradient(new SKRect(0, Horizon, Width, Shore + 20), Palette.IceDeep, Palette.Glacier))
            canvas.DrawRect(new SKRect(0, Horizon, Width, Shore + 20), sea);
        using (var glint = Style.Stroke(Style.WithAlpha(Palette.IceWhite, 0.5f), 2f))
        {
            canvas.DrawLine(60, Horizon + 14, 120, Horizon + 14, glint);
            canvas.DrawLine(300, Horizon + 24, 380, Horizon + 24, glint);
            canvas.DrawLine(180, Horizon + 36, 220, Horizon + 36, glint);
        }

        // Small floes on the water.
        Floe(canvas, 460, Horizon + 22, 34, 8);
        Floe(canvas, 250, Horizon + 12, 22, 5);

        // The snowfield, edged by a bright lip of ice where it meets the sea.
        using var field = Style.Path(b =>
        {
            // The sides and bottom lie 10 outside the canvas, so the lip stroked round the whole
            // outline shows only along the shore.
            b.MoveTo(-10, Shore + 10);
            b.CubicTo(120, Shore - 8, 220, Shore + 14, 330, Shore + 2);
            b.CubicTo(420, Shore - 8, 480, Shore + 6, Width + 10, Shore - 4);
            b.LineTo(Width + 10, Height + 10);
            b.LineTo(-10, Height + 10);
            b.Close();
        });
        Style.SoftShadow(canvas, field, 0, -5, 12, Style.WithAlpha(Palette.Sea, 0.35f));
        using (var snow = Style.VerticalGradient(new SKRect(0, Shore, Width, Height), Palette.Snow, Style.Mix(Palette.SnowShade, Palette.IcePale, 0.5f)))
            canvas.DrawPath(field, snow);
        using (var lip = Style.Stroke(Palette.IceBlue, 5f))
        {
            canvas.Save();
            // Clipping comes before the shift, so the clip keeps the true outline while the 5-wide
            // stroke moves down to cover about 0.5 to 5.5 below the edge.
            canvas.ClipPath(field, antialias: true);
            canvas.Translate(0, 3);
            canvas.DrawPath(field, lip);
            canvas.Restore();
        }

        // Drifts: low soft mounds shaded on their lower side.
        Drift(canvas, 110, 380, 140, 40);
        Drift(canvas, 430, 470, 120, 34);
        Drift(canvas, 200, 905, 200, 46);
        Drift(canvas, 470, 830, 110, 32);

        SceneryArt.Sparkles(canvas, new SKRect(0, Shore + 20, Width, Height), 22, seed: 11);
    }

    private static void Floe(SKCanvas canvas, float x, float y, float rx, float ry)
    {
        Style.Oval(canvas, x, y + 2, rx, ry, Style.WithAlpha(Palette.Sea, 0.6f));
        Style.Oval(canvas, x, y, rx, ry, Palette.IceWhite);
    }

    /// <summary>A low mound of snow: lit on top, its shade on the ground fading out below it.</summary>
    private static void Drift(SKCanvas canvas, float x, float y, float rx, float ry)
    {
        using (var shade = Style.Fill(Style.WithAlpha(Palette.IceMid, 0.28f)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f);
            canvas.DrawOval(x + rx * 0.08f, y + ry * 0.15f, rx * 1.02f, ry * 0.55f, shade);
        }
        using var mound = Style.Path(b =>
        {
            // The crest rises about one ry above y and the base sags about 0.18 ry below it: with
            // y 380 and ry 40 the mound spans roughly 339 to 387.
            b.MoveTo(x - rx, y);
            b.CubicTo(x - rx * 0.6f, y - ry * 1.3f, x + rx * 0.5f, y - ry * 1.4f, x + rx, y);
            b.QuadTo(x, y + ry * 0.35f, x - rx, y);
            b.Close();
        });
        using var fill = Style.VerticalGradient(mound.Bounds, Palette.Snow, Style.Mix(Palette.Snow, Palette.SnowShade, 0.6f));
        canvas.DrawPath(mound, fill);
        using var rim = Style.Stroke(Style.WithAlpha(Palette.Snow, 0.95f), 2.5f);
        using var top = Style.Path(b =>
        {
            b.MoveTo(x - rx * 0.8f, y - ry * 0.45f);
            b.CubicTo(x - rx * 0.5f, y - ry * 1.05f, x + rx * 0.3f, y - ry * 1.1f, x + rx * 0.6f, y - ry * 0.55f);
        });
        canvas.DrawPath(top, rim);
    }
}

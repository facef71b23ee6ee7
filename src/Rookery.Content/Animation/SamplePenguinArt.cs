/*
 * Fills one atlas with named cells, each paired with a width, a height and a painter that draws to
 * fit that size, with y running down. SpriteAnimationCatalog calls Register, and SamplePenguinRig
 * then reaches the cells through AtlasName and the same name strings. The painters share no state,
 * so their order in the chain doesn't affect what each one draws.
 */
using Rookery.Content.Art;
using SkiaSharp;

namespace Rookery.Content.Animation;

/// <summary>
/// The pieces of the sample penguin rig, each painted on its own so the rig can move it: a body with
/// the white face and belly, a flipper (the right one is the left one mirrored), a foot, open and
/// closed eyes, a beak, a ground shadow and a sparkle for the level-up.
/// </summary>
public static class SamplePenguinArt
{
    public const string AtlasName = "SamplePenguin";

    /// <summary>
    /// SamplePenguinRig repeats these names as strings, so rename a cell in both places. Its pivots
    /// are fractions of the cell, so a new size moves the joints: the flipper's pivotY of 0.94 in
    /// 74 units puts the shoulder about 4.4 below the top edge.
    /// </summary>
    public static void Register(ArtRegistry registry) =>
        registry.Atlas(AtlasName)
            .Add("body", 124, 152, PaintBody)
            .Add("flipper", 32, 74, PaintFlipper)
            .Add("foot", 46, 22, PaintFoot)
            .Add("eyes_open", 64, 28, c => PaintEyes(c, open: true))
            .Add("eyes_closed", 64, 28, c => PaintEyes(c, open: false))
            .Add("beak", 30, 20, PaintBeak)
            .Add("shadow", 116, 30, PaintShadow)
            .Add("sparkle", 44, 44, PaintSparkle);

    private static void PaintBody(SKCanvas canvas)
    {
        // The outline mirrors about x = 62, half the cell's width, so the body has no sideways
        // lean around its pivot.
        using var body = Style.Path(b =>
        {
            b.MoveTo(62, 4);
            b.CubicTo(100, 4, 120, 58, 120, 100);
            b.CubicTo(120, 136, 96, 150, 62, 150);
            b.CubicTo(28, 150, 4, 136, 4, 100);
            b.CubicTo(4, 58, 24, 4, 62, 4);
            b.Close();
        });
        using (var ink = Style.RadialGradient(new SKPoint(44, 34), 130, Palette.InkShine, Palette.Ink))
            canvas.DrawPath(body, ink);

        // The clip keeps the white inside the outline, and Restore lifts it before the cheeks and
        // sheen are drawn.
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        // Circles, oval and rectangle go into one path so that a single gradient runs across face
        // and belly without seams.
        using (var white = Style.Path(w =>
        {
            w.AddCircle(46, 46, 22);
            w.AddCircle(78, 46, 22);
            w.AddOval(new SKRect(20, 50, 104, 146));
            w.AddRect(new SKRect(46, 46, 78, 80));
        }))
        using (var belly = Style.VerticalGradient(new SKRect(0, 24, 124, 152), Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(white, belly);
        canvas.Restore();

        Style.Oval(canvas, 28, 66, 8, 5, Style.WithAlpha(Palette.Blush, 0.75f));
        Style.Oval(canvas, 96, 66, 8, 5, Style.WithAlpha(Palette.Blush, 0.75f));

        canvas.Save();
        // Turning about the oval's own centre (42, 22) tilts it in place instead of swinging it
        // across the body.
        canvas.RotateDegrees(-28, 42, 22);
        using (var sheen = Style.Fill(Style.WithAlpha(SKColors.White, 0.16f)))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawOval(42, 22, 14, 6, sheen);
        }
        canvas.Restore();
    }

    private static void PaintFlipper(SKCanvas canvas)
    {
        using var shape = Style.Path(f =>
        {
            f.MoveTo(16, 2);
            f.CubicTo(28, 2, 30, 30, 26, 52);
            f.CubicTo(23, 66, 18, 72, 12, 72);
            f.CubicTo(5, 72, 2, 60, 3, 44);
            f.CubicTo(4, 22, 6, 2, 16, 2);
            f.Close();
        });
        // Taking the gradient's box from the path keeps the shading fitted to the outline if its
        // points change.
        using var fill = Style.VerticalGradient(shape.Bounds, Palette.InkSoft, Palette.Ink);
        canvas.DrawPath(shape, fill);
    }

    private static void PaintFoot(SKCanvas canvas)
    {
        using (var foot = Style.VerticalGradient(new SKRect(2, 2, 44, 20), Palette.Peach, Palette.Orange))
            canvas.DrawOval(23, 11, 21, 9, foot);
        using var toe = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.7f), 1.6f);
        // The toe lines stand 7 either side of the centre x = 23, so they match in the mirrored
        // right foot.
        canvas.DrawLine(16, 13, 16, 19, toe);
        canvas.DrawLine(30, 13, 30, 19, toe);
    }

    /// <summary>
    /// Both states share the cell size and the centres 16 and 48, so swapping the sprite for a
    /// blink doesn't shift the eyes.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "Each paint is a using declaration, disposed every pass of the loop; the analyzer does not follow those in loop bodies.")]
    private static void PaintEyes(SKCanvas canvas, bool open)
    {
        foreach (float cx in new[] { 16f, 48f })
        {
            if (open)
            {
                Style.Oval(canvas, cx, 14, 7.5f, 9.5f, Palette.Ink);
                Style.EyeShine(canvas, cx, 14, 8f);
            }
            else
            {
                using var lid = Style.Stroke(Palette.Ink, 3.2f);
                using var arc = Style.Path(a =>
                {
                    a.MoveTo(cx - 7, 16);
                    // The curve reaches only halfway to its control point: from y 16 towards 6,
                    // the lid peaks at y 11.
                    a.QuadTo(cx, 6, cx + 7, 16);
                });
                canvas.DrawPath(arc, lid);
            }
        }
    }

    private static void PaintBeak(SKCanvas canvas)
    {
        using var beak = Style.Path(b =>
        {
            b.MoveTo(3, 5);
            b.QuadTo(15, 0, 27, 5);
            b.QuadTo(21, 17, 15, 19);
            b.QuadTo(9, 17, 3, 5);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(new SKRect(3, 0, 27, 19), Palette.Butter, Palette.Orange))
            canvas.DrawPath(beak, fill);
        // Stroked after the fill so that the full line width shows.
        using var edge = Style.Stroke(Palette.OrangeDeep, 1.4f);
        canvas.DrawPath(beak, edge);
    }

    private static void PaintShadow(SKCanvas canvas) => Style.GroundShadow(canvas, 58, 15, 48, 8, blur: 8f);

    private static void PaintSparkle(SKCanvas canvas)
    {
        // Control points close to the centre (22, 22) pull the sides inward, leaving four sharp
        // tips. The shape is symmetric about that centre, so it spins evenly on the rig's default
        // pivot.
        using var star = Style.Path(s =>
        {
            s.MoveTo(22, 2);
            s.QuadTo(25, 19, 42, 22);
            s.QuadTo(25, 25, 22, 42);
            s.QuadTo(19, 25, 2, 22);
            s.QuadTo(19, 19, 22, 2);
            s.Close();
        });
        // The blurred copy goes down first; the crisp star then covers its middle and leaves a
        // halo.
        using (var glow = Style.Fill(Style.WithAlpha(Palette.Butter, 0.5f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawPath(star, glow);
        }
        using var fill = Style.RadialGradient(new SKPoint(22, 22), 20, SKColors.White, Palette.Gold);
        canvas.DrawPath(star, fill);
    }
}

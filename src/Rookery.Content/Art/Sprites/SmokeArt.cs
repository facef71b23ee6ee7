/*
 * Registers the "Smoke" atlas and paints its pictures with fixed coordinates on a Skia canvas.
 * Register gives the registry a name, a size and a paint callback for each picture, and the two
 * button states also get a slicing border. PaintPenguin works from back to front: shadow,
 * flippers, body, clipped white front, sheen, feet, then the face. It is public because
 * StandinTileArt paints the same bird and lays species markings over it, so the face and body
 * positions here are shared with that class.
 */
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>The first atlas: a penguin, a button plate in two states and a white square for solid fills.</summary>
public static class SmokeArt
{
    public const string AtlasName = "Smoke";
    public const int ButtonSize = 128;
    /// <summary>
    /// The plate starts 8 in from the side and its corner radius is 34, so a corner ends at 42
    /// across, inside this border of 44. A larger radius or inset needs a larger border, or the
    /// stretched middle would take in part of the curve.
    /// </summary>
    public const float ButtonBorder = 44f;

    public static void Register(ArtRegistry registry)
    {
        // Both button states share one border, so swapping normal for pressed does not move the
        // slices.
        var border = new Border(ButtonBorder, ButtonBorder, ButtonBorder, ButtonBorder);
        registry.Atlas(AtlasName)
            .Add("penguin", 200, 220, PaintPenguin)
            .Add("button_normal", ButtonSize, ButtonSize, c => PaintButton(c, pressed: false), border)
            .Add("button_pressed", ButtonSize, ButtonSize, c => PaintButton(c, pressed: true), border)
            .Add("white", 8, 8, c => c.Clear(SKColors.White));
    }

    private static void PaintButton(SKCanvas canvas, bool pressed) =>
        Style.Plate(canvas, new SKRect(8, 6, ButtonSize - 8, ButtonSize - 12), 34f, Palette.IceDeep, pressed, lip: 10f);

    /// <summary>
    /// Coordinates assume a canvas of 200 by 220 with the bird centred on x = 100. StandinTileArt
    /// places its rings, patches and plumes by these same numbers, so moving the eyes or the head
    /// means moving the markings too.
    /// </summary>
    public static void PaintPenguin(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, 100, 208, 64, 7, blur: 8f);

        // Flippers sit behind the body and peek out at the sides.
        PaintFlipper(canvas, 36, 124, 18);
        // The mirror of the left flipper: 36 and 164 lie equally far from 100, and the angle
        // changes sign so that this one also swings outward.
        PaintFlipper(canvas, 164, 124, -18);

        using var body = Style.Path(b =>
        {
            b.MoveTo(100, 12);
            b.CubicTo(150, 12, 174, 74, 174, 134);
            b.CubicTo(174, 178, 146, 196, 100, 196);
            b.CubicTo(54, 196, 26, 178, 26, 134);
            b.CubicTo(26, 74, 50, 12, 100, 12);
            b.Close();
        });
        // The gradient's centre is up and to the left of the body's middle, which puts the shine
        // on that shoulder.
        using (var ink = Style.RadialGradient(new SKPoint(78, 46), 150, Palette.InkShine, Palette.Ink))
            canvas.DrawPath(body, ink);

        // White face and belly, clipped to the body so they never cross its outline.
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        using (var white = Style.Path(w =>
        {
            w.AddCircle(78, 88, 31);
            w.AddCircle(122, 88, 31);
            w.AddOval(new SKRect(42, 90, 158, 190));
            w.AddRect(new SKRect(74, 88, 126, 130));
        }))
        {
            // Overlapping parts of one path would cancel out under even-odd; winding fill keeps the union.
            using var belly = Style.VerticalGradient(new SKRect(0, 56, 200, 206), Palette.Snow, Palette.SnowShade);
            canvas.DrawPath(white, belly);
        }
        // Drops the body clip. The feet reach below the body's lower edge at 196 and would be cut
        // off if it were still active.
        canvas.Restore();

        // A soft sheen on the crown.
        canvas.Save();
        // The pivot is the centre of the oval below, so the sheen tilts where it is instead of
        // travelling round the canvas.
        canvas.RotateDegrees(-28, 72, 36);
        using (var sheen = Style.Fill(Style.WithAlpha(SKColors.White, 0.16f)))
        {
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawOval(72, 36, 20, 9, sheen);
        }
        canvas.Restore();

        // Feet in front: a penguin stands on them.
        PaintFoot(canvas, 74, 199, -10);
        PaintFoot(canvas, 126, 199, 10);

        // Cheeks, eyes, beak.
        Style.Oval(canvas, 60, 110, 11, 7, Style.WithAlpha(Palette.Blush, 0.75f));
        Style.Oval(canvas, 140, 110, 11, 7, Style.WithAlpha(Palette.Blush, 0.75f));
        PaintEye(canvas, 80, 88);
        PaintEye(canvas, 120, 88);
        PaintBeak(canvas, 100, 103);
    }

    private static void PaintEye(SKCanvas canvas, float cx, float cy)
    {
        Style.Oval(canvas, cx, cy, 8.5f, 10.5f, Palette.Ink);
        Style.EyeShine(canvas, cx, cy, 9f);
    }

    private static void PaintBeak(SKCanvas canvas, float cx, float top)
    {
        using var beak = Style.Path(b =>
        {
            b.MoveTo(cx - 12, top);
            // A quadratic curve rises only half way to its control point: with top at 103 the
            // control is at 98 and the beak's upper edge peaks at 100.5.
            b.QuadTo(cx, top - 5, cx + 12, top);
            b.QuadTo(cx + 6, top + 12, cx, top + 14);
            b.QuadTo(cx - 6, top + 12, cx - 12, top);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(new SKRect(cx - 12, top - 5, cx + 12, top + 14), Palette.Butter, Palette.Orange))
            canvas.DrawPath(beak, fill);
        using var edge = Style.Stroke(Palette.OrangeDeep, 1.6f);
        canvas.DrawPath(beak, edge);
        using var mouth = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.8f), 1.4f);
        canvas.DrawLine(cx - 7, top + 4, cx + 7, top + 4, mouth);
    }

    private static void PaintFoot(SKCanvas canvas, float cx, float cy, float degrees)
    {
        canvas.Save();
        // Turns the foot about its own centre. The left foot gets -10 and the right 10, so the
        // outer ends dip by about 4. The toes are drawn before Restore and turn along with the
        // oval.
        canvas.RotateDegrees(degrees, cx, cy);
        using (var foot = Style.VerticalGradient(new SKRect(cx - 22, cy - 10, cx + 22, cy + 10), Palette.Peach, Palette.Orange))
            canvas.DrawOval(cx, cy, 22, 9.5f, foot);
        using var toe = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.7f), 1.6f);
        canvas.DrawLine(cx - 7, cy + 2, cx - 7, cy + 8, toe);
        canvas.DrawLine(cx + 7, cy + 2, cx + 7, cy + 8, toe);
        canvas.Restore();
    }

    private static void PaintFlipper(SKCanvas canvas, float cx, float cy, float degrees)
    {
        canvas.Save();
        // The pivot is near the shoulder, 34 above the oval's centre. With cy at 124 it is at y =
        // 90, and 18 degrees carry the lower end from (36, 164) to about (13, 160), out past the
        // body.
        canvas.RotateDegrees(degrees, cx, cy - 34);
        using (var shape = Style.OvalPath(cx, cy, 15, 40))
        using (var fill = Style.VerticalGradient(shape.Bounds, Palette.InkSoft, Palette.Ink))
            canvas.DrawPath(shape, fill);
        canvas.Restore();
    }
}

/*
 * Fills one atlas with named sprites, each added with a pixel size and a callback that paints it.
 * Register is the entry point; the species eggs and the sparkle are drawn by MenuFigures, the rest
 * by the private painters here. Those painters share no state and work in their sprite's own
 * pixels, y down, with literal coordinates. A size changed in Register therefore needs its
 * painter's numbers changed too. Layers go from back to front, so a shadow comes before the fill
 * that covers its middle.
 */
using Rookery.Assets.Atlases;
using Rookery.Assets.Penguins;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The egg atlas: one egg per species in species order, the golden title egg in its nest with a
/// sparkle, the lock of an unreleased egg, the window of four and the handle's groove and knob. The
/// game asks for these names.
/// </summary>
public static class EggSelectArt
{
    public const int EggWidth = 124;
    public const int EggHeight = 154;

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(EggSelectSprites.AtlasName);
        // The foreach variable is new on each pass, so each callback keeps its own species index.
        // The numbers passed are centre (62, 75) and size 104 by 132, which leaves 10 pixels at
        // each side, 9 above and 13 below.
        foreach (var species in Enumerable.Range(0, PenguinKinds.Count))
            atlas.Add(EggSelectSprites.Egg(species), EggWidth, EggHeight, c => MenuFigures.Egg(c, EggWidth / 2f, EggHeight / 2f - 2f, EggWidth - 20f, EggHeight - 22f, species));
        // Borders must enclose the rounded corners, or stretching would distort them. The window's
        // corners end at 6 + 48 = 54, inside 70; the track's end at 4 + 14 = 18, inside 22.
        atlas.Add(EggSelectSprites.TitleEgg, 150, 186, PaintGoldenEgg)
            .Add(EggSelectSprites.Nest, 240, 150, PaintNest)
            .Add(EggSelectSprites.Sparkle, 60, 60, c => MenuFigures.Sparkle(c, 30f, 30f, 26f, Palette.Gold))
            .Add(EggSelectSprites.Lock, 70, 82, PaintLock)
            .Add(EggSelectSprites.Window, 200, 236, PaintWindow, new Border(70, 70, 70, 70))
            .Add(EggSelectSprites.SliderTrack, 120, 44, PaintTrack, new Border(22, 0, 22, 0))
            .Add(EggSelectSprites.SliderKnob, 120, 120, PaintKnob);
    }

    private static void PaintGoldenEgg(SKCanvas canvas)
    {
        const float cx = 75f, cy = 92f, w = 128f, h = 164f;
        using var shell = Style.Path(b =>
        {
            float top = cy - h / 2f, bottom = cy + h / 2f, rx = w / 2f;
            b.MoveTo(cx, top);
            b.CubicTo(cx + rx * 0.95f, top, cx + rx * 1.05f, cy + h * 0.1f, cx + rx, cy + h * 0.18f);
            // Both control points lie at bottom (174), but the curve only gets three quarters of
            // the way there from y 121.5, so the shell ends near y 161 and leaves room for the
            // shadow.
            b.CubicTo(cx + rx * 0.95f, bottom, cx - rx * 0.95f, bottom, cx - rx, cy + h * 0.18f);
            b.CubicTo(cx - rx * 1.05f, cy + h * 0.1f, cx - rx * 0.95f, top, cx, top);
            b.Close();
        });
        Style.SoftShadow(canvas, shell, 0f, 5f, 9f);
        using (var gold = Style.RadialGradient(new SKPoint(cx - 26f, cy - 44f), h, Palette.Butter, Palette.OrangeDeep))
            canvas.DrawPath(shell, gold);
        canvas.Save();
        // Clipping lets the zigzag band run past the egg and still end exactly at its outline.
        canvas.ClipPath(shell, antialias: true);
        using (var band = Style.Fill(Style.WithAlpha(SKColors.White, 0.85f)))
        {
            using var zig = Style.Path(b =>
            {
                // Starts at x -53, well outside the shell, so the band's slanted ends are clipped
                // away.
                b.MoveTo(cx - w, cy + 8f);
                for (int i = 0; i <= 10; i++) b.LineTo(cx - w / 2f + i * w / 10f, cy + (i % 2 == 0 ? 0f : 16f));
                b.LineTo(cx + w, cy + 8f);
                b.LineTo(cx + w, cy + 30f);
                // Walks back from right to left to close the band as one outline. Its points share
                // the upper edge's x positions, 12.8 apart, and sit 22 lower (92 and 114, 108 and
                // 130), which keeps the thickness even.
                for (int i = 10; i >= 0; i--) b.LineTo(cx - w / 2f + i * w / 10f, cy + (i % 2 == 0 ? 22f : 38f));
                b.Close();
            });
            canvas.DrawPath(zig, band);
        }
        foreach (var (dx, dy) in new[] { (-30f, -40f), (22f, -24f), (-8f, 54f), (34f, 50f) })
            Style.Oval(canvas, cx + dx, cy + dy, 7f, 7f, Style.WithAlpha(Palette.Coral, 0.8f));
        canvas.Restore();
        Style.Oval(canvas, cx - 26f, cy - 46f, 14f, 10f, Style.WithAlpha(SKColors.White, 0.75f));
    }

    private static void PaintNest(SKCanvas canvas)
    {
        var straw = new SKColor(0xE8, 0xC0, 0x7A);
        var deep = new SKColor(0xB9, 0x86, 0x4A);
        using var bowl = Style.Path(b =>
        {
            b.MoveTo(14f, 60f);
            // The bowl's underside reaches y 127.5, and the return curve sags to y 75 to form the
            // hollow.
            b.CubicTo(30f, 150f, 210f, 150f, 226f, 60f);
            b.CubicTo(180f, 80f, 60f, 80f, 14f, 60f);
            b.Close();
        });
        Style.SoftShadow(canvas, bowl, 0f, 5f, 8f);
        using (var fill = Style.VerticalGradient(bowl.Bounds, straw, deep))
            canvas.DrawPath(bowl, fill);
        using var twig = Style.Stroke(Style.WithAlpha(Style.Darken(deep, 0.2f), 0.75f), 3f);
        // A fixed seed repeats the same twigs on each run. Every twig draws x, y and then slant,
        // so an added or reordered call changes the twigs after it.
        var random = new Random(7);
        for (int i = 0; i < 22; i++)
        {
            float x = 30f + (float)random.NextDouble() * 180f, y = 72f + (float)random.NextDouble() * 48f;
            canvas.DrawLine(x - 16f, y + 4f, x + 16f, y - 4f + (float)random.NextDouble() * 8f, twig);
        }
        using var rim = Style.Stroke(Style.Lighten(straw, 0.3f), 6f);
        // Angles run clockwise from the right, so 10 to 170 degrees passes through the bottom and
        // draws just the front lip.
        canvas.DrawArc(new SKRect(16f, 40f, 224f, 84f), 10f, 160f, false, rim);
    }

    private static void PaintLock(SKCanvas canvas)
    {
        // Sweeping 180 degrees from the left goes over the top, giving the upper half of the oval.
        using (var shackle = Style.Stroke(new SKColor(0x9A, 0xA8, 0xBC), 9f))
            canvas.DrawArc(new SKRect(18f, 6f, 52f, 44f), 180f, 180f, false, shackle);
        var body = new SKRect(8f, 30f, 62f, 76f);
        using var shape = Style.RoundRectPath(body, 10f);
        Style.SoftShadow(canvas, shape, 0f, 3f, 5f);
        using (var fill = Style.VerticalGradient(body, Palette.Gold, Palette.OrangeDeep))
            canvas.DrawPath(shape, fill);
        Style.Oval(canvas, 35f, 48f, 6f, 6f, Palette.Ink);
        // Begins at y 50, inside the round hole that spans 42 to 54, so the two join as one
        // keyhole.
        using var slot = Style.Stroke(Palette.Ink, 4f);
        canvas.DrawLine(35f, 50f, 35f, 62f, slot);
    }

    private static void PaintWindow(SKCanvas canvas)
    {
        var body = new SKRect(6f, 6f, 194f, 230f);
        using var shape = Style.RoundRectPath(body, 48f);
        using (var fill = Style.VerticalGradient(body, Style.WithAlpha(Palette.Butter, 0.45f), Style.WithAlpha(Palette.Peach, 0.55f)))
            canvas.DrawPath(shape, fill);
        using var rim = Style.Stroke(Palette.Orange, 5f);
        rim.PathEffect = SKPathEffect.CreateDash([16f, 10f], 0f);
        canvas.DrawRoundRect(body, 48f, 48f, rim);
    }

    private static void PaintTrack(SKCanvas canvas)
    {
        // The radius of 14 is half the 28 pixel height, which makes the ends full half circles.
        var body = new SKRect(4f, 8f, 116f, 36f);
        using var shape = Style.RoundRectPath(body, 14f);
        using (var fill = Style.VerticalGradient(body, Palette.SnowShadow, Palette.IcePale))
            canvas.DrawPath(shape, fill);
        Style.InnerShadow(canvas, shape, 3f, 6f, Style.WithAlpha(Palette.Glacier, 0.35f));
    }

    private static void PaintKnob(SKCanvas canvas)
    {
        const float c = 60f;
        using (var disc = Style.OvalPath(c, c - 2f, 46f, 46f))
        {
            Style.SoftShadow(canvas, disc, 0f, 4f, 9f);
            using var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(Palette.Orange, 0.25f), Palette.OrangeDeep);
            canvas.DrawPath(disc, fill);
        }
        using (var ring = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 4f))
            canvas.DrawOval(c, c - 2f, 40f, 40f, ring);
        using var chevron = Style.Stroke(SKColors.White, 7f);
        foreach (float dir in new[] { -1f, 1f })
        {
            // Mirrors one arrow about the centre: dir -1 runs from x 40 to a tip at 28, dir 1 from
            // 80 to 92. Both tips sit at y 58, the disc's centre, and stay within the white ring.
            float x = c + dir * 20f;
            canvas.DrawLine(x, c - 16f, x + dir * 12f, c - 2f, chevron);
            canvas.DrawLine(x + dir * 12f, c - 2f, x, c + 12f, chevron);
        }
    }
}

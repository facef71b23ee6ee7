/*
 * Ties each of the guide's sprites, by name and pixel size, to a method that paints it, all in one
 * atlas. A painter receives only a canvas and draws in the pixels of its own cell, with y growing
 * downwards. The painters keep no state between them, but within one the order of draws is the
 * stacking order, later over earlier. The guide is built in layers: hoe, penguin, dungarees, hat.
 * The two bubbles differ only in body rectangle and corner radius and share the rest through
 * PaintBubbleBody and BubbleShape.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The guide's atlas: the penguin farmer (straw hat, dungarees and a little hoe), his speech bubbles
/// (a wide sliced one and a round one, each with its tail at the lower left), the how-to and
/// exclamation icons and the pictographs of a stuck farmer. The game asks for these names.
/// </summary>
public static class BalloonArt
{

    /// <summary>
    /// Of these sizes only the bubbles' are used by their painters. The guide and the pictographs
    /// are drawn at fixed coordinates, such as a hat centred on x = 140 for a width of 280, so a
    /// new size here changes the cell but not the drawing.
    /// </summary>
    public const int GuideWidth = 280;
    public const int GuideHeight = 320;
    public const int BubbleWidth = 240;
    public const int BubbleHeight = 200;
    public const int RoundSize = 200;
    public const int PictographSize = 100;

    // Where the bubbles' bodies end and their tails begin (the tail fills the lower-left corner).
    private const float TailLeft = BalloonSprites.TailLeft;
    private const float TailBottom = BalloonSprites.TailBottom;

    /// <summary>
    /// The pictographs' names are spelled out here, while the others come from BalloonSprites, so a
    /// lookup of a pictograph has to use exactly the same text. The two mark icons go through one
    /// painter, which repeats their sizes of 96 and 100.
    /// </summary>
    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(BalloonSprites.AtlasName)
            .Add(BalloonSprites.Guide, GuideWidth, GuideHeight, PaintGuide)
            .Add(BalloonSprites.Bubble, BubbleWidth, BubbleHeight, PaintBubble, new Border(96, 96, 70, 70))
            .Add(BalloonSprites.RoundBubble, RoundSize, RoundSize, PaintRound)
            .Add(BalloonSprites.QuestionIcon, 96, 96, c => PaintMarkIcon(c, question: true))
            .Add(BalloonSprites.ExclamationIcon, 100, 100, c => PaintMarkIcon(c, question: false))
            .Add("pictograph_sweat", PictographSize, PictographSize, PaintSweat)
            .Add("pictograph_spiral", PictographSize, PictographSize, PaintSpiral)
            .Add("pictograph_dots", PictographSize, PictographSize, PaintDots)
            .Add("pictograph_question", PictographSize, PictographSize, PaintQuestions)
            .Add("pictograph_storm", PictographSize, PictographSize, PaintStorm);
    }

    // ---- the guide -------------------------------------------------------------------------------------

    private static void PaintGuide(SKCanvas canvas)
    {
        // The hoe leans behind him.
        using (var pole = Style.Stroke(new SKColor(0xC6, 0x8E, 0x52), 9f))
            canvas.DrawLine(232f, 300f, 258f, 60f, pole);
        // Drawn after the pole, whose upper end (258, 60) lies inside the blade and is covered by
        // it.
        using (var blade = Style.Path(b =>
        {
            b.MoveTo(238f, 50f);
            b.LineTo(276f, 56f);
            b.LineTo(272f, 80f);
            b.LineTo(246f, 72f);
            b.Close();
        }))
        using (var steel = Style.VerticalGradient(blade.Bounds, Palette.SnowShade, new SKColor(0x9A, 0xA8, 0xBC)))
            canvas.DrawPath(blade, steel);

        // The penguin, a little taller than the base figure.
        canvas.Save();
        // With the scale applied after the move, a point (x, y) of the base figure lands at (20 +
        // 1.2x, 76 + 1.2y). So x = 100 comes out at 140, the middle of the cell.
        canvas.Translate(20f, 76f);
        canvas.Scale(1.2f);
        SmokeArt.PaintPenguin(canvas);
        // The clothes are given in plain cell pixels, so the move and scale must be undone before
        // they are drawn.
        canvas.Restore();
        Dungarees(canvas);
        StrawHat(canvas);
    }

    /// <summary>
    /// Every shape here is mirrored about x = 130, so moving the dungarees means shifting all the x
    /// values alike.
    /// </summary>
    private static void Dungarees(SKCanvas canvas)
    {
        var denim = new SKColor(0x6F, 0x9F, 0xD8);
        var deep = new SKColor(0x4E, 0x7F, 0xBE);
        using var bib = Style.Path(b =>
        {
            b.MoveTo(100f, 236f);
            b.LineTo(160f, 236f);
            b.LineTo(166f, 256f);
            b.CubicTo(190f, 266f, 196f, 290f, 186f, 304f);
            b.LineTo(74f, 304f);
            b.CubicTo(64f, 290f, 70f, 266f, 94f, 256f);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(bib.Bounds, denim, deep))
            canvas.DrawPath(bib, fill);
        using (var stitch = Style.Stroke(Style.WithAlpha(Palette.Butter, 0.85f), 2.5f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([6f, 5f], 0f);
            canvas.DrawRoundRect(new SKRect(112f, 246f, 148f, 270f), 6f, 6f, stitch);
        }
        // The straps run up to the shoulders, clear of the face.
        using var strap = Style.Stroke(deep, 9f);
        // The straps start inside the bib, whose top edge is at y = 236, so no gap opens between
        // them and the cloth.
        canvas.DrawLine(104f, 240f, 72f, 214f, strap);
        canvas.DrawLine(156f, 240f, 188f, 214f, strap);
        // The buttons come last: with a radius of 6 they hide the lower ends of the 9 wide straps.
        Style.Oval(canvas, 104f, 241f, 6f, 6f, Palette.Gold);
        Style.Oval(canvas, 156f, 241f, 6f, 6f, Palette.Gold);
    }

    /// <summary>
    /// Laid out about x = 140 and painted brim first, so that the crown, whose flat base is the
    /// brim's centre line at y = 96, hides the back half of the brim where they overlap.
    /// </summary>
    private static void StrawHat(SKCanvas canvas)
    {
        var straw = new SKColor(0xF7, 0xD9, 0x8A);
        var strawDeep = new SKColor(0xE2, 0xB6, 0x5C);
        using (var brim = Style.OvalPath(140f, 96f, 98f, 22f))
        {
            Style.SoftShadow(canvas, brim, 0f, 5f, 8f);
            using var fill = Style.VerticalGradient(brim.Bounds, straw, strawDeep);
            canvas.DrawPath(brim, fill);
        }
        using (var crown = Style.Path(b =>
        {
            b.MoveTo(92f, 96f);
            // The curve does not reach its control points: halfway along, y is (96 + 3 * 40 + 3 *
            // 40 + 96) / 8 = 54, which is the real top of the crown.
            b.CubicTo(92f, 40f, 188f, 40f, 188f, 96f);
            b.Close();
        }))
        using (var fill = Style.VerticalGradient(crown.Bounds, Style.Lighten(straw, 0.2f), straw))
            canvas.DrawPath(crown, fill);
        using (var ribbon = Style.Stroke(Palette.Coral, 10f))
            canvas.DrawLine(96f, 84f, 184f, 84f, ribbon);
        using var weave = Style.Stroke(Style.WithAlpha(strawDeep, 0.7f), 2f);
        // Five slanted strokes starting at x = 106, 123, 140, 157 and 174. The first and last
        // start at y = 72 instead of 60, because the crown's edge has already dropped to about 65
        // there and they would stick out. All end at 76, just above the ribbon, which covers 79 to
        // 89.
        for (int i = 0; i < 5; i++) canvas.DrawLine(106f + i * 17f, 60f + (i is 0 or 4 ? 12f : 0f), 112f + i * 17f, 76f, weave);
        // A sprig of green in the band: he is a farmer.
        using var leaf = Style.Fill(new SKColor(0x4F, 0xB8, 0x7A));
        canvas.DrawOval(176f, 74f, 10f, 5f, leaf);
        canvas.DrawOval(170f, 68f, 5f, 9f, leaf);
    }

    // ---- bubbles -------------------------------------------------------------------------------------

    /// <summary>The bubble's body with its tail reaching down to the lower-left corner.</summary>
    private static SKPath BubbleShape(SKRect body, float radius) => Style.Path(b =>
    {
        b.AddRoundRect(body, radius, radius);
        b.MoveTo(body.Left + 22f, body.Bottom - 18f);
        // The tip's x of 4 is measured from the cell, not from the body. Its y undoes the callers'
        // subtraction of TailBottom: both bubbles are 200 high, so the tip ends at 194, whatever
        // TailBottom is.
        b.QuadTo(body.Left + 6f, body.Bottom + 14f, 4f, body.Bottom + TailBottom - 6f);
        b.QuadTo(body.Left + 30f, body.Bottom + 12f, body.Left + 58f, body.Bottom - 6f);
        b.Close();
    });

    private static void PaintBubbleBody(SKCanvas canvas, SKRect body, float radius)
    {
        // Shadow, fill, rim and patch have to be drawn in this order. The gradient is measured
        // over the body alone, so the tail does not stretch it.
        using var shape = BubbleShape(body, radius);
        Style.SoftShadow(canvas, shape, 0f, 5f, 10f, Style.WithAlpha(Palette.Glacier, 0.3f));
        using (var fill = Style.VerticalGradient(body, Palette.Snow, Palette.IceWhite))
            canvas.DrawPath(shape, fill);
        using var rim = Style.Stroke(Palette.IceMid, 4f);
        canvas.DrawPath(shape, rim);
        // Hide the seam where the tail joins the body.
        using var patch = Style.Fill(Palette.Snow);
        // The rim also strokes the tail's closing line inside the body, so the patch must follow
        // it. The oval ends 3 above the body's bottom, clear of the rim there, which reaches up
        // only 2.
        canvas.DrawOval(body.Left + 38f, body.Bottom - 12f, 20f, 9f, patch);
    }

    private static void PaintBubble(SKCanvas canvas)
    {
        var body = new SKRect(TailLeft, 8f, BubbleWidth - 8f, BubbleHeight - TailBottom);
        PaintBubbleBody(canvas, body, 44f);
    }

    private static void PaintRound(SKCanvas canvas)
    {
        // A radius of half the height turns the left and right sides into half circles. The body
        // is a true circle only while TailLeft and TailBottom are equal, since its width is 192 -
        // TailLeft and its height 192 - TailBottom.
        var body = new SKRect(TailLeft, 8f, RoundSize - 8f, RoundSize - TailBottom);
        PaintBubbleBody(canvas, body, body.Height / 2f);
    }

    private static void PaintMarkIcon(SKCanvas canvas, bool question)
    {
        // These sizes must match the ones given in Register, because the centre and the disc are
        // derived from them: 48 with a radius of 42 for the question mark, 50 with 44 for the
        // exclamation mark.
        float size = question ? 96f : 100f, c = size / 2f;
        var face = question ? Palette.IceDeep : Palette.Orange;
        using (var disc = Style.OvalPath(c, c, c - 6f, c - 6f))
        {
            Style.SoftShadow(canvas, disc, 0f, 3f, 5f);
            using var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(face, 0.25f), face);
            canvas.DrawPath(disc, fill);
        }
        using var white = Style.Stroke(SKColors.White, 10f);
        if (question)
        {
            // Angles run clockwise from the right, so the hook starts at the left, passes over the
            // top and stops at 430 - 360 = 70 degrees, about (c + 6, c + 1). The 10 wide stroke
            // bridges the small step to the stem at (c, c + 2).
            canvas.DrawArc(new SKRect(c - 17f, c - 30f, c + 17f, c + 2f), 180f, 250f, false, white);
            canvas.DrawLine(c, c + 2f, c, c + 8f, white);
            Style.Oval(canvas, c, c + 22f, 6f, 6f, SKColors.White);
        }
        else
        {
            canvas.DrawLine(c, c - 28f, c, c + 8f, white);
            Style.Oval(canvas, c, c + 24f, 6.5f, 6.5f, SKColors.White);
        }
    }

    // ---- pictographs ---------------------------------------------------------------------------------

    private static void PaintSweat(SKCanvas canvas)
    {
        // Each entry is a drop's position and scale. A drop reaches from y - 28s to y + 22s, so
        // the first one fills 18 to 68.
        foreach (var (x, y, s) in new[] { (40f, 46f, 1f), (70f, 30f, 0.6f), (72f, 66f, 0.45f) })
        {
            using var drop = Style.Path(b =>
            {
                b.MoveTo(x, y - 28f * s);
                b.CubicTo(x + 18f * s, y - 4f * s, x + 20f * s, y + 20f * s, x, y + 22f * s);
                b.CubicTo(x - 20f * s, y + 20f * s, x - 18f * s, y - 4f * s, x, y - 28f * s);
                b.Close();
            });
            using (var fill = Style.VerticalGradient(drop.Bounds, Palette.IceBlue, Palette.IceDeep))
                canvas.DrawPath(drop, fill);
            Style.Oval(canvas, x - 5f * s, y + 2f * s, 4f * s, 7f * s, Style.WithAlpha(SKColors.White, 0.8f));
        }
    }

    private static void PaintSpiral(SKCanvas canvas)
    {
        using var stroke = Style.Stroke(Palette.Lavender, 7f);
        using var path = Style.Path(b =>
        {
            for (int i = 0; i <= 120; i++)
            {
                // The angle grows to 5 pi, two and a half turns, while the radius grows from 4 to
                // 40. The line runs from (54, 50) through (50, 72) at i = 60 to (10, 50), in steps
                // of 7.5 degrees that look smooth.
                float t = i / 120f, a = t * MathF.PI * 5f, r = 4f + 36f * t;
                float x = 50f + r * MathF.Cos(a), y = 50f + r * MathF.Sin(a);
                if (i == 0) b.MoveTo(x, y);
                else b.LineTo(x, y);
            }
        });
        canvas.DrawPath(path, stroke);
    }

    private static void PaintDots(SKCanvas canvas)
    {
        // The centres are 22, 50 and 78, so the row spans 12 to 88 and sits in the middle of the
        // 100 wide cell.
        for (int i = 0; i < 3; i++) Style.Oval(canvas, 22f + i * 28f, 58f, 10f, 10f, Palette.InkSoft);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "Each paint is a using declaration, disposed every pass of the loop; the analyzer does not follow those in loop bodies.")]
    private static void PaintQuestions(SKCanvas canvas)
    {
        // The scale applies to the stroke width as well as the shape, so the smaller mark keeps
        // the proportions of the larger. The hook uses the same arc angles as the question icon.
        foreach (var (x, y, s, color) in new[] { (36f, 52f, 1f, Palette.IceDeep), (72f, 40f, 0.7f, Palette.Coral) })
        {
            using var stroke = Style.Stroke(color, 9f * s);
            canvas.DrawArc(new SKRect(x - 16f * s, y - 32f * s, x + 16f * s, y), 180f, 250f, false, stroke);
            canvas.DrawLine(x, y, x, y + 8f * s, stroke);
            Style.Oval(canvas, x, y + 22f * s, 6f * s, 6f * s, color);
        }
    }

    private static void PaintStorm(SKCanvas canvas)
    {
        // Circles and base share one path so that a single gradient runs over the whole cloud,
        // from y = 16 to 66, instead of restarting in each part.
        using var cloud = Style.Path(b =>
        {
            b.AddCircle(34f, 48f, 18f);
            b.AddCircle(54f, 38f, 22f);
            b.AddCircle(74f, 50f, 16f);
            b.AddRoundRect(new SKRect(18f, 46f, 88f, 66f), 10f, 10f);
        });
        using (var fill = Style.VerticalGradient(cloud.Bounds, new SKColor(0xA9, 0xB6, 0xC9), new SKColor(0x7D, 0x8A, 0x9E)))
            canvas.DrawPath(cloud, fill);
        using var bolt = Style.Path(b =>
        {
            // The bolt starts 4 above the cloud's lower edge and is drawn after it, so it seems to
            // come out of the cloud. Its point at y = 98 just fits the cell.
            b.MoveTo(56f, 62f);
            b.LineTo(44f, 82f);
            b.LineTo(54f, 82f);
            b.LineTo(46f, 98f);
            b.LineTo(66f, 74f);
            b.LineTo(56f, 74f);
            b.Close();
        });
        using var yellow = Style.Fill(Palette.Butter);
        canvas.DrawPath(bolt, yellow);
    }
}

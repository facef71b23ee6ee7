/*
 * Registers and paints the cast of the title: chick bodies and flippers, two sets of eyes, egg
 * shells whole and broken, and two sea birds with separate wings. RegisterCast looks up a
 * ChickLook for each chick species and binds it to that chick's callbacks; the other pictures are
 * registered once. The parts are kept apart so that they can be placed and moved independently.
 * The shell pieces are all cut from one egg along one zigzag, which depends on the shell
 * constants, BreakArea and PaintShellPiece agreeing with each other.
 */
using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

public static partial class TitleArt
{
    /// <summary>The four chicks of the title, by the species whose down they wear.</summary>
    public static IReadOnlyList<string> ChickSpecies => PenguinKinds.TitleChicks;

    /// <summary>
    /// Takes the same species string as LookOf; "king" gives "chick_king_body".
    /// </summary>
    public static string ChickBody(string species) => $"chick_{species}_body";
    public static string ChickFlipper(string species) => $"chick_{species}_flipper";

    public const string ChickEyesOpen = "chick_eyes_open";
    public const string ChickEyesClosed = "chick_eyes_closed";
    public const string ChickShadow = "chick_shadow";
    public const string ShellWhole = "shell_whole";
    public const string ShellTop = "shell_top";
    public const string ShellBottom = "shell_bottom";
    public const string ShellCrack = "shell_crack";
    public const string SkuaBody = "skua_body";
    public const string SkuaWing = "skua_wing";
    public const string SkuaWingFar = "skua_wing_far";
    public const string PetrelBody = "petrel_body";
    public const string PetrelWing = "petrel_wing";
    public const string PetrelWingFar = "petrel_wing_far";

    public const int ChickWidth = 128;
    public const int ChickHeight = 144;
    public const int ShellWidth = 116;
    public const int ShellHeight = 146;

    /// <summary>Where the shell breaks, from its top; the top piece is this tall plus the teeth.</summary>
    public const int ShellBreak = 70;
    /// <summary>
    /// How far a tooth reaches to either side of the break line, so the zigzag moves between y = 62
    /// and y = 78.
    /// </summary>
    public const int ShellTeeth = 8;
    /// <summary>
    /// 78: the piece must reach down to the tips of the lowest teeth.
    /// </summary>
    public const int ShellTopHeight = ShellBreak + ShellTeeth;
    /// <summary>
    /// 84: this piece starts at y = 62, where the highest teeth end. The two heights add up to 162,
    /// which is 16 more than the whole shell, because both pictures contain the band of teeth.
    /// </summary>
    public const int ShellBottomHeight = ShellHeight - (ShellBreak - ShellTeeth);

    public const int BirdWidth = 124;
    public const int BirdHeight = 60;
    public const int WingWidth = 88;
    public const int WingHeight = 46;

    /// <summary>A chick's down: the main colour, its shade, the belly, the cap and face marks.</summary>
    private sealed record ChickLook(SKColor Down, SKColor Shade, SKColor Belly, SKColor? Cap, bool WhiteFace, bool EyeBand, SKColor Beak);

    /// <summary>
    /// Matches the exact string. Any other name, "adeliae" included, falls to the last entry, the
    /// grey down with a white belly and crown band, without an error. A null Cap means that no cap
    /// is drawn.
    /// </summary>
    private static ChickLook LookOf(string species) => species switch
    {
        "emperor" => new(new SKColor(0xC9, 0xD1, 0xDB), new SKColor(0xA9, 0xB4, 0xC2), new SKColor(0xDD, 0xE3, 0xEA), Palette.Ink, true, false, Palette.Ink),
        "adelie" => new(new SKColor(0x76, 0x80, 0x8F), new SKColor(0x5C, 0x66, 0x76), new SKColor(0x92, 0x9B, 0xA8), null, false, false, Palette.InkSoft),
        "king" => new(new SKColor(0x98, 0x78, 0x5E), new SKColor(0x7A, 0x5E, 0x4A), new SKColor(0xB4, 0x97, 0x7C), null, false, false, Palette.Ink),
        _ => new(new SKColor(0x80, 0x8C, 0x9B), new SKColor(0x66, 0x72, 0x82), Palette.Snow, null, false, true, Palette.Orange),
    };

    private static readonly SKColor ShellCream = new(0xFF, 0xF8, 0xEC);
    private static readonly SKColor ShellShade = new(0xEE, 0xDD, 0xC6);

    /// <summary>Adds the "TitleCast" atlas: the parts the title's rigs draw.</summary>
    public static void RegisterCast(ArtRegistry registry)
    {
        var atlas = registry.Atlas(CastAtlasName);
        foreach (string species in ChickSpecies)
        {
            // Declared inside the loop, so each chick's callbacks keep their own look.
            var look = LookOf(species);
            atlas.Add(ChickBody(species), ChickWidth, ChickHeight, c => PaintChickBody(c, look));
            atlas.Add(ChickFlipper(species), 30, 60, c => PaintChickFlipper(c, look));
        }
        // Open and closed eyes have the same size and the same centres, so one can replace the
        // other without moving.
        atlas.Add(ChickEyesOpen, 64, 28, c => PaintChickEyes(c, open: true))
            .Add(ChickEyesClosed, 64, 28, c => PaintChickEyes(c, open: false))
            .Add(ChickShadow, 140, 30, c => Style.GroundShadow(c, 70, 15, 56, 8, blur: 8f))
            .Add(ShellWhole, ShellWidth, ShellHeight, c => PaintShellPiece(c, 0f, ShellHeight, whole: true))
            .Add(ShellTop, ShellWidth, ShellTopHeight, c => PaintShellPiece(c, 0f, ShellTopHeight, whole: false, top: true))
            .Add(ShellBottom, ShellWidth, ShellBottomHeight, c => PaintShellPiece(c, ShellBreak - ShellTeeth, ShellBottomHeight, whole: false, top: false))
            .Add(ShellCrack, 76, 40, PaintShellCrack)
            .Add(SkuaBody, BirdWidth, BirdHeight, c => PaintBirdBody(c, petrel: false))
            .Add(SkuaWing, WingWidth, WingHeight, c => PaintWing(c, new SKColor(0x8A, 0x6C, 0x58), new SKColor(0x6A, 0x50, 0x42), flash: true))
            .Add(SkuaWingFar, WingWidth, WingHeight, c => PaintWing(c, new SKColor(0x6E, 0x55, 0x46), new SKColor(0x55, 0x40, 0x36), flash: false))
            .Add(PetrelBody, BirdWidth, BirdHeight, c => PaintBirdBody(c, petrel: true))
            .Add(PetrelWing, WingWidth, WingHeight, c => PaintWing(c, Palette.Snow, new SKColor(0xC8, 0xD6, 0xE4), flash: false))
            .Add(PetrelWingFar, WingWidth, WingHeight, c => PaintWing(c, new SKColor(0xDC, 0xE6, 0xEF), new SKColor(0xB4, 0xC4, 0xD4), flash: false));
    }

    // ---- chicks -------------------------------------------------------------------------------------

    private static SKPath ChickOutline()
    {
        // A round head on a pear of a body, edged with little tufts of down.
        return Style.Path(b =>
        {
            // Head, body and tufts are contours of one path, which PaintChickBody uses for the
            // shadow, the down and the clip, so a change here alters all three.
            b.AddCircle(64, 52, 44);
            b.AddOval(new SKRect(10, 52, 118, 142));
            for (int i = 0; i < 14; i++)
            {
                // The angle runs from 117 to 423 degrees, starting at the lower left, passing over
                // the top and ending at the lower right. This leaves a gap of 54 degrees at the
                // bottom, where the chick sits.
                double a = Math.PI * (0.15 + 1.7 * i / 13.0) + Math.PI / 2;
                float rx = 52, ry = 62;
                float cx = 64 + rx * (float)Math.Cos(a), cy = 92 + ry * (float)Math.Sin(a) * 0.82f;
                // Drops the tufts that are too low. The first and the last land at about 137 and
                // are skipped; the other twelve stay, the lowest of them at about 124.
                if (cy > 136) continue;
                b.AddCircle(cx, cy, 7.5f);
            }
            b.AddCircle(64, 8, 6);
            b.AddCircle(56, 10, 5);
        });
    }

    /// <summary>
    /// Paints no eyes, as these are pictures of their own. The order matters: down, belly, cap and
    /// mask, band and front, then sheen, each covering part of what came before. Cheeks and beak
    /// follow once the clip is lifted.
    /// </summary>
    private static void PaintChickBody(SKCanvas canvas, ChickLook look)
    {
        using var body = ChickOutline();
        Style.SoftShadow(canvas, body, 0, 3, 6, Style.WithAlpha(Palette.Ink, 0.25f));
        using (var down = Style.RadialGradient(new SKPoint(48, 40), 120, Style.Lighten(look.Down, 0.12f), look.Shade))
            canvas.DrawPath(body, down);

        canvas.Save();
        // Lets the markings be simple shapes larger than the chick. The cap's circle, for
        // instance, has radius 46 against 44 for the head, and the clip trims it to the tufted
        // edge.
        canvas.ClipPath(body, antialias: true);
        // Both ends use the belly colour and only the alpha changes, so the patch fades into the
        // down without a visible upper edge.
        using (var belly = Style.VerticalGradient(new SKRect(24, 80, 104, 144), Style.WithAlpha(look.Belly, 0.0f), look.Belly))
            canvas.DrawOval(64, 114, 40, 34, belly);
        if (look.Cap is { } cap)
        {
            using var capPath = Style.Path(b =>
            {
                b.AddCircle(64, 50, 46);
            });
            using (var capPaint = Style.Fill(cap)) canvas.DrawPath(capPath, capPaint);
            // Read only when there is a cap; a look with WhiteFace but no Cap gets no mask.
            if (look.WhiteFace)
            {
                // The white mask round the eyes of a young emperor.
                using var mask = Style.Path(b =>
                {
                    b.AddOval(new SKRect(26, 34, 62, 76));
                    b.AddOval(new SKRect(66, 34, 102, 76));
                    b.AddOval(new SKRect(44, 50, 84, 84));
                });
                using var white = Style.VerticalGradient(new SKRect(26, 34, 102, 84), Palette.Snow, Palette.SnowShade);
                canvas.DrawPath(mask, white);
            }
        }
        if (look.EyeBand)
        {
            // The gentoo's white band over the crown, and its white front.
            using (var band = Style.Stroke(Palette.Snow, 9f))
            using (var arc = Style.Path(b =>
            {
                b.MoveTo(36, 34);
                // The curve peaks half way to its control point, at y = 27, which puts the band
                // high on the forehead.
                b.QuadTo(64, 20, 92, 34);
            }))
                canvas.DrawPath(arc, band);
            using var front = Style.VerticalGradient(new SKRect(30, 60, 98, 144), Palette.Snow, Palette.SnowShade);
            // Covers nearly all of the belly patch painted earlier. The oval reaches y = 148, and
            // the clip cuts it at the body's lower edge.
            canvas.DrawOval(64, 108, 38, 40, front);
        }
        // Soft sheen on the crown.
        using (var sheen = Style.Fill(Style.WithAlpha(SKColors.White, 0.18f)))
        {
            // The blur softens the oval's rim, and the clip that is still active keeps it from
            // spilling past the head.
            sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawOval(48, 26, 18, 9, sheen);
        }
        canvas.Restore();

        Style.Oval(canvas, 32, 66, 8, 5, Style.WithAlpha(Palette.Blush, 0.8f));
        Style.Oval(canvas, 96, 66, 8, 5, Style.WithAlpha(Palette.Blush, 0.8f));
        using var beak = Style.Path(b =>
        {
            b.MoveTo(55, 62);
            b.QuadTo(64, 58, 73, 62);
            b.QuadTo(68, 72, 64, 74);
            b.QuadTo(60, 72, 55, 62);
            b.Close();
        });
        using (var beakFill = Style.Fill(look.Beak)) canvas.DrawPath(beak, beakFill);
    }

    private static void PaintChickFlipper(SKCanvas canvas, ChickLook look)
    {
        using var shape = Style.Path(f =>
        {
            f.MoveTo(15, 3);
            f.CubicTo(26, 4, 28, 26, 24, 42);
            f.CubicTo(21, 54, 16, 58, 11, 58);
            f.CubicTo(5, 58, 3, 48, 4, 34);
            f.CubicTo(5, 16, 6, 3, 15, 3);
            f.Close();
        });
        // The gradient spans the flipper's own bounds, so it shades from the down colour at the
        // root to the darker shade at the tip.
        using var fill = Style.VerticalGradient(shape.Bounds, look.Down, look.Shade);
        canvas.DrawPath(shape, fill);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA2000", Justification = "Each paint is a using declaration, disposed every pass of the loop; the analyzer does not follow those in loop bodies.")]
    private static void PaintChickEyes(SKCanvas canvas, bool open)
    {
        // Eye centres at a quarter and three quarters of the 64-unit width, which leaves the pair
        // centred on x = 32.
        foreach (float cx in new[] { 16f, 48f })
        {
            if (open)
            {
                Style.Oval(canvas, cx, 14, 7f, 8.5f, Palette.Ink);
                Style.EyeShine(canvas, cx, 14, 7.5f);
            }
            else
            {
                // Happy closed eyes: little upward arcs.
                using var lid = Style.Stroke(Palette.Ink, 3.4f);
                using var arc = Style.Path(a =>
                {
                    a.MoveTo(cx - 7, 17);
                    // The control point is at 7 but the curve peaks at 12, close to the open eye's
                    // centre at 14, so a blink does not seem to jump.
                    a.QuadTo(cx, 7, cx + 7, 17);
                });
                canvas.DrawPath(arc, lid);
            }
        }
    }

    // ---- shells ------------------------------------------------------------------------

    private static SKPath EggPath(float w, float h) => Style.Path(b =>
    {
        // Everything scales with w and h except the margin of 2, which leaves room for the outer
        // half of the rim stroke. The egg is widest at 0.66 of its height, about y = 96 for the
        // shell.
        b.MoveTo(w / 2, 2);
        b.CubicTo(w * 0.86f, 2, w - 2, h * 0.52f, w - 2, h * 0.66f);
        b.CubicTo(w - 2, h * 0.88f, w * 0.78f, h - 2, w / 2, h - 2);
        b.CubicTo(w * 0.22f, h - 2, 2, h * 0.88f, 2, h * 0.66f);
        b.CubicTo(2, h * 0.52f, w * 0.14f, 2, w / 2, 2);
        b.Close();
    });

    /// <summary>The jagged break across the shell, as a closed area above (top) or below it.</summary>
    private static SKPath BreakArea(bool above) => Style.Path(b =>
    {
        const int teeth = 6;
        // The cast keeps the fraction: 116 / 6 is about 19.33, while whole-number division would
        // give 19 and end the teeth 2 units short of the right side.
        float step = ShellWidth / (float)teeth;
        // The area runs past the shell on the left, the right and the far side, so the zigzag is
        // the only edge of it that cuts the egg.
        b.MoveTo(-4, above ? -10 : ShellHeight + 10);
        b.LineTo(-4, ShellBreak);
        for (int i = 0; i < teeth; i++)
        {
            // Even teeth point up and odd ones down: the first tip is at about (9.7, 62) and the
            // second at (29, 78), with a return to y = 70 between them. Both areas follow the same
            // zigzag, so the two pieces fit together.
            b.LineTo(step * i + step / 2, ShellBreak + (i % 2 == 0 ? -ShellTeeth : ShellTeeth));
            b.LineTo(step * (i + 1), ShellBreak);
        }
        b.LineTo(ShellWidth + 4, ShellBreak);
        b.LineTo(ShellWidth + 4, above ? -10 : ShellHeight + 10);
        b.Close();
    });

    /// <summary>A piece of the chick's shell: the whole egg, or the part above or below the break, moved up by <paramref name="fromY"/>.</summary>
    private static void PaintShellPiece(SKCanvas canvas, float fromY, int height, bool whole, bool top = false)
    {
        canvas.Save();
        // All drawing below uses the coordinates of the whole egg. For the bottom piece fromY is
        // 62, which brings the tips of its highest teeth to the top edge of its picture.
        canvas.Translate(0, -fromY);
        using var egg = EggPath(ShellWidth, ShellHeight);
        if (!whole)
        {
            using var area = BreakArea(above: top);
            canvas.ClipPath(area, antialias: true);
        }
        // The same seed and size for every piece give the same spots, so a spot on the break
        // continues from one piece to the other.
        PaintEggSurface(canvas, egg, ShellWidth, ShellHeight, ShellCream, ShellShade, seed: 5);
        if (!whole && !top)
        {
            // The inside of the shell shows as a darker rim along the break.
            using var inside = Style.Path(b =>
            {
                b.AddOval(new SKRect(8, ShellBreak - 12, ShellWidth - 8, ShellBreak + 14));
            });
            canvas.Save();
            // Adds to the break clip, which is still active: the oval shows only inside the egg
            // and below the zigzag. It has to come after the surface, or the shell colour would
            // cover it.
            canvas.ClipPath(egg, antialias: true);
            using var rim = Style.Fill(Style.WithAlpha(ShellShade, 0.9f));
            canvas.DrawPath(inside, rim);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void PaintShellCrack(SKCanvas canvas)
    {
        using var crack = Style.Path(b =>
        {
            // An open line, so it is only stroked. It starts and ends 4 units inside the 76-unit
            // picture, which leaves room for half the stroke's width.
            b.MoveTo(4, 20);
            b.LineTo(18, 12);
            b.LineTo(28, 26);
            b.LineTo(40, 10);
            b.LineTo(52, 24);
            b.LineTo(62, 14);
            b.LineTo(72, 20);
        });
        using var line = Style.Stroke(Style.WithAlpha(Palette.InkSoft, 0.85f), 3.5f);
        canvas.DrawPath(crack, line);
    }

    /// <summary>
    /// Paints in layers: base gradient, spots, gloss, rim. The sizes follow from w and h, so the
    /// pattern scales with the egg.
    /// </summary>
    private static void PaintEggSurface(SKCanvas canvas, SKPath egg, float w, float h, SKColor light, SKColor shade, int seed)
    {
        using (var fill = Style.RadialGradient(new SKPoint(w * 0.36f, h * 0.3f), h * 0.85f, light, shade))
            canvas.DrawPath(egg, fill);
        canvas.Save();
        canvas.ClipPath(egg, antialias: true);
        // A fixed seed repeats the pattern on each paint. Every spot takes three numbers in the
        // order x, y, radius; adding, removing or reordering a draw shifts all the spots after it.
        var random = new Random(seed);
        SKColor[] tints = [Palette.Mint, Palette.Lavender, Palette.Blush, Palette.Peach];
        for (int i = 0; i < 7; i++)
        {
            // For the shell, 116 by 146, x lies between about 14 and 102, y between 20 and 134,
            // and the radius between 4 and 10. The corners of that range are outside the egg,
            // which is why the clip is set first.
            float x = w * (0.12f + 0.76f * (float)random.NextDouble());
            float y = h * (0.14f + 0.78f * (float)random.NextDouble());
            float r = w * (0.035f + 0.05f * (float)random.NextDouble());
            // The four tints take turns over seven spots, so the first three appear twice and the
            // last one once.
            Style.Oval(canvas, x, y, r, r * 0.85f, Style.WithAlpha(tints[i % tints.Length], 0.85f));
        }
        using (var gloss = Style.Fill(Style.WithAlpha(SKColors.White, 0.55f)))
        {
            gloss.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.04f);
            canvas.DrawOval(w * 0.32f, h * 0.26f, w * 0.1f, h * 0.12f, gloss);
        }
        canvas.Restore();
        // Drawn after Restore because the clip would cut away the outer half of this stroke.
        using var rim = Style.Stroke(Style.WithAlpha(Style.Darken(shade, 0.2f), 0.5f), 2f);
        canvas.DrawPath(egg, rim);
    }

    // ---- birds --------------------------------------------------------------------------------------

    /// <summary>A sea bird gliding to the left: a skua (brown, hooked dark bill) or a snow petrel (white, black eye and bill).</summary>
    private static void PaintBirdBody(SKCanvas canvas, bool petrel)
    {
        var main = petrel ? Palette.Snow : new SKColor(0x8E, 0x70, 0x5A);
        var shade = petrel ? new SKColor(0xCB, 0xD8, 0xE6) : new SKColor(0x6C, 0x52, 0x44);
        using var body = Style.Path(b =>
        {
            b.MoveTo(10, 30);
            b.CubicTo(12, 18, 26, 14, 36, 18);
            b.CubicTo(56, 18, 86, 22, 104, 26);
            // These three lines form the tail, two tips at x = 122 with a notch at 116 between
            // them.
            b.LineTo(122, 20);
            b.LineTo(116, 32);
            b.LineTo(122, 42);
            b.LineTo(102, 38);
            b.CubicTo(82, 44, 50, 46, 34, 42);
            b.CubicTo(22, 40, 10, 38, 10, 30);
            b.Close();
        });
        Style.SoftShadow(canvas, body, 0, 2, 4, Style.WithAlpha(Palette.Ink, 0.2f));
        using (var fill = Style.VerticalGradient(new SKRect(10, 14, 122, 46), main, shade))
            canvas.DrawPath(body, fill);
        if (!petrel)
        {
            // A darker cap and a pale throat.
            canvas.Save();
            // The cap's oval begins at y = 13, above the bird's back, so it needs the clip to
            // follow the outline.
            canvas.ClipPath(body, antialias: true);
            Style.Oval(canvas, 24, 22, 16, 9, new SKColor(0x5E, 0x46, 0x3A));
            Style.Oval(canvas, 30, 38, 14, 5, Style.WithAlpha(new SKColor(0xC8, 0xAE, 0x94), 0.9f));
            canvas.Restore();
        }
        else
        {
            // The pale petrel gets a thin outline in place of the skua's markings, to keep its
            // edge visible on a light background.
            using var edge = Style.Stroke(Style.WithAlpha(new SKColor(0x9F, 0xB2, 0xC6), 0.9f), 1.6f);
            canvas.DrawPath(body, edge);
        }
        using var bill = Style.Path(b =>
        {
            b.MoveTo(12, 27);
            // The bill's straight back edge is at x = 12 and the body starts at 10, so the two
            // overlap and no gap shows where they join.
            b.LineTo(1, 30);
            b.QuadTo(0, 33, 3, 33);
            b.LineTo(12, 33);
            b.Close();
        });
        using (var billFill = Style.Fill(petrel ? Palette.Ink : new SKColor(0x3A, 0x30, 0x2C))) canvas.DrawPath(bill, billFill);
        Style.Oval(canvas, 22, 26, 3.4f, 3.4f, Palette.Ink);
        // The glint is one unit up and left of the eye's centre and has to be painted after the
        // eye.
        Style.Oval(canvas, 21, 25, 1.1f, 1.1f, SKColors.White);
    }

    /// <summary>A swept wing whose root is at the lower left: raised it points up and back.</summary>
    private static void PaintWing(SKCanvas canvas, SKColor main, SKColor shade, bool flash)
    {
        // Near and far wings of both birds share this outline and differ only in colour and flash,
        // so one placement of the root at the lower left serves all of them.
        using var wing = Style.Path(b =>
        {
            b.MoveTo(8, 44);
            b.CubicTo(14, 24, 40, 8, 86, 2);
            b.CubicTo(72, 14, 62, 22, 56, 30);
            b.LineTo(62, 32);
            b.CubicTo(52, 38, 40, 42, 34, 44);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(new SKRect(8, 2, 86, 44), main, shade))
            canvas.DrawPath(wing, fill);
        if (flash)
        {
            // The skua's white flash near the wing tip.
            canvas.Save();
            canvas.ClipPath(wing, antialias: true);
            // The spot lies close to the wing's upper edge, and the clip keeps it from showing
            // outside the feathers.
            Style.Oval(canvas, 62, 14, 7, 4, Style.WithAlpha(Palette.Snow, 0.85f));
            canvas.Restore();
        }
    }
}

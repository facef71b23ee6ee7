/*
 * Draws one growing figure, fixed by its level and colour, either whole or as separate parts. The
 * path methods and key points give the shapes, the paint methods fill them, and side parts are
 * drawn on the left and mirrored about x = 0. PaintWhole paints the complete figure in its own
 * order, while Parts pairs each paint method with the window and pivot of its sprite. Whole joins
 * those windows with room for the shadow, so a shape that grows must also fit its window in Parts.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The growing pictures below the egg, levels 1 to 4, in white (1) or brown (2): a seed in the snow,
/// a sprouting seed that opens its eyes, a fluffy chick and a hen. Painted like the penguins: in
/// figure space (y down, origin on the ground), part by part.
/// </summary>
public sealed class GrowingFigure
{
    private static readonly SKColor Leaf = new(0x7C, 0xD0, 0x7A);
    private static readonly SKColor LeafDeep = new(0x4E, 0xA8, 0x5C);
    private static readonly SKColor Comb = new(0xF2, 0x55, 0x5A);
    private static readonly SKColor Leg = new(0xFF, 0xB0, 0x3A);

    public GrowingFigure(int level, int color)
    {
        // The switches below treat the last case as level 4, so without this check any other level
        // would be drawn as a hen.
        if (level is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(level), level, "Growing pictures run from level 1 to 4.");
        if (color is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(color), color, "Chick colours are 1 (white) and 2 (brown).");
        Level = level;
        Color = color;
    }

    public int Level { get; }
    public int Color { get; }
    private bool Brown => Color == 2;

    /// <summary>The main colour of this picture: seed shell, chick fluff or hen feathers.</summary>
    public SKColor Face => (Level, Brown) switch
    {
        ( <= 2, false) => new SKColor(0xFF, 0xF4, 0xDE),
        ( <= 2, true) => new SKColor(0xC8, 0x8A, 0x55),
        (3, false) => new SKColor(0xFF, 0xF0, 0xB0),
        (3, true) => new SKColor(0xD9, 0xA0, 0x68),
        (_, false) => new SKColor(0xFF, 0xFF, 0xFF),
        (_, true) => new SKColor(0xC4, 0x7C, 0x44),
    };

    /// <summary>
    /// The dark end of the gradients on body, wing and tail; their outlines darken it further.
    /// </summary>
    public SKColor Shade => (Level, Brown) switch
    {
        ( <= 2, false) => new SKColor(0xE6, 0xD2, 0xB0),
        ( <= 2, true) => new SKColor(0x9E, 0x64, 0x36),
        (3, false) => new SKColor(0xF2, 0xD2, 0x7A),
        (3, true) => new SKColor(0xB0, 0x76, 0x44),
        (_, false) => new SKColor(0xDE, 0xE2, 0xEA),
        (_, true) => new SKColor(0x9A, 0x58, 0x2C),
    };

    // Key points of each level's figure.
    private float EyeY => Level switch { 2 => -44f, 3 => -52f, _ => -92f };
    /// <summary>
    /// Negative, because the left eye is the one drawn. The last case would also answer for level
    /// 1, but PaintWhole and Parts use eyes from level 2 on.
    /// </summary>
    private float EyeX => Level switch { 2 => -10f, 3 => -14f, _ => -15f };
    private float EyeR => Level switch { 2 => 4.6f, 3 => 6f, _ => 6.4f };
    private SKPoint BeakTop => Level == 3 ? new SKPoint(0, -45) : new SKPoint(0, -84);
    /// <summary>
    /// Two units below the seed's tip, which is at -60 or -86, so that the stem starts inside the
    /// shell and leaves no gap.
    /// </summary>
    private SKPoint SproutBase => Level == 1 ? new SKPoint(0, -58) : new SKPoint(0, -84);
    /// <summary>
    /// Shoulder and heel are both the point the shape is built from and the pivot of its part, so a
    /// change moves the two together.
    /// </summary>
    private SKPoint Shoulder => Level == 3 ? new SKPoint(-34, -52) : new SKPoint(-40, -78);
    private SKPoint Heel => Level == 3 ? new SKPoint(-12, -3) : new SKPoint(-16, -3);

    /// <summary>
    /// Builds a new path on each call, which the caller disposes. Its Bounds include the curves'
    /// control points and so can exceed the drawn shape: level 1 reports a bottom of -8, though the
    /// curve turns at about -11.5.
    /// </summary>
    public SKPath BodyPath() => Level switch
    {
        1 => Style.Path(b =>
        {
            b.MoveTo(0, -60);
            b.CubicTo(18, -56, 28, -34, 26, -22);
            b.CubicTo(24, -8, -24, -8, -26, -22);
            b.CubicTo(-28, -34, -18, -56, 0, -60);
            b.Close();
        }),
        2 => Style.Path(b =>
        {
            b.MoveTo(0, -86);
            b.CubicTo(26, -82, 38, -48, 36, -30);
            b.CubicTo(34, -8, -34, -8, -36, -30);
            b.CubicTo(-38, -48, -26, -82, 0, -86);
            b.Close();
        }),
        3 => Style.Path(b =>
        {
            b.AddOval(new SKRect(-42, -86, 42, -6));
        }),
        _ => Style.Path(b =>
        {
            b.MoveTo(0, -118);
            b.CubicTo(30, -118, 40, -96, 42, -78);
            b.CubicTo(60, -70, 62, -30, 46, -16);
            b.CubicTo(30, -2, -30, -2, -46, -16);
            b.CubicTo(-62, -30, -60, -70, -42, -78);
            b.CubicTo(-40, -96, -30, -118, 0, -118);
            b.Close();
        }),
    };

    // ---- Parts ----------------------------------------------------------------------------------

    public void PaintShadow(SKCanvas canvas) =>
        EffectShapes.ContactShadow(canvas, 0, -2, Level switch { 1 => 30, 2 => 40, 3 => 44, _ => 54 }, 8);

    public void PaintBody(SKCanvas canvas)
    {
        // The tail goes first so that the body covers the roots of its feathers.
        if (Level == 4) PaintTail(canvas);
        using var body = BodyPath();
        // The light sits up and to the left. Level 1 has bounds 56 wide and 52 high from -60,
        // which puts the centre at (-11.2, -44.4) with radius 49.4.
        using (var fill = Style.RadialGradient(new SKPoint(-body.Bounds.Width * 0.2f, body.Bounds.Top + body.Bounds.Height * 0.3f),
                   body.Bounds.Height * 0.95f, Style.Lighten(Face, 0.35f), Shade))
            canvas.DrawPath(body, fill);
        using (var edge = Style.Stroke(Style.Darken(Shade, 0.18f), 2f))
            canvas.DrawPath(body, edge);

        canvas.Save();
        // Keeps the seam, shine and tummy inside the outline. Tuft, snow heap and cheeks follow
        // after the restore, since the first two reach outside the body.
        canvas.ClipPath(body, antialias: true);
        switch (Level)
        {
            case 1:
            case 2:
                // The seam of a seed and its shine.
                using (var seam = Style.Stroke(Style.WithAlpha(Style.Darken(Shade, 0.1f), 0.6f), 2f))
                    canvas.DrawLine(body.Bounds.MidX + 4, body.Bounds.Top + 8, body.Bounds.MidX + 8, body.Bounds.Bottom - 12, seam);
                Style.Oval(canvas, -body.Bounds.Width * 0.18f, body.Bounds.Top + body.Bounds.Height * 0.3f, body.Bounds.Width * 0.1f,
                    body.Bounds.Height * 0.16f, Style.WithAlpha(SKColors.White, 0.6f));
                break;
            case 3:
                // A paler tummy of fluff.
                Style.Oval(canvas, 0, -26, 26, 20, Style.WithAlpha(Style.Lighten(Face, 0.6f), 0.9f));
                break;
            case 4:
                Style.Oval(canvas, 0, -36, 32, 28, Style.WithAlpha(Style.Lighten(Face, Brown ? 0.3f : 0.5f), 0.85f));
                break;
        }
        canvas.Restore();

        if (Level == 3)
        {
            // A tuft on the head.
            using var tuft = Style.Stroke(Shade, 3f);
            using var curls = Style.Path(b =>
            {
                b.MoveTo(-4, -85); b.QuadTo(-8, -96, -2, -98);
                b.MoveTo(2, -85); b.QuadTo(4, -100, 11, -96);
            });
            canvas.DrawPath(curls, tuft);
        }
        // Painted after the body so that the snow hides the foot of the seed.
        if (Level == 1)
        {
            // Half sunk in a heap of snow: a low dome, shaded on its lower edge.
            using var heap = Style.Path(b =>
            {
                b.MoveTo(-44, 2);
                b.CubicTo(-40, -16, -20, -24, 0, -24);
                b.CubicTo(20, -24, 40, -16, 44, 2);
                b.QuadTo(0, 10, -44, 2);
                b.Close();
            });
            using (var snow = Style.Fill(Palette.Snow))
                canvas.DrawPath(heap, snow);
            canvas.Save();
            // The shading oval is wider than the heap and hangs below it, so the clip leaves just
            // its upper part, along the heap's lower edge.
            canvas.ClipPath(heap, antialias: true);
            Style.Oval(canvas, 6, 6, 48, 10, Style.WithAlpha(Palette.SnowShadow, 0.8f));
            canvas.Restore();
            using var rim = Style.Stroke(Style.WithAlpha(Palette.IceMid, 0.55f), 2f);
            canvas.DrawPath(heap, rim);
            Style.Oval(canvas, -22, -14, 8, 3, Style.WithAlpha(SKColors.White, 0.9f));
        }
        if (Level >= 2) PaintCheeks(canvas);
    }

    private void PaintCheeks(SKCanvas canvas)
    {
        // Cheeks sit below and outside the eyes: at level 3, y is -39.4 and x is 23.6. Both are
        // painted here because they belong to the body, which is not mirrored.
        float y = EyeY + EyeR * 2.1f, x = -EyeX + EyeR * 1.6f;
        Style.Oval(canvas, -x, y, EyeR * 1.1f, EyeR * 0.65f, Style.WithAlpha(Palette.Blush, 0.8f));
        Style.Oval(canvas, x, y, EyeR * 1.1f, EyeR * 0.65f, Style.WithAlpha(Palette.Blush, 0.8f));
    }

    private void PaintTail(SKCanvas canvas)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = -40 + i * 18;
            canvas.Save();
            // The oval is centred at -92 with a half height of 28, so its lower end is at -64, the
            // turning point. The feathers fan out from that shared root at -40, -22 and -4
            // degrees.
            canvas.RotateDegrees(a, 34, -64);
            using var feather = Style.OvalPath(34, -92, 10, 28);
            using var fill = Style.VerticalGradient(feather.Bounds, Style.Lighten(Face, 0.2f), Shade);
            canvas.DrawPath(feather, fill);
            using var edge = Style.Stroke(Style.Darken(Shade, 0.18f), 1.6f);
            canvas.DrawPath(feather, edge);
            canvas.Restore();
        }
    }

    /// <summary>Level 1: a curl of green on the seed. Level 2: one of its two leaves (the left; the rig mirrors it).</summary>
    public void PaintSprout(SKCanvas canvas)
    {
        var s = SproutBase;
        if (Level == 1)
        {
            using var stem = Style.Stroke(LeafDeep, 3f);
            using var curl = Style.Path(b => { b.MoveTo(s.X, s.Y + 2); b.QuadTo(s.X - 2, s.Y - 10, s.X + 4, s.Y - 14); });
            canvas.DrawPath(curl, stem);
            PaintLeaf(canvas, s.X + 4, s.Y - 14, 16, 8, -30);
            return;
        }
        // The stem lies on the mirror axis, so when PaintWhole draws this part twice the second
        // stem lands on the first and just the leaf is doubled.
        using (var stem = Style.Stroke(LeafDeep, 3.5f))
            canvas.DrawLine(s.X, s.Y + 2, s.X, s.Y - 12, stem);
        // At -150 degrees the leaf points up and left: from (-2, -96) its tip comes to about
        // (-24.5, -109), inside the window that Parts gives it, which reaches to (-28, -112).
        PaintLeaf(canvas, s.X - 2, s.Y - 12, 26, 11, -150);
    }

    private static void PaintLeaf(SKCanvas canvas, float x, float y, float length, float width, float degrees)
    {
        canvas.Save();
        // Moving and turning the canvas lets the leaf be drawn flat from (0, 0) along x. Its
        // curves go halfway to their control points, so width 11 gives a leaf 11 across in all.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using var leaf = Style.Path(b =>
        {
            b.MoveTo(0, 0);
            b.QuadTo(length * 0.5f, -width, length, 0);
            b.QuadTo(length * 0.5f, width, 0, 0);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(leaf.Bounds, Style.Lighten(Leaf, 0.2f), LeafDeep))
            canvas.DrawPath(leaf, fill);
        using (var vein = Style.Stroke(Style.WithAlpha(SKColors.White, 0.5f), 1.4f))
            canvas.DrawLine(length * 0.1f, 0, length * 0.8f, 0, vein);
        canvas.Restore();
    }

    public void PaintEye(SKCanvas canvas)
    {
        Style.Oval(canvas, EyeX, EyeY, EyeR, EyeR * 1.15f, new SKColor(0x2A, 0x22, 0x24));
        Style.EyeShine(canvas, EyeX, EyeY, EyeR);
    }

    public void PaintEyeClosed(SKCanvas canvas)
    {
        // Half the eye's radius gives 2.3, 3 and 3.2 for levels 2 to 4, so the minimum of 2
        // matters for smaller eyes.
        using var lid = Style.Stroke(new SKColor(0x4A, 0x36, 0x30), Math.Max(2f, EyeR * 0.5f));
        using var arc = Style.Path(b =>
        {
            b.MoveTo(EyeX - EyeR, EyeY + EyeR * 0.2f);
            b.QuadTo(EyeX, EyeY - EyeR * 0.8f, EyeX + EyeR, EyeY + EyeR * 0.2f);
        });
        canvas.DrawPath(arc, lid);
    }

    private SKPath BeakPath()
    {
        var t = BeakTop;
        // The tip lies len below BeakTop: at -35 for the chick and -72 for the hen.
        float half = Level == 3 ? 7f : 8f, len = Level == 3 ? 10f : 12f;
        return Style.Path(b =>
        {
            b.MoveTo(t.X - half, t.Y);
            b.QuadTo(t.X, t.Y - len * 0.5f, t.X + half, t.Y);
            b.QuadTo(t.X + half * 0.3f, t.Y + len * 0.8f, t.X, t.Y + len);
            b.QuadTo(t.X - half * 0.3f, t.Y + len * 0.8f, t.X - half, t.Y);
            b.Close();
        });
    }

    public void PaintBeak(SKCanvas canvas)
    {
        using var beak = BeakPath();
        using (var fill = Style.VerticalGradient(beak.Bounds, Palette.Butter, Palette.Orange))
            canvas.DrawPath(beak, fill);
        using var edge = Style.Stroke(Palette.OrangeDeep, 1.5f);
        canvas.DrawPath(beak, edge);
        // The wattle starts 9 below BeakTop and the beak is 12 long, so it covers the tip by 3.
        // Being part of the beak, it moves with it.
        if (Level == 4)
        {
            // The wattle under the beak.
            using var wattle = Style.Path(b => b.AddOval(new SKRect(-5, BeakTop.Y + 9, 5, BeakTop.Y + 22)));
            using var red = Style.VerticalGradient(wattle.Bounds, Style.Lighten(Comb, 0.2f), Comb);
            canvas.DrawPath(wattle, red);
        }
    }

    private SKPath WingPath()
    {
        var s = Shoulder;
        // The wing hangs len down from the shoulder, so the hen's runs from y -78 to -38 and the
        // chick's from -52 to -26.
        float len = Level == 3 ? 26f : 40f, half = Level == 3 ? 9f : 13f;
        return Style.Path(b =>
        {
            b.MoveTo(s.X + half * 0.4f, s.Y);
            b.CubicTo(s.X - half * 1.5f, s.Y + len * 0.1f, s.X - half * 1.4f, s.Y + len * 0.9f, s.X - half * 0.2f, s.Y + len);
            b.CubicTo(s.X + half * 0.6f, s.Y + len * 0.7f, s.X + half * 1.1f, s.Y + len * 0.3f, s.X + half * 0.4f, s.Y);
            b.Close();
        });
    }

    public void PaintWing(SKCanvas canvas)
    {
        using var wing = WingPath();
        using (var fill = Style.VerticalGradient(wing.Bounds, Style.Lighten(Face, 0.1f), Shade))
            canvas.DrawPath(wing, fill);
        using var edge = Style.Stroke(Style.Darken(Shade, 0.2f), 1.8f);
        canvas.DrawPath(wing, edge);
    }

    private SKPath FootPath()
    {
        var h = Heel;
        return Style.Path(b =>
        {
            // The toes reach 10 outwards but 6 inwards from the heel, which makes this a left
            // foot; the mirrored copy turns outwards too.
            b.AddOval(new SKRect(h.X - 10, h.Y - 4, h.X + 6, h.Y + 4));
            if (Level == 4) b.AddRoundRect(new SKRect(h.X - 2.5f, h.Y - 16, h.X + 2.5f, h.Y), 2, 2);
        });
    }

    public void PaintFoot(SKCanvas canvas)
    {
        using var foot = FootPath();
        using (var fill = Style.VerticalGradient(foot.Bounds, Style.Lighten(Leg, 0.3f), Leg))
            canvas.DrawPath(foot, fill);
        using var edge = Style.Stroke(Style.Darken(Leg, 0.3f), 1.4f);
        canvas.DrawPath(foot, edge);
    }

    /// <summary>
    /// The base reaches down to -112, 6 below the top of the head, so no gap shows. PaintComb
    /// strokes no edge, which keeps the overlaps of the circles and base from showing as lines.
    /// </summary>
    private SKPath CombPath() => Style.Path(b =>
    {
        b.AddCircle(-9, -118, 7);
        b.AddCircle(0, -124, 8);
        b.AddCircle(9, -118, 7);
        b.AddRect(new SKRect(-12, -120, 12, -112));
    });

    public void PaintComb(SKCanvas canvas)
    {
        using var comb = CombPath();
        using (var fill = Style.VerticalGradient(comb.Bounds, Style.Lighten(Comb, 0.25f), Comb))
            canvas.DrawPath(comb, fill);
        Style.Oval(canvas, -3, -127, 2.5f, 2, Style.WithAlpha(SKColors.White, 0.7f));
    }

    /// <summary>The whole picture in figure space.</summary>
    public void PaintWhole(SKCanvas canvas)
    {
        // Order decides what hides what: feet and leaves go under the body, while wings, beak,
        // comb and eyes go over it.
        PaintShadow(canvas);
        if (Level >= 3)
        {
            PaintFoot(canvas);
            Mirrored(canvas, PaintFoot);
        }
        if (Level == 2)
        {
            PaintSprout(canvas);
            Mirrored(canvas, PaintSprout);
        }
        PaintBody(canvas);
        // Unlike the leaves of level 2, this curl goes over the shell.
        if (Level == 1) PaintSprout(canvas);
        if (Level >= 3)
        {
            PaintWing(canvas);
            Mirrored(canvas, PaintWing);
            PaintBeak(canvas);
        }
        if (Level == 4) PaintComb(canvas);
        if (Level >= 2)
        {
            // The whole picture has open eyes; the closed ones exist as a part.
            PaintEye(canvas);
            Mirrored(canvas, PaintEye);
        }
    }

    private static void Mirrored(SKCanvas canvas, Action<SKCanvas> paint)
    {
        canvas.Save();
        // Flips about x = 0, so a heel at (-12, -3) lands at (12, -3). This works because the
        // figure is centred on that axis.
        canvas.Scale(-1, 1);
        paint(canvas);
        canvas.Restore();
    }

    /// <summary>The whole picture's sprite: every part's window joined, its pivot on the ground.</summary>
    public FigurePart Whole()
    {
        // The same radii as in PaintShadow, and they must change together. The shadow is not in
        // Parts, so its room has to be added here.
        float shadow = Level switch { 1 => 30, 2 => 40, 3 => 44, _ => 54 };
        var bounds = new SKRect(-shadow - 8, -12, shadow + 8, 8);
        foreach (var (part, _, _) in Parts())
        {
            var rect = part.FigureRect;
            bounds.Union(rect);
            // A mirrored part has one window, for the left side, so its reflection is added by
            // hand. Left and right swap as they change sign: -46 to -20 becomes 20 to 46.
            if (part.Mirrored) bounds.Union(new SKRect(-rect.Right, rect.Top, -rect.Left, rect.Bottom));
        }
        return FigurePart.Window("whole", bounds, SKPoint.Empty, false, pad: 0f);
    }

    /// <summary>
    /// The parts, in painting order. Colour-free parts (eyes, beaks, sprouts, feet, comb) are the same
    /// for both colours; the registration paints them once.
    /// </summary>
    public IReadOnlyList<(FigurePart Part, Action<SKCanvas> Paint, bool ColourFree)> Parts()
    {
        // Each window must hold all that its paint method draws. The last flag may be true when
        // the painter uses neither Face nor Shade, since a colour-free part is shared by both
        // colours.
        var list = new List<(FigurePart, Action<SKCanvas>, bool)>();
        using (var body = BodyPath())
        {
            var bounds = body.Bounds;
            // The body's painter also draws the snow heap, the tuft or the tail, which lie partly
            // outside BodyPath, so each level adds a box for its extra.
            if (Level == 1) bounds.Union(new SKRect(-46, -24, 46, 8));
            if (Level == 3) bounds.Union(new SKRect(-10, -102, 14, -84));
            if (Level == 4) bounds.Union(new SKRect(20, -128, 70, -40));
            // The pivot is 2 above the window's lower edge: y 6 for level 1, whose heap box ends
            // at 8, and -8 for the chick.
            list.Add((FigurePart.Window("body", bounds, new SKPoint(0, bounds.Bottom - 2), false), PaintBody, false));
        }
        if (Level <= 2)
        {
            var s = SproutBase;
            var bounds = Level == 1 ? new SKRect(s.X - 4, s.Y - 26, s.X + 20, s.Y + 3) : new SKRect(s.X - 28, s.Y - 28, s.X + 3, s.Y + 3);
            list.Add((FigurePart.Window(Level == 1 ? "sprout" : "leaf", bounds, s, Level == 2), PaintSprout, true));
        }
        if (Level >= 3)
        {
            using (var wing = WingPath())
                list.Add((FigurePart.Window("wing", wing.Bounds, Shoulder, true), PaintWing, false));
            using (var foot = FootPath())
                list.Add((FigurePart.Window("foot", foot.Bounds, Heel, true), PaintFoot, true));
            using (var beak = BeakPath())
            {
                var bounds = beak.Bounds;
                // Room for the wattle, with one unit to spare on each side and below.
                if (Level == 4) bounds.Union(new SKRect(-6, BeakTop.Y, 6, BeakTop.Y + 23));
                list.Add((FigurePart.Window("beak", bounds, BeakTop, false), PaintBeak, true));
            }
        }
        if (Level == 4)
        {
            using var comb = CombPath();
            list.Add((FigurePart.Window("comb", comb.Bounds, new SKPoint(0, -114), false), PaintComb, true));
        }
        if (Level >= 2)
        {
            // Wider than the eye, which reaches 1 and 1.15 radii. Open and closed eyes share this
            // window and pivot, so one can replace the other without a shift.
            var eye = new SKRect(EyeX - EyeR * 1.3f, EyeY - EyeR * 1.4f, EyeX + EyeR * 1.3f, EyeY + EyeR * 1.4f);
            var pivot = new SKPoint(EyeX, EyeY);
            list.Add((FigurePart.Window("eye", eye, pivot, true), PaintEye, true));
            list.Add((FigurePart.Window("eye_closed", eye, pivot, true), PaintEyeClosed, true));
        }
        return list;
    }
}

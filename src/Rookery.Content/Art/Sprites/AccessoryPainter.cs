/*
 * Chooses what a penguin wears and draws it in the figure's own coordinates, where x = 0 is the
 * centre line and y grows downward. A figure carries one neck and one head choice. The bounds
 * methods and the paint methods each switch on those same choices, so a rectangle and its drawing
 * are kept in step by hand. Sizes come from the figure's HalfWidth, Height and Scale, and
 * positions mostly from its X and Y fractions. Each private painter works back to front: shadow,
 * fill, outline, then details.
 */
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// A new member needs an arm in both NeckBounds and PaintNeck. The compiler does not insist on
/// either: without them the item gets an empty rectangle and nothing is drawn.
/// </summary>
public enum NeckAccessory
{
    None = 0,
    Bow = 1,
    ScarfMint = 2,
    ScarfCoral = 3,
    MedalBronze = 4,
    MedalSilver = 5,
    MedalGold = 6,
    Ermine = 7,
    Whistle = 8,
}

/// <summary>
/// HeadBounds and PaintHead both switch on this, with the same silent fall-through for a member
/// they do not list.
/// </summary>
public enum HeadAccessory
{
    None = 0,
    Flower = 1,
    Tiara = 2,
    Crown = 3,
    StrawHat = 4,
}

/// <summary>What a penguin wears. The ranks climb from nothing to a bow, scarves, medals and a crown.</summary>
public sealed record PenguinAccessories(NeckAccessory Neck, HeadAccessory Head)
{
    /// <summary>
    /// Ranks 1 to 7 have their own arms and every other number takes the last one, so 8 and 12 give
    /// ermine and crown, but so do 0 and -1. Whistle and StrawHat are not reachable from a rank; a
    /// caller has to build the record itself to use them.
    /// </summary>
    public static PenguinAccessories ForRank(int rank) => rank switch
    {
        1 => new(NeckAccessory.None, HeadAccessory.None),
        2 => new(NeckAccessory.Bow, HeadAccessory.None),
        3 => new(NeckAccessory.ScarfMint, HeadAccessory.None),
        4 => new(NeckAccessory.ScarfCoral, HeadAccessory.None),
        5 => new(NeckAccessory.MedalBronze, HeadAccessory.None),
        6 => new(NeckAccessory.MedalSilver, HeadAccessory.Flower),
        7 => new(NeckAccessory.MedalGold, HeadAccessory.Tiara),
        _ => new(NeckAccessory.Ermine, HeadAccessory.Crown),
    };
}

/// <summary>Paints the accessories onto a penguin figure, in its figure space.</summary>
public static class AccessoryPainter
{
    private static readonly SKColor Bronze = new(0xD9, 0x8C, 0x50);
    private static readonly SKColor Silver = new(0xC9, 0xD4, 0xE2);
    private static readonly SKColor Ruby = new(0xF0, 0x4E, 0x6A);
    private static readonly SKColor Sapphire = new(0x4E, 0x9C, 0xF0);
    private static readonly SKColor Straw = new(0xF5, 0xD2, 0x7A);

    /// <summary>
    /// The rectangles are set by hand around what the painters draw, so moving or enlarging an item
    /// means changing its arm here too. The medal arm ends at the disc's centre, Y(0.8), plus its
    /// radius, plus 2 units for the rim. None yields SKRect.Empty, which is a zero rectangle at the
    /// origin, so a plain min/max union with it would still pull in that point.
    /// </summary>
    public static SKRect NeckBounds(PenguinFigure f) => f.Accessories.Neck switch
    {
        NeckAccessory.Bow => new SKRect(f.X(-0.5f), f.Y(0.58f), f.X(0.5f), f.Y(0.76f)),
        NeckAccessory.ScarfMint or NeckAccessory.ScarfCoral => new SKRect(f.X(-1.12f), f.Y(0.6f), f.X(1.12f), f.Y(1.06f)),
        NeckAccessory.MedalBronze or NeckAccessory.MedalSilver or NeckAccessory.MedalGold or NeckAccessory.Whistle =>
            new SKRect(f.X(-0.56f), f.Y(0.58f), f.X(0.56f), f.Y(0.8f) + MedalRadius(f) + 2),
        NeckAccessory.Ermine => new SKRect(f.X(-1.1f), f.Y(0.58f), f.X(1.1f), f.Y(0.86f)),
        _ => SKRect.Empty,
    };

    /// <summary>
    /// Follows the same rule as NeckBounds. The flower's rectangle, for instance, is centred on the
    /// point PaintFlower uses: halfway between -0.62 and -0.1 is -0.36, and halfway between -0.06
    /// and 0.22 is 0.08.
    /// </summary>
    public static SKRect HeadBounds(PenguinFigure f) => f.Accessories.Head switch
    {
        HeadAccessory.Flower => new SKRect(f.X(-0.62f), f.Y(-0.06f), f.X(-0.1f), f.Y(0.22f)),
        HeadAccessory.Tiara => new SKRect(f.X(-0.42f), f.Y(-0.08f), f.X(0.42f), f.Y(0.1f)),
        HeadAccessory.Crown => new SKRect(f.X(-0.46f), f.Y(-0.2f), f.X(0.46f), f.Y(0.1f)),
        HeadAccessory.StrawHat => new SKRect(f.X(-1.12f), f.Y(-0.2f), f.X(1.12f), f.Y(0.24f)),
        _ => SKRect.Empty,
    };

    /// <summary>
    /// Shared by NeckBounds, PaintMedal and PaintWhistle, so a change here moves the rectangle
    /// along with the drawings. The whistle uses 0.8 of it: at Height 100 its round body ends 9.6
    /// below Y(0.8), within the 12 that the bounds allow.
    /// </summary>
    private static float MedalRadius(PenguinFigure f) => 0.1f * f.Height;

    /// <summary>
    /// None has no case, so it leaves the canvas untouched. The three medals differ only in metal
    /// and ribbon colour, and the two scarves only in colour and stripes.
    /// </summary>
    public static void PaintNeck(SKCanvas canvas, PenguinFigure f)
    {
        switch (f.Accessories.Neck)
        {
            case NeckAccessory.Bow: PaintBow(canvas, f); break;
            case NeckAccessory.ScarfMint: PaintScarf(canvas, f, new SKColor(0x6C, 0xD4, 0xAE), striped: false); break;
            case NeckAccessory.ScarfCoral: PaintScarf(canvas, f, Palette.Coral, striped: true); break;
            case NeckAccessory.MedalBronze: PaintMedal(canvas, f, Bronze, Palette.IceDeep); break;
            case NeckAccessory.MedalSilver: PaintMedal(canvas, f, Silver, new SKColor(0x7C, 0x6C, 0xE0)); break;
            case NeckAccessory.MedalGold: PaintMedal(canvas, f, Palette.Gold, Ruby); break;
            case NeckAccessory.Ermine: PaintErmine(canvas, f); break;
            case NeckAccessory.Whistle: PaintWhistle(canvas, f); break;
        }
    }

    public static void PaintHead(SKCanvas canvas, PenguinFigure f)
    {
        switch (f.Accessories.Head)
        {
            case HeadAccessory.Flower: PaintFlower(canvas, f); break;
            case HeadAccessory.Tiara: PaintTiara(canvas, f); break;
            case HeadAccessory.Crown: PaintCrown(canvas, f); break;
            case HeadAccessory.StrawHat: PaintStrawHat(canvas, f); break;
        }
    }

    /// <summary>
    /// Scales a line width with the figure but never goes below 1, so outlines stay visible on
    /// small penguins. At Scale 0.5 a width of 1.6 would be 0.8 and becomes 1, while 5 becomes 2.5.
    /// </summary>
    private static float Line(PenguinFigure f, float units) => Math.Max(1f, units * f.Scale);

    private static void PaintBow(SKCanvas canvas, PenguinFigure f)
    {
        float cx = 0, cy = f.Y(0.665f), w = f.HalfWidth * 0.42f, h = f.Height * 0.075f;
        var colour = Palette.IceDeep;
        // One loop shape is drawn twice, mirrored by the sign of side, with both copies starting
        // and ending at the centre point.
        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = Style.Path(b =>
            {
                b.MoveTo(cx, cy);
                // The control points lie 1.4h and 1.2h away, but a cubic only approaches them: the
                // loop peaks at about 0.98h above the centre.
                b.CubicTo(cx + side * w * 0.4f, cy - h * 1.4f, cx + side * w * 1.1f, cy - h * 1.2f, cx + side * w, cy);
                b.CubicTo(cx + side * w * 1.1f, cy + h * 1.2f, cx + side * w * 0.4f, cy + h * 1.4f, cx, cy);
                b.Close();
            });
            using var fill = Style.VerticalGradient(loop.Bounds, Style.Lighten(colour, 0.3f), colour);
            canvas.DrawPath(loop, fill);
            using var edge = Style.Stroke(Style.Darken(colour, 0.3f), Line(f, 1.6f));
            canvas.DrawPath(loop, edge);
        }
        // The knot comes after both loops because it hides the point where they meet.
        Style.Oval(canvas, cx, cy, h * 0.6f, h * 0.7f, Style.Darken(colour, 0.1f));
        Style.Oval(canvas, cx - h * 0.15f, cy - h * 0.2f, h * 0.2f, h * 0.16f, Style.WithAlpha(SKColors.White, 0.6f));
    }

    private static void PaintScarf(SKCanvas canvas, PenguinFigure f, SKColor colour, bool striped)
    {
        float w = f.HalfWidth;
        using var band = Style.Path(b =>
        {
            // The ends go past the body on both sides, to 1.06, and rely on the wrap clip below to
            // trim them.
            b.MoveTo(f.X(-1.06f), f.Y(0.63f));
            b.QuadTo(0, f.Y(0.71f), f.X(1.06f), f.Y(0.63f));
            b.LineTo(f.X(1.04f), f.Y(0.73f));
            b.QuadTo(0, f.Y(0.81f), f.X(-1.04f), f.Y(0.73f));
            b.Close();
        });
        using var tail = Style.Path(b =>
        {
            b.MoveTo(f.X(0.3f), f.Y(0.72f));
            b.LineTo(f.X(0.62f), f.Y(0.7f));
            b.QuadTo(f.X(0.7f), f.Y(0.85f), f.X(0.7f), f.Y(0.98f));
            b.LineTo(f.X(0.42f), f.Y(0.99f));
            b.QuadTo(f.X(0.42f), f.Y(0.85f), f.X(0.3f), f.Y(0.72f));
            b.Close();
        });
        // The band wraps round the body: keep it to a slightly swollen silhouette.
        using var body = f.BodyPath();
        using var wrap = new SKPath();
        // Widens the body by 7 percent about x = 0 and leaves the height alone, since the y factor
        // is 1. The result goes into wrap, and body itself is unchanged.
        body.Transform(SKMatrix.CreateScale(1.07f, 1f, 0, f.Y(0.7f)), wrap);
        // The tail is painted first so that the band covers its upper end, and outside the wrap
        // clip so that it can hang freely.
        EffectShapes.DropShadow(canvas, tail, 0, 2f * f.Scale, 4f * f.Scale);
        var dark = Style.Darken(colour, 0.22f);
        using (var tailFill = Style.VerticalGradient(tail.Bounds, colour, dark))
            canvas.DrawPath(tail, tailFill);
        canvas.Save();
        canvas.ClipPath(wrap, antialias: true);
        // Drawn inside the clip, so the band's shadow falls on the body and tail but not beyond
        // the silhouette.
        EffectShapes.DropShadow(canvas, band, 0, 3f * f.Scale, 5f * f.Scale);
        using (var bandFill = Style.VerticalGradient(band.Bounds, Style.Lighten(colour, 0.2f), dark))
            canvas.DrawPath(band, bandFill);
        if (striped)
        {
            canvas.Save();
            canvas.ClipPath(band, antialias: true);
            using var stripe = Style.Stroke(Style.WithAlpha(SKColors.White, 0.85f), Line(f, 5f));
            stripe.StrokeCap = SKStrokeCap.Butt;
            // Gives six slanted stripes, at -1, -0.66, -0.32, 0.02, 0.36 and 0.70. Each runs from
            // 0.6 to 0.84, beyond the band on both sides (its lower edge sags to 0.77 at most), so
            // the band clip forms the stripe ends.
            for (float x = -1f; x <= 1f; x += 0.34f)
                canvas.DrawLine(f.X(x), f.Y(0.6f), f.X(x - 0.12f), f.Y(0.84f), stripe);
            canvas.Restore();
        }
        canvas.Restore();
        if (striped)
        {
            canvas.Save();
            // The tail needs its own clip and stripe, because the wrap and band clips were undone
            // above.
            canvas.ClipPath(tail, antialias: true);
            using var stripe = Style.Stroke(Style.WithAlpha(SKColors.White, 0.85f), Line(f, 5f));
            canvas.DrawLine(f.X(0.3f), f.Y(0.86f), f.X(0.8f), f.Y(0.86f), stripe);
            canvas.Restore();
        }
        // Fringe at the tail's end.
        using var fringe = Style.Stroke(dark, Line(f, 2.4f));
        // Four threads at 0.45, 0.525, 0.6 and 0.675, within the hem that runs from 0.42 to 0.7.
        // They start just inside the hem, and the fixed 2 units keep them visible at a small
        // Scale.
        for (int i = 0; i < 4; i++)
        {
            float x = f.X(0.45f + i * 0.075f);
            canvas.DrawLine(x, f.Y(0.985f), x, f.Y(0.985f) + 5f * f.Scale + 2f, fringe);
        }
        _ = w;
    }

    private static void PaintMedal(SKCanvas canvas, PenguinFigure f, SKColor metal, SKColor ribbon)
    {
        float r = MedalRadius(f), cy = f.Y(0.8f);
        // Both ribbon arms meet at the disc's centre, so the disc, painted later, hides the point
        // of the V. The shine retraces the same path at 0.3 of the ribbon's width.
        using (var band = Style.Stroke(ribbon, f.Height * 0.05f))
        using (var v = Style.Path(b => { b.MoveTo(f.X(-0.46f), f.Y(0.62f)); b.LineTo(0, cy); b.LineTo(f.X(0.46f), f.Y(0.62f)); }))
        {
            band.StrokeCap = SKStrokeCap.Round;
            band.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(v, band);
            using var shine = Style.Stroke(Style.WithAlpha(SKColors.White, 0.35f), f.Height * 0.015f);
            canvas.DrawPath(v, shine);
        }
        using var disc = Style.OvalPath(0, cy, r, r);
        EffectShapes.DropShadow(canvas, disc, 0, 2f * f.Scale, 4f * f.Scale);
        // The gradient's centre sits up and to the left of the disc's, which puts the highlight
        // there and makes the flat circle look domed.
        using (var fill = Style.RadialGradient(new SKPoint(-r * 0.35f, cy - r * 0.35f), r * 1.6f, Style.Lighten(metal, 0.5f), Style.Darken(metal, 0.12f)))
            canvas.DrawPath(disc, fill);
        using (var rim = Style.Stroke(Style.Darken(metal, 0.3f), Line(f, 2f)))
            canvas.DrawPath(disc, rim);
        using (var star = EffectShapes.StarPath(0, cy + r * 0.04f, r * 0.58f, r * 0.27f))
        using (var emboss = Style.Fill(Style.Lighten(metal, 0.6f)))
            canvas.DrawPath(star, emboss);
    }

    private static void PaintErmine(SKCanvas canvas, PenguinFigure f)
    {
        using var body = f.BodyPath();
        using var wrap = new SKPath();
        // Same widening as for the scarf, but by 10 percent, so the thicker collar stands out
        // further from the body.
        body.Transform(SKMatrix.CreateScale(1.1f, 1f, 0, f.Y(0.7f)), wrap);
        canvas.Save();
        canvas.ClipPath(wrap, antialias: true);
        // A fluffy white collar: a row of overlapping puffs.
        using var collar = Style.Path(b =>
        {
            // Nine circles from -1.05 to 1.05, 0.2625 apart. The parabola for ny makes the row
            // sag: 0.72 in the middle against about 0.654 at the ends. They share one path so that
            // a single shadow and gradient cover the whole collar.
            for (int i = 0; i <= 8; i++)
            {
                float nx = -1.05f + i * (2.1f / 8f);
                float ny = 0.66f + 0.06f * (1f - nx * nx);
                b.AddCircle(f.X(nx), f.Y(ny), f.Height * 0.07f);
            }
        });
        EffectShapes.DropShadow(canvas, collar, 0, 3f * f.Scale, 5f * f.Scale);
        using (var fill = Style.VerticalGradient(collar.Bounds, Palette.Snow, Palette.SnowShadow))
            canvas.DrawPath(collar, fill);
        canvas.Restore();
        // Five dark spots from -0.8 to 0.8 on the same curve, 0.02 lower. The middle one lands on
        // Y(0.74), exactly where the clasp is painted next, so normally four are seen. The added
        // 0.5 keeps the spots from vanishing on small figures.
        for (int i = 0; i < 5; i++)
        {
            float nx = -0.8f + i * 0.4f;
            float ny = 0.68f + 0.06f * (1f - nx * nx);
            Style.Oval(canvas, f.X(nx), f.Y(ny), f.Height * 0.012f + 0.5f, f.Height * 0.022f + 0.5f, Palette.Ink);
        }
        // A gold clasp with a ruby.
        float cy = f.Y(0.74f), r = f.Height * 0.05f;
        Style.Oval(canvas, 0, cy, r * 1.25f, r * 1.25f, Style.Darken(Palette.Gold, 0.15f));
        Style.Oval(canvas, 0, cy, r, r, Palette.Gold);
        Style.Oval(canvas, 0, cy, r * 0.6f, r * 0.6f, Ruby);
        Style.Oval(canvas, -r * 0.2f, cy - r * 0.22f, r * 0.2f, r * 0.16f, Style.WithAlpha(SKColors.White, 0.8f));
    }

    private static void PaintWhistle(SKCanvas canvas, PenguinFigure f)
    {
        float cy = f.Y(0.8f);
        using (var cord = Style.Stroke(Palette.Coral, Line(f, 3f)))
        using (var v = Style.Path(b => { b.MoveTo(f.X(-0.46f), f.Y(0.62f)); b.QuadTo(f.X(-0.1f), cy, f.X(0.05f), cy - 2); b.QuadTo(f.X(0.2f), f.Y(0.7f), f.X(0.46f), f.Y(0.62f)); }))
            canvas.DrawPath(v, cord);
        float r = MedalRadius(f) * 0.8f;
        using var whistle = Style.Path(b =>
        {
            // The round chamber and the mouthpiece, which sticks out to 2.1r on the right, form
            // one path so that the shadow and gradient treat them as one object. The dark hole
            // drawn last shares the chamber's centre.
            b.AddCircle(0, cy + r * 0.2f, r);
            b.AddRoundRect(new SKRect(-r * 0.2f, cy - r * 0.55f, r * 2.1f, cy + r * 0.15f), r * 0.25f, r * 0.25f);
        });
        EffectShapes.DropShadow(canvas, whistle, 0, 2f, 3f);
        using (var fill = Style.VerticalGradient(whistle.Bounds, Style.Lighten(Palette.Butter, 0.3f), Palette.Gold))
            canvas.DrawPath(whistle, fill);
        using (var edge = Style.Stroke(Style.Darken(Palette.Gold, 0.3f), Line(f, 1.6f)))
            canvas.DrawPath(whistle, edge);
        Style.Oval(canvas, 0, cy + r * 0.2f, r * 0.35f, r * 0.35f, Style.Darken(Palette.Gold, 0.45f));
    }

    private static void PaintFlower(SKCanvas canvas, PenguinFigure f)
    {
        float cx = f.X(-0.36f), cy = f.Y(0.08f), r = f.Height * 0.07f;
        using var petals = Style.Path(b =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Petals stand 72 degrees apart, and the -90 puts the first straight up: its
                // cosine is 0 and its sine -1, which is upward because y grows downward.
                // Neighbouring centres are about 1.12r apart with radii of 0.72r, so the petals
                // overlap.
                float a = (i * 72f - 90f) * MathF.PI / 180f;
                b.AddCircle(cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.95f, r * 0.72f);
            }
        });
        EffectShapes.DropShadow(canvas, petals, 0, 2f * f.Scale, 3f * f.Scale);
        using (var fill = Style.RadialGradient(new SKPoint(cx, cy), r * 2f, Style.Lighten(Palette.Coral, 0.5f), Palette.Coral))
            canvas.DrawPath(petals, fill);
        // The petals leave a gap reaching about 0.31r from the middle, and this 0.55r disc covers
        // it.
        Style.Oval(canvas, cx, cy, r * 0.55f, r * 0.55f, Palette.Butter);
        Style.Oval(canvas, cx - r * 0.15f, cy - r * 0.18f, r * 0.18f, r * 0.14f, SKColors.White);
    }

    private static void PaintTiara(SKCanvas canvas, PenguinFigure f)
    {
        float w = f.HalfWidth * 0.38f, baseY = f.Y(0.07f), h = f.Height * 0.12f;
        using var tiara = Style.Path(b =>
        {
            b.MoveTo(-w, baseY);
            b.QuadTo(-w * 0.6f, baseY - h * 0.5f, -w * 0.3f, baseY - h * 0.45f);
            b.LineTo(0, baseY - h);
            b.LineTo(w * 0.3f, baseY - h * 0.45f);
            b.QuadTo(w * 0.6f, baseY - h * 0.5f, w, baseY);
            // The lower edge arches: its control point is 0.25h up, so the curve itself rises half
            // of that, 0.125h, at the centre.
            b.QuadTo(0, baseY - h * 0.25f, -w, baseY);
            b.Close();
        });
        EffectShapes.DropShadow(canvas, tiara, 0, 2f * f.Scale, 3f * f.Scale);
        using (var fill = Style.VerticalGradient(tiara.Bounds, Style.Lighten(Silver, 0.5f), Silver))
            canvas.DrawPath(tiara, fill);
        using (var edge = Style.Stroke(Style.Darken(Silver, 0.35f), Line(f, 1.5f)))
            canvas.DrawPath(tiara, edge);
        float gr = h * 0.24f;
        // The stone reaches down to 0.132h above baseY, just clear of that arched edge, so making
        // it larger or lower would spill over the edge.
        Style.Oval(canvas, 0, baseY - h * 0.42f, gr, gr * 1.2f, Sapphire);
        Style.Oval(canvas, -gr * 0.3f, baseY - h * 0.5f, gr * 0.3f, gr * 0.3f, Style.WithAlpha(SKColors.White, 0.85f));
    }

    private static void PaintCrown(SKCanvas canvas, PenguinFigure f)
    {
        float w = f.HalfWidth * 0.42f, baseY = f.Y(0.08f), h = f.Height * 0.2f;
        using var crown = Style.Path(b =>
        {
            b.MoveTo(-w, baseY);
            // The outer points lean out to 1.08w, and the three tips here are repeated in the ball
            // positions below, so change them together.
            b.LineTo(-w * 1.08f, baseY - h * 0.8f);
            b.LineTo(-w * 0.5f, baseY - h * 0.45f);
            b.LineTo(0, baseY - h);
            b.LineTo(w * 0.5f, baseY - h * 0.45f);
            b.LineTo(w * 1.08f, baseY - h * 0.8f);
            b.LineTo(w, baseY);
            b.Close();
        });
        EffectShapes.DropShadow(canvas, crown, 0, 3f * f.Scale, 4f * f.Scale);
        using (var fill = Style.VerticalGradient(crown.Bounds, Style.Lighten(Palette.Gold, 0.45f), Style.Darken(Palette.Gold, 0.08f)))
            canvas.DrawPath(crown, fill);
        using (var edge = Style.Stroke(Style.Darken(Palette.Gold, 0.32f), Line(f, 2f)))
        {
            // Round joins keep the sharp tips from growing long mitred spikes.
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(crown, edge);
        }
        // Painted after the outline, so it covers the part of the outline along the base.
        using (var band = Style.Fill(Style.Darken(Palette.Gold, 0.12f)))
            canvas.DrawRect(new SKRect(-w, baseY - h * 0.22f, w, baseY), band);
        float ball = h * 0.1f;
        foreach (var (x, y) in new[] { (-w * 1.08f, baseY - h * 0.8f), (0f, baseY - h), (w * 1.08f, baseY - h * 0.8f) })
            Style.Oval(canvas, x, y, ball, ball, Style.Lighten(Palette.Gold, 0.6f));
        // The three stones sit at 0.11h, the middle of the 0.22h band.
        Style.Oval(canvas, 0, baseY - h * 0.11f, h * 0.11f, h * 0.09f, Ruby);
        Style.Oval(canvas, -w * 0.6f, baseY - h * 0.11f, h * 0.07f, h * 0.07f, Sapphire);
        Style.Oval(canvas, w * 0.6f, baseY - h * 0.11f, h * 0.07f, h * 0.07f, Sapphire);
        EffectShapes.Sparkle(canvas, w * 0.75f, baseY - h * 0.95f, h * 0.3f, SKColors.White, glow: false);
    }

    private static void PaintStrawHat(SKCanvas canvas, PenguinFigure f)
    {
        float brimY = f.Y(0.13f);
        // The brim goes first so that the dome, whose flat base lies on the brim's centre line,
        // appears to rise out of it.
        using var brim = Style.OvalPath(0, brimY, f.HalfWidth * 1.05f, f.Height * 0.075f);
        EffectShapes.DropShadow(canvas, brim, 0, 3f, 5f);
        using (var fill = Style.VerticalGradient(brim.Bounds, Style.Lighten(Straw, 0.3f), Style.Darken(Straw, 0.1f)))
            canvas.DrawPath(brim, fill);
        using var dome = Style.Path(b =>
        {
            b.MoveTo(f.X(-0.56f), brimY);
            // The curve gets three quarters of the way to its control points, so the dome tops out
            // near Y(-0.07) rather than Y(-0.14).
            b.CubicTo(f.X(-0.56f), f.Y(-0.14f), f.X(0.56f), f.Y(-0.14f), f.X(0.56f), brimY);
            b.Close();
        });
        using (var fill = Style.VerticalGradient(dome.Bounds, Style.Lighten(Straw, 0.4f), Straw))
            canvas.DrawPath(dome, fill);
        using (var band = Style.Stroke(Palette.Coral, f.Height * 0.045f))
        {
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.Save();
            canvas.ClipPath(dome, antialias: true);
            // With a width of 0.045 of the height, the ribbon covers 0.0075 to 0.0525 above the
            // brim line. The line is longer than the dome is wide, and the clip shapes its ends.
            canvas.DrawLine(f.X(-0.6f), brimY - f.Height * 0.03f, f.X(0.6f), brimY - f.Height * 0.03f, band);
            canvas.Restore();
        }
        using var weave = Style.Stroke(Style.WithAlpha(Style.Darken(Straw, 0.3f), 0.5f), 1.5f);
        canvas.DrawOval(0, brimY, f.HalfWidth * 0.85f, f.Height * 0.055f, weave);
    }
}

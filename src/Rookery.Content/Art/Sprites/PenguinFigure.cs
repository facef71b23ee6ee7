/*
 * Turns a species and a rank into one set of body measurements and draws a penguin from them. The
 * constructor fixes the measurements, the path methods build outlines from them, and the paint
 * methods fill those outlines without changing the figure. Parts pairs each painter with a window
 * measured from the same outlines, and Whole joins these windows with room for the shadow.
 * PenguinArt registers both as sprites, so a shape that grows must still fit its window. Separate
 * parts can be painted in any order, but on one shared canvas the stacking in PaintWhole matters.
 */
using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The shape of one penguin (species and rank 1 to 8) and the painting of each of its parts. Every
/// part paints in figure space: x right, y down, origin on the ground between the feet, each part at
/// its resting place (the left one of a mirrored pair). A part's sprite is a window onto that space,
/// and the whole standing penguin is all parts painted into one canvas.
/// </summary>
public sealed class PenguinFigure
{
    /// <summary>
    /// The assignments build on each other: Height needs Scale, Top needs Bottom and Height, and
    /// the eye radii need Height. With no accessories given, the rank chooses them.
    /// </summary>
    public PenguinFigure(PenguinKind species, int rank, PenguinAccessories? accessories = null)
    {
        if (rank is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(rank), rank, "Penguin ranks run from 1 to 8.");
        PenguinKind = species;
        Rank = rank;
        Accessories = accessories ?? PenguinAccessories.ForRank(rank);
        // Seven equal steps of 0.06 lead from 0.58 to 1, so rank 4 gives 0.58 + 3 × 0.06 = 0.76.
        Scale = 0.58f + (rank - 1) * (0.42f / 7f);
        // Tallness stretches only the height and Plumpness only the width, so code that divides by
        // Tallness gets back a size that depends on rank alone.
        Height = 168f * Scale * species.Tallness;
        HalfWidth = 70f * Scale * species.Plumpness;
        // The body ends a little above the ground line at y 0. At rank 8 with a Tallness of 1,
        // Bottom is -4 and Top is -172, since y grows downwards.
        Bottom = -4f * Scale;
        Top = Bottom - Height;
        // Young penguins have bigger eyes for their size.
        float youth = 1f + 0.3f * (8 - rank) / 7f;
        // Dividing by Tallness cancels the factor inside Height, so a tall species does not get
        // bigger eyes. Rank 8 gives 0.05 × 168 = 8.4, and rank 1 gives 8.4 × 0.58 × 1.3, about
        // 6.3: smaller in itself but larger against the body.
        EyeRx = 0.05f * Height * youth / species.Tallness;
        EyeRy = 0.062f * Height * youth / species.Tallness;
    }

    /// <summary>
    /// The property shares its type's name. In a comparison such as PenguinKind ==
    /// PenguinKind.Hige, the left side reads this figure's species and the right side a static
    /// member of the type.
    /// </summary>
    public PenguinKind PenguinKind { get; }
    public int Rank { get; }
    public PenguinAccessories Accessories { get; }

    /// <summary>Size relative to the largest rank: 0.58 at rank 1, 1 at rank 8.</summary>
    public float Scale { get; }

    /// <summary>
    /// Measured from crown to the bottom of the body, without the small gap down to the ground.
    /// </summary>
    public float Height { get; }
    public float HalfWidth { get; }
    public float Top { get; }
    public float Bottom { get; }
    public float EyeRx { get; }
    public float EyeRy { get; }

    /// <summary>A point of the body in its own proportions: nx −1..1 across, ny 0 (crown) to 1 (bottom).</summary>
    public SKPoint P(float nx, float ny) => new(nx * HalfWidth, Top + ny * Height);

    /// <summary>
    /// Signed offset from the middle line: negative values lie on the left, and values beyond ±1
    /// reach outside the body, as the crest plumes do.
    /// </summary>
    public float X(float nx) => nx * HalfWidth;
    public float Y(float ny) => Top + ny * Height;

    /// <summary>
    /// Picks the white front that covers the face, and with it the eye rim, closed lid colour and
    /// blush strength that suit a light background.
    /// </summary>
    private bool WhiteFace => PenguinKind == PenguinKind.Hige;

    /// <summary>
    /// Centre of the left eye. The right one comes from mirroring or from negating X, so moving
    /// this point moves both eyes, their windows and the Adélie rings.
    /// </summary>
    public SKPoint EyeCentre => P(-0.3f, 0.4f);
    public SKPoint BeakTop => P(0f, 0.47f);
    /// <summary>
    /// Pivot of the left flipper and the start of its outline. It lies inside the body's edge, so
    /// the body hides the joint in the whole picture.
    /// </summary>
    public SKPoint Shoulder => P(-0.8f, 0.5f);
    public SKPoint Heel => new(X(-0.3f), -1f * Scale);
    public SKPoint Neck => P(0f, 0.7f);
    public SKPoint Crown => new(0f, Top + 0.02f * Height);

    // ---- Shapes ---------------------------------------------------------------------------------

    public SKPath BodyPath() => Style.Path(b =>
    {
        // Four curves run clockwise from the crown, the left pair repeating the right. Handles are
        // vertical at the widest point, 0.66 of the way down, and horizontal at crown and bottom,
        // which keeps the joins smooth. No handle passes ±w, so the path's bounds are exactly the
        // body's width and height.
        float w = HalfWidth, t = Top, h = Height, bottom = Bottom;
        b.MoveTo(0, t);
        b.CubicTo(w * 0.68f, t, w, t + 0.34f * h, w, t + 0.66f * h);
        b.CubicTo(w, t + 0.92f * h, w * 0.62f, bottom, 0, bottom);
        b.CubicTo(-w * 0.62f, bottom, -w, t + 0.92f * h, -w, t + 0.66f * h);
        b.CubicTo(-w, t + 0.34f * h, -w * 0.68f, t, 0, t);
        b.Close();
    });

    /// <summary>The white front: the belly, and for the chinstrap penguin the whole face as well.</summary>
    public SKPath WhitePath() => Style.Path(b =>
    {
        // Two cheek circles, a rectangle bridging them and a belly oval overlap to make one white
        // area from face to base.
        if (WhiteFace)
        {
            b.AddCircle(X(-0.32f), Y(0.42f), 0.44f * HalfWidth);
            b.AddCircle(X(0.32f), Y(0.42f), 0.44f * HalfWidth);
            b.AddRect(new SKRect(X(-0.4f), Y(0.4f), X(0.4f), Y(0.7f)));
            b.AddOval(new SKRect(X(-0.8f), Y(0.5f), X(0.8f), Y(1.04f)));
            return;
        }
        // The front runs on to 1.04, below the body's bottom, so that no strip of back colour is
        // left there. It therefore has to be clipped to the body before painting, as PaintBody and
        // PaintMarking do.
        float top = PenguinKind == PenguinKind.Emperor || PenguinKind == PenguinKind.King ? 0.53f : 0.55f;
        b.MoveTo(0, Y(top));
        b.CubicTo(X(0.5f), Y(top), X(0.82f), Y(0.62f), X(0.8f), Y(0.78f));
        b.CubicTo(X(0.78f), Y(0.98f), X(0.42f), Y(1.04f), 0, Y(1.04f));
        b.CubicTo(X(-0.42f), Y(1.04f), X(-0.78f), Y(0.98f), X(-0.8f), Y(0.78f));
        b.CubicTo(X(-0.82f), Y(0.62f), X(-0.5f), Y(top), 0, Y(top));
        b.Close();
    });

    private SKPath FlipperPath() => Style.Path(b =>
    {
        var s = Shoulder;
        // With the shoulder at 0.5 of the height and a length of 0.44, the tip hangs at 0.94, just
        // above the body's bottom.
        float len = 0.44f * Height, half = 0.085f * Height;
        b.MoveTo(s.X, s.Y - half * 0.4f);
        b.CubicTo(s.X - half * 1.6f, s.Y, s.X - half * 1.2f, s.Y + len * 0.8f, s.X - half * 0.1f, s.Y + len);
        b.CubicTo(s.X + half * 0.8f, s.Y + len * 0.7f, s.X + half * 1.1f, s.Y + len * 0.2f, s.X + half * 0.6f, s.Y - half * 0.2f);
        b.Close();
    });

    private SKPath FootPath()
    {
        var h = Heel;
        // Tallness is divided out, so feet grow with rank only. The oval reaches 1.15 rx to the
        // left of the heel and 0.85 rx to the right, which turns the left foot outwards; mirroring
        // does the same for the right one.
        float rx = 0.13f * Height / PenguinKind.Tallness, ry = 0.05f * Height / PenguinKind.Tallness;
        return Style.Path(b => b.AddOval(new SKRect(h.X - rx * 1.15f, h.Y - ry, h.X + rx * 0.85f, h.Y + ry)));
    }

    private SKPath BeakPath()
    {
        var t = BeakTop;
        float half = 0.2f * HalfWidth, len = 0.085f * Height;
        // Species with their own beak replace both default sizes together. Emperor and king also
        // divide by Tallness, so their beaks do not lengthen with their tall bodies.
        if (PenguinKind == PenguinKind.Emperor || PenguinKind == PenguinKind.King) { half = 0.15f * HalfWidth; len = 0.12f * Height / PenguinKind.Tallness; }
        else if (PenguinKind == PenguinKind.Macaroni) { half = 0.24f * HalfWidth; len = 0.11f * Height; }
        else if (PenguinKind == PenguinKind.Gentoo) { half = 0.22f * HalfWidth; len = 0.1f * Height; }
        return Style.Path(b =>
        {
            b.MoveTo(t.X - half, t.Y);
            b.QuadTo(t.X, t.Y - len * 0.35f, t.X + half, t.Y);
            b.QuadTo(t.X + half * 0.5f, t.Y + len * 0.85f, t.X, t.Y + len);
            b.QuadTo(t.X - half * 0.5f, t.Y + len * 0.85f, t.X - half, t.Y);
            b.Close();
        });
    }

    // ---- Parts ----------------------------------------------------------------------------------

    public void PaintShadow(SKCanvas canvas) => EffectShapes.ContactShadow(canvas, 0, 0, HalfWidth * 0.95f, 7f * Scale + 3f);

    public void PaintBody(SKCanvas canvas)
    {
        using var body = BodyPath();
        var back = PenguinKind.Back;
        // Solid fills with soft-edged shapes on top: gradients cost far more to paint, and there are
        // ninety-six of these bodies to paint at a cold start.
        using (var ink = Style.Fill(back))
            canvas.DrawPath(body, ink);
        // From here to the matching Restore everything is cut to the body, which lets the shading
        // ovals and the white front run past the outline.
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        Style.Oval(canvas, X(-0.3f), Y(0.3f), HalfWidth * 0.8f, Height * 0.34f, Style.WithAlpha(Style.Lighten(back, 0.35f), 0.28f));
        Style.Oval(canvas, X(-0.38f), Y(0.24f), HalfWidth * 0.45f, Height * 0.18f, Style.WithAlpha(Style.Lighten(back, 0.35f), 0.25f));
        using (var white = WhitePath())
        using (var belly = Style.Fill(Palette.Snow))
        {
            canvas.DrawPath(white, belly);
            // A second clip inside the first keeps the grey base shading on the white front. The
            // oval is centred below the body at 1.08, so only its upper part shows, from about
            // 0.88 down.
            canvas.Save();
            canvas.ClipPath(white, antialias: true);
            Style.Oval(canvas, X(0.1f), Y(1.08f), HalfWidth * 0.95f, Height * 0.2f, Style.WithAlpha(Palette.SnowShadow, 0.55f));
            canvas.Restore();
        }
        // The body turns away from the light on its right side.
        Style.Oval(canvas, X(1.02f), Y(0.68f), HalfWidth * 0.3f, Height * 0.42f, Style.WithAlpha(Style.Darken(back, 0.5f), 0.22f));
        canvas.Restore();

        // Sheen on the crown.
        canvas.Save();
        // A negative angle turns anticlockwise on the canvas, dipping the sheen's left end to
        // follow the slope of the crown. The body clip is already gone, so this oval has to fit
        // inside the outline by its own size.
        canvas.RotateDegrees(-28, X(-0.3f), Y(0.13f));
        Style.Oval(canvas, X(-0.3f), Y(0.13f), HalfWidth * 0.26f, Height * 0.045f, Style.WithAlpha(SKColors.White, 0.2f));
        canvas.Restore();

        // Cheeks.
        var blush = Style.WithAlpha(Palette.Blush, WhiteFace ? 0.7f : 0.85f);
        Style.Oval(canvas, X(-0.56f), Y(0.52f), HalfWidth * 0.15f, Height * 0.035f, blush);
        Style.Oval(canvas, X(0.56f), Y(0.52f), HalfWidth * 0.15f, Height * 0.035f, blush);
    }

    /// <summary>The species' head and chest markings, over the body and sharing its sprite window.</summary>
    public void PaintMarking(SKCanvas canvas)
    {
        using var body = BodyPath();
        // Both sides are drawn here because the marking is a single unmirrored part. Each case has
        // a counterpart in MarkingBounds, with the gentoo under its default arm, and a wider
        // marking needs a wider window there.
        switch (PenguinKind.Index)
        {
            case PenguinKinds.Adeliae: // Adélie: a bold white ring round each eye.
                foreach (float side in new[] { -1f, 1f })
                {
                    var e = EyeCentre;
                    using var ring = Style.Stroke(Palette.Snow, EyeRx * 0.62f);
                    // The ring's inner edge is at 1.55 - 0.31 = 1.24 eye radii across, just clear
                    // of the eye's rim at 1.18. Its outer edge at 1.86 stays within the window's
                    // 2.
                    canvas.DrawOval(side < 0 ? e.X : -e.X, e.Y, EyeRx * 1.55f, EyeRy * 1.4f, ring);
                }
                break;
            case PenguinKinds.Emperor: // Emperor: soft yellow-orange ear patches melting into a pale yellow throat.
                canvas.Save();
                canvas.ClipPath(body, antialias: true);
                using (var white = WhitePath())
                {
                    canvas.Save();
                    canvas.ClipPath(white, antialias: true);
                    using var wash = Style.RadialGradient(P(0, 0.56f), HalfWidth * 0.9f, Style.WithAlpha(Palette.Butter, 0.8f), Style.WithAlpha(Palette.Butter, 0f));
                    canvas.DrawOval(X(0), Y(0.56f), HalfWidth * 0.9f, Height * 0.2f, wash);
                    canvas.Restore();
                }
                foreach (float side in new[] { -1f, 1f })
                {
                    using var patch = EarPatch(side, 0.74f, 0.42f, 0.3f, 0.13f, 0.62f, 0.58f, 0.08f);
                    using var fill = Style.VerticalGradient(patch.Bounds, new SKColor(0xFF, 0xDC, 0x50), new SKColor(0xFF, 0xB6, 0x48));
                    canvas.DrawPath(patch, fill);
                }
                canvas.Restore();
                break;
            case PenguinKinds.Hige: // Chinstrap: the thin black line under the chin, cheek to cheek.
                canvas.Save();
                canvas.ClipPath(body, antialias: true);
                // The lower limit keeps the strap visible on small ranks: at a Tallness of 1, rank
                // 1 would give 0.026 × 97.4, about 2.5, and gets 3.2 instead.
                using (var strap = Style.Stroke(PenguinKind.Back, Math.Max(3.2f, 0.026f * Height)))
                using (var line = Style.Path(b =>
                {
                    b.MoveTo(X(-0.84f), Y(0.36f));
                    b.CubicTo(X(-0.62f), Y(0.62f), X(0.62f), Y(0.62f), X(0.84f), Y(0.36f));
                }))
                    canvas.DrawPath(line, strap);
                canvas.Restore();
                break;
            case PenguinKinds.King: // King: bright orange ear patches and an orange chest.
                canvas.Save();
                canvas.ClipPath(body, antialias: true);
                using (var white = WhitePath())
                {
                    canvas.Save();
                    canvas.ClipPath(white, antialias: true);
                    // The colour fades to fully transparent at 0.72, exactly where the rectangle
                    // below ends, so the chest shows no lower edge.
                    using var chest = Style.VerticalGradient(new SKRect(0, Y(0.52f), 0, Y(0.72f)), Palette.Orange, Style.WithAlpha(Palette.Butter, 0f));
                    canvas.DrawRect(new SKRect(X(-1), Y(0.5f), X(1), Y(0.72f)), chest);
                    canvas.Restore();
                }
                foreach (float side in new[] { -1f, 1f })
                {
                    using var patch = EarPatch(side, 0.72f, 0.37f, 0.27f, 0.1f, 0.5f, 0.56f, 0.06f);
                    using var fill = Style.VerticalGradient(patch.Bounds, new SKColor(0xFF, 0xA0, 0x22), new SKColor(0xFF, 0x78, 0x10));
                    canvas.DrawPath(patch, fill);
                    using var edge = Style.Stroke(Style.WithAlpha(SKColors.White, 0.45f), Math.Max(1f, 1.4f * Scale));
                    canvas.DrawPath(patch, edge);
                }
                canvas.Restore();
                break;
            case PenguinKinds.Macaroni: // Macaroni: golden crest plumes sweeping back from the forehead.
                foreach (float side in new[] { -1f, 1f })
                    PaintCrest(canvas, side);
                break;
            case PenguinKinds.Gentoo: // Gentoo: a white band over the crown from eye to eye.
                canvas.Save();
                canvas.ClipPath(body, antialias: true);
                using (var band = Style.Stroke(Palette.Snow, 0.085f * Height))
                using (var arc = Style.Path(b =>
                {
                    b.MoveTo(X(-0.62f), Y(0.36f));
                    b.CubicTo(X(-0.5f), Y(0.12f), X(0.5f), Y(0.12f), X(0.62f), Y(0.36f));
                }))
                {
                    band.StrokeCap = SKStrokeCap.Round;
                    canvas.DrawPath(arc, band);
                }
                canvas.Restore();
                break;
        }
    }

    /// <summary>
    /// An ear patch on one side of the head: a tilted oval at (x, y) of radii (rx of the half width,
    /// ry of the height), its lower inner end running on as a stripe of the given width down to
    /// (neckX, neckY) on the throat. Clipped to the body, the outer part wraps round the head.
    /// </summary>
    private SKPath EarPatch(float side, float x, float y, float rx, float ry, float neckX, float neckY, float stripe) => Style.Path(b =>
    {
        var centre = P(side * x, y);
        // The oval's long direction is aimed at the throat point. With Tallness and Plumpness at
        // 1, the king's right patch at rank 8 has dx -15.4 and dy 31.9, giving about 116 degrees;
        // the left gives 64, its mirror image.
        float angle = MathF.Atan2(Y(neckY) - centre.Y, X(side * neckX) - centre.X) * 180f / MathF.PI;
        using (var oval = Style.OvalPath(0, 0, rx * HalfWidth, ry * Height))
        {
            // The oval is built round the origin, turned there and only then moved. Moving it
            // first would swing it round the figure's origin instead.
            var turn = SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(centre.X, centre.Y));
            using var placed = new SKPath();
            oval.Transform(turn, placed);
            b.AddPath(placed);
        }
        var inner = P(side * (x - rx * 0.55f), y + ry * 0.5f);
        var neck = P(side * neckX, neckY);
        // The stripe has its full width only where it leaves the oval; both curves meet in a point
        // at the throat.
        float half = stripe * Height * 0.5f;
        b.MoveTo(inner.X, inner.Y - half);
        b.QuadTo((inner.X + neck.X) / 2f, (inner.Y + neck.Y) / 2f - half, neck.X, neck.Y);
        b.QuadTo((inner.X + neck.X) / 2f, (inner.Y + neck.Y) / 2f + half, inner.X, inner.Y + half);
        b.Close();
    });

    private void PaintCrest(SKCanvas canvas, float side)
    {
        var gold = new SKColor(0xFF, 0xD2, 0x3C);
        var deep = new SKColor(0xF2, 0x9A, 0x1C);
        // Three plumes per side, fanned, each a tapered curl.
        for (int i = 0; i < 3; i++)
        {
            // Each further plume sits lower and reaches further out: 0.98, 1.08 and 1.18 of the
            // half width. There is no body clip, so the tips stand free of the head, within the
            // marking window's 1.26.
            float lift = i * 0.06f, reach = 0.98f + i * 0.1f;
            using var plume = Style.Path(b =>
            {
                b.MoveTo(X(side * 0.05f), Y(0.2f + lift * 0.5f));
                b.CubicTo(X(side * 0.4f), Y(0.02f + lift), X(side * 0.85f), Y(0.08f + lift), X(side * reach), Y(0.2f + lift * 1.6f));
                b.CubicTo(X(side * (reach - 0.04f)), Y(0.24f + lift * 1.6f), X(side * 0.8f), Y(0.2f + lift * 1.2f), X(side * 0.5f), Y(0.22f + lift));
                b.CubicTo(X(side * 0.35f), Y(0.24f + lift), X(side * 0.2f), Y(0.28f + lift * 0.5f), X(side * 0.05f), Y(0.2f + lift * 0.5f));
                b.Close();
            });
            using var fill = Style.VerticalGradient(plume.Bounds, gold, deep);
            canvas.DrawPath(plume, fill);
            using var edge = Style.Stroke(Style.WithAlpha(deep, 0.8f), Math.Max(1f, 1.2f * Scale));
            canvas.DrawPath(plume, edge);
        }
    }

    public void PaintFlipper(SKCanvas canvas)
    {
        using var flipper = FlipperPath();
        var back = PenguinKind.Back;
        using (var fill = Style.VerticalGradient(flipper.Bounds, Style.Lighten(back, 0.14f), Style.Darken(back, 0.15f)))
            canvas.DrawPath(flipper, fill);
        // The one-unit floor keeps outlines from thinning away on the smallest rank, where 1.6 ×
        // 0.58 would be 0.93.
        using var rim = Style.Stroke(Style.WithAlpha(Style.Lighten(back, 0.45f), 0.55f), Math.Max(1f, 1.6f * Scale));
        canvas.DrawPath(flipper, rim);
    }

    public void PaintFoot(SKCanvas canvas)
    {
        using var foot = FootPath();
        var colour = PenguinKind.Foot;
        using (var fill = Style.VerticalGradient(foot.Bounds, Style.Lighten(colour, 0.25f), colour))
            canvas.DrawPath(foot, fill);
        using var edge = Style.Stroke(Style.Darken(colour, 0.25f), Math.Max(1f, 1.5f * Scale));
        canvas.DrawPath(foot, edge);
        var b = foot.Bounds;
        using var toe = Style.Stroke(Style.WithAlpha(Style.Darken(colour, 0.35f), 0.7f), Math.Max(1f, 1.6f * Scale));
        canvas.DrawLine(b.MidX - b.Width * 0.18f, b.MidY + b.Height * 0.1f, b.MidX - b.Width * 0.18f, b.Bottom - 1, toe);
        canvas.DrawLine(b.MidX + b.Width * 0.14f, b.MidY + b.Height * 0.1f, b.MidX + b.Width * 0.14f, b.Bottom - 1, toe);
    }

    public void PaintEye(SKCanvas canvas)
    {
        var e = EyeCentre;
        if (!WhiteFace)
        {
            // A lighter rim lets a dark eye read on a dark face.
            Style.Oval(canvas, e.X, e.Y, EyeRx * 1.18f, EyeRy * 1.14f, Style.Mix(PenguinKind.Back, SKColors.White, 0.3f));
        }
        Style.Oval(canvas, e.X, e.Y, EyeRx, EyeRy, new SKColor(0x14, 0x19, 0x24));
        Style.EyeShine(canvas, e.X, e.Y, EyeRx * 1.05f);
    }

    public void PaintEyeClosed(SKCanvas canvas)
    {
        var e = EyeCentre;
        // The lid is a bare line, so it must contrast with the face: dark on white, pale on the
        // back colour.
        var colour = WhiteFace ? Palette.Ink : Style.Mix(PenguinKind.Back, SKColors.White, 0.7f);
        using var lid = Style.Stroke(colour, Math.Max(2f, EyeRx * 0.5f));
        using var arc = Style.Path(b =>
        {
            b.MoveTo(e.X - EyeRx * 1.05f, e.Y + EyeRy * 0.15f);
            // The curve peaks at 0.3 of the eye radius above centre, well short of its handle at
            // 0.75.
            b.QuadTo(e.X, e.Y - EyeRy * 0.75f, e.X + EyeRx * 1.05f, e.Y + EyeRy * 0.15f);
        });
        canvas.DrawPath(arc, lid);
    }

    public void PaintBeak(SKCanvas canvas)
    {
        using var beak = BeakPath();
        var bounds = beak.Bounds;
        using (var fill = Style.VerticalGradient(bounds, PenguinKind.Beak, PenguinKind.BeakTip))
            canvas.DrawPath(beak, fill);
        // A low red value counts as a dark beak, which gets a pale outline because a darkened one
        // would be lost against it.
        bool dark = PenguinKind.Beak.Red < 0x80;
        using (var edge = Style.Stroke(dark ? Style.Mix(PenguinKind.Back, SKColors.White, 0.45f) : Style.Darken(PenguinKind.Beak, 0.25f), Math.Max(1f, 1.6f * Scale)))
            canvas.DrawPath(beak, edge);
        Style.Oval(canvas, bounds.MidX - bounds.Width * 0.18f, bounds.Top + bounds.Height * 0.28f, bounds.Width * 0.12f, bounds.Height * 0.1f,
            Style.WithAlpha(SKColors.White, 0.55f));
    }

    public void PaintNeckAccessory(SKCanvas canvas) => AccessoryPainter.PaintNeck(canvas, this);

    public void PaintHeadAccessory(SKCanvas canvas) => AccessoryPainter.PaintHead(canvas, this);

    /// <summary>The standing penguin in one picture, in figure space.</summary>
    public void PaintWhole(SKCanvas canvas, bool eyesClosed = false)
    {
        // Flippers go before the body so it covers their roots. Feet, neck accessory, eyes and
        // beak then stack over the front, and the head accessory comes last to lie over
        // everything.
        PaintShadow(canvas);
        PaintFlipper(canvas);
        Mirrored(canvas, PaintFlipper);
        PaintBody(canvas);
        PaintMarking(canvas);
        PaintFoot(canvas);
        Mirrored(canvas, PaintFoot);
        if (Accessories.Neck != NeckAccessory.None) PaintNeckAccessory(canvas);
        if (eyesClosed)
        {
            PaintEyeClosed(canvas);
            Mirrored(canvas, PaintEyeClosed);
        }
        else
        {
            PaintEye(canvas);
            Mirrored(canvas, PaintEye);
        }
        PaintBeak(canvas);
        if (Accessories.Head != HeadAccessory.None) PaintHeadAccessory(canvas);
    }

    private static void Mirrored(SKCanvas canvas, Action<SKCanvas> paint)
    {
        canvas.Save();
        // Flips about x 0, the figure's middle line, so the left part lands at its place on the
        // right. Save and Restore keep the flip from reaching later parts.
        canvas.Scale(-1, 1);
        paint(canvas);
        canvas.Restore();
    }

    // ---- Sprite windows -------------------------------------------------------------------------

    /// <summary>Where the species' markings lie, so their sprite holds little but them.</summary>
    private SKRect MarkingBounds()
    {
        float line = 0.09f * Height;
        return PenguinKind.Index switch
        {
            PenguinKinds.Adeliae => new SKRect(EyeCentre.X - EyeRx * 2f, EyeCentre.Y - EyeRy * 2f, -EyeCentre.X + EyeRx * 2f, EyeCentre.Y + EyeRy * 2f),
            PenguinKinds.Emperor => new SKRect(X(-1f), Y(0.24f), X(1f), Y(0.78f)),
            PenguinKinds.Hige => new SKRect(X(-0.9f), Y(0.33f), X(0.9f), Y(0.6f) + line * 0.5f),
            PenguinKinds.King => new SKRect(X(-1f), Y(0.22f), X(1f), Y(0.74f)),
            PenguinKinds.Macaroni => new SKRect(X(-1.26f), Y(0f), X(1.26f), Y(0.5f)),
            _ => new SKRect(X(-0.62f) - line, Y(0.1f) - line * 0.5f, X(0.62f) + line, Y(0.36f) + line * 0.6f),
        };
    }

    /// <summary>The whole standing penguin's sprite: every part's window joined, its pivot on the ground between the feet.</summary>
    public FigurePart Whole()
    {
        // The shadow is not in Parts, so its radii start the bounds, with 8 units of margin. At
        // rank 8 that is 7 + 3 + 8 = 18 above and below the ground line.
        var bounds = new SKRect(-HalfWidth * 0.95f - 8, -(7f * Scale + 3f) - 8, HalfWidth * 0.95f + 8, 7f * Scale + 3f + 8);
        foreach (var (part, _) in Parts())
        {
            var rect = part.FigureRect;
            bounds.Union(rect);
            // Negating also swaps the edges, so the old right becomes the new left: -80 to -50
            // turns into 50 to 80.
            if (part.Mirrored) bounds.Union(new SKRect(-rect.Right, rect.Top, -rect.Left, rect.Bottom));
        }
        return FigurePart.Window("whole", bounds, SKPoint.Empty, false, pad: 0f);
    }

    /// <summary>The parts of this penguin with their windows, pivots and rest places, in painting order.</summary>
    public IReadOnlyList<(FigurePart Part, Action<SKCanvas> Paint)> Parts()
    {
        // The paths are needed only for their bounds and are disposed at once; each painter builds
        // its own again when it runs. The names given here become part of the sprite names.
        var list = new List<(FigurePart, Action<SKCanvas>)>();
        using (var body = BodyPath())
            list.Add((FigurePart.Window("body", body.Bounds, new SKPoint(0, Bottom), false), PaintBody));
        var marking = MarkingBounds();
        list.Add((FigurePart.Window("marking", marking, new SKPoint(marking.MidX, marking.MidY), false), PaintMarking));
        using (var flipper = FlipperPath())
            list.Add((FigurePart.Window("flipper", flipper.Bounds, Shoulder, true), PaintFlipper));
        using (var foot = FootPath())
            list.Add((FigurePart.Window("foot", foot.Bounds, Heel, true), PaintFoot));
        // Open and closed eyes share one window and pivot, so one can replace the other without
        // shifting. The 1.3 leaves room for the rim at 1.18 and for the lid's ends.
        var eye = new SKRect(EyeCentre.X - EyeRx * 1.3f, EyeCentre.Y - EyeRy * 1.3f, EyeCentre.X + EyeRx * 1.3f, EyeCentre.Y + EyeRy * 1.3f);
        list.Add((FigurePart.Window("eye", eye, EyeCentre, true), PaintEye));
        list.Add((FigurePart.Window("eye_closed", eye, EyeCentre, true), PaintEyeClosed));
        using (var beak = BeakPath())
            list.Add((FigurePart.Window("beak", beak.Bounds, BeakTop, false), PaintBeak));
        // Without an accessory there is no entry at all, so code that looks parts up by name must
        // allow for its absence.
        if (Accessories.Neck != NeckAccessory.None)
            list.Add((FigurePart.Window("accessory_neck", AccessoryPainter.NeckBounds(this), Neck, false), PaintNeckAccessory));
        if (Accessories.Head != HeadAccessory.None)
            list.Add((FigurePart.Window("accessory_head", AccessoryPainter.HeadBounds(this), Crown, false), PaintHeadAccessory));
        return list;
    }
}

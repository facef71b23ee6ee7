/*
 * Draws the counters' digits, signs and nearby pictures with vector paths and enters them as named
 * sprites in one atlas. Register is the way in: it passes each font style and its glyphs to
 * AddFont, then adds the pictures with fixed sizes and a paint callback each. A glyph is only a
 * centre-line skeleton, which PaintGlyph scales and hands to PaintStrokes; some pictures use
 * PaintStrokes too, so their marks match the digits. RoundButton is the shared base of the round
 * pictures. No state changes between calls: the static fields are fixed styles and shapes.
 */
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The "Displays" atlas: the counters' picture fonts and the pictures around them. Glyphs are
/// chunky rounded strokes: a skeleton path drawn as a soft navy shadow, a coloured outline, a
/// gradient face and a glossy highlight, so every digit reads like a soft candy letter.
/// </summary>
public static class NumberArt
{
    public const string AtlasName = "Displays";

    /// <summary>Glyphs are drawn on a 100-unit-high box; strokes are this wide.</summary>
    private const float StrokeWidth = 22f;
    /// <summary>
    /// Height of the glyph box in skeleton units. AddFont divides by it to get the scale, and
    /// PaintGlyph runs the face gradient over it.
    /// </summary>
    private const float InkBox = 100f;
    /// <summary>
    /// Measured in the units of the canvas being drawn on, so glyphs scale it while the pictures
    /// get the full 4. AddFont adds it to the glyph sprite height, but the pictures have fixed
    /// sizes and would not grow with it.
    /// </summary>
    private const float ShadowDrop = 4f;

    public const string ScorePlate = "ui_plate_score";
    public const string DayPlate = "ui_plate_day";
    public const string BreakItem = "ui_item_break";
    public const string ShuffleItem = "ui_item_shuffle";
    public const string CancelMark = "ui_item_cancel";
    public const string HintArrow = "ui_item_arrow";
    public const string PlusBadge = "ui_item_plus";
    public const string UsesBadge = "ui_uses_badge";
    public const string ShuffleOk = "ui_shuffle_ok";
    public const string ScoreResult = "ui_score_result";
    public const string Cover = "ui_cover";
    public const string Heart = "ui_heart";

    public const int PlateSize = 128;
    /// <summary>
    /// Used for all four sides of the plate border, which leaves 128 - 2 * 48 = 32 units in the
    /// middle.
    /// </summary>
    public const float PlateBorder = 48f;

    /// <summary>
    /// Advance is the ink width in skeleton units, without padding. Skeleton adds centre lines to a
    /// path builder, and the thickness comes later from the stroke.
    /// </summary>
    private sealed record Glyph(string Suffix, float Advance, Action<SKPathBuilder> Skeleton);

    /// <summary>
    /// InkHeight is the finished height of the 100-unit box, while OutlineWidth is in skeleton
    /// units and shrinks with the glyph: 5 units in the score style end up as 5 * 0.72 = 3.6.
    /// </summary>
    private sealed record GlyphStyle(string Prefix, float InkHeight, SKColor FaceTop, SKColor FaceBottom, SKColor Outline, float OutlineWidth = 5f)
    {
        /// <summary>
        /// Margin on each side of the ink, in skeleton units. The outline takes OutlineWidth of it
        /// and the other 5 leave room for the blurred shadow, so a wider outline enlarges the
        /// sprite by itself.
        /// </summary>
        public float Pad => OutlineWidth + 5f;
    }

    private static readonly GlyphStyle ScoreStyle = new("score_", 72f, Palette.Snow, Palette.IceBlue, Style.Darken(Palette.Sea, 0.25f));
    private static readonly GlyphStyle DayStyle = new("day_", 56f, Palette.Butter, Palette.Orange, Style.Darken(Palette.OrangeDeep, 0.3f));
    /// <summary>
    /// The wider outline makes up for the smaller scale: 6 * 0.44 gives about 2.6, where the
    /// default 5 would give 2.2.
    /// </summary>
    private static readonly GlyphStyle ItemStyle = new("item_", 44f, Palette.Snow, Palette.SnowShade, Style.Darken(Palette.Coral, 0.55f), 6f);

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(AtlasName);
        // Each font holds just the glyphs listed here, so a new character in a counter needs its
        // glyph added to that counter's list. The style prefix keeps shared glyphs apart, as in
        // score_plus and item_plus.
        AddFont(atlas, ScoreStyle, Digits.Concat([Comma, SmallK, Plus, Slash]));
        AddFont(atlas, DayStyle, Digits.Concat([LetterI, LetterN, LetterF, LetterT, LetterE]));
        AddFont(atlas, ItemStyle, Digits.Concat([Times, Plus]));

        var plateBorder = new Border(PlateBorder, PlateBorder, PlateBorder, PlateBorder);
        atlas.Add(ScorePlate, PlateSize, PlateSize, c => Style.Plate(c, new SKRect(6, 6, PlateSize - 6, PlateSize - 10), 40f, Palette.IceDeep, pressed: false), plateBorder)
            .Add(DayPlate, PlateSize, PlateSize, c => Style.Plate(c, new SKRect(6, 6, PlateSize - 6, PlateSize - 10), 40f, Palette.IcePale, pressed: false), plateBorder)
            .Add(BreakItem, 200, 200, PaintBreakItem)
            .Add(ShuffleItem, 200, 200, PaintShuffleItem)
            .Add(CancelMark, 200, 200, PaintCancelMark)
            .Add(HintArrow, 96, 112, PaintHintArrow)
            .Add(PlusBadge, 96, 96, PaintPlusBadge)
            .Add(UsesBadge, 84, 84, PaintUsesBadge)
            .Add(ShuffleOk, 260, 150, PaintShuffleOk)
            .Add(ScoreResult, 420, 130, PaintScoreResult)
            .Add(Cover, 8, 8, c => c.Clear(SKColors.White))
            .Add(Heart, 88, 80, PaintHeart);
    }

    /// <summary>
    /// Sizes one sprite per glyph and registers it under prefix plus suffix. For the score style
    /// the scale is 0.72, so the height is (100 + 20 + 4) * 0.72 = 89.28, rounded up to 90, and the
    /// digit 0 is (60 + 20) * 0.72 = 57.6, rounded up to 58. Rounding up keeps the last partial row
    /// and column from being cut off.
    /// </summary>
    private static void AddFont(AtlasDefinition atlas, GlyphStyle style, IEnumerable<Glyph> glyphs)
    {
        float s = style.InkHeight / InkBox;
        int height = (int)MathF.Ceiling((InkBox + 2 * style.Pad + ShadowDrop) * s);
        foreach (var glyph in glyphs)
        {
            // Width follows the glyph, height does not: in the score style the 1 comes out 44 wide
            // and the other digits 58, while every glyph of a font shares one height and so one
            // baseline.
            int width = (int)MathF.Ceiling((glyph.Advance + 2 * style.Pad) * s);
            // The loop variable is new on each pass, so each callback keeps its own skeleton
            // whenever it is run.
            atlas.Add(style.Prefix + glyph.Suffix, width, height, c => PaintGlyph(c, style, glyph.Skeleton, s));
        }
    }

    private static void PaintGlyph(SKCanvas canvas, GlyphStyle style, Action<SKPathBuilder> skeleton, float scale)
    {
        canvas.Save();
        canvas.Scale(scale);
        // Comes after Scale so that the padding counts in skeleton units: a point p lands at scale
        // * (p + Pad). In the other order the margin would not shrink with the glyph and the ink
        // would no longer fit the size worked out in AddFont.
        canvas.Translate(style.Pad, style.Pad);
        using var path = Style.Path(skeleton);
        // The gradient covers the whole box, not the path's own bounds, so equal heights get equal
        // colours in all glyphs; a plus, which sits mid-box, shows only the middle shades. Left
        // and right are zero because PaintStrokes reads just Top and Bottom.
        PaintStrokes(canvas, path, style.FaceTop, style.FaceBottom, style.Outline, StrokeWidth, style.OutlineWidth, new SKRect(0, 0, 0, InkBox));
        canvas.Restore();
    }

    /// <summary>A skeleton drawn as a candy stroke: shadow, outline, gradient face, gloss.</summary>
    private static void PaintStrokes(SKCanvas canvas, SKPath path, SKColor faceTop, SKColor faceBottom, SKColor outline,
        float strokeWidth, float outlineWidth, SKRect gradientSpan)
    {
        // Strokes are centred on the path, so the outline must be added twice to show once on each
        // side: 22 + 2 * 5 = 32. The layers below go from widest to narrowest, each covering the
        // middle of the one before; changing their order would hide the face or the gloss.
        float outer = strokeWidth + 2 * outlineWidth;
        using (var shadow = Style.Stroke(Palette.Shadow, outer))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            canvas.Save();
            canvas.Translate(0, ShadowDrop);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        // Two units wider than the rim, so a faint blurred fringe of about one unit shows around
        // it and softens the edge.
        using (var halo = Style.Stroke(Style.WithAlpha(outline, 0.35f), outer + 2f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            canvas.DrawPath(path, halo);
        }
        using (var rim = Style.Stroke(outline, outer))
            canvas.DrawPath(path, rim);
        // Opaque white lets the shader through at full strength, since the paint's alpha
        // multiplies the gradient.
        using (var face = Style.Stroke(SKColors.White, strokeWidth))
        {
            // Clamp holds the end colours beyond the span. Callers that pass the extent of the
            // centre lines rely on this, because the stroke reaches half its width further: the
            // cancel cross spans 62 to 126 but its ink goes past both.
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gradientSpan.Top), new SKPoint(0, gradientSpan.Bottom),
                new[] { faceTop, faceBottom }, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, face);
        }
        // A thin line moved up and left to look like light from that side. At width 22 it is about
        // 6.2 wide and shifted by 2.2 and 3.1, which keeps it inside the face.
        using var gloss = Style.Stroke(Style.WithAlpha(SKColors.White, 0.5f), strokeWidth * 0.28f);
        canvas.Save();
        canvas.Translate(-strokeWidth * 0.1f, -strokeWidth * 0.14f);
        canvas.DrawPath(path, gloss);
        canvas.Restore();
    }

    // ---- glyph skeletons: a 100-unit-high box, strokes 22 wide, so the ink spans 0..Advance × 0..100 ----

    private static readonly Glyph[] Digits =
    [
        new("0", 60, b => b.AddRoundRect(new SKRect(11, 11, 49, 89), 19, 19)),
        new("1", 40, b =>
        {
            b.MoveTo(11, 27);
            b.LineTo(27, 11);
            b.LineTo(27, 89);
        }),
        new("2", 60, b =>
        {
            b.MoveTo(12, 30);
            b.CubicTo(12, 6, 48, 6, 48, 30);
            b.CubicTo(48, 50, 12, 64, 11, 89);
            b.LineTo(49, 89);
        }),
        new("3", 60, b =>
        {
            b.MoveTo(12, 24);
            b.CubicTo(16, 6, 48, 6, 47, 28);
            // The two bowls meet at (25, 49), where the curve arrives heading left and leaves
            // heading right; that reversal makes the notch of the 3.
            b.CubicTo(46, 44, 34, 49, 25, 49);
            b.CubicTo(40, 49, 49, 58, 49, 69);
            b.CubicTo(49, 93, 15, 95, 11, 76);
        }),
        new("4", 60, b =>
        {
            b.MoveTo(38, 89);
            b.LineTo(38, 11);
            b.LineTo(11, 63);
            b.LineTo(49, 63);
        }),
        new("5", 60, b =>
        {
            b.MoveTo(47, 11);
            b.LineTo(17, 11);
            b.LineTo(14, 46);
            b.CubicTo(22, 39, 49, 40, 49, 65);
            b.CubicTo(49, 93, 15, 95, 11, 77);
        }),
        new("6", 60, b =>
        {
            b.MoveTo(44, 12);
            // Ends at (11, 64) heading straight down, beside the leftmost point of the oval, so
            // the stem runs into the bowl without a kink. Move both together.
            b.CubicTo(24, 14, 11, 36, 11, 64);
            b.AddOval(new SKRect(11, 46, 49, 89));
        }),
        new("7", 60, b =>
        {
            b.MoveTo(11, 11);
            b.LineTo(49, 11);
            b.LineTo(25, 89);
        }),
        new("8", 60, b =>
        {
            b.AddOval(new SKRect(13, 11, 47, 47));
            // Its top touches the bottom of the upper oval at y 47, so the two strokes merge into
            // one waist.
            b.AddOval(new SKRect(11, 47, 49, 89));
        }),
        new("9", 60, b =>
        {
            b.AddOval(new SKRect(11, 11, 49, 54));
            b.MoveTo(49, 36);
            b.CubicTo(49, 64, 36, 86, 16, 88);
        }),
    ];

    private static readonly Glyph Comma = new("comma", 30, b =>
    {
        b.MoveTo(18, 76);
        b.QuadTo(18, 88, 10, 92);
    });

    private static readonly Glyph SmallK = new("k", 56, b =>
    {
        b.MoveTo(11, 11);
        b.LineTo(11, 89);
        b.MoveTo(45, 42);
        b.LineTo(13, 66);
        // This point lies on the arm drawn just before (at x 24 the arm is at about y 58), so the
        // leg grows out of it.
        b.MoveTo(24, 58);
        b.LineTo(45, 89);
    });

    private static readonly Glyph Plus = new("plus", 60, b =>
    {
        // The cross is centred on y 56, a little below the middle of the box.
        b.MoveTo(30, 34);
        b.LineTo(30, 78);
        b.MoveTo(10, 56);
        b.LineTo(50, 56);
    });

    private static readonly Glyph Slash = new("slash", 50, b =>
    {
        b.MoveTo(39, 11);
        b.LineTo(11, 89);
    });

    private static readonly Glyph Times = new("times", 56, b =>
    {
        b.MoveTo(13, 40);
        b.LineTo(43, 70);
        b.MoveTo(43, 40);
        b.LineTo(13, 70);
    });

    private static readonly Glyph LetterI = new("i", 26, b =>
    {
        // The stem starts at y 46, the height shared by the stem of the n and the crossbars of the
        // f and t. Keep them equal so that the letters line up.
        b.MoveTo(13, 46);
        b.LineTo(13, 89);
        b.MoveTo(13, 17);
        // Only half a unit long: the visible dot comes from the stroke's width and rounded ends,
        // not from the length of the line.
        b.LineTo(13, 17.5f);
    });

    private static readonly Glyph LetterN = new("n", 58, b =>
    {
        b.MoveTo(11, 89);
        b.LineTo(11, 46);
        b.MoveTo(11, 62);
        // Starts again on the stem rather than at its top, so the arch springs from the side and
        // peaks at about y 45.5, level with the other small letters.
        b.CubicTo(11, 40, 47, 40, 47, 62);
        b.LineTo(47, 89);
    });

    private static readonly Glyph LetterF = new("f", 52, b =>
    {
        b.MoveTo(41, 16);
        b.CubicTo(32, 8, 22, 12, 22, 30);
        b.LineTo(22, 89);
        b.MoveTo(11, 46);
        b.LineTo(37, 46);
    });

    private static readonly Glyph LetterT = new("t", 50, b =>
    {
        b.MoveTo(22, 18);
        b.LineTo(22, 74);
        b.CubicTo(22, 88, 32, 90, 39, 86);
        b.MoveTo(11, 46);
        b.LineTo(37, 46);
    });

    private static readonly Glyph LetterE = new("e", 58, b =>
    {
        b.MoveTo(13, 64);
        b.LineTo(46, 64);
        b.CubicTo(46, 38, 12, 38, 12, 64);
        b.CubicTo(12, 92, 38, 93, 46, 80);
    });

    // ---- pictures around the counters ----

    /// <summary>A round button face over a soft shadow, lit from the top.</summary>
    private static void RoundButton(SKCanvas canvas, float cx, float cy, float r, SKColor face)
    {
        // The disc path serves only the shadow. The darker oval 5 units lower shows as a crescent
        // under the face and gives the button its thickness, so a button needs at least r + 5
        // below its centre, plus room for the shadow.
        using var disc = Style.OvalPath(cx, cy, r, r);
        Style.SoftShadow(canvas, disc, 0, 5, 9);
        Style.Oval(canvas, cx, cy + 5, r, r, Style.Darken(face, 0.28f));
        using (var fill = Style.VerticalGradient(new SKRect(cx - r, cy - r, cx + r, cy + r), Style.Lighten(face, 0.22f), face))
            canvas.DrawOval(cx, cy, r, r, fill);
        // The highlight runs from 0.87r to 0.03r above the centre and fades almost to nothing at
        // the centre line, so its lower edge does not show.
        using (var gloss = Style.VerticalGradient(new SKRect(cx - r, cy - r, cx + r, cy), Style.WithAlpha(SKColors.White, 0.5f), Style.WithAlpha(SKColors.White, 0.02f)))
            canvas.DrawOval(cx, cy - r * 0.45f, r * 0.7f, r * 0.42f, gloss);
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.6f), 2.5f);
        canvas.DrawOval(cx, cy, r - 2f, r - 2f, rim);
    }

    private static void PaintBreakItem(SKCanvas canvas)
    {
        RoundButton(canvas, 100, 94, 86, Palette.Peach);

        // Ice shards flying from the strike.
        foreach (var (x, y, size, turn) in new[] { (58f, 128f, 16f, -20f), (138f, 136f, 13f, 25f), (72f, 150f, 10f, 40f) })
        {
            canvas.Save();
            // Turns the shard about its own centre, so it stays at (x, y). The Save and Restore
            // around it stop the turns from adding up from shard to shard.
            canvas.RotateDegrees(turn, x, y);
            using var shard = Style.Path(s =>
            {
                s.MoveTo(x, y - size);
                s.LineTo(x + size * 0.7f, y + size * 0.6f);
                s.LineTo(x - size * 0.7f, y + size * 0.6f);
                s.Close();
            });
            using (var ice = Style.VerticalGradient(shard.Bounds, Palette.IceWhite, Palette.IceMid))
                canvas.DrawPath(shard, ice);
            using var edge = Style.Stroke(Palette.Glacier, 2f);
            canvas.DrawPath(shard, edge);
            canvas.Restore();
        }

        // A chunky mallet, tilted as if mid-swing.
        canvas.Save();
        // A negative angle turns anticlockwise here, so the head swings up to the left. Handle and
        // head are laid out upright and share this one rotation.
        canvas.RotateDegrees(-35, 100, 92);
        using (var handle = Style.Path(h => h.AddRoundRect(new SKRect(91, 78, 109, 160), 9, 9)))
        {
            Style.SoftShadow(canvas, handle, 2, 3, 5);
            using var wood = Style.VerticalGradient(handle.Bounds, Palette.Butter, Palette.OrangeDeep);
            canvas.DrawPath(handle, wood);
        }
        // Drawn after the handle so that it covers the handle's top end; they overlap from y 78 to
        // 86.
        using (var head = Style.Path(h => h.AddRoundRect(new SKRect(56, 40, 144, 86), 20, 20)))
        {
            Style.SoftShadow(canvas, head, 2, 4, 6);
            using var steel = Style.VerticalGradient(head.Bounds, Palette.InkShine, Palette.Ink);
            canvas.DrawPath(head, steel);
            using var shine = Style.Stroke(Style.WithAlpha(SKColors.White, 0.45f), 5f);
            canvas.DrawLine(70, 52, 128, 52, shine);
        }
        canvas.Restore();
    }

    private static void PaintShuffleItem(SKCanvas canvas)
    {
        RoundButton(canvas, 100, 94, 86, Palette.Mint);
        // Two arrows chasing each other round the middle.
        foreach (float start in new[] { 200f, 20f })
        {
            using var arc = Style.Path(a => a.AddArc(new SKRect(52, 46, 148, 142), start, 130));
            PaintStrokes(canvas, arc, Palette.Snow, Palette.SnowShade, Style.Darken(Palette.Mint, 0.55f), 16f, 4f, new SKRect(0, 46, 0, 142));
            // Angles grow clockwise because y points down. The first arc ends at 200 + 130 = 330
            // degrees, which puts its end at about (141.6, 70) on the circle of radius 48 around
            // (100, 94).
            double end = (start + 130) * Math.PI / 180.0;
            float ex = 100 + 48 * (float)Math.Cos(end), ey = 94 + 48 * (float)Math.Sin(end);
            // Unit vector along the direction of travel, the derivative of (cos, sin). At 330
            // degrees it is (0.5, 0.87), down and to the right. The head's tip lies 20 units along
            // it, and the back corners lie 20 to either side and 4 behind, so the head covers the
            // end of the arc.
            float tx = -(float)Math.Sin(end), ty = (float)Math.Cos(end);
            using var head = Style.Path(h =>
            {
                h.MoveTo(ex + tx * 20, ey + ty * 20);
                h.LineTo(ex - ty * 20 - tx * 4, ey + tx * 20 - ty * 4);
                h.LineTo(ex + ty * 20 - tx * 4, ey - tx * 20 - ty * 4);
                h.Close();
            });
            // The rim goes under the fill, which hides its inner half; the 4 units left outside
            // match the outline width of the arc.
            using (var rim = Style.Stroke(Style.Darken(Palette.Mint, 0.55f), 8f))
                canvas.DrawPath(head, rim);
            using var fill = Style.Fill(Palette.Snow);
            canvas.DrawPath(head, fill);
        }
    }

    private static void PaintCancelMark(SKCanvas canvas)
    {
        RoundButton(canvas, 100, 94, 80, Palette.Coral);
        using var cross = Style.Path(x =>
        {
            x.MoveTo(68, 62);
            x.LineTo(132, 126);
            x.MoveTo(132, 62);
            x.LineTo(68, 126);
        });
        PaintStrokes(canvas, cross, Palette.Snow, Palette.SnowShade, Style.Darken(Palette.Coral, 0.45f), 22f, 5f, new SKRect(0, 62, 0, 126));
    }

    private static void PaintHintArrow(SKCanvas canvas)
    {
        using var arrow = Style.Path(a =>
        {
            a.MoveTo(34, 8);
            a.LineTo(62, 8);
            a.LineTo(62, 52);
            a.LineTo(84, 52);
            a.LineTo(48, 100);
            a.LineTo(12, 52);
            a.LineTo(34, 52);
            a.Close();
        });
        Style.SoftShadow(canvas, arrow, 0, 4, 7);
        // Stroked before the fill, so only the outer 4.5 of its 9 units show and the arrow keeps
        // its exact shape. The star and the heart are layered the same way.
        using (var rim = Style.Stroke(Style.Darken(Palette.OrangeDeep, 0.3f), 9f))
            canvas.DrawPath(arrow, rim);
        using (var fill = Style.VerticalGradient(arrow.Bounds, Palette.Butter, Palette.Orange))
            canvas.DrawPath(arrow, fill);
        using var gloss = Style.Stroke(Style.WithAlpha(SKColors.White, 0.5f), 4f);
        canvas.DrawLine(40, 16, 40, 46, gloss);
    }

    private static void PaintPlusBadge(SKCanvas canvas)
    {
        RoundButton(canvas, 48, 45, 38, Palette.Coral);
        using var plus = Style.Path(p =>
        {
            p.MoveTo(48, 27);
            p.LineTo(48, 63);
            p.MoveTo(30, 45);
            p.LineTo(66, 45);
        });
        PaintStrokes(canvas, plus, Palette.Snow, Palette.SnowShade, Style.Darken(Palette.Coral, 0.45f), 13f, 3f, new SKRect(0, 27, 0, 63));
    }

    private static void PaintUsesBadge(SKCanvas canvas) => RoundButton(canvas, 42, 39, 33, Palette.Coral);

    private static void PaintShuffleOk(SKCanvas canvas)
    {
        Style.Plate(canvas, new SKRect(8, 6, 252, 140), 46f, Palette.Gold, pressed: false, lip: 10f);
        // The letters O and K as strokes, with no font involved. Both go into one path so that
        // each layer is painted for the two together and one letter's shadow cannot fall on the
        // other.
        using var letters = Style.Path(l =>
        {
            l.AddOval(new SKRect(70, 36, 116, 102));
            l.MoveTo(148, 36);
            l.LineTo(148, 102);
            l.MoveTo(184, 36);
            l.LineTo(151, 74);
            l.MoveTo(162, 64);
            l.LineTo(186, 102);
        });
        PaintStrokes(canvas, letters, Palette.Snow, Palette.IcePale, Style.Darken(Palette.OrangeDeep, 0.35f), 18f, 4f, new SKRect(0, 36, 0, 102));
    }

    /// <summary>The game-over badge in place of the score: a gold ribbon with a star, no words, so it suits every language.</summary>
    private static void PaintScoreResult(SKCanvas canvas)
    {
        var ribbonDark = Style.Darken(Palette.OrangeDeep, 0.2f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Side mirrors the tail about x 210. The left one runs from x 0 to 100 with its notch
            // at 22, the right one from 320 to 420 with its notch at 398.
            float cx = 210 + side * 150;
            using var tail = Style.Path(t =>
            {
                t.MoveTo(cx - side * 40, 46);
                t.LineTo(cx + side * 60, 46);
                t.LineTo(cx + side * 38, 74);
                t.LineTo(cx + side * 60, 102);
                t.LineTo(cx - side * 40, 102);
                t.Close();
            });
            Style.SoftShadow(canvas, tail, 0, 3, 6);
            using var fill = Style.Fill(ribbonDark);
            canvas.DrawPath(tail, fill);
        }
        // Painted over the tails, hiding 30 units of each inner end so that they seem to come from
        // behind.
        using (var band = Style.RoundRectPath(new SKRect(70, 30, 350, 92), 18))
        {
            Style.SoftShadow(canvas, band, 0, 4, 8);
            using var fill = Style.VerticalGradient(band.Bounds, Palette.Butter, Palette.Gold);
            canvas.DrawPath(band, fill);
            using var rim = Style.Stroke(Style.Darken(Palette.Gold, 0.3f), 4f);
            canvas.DrawPath(band, rim);
            using var stitch = Style.Stroke(Style.WithAlpha(SKColors.White, 0.6f), 2.5f);
            // Dashes of 8 units with gaps of 7, on an outline inset from the band's edge.
            stitch.PathEffect = SKPathEffect.CreateDash([8f, 7f], 0);
            canvas.DrawRoundRect(new SKRect(80, 39, 340, 83), 12, 12, stitch);
        }
        using var star = Style.Path(s =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten points 36 degrees apart, starting straight up, with even ones on the outer
                // radius and odd ones on the inner. Point 0 is (210, 18) and point 1 is about
                // (222.3, 47). The star therefore rises 12 units above the band.
                double angle = -Math.PI / 2 + i * Math.PI / 5;
                float r = i % 2 == 0 ? 46f : 21f;
                float x = 210 + r * (float)Math.Cos(angle), y = 64 + r * (float)Math.Sin(angle);
                if (i == 0) s.MoveTo(x, y);
                else s.LineTo(x, y);
            }
            s.Close();
        });
        using (var rim = Style.Stroke(Style.Darken(Palette.OrangeDeep, 0.3f), 8f))
            canvas.DrawPath(star, rim);
        using (var fill = Style.VerticalGradient(star.Bounds, Palette.IceWhite, Palette.Butter))
            canvas.DrawPath(star, fill);
    }

    private static void PaintHeart(SKCanvas canvas)
    {
        using var heart = Style.Path(h =>
        {
            // The outline starts at the lower tip and is symmetric about x 44: each x on one side
            // has its partner at 88 - x, such as 12 and 76. Change both halves together.
            h.MoveTo(44, 72);
            h.CubicTo(10, 50, 4, 32, 12, 20);
            h.CubicTo(22, 6, 40, 10, 44, 24);
            h.CubicTo(48, 10, 66, 6, 76, 20);
            h.CubicTo(84, 32, 78, 50, 44, 72);
            h.Close();
        });
        Style.SoftShadow(canvas, heart, 0, 3, 6);
        using (var rim = Style.Stroke(Style.Darken(Palette.Coral, 0.3f), 6f))
            canvas.DrawPath(heart, rim);
        using (var fill = Style.VerticalGradient(heart.Bounds, Palette.Blush, Palette.Coral))
            canvas.DrawPath(heart, fill);
        using var gloss = Style.Fill(Style.WithAlpha(SKColors.White, 0.55f));
        canvas.DrawOval(26, 24, 8, 5, gloss);
    }
}

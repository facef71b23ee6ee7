/*
 * Draws the board's effect sprites, the banner, the score words and the paper pieces, and adds
 * them to the effect atlas. Register ties each name to a size and a painter; some painters are
 * shared and take colours, a shape index or a word as arguments. Soft looks are built from layers:
 * wide faint strokes under narrow strong ones, or gradients that reach zero alpha at the shape's
 * edge. Most coordinates are literal pixels of the sprite, so a size in Register and the numbers
 * in its painter have to change together.
 */
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The atlas "Effect": the board's short effects (growth sparkles, the chick's level-up arrow, the
/// egg's feathers, the halo, the break, the tap mark), the penguin-born banner with its "new" badge,
/// the rank pictures of a harvest's score ("good", "great", "miracle") and paper-storm pieces.
/// Pieces meant to be tinted by a particle colour are white.
/// </summary>
public static class EffectArt
{
    public const string Sparkle = "fx_sparkle";
    public const string Star = "fx_star";
    public const string Glow = "fx_glow";
    public const string Ring = "fx_ring";
    public const string Burst = "fx_burst";
    public const string LevelUpArrow = "fx_lvup_arrow";
    public const string Halo = "fx_halo";
    public const string BreakCrack = "fx_break_crack";
    public const string BreakDust = "fx_break_dust";
    public const string Tap = "fx_tap";
    public const string BornBanner = "fx_born_banner";
    public const string NewStar = "fx_new_star";

    public static readonly string[] Feathers = { "fx_feather_1", "fx_feather_2" };
    /// <summary>
    /// The position in this array picks the outline in PaintChip, so reordering the names swaps the
    /// shapes.
    /// </summary>
    public static readonly string[] BreakChips = { "fx_break_chip_1", "fx_break_chip_2", "fx_break_chip_3" };
    /// <summary>
    /// Runs in step with the letters and badge colours in Register; a name added here needs an
    /// entry in both or the loop there runs out of range.
    /// </summary>
    public static readonly string[] NewLetters = { "fx_new_n", "fx_new_e", "fx_new_w" };
    /// <summary>
    /// Register adds these by index, one call for each, so a new name needs its own call there.
    /// </summary>
    public static readonly string[] Papers = { "fx_paper_rect", "fx_paper_curl", "fx_paper_circle", "fx_paper_star" };

    public const int BannerWidth = 260, BannerHeight = 100;
    /// <summary>
    /// Shared by Register and PaintMiracle, so the word stays centred when the size changes.
    /// </summary>
    private const int MiracleWidth = 320, MiracleHeight = 110;
    /// <summary>
    /// Covers everything at the banner's ends that must not stretch: the tails reach in to 44 and
    /// the band's corner ends at 28 + 14 = 42. That leaves a plain middle of 260 - 140 = 120
    /// pixels.
    /// </summary>
    public const float BannerBorder = 70f;

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.EffectAtlas)
            .Add(Sparkle, 64, 64, c => EffectShapes.Sparkle(c, 32, 32, 28, SKColors.White))
            .Add(Star, 60, 60, c => EffectShapes.GoldStar(c, 30, 30, 26))
            .Add(Glow, 96, 96, PaintGlow)
            .Add(Ring, 128, 128, PaintRing)
            .Add(Burst, 200, 200, PaintBurst)
            .Add(LevelUpArrow, 52, 60, PaintArrow)
            .Add(Halo, 220, 220, PaintHalo)
            .Add(BreakCrack, 170, 170, PaintCrack)
            .Add(BreakDust, 96, 72, PaintDust)
            .Add(Tap, 100, 100, PaintTap)
            .Add(BornBanner, BannerWidth, BannerHeight, PaintBanner, new Border(BannerBorder, 0, BannerBorder, 0))
            .Add(NewStar, 44, 44, c => EffectShapes.GoldStar(c, 22, 22, 19, Palette.Butter));
        atlas.Add(Feathers[0], 40, 64, c => PaintFeather(c, SKColors.White, new SKColor(0xD8, 0xDC, 0xE6)));
        atlas.Add(Feathers[1], 40, 64, c => PaintFeather(c, new SKColor(0xC8, 0x80, 0x48), new SKColor(0x96, 0x56, 0x2A)));
        for (int i = 0; i < BreakChips.Length; i++)
        {
            // A for loop has one variable for all its passes, so a painter that captured i and ran
            // after the loop would see 3 and draw the default chip. The copy fixes the index for
            // each sprite.
            int k = i;
            atlas.Add(BreakChips[i], 44, 44, c => PaintChip(c, k));
        }
        string[] letters = { "n", "e", "w" };
        SKColor[] badges = { Palette.Coral, Palette.Orange, Palette.Gold };
        for (int i = 0; i < NewLetters.Length; i++)
        {
            // Read out here for the same reason as the chip index: inside the lambda, letters[i]
            // could be evaluated with i already at 3, past the end.
            string letter = letters[i];
            var colour = badges[i];
            atlas.Add(NewLetters[i], 52, 52, c => PaintLetterBadge(c, letter, colour));
        }
        // The size appears twice, once for the sprite and once for centring and tilting the word;
        // keep both pairs equal.
        atlas.Add("good", 200, 80, c => PaintRankWord(c, "Good!", 200, 80, 50, new SKColor(0x8F, 0xE3, 0xFF), new SKColor(0x3E, 0x9E, 0xE8), Palette.Sea));
        atlas.Add("great", 230, 86, c => PaintRankWord(c, "Great!!", 230, 86, 54, new SKColor(0xFF, 0xE8, 0x80), Palette.Orange, new SKColor(0xB8, 0x4A, 0x1A)));
        atlas.Add("miracle", MiracleWidth, MiracleHeight, PaintMiracle);
        atlas.Add(Papers[0], 20, 28, c => Style.RoundRect(c, new SKRect(2, 2, 18, 26), 3, SKColors.White));
        atlas.Add(Papers[1], 28, 32, PaintCurl);
        atlas.Add(Papers[2], 22, 22, c => Style.Oval(c, 11, 11, 9, 9, SKColors.White));
        atlas.Add(Papers[3], 28, 28, c =>
        {
            using var star = EffectShapes.StarPath(14, 15, 12, 5.5f);
            using var fill = Style.Fill(SKColors.White);
            c.DrawPath(star, fill);
        });
    }

    private static void PaintGlow(SKCanvas canvas)
    {
        // Gradient and circle share the radius 46, so alpha reaches zero just at the edge and no
        // hard outline shows. The outer colour is white with no alpha, which keeps the fade free
        // of grey.
        using var glow = Style.RadialGradient(new SKPoint(48, 48), 46, SKColors.White, Style.WithAlpha(SKColors.White, 0f));
        canvas.DrawCircle(48, 48, 46, glow);
    }

    private static void PaintRing(SKCanvas canvas)
    {
        // Same radius, narrower and stronger each time, so the ring glows outwards from a solid
        // core. The layers add up: where the first two overlap, alpha is 1 - 0.75 × 0.5 = 0.625.
        // The widest stroke reaches 52 + 8 = 60, inside the half size of 64.
        foreach (var (width, alpha) in new[] { (16f, 0.25f), (10f, 0.5f), (5f, 1f) })
        {
            using var ring = Style.Stroke(Style.WithAlpha(SKColors.White, alpha), width);
            canvas.DrawCircle(64, 64, 52, ring);
        }
    }

    /// <summary>Soft rays from the centre: the bloom behind a tile that just became a penguin.</summary>
    private static void PaintBurst(SKCanvas canvas)
    {
        using var rays = Style.Path(b =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart, and half is 6 degrees, so each is 12 degrees
                // wide with an 18 degree gap. Even rays reach 96 and odd ones 74.
                float a = i * MathF.Tau / 12f, half = MathF.Tau / 60f;
                float r = i % 2 == 0 ? 96 : 74;
                b.MoveTo(100, 100);
                b.LineTo(100 + MathF.Cos(a - half) * r, 100 + MathF.Sin(a - half) * r);
                b.LineTo(100 + MathF.Cos(a + half) * r, 100 + MathF.Sin(a + half) * r);
                b.Close();
            }
        });
        using (var fill = Style.RadialGradient(new SKPoint(100, 100), 96, Style.WithAlpha(Palette.Butter, 0.95f), Style.WithAlpha(Palette.Butter, 0f)))
            canvas.DrawPath(rays, fill);
        // Covers the crowded point where the rays meet with a white centre that fades out by
        // radius 44.
        using var core = Style.RadialGradient(new SKPoint(100, 100), 44, SKColors.White, Style.WithAlpha(SKColors.White, 0f));
        canvas.DrawCircle(100, 100, 44, core);
    }

    private static void PaintArrow(SKCanvas canvas)
    {
        using var arrow = Style.Path(b =>
        {
            b.MoveTo(26, 4);
            b.LineTo(48, 28);
            b.LineTo(35, 28);
            b.LineTo(35, 54);
            b.LineTo(17, 54);
            b.LineTo(17, 28);
            b.LineTo(4, 28);
            b.Close();
        });
        EffectShapes.DropShadow(canvas, arrow, 0, 2, 4);
        // The outline goes under the fill, which hides its inner half and leaves 2.5 pixels of
        // white around the arrow.
        using (var edge = Style.Stroke(SKColors.White, 5f))
            canvas.DrawPath(arrow, edge);
        using (var fill = Style.VerticalGradient(arrow.Bounds, new SKColor(0xB4, 0xF5, 0x9C), new SKColor(0x4C, 0xC2, 0x6A)))
            canvas.DrawPath(arrow, fill);
    }

    private static void PaintHalo(SKCanvas canvas)
    {
        const float c = 110;
        // Rays, alternating long and short, round a warm ring; the halo turns as it plays.
        using (var rays = Style.Path(b =>
        {
            for (int i = 0; i < 16; i++)
            {
                // Sixteen rays, 22.5 degrees apart, each with a base of 8 degrees that narrows to
                // a point at 106 or 88. Their bases at radius 62 lie under the widest ring stroke,
                // which spans 49 to 71, so no gap shows between ring and rays.
                float a = i * MathF.Tau / 16f, half = MathF.Tau / 90f;
                float inner = 62, outer = i % 2 == 0 ? 106 : 88;
                b.MoveTo(c + MathF.Cos(a - half) * inner, c + MathF.Sin(a - half) * inner);
                b.LineTo(c + MathF.Cos(a) * outer, c + MathF.Sin(a) * outer);
                b.LineTo(c + MathF.Cos(a + half) * inner, c + MathF.Sin(a + half) * inner);
                b.Close();
            }
        }))
        using (var fill = Style.RadialGradient(new SKPoint(c, c), 106, Style.WithAlpha(Palette.Butter, 0.9f), Style.WithAlpha(Palette.Gold, 0f)))
            canvas.DrawPath(rays, fill);
        foreach (var (width, alpha) in new[] { (22f, 0.2f), (12f, 0.45f), (5f, 0.95f) })
        {
            using var ring = Style.Stroke(Style.WithAlpha(Palette.Butter, alpha), width);
            canvas.DrawCircle(c, c, 60, ring);
        }
        // A thin white line on the ring's own radius gives the warm band a bright core.
        using var inner2 = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 2f);
        canvas.DrawCircle(c, c, 60, inner2);
    }

    private static void PaintCrack(SKCanvas canvas)
    {
        // Four main cracks leave the centre (85, 85). The other MoveTo calls start side branches
        // at a corner of a main crack, such as (60, 62); if that corner moves, the branch start
        // must move with it or it floats free.
        using var cracks = Style.Path(b =>
        {
            b.MoveTo(85, 85); b.LineTo(60, 62); b.LineTo(36, 58); b.LineTo(14, 34);
            b.MoveTo(60, 62); b.LineTo(52, 30);
            b.MoveTo(85, 85); b.LineTo(118, 70); b.LineTo(140, 40); b.LineTo(158, 30);
            b.MoveTo(118, 70); b.LineTo(150, 84);
            b.MoveTo(85, 85); b.LineTo(98, 118); b.LineTo(88, 146); b.LineTo(100, 164);
            b.MoveTo(98, 118); b.LineTo(132, 132);
            b.MoveTo(85, 85); b.LineTo(52, 104); b.LineTo(24, 124);
        });
        // The wide light stroke lies under the dark one and shows 1.9 pixels on either side, so
        // the cracks stay readable on dark and light tiles.
        using (var light = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 7f))
            canvas.DrawPath(cracks, light);
        using var dark = Style.Stroke(new SKColor(0x3A, 0x4C, 0x66), 3.2f);
        canvas.DrawPath(cracks, dark);
    }

    private static void PaintDust(SKCanvas canvas)
    {
        // The shadows of all four puffs are drawn before any puff, so that none falls on a
        // neighbour. Both loops list the same puffs, and an edit to one list must be made in the
        // other.
        foreach (var (x, y, r) in new[] { (30f, 44f, 20f), (52f, 34f, 24f), (72f, 46f, 18f), (48f, 52f, 16f) })
            Style.Oval(canvas, x, y + 3, r, r * 0.9f, Style.WithAlpha(Palette.SnowShadow, 0.8f));
        foreach (var (x, y, r) in new[] { (30f, 44f, 20f), (52f, 34f, 24f), (72f, 46f, 18f), (48f, 52f, 16f) })
            Style.Oval(canvas, x, y, r, r * 0.9f, Palette.Snow);
    }

    private static void PaintChip(SKCanvas canvas, int shape)
    {
        using var chip = Style.Path(b =>
        {
            switch (shape)
            {
                case 0: b.MoveTo(6, 30); b.LineTo(18, 6); b.LineTo(38, 14); b.LineTo(32, 36); b.Close(); break;
                case 1: b.MoveTo(8, 12); b.LineTo(36, 8); b.LineTo(28, 38); b.Close(); break;
                // Index 2 lands here, and so would any higher one, which means a fourth chip name
                // would repeat this outline.
                default: b.MoveTo(4, 22); b.LineTo(20, 4); b.LineTo(40, 20); b.LineTo(24, 40); b.Close(); break;
            }
        });
        EffectShapes.DropShadow(canvas, chip, 0, 2, 3);
        using (var fill = Style.VerticalGradient(chip.Bounds, Palette.IceWhite, Palette.IceMid))
            canvas.DrawPath(chip, fill);
        using var edge = Style.Stroke(Palette.Glacier, 1.6f);
        canvas.DrawPath(chip, edge);
    }

    private static void PaintTap(SKCanvas canvas)
    {
        foreach (var (width, alpha) in new[] { (12f, 0.25f), (6f, 0.9f) })
        {
            using var ring = Style.Stroke(Style.WithAlpha(SKColors.White, alpha), width);
            canvas.DrawCircle(50, 50, 30, ring);
        }
        for (int i = 0; i < 4; i++)
        {
            // Starts at 45 degrees, so the four dots sit on the diagonals; the first is at about
            // (81, 81), lower right because y grows downwards.
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            Style.Oval(canvas, 50 + MathF.Cos(a) * 44, 50 + MathF.Sin(a) * 44, 4.5f, 4.5f, SKColors.White);
        }
    }

    private static void PaintBanner(SKCanvas canvas)
    {
        var face = Palette.Coral;
        // Ribbon tails folded behind the ends.
        foreach (float side in new[] { -1f, 1f })
        {
            // The right tail mirrors the left through the side sign. On the left, edge is 6 and
            // the notch is at 6 + 14 = 20; on the right, 254 and 254 - 14 = 240, so both notches
            // cut inwards.
            float edge = side < 0 ? 6 : BannerWidth - 6, inner = side < 0 ? 44 : BannerWidth - 44;
            using var tail = Style.Path(b =>
            {
                b.MoveTo(inner, 34); b.LineTo(edge, 34); b.LineTo(edge - side * 14, 58); b.LineTo(edge, 82); b.LineTo(inner, 82); b.Close();
            });
            using var fill = Style.Fill(Style.Darken(face, 0.22f));
            canvas.DrawPath(tail, fill);
        }
        // Painted after the tails to hide their inner ends: the band starts at x = 28 while the
        // left tail runs on to 44. The tails hang 8 pixels below the band, which makes them look
        // folded behind it.
        var band = new SKRect(28, 18, BannerWidth - 28, 74);
        using var plate = Style.RoundRectPath(band, 14);
        EffectShapes.DropShadow(canvas, plate, 0, 4, 6);
        using (var fill = Style.VerticalGradient(band, Style.Lighten(face, 0.3f), face))
            canvas.DrawPath(plate, fill);
        using (var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.75f), 3f))
        {
            // SKRect is a struct, so this is a copy and Inflate leaves the band itself unchanged.
            var inner = band;
            inner.Inflate(-6, -6);
            canvas.DrawRoundRect(inner, 9, 9, rim);
        }
    }

    private static void PaintFeather(SKCanvas canvas, SKColor face, SKColor shade)
    {
        using var feather = Style.Path(b =>
        {
            b.MoveTo(20, 4);
            b.CubicTo(34, 14, 34, 44, 22, 58);
            b.CubicTo(8, 46, 6, 16, 20, 4);
            b.Close();
        });
        EffectShapes.DropShadow(canvas, feather, 0, 2, 3);
        using (var fill = Style.VerticalGradient(feather.Bounds, face, shade))
            canvas.DrawPath(feather, fill);
        // Outline and quill take their colour from the shade, not the face, so the white feather
        // still has a visible edge.
        using (var edge = Style.Stroke(Style.Darken(shade, 0.15f), 1.4f))
            canvas.DrawPath(feather, edge);
        using var quill = Style.Stroke(Style.Darken(shade, 0.25f), 1.6f);
        // The quill runs to y = 62, past the vane's tip at 58, and so leaves a short bare stem.
        canvas.DrawLine(20, 10, 22, 62, quill);
    }

    private static void PaintLetterBadge(SKCanvas canvas, string letter, SKColor colour)
    {
        using var disc = Style.OvalPath(26, 26, 22, 22);
        EffectShapes.DropShadow(canvas, disc, 0, 2, 4);
        using (var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(colour, 0.35f), colour))
            canvas.DrawPath(disc, fill);
        using (var rim = Style.Stroke(SKColors.White, 3f))
            canvas.DrawPath(disc, rim);
        using var glyph = ArtText.Centred(letter, 36, 26, 25);
        using var ink = Style.Fill(SKColors.White);
        // Stroking the glyph in its own fill colour thickens the letter by 0.6 pixels on each
        // side.
        using var fat = Style.Stroke(SKColors.White, 1.2f);
        canvas.DrawPath(glyph, fat);
        canvas.DrawPath(glyph, ink);
    }

    /// <summary>
    /// The glyphs are laid out level and the canvas is turned about the sprite's middle, so the
    /// word stays centred. Five degrees anticlockwise lifts the right end of a 230 pixel word by
    /// about 10 pixels, which the sprite's height must leave room for.
    /// </summary>
    private static void PaintRankWord(SKCanvas canvas, string word, int width, int height, float size, SKColor top, SKColor bottom, SKColor outline)
    {
        using var glyphs = ArtText.Centred(word, size, width / 2f, height / 2f);
        canvas.Save();
        // A jaunty tilt.
        canvas.RotateDegrees(-5, width / 2f, height / 2f);
        ArtText.PaintBold(canvas, glyphs, 4f, top, bottom, outline, 4f);
        canvas.Restore();
    }

    private static void PaintMiracle(SKCanvas canvas)
    {
        const int width = MiracleWidth, height = MiracleHeight;
        using var glyphs = ArtText.Centred("Miracle!!!", 52, width / 2f, height / 2f + 2);
        canvas.Save();
        canvas.RotateDegrees(-5, width / 2f, height / 2f);
        ArtText.PaintBold(canvas, glyphs, 4.5f, new SKColor(0xFF, 0xB8, 0xE6), new SKColor(0xB0, 0x6A, 0xF2), new SKColor(0x5A, 0x2E, 0x9A), 4.5f);
        canvas.Restore();
        // Drawn after Restore, so the sparkles use plain sprite coordinates and do not tilt with
        // the word.
        EffectShapes.Sparkle(canvas, 20, 22, 14, Palette.Butter);
        EffectShapes.Sparkle(canvas, width - 18, 70, 12, SKColors.White);
        EffectShapes.Sparkle(canvas, width - 40, 16, 8, Palette.Butter);
    }

    private static void PaintCurl(SKCanvas canvas)
    {
        using var curl = Style.Path(b =>
        {
            // The two curves meet at (14, 16) with their handles in one line, (-8, 6) on both
            // sides, so the S has no kink. The path stays open because it is only stroked.
            b.MoveTo(4, 6); b.CubicTo(14, 2, 22, 10, 14, 16); b.CubicTo(6, 22, 16, 30, 24, 26);
        });
        using var stroke = Style.Stroke(SKColors.White, 6f);
        canvas.DrawPath(curl, stroke);
    }
}

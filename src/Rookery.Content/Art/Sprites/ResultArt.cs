/*
 * Draws the pictures of the result screen and registers them in one atlas, with borders on the
 * pieces that are stretched. Register pairs names with sizes and painters; the painters work alone
 * and share only two helpers, one that gives a shape its shadow, gradient and outline, and one
 * that builds stars. Coordinates are mostly literals for the registered size, so a size and its
 * painter have to change together. Calls run from back to front, and several painters rely on a
 * later shape to hide the ends or seams of an earlier one.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The "Result" atlas: the score board with its rows and row icons, the finish ribbon, the record
/// ribbon and rank-up badge, the retry plate, the round buttons and their icons, the plays-left plate, the photo
/// hint balloon and the spark the fireworks are made of. Words are drawn by labels over these, so
/// every picture serves both languages. The game asks for these names.
/// </summary>
public static class ResultArt
{


    public const int BoardSize = 240;
    /// <summary>
    /// Leaves a 40 pixel middle. The board's corners need 16 + 64 = 80 pixels at the sides and 84
    /// at the bottom, so they fit inside the border.
    /// </summary>
    public const float BoardBorder = 100f;
    public const int RowWidth = 128;
    public const int RowHeight = 96;
    /// <summary>
    /// Leaves a middle 40 pixels wide but only 8 high. The row's corners end 38 pixels in at the
    /// sides and 40 at the bottom.
    /// </summary>
    public const float RowBorder = 44f;
    /// <summary>
    /// The icon painters place their shapes around a literal 48, half of this, so a new size needs
    /// new coordinates as well.
    /// </summary>
    public const int IconSize = 96;
    public const int BandWidth = 520;
    public const int BandHeight = 220;
    /// <summary>
    /// Leaves 180 pixels to stretch. The ribbon's tails reach 120 pixels in and the band's corners
    /// 106, so neither is distorted.
    /// </summary>
    public const float BandBorder = 170f;
    public const int PlateWidth = 240;
    public const int PlateHeight = 150;
    public const int RoundSize = 160;
    /// <summary>
    /// PaintReplayIcon follows this value, but PaintHomeIcon is drawn about a literal x of 40, so a
    /// change would move one icon and not the other.
    /// </summary>
    public const int SmallIconSize = ResultScreenArt.SmallIconSize;
    /// <summary>
    /// PaintSpark derives its measures from this, so the spark can be resized here alone.
    /// </summary>
    public const int SparkSize = 48;

    public static void Register(ArtRegistry registry)
    {
        // Borders of zero on the finish ribbon leave its height unsliced, so it is meant to grow
        // in width. Pieces added without a border, such as the icons, the record ribbon and the
        // balloon, have no protected corners. Both row looks share one painter and differ only in
        // their colours.
        registry.Atlas(ResultScreenArt.Atlas)
            .Add(ResultScreenArt.Board, BoardSize, BoardSize, PaintBoard, new Border(BoardBorder, BoardBorder, BoardBorder, BoardBorder))
            .Add(ResultScreenArt.Row, RowWidth, RowHeight, c => PaintRow(c, Palette.IceBlue, Palette.IceMid), new Border(RowBorder, RowBorder, RowBorder, RowBorder))
            .Add(ResultScreenArt.RowWarm, RowWidth, RowHeight, c => PaintRow(c, Palette.Butter, Palette.Peach), new Border(RowBorder, RowBorder, RowBorder, RowBorder))
            .Add(ResultScreenArt.IconScore, IconSize, IconSize, PaintStarIcon)
            .Add(ResultScreenArt.IconHarvest, IconSize, IconSize, PaintPenguinIcon)
            .Add(ResultScreenArt.IconBest, IconSize, IconSize, PaintCrownIcon)
            .Add(ResultScreenArt.IconRank, IconSize, IconSize, PaintMedalIcon)
            .Add(ResultScreenArt.FinishBand, BandWidth, BandHeight, PaintFinishBand, new Border(BandBorder, 0, BandBorder, 0))
            .Add(ResultScreenArt.NewRecord, 300, 110, PaintRecordRibbon)
            .Add(ResultScreenArt.RankUp, 150, 96, PaintRankUp)
            .Add(ResultScreenArt.ButtonRetry, PlateWidth, PlateHeight, c => PaintPlate(c, Palette.Orange), new Border(70, 64, 70, 58))
            .Add(ResultScreenArt.ButtonRound, RoundSize, RoundSize, PaintRoundButton)
            .Add(ResultScreenArt.IconReplay, SmallIconSize, SmallIconSize, PaintReplayIcon)
            .Add(ResultScreenArt.IconHome, SmallIconSize, SmallIconSize, PaintHomeIcon)
            .Add(ResultScreenArt.IconCamera, IconSize, IconSize, PaintCameraIcon)
            .Add(ResultScreenArt.IconTrophy, IconSize, IconSize, PaintTrophyIcon)
            .Add(ResultScreenArt.IconBook, IconSize, IconSize, PaintBookIcon)
            .Add(ResultScreenArt.PlayCountPlate, 160, 96, PaintPlayCountPlate, new Border(48, 48, 48, 48))
            .Add(ResultScreenArt.HintBalloon, 440, 150, PaintHintBalloon)
            .Add(ResultScreenArt.Spark, SparkSize, SparkSize, PaintSpark);
    }

    // ---- the board ---------------------------------------------------------------------------------

    // A dashed stitch inside the face, like a quilted card, and a gloss along the rim's top.
    private static readonly FramedCard Board = new()
    {
        Body = new SKRect(16f, 12f, BoardSize - 16f, BoardSize - 20f),
        Radius = 64f,
        RimTop = Palette.IceMid,
        RimBottom = Palette.Glacier,
        FaceBottom = Palette.IcePale,
        FaceShadow = (-6f, 12f, Style.WithAlpha(Palette.IceBlue, 0.8f)),
        LineInset = 12f,
        LineColor = Style.WithAlpha(Palette.IceMid, 0.9f),
        Stitch = [12f, 9f],
        GlossInset = 3f,
    };

    private static void PaintBoard(SKCanvas canvas) => Board.Paint(canvas);

    private static void PaintRow(SKCanvas canvas, SKColor tone, SKColor shade)
    {
        // The body stops 6 pixels from the bottom and 4 from the other sides. The light fill and
        // the inner shadow both come from the caller's colours: tone is lightened for the gradient
        // and shade tints the shadow.
        var body = new SKRect(4f, 4f, RowWidth - 4f, RowHeight - 6f);
        using var shape = Style.RoundRectPath(body, 34f);
        using (var paint = Style.VerticalGradient(body, Style.Lighten(tone, 0.55f), Style.Lighten(tone, 0.2f)))
            canvas.DrawPath(shape, paint);
        Style.InnerShadow(canvas, shape, 4f, 8f, Style.WithAlpha(shade, 0.7f));
        using var edge = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 2.5f);
        // Inset by 1.5, the 2.5 pixel line stays wholly inside the shape, and its radius drops
        // from 34 to 32 to follow the corner.
        canvas.DrawRoundRect(new SKRect(body.Left + 1.5f, body.Top + 1.5f, body.Right - 1.5f, body.Bottom - 1.5f), 32f, 32f, edge);
    }

    // ---- row icons ---------------------------------------------------------------------------------

    private static void PaintStarIcon(SKCanvas canvas)
    {
        // Centred 2 pixels low because a five-pointed star reaches higher than it reaches down:
        // its tip is at y 10 and its lower points are near y 82.
        using var star = StarPath(48f, 50f, 40f, 18f, 5);
        Badge(canvas, star, Palette.Butter, Palette.Gold);
        Style.Oval(canvas, 38f, 38f, 6f, 4f, Style.WithAlpha(SKColors.White, 0.8f));
    }

    private static void PaintPenguinIcon(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, 48f, 86f, 26f, 6f);
        using var body = Style.OvalPath(48f, 52f, 30f, 36f);
        Style.SoftShadow(canvas, body, 0f, 2f, 5f);
        using (var ink = Style.Fill(Palette.Ink)) canvas.DrawPath(body, ink);
        // The white belly reaches up to y 34 and so doubles as the face. The eyes at y 40 just fit
        // on it, from x 35.5 to 60.5; a narrower belly would let them merge with the ink body.
        Style.Oval(canvas, 48f, 60f, 20f, 26f, Palette.Snow);
        Style.Oval(canvas, 40f, 40f, 4.5f, 5f, Palette.Ink);
        Style.Oval(canvas, 56f, 40f, 4.5f, 5f, Palette.Ink);
        Style.EyeShine(canvas, 40f, 40f, 4.5f);
        Style.EyeShine(canvas, 56f, 40f, 4.5f);
        using var beak = Style.Path(b =>
        {
            b.MoveTo(42f, 48f);
            b.LineTo(54f, 48f);
            b.LineTo(48f, 56f);
            b.Close();
        });
        using (var orange = Style.Fill(Palette.Orange)) canvas.DrawPath(beak, orange);
        Style.Oval(canvas, 34f, 54f, 4f, 2.5f, Style.WithAlpha(Palette.Blush, 0.9f));
        Style.Oval(canvas, 62f, 54f, 4f, 2.5f, Style.WithAlpha(Palette.Blush, 0.9f));
        // The feet come last because they overlap the body's lower edge: they span y 82 to 90 and
        // the body ends at 88.
        Style.Oval(canvas, 38f, 86f, 8f, 4f, Palette.Orange);
        Style.Oval(canvas, 58f, 86f, 8f, 4f, Palette.Orange);
    }

    private static void PaintCrownIcon(SKCanvas canvas)
    {
        using var crown = Style.Path(b =>
        {
            b.MoveTo(14f, 70f);
            b.LineTo(10f, 30f);
            b.LineTo(32f, 48f);
            b.LineTo(48f, 18f);
            b.LineTo(64f, 48f);
            b.LineTo(86f, 30f);
            b.LineTo(82f, 70f);
            b.Close();
        });
        Badge(canvas, crown, Palette.Butter, Palette.Gold);
        // The base band starts at y 68, 2 pixels above the crown's lower edge, and so covers the
        // outline that Badge drew there.
        Style.RoundRect(canvas, new SKRect(14f, 68f, 82f, 80f), 5f, Palette.OrangeDeep);
        Style.Oval(canvas, 48f, 56f, 6f, 6f, Palette.Coral);
        Style.Oval(canvas, 29f, 60f, 4f, 4f, Palette.Mint);
        Style.Oval(canvas, 67f, 60f, 4f, 4f, Palette.Mint);
        // These repeat the three upper tips of the crown path, so a tip that moves needs its ball
        // moved too.
        foreach (var (x, y) in new[] { (10f, 30f), (48f, 18f), (86f, 30f) }) Style.Oval(canvas, x, y, 5f, 5f, Palette.Butter);
    }

    private static void PaintMedalIcon(SKCanvas canvas)
    {
        foreach (var (x, tone) in new[] { (36f, Palette.Coral), (60f, Palette.IceDeep) })
        {
            using var strap = Style.Path(b =>
            {
                b.MoveTo(x - 10f, 6f);
                b.LineTo(x + 10f, 6f);
                // The test against 48, the icon's middle, makes both straps lean inwards: the left
                // one ends between x 40 and 52, the right one between 44 and 56, its mirror image.
                // The disc drawn next covers those ends.
                b.LineTo(x + (x < 48f ? 16f : -4f), 46f);
                b.LineTo(x + (x < 48f ? 4f : -16f), 46f);
                b.Close();
            });
            using var paint = Style.Fill(tone);
            canvas.DrawPath(strap, paint);
        }
        using var disc = Style.OvalPath(48f, 60f, 28f, 28f);
        Badge(canvas, disc, Palette.Butter, Palette.Gold);
        // The star sits 1 pixel below the disc's centre, and its slight transparency lets the gold
        // show through.
        using var inner = StarPath(48f, 61f, 15f, 7f, 5);
        using (var paint = Style.Fill(Style.WithAlpha(Palette.OrangeDeep, 0.75f))) canvas.DrawPath(inner, paint);
    }

    // ---- ribbons and marks -------------------------------------------------------------------------

    private static void PaintFinishBand(SKCanvas canvas)
    {
        const float w = BandWidth;
        var tail = Style.Darken(Palette.Coral, 0.15f);
        foreach (bool left in new[] { true, false })
        {
            // s and edge mirror one set of offsets, so the notch at 48 lands at x 48 on the left
            // and at 520 - 48 = 472 on the right.
            float s = left ? 1f : -1f, edge = left ? 0f : w;
            using var tailPath = Style.Path(b =>
            {
                b.MoveTo(edge + s * 120f, 66f);
                b.LineTo(edge + s * 6f, 66f);
                b.LineTo(edge + s * 48f, 118f);
                b.LineTo(edge + s * 6f, 170f);
                b.LineTo(edge + s * 120f, 170f);
                b.Close();
            });
            Style.SoftShadow(canvas, tailPath, 0f, 5f, 10f);
            using (var paint = Style.VerticalGradient(tailPath.Bounds, Style.Lighten(tail, 0.15f), tail))
                canvas.DrawPath(tailPath, paint);
            using var fold = Style.Path(b =>
            {
                // The fold's top at y 150 lies under the band, which ends at y 154 and is drawn
                // after the loop, so only the lower part of the triangle shows.
                b.MoveTo(edge + s * 90f, 150f);
                b.LineTo(edge + s * 120f, 170f);
                b.LineTo(edge + s * 120f, 150f);
                b.Close();
            });
            using var foldPaint = Style.Fill(Style.Darken(Palette.Coral, 0.45f));
            canvas.DrawPath(fold, foldPaint);
        }

        // The band starts at x 84 while the tails run in to 120, so it overlaps them by 36 pixels
        // and hides their straight inner ends.
        var band = new SKRect(84f, 22f, w - 84f, 154f);
        using var bandPath = Style.RoundRectPath(band, 22f);
        Style.SoftShadow(canvas, bandPath, 0f, 7f, 14f);
        using (var paint = Style.VerticalGradient(band, Style.Lighten(Palette.Coral, 0.2f), Style.Darken(Palette.Coral, 0.05f)))
            canvas.DrawPath(bandPath, paint);
        using (var trim = Style.Stroke(Palette.Butter, 6f))
        {
            canvas.DrawLine(band.Left + 14f, band.Top + 14f, band.Right - 14f, band.Top + 14f, trim);
            canvas.DrawLine(band.Left + 14f, band.Bottom - 14f, band.Right - 14f, band.Bottom - 14f, trim);
        }
        using (var dots = Style.Stroke(Style.WithAlpha(SKColors.White, 0.6f), 3f))
        {
            // Marks of 2 pixels with gaps of 14 read as dots. Their lines sit 26 pixels inside the
            // band, 12 further in than the butter trim.
            dots.PathEffect = SKPathEffect.CreateDash([2f, 14f], 0f);
            canvas.DrawLine(band.Left + 20f, band.Top + 26f, band.Right - 20f, band.Top + 26f, dots);
            canvas.DrawLine(band.Left + 20f, band.Bottom - 26f, band.Right - 20f, band.Bottom - 26f, dots);
        }
        var gloss = new SKRect(band.Left + 12f, band.Top + 4f, band.Right - 12f, band.Top + 46f);
        using var glossPaint = Style.VerticalGradient(gloss, Style.WithAlpha(SKColors.White, 0.35f), Style.WithAlpha(SKColors.White, 0f));
        canvas.DrawRoundRect(gloss, 16f, 16f, glossPaint);
    }

    private static void PaintRecordRibbon(SKCanvas canvas)
    {
        using var shape = Style.Path(b =>
        {
            // The outline is symmetrical about x 150, with both ends cut in by 20 pixels at y 54,
            // halfway down. The notches are part of the one path, so the edge stroke follows them.
            b.MoveTo(18f, 14f);
            b.LineTo(282f, 14f);
            b.LineTo(262f, 54f);
            b.LineTo(282f, 94f);
            b.LineTo(18f, 94f);
            b.LineTo(38f, 54f);
            b.Close();
        });
        Style.SoftShadow(canvas, shape, 0f, 4f, 8f);
        using (var paint = Style.VerticalGradient(shape.Bounds, Palette.Butter, Palette.Gold))
            canvas.DrawPath(shape, paint);
        using (var edge = Style.Stroke(Palette.OrangeDeep, 4f)) canvas.DrawPath(shape, edge);
        using var shine = Style.Stroke(Style.WithAlpha(SKColors.White, 0.7f), 3f);
        canvas.DrawLine(46f, 24f, 254f, 24f, shine);
        foreach (var (x, y) in new[] { (10f, 10f), (292f, 100f), (290f, 8f) })
        {
            // Four points with an inner radius of 3 against an outer of 9 give a thin sparkle
            // rather than a full star.
            using var sparkle = StarPath(x, y, 9f, 3f, 4);
            using var white = Style.Fill(SKColors.White);
            canvas.DrawPath(sparkle, white);
        }
    }

    private static void PaintRankUp(SKCanvas canvas)
    {
        // The body is 80 high with a radius of 40, so its ends are half circles.
        var body = new SKRect(6f, 8f, 144f, 88f);
        using var shape = Style.RoundRectPath(body, 40f);
        Badge(canvas, shape, Style.Lighten(Palette.Mint, 0.2f), Style.Darken(Palette.Mint, 0.25f));
        using var arrow = Style.Path(b =>
        {
            // The arrow is symmetrical about x 34 and ends at x 54, which keeps the right part of
            // the badge clear.
            b.MoveTo(34f, 20f);
            b.LineTo(54f, 44f);
            b.LineTo(42f, 44f);
            b.LineTo(42f, 74f);
            b.LineTo(26f, 74f);
            b.LineTo(26f, 44f);
            b.LineTo(14f, 44f);
            b.Close();
        });
        using var white = Style.Fill(SKColors.White);
        canvas.DrawPath(arrow, white);
    }

    // ---- buttons -----------------------------------------------------------------------------------

    private static void PaintPlate(SKCanvas canvas, SKColor face) =>
        Style.Plate(canvas, new SKRect(8f, 6f, PlateWidth - 8f, PlateHeight - 12f), 52f, face, pressed: false, lip: 11f);

    private static void PaintRoundButton(SKCanvas canvas)
    {
        const float c = RoundSize / 2f, r = 66f;
        // The lip's centre is at y 87 and the disc's at 78 with the same radius, so 9 pixels of
        // lip show below as the button's thickness.
        using (var lip = Style.OvalPath(c, c + 7f, r, r))
        {
            Style.SoftShadow(canvas, lip, 0f, 4f, 10f);
            using var paint = Style.Fill(Palette.IceMid);
            canvas.DrawPath(lip, paint);
        }
        using var disc = Style.OvalPath(c, c - 2f, r, r);
        using (var paint = Style.VerticalGradient(disc.Bounds, Palette.Snow, Palette.IcePale))
            canvas.DrawPath(disc, paint);
        // With a radius of r - 3 the 5 pixel ring ends half a pixel inside the disc's edge.
        using (var ring = Style.Stroke(Palette.IceBlue, 5f)) canvas.DrawOval(c, c - 2f, r - 3f, r - 3f, ring);
        var gloss = new SKRect(c - 40f, c - r + 8f, c + 40f, c - r + 40f);
        using var glossPaint = Style.VerticalGradient(gloss, Style.WithAlpha(SKColors.White, 0.9f), Style.WithAlpha(SKColors.White, 0f));
        canvas.DrawOval(gloss, glossPaint);
    }

    private static void PaintReplayIcon(SKCanvas canvas)
    {
        const float c = SmallIconSize / 2f;
        using var arc = Style.Stroke(SKColors.White, 10f);
        // The arc starts at -60 degrees and sweeps 290 clockwise to 230, which leaves a 70 degree
        // gap around the top. The arrowhead's flat side at c + 10 meets the starting end, near (c
        // + 12, c - 21), so changing the start angle means moving the head.
        canvas.DrawArc(new SKRect(c - 24f, c - 24f, c + 24f, c + 24f), -60f, 290f, false, arc);
        using var head = Style.Path(b =>
        {
            b.MoveTo(c + 10f, c - 36f);
            b.LineTo(c + 34f, c - 22f);
            b.LineTo(c + 10f, c - 6f);
            b.Close();
        });
        using var white = Style.Fill(SKColors.White);
        canvas.DrawPath(head, white);
    }

    private static void PaintHomeIcon(SKCanvas canvas)
    {
        using var house = Style.Path(b =>
        {
            b.MoveTo(40f, 10f);
            b.LineTo(72f, 38f);
            b.LineTo(62f, 38f);
            b.LineTo(62f, 68f);
            b.LineTo(18f, 68f);
            b.LineTo(18f, 38f);
            b.LineTo(8f, 38f);
            b.Close();
        });
        Badge(canvas, house, Palette.IceMid, Palette.Glacier);
        // The door ends at y 68, level with the walls, and is drawn after Badge so that it covers
        // the outline at the threshold.
        Style.RoundRect(canvas, new SKRect(33f, 46f, 47f, 68f), 4f, Palette.Snow);
    }

    private static void PaintCameraIcon(SKCanvas canvas)
    {
        var body = new SKRect(10f, 28f, 86f, 80f);
        // The hump goes before the body, which starts at y 28 and hides its last 4 pixels, so the
        // two look joined.
        Style.RoundRect(canvas, new SKRect(30f, 18f, 58f, 32f), 5f, Palette.InkSoft);
        using var shape = Style.RoundRectPath(body, 12f);
        Badge(canvas, shape, Palette.Coral, Style.Darken(Palette.Coral, 0.2f));
        Style.Oval(canvas, 48f, 54f, 19f, 19f, Palette.Snow);
        Style.Oval(canvas, 48f, 54f, 13f, 13f, Palette.InkSoft);
        Style.Oval(canvas, 43f, 49f, 4f, 4f, Style.WithAlpha(SKColors.White, 0.85f));
        Style.Oval(canvas, 76f, 38f, 4f, 4f, Palette.Butter);
    }

    private static void PaintTrophyIcon(SKCanvas canvas)
    {
        using var handles = Style.Stroke(Palette.Gold, 7f);
        // Angles run clockwise from three o'clock: from 90 the half turn passes the left side,
        // from -90 the right, so both handles bulge outwards.
        canvas.DrawArc(new SKRect(10f, 18f, 36f, 50f), 90f, 180f, false, handles);
        canvas.DrawArc(new SKRect(60f, 18f, 86f, 50f), -90f, 180f, false, handles);
        using var cup = Style.Path(b =>
        {
            b.MoveTo(24f, 14f);
            b.LineTo(72f, 14f);
            b.CubicTo(72f, 44f, 62f, 58f, 48f, 60f);
            b.CubicTo(34f, 58f, 24f, 44f, 24f, 14f);
            b.Close();
        });
        Badge(canvas, cup, Palette.Butter, Palette.Gold);
        // The stem starts 2 pixels above the cup's lowest point and runs 2 pixels into the base,
        // so no gap shows between the parts.
        Style.RoundRect(canvas, new SKRect(42f, 58f, 54f, 72f), 3f, Palette.Gold);
        Style.RoundRect(canvas, new SKRect(28f, 70f, 68f, 84f), 5f, Palette.OrangeDeep);
        using var star = StarPath(48f, 32f, 10f, 4.5f, 5);
        using var white = Style.Fill(Style.WithAlpha(SKColors.White, 0.85f));
        canvas.DrawPath(star, white);
    }

    private static void PaintBookIcon(SKCanvas canvas)
    {
        // Both covers are drawn before any page; in a single loop, the right cover's shadow would
        // fall on the left page.
        foreach (var (x0, x1, tone) in new[] { (10f, 48f, Palette.IceDeep), (48f, 86f, Palette.Glacier) })
        {
            using var cover = Style.Path(b =>
            {
                b.MoveTo(x0, 22f);
                // Top and bottom bow by the same amount, so a cover stays 58 high all along: from
                // y 22 to 80 at its sides and from 18 to 76 in the middle.
                b.QuadTo((x0 + x1) / 2f, 14f, x1, 22f);
                b.LineTo(x1, 80f);
                b.QuadTo((x0 + x1) / 2f, 72f, x0, 80f);
                b.Close();
            });
            Style.SoftShadow(canvas, cover, 0f, 2f, 4f);
            using var paint = Style.Fill(tone);
            canvas.DrawPath(cover, paint);
        }
        // These ranges leave 5 pixels of cover showing at the outer sides and 4 between the pages
        // as the gutter.
        foreach (var (x0, x1) in new[] { (15f, 46f), (50f, 81f) })
        {
            using var page = Style.Path(b =>
            {
                b.MoveTo(x0, 24f);
                b.QuadTo((x0 + x1) / 2f, 18f, x1, 24f);
                b.LineTo(x1, 74f);
                b.QuadTo((x0 + x1) / 2f, 68f, x0, 74f);
                b.Close();
            });
            using var paint = Style.Fill(Palette.Snow);
            canvas.DrawPath(page, paint);
        }
        // A little penguin footprint on the right page.
        Style.Oval(canvas, 66f, 50f, 7f, 9f, Palette.InkSoft);
        foreach (var dx in new[] { -6f, 0f, 6f }) Style.Oval(canvas, 66f + dx, 37f, 2.5f, 3f, Palette.InkSoft);
        using var lines = Style.Stroke(Palette.IceBlue, 3f);
        foreach (var y in new[] { 36f, 46f, 56f }) canvas.DrawLine(20f, y, 42f, y, lines);
    }

    // ---- plates, balloon, spark --------------------------------------------------------------------

    private static void PaintPlayCountPlate(SKCanvas canvas)
    {
        var body = new SKRect(6f, 6f, 154f, 86f);
        using var shape = Style.RoundRectPath(body, 40f);
        Style.SoftShadow(canvas, shape, 0f, 4f, 8f);
        using (var paint = Style.VerticalGradient(body, Palette.Snow, Palette.IcePale)) canvas.DrawPath(shape, paint);
        using var rim = Style.Stroke(Palette.IceMid, 4f);
        // Inset by half its width, the 4 pixel rim ends flush with the body, and the radius
        // shrinks from 40 to 38 to stay concentric.
        canvas.DrawRoundRect(new SKRect(body.Left + 2f, body.Top + 2f, body.Right - 2f, body.Bottom - 2f), 38f, 38f, rim);
    }

    private static void PaintHintBalloon(SKCanvas canvas)
    {
        using var box = Style.RoundRectPath(new SKRect(10f, 8f, 430f, 116f), 42f);
        // The tail starts at y 108, 8 pixels above the bottom of the box, so the two shapes
        // overlap and can merge into one.
        using var tail = Style.Path(b =>
        {
            b.MoveTo(194f, 108f);
            b.LineTo(220f, 144f);
            b.LineTo(246f, 108f);
            b.Close();
        });
        // The union gives one outline, so the rim does not cross the mouth of the tail. Op returns
        // null when it fails; the balloon then falls back to a box without a tail, copied so that
        // shape and box are separate objects to dispose.
        using var shape = box.Op(tail, SKPathOp.Union) ?? new SKPath(box);
        Style.SoftShadow(canvas, shape, 0f, 4f, 8f);
        using (var paint = Style.Fill(Palette.Snow)) canvas.DrawPath(shape, paint);
        using var rim = Style.Stroke(Palette.Coral, 4f);
        canvas.DrawPath(shape, rim);
    }

    private static void PaintSpark(SKCanvas canvas)
    {
        const float c = SparkSize / 2f;
        // The glow reaches full transparency at radius c, the sprite's edge, so no square border
        // shows around a spark.
        using (var glow = Style.RadialGradient(new SKPoint(c, c), c, Style.WithAlpha(SKColors.White, 0.9f), Style.WithAlpha(SKColors.White, 0f)))
            canvas.DrawCircle(c, c, c, glow);
        using var star = StarPath(c, c, c * 0.8f, c * 0.22f, 4);
        using var white = Style.Fill(SKColors.White);
        canvas.DrawPath(star, white);
        // The core's radius, 0.28 of c, is larger than the star's inner radius of 0.22, so it
        // rounds over the inner corners.
        Style.Oval(canvas, c, c, c * 0.28f, c * 0.28f, SKColors.White);
    }

    // ---- helpers -----------------------------------------------------------------------------------

    /// <summary>A shape filled top to bottom over a soft shadow, with a darker outline.</summary>
    private static void Badge(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        // The gradient spans the shape's own bounds, so the helper fits a shape of any size. The
        // outline is derived from bottom and goes on last; being centred on the path, it adds 1.5
        // pixels outside it. The path stays the caller's to dispose.
        Style.SoftShadow(canvas, shape, 0f, 3f, 6f);
        using (var paint = Style.VerticalGradient(shape.Bounds, top, bottom)) canvas.DrawPath(shape, paint);
        using var edge = Style.Stroke(Style.Darken(bottom, 0.2f), 3f);
        canvas.DrawPath(shape, edge);
    }

    /// <summary>
    /// Builds a new closed path that the callers dispose. It walks 2 * points corners, alternating
    /// between the outer and inner radius.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner, int points) => Style.Path(b =>
    {
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // The quarter turn back puts the first tip straight up. For the star icon (centre 48,
            // 50, radii 40 and 18) the corners are 36 degrees apart: i = 0 gives (48, 10) and i =
            // 1 about (58.6, 35.4).
            float a = MathF.PI * i / points - MathF.PI / 2f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) b.MoveTo(x, y);
            else b.LineTo(x, y);
        }
        b.Close();
    });
}

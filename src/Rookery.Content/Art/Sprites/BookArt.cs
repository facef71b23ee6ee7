/*
 * Paints the picture book's sprites and registers them in one atlas, with name, size, painter and,
 * for stretchable pieces, a border. Each painter works in the pixels of its own cell and stacks
 * its layers from back to front, usually shadow, gradient fill, then edge or details. Painters
 * needed in several colours take them as arguments, and Register wraps them in lambdas: three
 * trophies, two dots and a tab for each species. The only shared state is the set of read-only
 * colours. Penguins and stars come from MenuFigures, the lettering from ArtText.
 */
using Rookery.Assets.Atlases;
using Rookery.Assets.Penguins;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The picture book's atlas: the book's cover frame and paper page, one tab per species, the entry
/// frame and its name plate, the trophies (bronze, silver, gold) and the plain coin, the "?"
/// silhouette of an undiscovered entry, the page lock, the detail popup's frame, the arrows, the page
/// dots and marker, the chosen-egg marker under a tab and the egg bar. The game asks for these names.
/// </summary>
public static class BookArt
{

    /// <summary>
    /// The tab's rectangle and figure position follow TabSize. The trophy and the coin are drawn at
    /// fixed coordinates around 38 and 32, half of their sizes, so those two numbers cannot change
    /// without redrawing the art.
    /// </summary>
    public const int TabSize = BookSprites.TabSize;
    public const int TrophySize = 76;
    public const int CoinSize = 64;

    /// <summary>
    /// The light and deep shades are used as the two ends of gradients. GoldLight has no deep
    /// partner here, so the gold trophy takes Palette.OrangeDeep. LeatherDeep, made translucent,
    /// also colours the page dots and the bar's track.
    /// </summary>
    private static readonly SKColor Leather = new(0x4E, 0x8F, 0xC8);
    private static readonly SKColor LeatherDeep = new(0x2F, 0x66, 0x9E);
    private static readonly SKColor Paper = new(0xFF, 0xFB, 0xF1);
    private static readonly SKColor PaperShade = new(0xF1, 0xE7, 0xD2);
    private static readonly SKColor Bronze = new(0xD9, 0x8A, 0x4E);
    private static readonly SKColor BronzeDeep = new(0x9C, 0x57, 0x2A);
    private static readonly SKColor Silver = new(0xE4, 0xEA, 0xF2);
    private static readonly SKColor SilverDeep = new(0x98, 0xA6, 0xB8);
    private static readonly SKColor GoldLight = new(0xFF, 0xE5, 0x7A);

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BookSprites.AtlasName);
        // A border has to be wider than the shape's inset plus its corner radius, or the round
        // corners fall into the part that stretches. The page needs 4 + 28 = 32 and has 40; the
        // name plate needs 2 + 24 = 26 and has 28. Check this sum when changing a radius in a
        // painter.
        atlas.Add(BookSprites.Frame, 240, 240, PaintBookFrame, new Border(90, 90, 90, 90))
            .Add(BookSprites.Page, 120, 120, PaintPage, new Border(40, 40, 40, 40))
            .Add(BookSprites.Entry, 120, 140, PaintEntry, new Border(40, 40, 40, 40))
            .Add(BookSprites.NamePlate, 100, 56, PaintNamePlate, new Border(28, 0, 28, 0))
            .Add(BookSprites.Unknown, 170, 200, PaintUnknown)
            .Add(BookSprites.Lock, BookSprites.LockWidth, BookSprites.LockHeight, PaintLock)
            .Add(BookSprites.LockSheet, 80, 80, PaintLockSheet, new Border(30, 30, 30, 30))
            .Add(BookSprites.DetailFrame, 240, 240, PaintDetailFrame, new Border(90, 90, 90, 90))
            .Add(BookSprites.DetailStage, 160, 160, PaintStage, new Border(60, 60, 60, 60))
            .Add(BookSprites.Arrow, 84, 120, PaintArrow)
            .Add(BookSprites.Dot, BookSprites.DotSize, BookSprites.DotSize, c => PaintDot(c, Style.WithAlpha(LeatherDeep, 0.35f), 10f))
            .Add(BookSprites.DotMarker, BookSprites.DotSize, BookSprites.DotSize, c => PaintDot(c, Palette.Orange, 13f))
            .Add(BookSprites.Land, 120, 34, PaintLand)
            .Add(BookSprites.BarWindow, 120, 150, PaintBarWindow, new Border(50, 50, 50, 50))
            .Add(BookSprites.BarTrack, 80, 24, PaintBarTrack, new Border(12, 0, 12, 0))
            .Add(BookSprites.TrophyBronze, TrophySize, TrophySize, c => PaintTrophy(c, Bronze, BronzeDeep))
            .Add(BookSprites.TrophySilver, TrophySize, TrophySize, c => PaintTrophy(c, Silver, SilverDeep))
            .Add(BookSprites.TrophyGold, TrophySize, TrophySize, c => PaintTrophy(c, GoldLight, Palette.OrangeDeep))
            .Add(BookSprites.CoinSilver, CoinSize, CoinSize, PaintCoin);
        // The tabs follow PenguinKind.All, so a new species gets one without a change here. The
        // sprite's name is built from the species' Index, which therefore has to be unique.
        foreach (var species in PenguinKind.All)
        {
            var s = species;
            atlas.Add(BookSprites.Tab(s.Index), TabSize, TabSize, c => PaintTab(c, s));
        }
    }

    /// <summary>
    /// Three nested shapes: the cover from 10 to 230, a stitched seam at 24 and the paper at 40,
    /// which leaves 30 of the cover visible on each side with the seam inside that band.
    /// </summary>
    private static void PaintBookFrame(SKCanvas canvas)
    {
        var cover = new SKRect(10f, 10f, 230f, 230f);
        using var shape = Style.RoundRectPath(cover, 56f);
        Style.SoftShadow(canvas, shape, 0f, 6f, 8f);
        using (var fill = Style.VerticalGradient(cover, Style.Lighten(Leather, 0.1f), LeatherDeep))
            canvas.DrawPath(shape, fill);
        using (var stitch = Style.Stroke(Style.WithAlpha(Palette.Snow, 0.7f), 3f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f);
            using var seam = Style.RoundRectPath(new SKRect(24f, 24f, 216f, 216f), 44f);
            canvas.DrawPath(seam, stitch);
        }
        var inner = new SKRect(40f, 40f, 200f, 200f);
        using var paper = Style.RoundRectPath(inner, 30f);
        using (var fill = Style.VerticalGradient(inner, Paper, PaperShade))
            canvas.DrawPath(paper, fill);
        // Comes after the paper's fill, which would otherwise paint over it.
        Style.InnerShadow(canvas, paper, 4f, 6f, Style.WithAlpha(Palette.Ink, 0.25f));
    }

    private static void PaintPage(SKCanvas canvas)
    {
        var r = new SKRect(4f, 4f, 116f, 116f);
        using var shape = Style.RoundRectPath(r, 28f);
        // Fill and edge are both translucent, so whatever lies behind the page tints it.
        using (var fill = Style.Fill(Style.WithAlpha(Palette.IcePale, 0.55f)))
            canvas.DrawPath(shape, fill);
        using var edge = Style.Stroke(Style.WithAlpha(Palette.IceDeep, 0.35f), 3f);
        canvas.DrawPath(shape, edge);
    }

    private static void PaintEntry(SKCanvas canvas)
    {
        // The inset of 6 leaves room for the shadow and for the outer half of the 4 wide edge.
        var r = new SKRect(6f, 6f, 114f, 134f);
        using var shape = Style.RoundRectPath(r, 26f);
        Style.SoftShadow(canvas, shape, 0f, 3f, 4f);
        using (var fill = Style.VerticalGradient(r, Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(shape, fill);
        using var edge = Style.Stroke(Palette.IceMid, 4f);
        canvas.DrawPath(shape, edge);
    }

    private static void PaintNamePlate(SKCanvas canvas)
    {
        // The plate is 48 high with a radius of 24, so its ends are half circles.
        var r = new SKRect(2f, 4f, 98f, 52f);
        using var shape = Style.RoundRectPath(r, 24f);
        using var fill = Style.VerticalGradient(r, Palette.IceDeep, Palette.Glacier);
        canvas.DrawPath(shape, fill);
    }

    /// <summary>A grey penguin shape with a big "?" on its belly.</summary>
    private static void PaintUnknown(SKCanvas canvas)
    {
        // Drawn before the layer is opened, so that the grey tint below does not touch it.
        Style.GroundShadow(canvas, 85f, 186f, 54f, 10f);
        // The layer keeps the penguin apart from what is already on the canvas. SrcIn replaces the
        // colour of everything it covers and keeps only its opacity, so without a layer the ground
        // shadow would be recoloured too.
        canvas.SaveLayer();
        MenuFigures.Penguin(canvas, 85f, 188f, 176f, PenguinKinds.Adeliae);
        // Flattens the figure to one grey, which is why the species drawn matters only for its
        // outline. The rectangle has to cover the whole 170 by 200 cell, or parts of the penguin
        // would keep their colours.
        using (var tint = new SKPaint { Color = new SKColor(0xA9, 0xB6, 0xC8), BlendMode = SKBlendMode.SrcIn, IsAntialias = true })
            canvas.DrawRect(new SKRect(0f, 0f, 170f, 200f), tint);
        canvas.Restore();
        // Painted after the layer is merged, so the mark keeps its own colours. It is centred by
        // its ink on x = 85, half the cell's width. The outline's stroke is 6 + 2 * 5 = 16 wide, 8
        // on each side of the glyph's edge, of which the fattened glyph covers 3 and leaves a rim
        // of 5.
        using var mark = ArtText.Centred("?", 84f, 85f, 116f);
        ArtText.PaintBold(canvas, mark, 6f, Palette.Snow, Palette.IcePale, Style.WithAlpha(Palette.InkSoft, 0.8f), 5f);
    }

    /// <summary>
    /// The cell's size comes from BookSprites, but the drawing uses fixed coordinates, so changing
    /// LockWidth or LockHeight does not scale the lock.
    /// </summary>
    private static void PaintLock(SKCanvas canvas)
    {
        using (var shackle = Style.Stroke(new SKColor(0x9A, 0xA8, 0xBC), 16f))
            canvas.DrawArc(new SKRect(28f, 12f, 92f, 84f), 180f, 180f, false, shackle);
        var body = new SKRect(12f, 56f, 108f, 132f);
        using var shape = Style.RoundRectPath(body, 18f);
        Style.SoftShadow(canvas, shape, 0f, 4f, 6f);
        using (var fill = Style.VerticalGradient(body, Palette.Gold, Palette.OrangeDeep))
            canvas.DrawPath(shape, fill);
        Style.Oval(canvas, 60f, 86f, 10f, 10f, Palette.Ink);
        using var slot = Style.Stroke(Palette.Ink, 7f);
        // The slot starts inside the round hole, which reaches down to y = 96, so the two merge
        // into one keyhole.
        canvas.DrawLine(60f, 90f, 60f, 112f, slot);
    }

    private static void PaintLockSheet(SKCanvas canvas)
    {
        using var shape = Style.RoundRectPath(new SKRect(2f, 2f, 78f, 78f), 24f);
        using var fill = Style.Fill(Style.WithAlpha(Palette.Snow, 0.55f));
        canvas.DrawPath(shape, fill);
    }

    /// <summary>
    /// Has the same outer shape and border as the book's frame, but a band of only 20 and no seam.
    /// The thin edge is stroked last, along the line where paper and band meet.
    /// </summary>
    private static void PaintDetailFrame(SKCanvas canvas)
    {
        var outer = new SKRect(10f, 10f, 230f, 230f);
        using var shape = Style.RoundRectPath(outer, 56f);
        Style.SoftShadow(canvas, shape, 0f, 6f, 8f);
        using (var fill = Style.VerticalGradient(outer, Palette.Butter, Palette.Gold))
            canvas.DrawPath(shape, fill);
        var inner = new SKRect(30f, 30f, 210f, 210f);
        using var paper = Style.RoundRectPath(inner, 38f);
        using (var fill = Style.VerticalGradient(inner, Paper, PaperShade))
            canvas.DrawPath(paper, fill);
        using var edge = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.45f), 3f);
        canvas.DrawPath(paper, edge);
    }

    private static void PaintStage(SKCanvas canvas)
    {
        var r = new SKRect(4f, 4f, 156f, 156f);
        using var shape = Style.RoundRectPath(r, 48f);
        using var fill = Style.VerticalGradient(r, Palette.SkyTop, Palette.SkyBottom);
        canvas.DrawPath(shape, fill);
        using var snow = Style.Fill(Palette.Snow);
        // Nothing clips the snow to the stage, so the oval is sized to stay inside the rounded
        // lower corners. Widening or lowering it can make it spill out.
        canvas.DrawOval(new SKRect(14f, 112f, 146f, 150f), snow);
    }

    /// <summary>A right-pointing arrow; the left one is its mirror.</summary>
    private static void PaintArrow(SKCanvas canvas)
    {
        using var arrow = Style.Path(b =>
        {
            b.MoveTo(18f, 14f);
            b.LineTo(72f, 60f);
            b.LineTo(18f, 106f);
            b.Close();
        });
        Style.SoftShadow(canvas, arrow, 0f, 3f, 5f);
        using (var fill = Style.VerticalGradient(arrow.Bounds, Palette.Orange, Palette.OrangeDeep))
        {
            // Stroking and filling with one paint grows the triangle by 7 on every side and rounds
            // its corners. The arrow then spans 11 to 79 across and 7 to 113 down, which still
            // fits the 84 by 120 cell.
            fill.Style = SKPaintStyle.StrokeAndFill;
            fill.StrokeWidth = 14f;
            fill.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(arrow, fill);
        }
        Style.Oval(canvas, 30f, 40f, 6f, 9f, Style.WithAlpha(Palette.Snow, 0.6f));
    }

    /// <summary>
    /// The centre is fixed at 15 and does not follow DotSize. As both dots share it, the marker
    /// with radius 13 fully covers a plain dot of radius 10 when laid on the same spot.
    /// </summary>
    private static void PaintDot(SKCanvas canvas, SKColor color, float r) => Style.Oval(canvas, 15f, 15f, r, r, color);

    private static void PaintLand(SKCanvas canvas)
    {
        using var shape = Style.RoundRectPath(new SKRect(4f, 6f, 116f, 28f), 11f);
        using var fill = Style.VerticalGradient(shape.Bounds, Palette.Butter, Palette.Orange);
        canvas.DrawPath(shape, fill);
    }

    private static void PaintBarWindow(SKCanvas canvas)
    {
        // The 7 wide edge is centred on the outline, so it reaches out to 2.5 from the cell's
        // border. The pale fill lets what lies behind the window show through.
        using var shape = Style.RoundRectPath(new SKRect(6f, 6f, 114f, 144f), 36f);
        using (var fill = Style.Fill(Style.WithAlpha(Palette.Butter, 0.28f)))
            canvas.DrawPath(shape, fill);
        using var edge = Style.Stroke(Palette.Orange, 7f);
        canvas.DrawPath(shape, edge);
    }

    private static void PaintBarTrack(SKCanvas canvas)
    {
        // A height of 16 with a radius of 8 gives half-circle ends, which the border of 12 keeps
        // from being stretched.
        using var shape = Style.RoundRectPath(new SKRect(2f, 4f, 78f, 20f), 8f);
        using var fill = Style.Fill(Style.WithAlpha(LeatherDeep, 0.3f));
        canvas.DrawPath(shape, fill);
    }

    /// <summary>A cup on a stand with a star on it.</summary>
    private static void PaintTrophy(SKCanvas canvas, SKColor light, SKColor deep)
    {
        // The cup is mirrored about x = 38, as are the handles, stem, foot and star.
        using var cup = Style.Path(b =>
        {
            b.MoveTo(16f, 10f);
            b.LineTo(60f, 10f);
            b.CubicTo(60f, 40f, 52f, 50f, 38f, 52f);
            b.CubicTo(24f, 50f, 16f, 40f, 16f, 10f);
            b.Close();
        });
        using (var handle = Style.Stroke(deep, 5f))
        {
            // The first arc goes from the bottom over the left to the top, the second from the top
            // over the right to the bottom, so both handles bulge outwards. They are drawn before
            // the cup, which lies over them.
            canvas.DrawArc(new SKRect(6f, 14f, 24f, 34f), 90f, 180f, false, handle);
            canvas.DrawArc(new SKRect(52f, 14f, 70f, 34f), 270f, 180f, false, handle);
        }
        Style.SoftShadow(canvas, cup, 0f, 2f, 3f);
        using (var fill = Style.VerticalGradient(cup.Bounds, light, deep))
            canvas.DrawPath(cup, fill);
        // The stem runs from 50 to 60, overlapping the cup's bottom at 52 and the foot's top at 58
        // by 2 each, so no gap shows between the parts.
        Style.RoundRect(canvas, new SKRect(33f, 50f, 43f, 60f), 2f, deep);
        var foot = new SKRect(22f, 58f, 54f, 70f);
        using (var fill = Style.VerticalGradient(foot, light, deep))
        using (var shape = Style.RoundRectPath(foot, 4f))
            canvas.DrawPath(shape, fill);
        MenuFigures.Star(canvas, 38f, 28f, 11f, Palette.Snow);
    }

    private static void PaintCoin(SKCanvas canvas)
    {
        using var rim = Style.OvalPath(32f, 32f, 27f, 27f);
        Style.SoftShadow(canvas, rim, 0f, 2f, 3f);
        using (var fill = Style.VerticalGradient(rim.Bounds, Silver, SilverDeep))
            canvas.DrawPath(rim, fill);
        // The lighter face has a radius of 19 inside a disc of 27, which leaves a rim 8 wide.
        Style.Oval(canvas, 32f, 32f, 19f, 19f, Style.Lighten(Silver, 0.4f));
        MenuFigures.Star(canvas, 32f, 32f, 11f, SilverDeep);
    }

    /// <summary>A rounded tab in the species' colour with a little penguin of that species.</summary>
    private static void PaintTab(SKCanvas canvas, PenguinKind species)
    {
        var r = new SKRect(6f, 6f, TabSize - 6f, TabSize - 6f);
        using var shape = Style.RoundRectPath(r, 32f);
        Style.SoftShadow(canvas, shape, 0f, 3f, 5f);
        using (var fill = Style.VerticalGradient(r, Style.Lighten(species.Ground, 0.35f), species.Ground))
            canvas.DrawPath(shape, fill);
        using (var edge = Style.Stroke(Palette.Snow, 5f))
            canvas.DrawPath(shape, edge);
        // The position follows TabSize, but the 94 and the corner radius of 32 do not, so a
        // different tab size calls for new values of both.
        MenuFigures.Penguin(canvas, TabSize / 2f, TabSize - 16f, 94f, species.Index);
    }
}

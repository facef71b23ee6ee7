/*
 * Registers the menu atlas and holds the painters behind its sprites, each drawing in literal
 * coordinates on a canvas of its registered size. Plates, icons and buttons are painted directly,
 * while a how-to picture starts with Backdrop, adds board pieces or single figures, and finishes
 * with arrows, stars and a finger on top. Board lays out a table of BoardCell values through
 * Ground and Figure, which scale the game's own tile and figure art. MenuFigures supplies the
 * simpler marks and figures. The helpers keep no state of their own: they share the canvas, so the
 * order of calls decides what covers what, and transforms and clips are undone with Save and
 * Restore.
 */
using Rookery.Assets.Atlases;
using Rookery.Assets.Penguins;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The menu atlas: the options' rows and icons, the how-to pages' card, arrows and five pictures (a
/// tapped group, growing, a harvest, the items, the end of a day), the pointing finger and the how-to
/// button. The game asks for these names.
/// </summary>
public static class MenuArt
{

    /// <summary>
    /// The registered size of the how-to pictures and the area Backdrop fills. Their contents sit
    /// at literal positions made for 640 by 400, for instance the result tile that ends at x 624,
    /// so changing these constants alone would not move them.
    /// </summary>
    public const int PictureWidth = 640;
    public const int PictureHeight = 400;

    /// <summary>
    /// Arrows and the how-to button pass their variant through a lambda, so one painter serves
    /// several names. The normal and pressed sprites share one size, which lets them be swapped
    /// without a jump. The five picture names are literals here, so a rename has to reach whoever
    /// looks them up.
    /// </summary>
    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(MenuSprites.AtlasName)
            .Add(MenuSprites.Row, 200, 130, PaintRow, new Border(56, 56, 56, 56))
            .Add(MenuSprites.Card, 200, 200, PaintCard, new Border(70, 70, 70, 70))
            .Add(MenuSprites.IconMusic, 96, 96, PaintMusicIcon)
            .Add(MenuSprites.IconSound, 96, 96, PaintSoundIcon)
            .Add(MenuSprites.IconExp, 96, 96, PaintExpIcon)
            .Add(MenuSprites.IconSmallPenguin, 96, 96, PaintSmallPenguinIcon)
            .Add(MenuSprites.ArrowLeft, 150, 130, c => PaintArrow(c, left: true, pressed: false))
            .Add(MenuSprites.ArrowRight, 150, 130, c => PaintArrow(c, left: false, pressed: false))
            .Add(MenuSprites.ArrowLeftPressed, 150, 130, c => PaintArrow(c, left: true, pressed: true))
            .Add(MenuSprites.ArrowRightPressed, 150, 130, c => PaintArrow(c, left: false, pressed: true))
            .Add(MenuSprites.Finger, 120, 140, PaintFinger)
            .Add(MenuSprites.PageDot, 32, 32, c => Style.Oval(c, 16f, 16f, 13f, 13f, SKColors.White))
            .Add(MenuSprites.HowToButton, 200, 200, c => PaintHowToButton(c, pressed: false))
            .Add(MenuSprites.HowToButtonPressed, 200, 200, c => PaintHowToButton(c, pressed: true))
            .Add("howto_tap", PictureWidth, PictureHeight, PaintTapPicture)
            .Add("howto_grow", PictureWidth, PictureHeight, PaintGrowPicture)
            .Add("howto_harvest", PictureWidth, PictureHeight, PaintHarvestPicture)
            .Add("howto_items", PictureWidth, PictureHeight, PaintItemsPicture)
            .Add("howto_end", PictureWidth, PictureHeight, PaintEndPicture);
    }

    // ---- plates --------------------------------------------------------------------------------------

    private static void PaintRow(SKCanvas canvas)
    {
        // The margins, 6 at the top and sides and 10 below, leave room for a shadow that falls
        // downwards. A rounded corner ends 6 + 40 = 46 from the side and 10 + 40 = 50 from the
        // bottom, inside the registered border of 56; a larger radius or margin needs a larger
        // border.
        var body = new SKRect(6f, 6f, 194f, 120f);
        using var shape = Style.RoundRectPath(body, 40f);
        Style.SoftShadow(canvas, shape, 0f, 3f, 6f, Style.WithAlpha(Palette.Glacier, 0.25f));
        using (var fill = Style.VerticalGradient(body, Palette.IceWhite, Palette.IcePale))
            canvas.DrawPath(shape, fill);
        using var rim = Style.Stroke(Style.WithAlpha(Palette.IceBlue, 0.9f), 2.5f);
        canvas.DrawRoundRect(body, 40f, 40f, rim);
    }

    private static void PaintCard(SKCanvas canvas)
    {
        // The same layout as the row with a larger corner: it ends at 8 + 48 = 56 from the side
        // and 12 + 48 = 60 from the bottom, within the registered border of 70.
        var body = new SKRect(8f, 6f, 192f, 188f);
        using var shape = Style.RoundRectPath(body, 48f);
        Style.SoftShadow(canvas, shape, 0f, 4f, 8f, Style.WithAlpha(Palette.Glacier, 0.22f));
        using (var fill = Style.VerticalGradient(body, Palette.Snow, Palette.IceWhite))
            canvas.DrawPath(shape, fill);
        using var rim = Style.Stroke(Style.WithAlpha(Palette.IceBlue, 0.8f), 3f);
        rim.PathEffect = SKPathEffect.CreateDash([14f, 9f], 0f);
        // SKRect is a struct, so this is a copy and body keeps its size. Pulling the sides in by
        // 10 and cutting the radius from 48 to 38 keeps the dashed line parallel to the card's
        // edge round the corners.
        var inner = body;
        inner.Inflate(-10f, -10f);
        canvas.DrawRoundRect(inner, 38f, 38f, rim);
    }

    // ---- option icons ------------------------------------------------------------------------------

    private static void IconDisc(SKCanvas canvas, SKColor face)
    {
        // Radius 42 about the middle of a 96 icon leaves 6 on each side for the soft shadow. The
        // disc is opaque over the middle, so an icon has to draw it before its symbol.
        using var disc = Style.OvalPath(48f, 48f, 42f, 42f);
        Style.SoftShadow(canvas, disc, 0f, 2f, 4f);
        using var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(face, 0.25f), face);
        canvas.DrawPath(disc, fill);
    }

    private static void PaintMusicIcon(SKCanvas canvas)
    {
        IconDisc(canvas, Palette.Lavender);
        using var ink = Style.Fill(SKColors.White);
        // The second note sits 6 higher than the first, and the beam falls by the same 6 from
        // right to left, so both stems keep equal length. Each stem runs just inside its head's
        // right edge, 45 against 46 and 71 against 72, so head and stem join.
        canvas.DrawOval(36f, 64f, 10f, 8f, ink);
        canvas.DrawOval(62f, 58f, 10f, 8f, ink);
        using var stem = Style.Stroke(SKColors.White, 5f);
        canvas.DrawLine(45f, 64f, 45f, 28f, stem);
        canvas.DrawLine(71f, 58f, 71f, 22f, stem);
        using var beam = Style.Stroke(SKColors.White, 8f);
        canvas.DrawLine(45f, 30f, 71f, 24f, beam);
    }

    private static void PaintSoundIcon(SKCanvas canvas)
    {
        IconDisc(canvas, Palette.IceDeep);
        // The cone is symmetrical about y 48, the disc's centre, and the boxes of both sound waves
        // are centred on that height too. Moving one part up or down means moving all three.
        using var cone = Style.Path(b =>
        {
            b.MoveTo(24f, 40f);
            b.LineTo(36f, 40f);
            b.LineTo(52f, 26f);
            b.LineTo(52f, 70f);
            b.LineTo(36f, 56f);
            b.LineTo(24f, 56f);
            b.Close();
        });
        using (var white = Style.Fill(SKColors.White))
            canvas.DrawPath(cone, white);
        using var wave = Style.Stroke(SKColors.White, 5f);
        // Skia measures angles clockwise from the right, so a start of -50 with a sweep of 100
        // gives an open arc centred on the right-hand side. The second box reaches x 78 where the
        // first stops at 66, which spaces the waves apart.
        canvas.DrawArc(new SKRect(46f, 34f, 66f, 62f), -50f, 100f, false, wave);
        canvas.DrawArc(new SKRect(48f, 24f, 78f, 72f), -50f, 100f, false, wave);
    }

    private static void PaintExpIcon(SKCanvas canvas)
    {
        IconDisc(canvas, Palette.Mint);
        // A sprout with a little rising arrow: growth.
        using var stem = Style.Stroke(new SKColor(0x3E, 0x9B, 0x6E), 5f);
        canvas.DrawLine(40f, 74f, 40f, 44f, stem);
        using var leaf = Style.Fill(new SKColor(0x4F, 0xB8, 0x7A));
        canvas.DrawOval(30f, 44f, 11f, 6f, leaf);
        canvas.DrawOval(50f, 38f, 11f, 6f, leaf);
        using var arrow = Style.Stroke(SKColors.White, 6f);
        // The shaft stops at y 30, slightly short of the point at y 28 where the two barbs meet,
        // so the thick stroke doesn't poke out above the arrowhead.
        canvas.DrawLine(62f, 70f, 62f, 30f, arrow);
        canvas.DrawLine(52f, 40f, 62f, 28f, arrow);
        canvas.DrawLine(72f, 40f, 62f, 28f, arrow);
    }

    private static void PaintSmallPenguinIcon(SKCanvas canvas)
    {
        IconDisc(canvas, Palette.Peach);
        // The small penguin comes first so that the taller one stands in front. Their drawing
        // areas, about 14 to 54 and 36 to 92 across, overlap in the middle.
        MenuFigures.Penguin(canvas, 34f, 78f, 40f, PenguinKinds.Adeliae);
        MenuFigures.Penguin(canvas, 64f, 80f, 56f, PenguinKinds.Adeliae);
    }

    // ---- controls ------------------------------------------------------------------------------------

    private static void PaintArrow(SKCanvas canvas, bool left, bool pressed)
    {
        Style.Plate(canvas, new SKRect(10f, 8f, 140f, 118f), 44f, Palette.IceDeep, pressed, lip: 10f);
        // One set of coordinates serves both directions: dir mirrors the chevron about x 75.
        // Pointing right, it runs from x 61 to 89 and back; pointing left, from 89 to 61 and back.
        // Plate is only told that the button is pressed, so the chevron has to be lowered by 7
        // here, from a centre of 56 to 63.
        float sink = pressed ? 7f : 0f, cy = 56f + sink, dir = left ? -1f : 1f;
        using var chevron = Style.Stroke(SKColors.White, 13f);
        canvas.DrawLine(75f - dir * 14f, cy - 24f, 75f + dir * 14f, cy, chevron);
        canvas.DrawLine(75f + dir * 14f, cy, 75f - dir * 14f, cy + 24f, chevron);
    }

    /// <summary>
    /// The tip goes near the lower left corner because the tilted hand extends up and to the right.
    /// The cuff's corners reach about x 105 and y 31, so the whole hand fits the 120 by 140 sprite
    /// with room for its shadow.
    /// </summary>
    private static void PaintFinger(SKCanvas canvas) => MenuFigures.Finger(canvas, 28f, 126f, 1f, pointDownLeft: true);

    private static void PaintHowToButton(SKCanvas canvas, bool pressed)
    {
        // Only the face and what lies on it take this shift; the lip stays at y 108. The face's
        // centre moves from 98 to 104, so the strip of lip showing underneath shrinks from 10 to 4
        // and the button looks pushed in.
        float sink = pressed ? 6f : 0f;
        using (var lip = Style.OvalPath(100f, 108f, 86f, 84f))
        {
            Style.SoftShadow(canvas, lip, 0f, 4f, 9f);
            using var lipPaint = Style.Fill(Style.Darken(Palette.Orange, 0.25f));
            canvas.DrawPath(lip, lipPaint);
        }
        var face = pressed ? Style.Darken(Palette.Orange, 0.1f) : Palette.Orange;
        using var disc = Style.OvalPath(100f, 98f + sink, 86f, 84f);
        using (var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(face, 0.22f), face))
            canvas.DrawPath(disc, fill);
        using (var ring = Style.Stroke(Style.WithAlpha(SKColors.White, 0.7f), 4f))
            canvas.DrawOval(100f, 98f + sink, 80f, 78f, ring);
        // An open book with a question mark over it; the label sits below.
        float y = 70f + sink;
        using (var page = Style.Fill(SKColors.White))
        {
            using var book = Style.Path(b =>
            {
                // The bottom edge repeats the top edge 44 lower, point for point, so the pages
                // keep an even height along their curve. Left and right mirror each other about
                // the spine at x 100.
                b.MoveTo(56f, y);
                b.QuadTo(78f, y - 12f, 100f, y + 2f);
                b.QuadTo(122f, y - 12f, 144f, y);
                b.LineTo(144f, y + 44f);
                b.QuadTo(122f, y + 32f, 100f, y + 46f);
                b.QuadTo(78f, y + 32f, 56f, y + 44f);
                b.Close();
            });
            canvas.DrawPath(book, page);
        }
        using var spine = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.7f), 3f);
        canvas.DrawLine(100f, y + 4f, 100f, y + 44f, spine);
        using var lines = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.45f), 2.5f);
        // Three text lines on each page, 9 apart, the last starting at y + 30. Their inner ends
        // are 2 lower than their outer ends, so they lean towards the spine with the paper.
        for (int i = 0; i < 3; i++)
        {
            canvas.DrawLine(66f, y + 12f + i * 9f, 92f, y + 14f + i * 9f, lines);
            canvas.DrawLine(108f, y + 14f + i * 9f, 134f, y + 12f + i * 9f, lines);
        }
    }

    // ---- how-to pictures -------------------------------------------------------------------------------

    private static void Backdrop(SKCanvas canvas)
    {
        // Covers the full picture, so it has to run before anything else is drawn. The rounded
        // shape serves twice, as the sky's outline and as the clip for the snow.
        var r = new SKRect(0, 0, PictureWidth, PictureHeight);
        using var shape = Style.RoundRectPath(r, 36f);
        using var sky = Style.VerticalGradient(r, Palette.SkyTop, Palette.SkyBottom);
        canvas.DrawPath(shape, sky);
        canvas.Save();
        // The snow is an oval much wider than the picture: its edge is at y 310 in the middle and
        // near 349 at the sides. Without the clip it would fill the rounded lower corners. Restore
        // lifts the clip again, so figures drawn later aren't cut by it.
        canvas.ClipPath(shape, antialias: true);
        using (var snow = Style.VerticalGradient(new SKRect(0, 300, PictureWidth, PictureHeight), Palette.Snow, Palette.SnowShade))
            canvas.DrawOval(320f, 420f, 420f, 110f, snow);
        canvas.Restore();
    }

    // The pictures are drawn with the board's own art: its grounds, seeds, chicks, eggs and penguins,
    // each as the board shows it (a figure's ground line a third of a tile below the tile's centre).
    private const float FigureGroundOnTile = 133f / GroundArt.Size;

    private static readonly PenguinKind A = PenguinKind.Adeliae, E = PenguinKind.Emperor, H = PenguinKind.Hige, K = PenguinKind.King, M = PenguinKind.Macaroni, G = PenguinKind.Gentoo;

    /// <summary>What stands on one tile of a how-to board: its species, its level (1 to 4 growing, 5 egg, 6 and up penguin) and chick colour.</summary>
    private readonly record struct BoardCell(PenguinKind PenguinKind, int Level = 1, int Colour = 1);

    /// <summary>
    /// A seed's species shows in the ground under it, not in the figure: Figure gives GrowingFigure
    /// the level and colour but no species. Two seeds of one species may therefore differ in colour
    /// and still join.
    /// </summary>
    private static BoardCell Seed(PenguinKind s, int colour = 1) => new(s, 1, colour);

    /// <summary>
    /// Stores the rank above the egg level, and Figure takes the 5 off again: rank 4 becomes level
    /// 9 and is drawn as rank 4. Ranks start at 1, since rank 0 would give level 5, an egg.
    /// </summary>
    private static BoardCell Penguin(PenguinKind s, int rank) => new(s, 5 + rank);

    /// <summary>The ground of a tile as the board paints it, into <paramref name="r"/>.</summary>
    private static void Ground(SKCanvas canvas, SKRect r, BoardCell cell, int connect)
    {
        // Maps the ground art's square of GroundArt.Size onto r. The one scale comes from the
        // width and r.Height isn't read, so r has to be square to be filled properly.
        canvas.Save();
        canvas.Translate(r.Left, r.Top);
        canvas.Scale(r.Width / GroundArt.Size);
        // Penguins stand on ice with a snow overlay laid over it, and neither call takes a
        // species, so tiles of different penguins can run together. Levels up to 5, the egg
        // included, use the ground of their species.
        if (cell.Level >= 6)
        {
            GroundArt.PaintIceGround(canvas, connect);
            GroundArt.PaintSnowOverlay(canvas, connect);
        }
        else GroundArt.PaintSeedGround(canvas, connect, cell.PenguinKind.Ground);
        canvas.Restore();
    }

    /// <summary>A board figure standing with its ground line at (x, ground), drawn <paramref name="scale"/> times its board size.</summary>
    private static void Figure(SKCanvas canvas, float x, float ground, float scale, BoardCell cell)
    {
        // Moves first and scales second, so x and ground are plain picture coordinates that the
        // scale doesn't touch. The figure's own origin lands on that point, which is why figures
        // of different scales given the same ground stand on one line.
        canvas.Save();
        canvas.Translate(x, ground);
        canvas.Scale(scale);
        // The cases must run upwards, as the last one takes whatever is left: levels up to 4 grow,
        // 5 is an egg, and from 6 on the rank is the level less 5. Level 8, for example, is a
        // penguin of rank 3.
        if (cell.Level <= 4) new GrowingFigure(cell.Level, cell.Colour).PaintWhole(canvas);
        else if (cell.Level == 5) new EggFigure(cell.PenguinKind).PaintWhole(canvas);
        else new PenguinFigure(cell.PenguinKind, cell.Level - 5).PaintWhole(canvas);
        canvas.Restore();
    }

    /// <summary>One board tile with its ground and its figure, in <paramref name="r"/>.</summary>
    private static void Tile(SKCanvas canvas, SKRect r, BoardCell cell, int connect = 0)
    {
        // The ground goes down first and the figure over it, at the tile's middle and at the same
        // relative height Board uses. The default connect of 0 draws a tile with no joined side.
        Ground(canvas, r, cell, connect);
        Figure(canvas, r.MidX, r.Top + r.Height * FigureGroundOnTile, r.Width / GroundArt.Size, cell);
    }

    /// <summary>
    /// A piece of board whose top-left cell sits at (x, y): neighbours of one kind join their grounds
    /// as on the board (seeds of a species, or penguins of any species).
    /// </summary>
    private static void Board(SKCanvas canvas, float x, float y, float cell, BoardCell[,] cells)
    {
        // The frame goes 8 beyond the cells on each side. The tap picture's 3 rows and 4 columns
        // of 96, starting at (40, 66), give a frame from 32 to 432 across and from 58 to 362 down,
        // so marks beside the board must start past x 432.
        int rows = cells.GetLength(0), cols = cells.GetLength(1);
        var frame = new SKRect(x - 8f, y - 8f, x + cols * cell + 8f, y + rows * cell + 8f);
        using (var framePath = Style.RoundRectPath(frame, 20f))
        {
            Style.SoftShadow(canvas, framePath, 0f, 5f, 10f);
            using var card = Style.VerticalGradient(frame, Palette.Snow, Palette.IceWhite);
            canvas.DrawPath(framePath, card);
        }
        // The range tests come first because && stops there, before an index outside the array
        // could throw. A penguin joins a penguin of any species; cells below level 5 join if their
        // species match, whatever their level or colour. An egg joins nothing: it is neither at
        // least 6 nor below 5.
        bool Joins(int r, int c, int r2, int c2) =>
            r2 >= 0 && r2 < rows && c2 >= 0 && c2 < cols
            && (cells[r, c].Level >= 6 ? cells[r2, c2].Level >= 6
                : cells[r2, c2].Level < 5 && cells[r, c].Level < 5 && cells[r2, c2].PenguinKind == cells[r, c].PenguinKind);
        // Lower rows draw over upper ones, as on the board.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                // Builds a bit mask with one flag for each joined side. In the tap picture the
                // cell at row 1, column 1 has its own species to the right and below but not to
                // the left or above, so it gets East and South.
                int connect = (Joins(r, c, r, c + 1) ? BoardArtNames.East : 0) | (Joins(r, c, r + 1, c) ? BoardArtNames.South : 0)
                    | (Joins(r, c, r, c - 1) ? BoardArtNames.West : 0) | (Joins(r, c, r - 1, c) ? BoardArtNames.North : 0);
                Ground(canvas, SKRect.Create(x + c * cell, y + r * cell, cell, cell), cells[r, c], connect);
            }
        // Figures wait for a second pass, once the grounds are down. Drawn in the same pass, a
        // figure reaching over its tile's edge would be partly covered by the ground of the next
        // tile.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                Figure(canvas, x + (c + 0.5f) * cell, y + (r + FigureGroundOnTile) * cell, cell / GroundArt.Size, cells[r, c]);
    }

    private static void PaintTapPicture(SKCanvas canvas)
    {
        Backdrop(canvas);
        // The group to tap is the three A seeds at row 1, columns 1 and 2, and row 2, column 1.
        // Two K seeds at the lower right also join, but only as a pair. The arrows and the finger
        // below are placed by hand for this layout, so moving the group means moving them too.
        BoardCell[,] cells =
        {
            { Seed(E), Seed(K, 2), Seed(E, 2), Seed(K) },
            { Seed(K, 2), Seed(A), Seed(A, 2), Seed(E) },
            { Seed(E), Seed(A, 2), Seed(K), Seed(K, 2) },
        };
        const float cell = 96f, x0 = 40f, y0 = 66f;
        Board(canvas, x0, y0, cell, cells);
        // Arrows from the group into the tapped tile (row 1, column 1).
        using var arrow = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.85f), 7f);
        // A cell's centre is at its index plus a half. This arrow runs from the centre of column
        // 2, x 280, to x 208, which is inside the tapped tile's span of 136 to 232; the next one
        // comes up from row 2 in the same way.
        MenuFigures.Arrow(canvas, x0 + 2.5f * cell, y0 + 1.5f * cell, x0 + 1.75f * cell, y0 + 1.5f * cell, arrow);
        MenuFigures.Arrow(canvas, x0 + 1.5f * cell, y0 + 2.5f * cell, x0 + 1.5f * cell, y0 + 1.8f * cell, arrow);
        MenuFigures.Finger(canvas, x0 + 1.75f * cell, y0 + 1.85f * cell, 0.9f, pointDownLeft: true);

        // The result: one tile of the same kind, grown a level.
        MenuFigures.Arrow(canvas, 442f, 210f, 492f, 210f, arrow);
        // Centred on y 210, the height of the board's middle row and of the arrow leading here. At
        // 124 wide against 96 on the board, the result stands out. Level 2 is one above the seeds
        // that were joined.
        Tile(canvas, new SKRect(500f, 148f, 624f, 272f), new BoardCell(A, 2));
        MenuFigures.Sparkle(canvas, 608f, 150f, 16f, Palette.Gold);
        MenuFigures.Sparkle(canvas, 512f, 272f, 11f, Palette.Gold);
    }

    private static void PaintGrowPicture(SKCanvas canvas)
    {
        Backdrop(canvas);
        // One paint serves the three arrows, and its width of 8 also sets the size of their heads.
        // The arrows climb by 10 each, at 50, 60 and 70 above the shared ground line, to stay
        // level with the growing figures.
        using var arrow = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.85f), 8f);
        const float ground = 300f;
        // Seed, chick, egg, penguin: each a step along the way, as the board shows them.
        Figure(canvas, 76f, ground, 0.9f, Seed(G));
        MenuFigures.Arrow(canvas, 118f, ground - 50f, 158f, ground - 50f, arrow);
        // The row picks out levels 1, 3, 5 and 8 rather than showing each one. No tile is drawn
        // under them, so the species first becomes visible with the egg.
        Figure(canvas, 218f, ground, 0.95f, new BoardCell(G, 3));
        MenuFigures.Arrow(canvas, 272f, ground - 60f, 312f, ground - 60f, arrow);
        Figure(canvas, 372f, ground, 1.15f, new BoardCell(G, 5));
        MenuFigures.Arrow(canvas, 428f, ground - 70f, 468f, ground - 70f, arrow);
        Figure(canvas, 548f, ground, 1.1f, Penguin(G, 3));
        MenuFigures.Sparkle(canvas, 612f, 96f, 16f, Palette.Gold);

        // The growth bar under them fills as they grow.
        var bar = new SKRect(60f, 340f, 580f, 368f);
        using (var track = Style.Fill(Style.WithAlpha(Palette.Glacier, 0.25f)))
            canvas.DrawRoundRect(bar, 14f, 14f, track);
        var fill = bar;
        // Changes the copy, so the track keeps its full width. The bar is 520 wide and the fill
        // ends at 60 + 520 × 0.78, about x 466, just below the arrow between egg and penguin.
        fill.Right = bar.Left + bar.Width * 0.78f;
        using (var grow = Style.VerticalGradient(fill, Palette.Mint, new SKColor(0x4F, 0xB8, 0x7A)))
            canvas.DrawRoundRect(fill, 14f, 14f, grow);
    }

    private static void PaintHarvestPicture(SKCanvas canvas)
    {
        Backdrop(canvas);
        const float cell = 100f, x0 = 40f, y0 = 60f;
        BoardCell[,] cells =
        {
            { Seed(H), Penguin(K, 4), Seed(M, 2) },
            { Penguin(E, 3), Penguin(A, 5), Seed(M) },
            { Seed(H, 2), Penguin(M, 2), Seed(E) },
        };
        // The four penguins are of four species, yet Joins links them all through the centre tile
        // at row 1, column 1. That is the tile the finger touches: its tip is at (220, 235),
        // within 140 to 240 across and 160 to 260 down.
        Board(canvas, x0, y0, cell, cells);
        MenuFigures.Finger(canvas, x0 + 1.8f * cell, y0 + 1.75f * cell, 0.8f, pointDownLeft: true);

        // They leave the board for the score: stars, and the penguins walking off.
        using var arrow = Style.Stroke(Style.WithAlpha(Palette.OrangeDeep, 0.85f), 8f);
        MenuFigures.Arrow(canvas, 360f, 210f, 420f, 210f, arrow);
        MenuFigures.Star(canvas, 520f, 150f, 54f, Palette.Gold);
        MenuFigures.Star(canvas, 458f, 250f, 30f, Palette.Butter);
        MenuFigures.Star(canvas, 590f, 260f, 26f, Palette.Butter);
        // These repeat species and ranks from the table above, so a change there has to be made
        // here as well. The middle one stands 2 higher than its neighbours.
        Figure(canvas, 450f, 372f, 0.62f, Penguin(E, 3));
        Figure(canvas, 520f, 370f, 0.62f, Penguin(A, 5));
        Figure(canvas, 590f, 372f, 0.62f, Penguin(K, 4));
    }

    private static void PaintItemsPicture(SKCanvas canvas)
    {
        Backdrop(canvas);
        // Left: the hammer strikes a rock tile, the board's own rock.
        var rock = new SKRect(70f, 170f, 250f, 350f);
        // The same placing and scaling that Ground does, written out here because Ground chooses
        // its art by level and has no case for rock. A mask of 0 leaves the rock unjoined.
        canvas.Save();
        canvas.Translate(rock.Left, rock.Top);
        canvas.Scale(rock.Width / GroundArt.Size);
        GroundArt.PaintRockGround(canvas, 0);
        canvas.Restore();
        // Drawn after Restore, so these are picture coordinates, not tile ones. The three strokes
        // meet at (164, 240), close to the middle of the rock, and have to be moved along with its
        // rectangle.
        using (var crack = Style.Stroke(Palette.Ink, 4f))
        {
            canvas.DrawLine(150f, 210f, 164f, 240f, crack);
            canvas.DrawLine(164f, 240f, 150f, 262f, crack);
            canvas.DrawLine(164f, 240f, 184f, 254f, crack);
        }
        MenuFigures.Hammer(canvas, 214f, 120f, 1f);
        foreach (var (x, y, s) in new[] { (96f, 166f, 10f), (236f, 172f, 12f), (120f, 140f, 8f) })
            MenuFigures.Sparkle(canvas, x, y, s, Palette.IceDeep);

        // Right: the shuffle mixes the board.
        BoardCell[,] cells = { { Seed(A), Seed(H, 2) }, { Seed(K, 2), new BoardCell(A, 3) } };
        // No two neighbours share a species; the two A cells touch only at a corner, so the tiles
        // stay separate. The board spans x 390 to 570, which puts the shuffle sign at 480 over its
        // middle, covering the top of the frame.
        Board(canvas, 390f, 160f, 90f, cells);
        MenuFigures.Shuffle(canvas, 480f, 110f, 62f);
    }

    private static void PaintEndPicture(SKCanvas canvas)
    {
        Backdrop(canvas);
        // The day's penguins line up proudly under bunting.
        using (var rope = Style.Stroke(Style.WithAlpha(Palette.Glacier, 0.7f), 3f))
        {
            // The box is centred at y 40 and the sweep covers 20 to 160 degrees, which on Skia's
            // downward axis is the lower side, so the rope sags to y 120 in the middle.
            canvas.DrawArc(new SKRect(20f, -40f, 620f, 120f), 20f, 140f, false, rope);
        }
        SKColor[] flags = [Palette.Coral, Palette.Butter, Palette.Mint, Palette.Lavender, Palette.IceDeep, Palette.Peach];
        for (int i = 0; i < 9; i++)
        {
            // Takes the middle of each of nine equal slots, so t never reaches 0 or 1 and the row
            // stays symmetrical. The fifth flag has t 0.5 and sits at (320, 100); the first is
            // near (71, 50). The flags follow this sine and not the rope's arc, so the two are
            // adjusted separately.
            float t = (i + 0.5f) / 9f;
            float x = 40f + t * 560f;
            float y = 40f + 60f * MathF.Sin(t * MathF.PI);
            using var flag = Style.Path(b =>
            {
                b.MoveTo(x - 18f, y - 6f);
                b.LineTo(x + 18f, y - 6f);
                b.LineTo(x, y + 30f);
                b.Close();
            });
            // The index wraps because there are more flags than colours: the seventh flag starts
            // again with the first colour.
            using var paint = Style.Fill(flags[i % flags.Length]);
            canvas.DrawPath(flag, paint);
        }
        (PenguinKind PenguinKind, int Rank)[] line = [(G, 2), (M, 4), (E, 8), (K, 6), (H, 3), (A, 1)];
        // Six figures 100 apart stand from x 70 to 570, which leaves the same 70 free on both
        // sides. Another entry in the line would need a smaller step to stay inside the picture.
        for (int i = 0; i < line.Length; i++)
            Figure(canvas, 70f + i * 100f, 356f, 0.9f, Penguin(line[i].PenguinKind, line[i].Rank));
        MenuFigures.Star(canvas, 320f, 128f, 40f, Palette.Gold);
        MenuFigures.Sparkle(canvas, 250f, 150f, 12f, Palette.Gold);
        MenuFigures.Sparkle(canvas, 392f, 140f, 14f, Palette.Gold);
    }
}

/// <summary>Small figures the menu, balloon, egg and play-lock pictures share: tiles, seeds, eggs, penguins, hands and marks.</summary>
internal static class MenuFigures
{
    /// <summary>The colour each species' seeds and eggs are told apart by.</summary>
    public static SKColor Tint(int species) => Palette.Skia(PenguinKinds.All[species].Tint);

    /// <summary>
    /// Lighting a tile changes its gradient, its rim colour and the rim's width, from 2 to 5. The
    /// rim follows a copy of r drawn in by 2, so a plain rim stays inside the tile, while half of
    /// the lit one, 2.5, passes the edge by 0.5.
    /// </summary>
    public static void Tile(SKCanvas canvas, SKRect r, bool lit)
    {
        using var shape = Style.RoundRectPath(r, r.Width * 0.2f);
        using (var snow = Style.VerticalGradient(r, lit ? Style.Lighten(Palette.Butter, 0.55f) : Palette.Snow, lit ? Palette.Peach : Palette.SnowShade))
            canvas.DrawPath(shape, snow);
        using var rim = Style.Stroke(lit ? Palette.Orange : Style.WithAlpha(Palette.SnowShadow, 0.9f), lit ? 5f : 2f);
        var inset = r;
        inset.Inflate(-2f, -2f);
        canvas.DrawRoundRect(inset, r.Width * 0.18f, r.Width * 0.18f, rim);
    }

    /// <summary>A seed in the snow with a sprout; grown, it has more and bigger leaves.</summary>
    public static void Seed(SKCanvas canvas, float cx, float cy, float size, int species, bool grown = false)
    {
        // The offsets below are written for a size of 100 and multiplied by s, stroke width
        // included, so the seed keeps its proportions. A size of 50 halves them all.
        float s = size / 100f;
        // The species is an index into PenguinKinds.All, so a number outside that list throws
        // here, before anything is drawn.
        var tint = Tint(species);
        Style.GroundShadow(canvas, cx, cy + 30f * s, 30f * s, 7f * s, 4f);
        using (var seed = Style.OvalPath(cx, cy + 12f * s, 28f * s, 22f * s))
        using (var fill = Style.VerticalGradient(seed.Bounds, Style.Lighten(tint, 0.35f), Style.Darken(tint, 0.12f)))
            canvas.DrawPath(seed, fill);
        Style.Oval(canvas, cx - 9f * s, cy + 5f * s, 7f * s, 4f * s, Style.WithAlpha(SKColors.White, 0.6f));
        var green = new SKColor(0x4F, 0xB8, 0x7A);
        using var stem = Style.Stroke(Style.Darken(green, 0.15f), 4f * s);
        canvas.DrawLine(cx, cy - 6f * s, cx, cy - (grown ? 34f : 22f) * s, stem);
        float leaf = grown ? 19f : 13f;
        using var leaves = Style.Fill(green);
        canvas.Save();
        // Both leaves turn about the same point on the stem, and their outer ends dip. Each turn
        // needs its own Save and Restore: without them the second turn of 30 degrees would cancel
        // the first of -30 and the right leaf would lie flat.
        canvas.RotateDegrees(-30f, cx, cy - 20f * s);
        canvas.DrawOval(cx - leaf * s, cy - 24f * s, leaf * s, leaf * 0.5f * s, leaves);
        canvas.Restore();
        canvas.Save();
        canvas.RotateDegrees(30f, cx, cy - 20f * s);
        canvas.DrawOval(cx + leaf * s, cy - 28f * s, leaf * s, leaf * 0.5f * s, leaves);
        canvas.Restore();
    }

    /// <summary>An egg standing at its centre (cx, cy), coloured and marked after its species.</summary>
    public static void Egg(SKCanvas canvas, float cx, float cy, float w, float h, int species)
    {
        var tint = Tint(species);
        Style.GroundShadow(canvas, cx, cy + h * 0.46f, w * 0.42f, h * 0.06f, 5f);
        using var shell = Style.Path(b =>
        {
            // The outline starts at the top and mirrors about cx, widest somewhat below the
            // centre. A curve doesn't reach its control points, so the shell ends about 0.42 h
            // below cy and not at bottom: for h 100 that is 42, near the shadow's centre at 46.
            float top = cy - h / 2f, bottom = cy + h / 2f, rx = w / 2f;
            b.MoveTo(cx, top);
            b.CubicTo(cx + rx * 0.95f, top, cx + rx * 1.05f, cy + h * 0.1f, cx + rx, cy + h * 0.18f);
            b.CubicTo(cx + rx * 0.95f, bottom, cx - rx * 0.95f, bottom, cx - rx, cy + h * 0.18f);
            b.CubicTo(cx - rx * 1.05f, cy + h * 0.1f, cx - rx * 0.95f, top, cx, top);
            b.Close();
        });
        using (var fill = Style.RadialGradient(new SKPoint(cx - w * 0.18f, cy - h * 0.22f), h * 0.9f, Palette.Snow, Style.Mix(Palette.SnowShade, tint, 0.25f)))
            canvas.DrawPath(shell, fill);
        canvas.Save();
        // The clip lets the marks be drawn as simple oversized shapes, such as bands twice the
        // egg's width, and trims them to the shell. It is lifted before the rim, as a stroke
        // centred on the outline would otherwise lose its outer half.
        canvas.ClipPath(shell, antialias: true);
        using (var mark = Style.Fill(Style.WithAlpha(tint, 0.9f)))
        {
            switch (species)
            {
                case PenguinKinds.Adeliae:
                    // Offsets are fractions of the egg's width and height, but the spot radius
                    // depends on the width alone, so spots stay round on a tall egg.
                    foreach (var (dx, dy, r) in new[] { (-0.18f, -0.2f, 0.07f), (0.16f, -0.05f, 0.06f), (-0.08f, 0.18f, 0.08f), (0.2f, 0.24f, 0.05f) })
                        canvas.DrawCircle(cx + dx * w, cy + dy * h, r * w, mark);
                    break;
                case PenguinKinds.Emperor:
                case PenguinKinds.King:
                    // Both species share this band and differ by their tint alone.
                    canvas.DrawRect(cx - w, cy + h * 0.02f, 2f * w, h * 0.14f, mark);
                    break;
                case PenguinKinds.Hige:
                    // Uses ink instead of the tint. The sweep from 20 to 160 degrees keeps the
                    // lower part of the oval, a strap whose lowest point is 0.12 h below the
                    // centre.
                    using (var line = Style.Stroke(Style.WithAlpha(Palette.Ink, 0.75f), h * 0.03f))
                        canvas.DrawArc(new SKRect(cx - w * 0.6f, cy - h * 0.4f, cx + w * 0.6f, cy + h * 0.12f), 20f, 140f, false, line);
                    break;
                case PenguinKinds.Macaroni:
                    // A yellow crown of plumes round the top.
                    using (var path = Style.Path(b =>
                    {
                        b.MoveTo(cx - w, cy - h);
                        b.LineTo(cx - w, cy - h * 0.12f);
                        // Seven points, 0.2 w apart, run from 0.6 w left of the centre to 0.6 w
                        // right. Even ones sit at 0.12 h above the centre and odd ones at 0.26 h,
                        // which makes a zigzag lower edge. The area above it is filled and the
                        // clip rounds it to the shell.
                        for (int i = 0; i <= 6; i++) b.LineTo(cx - w * 0.6f + i * w * 0.2f, cy - h * (i % 2 == 0 ? 0.12f : 0.26f));
                        b.LineTo(cx + w, cy - h * 0.12f);
                        b.LineTo(cx + w, cy - h);
                        b.Close();
                    }))
                        canvas.DrawPath(path, mark);
                    break;
                default:
                    // Reached by Gentoo and by any other species without a case of its own: a
                    // white band with three tinted dots under it.
                    using (var white = Style.Fill(Style.WithAlpha(SKColors.White, 0.95f)))
                        canvas.DrawRect(cx - w, cy - h * 0.26f, 2f * w, h * 0.1f, white);
                    foreach (var (dx, dy) in new[] { (-0.2f, 0.12f), (0.15f, 0.2f), (0.02f, 0.32f) })
                        canvas.DrawCircle(cx + dx * w, cy + dy * h, 0.06f * w, mark);
                    break;
            }
        }
        canvas.Restore();
        Style.Oval(canvas, cx - w * 0.2f, cy - h * 0.26f, w * 0.1f, h * 0.08f, Style.WithAlpha(SKColors.White, 0.75f));
        using var rim = Style.Stroke(Style.WithAlpha(Style.Darken(tint, 0.3f), 0.35f), 2f);
        canvas.DrawPath(shell, rim);
    }

    /// <summary>A penguin of a species standing with its feet at (cx, bottom), <paramref name="height"/> tall.</summary>
    public static void Penguin(SKCanvas canvas, float cx, float bottom, float height, int species)
    {
        // The base figure is 200 × 220 with its feet near y = 208.
        float s = height / 200f;
        // Shifts the base figure so that its x 100 and y 208 land on (cx, bottom). At height 40
        // the scale is 0.2, so the feet are 41.6 below the figure's origin, and the icon's penguin
        // at (34, 78) starts at (14, 36.4).
        canvas.Save();
        canvas.Translate(cx - 100f * s, bottom - 208f * s);
        canvas.Scale(s);
        SmokeArt.PaintPenguin(canvas);
        // Has to come after the base penguin, which it paints over, and before Restore, since its
        // coordinates belong to the unscaled 200-wide figure.
        Markings(canvas, species);
        canvas.Restore();
    }

    private static void Markings(SKCanvas canvas, int species)
    {
        // The marks are laid out about the figure's axis at x 100. A species without a case leaves
        // the base penguin unmarked.
        switch (species)
        {
            case PenguinKinds.Adeliae:
                using (var ring = Style.Stroke(SKColors.White, 4f))
                {
                    canvas.DrawCircle(80f, 88f, 13f, ring);
                    canvas.DrawCircle(120f, 88f, 13f, ring);
                }
                break;
            case PenguinKinds.Emperor:
                Patch(canvas, new SKColor(0xFF, 0xC8, 0x4A), 0.9f);
                break;
            case PenguinKinds.King:
                Patch(canvas, Palette.Orange, 1f);
                using (var chest = Style.Fill(Style.WithAlpha(Palette.Orange, 0.55f)))
                    canvas.DrawOval(100f, 134f, 34f, 14f, chest);
                break;
            case PenguinKinds.Hige:
                using (var strap = Style.Stroke(Palette.Ink, 3.5f))
                    canvas.DrawArc(new SKRect(56f, 70f, 144f, 128f), 25f, 130f, false, strap);
                break;
            case PenguinKinds.Macaroni:
                using (var crest = Style.Stroke(Palette.Butter, 6f))
                {
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // Negative and positive side give mirrored plumes: they start at x 80 and
                        // 120 and sweep out to 42 and 158, rising from y 76 to 44.
                        float x = 100f + side * 20f;
                        using var plume = Style.Path(b =>
                        {
                            b.MoveTo(x, 76f);
                            b.QuadTo(x + side * 24f, 62f, x + side * 38f, 44f);
                        });
                        canvas.DrawPath(plume, crest);
                    }
                }
                break;
            case PenguinKinds.Gentoo:
                // The white band over the crown, from above one eye to above the other.
                using (var band = Style.Stroke(SKColors.White, 9f))
                {
                    using var arc = Style.Path(b =>
                    {
                        b.MoveTo(70f, 70f);
                        // The control point at y 40 pulls the band up to only about y 55, halfway
                        // from its ends at 70.
                        b.QuadTo(100f, 40f, 130f, 70f);
                    });
                    canvas.DrawPath(arc, band);
                }
                break;
        }
    }

    private static void Patch(SKCanvas canvas, SKColor color, float size)
    {
        using var fill = Style.Fill(color);
        // The two ovals sit 52 either side of the axis. The size scales their radii but not their
        // places.
        canvas.DrawOval(48f, 86f, 9f * size, 17f * size, fill);
        canvas.DrawOval(152f, 86f, 9f * size, 17f * size, fill);
    }

    /// <summary>A gloved hand whose fingertip is at (tipX, tipY), pointing down and to the left.</summary>
    public static void Finger(SKCanvas canvas, float tipX, float tipY, float scale, bool pointDownLeft)
    {
        canvas.Save();
        // Scale and turn both happen about the origin, where the fingertip is drawn, so the tip
        // stays exactly at (tipX, tipY) whatever the scale or angle.
        canvas.Translate(tipX, tipY);
        canvas.Scale(scale);
        canvas.RotateDegrees(pointDownLeft ? 35f : 0f);
        // Drawn pointing straight down with the tip at the origin.
        using var hand = Style.Path(b =>
        {
            // Three overlapping rounded boxes make the pointing finger, the fist and the thumb.
            // The first must end at y 0, as callers place the hand by that point.
            b.AddRoundRect(new SKRect(-9f, -58f, 9f, 0f), 9f, 9f);
            b.AddRoundRect(new SKRect(-24f, -86f, 26f, -40f), 18f, 18f);
            b.AddRoundRect(new SKRect(6f, -66f, 30f, -44f), 10f, 10f);
        });
        Style.SoftShadow(canvas, hand, 3f, 4f, 6f);
        using (var glove = Style.VerticalGradient(hand.Bounds, Palette.Snow, Palette.SnowShade))
            canvas.DrawPath(hand, glove);
        using (var edge = Style.Stroke(Palette.InkSoft, 3f))
            canvas.DrawPath(hand, edge);
        using var cuff = Style.Fill(Palette.Coral);
        // Drawn last, with its lower edge 2 over the top of the fist, so the hand's outline is
        // hidden where the cuff begins.
        canvas.DrawRoundRect(new SKRect(-22f, -100f, 24f, -84f), 6f, 6f, cuff);
        canvas.Restore();
    }

    public static void Arrow(SKCanvas canvas, float x0, float y0, float x1, float y1, SKPaint stroke)
    {
        canvas.DrawLine(x0, y0, x1, y1, stroke);
        // Atan2 copes with vertical arrows, and for zero length it gives 0, a head pointing right.
        // The barbs go back from the end at 0.6 radians, about 34 degrees, to each side. With a
        // stroke of 7 they are 16.8 long: an arrow ending at (492, 210) gets barbs to about (478,
        // 200) and (478, 220). The paint stays the caller's to dispose.
        float a = MathF.Atan2(y1 - y0, x1 - x0), head = stroke.StrokeWidth * 2.4f;
        canvas.DrawLine(x1, y1, x1 - head * MathF.Cos(a - 0.6f), y1 - head * MathF.Sin(a - 0.6f), stroke);
        canvas.DrawLine(x1, y1, x1 - head * MathF.Cos(a + 0.6f), y1 - head * MathF.Sin(a + 0.6f), stroke);
    }

    public static void Star(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var star = Style.Path(b =>
        {
            for (int i = 0; i < 10; i++)
            {
                // Ten corners, 36 degrees apart, alternate between the full radius and 0.45 of it,
                // starting straight up. With r 54 the inner corners lie 24.3 from the centre.
                float radius = i % 2 == 0 ? r : r * 0.45f;
                float a = -MathF.PI / 2f + i * MathF.PI / 5f;
                float x = cx + radius * MathF.Cos(a), y = cy + radius * MathF.Sin(a);
                if (i == 0) b.MoveTo(x, y);
                else b.LineTo(x, y);
            }
            b.Close();
        });
        Style.SoftShadow(canvas, star, 0f, 3f, 5f);
        using (var fill = Style.VerticalGradient(star.Bounds, Style.Lighten(color, 0.3f), color))
            canvas.DrawPath(star, fill);
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.8f), 2.5f);
        canvas.DrawPath(star, rim);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var shape = Style.Path(b =>
        {
            b.MoveTo(cx, cy - r);
            // The control points lie near the centre, so each side bends inwards and passes the
            // diagonal at 0.325 r across and down. A larger factor than 0.15 makes the twinkle
            // fatter.
            b.QuadTo(cx + r * 0.15f, cy - r * 0.15f, cx + r, cy);
            b.QuadTo(cx + r * 0.15f, cy + r * 0.15f, cx, cy + r);
            b.QuadTo(cx - r * 0.15f, cy + r * 0.15f, cx - r, cy);
            b.QuadTo(cx - r * 0.15f, cy - r * 0.15f, cx, cy - r);
            b.Close();
        });
        using var fill = Style.Fill(color);
        canvas.DrawPath(shape, fill);
        Style.Oval(canvas, cx, cy, r * 0.22f, r * 0.22f, SKColors.White);
    }

    public static void Rock(SKCanvas canvas, float cx, float cy, float size)
    {
        // At size 100 the outline is 88 wide and goes from 36 above cy to 30 below, so the rock is
        // smaller than size and cy isn't quite its middle.
        float s = size / 100f;
        using var rock = Style.Path(b =>
        {
            b.MoveTo(cx - 44f * s, cy + 30f * s);
            b.LineTo(cx - 40f * s, cy - 10f * s);
            b.LineTo(cx - 14f * s, cy - 36f * s);
            b.LineTo(cx + 22f * s, cy - 32f * s);
            b.LineTo(cx + 44f * s, cy - 2f * s);
            b.LineTo(cx + 40f * s, cy + 30f * s);
            b.Close();
        });
        Style.SoftShadow(canvas, rock, 0f, 4f, 6f);
        using var fill = Style.VerticalGradient(rock.Bounds, new SKColor(0xB4, 0xBE, 0xCC), new SKColor(0x7D, 0x8A, 0x9E));
        canvas.DrawPath(rock, fill);
    }

    /// <summary>A friendly mallet, its head centred at (cx, cy).</summary>
    public static void Hammer(SKCanvas canvas, float cx, float cy, float scale)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        // Turns about the head, so the handle's end swings to the right: at scale 1 it lies about
        // 55 right of (cx, cy) and 95 below.
        canvas.RotateDegrees(-30f);
        // The handle starts at the head's centre and is drawn first, so the head hides its upper
        // end and no joint shows.
        using (var handle = Style.VerticalGradient(new SKRect(-8f, 0f, 8f, 110f), new SKColor(0xE0, 0xA8, 0x6A), new SKColor(0xB8, 0x7A, 0x42)))
            canvas.DrawRoundRect(new SKRect(-8f, 0f, 8f, 110f), 8f, 8f, handle);
        var head = new SKRect(-46f, -26f, 46f, 22f);
        using (var headPath = Style.RoundRectPath(head, 16f))
        {
            Style.SoftShadow(canvas, headPath, 0f, 4f, 6f);
            using var paint = Style.VerticalGradient(head, Style.Lighten(Palette.Coral, 0.2f), Palette.Coral);
            canvas.DrawPath(headPath, paint);
        }
        using var band = Style.Fill(Style.WithAlpha(SKColors.White, 0.55f));
        canvas.DrawRect(new SKRect(-30f, -26f, -20f, 22f), band);
        canvas.DrawRect(new SKRect(20f, -26f, 30f, 22f), band);
        canvas.Restore();
    }

    /// <summary>Two arrows chasing each other round a circle.</summary>
    public static void Shuffle(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var disc = Style.OvalPath(cx, cy, r, r))
        {
            Style.SoftShadow(canvas, disc, 0f, 3f, 6f);
            using var fill = Style.VerticalGradient(disc.Bounds, Style.Lighten(Palette.Mint, 0.2f), new SKColor(0x4F, 0xB8, 0x92));
            canvas.DrawPath(disc, fill);
        }
        using var stroke = Style.Stroke(SKColors.White, r * 0.16f);
        float a = r * 0.58f;
        // The arrows run on a circle of 0.58 r inside the disc. Each arc sweeps 130 degrees
        // clockwise, 200 to 330 and 20 to 150, which leaves two gaps of 50 degrees for the heads.
        var box = new SKRect(cx - a, cy - a, cx + a, cy + a);
        canvas.DrawArc(box, 200f, 130f, false, stroke);
        canvas.DrawArc(box, 20f, 130f, false, stroke);
        foreach (float deg in new[] { 330f, 150f })
        {
            float rad = deg * MathF.PI / 180f;
            float x = cx + a * MathF.Cos(rad), y = cy + a * MathF.Sin(rad);
            // Heads sit where the arcs end, and a quarter turn added to the radius angle gives the
            // clockwise direction of travel. The point lies h ahead and the back corners 2.3
            // radians to either side. For r 62, h is about 16, roughly half of the 31 long gap.
            // Changing an arc's start or sweep means changing the angles in this loop.
            float t = rad + MathF.PI / 2f, h = r * 0.26f;
            using var tip = Style.Path(b =>
            {
                b.MoveTo(x + h * MathF.Cos(t), y + h * MathF.Sin(t));
                b.LineTo(x + h * 0.8f * MathF.Cos(t + 2.3f), y + h * 0.8f * MathF.Sin(t + 2.3f));
                b.LineTo(x + h * 0.8f * MathF.Cos(t - 2.3f), y + h * 0.8f * MathF.Sin(t - 2.3f));
                b.Close();
            });
            using var white = Style.Fill(SKColors.White);
            canvas.DrawPath(tip, white);
        }
    }
}

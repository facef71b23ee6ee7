/*
 * Lays sprites from the packed atlases out on Skia surfaces and saves each sheet as a PNG, without
 * running a game world. The public Draw methods compute positions and go through DrawSprite,
 * DrawNine or DrawGlyphs, which fetch their atlas from Atlas. That method builds an atlas on first
 * use and keeps it in a cache shared by all sheets, so the tool should be disposed only after the
 * last sheet. Figures are placed by their pivot: subtracting it from a target point puts the pivot
 * exactly there.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using Rookery.Testing;
using SkiaSharp;

namespace Rookery.Shots;

/// <summary>
/// Not a check: draws the board's art side by side (every species and rank, every ground, seeds,
/// eggs, effects, the screen parts, and a mock board at window size) so it can be looked at.
/// </summary>
public sealed class ContactSheetTool(string folder) : IDisposable
{
    private static readonly SKColor Paper = new(0xEA, 0xF3, 0xF8);
    private readonly ArtRegistry _registry = ArtCatalog.CreateRegistry();
    /// <summary>
    /// Filled by Atlas on first use and keyed by atlas name. The images belong to this cache and
    /// are released in Dispose, so drawing code must not dispose them.
    /// </summary>
    private readonly Dictionary<string, (PackedAtlas Atlas, SKImage Image)> _atlases = new();
    private readonly string _folder = folder;

    public void Dispose()
    {
        foreach (var (_, image) in _atlases.Values) image.Dispose();
    }

    public void DrawPenguinSheet()
    {
        // Eight ranks across and six species down, 232 × 270 pixels a cell, with a margin of 10
        // all round.
        const int cell = 232;
        using var surface = Surface(cell * 8 + 20, 270 * 6 + 20);
        var canvas = surface.Canvas;
        foreach (var species in PenguinKind.All)
            for (int rank = 1; rank <= 8; rank++)
            {
                float x = 10 + (rank - 1) * cell, y = 10 + species.Index * 270;
                DrawSprite(canvas, BoardArtNames.Land2Atlas, BoardArtNames.LandSprite(BoardArtNames.LandPenguinName, 0), x + 16, y + 60, 1f);
                var whole = PenguinArt.Whole(species, rank);
                // The pivot lands at x + 116, the middle of the cell, and y + 240, so all ranks
                // stand on one line whatever their size. Drawn after the ground, so it lies on
                // top.
                DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.Penguin(species, rank), x + 116 - whole.PivotX, y + 240 - whole.PivotY, 1f);
            }
        Save(surface, "sheet-penguins.png");
    }

    public void DrawPenguinPartsSheet()
    {
        using var surface = Surface(1800, 1500);
        var canvas = surface.Canvas;
        float y = 10;
        foreach (var species in PenguinKind.All)
        {
            foreach (int rank in new[] { 1, 8 })
            {
                // Each species gets two rows, rank 1 and rank 8. x runs on part by part, and
                // rowHeight grows to the tallest part, which sets where the next row begins.
                float x = 10, rowHeight = 0;
                foreach (var part in PenguinArt.Layout(species, rank))
                {
                    DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.PenguinPart(species, rank, part.Part), x, y, 1f);
                    using var frame = Style.Stroke(Style.WithAlpha(SKColors.Red, 0.4f), 1f);
                    canvas.DrawRect(x, y, part.Width, part.Height, frame);
                    // The dot marks the pivot, measured from the part's top-left corner; the
                    // figure below turns on the same point.
                    Style.Oval(canvas, x + part.PivotX, y + part.PivotY, 3, 3, SKColors.Red);
                    x += part.Width + 10;
                    rowHeight = Math.Max(rowHeight, part.Height);
                }
                // The parts put back together at their rest places, mirrored ones twice.
                float ox = x + 120, oy = y + rowHeight;
                // Parts are painted in layout order, so later ones cover earlier ones.
                foreach (var part in PenguinArt.Layout(species, rank))
                {
                    // Shown in the strip of parts but left out of the assembled figure.
                    if (part.Part is "eye_closed") continue;
                    // A mirrored part is stored once and drawn for both sides; -1 negates its rest
                    // position and flips its picture.
                    foreach (float side in part.Mirrored ? new[] { 1f, -1f } : new[] { 1f })
                    {
                        canvas.Save();
                        // RestY counts upwards while canvas y counts downwards, hence the minus.
                        // With side -1 and RestX 30 the part sits 30 pixels left of ox.
                        canvas.Translate(ox + part.RestX * side, oy - part.RestY);
                        // Scaling after the move flips the part about its own pivot; the other way
                        // round, the move itself would be flipped too.
                        canvas.Scale(side, 1);
                        // Negative pivot offsets put the pivot on the local origin, the point that
                        // was just moved and flipped.
                        DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.PenguinPart(species, rank, part.Part), -part.PivotX, -part.PivotY, 1f);
                        canvas.Restore();
                    }
                }
                y += rowHeight + 14;
            }
        }
        Save(surface, "sheet-penguin-parts.png");
    }

    public void DrawGroundSheet()
    {
        string[] grounds = { "1", "2", "3", "4", "5", "6", "7", "8", "egg", "penguin" };
        using var surface = Surface(16 * 104 + 20, (grounds.Length + 1) * 104 + 20);
        var canvas = surface.Canvas;
        // connect runs through the 16 combinations of four neighbour flags. The loop goes one past
        // the last ground: that extra row repeats "penguin" so the snow overlay can be shown on
        // it.
        for (int g = 0; g <= grounds.Length; g++)
            for (int connect = 0; connect < 16; connect++)
            {
                float x = 10 + connect * 104, y = 10 + g * 104;
                string ground = g < grounds.Length ? grounds[g] : "penguin";
                DrawSprite(canvas, BoardArtNames.LandAtlasOf(ground), BoardArtNames.LandSprite(ground, connect), x, y, 0.5f);
                if (g == grounds.Length)
                    DrawSprite(canvas, BoardArtNames.LandOverlapAtlas, BoardArtNames.LandSprite(BoardArtNames.LandSnowName, connect), x, y, 0.5f);
            }
        Save(surface, "sheet-grounds.png");
    }

    public void DrawCommonSheet()
    {
        using var surface = Surface(8 * 210 + 20, 3 * 220 + 20);
        var canvas = surface.Canvas;
        for (int level = 1; level <= 4; level++)
            foreach (int color in BoardArtNames.ChickColors)
            {
                // Colours count from 1 and sit side by side within a level: level 3, colour 2
                // gives column 5, so x = 1060.
                float x = 10 + ((level - 1) * 2 + color - 1) * 210, y = 10;
                // The remainder only varies the ground behind the figures, between 1 and 4: level
                // 1, colour 1 gets 3.
                DrawSprite(canvas, BoardArtNames.Land0Atlas, BoardArtNames.LandSprite(1 + (level + color) % 4, 0), x, y, 1f);
                var whole = new GrowingFigure(level, color).Whole();
                DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Growing(level, color), x + 100 - whole.PivotX, y + 150 - whole.PivotY, 1f);
            }
        int i = 0;
        foreach (var species in PenguinKind.All)
        {
            // i++ hands out columns 0 to 5 in species order; the wildcard egg then takes column 6
            // of the same row.
            float x = 10 + i++ * 210, y = 230;
            DrawSprite(canvas, BoardArtNames.Land1Atlas, BoardArtNames.LandSprite(BoardArtNames.LandEggName, 0), x, y, 1f);
            var egg = new EggFigure(species).Whole();
            DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Egg(species), x + 100 - egg.PivotX, y + 150 - egg.PivotY, 1f);
        }
        DrawSprite(canvas, BoardArtNames.Land1Atlas, BoardArtNames.LandSprite(BoardArtNames.LandEggName, 0), 10 + 6 * 210, 230, 1f);
        var wild = new EggFigure(null).Whole();
        DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.WildcardEgg, 10 + 6 * 210 + 100 - wild.PivotX, 230 + 150 - wild.PivotY, 1f);
        float px = 10;
        // The third row shows the narrow sprites of the atlas, under 150 wide, in one line that
        // does not wrap.
        foreach (var sprite in Atlas(BoardArtNames.CommonPenguinAtlas).Atlas.Sprites.Where(s => s.Width < 150))
        {
            DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, sprite.Name, px, 450, 1f);
            px += sprite.Width + 6;
        }
        Save(surface, "sheet-common.png");
    }

    public void DrawAtlasSheet(string atlasName)
    {
        // Sprites wider than 600 are left out; those taller than 300 are drawn at half size below.
        var sprites = Atlas(atlasName).Atlas.Sprites.Where(s => s.Width <= 600).ToList();
        using var surface = Surface(1400, 1200);
        var canvas = surface.Canvas;
        float x = 10, y = 10, row = 0;
        foreach (var sprite in sprites)
        {
            float scale = sprite.Height > 300 ? 0.5f : 1f;
            // Starts a new row when the sprite would cross the right margin: at x = 1300 a sprite
            // drawn 200 wide would end at 1500, past 1390. y moves down by the tallest drawn
            // height of the finished row plus 10, and row restarts for the new one.
            if (x + sprite.Width * scale > 1390) { x = 10; y += row + 10; row = 0; }
            DrawSprite(canvas, atlasName, sprite.Name, x, y, scale);
            using var frame = Style.Stroke(Style.WithAlpha(SKColors.Red, 0.25f), 1f);
            canvas.DrawRect(x, y, sprite.Width * scale, sprite.Height * scale, frame);
            x += sprite.Width * scale + 10;
            row = Math.Max(row, sprite.Height * scale);
        }
        Save(surface, "sheet-atlas-" + atlasName + ".png");
    }

    /// <summary>The main screen in the middle of a game, as the window shows it at 540 × 960.</summary>
    public void DrawMockBoard()
    {
        // Paints from back to front, so the order of the blocks below decides what covers what.
        using var surface = Surface(1080, 1920);
        var canvas = surface.Canvas;
        DrawSprite(canvas, SceneArt.MainAtlas, SceneArt.MainBackground, 0, 0, 2f);
        DrawNine(canvas, "Main", MainScreenArt.BoardBack, new SKRect(8, 212, 1056, 1262));
        // Ground keys and pictures of a board in play: (ground, level, colour or species, connect).
        string[,] grounds =
        {
            { "1", "1", "3", "3", "penguin" },
            { "1", "egg", "3", "5", "penguin" },
            { "8", "egg", "2", "5", "4" },
            { "6", "6", "2", "penguin", "4" },
            { "penguin", "penguin", "7", "penguin", "1" },
        };
        // One number per tile, matching grounds by row and column. 0 is no picture; 11 to 42 are
        // level × 10 + colour; 50 and up are an egg, with the species index as last digit; 1000
        // and up are 1000 + species index × 100 + rank. So 42 is level 4, colour 2; 53 is the egg
        // of species 3; 1408 is species 4 at rank 8.
        int[,] pictures =
        {
            { 11, 22, 31, 42, 1000 + 1 * 100 + 3 },
            { 21, 50, 12, 32, 1000 + 4 * 100 + 8 },
            { 0, 53, 41, 22, 1000 + 3 * 100 + 5 },
            { 11, 32, 42, 1000 + 5 * 100 + 6, 21 },
            { 1000 + 0 * 100 + 2, 1000 + 2 * 100 + 7, 31, 1000 + 1 * 100 + 1, 42 },
        };
        // All the grounds are drawn before any picture, so a neighbour's ground cannot cover a
        // figure that reaches beyond its tile.
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 5; col++)
            {
                string g = grounds[row, col];
                // A side is joined when the neighbour has the same ground key; the index tests
                // keep the lookups inside the 5 × 5 board. The top-left "1" has a "1" to its right
                // and below, so it gets East and South.
                int connect = 0;
                if (col < 4 && grounds[row, col + 1] == g) connect |= BoardArtNames.East;
                if (col > 0 && grounds[row, col - 1] == g) connect |= BoardArtNames.West;
                if (row < 4 && grounds[row + 1, col] == g) connect |= BoardArtNames.South;
                if (row > 0 && grounds[row - 1, col] == g) connect |= BoardArtNames.North;
                float left = 32 + col * 200, top = 236 + row * 200;
                DrawSprite(canvas, BoardArtNames.LandAtlasOf(g), BoardArtNames.LandSprite(g, connect), left, top, 1f);
                if (g == "penguin")
                    DrawSprite(canvas, BoardArtNames.LandOverlapAtlas, BoardArtNames.LandSprite(BoardArtNames.LandSnowName, connect), left, top, 1f);
            }
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 5; col++)
            {
                // The middle of the tile: the ground's left and top from the first pass plus 100,
                // half the 200-pixel spacing.
                float cx = 132 + col * 200, cy = 336 + row * 200;
                int p = pictures[row, col];
                string g = grounds[row, col];
                if (g == "8") continue;
                if (p >= 1000)
                {
                    // Integer division drops the rank: 1408 gives 408 / 100 = 4, and p % 100 gives
                    // 8.
                    var species = PenguinKind.All[(p - 1000) / 100];
                    int rank = p % 100;
                    var whole = PenguinArt.Whole(species, rank);
                    // Penguins have their pivot 78 below the tile's middle; eggs and chicks use
                    // 50.
                    DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.Penguin(species, rank), cx - whole.PivotX, cy + 78 - whole.PivotY, 1f);
                }
                else if (p / 10 == 5)
                {
                    var egg = new EggFigure(PenguinKind.All[p % 10]);
                    var whole = egg.Whole();
                    DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Egg(PenguinKind.All[p % 10]), cx - whole.PivotX, cy + 50 - whole.PivotY, 1f);
                }
                else if (p > 0)
                {
                    var figure = new GrowingFigure(p / 10, p % 10);
                    var whole = figure.Whole();
                    DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Growing(p / 10, p % 10), cx - whole.PivotX, cy + 50 - whole.PivotY, 1f);
                    // Figures of this kind must stand on a numbered ground; a name such as "egg"
                    // would make the parse throw.
                    int number = int.Parse(g, System.Globalization.CultureInfo.InvariantCulture);
                    // Grounds above 6 get no sign, as with the "7" in the bottom row.
                    if (number <= 6)
                    {
                        DrawSprite(canvas, BoardArtNames.ExpSignAtlas, BoardArtNames.ExpSignBoard(number), cx + 38, cy - 96, 1f);
                        // Made-up value that differs by level and column: level 4 in column 3
                        // gives 15. Two-digit numbers move 9 pixels left below to stay centred on
                        // the sign.
                        int exp = (p / 10) * 3 + col;
                        DrawSprite(canvas, BoardArtNames.ExpSignAtlas, BoardArtNames.ExpSignNumber(exp), cx + 56 - (exp >= 10 ? 9 : 0), cy - 80, 1f);
                    }
                }
            }
        DrawText(canvas, PictureFontArt.Rough, "7", 132, 536 + 30);
        // Effects in flight.
        DrawSprite(canvas, "Effect", EffectArt.Halo, 732 - 110, 936 - 110, 1f);
        // The commas are removed first, so this text needs only digit glyphs and "plus"; the score
        // below keeps its commas and needs a "comma" glyph.
        DrawText(canvas, PictureFontArt.PopHigh, "+12,800".Replace(",", "", StringComparison.Ordinal), 540, 700);
        DrawSprite(canvas, "Effect", "great", 430, 600, 1f);
        DrawNine(canvas, "Effect", EffectArt.BornBanner, new SKRect(360, 140, 720, 240));
        DrawText(canvas, PictureFontArt.Level, "Lv3", 540, 188);
        DrawSprite(canvas, "Effect", EffectArt.NewLetters[0], 700, 120, 1f);
        DrawSprite(canvas, "Effect", EffectArt.NewLetters[1], 748, 110, 1f);
        DrawSprite(canvas, "Effect", EffectArt.NewLetters[2], 796, 120, 1f);
        // Plates, buttons and the signboard.
        DrawNine(canvas, NumberArt.AtlasName, NumberArt.ScorePlate, new SKRect(40, 60, 520, 170));
        DrawGlyphs(canvas, NumberArt.AtlasName, "score_", "1,234,567", 290, 112);
        DrawNine(canvas, NumberArt.AtlasName, NumberArt.DayPlate, new SKRect(540, 60, 820, 170));
        DrawGlyphs(canvas, NumberArt.AtlasName, "day_", "128", 680, 112);
        var sign = MainScreenArt.SignboardWhole();
        DrawSprite(canvas, "Main", MainScreenArt.Signboard, 960 - sign.PivotX, 210 - sign.PivotY, 0.85f);
        DrawSprite(canvas, NumberArt.AtlasName, NumberArt.BreakItem, 100, 1290, 0.8f);
        DrawSprite(canvas, NumberArt.AtlasName, NumberArt.UsesBadge, 236, 1296, 0.7f);
        DrawGlyphs(canvas, NumberArt.AtlasName, "item_", "1", 265, 1325);
        DrawSprite(canvas, NumberArt.AtlasName, NumberArt.ShuffleItem, 800, 1290, 0.8f);
        DrawSprite(canvas, NumberArt.AtlasName, NumberArt.PlusBadge, 916, 1296, 0.7f);
        DrawSprite(canvas, NumberArt.AtlasName, NumberArt.HintArrow, 848, 1200, 0.7f);
        // Harvested penguins on the shore.
        int k = 0;
        foreach (var species in PenguinKind.All)
        {
            // Gives the six species ranks 1, 4, 7, 2, 5 and 8, so that the sizes are mixed.
            int rank = 1 + (k * 3) % 8;
            var whole = PenguinArt.Whole(species, rank);
            // The pivot is multiplied by the same 0.6 as the picture, because DrawSprite scales
            // from the top-left corner. Every second penguin stands 70 lower.
            DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.Penguin(species, rank), 110 + k * 170 - whole.PivotX * 0.6f, 1600 + (k % 2) * 70 - whole.PivotY * 0.6f, 0.6f);
            k++;
        }
        Save(surface, "mock-board-1080.png");
        using var small = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Taken after everything is drawn; mipmaps average the pixels when halving, so thin lines
        // survive the shrink.
        using (var image = surface.Snapshot())
        using (var paint = new SKPaint())
            small.Canvas.DrawImage(image, new SKRect(0, 0, 540, 960), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        Save(small, "mock-board-540.png");
    }

    /// <summary>A text in a picture font, centred on (cx, cy), glyph by glyph as the label lays it out.</summary>
    private void DrawText(SKCanvas canvas, PictureFontArt.PictureFont font, string text, float cx, float cy) =>
        DrawGlyphs(canvas, BoardArtNames.DigitsAtlas, font.Name + "_", text, cx, cy);

    /// <summary>
    /// Each character is one sprite named prefix plus suffix, so ',' with "score_" looks up
    /// "score_comma". A character without a sprite makes First throw.
    /// </summary>
    private void DrawGlyphs(SKCanvas canvas, string atlasName, string prefix, string text, float cx, float cy)
    {
        static string Suffix(char c) => c switch { ',' => "comma", '+' => "plus", _ => c.ToString() };
        var glyphs = text.Select(c => Atlas(atlasName).Atlas.Sprites.First(s => s.Name == prefix + Suffix(c))).ToList();
        // Starts half the total width left of cx: widths 20, 30 and 20 start at cx - 35. Each
        // glyph is then centred on cy by its own height.
        float x = cx - glyphs.Sum(g => g.Width) / 2f;
        foreach (var g in glyphs)
        {
            DrawSprite(canvas, atlasName, g.Name, x, cy - g.Height / 2f, 1f);
            x += g.Width;
        }
    }

    private void DrawNine(SKCanvas canvas, string atlasName, string spriteName, SKRect dest)
    {
        var (atlas, image) = Atlas(atlasName);
        var sprite = atlas.Sprites.First(s => s.Name == spriteName);
        // Cut out of the atlas first, because the nine-patch call works on a whole image and the
        // centre is given relative to the sprite's own corner.
        using var own = image.Subset(new SKRectI(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height));
        var b = sprite.Border;
        // What the borders leave over is the part that stretches: a 100 × 60 sprite with borders
        // of 20 gives (20, 20) to (80, 40).
        var centre = new SKRectI((int)b.Left, (int)b.Top, (int)(sprite.Width - b.Right), (int)(sprite.Height - b.Bottom));
        if (centre.Width <= 0) centre = new SKRectI((int)b.Left, 0, (int)(sprite.Width - b.Right), sprite.Height);
        using var paint = new SKPaint();
        canvas.DrawImageNinePatch(own, centre, dest, SKFilterMode.Linear, paint);
    }

    /// <summary>
    /// The caller owns the surface and disposes it, after Save.
    /// </summary>
    private SKSurface Surface(int width, int height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Paper);
        return surface;
    }

    private void Save(SKSurface surface, string name)
    {
        // Creates the folder when it is missing; a picture of the same name is overwritten.
        Directory.CreateDirectory(_folder);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(_folder, name), png.ToArray());
    }

    /// <summary>Draws one sprite with its top-left corner at (x, y).</summary>
    private void DrawSprite(SKCanvas canvas, string atlasName, string spriteName, float x, float y, float scale)
    {
        var (atlas, image) = Atlas(atlasName);
        // A name missing from the atlas stops the sheet with both names in the message, rather
        // than leaving a gap that is easy to overlook.
        var sprite = atlas.Sprites.FirstOrDefault(s => s.Name == spriteName)
            ?? throw new InvalidOperationException($"Atlas '{atlasName}' has no sprite '{spriteName}'.");
        var src = new SKRect(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height);
        using var paint = new SKPaint();
        canvas.DrawImage(image, src, SKRect.Create(x, y, sprite.Width * scale, sprite.Height * scale), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private (PackedAtlas Atlas, SKImage Image) Atlas(string name)
    {
        if (_atlases.TryGetValue(name, out var entry)) return entry;
        // Throws for an unregistered name, so Build below only receives a definition that was
        // found.
        Check.True(_registry.TryGet(name, out var definition), $"No atlas '{name}'.");
        var atlas = AtlasBuilder.Build(definition);
        // Unpremultiplied, unlike the drawing surfaces, so Skia applies the alpha when it draws.
        // Size and format must match the packed bytes, which are copied in as they are.
        using var bitmap = new SKBitmap(new SKImageInfo(atlas.Width, atlas.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        atlas.Pixels.CopyTo(bitmap.GetPixelSpan());
        // The image gets its own copy of the pixels, so it stays usable after the bitmap is
        // disposed on return.
        entry = (atlas, SKImage.FromBitmap(bitmap));
        _atlases.Add(name, entry);
        return entry;
    }
}

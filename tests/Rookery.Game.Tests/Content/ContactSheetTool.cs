/*
 * Draws the board's sprites onto large canvases and writes each canvas as a PNG into the folder
 * named by an environment variable. Each fact returns at once when that folder is unset; otherwise
 * it makes a surface, places sprites on a fixed grid and saves the result. Sprites are looked up
 * by atlas and name through DrawSprite, which gets the packed atlas and its image from a cache
 * filled on first use. xUnit makes a new instance for each test, so the cache serves one sheet and
 * is released in Dispose.
 */
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using SkiaSharp;

namespace Rookery.Game.Tests.Content;

/// <summary>
/// Not a check: draws the board's art side by side (every species and rank, every ground, seeds,
/// eggs, effects, the screen parts, and a mock board at window size) so it can be looked at. Runs
/// only when ROOKERY_DUMP_ART names a folder: ROOKERY_DUMP_ART=/tmp/x dotnet test --filter ContactSheetTool.
/// </summary>
public sealed class ContactSheetTool : IDisposable
{
    private static readonly SKColor Paper = new(0xEA, 0xF3, 0xF8);
    private readonly ArtRegistry _registry = ArtCatalog.CreateRegistry();
    /// <summary>
    /// Keyed by atlas name. The images are owned here and live until Dispose, so callers of Atlas
    /// must not dispose what they get.
    /// </summary>
    private readonly Dictionary<string, (PackedAtlas Atlas, SKImage Image)> _atlases = new();
    private readonly string? _folder = Environment.GetEnvironmentVariable("ROOKERY_DUMP_ART");

    /// <summary>
    /// xUnit calls this after each test, also when the fact returned early; the cache is then empty
    /// and nothing is released.
    /// </summary>
    public void Dispose()
    {
        foreach (var (_, image) in _atlases.Values) image.Dispose();
    }

    /// <summary>
    /// One row per species and one column per rank, each penguin standing on the same land tile so
    /// that sizes and foot positions can be compared.
    /// </summary>
    [Fact]
    public void DrawPenguinSheet()
    {
        if (string.IsNullOrEmpty(_folder)) return;
        const int cell = 232;
        // Eight columns and six rows, with the extra 20 giving a margin of 10 on each side: 8 ×
        // 232 + 20 = 1876 wide. A seventh species would fall below the canvas and be cut off
        // without an error.
        using var surface = Surface(cell * 8 + 20, 270 * 6 + 20);
        var canvas = surface.Canvas;
        foreach (var species in Species.All)
            for (int rank = 1; rank <= 8; rank++)
            {
                float x = 10 + (rank - 1) * cell, y = 10 + species.Index * 270;
                DrawSprite(canvas, BoardArtNames.Land2Atlas, BoardArtNames.LandSprite(BoardArtNames.LandPenguinName, 0), x + 16, y + 60, 1f);
                var whole = PenguinArt.Whole(species, rank);
                // DrawSprite takes a top-left corner, so subtracting the pivot puts the figure's
                // pivot at (x + 116, y + 240), the middle of the 232 wide cell, whatever the
                // sprite's size.
                DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.Penguin(species, rank), x + 116 - whole.PivotX, y + 240 - whole.PivotY, 1f);
            }
        Save(surface, "sheet-penguins.png");
    }

    /// <summary>
    /// Shows each part in its frame with its pivot marked, then the figure assembled from them, so
    /// a wrong pivot or rest place shows up beside the part that causes it. Only ranks 1 and 8, the
    /// two ends of the range, are drawn.
    /// </summary>
    [Fact]
    public void DrawPenguinPartsSheet()
    {
        if (string.IsNullOrEmpty(_folder)) return;
        using var surface = Surface(1800, 1500);
        var canvas = surface.Canvas;
        float y = 10;
        foreach (var species in Species.All)
        {
            foreach (int rank in new[] { 1, 8 })
            {
                // Both are found while the parts are laid out: x ends past the last part, where
                // the assembled figure goes, and rowHeight becomes the tallest part, which sets
                // the figure's base and the next row's start.
                float x = 10, rowHeight = 0;
                foreach (var part in PenguinArt.Layout(species, rank))
                {
                    DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.PenguinPart(species, rank, part.Part), x, y, 1f);
                    using var frame = Style.Stroke(Style.WithAlpha(SKColors.Red, 0.4f), 1f);
                    canvas.DrawRect(x, y, part.Width, part.Height, frame);
                    Style.Oval(canvas, x + part.PivotX, y + part.PivotY, 3, 3, SKColors.Red);
                    x += part.Width + 10;
                    rowHeight = Math.Max(rowHeight, part.Height);
                }
                // The parts put back together at their rest places, mirrored ones twice.
                float ox = x + 120, oy = y + rowHeight;
                foreach (var part in PenguinArt.Layout(species, rank))
                {
                    // The closed eye appears in the row of parts but is left out of the assembled
                    // figure.
                    if (part.Part is "eye_closed") continue;
                    foreach (float side in part.Mirrored ? new[] { 1f, -1f } : new[] { 1f })
                    {
                        canvas.Save();
                        // RestY counts upwards while canvas y grows downwards, hence the minus.
                        // Translating before scaling makes a mirrored part flip about its own
                        // pivot: with RestX 20, side 1 lands at ox + 20 and side -1 at ox - 20,
                        // turned over.
                        canvas.Translate(ox + part.RestX * side, oy - part.RestY);
                        canvas.Scale(side, 1);
                        DrawSprite(canvas, BoardArtNames.PenguinAtlas(species), BoardArtNames.PenguinPart(species, rank, part.Part), -part.PivotX, -part.PivotY, 1f);
                        canvas.Restore();
                    }
                }
                y += rowHeight + 14;
            }
        }
        Save(surface, "sheet-penguin-parts.png");
    }

    /// <summary>
    /// One row per ground and one column for each connect value from 0 to 15, at half scale.
    /// </summary>
    [Fact]
    public void DrawGroundSheet()
    {
        if (string.IsNullOrEmpty(_folder)) return;
        string[] grounds = { "1", "2", "3", "4", "5", "6", "7", "8", "egg", "penguin" };
        using var surface = Surface(16 * 104 + 20, (grounds.Length + 1) * 104 + 20);
        var canvas = surface.Canvas;
        // The loop runs one past the array on purpose: the extra last row repeats the penguin
        // ground and lays the snow overlap on top, to show the two together.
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

    /// <summary>
    /// The top row holds the growing chicks, the second the eggs with the wildcard egg last, and
    /// the third the small sprites of the common atlas.
    /// </summary>
    [Fact]
    public void DrawCommonSheet()
    {
        if (string.IsNullOrEmpty(_folder)) return;
        using var surface = Surface(8 * 210 + 20, 3 * 220 + 20);
        var canvas = surface.Canvas;
        for (int level = 1; level <= 4; level++)
            foreach (int color in BoardArtNames.ChickColors)
            {
                // Colors are counted from 1 and sit in pairs by level: level 1 color 1 gives
                // column 0, and level 4 color 2 gives (3 × 2 + 2 - 1) = 7, the last of the eight
                // columns.
                float x = 10 + ((level - 1) * 2 + color - 1) * 210, y = 10;
                // Varies the ground between 1 and 4: level 2 color 1 gives 1 + 3 % 4 = 4, and
                // level 3 color 1 wraps to 1 + 4 % 4 = 1.
                DrawSprite(canvas, BoardArtNames.Land0Atlas, BoardArtNames.LandSprite(1 + (level + color) % 4, 0), x, y, 1f);
                var whole = new GrowingFigure(level, color).Whole();
                DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Growing(level, color), x + 100 - whole.PivotX, y + 150 - whole.PivotY, 1f);
            }
        int i = 0;
        foreach (var species in Species.All)
        {
            float x = 10 + i++ * 210, y = 230;
            DrawSprite(canvas, BoardArtNames.Land1Atlas, BoardArtNames.LandSprite(BoardArtNames.LandEggName, 0), x, y, 1f);
            var egg = new EggFigure(species).Whole();
            DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.Egg(species), x + 100 - egg.PivotX, y + 150 - egg.PivotY, 1f);
        }
        // Column 6 is fixed, so it is free only while the species fill columns 0 to 5.
        DrawSprite(canvas, BoardArtNames.Land1Atlas, BoardArtNames.LandSprite(BoardArtNames.LandEggName, 0), 10 + 6 * 210, 230, 1f);
        var wild = new EggFigure(null).Whole();
        DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, BoardArtNames.WildcardEgg, 10 + 6 * 210 + 100 - wild.PivotX, 230 + 150 - wild.PivotY, 1f);
        float px = 10;
        // The width limit picks the small sprites, which go in a single row without wrapping;
        // whatever passes the canvas's 1700 pixels is cut off.
        foreach (var sprite in Atlas(BoardArtNames.CommonPenguinAtlas).Atlas.Sprites.Where(s => s.Width < 150))
        {
            DrawSprite(canvas, BoardArtNames.CommonPenguinAtlas, sprite.Name, px, 450, 1f);
            px += sprite.Width + 6;
        }
        Save(surface, "sheet-common.png");
    }

    /// <summary>
    /// The caller owns the surface and disposes it.
    /// </summary>
    private SKSurface Surface(int width, int height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Paper);
        return surface;
    }

    /// <summary>
    /// Relies on the caller having checked _folder, since it is used here as non-null. An older
    /// sheet of the same name is overwritten.
    /// </summary>
    private void Save(SKSurface surface, string name)
    {
        Directory.CreateDirectory(_folder!);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(_folder!, name), png.ToArray());
    }

    /// <summary>Draws one sprite with its top-left corner at (x, y).</summary>
    private void DrawSprite(SKCanvas canvas, string atlasName, string spriteName, float x, float y, float scale)
    {
        var (atlas, image) = Atlas(atlasName);
        var sprite = atlas.Sprites.FirstOrDefault(s => s.Name == spriteName)
            ?? throw new InvalidOperationException($"Atlas '{atlasName}' has no sprite '{spriteName}'.");
        var src = new SKRect(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height);
        using var paint = new SKPaint();
        canvas.DrawImage(image, src, SKRect.Create(x, y, sprite.Width * scale, sprite.Height * scale), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>
    /// Builds an atlas the first time its name is asked for and hands out the same pair afterwards.
    /// An unknown name fails the test with that name in the message.
    /// </summary>
    private (PackedAtlas Atlas, SKImage Image) Atlas(string name)
    {
        if (_atlases.TryGetValue(name, out var entry)) return entry;
        Assert.True(_registry.TryGet(name, out var definition), $"No atlas '{name}'.");
        var atlas = AtlasBuilder.Build(definition);
        // Unpremul tells Skia that the copied bytes hold colors not multiplied by alpha; declared
        // otherwise, half-transparent edges would come out in the wrong shade. The bitmap can go
        // at the end of the method because FromBitmap copies the pixels of a mutable bitmap.
        using var bitmap = new SKBitmap(new SKImageInfo(atlas.Width, atlas.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        atlas.Pixels.CopyTo(bitmap.GetPixelSpan());
        entry = (atlas, SKImage.FromBitmap(bitmap));
        _atlases.Add(name, entry);
        return entry;
    }
}

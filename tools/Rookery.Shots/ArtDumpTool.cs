/*
 * Writes the game's art and a text sample as PNG files. DumpAtlases builds each registered atlas
 * and writes it plain, over a background and sprite by sprite; DumpTextSample sets lines of text
 * by hand and also saves part of the glyph texture. Pixels are passed around as byte arrays, four
 * bytes (RGBA) a pixel, rows from the top, with colour not multiplied by alpha.
 */
using Rookery.Content.Art;
using Rookery.Testing;
using SkiaSharp;

namespace Rookery.Shots;

/// <summary>
/// Not a check: writes every atlas as a PNG so the art can be looked at.
/// </summary>
public class ArtDumpTool
{
    public void DumpAtlases(string folder)
    {
        Directory.CreateDirectory(folder);
        var registry = ArtCatalog.CreateRegistry();
        foreach (string name in registry.AtlasNames)
        {
            registry.TryGet(name, out var definition);
            var atlas = AtlasBuilder.Build(definition);
            WritePng(Path.Combine(folder, name + ".png"), atlas.Width, atlas.Height, atlas.Pixels);
            // The same atlas over a mid-tone background, so white and transparent parts can be told apart.
            WritePng(Path.Combine(folder, name + "-on-sky.png"), atlas.Width, atlas.Height, OverBackground(atlas.Pixels));
            foreach (var sprite in atlas.Sprites) WriteSpritePreview(folder, atlas, sprite);
        }
    }

    public void DumpTextSample(string folder)
    {
        Directory.CreateDirectory(folder);
        using var fonts = new Rookery.Content.Text.GlyphFontFactory();
        var font = fonts.GetFont(40);
        string[] lines = { "ペンギン農場へようこそ!", "こんにちは Rookery 1,234", "Harvest gyp Ág" };
        // Requested up front, so that the glyphs are in the font's texture before the loop below
        // reads its pixels.
        foreach (string line in lines) font.RequestCharacters(line);

        // Lay the lines out from the glyph metrics alone, the way a label does.
        int width = 640, height = (int)(font.LineHeight * lines.Length) + 20;
        var canvas = new byte[width * height * 4];
        // Alpha is set to opaque here once; the later steps touch only the colour bytes.
        for (int i = 0; i < canvas.Length; i += 4) { canvas[i] = 0x2B; canvas[i + 1] = 0x34; canvas[i + 2] = 0x45; canvas[i + 3] = 255; }
        for (int l = 0; l < lines.Length; l++)
        {
            float pen = 10, baseline = 10 + font.Ascent + l * font.LineHeight;
            int guide = (int)baseline;
            // Raises only the red byte along the baseline, as a guide line. It is drawn before the
            // line's glyphs, so they lie over it.
            for (int x = 0; x < width; x++) canvas[(guide * width + x) * 4] = 0xC0;
            foreach (char c in lines[l])
            {
                font.TryGetGlyph(c, out var g);
                // OffsetY counts upwards from the baseline while rows count downwards, hence the
                // minus. Only the position is rounded, not the pen, so rounding errors do not add
                // up along the line.
                int left = (int)MathF.Round(pen + g.OffsetX), top = (int)MathF.Round(baseline - g.OffsetY);
                for (int y = 0; y < g.Height; y++)
                    for (int x = 0; x < g.Width; x++)
                    {
                        int px = left + x, py = top + y;
                        // Without this check a pixel past the right edge would land in the next
                        // row, and one past the bottom outside the array.
                        if (px < 0 || py < 0 || px >= width || py >= height) continue;
                        byte a = font.Texture.Pixels[((g.Y + y) * font.Texture.Width + g.X + x) * 4 + 3];
                        int o = (py * width + px) * 4;
                        // Blends white over the canvas by the glyph's alpha: 43 under alpha 128
                        // becomes (255 * 128 + 43 * 127) / 255 = 149.
                        for (int k = 0; k < 3; k++) canvas[o + k] = (byte)((255 * a + canvas[o + k] * (255 - a)) / 255);
                    }
                pen += g.Advance;
            }
        }
        WritePng(Path.Combine(folder, "text-sample.png"), width, height, canvas);
        // Takes the top 256 rows, so the glyph texture must be at least that high or the slice
        // throws.
        WritePng(Path.Combine(folder, "glyphs-40.png"), font.Texture.Width, 256, OverBackground(font.Texture.Pixels[..(font.Texture.Width * 256 * 4)]));
    }

    /// <summary>
    /// Returns a new opaque array and leaves the input as it was. Alpha 0 gives exactly the
    /// background colour and alpha 255 exactly the source colour.
    /// </summary>
    private static byte[] OverBackground(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            result[i] = (byte)((rgba[i] * a + 0x7C * (255 - a)) / 255);
            result[i + 1] = (byte)((rgba[i + 1] * a + 0xB0 * (255 - a)) / 255);
            result[i + 2] = (byte)((rgba[i + 2] * a + 0xD8 * (255 - a)) / 255);
            result[i + 3] = 255;
        }
        return result;
    }

    /// <summary>Each sprite at twice its size; a sliced one also stretched wide, to see that its border holds.</summary>
    private static void WriteSpritePreview(string folder, PackedAtlas atlas, Rookery.Engine.Rendering.AtlasSprite sprite)
    {
        var info = new SKImageInfo(atlas.Width, atlas.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap(info);
        atlas.Pixels.CopyTo(source.GetPixelSpan());
        using var image = SKImage.FromBitmap(source);
        var src = new SKRect(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height);
        bool sliced = !sprite.Border.IsZero;
        // A sliced sprite needs room for its stretched copy: 500 wide with 10 at each side, and
        // below the doubled sprite a gap of 20, the copy's 160 and another 20.
        int w = sliced ? 520 : sprite.Width * 2, h = sliced ? sprite.Height * 2 + 200 : sprite.Height * 2;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x7C, 0xB0, 0xD8));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var paint = new SKPaint();
        canvas.DrawImage(image, src, new SKRect(0, 0, sprite.Width * 2, sprite.Height * 2), sampling, paint);
        if (sliced)
        {
            var b = sprite.Border;
            // The nine-patch call stretches a whole image, so the sprite is first cut out of the
            // atlas.
            using var own = image.Subset(new SKRectI(sprite.X, sprite.Y, sprite.X + sprite.Width, sprite.Y + sprite.Height));
            // The part that may stretch, in the sprite's own coordinates: a width of 40 with
            // borders of 12 leaves 12 to 28.
            var centre = new SKRectI((int)b.Left, (int)b.Top, (int)(sprite.Width - b.Right), (int)(sprite.Height - b.Bottom));
            canvas.DrawImageNinePatch(own, centre, new SKRect(10, sprite.Height * 2 + 20, 510, sprite.Height * 2 + 180), SKFilterMode.Linear, paint);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, atlas.Name + "-" + sprite.Name + ".png"), png.ToArray());
    }

    /// <summary>
    /// Expects width * height * 4 bytes; a longer array makes the copy throw. A file already at the
    /// path is overwritten.
    /// </summary>
    internal static void WritePng(string path, int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        rgba.CopyTo(bitmap.GetPixelSpan());
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}

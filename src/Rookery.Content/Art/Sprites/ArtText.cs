using Rookery.Content.Text;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// Lettering for pictures (rank words, badges, picture-font glyphs): outlines of the bundled font's
/// glyphs, fattened with a round stroke so thin strokes read as friendly bold letters.
/// </summary>
public static class ArtText
{
    private static readonly Lazy<SKTypeface> Face = new(() =>
    {
        string path = GlyphFontFactory.BundledFontPath;
        // Lettering must not stop the game when the font is missing: the default face still reads.
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The outline of a text of the given size, its baseline's left end at (0, 0).</summary>
    public static SKPath Outline(string text, float size)
    {
        using var font = new SKFont(Face.Value, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        return font.GetTextPath(text, SKPoint.Empty);
    }

    /// <summary>The outline placed so its ink is centred on (cx, cy).</summary>
    public static SKPath Centred(string text, float size, float cx, float cy)
    {
        var path = Outline(text, size);
        var b = path.TightBounds;
        using var moved = new SKPath();
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY), moved);
        path.Dispose();
        return new SKPath(moved);
    }

    /// <summary>
    /// Bold lettering: a dark outline, the glyphs fattened by <paramref name="weight"/> in a vertical
    /// gradient, and a thin light line along their top edges.
    /// </summary>
    public static void PaintBold(SKCanvas canvas, SKPath glyphs, float weight, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        var bounds = glyphs.TightBounds;
        using (var shadowPaint = Style.Stroke(Style.WithAlpha(Palette.Shadow, 0.9f), weight + outlineWidth * 2f))
        {
            canvas.Save();
            canvas.Translate(0, outlineWidth * 0.6f + 1f);
            canvas.DrawPath(glyphs, shadowPaint);
            canvas.Restore();
        }
        using (var edge = Style.Stroke(outline, weight + outlineWidth * 2f))
        {
            canvas.DrawPath(glyphs, edge);
            edge.Style = SKPaintStyle.Fill;
            canvas.DrawPath(glyphs, edge);
        }
        using var fill = Style.VerticalGradient(bounds, top, bottom);
        using (var fat = Style.Stroke(SKColors.White, weight))
        {
            fat.Shader = fill.Shader;
            canvas.DrawPath(glyphs, fat);
        }
        canvas.DrawPath(glyphs, fill);
    }
}

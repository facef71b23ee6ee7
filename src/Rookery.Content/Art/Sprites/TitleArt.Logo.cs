using Rookery.Assets.Atlases;
using Rookery.Content.Text;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

public static partial class TitleArt
{
    /// <summary>One letter of a logo: how far it is lifted (up is positive) and tilted (degrees, clockwise).</summary>
    private readonly record struct LogoLetter(string Text, float Lift, float Tilt, bool SnowCap);

    private static readonly LogoLetter[] EnglishLetters =
    [
        new("R", 10, -7, true), new("o", -6, 5, false), new("o", 4, -4, true), new("k", -2, 6, false),
        new("e", 8, -5, true), new("r", -5, 4, false), new("y", 4, -6, true),
    ];

    private static readonly LogoLetter[] JapaneseLetters =
    [
        new("ル", 10, -6, true), new("ッ", -8, 6, false), new("カ", 6, -4, true), new("リ", -4, 5, false), new("ー", 6, -3, true),
    ];

    // The font file is read once; a typeface is safe to share between painters.
    private static readonly Lazy<SKTypeface> LogoTypeface = new(() =>
        File.Exists(GlyphFontFactory.BundledFontPath) ? SKTypeface.FromFile(GlyphFontFactory.BundledFontPath) ?? SKTypeface.Default : SKTypeface.Default);

    private const float LetterSize = 260f;
    private const float FillSwell = 7f;
    private const float WhiteRim = 13f;
    private const float InkRim = 8f;

    /// <summary>
    /// Chunky rounded letters that bob up and down: an ice-blue fill with a gloss, a thick snow-white
    /// rim and a navy outline, snow caps on every other letter, and a soft shadow under it all.
    /// </summary>
    private static void PaintLogo(SKCanvas canvas, int width, LogoLetter[] letters)
    {
        using var font = new SKFont(LogoTypeface.Value, LetterSize) { Edging = SKFontEdging.Antialias };
        var paths = new SKPath[letters.Length];
        float x = 0f;
        float tight = -LetterSize * 0.03f;
        for (int i = 0; i < letters.Length; i++)
        {
            var raw = font.GetTextPath(letters[i].Text, new SKPoint(0, 0));
            float advance = font.MeasureText(letters[i].Text);
            var b = raw.Bounds;
            var m = SKMatrix.CreateRotationDegrees(letters[i].Tilt, b.MidX, b.MidY);
            m = m.PostConcat(SKMatrix.CreateTranslation(x, -letters[i].Lift));
            raw.Transform(m);
            paths[i] = raw;
            x += advance + tight;
        }

        var bounds = paths[0].Bounds;
        foreach (var p in paths) bounds.Union(p.Bounds);
        float margin = FillSwell + WhiteRim + InkRim + 10f;
        float scale = MathF.Min((width - 2 * margin) / bounds.Width, (TitleSceneArt.LogoHeight - 2 * margin - 12f) / bounds.Height);
        canvas.Save();
        canvas.Translate(width / 2f, TitleSceneArt.LogoHeight / 2f - 6f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        float unit = 1f / scale;

        using (var all = Style.Path(b =>
        {
            foreach (var p in paths) b.AddPath(p);
        }))
        {
            // Shadow, navy outline, white rim: each pass over every letter so neighbours' rims merge.
            using (var shadow = Swollen(Style.WithAlpha(Palette.Sea, 0.35f), FillSwell + WhiteRim + InkRim, unit))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f * unit);
                canvas.Save();
                canvas.Translate(0, 12f * unit);
                canvas.DrawPath(all, shadow);
                canvas.Restore();
            }
            using (var ink = Swollen(Palette.Ink, FillSwell + WhiteRim + InkRim, unit))
                canvas.DrawPath(all, ink);
            using (var white = Swollen(Palette.Snow, FillSwell + WhiteRim, unit))
                canvas.DrawPath(all, white);
        }

        for (int i = 0; i < paths.Length; i++)
        {
            var p = paths[i];
            var b = p.Bounds;
            using (var fill = Style.VerticalGradient(new SKRect(b.Left, b.Top - 10, b.Right, b.Bottom + 10), Palette.IceMid, Palette.Glacier))
            {
                fill.Style = SKPaintStyle.StrokeAndFill;
                fill.StrokeWidth = 2 * FillSwell * unit;
                fill.StrokeJoin = SKStrokeJoin.Round;
                canvas.DrawPath(p, fill);
            }
            canvas.Save();
            canvas.ClipPath(p, antialias: true);
            // A gloss over the upper part, and a deeper shade along the bottom.
            using (var gloss = Style.VerticalGradient(new SKRect(b.Left, b.Top, b.Right, b.MidY), Style.WithAlpha(SKColors.White, 0.55f), Style.WithAlpha(SKColors.White, 0f)))
                canvas.DrawRect(new SKRect(b.Left - 20, b.Top - 20, b.Right + 20, b.MidY), gloss);
            using (var deep = Style.VerticalGradient(new SKRect(b.Left, b.Bottom - b.Height * 0.3f, b.Right, b.Bottom), Style.WithAlpha(Palette.Sea, 0f), Style.WithAlpha(Palette.Sea, 0.45f)))
                canvas.DrawRect(new SKRect(b.Left - 20, b.Bottom - b.Height * 0.3f, b.Right + 20, b.Bottom + 20), deep);
            if (letters[i].SnowCap) PaintSnowCap(canvas, b, i);
            canvas.Restore();
        }
        canvas.Restore();
        foreach (var p in paths) p.Dispose();
    }

    /// <summary>A fill that also strokes round its edge, so a path grows by <paramref name="radius"/> pixels of the picture.</summary>
    private static SKPaint Swollen(SKColor color, float radius, float unit)
    {
        var paint = Style.Fill(color);
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 2 * radius * unit;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Snow lying on the top of a letter, with a wavy lower edge.</summary>
    private static void PaintSnowCap(SKCanvas canvas, SKRect letter, int seed)
    {
        float depth = letter.Height * 0.24f;
        float top = letter.Top - 30;
        float edge = letter.Top + depth;
        var random = new Random(seed * 7 + 3);
        using var cap = Style.Path(b =>
        {
            b.MoveTo(letter.Left - 30, top);
            b.LineTo(letter.Right + 30, top);
            b.LineTo(letter.Right + 30, edge);
            int waves = 4;
            float step = (letter.Width + 60) / waves;
            for (int k = 0; k < waves; k++)
            {
                float x0 = letter.Right + 30 - k * step;
                float dip = depth * (0.35f + 0.5f * (float)random.NextDouble());
                b.QuadTo(x0 - step / 2, edge + dip, x0 - step, edge);
            }
            b.Close();
        });
        using var snow = Style.VerticalGradient(new SKRect(letter.Left, top, letter.Right, edge + depth), Palette.Snow, Palette.IceWhite);
        canvas.DrawPath(cap, snow);
        using var line = Style.Stroke(Style.WithAlpha(Palette.IceMid, 0.8f), 3f);
        canvas.DrawPath(cap, line);
    }
}

using System.Globalization;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The picture fonts of the board: the rock countdown, the score pop-ups' two fonts (high and low)
/// and the penguin-born banner's "Lv", in the atlas "Digits" (the counters' fonts are in "Displays"):
/// one sprite per character,
/// named "{font}_{character}" ("score_7", "score_comma", "pop_high_plus"). Every glyph of a font has
/// the same height with the baseline at the same place, so glyphs centred on one line line up.
/// </summary>
public static class PictureFontArt
{
    /// <summary>One picture font: its name, characters, letter size and colours.</summary>
    public sealed record PictureFont(string Name, string Characters, float Size, SKColor Top, SKColor Bottom, SKColor Outline, float Weight, float OutlineWidth);

    private const string Digits = "0123456789";

    public static readonly PictureFont Rough = new("rough", Digits, 54, SKColors.White, new SKColor(0xE6, 0xEE, 0xF6), new SKColor(0x4A, 0x56, 0x6A), 4f, 4.5f);
    public static readonly PictureFont PopHigh = new("pop_high", Digits + "+", 66, new SKColor(0xFF, 0xF0, 0x8A), Palette.Orange, new SKColor(0x9A, 0x3C, 0x12), 4.5f, 5f);
    public static readonly PictureFont PopLow = new("pop_low", Digits + "+", 52, SKColors.White, new SKColor(0xD8, 0xF0, 0xFF), Palette.Glacier, 4f, 4f);
    public static readonly PictureFont Level = new("lv", Digits + "Lv", 50, SKColors.White, new SKColor(0xFF, 0xEE, 0xE8), new SKColor(0xC8, 0x4A, 0x46), 4f, 4f);

    public static IReadOnlyList<PictureFont> All { get; } = new[] { Rough, PopHigh, PopLow, Level };

    /// <summary>The sprite of a character: the character itself for letters and digits, a word for signs.</summary>
    public static string SpriteName(PictureFont font, char c) => font.Name + "_" + c switch
    {
        ',' => "comma",
        '+' => "plus",
        '.' => "dot",
        _ => c.ToString(),
    };

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.DigitsAtlas);
        foreach (var font in All)
        {
            var f = font;
            float pad = f.Weight * 0.5f + f.OutlineWidth + 2f;
            int height = (int)MathF.Ceiling(f.Size * 1.0f + pad * 2f + 3f);
            float digitAdvance = Advance(f, '0');
            foreach (char c in font.Characters)
            {
                char ch = c;
                using var outline = ArtText.Outline(ch.ToString(), f.Size);
                var ink = outline.TightBounds;
                // Digits share one width so counters do not jiggle; signs and letters take their own.
                float body = char.IsDigit(ch) ? Math.Max(digitAdvance, ink.Width + f.Size * 0.06f) : ink.Width + f.Size * 0.08f;
                int width = (int)MathF.Ceiling(body + pad * 2f);
                float baseline = pad + f.Size * 0.86f;
                float left = pad + (body - ink.Width) / 2f - ink.Left;
                atlas.Add(SpriteName(f, ch), width, height, canvas =>
                {
                    using var glyph = ArtText.Outline(ch.ToString(), f.Size);
                    using var placed = new SKPath();
                    glyph.Transform(SKMatrix.CreateTranslation(left, baseline), placed);
                    ArtText.PaintBold(canvas, placed, f.Weight, f.Top, f.Bottom, f.Outline, f.OutlineWidth);
                });
            }
        }
    }

    private static float Advance(PictureFont font, char c)
    {
        using var outline = ArtText.Outline(c.ToString(CultureInfo.InvariantCulture), font.Size);
        return outline.TightBounds.Width + font.Size * 0.12f;
    }
}

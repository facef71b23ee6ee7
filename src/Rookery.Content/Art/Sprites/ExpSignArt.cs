using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The atlas "ExpSign": the little tag on a seed that shows its exp. A board in each species' colour
/// ("expsign_board_1" to "expsign_board_6") and the numbers 0 to 16 that sit on it ("expsign_number_12").
/// </summary>
public static class ExpSignArt
{
    public const int BoardWidth = 66, BoardHeight = 58;
    public const int NumberHeight = 40;

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(BoardArtNames.ExpSignAtlas);
        foreach (var species in PenguinKind.All)
        {
            var colour = species.Ground;
            atlas.Add(BoardArtNames.ExpSignBoard(species.Number), BoardWidth, BoardHeight, c => PaintBoard(c, colour));
        }
        for (int exp = 0; exp <= BoardArtNames.MaxExpSignNumber; exp++)
        {
            string text = exp.ToString(System.Globalization.CultureInfo.InvariantCulture);
            int width = text.Length == 1 ? 30 : 48;
            atlas.Add(BoardArtNames.ExpSignNumber(exp), width, NumberHeight, c => PaintNumber(c, text, width));
        }
    }

    private static void PaintBoard(SKCanvas canvas, SKColor colour)
    {
        // A round tag hung from a pin, its face a deeper shade of the ground so it stands out on it.
        var face = Style.Darken(colour, 0.12f);
        using (var string1 = Style.Stroke(Style.Darken(colour, 0.45f), 2.5f))
        {
            canvas.DrawLine(33, 8, 20, 18, string1);
            canvas.DrawLine(33, 8, 46, 18, string1);
        }
        var rect = new SKRect(5, 14, BoardWidth - 5, BoardHeight - 6);
        using var tag = Style.RoundRectPath(rect, 16);
        EffectShapes.DropShadow(canvas, tag, 0, 3, 4);
        using (var fill = Style.Fill(face))
            canvas.DrawPath(tag, fill);
        using (var rim = Style.Stroke(SKColors.White, 3.5f))
            canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 2, rect.Right - 2, rect.Bottom - 2), 14, 14, rim);
        Style.Oval(canvas, 33, 8, 4.5f, 4.5f, Palette.Gold);
        Style.Oval(canvas, 32, 7, 1.6f, 1.6f, SKColors.White);
    }

    private static void PaintNumber(SKCanvas canvas, string text, int width)
    {
        using var glyphs = ArtText.Centred(text, 30, width / 2f, NumberHeight / 2f);
        ArtText.PaintBold(canvas, glyphs, 3f, SKColors.White, SKColors.White, Palette.Ink, 3f);
    }
}

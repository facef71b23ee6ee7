using Rookery.Assets.Atlases;
using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The in-game offers' atlas: the ad penguin holding up a little sign with a gift on it and a hammer
/// (the break item it brings), and the chance popup's picture, the shuffle arrows over a video
/// screen. The game asks for these names.
/// </summary>
public static class OfferArt
{

    public const int PenguinWidth = 220;
    public const int PenguinHeight = 260;
    public const int PictureWidth = 300;
    public const int PictureHeight = 240;

    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(OfferSprites.AtlasName)
            .Add(OfferSprites.AdsPenguin, PenguinWidth, PenguinHeight, PaintAdsPenguin)
            .Add(OfferSprites.ChancePicture, PictureWidth, PictureHeight, PaintChancePicture);
    }

    private static void PaintAdsPenguin(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, 100f, 250f, 76f, 10f, 6f);
        MenuFigures.Penguin(canvas, 100f, 254f, 170f, PenguinKinds.Adeliae);

        // The sign on its pole, held up beside the head.
        using (var pole = Style.Stroke(Style.Darken(Palette.Orange, 0.35f), 8f))
            canvas.DrawLine(176f, 178f, 176f, 84f, pole);
        var board = new SKRect(128f, 10f, 214f, 88f);
        using (var plate = Style.RoundRectPath(board, 14f))
        {
            Style.SoftShadow(canvas, plate, 0f, 3f, 5f);
            using var face = Style.VerticalGradient(board, Palette.Snow, Palette.SnowShade);
            canvas.DrawPath(plate, face);
            using var rim = Style.Stroke(Palette.Coral, 5f);
            canvas.DrawPath(plate, rim);
        }
        PaintGift(canvas, 171f, 52f, 24f);

        // The hammer under the other flipper.
        MenuFigures.Hammer(canvas, 30f, 196f, 0.55f);
        MenuFigures.Sparkle(canvas, 118f, 22f, 10f, Palette.Gold);
    }

    private static void PaintGift(SKCanvas canvas, float cx, float cy, float half)
    {
        var box = new SKRect(cx - half, cy - half * 0.55f, cx + half, cy + half);
        Style.RoundRect(canvas, box, 4f, Palette.Coral);
        var lid = new SKRect(cx - half - 4f, cy - half * 0.85f, cx + half + 4f, cy - half * 0.45f);
        Style.RoundRect(canvas, lid, 4f, Style.Lighten(Palette.Coral, 0.15f));
        using var ribbon = Style.Fill(Palette.Gold);
        canvas.DrawRect(cx - 4f, lid.Top, 8f, box.Bottom - lid.Top, ribbon);
        Style.Oval(canvas, cx - 9f, lid.Top - 5f, 9f, 6f, Palette.Gold);
        Style.Oval(canvas, cx + 9f, lid.Top - 5f, 9f, 6f, Palette.Gold);
    }

    private static void PaintChancePicture(SKCanvas canvas)
    {
        // A video screen on a stand, with the play mark, and the shuffle arrows on its corner.
        var screen = new SKRect(30f, 20f, 250f, 170f);
        using (var frame = Style.RoundRectPath(screen, 20f))
        {
            Style.SoftShadow(canvas, frame, 0f, 5f, 8f);
            using var body = Style.VerticalGradient(screen, Palette.InkShine, Palette.Ink);
            canvas.DrawPath(frame, body);
        }
        var glass = new SKRect(44f, 34f, 236f, 156f);
        using (var inner = Style.RoundRectPath(glass, 12f))
        using (var sky = Style.VerticalGradient(glass, Palette.SkyTop, Palette.IceMid))
            canvas.DrawPath(inner, sky);
        using (var play = Style.Path(b =>
               {
                   b.MoveTo(122f, 66f);
                   b.LineTo(166f, 95f);
                   b.LineTo(122f, 124f);
                   b.Close();
               }))
        using (var fill = Style.Fill(Palette.Snow))
            canvas.DrawPath(play, fill);
        using (var stand = Style.Stroke(Palette.InkSoft, 10f))
        {
            canvas.DrawLine(140f, 170f, 140f, 200f, stand);
            canvas.DrawLine(100f, 204f, 180f, 204f, stand);
        }

        Style.Oval(canvas, 240f, 176f, 50f, 50f, Palette.Orange);
        MenuFigures.Shuffle(canvas, 240f, 176f, 32f);
        MenuFigures.Star(canvas, 36f, 200f, 14f, Palette.Butter);
        MenuFigures.Sparkle(canvas, 268f, 36f, 14f, Palette.Gold);
    }
}

using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The shared screen layers: the fader's solid pixels, the loading display's plate and penguin, the
/// touch blocker's card, the busy spinner and a warm button plate for the plain screens.
/// </summary>
public static class CommonArt
{

    public const string LoadingPenguin = "loading_penguin";

    public const int PlateSize = 96;
    public const float PlateBorder = 44f;
    public const int CardSize = 160;
    public const float CardBorder = 64f;
    public const int ButtonSize = 160;
    public const float ButtonBorder = 60f;
    public const int SpinnerSize = 128;
    public const int SpinnerDots = SceneArt.SpinnerDots;

    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(SceneArt.CommonAtlas)
            .Add(SceneArt.FaderBlack, 8, 8, c => c.Clear(SKColors.Black))
            .Add(SceneArt.FaderWhite, 8, 8, c => c.Clear(SKColors.White))
            .Add(SceneArt.LoadingPlate, PlateSize, PlateSize, PaintLoadingPlate, Even(PlateBorder))
            .Add(LoadingPenguin, 200, 220, SmokeArt.PaintPenguin)
            .Add(SceneArt.BlockerCard, CardSize, CardSize, PaintCard, Even(CardBorder))
            .Add(SceneArt.Spinner, SpinnerSize, SpinnerSize, PaintSpinner)
            .Add(SceneArt.ButtonPlate, ButtonSize, ButtonSize, c => PaintButton(c, pressed: false), Even(ButtonBorder))
            .Add(SceneArt.ButtonPlatePressed, ButtonSize, ButtonSize, c => PaintButton(c, pressed: true), Even(ButtonBorder));
    }

    private static Border Even(float b) => new(b, b, b, b);

    /// <summary>A soft navy pill that keeps white text legible over black, white or the scenes.</summary>
    private static void PaintLoadingPlate(SKCanvas canvas)
    {
        var rect = new SKRect(6, 6, PlateSize - 6, PlateSize - 6);
        using var shape = Style.RoundRectPath(rect, 38);
        Style.SoftShadow(canvas, shape, 0, 3, 6, Style.WithAlpha(Palette.Ink, 0.35f));
        using (var fill = Style.VerticalGradient(rect, Style.WithAlpha(Palette.InkShine, 0.82f), Style.WithAlpha(Palette.Ink, 0.86f)))
            canvas.DrawPath(shape, fill);
        var rim = rect;
        rim.Inflate(-1.5f, -1.5f);
        using var rimPaint = Style.Stroke(Style.WithAlpha(Palette.IceBlue, 0.45f), 2f);
        canvas.DrawRoundRect(rim, 36.5f, 36.5f, rimPaint);
    }

    /// <summary>A snow-white card with a pale ice rim and a soft navy shadow.</summary>
    private static void PaintCard(SKCanvas canvas)
    {
        var rect = new SKRect(12, 8, CardSize - 12, CardSize - 16);
        using var shape = Style.RoundRectPath(rect, 44);
        Style.SoftShadow(canvas, shape, 0, 6, 12);
        using (var fill = Style.VerticalGradient(rect, Palette.Snow, Palette.IcePale))
            canvas.DrawPath(shape, fill);
        var rim = rect;
        rim.Inflate(-3f, -3f);
        using var rimPaint = Style.Stroke(Palette.IceBlue, 4f);
        canvas.DrawRoundRect(rim, 41, 41, rimPaint);
    }

    /// <summary>Eight snowball dots round a ring, fading behind the leading one (at the top).</summary>
    private static void PaintSpinner(SKCanvas canvas)
    {
        float c = SpinnerSize / 2f, ring = SpinnerSize * 0.34f, dot = SpinnerSize * 0.085f;
        for (int i = 0; i < SpinnerDots; i++)
        {
            // The lead dot is at the top; the tail trails anticlockwise so a clockwise turn reads as motion.
            double angle = -Math.PI / 2 - i * 2 * Math.PI / SpinnerDots;
            float x = c + ring * (float)Math.Cos(angle), y = c + ring * (float)Math.Sin(angle);
            float fade = 1f - i / (float)SpinnerDots;
            float r = dot * (0.7f + 0.3f * fade);
            Style.Oval(canvas, x, y + 1.5f, r, r, Style.WithAlpha(Palette.Ink, 0.25f * fade));
            Style.Oval(canvas, x, y, r, r, Style.WithAlpha(Style.Mix(Palette.IceDeep, Palette.Snow, 1f - fade), 0.25f + 0.75f * fade));
        }
    }

    private static void PaintButton(SKCanvas canvas, bool pressed) =>
        Style.Plate(canvas, new SKRect(10, 8, ButtonSize - 10, ButtonSize - 14), 48f, Palette.Orange, pressed, lip: 12f);
}

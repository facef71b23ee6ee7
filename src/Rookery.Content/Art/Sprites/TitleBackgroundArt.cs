using Rookery.Assets.Atlases;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The title's backdrop: a pale morning sky with a low sun, far ice peaks, and snowy hills rolling
/// towards the viewer (the clouds drift over it on their own). Painted at half the design size; the screen shows it doubled.
/// </summary>
public static class TitleBackgroundArt
{
    public const int Width = 540;
    public const int Height = 960;

    public static void Register(ArtRegistry registry) =>
        registry.Atlas(SceneArt.TitleAtlas).Add(SceneArt.TitleBackground, Width, Height, Paint);

    public static void Paint(SKCanvas canvas)
    {
        var full = new SKRect(0, 0, Width, Height);
        using (var sky = Style.VerticalGradient(new SKRect(0, 0, Width, 620), Palette.SkyTop, Palette.SkyBottom))
            canvas.DrawRect(full, sky);

        // A low sun, half hidden behind the right-hand peak.
        using (var sun = Style.RadialGradient(new SKPoint(455, 395), 170, Style.WithAlpha(Palette.Butter, 0.5f), Style.WithAlpha(Palette.SkyBottom, 0f)))
            canvas.DrawCircle(455, 395, 170, sun);
        Style.Oval(canvas, 455, 395, 40, 40, Style.WithAlpha(Palette.Snow, 0.92f));

        SceneryArt.IcePeaks(canvas, 660, Height);

        // Hills from the back to the front, each a little whiter and with a shadow on the one behind it.
        SceneryArt.Hill(canvas, 600, [(0, 640), (120, 590), (260, 625), (400, 575), (540, 615)], Palette.SnowShade, Palette.SnowShadow, Height);
        SceneryArt.Hill(canvas, 690, [(0, 700), (160, 660), (330, 705), (460, 670), (540, 690)], Style.Mix(Palette.SnowShade, Palette.Snow, 0.5f), Palette.SnowShade, Height);
        SceneryArt.Hill(canvas, 790, [(0, 800), (140, 760), (300, 790), (450, 750), (540, 770)], Palette.Snow, Palette.SnowShade, Height);

        SceneryArt.Sparkles(canvas, new SKRect(0, 620, Width, Height), 26, seed: 7);
    }
}

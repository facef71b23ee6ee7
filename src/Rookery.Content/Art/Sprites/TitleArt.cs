using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The title's own pictures. The "Title" atlas holds the two logos (one per language), the drifting
/// clouds, a snowflake and the buttons with their icons; the "TitleCast" atlas holds the pieces the
/// title's animated cast is rigged from: four hatching chicks and their shells, and two kinds of sea
/// bird (registered with the rigs). Everything is painted at one pixel per UI unit.
/// </summary>
public static partial class TitleArt
{
    public const string CastAtlasName = "TitleCast";

    public const int StartButtonWidth = 300;
    public const int StartButtonHeight = 200;
    public static readonly Border StartButtonBorder = new(110, 70, 110, 70);
    public const int RoundButtonSize = 168;
    public const int IconSize = 100;
    public const int SkipPlateSize = 96;
    public static readonly Border SkipPlateBorder = new(44, 44, 44, 44);

    public static void Register(ArtRegistry registry)
    {
        registry.Atlas(TitleSceneArt.Atlas)
            .Add(TitleSceneArt.LogoJapanese, TitleSceneArt.LogoJapaneseWidth, TitleSceneArt.LogoHeight, c => PaintLogo(c, TitleSceneArt.LogoJapaneseWidth, JapaneseLetters))
            .Add(TitleSceneArt.LogoEnglish, TitleSceneArt.LogoEnglishWidth, TitleSceneArt.LogoHeight, c => PaintLogo(c, TitleSceneArt.LogoEnglishWidth, EnglishLetters))
            .Add(TitleSceneArt.CloudLarge, TitleSceneArt.CloudLargeWidth, TitleSceneArt.CloudLargeHeight, c => PaintCloud(c, TitleSceneArt.CloudLargeWidth, TitleSceneArt.CloudLargeHeight, 0))
            .Add(TitleSceneArt.CloudMedium, TitleSceneArt.CloudMediumWidth, TitleSceneArt.CloudMediumHeight, c => PaintCloud(c, TitleSceneArt.CloudMediumWidth, TitleSceneArt.CloudMediumHeight, 1))
            .Add(TitleSceneArt.CloudSmall, TitleSceneArt.CloudSmallWidth, TitleSceneArt.CloudSmallHeight, c => PaintCloud(c, TitleSceneArt.CloudSmallWidth, TitleSceneArt.CloudSmallHeight, 2))
            .Add(TitleSceneArt.Snowflake, 32, 32, PaintSnowflake)
            .Add(TitleSceneArt.StartButton, StartButtonWidth, StartButtonHeight, c => PaintStartButton(c, pressed: false), StartButtonBorder)
            .Add(TitleSceneArt.StartButtonPressed, StartButtonWidth, StartButtonHeight, c => PaintStartButton(c, pressed: true), StartButtonBorder)
            .Add(TitleSceneArt.RoundButton, RoundButtonSize, RoundButtonSize, c => PaintRoundButton(c, pressed: false))
            .Add(TitleSceneArt.RoundButtonPressed, RoundButtonSize, RoundButtonSize, c => PaintRoundButton(c, pressed: true))
            .Add(TitleSceneArt.IconBook, IconSize, IconSize, PaintBookIcon)
            .Add(TitleSceneArt.IconRanking, IconSize, IconSize, PaintRankingIcon)
            .Add(TitleSceneArt.IconShare, IconSize, IconSize, PaintShareIcon)
            .Add(TitleSceneArt.IconSettings, IconSize, IconSize, PaintSettingsIcon)
            .Add(TitleSceneArt.IconHome, IconSize, IconSize, PaintHomeIcon)
            .Add(TitleSceneArt.SkipPlate, SkipPlateSize, SkipPlateSize, PaintSkipPlate, SkipPlateBorder);
    }

    // ---- clouds and snow ----------------------------------------------------------------------------

    /// <summary>A puffy cloud inside its box: overlapping puffs (radii in box heights) over a flat base, a pale blue underside.</summary>
    private static void PaintCloud(SKCanvas canvas, int width, int height, int variant)
    {
        float w = width, h = height;
        (float X, float Y, float R)[] puffs = variant switch
        {
            0 => [(0.22f, 0.6f, 0.3f), (0.42f, 0.46f, 0.42f), (0.63f, 0.5f, 0.36f), (0.82f, 0.64f, 0.24f)],
            1 => [(0.25f, 0.6f, 0.32f), (0.5f, 0.46f, 0.43f), (0.75f, 0.6f, 0.32f)],
            _ => [(0.3f, 0.6f, 0.33f), (0.58f, 0.46f, 0.43f), (0.8f, 0.66f, 0.26f)],
        };
        float baseTop = h * 0.58f, baseBottom = h * 0.84f;
        using var shape = Style.Path(b =>
        {
            foreach (var (x, y, r) in puffs) b.AddCircle(x * w, y * h, r * h);
            b.AddRoundRect(new SKRect(w * 0.08f, baseTop, w * 0.92f, baseBottom), (baseBottom - baseTop) / 2, (baseBottom - baseTop) / 2);
        });
        Style.SoftShadow(canvas, shape, 0, h * 0.04f, h * 0.08f, Style.WithAlpha(Palette.Glacier, 0.16f));
        using (var fill = Style.VerticalGradient(shape.Bounds, Palette.Snow, Style.Mix(Palette.Snow, Palette.IceBlue, 0.55f)))
            canvas.DrawPath(shape, fill);
        // Sunlit tops on the puffs.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var light = Style.Fill(Style.WithAlpha(SKColors.White, 0.7f)))
        {
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.04f);
            foreach (var (x, y, r) in puffs) canvas.DrawCircle(x * w - r * h * 0.25f, y * h - r * h * 0.3f, r * h * 0.55f, light);
        }
        canvas.Restore();
    }

    private static void PaintSnowflake(SKCanvas canvas)
    {
        using (var glow = Style.RadialGradient(new SKPoint(16, 16), 16, Style.WithAlpha(SKColors.White, 0.9f), Style.WithAlpha(SKColors.White, 0f)))
            canvas.DrawCircle(16, 16, 16, glow);
        Style.Oval(canvas, 16, 16, 7, 7, SKColors.White);
    }

    /// <summary>A soft navy pill behind the "tap to skip" words.</summary>
    private static void PaintSkipPlate(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, SkipPlateSize - 4, SkipPlateSize - 4);
        using (var fill = Style.Fill(Style.WithAlpha(Palette.Ink, 0.42f)))
            canvas.DrawRoundRect(rect, 40, 40, fill);
    }
}

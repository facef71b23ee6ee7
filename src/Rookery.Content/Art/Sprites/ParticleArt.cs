using Rookery.Assets.Atlases;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The particle pictures: a spark streak, a star and a glow dot painted white so a particle's colour
/// tints them; paper confetti pieces in pastel colours (a rectangle, a square and a strip of each,
/// with a soft fold so a turning piece catches the light); a snowflake and a soft snow dot.
/// </summary>
public static class ParticleArt
{


    private static readonly (string Name, SKColor Color)[] PaperColors =
    [
        ("pink", new SKColor(0xFF, 0xB3, 0xC7)),
        ("mint", new SKColor(0xA8, 0xE8, 0xCF)),
        ("sky", new SKColor(0xA9, 0xD8, 0xF7)),
        ("lemon", new SKColor(0xFF, 0xE5, 0x8A)),
        ("lilac", new SKColor(0xD2, 0xC1, 0xF5)),
        ("peach", new SKColor(0xFF, 0xCB, 0xA4)),
    ];

    private static readonly (string Name, int Width, int Height, float Corner)[] PaperShapes =
    [
        ("rect", 26, 38, 4f),
        ("square", 30, 30, 4f),
        ("strip", 14, 46, 3f),
    ];

    /// <summary>Every paper piece, colour by colour: "paper_{shape}_{colour}".</summary>
    public static IReadOnlyList<string> PaperPieces { get; } =
        PaperColors.SelectMany(c => PaperShapes.Select(s => PaperName(s.Name, c.Name))).ToArray();

    public static string PaperName(string shape, string colour) => $"paper_{shape}_{colour}";

    public static void Register(ArtRegistry registry)
    {
        var atlas = registry.Atlas(ParticleEffectArt.Atlas)
            .Add(ParticleEffectArt.Spark, 28, 78, PaintSpark)
            .Add(ParticleEffectArt.Star, 56, 56, PaintStar)
            .Add(ParticleEffectArt.GlowDot, 40, 40, PaintGlowDot)
            .Add(ParticleEffectArt.Snowflake, 64, 64, PaintSnowflake)
            .Add(ParticleEffectArt.SnowDot, 24, 24, PaintSnowDot);
        foreach (var (colourName, colour) in PaperColors)
            foreach (var (shapeName, w, h, corner) in PaperShapes)
                atlas.Add(PaperName(shapeName, colourName), w, h, c => PaintPaper(c, w, h, corner, colour));
    }

    /// <summary>
    /// A bright tapered streak pointing up (the way a turned particle flies) in a soft grey halo: tinted,
    /// the halo turns a deeper shade of the spark's colour, so it still reads on snow-white ground.
    /// </summary>
    private static void PaintSpark(SKCanvas canvas)
    {
        const float cx = 14f;
        using (var glow = Style.Fill(Style.WithAlpha(new SKColor(0xA8, 0xA8, 0xA8), 0.75f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.2f);
            using var halo = Streak(cx, 5, 72, 8.5f);
            canvas.DrawPath(halo, glow);
        }
        using var core = Streak(cx, 8, 66, 5.5f);
        using var fill = Style.VerticalGradient(core.Bounds, SKColors.White, Style.WithAlpha(SKColors.White, 0.6f));
        canvas.DrawPath(core, fill);
        Style.Oval(canvas, cx, 15, 3.2f, 4.5f, SKColors.White);
    }

    /// <summary>A streak from a round head at <paramref name="top"/> thinning to a point at <paramref name="bottom"/>.</summary>
    private static SKPath Streak(float cx, float top, float bottom, float half) => Style.Path(b =>
    {
        float headY = top + half;
        b.MoveTo(cx, top);
        b.CubicTo(cx + half * 1.1f, top, cx + half, headY + half, cx + half * 0.55f, headY + (bottom - headY) * 0.45f);
        b.QuadTo(cx + half * 0.2f, bottom - 6, cx, bottom);
        b.QuadTo(cx - half * 0.2f, bottom - 6, cx - half * 0.55f, headY + (bottom - headY) * 0.45f);
        b.CubicTo(cx - half, headY + half, cx - half * 1.1f, top, cx, top);
        b.Close();
    });

    /// <summary>A plump five-pointed star with rounded tips and a soft halo.</summary>
    private static void PaintStar(SKCanvas canvas)
    {
        using var star = StarPath(28, 29, 20f, 9.5f);
        using (var glow = Style.Fill(Style.WithAlpha(SKColors.White, 0.5f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
            canvas.DrawPath(star, glow);
        }
        using (var fill = Style.RadialGradient(new SKPoint(26, 25), 22, SKColors.White, new SKColor(0xF2, 0xF2, 0xF2)))
            canvas.DrawPath(star, fill);
        using var rim = Style.Stroke(Style.WithAlpha(SKColors.White, 0.9f), 2.5f);
        canvas.DrawPath(star, rim);
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner) => Style.Path(b =>
    {
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (i * 36f - 90f) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) b.MoveTo(p);
            else b.LineTo(p);
        }
        b.Close();
    });

    /// <summary>A round glow: a bright centre fading smoothly to nothing at the edge.</summary>
    private static void PaintGlowDot(SKCanvas canvas)
    {
        using var paint = Style.Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(20, 20), 19,
            [SKColors.White, Style.WithAlpha(SKColors.White, 0.85f), Style.WithAlpha(SKColors.White, 0.3f), Style.WithAlpha(SKColors.White, 0f)],
            [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(20, 20, 19.5f, paint);
    }

    /// <summary>
    /// A piece of paper: the face colour, a fold across it that shades one half a touch darker, and a
    /// deeper rim of its own colour so it reads on snow-white ground. No shadow: the pieces are small
    /// and a blur round them would only speckle when drawn at half size.
    /// </summary>
    private static void PaintPaper(SKCanvas canvas, int w, int h, float corner, SKColor colour)
    {
        var rect = new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f);
        using var shape = Style.RoundRectPath(rect, corner);
        using (var face = Style.VerticalGradient(rect, Style.Lighten(colour, 0.25f), colour))
            canvas.DrawPath(shape, face);

        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var fold = Style.Path(b =>
        {
            b.MoveTo(rect.Left, rect.Top + rect.Height * 0.58f);
            b.LineTo(rect.Right, rect.Top + rect.Height * 0.34f);
            b.LineTo(rect.Right, rect.Bottom);
            b.LineTo(rect.Left, rect.Bottom);
            b.Close();
        }))
        using (var shade = Style.Fill(Style.WithAlpha(Style.Darken(colour, 0.3f), 0.2f)))
            canvas.DrawPath(fold, shade);
        canvas.Restore();

        var rim = rect;
        rim.Inflate(-1f, -1f);
        using var edge = Style.Stroke(Style.Darken(colour, 0.16f), 2f);
        canvas.DrawRoundRect(rim, corner - 1f, corner - 1f, edge);
    }

    /// <summary>A six-armed snow crystal with side branches, white over a pale ice-blue glow.</summary>
    private static void PaintSnowflake(SKCanvas canvas)
    {
        const float c = 32f;
        using (var glow = Style.Fill(Style.WithAlpha(Palette.IceMid, 0.35f)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawCircle(c, c, 18, glow);
        }
        using var shadow = Style.Stroke(Style.WithAlpha(Palette.Glacier, 0.45f), 5.5f);
        using var arm = Style.Stroke(SKColors.White, 3.4f);
        foreach (var paint in new[] { shadow, arm })
        {
            for (int i = 0; i < 6; i++)
            {
                canvas.Save();
                canvas.RotateDegrees(i * 60f, c, c);
                canvas.DrawLine(c, c, c, c - 25, paint);
                canvas.DrawLine(c, c - 14, c - 7, c - 20, paint);
                canvas.DrawLine(c, c - 14, c + 7, c - 20, paint);
                canvas.DrawLine(c, c - 21, c - 4, c - 25, paint);
                canvas.DrawLine(c, c - 21, c + 4, c - 25, paint);
                canvas.Restore();
            }
        }
        Style.Oval(canvas, c, c, 5, 5, SKColors.White);
    }

    /// <summary>A soft round snow dot for the far, small flakes.</summary>
    private static void PaintSnowDot(SKCanvas canvas)
    {
        using var paint = Style.Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(12, 12), 11,
            [SKColors.White, SKColors.White, Style.WithAlpha(SKColors.White, 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(12, 12, 11.5f, paint);
    }
}

using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>
/// A full-screen blur of a camera's picture: the picture is reduced (Off, Half or Quarter size), then
/// blurred across and down <see cref="_iteration"/> times by the three passes of its shader, and
/// stretched back over the destination. Nothing in the game renders through it.
/// </summary>
public sealed class FilterTest : Component
{
    public enum DownSampleMode
    {
        Off = 0,
        Half = 1,
        Quarter = 2,
    }

    public BlurShader? _shader = new();
    public DownSampleMode _downSampleMode = DownSampleMode.Quarter;

    /// <summary>0..10.</summary>
    public int _iteration = 4;

    private BlurShader? _material;

    /// <summary>The blurred picture at the source's size; the source itself when there is no shader.</summary>
    public ScreenImage OnRenderImage(ScreenImage source)
    {
        _material ??= _shader;
        if (_material == null) return source;
        int divisor = _downSampleMode switch { DownSampleMode.Half => 2, DownSampleMode.Quarter => 4, _ => 1 };
        int w = Math.Max(1, source.Width / divisor), h = Math.Max(1, source.Height / divisor);
        var first = _downSampleMode == DownSampleMode.Quarter ? _material.Pass(0, source, w, h) : BlurShader.Copy(source, w, h);
        for (int i = 0; i < _iteration; i++)
        {
            var second = _material.Pass(1, first, w, h);
            first = _material.Pass(2, second, w, h);
        }
        return BlurShader.Copy(first, source.Width, source.Height);
    }
}

/// <summary>The blur's three passes on RGB pictures: 0 reduces by box averaging, 1 blurs across, 2 blurs down (5 taps).</summary>
public sealed class BlurShader
{
    private static readonly float[] s_taps = [0.0625f, 0.25f, 0.375f, 0.25f, 0.0625f];

    public ScreenImage Pass(int pass, ScreenImage src, int width, int height) => pass switch
    {
        0 => Reduce(src, width, height),
        1 => Blur(src, 1, 0),
        _ => Blur(src, 0, 1),
    };

    /// <summary>A plain stretch (nearest pixel) to another size.</summary>
    public static ScreenImage Copy(ScreenImage src, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Min(src.Width - 1, x * src.Width / width), sy = Math.Min(src.Height - 1, y * src.Height / height);
                Buffer.BlockCopy(src.Rgb, (sy * src.Width + sx) * 3, rgb, (y * width + x) * 3, 3);
            }
        return new ScreenImage(width, height, rgb);
    }

    private static ScreenImage Reduce(ScreenImage src, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        int bx = Math.Max(1, src.Width / width), by = Math.Max(1, src.Height / height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < 3; c++)
                {
                    int sum = 0, n = 0;
                    for (int j = 0; j < by; j++)
                        for (int i = 0; i < bx; i++)
                        {
                            int sx = Math.Min(src.Width - 1, x * bx + i), sy = Math.Min(src.Height - 1, y * by + j);
                            sum += src.Rgb[(sy * src.Width + sx) * 3 + c];
                            n++;
                        }
                    rgb[(y * width + x) * 3 + c] = (byte)((sum + n / 2) / n);
                }
        return new ScreenImage(width, height, rgb);
    }

    private static ScreenImage Blur(ScreenImage src, int dx, int dy)
    {
        var rgb = new byte[src.Rgb.Length];
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
                for (int c = 0; c < 3; c++)
                {
                    float sum = 0f;
                    for (int t = 0; t < s_taps.Length; t++)
                    {
                        int sx = Math.Clamp(x + (t - 2) * dx, 0, src.Width - 1), sy = Math.Clamp(y + (t - 2) * dy, 0, src.Height - 1);
                        sum += s_taps[t] * src.Rgb[(sy * src.Width + sx) * 3 + c];
                    }
                    rgb[(y * src.Width + x) * 3 + c] = (byte)Math.Clamp(MathF.Round(sum), 0, 255);
                }
        return new ScreenImage(src.Width, src.Height, rgb);
    }
}

/*
 * Converts between RGB and HSV with hue counted in whole turns, so a caller can shift the hue and
 * convert back. Alpha is not carried through.
 */
using Rookery.Engine;

namespace Rookery.Game.Effects.Particles;

/// <summary>Hue, saturation and value (each 0..1) to and from red, green and blue.</summary>
internal static class HsvColor
{
    public static (float H, float S, float V) FromRgb(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        float h = 0f;
        // Greys have no spread to divide by and keep hue 0.
        if (d > 0f)
        {
            if (max == c.R) h = (c.G - c.B) / d;
            else if (max == c.G) h = 2f + (c.B - c.R) / d;
            else h = 4f + (c.R - c.G) / d;
            h /= 6f;
            // Red with some blue comes out negative: (1, 0, 0.5) gives -0.083, wrapped to 0.917.
            if (h < 0f) h += 1f;
        }
        return (h, max > 0f ? d / max : 0f, max);
    }

    public static Color ToRgb(float h, float s, float v)
    {
        // Wraps a shifted hue into one turn: 1.05 becomes 0.05.
        h -= MathF.Floor(h);
        float x = h * 6f;
        int sector = (int)x % 6;
        float f = x - MathF.Floor(x);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

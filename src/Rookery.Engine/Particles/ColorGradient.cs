namespace Rookery.Engine.Particles;

public readonly record struct GradientColorKey(float Time, Color Color);

public readonly record struct GradientAlphaKey(float Time, float Alpha);

/// <summary>
/// Colour along 0..1: colour keys and alpha keys blended linearly, each held flat before its first
/// and after its last key. No colour keys give white; no alpha keys give opaque.
/// </summary>
public sealed class ColorGradient
{
    private readonly GradientColorKey[] _colors;
    private readonly GradientAlphaKey[] _alphas;

    public ColorGradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        _colors = colorKeys.OrderBy(k => k.Time).ToArray();
        _alphas = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<GradientColorKey> ColorKeys => _colors;
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphas;

    /// <summary>One colour everywhere.</summary>
    public static ColorGradient Constant(Color color) => new([new(0f, color)], [new(0f, color.A)]);

    /// <summary>From one colour at 0 to another at 1, alpha included.</summary>
    public static ColorGradient Between(Color from, Color to) =>
        new([new(0f, from), new(1f, to)], [new(0f, from.A), new(1f, to.A)]);

    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        if (_colors.Length == 0) return Color.White;
        if (t <= _colors[0].Time) return _colors[0].Color;
        for (int i = 1; i < _colors.Length; i++)
        {
            var b = _colors[i];
            if (t > b.Time) continue;
            var a = _colors[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
        }
        return _colors[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        if (_alphas.Length == 0) return 1f;
        if (t <= _alphas[0].Time) return _alphas[0].Alpha;
        for (int i = 1; i < _alphas.Length; i++)
        {
            var b = _alphas[i];
            if (t > b.Time) continue;
            var a = _alphas[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Alpha : a.Alpha + (b.Alpha - a.Alpha) * (t - a.Time) / span;
        }
        return _alphas[^1].Alpha;
    }
}

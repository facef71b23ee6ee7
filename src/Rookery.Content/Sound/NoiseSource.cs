namespace Rookery.Content.Sound;

/// <summary>Deterministic white noise (xorshift), so every render of a recipe gives the same samples.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [−1, 1).</summary>
    public double Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x / 2147483648.0 - 1.0;
    }

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit() => (Next() + 1) * 0.5;
}

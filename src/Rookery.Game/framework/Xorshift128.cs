namespace Rookery.Game.Framework;

/// <summary>
/// The board's own pseudo-random generator, so a board can be replayed from a seed. Four signed
/// 32-bit words of state; every output is non-negative.
/// </summary>
public sealed class Xorshift128
{
    // Declaration order w, x, y, z: the seed lands in w, the other three start from fixed values.
    private int w;
    private int x;
    private int y;
    private int z;

    /// <summary>Seeded from the local clock's ticks (their low 32 bits).</summary>
    public Xorshift128() : this(DateTime.Now.Ticks)
    {
    }

    public Xorshift128(int seed)
    {
        w = seed;
        x = 123456789;
        y = 862240125;
        z = 163264812;
    }

    /// <summary>Only the low 32 bits of the seed are used.</summary>
    public Xorshift128(long seed) : this(unchecked((int)seed))
    {
    }

    /// <summary>One step; the new w, 0 to 2³¹ − 1.</summary>
    public int Next()
    {
        int t = x ^ (x << 11);
        t ^= t >> 8;
        x = y;
        y = z;
        z = w;
        w = t ^ w ^ (w >> 19);
        return w;
    }

    /// <summary>One step; (w >> 1) mod <paramref name="maxValue"/>, in [0, maxValue).</summary>
    public int Next(int maxValue)
    {
        if (maxValue <= 0)
            throw new ArgumentOutOfRangeException(nameof(maxValue), maxValue, "The upper bound must be positive.");
        return (Next() >> 1) % maxValue;
    }

    /// <summary>One step; <paramref name="minValue"/> + ((w >> 1) mod (maxValue − minValue)).</summary>
    public int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue)
            throw new ArgumentOutOfRangeException(nameof(maxValue), maxValue, $"The upper bound must be above the lower bound {minValue}.");
        return minValue + (Next() >> 1) % (maxValue - minValue);
    }
}

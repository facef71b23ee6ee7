using System.Numerics;

namespace Rookery.Game.Screens.Title;

/// <summary>The uniform choices the decorations make, over a generator tests can replace.</summary>
internal static class TitleRandom
{
    /// <summary>A value between <paramref name="range"/>.X and <paramref name="range"/>.Y.</summary>
    public static float Range(this Random random, Vector2 range) => random.Range(range.X, range.Y);

    public static float Range(this Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>An index from 0 to <paramref name="count"/> − 1, each equally likely.</summary>
    public static int Index(this Random random, int count) => random.Next(count);
}

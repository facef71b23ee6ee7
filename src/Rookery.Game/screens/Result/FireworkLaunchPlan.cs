using System.Numerics;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// When and where one side of the result fireworks goes off: a first launch after a wait drawn from
/// <see cref="FirstWait"/>, a fixed pause after it, then launches with pauses drawn from
/// <see cref="LaterWait"/>, each at a point drawn from the two ranges. Ranges include both ends.
/// </summary>
public readonly record struct FireworkLaunchPlan(Vector2 FirstWait, float AfterFirstWait, Vector2 LaterWait, Vector2 XRange, Vector2 YRange)
{
    public const float MinX = -440f;
    public const float MaxX = 440f;
    public const float MinY = -200f;
    public const float MaxY = 860f;

    public static readonly FireworkLaunchPlan Left = new(Vector2.Zero, 0.5f, new Vector2(0.6f, 0.9f), new Vector2(MinX, 0f), new Vector2(MinY, MaxY));

    public static readonly FireworkLaunchPlan Right = new(new Vector2(0.3f, 0.5f), 0.5f, new Vector2(0.7f, 1.1f), new Vector2(0f, MaxX), new Vector2(MinY, MaxY));

    /// <summary>A value drawn uniformly from [<paramref name="range"/>.X, <paramref name="range"/>.Y].</summary>
    public static float Draw(Random random, Vector2 range) => range.X + (range.Y - range.X) * (float)random.NextDouble();

    public Vector3 DrawPoint(Random random) => new(Draw(random, XRange), Draw(random, YRange), 0f);

    /// <summary>The most launches this side can make within <paramref name="seconds"/>.</summary>
    public int MostLaunchesWithin(float seconds) => (int)MathF.Floor(seconds / MathF.Min(AfterFirstWait, LaterWait.X)) + 1;
}

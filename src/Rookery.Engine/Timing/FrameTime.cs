namespace Rookery.Engine.Timing;

/// <summary>This frame's time, the same for every reader in the frame.</summary>
public sealed class FrameTime
{
    /// <summary>The longest game-time step of one frame; a long stall never jumps the game ahead further.</summary>
    public const float MaxDelta = 0.1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public double RealTimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time of fixed steps, for the fixed-step pass.</summary>
    public float FixedTime { get; internal set; }

    internal void Advance(double realDelta, double realNow)
    {
        float unscaled = (float)Math.Min(realDelta, MaxDelta);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * TimeScale;
        Time += DeltaTime;
        UnscaledTime += unscaled;
        RealTimeSinceStartup = realNow;
        FrameCount++;
    }
}

namespace Rookery.Engine.Ui.Tweens;

/// <summary>How a tween's time factor (0..1) is shaped before it reaches the tweened value.</summary>
public enum TweenMethod
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,
    BounceIn = 4,
    BounceOut = 5,
}

/// <summary>What a tween does at its end: stop, start over, or turn back.</summary>
public enum TweenStyle
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

/// <summary>The easing functions: each maps 0 to 0 and 1 to 1 exactly.</summary>
public static class Easing
{
    public static float Apply(TweenMethod method, float f)
    {
        if (f <= 0f) return 0f;
        if (f >= 1f) return 1f;
        return method switch
        {
            TweenMethod.EaseIn => 1f - MathF.Cos(f * MathF.PI * 0.5f),
            TweenMethod.EaseOut => MathF.Sin(f * MathF.PI * 0.5f),
            TweenMethod.EaseInOut => 0.5f - 0.5f * MathF.Cos(f * MathF.PI),
            TweenMethod.BounceIn => 1f - BounceOut(1f - f),
            TweenMethod.BounceOut => BounceOut(f),
            _ => f,
        };
    }

    /// <summary>Falls to 1 with three shrinking bounces (parabolic arcs).</summary>
    private static float BounceOut(float f)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (f < 1f / d) return k * f * f;
        if (f < 2f / d)
        {
            f -= 1.5f / d;
            return k * f * f + 0.75f;
        }
        if (f < 2.5f / d)
        {
            f -= 2.25f / d;
            return k * f * f + 0.9375f;
        }
        f -= 2.625f / d;
        return k * f * f + 0.984375f;
    }
}

namespace Rookery.Engine.Animation;

/// <summary>How a key's value moves on to the next key's value over the frames between them.</summary>
public enum KeyInterpolation
{
    /// <summary>Holds this key's value until the next key.</summary>
    Step = 0,
    Linear = 1,
    EaseIn = 2,
    EaseOut = 3,
    EaseInOut = 4,
}

/// <summary>A keyed value of one part at one frame of a sprite animation.</summary>
public readonly record struct SpriteKey<T>(int Frame, T Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);

/// <summary>The shaping of the share of the way from one key to the next.</summary>
public static class KeyInterpolationExtensions
{
    public static float Shape(this KeyInterpolation interpolation, float t) => interpolation switch
    {
        KeyInterpolation.Step => 0f,
        KeyInterpolation.EaseIn => t * t,
        KeyInterpolation.EaseOut => t * (2f - t),
        KeyInterpolation.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };
}

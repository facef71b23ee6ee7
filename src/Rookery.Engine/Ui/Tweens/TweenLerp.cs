using System.Numerics;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Interpolations written as a·(1 − t) + b·t, which give a at 0 and b at 1 exactly.</summary>
public static class TweenLerp
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Color Lerp(Color a, Color b, float t) =>
        new(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
}

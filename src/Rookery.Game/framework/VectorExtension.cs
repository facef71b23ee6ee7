using System.Numerics;

namespace CommonLib;

/// <summary>Component-wise tests and absolute values of vectors.</summary>
public static class VectorExtension
{
    public static bool Approximately(this Vector2 a, Vector2 b) => Near(a.X, b.X) && Near(a.Y, b.Y);

    public static bool Approximately(this Vector3 a, Vector3 b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z);

    public static bool Approximately(this Vector4 a, Vector4 b) =>
        Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z) && Near(a.W, b.W);

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector4 Abs(this Vector4 v) => Vector4.Abs(v);

    /// <summary>Equal within a millionth of the larger magnitude (or a few float epsilons near zero).</summary>
    private static bool Near(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}

using System.Numerics;

namespace CommonLib;

/// <summary>Number tests, nearest-element searches and curve points. Angles are degrees.</summary>
public static class MathfExtension
{
    /// <summary>min ≤ value ≤ max when inclusive, otherwise min &lt; value &lt; max.</summary>
    public static bool Between(int value, int min, int max, bool inclusive) =>
        inclusive ? min <= value && value <= max : min < value && value < max;

    /// <summary>True when value is at least as near to t as to f (a tie favours t).</summary>
    public static bool NearBy(float value, float t, float f) => MathF.Abs(value - t) <= MathF.Abs(value - f);

    /// <summary>The index of the element nearest to value; the earlier one on a tie.</summary>
    public static int NearBy(float value, float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0) throw new ArgumentException("NearBy needs at least one value.", nameof(values));
        int best = 0;
        float bestDistance = MathF.Abs(value - values[0]);
        for (int i = 1; i < values.Length; i++)
        {
            float d = MathF.Abs(value - values[i]);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The index of the point nearest to value; the earlier one on a tie.</summary>
    public static int NearBy(Vector3 value, Vector3[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length == 0) throw new ArgumentException("NearBy needs at least one point.", nameof(values));
        int best = 0;
        float bestDistance = Vector3.Distance(value, values[0]);
        for (int i = 1; i < values.Length; i++)
        {
            float d = Vector3.Distance(value, values[i]);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    public static float BezierCurveX(float x1, float x2, float x3, float x4, float t) => Cubic(x1, x2, x3, x4, t);

    public static float BezierCurveY(float y1, float y2, float y3, float y4, float t) => Cubic(y1, y2, y3, y4, t);

    /// <summary>The point at t of the cubic Bézier curve with control points p1..p4.</summary>
    public static Vector2 BezierCurve(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, float t) =>
        new(BezierCurveX(p1.X, p2.X, p3.X, p4.X, t), BezierCurveY(p1.Y, p2.Y, p3.Y, p4.Y, t));

    /// <summary>The point at t of the Bézier curve of any number of control points (de Casteljau).</summary>
    public static Vector2 BezierCurve(float t, params Vector2[] p)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (p.Length == 0) throw new ArgumentException("BezierCurve needs at least one point.", nameof(p));
        if (p.Length == 1) return p[0];
        var work = (Vector2[])p.Clone();
        for (int n = work.Length - 1; n > 0; n--)
            for (int i = 0; i < n; i++) work[i] = Vector2.Lerp(work[i], work[i + 1], t);
        return work[0];
    }

    /// <summary>The unit vector (sin angle, cos angle): 0 points up, 90 right.</summary>
    public static Vector2 AngleToVector(float angle)
    {
        float rad = angle * MathF.PI / 180f;
        return new Vector2(MathF.Sin(rad), MathF.Cos(rad));
    }

    private static float Cubic(float a, float b, float c, float d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}

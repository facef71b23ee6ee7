using System.Numerics;

namespace Rookery.Game.Tests.Scenes;

/// <summary>Whether two drawn quads (four corners in order, any rotation) cover a common area, by separating axes.</summary>
internal static class ConvexQuads
{
    public static bool Overlap(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b) => !Separated(a, b) && !Separated(b, a);

    // An edge of a whose outward side holds every corner of b separates them.
    private static bool Separated(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b)
    {
        for (int i = 0; i < a.Count; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % a.Count];
            var axis = new Vector2(-(q.Y - p.Y), q.X - p.X);
            (float min, float max) Project(IReadOnlyList<Vector3> corners)
            {
                float lo = float.MaxValue, hi = float.MinValue;
                foreach (var c in corners)
                {
                    float d = Vector2.Dot(axis, new Vector2(c.X, c.Y));
                    lo = MathF.Min(lo, d);
                    hi = MathF.Max(hi, d);
                }
                return (lo, hi);
            }
            var (aMin, aMax) = Project(a);
            var (bMin, bMax) = Project(b);
            if (aMax <= bMin || bMax <= aMin) return true;
        }
        return false;
    }
}

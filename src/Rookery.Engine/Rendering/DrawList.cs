using System.Numerics;

namespace Rookery.Engine.Rendering;

/// <summary>
/// One textured quad in screen pixels (origin top-left, y down). Corners go top-left, top-right,
/// bottom-right, bottom-left; UVs are 0..1 with v down. A clip rectangle in pixels applies when HasClip.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "Quads are filled in place in the per-frame list; fields keep the hot path a plain copy.")]
public struct DrawQuad
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
    public bool HasClip;
    public RectF Clip;

    /// <summary>Every pixel it paints is fully opaque: drawing it without blending gives the same picture.</summary>
    public bool Opaque;

    /// <summary>The smallest upright rectangle holding its corners, in pixels.</summary>
    public readonly RectF PixelBounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(P0.X, P1.X), MathF.Min(P2.X, P3.X));
            float y0 = MathF.Min(MathF.Min(P0.Y, P1.Y), MathF.Min(P2.Y, P3.Y));
            float x1 = MathF.Max(MathF.Max(P0.X, P1.X), MathF.Max(P2.X, P3.X));
            float y1 = MathF.Max(MathF.Max(P0.Y, P1.Y), MathF.Max(P2.Y, P3.Y));
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }
}

/// <summary>The frame's quads in draw order; reused from frame to frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    public ref DrawQuad this[int index] => ref _quads[index];

    public void Clear() => Count = 0;

    // Wholly beyond one edge of the screen: a parked board above it, a cloud that has drifted out.
    private static bool IsOffScreen(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float width, float height) =>
        (p0.X <= 0f && p1.X <= 0f && p2.X <= 0f && p3.X <= 0f)
        || (p0.Y <= 0f && p1.Y <= 0f && p2.Y <= 0f && p3.Y <= 0f)
        || (p0.X >= width && p1.X >= width && p2.X >= width && p3.X >= width)
        || (p0.Y >= height && p1.Y >= height && p2.Y >= height && p3.Y >= height);

    /// <summary>
    /// True when a quad covers no pixel of a screen of this size: it lies wholly off screen, or both its
    /// triangles have no area (a part or a label scaled to nothing).
    /// </summary>
    public static bool CoversNoPixel(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float width, float height) =>
        IsOffScreen(p0, p1, p2, p3, width, height) || (Cross(p1 - p0, p2 - p0) == 0f && Cross(p2 - p0, p3 - p0) == 0f);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The next slot; it may hold an earlier frame's quad, which its writer overwrites (all but
    /// <see cref="DrawQuad.Opaque"/>, which only some writers set and so starts false here).</summary>
    public ref DrawQuad Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        ref var q = ref _quads[Count++];
        q.Opaque = false;
        return ref q;
    }

    public void CopyFrom(DrawList other)
    {
        if (_quads.Length < other.Count) _quads = new DrawQuad[other._quads.Length];
        Array.Copy(other._quads, _quads, other.Count);
        Count = other.Count;
    }
}

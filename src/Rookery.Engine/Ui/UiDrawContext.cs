using System.Numerics;
using Rookery.Engine.Rendering;

namespace Rookery.Engine.Ui;

/// <summary>What a widget needs while adding its quads: the list, the UI-to-pixel mapping, its colour and clip.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext() { }

    public DrawList List { get; internal set; } = null!;
    public float Scale { get; internal set; }
    public float HalfWidth { get; internal set; }
    public float HalfHeight { get; internal set; }

    /// <summary>The widget's world matrix (UI units).</summary>
    public Matrix4x4 Matrix { get; internal set; }

    /// <summary>The widget's colour with its final alpha applied.</summary>
    public Color Color { get; internal set; }

    /// <summary>
    /// Quads that cover no pixel are left out and sprites are cut to their visible part (always, except
    /// in the uncached reference build).
    /// </summary>
    internal bool Cull { get; set; } = true;

    public bool HasClip { get; internal set; }
    public RectF ClipPixels { get; internal set; }

    public Vector2 ToPixels(Vector3 ui) => new(HalfWidth + ui.X * Scale, HalfHeight - ui.Y * Scale);

    /// <summary>Adds a quad given in the widget's local space (x0,y0 lower left; x1,y1 upper right) with UVs (v down).</summary>
    /// <returns>False when it was left out (invisible, flat or wholly off screen).</returns>
    public bool AddQuad(Texture texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1) =>
        AddQuad(texture, x0, y0, x1, y1, u0, v0, u1, v1, Color);

    /// <summary>
    /// Marks the quad just added, whose texels are all opaque, to be drawn without blending when it is
    /// not faded and covers half the screen or more (a backdrop): below that, the draw call it takes on
    /// its own, and the runs it splits, cost more than reading what lies under it.
    /// </summary>
    public void MarkLastOpaque()
    {
        ref var q = ref List[List.Count - 1];
        if (q.Color.A < 1f || q.HasClip) return;
        // What it covers of the screen: its bounds inside the screen (quads here are upright or nearly).
        float w = HalfWidth * 2f, h = HalfHeight * 2f;
        var covered = q.PixelBounds.Intersect(new RectF(0, 0, w, h));
        if (covered.Width * covered.Height * 2f >= w * h) q.Opaque = true;
    }

    /// <summary>
    /// Adds a quad showing <paramref name="sprite"/> (its whole rectangle at these UVs, u0 &gt; u1 when
    /// mirrored), cut down to the part of it where a pixel can be seen: the see-through rest would cost
    /// the GL a blend per pixel that changes nothing.
    /// </summary>
    /// <returns>False when it was left out.</returns>
    public bool AddSpriteQuad(Texture texture, AtlasSprite sprite, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Color color)
    {
        if (Cull && sprite.Visible is { } visible)
        {
            if (visible.IsEmpty) return false;
            // Fractions of the sprite across (left to right in texels) and down (top to bottom).
            float a = (float)visible.X / sprite.Width, b = (float)(visible.X + visible.Width) / sprite.Width;
            float c = (float)visible.Y / sprite.Height, d = (float)(visible.Y + visible.Height) / sprite.Height;
            if (u0 > u1) (a, b) = (1f - b, 1f - a); // mirrored: the sprite's left texel shows at x1
            float du = u1 - u0, dv = v1 - v0, dx = x1 - x0, dy = y1 - y0;
            (x0, x1, u0, u1) = (x0 + (dx * a), x0 + (dx * b), u0 + (du * a), u0 + (du * b));
            // v runs down the sprite from its top (y1) while y runs up.
            (y0, y1, v0, v1) = (y1 - (dy * d), y1 - (dy * c), v0 + (dv * c), v0 + (dv * d));
        }
        return AddQuad(texture, x0, y0, x1, y1, u0, v0, u1, v1, color);
    }

    public bool AddQuad(Texture texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
    {
        if (color.A <= 0f) return false;
        var m = Matrix;
        var p0 = ToPixels(Vector3.Transform(new Vector3(x0, y1, 0), m));
        var p1 = ToPixels(Vector3.Transform(new Vector3(x1, y1, 0), m));
        var p2 = ToPixels(Vector3.Transform(new Vector3(x1, y0, 0), m));
        var p3 = ToPixels(Vector3.Transform(new Vector3(x0, y0, 0), m));
        if (Cull && DrawList.CoversNoPixel(p0, p1, p2, p3, HalfWidth * 2f, HalfHeight * 2f)) return false;
        ref var q = ref List.Add();
        q.Texture = texture;
        q.P0 = p0;
        q.P1 = p1;
        q.P2 = p2;
        q.P3 = p3;
        q.Uv0 = new Vector2(u0, v0);
        q.Uv1 = new Vector2(u1, v0);
        q.Uv2 = new Vector2(u1, v1);
        q.Uv3 = new Vector2(u0, v1);
        q.Color = color;
        q.HasClip = HasClip;
        q.Clip = ClipPixels;
        return true;
    }
}

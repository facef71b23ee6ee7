using System.Numerics;

namespace Rookery.Engine.Ui;

/// <summary>The bounds rules of scrolling, as pure functions of rectangles in one space.</summary>
public static class ScrollMath
{
    /// <summary>
    /// The move that brings <paramref name="content"/> back to where it may rest in <paramref name="view"/>:
    /// content longer than the view must cover it; content that fits sits at the view's left and top.
    /// Zero when it already rests well.
    /// </summary>
    public static Vector2 Constrain(RectF view, RectF content)
    {
        float dx;
        if (content.Width <= view.Width) dx = view.X - content.X;
        else if (content.X > view.X) dx = view.X - content.X;
        else if (content.XMax < view.XMax) dx = view.XMax - content.XMax;
        else dx = 0f;

        float dy;
        if (content.Height <= view.Height) dy = view.YMax - content.YMax;
        else if (content.YMax < view.YMax) dy = view.YMax - content.YMax;
        else if (content.Y > view.Y) dy = view.Y - content.Y;
        else dy = 0f;
        return new Vector2(dx, dy);
    }

    /// <summary>
    /// How far along one axis a drag of <paramref name="delta"/> really moves, given the overshoot past the
    /// bounds before (<paramref name="before"/>) and after (<paramref name="after"/>) the full move. Moving
    /// within the bounds or back towards them is free; the part that pulls further out is slowed in
    /// proportion to the overshoot already there and never takes it past <paramref name="maxOvershoot"/>.
    /// </summary>
    public static float Resist(float delta, float before, float after, float maxOvershoot)
    {
        before = MathF.Abs(before);
        after = MathF.Abs(after);
        if (after <= before || delta == 0f) return delta;
        float outward = MathF.Min(after - before, MathF.Abs(delta));
        float free = MathF.Abs(delta) - outward;
        float resisted = 0f;
        if (maxOvershoot > 0f && before < maxOvershoot)
        {
            resisted = outward * (1f - before / maxOvershoot);
            resisted = MathF.Min(resisted, maxOvershoot - before);
        }
        return MathF.Sign(delta) * (free + resisted);
    }

    /// <summary>The rectangle moved by an offset.</summary>
    public static RectF Offset(RectF r, Vector2 d) => r with { X = r.X + d.X, Y = r.Y + d.Y };
}

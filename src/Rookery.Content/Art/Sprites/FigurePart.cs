using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// One painted part of a figure as a rig needs it: the sprite's size, its pivot inside the sprite
/// (pixels from the top-left corner) and where that pivot rests in the figure (x right, y up, in UI
/// units from the point between the feet on the ground). Mirrored parts (right flipper, eye, foot) use
/// the left one's sprite with x scale −1 and the rest position's x negated.
/// </summary>
public sealed record FigurePart(string Part, int Width, int Height, float PivotX, float PivotY, float RestX, float RestY, bool Mirrored)
{
    /// <summary>The part's sprite rectangle in figure space (y down), from its pivot and rest position.</summary>
    public SKRect FigureRect => SKRect.Create(RestX - PivotX, -RestY - PivotY, Width, Height);

    /// <summary>Paints one part into its own sprite: the figure space shifted so the window's corner is at (0, 0).</summary>
    public static void PaintInWindow(SKCanvas canvas, FigurePart part, Action<SKCanvas> paint)
    {
        var rect = part.FigureRect;
        canvas.Translate(-rect.Left, -rect.Top);
        paint(canvas);
    }

    /// <summary>A part whose sprite covers <paramref name="bounds"/> (figure space) with a margin, pivoting at <paramref name="pivot"/>.</summary>
    public static FigurePart Window(string part, SKRect bounds, SKPoint pivot, bool mirrored, float pad = 5f)
    {
        int left = (int)MathF.Floor(bounds.Left - pad), top = (int)MathF.Floor(bounds.Top - pad);
        int right = (int)MathF.Ceiling(bounds.Right + pad), bottom = (int)MathF.Ceiling(bounds.Bottom + pad);
        return new FigurePart(part, right - left, bottom - top, pivot.X - left, pivot.Y - top, pivot.X, -pivot.Y, mirrored);
    }
}

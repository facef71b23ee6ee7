namespace Rookery.Engine.Rendering;

/// <summary>
/// One named picture inside an atlas: its pixel rectangle (top-left origin), the border
/// (left, bottom, right, top, in pixels) that a sliced sprite keeps unstretched, whether every
/// pixel it can be sampled from is fully opaque (so it can be drawn without blending), and the part of
/// it that sampling can find a visible pixel in (null: all of it).
/// </summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, Border Border = default, bool Opaque = false,
    TexelRect? Visible = null);

public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>A rectangle of whole texels inside a sprite, from its top-left corner.</summary>
public readonly record struct TexelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

namespace Rookery.Engine.Rendering;

/// <summary>
/// One named picture inside an atlas: its pixel rectangle (top-left origin) and the border
/// (left, bottom, right, top, in pixels) that a sliced sprite keeps unstretched.
/// </summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, Border Border = default);

public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

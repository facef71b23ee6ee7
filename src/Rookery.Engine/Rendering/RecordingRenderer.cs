namespace Rookery.Engine.Rendering;

/// <summary>A headless renderer: keeps a copy of the last frame's quads so tests can look at what was drawn.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public DrawList LastFrame { get; } = new();
    public int FramesRendered { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Render(DrawList list, int width, int height, Color clearColor)
    {
        LastFrame.CopyFrom(list);
        Width = width;
        Height = height;
        FramesRendered++;
    }

    /// <summary>A plain picture: the quads' colours are not rasterised headless.</summary>
    public ScreenImage ReadScreen() => new(Width, Height, new byte[Math.Max(0, Width * Height * 3)]);
}

namespace Rookery.Engine.Rendering;

/// <summary>The host's drawing: it draws a frame's quads and can read that frame back.</summary>
public interface IRenderer
{
    /// <summary>Draws the list as a frame of the given pixel size.</summary>
    void Render(DrawList list, int width, int height, Color clearColor);

    /// <summary>
    /// Reads the last rendered frame as 24-bit RGB, rows from the bottom up (the screen-read convention).
    /// </summary>
    ScreenImage ReadScreen();
}

/// <summary>An RGB picture read from the screen, three bytes a pixel, first row at the bottom.</summary>
public sealed record ScreenImage(int Width, int Height, byte[] Rgb);

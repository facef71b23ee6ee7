using System.Diagnostics;
using Rookery.Desktop.Rendering;
using Rookery.Engine;
using Rookery.Engine.Rendering;

namespace Rookery.Bench;

/// <summary>The game's renderer with the time spent drawing counted, to split a frame into its parts.</summary>
internal sealed class TimedRenderer(RaylibRenderer inner) : IRenderer, IPixelSettling
{
    public TimeSpan Drawing { get; private set; }

    public void Render(DrawList list, int width, int height, Color clearColor)
    {
        long start = Stopwatch.GetTimestamp();
        inner.Render(list, width, height, clearColor);
        Drawing += Stopwatch.GetElapsedTime(start);
    }

    public ScreenImage ReadScreen() => inner.ReadScreen();

    public Action? PixelsSettled
    {
        get => inner.PixelsSettled;
        set => inner.PixelsSettled = value;
    }

    public void Reset() => Drawing = TimeSpan.Zero;
}

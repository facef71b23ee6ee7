using Raylib_cs;
using Rookery.Desktop.Rendering;

namespace Rookery.Desktop.Hosting;

/// <summary>The game's one window: resizable, vsynced, 60 frames a second.</summary>
public sealed class RaylibWindow : IHostWindow, IDisposable
{
    public const string Title = "Rookery";
    public const int TargetFps = 60;

    private readonly RaylibRenderer _renderer;
    private bool _open;

    private RaylibWindow(RaylibRenderer renderer)
    {
        _renderer = renderer;
        _open = true;
    }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    public static RaylibWindow? Open(int width, int height, RaylibRenderer renderer)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return null;
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 284);
        renderer.FramesPerSecond = TargetFps;
        return new RaylibWindow(renderer);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimized => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public void SetTargetFrameRate(int framesPerSecond) => _renderer.FramesPerSecond = framesPerSecond;

    public void Present() => _renderer.Present(Width, Height);

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}

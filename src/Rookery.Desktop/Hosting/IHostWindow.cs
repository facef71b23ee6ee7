namespace Rookery.Desktop.Hosting;

/// <summary>The window as the host loop sees it; a fake one lets the loop's rules run in tests.</summary>
public interface IHostWindow
{
    /// <summary>The player closed the window (its close button; Escape is the game's back key).</summary>
    bool CloseRequested { get; }

    bool IsMinimized { get; }

    int Width { get; }
    int Height { get; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Shows the last frame, polls the window's events and waits for the frame rate.</summary>
    void Present();
}

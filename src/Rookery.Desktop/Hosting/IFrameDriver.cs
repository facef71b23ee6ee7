namespace Rookery.Desktop.Hosting;

/// <summary>What the host loop drives each frame: the game's world, or the renderer check pattern.</summary>
public interface IFrameDriver
{
    /// <summary>The window's size in pixels, told before every step.</summary>
    void SetScreenSize(int width, int height);

    /// <summary>One whole frame: update, build the draw list, render it, end of frame.</summary>
    void Step();

    /// <summary>The application went to (true) or came back from (false) the background.</summary>
    void SetApplicationPaused(bool paused);

    /// <summary>Runs the quit notifications; the last call the driver receives.</summary>
    void Quit();

    /// <summary>Frames a second the game asks for; 0 or less leaves the host's rate.</summary>
    int TargetFrameRate { get; }

    /// <summary>The game asked to end (its quit popup, the back key twice).</summary>
    bool QuitRequested { get; }
}

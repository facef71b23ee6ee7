using Rookery.Desktop.Input;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// The frame loop and the application's life around it. A minimised window pauses the game (the world
/// is not stepped) until it is restored; focus alone changes nothing. Closing the window, the game's own
/// quit or the --frames limit end the loop the same way: pause(true) unless already paused, then quit.
/// </summary>
public sealed class HostLoop
{
    private readonly IHostWindow _window;
    private readonly IFrameDriver _driver;
    private readonly Func<bool> _platformQuitRequested;
    private readonly ScriptPlayer? _script;
    private readonly int? _frameLimit;
    private readonly Action<bool>? _pauseChanged;
    private readonly Action? _presented;

    /// <param name="platformQuitRequested">The platform's quit flag (the game quitting through it).</param>
    /// <param name="pauseChanged">Told when the application pauses or resumes; the host holds sound there.</param>
    /// <param name="presented">Told after each frame is presented.</param>
    public HostLoop(IHostWindow window, IFrameDriver driver, Func<bool> platformQuitRequested,
        ScriptPlayer? script = null, int? frameLimit = null, Action<bool>? pauseChanged = null, Action? presented = null)
    {
        _presented = presented;
        _window = window;
        _driver = driver;
        _platformQuitRequested = platformQuitRequested;
        _script = script;
        _frameLimit = frameLimit;
        _pauseChanged = pauseChanged;
    }

    /// <summary>Frames the world has stepped.</summary>
    public int FramesStepped { get; private set; }

    public bool IsPaused { get; private set; }

    private int _appliedFrameRate;

    public void Run()
    {
        while (!ShouldEnd())
        {
            bool minimized = _window.IsMinimized;
            if (minimized != IsPaused) SetPaused(minimized);

            if (!IsPaused && _window.Width > 0 && _window.Height > 0)
            {
                ApplyFrameRate();
                _script?.ApplyUpTo(FramesStepped + 1);
                _driver.SetScreenSize(_window.Width, _window.Height);
                _driver.Step();
                FramesStepped++;
            }
            _window.Present();
            _presented?.Invoke();
        }

        if (!IsPaused) SetPaused(true);
        _driver.Quit();
    }

    private void ApplyFrameRate()
    {
        int fps = _driver.TargetFrameRate;
        if (fps <= 0 || fps == _appliedFrameRate) return;
        _appliedFrameRate = fps;
        _window.SetTargetFrameRate(fps);
    }

    private bool ShouldEnd() =>
        _window.CloseRequested
        || _driver.QuitRequested
        || _platformQuitRequested()
        || (_frameLimit is { } limit && FramesStepped >= limit);

    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        _driver.SetApplicationPaused(paused);
        _pauseChanged?.Invoke(paused);
    }
}

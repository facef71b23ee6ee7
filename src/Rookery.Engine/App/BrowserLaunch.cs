namespace Rookery.Engine.App;

public enum BrowserLaunchState
{
    Pending = 0,
    Opened = 1,
    Failed = 2,
}

/// <summary>
/// The outcome of asking the host to open a page. The host may learn it on another thread (a browser
/// that starts or fails after a moment); the game polls <see cref="State"/> on the main thread.
/// </summary>
public sealed class BrowserLaunch
{
    private volatile int _state;
    private volatile string? _reason;

    public BrowserLaunchState State => (BrowserLaunchState)_state;

    /// <summary>Why the page did not open; none unless failed. For the log, not for the player.</summary>
    public string? Reason => _reason;

    public static BrowserLaunch Started()
    {
        var launch = new BrowserLaunch();
        launch.Opened();
        return launch;
    }

    public static BrowserLaunch Refused(string reason)
    {
        var launch = new BrowserLaunch();
        launch.Failed(reason);
        return launch;
    }

    /// <summary>The browser has really started. The first outcome stays.</summary>
    public void Opened() => Interlocked.CompareExchange(ref _state, (int)BrowserLaunchState.Opened, (int)BrowserLaunchState.Pending);

    public void Failed(string reason)
    {
        _reason = reason;
        Interlocked.CompareExchange(ref _state, (int)BrowserLaunchState.Failed, (int)BrowserLaunchState.Pending);
    }
}

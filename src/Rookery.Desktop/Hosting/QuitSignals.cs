using System.Runtime.InteropServices;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// Logout, shutdown and Ctrl+C (SIGHUP, SIGTERM, SIGINT) ask the game to quit as the window's close
/// does: the frame loop ends at its next turn, pauses, quits and saves. A second signal while that
/// quit is under way is let through, so a stuck game can still be ended.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private QuitSignals()
    {
    }

    /// <summary>A signal has asked the game to quit.</summary>
    public bool Requested => _requested;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        _requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}

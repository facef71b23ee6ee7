using System.Diagnostics;
using Rookery.Engine.App;

namespace Rookery.Desktop.Platform;

/// <summary>A program started by the game; only its end is of interest.</summary>
public interface IStartedProcess : IDisposable
{
    /// <summary>True when it ended within <paramref name="timeout"/>.</summary>
    bool WaitForExit(TimeSpan timeout);

    int ExitCode { get; }
}

/// <summary>Starts outside programs; tests pass a recorder so nothing is ever run.</summary>
public interface IProcessStarter
{
    /// <summary>Throws when the program cannot be started (not installed, not allowed).</summary>
    IStartedProcess Start(ProcessStartInfo start);
}

/// <summary>
/// Opens pages with xdg-open, without a shell: the address is one argument, whatever it holds, and
/// the program gets none of the game's own ROOKERY_* variables (keys and tokens). The page counts as
/// opened when xdg-open ends well, or is still running after <see cref="Patience"/> (it then is, or
/// waits on, the browser); it failed when xdg-open cannot start or ends with an error.
/// </summary>
public sealed class BrowserLauncher
{
    public const string Opener = "xdg-open";
    public const string OwnVariablePrefix = "ROOKERY_";

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly IProcessStarter _starter;

    public BrowserLauncher(IProcessStarter? starter = null) => _starter = starter ?? new SystemProcessStarter();

    public BrowserLaunch Open(string url)
    {
        if (!TryNormaliseHttps(url, out string? address)) return BrowserLaunch.Refused($"not an https address: '{url}'");
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        WithoutOwnVariables(start);

        IStartedProcess process;
        try
        {
            process = _starter.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return BrowserLaunch.Refused($"{Opener} could not be started: {e.Message}");
        }

        var launch = new BrowserLaunch();
        // Waiting for the opener must not hold up the frame; the game polls the outcome.
        Task.Run(() =>
        {
            using (process)
            {
                try
                {
                    if (!process.WaitForExit(Patience) || process.ExitCode == 0) launch.Opened();
                    else launch.Failed($"{Opener} ended with code {process.ExitCode}");
                }
                catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                    launch.Failed($"{Opener} could not be watched: {e.Message}");
                }
            }
        });
        return launch;
    }

    /// <summary>Removes every variable of the game's own (ROOKERY_*) from what a started program inherits.</summary>
    public static void WithoutOwnVariables(ProcessStartInfo start)
    {
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith(OwnVariablePrefix, StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);
    }

    /// <summary>True for an absolute https address with a host; gives it in its escaped, canonical form.</summary>
    public static bool TryNormaliseHttps(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host)) return false;
        address = uri.AbsoluteUri;
        return true;
    }

    private sealed class SystemProcessStarter : IProcessStarter
    {
        public IStartedProcess Start(ProcessStartInfo start) =>
            new StartedProcess(Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start."));
    }

    private sealed class StartedProcess(Process process) : IStartedProcess
    {
        public int ExitCode => process.ExitCode;

        public bool WaitForExit(TimeSpan timeout) => process.WaitForExit(timeout);

        public void Dispose() => process.Dispose();
    }
}

using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// The built game started as its own process, its output read line by line as it comes. Every test
/// that starts the game does it through here, in a class of the <see cref="GameProcesses"/> collection.
/// Waits end on what the game says or on its exit, never on the time taken; the one clock here only
/// keeps a hung game from holding the run forever.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(10);

    private readonly Process _process;
    private readonly ITestOutputHelper? _log;
    private readonly object _gate = new();
    private readonly List<string> _out = new();
    private readonly List<string> _err = new();
    private int _streamsOpen = 2;

    private GameProcess(Process process, ITestOutputHelper? log)
    {
        _process = process;
        _log = log;
    }

    /// <param name="environment">Variables to set, or to leave out where the value is null.</param>
    /// <param name="runUnder">A command and its arguments that the game is started through (setpriv, say).</param>
    public static GameProcess Start(IEnumerable<string> args, ITestOutputHelper? log = null,
        IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? runUnder = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(runUnder is { Count: > 0 } ? runUnder[0] : dotnet)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (runUnder is { Count: > 0 })
        {
            foreach (string a in runUnder.Skip(1)) start.ArgumentList.Add(a);
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rookery.Desktop.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        var process = new Process { StartInfo = start };
        var game = new GameProcess(process, log);
        process.OutputDataReceived += (_, e) => game.Received(game._out, e.Data);
        process.ErrorDataReceived += (_, e) => game.Received(game._err, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public IReadOnlyList<string> OutLines => Snapshot(_out);

    public IReadOnlyList<string> ErrLines => Snapshot(_err);

    public string Err => string.Join('\n', ErrLines);

    /// <summary>Blocks until a line holding <paramref name="text"/> has been written on either stream; false when the game ended without one.</summary>
    public bool WaitForLine(string text)
    {
        lock (_gate)
        {
            while (true)
            {
                if (_out.Concat(_err).Any(line => line.Contains(text, StringComparison.Ordinal))) return true;
                if (_streamsOpen == 0) return false;
                if (!Monitor.Wait(_gate, HangGuard)) Assert.Fail($"the game wrote neither '{text}' nor ended");
            }
        }
    }

    /// <summary>Waits for the game to end by itself, with all its output read; its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(HangGuard))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end");
        }
        _process.WaitForExit();
        Log();
        return _process.ExitCode;
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "KILL") as a desktop's session or a shell would.</summary>
    public void Signal(string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private void Received(List<string> lines, string? line)
    {
        lock (_gate)
        {
            if (line == null) _streamsOpen--;
            else lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    private List<string> Snapshot(List<string> lines)
    {
        lock (_gate) return lines.ToList();
    }

    private void Log()
    {
        if (_log == null) return;
        foreach (string line in OutLines) _log.WriteLine(line);
        foreach (string line in ErrLines) _log.WriteLine(line);
    }
}

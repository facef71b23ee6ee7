using Rookery.Engine.Scene;

namespace Rookery.Engine.App;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of the log, as kept in a world's <see cref="LogBuffer"/>; an exception's line
/// carries its stack trace beside the message.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, string StackTrace = "");

/// <summary>
/// The game's log: every line goes to stderr and to the current world's <see cref="LogBuffer"/>,
/// where the debug tools read it. Safe to call from the screenshot worker thread.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => Write(World.Current, new LogLine(level, message));

    /// <summary>An exception caught so the frame could go on: its message and its stack trace.</summary>
    public static void Exception(World? world, string context, Exception e) =>
        Write(world, new LogLine(LogLevel.Error, $"{e.GetType().Name}: {e.Message} ({context})", e.StackTrace ?? ""));

    private static void Write(World? world, LogLine line)
    {
        Console.Error.WriteLine(line.Level switch
        {
            LogLevel.Warning => "[warn] " + line.Text,
            LogLevel.Error => "[error] " + line.Text,
            _ => "[info] " + line.Text,
        });
        if (line.StackTrace.Length > 0) Console.Error.WriteLine(line.StackTrace);
        world?.LogBuffer.Add(line);
    }
}

/// <summary>The last few hundred log lines of one world, oldest first; it raises an event per line.</summary>
public sealed class LogBuffer
{
    public const int DefaultCapacity = 500;

    private readonly LogLine[] _lines;
    private readonly Lock _lock = new();
    private int _start;
    private int _count;

    public LogBuffer(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _lines = new LogLine[capacity];
    }

    /// <summary>Raised after a line is kept, on the thread that logged it.</summary>
    public event Action<LogLine>? LineAdded;

    public int Count
    {
        get
        {
            lock (_lock) return _count;
        }
    }

    public void Add(LogLine line)
    {
        lock (_lock)
        {
            if (_count < _lines.Length)
            {
                _lines[(_start + _count) % _lines.Length] = line;
                _count++;
            }
            else
            {
                _lines[_start] = line;
                _start = (_start + 1) % _lines.Length;
            }
        }
        LineAdded?.Invoke(line);
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public LogLine[] Snapshot()
    {
        lock (_lock)
        {
            var copy = new LogLine[_count];
            for (int i = 0; i < _count; i++) copy[i] = _lines[(_start + i) % _lines.Length];
            return copy;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _start = 0;
            _count = 0;
        }
    }
}

using Rookery.Engine.Scene;

namespace Rookery.Engine.App;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of the log, as kept in a world's <see cref="LogBuffer"/>.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's log: every line goes to stderr and to the current world's <see cref="LogBuffer"/>,
/// where the debug tools read it. Safe to call from the screenshot worker thread.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Console.Error.WriteLine(level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        });
        World.Current?.LogBuffer.Add(new LogLine(level, message));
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

using System.Numerics;

namespace Rookery.Engine.Input;

/// <summary>An input source driven by code: tests and the --script option move and press it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _down = new();
    private readonly Queue<char> _typed = new();
    private PointerState _pointer = new(new Vector2(-1, -1), PointerButtons.None);

    public PointerState ReadPointer() => _pointer;

    public bool IsKeyDown(Key key) => _down.Contains(key);

    public void MoveTo(Vector2 windowPixel) => _pointer = _pointer with { Position = windowPixel };

    public void Press(PointerButtons button = PointerButtons.Left) =>
        _pointer = _pointer with { Buttons = _pointer.Buttons | button };

    public void Release(PointerButtons button = PointerButtons.Left) =>
        _pointer = _pointer with { Buttons = _pointer.Buttons & ~button };

    public void KeyDown(Key key) => _down.Add(key);

    public void KeyUp(Key key) => _down.Remove(key);

    /// <summary>Queues text to be typed; the next frame reads it all.</summary>
    public void Type(string text)
    {
        foreach (char c in text) _typed.Enqueue(c);
    }

    public int ReadTypedChars(Span<char> buffer)
    {
        int n = 0;
        while (n < buffer.Length && _typed.TryDequeue(out char c)) buffer[n++] = c;
        return n;
    }
}

using System.Numerics;

namespace Rookery.Engine.Input;

/// <summary>Mouse buttons as touches: left is touch −1, right −2, middle −3.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}

/// <summary>The pointer as the host saw it this frame, in window pixels (origin top-left).</summary>
public readonly record struct PointerState(Vector2 Position, PointerButtons Buttons);

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Escape = 0,
    Enter = 1,
    Space = 2,
    Backspace = 3,
    F1 = 4,
    F2 = 5,
}

/// <summary>What the host reads from the window each frame; tests script it.</summary>
public interface IInputSource
{
    PointerState ReadPointer();

    bool IsKeyDown(Key key);

    /// <summary>
    /// Copies the characters typed since the last read into <paramref name="buffer"/> and returns how
    /// many; a host without a keyboard types nothing.
    /// </summary>
    int ReadTypedChars(Span<char> buffer) => 0;
}

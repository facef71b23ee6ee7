using Raylib_cs;
using Rookery.Engine.Input;

namespace Rookery.Desktop.Input;

/// <summary>The mouse as touch and the keyboard, read from the raylib window (events polled at each present).</summary>
public sealed class RaylibInput : IInputSource
{
    public RaylibInput()
    {
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public PointerState ReadPointer()
    {
        var buttons = PointerButtons.None;
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) buttons |= PointerButtons.Left;
        if (Raylib.IsMouseButtonDown(MouseButton.Right)) buttons |= PointerButtons.Right;
        if (Raylib.IsMouseButtonDown(MouseButton.Middle)) buttons |= PointerButtons.Middle;
        return new PointerState(Raylib.GetMousePosition(), buttons);
    }

    public bool IsKeyDown(Key key) => Raylib.IsKeyDown(ToRaylib(key));

    public int ReadTypedChars(Span<char> buffer)
    {
        int n = 0;
        // Raylib queues code points; ones outside the basic plane need two chars and are skipped
        // rather than split.
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp > char.MaxValue || n >= buffer.Length) continue;
            buffer[n++] = (char)cp;
        }
        return n;
    }

    internal static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.F1 => KeyboardKey.F1,
        Key.F2 => KeyboardKey.F2,
        _ => KeyboardKey.Null,
    };
}

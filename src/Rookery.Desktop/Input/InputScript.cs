using System.Globalization;
using System.Numerics;
using Rookery.Engine.Input;

namespace Rookery.Desktop.Input;

public enum ScriptAction
{
    Move = 0,
    Down = 1,
    Up = 2,
    KeyDown = 3,
    KeyUp = 4,
}

/// <summary>One timed input event: it is applied just before the world steps frame <see cref="Frame"/>.</summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, Vector2 Position = default,
    PointerButtons Button = PointerButtons.Left, Key Key = Key.Escape);

/// <summary>
/// The --script file: one event per line, "&lt;frame&gt; &lt;command&gt; [arguments]", where frames count the
/// world's steps from 1 and an event at frame N takes effect before step N. Commands:
/// <code>
/// 10 move 270 480          pointer to window pixel (270, 480); origin top-left, y down
/// 11 down [left|right|middle]
/// 14 up [left|right|middle]
/// 20 click 270 480 [button] move and press at frame 20, release at frame 21
/// 30 key escape            press at frame 30, release at frame 31
/// 40 keydown enter         hold a key ...
/// 45 keyup enter           ... and let it go
/// # a comment; text after '#' is ignored, blank lines too
/// </code>
/// Key names are those of <see cref="Key"/> (escape, enter, space, backspace, f1, f2), in any case.
/// Events of one frame apply in the order of their lines.
/// </summary>
public static class InputScript
{
    /// <summary>The highest frame an event can name.</summary>
    public const int LastFrame = int.MaxValue - 1;

    /// <summary>Reads the script, or throws <see cref="FormatException"/> naming the line that is wrong.</summary>
    public static IReadOnlyList<ScriptEvent> Parse(string text)
    {
        var events = new List<ScriptEvent>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                ParseLine(words, events);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Script line {n + 1}: {e.Message}", e);
            }
        }
        // Stable: events of one frame keep the order of their lines.
        return events.OrderBy(e => e.Frame).ToList();
    }

    private static void ParseLine(string[] w, List<ScriptEvent> events)
    {
        // A click or key releases one frame later, so the last frame is one short of the largest int.
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame is < 1 or >= LastFrame + 1)
            throw new FormatException($"{Shown(w[0])} is not a frame number (1 to {LastFrame.ToString(CultureInfo.InvariantCulture)}).");
        if (w.Length < 2) throw new FormatException("a command is missing after the frame number.");

        string command = w[1].ToLowerInvariant();
        switch (command)
        {
            case "move":
                Expect(w, 4, "move X Y");
                events.Add(new ScriptEvent(frame, ScriptAction.Move, ReadPoint(w[2], w[3])));
                break;
            case "down":
            case "up":
                if (w.Length > 3) throw new FormatException($"{command} takes at most a button name.");
                events.Add(new ScriptEvent(frame, command == "down" ? ScriptAction.Down : ScriptAction.Up,
                    Button: w.Length == 3 ? ReadButton(w[2]) : PointerButtons.Left));
                break;
            case "click":
                if (w.Length is not (4 or 5)) throw new FormatException("expected 'click X Y [button]'.");
                var at = ReadPoint(w[2], w[3]);
                var button = w.Length == 5 ? ReadButton(w[4]) : PointerButtons.Left;
                events.Add(new ScriptEvent(frame, ScriptAction.Move, at));
                events.Add(new ScriptEvent(frame, ScriptAction.Down, at, button));
                events.Add(new ScriptEvent(frame + 1, ScriptAction.Up, at, button));
                break;
            case "key":
                Expect(w, 3, "key NAME");
                var key = ReadKey(w[2]);
                events.Add(new ScriptEvent(frame, ScriptAction.KeyDown, Key: key));
                events.Add(new ScriptEvent(frame + 1, ScriptAction.KeyUp, Key: key));
                break;
            case "keydown":
            case "keyup":
                Expect(w, 3, $"{command} NAME");
                events.Add(new ScriptEvent(frame, command == "keydown" ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key: ReadKey(w[2])));
                break;
            default:
                throw new FormatException($"unknown command {Shown(w[1])}.");
        }
    }

    private static void Expect(string[] w, int count, string form)
    {
        if (w.Length != count) throw new FormatException($"expected '{form}'.");
    }

    private static Vector2 ReadPoint(string x, string y)
    {
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (!float.TryParse(x, style, CultureInfo.InvariantCulture, out float px) || !float.IsFinite(px) ||
            !float.TryParse(y, style, CultureInfo.InvariantCulture, out float py) || !float.IsFinite(py))
            throw new FormatException($"{Shown(x + " " + y)} is not a window pixel position.");
        return new Vector2(px, py);
    }

    private static PointerButtons ReadButton(string name) => name.ToLowerInvariant() switch
    {
        "left" => PointerButtons.Left,
        "right" => PointerButtons.Right,
        "middle" => PointerButtons.Middle,
        _ => throw new FormatException($"unknown button {Shown(name)} (left, right or middle)."),
    };

    // One name exactly: the enum parser would also take "escape,enter" and numbers.
    private static Key ReadKey(string name)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase)) return key;
        throw new FormatException($"unknown key {Shown(name)} ({string.Join(", ", Enum.GetNames<Key>().Select(k => k.ToLowerInvariant()))}).");
    }

    /// <summary>A word of the script as an error message may show it: quoted, control characters
    /// written as \uXXXX so they cannot act on the terminal, and cut short when long.</summary>
    internal static string Shown(string word)
    {
        const int MaxShown = 40;
        var text = new System.Text.StringBuilder("'");
        foreach (char c in word.Length > MaxShown ? word[..MaxShown] : word)
        {
            if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u202e')
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                text.Append(c);
        }
        if (word.Length > MaxShown) text.Append("...");
        return text.Append('\'').ToString();
    }
}

/// <summary>Feeds a parsed script into a <see cref="ScriptedInput"/>, frame by frame.</summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptEvent> _events;
    private int _next;

    public ScriptPlayer(IReadOnlyList<ScriptEvent> events, ScriptedInput input)
    {
        _events = events;
        Input = input;
    }

    public ScriptedInput Input { get; }

    public bool IsFinished => _next >= _events.Count;

    /// <summary>Applies every event due at or before <paramref name="frame"/> that has not run yet.</summary>
    public void ApplyUpTo(int frame)
    {
        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            var e = _events[_next++];
            switch (e.Action)
            {
                case ScriptAction.Move: Input.MoveTo(e.Position); break;
                case ScriptAction.Down: Input.Press(e.Button); break;
                case ScriptAction.Up: Input.Release(e.Button); break;
                case ScriptAction.KeyDown: Input.KeyDown(e.Key); break;
                case ScriptAction.KeyUp: Input.KeyUp(e.Key); break;
            }
        }
    }
}

/*
 * Checks the text format that scripts pointer and key input, from parsing to playback.
 * InputScript.Parse turns lines of frame number and command into a list of events sorted by frame,
 * or throws a FormatException that names the line. ScriptPlayer then applies those events to a
 * ScriptedInput as frames come, and the tests read the state back from that input.
 */
using System.Numerics;
using Rookery.Desktop.Input;
using Rookery.Engine.Input;

namespace Rookery.Desktop.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Commands_become_timed_events_in_frame_order_keeping_line_order_within_a_frame()
    {
        // The frame 20 line comes first in the text but its events come after those of frame 9,
        // while the two lines for frame 5 keep their order. A click becomes a move and a press on
        // its own frame and a release on the next (20, 20, 21), and a key command likewise gives
        // 30 and 31. Key names ignore case.
        var events = InputScript.Parse(
            """
            # open the menu, then back out
            20 click 270 480.5
            5  move 10 20   # first
            5  down right
            9  up right
            30 key Escape
            40 keydown enter
            41 keyup ENTER
            """);

        Assert.Equal(
        [
            new ScriptEvent(5, ScriptAction.Move, new Vector2(10, 20)),
            new ScriptEvent(5, ScriptAction.Down, Button: PointerButtons.Right),
            new ScriptEvent(9, ScriptAction.Up, Button: PointerButtons.Right),
            new ScriptEvent(20, ScriptAction.Move, new Vector2(270, 480.5f)),
            new ScriptEvent(20, ScriptAction.Down, new Vector2(270, 480.5f)),
            new ScriptEvent(21, ScriptAction.Up, new Vector2(270, 480.5f)),
            new ScriptEvent(30, ScriptAction.KeyDown, Key: Key.Escape),
            new ScriptEvent(31, ScriptAction.KeyUp, Key: Key.Escape),
            new ScriptEvent(40, ScriptAction.KeyDown, Key: Key.Enter),
            new ScriptEvent(41, ScriptAction.KeyUp, Key: Key.Enter),
        ], events);
    }

    [Theory]
    [InlineData("0 down", 1, "not a frame number")]
    [InlineData("-3 down", 1, "not a frame number")]
    [InlineData("# fine\n\nten down", 3, "not a frame number")]
    [InlineData("4", 1, "a command is missing")]
    [InlineData("4 jump", 1, "unknown command 'jump'")]
    [InlineData("4 move 10", 1, "expected 'move X Y'")]
    [InlineData("4 move 1,5 2", 1, "not a window pixel position")]
    [InlineData("4 move NaN 2", 1, "not a window pixel position")]
    [InlineData("4 down thumb", 1, "unknown button 'thumb'")]
    [InlineData("4 click 1 2 left extra", 1, "expected 'click X Y [button]'")]
    [InlineData("1 move 0 0\n4 key tab", 2, "unknown key 'tab'")]
    [InlineData("4 key 2", 1, "unknown key '2'")]
    [InlineData("4 key escape,enter", 1, "unknown key 'escape,enter'")]
    [InlineData("4 key space,enter", 1, "unknown key 'space,enter'")]
    [InlineData("2147483647 click 1 2", 1, "not a frame number (1 to 2147483646)")]
    [InlineData("2147483647 key escape", 1, "not a frame number")]
    [InlineData("4 ju\u001b[2Jmp", 1, "unknown command 'ju\\u001b[2Jmp'")]
    [InlineData("4 key \u0007bell", 1, "unknown key '\\u0007bell'")]
    public void Bad_lines_are_refused_naming_the_line(string script, int line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));

        Assert.StartsWith($"Script line {line}:", e.Message);
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain(e.Message, char.IsControl);
    }

    [Fact]
    public void The_last_frame_still_releases_after_its_press()
    {
        // The release falls one frame after the press, so the last allowed frame is 2147483646 and
        // its release lands on 2147483647, the largest int. One frame more would overflow to a
        // negative number, which the check on positive frames would catch.
        var events = InputScript.Parse($"{InputScript.LastFrame} click 1 2");
        Assert.Equal(InputScript.LastFrame + 1, events[^1].Frame);
        Assert.True(events.All(e => e.Frame > 0));
    }

    [Fact]
    public void Player_applies_each_event_once_when_its_frame_comes()
    {
        var input = new ScriptedInput();
        var player = new ScriptPlayer(InputScript.Parse("2 click 30 40\n3 keydown space\n5 keyup space"), input);

        player.ApplyUpTo(1);
        Assert.Equal(PointerButtons.None, input.ReadPointer().Buttons);

        player.ApplyUpTo(2);
        Assert.Equal(new PointerState(new Vector2(30, 40), PointerButtons.Left), input.ReadPointer());

        // Frame 3 holds both the release left by the click on frame 2 and the press of space.
        player.ApplyUpTo(3);
        Assert.Equal(PointerButtons.None, input.ReadPointer().Buttons);
        Assert.True(input.IsKeyDown(Key.Space));

        // Jumps past frame 5 to show that events of skipped frames are still applied.
        player.ApplyUpTo(10);
        Assert.False(input.IsKeyDown(Key.Space));
        Assert.True(player.IsFinished);
    }
}

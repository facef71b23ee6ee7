/*
 * Checks InputHandler, which polls keys once a frame and runs the handlers added for a key and one
 * of four states. Keys come from a ScriptedInput given to the world, so a test sets a key and then
 * steps one frame. AddEvent is static but works on the poller of the current world, which is why
 * the constructor makes a world before any handler is added.
 */
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using static Rookery.Testing.TestWorld;
using KeyState = Rookery.Game.Framework.InputHandler.KeyEvent.KeyState;

namespace Rookery.Game.Tests.Framework;

public sealed class InputHandlerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so keys and world start fresh
    /// each time.
    /// </summary>
    private readonly ScriptedInput _keys = new();
    private readonly World _world;

    public InputHandlerTests() => _world = new World(new WorldServices { Input = _keys });

    /// <summary>Escape over five frames: up, down, held, released, up. Runs of the handler per frame.</summary>
    private List<int> RunsOverTimeline(KeyState state)
    {
        int runs = 0;
        InputHandler.AddEvent(Key.Escape, state, () => runs++);
        var perFrame = new List<int>();
        // The key is reported down twice in a row; the second frame counts as held, which is why
        // Down runs in the first of them alone.
        foreach (bool down in new[] { false, true, true, false, false })
        {
            if (down) _keys.KeyDown(Key.Escape);
            else _keys.KeyUp(Key.Escape);
            // Reset before the step, so each entry counts a single frame.
            runs = 0;
            _world.Step(Dt);
            perFrame.Add(runs);
        }
        return perFrame;
    }

    /// <summary>
    /// In the fourth frame, the release, both Up and None run: None means that the key is not down,
    /// released just now or long ago.
    /// </summary>
    [Theory]
    [InlineData(KeyState.None, new[] { 1, 0, 0, 1, 1 })]
    [InlineData(KeyState.Down, new[] { 0, 1, 0, 0, 0 })]
    [InlineData(KeyState.Press, new[] { 0, 1, 1, 0, 0 })]
    [InlineData(KeyState.Up, new[] { 0, 0, 0, 1, 0 })]
    public void Each_state_runs_its_handlers_in_the_frames_it_holds(KeyState state, int[] expected) =>
        Assert.Equal(expected, RunsOverTimeline(state));

    [Fact]
    public void The_same_handler_twice_is_kept_once_and_its_subscription_removes_it()
    {
        int runs = 0;
        // Held in a variable so that both calls pass the same delegate; two separate lambdas would
        // count as two handlers.
        InputHandler.KeyEventHandler handler = () => runs++;
        var first = InputHandler.AddEvent(Key.Escape, KeyState.None, handler);
        var second = InputHandler.AddEvent(Key.Escape, KeyState.None, handler);
        _world.Step(Dt);
        Assert.Equal(1, runs);

        // Either subscription removes the one copy.
        second.Dispose();
        _world.Step(Dt);
        Assert.Equal(1, runs);
        first.Dispose();
        // The entry for the key and state stays in the list after its last handler is gone.
        Assert.Single(InputHandler.Instance.keyEventList);
    }

    [Fact]
    public void Handlers_of_one_event_run_in_the_order_added_and_events_keep_their_first_order()
    {
        var order = new List<string>();
        InputHandler.AddEvent(Key.Escape, KeyState.None, () => order.Add("none 1"));
        InputHandler.AddEvent(Key.Escape, KeyState.Press, () => order.Add("press"));
        InputHandler.AddEvent(Key.Escape, KeyState.None, () => order.Add("none 2"));
        InputHandler.AddEvent(Key.Enter, KeyState.None, () => order.Add("enter"));
        _world.Step(Dt);

        // Handlers are grouped by event, so "none 2" runs with "none 1" although others were added
        // between them. Press is silent because the key is up.
        Assert.Equal(["none 1", "none 2", "enter"], order);
        Assert.Equal(
            [(Key.Escape, KeyState.None), (Key.Escape, KeyState.Press), (Key.Enter, KeyState.None)],
            InputHandler.Instance.keyEventList.Select(e => (e.code, e.state)));
    }

    [Fact]
    public void A_new_world_gets_a_poller_of_its_own()
    {
        int runs = 0;
        InputHandler.AddEvent(Key.Escape, KeyState.None, () => runs++);
        // From here on InputHandler.Instance belongs to the new world, and the handler added above
        // is not carried over.
        var next = new World(new WorldServices { Input = new ScriptedInput() });
        Assert.Empty(InputHandler.Instance.keyEventList);
        next.Step(Dt);
        Assert.Equal(0, runs);
    }
}

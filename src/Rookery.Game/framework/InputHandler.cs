using Rookery.Engine.Input;
using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>
/// Key events: code registers a handler for a key in one of four states, and one poll per frame (a
/// stand-alone routine that runs for the whole run) calls the handlers whose state holds, in the order
/// the events were first registered and, within one, the order the handlers were added.
/// </summary>
public sealed partial class InputHandler
{
    public delegate void KeyEventHandler();

    private static readonly WorldLocal<InputHandler?> s_instance = new();

    private static InputHandler? m_Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private readonly World world;

    private InputHandler(World world) => this.world = world;

    /// <summary>The events, one per key and state, in the order they were first asked for.</summary>
    public List<KeyEvent> keyEventList { get; } = new();

    /// <summary>The poller of the current world, made (and its poll started) on first use.</summary>
    internal static InputHandler Instance
    {
        get
        {
            var current = World.Current ?? throw new InvalidOperationException("InputHandler needs a world; make one first.");
            if (m_Instance != null && ReferenceEquals(m_Instance.world, current)) return m_Instance;
            m_Instance = new InputHandler(current);
            StandAloneRoutine.StartRoutineUpdate(m_Instance.PollKeys);
            return m_Instance;
        }
    }

    /// <summary>Subscribes a handler to a key in a state; disposing the result removes it again.</summary>
    public static IDisposable AddEvent(Key code, KeyEvent.KeyState state, KeyEventHandler action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var list = Instance.keyEventList;
        var keyEvent = list.Find(e => e.code == code && e.state == state);
        if (keyEvent == null)
        {
            keyEvent = new KeyEvent(code, state);
            list.Add(keyEvent);
        }
        return keyEvent.Subscribe(action);
    }

    private void PollKeys()
    {
        var input = world.Input;
        // Events a handler registers are polled from the next frame on.
        int count = keyEventList.Count;
        for (int i = 0; i < count; i++)
        {
            var e = keyEventList[i];
            if (Holds(input, e.code, e.state)) e.Execute();
        }
    }

    private static bool Holds(InputSystem input, Key code, KeyEvent.KeyState state) => state switch
    {
        KeyEvent.KeyState.None => !input.GetKey(code),
        KeyEvent.KeyState.Down => input.GetKeyDown(code),
        KeyEvent.KeyState.Press => input.GetKey(code),
        KeyEvent.KeyState.Up => input.GetKeyUp(code),
        _ => false,
    };
}

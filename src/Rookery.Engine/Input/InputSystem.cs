using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Input;

/// <summary>
/// Routes the pointer to hit areas in draw order and tracks keys. A press goes to the front-most hit
/// area; drags and the release go to the pressed object; a click needs the release over the same
/// object after little movement. Receivers get "OnPress"(bool), "OnDrag"(Vector2 delta in UI units)
/// and "OnClick"() by name, and can read <see cref="CurrentTouchId"/> and <see cref="CurrentPoint"/>.
/// </summary>
public sealed class InputSystem
{
    /// <summary>Movement in UI units beyond which a press no longer counts as a click.</summary>
    public const float ClickThreshold = 40f;

    private static readonly (PointerButtons Button, int TouchId)[] PointerTouches =
    [
        (PointerButtons.Left, -1),
        (PointerButtons.Right, -2),
        (PointerButtons.Middle, -3),
    ];

    private readonly World _world;
    private readonly IInputSource _source;
    private readonly List<UiHitArea> _areas = new();
    private readonly Press?[] _presses = new Press?[3];
    private readonly bool[] _keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysBefore = new bool[Enum.GetValues<Key>().Length];
    private readonly char[] _typed = new char[MaxTypedPerFrame];
    private int _typedCount;
    private Vector2 _lastPointer;

    /// <summary>Characters kept per frame; more typed in one frame are dropped.</summary>
    public const int MaxTypedPerFrame = 32;

    private sealed class Press
    {
        public SceneObject? Target;
        public Vector2 Start;
        public Vector2 Last;
        public float Travel;
    }

    internal InputSystem(World world, IInputSource source)
    {
        _world = world;
        _source = source;
    }

    public IInputSource Source => _source;

    /// <summary>The touch being delivered now (−1 left, −2 right, −3 middle).</summary>
    public int CurrentTouchId { get; private set; } = -1;

    /// <summary>The pointer in UI units, as of this frame.</summary>
    public Vector2 CurrentPoint { get; private set; }

    /// <summary>The object that last took a press, while that press is held.</summary>
    public SceneObject? PressedObject => _presses[0]?.Target;

    /// <summary>When false, the pointer reaches nothing (a blocker may also do this with a hit area on top).</summary>
    public bool Enabled { get; set; } = true;

    internal void AddHitArea(UiHitArea a)
    {
        if (!_areas.Contains(a)) _areas.Add(a);
    }

    internal void RemoveHitArea(UiHitArea a) => _areas.Remove(a);

    public bool GetKey(Key key) => _keysDown[(int)key];

    public bool GetKeyDown(Key key) => _keysDown[(int)key] && !_keysBefore[(int)key];

    public bool GetKeyUp(Key key) => !_keysDown[(int)key] && _keysBefore[(int)key];

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedChars => _typed.AsSpan(0, _typedCount);

    internal void Poll()
    {
        _typedCount = _source.ReadTypedChars(_typed);
        for (int i = 0; i < _keysDown.Length; i++)
        {
            _keysBefore[i] = _keysDown[i];
            _keysDown[i] = _source.IsKeyDown((Key)i);
        }

        var state = _source.ReadPointer();
        var ui = _world.Ui.ScreenToUi(state.Position);
        CurrentPoint = ui;
        for (int i = 0; i < PointerTouches.Length; i++)
        {
            var (button, touchId) = PointerTouches[i];
            bool down = (state.Buttons & button) != 0;
            var press = _presses[i];
            if (down && press == null)
            {
                // A press on nothing stays on nothing until released: dragging it onto a button
                // later does not press that button.
                var hit = Enabled ? _world.Ui.HitTest(ui, _areas) : null;
                _presses[i] = new Press { Target = hit?.SceneObject, Start = ui, Last = ui };
                if (hit != null) Deliver(touchId, ui, hit.SceneObject, "OnPress", true);
            }
            else if (down && press != null)
            {
                if (press.Target == null) continue;
                var delta = ui - press.Last;
                if (delta == Vector2.Zero) continue;
                press.Travel += delta.Length();
                press.Last = ui;
                if (!press.Target.IsDestroyed) Deliver(touchId, ui, press.Target, "OnDrag", delta);
            }
            else if (!down && press != null)
            {
                _presses[i] = null;
                if (press.Target == null || press.Target.IsDestroyed || press.Target.DestroyRequested) continue;
                Deliver(touchId, ui, press.Target, "OnPress", false);
                var over = Enabled ? _world.Ui.HitTest(ui, _areas) : null;
                if (over != null && over.SceneObject == press.Target && press.Travel <= ClickThreshold)
                    Deliver(touchId, ui, press.Target, "OnClick", null);
            }
        }
        _lastPointer = state.Position;
    }

    private void Deliver(int touchId, Vector2 point, SceneObject target, string message, object? arg)
    {
        CurrentTouchId = touchId;
        CurrentPoint = point;
        try
        {
            target.SendMessage(message, arg);
        }
        catch (Exception e)
        {
            _world.ReportFault(message, null, e);
        }
    }

    /// <summary>The pointer position in window pixels as last read.</summary>
    public Vector2 PointerPixels => _lastPointer;
}

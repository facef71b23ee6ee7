using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Engine.Ui;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal = 0,
    Hover = 1,
    Pressed = 2,
    Disabled = 3,
}

/// <summary>
/// A button: it takes "OnPress"(bool) and "OnClick"() from the input system (its object needs a hit
/// area), runs <see cref="OnClickList"/> on a click and shows its state on a target: the widget on
/// <see cref="TweenTarget"/> is tinted (red, green and blue over <see cref="Duration"/> seconds of real
/// time; its alpha is left to fades), and <see cref="TargetSprite"/> may swap sprite names. A disabled
/// button takes no click and shows <see cref="DisabledColor"/>.
/// </summary>
public class UiButton : Component
{
    private UiCallbackList _onClick = new();
    private bool _isEnabled = true;
    private bool _initialised;
    private bool _pressed;
    private bool _hovered;
    private SceneObject? _tweenTarget;
    private bool _tweenTargetAssigned;
    private Vector3 _baseScale = Vector3.One;
    private Color _fromColor;
    private Color _toColor;
    private float _colorTime = -1f;
    private bool _tinted;

    /// <summary>What a click runs, in order.</summary>
    public UiCallbackList OnClickList => _onClick;

    /// <summary>The object whose widget is tinted by the states; the button's own object unless set (null: no tint).</summary>
    public SceneObject? TweenTarget
    {
        get => _tweenTarget;
        set
        {
            _tweenTarget = value;
            _tweenTargetAssigned = true;
        }
    }

    /// <summary>The sprite whose name follows the states; the sprite on the tween target unless set.</summary>
    public UiSprite? TargetSprite { get; set; }

    /// <summary>Colour of the normal state; taken from the target widget when the button first wakes.</summary>
    public Color DefaultColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(0.88f, 0.88f, 0.88f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Sprite names per state; a null name shows the normal sprite (taken from the target when it first wakes).</summary>
    public string? NormalSprite { get; set; }
    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    /// <summary>Seconds a state change takes (colour and press scale).</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Shrinks the button's object to <see cref="PressedScale"/> while it is held.</summary>
    public bool ScaleOnPress { get; set; }
    public Vector3 PressedScale { get; set; } = new(0.9f, 0.9f, 1f);

    /// <summary>This button's click sound; when null the world's shared one (<see cref="UiButtonSounds"/>) plays.</summary>
    public Action? ClickSoundHook { get; set; }

    public bool PlayClickSound { get; set; } = true;

    public ButtonState State => !_isEnabled ? ButtonState.Disabled
        : _pressed ? ButtonState.Pressed
        : _hovered ? ButtonState.Hover
        : ButtonState.Normal;

    /// <summary>
    /// A disabled button ignores presses and clicks and shows its disabled look. Reads false too while
    /// the component itself is disabled (it then ignores presses, keeping its look).
    /// </summary>
    public bool IsEnabled
    {
        get => _isEnabled && Enabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            if (!value) _pressed = false;
            ApplyState(instant: true);
        }
    }

    protected internal override void Awake() => EnsureInitialised();

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyState(instant: true);
    }

    /// <summary>Sets defaults from the target the first time the button wakes; derived buttons add their own.</summary>
    protected virtual void OnInit()
    {
        if (!_tweenTargetAssigned) _tweenTarget = SceneObject;
        if (_tweenTarget?.GetComponent<UiWidget>() is { } w) DefaultColor = w.Color;
        TargetSprite ??= _tweenTarget?.GetComponent<UiSprite>();
        NormalSprite ??= TargetSprite?.SpriteName;
        _baseScale = Transform.LocalScale;
    }

    /// <summary>Receives presses from the input system.</summary>
    public virtual void OnPress(bool pressed)
    {
        if (!IsEnabled) return;
        EnsureInitialised();
        _pressed = pressed;
        ApplyState(instant: false);
        if (ScaleOnPress) TweenScale.Begin(SceneObject, Duration, pressed ? PressedScale : _baseScale);
    }

    /// <summary>Hover from a host that tracks the pointer between presses.</summary>
    public virtual void OnHover(bool hovered)
    {
        if (!IsEnabled) return;
        _hovered = hovered;
        ApplyState(instant: false);
    }

    /// <summary>Receives clicks from the input system: plays the click sound, then runs the click list.</summary>
    public virtual void OnClick()
    {
        if (!IsEnabled || !IsActiveAndEnabled) return;
        if (PlayClickSound)
        {
            if (ClickSoundHook != null) ClickSoundHook();
            else UiButtonSounds.Of(World).Click?.Invoke(this);
        }
        _onClick.Invoke();
    }

    /// <summary>Shows the current state at once (after changing colours or sprites in code).</summary>
    public void RefreshState() => ApplyState(instant: true);

    protected internal override void Update()
    {
        if (_colorTime < 0f) return;
        _colorTime += World.Time.UnscaledDeltaTime;
        float f = Duration <= 0f ? 1f : MathF.Min(1f, _colorTime / Duration);
        SetTint(TweenLerp.Lerp(_fromColor, _toColor, f));
        if (f >= 1f) _colorTime = -1f;
    }

    protected internal override void OnCloned(Component source) => _onClick = ((UiButton)source)._onClick.Copy();

    private void EnsureInitialised()
    {
        if (_initialised) return;
        _initialised = true;
        OnInit();
    }

    private void ApplyState(bool instant)
    {
        // Before it wakes a button only records its state; waking shows it.
        if (!Awoken) return;
        EnsureInitialised();
        var state = State;
        var sprite = state switch
        {
            ButtonState.Hover => HoverSprite,
            ButtonState.Pressed => PressedSprite,
            ButtonState.Disabled => DisabledSprite,
            _ => null,
        } ?? NormalSprite;
        if (TargetSprite != null && sprite != null) TargetSprite.SpriteName = sprite;

        var widget = _tweenTarget?.GetComponent<UiWidget>();
        if (widget == null)
        {
            _colorTime = -1f;
            return;
        }
        var color = state switch
        {
            ButtonState.Hover => HoverColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Disabled => DisabledColor,
            _ => DefaultColor,
        };
        // A button that never left its normal look leaves the widget's colour alone.
        if (state == ButtonState.Normal && !_tinted && _colorTime < 0f) return;
        _tinted = state != ButtonState.Normal;
        if (instant || Duration <= 0f)
        {
            _colorTime = -1f;
            SetTint(color);
            return;
        }
        _fromColor = widget.Color;
        _toColor = color;
        _colorTime = 0f;
    }

    private void SetTint(Color c)
    {
        if (_tweenTarget?.GetComponent<UiWidget>() is not { } w) return;
        w.Color = new Color(c.R, c.G, c.B, w.Color.A);
    }
}

/// <summary>The click sound every button of a world plays unless it has its own hook; the game sets it once.</summary>
public sealed class UiButtonSounds
{
    public Action<UiButton>? Click { get; set; }

    public static UiButtonSounds Of(World world)
    {
        if (world.Services.Extra.TryGetValue(typeof(UiButtonSounds), out var found)) return (UiButtonSounds)found;
        var sounds = new UiButtonSounds();
        world.Services.Extra[typeof(UiButtonSounds)] = sounds;
        return sounds;
    }
}

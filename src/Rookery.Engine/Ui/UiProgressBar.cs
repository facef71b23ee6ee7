using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>Which way a bar grows as its value rises.</summary>
public enum BarDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}

/// <summary>
/// A value from 0 to 1 shown by a foreground widget: a filled sprite shows that share of itself, any
/// other widget is sized to that share of its full length (anchored at its start edge). An optional
/// thumb sits at the value's point along the bar. With two or more steps the value snaps to them.
/// <see cref="OnChange"/> runs whenever the value really changes.
/// </summary>
public class UiProgressBar : Component
{
    private float _value = 1f;
    private BarDirection _direction = BarDirection.LeftToRight;
    private UiWidget? _foreground;
    private Vector2 _fullSize;
    private bool _anchored;
    private bool _visualsShown;

    /// <summary>The track: its rectangle is the bar's length when there is no sized foreground to measure.</summary>
    public UiWidget? Background { get; set; }

    /// <summary>The part that shows the value. Its size when taken is the bar's full size.</summary>
    public UiWidget? Foreground
    {
        get => _foreground;
        set
        {
            _foreground = value;
            _anchored = false;
            if (value != null) _fullSize = value.Size;
            Refresh();
        }
    }

    /// <summary>Placed at the value's point along the bar (its z kept).</summary>
    public Transform? Thumb { get; set; }

    public BarDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            // A sized foreground moves its anchor to the new start edge.
            _anchored = false;
            Refresh();
        }
    }

    /// <summary>Two or more: the value snaps to that many evenly spaced steps (0 and 1 included).</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Runs after the value changed; read <see cref="Value"/> inside.</summary>
    public UiCallbackList OnChange { get; private set; } = new();

    public bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;

    /// <summary>Clamped to 0..1 and snapped to the steps; a change shows at once and runs <see cref="OnChange"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The full size of a sized foreground (its size when it was taken).</summary>
    public Vector2 FullSize
    {
        get => _fullSize;
        set
        {
            _fullSize = value;
            Refresh();
        }
    }

    /// <summary>Sets the value; without <paramref name="notify"/> the change shows but runs no callback.</summary>
    public void Set(float value, bool notify)
    {
        float v = Snap(value, NumberOfSteps);
        if (v == _value && _visualsShown) return;
        bool changed = v != _value;
        _value = v;
        Refresh();
        if (changed && notify) OnChange.Invoke();
    }

    /// <summary>A value clamped to 0..1 and snapped to <paramref name="steps"/> (when two or more); NaN gives 0.</summary>
    public static float Snap(float value, int steps)
    {
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (steps < 2) return v;
        float n = steps - 1;
        return MathF.Round(v * n, MidpointRounding.AwayFromZero) / n;
    }

    /// <summary>Shows the current value again (after changing the parts in code).</summary>
    public void Refresh()
    {
        if (!Awoken) return;
        _visualsShown = true;
        UpdateVisuals();
    }

    protected internal override void Awake()
    {
        _value = Snap(_value, NumberOfSteps);
        Refresh();
    }

    protected internal override void OnCloned(Component source) => OnChange = ((UiProgressBar)source).OnChange.Copy();

    /// <summary>Shows the value on the foreground and the thumb.</summary>
    protected virtual void UpdateVisuals()
    {
        var fg = _foreground;
        if (fg is UiSprite { Type: SpriteType.Filled } filled)
        {
            filled.FillDirection = IsHorizontal ? FillDirection.Horizontal : FillDirection.Vertical;
            filled.InvertFill = Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;
            filled.FillAmount = _value;
        }
        else if (fg != null)
        {
            AnchorAtStart(fg);
            fg.Size = IsHorizontal ? new Vector2(_fullSize.X * _value, _fullSize.Y) : new Vector2(_fullSize.X, _fullSize.Y * _value);
        }
        PlaceThumb(_value);
    }

    /// <summary>The widget and its local rectangle that measure the whole bar.</summary>
    protected (UiWidget Widget, RectF Rect)? Track()
    {
        var fg = _foreground;
        if (fg is UiSprite { Type: SpriteType.Filled }) return (fg, fg.LocalRect);
        if (fg != null)
        {
            AnchorAtStart(fg);
            return (fg, new RectF(-fg.Pivot.X * _fullSize.X, -fg.Pivot.Y * _fullSize.Y, _fullSize.X, _fullSize.Y));
        }
        if (Background != null) return (Background, Background.LocalRect);
        return null;
    }

    /// <summary>The point at a share along a rectangle, in the bar's direction.</summary>
    protected Vector2 PointAt(RectF r, float share) => Direction switch
    {
        BarDirection.LeftToRight => new Vector2(r.X + r.Width * share, r.Y + r.Height / 2),
        BarDirection.RightToLeft => new Vector2(r.XMax - r.Width * share, r.Y + r.Height / 2),
        BarDirection.BottomToTop => new Vector2(r.X + r.Width / 2, r.Y + r.Height * share),
        _ => new Vector2(r.X + r.Width / 2, r.YMax - r.Height * share),
    };

    /// <summary>The share along a rectangle at a local point (unclamped; 0 for an empty rectangle).</summary>
    protected float ShareAt(RectF r, Vector2 local)
    {
        float length = IsHorizontal ? r.Width : r.Height;
        if (length <= 0f) return 0f;
        return Direction switch
        {
            BarDirection.LeftToRight => (local.X - r.X) / length,
            BarDirection.RightToLeft => (r.XMax - local.X) / length,
            BarDirection.BottomToTop => (local.Y - r.Y) / length,
            _ => (r.YMax - local.Y) / length,
        };
    }

    /// <summary>The value a UI world point stands for along the bar (clamped, before stepping).</summary>
    public float ValueAt(Vector2 uiPoint)
    {
        if (Track() is not var (widget, rect)) return _value;
        var local = widget.Transform.InverseTransformPoint(new Vector3(uiPoint, 0));
        return Math.Clamp(ShareAt(rect, new Vector2(local.X, local.Y)), 0f, 1f);
    }

    /// <summary>Puts the thumb at a share along the track.</summary>
    protected void PlaceThumb(float share)
    {
        if (Thumb == null || Track() is not var (widget, rect)) return;
        var p = PointAt(rect, share);
        var world = widget.Transform.TransformPoint(new Vector3(p, 0));
        var local = Thumb.Parent?.InverseTransformPoint(world) ?? world;
        Thumb.LocalPosition = new Vector3(local.X, local.Y, Thumb.LocalPosition.Z);
    }

    // A sized foreground grows from its start edge: move its pivot there once, keeping it in place.
    private void AnchorAtStart(UiWidget fg)
    {
        if (_anchored) return;
        _anchored = true;
        var pivot = fg.Pivot;
        var start = Direction switch
        {
            BarDirection.LeftToRight => pivot with { X = 0f },
            BarDirection.RightToLeft => pivot with { X = 1f },
            BarDirection.BottomToTop => pivot with { Y = 0f },
            _ => pivot with { Y = 1f },
        };
        if (start == pivot) return;
        var scale = fg.Transform.LocalScale;
        var shift = new Vector3((start.X - pivot.X) * _fullSize.X * scale.X, (start.Y - pivot.Y) * _fullSize.Y * scale.Y, 0f);
        fg.Transform.LocalPosition += Vector3.Transform(shift, fg.Transform.LocalRotation);
        fg.Pivot = start;
    }
}

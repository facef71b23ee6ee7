using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>Along which axes a scroll view moves its content.</summary>
public enum ScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Free = 2,
}

/// <summary>
/// Scrolls a content object under a clipping panel on the same object: the panel's clip rectangle is
/// the view, and what the content's widgets cover is the content. Drags move the content (past its
/// bounds with growing resistance); on release it keeps its momentum, slows down and springs back
/// inside its bounds. A centre-on-child below it takes the release instead and springs to a child.
/// <para>
/// Presses and drags arrive by <see cref="Press"/> and <see cref="Drag"/>: from a hit area on this
/// object, or from <see cref="UiDragScrollView"/> on the items. All motion runs on real time. A
/// disabled scroll view ignores drags and does not move, but remembers a press it already took.
/// </para>
/// </summary>
public sealed class UiScrollView : Component
{
    /// <summary>Below this speed (UI units per second) momentum ends.</summary>
    public const float StopSpeed = 10f;

    /// <summary>Motion ends once it is this close (UI units) to where it rests.</summary>
    public const float RestDistance = 0.5f;

    // Time over which the release speed is averaged.
    private const float VelocitySmoothing = 0.06f;

    private readonly List<UiWidget> _widgets = new();
    private UiPanel? _panel;
    private UiScrollBar? _horizontalBar;
    private UiScrollBar? _verticalBar;
    private bool _updatingBars;
    private bool _pressed;
    private bool _dragged;
    private bool _moving;
    private bool _springing;
    private Vector3 _springTarget;
    private float _springStrength;
    private Action? _springDone;
    private Vector2 _frameDrag;
    private Vector2 _velocity;
    private Vector2 _dragTotal;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    /// <summary>The object moved; its widgets (and their children's) make the content's bounds.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>How fast momentum fades, per second.</summary>
    public float MomentumDamping { get; set; } = 5f;

    /// <summary>How fast the content springs back inside its bounds, per second.</summary>
    public float SpringStrength { get; set; } = 12f;

    /// <summary>How far past its bounds a drag can pull the content (0: not at all).</summary>
    public float MaxOvershoot { get; set; } = 200f;

    /// <summary>Keep the content inside its bounds (off: it goes wherever it is dragged).</summary>
    public bool RestrictWithinBounds { get; set; } = true;

    /// <summary>Content that fits the view along an axis cannot be dragged along it.</summary>
    public bool DisableDragIfFits { get; set; }

    public UiCallbackList OnDragStarted { get; private set; } = new();
    public UiCallbackList OnDragFinished { get; private set; } = new();

    /// <summary>Runs when momentum or a spring has brought the content to rest.</summary>
    public UiCallbackList OnStoppedMoving { get; private set; } = new();

    public bool IsPressed => _pressed;
    public bool IsMoving => _moving || _springing;

    /// <summary>The content's speed in the panel's space (UI units per second).</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>How far the current (or last) press has dragged the content, in the panel's space.</summary>
    public Vector2 DragTotal => _dragTotal;

    /// <summary>Set by a centre-on-child under this view: it takes over releases and bounds.</summary>
    internal UiCenterOnChild? Centering { get; set; }

    public UiScrollBar? HorizontalScrollBar
    {
        get => _horizontalBar;
        set => Link(ref _horizontalBar, value, OnHorizontalBar);
    }

    public UiScrollBar? VerticalScrollBar
    {
        get => _verticalBar;
        set => Link(ref _verticalBar, value, OnVerticalBar);
    }

    public UiPanel Panel => _panel ??= GetComponent<UiPanel>()
        ?? throw new InvalidOperationException($"The scroll view on '{Name}' needs a UiPanel on the same object; its clip rectangle is the view.");

    /// <summary>The axes the content moves along, as a 0/1 mask.</summary>
    public Vector2 Axes => Movement switch
    {
        ScrollMovement.Horizontal => Vector2.UnitX,
        ScrollMovement.Vertical => Vector2.UnitY,
        _ => Vector2.One,
    };

    /// <summary>The view: the panel's clip rectangle in the panel's space.</summary>
    public RectF ViewRect
    {
        get
        {
            var p = Panel;
            return new RectF(p.ClipCenter.X - p.ClipSize.X / 2, p.ClipCenter.Y - p.ClipSize.Y / 2, p.ClipSize.X, p.ClipSize.Y);
        }
    }

    /// <summary>What the content's active widgets cover, in the panel's space; null when there are none.</summary>
    public RectF? ContentBounds
    {
        get
        {
            if (Content == null) return null;
            _widgets.Clear();
            Content.GetComponentsInChildren(_widgets);
            var toPanel = Transform.WorldToLocal;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            bool any = false;
            foreach (var w in _widgets)
            {
                if (!w.IsActiveAndEnabled) continue;
                any = true;
                var m = w.Transform.LocalToWorld * toPanel;
                var r = w.LocalRect;
                Extend(Vector3.Transform(new Vector3(r.X, r.Y, 0), m), ref x0, ref y0, ref x1, ref y1);
                Extend(Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m), ref x0, ref y0, ref x1, ref y1);
                Extend(Vector3.Transform(new Vector3(r.X, r.YMax, 0), m), ref x0, ref y0, ref x1, ref y1);
                Extend(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m), ref x0, ref y0, ref x1, ref y1);
            }
            _widgets.Clear();
            return any ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
        }
    }

    /// <summary>The move (panel space, along the scroll axes) that would bring the content to rest within its bounds.</summary>
    public Vector2 Overshoot => Limits() is var (view, content) ? ScrollMath.Constrain(view, content) * Axes : Vector2.Zero;

    /// <summary>Receiver for a hit area on this object.</summary>
    public void OnPress(bool pressed) => Press(pressed);

    /// <summary>Receiver for a hit area on this object.</summary>
    public void OnDrag(Vector2 delta) => Drag(delta);

    /// <summary>A press (true) or its release (false). A press stops any motion; a release lets the content go.</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            if (!IsActiveAndEnabled || Content == null) return;
            _pressed = true;
            _dragged = false;
            _moving = false;
            CancelSpring();
            _velocity = Vector2.Zero;
            _frameDrag = Vector2.Zero;
            _dragTotal = Vector2.Zero;
            return;
        }
        if (!_pressed) return;
        _pressed = false;
        bool dragged = _dragged;
        _dragged = false;
        if (!IsActiveAndEnabled) return;
        if (dragged) OnDragFinished.Invoke();
        if (dragged && Centering is { IsActiveAndEnabled: true } centring)
        {
            _velocity = Vector2.Zero;
            centring.Recenter();
        }
        else if (dragged || (RestrictWithinBounds && Overshoot != Vector2.Zero))
        {
            _moving = true;
        }
    }

    /// <summary>A drag of the pointer, in UI world units.</summary>
    public void Drag(Vector2 uiDelta)
    {
        if (!_pressed || !IsActiveAndEnabled || Content == null) return;
        var d = ToPanel(uiDelta) * Axes;
        if (DisableDragIfFits && ContentBounds is { } b)
        {
            var view = ViewRect;
            if (b.Width <= view.Width) d.X = 0f;
            if (b.Height <= view.Height) d.Y = 0f;
        }
        if (d == Vector2.Zero) return;
        if (!_dragged)
        {
            _dragged = true;
            OnDragStarted.Invoke();
        }
        if (RestrictWithinBounds && Limits() is var (viewRect, content))
        {
            var before = ScrollMath.Constrain(viewRect, content);
            var after = ScrollMath.Constrain(viewRect, ScrollMath.Offset(content, d));
            d = new Vector2(
                ScrollMath.Resist(d.X, before.X, after.X, MaxOvershoot),
                ScrollMath.Resist(d.Y, before.Y, after.Y, MaxOvershoot));
        }
        MoveContent(d);
        _frameDrag += d;
        _dragTotal += d;
    }

    /// <summary>Moves the content by a vector of the panel's space.</summary>
    public void MoveContent(Vector2 panelDelta)
    {
        if (Content == null || panelDelta == Vector2.Zero) return;
        var t = Content.Transform;
        t.LocalPosition += ToContentParent(panelDelta);
    }

    /// <summary>Stops all motion and puts the content's left and top edges at the view's.</summary>
    public void ResetPosition()
    {
        StopMotion();
        if (ContentBounds is not { } b) return;
        var view = ViewRect;
        MoveContent(new Vector2(view.X - b.X, view.YMax - b.YMax) * Axes);
        UpdateScrollBars();
    }

    /// <summary>Brings the content within its bounds, at once or by the spring.</summary>
    public void RestrictNow(bool instant)
    {
        var c = Overshoot;
        if (c == Vector2.Zero) return;
        if (instant)
        {
            StopMotion();
            MoveContent(c);
        }
        else
        {
            CancelSpring();
            _velocity = Vector2.Zero;
            _moving = true;
        }
    }

    /// <summary>
    /// Scrolls to a share of the scrollable range on each axis (0 shows the left or top end, 1 the right or
    /// bottom end). Axes the view does not scroll, or whose content fits, stay.
    /// </summary>
    public void SetDragAmount(float x, float y)
    {
        if (ContentBounds is not { } b) return;
        var view = ViewRect;
        var axes = Axes;
        var d = Vector2.Zero;
        float rangeX = b.Width - view.Width;
        if (axes.X > 0 && rangeX > 0) d.X = view.X - x * rangeX - b.X;
        float rangeY = b.Height - view.Height;
        if (axes.Y > 0 && rangeY > 0) d.Y = view.YMax + y * rangeY - b.YMax;
        MoveContent(d);
    }

    /// <summary>Where the view stands in the scrollable range on each axis (0..1; 0 where nothing scrolls).</summary>
    public Vector2 DragAmount
    {
        get
        {
            if (ContentBounds is not { } b) return Vector2.Zero;
            var view = ViewRect;
            float rangeX = b.Width - view.Width, rangeY = b.Height - view.Height;
            return new Vector2(
                rangeX > 0 ? Math.Clamp((view.X - b.X) / rangeX, 0f, 1f) : 0f,
                rangeY > 0 ? Math.Clamp((b.YMax - view.YMax) / rangeY, 0f, 1f) : 0f);
        }
    }

    /// <summary>
    /// Springs the content by a vector of the panel's space, then runs <paramref name="done"/>. A strength of
    /// 0 or less jumps there at once. A press, or another spring, cancels it (without <paramref name="done"/>).
    /// </summary>
    public void SpringBy(Vector2 panelDelta, float strength, Action? done = null)
    {
        if (Content == null) return;
        StopMotion();
        _springTarget = Content.Transform.LocalPosition + ToContentParent(panelDelta);
        _springStrength = strength;
        _springDone = done;
        _springing = true;
        if (strength <= 0f) FinishSpring();
    }

    /// <summary>Stops momentum and springs at once, where the content stands.</summary>
    public void StopMotion()
    {
        _moving = false;
        CancelSpring();
        _velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        if (_pressed)
        {
            if (dt > 0f)
            {
                float w = 1f - MathF.Exp(-dt / VelocitySmoothing);
                _velocity += (_frameDrag / dt - _velocity) * w;
            }
            _frameDrag = Vector2.Zero;
        }
        else if (_springing)
        {
            StepSpring(dt);
        }
        else if (_moving)
        {
            StepMomentum(dt);
        }
        UpdateScrollBars();
    }

    protected internal override void OnCloned(Component source)
    {
        var s = (UiScrollView)source;
        OnDragStarted = s.OnDragStarted.Copy();
        OnDragFinished = s.OnDragFinished.Copy();
        OnStoppedMoving = s.OnStoppedMoving.Copy();
        _panel = null;
        _horizontalBar = null;
        _verticalBar = null;
    }

    private void StepMomentum(float dt)
    {
        var c = RestrictWithinBounds ? Overshoot : Vector2.Zero;
        float pull = 1f - MathF.Exp(-SpringStrength * dt);
        var move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float v = axis == 0 ? _velocity.X : _velocity.Y;
            float o = axis == 0 ? c.X : c.Y;
            float m;
            if (o != 0f)
            {
                // Out of bounds: outward speed dies quickly while the spring pulls the content back.
                v = v * o < 0f ? v * MathF.Exp(-4f * SpringStrength * dt) : 0f;
                m = o * pull + v * dt;
            }
            else
            {
                v *= MathF.Exp(-MomentumDamping * dt);
                m = v * dt;
            }
            if (axis == 0)
            {
                _velocity.X = v;
                move.X = m;
            }
            else
            {
                _velocity.Y = v;
                move.Y = m;
            }
        }
        MoveContent(move * Axes);
        var rest = RestrictWithinBounds ? Overshoot : Vector2.Zero;
        if (_velocity.Length() < StopSpeed && rest.Length() < RestDistance)
        {
            MoveContent(rest);
            _velocity = Vector2.Zero;
            _moving = false;
            OnStoppedMoving.Invoke();
        }
    }

    private void StepSpring(float dt)
    {
        var t = Content!.Transform;
        var p = Vector3.Lerp(t.LocalPosition, _springTarget, 1f - MathF.Exp(-_springStrength * dt));
        var left = _springTarget - p;
        if (new Vector2(left.X, left.Y).Length() < RestDistance) FinishSpring();
        else t.LocalPosition = p;
    }

    private void FinishSpring()
    {
        Content!.Transform.LocalPosition = _springTarget;
        _springing = false;
        var done = _springDone;
        _springDone = null;
        OnStoppedMoving.Invoke();
        done?.Invoke();
    }

    private void CancelSpring()
    {
        _springing = false;
        _springDone = null;
    }

    // The view and the content rectangles the bounds apply to: with centring, the view's centre must
    // stay between the first and the last child's centre.
    private (RectF View, RectF Content)? Limits()
    {
        if (Centering is { IsActiveAndEnabled: true } c && c.ChildCentres() is { } centres)
        {
            var view = ViewRect;
            return (new RectF(view.X + view.Width / 2, view.Y + view.Height / 2, 0f, 0f), centres);
        }
        return ContentBounds is { } b ? (ViewRect, b) : null;
    }

    // A vector of the panel's space in the space the content's position is written in; exact when the
    // content sits right under the panel.
    private Vector3 ToContentParent(Vector2 panelDelta)
    {
        var v = new Vector3(panelDelta, 0);
        var parent = Content!.Transform.Parent;
        if (parent == Transform) return v;
        var world = Vector3.TransformNormal(v, Transform.LocalToWorld);
        return parent == null ? world : Vector3.TransformNormal(world, parent.WorldToLocal);
    }

    private Vector2 ToPanel(Vector2 uiDelta)
    {
        var v = Vector3.TransformNormal(new Vector3(uiDelta, 0), Transform.WorldToLocal);
        return new Vector2(v.X, v.Y);
    }

    private void UpdateScrollBars()
    {
        if (_horizontalBar == null && _verticalBar == null) return;
        if (ContentBounds is not { } b) return;
        var view = ViewRect;
        var amount = DragAmount;
        _updatingBars = true;
        try
        {
            if (_horizontalBar != null)
            {
                _horizontalBar.BarSize = b.Width > 0 ? view.Width / b.Width : 1f;
                _horizontalBar.Value = amount.X;
            }
            if (_verticalBar != null)
            {
                _verticalBar.BarSize = b.Height > 0 ? view.Height / b.Height : 1f;
                _verticalBar.Value = amount.Y;
            }
        }
        finally
        {
            _updatingBars = false;
        }
    }

    private void Link(ref UiScrollBar? field, UiScrollBar? bar, Action onChange)
    {
        field?.OnChange.Remove(onChange);
        field = bar;
        bar?.OnChange.Add(onChange);
    }

    private void OnHorizontalBar()
    {
        if (_updatingBars || _horizontalBar == null) return;
        StopMotion();
        SetDragAmount(_horizontalBar.Value, DragAmount.Y);
    }

    private void OnVerticalBar()
    {
        if (_updatingBars || _verticalBar == null) return;
        StopMotion();
        SetDragAmount(DragAmount.X, _verticalBar.Value);
    }

    private static void Extend(Vector3 p, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        x0 = MathF.Min(x0, p.X);
        y0 = MathF.Min(y0, p.Y);
        x1 = MathF.Max(x1, p.X);
        y1 = MathF.Max(y1, p.Y);
    }
}

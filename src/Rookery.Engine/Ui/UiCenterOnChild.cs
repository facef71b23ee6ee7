using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// Sits on the object whose children are the items of a scroll view (the content, or an object in it)
/// and keeps one item centred: when a drag ends it springs the scroll view so the child nearest the
/// view's centre comes to the centre, and a drag longer than <see cref="NextPageThreshold"/> moves on at
/// least one child. While it is active, the view's centre may travel only between the first and the
/// last child. <see cref="OnCenter"/> names the child chosen; <see cref="OnFinished"/> runs when the
/// spring has arrived.
/// </summary>
public sealed class UiCenterOnChild : Component
{
    private readonly List<SceneObject> _children = new();
    private UiScrollView? _scrollView;

    /// <summary>How fast the spring brings the child to the centre, per second (0 or less: at once).</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>A drag longer than this (UI units) moves on to the next child even when the nearest is still the centred one; 0 turns it off.</summary>
    public float NextPageThreshold { get; set; }

    /// <summary>Called with the child being centred, when the spring starts.</summary>
    public Action<SceneObject>? OnCenter { get; set; }

    /// <summary>Runs when the spring has brought the child to the centre.</summary>
    public UiCallbackList OnFinished { get; private set; } = new();

    /// <summary>The child centred last (or being centred now).</summary>
    public SceneObject? CenteredObject { get; private set; }

    /// <summary>The scroll view it drives: the nearest one above it.</summary>
    public UiScrollView? ScrollView => _scrollView ??= SceneObject.Parent?.GetComponentInParent<UiScrollView>();

    protected internal override void OnEnable()
    {
        if (ScrollView != null) ScrollView.Centering = this;
    }

    protected internal override void OnDisable()
    {
        if (_scrollView != null && _scrollView.Centering == this) _scrollView.Centering = null;
    }

    protected internal override void Start()
    {
        // The scroll view may have been added after this component woke.
        if (ScrollView != null) ScrollView.Centering = this;
        Recenter();
    }

    protected internal override void OnCloned(Component source)
    {
        OnFinished = ((UiCenterOnChild)source).OnFinished.Copy();
        _scrollView = null;
    }

    /// <summary>Centres the child nearest the view's centre (or the next one after a long drag).</summary>
    public void Recenter()
    {
        var sv = ScrollView;
        if (sv == null) return;
        ActiveChildren();
        if (_children.Count == 0) return;
        var centre = ViewCentre(sv);
        var axes = sv.Axes;
        var points = new Vector2[_children.Count];
        for (int i = 0; i < points.Length; i++) points[i] = PanelPoint(sv, _children[i]) * axes;
        int index = Nearest(centre * axes, points);

        if (NextPageThreshold > 0f && CenteredObject != null && _children[index] == CenteredObject)
        {
            var drag = sv.DragTotal * axes;
            if (drag.Length() > NextPageThreshold)
            {
                // Content dragged left or down brings up the next child.
                float along = axes.X > 0 && (axes.Y == 0 || MathF.Abs(drag.X) >= MathF.Abs(drag.Y)) ? drag.X : -drag.Y;
                index = Math.Clamp(index + (along < 0 ? 1 : -1), 0, _children.Count - 1);
            }
        }
        CenterOn(_children[index]);
    }

    /// <summary>Springs the scroll view so that <paramref name="target"/> comes to the view's centre; null does nothing.</summary>
    public void CenterOn(SceneObject? target)
    {
        var sv = ScrollView;
        if (sv == null || target == null) return;
        var delta = (ViewCentre(sv) - PanelPoint(sv, target)) * sv.Axes;
        CenteredObject = target;
        OnCenter?.Invoke(target);
        sv.SpringBy(delta, SpringStrength, OnFinished.Invoke);
    }

    public void CenterOn(Transform? target) => CenterOn(target?.SceneObject);

    /// <summary>The index of the point nearest to <paramref name="centre"/>; the earlier one on a tie; −1 for none.</summary>
    public static int Nearest(Vector2 centre, IReadOnlyList<Vector2> points)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector2.DistanceSquared(centre, points[i]);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The rectangle spanned by the active children's positions in the scroll view's panel space; null with none.</summary>
    internal RectF? ChildCentres()
    {
        var sv = ScrollView;
        if (sv == null) return null;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool any = false;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf) continue;
            any = true;
            var p = PanelPoint(sv, children[i]);
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return any ? new RectF(x0, y0, x1 - x0, y1 - y0) : null;
    }

    private void ActiveChildren()
    {
        _children.Clear();
        foreach (var c in SceneObject.Children)
            if (c.ActiveSelf) _children.Add(c);
    }

    private static Vector2 ViewCentre(UiScrollView sv)
    {
        var view = sv.ViewRect;
        return new Vector2(view.X + view.Width / 2, view.Y + view.Height / 2);
    }

    private static Vector2 PanelPoint(UiScrollView sv, SceneObject o)
    {
        var p = sv.Transform.InverseTransformPoint(o.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}

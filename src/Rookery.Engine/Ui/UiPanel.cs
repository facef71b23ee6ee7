using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// A group of widgets drawn together: panels sort by their object's layer, then depth; the widgets
/// under a panel sort by their own depth. Alpha multiplies into every widget below; a clipping panel
/// hides what lies outside its clip rectangle (in its local space, centred on ClipCenter).
/// </summary>
public class UiPanel : Component
{
    private int _depth;
    private bool _clipping;

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            OrderChanged();
        }
    }

    public float Alpha { get; set; } = 1f;

    public bool Clipping
    {
        get => _clipping;
        set
        {
            if (_clipping == value) return;
            _clipping = value;
            OrderChanged();
        }
    }

    private void OrderChanged()
    {
        if (IsAttached) World.Ui.Invalidate();
    }
    public Vector2 ClipCenter { get; set; }
    public Vector2 ClipSize { get; set; } = new(1080, 1920);

    /// <summary>The panel's own alpha times every panel and widget alpha above it.</summary>
    public float FinalAlpha
    {
        get
        {
            float a = Alpha;
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
            {
                var w = o.GetComponent<UiWidget>();
                if (w != null) a *= w.Alpha;
                var p = o.GetComponent<UiPanel>();
                if (p != null) a *= p.Alpha;
            }
            return a;
        }
    }

    internal long SortSerial => Serial;

    protected internal override void OnEnable() => World.Ui.AddPanel(this);

    protected internal override void OnDisable() => World.Ui.RemovePanel(this);

    /// <summary>The clip rectangle in UI units (world space), when clipping.</summary>
    public RectF WorldClipRect
    {
        get
        {
            var m = Transform.LocalToWorld;
            var c = Vector2.Transform(ClipCenter, m);
            var s = new Vector2(ClipSize.X * Transform.LossyScale.X, ClipSize.Y * Transform.LossyScale.Y);
            return new RectF(c.X - MathF.Abs(s.X) / 2, c.Y - MathF.Abs(s.Y) / 2, MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The panel that draws a given object: the nearest one on it or above it.</summary>
    public static UiPanel? Find(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            var p = x.GetComponent<UiPanel>();
            if (p != null && p.Enabled) return p;
        }
        return null;
    }
}

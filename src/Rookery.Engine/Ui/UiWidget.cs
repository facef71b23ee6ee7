using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// A rectangle of UI with depth, colour, size and pivot (0..1 from the lower left). A plain widget
/// draws nothing; it groups children and lends them its alpha, which multiplies down the tree.
/// </summary>
public class UiWidget : Component
{
    private Color _color = Color.White;
    private int _depth;

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            UiOrderChanged();
        }
    }
    public float Width { get; set; } = 100;
    public float Height { get; set; } = 100;
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>Own alpha times every ancestor widget's and panel's alpha (the panel on this object too).</summary>
    public float FinalAlpha
    {
        get
        {
            float a = _color.A;
            var ownPanel = SceneObject.GetComponent<UiPanel>();
            if (ownPanel != null) a *= ownPanel.Alpha;
            for (var o = SceneObject.Parent; o != null; o = o.Parent)
            {
                for (int i = 0; i < o.Components.Count; i++)
                {
                    switch (o.Components[i])
                    {
                        case UiWidget w when w.Enabled:
                            a *= w._color.A;
                            break;
                        case UiPanel p when p.Enabled:
                            a *= p.Alpha;
                            break;
                    }
                }
            }
            return a;
        }
    }

    /// <summary>The widget's rectangle in its local space.</summary>
    public RectF LocalRect => new(-Pivot.X * Width, -Pivot.Y * Height, Width, Height);

    /// <summary>Where the widget's corners are in UI world space (lower left, upper left, upper right, lower right).</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var r = LocalRect;
            var m = Transform.LocalToWorld;
            return
            [
                Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
                Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
                Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
            ];
        }
    }

    protected internal override void OnEnable() => World.Ui.AddWidget(this);

    /// <summary>Tells the world's UI (once attached) that the draw order must be worked out again.</summary>
    private protected void UiOrderChanged()
    {
        if (IsAttached) World.Ui.Invalidate();
    }

    protected internal override void OnDisable() => World.Ui.RemoveWidget(this);

    /// <summary>Adds this widget's quads to the frame. The base widget draws nothing.</summary>
    protected internal virtual void Fill(UiDrawContext ctx) { }

    /// <summary>Sets the size to the natural size of what it shows (a sprite's pixels, a label's text).</summary>
    public virtual void MakePixelPerfect() { }
}

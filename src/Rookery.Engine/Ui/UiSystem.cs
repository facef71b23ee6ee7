using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// The world's UI: the mapping from UI units (design 1080 × 1920, origin at the centre, y up) to window
/// pixels, the live panels and widgets, and the one draw order that drawing and hit-testing share:
/// layer, then panel depth, then widget depth (then creation order).
/// </summary>
public sealed class UiSystem
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    private readonly World _world;
    private readonly List<UiPanel> _panels = new();
    private readonly List<UiWidget> _widgets = new();
    private readonly UiDrawContext _ctx = new();
    private Entry[] _order = new Entry[256];
    private int _orderCount;
    private static readonly Comparison<Entry> ByDrawOrder = EntryComparer.Instance.Compare;

    internal UiSystem(World world) => _world = world;

    /// <summary>UI units to window pixels: the whole design area always fits.</summary>
    public float Scale => MathF.Min(_world.ScreenWidth / DesignWidth, _world.ScreenHeight / DesignHeight);

    /// <summary>The visible area in UI units: never smaller than the design size.</summary>
    public Vector2 VisibleSize => new(_world.ScreenWidth / Scale, _world.ScreenHeight / Scale);

    public Vector2 ScreenToUi(Vector2 pixel)
    {
        float s = Scale;
        return new Vector2((pixel.X - _world.ScreenWidth / 2f) / s, (_world.ScreenHeight / 2f - pixel.Y) / s);
    }

    public Vector2 UiToScreen(Vector3 ui) => new(_world.ScreenWidth / 2f + ui.X * Scale, _world.ScreenHeight / 2f - ui.Y * Scale);

    internal void AddPanel(UiPanel p)
    {
        if (!_panels.Contains(p)) _panels.Add(p);
        Invalidate();
    }

    internal void RemovePanel(UiPanel p)
    {
        _panels.Remove(p);
        Invalidate();
    }

    internal void AddWidget(UiWidget w)
    {
        if (!_widgets.Contains(w)) _widgets.Add(w);
        Invalidate();
    }

    internal void RemoveWidget(UiWidget w)
    {
        _widgets.Remove(w);
        Invalidate();
    }


    public IReadOnlyList<UiWidget> Widgets => _widgets;

    /// <summary>
    /// Makes a reused object draw as one made just now: its widgets and panels sort after every older
    /// one of the same depth, in their own order among themselves.
    /// </summary>
    public void DrawAsNew(SceneObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiWidget or UiPanel) components[i].Serial = _world.NextSerial();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) DrawAsNew(children[i]);
        Invalidate();
    }

    private struct Entry
    {
        public UiWidget Widget;
        public UiPanel Panel;
        public UiPanel? ClipPanel;
        public int Layer;
        public int PanelDepth;
        public long PanelSerial;
        public int Depth;
        public long Serial;
        // Where this widget's alpha factors (its own panel, then every enabled widget and panel above it)
        // stand in the shared chain.
        public int AlphaStart;
        public int AlphaCount;
    }

    private sealed class EntryComparer : IComparer<Entry>
    {
        public static readonly EntryComparer Instance = new();

        public int Compare(Entry a, Entry b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.PanelDepth.CompareTo(b.PanelDepth);
            if (c != 0) return c;
            c = a.PanelSerial.CompareTo(b.PanelSerial);
            if (c != 0) return c;
            c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Serial.CompareTo(b.Serial);
        }
    }

    private Component[] _alphaChain = new Component[1024];
    private int _alphaCount;
    private bool _orderValid;

    /// <summary>
    /// Something the draw order, a widget's panel, clip or alpha factors depend on has changed (a widget
    /// or panel came or went, a depth, layer, parent, clipping or serial changed): sort afresh next time.
    /// </summary>
    internal void Invalidate() => _orderValid = false;

    /// <summary>Sorts the live widgets into draw order (back to front), unless nothing changed since the last sort.</summary>
    private void Order()
    {
        if (_orderValid) return;
        if (_order.Length < _widgets.Count) _order = new Entry[Math.Max(_widgets.Count, _order.Length * 2)];
        _orderCount = 0;
        _alphaCount = 0;
        for (int i = 0; i < _widgets.Count; i++)
        {
            var w = _widgets[i];
            if (!w.IsActiveAndEnabled) continue;
            var panel = UiPanel.Find(w.SceneObject);
            if (panel == null || !panel.IsActiveAndEnabled) continue;
            int alphaStart = _alphaCount;
            CollectAlphaFactors(w);
            _order[_orderCount++] = new Entry
            {
                Widget = w,
                Panel = panel,
                ClipPanel = ClipPanelOf(panel),
                Layer = panel.SceneObject.Layer,
                PanelDepth = panel.Depth,
                PanelSerial = panel.SortSerial,
                Depth = w.Depth,
                Serial = w.Serial,
                AlphaStart = alphaStart,
                AlphaCount = _alphaCount - alphaStart,
            };
        }
        // A cached comparison delegate: sorting allocates nothing.
        _order.AsSpan(0, _orderCount).Sort(ByDrawOrder);
        _orderValid = true;
    }

    /// <summary>The components whose alpha multiplies into the widget's, in the order <see cref="UiWidget.FinalAlpha"/> takes them.</summary>
    private void CollectAlphaFactors(UiWidget w)
    {
        var ownPanel = w.SceneObject.GetComponent<UiPanel>();
        if (ownPanel != null) AddAlphaFactor(ownPanel);
        for (var o = w.SceneObject.Parent; o != null; o = o.Parent)
        {
            for (int i = 0; i < o.Components.Count; i++)
            {
                var c = o.Components[i];
                if (c is (UiWidget or UiPanel) && c.Enabled) AddAlphaFactor(c);
            }
        }
    }

    private void AddAlphaFactor(Component c)
    {
        if (_alphaCount == _alphaChain.Length) Array.Resize(ref _alphaChain, _alphaChain.Length * 2);
        _alphaChain[_alphaCount++] = c;
    }

    private float FinalAlphaOf(in Entry e)
    {
        float a = e.Widget.Alpha;
        for (int i = e.AlphaStart, end = e.AlphaStart + e.AlphaCount; i < end; i++)
            a *= _alphaChain[i] is UiWidget w ? w.Alpha : ((UiPanel)_alphaChain[i]).Alpha;
        return a;
    }

    /// <summary>The nearest clipping panel at or above the widget's panel, which clips it.</summary>
    private static UiPanel? ClipPanelOf(UiPanel panel)
    {
        for (var p = panel; p != null; p = p.SceneObject.Parent == null ? null : UiPanel.Find(p.SceneObject.Parent))
            if (p.Clipping) return p;
        return null;
    }

    /// <summary>Where a widget stands in the draw order: larger is nearer the player. −1 when not drawn.</summary>
    public long DrawKeyOf(UiWidget widget)
    {
        for (int i = 0; i < _orderCount; i++)
            if (_order[i].Widget == widget) return i;
        return -1;
    }

    /// <summary>Adds the frame's quads in draw order; what lies wholly off screen is left out.</summary>
    public void BuildDrawList(DrawList list)
    {
        Order();
        BeginContext(list, cull: true);
        UiPanel? clipPanel = null;
        bool clipKnown = false;
        for (int i = 0; i < _orderCount; i++)
        {
            ref var e = ref _order[i];
            var w = e.Widget;
            float alpha = FinalAlphaOf(in e);
            if (alpha <= 0.001f) continue;
            _ctx.Matrix = w.Transform.LocalToWorld;
            _ctx.Color = w.Color with { A = alpha };
            // Widgets sort by panel, so runs share a clip: its rectangle is worked out once a run.
            if (!clipKnown || !ReferenceEquals(e.ClipPanel, clipPanel))
            {
                clipPanel = e.ClipPanel;
                clipKnown = true;
                SetClip(clipPanel);
            }
            else
            {
                _ctx.HasClip = clipPanel != null;
                _ctx.ClipPixels = _clipPixels;
            }
            w.Fill(_ctx);
        }
    }

    /// <summary>
    /// The same frame built the slow way, as the cached build must match it: the order sorted afresh,
    /// every widget's panel, clip and alpha found by walking up its parents, and no quad culled.
    /// </summary>
    public void BuildDrawListUncached(DrawList list)
    {
        _orderValid = false;
        Order();
        BeginContext(list, cull: false);
        for (int i = 0; i < _orderCount; i++)
        {
            ref var e = ref _order[i];
            var w = e.Widget;
            float alpha = w.FinalAlpha;
            if (alpha <= 0.001f) continue;
            _ctx.Matrix = w.Transform.LocalToWorld;
            _ctx.Color = w.Color with { A = alpha };
            SetClip(ClipPanelOf(UiPanel.Find(w.SceneObject)!));
            w.Fill(_ctx);
        }
        _ctx.Cull = true;
    }

    private RectF _clipPixels;

    private void BeginContext(DrawList list, bool cull)
    {
        _ctx.List = list;
        _ctx.Scale = Scale;
        _ctx.HalfWidth = _world.ScreenWidth / 2f;
        _ctx.HalfHeight = _world.ScreenHeight / 2f;
        _ctx.Cull = cull;
    }

    private void SetClip(UiPanel? clipPanel)
    {
        if (clipPanel == null)
        {
            _ctx.HasClip = false;
            return;
        }
        var r = clipPanel.WorldClipRect;
        var a = UiToScreen(new Vector3(r.X, r.YMax, 0));
        var b = UiToScreen(new Vector3(r.XMax, r.Y, 0));
        _clipPixels = new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        _ctx.HasClip = true;
        _ctx.ClipPixels = _clipPixels;
    }

    /// <summary>The widgets in draw order, back to front, as of the last frame's ordering (refreshed now).</summary>
    public IEnumerable<UiWidget> WidgetsInDrawOrder()
    {
        Order();
        for (int i = 0; i < _orderCount; i++) yield return _order[i].Widget;
    }

    /// <summary>
    /// The front-most hit area under a UI point. A hit area sorts with the widget on its object, or
    /// the nearest widget above it; it is skipped when inactive or when its own widget is invisible
    /// (final alpha below 0.001). One that gives way is chosen only when no other is under the point.
    /// </summary>
    public UiHitArea? HitTest(Vector2 uiPoint, IReadOnlyList<UiHitArea> areas)
    {
        Order();
        UiHitArea? best = null, bestGivingWay = null;
        long bestKey = long.MinValue, bestGivingWayKey = long.MinValue;
        for (int i = 0; i < areas.Count; i++)
        {
            var h = areas[i];
            if (!h.IsActiveAndEnabled) continue;
            var own = h.SceneObject.GetComponent<UiWidget>();
            if (own != null && own.FinalAlpha < 0.001f) continue;
            if (!h.Contains(uiPoint)) continue;
            if (!InsideClip(h, uiPoint)) continue;
            long key = SortKey(h, own);
            if (h.GivesWay)
            {
                if (key < bestGivingWayKey) continue;
                bestGivingWayKey = key;
                bestGivingWay = h;
            }
            else if (key >= bestKey)
            {
                bestKey = key;
                best = h;
            }
        }
        return best ?? bestGivingWay;
    }

    private long SortKey(UiHitArea h, UiWidget? own)
    {
        for (var o = own != null ? own.SceneObject : h.SceneObject; o != null; o = o.Parent)
        {
            var w = o.GetComponent<UiWidget>();
            if (w == null) continue;
            long k = DrawKeyOf(w);
            if (k >= 0) return k * 2 + 1;
        }
        return -1;
    }

    private bool InsideClip(UiHitArea h, Vector2 p)
    {
        var panel = UiPanel.Find(h.SceneObject);
        for (; panel != null; panel = panel.SceneObject.Parent == null ? null : UiPanel.Find(panel.SceneObject.Parent))
            if (panel.Clipping) return panel.WorldClipRect.Contains(p.X, p.Y);
        return true;
    }
}

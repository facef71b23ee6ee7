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
    private static readonly Comparison<Entry> s_compare = EntryComparer.Instance.Compare;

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
    }

    internal void RemovePanel(UiPanel p) => _panels.Remove(p);

    internal void AddWidget(UiWidget w)
    {
        if (!_widgets.Contains(w)) _widgets.Add(w);
    }

    internal void RemoveWidget(UiWidget w) => _widgets.Remove(w);

    public IReadOnlyList<UiWidget> Widgets => _widgets;

    private struct Entry
    {
        public UiWidget Widget;
        public UiPanel Panel;
        public int Layer;
        public int PanelDepth;
        public long PanelSerial;
        public int Depth;
        public long Serial;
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

    /// <summary>Sorts the live widgets into draw order (back to front).</summary>
    private void Order()
    {
        if (_order.Length < _widgets.Count) _order = new Entry[Math.Max(_widgets.Count, _order.Length * 2)];
        _orderCount = 0;
        for (int i = 0; i < _widgets.Count; i++)
        {
            var w = _widgets[i];
            if (!w.IsActiveAndEnabled) continue;
            var panel = UiPanel.Find(w.SceneObject);
            if (panel == null || !panel.IsActiveAndEnabled) continue;
            _order[_orderCount++] = new Entry
            {
                Widget = w,
                Panel = panel,
                Layer = panel.SceneObject.Layer,
                PanelDepth = panel.Depth,
                PanelSerial = panel.SortSerial,
                Depth = w.Depth,
                Serial = w.Serial,
            };
        }
        // A cached comparison delegate: sorting allocates nothing.
        _order.AsSpan(0, _orderCount).Sort(s_compare);
    }

    /// <summary>Where a widget stands in the draw order: larger is nearer the player. −1 when not drawn.</summary>
    public long DrawKeyOf(UiWidget widget)
    {
        for (int i = 0; i < _orderCount; i++)
            if (_order[i].Widget == widget) return i;
        return -1;
    }

    internal void BuildDrawList(DrawList list)
    {
        Order();
        _ctx.List = list;
        _ctx.Scale = Scale;
        _ctx.HalfWidth = _world.ScreenWidth / 2f;
        _ctx.HalfHeight = _world.ScreenHeight / 2f;
        for (int i = 0; i < _orderCount; i++)
        {
            ref var e = ref _order[i];
            var w = e.Widget;
            float alpha = w.FinalAlpha;
            if (alpha <= 0.001f) continue;
            _ctx.Matrix = w.Transform.LocalToWorld;
            _ctx.Color = w.Color with { A = alpha };
            SetClip(e.Panel);
            w.Fill(_ctx);
        }
    }

    private void SetClip(UiPanel panel)
    {
        // The nearest clipping panel at or above the widget's panel clips it.
        for (var p = panel; p != null; p = p.SceneObject.Parent == null ? null : UiPanel.Find(p.SceneObject.Parent))
        {
            if (!p.Clipping) continue;
            var r = p.WorldClipRect;
            var a = UiToScreen(new Vector3(r.X, r.YMax, 0));
            var b = UiToScreen(new Vector3(r.XMax, r.Y, 0));
            _ctx.HasClip = true;
            _ctx.ClipPixels = new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            return;
        }
        _ctx.HasClip = false;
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

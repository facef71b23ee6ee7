using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>How a grid orders its children before laying them out.</summary>
public enum GridSorting
{
    /// <summary>Child order.</summary>
    None = 0,

    /// <summary>By object name (ordinal).</summary>
    Alphabetic = 1,

    /// <summary>By <see cref="UiGrid.CustomSort"/>.</summary>
    Custom = 2,
}

/// <summary>
/// Lays its children out in rows or columns of fixed-size cells (see <see cref="GridLayout"/>), sorted or
/// in child order. Inactive children are skipped when <see cref="HideInactive"/> is set, and keep their
/// cell otherwise. It lays out before its first frame, whenever <see cref="Reposition"/> is called, and in
/// the next update after <see cref="RepositionNow"/> is set. Each child keeps its z.
/// </summary>
public sealed class UiGrid : Component
{
    private readonly List<SceneObject> _list = new();

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (per column when vertical); 0 puts every cell on one line.</summary>
    public int MaxPerLine { get; set; }

    public GridSorting Sorting { get; set; } = GridSorting.None;
    public Comparison<SceneObject>? CustomSort { get; set; }
    public bool HideInactive { get; set; } = true;

    /// <summary>Which point of the block of cells sits at the grid's origin: (0, 1) the first cell, (0.5, 0.5) the middle.</summary>
    public Vector2 Pivot { get; set; } = new(0f, 1f);

    /// <summary>Set to lay out again in the next update.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Runs after every layout.</summary>
    public UiCallbackList OnReposition { get; private set; } = new();

    /// <summary>The children that take cells, in cell order.</summary>
    public List<SceneObject> GetChildList()
    {
        var list = new List<SceneObject>();
        FillChildList(list);
        return list;
    }

    public void Reposition()
    {
        RepositionNow = false;
        FillChildList(_list);
        for (int i = 0; i < _list.Count; i++)
        {
            var t = _list[i].Transform;
            var p = GridLayout.CellPosition(i, _list.Count, Arrangement, MaxPerLine, CellWidth, CellHeight, Pivot);
            t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
        }
        _list.Clear();
        OnReposition.Invoke();
    }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionNow) Reposition();
    }

    protected internal override void OnCloned(Component source) => OnReposition = ((UiGrid)source).OnReposition.Copy();

    private void FillChildList(List<SceneObject> list)
    {
        list.Clear();
        foreach (var child in SceneObject.Children)
            if (!HideInactive || child.ActiveSelf) list.Add(child);
        switch (Sorting)
        {
            case GridSorting.Alphabetic:
                // A stable sort: equal names keep child order.
                var byName = list.OrderBy(o => o.Name, StringComparer.Ordinal).ToList();
                list.Clear();
                list.AddRange(byName);
                break;
            case GridSorting.Custom when CustomSort != null:
                var sorted = list.Select((o, i) => (o, i)).ToList();
                sorted.Sort((a, b) =>
                {
                    int c = CustomSort(a.o, b.o);
                    return c != 0 ? c : a.i.CompareTo(b.i);
                });
                list.Clear();
                foreach (var (o, _) in sorted) list.Add(o);
                break;
        }
    }
}

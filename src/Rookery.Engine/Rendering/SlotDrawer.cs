using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Rendering;

/// <summary>
/// A draw-order bridge: a widget whose slot in the UI order draws the members that joined it, sorted
/// by their own key (smaller first, so further back), ties keeping the order they joined in.
/// </summary>
public abstract class SlotDrawer<T> : UiWidget where T : Component
{
    private struct Entry
    {
        public T Member;
        public float Key;
        public int Joined;
    }

    private static readonly Comparison<Entry> Order = static (a, b) =>
    {
        int c = a.Key.CompareTo(b.Key);
        return c != 0 ? c : a.Joined.CompareTo(b.Joined);
    };

    private readonly List<T> _members = new();
    private Entry[] _order = new Entry[16];

    /// <summary>The members, in the order they joined.</summary>
    protected IReadOnlyList<T> Members => _members;

    internal void Add(T member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    internal void Remove(T member) => _members.Remove(member);

    /// <summary>Whether the member has anything to draw this frame.</summary>
    protected abstract bool HasSomethingToDraw(T member);

    /// <summary>Its place in the slot: smaller keys draw first.</summary>
    protected abstract float SortKey(T member);

    /// <summary>Draws one member tinted with its colour at the given final alpha.</summary>
    protected abstract void Paint(UiDrawContext ctx, T member, float alpha);

    /// <summary>The member's alpha after everything above it.</summary>
    protected abstract float FinalAlphaOf(T member);

    protected internal sealed override void Fill(UiDrawContext ctx)
    {
        if (_order.Length < _members.Count) _order = new Entry[Math.Max(_members.Count, _order.Length * 2)];
        int count = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            if (!m.IsActiveAndEnabled || !HasSomethingToDraw(m)) continue;
            _order[count++] = new Entry { Member = m, Key = SortKey(m), Joined = i };
        }
        var span = _order.AsSpan(0, count);
        span.Sort(Order);
        for (int i = 0; i < count; i++)
        {
            var m = span[i].Member;
            span[i].Member = null!; // hold no reference past the frame
            float alpha = FinalAlphaOf(m);
            if (alpha > 0.001f) Paint(ctx, m, alpha);
        }
    }
}

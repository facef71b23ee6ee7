using Rookery.Engine.App;

namespace Rookery.Engine.Ui;

/// <summary>
/// An ordered list of callbacks (a button's clicks, a tween's finish). Invoking runs them in order;
/// one that throws is logged and the rest still run. One-shot callbacks are removed once they have
/// run. Changes made while invoking take effect for that run: a removed callback no longer runs, an
/// added one runs from the next invocation.
/// </summary>
public sealed class UiCallbackList
{
    private sealed class Entry(Action action, bool oneShot)
    {
        public readonly Action Action = action;
        public readonly bool OneShot = oneShot;
        public bool Removed;
    }

    private readonly List<Entry> _entries = new();
    private Entry[] _scratch = new Entry[4];
    private bool _invoking;

    public int Count => _entries.Count;

    public void Add(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(callback, false));
    }

    /// <summary>Adds a callback that is removed after it has run once.</summary>
    public void AddOneShot(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(callback, true));
    }

    /// <summary>Removes the first entry of that callback; false when it was not in the list.</summary>
    public bool Remove(Action callback)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (!_entries[i].Action.Equals(callback)) continue;
            _entries[i].Removed = true;
            _entries.RemoveAt(i);
            return true;
        }
        return false;
    }

    public bool Contains(Action callback)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Action.Equals(callback)) return true;
        return false;
    }

    public void Clear()
    {
        foreach (var e in _entries) e.Removed = true;
        _entries.Clear();
    }

    /// <summary>Replaces every callback by this one (none when null).</summary>
    public void Set(Action? callback)
    {
        Clear();
        if (callback != null) Add(callback);
    }

    /// <summary>A separate list with the same callbacks (for a copied object).</summary>
    public UiCallbackList Copy()
    {
        var copy = new UiCallbackList();
        foreach (var e in _entries) copy._entries.Add(new Entry(e.Action, e.OneShot));
        return copy;
    }

    public void Invoke()
    {
        int n = _entries.Count;
        if (n == 0) return;
        // A callback may invoke this list again (a click handler that clicks); give that run its own buffer.
        var run = _invoking ? new Entry[n] : EnsureScratch(n);
        _entries.CopyTo(run);
        bool outer = !_invoking;
        _invoking = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var e = run[i];
                if (e.Removed) continue;
                if (e.OneShot)
                {
                    e.Removed = true;
                    _entries.Remove(e);
                }
                try
                {
                    e.Action();
                }
                catch (Exception ex)
                {
                    Log.Error($"A UI callback threw: {ex}");
                }
            }
        }
        finally
        {
            if (outer)
            {
                _invoking = false;
                Array.Clear(_scratch, 0, n);
            }
        }
    }

    private Entry[] EnsureScratch(int n)
    {
        if (_scratch.Length < n) _scratch = new Entry[Math.Max(n, _scratch.Length * 2)];
        return _scratch;
    }
}

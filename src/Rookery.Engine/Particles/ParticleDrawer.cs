using Rookery.Engine.Ui;

namespace Rookery.Engine.Particles;

/// <summary>
/// The draw-order bridge between the UI and particle systems: a widget whose slot in the UI order
/// draws every particle system below it, in order of their render queues (a larger queue in front),
/// ties keeping the order in which the systems joined. Each system's colour and final alpha tint its
/// particles; all of them keep to this drawer's clip rectangle.
/// </summary>
public sealed class ParticleDrawer : UiWidget
{
    private struct Entry
    {
        public ParticleSystem System;
        public int Queue;
        public int Joined;
    }

    private static readonly Comparison<Entry> s_order = static (a, b) =>
    {
        int c = a.Queue.CompareTo(b.Queue);
        return c != 0 ? c : a.Joined.CompareTo(b.Joined);
    };

    private readonly List<ParticleSystem> _systems = new();
    private Entry[] _order = new Entry[8];

    /// <summary>The systems this drawer draws, in the order they joined.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (_order.Length < _systems.Count) _order = new Entry[Math.Max(_systems.Count, _order.Length * 2)];
        int count = 0;
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (!s.IsActiveAndEnabled || s.ParticleCount == 0) continue;
            _order[count++] = new Entry { System = s, Queue = s.RenderQueue, Joined = i };
        }
        var span = _order.AsSpan(0, count);
        span.Sort(s_order);
        for (int i = 0; i < count; i++)
        {
            var s = span[i].System;
            float alpha = s.FinalAlpha;
            if (alpha > 0.001f) ParticleQuadPainter.Paint(ctx, s, s.Color with { A = alpha });
            span[i].System = null!;
        }
    }
}

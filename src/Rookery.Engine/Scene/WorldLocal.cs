namespace Rookery.Engine.Scene;

/// <summary>
/// A static slot whose value belongs to a world: each world keeps its own, starting from the initial
/// value, so what one world stores never reaches another (a restarted game, a test running beside
/// another). <see cref="Value"/> reads the world current on this thread.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly Func<T> _initial;

    public WorldLocal(Func<T>? initial = null) => _initial = initial ?? (() => default!);

    /// <summary>The current world's value; the initial value when no world is current (nothing is kept then).</summary>
    public T Value
    {
        get => World.Current is { } world ? this[world] : _initial();
        set => this[World.Current ?? throw new InvalidOperationException("A per-world value needs a world; make one first.")] = value;
    }

    public T this[World world]
    {
        get => world.Locals.Get(this, _initial);
        set => world.Locals.Set(this, value);
    }
}

/// <summary>A world's values of its <see cref="WorldLocal{T}"/> slots; it goes with the world.</summary>
internal sealed class WorldLocals
{
    private readonly Dictionary<object, object?> _values = new(ReferenceEqualityComparer.Instance);

    public T Get<T>(WorldLocal<T> slot, Func<T> initial)
    {
        if (_values.TryGetValue(slot, out var value)) return (T)value!;
        var made = initial();
        _values[slot] = made;
        return made;
    }

    public void Set<T>(WorldLocal<T> slot, T value) => _values[slot] = value;
}

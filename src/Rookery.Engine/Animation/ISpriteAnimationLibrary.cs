namespace Rookery.Engine.Animation;

/// <summary>
/// Where sprite-animation sets are found by name. The content layer fills one; a world reaches it as
/// a service (<c>world.GetService&lt;ISpriteAnimationLibrary&gt;()</c>).
/// </summary>
public interface ISpriteAnimationLibrary
{
    IReadOnlyCollection<string> Names { get; }

    bool TryGet(string name, out SpriteAnimationSet set);
}

/// <summary>A plain library of sets by name.</summary>
public sealed class SpriteAnimationLibrary : ISpriteAnimationLibrary
{
    private readonly Dictionary<string, SpriteAnimationSet> _sets = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _sets.Keys;

    public SpriteAnimationLibrary Add(SpriteAnimationSet set)
    {
        if (!_sets.TryAdd(set.Name, set)) throw new InvalidOperationException($"A sprite animation set named '{set.Name}' is already in the library.");
        return this;
    }

    public bool TryGet(string name, out SpriteAnimationSet set) => _sets.TryGetValue(name, out set!);

    /// <summary>The set of that name, or an error naming it.</summary>
    public SpriteAnimationSet Get(string name) =>
        TryGet(name, out var set) ? set : throw new KeyNotFoundException($"There is no sprite animation set named '{name}'.");
}

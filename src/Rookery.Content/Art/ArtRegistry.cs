namespace Rookery.Content.Art;

/// <summary>Every atlas the game can ask for, by name, each a list of painted sprites.</summary>
public sealed class ArtRegistry
{
    private readonly Dictionary<string, AtlasDefinition> _atlases = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> AtlasNames => _atlases.Keys;

    /// <summary>The atlas of that name, made empty on first use so several painters can add to it.</summary>
    public AtlasDefinition Atlas(string name)
    {
        if (!_atlases.TryGetValue(name, out var atlas))
        {
            atlas = new AtlasDefinition(name);
            _atlases.Add(name, atlas);
        }
        return atlas;
    }

    public bool TryGet(string name, out AtlasDefinition atlas) => _atlases.TryGetValue(name, out atlas!);
}

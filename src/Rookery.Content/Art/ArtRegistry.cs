namespace Rookery.Content.Art;

/// <summary>
/// Every atlas the game can ask for, by name, each a list of painted sprites; and which atlases share
/// one texture (a sheet), because they are drawn together and each change of texture costs a draw call.
/// </summary>
public sealed class ArtRegistry
{
    private readonly Dictionary<string, AtlasDefinition> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSheet> _sheetOf = new(StringComparer.Ordinal);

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

    /// <summary>Packs the named atlases into one texture; each stays an atlas of its own by name.</summary>
    public void ShareTexture(string sheetName, params string[] atlasNames)
    {
        var sheet = new TextureSheet(sheetName, atlasNames);
        foreach (string name in atlasNames)
            if (!_sheetOf.TryAdd(name, sheet))
                throw new InvalidOperationException($"Atlas '{name}' already shares the texture of sheet '{_sheetOf[name].Name}'.");
    }

    /// <summary>The sheet the atlas shares a texture with, if any.</summary>
    public bool TryGetSheet(string atlasName, out TextureSheet sheet) => _sheetOf.TryGetValue(atlasName, out sheet!);
}

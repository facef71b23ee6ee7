namespace Rookery.Content.Art;

/// <summary>
/// Atlases packed into one texture. The sheet is painted and cached as one atlas whose sprites are
/// named "atlas/sprite"; each member atlas then shows its own sprites under their own names.
/// </summary>
public sealed class TextureSheet
{
    private const char Separator = '/';

    public TextureSheet(string name, IReadOnlyList<string> atlasNames)
    {
        if (atlasNames.Count == 0) throw new ArgumentException($"Sheet '{name}' needs at least one atlas.", nameof(atlasNames));
        Name = name;
        AtlasNames = atlasNames;
    }

    public string Name { get; }
    public IReadOnlyList<string> AtlasNames { get; }

    /// <summary>Every member's sprites in one definition (members missing from the registry add nothing).</summary>
    public AtlasDefinition Combine(ArtRegistry registry)
    {
        var combined = new AtlasDefinition(Name) { TightHeight = true };
        foreach (string atlasName in AtlasNames)
        {
            if (!registry.TryGet(atlasName, out var member)) continue;
            foreach (var sprite in member.Sprites)
                combined.Add(sprite with { Name = atlasName + Separator + sprite.Name });
        }
        return combined;
    }

    /// <summary>The packed sheet seen as its member atlases, all drawing from the one texture.</summary>
    public Dictionary<string, Engine.Rendering.Atlas> Split(Engine.Rendering.Texture texture, IReadOnlyList<Engine.Rendering.AtlasSprite> sprites)
    {
        var atlases = new Dictionary<string, Engine.Rendering.Atlas>(StringComparer.Ordinal);
        foreach (string atlasName in AtlasNames)
        {
            string prefix = atlasName + Separator;
            var own = sprites
                .Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal))
                .Select(s => s with { Name = s.Name[prefix.Length..] });
            atlases.Add(atlasName, new Engine.Rendering.Atlas(atlasName, texture, own));
        }
        return atlases;
    }
}

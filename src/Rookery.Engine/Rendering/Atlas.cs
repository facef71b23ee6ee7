/*
 * Pairs one texture with a name lookup that is filled once in the constructor.
 */
namespace Rookery.Engine.Rendering;

/// <summary>A texture holding many named sprites.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasSprite> _sprites;

    public Atlas(string name, Texture texture, IEnumerable<AtlasSprite> sprites)
    {
        Name = name;
        Texture = texture;
        // Names are case-sensitive, and a duplicate makes ToDictionary throw.
        _sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    /// <summary>
    /// A null or unknown name gives null, whereas Contains throws on null.
    /// </summary>
    public AtlasSprite? GetSprite(string? name) =>
        name != null && _sprites.TryGetValue(name, out var s) ? s : null;

    public bool Contains(string name) => _sprites.ContainsKey(name);
}

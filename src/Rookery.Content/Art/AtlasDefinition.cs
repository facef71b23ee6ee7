/*
 * Collects and checks the sprites of one atlas before anything is painted. Both Add overloads end
 * in the same checks and return the definition, so calls can be chained. Order matters beyond this
 * class: AtlasBuilder writes its sprite table in this order, and ArtLibrary compares a cached
 * table with it index by index.
 */
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Art;

/// <summary>The sprites that make up one named atlas, in the order they were added.</summary>
public sealed class AtlasDefinition
{
    private readonly List<SpriteDefinition> _sprites = new();
    /// <summary>
    /// Ordinal comparison, so names that differ only in case are different sprites.
    /// </summary>
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public AtlasDefinition(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("An atlas needs a name.", nameof(name));
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<SpriteDefinition> Sprites => _sprites;

    /// <summary>Packs to the height the sprites need rather than the next power of two (large sheets).</summary>
    public bool TightHeight { get; init; }

    public AtlasDefinition Add(string name, int width, int height, Action<SKCanvas> paint, Border border = default) =>
        Add(new SpriteDefinition(name, width, height, border, paint));

    public AtlasDefinition Add(SpriteDefinition sprite)
    {
        if (string.IsNullOrEmpty(sprite.Name)) throw new ArgumentException($"A sprite of atlas '{Name}' has no name.", nameof(sprite));
        if (sprite.Width <= 0 || sprite.Height <= 0)
            throw new ArgumentException($"Sprite '{sprite.Name}' of atlas '{Name}' has size {sprite.Width}×{sprite.Height}; both sides must be positive.", nameof(sprite));
        var b = sprite.Border;
        // Opposite borders may meet but not overlap: on a width of 20, left 10 and right 10 pass,
        // while 10 and 11 throw.
        if (b.Left < 0 || b.Right < 0 || b.Top < 0 || b.Bottom < 0 || b.Left + b.Right > sprite.Width || b.Top + b.Bottom > sprite.Height)
            throw new ArgumentException($"Sprite '{sprite.Name}' of atlas '{Name}' has a border {b} that does not fit its size.", nameof(sprite));
        // Checked last because it also records the name; a sprite refused earlier leaves its name
        // free.
        if (!_names.Add(sprite.Name)) throw new InvalidOperationException($"Atlas '{Name}' already has a sprite named '{sprite.Name}'.");
        _sprites.Add(sprite);
        return this;
    }
}

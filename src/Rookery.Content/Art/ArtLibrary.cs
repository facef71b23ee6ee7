using System.Collections.Concurrent;
using Rookery.Content.Text;
using Rookery.Engine.Rendering;

namespace Rookery.Content.Art;

/// <summary>
/// The game's atlases and fonts. An atlas is painted the first time it is asked for, or read back from
/// the disk cache when an intact entry of the same content version is there; either way it is built
/// once per run. Fonts come from the glyph font factory, one per pixel size.
/// </summary>
public sealed class ArtLibrary : IArtLibrary, IDisposable
{
    private readonly ArtRegistry _registry;
    private readonly GlyphFontFactory? _fonts;
    private readonly AtlasCache? _cache;
    private readonly Action<string>? _log;
    // One lazy per name: an atlas is made once, and different atlases can be made on several threads at once.
    private readonly ConcurrentDictionary<string, Lazy<Atlas?>> _atlases = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Dictionary<string, Atlas>>> _sheets = new(StringComparer.Ordinal);
    private int _atlasesPainted;
    private int _atlasesFromCache;

    /// <param name="cacheDirectory">Where packed atlases are kept between runs; null paints every run.</param>
    /// <param name="contentVersion">Cache key of this build's art; defaults to <see cref="ContentVersion.Current"/>.</param>
    public ArtLibrary(ArtRegistry registry, GlyphFontFactory? fonts, string? cacheDirectory,
        string? contentVersion = null, Action<string>? log = null)
    {
        _registry = registry;
        _fonts = fonts;
        _log = log;
        if (cacheDirectory != null)
            _cache = new AtlasCache(Path.Combine(cacheDirectory, "art"), contentVersion ?? ContentVersion.Current);
    }

    /// <summary>The game's own art and the bundled font, cached under <paramref name="cacheDirectory"/>.</summary>
    public static ArtLibrary CreateDefault(string? cacheDirectory, IEnumerable<string>? preloadTexts = null, Action<string>? log = null) =>
        new(ArtCatalog.CreateRegistry(), new GlyphFontFactory(preloadTexts: preloadTexts), cacheDirectory, log: log);

    public IReadOnlyCollection<string> AtlasNames => _registry.AtlasNames;

    public GlyphFontFactory Fonts => _fonts ?? throw new InvalidOperationException("This art library was made without fonts.");

    /// <summary>Counts how the atlases of this run were made, for start-up timing.</summary>
    public int AtlasesPainted => _atlasesPainted;
    public int AtlasesFromCache => _atlasesFromCache;

    public Atlas GetAtlas(string name) =>
        TryGetAtlas(name, out var atlas) ? atlas : throw new KeyNotFoundException($"There is no atlas named '{name}'.");

    public bool TryGetAtlas(string name, out Atlas atlas)
    {
        atlas = _atlases.GetOrAdd(name, static (n, library) => new Lazy<Atlas?>(() => library.Make(n)), this).Value!;
        return atlas != null;
    }

    private Atlas? Make(string name)
    {
        if (!_registry.TryGet(name, out var definition)) return null;
        if (_registry.TryGetSheet(name, out var sheet))
            return _sheets.GetOrAdd(sheet.Name, static (_, state) => new Lazy<Dictionary<string, Atlas>>(
                () => state.Library.MakeSheet(state.Sheet)), (Library: this, Sheet: sheet)).Value[name];
        var packed = Load(definition);
        return new Atlas(definition.Name, MakeTexture("atlas:", definition, packed), packed.Sprites);
    }

    /// <summary>A sheet's atlases are made together: one texture, painted or read from the cache as one.</summary>
    private Dictionary<string, Atlas> MakeSheet(TextureSheet sheet)
    {
        var definition = sheet.Combine(_registry);
        var packed = Load(definition);
        return sheet.Split(MakeTexture("sheet:", definition, packed), packed.Sprites);
    }

    private Texture MakeTexture(string kind, AtlasDefinition definition, PackedAtlas packed)
    {
        var texture = new Texture(kind + definition.Name, packed.Width, packed.Height, packed.Pixels);
        if (_cache != null)
        {
            // The host may let the pixels go once uploaded; the cache file holds them (or they are painted again).
            var cache = _cache;
            texture.SetPixelSource(() => (cache.TryLoad(definition.Name) ?? AtlasBuilder.Build(definition)).Pixels);
        }
        return texture;
    }

    public GlyphFont GetFont(int pixelSize) => Fonts.GetFont(pixelSize);

    /// <summary>
    /// Lets go of the CPU pixels of every atlas made so far that still holds them (made but not yet
    /// drawn); one drawn later reads them again from the cache. Atlases without a cache keep theirs.
    /// </summary>
    public void ReleaseUndrawnPixels()
    {
        foreach (var made in _atlases.Values)
            if (made.IsValueCreated && made.Value is { Texture.CanReleasePixels: true } atlas)
                atlas.Texture.ReleasePixels();
    }

    /// <summary>Builds the named atlases now (all of them when null), so later frames never wait for painting.</summary>
    public void Preload(IEnumerable<string>? atlasNames = null)
    {
        foreach (string name in (atlasNames ?? _registry.AtlasNames).ToList()) GetAtlas(name);
    }

    public void Dispose() => _fonts?.Dispose();

    private PackedAtlas Load(AtlasDefinition definition)
    {
        var cached = _cache?.TryLoad(definition.Name);
        if (cached != null && SameSprites(cached, definition))
        {
            Interlocked.Increment(ref _atlasesFromCache);
            return cached;
        }
        var built = AtlasBuilder.Build(definition);
        Interlocked.Increment(ref _atlasesPainted);
        if (_cache != null)
        {
            try
            {
                _cache.Save(built);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The cache only saves time; a read-only or full disk must not stop the game.
                _log?.Invoke($"Could not cache atlas '{definition.Name}': {e.Message}");
            }
        }
        return built;
    }

    private static bool SameSprites(PackedAtlas cached, AtlasDefinition definition)
    {
        if (cached.Sprites.Count != definition.Sprites.Count) return false;
        for (int i = 0; i < cached.Sprites.Count; i++)
        {
            var c = cached.Sprites[i];
            var d = definition.Sprites[i];
            if (c.Name != d.Name || c.Width != d.Width || c.Height != d.Height || c.Border != d.Border) return false;
        }
        return true;
    }
}

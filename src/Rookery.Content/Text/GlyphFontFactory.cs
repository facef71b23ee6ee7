using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Text;

/// <summary>
/// Makes the game's glyph fonts: one <see cref="GlyphFont"/> per pixel size, all drawing from one
/// shared atlas that starts small and holds only what labels have asked for (plus any preload texts),
/// so a run keeps the glyphs of the language it shows, and labels of different sizes never change
/// texture between them. Japanese comes from the main face; Latin letters, digits and punctuation
/// from a proportional Latin face.
/// </summary>
public sealed class GlyphFontFactory : IDisposable
{
    public const int MaxPixelSize = 512;

    /// <summary>The shared atlas may grow past one size's largest: it holds what every size's atlas did.</summary>
    public const int MaxAtlasSize = 8192;

    private const int DefaultInitialAtlasSize = 256;

    private readonly SKTypeface _typeface;
    private readonly SKTypeface? _latinTypeface;
    private readonly GlyphAtlas _atlas;
    private readonly Dictionary<int, (GlyphFont Font, GlyphRasterizer Rasterizer)> _fonts = new();
    private readonly List<string> _preload = new();
    private readonly object _gate = new();

    /// <param name="fontPath">The main (Japanese) font file; the bundled one next to the program when null.</param>
    /// <param name="preloadTexts">Texts whose characters every font holds from the start (tests and tools; the game asks on demand).</param>
    /// <param name="initialAtlasSize">Side of the shared atlas at first, in pixels; it doubles as glyphs arrive.</param>
    /// <param name="latinFontPath">The Latin face; the bundled one when null, none when empty.</param>
    public GlyphFontFactory(string? fontPath = null, IEnumerable<string>? preloadTexts = null, int initialAtlasSize = 0, string? latinFontPath = null)
    {
        _typeface = LoadFace(fontPath ?? BundledFontPath);
        string latin = latinFontPath ?? BundledLatinFontPath;
        if (latin.Length > 0) _latinTypeface = LoadFace(latin);
        _atlas = new GlyphAtlas("glyphs", initialAtlasSize > 0 ? initialAtlasSize : DefaultInitialAtlasSize, MaxAtlasSize);
        if (preloadTexts != null) _preload.AddRange(preloadTexts.Where(t => !string.IsNullOrEmpty(t)));
    }

    /// <summary>The bundled Japanese and Latin font, copied beside the assembly at build time.</summary>
    public static string BundledFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "MTLmr3m.ttf");

    /// <summary>The bundled proportional Latin face.</summary>
    public static string BundledLatinFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Mplus1-Regular.otf");

    public static string PrintableAscii { get; } = new(Enumerable.Range(32, 95).Select(c => (char)c).ToArray());

    public string FamilyName => _typeface.FamilyName;

    public string? LatinFamilyName => _latinTypeface?.FamilyName;

    /// <summary>The fonts made so far, smallest size first.</summary>
    public IReadOnlyList<GlyphFont> MadeFonts
    {
        get
        {
            lock (_gate) return _fonts.OrderBy(f => f.Key).Select(f => f.Value.Font).ToList();
        }
    }

    /// <summary>The texture every font draws its glyphs from.</summary>
    public Texture Texture => _atlas.Texture;

    /// <summary>Bytes held by the shared atlas (its CPU pixels; the GPU copy matches them).</summary>
    public long AtlasBytes
    {
        get
        {
            lock (_atlas.Gate) return (long)_atlas.Width * _atlas.Height * 4;
        }
    }

    /// <summary>Glyphs of any size that found no room even in the largest atlas; they draw as blanks.</summary>
    public int DroppedGlyphs => _atlas.DroppedGlyphs;

    /// <summary>The font of that pixel size, made on first use; the same instance afterwards.</summary>
    /// <remarks>Locks the factory, then the atlas while filling; a label filling its font takes the atlas only, so the order never inverts.</remarks>
    public GlyphFont GetFont(int pixelSize)
    {
        if (pixelSize is < 1 or > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, $"Font sizes run from 1 to {MaxPixelSize} pixels.");
        lock (_gate)
        {
            if (_fonts.TryGetValue(pixelSize, out var entry)) return entry.Font;
            var rasterizer = new GlyphRasterizer(_typeface, pixelSize, _atlas, _latinTypeface);
            var font = rasterizer.CreateFont();
            foreach (string text in _preload) font.RequestCharacters(text);
            _fonts.Add(pixelSize, (font, rasterizer));
            return font;
        }
    }

    /// <summary>Adds a text to the preload set: fonts made later hold it from the start, fonts made earlier get it now.</summary>
    public void Preload(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        lock (_gate)
        {
            _preload.Add(text);
            foreach (var (font, _) in _fonts.Values) font.RequestCharacters(text);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (_, rasterizer) in _fonts.Values) rasterizer.Dispose();
            _fonts.Clear();
        }
        _typeface.Dispose();
        _latinTypeface?.Dispose();
    }

    private static SKTypeface LoadFace(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font file '{path}' is missing; it ships in assets/fonts next to the program.", path);
        return SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"The font file '{path}' could not be read as a font.");
    }
}

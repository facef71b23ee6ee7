using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Text;

/// <summary>
/// Makes the game's glyph fonts: one <see cref="GlyphFont"/> per pixel size, each with its own atlas
/// that starts small and holds only what labels of that size have asked for (plus any preload texts),
/// so a run keeps the glyphs of the language it shows. Japanese comes from the main face; Latin
/// letters, digits and punctuation from a proportional Latin face.
/// </summary>
public sealed class GlyphFontFactory : IDisposable
{
    public const int MaxPixelSize = 512;

    private readonly SKTypeface _typeface;
    private readonly SKTypeface? _latinTypeface;
    private readonly int _initialAtlasSize;
    private readonly Dictionary<int, (GlyphFont Font, GlyphRasterizer Rasterizer)> _fonts = new();
    private readonly List<string> _preload = new();
    private readonly object _gate = new();

    /// <param name="fontPath">The main (Japanese) font file; the bundled one next to the program when null.</param>
    /// <param name="preloadTexts">Texts whose characters every font holds from the start (tests and tools; the game asks on demand).</param>
    /// <param name="initialAtlasSize">Side of a new atlas in pixels; atlases double as glyphs arrive. Sized from the pixel size when 0.</param>
    /// <param name="latinFontPath">The Latin face; the bundled one when null, none when empty.</param>
    public GlyphFontFactory(string? fontPath = null, IEnumerable<string>? preloadTexts = null, int initialAtlasSize = 0, string? latinFontPath = null)
    {
        _typeface = LoadFace(fontPath ?? BundledFontPath);
        string latin = latinFontPath ?? BundledLatinFontPath;
        if (latin.Length > 0) _latinTypeface = LoadFace(latin);
        _initialAtlasSize = initialAtlasSize;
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

    /// <summary>Bytes held by the atlases made so far (their CPU pixels; the GPU copies match them).</summary>
    public long AtlasBytes
    {
        get
        {
            lock (_gate) return _fonts.Values.Sum(f => (long)f.Font.Texture.Width * f.Font.Texture.Height * 4);
        }
    }

    /// <summary>The font of that pixel size, made on first use; the same instance afterwards.</summary>
    public GlyphFont GetFont(int pixelSize)
    {
        if (pixelSize is < 1 or > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, $"Font sizes run from 1 to {MaxPixelSize} pixels.");
        lock (_gate)
        {
            if (_fonts.TryGetValue(pixelSize, out var entry)) return entry.Font;
            int side = _initialAtlasSize > 0 ? _initialAtlasSize : InitialAtlasSide(pixelSize);
            var rasterizer = new GlyphRasterizer(_typeface, pixelSize, side, latinTypeface: _latinTypeface);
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

    /// <summary>Room for a few glyphs at first: most sizes show one or two short labels, and the atlas doubles as needed.</summary>
    private static int InitialAtlasSide(int pixelSize) =>
        (int)Math.Min(GlyphRasterizer.MaxAtlasSize, Math.Max(64, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(pixelSize * 2))));

    private static SKTypeface LoadFace(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font file '{path}' is missing; it ships in assets/fonts next to the program.", path);
        return SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"The font file '{path}' could not be read as a font.");
    }
}

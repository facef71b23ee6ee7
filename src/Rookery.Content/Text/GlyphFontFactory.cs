using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Text;

/// <summary>
/// Makes the game's glyph fonts from one TrueType file: one <see cref="GlyphFont"/> per pixel size,
/// each with its own growing atlas, holding printable ASCII and every character of the preload texts
/// from the start. Other characters are rasterised when a label asks for them.
/// </summary>
public sealed class GlyphFontFactory : IDisposable
{
    public const int MaxPixelSize = 512;

    private readonly SKTypeface _typeface;
    private readonly int _initialAtlasSize;
    private readonly Dictionary<int, (GlyphFont Font, GlyphRasterizer Rasterizer)> _fonts = new();
    private readonly List<string> _preload = new();
    private readonly object _gate = new();

    /// <param name="fontPath">The TrueType file; the bundled font next to the program when null.</param>
    /// <param name="preloadTexts">Texts whose characters every font holds from the start (the localisation tables, say).</param>
    public GlyphFontFactory(string? fontPath = null, IEnumerable<string>? preloadTexts = null, int initialAtlasSize = 1024)
    {
        string path = fontPath ?? BundledFontPath;
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font file '{path}' is missing; it ships in assets/fonts next to the program.", path);
        _typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"The font file '{path}' could not be read as a TrueType font.");
        _initialAtlasSize = initialAtlasSize;
        if (preloadTexts != null) _preload.AddRange(preloadTexts.Where(t => !string.IsNullOrEmpty(t)));
    }

    /// <summary>The bundled Japanese and Latin font, copied beside the assembly at build time.</summary>
    public static string BundledFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "MTLmr3m.ttf");

    public static string PrintableAscii { get; } = new(Enumerable.Range(32, 95).Select(c => (char)c).ToArray());

    public string FamilyName => _typeface.FamilyName;

    /// <summary>The font of that pixel size, made on first use; the same instance afterwards.</summary>
    public GlyphFont GetFont(int pixelSize)
    {
        if (pixelSize is < 1 or > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, $"Font sizes run from 1 to {MaxPixelSize} pixels.");
        lock (_gate)
        {
            if (_fonts.TryGetValue(pixelSize, out var entry)) return entry.Font;
            var rasterizer = new GlyphRasterizer(_typeface, pixelSize, _initialAtlasSize);
            var font = rasterizer.CreateFont();
            font.RequestCharacters(PrintableAscii);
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
    }
}

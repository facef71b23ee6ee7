using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The six penguin species as the art knows them, by the tile's species number (0 to 5). Names come
/// from this table, never from an enum's text: the game's enumeration gives one value two names.
/// </summary>
public sealed record Species(
    int Index,
    string Name,
    SKColor Ground,
    SKColor Back,
    SKColor Beak,
    SKColor BeakTip,
    SKColor Foot,
    float Tallness,
    float Plumpness)
{
    /// <summary>The name in lower case, as the egg templates spell it ("Common_05_adeliae").</summary>
    public string LowerName => Name.ToLowerInvariant();

    /// <summary>The atlas number of this species: the species number plus one ("Penguin_1" for Adeliae).</summary>
    public int Number => Index + 1;

    public static readonly Species Adeliae = new(0, "Adeliae",
        Ground: new SKColor(0xC9, 0xBE, 0xF4), Back: Palette.Ink,
        Beak: new SKColor(0x3A, 0x3E, 0x52), BeakTip: new SKColor(0xF2, 0x7F, 0x6A), Foot: new SKColor(0xFF, 0xB4, 0xB8),
        Tallness: 1f, Plumpness: 1f);

    public static readonly Species Emperor = new(1, "Emperor",
        Ground: new SKColor(0xFF, 0xE3, 0x6E), Back: new SKColor(0x3B, 0x4A, 0x66),
        Beak: new SKColor(0x33, 0x38, 0x4C), BeakTip: new SKColor(0xFF, 0x9E, 0x6E), Foot: new SKColor(0x4A, 0x52, 0x66),
        Tallness: 1.13f, Plumpness: 0.97f);

    public static readonly Species Hige = new(2, "Hige",
        Ground: new SKColor(0x9E, 0xE6, 0xC4), Back: Palette.Ink,
        Beak: new SKColor(0x2E, 0x33, 0x44), BeakTip: new SKColor(0x55, 0x5E, 0x74), Foot: new SKColor(0xFF, 0xB4, 0xB8),
        Tallness: 1f, Plumpness: 1f);

    public static readonly Species King = new(3, "King",
        Ground: new SKColor(0xFF, 0xBE, 0x8C), Back: new SKColor(0x2F, 0x3B, 0x52),
        Beak: new SKColor(0x30, 0x35, 0x48), BeakTip: new SKColor(0xFF, 0x8A, 0x2A), Foot: new SKColor(0x4A, 0x52, 0x66),
        Tallness: 1.06f, Plumpness: 1f);

    public static readonly Species Macaroni = new(4, "Macaroni",
        Ground: new SKColor(0xFF, 0xB3, 0xCB), Back: Palette.Ink,
        Beak: new SKColor(0xE0, 0x62, 0x3A), BeakTip: new SKColor(0xF2, 0x8C, 0x5A), Foot: new SKColor(0xFF, 0xA8, 0xB4),
        Tallness: 1f, Plumpness: 1.03f);

    public static readonly Species Gentoo = new(5, "Gentoo",
        Ground: new SKColor(0x9C, 0xD4, 0xF7), Back: Palette.Ink,
        Beak: new SKColor(0xFF, 0x7A, 0x1E), BeakTip: new SKColor(0xFF, 0x9C, 0x45), Foot: new SKColor(0xFF, 0x8C, 0x2E),
        Tallness: 1.02f, Plumpness: 1f);

    /// <summary>All six in species order.</summary>
    public static IReadOnlyList<Species> All { get; } = new[] { Adeliae, Emperor, Hige, King, Macaroni, Gentoo };
}

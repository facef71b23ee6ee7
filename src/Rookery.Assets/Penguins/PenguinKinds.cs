using Rookery.Engine;

namespace Rookery.Assets.Penguins;

/// <summary>
/// What sets one species apart in the pictures: its name, the colour its seeds and eggs are told apart
/// by, its figure's colours and proportions.
/// </summary>
public sealed record PenguinKindTraits(
    int Index,
    string Name,
    Color Tint,
    Color Ground,
    Color Back,
    Color Beak,
    Color BeakTip,
    Color Foot,
    float Tallness,
    float Plumpness);

/// <summary>
/// The six penguin species by species number (0 to 5), as both the art and the game name them.
/// Names come from here, never from an enum's text: the game's enumeration gives one value two names.
/// </summary>
public static class PenguinKinds
{
    public const int Adeliae = 0;
    public const int Emperor = 1;
    public const int Hige = 2;
    public const int King = 3;
    public const int Macaroni = 4;
    public const int Gentoo = 5;

    /// <summary>All six in species order.</summary>
    public static IReadOnlyList<PenguinKindTraits> All { get; } =
    [
        new(Adeliae, "Adeliae", Palette.IceDeep,
            Ground: Color.FromBytes(0xC9, 0xBE, 0xF4), Back: Palette.Ink,
            Beak: Color.FromBytes(0x3A, 0x3E, 0x52), BeakTip: Color.FromBytes(0xF2, 0x7F, 0x6A), Foot: Color.FromBytes(0xFF, 0xB4, 0xB8),
            Tallness: 1f, Plumpness: 1f),
        new(Emperor, "Emperor", Palette.Gold,
            Ground: Color.FromBytes(0xFF, 0xE3, 0x6E), Back: Color.FromBytes(0x3B, 0x4A, 0x66),
            Beak: Color.FromBytes(0x33, 0x38, 0x4C), BeakTip: Color.FromBytes(0xFF, 0x9E, 0x6E), Foot: Color.FromBytes(0x4A, 0x52, 0x66),
            Tallness: 1.13f, Plumpness: 0.97f),
        new(Hige, "Hige", Palette.Lavender,
            Ground: Color.FromBytes(0x9E, 0xE6, 0xC4), Back: Palette.Ink,
            Beak: Color.FromBytes(0x2E, 0x33, 0x44), BeakTip: Color.FromBytes(0x55, 0x5E, 0x74), Foot: Color.FromBytes(0xFF, 0xB4, 0xB8),
            Tallness: 1f, Plumpness: 1f),
        new(King, "King", Palette.Orange,
            Ground: Color.FromBytes(0xFF, 0xBE, 0x8C), Back: Color.FromBytes(0x2F, 0x3B, 0x52),
            Beak: Color.FromBytes(0x30, 0x35, 0x48), BeakTip: Color.FromBytes(0xFF, 0x8A, 0x2A), Foot: Color.FromBytes(0x4A, 0x52, 0x66),
            Tallness: 1.06f, Plumpness: 1f),
        new(Macaroni, "Macaroni", Palette.Butter,
            Ground: Color.FromBytes(0xFF, 0xB3, 0xCB), Back: Palette.Ink,
            Beak: Color.FromBytes(0xE0, 0x62, 0x3A), BeakTip: Color.FromBytes(0xF2, 0x8C, 0x5A), Foot: Color.FromBytes(0xFF, 0xA8, 0xB4),
            Tallness: 1f, Plumpness: 1.03f),
        new(Gentoo, "Gentoo", Palette.Coral,
            Ground: Color.FromBytes(0x9C, 0xD4, 0xF7), Back: Palette.Ink,
            Beak: Color.FromBytes(0xFF, 0x7A, 0x1E), BeakTip: Color.FromBytes(0xFF, 0x9C, 0x45), Foot: Color.FromBytes(0xFF, 0x8C, 0x2E),
            Tallness: 1.02f, Plumpness: 1f),
    ];

    public static IReadOnlyList<string> Names { get; } = All.Select(s => s.Name).ToArray();

    public static int Count => All.Count;

    /// <summary>The name in lower case, as sprite names spell it ("egg_adeliae", "book_tab_adeliae").</summary>
    public static string Lower(int species) => Names[species].ToLowerInvariant();

    /// <summary>The four chicks that hatch on the title, left to right, as the title's sprite sets spell them.</summary>
    public static IReadOnlyList<string> TitleChicks { get; } = ["emperor", "adelie", "king", "gentoo"];
}

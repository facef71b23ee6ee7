namespace Rookery.Assets.Penguins;

/// <summary>
/// The six penguin species by species number (0 to 5), as both the art and the game name them.
/// Names come from here, never from an enum's text: the game's enumeration gives one value two names.
/// </summary>
public static class SpeciesTable
{
    public static IReadOnlyList<string> Names { get; } = ["Adeliae", "Emperor", "Hige", "King", "Macaroni", "Gentoo"];

    public static int Count => Names.Count;

    /// <summary>The name in lower case, as sprite names spell it ("egg_adeliae", "book_tab_adeliae").</summary>
    public static string Lower(int species) => Names[species].ToLowerInvariant();

    /// <summary>The four chicks that hatch on the title, left to right, as the title's sprite sets spell them.</summary>
    public static IReadOnlyList<string> TitleChicks { get; } = ["emperor", "adelie", "king", "gentoo"];
}

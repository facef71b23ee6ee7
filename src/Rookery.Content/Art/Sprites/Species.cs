using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The six penguin species as the art knows them, by the tile's species number (0 to 5): the species
/// table's entries with their colours as Skia colours.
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

    /// <summary>All six in species order, with the colours of the species table.</summary>
    public static IReadOnlyList<Species> All { get; } = SpeciesTable.All.Select(t => new Species(t.Index, t.Name,
        Palette.Skia(t.Ground), Palette.Skia(t.Back), Palette.Skia(t.Beak), Palette.Skia(t.BeakTip), Palette.Skia(t.Foot),
        t.Tallness, t.Plumpness)).ToArray();

    public static Species Adeliae => All[SpeciesTable.Adeliae];
    public static Species Emperor => All[SpeciesTable.Emperor];
    public static Species Hige => All[SpeciesTable.Hige];
    public static Species King => All[SpeciesTable.King];
    public static Species Macaroni => All[SpeciesTable.Macaroni];
    public static Species Gentoo => All[SpeciesTable.Gentoo];
}

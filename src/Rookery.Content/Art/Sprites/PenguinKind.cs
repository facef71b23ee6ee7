using Rookery.Assets.Penguins;
using SkiaSharp;

namespace Rookery.Content.Art.Sprites;

/// <summary>
/// The six penguin species as the art knows them, by the tile's species number (0 to 5): the species
/// table's entries with their colours as Skia colours.
/// </summary>
public sealed record PenguinKind(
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
    public static IReadOnlyList<PenguinKind> All { get; } = PenguinKinds.All.Select(t => new PenguinKind(t.Index, t.Name,
        Palette.Skia(t.Ground), Palette.Skia(t.Back), Palette.Skia(t.Beak), Palette.Skia(t.BeakTip), Palette.Skia(t.Foot),
        t.Tallness, t.Plumpness)).ToArray();

    public static PenguinKind Adeliae => All[PenguinKinds.Adeliae];
    public static PenguinKind Emperor => All[PenguinKinds.Emperor];
    public static PenguinKind Hige => All[PenguinKinds.Hige];
    public static PenguinKind King => All[PenguinKinds.King];
    public static PenguinKind Macaroni => All[PenguinKinds.Macaroni];
    public static PenguinKind Gentoo => All[PenguinKinds.Gentoo];
}

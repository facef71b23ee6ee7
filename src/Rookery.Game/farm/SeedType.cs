namespace Rookery.Game.Farm;

/// <summary>Species of a tile. Code that walks the species runs 0 to 5.</summary>
public enum SeedType
{
    Adeliae = 0,
    Emperor = 1,
    Hige = 2,
    King = 3,
    Macaroni = 4,
    Gentoo = 5,

    /// <summary>The number of species.</summary>
    MAX = 6,

    /// <summary>Same value as <see cref="MAX"/>: matches any species.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1069", Justification = "Wildcard shares the count's value on purpose: saved tiles store it as 6.")]
    Wildcard = 6,

    /// <summary>A rock: never matches and cannot be tapped for a move.</summary>
    Rough = 7,
}

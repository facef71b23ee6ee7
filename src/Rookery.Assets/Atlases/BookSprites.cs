/*
 * Holds the names by which the picture book's art is looked up, along with a few sizes. Most names
 * are constants, but the species tabs are built by Tab from the species number. All gathers both
 * kinds for AtlasCatalog, and Atlas fetches the atlas itself from a world's art.
 */
using Rookery.Assets.Penguins;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;

namespace Rookery.Assets.Atlases;

/// <summary>The picture book's atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class BookSprites
{
    public const string AtlasName = "PictureBook";

    public const string Frame = "book_frame";
    public const string Page = "book_page";
    public const string Entry = "book_entry";
    public const string NamePlate = "book_name_plate";
    public const string Unknown = "book_unknown";
    public const string Lock = "book_lock";
    public const int LockWidth = 120;
    public const int LockHeight = 140;
    public const string LockSheet = "book_lock_sheet";
    public const string DetailFrame = "book_detail_frame";
    public const string DetailStage = "book_detail_stage";
    public const string Arrow = "book_arrow";
    public const string Dot = "book_dot";
    public const string DotMarker = "book_dot_marker";

    /// <summary>The side of a page dot and of its marker.</summary>
    public const int DotSize = 30;

    /// <summary>The side of a species tab.</summary>
    public const int TabSize = 128;
    public const string Land = "book_land";
    public const string BarWindow = "book_bar_window";
    public const string BarTrack = "book_bar_track";

    /// <summary>
    /// These four names lack the "book_" prefix but belong to the same atlas.
    /// </summary>
    public const string CoinSilver = "coin_silver";
    public const string TrophyBronze = "trophy_bronze";
    public const string TrophySilver = "trophy_silver";
    public const string TrophyGold = "trophy_gold";

    /// <summary>A species' tab, by species number.</summary>
    public static string Tab(int species) => "book_tab_" + PenguinKinds.Lower(species);

    /// <summary>
    /// Constants are listed by hand, so a new one must be added here too; the tabs follow
    /// PenguinKinds.Count, from 0 to Count - 1, by themselves.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Frame, Page, Entry, NamePlate, Unknown, Lock, LockSheet, DetailFrame, DetailStage, Arrow, Dot, DotMarker, Land, BarWindow, BarTrack,
        CoinSilver, TrophyBronze, TrophySilver, TrophyGold,
        .. Enumerable.Range(0, PenguinKinds.Count).Select(Tab),
    ];

    /// <summary>
    /// Gives null both when the world has no art and when its art lacks this atlas, so callers must
    /// handle null.
    /// </summary>
    public static Atlas? Atlas(World world) => world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas) ? atlas : null;
}

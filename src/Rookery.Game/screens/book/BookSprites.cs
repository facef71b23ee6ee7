/*
 * Names the picture book's art in one place: fixed sprite names and computed species tab names
 * feed one combined list, while the atlas itself is looked up afresh from whichever world the
 * caller passes.
 */
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Screens.Book;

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
    public const string LockSheet = "book_lock_sheet";
    public const string DetailFrame = "book_detail_frame";
    public const string DetailStage = "book_detail_stage";
    public const string Arrow = "book_arrow";
    public const string Dot = "book_dot";
    public const string DotMarker = "book_dot_marker";
    public const string Land = "book_land";
    public const string BarWindow = "book_bar_window";
    public const string BarTrack = "book_bar_track";

    /// <summary>
    /// Lower-cases with the invariant culture, so the name is the same under every system language.
    /// A value the enum does not define formats as its number, giving "book_tab_" plus digits
    /// instead of an error.
    /// </summary>
    public static string Tab(SeedType species) => "book_tab_" + species.ToString().ToLowerInvariant();

    /// <summary>
    /// Built once, when the class is initialised. A new constant must be added here by hand, and
    /// the tabs cover only enum values 0 to 5, so a species numbered 6 would need a wider range.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Frame, Page, Entry, NamePlate, Unknown, Lock, LockSheet, DetailFrame, DetailStage, Arrow, Dot, DotMarker, Land, BarWindow, BarTrack,
        .. BookTrophies.Bands.Select(b => b.SpriteName),
        .. Enumerable.Range(0, 6).Select(i => Tab((SeedType)i)),
    ];

    /// <summary>
    /// Null when the world has no art or its art lacks this atlas, so callers must cope without
    /// one.
    /// </summary>
    public static Atlas? Atlas(World world) => world.Art != null && world.Art.TryGetAtlas(AtlasName, out var atlas) ? atlas : null;
}

/*
 * Keeps the book's text keys in one place: the templates put some on labels as keys, and Get turns
 * a key into text through the current world.
 */
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Book;

/// <summary>The picture book's text keys (book.json).</summary>
public static class BookTexts
{
    public const string Title = "popup_title_picture_book";
    public const string DetailTitle = "popup_title_picture_book_detail";
    public const string Complete = "mes_book_complete";
    public const string EggSelectHelp = "mes_book_egg_select_help";
    public const string Height = "mes_book_height";
    public const string Weight = "mes_book_weight";
    public const string NewEggRelease = "new_egg_release";
    public const string ReleaseConditionAny = "egg_release_condition_info_any";
    public const string ReleaseConditionAll = "egg_release_condition_info_all";

    /// <summary>
    /// With no current world, the chain gives null and the key itself is returned.
    /// </summary>
    public static string Get(string key) => World.Current?.Localization.Get(key) ?? key;
}

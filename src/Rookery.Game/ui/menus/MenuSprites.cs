/*
 * Holds the names by which menu code asks for sprites and texts. The list of how-to pictures sets
 * the number of pages, and the page text keys are built from the page index, so pictures and
 * numbered texts must be kept in step.
 */
namespace Rookery.Game.Ui.Menus;

/// <summary>The menu atlas and its sprite names (painted by the content layer under the same names).</summary>
public static class MenuSprites
{
    public const string AtlasName = "Menu";

    public const string Row = "menu_row";
    public const string Card = "menu_card";
    public const string IconMusic = "icon_music";
    public const string IconSound = "icon_sound";
    public const string IconExp = "icon_exp";
    public const string IconSmallPenguin = "icon_small_penguin";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowLeftPressed = "arrow_left_pressed";
    public const string ArrowRightPressed = "arrow_right_pressed";
    public const string Finger = "finger_point";
    public const string PageDot = "page_dot";
    public const string HowToButton = "button_howto";
    public const string HowToButtonPressed = "button_howto_pressed";

    /// <summary>The how-to pictures, one per page in page order.</summary>
    public static IReadOnlyList<string> HowToPictures { get; } = ["howto_tap", "howto_grow", "howto_harvest", "howto_items", "howto_end"];

    /// <summary>
    /// Must stay below HowToPictures, since static initialisers run in textual order and the spread
    /// would otherwise meet null. New pictures join by themselves, but a new single sprite name has
    /// to be added here by hand.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Row, Card, IconMusic, IconSound, IconExp, IconSmallPenguin,
        ArrowLeft, ArrowRight, ArrowLeftPressed, ArrowRightPressed, Finger, PageDot, HowToButton, HowToButtonPressed, .. HowToPictures,
    ];
}

/// <summary>Text keys of the menus (in menus.json).</summary>
public static class MenuTexts
{
    public const string SettingTitle = "popup_title_setting";
    public const string Music = "setting_bgm";
    public const string Sound = "setting_se";
    public const string ExpSign = "setting_exp_sign";
    public const string SmallPenguin = "setting_small_penguin";
    public const string Credits = "button_credits";
    public const string Back = "button_back";
    /// <summary>
    /// The same string as the sprite name HowToButton, but used as a text key; the two can change
    /// independently.
    /// </summary>
    public const string HowTo = "button_howto";
    public const string HowToTitle = "popup_title_howto";
    public const string ViewPages = "howto_view_pages";
    public const string ViewList = "howto_view_list";

    public static int HowToPageCount => MenuSprites.HowToPictures.Count;

    /// <summary>
    /// Takes a page index from 0 and builds a key numbered from 1: page 0 gives howto_title_1 and
    /// the last of five pages, 4, gives howto_title_5. The index is not range-checked.
    /// </summary>
    public static string PageTitle(int page) => $"howto_title_{page + 1}";

    public static string PageDescription(int page) => $"howto_desc_{page + 1}";
}

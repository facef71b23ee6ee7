/*
 * Holds the text keys the menus look their words up by and builds the how-to pages' keys from a
 * page index. The page count follows the picture list, so a picture added there also needs a title
 * and a description text.
 */
using Rookery.Assets.Atlases;

namespace Rookery.Game.Ui.Menus;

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
    public const string HowTo = "button_howto";
    public const string HowToTitle = "popup_title_howto";
    public const string ViewPages = "howto_view_pages";
    public const string ViewList = "howto_view_list";

    public static int HowToPageCount => MenuSprites.HowToPictures.Count;

    /// <summary>
    /// Code counts pages from 0, the keys from 1: page 0 gives howto_title_1.
    /// </summary>
    public static string PageTitle(int page) => $"howto_title_{page + 1}";

    public static string PageDescription(int page) => $"howto_desc_{page + 1}";
}

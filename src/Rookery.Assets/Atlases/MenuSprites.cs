/*
 * Names the menu atlas and the sprites looked up in it, so that callers share constants instead of
 * retyping strings.
 */
namespace Rookery.Assets.Atlases;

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
    /// <summary>
    /// A pressed picture's name is its resting name plus "_pressed", written out by hand here, so
    /// renaming a button means changing both constants.
    /// </summary>
    public const string ArrowLeftPressed = "arrow_left_pressed";
    public const string ArrowRightPressed = "arrow_right_pressed";
    public const string Finger = "finger_point";
    public const string PageDot = "page_dot";
    public const string HowToButton = "button_howto";
    public const string HowToButtonPressed = "button_howto_pressed";

    /// <summary>The how-to pictures, one per page in page order.</summary>
    public static IReadOnlyList<string> HowToPictures { get; } = ["howto_tap", "howto_grow", "howto_harvest", "howto_items", "howto_end"];

    /// <summary>
    /// Must stay below HowToPictures: static initialisers run in textual order, and spreading a
    /// list that is still null would throw while the type loads. A new constant has to be added
    /// here by hand, while a new how-to page comes in through the spread.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Row, Card, IconMusic, IconSound, IconExp, IconSmallPenguin,
        ArrowLeft, ArrowRight, ArrowLeftPressed, ArrowRightPressed, Finger, PageDot, HowToButton, HowToButtonPressed, .. HowToPictures,
    ];
}

/*
 * Builds the controls around the board and connects them to the game. BuildHud makes the top
 * buttons, counters, item buttons, menu penguin and guide line, stores the working components on
 * PenguinFarmMain, and returns the remaining visual pieces as HudParts. WireStandins then copies
 * from HudParts, the board's parts and the game into one StandinMainHud component. It has to run
 * after both the HUD and the board are built, because it reads fields that those steps fill in.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Standins;

namespace Rookery.Game.SceneBuilders;

// Around the board: the title and settings buttons, the counters, the item buttons, the sign-board
// penguin and the guide line.
public static partial class MainScene
{
    public static readonly Vector2 HomeButtonAt = new(-430, 872);
    public static readonly Vector2 SettingButtonAt = new(430, 872);
    public static readonly Vector2 TopButtonSize = new(200, 120);
    public const int TopButtonFontSize = 44;

    /// <summary>
    /// Each caption sits 80 units above its number, between the top buttons, whose inner edges lie
    /// at x −330 and 330.
    /// </summary>
    public static readonly Vector2 DayCaptionAt = new(-200, 910);
    public static readonly Vector2 DayAt = new(-200, 830);
    public static readonly Vector2 ScoreCaptionAt = new(80, 910);
    public static readonly Vector2 ScoreAt = new(80, 830);
    public const int CounterCaptionFontSize = 40;
    public const int CounterFontSize = 80;

    /// <summary>
    /// The row runs left to right without overlap: break covers x −495 to −245, shuffle −215 to 35,
    /// and the OK button 80 to 260. Check these edges when changing a size or a position.
    /// </summary>
    public static readonly Vector2 BreakButtonAt = new(-370, -400);
    public static readonly Vector2 ShuffleButtonAt = new(-90, -400);
    public static readonly Vector2 ItemButtonSize = new(250, 150);
    public static readonly Vector2 ShuffleOkAt = new(170, -400);
    public static readonly Vector2 ShuffleOkSize = new(180, 130);
    /// <summary>
    /// The badge and arrow positions are relative to the item button's centre. The plate reaches
    /// 125 sideways and 75 up, so the uses count sits inside its upper right corner, the plus
    /// inside the lower right, and the arrow 45 above the top edge.
    /// </summary>
    public static readonly Vector2 UsesBadgeAt = new(100, 62);
    public static readonly Vector2 ItemArrowAt = new(0, 120);
    public static readonly Vector2 PlusBadgeAt = new(100, -56);
    public const int ItemFontSize = 46;
    public const int MarkFontSize = 70;

    public static readonly Vector2 MenuButtonAt = new(400, -500);
    /// <summary>
    /// With its centre at (0, 40) the area covers y −140 to 220 and x −135 to 135 around the
    /// button, which takes in both the penguin (y −110 to 110) and the sign (y 85 to 185).
    /// </summary>
    public static readonly Vector2 MenuHitSize = new(270, 360);
    public static readonly Vector2 MenuHitCentre = new(0, 40);
    public static readonly Vector2 MenuPenguinSize = new(200, 220);
    public static readonly Vector2 MenuSignAt = new(0, 135);
    public static readonly Vector2 MenuSignSize = new(240, 100);
    public const int MenuSignFontSize = 46;

    public static readonly Vector2 MessageAt = new(-130, -570);
    public const int MessageFontSize = 46;
    /// <summary>
    /// Centred at x −130, the line spans −520 to 260 and so ends just short of the menu penguin's
    /// hit area, which begins at 400 − 135 = 265.
    /// </summary>
    public const float MessageWidth = 780f;

    public static readonly Color MarkColor = Color.FromBytes(0xFF, 0x9A, 0x3C);
    public static readonly Color CancelColor = Color.FromBytes(0xE0, 0x4A, 0x4A);

    /// <summary>
    /// Carries to WireStandins the pieces that BuildHud does not store on the game. The arrows,
    /// cancel marks, plus badge and OK button in it all start inactive.
    /// </summary>
    public sealed record HudParts(
        SceneObject BreakArrow, SceneObject BreakCancel, SceneObject ShuffleArrow, SceneObject ShuffleCancel, SceneObject ShufflePlus,
        SceneObject OkVisual, UiLabel Message);

    private static HudParts BuildHud(SceneObject root, World world, PenguinFarmMain game, MainSceneManager manager)
    {
        var panel = SceneParts.Panel(root, world, "Hud", DrawLayers.SceneUi, HudPanelDepth).SceneObject;

        var home = SceneParts.Button(panel, "HomeButton", "main_button_title", TopButtonSize, HomeButtonAt, depth: 0, onClick: null);
        // SceneParts.Button gives every caption the common font size, so a smaller one is set
        // afterwards. The label is always found because Button creates it as a child.
        home.SceneObject.GetComponentInChildren<UiLabel>()!.FontSize = TopButtonFontSize;
        // No click callback is passed to the button; the HomeButton component on the same object
        // takes that role. Confirm is on here, in the middle of a game, and off on the result
        // screen.
        home.AddComponent<HomeButton>().m_Confirm = true;
        var setting = SceneParts.Button(panel, "SettingButton", "main_button_settings", TopButtonSize, SettingButtonAt, depth: 0, manager.OnClickSettingButton);
        setting.SceneObject.GetComponentInChildren<UiLabel>()!.FontSize = TopButtonFontSize;

        Caption(panel, "DayCaption", "main_day", CounterCaptionFontSize, DayCaptionAt, depth: 0);
        var days = SceneParts.Node(panel, world, "DaysDisplay").AddComponent<DaysDisplay>();
        days.m_DaysDisplayLabel = Caption(panel, "DaysLabel", null, CounterFontSize, DayAt, depth: 0);
        days.m_DaysDisplayLabel.Text = "0";
        game.m_DaysDisplay = days;

        Caption(panel, "ScoreCaption", "main_score", CounterCaptionFontSize, ScoreCaptionAt, depth: 0);
        var score = SceneParts.Node(panel, world, "ScoreDisplay").AddComponent<ScoreDisplay>();
        // ScoreDisplay's label field is also named m_DaysDisplayLabel; here it receives the score
        // label, not the day label.
        score.m_DaysDisplayLabel = Caption(panel, "ScoreLabel", null, CounterFontSize, ScoreAt, depth: 0);
        score.m_DaysDisplayLabel.Text = "0";
        game.m_ScoreDisplay = score;

        var (breakButton, breakArrow, breakCancel, _) = ItemButton<BreakButton>(panel, "BreakButton", "main_item_break", BreakButtonAt, withPlus: false);
        var (shuffleButton, shuffleArrow, shuffleCancel, plus) = ItemButton<ShuffleButton>(panel, "ShuffleButton", "main_item_shuffle", ShuffleButtonAt, withPlus: true);
        game.m_BreakButton = breakButton;
        game.m_ShuffleButton = shuffleButton;

        var okPlate = SceneParts.Button(panel, "ShuffleOkButton", "button_ok", ShuffleOkSize, ShuffleOkAt, depth: 0, onClick: null);
        game.m_ShuffleOkButton = okPlate.AddComponent<ShuffleOkButton>();
        // Hidden from the start. The game reaches it through m_ShuffleOkButton and StandinMainHud
        // through OkVisual, so neither has to search for an inactive object.
        okPlate.SceneObject.SetActive(false);

        game.m_MenuButton = BuildMenuButton(panel, world, game);

        var message = Caption(panel, "Message", null, MessageFontSize, MessageAt, depth: 0);
        // The width is fixed and the height follows the text, so a long guide line wraps instead
        // of running under the menu penguin.
        message.Overflow = LabelOverflow.ResizeHeight;
        message.Width = MessageWidth;
        // The plus badge is non-null because the shuffle button was made with withPlus set to
        // true; the break button's missing one is discarded above.
        return new HudParts(breakArrow, breakCancel, shuffleArrow, shuffleCancel, plus!, okPlate.SceneObject, message);
    }

    /// <summary>An item button: its plate takes the click, with the uses left, a hint arrow, a cancel mark and (for the shuffle) a "+" badge.</summary>
    private static (T Button, SceneObject Arrow, SceneObject Cancel, SceneObject? Plus) ItemButton<T>(SceneObject panel, string name, string key, Vector2 at, bool withPlus)
        where T : ItemButtonBase, new()
    {
        var plate = SceneParts.Button(panel, name, key, ItemButtonSize, at, depth: 0, onClick: null);
        // Done before the uses count and the marks are added, while the caption is the one label
        // under the plate. Later, the search could meet several.
        plate.SceneObject.GetComponentInChildren<UiLabel>()!.FontSize = ItemFontSize;
        var button = plate.AddComponent<T>();
        var o = plate.SceneObject;
        var uses = Caption(o, "Uses", null, ItemFontSize, UsesBadgeAt, depth: 3);
        uses.Color = MarkColor;
        uses.Text = "0";
        button.m_UsableTimesLabel = uses;
        var arrow = Mark(o, "Arrow", "▼", MarkColor, ItemArrowAt);
        var cancel = Mark(o, "Cancel", "×", CancelColor, Vector2.Zero);
        var plus = withPlus ? Mark(o, "Plus", "+", MarkColor, PlusBadgeAt) : null;
        return (button, arrow, cancel, plus);
    }

    /// <summary>
    /// Makes a one-character label that starts inactive, and returns its object, since showing and
    /// hiding is done on the object. Depth 4 puts it over the plate (0), the caption (1) and the
    /// uses count (3).
    /// </summary>
    private static SceneObject Mark(SceneObject parent, string name, string text, Color color, Vector2 at)
    {
        var label = Caption(parent, name, null, MarkFontSize, at, depth: 4);
        label.Text = text;
        label.Color = color;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>The sign-board penguin: the whole figure takes the tap that opens the menu.</summary>
    private static MenuButton BuildMenuButton(SceneObject panel, World world, PenguinFarmMain game)
    {
        var o = SceneParts.Node(panel, world, "MenuButton", MenuButtonAt);
        o.AddComponent<UiWidget>().Size = MenuHitSize;
        var hit = o.AddComponent<UiHitArea>();
        hit.Center = MenuHitCentre;
        hit.Size = MenuHitSize;
        var button = o.AddComponent<UiButton>();
        // The button is put together by hand because SceneParts.Button would bring a plate; the
        // figure has none, so no tween target is given.
        button.TweenTarget = null;
        button.PlayClickSound = false; // the menu plays its own sound, and an override plays none

        var body = SceneParts.Sprite(o, "Penguin", "Smoke", "penguin", MenuPenguinSize, depth: 1);
        var sign = SceneParts.Sprite(o, "Sign", SceneArt.CommonAtlas, SceneArt.ButtonPlate, MenuSignSize, depth: 2, MenuSignAt, SpriteType.Sliced);
        var caption = SceneParts.Label(sign.SceneObject, "Label", "menu_sign", MenuSignFontSize, Color.White, depth: 3, new Vector2(0, SceneArt.ButtonCaptionLift));
        caption.Effect = LabelEffect.Shadow;
        caption.EffectColor = SceneArt.ButtonCaptionShadow;
        caption.EffectDistance = new Vector2(0, 3);

        // The rig gets the body and the sign as separate objects. The sign's caption is a child of
        // the sign and moves along with it.
        var rig = o.AddComponent<SignBoardPenguin>();
        rig.m_Body = body.SceneObject;
        rig.m_Sign = sign.SceneObject;
        var whistle = o.AddComponent<SoundPlayer>();
        whistle.SoundName = SoundNames.Whistle;

        var menu = o.AddComponent<MenuButton>();
        menu.m_Button = button;
        menu.m_Root = rig;
        menu.m_WhistleSE = whistle;
        menu.m_MainGame = game;
        return menu;
    }

    /// <summary>
    /// References are copied once, so a button or balloon replaced on the game afterwards would not
    /// reach the component. The balloons must already be set on the game when this runs.
    /// </summary>
    private static void WireStandins(HudParts hud, BoardParts board, PenguinFarmMain game)
    {
        var glue = board.Farm.SceneObject.AddComponent<StandinMainHud>();
        glue.m_Break = game.m_BreakButton;
        glue.m_Shuffle = game.m_ShuffleButton;
        glue.m_BreakArrow = hud.BreakArrow;
        glue.m_BreakCancel = hud.BreakCancel;
        glue.m_ShuffleArrow = hud.ShuffleArrow;
        glue.m_ShuffleCancel = hud.ShuffleCancel;
        glue.m_ShufflePlus = hud.ShufflePlus;
        glue.m_OkButton = game.m_ShuffleOkButton;
        glue.m_OkVisual = hud.OkVisual;
        glue.m_Cover = board.Cover;
        glue.m_CoverSprite = board.CoverSprite;
        glue.m_Balloons = game.m_AntracticaManBaloon;
        glue.m_Message = hud.Message;
    }
}

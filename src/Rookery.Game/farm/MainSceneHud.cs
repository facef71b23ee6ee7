using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture.Participants;

namespace Rookery.Game.Farm;

// Around the board: the title and settings buttons, the counters, the item buttons, the sign-board
// penguin, the harvested penguins' walk and the guide line.
public static partial class MainScene
{
    public static readonly Vector2 HomeButtonAt = new(-448, 872);
    public static readonly Vector2 SettingButtonAt = new(448, 872);
    public static readonly Vector2 TopButtonSize = new(176, 116);
    public const int TopButtonFontSize = 32;
    public const float TopButtonMargin = 24f;

    /// <summary>The lower edge of the top bar (its buttons are its tallest parts): pop-ups over the board stay under it.</summary>
    public static float HudBottom => HomeButtonAt.Y - TopButtonSize.Y / 2f;

    // The counters' plates are drawn a little smaller than their pictures so both fit between the top buttons.
    public static readonly Vector3 DaysAt = new(-238, 868, 0);
    public const float DaysScale = 0.8f;
    public static readonly Vector3 ScoreAt = new(112, 868, 0);
    public const float ScoreScale = 0.74f;
    public static readonly Vector3 ScoreInPicturesAt = new(0, 868, 0);
    public const int CounterDepth = 0;

    public static readonly Vector3 BreakButtonAt = new(-390, -418, 0);
    public static readonly Vector3 ShuffleButtonAt = new(-160, -418, 0);
    public static readonly Vector3 ShuffleOkAt = new(100, -418, 0);
    public const int ItemDepth = 0;
    public const int ShuffleOkDepth = 10;

    public static readonly Vector2 MenuButtonAt = new(400, -500);
    public static readonly Vector2 MenuHitSize = new(270, 360);
    public static readonly Vector2 MenuHitCentre = new(0, 40);
    /// <summary>The rig stands at the penguin's feet; its sign rises on a post at his right.</summary>
    public static readonly Vector2 MenuFigureAt = new(10, -130);

    /// <summary>
    /// The sign's words sit on the clear middle of the rig's board as it stands held out, a little in
    /// from its dark rim; a longer word shrinks to fit.
    /// </summary>
    public static readonly Vector2 MenuSignAt = new(68, 24);
    public static readonly Vector2 MenuSignSize = new(106, 46);
    public const int MenuSignFontSize = 32;

    /// <summary>
    /// The guide stands at the lower left, under the item buttons, his feet on the water's edge. His
    /// balloons open to his right, below the item row and left of the menu penguin, so none of them
    /// ever lies over a control the player may need next (the shuffle's OK above all).
    /// </summary>
    public static readonly Vector3 GuideAt = new(-385, -722, 0);

    /// <summary>Small enough that his widest balloon fits between the item row and the walk lines.</summary>
    public const float GuideScale = 0.65f;

    private static HarvestPenguinManager BuildHud(SceneObject root, World world, PenguinFarmMain game, MainSceneManager manager)
    {
        var panel = SceneParts.Panel(root, world, "Hud", DrawLayers.SceneUi, HudPanelDepth).SceneObject;

        var home = SceneParts.Button(panel, "HomeButton", "main_button_home", TopButtonSize, HomeButtonAt, depth: 0, onClick: null);
        FitCaption(home);
        home.AddComponent<HomeButton>().m_Confirm = true;
        var setting = SceneParts.Button(panel, "SettingButton", "main_button_settings", TopButtonSize, SettingButtonAt, depth: 0, manager.OnClickSettingButton);
        FitCaption(setting);
        LeavesResultPictures(home.SceneObject);
        LeavesResultPictures(setting.SceneObject);

        var fonts = FarmDisplaysBuilder.CreateFonts(world, panel);
        game.m_DaysDisplay = FarmDisplaysBuilder.CreateDaysDisplay(world, panel, DaysAt, fonts.day, CounterDepth);
        game.m_DaysDisplay.Transform.LocalScale = new Vector3(DaysScale, DaysScale, 1f);
        game.m_ScoreDisplay = FarmDisplaysBuilder.CreateScoreDisplay(world, panel, ScoreAt, fonts.score, CounterDepth);
        game.m_ScoreDisplay.Transform.LocalScale = new Vector3(ScoreScale, ScoreScale, 1f);
        // A photo of the result heads its picture with the score alone, centred where the top buttons were.
        LeavesResultPictures(game.m_DaysDisplay.SceneObject);
        game.m_ScoreDisplay.AddComponent<PositionChanger>().m_LocalPosition = ScoreInPicturesAt;

        game.m_BreakButton = FarmDisplaysBuilder.CreateBreakButton(world, panel, BreakButtonAt, fonts.item, ItemDepth);
        game.m_ShuffleButton = FarmDisplaysBuilder.CreateShuffleButton(world, panel, ShuffleButtonAt, fonts.item, ItemDepth);
        game.m_ShuffleOkButton = FarmDisplaysBuilder.CreateShuffleOkButton(world, panel, ShuffleOkAt, ShuffleOkDepth);

        game.m_MenuButton = BuildMenuButton(panel, world, game);
        var roster = HarvestPenguinRosterBuilder.Create(world, panel);

        var guide = world.Templates.Get(BalloonTemplates.TemplatePath).Instantiate(panel);
        guide.Transform.LocalPosition = GuideAt;
        guide.Transform.LocalScale = new Vector3(GuideScale, GuideScale, 1f);
        game.m_AntracticaManBaloon = guide.GetComponent<AntarcticaManBalloon>();
        return roster;
    }

    /// <summary>A photo of the result shows the board and the penguins without this part (the top buttons are controls).</summary>
    private static void LeavesResultPictures(SceneObject button)
    {
        var obstacle = button.AddComponent<ConditionalCaptureObstacle>();
        button.AddComponent<MainGameStateCheck>().m_Obstacle = obstacle;
    }

    /// <summary>A small button's caption shrinks to stay on its plate, whatever the language.</summary>
    private static void FitCaption(UiButton button)
    {
        var label = button.SceneObject.GetComponentInChildren<UiLabel>()!;
        label.FontSize = TopButtonFontSize;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Size = TopButtonSize - new Vector2(TopButtonMargin, TopButtonMargin);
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
        button.TweenTarget = null;
        button.PlayClickSound = false; // the menu plays its own sound, and an override plays none

        // The penguin and his sign are a rig of their own, drawn in the button's slot.
        var figure = SceneParts.Node(o, world, "Signboard", MenuFigureAt);
        figure.AddComponent<SpriteAnimationDrawer>().Depth = 1;
        var player = figure.AddComponent<SpriteAnimationPlayer>();
        var rig = o.AddComponent<SignBoardAnimation>();
        rig.SetUp(player);
        var caption = SceneParts.Label(o, "Label", "menu_sign", MenuSignFontSize, Palette.Ink, depth: 3, MenuSignAt);
        caption.Effect = LabelEffect.Outline8;
        caption.EffectColor = Palette.Snow;
        caption.EffectDistance = new Vector2(2, 2);
        caption.Overflow = LabelOverflow.ShrinkContent;
        caption.Size = MenuSignSize;
        rig.Caption = caption.SceneObject;
        var whistle = o.AddComponent<SoundPlayer>();
        whistle.SoundName = SoundNames.Whistle;

        var menu = o.AddComponent<MenuButton>();
        menu.m_Button = button;
        menu.m_Root = rig;
        menu.m_WhistleSE = whistle;
        menu.m_MainGame = game;
        return menu;
    }
}

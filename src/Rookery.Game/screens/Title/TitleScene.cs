/*
 * Builds the title screen as a tree of scene objects and wires its pieces to the components that
 * run it. Build makes the manager object first, then the panel with the scenery, then the
 * "Opening" node holding the logo, buttons, fade and touch blocker. The opening's clips find these
 * pieces by node name, so the names given here and the strings in Paths must agree. Pieces the
 * clips move are created in their starting pose, hidden or off their place, and reach their
 * resting pose only when the manager plays or skips the opening.
 */
using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using Rookery.Game.Scenes;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Texts;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// The title: a snowy morning with drifting clouds, sea birds and snow, a big egg among four chicks
/// that hatch in the opening, the logo of the player's language, the start button and a row of round
/// buttons. The opening's state machine and its animated pieces sit under one object ("Opening").
/// </summary>
public static partial class TitleScene
{
    public const SceneIndex Index = SceneIndex.Title;

    public const string RootName = "Title Root";

    /// <summary>Widget depths of the title's panel, back to front.</summary>
    public static class Depth
    {
        /// <summary>
        /// A higher number draws in front. Some labels take their parent's depth plus one, so leave
        /// a gap after Logo and SkipHint when adding layers.
        /// </summary>
        public const int Background = -10;
        public const int Clouds = -8;
        public const int Birds = -7;
        public const int SnowFar = -5;

        /// <summary>The egg button's nest, egg and label (0 to 2), and its finger hint (5), come with their own depths.</summary>
        public const int Egg = 0;

        /// <summary>
        /// The subtitle uses Logo + 1 = 11, which still lies behind the chicks at 14.
        /// </summary>
        public const int Logo = 10;
        public const int Chicks = 14;
        public const int SnowNear = 30;
        public const int Buttons = 40;
        public const int ButtonFace = 41;
        public const int FrontFade = 60;
        /// <summary>
        /// Must stay above Buttons, ButtonFace and FrontFade, so that a tap during the opening
        /// lands on the skip area and not on a button beneath it.
        /// </summary>
        public const int Blocker = 70;
        public const int SkipHint = 71;
    }

    /// <summary>Paths under the opening's object that its clips animate.</summary>
    public static class Paths
    {
        public const string Logo = "Logo";
        /// <summary>
        /// The slash means a child node: the subtitle must stay a child of "Logo" under exactly
        /// this name, or the clip's alpha track loses its target.
        /// </summary>
        public const string Subtitle = "Logo/Subtitle";
        public const string Buttons = "Buttons";
        public const string FrontFade = "FrontFade";
        public const string Blocker = "StartTouchBlocker";
        public const string SkipHint = "StartTouchBlocker/SkipHint";
    }

    /// <summary>
    /// The logo's resting place. Only X is used when the node is built; Y goes to the opening's
    /// clips as the height where the logo lands.
    /// </summary>
    public static readonly Vector2 LogoAt = new(0, 560);
    /// <summary>
    /// Measured from the logo's centre, so the subtitle rests at 560 - 190 = 370 and travels with
    /// the logo as it falls.
    /// </summary>
    public static readonly Vector2 SubtitleOffset = new(0, -190);
    public const int SubtitleFontSize = 56;

    /// <summary>Where the start button sits: low on the screen, over the middle hill.</summary>
    public static readonly Vector2 StartButtonAt = new(0, -440);
    public static readonly Vector2 StartButtonSize = new(560, 190);
    public const int StartFontSize = 80;

    /// <summary>The round buttons along the bottom, left to right.</summary>
    public const float RoundButtonsY = -690f;
    /// <summary>
    /// Distance between neighbouring centres; with plates 160 wide this leaves a gap of 46.
    /// </summary>
    public const float RoundButtonStep = 206f;
    public const float RoundButtonSize = 160f;
    public const float RoundIconSize = 96f;
    public const float RoundLabelDrop = 110f;
    public const int RoundLabelFontSize = 36;

    /// <summary>The middle of the egg's nest.</summary>
    public static readonly Vector2 EggAt = new(0, -236);

    /// <summary>The four chicks' places (their feet), in the order they hatch, and how each one idles.</summary>
    public static readonly (Vector2 At, TitlePenguinController.PenguinType Type)[] Chicks =
    [
        (new(-235, -262), TitlePenguinController.PenguinType.Normal),
        (new(235, -262), TitlePenguinController.PenguinType.StandingMiddleWait),
        (new(-420, -236), TitlePenguinController.PenguinType.Normal),
        (new(420, -236), TitlePenguinController.PenguinType.StandingMiddleWait),
    ];

    public static readonly Vector2 SkipHintAt = new(0, -904);
    public static readonly Vector2 SkipHintSize = new(420, 76);
    public const int SkipHintFontSize = 38;

    /// <summary>
    /// Returns the manager's object, not the panel; the panel is reached through the manager's
    /// rootObject.
    /// </summary>
    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "TitleSceneManager");
        var manager = managerObject.AddComponent<TitleSceneManager>();

        var root = SceneParts.Panel(null, world, RootName, DrawLayers.SceneUi, depth: 0).SceneObject;
        SceneParts.CoverSprite(root, "Background", SceneArt.TitleAtlas, SceneArt.TitleBackground, Depth.Background, keepAspect: true);

        // The scenery hangs from the panel, not from the opening's node, so the clips' tracks do
        // not move it; the animator gets references to it below instead.
        var clouds = BuildClouds(root);
        var birds = BuildBirds(root);
        var egg = BuildEgg(root);
        var penguins = BuildChicks(root);

        var opening = SceneParts.Node(root, world, "Opening");
        var animator = opening.AddComponent<TitleAnimator>();
        // The returned controller is not needed here: BuildSnow has already put it on the
        // opening's object, where the clip's Draw event reaches it.
        BuildSnow(root, opening);
        var (logoJapanese, logoEnglish) = BuildLogo(opening);
        BuildButtons(opening, manager);
        var frontFade = BuildFrontFade(opening);
        var blocker = BuildStartTouchBlocker(opening);
        // The clips get the logo's landing height here. This also adds the StateAnimator that is
        // fetched for m_Animator further down, so it has to run before that line.
        TitleSceneOpening.SetUp(opening.AddComponent<StateAnimator>(), opening.AddComponent<ClipAnimator>(), LogoAt.Y);

        animator.m_FrontFadeObject = frontFade;
        animator.m_Penguins = penguins;
        animator.m_Egg = egg;
        animator.m_Bard = birds;
        animator.m_Cloud = clouds;
        // The lists are crossed on purpose: each language names what it hides, so Japanese hides
        // the English logo and English hides the Japanese one.
        animator.m_JapaneseHideObjects = [logoEnglish];
        animator.m_EnglishHideObjects = [logoJapanese];
        animator.m_Animator = opening.GetComponent<StateAnimator>();

        // The manager's opening routine throws if it has no animator, so this must be set before
        // the scene starts.
        manager.titleAnimator = animator;
        manager.startTouchBlocker = blocker;
        manager.rootObject = root;
        return managerObject;
    }

    private static (SceneObject Japanese, SceneObject English) BuildLogo(SceneObject opening)
    {
        // Starts at LogoStartY (1500), above the screen, and the opening brings it down to
        // LogoAt.Y (560). Both language versions are children, so one set of tracks moves either.
        var logo = SceneParts.Node(opening, opening.World, "Logo", new Vector2(LogoAt.X, TitleSceneOpening.LogoStartY));
        var ja = SceneParts.Sprite(logo, "LogoJapanese", TitleSceneArt.Atlas, TitleSceneArt.LogoJapanese,
            new Vector2(TitleSceneArt.LogoJapaneseWidth, TitleSceneArt.LogoHeight), Depth.Logo);
        var en = SceneParts.Sprite(logo, "LogoEnglish", TitleSceneArt.Atlas, TitleSceneArt.LogoEnglish,
            new Vector2(TitleSceneArt.LogoEnglishWidth, TitleSceneArt.LogoHeight), Depth.Logo);
        var subtitle = SceneParts.Label(logo, "Subtitle", TitleTexts.Subtitle, SubtitleFontSize, Palette.Glacier, Depth.Logo + 1, SubtitleOffset);
        subtitle.Effect = LabelEffect.Outline8;
        subtitle.EffectColor = Palette.Snow;
        subtitle.EffectDistance = new Vector2(4, 4);
        // Stays invisible until the logo has landed; the opening fades it in from 3.6 to 4.0
        // seconds, and the skipped clip sets it to 1 at once.
        subtitle.Alpha = 0f;
        return (ja.SceneObject, en.SceneObject);
    }

    private static void BuildButtons(SceneObject opening, TitleSceneManager manager)
    {
        var world = opening.World;
        // The group starts ButtonsRise (80) too low and the clips bring it to 0, so the positions
        // of its children are their final places.
        var group = SceneParts.Node(opening, world, "Buttons", new Vector2(0, -TitleSceneOpening.ButtonsRise));
        // Gives the group node an alpha of its own, which the clips' "Buttons" alpha track drives
        // from 0 to 1.
        group.AddComponent<UiWidget>().Alpha = 0f;

        var start = SceneParts.Sprite(group, "StartButton", TitleSceneArt.Atlas, TitleSceneArt.StartButton, StartButtonSize, Depth.Buttons,
            StartButtonAt, SpriteType.Sliced);
        start.AddComponent<UiHitArea>();
        var startButton = start.AddComponent<ScaledUIButton>();
        startButton.PressedSprite = TitleSceneArt.StartButtonPressed;
        startButton.m_ScaledSize = new Vector3(0.92f, 0.92f, 1f);
        startButton.OnClickList.Add(manager.OnClickStartButton);
        var caption = SceneParts.Label(start.SceneObject, "Label", TitleTexts.ButtonStart, StartFontSize, Palette.Snow, Depth.ButtonFace,
            new Vector2(0, SceneArt.ButtonCaptionLift));
        caption.Effect = LabelEffect.Shadow;
        caption.EffectColor = SceneArt.ButtonCaptionShadow;
        caption.EffectDistance = new Vector2(0, 5);

        (string Name, string Icon, string Key, Action OnClick)[] round =
        [
            ("BookButton", TitleSceneArt.IconBook, TitleTexts.ButtonBook, manager.OnClickDictionaryButton),
            ("RankingButton", TitleSceneArt.IconRanking, TitleTexts.ButtonRanking, manager.OnClickRankingButton),
            ("ShareButton", TitleSceneArt.IconShare, TitleTexts.ButtonShare, manager.OnClickShereButton),
            ("SettingButton", TitleSceneArt.IconSettings, TitleTexts.ButtonSettings, manager.OnClickSettingButton),
            ("HomeButton", TitleSceneArt.IconHome, TitleTexts.ButtonHome, manager.OnClickHomeButton),
        ];
        for (int i = 0; i < round.Length; i++)
        {
            // Centres the row on x = 0: with five buttons the centres are -412, -206, 0, 206 and
            // 412. The division is by 2f, so an even count stays centred too; four would start at
            // -309.
            var at = RoundButtonAt(i, round.Length);
            var plate = SceneParts.Sprite(group, round[i].Name, TitleSceneArt.Atlas, TitleSceneArt.RoundButton,
                new Vector2(RoundButtonSize, RoundButtonSize), Depth.Buttons, at);
            plate.AddComponent<UiHitArea>();
            var button = plate.AddComponent<ScaledUIButton>();
            button.PressedSprite = TitleSceneArt.RoundButtonPressed;
            button.m_ScaledSize = new Vector3(0.9f, 0.9f, 1f);
            button.OnClickList.Add(round[i].OnClick);
            SceneParts.Sprite(plate.SceneObject, "Icon", TitleSceneArt.Atlas, round[i].Icon, new Vector2(RoundIconSize, RoundIconSize),
                Depth.ButtonFace, new Vector2(0, 4));
            // The label is a child of the group, not of the plate as the icon is, so the plate's
            // position has to be added: the first label sits at (-412, -800).
            var label = SceneParts.Label(group, round[i].Name + "Label", round[i].Key, RoundLabelFontSize, Palette.Ink, Depth.ButtonFace,
                at + new Vector2(0, -RoundLabelDrop));
            label.Effect = LabelEffect.Outline8;
            label.EffectColor = Palette.Snow;
            label.EffectDistance = new Vector2(3, 3);
        }

        // Also placed under the group, so it rises and fades in together with the other buttons.
        var howTo = Ui.Menus.MenuTemplates.BuildHowToPlayButton(world, group, new Vector3(HowToButtonAt, 0f));
        howTo.Transform.LocalScale = new Vector3(HowToButtonScale, HowToButtonScale, 1f);
    }

    /// <summary>Up in the corner, out of the opening's way; it goes once the how-to has been read.</summary>
    public static readonly Vector2 HowToButtonAt = new(400, 866);
    public const float HowToButtonScale = 0.7f;

    /// <summary>The centre of round button <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static Vector2 RoundButtonAt(int index, int count) =>
        new((index - (count - 1) / 2f) * RoundButtonStep, RoundButtonsY);

    /// <summary>The white layer the first opening clears from; its alpha comes from the opening's clip.</summary>
    private static SceneObject BuildFrontFade(SceneObject opening)
    {
        var fade = SceneParts.CoverSprite(opening, "FrontFade", SceneArt.CommonAtlas, SceneArt.FaderWhite, Depth.FrontFade, keepAspect: false);
        // The fade's alpha track is made by this bridge's own class, so the clip drives the bridge
        // and the bridge needs the widget it acts on.
        var bridge = fade.AddComponent<AnimationAlphaBridgingOfUIWidget>();
        bridge.widget = fade;
        return fade.SceneObject;
    }

    /// <summary>A full-screen cover whose first child is the skip button; a hint asks for the tap.</summary>
    private static SceneObject BuildStartTouchBlocker(SceneObject opening)
    {
        var world = opening.World;
        // The manager switches this whole node on when an opening starts and off half a second
        // after it ends, so the skip area and the hint come and go together.
        var blocker = SceneParts.Node(opening, world, "StartTouchBlocker");
        // Keep this the first child: if the manager finds no button under the blocker, it adds one
        // to the first child.
        var skip = SceneParts.Blocker(blocker, "SkipArea", Depth.Blocker, enabled: true);
        // No click handler is added here, because the manager clears the list and adds its skip
        // handler each time the opening plays.
        var button = skip.AddComponent<UiButton>();
        button.TweenTarget = null;
        button.PlayClickSound = false;

        var hint = SceneParts.Sprite(blocker, "SkipHint", TitleSceneArt.Atlas, TitleSceneArt.SkipPlate, SkipHintSize, Depth.SkipHint,
            SkipHintAt, SpriteType.Sliced);
        // The opening shows the hint between 0.8 and 1.2 seconds and fades it out from 3.9 to 4.4;
        // skipping sets it back to 0.
        hint.Alpha = 0f;
        SceneParts.Label(hint.SceneObject, "Label", TitleTexts.TapToSkip, SkipHintFontSize, Palette.Snow, Depth.SkipHint + 1);
        return blocker;
    }
}

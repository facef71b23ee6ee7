using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture.Participants;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Farm;

/// <summary>
/// The farm screen: the snowfield, the board with its tiles, the score and day counters above it, the
/// item buttons and the sign-board penguin below it, the title and settings buttons at the top, and
/// the result screen over everything. Its manager starts a game each time the screen is entered.
/// </summary>
public static partial class MainScene
{
    public const SceneIndex Index = SceneIndex.Main;

    // Panel depths on the scene layer, back to front.
    public const int BackPanelDepth = 0;
    public const int BoardPanelDepth = 1;
    public const int HudPanelDepth = 2;
    public const int AdsPenguinPanelDepth = 3;
    public const int ResultPanelDepth = 6;

    /// <summary>Registers the screen's own template: the board's tile.</summary>
    public static void RegisterTemplates(TemplateRegistry templates) => RegisterTileTemplate(templates);

    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "MainSceneManager");
        var manager = managerObject.AddComponent<MainSceneManager>();

        var root = SceneParts.Panel(null, world, "Main Root", DrawLayers.SceneUi, BackPanelDepth).SceneObject;
        SceneParts.CoverSprite(root, "Background", SceneArt.MainAtlas, SceneArt.MainBackground, depth: 0, keepAspect: true);

        var game = SceneParts.Node(root, world, "PenguinFarmMain").AddComponent<PenguinFarmMain>();
        var farm = BuildBoard(root, world, game);
        var roster = BuildHud(root, world, game, manager);
        BuildResult(root, world, game);
        BuildSituationStage(root, world, game, roster);
        BuildVideoOffers(root, world, game);
#if DEBUG
        if (Ui.Debug.DebugMode.IsOn(Environment.GetEnvironmentVariable))
            Ui.Debug.DebugTemplates.BuildDebugButton(world, root, game, DebugButtonAt);
#endif

        manager.m_MainGame = game;
        manager.rootObject = root;
        return managerObject;
    }

    /// <summary>The stage of the result's photo situations, chosen at each game over.</summary>
    private static void BuildSituationStage(SceneObject root, World world, PenguinFarmMain game, HarvestPenguinManager roster)
    {
        // A situation that hides the walkers hides the whole roster in the picture; the stage hands its
        // figures back to the pool when the next game starts.
        var stage = SituationStage.Build(root, world, penguinsParent: roster.SceneObject);
        game.m_ScreenShotSituationController = stage;
        roster.m_ResultSituation = stage;
        // Which walkers a photo leaves out is the scene's choice; this farm keeps them all in the picture.
        roster.SceneObject.AddComponent<ResultPenguinFormation>();
    }

#if DEBUG
    public static readonly Vector2 DebugButtonAt = new(-470, -560);
#endif

    /// <summary>Level with the board's lowest rows, where the ad penguin slides in over the board's left edge.</summary>
    public const float AdsPenguinY = -180f;

    /// <summary>The game's one video chance: the ad penguin over the board and the shuffle button's badge.</summary>
    private static void BuildVideoOffers(SceneObject root, World world, PenguinFarmMain game)
    {
        var panel = SceneParts.Panel(root, world, "AdsPenguin", DrawLayers.SceneUi, AdsPenguinPanelDepth).SceneObject;
        var penguin = OfferTemplates.BuildAdsPenguin(world, panel, game, depth: 0);
        penguin.Transform.LocalPosition = penguin.Transform.LocalPosition with { Y = AdsPenguinY };
        game.m_AdsPenguin = penguin;
        if (game.m_ShuffleButton != null) game.m_ShuffleButton.videoChance = new ShuffleVideoChance(game);
    }

    private static FarmServices CreateServices()
    {
        var save = SaveDataManager.Instance
            ?? throw new InvalidOperationException("The Main scene needs the save manager of start-up; build it after the boot hook has run.");
        return new FarmServices(new SavedFarmSettings(save), new SaveDataHarvestRecorder(save), new AudioManagerSounds());
    }

    private static UiLabel Caption(SceneObject parent, string name, string? key, int size, Vector2 at, int depth)
    {
        var label = SceneParts.Label(parent, name, key, size, Palette.Ink, depth, at);
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = Palette.Snow;
        label.EffectDistance = new Vector2(3, 3);
        return label;
    }
}

using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Screens.Result;
using Rookery.Game.Tests.Farm.Visuals;
using Rookery.Game.Tests.Persistence;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Farm;

/// <summary>
/// The main screen headless: a world with the save manager on an in-memory store, the Main scene
/// current, the board with its tile template, the main game and every neighbour it drives. Each state
/// the game enters is traced. A second fixture on the same store is the next start of the application.
/// </summary>
internal sealed class MainGameFixture
{
    public const double Frame = TestWorld.Dt;

    public MainGameFixture(InMemoryPreferences? store = null, int width = PenguinFarm.FarmWidth, bool firstBoot = false, Action<UserData>? user = null)
    {
        this.store = store ?? new InMemoryPreferences();
        world = new World(new WorldServices { Clock = new ManualClock { LocalOffset = TimeSpan.Zero } });
        Test = new TestWorld(world);

        var boot = new SceneObject(world, "Boot obj");
        boot.DontDestroyOnLoad();
        save = boot.AddComponent<SaveDataManager>();
        save.Store = this.store;
        save.Log = logs.Add;
        save.Init();
        if (!firstBoot && save.userData.isFirstBoot) save.FinishedTutrial();
        user?.Invoke(save.userData);

        GameSceneManager.RegisterTemplate(world.Templates);
        PopupTemplates.Register(world.Templates);
        BalloonTemplates.Register(world.Templates);
        PlayInfoPopupTemplate.Register(world.Templates);
        var root = new SceneObject(world, "Main");
        root.AddComponent<UiPanel>();
        var scenes = GameSceneManager.Instance!;
        scenes.RegistSceneManager(SceneIndex.Main, root);
        scenes.SceneChange(SceneIndex.Boot, SceneIndex.Main, 0f);

        var tileTemplate = world.Templates.Register("Prefab/Main/PenguinField", (w, parent) =>
        {
            var o = new SceneObject(w, "PenguinField", parent);
            o.AddComponent<PenguinField>();
            return o;
        });
        farm = new SceneObject(world, "Farm", root).AddComponent<PenguinFarm>();
        farm.m_BaseField = tileTemplate;
        farm.Setup(new FarmServices(new SavedFarmSettings(save), new SaveDataHarvestRecorder(save), sounds)
        {
            showHarvestedPenguin = (tile, pos) =>
            {
                harvested.Add((tile.m_SeedType, tile.m_Level));
                HarvestPenguinManager.Show(tile, pos);
            },
            effects = effects,
        });
        roster = HarvestPenguinRosterBuilder.Create(world, root);
        var fonts = FarmDisplaysBuilder.CreateFonts(world, root);

        T Add<T>(string name) where T : Component, new() => new SceneObject(world, name, root).AddComponent<T>();
        var common = new SceneObject(world, "CommonSceneManager");
        playCount = new SceneObject(world, "PlayCountManager", common).AddComponent<PlayCountManager>();
        common.AddComponent<CommonSceneManager>().m_PlayCountManager = playCount;
        game = Add<PenguinFarmMain>("PenguinFarmMain");
        game.m_PenguinFarm = farm;
        game.m_FarmWidth = width;
        game.m_ScoreDisplay = FarmDisplaysBuilder.CreateScoreDisplay(world, root, new Vector3(0f, 850f, 0f), fonts.score, 10);
        game.m_DaysDisplay = FarmDisplaysBuilder.CreateDaysDisplay(world, root, new Vector3(-350f, 850f, 0f), fonts.day, 10);
        game.m_BreakButton = FarmDisplaysBuilder.CreateBreakButton(world, root, new Vector3(-300f, -420f, 0f), fonts.item, 10);
        game.m_ShuffleButton = FarmDisplaysBuilder.CreateShuffleButton(world, root, new Vector3(300f, -420f, 0f), fonts.item, 10);
        game.m_ShuffleOkButton = FarmDisplaysBuilder.CreateShuffleOkButton(world, root, new Vector3(0f, -420f, 0f), 30);
        game.m_FieldTouchBlock = FarmDisplaysBuilder.CreateFieldTouchBlocker(world, root, new Vector3(0f, 224f, 0f), new Vector2(1016f, 1000f), 50);
        game.m_AntracticaManBaloon = world.Templates.Get(BalloonTemplates.TemplatePath).Instantiate(root).GetComponent<AntarcticaManBalloon>();
        game.m_MenuButton = Add<MenuButton>("Menu");
        game.m_MenuButton.m_MainGame = game;
        ResultScreenBuilder.Build(world, root, game, game.m_MenuButton);
        game.m_ScreenShotSituationController = Add<ResultPenguinScreenShotSituation>("Situation");
        new SceneObject(world, "Random", game.m_ScreenShotSituationController.SceneObject).AddComponent<RandomSituation>();
        new SceneObject(world, "None", game.m_ScreenShotSituationController.SceneObject).AddComponent<NoneSituation>();
        game.m_AdsPenguin = Add<AdsPenguin>("AdsPenguin");
        game.stateChanged += trace.Add;
    }

    public InMemoryPreferences store { get; }
    public World world { get; }
    public TestWorld Test { get; }
    public SaveDataManager save { get; }
    public PenguinFarm farm { get; }
    public PenguinFarmMain game { get; }
    public PlayCountManager playCount { get; }
    public HarvestPenguinManager roster { get; }
    public RecordingSounds sounds { get; } = new();
    public RecordingBoardEffects effects { get; } = new();
    public List<string> logs { get; } = new();
    public List<PenguinFarmMain.MainState> trace { get; } = new();
    public List<(SeedType type, int level)> harvested { get; } = new();

    public PenguinFarmMain.MainState state => game.state;
    public ScoreDisplay score => game.m_ScoreDisplay!;
    public DaysDisplay days => game.m_DaysDisplay!;
    public BreakButton breakButton => game.m_BreakButton!;
    public ShuffleButton shuffleButton => game.m_ShuffleButton!;
    public ShuffleOkButton okButton => game.m_ShuffleOkButton!;
    public FieldTouchBlocker cover => game.m_FieldTouchBlock!;
    public AntarcticaManBalloon balloons => game.m_AntracticaManBaloon!;
    public ResultController result => game.m_ResultController!;

    /// <summary>How many times a game over has opened the result screen.</summary>
    public int resultsShown => trace.Count(s => s == PenguinFarmMain.MainState.GameOver);
    public FieldTile[] fields => farm.board.fields;

    /// <summary>The in-game menus open now (closing ones included until they are gone).</summary>
    public List<PlayInfoPopup> menus => world.FindObjectsOfType<PlayInfoPopup>();
    public FieldTile this[int x, int y] => farm.board.farmSearch.GetField(x, y)!;

    public static bool Shown(SceneObject? part) => part is { ActiveSelf: true };

    public static bool HasHandler(ItemButtonBase button) => button.m_UIButton!.OnClickList.Count > 0;

    /// <summary>A click on an item button, as its button delivers it.</summary>
    public void Click(ItemButtonBase button) => button.m_UIButton!.OnClickList.Invoke();

    public void ClickOk() => okButton.button!.OnClickList.Invoke();

    /// <summary>A click on the result screen's retry button.</summary>
    public void Retry() => result.m_ResultRetryButton!.OnClickRetryButton();

    /// <summary>Steps until the result's finish banner has gone and the board has been cleared behind it.</summary>
    public void StepUntilBoardCleared() => StepUntil(() => fields.Length == 0, maxFrames: 6 * 64);

    /// <summary>The next start of the application on the same store, as after the system ended it.</summary>
    public MainGameFixture Restart(int? width = null) => new(store, width ?? game.m_FarmWidth);

    /// <summary>A stored game to continue: the board as text (top row first, as in <see cref="BoardFixture"/>).</summary>
    public MainGameFixture SaveGame(string board, int score = 0, int day = 5, int breakItems = 1, int shuffleItems = 1,
        bool watchedAds = false, UsedSeedSelector? selector = null, ContinueHarvestData? harvest = null)
    {
        var tiles = BoardFixture.Parse(board, out _);
        selector ??= new UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(day);
        save.PushContinueData(new ContinueData(
            new ContinuePlayerData(score, day, breakItems, shuffleItems, watchedAds),
            new ContinueFieldData(tiles.Select(t => new ContinueFieldData.FieldData(t)).ToArray(), selector),
            harvest ?? new ContinueHarvestData()));
        return this;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds; the number of frames it took.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 5000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return frame;
            Step();
        }
        throw new TimeoutException($"Still in {state} after {maxFrames} frames.");
    }

    public int StepUntil(PenguinFarmMain.MainState wanted, int maxFrames = 5000) => StepUntil(() => state == wanted, maxFrames);

    /// <summary>Starts the game and plays to its first input.</summary>
    public MainGameFixture StartToInput()
    {
        game.StartGame();
        StepUntil(PenguinFarmMain.MainState.InputWait);
        return this;
    }

    /// <summary>The tile's press, as the input reports it.</summary>
    public void Tap(FieldTile tile) => ((PenguinField)tile.body).SceneObject.SendMessage("OnPress", true);

    public void Tap(int x, int y) => Tap(this[x, y]);

    /// <summary>The board as it stands, one value per tile.</summary>
    public FieldTileData[] Board() => fields.Select(f => f.ConvertTo()).ToArray();

    public string storedContinue => store.Values.GetValueOrDefault(SaveDataManager.ContinueDataKey, "");
}

using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Timing;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Persistence;

namespace Rookery.Game.Tests.Farm.Visuals;

/// <summary>
/// The board with its real pictures, headless: a world with the game's sprite-animation library (and,
/// when asked, its painted art), the save manager on an in-memory store, the pool, a UI panel holding
/// the board's visuals, and a board whose tiles come from the real tile template. One step is 1/64 s.
/// </summary>
internal sealed class VisualsWorld
{
    public const double Frame = TestWorld.Dt;

    /// <summary>Where the board's own space is placed on the screen: its 5 × 5 cells centred a little above the middle.</summary>
    public static readonly Vector3 BoardAt = new(8f, -124f, 0f);

    private static readonly Lazy<SpriteAnimationLibrary> s_Library = new(SpriteAnimationCatalog.CreateLibrary);
    private static readonly Lazy<ArtLibrary> s_Art = new(() => ArtLibrary.CreateDefault(null, ["0123456789Lvdays"]));

    public VisualsWorld(bool art = false, int width = 1080, int height = 1920)
    {
        var services = new WorldServices { Clock = new ManualClock { LocalOffset = TimeSpan.Zero }, Art = art ? s_Art.Value : null };
        services.Extra[typeof(ISpriteAnimationLibrary)] = s_Library.Value;
        world = new World(services);
        Test = new TestWorld(world);
        world.SetScreenSize(width, height);

        var boot = new SceneObject(world, "Boot obj");
        boot.DontDestroyOnLoad();
        save = boot.AddComponent<SaveDataManager>();
        save.Store = new InMemoryPreferences();
        save.Log = _ => { };
        save.Init();
        pool = ObjectPoolManager.Instance;
        if (art) Rookery.Game.Scenes.CommonScene.PlaceAtlasManager(world);

        ui = new SceneObject(world, "Main");
        ui.AddComponent<UiPanel>();
        board = new SceneObject(world, "Board", ui);
        board.Transform.LocalPosition = BoardAt;
        parts = BoardVisuals.Build(board);
        farm = board.AddComponent<PenguinFarm>();
        farm.m_FarmRoot = parts.tiles;
        farm.m_BaseField = world.Templates.Get(PenguinFieldTemplate.Path);
        farm.Setup(new FarmServices(new SavedFarmSettings(save), new SaveDataHarvestRecorder(save), sounds)
        {
            showHarvestedPenguin = (_, _) => { },
        });
        effects.sounds = sounds;
    }

    public World world { get; }
    public TestWorld Test { get; }
    public SaveDataManager save { get; }
    public ObjectPoolManager pool { get; }
    public SceneObject ui { get; }
    public SceneObject board { get; }
    public BoardVisuals.Parts parts { get; }
    public PenguinFarm farm { get; }
    public MainEffectManager effects => parts.effects;
    public RecordingSounds sounds { get; } = new();
    public FieldTile this[int x, int y] => farm.board.farmSearch.GetField(x, y)!;

    public static ArtLibrary Art => s_Art.Value;
    public static SpriteAnimationLibrary Library => s_Library.Value;

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds; the number of frames it took.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return frame;
            Step();
        }
        throw new TimeoutException($"Not done after {maxFrames} frames.");
    }

    /// <summary>A board restored from text (as <see cref="BoardFixture"/> reads it), landed, connected and shown.</summary>
    public VisualsWorld Load(string text)
    {
        var data = BoardFixture.Parse(text, out int width);
        farm.ContinueMap(null, width, data, new UsedSeedSelector(99, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false));
        StepUntil(() => farm.FallField());
        farm.ConnectFields();
        farm.FirstAppear();
        Step(30);
        return this;
    }

    /// <summary>The tile's pictures.</summary>
    public SpritesController Pictures(int x, int y) => (SpritesController)this[x, y].m_SpriteController;

    /// <summary>Every copy the pool has made of a template (free or out).</summary>
    public int PoolSize(Engine.Templates.Template template) => pool.PoolOf(template).Count;
}

using System.Numerics;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Result;
using Rookery.Game.Tests.Audio;
using Rookery.Game.Tests.Persistence;
using Rookery.Game.Ui.Texts;
using static Rookery.Game.Screens.Result.ResultController;

namespace Rookery.Game.Tests.Screens.Result;

/// <summary>
/// The result screen on its own: a 1080 × 1920 world with the save manager (on a store in memory),
/// the audio manager with a clip for every name, the harvest roster, the sign-board penguin on its
/// rig (its whistle lasts 1.2 s) and the
/// result screen as the builder makes it, without a game behind it. Started and stepped once, so the
/// screen has reset itself; steps are 1/64 s.
/// </summary>
internal sealed class ResultWorld
{
    public const double Frame = TestWorld.Dt;

    private static readonly Lazy<Engine.Animation.SpriteAnimationLibrary> s_Rigs = new(Rookery.Content.Animation.SpriteAnimationCatalog.CreateLibrary);

    private readonly ScriptedInput _input = new();

    public ResultWorld(IArtLibrary? art = null, string language = Localization.English, int playsLeft = 3, Action<UserData>? user = null)
    {
        var services = new WorldServices { Art = art, Input = _input };
        services.Extra[typeof(Engine.Audio.IClipLibrary)] = new FakeClipLibrary();
        services.Extra[typeof(Engine.Animation.ISpriteAnimationLibrary)] = s_Rigs.Value;
        World = new World(services);
        Test = new TestWorld(World);
        World.SetScreenSize(1080, 1920);
        GameTexts.LoadInto(World.Localization);
        World.Localization.Language = language;

        var boot = new SceneObject(World, "Boot obj");
        boot.DontDestroyOnLoad();
        Save = boot.AddComponent<SaveDataManager>();
        Save.Store = new InMemoryPreferences();
        Save.Init();
        Save.userData.ResetPlayCount(playsLeft);
        user?.Invoke(Save.userData);
        AudioManager.RegisterTemplate(World.Templates);
        Audio = World.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>(boot);
        Audio.Init();

        Root = new SceneObject(World, "Main");
        Root.AddComponent<UiPanel>();
        Roster = HarvestPenguinRosterBuilder.Create(World, Root);
        var menu = new SceneObject(World, "Menu", Root);
        Menu = menu.AddComponent<MenuButton>();
        Menu.m_Root = SignBoard = menu.AddComponent<SignBoardAnimation>();
        SignBoard.SetUp(new SceneObject(World, "Signboard", menu).AddComponent<Rookery.Engine.Animation.SpriteAnimationPlayer>());
        Screen = ResultScreenBuilder.Build(World, Root, game: null, Menu);
        Step();
    }

    public World World { get; }
    public TestWorld Test { get; }
    public SaveDataManager Save { get; }
    public AudioManager Audio { get; }
    public SceneObject Root { get; }
    public HarvestPenguinManager Roster { get; }
    public MenuButton Menu { get; }
    public SignBoardAnimation SignBoard { get; }
    public ResultScreenBuilder.ResultScreen Screen { get; }
    public ResultController Result => Screen.controller;
    public ResultScoreBoard Board => Result.m_ScoreBoard!;
    public List<string> Cleared { get; } = new();

    public ResultState State => Result.resultState;

    public static ResultValues Values(int score = 1234, int oldBest = 1000, int harvest = 12, int rank = 3, bool rankUp = false) =>
        new(score, oldBest, Math.Max(score, oldBest), score > oldBest, 0, score, rank, rankUp, harvest);

    /// <summary>A finished game reaches the screen; its "clear the board" is recorded.</summary>
    public void Show(ResultValues values) => Result.Show(values, () => Cleared.Add("ClearMap"));

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds; the number of frames it took.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return frame;
            Step();
        }
        throw new TimeoutException($"Still in {State} after {maxFrames} frames.");
    }

    public int StepUntil(ResultState wanted, int maxFrames = 2000) => StepUntil(() => State == wanted, maxFrames);

    /// <summary>A press and release at a UI point, a frame each, through the real hit-testing.</summary>
    public void Tap(Vector2 uiPoint) => Test.Tap(uiPoint);

    public void Tap(UiWidget widget) => Tap(new Vector2(widget.Transform.Position.X, widget.Transform.Position.Y));

    public string Music => Audio.BgmChannel?.Clip?.Name ?? "";
}

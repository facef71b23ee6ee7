using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Engine.Timing;
using Rookery.Game.Persistence;
using Rookery.Game.Scenes;
using Rookery.Game.Tests.Audio;
using Rookery.Game.Tests.Framework;
using Rookery.Testing;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Scenes;

/// <summary>
/// The whole game installed in a headless world: a platform over a temp folder, clips for every name,
/// scripted input, and a recorder of the scene-change messages on each scene manager's object.
/// Steps, taps and waits go through <see cref="Test"/>. <see cref="Start"/> runs the start-up hook and loads the first scene.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const double Dt = TestWorld.Dt;

    private readonly ScriptedInput _input = new();

    private readonly bool _ownsFolder;

    /// <param name="folder">The data folder of an earlier run to start on (kept on dispose); a new one when none.</param>
    /// <param name="sceneBuilt">Also told each scene and its manager's object right after the scene is built.</param>
    /// <param name="art">The atlases and fonts to draw with; none leaves every sprite blank.</param>
    /// <param name="renderer">Draws the frames (and reads the screen for pictures); a recording one when none.</param>
    /// <param name="headlessStorage">Keep the headless world's own platform and in-memory records instead of files.</param>
    public GameWorld(string language = "English", string? folder = null, Action<SceneIndex, SceneObject>? sceneBuilt = null,
        Rookery.Engine.Rendering.IArtLibrary? art = null, Rookery.Engine.Rendering.IRenderer? renderer = null,
        bool headlessStorage = false)
    {
        _ownsFolder = folder == null;
        var drawer = renderer ?? new Rookery.Engine.Rendering.RecordingRenderer();
        WorldServices services;
        if (headlessStorage)
        {
            services = new WorldServices { Input = _input, Clock = Clock, Renderer = drawer, Art = art };
            Platform = (HeadlessPlatform)services.Platform;
            Platform.SystemLanguage = language;
            Folder = Platform.DataDirectory;
        }
        else
        {
            Folder = folder ?? Path.Combine(Path.GetTempPath(), "rookery-startup-" + Guid.NewGuid().ToString("N"));
            Platform = new HeadlessPlatform(Folder, language);
            // Files in the fixture's own folder, so a test can start a second run on what the first saved.
            services = new WorldServices
            {
                Platform = Platform, Input = _input, Clock = Clock, Renderer = drawer, Art = art,
                Preferences = new FilePreferencesStorage(Platform.PersistentDataPath),
            };
        }
        services.Extra[typeof(IClipLibrary)] = Clips;
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        World = new World(services);
        Test = new TestWorld(World);
        GameInstaller.Install(World, (scene, managerObject) =>
        {
            Built.Add(scene);
            managerObject.AddComponent(new MessageRecorder(scene.ToString(), Messages));
            sceneBuilt?.Invoke(scene, managerObject);
        });
    }

    public string Folder { get; }
    public ManualClock Clock { get; } = new() { LocalOffset = TimeSpan.Zero };
    public HeadlessPlatform Platform { get; }
    public World World { get; }
    public TestWorld Test { get; }
    public FakeClipLibrary Clips { get; } = new();
    public List<SceneIndex> Built { get; } = new();
    public List<string> Messages { get; } = new();

    public GameSceneManager Scenes => GameSceneManager.Instance!;

    /// <summary>Writes a record into the store the save manager will open, as an earlier run would have.</summary>
    public void StoreBeforeStart(string key, string json)
    {
        var store = PreferencesStore.Open(Platform.PersistentDataPath, SaveDataManager.StoreName);
        store.SetString(key, json);
        store.Flush();
    }

    public GameWorld Start(SceneIndex first = SceneIndex.Boot)
    {
        World.Start((int)first);
        return this;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until the condition holds after a frame; the number of frames it took.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Test.StepUntil(condition, maxFrames * TestWorld.Dt, conditionText);

    /// <summary>Boots to the title and waits until its fade-out and loading hide are over, the opening still playing.</summary>
    public GameWorld AtTitleOpening()
    {
        Start();
        StepUntil(() => World.Find("Title Root") != null && !UiFader.isFading);
        Step(32);
        return this;
    }

    /// <summary>Boots to the title, skips its opening with a tap and waits until the cover is gone.</summary>
    public GameWorld AtTitle()
    {
        AtTitleOpening();
        return SkipTitleOpening();
    }

    /// <summary>Taps the cover of the title's opening (shown again on each arrival) and waits until it is gone.</summary>
    public GameWorld SkipTitleOpening()
    {
        Tap(Vector2.Zero);
        var blocker = TitleSceneManager.ExistingInstance!.startTouchBlocker!;
        StepUntil(() => !blocker.ActiveSelf);
        return this;
    }

    /// <summary>A press and release at a UI point, one frame each, through the real hit-testing.</summary>
    public void Tap(Vector2 uiPoint) => Test.Tap(uiPoint);

    /// <summary>A tap at the centre of the object, wherever it is drawn.</summary>
    public void Tap(SceneObject target) => Test.Tap(target);

    /// <summary>The named part of the newest popup of class T that is not closing.</summary>
    public SceneObject PopupPart<T>(string part) where T : Rookery.Game.Ui.Popups.PopupBase
    {
        var popup = World.FindObjectsOfType<T>().LastOrDefault(p => !p.isClosing)
            ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} is open.");
        return popup.SceneObject.Find(part) ?? throw new Xunit.Sdk.XunitException($"{typeof(T).Name} has no part '{part}'.");
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}

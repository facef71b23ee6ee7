using System.Collections;
using Rookery.Engine.App;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Game.Framework;

/// <summary>
/// The scene registry and switcher. Every scene is loaded additively and stays loaded; a change shows
/// the next scene's root and hides the current one's, with six named messages in a fixed order. One
/// change runs at a time: a request made while one runs is refused and logged.
/// </summary>
public sealed class GameSceneManager : Component
{
    public enum Scenes
    {
        Boot = 0,
        Common = 1,
        Title = 2,
        Main = 3,
    }

    public enum State
    {
        First = 0,
        Init = 1,
        Standby = 2,
        Loading = 3,
    }

    public const string TemplatePath = "Prefab/Manager/GameSceneManager";

    /// <summary>The scenes loaded at start-up, besides the one the application starts with.</summary>
    public static readonly IReadOnlyList<Scenes> InitLoadScenes = new[] { Scenes.Common };

    private static readonly object m_lockObj = new();
    private static readonly WorldLocal<GameSceneManager?> s_instance = new();
    private static GameSceneManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private readonly Dictionary<Scenes, SceneObject> sceneList = new();
    private Scenes _prevSceneName = Scenes.Boot;
    private Scenes _currentSceneName = Scenes.Boot;
    private bool _changeRunning;
    private RoutineHandle? _changeRoutine;

    private static readonly WorldLocal<Action?> s_showLoadingHook = new();

    /// <summary>Shows the loading display when a change waits; set at start-up, kept by the world.</summary>
    public static Action? ShowLoadingHook
    {
        get => s_showLoadingHook.Value;
        set => s_showLoadingHook.Value = value;
    }

    /// <summary>The single manager, made from its template on first use; none when the template lacks it.</summary>
    public static GameSceneManager? Instance
    {
        get
        {
            var current = instance;
            if (ComponentLiveness.IsLive(current)) return current;
            lock (m_lockObj)
            {
                if (ComponentLiveness.IsLive(instance)) return instance;
                var world = World.Current
                    ?? throw new InvalidOperationException("GameSceneManager.Instance needs a world; make one first.");
                var copy = world.Templates.Get(TemplatePath).Instantiate();
                copy.Name = "GameSceneManager";
                instance = copy.GetComponent<GameSceneManager>();
                if (instance == null)
                {
                    Log.Error("GameSceneManagerがアサインされていません");
                    return null;
                }
                copy.DontDestroyOnLoad();
                return instance;
            }
        }
    }

    public State state { get; set; } = State.First;

    /// <summary>True once the start-up scenes have loaded.</summary>
    public bool isInitializeFinish => state is State.Standby or State.Loading;

    /// <summary>True from a change request until its last message is sent.</summary>
    public bool isSceneChanging => _changeRunning && (_changeRoutine == null || !_changeRoutine.IsDone);

    /// <summary>Registers the template this manager is made from: an object carrying the component.</summary>
    public static Template RegisterTemplate(TemplateRegistry templates) =>
        templates.Register(TemplatePath, static (world, parent) =>
        {
            var o = new SceneObject(world, "GameSceneManager", parent);
            o.AddComponent<GameSceneManager>();
            return o;
        });

    public Scenes GetCurrentSceneName() => _currentSceneName;

    public string GetPrevSceneName() => _prevSceneName.ToString();

    /// <summary>Starts loading the start-up scenes; only the first call acts.</summary>
    public void Init()
    {
        if (state != State.First) return;
        World.TargetFrameRate = 60;
        state = State.Init;
        StartRoutine(_Init());
    }

    private IEnumerator _Init()
    {
        int count = World.SceneCountInBuild;
        if (count <= 0)
        {
            state = State.Standby;
            yield break;
        }
        var loaded = new HashSet<int>();
        foreach (var scene in World.Scenes)
            if (scene.IsLoaded) loaded.Add(scene.BuildIndex);
        for (int index = 0; index < count; index++)
        {
            if (loaded.Contains(index) || !ContaionsInitLoadScene(index)) continue;
            var load = LoadScene(index);
            while (!load.IsDone) yield return null;
        }
        state = State.Standby;
    }

    public void RegistSceneManager(Scenes sceneName, SceneObject managerObject)
    {
        if (!sceneList.TryAdd(sceneName, managerObject)) Log.Error($"【{sceneName}】は登録できません");
    }

    public bool ContainsScene(Scenes scene) => sceneList.ContainsKey(scene);

    /// <summary>
    /// Changes from <paramref name="currentScene"/> to <paramref name="nextScene"/>, after a loading wait
    /// of <paramref name="loadingDuration"/> seconds when above 0. The current scene's name changes at once.
    /// </summary>
    public void SceneChange(Scenes currentScene, Scenes nextScene, float loadingDuration)
    {
        if (isSceneChanging)
        {
            // Two changes interleaving would show and hide roots in a mixed order.
            Log.Error($"シーン切り替え中のため【{currentScene}】→【{nextScene}】の切り替えは受け付けません");
            return;
        }
        _prevSceneName = currentScene;
        _currentSceneName = nextScene;
        _changeRunning = true;
        _changeRoutine = null;
        try
        {
            _changeRoutine = StartRoutine(_SceneChange(currentScene, nextScene, loadingDuration));
        }
        catch
        {
            _changeRunning = false;
            throw;
        }
    }

    private IEnumerator _SceneChange(Scenes currentScene, Scenes nextScene, float loadingDuration)
    {
        sceneList.TryGetValue(currentScene, out var currentObject);
        if (loadingDuration > 0)
        {
            state = State.Loading;
            ShowLoadingHook?.Invoke();
            yield return Wait.Seconds(loadingDuration);
        }
        if (!ContainsScene(nextScene))
        {
            LoadScene(nextScene);
            yield return Wait.EndOfFrame;
        }
        while (!ContainsScene(nextScene)) yield return null;
        var nextObject = sceneList[nextScene];

        currentObject?.SendMessage("OnSceneChangeStart");
        nextObject.SendMessage("SetSceneActive", true);
        nextObject.SendMessage("OnSceneChangeStart");
        currentObject?.SendMessage("OnSceneChangeEnd");
        currentObject?.SendMessage("SetSceneActive", false);
        nextObject.SendMessage("OnSceneChangeEnd");

        state = State.Standby;
        _changeRunning = false;
        MemoryRelease.Run();
    }

    /// <summary>Starts an additive load of the scene; it is done from the start of the next frame.</summary>
    public SceneLoad LoadScene(Scenes scene) => LoadScene((int)scene);

    public SceneLoad LoadScene(int sceneIndex) => World.LoadSceneAdditive(sceneIndex);

    public static bool ContaionsInitLoadScene(int index)
    {
        foreach (var scene in InitLoadScenes)
            if ((int)scene == index) return true;
        return false;
    }
}

using System.Reflection;
using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Rendering;
using Rookery.Engine.Routines;
using Rookery.Engine.Templates;
using Rookery.Engine.Timing;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Scene;

/// <summary>
/// The running game: loaded scenes, persistent objects, time, input, templates and services.
/// One <see cref="Step()"/> is one frame, in this order:
/// 1 read the clock and advance time; 2 finish scene loads asked for last frame; 3 the Start pass;
/// 4 input; 5 fixed steps; 6 Update; 7 routines; 8 animation; 9 LateUpdate, then particles;
/// 10 build the draw list and draw; 11 end of frame (routines, then queued end-of-frame actions);
/// 12 destroys take effect.
/// </summary>
public sealed class World
{
    private readonly List<Component> _all = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<IAnimationStep> _animated = new();
    private readonly List<IParticleStep> _particles = new();
    private readonly List<Component> _toStart = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<SceneLoad> _pendingLoads = new();
    private readonly Dictionary<int, (string Name, Action<World, Scene> Build)> _sceneBuilders = new();
    private readonly List<Scene> _scenes = new();
    private readonly List<Action> _startupHooks = new();
    private readonly Queue<Action> _endOfFrame = new();
    private readonly Queue<Action> _endOfFrameRunning = new();
    private long _serial;
    private double _lastClock;
    private bool _resetBaseline;
    private float _fixedAccumulator;
    private int _buildDepth;
    private bool _started;
    private bool _quitDone;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        s_current = this;
        Services = services;
        Clock = services.Clock;
        Platform = services.Platform;
        Renderer = services.Renderer;
        AudioDevice = services.Audio;
        Art = services.Art;
        PersistentScene = new Scene(-1, "DontDestroyOnLoad", persistent: true) { IsLoaded = true };
        Templates = new TemplateRegistry(this);
        Routines = new RoutineRunner(this);
        Ui = new UiSystem(this);
        Input = new InputSystem(this, services.Input);
        _lastClock = Clock.Seconds;
    }

    [ThreadStatic]
    private static World? s_current;

    /// <summary>The world most recently made on this thread: what the game's own static helpers reach.</summary>
    public static World? Current => s_current;

    /// <summary>Makes this world the current one on the calling thread: a host that built it on a worker steps it here.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>The values of the static slots the game keeps per world (<see cref="WorldLocal{T}"/>).</summary>
    internal WorldLocals Locals { get; } = new();

    public WorldServices Services { get; }
    public IClock Clock { get; }
    public IPlatform Platform { get; }
    public IRenderer Renderer { get; }
    public IAudioDevice AudioDevice { get; }
    public IArtLibrary? Art { get; }
    public FrameTime Time { get; } = new();
    public TemplateRegistry Templates { get; }
    public RoutineRunner Routines { get; }
    public UiSystem Ui { get; }
    public InputSystem Input { get; }
    public DrawList DrawList { get; } = new();
    public LogBuffer LogBuffer { get; } = new();
    public Localization Localization => field ??= new Localization(this);
    public Color ClearColor { get; set; } = new(0.86f, 0.93f, 0.98f);
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> Scenes => _scenes;
    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    internal bool IsBuilding => _buildDepth > 0;

    /// <summary>Where new root objects go: the scene being built, else the first loaded scene.</summary>
    internal Scene SceneForNewRoots => _building ?? (_scenes.Count > 0 ? _scenes[0] : PersistentScene);
    private Scene? _building;

    public T? GetService<T>() where T : class => Services.Extra.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    // ---- scenes -------------------------------------------------------------------------------------

    public void RegisterScene(int buildIndex, string name, Action<World, Scene> build)
    {
        if (!_sceneBuilders.TryAdd(buildIndex, (name, build)))
            throw new InvalidOperationException($"Scene {buildIndex} is already registered as '{_sceneBuilders[buildIndex].Name}'.");
    }

    public void AddStartupHook(Action hook) => _startupHooks.Add(hook);

    /// <summary>Runs the start-up hooks, then loads the first scene at once (before the first frame).</summary>
    public void Start(int firstScene)
    {
        if (_started) throw new InvalidOperationException("The world has already started.");
        _started = true;
        foreach (var hook in _startupHooks) hook();
        LoadNow(firstScene);
    }

    public Scene? GetScene(int buildIndex) => _scenes.FirstOrDefault(s => s.BuildIndex == buildIndex);

    /// <summary>How many scenes are registered; build indices run from 0 to this less one.</summary>
    public int SceneCountInBuild => _sceneBuilders.Count;

    /// <summary>Asks for an additive load; it completes at the start of the next frame.</summary>
    public SceneLoad LoadSceneAdditive(int buildIndex)
    {
        if (!_sceneBuilders.ContainsKey(buildIndex))
            throw new InvalidOperationException($"No scene with build index {buildIndex} is registered.");
        var op = new SceneLoad(buildIndex);
        _pendingLoads.Add(op);
        return op;
    }

    private Scene LoadNow(int buildIndex)
    {
        if (!_sceneBuilders.TryGetValue(buildIndex, out var entry))
            throw new InvalidOperationException($"No scene with build index {buildIndex} is registered.");
        var scene = new Scene(buildIndex, entry.Name);
        _scenes.Add(scene);
        var previous = _building;
        _building = scene;
        try
        {
            Build(() => entry.Build(this, scene));
        }
        finally
        {
            _building = previous;
        }
        scene.IsLoaded = true;
        return scene;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with Awake/OnEnable held back, then wakes the built objects, so a
    /// builder can set a component's fields before its Awake reads them.
    /// </summary>
    public T Build<T>(Func<T> build) where T : class
    {
        T result = null!;
        Build(() => { result = build(); });
        return result;
    }

    private void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) WakeAllPending();
    }

    private readonly List<Component> _pendingSync = new();

    private void WakeAllPending()
    {
        // Every component registered while building, in creation order; Awake may build more.
        for (int i = 0; i < _pendingSync.Count; i++) Sync(_pendingSync[i]);
        _pendingSync.Clear();
    }

    // ---- components -----------------------------------------------------------------------------------

    private static readonly Dictionary<(Type, string), bool> OverrideCache = new();

    private static bool Overrides(Type t, string method)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((t, method), out var v)) return v;
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            v = m != null && m.DeclaringType != typeof(Component);
            OverrideCache[(t, method)] = v;
            return v;
        }
    }

    /// <summary>A serial later than every component made so far (draw order among equals follows it).</summary>
    internal long NextSerial() => ++_serial;

    internal void Register(Component c)
    {
        c.Serial = ++_serial;
        _all.Add(c);
        var t = c.GetType();
        if (Overrides(t, nameof(Component.Update))) _updaters.Add(c);
        if (Overrides(t, nameof(Component.LateUpdate))) _lateUpdaters.Add(c);
        if (Overrides(t, nameof(Component.FixedUpdate))) _fixedUpdaters.Add(c);
        if (c is IAnimationStep a) _animated.Add(a);
        if (c is IParticleStep p) _particles.Add(p);
        _toStart.Add(c);
        if (IsBuilding) _pendingSync.Add(c);
    }

    /// <summary>Brings a component's Awake/OnEnable/OnDisable state in line with its object's activity.</summary>
    internal void Sync(Component c)
    {
        if (IsBuilding || c.IsDestroyedInternal) return;
        var owner = c.SceneObject;
        if (owner.ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        bool want = c.Enabled && owner.ActiveInHierarchy && !owner.IsDestroyed;
        if (want && !c.EnabledCalled && c.Awoken)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
        else if (!want && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Routines.StopAll(c);
            c.OnDisable();
        }
    }

    internal void RefreshEnabled(Component c) => Sync(c);

    // ---- lookups -----------------------------------------------------------------------------------

    /// <summary>The first live component of type T, in creation order; inactive ones only when asked.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _all)
            if (c is T t && !c.IsDestroyedInternal && !c.DestroyRequested && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in _all)
            if (c is T t && !c.IsDestroyedInternal && !c.DestroyRequested && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    /// <summary>The first active object of that name among the loaded scenes and persistent objects.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in AllRoots())
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = root.Find(name);
            if (found is { ActiveInHierarchy: true }) return found;
        }
        return null;
    }

    /// <summary>Root objects of every loaded scene in load order, then the persistent ones.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var s in _scenes)
            foreach (var r in s.RootObjects.ToArray()) yield return r;
        foreach (var r in PersistentScene.RootObjects.ToArray()) yield return r;
    }

    // ---- destroy --------------------------------------------------------------------------------------

    internal void RequestDestroy(SceneObject o)
    {
        if (o.DestroyRequested || o.IsDestroyed) return;
        o.DestroyRequested = true;
        _destroyObjects.Add(o);
    }

    public void Destroy(Component c)
    {
        if (c.DestroyRequested || c.IsDestroyedInternal) return;
        c.DestroyRequested = true;
        _destroyComponents.Add(c);
    }

    private void ProcessDestroys()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var c in components) DestroyComponentNow(c);
            foreach (var o in objects) DestroyObjectNow(o);
        }
        Compact();
    }

    private void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.DetachFromTree();
        DestroySubtree(o);
    }

    private void DestroySubtree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.Components.ToArray()) DestroyComponentNow(c);
        foreach (var child in o.Children.ToArray()) DestroySubtree(child);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyedInternal) return;
        // A failing OnDisable or OnDestroy must not keep the rest (the save at quit, say) from running.
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            try
            {
                c.OnDisable();
            }
            catch (Exception e)
            {
                ReportFault(nameof(Component.OnDisable), c, e);
            }
        }
        Routines.StopAll(c);
        c.IsDestroyedInternal = true;
        if (c.Awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                ReportFault(nameof(Component.OnDestroy), c, e);
            }
        }
        c.SceneObject.RemoveComponent(c);
        _needsCompact = true;
    }

    private bool _needsCompact;

    private void Compact()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        _all.RemoveAll(static c => c.IsDestroyedInternal);
        _updaters.RemoveAll(static c => c.IsDestroyedInternal);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyedInternal);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyedInternal);
        _animated.RemoveAll(static a => ((Component)a).IsDestroyedInternal);
        _particles.RemoveAll(static p => ((Component)p).IsDestroyedInternal);
        _toStart.RemoveAll(static c => c.IsDestroyedInternal);
    }

    // ---- the frame --------------------------------------------------------------------------------------

    /// <summary>Advances a manual clock by <paramref name="dt"/> seconds, then runs one frame.</summary>
    public void Step(double dt)
    {
        if (Clock is not ManualClock manual)
            throw new InvalidOperationException("Step(dt) needs a ManualClock; hosts call Step().");
        manual.Advance(dt);
        Step();
    }

    /// <summary>
    /// Runs one whole frame against the clock, with this world current for the frame's length: the
    /// game's static helpers must reach the world that is stepping, even when another was made on this
    /// thread since. The world current before comes back afterwards, so code between frames sees no change.
    /// </summary>
    public void Step()
    {
        var previous = s_current;
        s_current = this;
        try
        {
            RunFrame();
        }
        finally
        {
            s_current = previous;
        }
    }

    private void RunFrame()
    {
        double now = Clock.Seconds;
        if (_resetBaseline)
        {
            _lastClock = now;
            _resetBaseline = false;
        }
        double delta = now - _lastClock;
        _lastClock = now;
        Time.Advance(delta, now);

        FinishSceneLoads();
        StartPass();
        Input.Poll();
        FixedSteps();
        UpdatePass(_updaters, static c => c.Update(), nameof(Component.Update));
        Routines.ResumeFramePhase();
        AnimationPass();
        UpdatePass(_lateUpdaters, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        ParticlePass();
        AudioDevice.Update(Time.UnscaledDeltaTime);

        DrawList.Clear();
        Ui.BuildDrawList(DrawList);
        Renderer.Render(DrawList, ScreenWidth, ScreenHeight, ClearColor);

        Routines.ResumeEndOfFrame();
        RunEndOfFrameActions();
        ProcessDestroys();
    }

    /// <summary>Queues an action for this frame's end-of-frame pass (after end-of-frame routines).</summary>
    public void RunAtEndOfFrame(Action action) => _endOfFrame.Enqueue(action);

    private void RunEndOfFrameActions()
    {
        while (_endOfFrame.Count > 0) _endOfFrameRunning.Enqueue(_endOfFrame.Dequeue());
        while (_endOfFrameRunning.Count > 0)
        {
            try
            {
                _endOfFrameRunning.Dequeue()();
            }
            catch (Exception e)
            {
                ReportFault("end-of-frame action", null, e);
            }
        }
    }

    private void FinishSceneLoads()
    {
        if (_pendingLoads.Count == 0) return;
        var loads = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var op in loads)
        {
            op.Scene = GetScene(op.BuildIndex) ?? LoadNow(op.BuildIndex);
            op.IsDone = true;
        }
    }

    private void StartPass()
    {
        // Components made during this pass start next frame.
        int n = _toStart.Count;
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var c = _toStart[i];
            if (c.Started || c.IsDestroyedInternal) { any = true; continue; }
            if (!c.IsActiveAndEnabled || !c.EnabledCalled) continue;
            c.Started = true;
            any = true;
            try
            {
                c.Start();
            }
            catch (Exception e)
            {
                ReportFault(nameof(Component.Start), c, e);
            }
        }
        if (any) _toStart.RemoveAll(static c => c.Started || c.IsDestroyedInternal);
    }

    private void FixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        int guard = 0;
        while (_fixedAccumulator + 1e-6f >= step && guard++ < 8)
        {
            _fixedAccumulator -= step;
            Time.FixedTime += step;
            UpdatePass(_fixedUpdaters, static c => c.FixedUpdate(), nameof(Component.FixedUpdate));
            Routines.ResumeFixedStep();
        }
        if (guard >= 8) _fixedAccumulator = 0;
    }

    // A callback that throws is logged with its stack trace and the frame goes on with the next one,
    // so one faulty component can neither end the process nor stop the rest of the game.
    private void UpdatePass(List<Component> list, Action<Component> call, string callback)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                ReportFault(callback, c, e);
            }
        }
    }

    private void AnimationPass()
    {
        int n = _animated.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animated[i];
            if (!((Component)a).IsActiveAndEnabled) continue;
            try
            {
                a.AnimationStep();
            }
            catch (Exception e)
            {
                ReportFault("animation step", (Component)a, e);
            }
        }
    }

    private void ParticlePass()
    {
        for (int i = 0, n = _particles.Count; i < n; i++)
        {
            var p = _particles[i];
            if (!((Component)p).IsActiveAndEnabled) continue;
            try
            {
                p.ParticleStep();
            }
            catch (Exception e)
            {
                ReportFault("particle step", (Component)p, e);
            }
        }
    }

    /// <summary>Logs what a caught callback threw, naming the callback and its component.</summary>
    internal void ReportFault(string callback, Component? component, Exception e)
    {
        string where = component == null ? callback : $"{component.GetType().Name}.{callback} on '{component.SceneObject?.Name}'";
        Rookery.Engine.App.Log.Exception(this, "in " + where, e);
    }

    // ---- application events ----------------------------------------------------------------------------

    /// <summary>Pause (window minimised) or resume; while paused the host does not step the world.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var c in _all.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.OnApplicationPause(paused);
            }
            catch (Exception e)
            {
                ReportFault(nameof(Component.OnApplicationPause), c, e);
            }
        }
        if (!paused) _resetBaseline = true;
    }

    /// <summary>Quits: a pause once, the quit notifications, then every object is destroyed (saves run there).</summary>
    public void Quit()
    {
        if (_quitDone) return;
        _quitDone = true;
        QuitRequested = true;
        SetApplicationPaused(true);
        foreach (var c in _all.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.OnApplicationQuit();
            }
            catch (Exception e)
            {
                ReportFault(nameof(Component.OnApplicationQuit), c, e);
            }
        }
        foreach (var root in AllRoots().ToArray()) RequestDestroy(root);
        ProcessDestroys();
    }

    /// <summary>Asks the host to quit after this frame (the game's own quit button).</summary>
    public void RequestQuit()
    {
        QuitRequested = true;
        Platform.Quit();
    }
}

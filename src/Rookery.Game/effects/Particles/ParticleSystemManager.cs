using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// Wraps one particle system and the systems below it: plays, stops and pauses them at once or
/// after some frames or seconds, reports once when no particle is left, drives their start colour
/// from <see cref="colorInfo"/>, and runs named scripted actions that steer the particles each frame.
/// Every operation is virtual so a subclass may replace it.
/// </summary>
public partial class ParticleSystemManager : Component
{
    public Dictionary<string, ParticleSystemManagerAction> dic = new();
    public ColorUpdateInfo? colorInfo = new();
    public ParticleSystem? _ps;
    public bool init;

    /// <summary>Every active system on the main system's object and below it, the main one included; null when none.</summary>
    public ParticleSystem[]? children;

    public int psMaxParticles = -1;
    public int[]? childrenMaxParticles;
    public bool finishChckWithChildren = true;

    /// <summary>Called once when the systems run out of particles; cleared before the call.</summary>
    public Action? onFinished;

    public bool onFinisheCheck;
    public bool onUpdate;

    private readonly List<ParticleSystemManagerAction> _running = new();
    private Random _random = Random.Shared;

    /// <summary>The engine's random source for this manager's actions and colours. Set a seeded one in tests.</summary>
    public Random random
    {
        get => _random;
        set
        {
            _random = value;
            if (colorInfo != null) colorInfo.random = value;
        }
    }

    public virtual ColorUpdateInfo? colorUpdateInfo => colorInfo;

    public ParticleSystem? ps => _ps;

    public float alpha
    {
        get => colorUpdateInfo?.baseAlpha ?? 1f;
        set
        {
            if (colorUpdateInfo != null) colorUpdateInfo.baseAlpha = value;
        }
    }

    public bool isPaused => ps?.IsPaused ?? false;
    public bool isPlaying => ps?.IsPlaying ?? false;
    public bool isStopped => ps?.IsStopped ?? false;

    /// <summary>No system, or no live particle in it (and, when checking children, in any of them).</summary>
    public bool isFinished
    {
        get
        {
            var system = ps;
            if (system == null) return true;
            if (system.IsAlive(withChildren: false)) return false;
            if (!finishChckWithChildren || children == null) return true;
            foreach (var child in children)
                if (child != null && child.IsAlive(withChildren: false)) return false;
            return true;
        }
    }

    // ---- engine hooks ----------------------------------------------------------------------------------

    protected override void Start() => Initialize();

    /// <summary>Colour, the actions' per-frame steps, then the finished report (only while playing).</summary>
    protected override void Update()
    {
        if (!init || !onUpdate) return;
        ColorUpdate();
        foreach (var action in Snapshot()) action.OnUpdate();
        bool finished = isFinished;
        if (finished != onFinisheCheck)
        {
            if (finished)
            {
                var callback = onFinished;
                onFinished = null;
                callback?.Invoke();
            }
            onFinisheCheck = finished;
        }
    }

    /// <summary>The actions' end-of-frame steps, after every Update and before the particles move.</summary>
    protected override void LateUpdate()
    {
        if (!init || !onUpdate) return;
        foreach (var action in Snapshot()) action.OnLateUpdate();
    }

    /// <summary>The actions as they stand now, so an action may replace another while they run.</summary>
    private List<ParticleSystemManagerAction> Snapshot()
    {
        _running.Clear();
        _running.AddRange(dic.Values);
        return _running;
    }

    // ---- set-up ----------------------------------------------------------------------------------

    /// <summary>Once per object: finds or adds the system, notes its limits and gathers the systems below it.</summary>
    public virtual void Initialize()
    {
        if (init) return;
        init = true;
        _ps ??= GetComponent<ParticleSystem>() ?? AddComponent<ParticleSystem>();
        psMaxParticles = _ps.MaxParticles;
        colorInfo ??= new ColorUpdateInfo { random = _random };
        if (children == null || children.Length == 0)
        {
            var found = _ps.SceneObject.GetComponentsInChildren<ParticleSystem>();
            children = found.Count == 0 ? null : found.ToArray();
        }
        childrenMaxParticles = children?.Select(c => c.MaxParticles).ToArray();
        onUpdate = false;
    }

    // ---- play, stop, pause -------------------------------------------------------------------------------

    public virtual void Play()
    {
        var system = ps;
        if (system == null) return;
        system.SceneObject.SetActive(true);
        system.Play();
        onUpdate = true;
    }

    public virtual void Resume()
    {
        var system = ps;
        if (system == null) return;
        system.Play();
        onUpdate = true;
    }

    public virtual void Pause()
    {
        var system = ps;
        if (system == null) return;
        system.Pause();
        onUpdate = false;
    }

    /// <summary>Stops the systems and sets the main system's object active as <paramref name="activeFlg"/> says.</summary>
    public virtual void Stop(bool activeFlg)
    {
        var system = ps;
        if (system == null) return;
        system.Stop();
        system.SceneObject.SetActive(activeFlg);
        onUpdate = false;
    }

    /// <summary>Stops (and hides) once the last particle has died, then calls <paramref name="onStoped"/>.</summary>
    public virtual void Stop(Action? onStoped)
    {
        if (ps == null) return;
        StartRoutine(StopCheckAlive(onStoped));
    }

    public virtual IEnumerator<object?> StopCheckAlive(Action? onStoped)
    {
        while (!isFinished) yield return null;
        Stop(false);
        onStoped?.Invoke();
    }

    public virtual void Stop(int delay, Action? onStoped) => AfterFrames(delay, () => Stop(false), onStoped, StopDelayFrame);

    public virtual IEnumerator<object?> StopDelayFrame(int delay, Action? onStoped) => DelayFrames(delay, () => Stop(false), onStoped);

    public virtual void Stop(float delay, Action? onStoped) => AfterSeconds(delay, () => Stop(false), onStoped, StopDelaySeconds);

    public virtual IEnumerator<object?> StopDelaySeconds(float delay, Action? onStoped) => DelaySeconds(delay, () => Stop(false), onStoped);

    public virtual void Play(int delay, Action? onPlayed) => AfterFrames(delay, Play, onPlayed, PlayDelayFrame);

    public virtual IEnumerator<object?> PlayDelayFrame(int delay, Action? onPlayed) => DelayFrames(delay, Play, onPlayed);

    public virtual void Play(float delay, Action? onPlayed) => AfterSeconds(delay, Play, onPlayed, PlayDelaySeconds);

    public virtual IEnumerator<object?> PlayDelaySeconds(float delay, Action? onPlayed) => DelaySeconds(delay, Play, onPlayed);

    public virtual void Pause(int delay, Action? onPaused) => AfterFrames(delay, Pause, onPaused, PauseDelayFrame);

    public virtual IEnumerator<object?> PauseDelayFrame(int delay, Action? onPaused) => DelayFrames(delay, Pause, onPaused);

    public virtual void Pause(float delay, Action? onPaused) => AfterSeconds(delay, Pause, onPaused, PauseDelaySeconds);

    public virtual IEnumerator<object?> PauseDelaySeconds(float delay, Action? onPaused) => DelaySeconds(delay, Pause, onPaused);

    private void AfterFrames(int delay, Action act, Action? callback, Func<int, Action?, IEnumerator<object?>> routine)
    {
        if (ps == null) return;
        if (delay > 0)
        {
            StartRoutine(routine(delay, callback));
            return;
        }
        act();
        callback?.Invoke();
    }

    private void AfterSeconds(float delay, Action act, Action? callback, Func<float, Action?, IEnumerator<object?>> routine)
    {
        if (ps == null) return;
        if (delay > 0f)
        {
            StartRoutine(routine(delay, callback));
            return;
        }
        act();
        callback?.Invoke();
    }

    private static IEnumerator<object?> DelayFrames(int delay, Action act, Action? callback)
    {
        for (int i = 0; i < delay; i++) yield return null;
        act();
        callback?.Invoke();
    }

    private static IEnumerator<object?> DelaySeconds(float delay, Action act, Action? callback)
    {
        yield return Wait.Seconds(delay);
        act();
        callback?.Invoke();
    }

    // ---- particles and colour -------------------------------------------------------------------------------

    /// <summary>Removes every live particle of the system and the systems below it.</summary>
    public virtual void Clear() => ps?.Clear();

    public virtual void SetColor(Color color)
    {
        if (ps != null) ps.StartColor = color;
    }

    /// <summary>
    /// Paints the start colour of the main system and of each other child from <see cref="colorUpdateInfo"/>,
    /// once each; the colour's own time advances once per frame however many systems it paints.
    /// </summary>
    public virtual void ColorUpdate()
    {
        var system = ps;
        var info = colorUpdateInfo;
        if (system == null || info == null) return;
        info.OnUpdate(system);
        if (children == null) return;
        foreach (var child in children)
            if (child != null && child != system) info.OnUpdate(child);
    }

    public virtual void OnEmit(int count)
    {
        if (count > 0) ps?.Emit(count);
    }

    public virtual void SetMaxParticles(int max)
    {
        if (ps == null) return;
        ps.MaxParticles = max;
        if (children == null) return;
        foreach (var child in children) child.MaxParticles = max;
    }

    /// <summary>Each limit becomes its initial limit times <paramref name="percent"/>, truncated; nothing for 0 or less.</summary>
    public virtual void SetMaxParticles(float percent)
    {
        if (percent <= 0f || ps == null) return;
        ps.MaxParticles = (int)(psMaxParticles * percent);
        if (children == null || childrenMaxParticles == null) return;
        for (int i = 0; i < children.Length && i < childrenMaxParticles.Length; i++)
            children[i].MaxParticles = (int)(childrenMaxParticles[i] * percent);
    }

    // ---- actions ----------------------------------------------------------------------------------

    /// <summary>Registers <paramref name="psma"/> under the name (replacing one of that name) and starts it.</summary>
    public virtual void OnStart(string ActionName, ParticleSystemManagerAction? psma)
    {
        if (psma == null || string.IsNullOrEmpty(ActionName)) return;
        dic[ActionName] = psma;
        psma.OnStart(this);
    }

    /// <summary>Drops the named action; nothing is called on it.</summary>
    public virtual void Remove(string ActionName)
    {
        if (!string.IsNullOrEmpty(ActionName)) dic.Remove(ActionName);
    }

    public ParticleSystemManagerAction? GetAction(string ActionName) =>
        !string.IsNullOrEmpty(ActionName) && dic.TryGetValue(ActionName, out var action) ? action : null;
}

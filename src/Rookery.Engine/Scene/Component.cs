using Rookery.Engine.Routines;

namespace Rookery.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls, in this order over a component's life:
/// <list type="number">
/// <item>Awake — once, the first time its object is active in the hierarchy (inside the call that made it so).</item>
/// <item>OnEnable — each time it becomes enabled on an active object (inside that call).</item>
/// <item>Start — once ever, in the next frame's start pass, before that frame's input.</item>
/// <item>FixedUpdate (per fixed step), Update, LateUpdate — every frame while enabled and active.</item>
/// <item>OnApplicationPause(bool), OnApplicationQuit — when the application pauses, resumes or quits.</item>
/// <item>OnDisable — each time it stops being enabled and active (inside that call, and before destroy).</item>
/// <item>OnDestroy — at the end of the frame in which it (or its object) was destroyed, if it ever woke.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    internal long Serial;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyRequested;
    internal bool IsDestroyedInternal;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    /// <summary>True once destroyed (after the end of the frame in which Destroy was called).</summary>
    public bool IsDestroyed => IsDestroyedInternal;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _owner?.World.RefreshEnabled(this);
            // An enabled widget or panel above others lends them its alpha.
            if (this is Ui.UiWidget or Ui.UiPanel) _owner?.World.Ui.Invalidate();
        }
    }

    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true } && !IsDestroyedInternal;

    internal void Attach(SceneObject owner) => _owner = owner;

    internal bool IsAttached => _owner != null;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called on a copy made by <see cref="SceneObject.Clone"/> after its fields were copied and its
    /// references into the copied tree remapped; override to copy state a shallow copy would share.
    /// </summary>
    protected internal virtual void OnCloned(Component source) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Runs the routine at once up to its first yield; it dies with this component's deactivation.</summary>
    public RoutineHandle StartRoutine(IEnumerator<object?> routine) => World.Routines.Start(this, routine);

    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}

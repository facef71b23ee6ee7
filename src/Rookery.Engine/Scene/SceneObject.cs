using System.Numerics;

namespace Rookery.Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, a layer, an own active flag, a parent, ordered children and
/// components. Structural calls (AddComponent, SetParent, SetActive) take effect inside the call,
/// running Awake and OnEnable/OnDisable as they go; Destroy takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(2);
    private readonly List<SceneObject> _children = new();
    private bool _activeSelf = true;

    /// <summary>Makes a root object in the world's active scene (or the persistent set when none is loaded).</summary>
    public SceneObject(World world, string name) : this(world, name, null) { }

    public SceneObject(World world, string name, SceneObject? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Parent = parent;
            Scene = parent.Scene;
            Layer = parent.Layer;
            parent._children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            Scene = world.SceneForNewRoots;
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
    }

    public World World { get; }
    public string Name { get; set; }
    private int _layer;

    /// <summary>The draw layer; UI panels sort by their object's layer first.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            World.Ui.Invalidate();
        }
    }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public Scene Scene { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }

    public int SiblingIndex => Parent == null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.Ui.Invalidate();
        RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component made elsewhere (a copy, or one with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed object '{Name}'.");
        c.Attach(this);
        _components.Add(c);
        World.Register(c);
        World.Sync(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyedInternal) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyedInternal) into.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first T on this object or a descendant, depth-first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first descendant (depth-first) with that name, or a path "a/b/c" of child names.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var o = this;
            foreach (var part in nameOrPath.Split('/'))
            {
                o = o._children.FirstOrDefault(c => c.Name == part);
                if (o == null) return null;
            }
            return o;
        }
        foreach (var c in _children)
        {
            if (c.Name == nameOrPath) return c;
            var deep = c.Find(nameOrPath);
            if (deep != null) return deep;
        }
        return null;
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Transform.Position;
            rot = Transform.Rotation;
            scale = Transform.LossyScale;
        }

        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            var scene = Scene.IsPersistent ? Scene : World.SceneForNewRoots;
            SetSceneRecursive(scene);
            scene.AddRoot(this);
        }

        if (worldPositionStays) Transform.SetWorldPlacement(pos, rot, scale);
        else Transform.MarkDirty();
        // The panel, clip and alpha factors of every widget below may have changed.
        World.Ui.Invalidate();
        RefreshHierarchyActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>Moves a root object into the persistent set that no scene change deactivates.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null) throw new InvalidOperationException($"Only root objects can be persistent; '{Name}' has a parent.");
        Scene.RemoveRoot(this);
        SetSceneRecursive(World.PersistentScene);
        World.PersistentScene.AddRoot(this);
    }

    /// <summary>Calls the named method on every component of this object that has one (0 or 1 parameter).</summary>
    public bool SendMessage(string method, object? argument = null) => MessageDispatcher.Send(this, method, argument);

    /// <summary>Sends the message to this object and every descendant, depth-first.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        SendMessage(method, argument);
        for (int i = 0; i < _children.Count; i++) _children[i].BroadcastMessage(method, argument);
    }

    /// <summary>A deep copy of this object and its subtree under <paramref name="parent"/>, woken as one.</summary>
    public SceneObject Clone(SceneObject? parent = null) => ObjectCloner.Clone(this, parent);

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.RequestDestroy(this);

    public override string ToString() => Name;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void DetachFromTree()
    {
        if (Parent != null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    internal void RefreshHierarchyActive()
    {
        bool now = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Parents first: a parent's OnEnable runs before its children's, OnDisable likewise.
        for (int i = 0; i < _components.Count; i++) World.Sync(_components[i]);
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshHierarchyActive();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }
}

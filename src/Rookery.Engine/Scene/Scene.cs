namespace Rookery.Engine.Scene;

/// <summary>A loaded scene: its build index, name and root objects. Scenes stay loaded; changes only (de)activate roots.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(int buildIndex, string name, bool persistent = false)
    {
        BuildIndex = buildIndex;
        Name = name;
        IsPersistent = persistent;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    public override string ToString() => $"{Name} ({BuildIndex})";
}

/// <summary>A scene load in flight: done from the start of the frame after it was asked for.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }
}

using Rookery.Engine.Scene;

namespace Rookery.Engine.Templates;

/// <summary>
/// An object template registered under a resource path ("Prefab/UI/Popup/QuitPopup"). Instantiating
/// runs its builder with Awake held back until the whole copy is built. Pools key on the template itself.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject?, SceneObject> _build;

    internal Template(World world, string path, Func<World, SceneObject?, SceneObject> build)
    {
        World = world;
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _build = build;
    }

    public World World { get; }
    public string Path { get; }

    /// <summary>The last segment of the path; copies are named after it.</summary>
    public string Name { get; }

    public SceneObject Instantiate(SceneObject? parent = null) => World.Build(() =>
    {
        var o = _build(World, parent);
        if (parent != null && o.Parent != parent) o.SetParent(parent, worldPositionStays: false);
        return o;
    });

    public T Instantiate<T>(SceneObject? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{Path}' has no {typeof(T).Name} on its root.");

    public override string ToString() => Path;
}

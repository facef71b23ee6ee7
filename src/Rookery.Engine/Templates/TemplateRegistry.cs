using Rookery.Engine.Scene;

namespace Rookery.Engine.Templates;

/// <summary>The world's templates by resource path, with folder lookup.</summary>
public sealed class TemplateRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);
    private readonly List<Template> _inOrder = new();

    internal TemplateRegistry(World world) => _world = world;

    /// <summary>Registers a builder that makes a new copy under the given parent (or as a root).</summary>
    public Template Register(string path, Func<World, SceneObject?, SceneObject> build)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A template needs a path.", nameof(path));
        var t = new Template(_world, path, build);
        if (!_byPath.TryAdd(path, t)) throw new InvalidOperationException($"Template '{path}' is registered twice.");
        _inOrder.Add(t);
        return t;
    }

    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>The template at the path, or an error naming the path.</summary>
    public Template Get(string path) =>
        _byPath.TryGetValue(path, out var t) ? t : throw new KeyNotFoundException($"No template is registered at '{path}'.");

    public Template? TryGet(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>Every template directly or deeply under a folder ("Prefab/Penguin/"), in registration order.</summary>
    public IReadOnlyList<Template> GetFolder(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        return _inOrder.Where(t => t.Path.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
    }
}

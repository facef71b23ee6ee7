using CommonLib;
using Rookery.Engine.Rendering;

/// <summary>
/// The persistent registry through which sprite-swap frames and the board's ground pictures name
/// their atlases. It must be placed (with its list) before anything asks for an atlas.
/// </summary>
public sealed class AtlasManager : Singleton<AtlasManager>
{
    public Atlas?[] list_atlas = [];

    /// <summary>The first atlas of the list whose name contains <paramref name="name"/>; none without an instance.</summary>
    public static Atlas? GetAtlas(string name)
    {
        var manager = ExistingInstance;
        if (manager == null) return null;
        foreach (var atlas in manager.list_atlas)
            if (atlas != null && atlas.Name.Contains(name, StringComparison.Ordinal)) return atlas;
        return null;
    }

    /// <summary>Drops empty entries and orders the list by atlas name.</summary>
    public void SortAtlases() =>
        list_atlas = list_atlas.Where(a => a != null).OrderBy(a => a!.Name, StringComparer.Ordinal).ToArray();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ExistingInstance != this || SceneObject.IsDestroyed) return;
        // Kept across scene changes; only a root object can be.
        if (SceneObject.Parent == null) SceneObject.DontDestroyOnLoad();
    }
}

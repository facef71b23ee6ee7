using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;

/// <summary>
/// Keeps copies of templates for reuse. A copy is free while it exists, is inactive and sits under
/// this manager; an exhausted pool grows by three. Pools never shrink and no copy is destroyed here.
/// </summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    private const int GrowStep = 3;

    private readonly Dictionary<Template, List<SceneObject>> m_ObjectPools = new();

    /// <summary>A free copy, activated, left under the pool manager.</summary>
    public SceneObject AcquirePooledObject(Template template) => AcquirePooledObject(template, null);

    /// <summary>A free copy, activated, then moved under <paramref name="parent"/> keeping its local placement.</summary>
    public SceneObject AcquirePooledObject(Template template, SceneObject? parent)
    {
        var pool = GetPool(template);
        var copy = FirstFree(pool);
        if (copy == null)
        {
            ExpandPool(pool.Count + GrowStep, pool, template);
            copy = FirstFree(pool)!;
        }
        copy.SetActive(true);
        if (parent != null) copy.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>Makes sure the template's pool holds at least <paramref name="capacity"/> copies.</summary>
    public void PrePoolObject(int capacity, Template template)
    {
        var pool = GetPool(template);
        if (pool.Count < capacity) ExpandPool(capacity, pool, template);
    }

    /// <summary>Parks the copy under the pool manager again, inactive. Releasing twice changes nothing.</summary>
    public void ReleaseAcquiredObject(SceneObject copy)
    {
        if (copy.IsDestroyed) return;
        copy.SetParent(SceneObject, worldPositionStays: false);
        copy.SetActive(false);
    }

    /// <summary>The template's copies in creation order, for tests and diagnostics.</summary>
    internal IReadOnlyList<SceneObject> PoolOf(Template template) => GetPool(template);

    private List<SceneObject> GetPool(Template template)
    {
        if (!m_ObjectPools.TryGetValue(template, out var pool))
        {
            pool = new List<SceneObject>();
            m_ObjectPools.Add(template, pool);
        }
        return pool;
    }

    private void ExpandPool(int capacity, List<SceneObject> pool, Template template)
    {
        if (pool.Capacity < capacity) pool.Capacity = capacity;
        while (pool.Count < capacity)
        {
            var copy = template.Instantiate(SceneObject);
            if (copy.Parent != SceneObject) copy.SetParent(SceneObject, worldPositionStays: false);
            copy.SetActive(false);
            pool.Add(copy);
        }
    }

    private SceneObject? FirstFree(List<SceneObject> pool)
    {
        foreach (var copy in pool)
            if (!copy.IsDestroyed && !copy.ActiveSelf && copy.Parent == SceneObject) return copy;
        return null;
    }
}

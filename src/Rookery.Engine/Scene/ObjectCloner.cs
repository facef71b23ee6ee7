/*
 * Copies an object tree in three passes inside one World.Build call. CopyTree makes the objects
 * and blank components and records each source with its copy in a map, CopyFields fills the
 * components through that map, and OnCloned then runs on each. Awake and OnEnable are held back
 * until the outermost build ends, so they see filled fields.
 */
using System.Collections;
using System.Reflection;

namespace Rookery.Engine.Scene;

/// <summary>
/// Deep copy of a live object tree. Each component is copied field by field; references to objects,
/// transforms and components inside the copied tree are pointed at their copies, lists and arrays of
/// such references are copied too, and anything outside the tree is shared as it was.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    public static SceneObject Clone(SceneObject source, SceneObject? parent)
    {
        var world = source.World;
        // Keys compare by identity, so a component type that overrides Equals cannot be confused
        // with another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        SceneObject root = null!;
        world.Build(() =>
        {
            // The whole tree must be in the map before any field is copied, because a component
            // may refer to one that comes later in the tree.
            root = CopyTree(source, parent, map, pairs);
            foreach (var (from, to) in pairs) CopyFields(from, to, map);
            foreach (var (from, to) in pairs) to.OnCloned(from);
            return root;
        });
        return root;
    }

    private static SceneObject CopyTree(SceneObject src, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(src.World, src.Name, parent) { Layer = src.Layer };
        copy.Transform.CopyLocalFrom(src.Transform);
        if (!src.ActiveSelf) copy.SetActive(false);
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        foreach (var c in src.Components)
        {
            // Needs a parameterless constructor, which may be private; its field values are
            // overwritten later by CopyFields.
            var to = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = to;
            pairs.Add((c, to));
            copy.AddComponent(to);
        }
        foreach (var child in src.Children) CopyTree(child, copy, map, pairs);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        // FieldsOf stops before Component, so Enabled is carried over by hand while the copy keeps
        // its own serial and owner.
        to.Enabled = from.Enabled;
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from), map));
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array arr:
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            // Matches List itself, not classes derived from it. Lists are not entered in the map,
            // so two fields sharing one list get a separate copy each.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                // Other values are passed on as they are, so a Dictionary or plain class instance
                // is shared by source and copy.
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Reading each level with DeclaredOnly picks up private base-class fields and lists no
            // field twice.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
);
            fs = list.ToArray();
            Fields[type] = fs;
            return fs;
        }
    }
}

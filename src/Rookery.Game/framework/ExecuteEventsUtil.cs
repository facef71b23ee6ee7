using Rookery.Engine.App;
using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>
/// Delivers an interface call to objects. Delivering to an object calls the operation on each of its
/// active and enabled components that implement T, in component order, and answers whether at least
/// one did. A handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEventsUtil
{
    public static bool CanHandleEvent<T>(SceneObject? obj) where T : class
    {
        if (obj == null) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    public static bool Execute<T>(SceneObject? obj, Action<T> operation) where T : class
    {
        if (obj == null) return false;
        bool handled = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            handled = true;
            try
            {
                operation(handler);
            }
            catch (Exception e)
            {
                Log.Error($"{typeof(T).Name} handler on '{obj.Name}' threw: {e}");
            }
        }
        return handled;
    }

    /// <summary>The first of the object and its ancestors that handles the call, or none.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? obj, Action<T> operation) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
            if (Execute(o, operation)) return o;
        return null;
    }

    /// <summary>The object or its nearest ancestor that can handle T, or none.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o != null; o = o.Parent)
            if (CanHandleEvent<T>(o)) return o;
        return null;
    }

    /// <summary>The object if it handles the call, else the first descendant (depth-first) that does, or none.</summary>
    public static SceneObject? ExecuteInChildren<T>(SceneObject? obj, Action<T> operation) where T : class
    {
        if (obj == null) return null;
        if (Execute(obj, operation)) return obj;
        foreach (var child in obj.GetAllChildren())
            if (Execute(child, operation)) return child;
        return null;
    }

    /// <summary>The object if it handles the call, else the nearest ancestor that does, or none.</summary>
    public static SceneObject? ExecuteInParent<T>(SceneObject? obj, Action<T> operation) where T : class =>
        ExecuteHierarchy(obj, operation);

    /// <summary>Delivers to every active object of the loaded scenes (persistent ones too); the objects that handled it.</summary>
    public static SceneObject[] ExecuteAll<T>(Action<T> operation) where T : class
    {
        var world = World.Current;
        if (world == null) return [];
        // Handlers may change the tree (a capture participant hides things): pick the targets first.
        var targets = new List<SceneObject>();
        foreach (var root in world.AllRoots())
            if (root.ActiveInHierarchy) CollectActive(root, targets);
        return DeliverToEach(targets, operation);
    }

    /// <summary>Delivers to the object, then to every descendant in <see cref="LibSceneObjectExtionsion.GetAllChildren"/> order.</summary>
    public static SceneObject[] ExecuteInAllChildren<T>(SceneObject? obj, Action<T> operation) where T : class
    {
        if (obj == null) return [];
        var targets = new List<SceneObject> { obj };
        obj.GetChildren(targets);
        return DeliverToEach(targets, operation);
    }

    /// <summary>Delivers to the object, then to every ancestor, nearest first.</summary>
    public static SceneObject[] ExecuteInAllParent<T>(SceneObject? obj, Action<T> operation) where T : class
    {
        if (obj == null) return [];
        var targets = new List<SceneObject> { obj };
        obj.GetParent(targets);
        return DeliverToEach(targets, operation);
    }

    private static SceneObject[] DeliverToEach<T>(List<SceneObject> targets, Action<T> operation) where T : class
    {
        var handled = new List<SceneObject>();
        foreach (var o in targets)
            if (!o.IsDestroyed && Execute(o, operation)) handled.Add(o);
        return handled.ToArray();
    }

    private static void CollectActive(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        into.Add(o);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }
}

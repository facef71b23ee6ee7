using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>Walks over the object tree: descendants depth-first in child order, ancestors nearest first.</summary>
public static class LibSceneObjectExtionsion
{
    /// <summary>Every descendant, active or not: a child, then its descendants, then the next child.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject obj)
    {
        var all = new List<SceneObject>();
        obj.GetChildren(all);
        return all;
    }

    /// <summary>Appends the walk of <see cref="GetAllChildren"/> to <paramref name="allChildren"/>.</summary>
    public static void GetChildren(this SceneObject obj, List<SceneObject> allChildren)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            allChildren.Add(children[i]);
            children[i].GetChildren(allChildren);
        }
    }

    /// <summary>Every ancestor, nearest first.</summary>
    public static List<SceneObject> GetAllParent(this SceneObject obj)
    {
        var all = new List<SceneObject>();
        obj.GetParent(all);
        return all;
    }

    public static void GetParent(this SceneObject obj, List<SceneObject> allParent)
    {
        for (var p = obj.Parent; p != null; p = p.Parent) allParent.Add(p);
    }

    public static void ToggleActive(this SceneObject obj) => obj.SetActive(!obj.ActiveSelf);
}

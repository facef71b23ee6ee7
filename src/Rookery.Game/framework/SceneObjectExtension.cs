using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>Layer and material setters over an object and, when asked, its descendants.</summary>
public static class SceneObjectExtension
{
    /// <summary>Sets the layer of the object (and of every descendant, depth-first); nothing for none.</summary>
    public static void SetLayer(this SceneObject? obj, int layer, bool withChildren)
    {
        if (obj == null) return;
        obj.Layer = layer;
        if (!withChildren) return;
        foreach (var child in obj.Children) child.SetLayer(layer, true);
    }

    /// <summary>Sets the material of the object's renderer, if it has one (and of every descendant's); nothing for none.</summary>
    public static void SetMaterial<TMaterial>(this SceneObject? obj, TMaterial material, bool withChildren)
    {
        if (obj == null) return;
        var renderer = obj.GetComponent<IHasMaterial<TMaterial>>();
        if (renderer != null) renderer.Material = material;
        if (!withChildren) return;
        foreach (var child in obj.Children) child.SetMaterial(material, true);
    }
}

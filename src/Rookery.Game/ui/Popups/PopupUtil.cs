using System.Globalization;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// Makes popups from their templates ("Prefab/UI/Popup/{class name}") under the one persistent popup
/// layer, each drawn above every panel already there.
/// </summary>
public static class PopupUtil
{
    public const string PopupUIRootPath = PopupUIRoot.TemplatePath;
    public const string PopupPathFormat = "Prefab/UI/Popup/{0}";

    /// <summary>How far above the highest panel under the layer a new popup's panels start.</summary>
    public const int DepthStep = 3;

    private static readonly WorldLocal<PopupUIRoot?> s_popupUIRoot = new();

    private static PopupUIRoot? m_PopupUIRoot
    {
        get => s_popupUIRoot.Value;
        set => s_popupUIRoot.Value = value;
    }

    /// <summary>The layer's transform, made from its template on first use and kept for the whole run.</summary>
    private static Transform popupRoot
    {
        get
        {
            if (ComponentLiveness.IsLive(m_PopupUIRoot)) return m_PopupUIRoot!.popupRoot;
            var world = World.Current ?? throw new InvalidOperationException("PopupUtil needs a world; make one first.");
            var layer = world.Templates.Get(PopupUIRootPath).Instantiate();
            layer.Name = "PopupUIRoot";
            layer.DontDestroyOnLoad();
            m_PopupUIRoot = layer.GetComponent<PopupUIRoot>()
                ?? throw new InvalidOperationException($"Template '{PopupUIRootPath}' has no {nameof(PopupUIRoot)} on its root.");
            return m_PopupUIRoot.popupRoot;
        }
    }

    /// <summary>Popups under the layer, closing ones included until they are destroyed.</summary>
    public static int popupCount => popupRoot.ChildCount;

    /// <summary>
    /// Makes a popup of class T from its template. With <paramref name="autoDepthUpdate"/> its panels are
    /// raised by the highest panel depth under the layer plus 3 (by 3 when there is none or the highest
    /// is negative), keeping their order among themselves. The touch-blocker flag has no effect.
    /// </summary>
    public static T CreatePopup<T>(bool autoDepthUpdate = true, bool autoAsignTouchBlocker = true) where T : PopupBase
    {
        int maxDepth = int.MinValue;
        if (autoDepthUpdate)
        {
            foreach (var panel in popupRoot.SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true))
                maxDepth = Math.Max(maxDepth, panel.Depth);
        }

        var popup = CreatePopupFromResourceInRoot<T>(string.Format(CultureInfo.InvariantCulture, PopupPathFormat, typeof(T).Name));

        if (autoDepthUpdate)
        {
            int offset = DepthOffset(maxDepth);
            foreach (var panel in popup.SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true)) panel.Depth += offset;
        }
        popup.OnCreate();
        return popup;
    }

    /// <summary>How far a new popup's panels are raised, given the highest depth already under the layer.</summary>
    public static int DepthOffset(int highestDepth) => highestDepth < 0 ? DepthStep : highestDepth + DepthStep;

    /// <summary>Adds a copy of the template at <paramref name="path"/> under the layer and returns its T.</summary>
    public static T CreatePopupFromResourceInRoot<T>(string path) where T : class
    {
        var parent = popupRoot;
        var world = parent.SceneObject.World;
        var copy = world.Templates.Get(path).Instantiate(parent.SceneObject);
        // Like any child added to the layer: its layer, and a placement at the layer's origin.
        copy.SetLayer(parent.SceneObject.Layer, withChildren: true);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        return copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{path}' has no {typeof(T).Name} on its root.");
    }

    /// <summary>Closes every active popup under the layer.</summary>
    public static void CloseAllPopup()
    {
        foreach (var popup in popupRoot.SceneObject.GetComponentsInChildren<PopupBase>()) popup.Close();
    }
}

/*
 * Provides the layer that popups hang under, built by a registered template as an outer object
 * with a "Popups" child. Both get the popup draw layer explicitly.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>The persistent popup layer: popups are placed under <see cref="popupRoot"/>, drawn on the popup layer.</summary>
public sealed class PopupUIRoot : Component
{
    public const string TemplatePath = "Prefab/UI/PopupUIRoot";

    public Transform? m_popupRoot;

    /// <summary>
    /// Falls back to the component's own transform when m_popupRoot is unset, so callers get a
    /// parent either way.
    /// </summary>
    public Transform popupRoot => m_popupRoot ?? Transform;

    public static Template RegisterTemplate(TemplateRegistry templates) =>
        templates.Register(TemplatePath, static (world, parent) =>
        {
            var o = new SceneObject(world, "PopupUIRoot", parent) { Layer = DrawLayers.Popup };
            var root = o.AddComponent<PopupUIRoot>();
            root.m_popupRoot = new SceneObject(world, "Popups", o) { Layer = DrawLayers.Popup }.Transform;
            return o;
        });
}

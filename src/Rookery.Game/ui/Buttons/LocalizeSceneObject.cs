using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>An object shown only on Japanese systems; elsewhere it hides itself and its grid closes the gap.</summary>
public sealed class LocalizeSceneObject : Component
{
    /// <summary>The grid that lays this object out among its siblings; it receives "Reposition".</summary>
    public SceneObject? m_Grid;

    protected override void Start()
    {
        if (World.Platform.SystemLanguage == Localization.Japanese) return;
        SceneObject.SetActive(false);
        m_Grid?.SendMessage("Reposition");
    }
}

using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>Shows "Ver." and the application's version (or a fixed one set on the object) in its label.</summary>
public sealed class VersionInfo : Component
{
    public UiLabel? m_Label;
    public bool m_IsOverrideVersion;
    public string m_OverrideVersion = string.Empty;

    protected override void Start()
    {
        if (m_Label == null) return;
        m_Label.Text = "Ver." + (m_IsOverrideVersion ? m_OverrideVersion : World.Platform.Version);
    }
}

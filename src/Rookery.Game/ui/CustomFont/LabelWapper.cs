using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.CustomFont;

/// <summary>Sets one text on a UI label, a picture-font label, or both alike.</summary>
public sealed class LabelWapper : Component
{
    public UiLabel? m_Label { get; set; }

    public UICustomFontLabel? m_CustomLabel { get; set; }

    /// <summary>The UI label's text, or the picture-font label's when there is no UI label.</summary>
    public string? text
    {
        get => m_Label?.Text ?? m_CustomLabel?.text;
        set
        {
            if (m_Label != null) m_Label.Text = value ?? "";
            if (m_CustomLabel != null) m_CustomLabel.text = value ?? "";
        }
    }
}

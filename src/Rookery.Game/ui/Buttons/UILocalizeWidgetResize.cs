using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Buttons;

/// <summary>Gives the widget on its object a size per language (a longer English word, say), and again on every language change.</summary>
public sealed class UILocalizeWidgetResize : Component
{
    public sealed class ResizeData
    {
        /// <summary>The language name as the localisation table names it ("Japanese", "English").</summary>
        public string language = string.Empty;
        public Vector2 size;
    }

    public ResizeData[]? m_Datas;
    private bool m_Started;

    protected override void Start()
    {
        m_Started = true;
        Apply();
    }

    protected override void OnEnable()
    {
        if (m_Started) Apply();
    }

    /// <summary>Receives the localisation table's language change.</summary>
    public void OnLocalize() => Apply();

    private void Apply()
    {
        if (m_Datas is not { Length: > 0 } || GetComponent<UiWidget>() is not { } widget) return;
        string current = World.Localization.Language;
        // Every match applies in order, so a later entry for the same language wins.
        foreach (var data in m_Datas)
        {
            if (data.language != current) continue;
            widget.Width = (int)data.size.X;
            widget.Height = (int)data.size.Y;
        }
    }
}

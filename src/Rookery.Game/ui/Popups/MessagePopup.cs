using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>A message with one button; the button and a tap anywhere around the window close it.</summary>
public class MessagePopup : PopupBase
{
    public UiLabel? m_MessageLabel;
    public UiButton? m_Button;
    public UiButton? m_AllAreaButton;

    public string text
    {
        get => m_MessageLabel!.Text;
        set => m_MessageLabel!.Text = value;
    }

    protected override void Start()
    {
        m_Button!.OnClickList.Add(Close);
        m_AllAreaButton!.OnClickList.Add(Close);
    }
}

using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Popups;

/// <summary>
/// A message with one action button and a close button. The action button runs <see cref="onClick"/>
/// and then closes (silently when <see cref="closeSE"/> is false); the close button and a tap around
/// the window only close.
/// </summary>
public class OneButtonMessagePopup : PopupBase
{
    public UiLabel? m_Message;
    public UiButton? m_CommonButton;
    public UiLabel? m_CommonButtonLabel;
    public UiButton? m_CloseButton;
    public UiButton? m_AllAreaTouchButton;

    public Action? onClick { get; set; }

    public bool closeSE { get; set; } = true;

    public string message
    {
        get => m_Message!.Text;
        set => m_Message!.Text = value;
    }

    public string buttonText
    {
        get => m_CommonButtonLabel!.Text;
        set => m_CommonButtonLabel!.Text = value;
    }

    protected override void Start()
    {
        m_CloseButton!.OnClickList.Add(Close);
        m_AllAreaTouchButton!.OnClickList.Add(Close);
        m_CommonButton!.OnClickList.Add(OnCommonClick);
    }

    private void OnCommonClick()
    {
        onClick?.Invoke();
        if (closeSE) Close();
        else CloseNoSE();
    }
}

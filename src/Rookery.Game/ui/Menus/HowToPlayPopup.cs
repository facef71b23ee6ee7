using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Menus;

/// <summary>The how-to pages, opened from the in-game menu and from the how-to button; it starts at the first page.</summary>
public sealed class HowToPlayPopup : PopupBase
{
    public UiScrollView? m_ScrollView;
    public UiButton? m_CloseButton;

    protected override void Start()
    {
        m_CloseButton?.OnClickList.Add(Close);
        m_ScrollView?.ResetPosition();
    }
}

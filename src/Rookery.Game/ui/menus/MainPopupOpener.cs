using Rookery.Engine.Animation;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Menus;

/// <summary>Slides a panel in and out with its clips "Open" and "Close", one tap each way.</summary>
public sealed class MainPopupOpener : Component
{
    public const string OpenClip = "Open";
    public const string CloseClip = "Close";

    public bool m_Opened;
    public ClipAnimator? m_ControlAnimation;

    public void OnClickControlButton()
    {
        if (m_Opened) Close();
        else Open();
    }

    public void Open()
    {
        m_ControlAnimation?.Play(OpenClip);
        m_Opened = true;
    }

    public void Close()
    {
        m_ControlAnimation?.Play(CloseClip);
        m_Opened = false;
    }
}

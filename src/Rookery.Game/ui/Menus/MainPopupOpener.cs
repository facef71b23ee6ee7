using Rookery.Engine.Animation;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// Slides a panel in and out with its clips "Open" and "Close", one tap each way. The two clips are
/// each other's reverse, so a tap while one still plays turns back from where the panel stands.
/// </summary>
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
        Play(OpenClip, CloseClip);
        m_Opened = true;
    }

    public void Close()
    {
        Play(CloseClip, OpenClip);
        m_Opened = false;
    }

    private void Play(string clip, string reverse)
    {
        if (m_ControlAnimation == null) return;
        float from = m_ControlAnimation.GetState(reverse) is { IsPlaying: true } playing ? 1f - playing.NormalizedTime : 0f;
        if (m_ControlAnimation.Play(clip) && from > 0f) m_ControlAnimation.GetState(clip)!.NormalizedTime = from;
    }
}

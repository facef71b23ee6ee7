using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Audio;

/// <summary>An unused panel of the old sound settings; its handlers do nothing.</summary>
public sealed class SoundSetting : Component
{
    public UiWidget? BgmLabel;
    public UiWidget? SeLabel;
    public StateAnimator? m_Animator;

    public void OnClickBgmSetting() { }

    public void OnClickSeSetting() { }

    public void OnClickClose() { }
}

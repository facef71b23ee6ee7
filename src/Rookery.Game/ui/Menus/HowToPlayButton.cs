using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// A how-to button that pops in and then points at itself with a finger. It opens the how-to pages,
/// and goes away once they have been read (closed).
/// </summary>
public sealed class HowToPlayButton : Component
{
    public UiButton? m_UIButton;
    public TweenScale? m_PopScale;
    public SceneObject? m_Finger;

    protected override void Start()
    {
        m_UIButton?.OnClickList.Add(OnClickHowToButton);
        if (m_PopScale == null) return;
        m_PopScale.OnFinished.Add(FingerAppear);
        m_PopScale.PlayForward();
    }

    public void FingerAppear() => m_Finger?.SetActive(true);

    public void OnClickHowToButton()
    {
        var popup = PopupUtil.CreatePopup<HowToPlayPopup>();
        popup.onCloseFinished.Add(() => SceneObject.SetActive(false));
        popup.Show();
    }
}

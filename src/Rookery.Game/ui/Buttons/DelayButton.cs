using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// Buttons that fade in a moment after a screen has settled (the result and capture screens), with a
/// first-time variant and a normal one that <see cref="Change"/> swaps between.
/// </summary>
public sealed class DelayButton : Component
{
    public TweenAlpha? m_TweenAlpha;
    public UiWidget? m_Widget;
    public TweenAlpha? m_FirstRoot;
    public TweenAlpha? m_NormalRoot;
    public float m_ShowDuration = 0.6f;
    public float m_ShowDelay = 0.5f;
    public float m_HideDuration = 0.4f;
    public float m_HideDelay;

    /// <summary>Fades in after <see cref="m_ShowDelay"/> over <see cref="m_ShowDuration"/>.</summary>
    public void Show()
    {
        var tween = m_TweenAlpha!;
        tween.Duration = m_ShowDuration;
        tween.Delay = m_ShowDelay;
        tween.PlayForward();
    }

    /// <summary>Fades out; without <paramref name="animation"/> the buttons are invisible at once.</summary>
    public void Hide(bool animation)
    {
        var tween = m_TweenAlpha!;
        tween.Duration = m_HideDuration;
        tween.Delay = animation ? m_HideDelay : 0f;
        tween.PlayReverse();
        if (!animation) tween.TweenFactor = 0f;
    }

    /// <summary>True: both variants back to their beginning. False: only the normal variant, fully shown.</summary>
    public void SetFirst(bool first)
    {
        if (first)
        {
            m_FirstRoot!.ResetToBeginning();
            m_NormalRoot!.ResetToBeginning();
            return;
        }
        m_FirstRoot!.SceneObject.SetActive(false);
        m_NormalRoot!.Enabled = false;
        m_NormalRoot.SceneObject.SetActive(true);
        if (m_NormalRoot.GetComponent<UiWidget>() is { } widget) widget.Alpha = 1f;
    }

    /// <summary>Swaps the first-time variant for the normal one, while the first one is showing.</summary>
    public void Change()
    {
        if (!m_FirstRoot!.SceneObject.ActiveSelf) return;
        m_FirstRoot.PlayForward();
        m_NormalRoot!.PlayForward();
    }
}

using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Farm.Displays;

/// <summary>The confirm button of a shuffle, which bounces in over its back.</summary>
public sealed class ShuffleOkButton : Component
{
    public SceneObject? m_Back { get; set; }

    /// <summary>The scale tween on the button's object.</summary>
    public TweenScale? m_ButtonScale { get; set; }

    /// <summary>The button itself, on the tween's object; the main game binds its OK handler here.</summary>
    public UiButton? button => m_ButtonScale?.SceneObject.GetComponent<UiButton>();

    public void Show()
    {
        m_Back?.SetActive(true);
        if (m_ButtonScale == null) return;
        m_ButtonScale.SceneObject.SetActive(true);
        m_ButtonScale.ResetToBeginning();
        m_ButtonScale.Method = TweenMethod.BounceIn;
        m_ButtonScale.PlayForward();
    }

    public void Hide()
    {
        m_Back?.SetActive(false);
        m_ButtonScale?.SceneObject.SetActive(false);
    }
}

using System.Diagnostics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Effects;

/// <summary>A development fade overlay. Its calls exist only in builds that define ROOKERY_PINCH_FADE, which the game does not.</summary>
public sealed class PinchFade : Component
{
    public TweenAlpha? m_Tween;

    [Conditional("ROOKERY_PINCH_FADE")]
    public void Show()
    {
        SceneObject.SetActive(true);
        m_Tween?.PlayForward();
    }

    [Conditional("ROOKERY_PINCH_FADE")]
    public void Hide() => SceneObject.SetActive(false);
}

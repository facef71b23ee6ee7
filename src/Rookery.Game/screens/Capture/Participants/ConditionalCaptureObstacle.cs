using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Keeps its object out of the picture while its condition holds; without one it stays in.</summary>
public sealed class ConditionalCaptureObstacle : Component, IScreenShotEventHandler
{
    private bool m_IsHide;

    public Func<bool>? checkCondition { get; set; }

    public void PreCapture()
    {
        if (!SceneObject.ActiveSelf || checkCondition == null || !checkCondition()) return;
        m_IsHide = true;
        SceneObject.SetActive(false);
    }

    public void PostCapture()
    {
        if (!m_IsHide) return;
        m_IsHide = false;
        SceneObject.SetActive(true);
    }
}

/*
 * Switches its object off before a picture and on again after it, using m_IsHide to remember that
 * it did so, so an object that was already off stays off.
 */
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Keeps its object out of every picture.</summary>
public sealed class CaptureObsstacle : Component, IScreenShotEventHandler
{
    private bool m_IsHide;

    public void PreCapture()
    {
        if (!SceneObject.ActiveSelf) return;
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

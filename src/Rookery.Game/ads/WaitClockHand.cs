using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ads;

/// <summary>Turns the wait popup's clock hand once round over the whole wait, from twelve o'clock.</summary>
public sealed class WaitClockHand : Component
{
    public RetryPopup? m_Popup;

    protected override void LateUpdate()
    {
        if (m_Popup?.getWaitTime == null || m_Popup.UnlockDuration <= 0) return;
        float left = Math.Clamp(m_Popup.getWaitTime() / m_Popup.UnlockDuration, 0f, 1f);
        // Clockwise is a negative turn with y up.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -(1f - left) * MathF.Tau);
    }
}

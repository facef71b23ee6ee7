using CommonLib;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Turns a target about z between two angles (degrees) by the value, while it listens.</summary>
public sealed class RotationChangeListener : ValueChangeListenerBase
{
    /// <summary>The object turned; its own transform when not set.</summary>
    public Transform? m_RotationTarget;

    public float m_MinRotation;
    public float m_MaxRotation;
    public bool m_IsRecieveValueChange = true;

    public float minRotation => m_MinRotation;
    public float maxRotation => m_MaxRotation;

    public bool isRecieveValueChange
    {
        get => m_IsRecieveValueChange;
        set => m_IsRecieveValueChange = value;
    }

    public override void OnValueChange(float value)
    {
        if (!m_IsRecieveValueChange) return;
        float t = Math.Clamp(value, 0f, 1f);
        (m_RotationTarget ?? Transform).SetLocalRotationZ(m_MinRotation + (m_MaxRotation - m_MinRotation) * t);
    }
}

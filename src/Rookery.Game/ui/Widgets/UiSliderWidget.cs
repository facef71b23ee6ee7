using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Widgets;

/// <summary>A value from 0 to 1 pushed to its listeners, in array order, whenever a different value is set.</summary>
public sealed class UiSliderWidget : Component
{
    public float m_Value;
    public ValueChangeListenerBase[] m_Listeners = [];

    /// <summary>
    /// Setting a value that differs from the stored one stores it clamped to 0..1 and tells every listener
    /// the stored value; so 1.4 over a stored 1 tells them 1 again.
    /// </summary>
    public float value
    {
        get => m_Value;
        set
        {
            if (value == m_Value) return;
            m_Value = Math.Clamp(value, 0f, 1f);
            foreach (var listener in m_Listeners) listener?.OnValueChange(m_Value);
        }
    }
}

using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>Fills a sprite between two amounts by the value raised to <see cref="m_Speed"/>.</summary>
public sealed class FillAmountChangeListener : ValueChangeListenerBase
{
    public float m_Min;
    public float m_Max;
    public float m_Speed = 1f;
    public UiSprite? m_ListenerSprite;

    public float min => m_Min;
    public float max => m_Max;

    public override void OnValueChange(float value)
    {
        if (m_ListenerSprite == null) return;
        float t = Math.Clamp(MathF.Pow(value, m_Speed), 0f, 1f);
        m_ListenerSprite.FillAmount = m_Min + (m_Max - m_Min) * t;
    }
}

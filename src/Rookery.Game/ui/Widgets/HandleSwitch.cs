using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>
/// An on/off slide switch shown by a progress bar (0 off, 1 on). A release of a press on it flips it;
/// each change calls <see cref="onValueChange"/> and slides the bar from the old end to the new one over
/// <see cref="m_ToggleDuration"/> seconds of game time. Its object needs a hit area.
/// </summary>
public sealed class HandleSwitch : Component
{
    public UiProgressBar? m_SettingBar;
    public float m_ToggleDuration = 0.5f;
    public bool m_Toggle;
    public float m_ToggleTime;
    public bool isDirty;

    private Action<bool>? _onValueChange;

    /// <summary>The change listener; an empty one is installed at creation when none is set.</summary>
    public Action<bool>? onValueChange
    {
        get => _onValueChange;
        set => _onValueChange = value;
    }

    /// <summary>Where a slide starts: 0 when on, 1 when off.</summary>
    public float from => m_Toggle ? 0f : 1f;

    /// <summary>Where a slide ends: 1 when on, 0 when off.</summary>
    public float to => m_Toggle ? 1f : 0f;

    /// <summary>Setting a different state calls the listener and starts the slide.</summary>
    public bool toggle
    {
        get => m_Toggle;
        set
        {
            if (value == m_Toggle) return;
            m_Toggle = value;
            _onValueChange?.Invoke(value);
            m_ToggleTime = World.Time.Time;
            isDirty = true;
        }
    }

    /// <summary>Sets the state and the bar at once, without the listener or a slide; a slide already running goes on towards the new state.</summary>
    public void Initialize(bool isOn)
    {
        m_Toggle = isOn;
        if (m_SettingBar != null) m_SettingBar.Value = isOn ? 1f : 0f;
    }

    protected override void Awake() => _onValueChange ??= static _ => { };

    /// <summary>Receives presses from the input system: a release flips the switch.</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed) toggle = !toggle;
    }

    protected override void Update()
    {
        if (!isDirty) return;
        if (m_ToggleDuration != 0f)
        {
            float t = (World.Time.Time - m_ToggleTime) / m_ToggleDuration;
            if (m_SettingBar != null) m_SettingBar.Value = from + (to - from) * Math.Clamp(t, 0f, 1f);
            if (t < 1f) return;
        }
        if (m_SettingBar != null) m_SettingBar.Value = to;
        isDirty = false;
    }
}

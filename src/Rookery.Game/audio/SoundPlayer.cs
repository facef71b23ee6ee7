using System.Collections;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Audio;

/// <summary>Plays one named effect from a scene object, at once or after a delay that can be cancelled.</summary>
public sealed class SoundPlayer : Component
{
    public string m_SoundName = string.Empty;
    public float m_Delay;
    private RoutineHandle? m_PlayRoutine;

    public string SoundName
    {
        get => m_SoundName;
        set => m_SoundName = value;
    }

    public float Delay
    {
        get => m_Delay;
        set => m_Delay = value;
    }

    public void Play()
    {
        if (m_Delay > 0) m_PlayRoutine = StartRoutine(StartPlay());
        else _Play();
    }

    /// <summary>Stops a pending delayed play.</summary>
    public void Cancel()
    {
        m_PlayRoutine?.Stop();
        m_PlayRoutine = null;
    }

    private IEnumerator StartPlay()
    {
        yield return Wait.Seconds(m_Delay);
        _Play();
        m_PlayRoutine = null;
    }

    private void _Play() => AudioManager.Instance.PlaySe(m_SoundName, false, false);
}

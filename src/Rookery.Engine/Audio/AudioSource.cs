using Rookery.Engine.Scene;

namespace Rookery.Engine.Audio;

/// <summary>
/// One playing channel on a scene object: a clip, its volume and looping, over one voice of the
/// world's audio device. The voice is made when the component wakes and let go when it is destroyed;
/// disabling the component stops it. A paused source does not count as playing.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            if (_voice == null) return;
            // A new clip never carries on from the old one's position.
            _voice.Stop();
            _voice.Clip = value;
        }
    }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    public bool IsPlaying => _voice is { IsPlaying: true, IsPaused: false };

    public bool IsPaused => _voice is { IsPlaying: true, IsPaused: true };

    /// <summary>The play position in seconds; setting it seeks. 0 while stopped.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set
        {
            if (_voice != null) _voice.Time = value;
        }
    }

    /// <summary>Plays the clip from its start; nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (_voice == null || _clip == null || !IsActiveAndEnabled) return;
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.UnPause();

    public void Stop() => _voice?.Stop();

    protected internal override void Awake()
    {
        _voice = World.AudioDevice.CreateVoice();
        _voice.Clip = _clip;
        _voice.Volume = _volume;
        _voice.Loop = _loop;
    }

    protected internal override void OnDisable() => _voice?.Stop();

    protected internal override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }
}

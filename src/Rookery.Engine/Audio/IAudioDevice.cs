namespace Rookery.Engine.Audio;

/// <summary>Sound output. A voice plays one clip at a time; the world updates the device once a frame.</summary>
public interface IAudioDevice
{
    /// <summary>False when there is no sound device: everything still works, silently.</summary>
    bool IsReady { get; }

    IAudioVoice CreateVoice();

    /// <summary>Called once a frame on the main thread with the real (unscaled) delta.</summary>
    void Update(float realDelta);
}

public interface IAudioVoice
{
    AudioClip? Clip { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    bool IsPaused { get; }

    /// <summary>The play position in seconds; setting it seeks.</summary>
    float Time { get; set; }

    void Play();
    void Pause();
    void UnPause();
    void Stop();
    void Dispose();
}

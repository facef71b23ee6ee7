using Rookery.Engine.Audio;
using Rookery.Engine.Scene;

namespace Norvale;

/// <summary>Plays an attached clip, for a UI event bound in a scene.</summary>
public sealed class CallbackPlaySound : Component
{
    public AudioClip? sound;
    private AudioSource? _source;

    public void PlaySound()
    {
        if (sound == null) return;
        _source ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        _source.Clip = sound;
        _source.Loop = false;
        _source.Play();
    }
}

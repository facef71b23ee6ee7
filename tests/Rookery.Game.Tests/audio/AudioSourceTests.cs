/*
 * Checks how an AudioSource drives its voice on the silent device, from passing on its settings to
 * giving the voice up when its object is destroyed.
 */
using Rookery.Engine.Audio;
using Rookery.Engine.Scene;

namespace Rookery.Game.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// A thousand samples at 1000 Hz make one second, far longer than these tests run, so a source
    /// never stops by reaching the end.
    /// </summary>
    private static readonly AudioClip s_clip = new("beep", new short[1000], 1000, 1);
    private static readonly AudioClip s_other = new("boop", new short[1000], 1000, 1);

    [Fact]
    public void Settings_reach_its_voice_and_a_paused_source_is_not_playing()
    {
        var world = new World();
        var device = (SilentAudioDevice)world.AudioDevice;
        var source = new SceneObject(world, "Speaker").AddComponent<AudioSource>();
        source.Clip = s_clip;
        // Above the allowed range on purpose: the voice must receive 1, not 1.5.
        source.Volume = 1.5f;
        source.Loop = true;
        source.Play();
        var voice = Assert.Single(device.Voices);
        Assert.Equal((s_clip, 1f, true, true), (voice.Clip, voice.Volume, voice.Loop, source.IsPlaying));

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        Assert.True(source.IsPlaying);

        source.Clip = s_other; // a new clip never carries on from the old one
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_stops_it_and_destroying_lets_its_voice_go()
    {
        var world = new World();
        var device = (SilentAudioDevice)world.AudioDevice;
        var o = new SceneObject(world, "Speaker");
        var source = o.AddComponent<AudioSource>();
        source.Clip = s_clip;
        source.Play();
        // Deactivating the object stops the sound, and Play has no effect until it is active
        // again.
        o.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play(); // inactive: nothing
        Assert.False(source.IsPlaying);

        o.Destroy();
        // The voice is checked after a frame has run, so that the destruction has been carried
        // out.
        world.Step(1 / 64.0);
        Assert.Empty(device.Voices);
    }
}

using Rookery.Desktop.Audio;
using Rookery.Engine.Audio;
using Xunit.Abstractions;

namespace Rookery.Desktop.Tests.Audio;

/// <summary>
/// Voices on the real sound device. Without one (CI, Xvfb) the device is silent and these tests say so
/// and pass without running; ALSA_CONFIG_PATH naming a file with "pcm.!default { type null }" gives
/// them a device that takes samples and plays them nowhere.
/// </summary>
public sealed class RaylibAudioDeviceTests : IDisposable
{
    private const int Rate = 22050;
    private readonly ITestOutputHelper _output;
    private readonly IAudioDevice _device;

    public RaylibAudioDeviceTests(ITestOutputHelper output)
    {
        _output = output;
        _device = RaylibAudioDevice.OpenOrSilent(TextWriter.Null);
    }

    public void Dispose() => (_device as IDisposable)?.Dispose();

    [Fact]
    public void Whichever_device_opens_a_voice_plays()
    {
        // Holds on every machine: whichever device came back, it is usable.
        var voice = _device.CreateVoice();
        voice.Clip = Tone(0.1f, 1);
        voice.Play();
        _device.Update(0.05f);
        Assert.True(voice.IsPlaying);
        voice.Dispose();
    }

    [Fact]
    public void A_clip_plays_for_its_length_while_the_stream_is_kept_fed()
    {
        if (NoDevice()) return;
        var voice = (RaylibVoice)_device.CreateVoice();
        voice.Clip = Tone(0.5f, 1);

        voice.Play();
        int queuedAtStart = voice.BuffersQueued;
        for (int i = 0; i < 4; i++) Step(0.1f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.4f, voice.Time, 3);
        Assert.Equal(2, queuedAtStart);
        Assert.True(voice.BuffersQueued > queuedAtStart, "the device took no samples");

        Step(0.2f);
        Assert.False(voice.IsPlaying);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void Loop_pause_seek_and_a_clip_of_another_format_keep_their_state()
    {
        if (NoDevice()) return;
        var voice = _device.CreateVoice();
        voice.Clip = Tone(0.25f, 1);
        voice.Loop = true;
        voice.Play();
        Step(0.3f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.05f, voice.Time, 3);

        voice.Pause();
        Step(0.5f);
        Assert.True(voice.IsPaused);
        Assert.Equal(0.05f, voice.Time, 3);

        voice.UnPause();
        voice.Time = 0.2f;
        Step(0.01f);
        Assert.Equal(0.21f, voice.Time, 3);

        voice.Clip = Tone(1f, 2);   // stereo: a new stream, same position
        Step(0.1f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.31f, voice.Time, 3);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        voice.Dispose();
    }

    [Fact]
    public void Suspending_holds_every_voice_where_it_is()
    {
        if (NoDevice()) return;
        var device = (RaylibAudioDevice)_device;
        var voice = device.CreateVoice();
        voice.Clip = Tone(1f, 1);
        voice.Play();

        device.SetSuspended(true);
        Step(0.5f);
        Assert.Equal(0f, voice.Time);
        Assert.True(voice.IsPlaying);
        Assert.False(voice.IsPaused);

        device.SetSuspended(false);
        Step(0.25f);
        Assert.Equal(0.25f, voice.Time, 3);
    }

    private void Step(float seconds)
    {
        // Give the mixer thread time to take samples, as a frame would.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, 0.05f)));
        _device.Update(seconds);
    }

    private bool NoDevice()
    {
        if (_device is RaylibAudioDevice) return false;
        _output.WriteLine("Skipped: no sound device. Point ALSA_CONFIG_PATH at a config with \"pcm.!default { type null }\" to run these.");
        return true;
    }

    private static AudioClip Tone(float seconds, int channels)
    {
        var samples = new short[(int)(Rate * seconds) * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Sin(i * 0.05) * 8000);
        return new AudioClip("tone", samples, Rate, channels);
    }
}

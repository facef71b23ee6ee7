/*
 * Plays a clip by keeping two positions: a clock moved on by the frame's real time, which decides
 * when the clip ends or loops, and a feed position, which runs ahead as samples are copied into
 * the stream's two halves. The device calls Update once a frame; it tops up the stream first and
 * then moves the clock. Starting, seeking or changing the clip during play goes through Restart,
 * which sets the feed position from the clock. Pausing holds the stream and leaves both positions
 * alone.
 */
using Raylib_cs;
using Rookery.Engine.Audio;

namespace Rookery.Desktop.Audio;

/// <summary>
/// One playing clip on its own audio stream. The play position advances with real time, as on the
/// silent device, so waiting for a clip to end behaves the same with or without sound; the stream is
/// fed ahead of it from the clip's samples.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    // After a clip ends the stream plays out the samples still queued before it stops.
    private const float DrainSeconds = 0.25f;

    private readonly RaylibAudioDevice _device;
    private AudioStream _stream;
    private bool _hasStream;
    private int _streamRate;
    private int _streamChannels;
    private short[] _buffer = Array.Empty<short>();

    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;
    private float _time;
    /// <summary>
    /// Next clip frame to copy, counted per channel group: index 10 of a stereo clip is sample 20.
    /// </summary>
    private int _feedFrame;
    /// <summary>
    /// Set once a clip that does not loop has been copied to its end; from then on refills are
    /// silence.
    /// </summary>
    private bool _feedEnded;
    private float _drainLeft;
    private bool _disposed;

    public RaylibVoice(RaylibAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            _clip = value;
            // During play a new clip starts from the current play position, not from zero.
            if (value == null) Stop();
            else if (IsPlaying) Restart();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_hasStream) Raylib.SetAudioStreamVolume(_stream, _volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            // Looping turned on after the tail was queued: carry on from the start.
            if (value && _feedEnded && IsPlaying)
            {
                _feedEnded = false;
                _feedFrame = 0;
            }
        }
    }

    /// <summary>Stream halves filled so far; shows the device is taking samples.</summary>
    internal int BuffersQueued { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public float Time
    {
        get => _time;
        set
        {
            // Negative times become 0, but a time past the end is kept; Restart and Update deal
            // with it. When nothing is playing the value lasts only until Play, which begins at 0.
            _time = Math.Max(0f, value);
            if (IsPlaying) Restart();
        }
    }

    public void Play()
    {
        if (_clip == null || _disposed) return;
        _time = 0;
        IsPlaying = true;
        // Must be cleared before Restart, which pauses the new stream again if it is still set.
        IsPaused = false;
        Restart();
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused) return;
        IsPaused = true;
        if (_hasStream) Raylib.PauseAudioStream(_stream);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        // While the device is suspended only the flag changes; ApplySuspended starts the stream
        // when the suspension ends.
        if (_hasStream && IsPlaying && !_device.IsSuspended) Raylib.ResumeAudioStream(_stream);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
        _drainLeft = 0;
        HaltStream();
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Halting needs the stream, so this comes before the unload.
        Stop();
        if (_hasStream) Raylib.UnloadAudioStream(_stream);
        _hasStream = false;
        _disposed = true;
        _device.Remove(this);
    }

    internal void Update(float realDelta)
    {
        if (!IsPlaying)
        {
            if (_drainLeft > 0 && (_drainLeft -= realDelta) <= 0) HaltStream();
            return;
        }
        if (IsPaused || _clip == null) return;

        Feed();
        _time += realDelta;
        float length = _clip.Length;
        if (_time < length) return;
        if (_loop && length > 0)
        {
            // Keeps the overshoot so loops do not drift: at 2.03 s in a 2 s clip the clock goes to
            // 0.03.
            _time %= length;
            return;
        }
        // Stop is not called here, as it would halt the stream at once and cut off the queued
        // tail.
        IsPlaying = false;
        _time = 0;
        _drainLeft = DrainSeconds;
    }

    internal void ApplySuspended(bool suspended)
    {
        if (!_hasStream || !IsPlaying || IsPaused) return;
        if (suspended) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    /// <summary>Starts the stream afresh at the current play position.</summary>
    private void Restart()
    {
        var clip = _clip!;
        EnsureStream(clip.SampleRate, clip.Channels);
        HaltStream();
        _drainLeft = 0;

        int total = clip.FrameCount;
        // 1.5 s at 44100 Hz gives frame 66150. The cap keeps a far seek from overflowing the int.
        _feedFrame = (int)Math.Min((long)(_time * (double)clip.SampleRate), int.MaxValue);
        _feedEnded = false;
        if (_feedFrame >= total)
        {
            // A looping clip of 44100 frames asked for frame 66150 starts at 22050; without
            // looping only silence is fed and the next unpaused Update ends it.
            if (_loop && total > 0) _feedFrame %= total;
            else _feedEnded = true;
        }

        Feed();
        Raylib.SetAudioStreamVolume(_stream, _volume);
        Raylib.PlayAudioStream(_stream);
        // Playing starts the stream running, so a held voice has to be paused after it.
        if (IsPaused || _device.IsSuspended) Raylib.PauseAudioStream(_stream);
    }

    /// <summary>Stops the stream and empties its queue (a paused stream ignores stop, so resume it first).</summary>
    private void HaltStream()
    {
        if (!_hasStream) return;
        Raylib.ResumeAudioStream(_stream);
        Raylib.StopAudioStream(_stream);
    }

    private void EnsureStream(int sampleRate, int channels)
    {
        // Clips of the same rate and channel count share one stream; another format needs a new
        // one.
        if (_hasStream && _streamRate == sampleRate && _streamChannels == channels) return;
        if (_hasStream) Raylib.UnloadAudioStream(_stream);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        _hasStream = true;
        _streamRate = sampleRate;
        _streamChannels = channels;
        if (_buffer.Length != RaylibAudioDevice.FramesPerBuffer * channels)
            _buffer = new short[RaylibAudioDevice.FramesPerBuffer * channels];
    }

    /// <summary>Refills whichever stream halves have been played (at most both).</summary>
    private unsafe void Feed()
    {
        if (!_hasStream || _clip == null) return;
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            FillBuffer(_clip);
            fixed (short* data = _buffer)
                Raylib.UpdateAudioStream(_stream, data, RaylibAudioDevice.FramesPerBuffer);
            BuffersQueued++;
        }
    }

    private void FillBuffer(AudioClip clip)
    {
        int channels = clip.Channels;
        int frames = RaylibAudioDevice.FramesPerBuffer;
        int total = clip.FrameCount;
        int written = 0;
        while (written < frames)
        {
            // The empty clip check also keeps a looping one from spinning here forever, copying 0
            // frames each time.
            if (_feedEnded || total == 0)
            {
                Array.Clear(_buffer, written * channels, (frames - written) * channels);
                return;
            }
            // With 1000 frames left of a looping clip, 1000 are copied, then 3096 from its start
            // to fill the 4096.
            int n = Math.Min(frames - written, total - _feedFrame);
            Array.Copy(clip.Samples, _feedFrame * channels, _buffer, written * channels, n * channels);
            written += n;
            _feedFrame += n;
            if (_feedFrame >= total)
            {
                if (_loop) _feedFrame = 0;
                else _feedEnded = true;
            }
        }
    }
}

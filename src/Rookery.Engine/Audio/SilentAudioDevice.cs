/*
 * CreateVoice puts each voice on a list that Update walks, moving the playing ones forward until
 * their clip ends or loops, and Dispose takes a voice off it, so time no longer moves it.
 */
namespace Rookery.Engine.Audio;

/// <summary>
/// The device used when there is no sound card (CI, Xvfb) and in tests: voices keep their state and
/// advance their play position with time, so code that waits for a clip to end behaves the same.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = new();

    public bool IsReady => false;

    public IReadOnlyList<SilentVoice> Voices => _voices;

    public IAudioVoice CreateVoice()
    {
        var v = new SilentVoice(this);
        _voices.Add(v);
        return v;
    }

    public void Update(float realDelta)
    {
        // The list must not change during this loop, or it throws; a clip ending here only resets
        // its voice.
        foreach (var v in _voices) v.Advance(realDelta);
    }

    internal void Remove(SilentVoice v) => _voices.Remove(v);

    public sealed class SilentVoice : IAudioVoice
    {
        private readonly SilentAudioDevice _device;
        private float _time;

        internal SilentVoice(SilentAudioDevice device) => _device = device;

        public AudioClip? Clip { get; set; }
        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public int PlayCount { get; private set; }

        public float Time
        {
            get => _time;
            set => _time = Math.Max(0, value);
        }

        public void Play()
        {
            // Without a clip nothing changes, PlayCount included; a paused voice restarts from
            // zero.
            if (Clip == null) return;
            _time = 0;
            IsPlaying = true;
            IsPaused = false;
            PlayCount++;
        }

        public void Pause()
        {
            // Pausing a stopped voice does nothing, so IsPaused implies IsPlaying.
            if (IsPlaying) IsPaused = true;
        }

        public void UnPause() => IsPaused = false;

        public void Stop()
        {
            IsPlaying = false;
            IsPaused = false;
            _time = 0;
        }

        public void Dispose() => _device.Remove(this);

        internal void Advance(float dt)
        {
            if (!IsPlaying || IsPaused || Clip == null) return;
            _time += dt;
            if (_time < Clip.Length) return;
            // Overshoot carries over: a looping 2 s clip at 1.9 s, advanced 0.3 s, continues at
            // 0.2 s. An empty clip stops instead, as a remainder by zero is NaN.
            if (Loop && Clip.Length > 0) _time %= Clip.Length;
            else Stop();
        }
    }
}

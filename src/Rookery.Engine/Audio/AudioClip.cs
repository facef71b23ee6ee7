namespace Rookery.Engine.Audio;

/// <summary>
/// A sound: 16-bit PCM, interleaved when stereo. A clip that knows where its samples can be read
/// again (a long track in the disk cache) may let them go and read them on first use.
/// </summary>
public sealed class AudioClip
{
    private short[]? _samples;
    private Func<short[]?>? _reread;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples; read again from where they came from when they were let go.</summary>
    public short[] Samples
    {
        get
        {
            if (_samples != null) return _samples;
            var again = _reread!();
            if (again == null || again.Length != SampleCount)
                throw new InvalidOperationException($"Clip '{Name}' could not read its samples again.");
            return _samples = again;
        }
    }

    public int SampleCount { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => SampleCount / Channels;
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>True while the samples are in memory.</summary>
    public bool HoldsSamples => _samples != null;

    /// <summary>Says where the same samples can be read again, then lets the copy in memory go until first use.</summary>
    public void ReadSamplesOnUse(Func<short[]?> reread)
    {
        _reread = reread;
        _samples = null;
    }
}

/*
 * Stores each clip through CacheFile as a 12-byte header (sample rate, channel count, sample
 * count) followed by its samples. Save and TryLoad must agree on that layout and on the kind,
 * version and name they pass. TryLoad returns null for a body it rejects, so the caller can render
 * the clip instead.
 */
using Rookery.Content.Caching;
using Rookery.Engine.Audio;

namespace Rookery.Content.Sound;

/// <summary>Rendered clips on disk as raw 16-bit PCM, one file per clip, tagged with the content version.</summary>
public sealed class SoundCache
{
    private const string Kind = "pcm16";
    private const int HeaderBytes = 12;
    private readonly string _directory;
    private readonly string _contentVersion;

    public SoundCache(string directory, string contentVersion)
    {
        _directory = directory;
        _contentVersion = contentVersion;
    }

    public string PathFor(string name) => Path.Combine(_directory, CacheFile.SafeFileName(name, ".pcm"));

    public AudioClip? TryLoad(string name)
    {
        byte[]? body = CacheFile.TryRead(PathFor(name), Kind, _contentVersion, name);
        if (body == null || body.Length < HeaderBytes) return null;
        int sampleRate = BitConverter.ToInt32(body, 0), channels = BitConverter.ToInt32(body, 4), count = BitConverter.ToInt32(body, 8);
        // The count spans all channels, so 3 samples in stereo fail. Widening to long stops a huge
        // count from overflowing before it is compared with the body length, which bounds the
        // allocation and copy below.
        if (sampleRate <= 0 || channels is < 1 or > 2 || count <= 0 || count % channels != 0 || (long)count * 2 != body.Length - HeaderBytes)
            return null;
        var samples = new short[count];
        Buffer.BlockCopy(body, HeaderBytes, samples, 0, count * 2);
        // Save writes samples little-endian, so a big-endian machine swaps each one after the raw
        // copy.
        if (!BitConverter.IsLittleEndian)
            for (int i = 0; i < samples.Length; i++) samples[i] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples[i]);
        return new AudioClip(name, samples, sampleRate, channels);
    }

    public void Save(AudioClip clip)
    {
        var body = new byte[HeaderBytes + clip.Samples.Length * 2];
        BitConverter.TryWriteBytes(body.AsSpan(0), clip.SampleRate);
        BitConverter.TryWriteBytes(body.AsSpan(4), clip.Channels);
        BitConverter.TryWriteBytes(body.AsSpan(8), clip.Samples.Length);
        for (int i = 0; i < clip.Samples.Length; i++)
            System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(HeaderBytes + i * 2), clip.Samples[i]);
        CacheFile.Write(PathFor(clip.Name), Kind, _contentVersion, clip.Name, body);
    }
}

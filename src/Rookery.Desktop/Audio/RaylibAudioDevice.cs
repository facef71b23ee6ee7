using Raylib_cs;
using Rookery.Engine.Audio;

namespace Rookery.Desktop.Audio;

/// <summary>
/// Sound out through raylib: each voice owns an audio stream that the main thread keeps fed from its
/// clip's PCM once a frame. Without a sound device the host uses <see cref="SilentAudioDevice"/> instead.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Frames per stream half. Large enough to outlast a slow frame and any device period; it adds no
    /// start latency, since a voice fills both halves before it starts.
    /// </summary>
    internal const int FramesPerBuffer = 4096;

    private readonly List<RaylibVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound device, or gives a silent device when there is none (CI, Xvfb). Never throws.</summary>
    public static IAudioDevice OpenOrSilent(TextWriter log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
                return new RaylibAudioDevice();
            }
            log.WriteLine("Rookery: no sound device; the game runs silently.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.WriteLine($"Rookery: sound is unavailable ({e.Message}); the game runs silently.");
        }
        return new SilentAudioDevice();
    }

    public bool IsReady => !_disposed;

    /// <summary>True while the application is paused: every stream is held without changing any voice's state.</summary>
    public bool IsSuspended { get; private set; }

    public IAudioVoice CreateVoice()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float realDelta)
    {
        if (IsSuspended) return;
        for (int i = _voices.Count - 1; i >= 0; i--) _voices[i].Update(realDelta);
    }

    public void SetSuspended(bool suspended)
    {
        if (suspended == IsSuspended) return;
        IsSuspended = suspended;
        foreach (var v in _voices) v.ApplySuspended(suspended);
    }

    public void Dispose()
    {
        if (_disposed) return;
        for (int i = _voices.Count - 1; i >= 0; i--) _voices[i].Dispose();
        _disposed = true;
        Raylib.CloseAudioDevice();
    }

    internal void Remove(RaylibVoice voice) => _voices.Remove(voice);
}

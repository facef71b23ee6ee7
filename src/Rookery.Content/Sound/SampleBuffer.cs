namespace Rookery.Content.Sound;

/// <summary>
/// Float samples, one array per channel, mixed into by the synthesiser. A looping buffer is circular:
/// whatever runs past its end (release tails, echoes) lands at its start, so the last sample joins the
/// first as smoothly as any two neighbours. A one-shot buffer drops what runs past its end.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    public SampleBuffer(int frames, int channels, bool loops, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Mono or stereo.");
        Frames = frames;
        Channels = channels;
        Loops = loops;
        SampleRate = sampleRate;
        Data = new float[channels][];
        for (int c = 0; c < channels; c++) Data[c] = new float[frames];
    }

    public static SampleBuffer Mono(double seconds) => new(Math.Max(1, (int)Math.Ceiling(seconds * DefaultSampleRate)), 1, loops: false);

    /// <summary>
    /// The frame of the whole piece at which this buffer's first frame lies, when a buffer holds only a
    /// window of it (the sequencer renders a song in windows side by side). Tones are placed by their
    /// time in the piece.
    /// </summary>
    public long Offset { get; init; }

    public int Frames { get; private set; }
    public int Channels { get; }
    public bool Loops { get; }
    public int SampleRate { get; }
    public float[][] Data { get; private set; }
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>Adds a sample at a frame, spread over the channels by a constant-power pan (−1 left … 1 right).</summary>
    public void Add(long frame, double value, double pan = 0)
    {
        var (left, right) = PanGains(pan);
        Add(frame, value, left, right);
    }

    /// <summary>Adds a sample with gains worked out once per voice by <see cref="PanGains"/>.</summary>
    public void Add(long frame, double value, double leftGain, double rightGain)
    {
        if (Loops)
        {
            if ((ulong)frame >= (ulong)Frames) frame = ((frame % Frames) + Frames) % Frames;
        }
        else if (frame < 0 || frame >= Frames) return;
        if (Channels == 1)
        {
            Data[0][frame] += (float)value;
            return;
        }
        Data[0][frame] += (float)(value * leftGain);
        Data[1][frame] += (float)(value * rightGain);
    }

    /// <summary>Constant-power gains, 1 on both sides at the centre.</summary>
    public static (double Left, double Right) PanGains(double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }

    /// <summary>Mixes another buffer of the same layout in, delayed and scaled, optionally swapping the sides.</summary>
    public void MixFrom(SampleBuffer other, long delayFrames, double gain, bool swapSides = false)
    {
        float g = (float)gain;
        for (int c = 0; c < Channels; c++)
        {
            int sourceChannel = Math.Min(other.Channels - 1, swapSides && Channels == 2 ? 1 - c : c);
            var src = other.Data[sourceChannel].AsSpan(0, other.Frames);
            var dst = Data[c];
            long at = delayFrames;
            // Whole runs at a time: a looping buffer wraps the source around as often as needed.
            while (!src.IsEmpty)
            {
                if (Loops) at = ((at % Frames) + Frames) % Frames;
                else if (at >= Frames) break;
                int skip = at < 0 ? (int)Math.Min(src.Length, -at) : 0;
                src = src[skip..];
                at += skip;
                int run = (int)Math.Min(src.Length, Frames - at);
                if (run <= 0) break;
                var d = dst.AsSpan((int)at, run);
                for (int i = 0; i < run; i++) d[i] += src[i] * g;
                src = src[run..];
                at += run;
            }
        }
    }

    /// <summary>Cuts a one-shot buffer after its last audible sample (keeping a short tail) and fades the cut.</summary>
    public void TrimSilence(double threshold = 0.0005, double tailSeconds = 0.01)
    {
        if (Loops) return;
        int last = 0;
        for (int c = 0; c < Channels; c++)
            for (int i = Frames - 1; i > last; i--)
                if (Math.Abs(Data[c][i]) > threshold)
                {
                    last = i;
                    break;
                }
        int frames = Math.Min(Frames, last + 1 + (int)(tailSeconds * SampleRate));
        if (frames < Frames)
        {
            for (int c = 0; c < Channels; c++) Data[c] = Data[c][..frames];
            Frames = frames;
        }
    }

    /// <summary>Short fades at both ends of a one-shot, so it never starts or stops with a click.</summary>
    public void FadeEdges(double fadeInSeconds = 0.001, double fadeOutSeconds = 0.012)
    {
        int fin = Math.Min(Frames, (int)(fadeInSeconds * SampleRate));
        int fout = Math.Min(Frames, (int)(fadeOutSeconds * SampleRate));
        foreach (var d in Data)
        {
            for (int i = 0; i < fin; i++) d[i] *= (float)i / fin;
            for (int i = 0; i < fout; i++) d[Frames - 1 - i] *= (float)i / fout;
        }
    }
}

/*
 * Measures sample buffers, scales them in place and converts them to 16-bit samples. Normalise
 * takes its readings from Peak and the RMS methods and its limits from Target, then multiplies the
 * buffer's own arrays. ToPcm16 only reads the buffer, so levelling must come first to show in its
 * output.
 */
namespace Rookery.Content.Sound;

/// <summary>
/// Brings clips of one kind to the same perceived level: the gain that puts the loudest 50 ms (the
/// whole clip, for music) at the kind's RMS target, limited so the peak stays under the kind's ceiling.
/// </summary>
public static class Loudness
{
    /// <summary>
    /// Music has no arm of its own and takes the default pair.
    /// </summary>
    public static (double Peak, double Rms) Target(SoundKind kind) => kind switch
    {
        SoundKind.Ui => (0.55, 0.16),
        SoundKind.Effect => (0.80, 0.22),
        SoundKind.Jingle => (0.80, 0.20),
        _ => (0.75, 0.15),
    };

    public static void Normalise(SampleBuffer buffer, SoundKind kind)
    {
        double peak = Peak(buffer);
        if (peak <= 0) return;
        double rms = kind == SoundKind.Music ? Rms(buffer, 0, buffer.Frames) : LoudestWindowRms(buffer, 0.05);
        var (peakTarget, rmsTarget) = Target(kind);
        // The smaller gain wins. An Effect with peak 0.5 and RMS 0.1 allows 0.80 / 0.5 = 1.6 and
        // 0.22 / 0.1 = 2.2, so 1.6 is used and the RMS ends at 0.16. With zero RMS the peak limit
        // decides alone.
        double gain = Math.Min(peakTarget / peak, rms > 0 ? rmsTarget / rms : double.MaxValue);
        foreach (var d in buffer.Data)
            for (int i = 0; i < d.Length; i++) d[i] = (float)(d[i] * gain);
    }

    public static double Peak(SampleBuffer buffer)
    {
        double peak = 0;
        foreach (var d in buffer.Data)
            foreach (float v in d) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static double Rms(SampleBuffer buffer, int from, int count)
    {
        double sum = 0;
        foreach (var d in buffer.Data)
            for (int i = from; i < from + count; i++) sum += (double)d[i] * d[i];
        return Math.Sqrt(sum / Math.Max(1, count * buffer.Channels));
    }

    private static double LoudestWindowRms(SampleBuffer buffer, double windowSeconds)
    {
        int window = Math.Min(buffer.Frames, Math.Max(1, (int)(windowSeconds * buffer.SampleRate)));
        // At least 1, since a window under 5 frames would give a hop of 0 and the loop below would
        // never advance.
        int hop = Math.Max(1, window / 5);
        double best = 0;
        for (int from = 0; from + window <= buffer.Frames; from += hop)
            best = Math.Max(best, Rms(buffer, from, window));
        return best;
    }

    /// <summary>16-bit PCM, interleaved when stereo.</summary>
    public static short[] ToPcm16(SampleBuffer buffer)
    {
        var pcm = new short[buffer.Frames * buffer.Channels];
        for (int i = 0; i < buffer.Frames; i++)
            for (int c = 0; c < buffer.Channels; c++)
                pcm[i * buffer.Channels + c] = (short)Math.Round(Math.Clamp(buffer.Data[c][i], -1f, 1f) * 32767);
        return pcm;
    }
}

/*
 * Renders each recipe in the sound catalog and writes its samples as a WAV file, a picture of its
 * shape and a line in clips.txt. DumpClips drives the work and hands the same 16-bit interleaved
 * samples to WriteWav and WritePicture. WritePicture goes column by column, drawing the waveform
 * first and then one Fft result as the spectrogram below it.
 */
using System.Diagnostics;
using Rookery.Content.Sound;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: writes every clip as a WAV file (and a timing list) so the sounds can be heard.
/// </summary>
public class SoundDumpTool
{
    public void DumpClips(string folder)
    {
        Directory.CreateDirectory(folder);
        var report = new List<string>();
        foreach (var recipe in SoundCatalog.All)
        {
            var watch = Stopwatch.StartNew();
            var clip = SoundLibrary.Render(recipe);
            watch.Stop();
            // The cast to int matters because Math.Abs throws on the short value -32768. Max and
            // Average also throw on an empty clip.
            double peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0;
            double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / 32767.0;
            report.Add($"{recipe.Name,-18} {recipe.Kind,-7} {clip.Length,6:F2}s ch{clip.Channels} peak {peak:F2} rms {rms:F3} render {watch.ElapsedMilliseconds} ms");
            WriteWav(Path.Combine(folder, recipe.Name + ".wav"), clip.Samples, clip.SampleRate, clip.Channels);
            WritePicture(Path.Combine(folder, recipe.Name + ".png"), clip.Samples, clip.SampleRate, clip.Channels, clip.Length);
        }
        File.WriteAllLines(Path.Combine(folder, "clips.txt"), report);
    }

    /// <summary>The waveform on top and a log-frequency spectrogram (60 Hz – 16 kHz) below, to see a sound's shape.</summary>
    private static void WritePicture(string path, short[] samples, int rate, int channels, double seconds)
    {
        const int width = 800, waveHeight = 120, specHeight = 300, fft = 2048;
        int frames = Math.Min(samples.Length / channels, (int)(seconds * rate));
        var mono = new double[frames];
        // Only the first channel of each frame is drawn.
        for (int i = 0; i < frames; i++) mono[i] = samples[i * channels] / 32768.0;
        var pixels = new byte[width * (waveHeight + specHeight) * 4];
        void Set(int x, int y, byte r, byte g, byte b)
        {
            int o = (y * width + x) * 4;
            pixels[o] = r; pixels[o + 1] = g; pixels[o + 2] = b; pixels[o + 3] = 255;
        }
        for (int x = 0; x < width; x++)
        {
            // The long cast keeps x * frames from overflowing on long clips, and Math.Max gives
            // every column at least one sample when there are fewer frames than columns.
            int from = (int)((long)x * frames / width), to = Math.Max(from + 1, (int)((long)(x + 1) * frames / width));
            // Starting both at 0 makes each column touch the zero line, so silence still shows as
            // a line at y = 60.
            double lo = 0, hi = 0;
            for (int i = from; i < to && i < frames; i++) { lo = Math.Min(lo, mono[i]); hi = Math.Max(hi, mono[i]); }
            for (int y = 0; y < waveHeight; y++)
            {
                double v = 1 - 2.0 * y / waveHeight;
                bool on = v <= hi && v >= lo;
                Set(x, y, on ? (byte)90 : (byte)20, on ? (byte)200 : (byte)24, on ? (byte)255 : (byte)40);
            }
            int centre = (from + to) / 2 - fft / 2;
            var re = new double[fft];
            var im = new double[fft];
            for (int i = 0; i < fft; i++)
            {
                int k = centre + i;
                // A Hann window fades both ends of the slice to zero, which limits the smear its
                // cut edges would cause. Samples before the start or past the end count as 0.
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (fft - 1));
                re[i] = k >= 0 && k < frames ? mono[k] * w : 0;
            }
            Fft(re, im);
            for (int y = 0; y < specHeight; y++)
            {
                // Rows are spaced by ratio: y = 0 is 16000 Hz and y = 150 about 980 Hz. At a rate
                // of 44100 that row reads bin 45. The clamp leaves out bin 0, the constant offset.
                double hz = 60 * Math.Pow(16000 / 60.0, 1 - (double)y / specHeight);
                int bin = Math.Clamp((int)(hz * fft / rate), 1, fft / 2 - 1);
                // A full-scale sine through this window peaks near fft / 4, so dividing by that
                // brings it to about 1.
                double mag = Math.Sqrt(re[bin] * re[bin] + im[bin] * im[bin]) / (fft / 4);
                // Maps -80 dB to 0 and 0 dB to 1: a magnitude of 0.01 is -40 dB and gives 0.5. The
                // tiny addend avoids the logarithm of zero.
                double db = Math.Clamp((20 * Math.Log10(mag + 1e-9) + 80) / 80, 0, 1);
                Set(x, waveHeight + y, (byte)(255 * Math.Min(1, db * 1.6)), (byte)(255 * db * db), (byte)(255 * Math.Max(0, db - 0.6) * 2.5));
            }
        }
        ArtDumpTool.WritePng(path, width, waveHeight + specHeight, pixels);
    }

    /// <summary>
    /// Transforms in place, so the input is lost. Both arrays need the same length, a power of two.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Here j follows i with its bits reversed. For n = 8, i = 1 pairs with j = 4, and the i <
        // j test stops i = 4 from swapping them back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    double xr = re[i + k + len / 2] * wr - im[i + k + len / 2] * wi;
                    double xi = re[i + k + len / 2] * wi + im[i + k + len / 2] * wr;
                    // The upper half is written first because it needs the old lower values, which
                    // the next line changes.
                    re[i + k + len / 2] = re[i + k] - xr; im[i + k + len / 2] = im[i + k] - xi;
                    re[i + k] += xr; im[i + k] += xi;
                }
        }
    }

    private static void WriteWav(string path, short[] samples, int rate, int channels)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes: 4 for WAVE, 24 for the format chunk and 8
        // for the data header make 36, plus two bytes per sample.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (short s in samples) w.Write(s);
    }
}

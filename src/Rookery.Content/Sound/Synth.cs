/*
 * Mixes one tone at a time into a sample buffer by adding to what is already there, so overlapping
 * calls layer. Play first turns the tone's times and ratios into per-sample or per-block factors,
 * then runs each sample through oscillator, chorus, octave, filter and envelope in that order.
 * Oscillator phases count whole cycles, and all running state is local to the call.
 */
namespace Rookery.Content.Sound;

/// <summary>Renders tones into buffers.</summary>
public static class Synth
{
    // The envelope, vibrato and filter cutoff are worked out every few samples (the envelope ramps
    // linearly in between); per sample only the oscillators and the filter step run.
    private const int ControlBlock = 16;

    public static void Play(SampleBuffer buffer, double atSeconds, Tone tone)
    {
        int sr = buffer.SampleRate;
        // The buffer's offset shifts the start, which can therefore be negative.
        long start = (long)Math.Round(atSeconds * sr) - buffer.Offset;
        int frames = (int)Math.Ceiling(tone.Length * sr);
        var (leftGain, rightGain) = SampleBuffer.PanGains(tone.Pan);
        float gainL = (float)(leftGain * tone.Volume), gainR = (float)(rightGain * tone.Volume);

        // The sweep is exponential in pitch: a fixed ratio per sample until it ends.
        int sweepFrames = (int)Math.Ceiling((tone.SweepTime > 0 ? tone.SweepTime : Math.Max(tone.Gate, 1e-3)) * sr);
        // Multiplying by this ratio sweepFrames times lands on EndHz: 440 to 880 Hz over 4 frames
        // uses 2^(1/4), about 1.189.
        double sweepStep = tone.EndHz > 0 ? Math.Pow(tone.EndHz / tone.Hz, 1.0 / sweepFrames) : 1;
        // Applied once per block, hence ControlBlock in the exponent; the Max avoids dividing by
        // zero for an empty tone.
        double cutoffStep = tone.CutoffEnd > 0 ? Math.Pow(tone.CutoffEnd / tone.Cutoff, (double)ControlBlock / Math.Max(1, frames)) : 1;
        // The modulation index falls to 1/e of its value after FmDecay seconds.
        double fmFade = tone.FmDecay > 0 ? Math.Exp(-1.0 / (tone.FmDecay * sr)) : 1;
        double detune = Math.Pow(2, tone.DetuneCents / 1200);
        double vibratoScale = tone.VibratoSemitones / 12 * Math.Log(2);
        var wave = tone.Wave;
        var filterMode = tone.Filter;
        bool noise = wave == Waveform.Noise, fm = tone.FmIndex > 0 && !noise, chorus = tone.DetuneCents != 0 && !noise;
        double octave = tone.Octave, fmRatio = tone.FmRatio, invSr = 1.0 / sr;

        var source = new NoiseSource(tone.Seed);
        var filter = new StateVariableFilter();
        double phase = 0, phase2 = 0.37, phaseMod = 0;
        double baseHz = tone.Hz, cutoff = tone.Cutoff, fmIndex = tone.FmIndex;
        double env = 0, envStep = 0, vibrato = 1;

        var left = buffer.Data[0];
        var right = buffer.Channels > 1 ? buffer.Data[1] : null;
        int length = buffer.Frames;
        long frame = start;
        // C# remainders keep the sign, so a length is added back: -3 in a loop of 100 becomes 97.
        if (buffer.Loops) frame = ((frame % length) + length) % length;

        for (int i = 0; i < frames; i++, frame++)
        {
            if (i % ControlBlock == 0)
            {
                double t = i * invSr;
                env = tone.Envelope.At(t, tone.Gate);
                // Sampling the envelope one block ahead gives the slope; env is taken afresh at
                // each block, so rounding never builds up.
                double next = tone.Envelope.At(t + ControlBlock * invSr, tone.Gate);
                if (tone.TremoloDepth > 0)
                {
                    env *= Tremolo(tone, t);
                    next *= Tremolo(tone, t + ControlBlock * invSr);
                }
                envStep = (next - env) / ControlBlock;
                if (vibratoScale != 0 && t > tone.VibratoDelay)
                {
                    // Vibrato depth grows over 0.15 s after its delay instead of jumping in.
                    double ramp = Math.Min(1, (t - tone.VibratoDelay) / 0.15);
                    vibrato = Math.Exp(ramp * vibratoScale * Oscillator.Sine(tone.VibratoHz * t));
                }
                if (filterMode != FilterMode.None)
                {
                    filter.SetCutoff(cutoff, tone.Q, sr);
                    cutoff *= cutoffStep;
                }
            }
            double hz = baseHz * vibrato;
            if (i < sweepFrames) baseHz *= sweepStep;

            double v;
            if (noise)
            {
                v = source.Next();
            }
            else if (fm)
            {
                double mod = Oscillator.Sine(phaseMod) * fmIndex;
                // The modulator is in radians; 0.5/π converts it to cycles.
                v = Oscillator.Sample(wave, phase + mod * (0.5 / Math.PI));
                phaseMod += hz * fmRatio * invSr;
                fmIndex *= fmFade;
            }
            else
            {
                v = Oscillator.Sample(wave, phase);
            }
            if (chorus)
            {
                v = 0.5 * (v + Oscillator.Sample(wave, phase2));
                phase2 += hz * detune * invSr;
            }
            if (octave > 0) v += octave * Oscillator.Sine(2 * phase);
            phase += hz * invSr;
            // Dropping whole cycles keeps the waveform continuous, also for the doubled octave
            // phase, while the number stays small enough to be precise.
            if (phase > 1024) phase -= 1024;

            if (filterMode != FilterMode.None)
            {
                var (low, band, high) = filter.Process(v);
                v = filterMode switch { FilterMode.LowPass => low, FilterMode.BandPass => band, _ => high };
            }
            v *= env;
            env += envStep;

            if (frame >= length)
            {
                // A one-shot loses whatever runs past its end; a loop carries the tail round to
                // its beginning.
                if (!buffer.Loops) break;
                frame -= length;
            }
            // Frames before the buffer are computed but not written, so the audible part starts
            // with the right phase and envelope.
            if (frame < 0) continue;
            left[frame] += (float)v * gainL;
            if (right != null) right[frame] += (float)v * gainR;
        }
    }

    /// <summary>
    /// Gain swings between 1 and 1 - depth: a depth of 0.4 gives 0.6 to 1.
    /// </summary>
    private static double Tremolo(Tone tone, double t) => 1 - tone.TremoloDepth * 0.5 * (1 + Oscillator.Sine(tone.TremoloHz * t));

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double it, so 81 gives 880; fractional notes work too.
    /// </summary>
    public static double MidiToHz(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}

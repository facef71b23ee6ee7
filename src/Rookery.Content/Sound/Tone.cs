namespace Rookery.Content.Sound;

/// <summary>
/// One synthesised voice: an oscillator with an optional pitch sweep, vibrato and frequency
/// modulation, shaped by an envelope and a filter. Everything a sound or an instrument note needs.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public double Hz { get; init; } = 440;

    /// <summary>The pitch the sweep ends at (0: no sweep), reached after <see cref="SweepTime"/> (0: at the gate).</summary>
    public double EndHz { get; init; }
    public double SweepTime { get; init; }

    /// <summary>How long the note is held before its release.</summary>
    public double Gate { get; init; } = 0.1;
    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1);
    public double Volume { get; init; } = 1;
    public double Pan { get; init; }

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }
    public double VibratoDelay { get; init; }

    /// <summary>A wobble of loudness: rate in Hz and depth 0..1 (the trill of a whistle's pea).</summary>
    public double TremoloHz { get; init; }
    public double TremoloDepth { get; init; }

    public FilterMode Filter { get; init; }
    public double Cutoff { get; init; } = 2000;
    /// <summary>Cutoff at the end of the sound (0: fixed), swept exponentially.</summary>
    public double CutoffEnd { get; init; }
    public double Q { get; init; } = 0.707;

    /// <summary>A sine modulator at Hz × ratio bends the phase by up to index radians, fading over FmDecay seconds (0: steady).</summary>
    public double FmRatio { get; init; }
    public double FmIndex { get; init; }
    public double FmDecay { get; init; }

    /// <summary>A second oscillator this many cents sharp, mixed equally: a gentle chorus.</summary>
    public double DetuneCents { get; init; }

    /// <summary>An added sine an octave up, as a share of the tone (brightens bells and plucks).</summary>
    public double Octave { get; init; }

    public uint Seed { get; init; } = 1;

    public double Length => Envelope.Length(Gate);
}

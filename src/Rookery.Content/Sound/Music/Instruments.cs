/*
 * Builds the voices that Song plays its notes with. Each factory returns a closure that captures
 * its pan and volume; Song.Render calls it once per note, and it hands Synth one or more tones
 * scaled by velocity and volume. Render calls the closures from parallel windows, so they must
 * keep no changing state; noise seeds therefore come from the start time alone. Struck voices and
 * drums have fixed gates, while held ones derive theirs from the note's length. Render leaves 2.5
 * seconds beyond the longest note, and a voice that rings longer could be cut off.
 */
namespace Rookery.Content.Sound.Music;

/// <summary>Plays one note into a bus: start and length in seconds, MIDI note, velocity 0..1.</summary>
public delegate void Instrument(SampleBuffer bus, double at, double seconds, int midi, double velocity);

/// <summary>The band: soft, rounded timbres that suit a snowy farm. Drums ignore the note.</summary>
public static class Instruments
{
    /// <summary>
    /// The written length is ignored: a half-beat note and a whole bar both get the 1.1 second
    /// gate, so quick notes overlap.
    /// </summary>
    public static Instrument Glockenspiel(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Hz = Synth.MidiToHz(midi), Gate = 1.1, Envelope = Envelope.Pluck(1.1, 0.001),
            FmRatio = 3.5, FmIndex = 1.4, FmDecay = 0.12, Octave = 0.12, Volume = 0.55 * vel * volume, Pan = pan,
        });

    /// <summary>
    /// The gate is fixed at 0.9 seconds. At 144 bpm a three-beat note lasts 1.25 seconds, so its
    /// gate closes early, while a one-beat note of 0.42 seconds sounds on under the next.
    /// </summary>
    public static Instrument MusicBox(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Hz = Synth.MidiToHz(midi), Gate = 0.9, Envelope = Envelope.Pluck(0.9, 0.001),
            FmRatio = 5, FmIndex = 0.9, FmDecay = 0.08, Octave = 0.3, Volume = 0.5 * vel * volume, Pan = pan,
        });

    /// <summary>A breathy flute-like lead with delayed vibrato.</summary>
    public static Instrument Flute(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Triangle, Hz = Synth.MidiToHz(midi), Gate = Math.Max(0.05, seconds * 0.92),
            Envelope = new Envelope(0.025, 0.2, 0.75, 0.12), DetuneCents = 5,
            VibratoHz = 5.2, VibratoSemitones = 0.12, VibratoDelay = 0.22,
            Filter = FilterMode.LowPass, Cutoff = 3800, Octave = 0.08, Volume = 0.5 * vel * volume, Pan = pan,
        });

    /// <summary>A rounded square lead, a little like a toy organ.</summary>
    public static Instrument ToyLead(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.SoftSquare, Hz = Synth.MidiToHz(midi), Gate = Math.Max(0.05, seconds * 0.85),
            Envelope = new Envelope(0.008, 0.12, 0.55, 0.08),
            VibratoHz = 5.5, VibratoSemitones = 0.1, VibratoDelay = 0.2,
            Filter = FilterMode.LowPass, Cutoff = 2600, CutoffEnd = 1400, Volume = 0.3 * vel * volume, Pan = pan,
        });

    /// <summary>
    /// The fixed half-second gate outlasts a half-beat step at 104 bpm (0.29 seconds) but closes
    /// before a note one beat later (0.58 seconds).
    /// </summary>
    public static Instrument Marimba(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Hz = Synth.MidiToHz(midi), Gate = 0.5, Envelope = Envelope.Pluck(0.5, 0.002),
            FmRatio = 4, FmIndex = 1.6, FmDecay = 0.03, Volume = 0.45 * vel * volume, Pan = pan,
        });

    /// <summary>A soft plucked chord tone, for off-beat strums.</summary>
    public static Instrument Pluck(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Triangle, Hz = Synth.MidiToHz(midi), Gate = 0.3, Envelope = Envelope.Pluck(0.3, 0.003),
            Filter = FilterMode.LowPass, Cutoff = 3200, CutoffEnd = 900, Octave = 0.2, Volume = 0.35 * vel * volume, Pan = pan,
        });

    /// <summary>
    /// The gate covers the whole written length, not a fraction of it as in Flute or Bass, so
    /// chords written back to back leave no gap between their gates.
    /// </summary>
    public static Instrument Pad(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Triangle, Hz = Synth.MidiToHz(midi), Gate = Math.Max(0.1, seconds),
            Envelope = new Envelope(0.3, 0.4, 0.8, 0.5), DetuneCents = 9,
            Filter = FilterMode.LowPass, Cutoff = 1500, Volume = 0.22 * vel * volume, Pan = pan,
        });

    public static Instrument Bass(double volume = 1) => (bus, at, seconds, midi, vel) =>
    {
        double hz = Synth.MidiToHz(midi);
        // Closing at 88% separates repeated notes: 1.5 beats at 104 bpm is 0.865 seconds and gives
        // a gate of 0.762. The floor of 0.05 applies to notes shorter than about 0.057 seconds.
        double gate = Math.Max(0.05, seconds * 0.88);
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Triangle, Hz = hz, Gate = gate, Envelope = new Envelope(0.005, 0.3, 0.5, 0.06),
            Filter = FilterMode.LowPass, Cutoff = 1100, CutoffEnd = 400, Volume = 0.45 * vel * volume,
        });
        // A second layer with the same pitch, start and gate, so the two are heard as one note. It
        // sets no filter, so the closing cutoff above does not touch it.
        Synth.Play(bus, at, new Tone { Hz = hz, Gate = gate, Envelope = new Envelope(0.005, 0.2, 0.7, 0.06), Volume = 0.25 * vel * volume });
    };

    /// <summary>
    /// Pitch and length are fixed here, so the note number and step length that Drums passes have
    /// no effect.
    /// </summary>
    public static Instrument Kick(double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Hz = 150, EndHz = 48, SweepTime = 0.09, Gate = 0.22, Envelope = Envelope.Pluck(0.22, 0.001), Volume = 0.55 * vel * volume,
        });

    public static Instrument Snare(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
    {
        // The noise layer needs a seed of its own for each hit; the pitched layer below has no
        // noise and sets none. Seeds depend only on time, so a hi-hat on the same instant gets the
        // same one.
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.14, Envelope = Envelope.Pluck(0.14, 0.001), Filter = FilterMode.BandPass,
            Cutoff = 2200, Q = 0.6, Volume = 0.7 * vel * volume, Pan = pan, Seed = SeedAt(at),
        });
        Synth.Play(bus, at, new Tone { Wave = Waveform.Triangle, Hz = 200, EndHz = 160, Gate = 0.07, Envelope = Envelope.Pluck(0.07), Volume = 0.25 * vel * volume, Pan = pan });
    };

    /// <summary>
    /// The default pan puts this voice right of centre and Shaker's puts that one left; a song that
    /// passes no pan relies on these.
    /// </summary>
    public static Instrument HiHat(double pan = 0.25, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.045, Envelope = Envelope.Pluck(0.045, 0.001), Filter = FilterMode.HighPass,
            Cutoff = 7500, Volume = 0.28 * vel * volume, Pan = pan, Seed = SeedAt(at),
        });

    public static Instrument Shaker(double pan = -0.3, double volume = 1) => (bus, at, seconds, midi, vel) =>
        Synth.Play(bus, at, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.03, Envelope = new Envelope(0.012, 0.05, 0, 0.03), Filter = FilterMode.BandPass,
            Cutoff = 6500, Q = 1.2, Volume = 0.3 * vel * volume, Pan = pan, Seed = SeedAt(at),
        });

    /// <summary>A soft hand clap: three quick noise bursts.</summary>
    public static Instrument Clap(double pan = 0, double volume = 1) => (bus, at, seconds, midi, vel) =>
    {
        // The bursts start 0, 11 and 22 ms after the hit. The first two have 10 ms gates, shorter
        // than the spacing, so they stay distinct, and the last has 120 ms as the tail. Adding i
        // to the seed gives each burst different noise.
        for (int i = 0; i < 3; i++)
            Synth.Play(bus, at + i * 0.011, new Tone
            {
                Wave = Waveform.Noise, Gate = i == 2 ? 0.12 : 0.01, Envelope = Envelope.Pluck(i == 2 ? 0.12 : 0.012, 0.001),
                Filter = FilterMode.BandPass, Cutoff = 1300, Q = 0.9, Volume = 0.6 * vel * volume, Pan = pan, Seed = SeedAt(at) + (uint)i,
            });
    };

    /// <summary>Noise seeds from the start time, so hits differ from each other but every render is the same.</summary>
    private static uint SeedAt(double at) => (uint)(at * 44100) * 2654435761u + 12345u;
}

/*
 * Builds short sound effects out of synthesised tones. Each public method makes a mono buffer of
 * fixed length, layers tones into it through Synth.Play at start offsets in seconds, and returns
 * it; the private helpers hold tone recipes that are used more than once. The methods share no
 * state, so their order does not matter. Noise seeds are constants or come from loop indexes and
 * start times, not from a clock. A tone lasts for its gate plus its envelope's release, so after
 * lengthening or moving one, check that it still ends inside the buffer.
 */
namespace Rookery.Content.Sound;

/// <summary>The game's sound effects, one method each. All mono; the library normalises and trims them.</summary>
public static class Effects
{
    /// <summary>
    /// The gate equals the decay, so the envelope has all but reached silence when the release
    /// starts: with a decay of 0.2 the level left is (0.001 / 0.2)², and the 0.02 s release makes
    /// no audible tail. The ratio of 3.5 is not a whole number, which gives the inharmonic
    /// overtones of struck metal.
    /// </summary>
    private static Tone Bell(double hz, double decay, double volume) => new()
    {
        Hz = hz, Gate = decay, Envelope = Envelope.Pluck(decay, 0.001), FmRatio = 3.5, FmIndex = 1.2, FmDecay = 0.05, Volume = volume,
    };

    /// <summary>
    /// Filtered noise with the same gate-equals-decay shape as Bell. The default q of 0.707 gives
    /// low-pass and high-pass filters no resonant peak; a higher q narrows a band-pass and a lower
    /// one widens it. Layers that sound together take different seeds so that they do not repeat
    /// the same noise.
    /// </summary>
    private static Tone Burst(double decay, FilterMode filter, double cutoff, double volume, uint seed, double q = 0.707) => new()
    {
        Wave = Waveform.Noise, Gate = decay, Envelope = Envelope.Pluck(decay, 0.001), Filter = filter, Cutoff = cutoff, Q = q,
        Volume = volume, Seed = seed,
    };

    /// <summary>A soft, round "puk": the everyday tap of buttons and closing popups.</summary>
    public static SampleBuffer Tap()
    {
        var b = SampleBuffer.Mono(0.2);
        // The gate closes at 0.06, before the decay is over, so the last 3% or so of the level
        // fades in the 0.02 s release.
        Synth.Play(b, 0, new Tone { Hz = 1100, EndHz = 620, SweepTime = 0.045, Gate = 0.06, Envelope = Envelope.Pluck(0.07) });
        // A much shorter and quieter layer an octave above the start of the sweep, which only
        // sharpens the attack.
        Synth.Play(b, 0, new Tone { Wave = Waveform.Triangle, Hz = 2200, Gate = 0.01, Envelope = Envelope.Pluck(0.012, 0.0005), Volume = 0.2 });
        return b;
    }

    /// <summary>A popup swishes open: a rising "fwip" with a small chime at the top.</summary>
    public static SampleBuffer PopupOpen()
    {
        var b = SampleBuffer.Mono(0.4);
        Synth.Play(b, 0, new Tone { Hz = 420, EndHz = 880, SweepTime = 0.1, Gate = 0.1, Envelope = Envelope.Pluck(0.14, 0.004), Volume = 0.7 });
        // The band-pass climbs from 2000 to 5000 Hz, so the noise rises along with the tone.
        Synth.Play(b, 0, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.06, Envelope = new Envelope(0.04, 0.05, 0.3, 0.05), Filter = FilterMode.BandPass,
            Cutoff = 2000, CutoffEnd = 5000, Q = 1.2, Volume = 0.25, Seed = 11,
        });
        // Enters just before the sweep ends at 0.1, an octave above its final 880 Hz.
        Synth.Play(b, 0.08, Bell(1760, 0.2, 0.2));
        return b;
    }

    /// <summary>The ad penguin is tapped: a springy "pyon!" and two twinkles.</summary>
    public static SampleBuffer AdPenguinTap()
    {
        var b = SampleBuffer.Mono(0.7);
        Synth.Play(b, 0, new Tone
        {
            Wave = Waveform.Triangle, Hz = 520, EndHz = 1560, SweepTime = 0.12, Gate = 0.14, Envelope = new Envelope(0.005, 0.14, 0.3, 0.06), Volume = 0.8,
        });
        // The first twinkle overlaps the end of the 0.12 s sweep, so the jump and the bells join
        // without a gap.
        Synth.Play(b, 0.09, Bell(2093, 0.35, 0.35));
        Synth.Play(b, 0.15, Bell(2637, 0.35, 0.3));
        return b;
    }

    /// <summary>A penguin's "kwa kwa": two nasal honks, the second a little higher.</summary>
    public static SampleBuffer PenguinCall()
    {
        var b = SampleBuffer.Mono(0.5);
        Honk(b, 0, 1.0);
        // The first honk is over at 0.08 + 0.04 = 0.12, which leaves 0.02 s of silence between the
        // two. A factor of 1.12 is just under two semitones.
        Honk(b, 0.14, 1.12);
        return b;
    }

    /// <summary>
    /// Two layers with the same sweep time, gate and envelope. The pitch factor scales both ends of
    /// both sweeps, so the triangle stays an octave below the square: at 1.12 they start at 582.4
    /// and 291.2 Hz.
    /// </summary>
    private static void Honk(SampleBuffer b, double at, double pitch)
    {
        Synth.Play(b, at, new Tone
        {
            Wave = Waveform.SoftSquare, Hz = 520 * pitch, EndHz = 400 * pitch, SweepTime = 0.09, Gate = 0.08,
            Envelope = new Envelope(0.006, 0.05, 0.6, 0.04), Filter = FilterMode.BandPass, Cutoff = 1400, Q = 1.5,
            VibratoHz = 30, VibratoSemitones = 0.6, Volume = 1,
        });
        Synth.Play(b, at, new Tone
        {
            Wave = Waveform.Triangle, Hz = 260 * pitch, EndHz = 200 * pitch, SweepTime = 0.09, Gate = 0.08,
            Envelope = new Envelope(0.006, 0.05, 0.6, 0.04), Volume = 0.35,
        });
    }

    /// <summary>The title drops in: a falling slide whistle, a soft landing in snow, a glint.</summary>
    public static SampleBuffer TitleFall()
    {
        var b = SampleBuffer.Mono(1.2);
        Synth.Play(b, 0, new Tone
        {
            Hz = 1800, EndHz = 260, SweepTime = 0.5, Gate = 0.5, Envelope = new Envelope(0.01, 0.1, 0.8, 0.05),
            VibratoHz = 7, VibratoSemitones = 0.3, Volume = 0.5,
        });
        // The thud and the snow burst share the start 0.52, inside the whistle's release (0.5 to
        // 0.55), so the landing covers the end of the fall. Move the two together.
        Synth.Play(b, 0.52, new Tone { Hz = 130, EndHz = 45, SweepTime = 0.12, Gate = 0.2, Envelope = Envelope.Pluck(0.2, 0.001) });
        Synth.Play(b, 0.52, Burst(0.18, FilterMode.LowPass, 900, 0.4, 7));
        Synth.Play(b, 0.6, Bell(1568, 0.4, 0.2));
        Synth.Play(b, 0.66, Bell(2093, 0.4, 0.18));
        return b;
    }

    /// <summary>One step of a tile's level-up: a bright "kirin", short enough to repeat every 0.2 s.</summary>
    public static SampleBuffer LevelUpStep()
    {
        var b = SampleBuffer.Mono(0.5);
        Synth.Play(b, 0, Bell(1318.5, 0.35, 0.7));
        // A fifth above the bell. The whole step lasts 0.37 s, so at a repeat of 0.2 s
        // neighbouring steps overlap.
        Synth.Play(b, 0.03, new Tone { Hz = 1975.5, Gate = 0.25, Envelope = Envelope.Pluck(0.25), Volume = 0.35 });
        return b;
    }

    /// <summary>A new penguin hatches (below level 10): a happy rising arpeggio with a shimmer.</summary>
    public static SampleBuffer PenguinBorn()
    {
        var b = SampleBuffer.Mono(1.2);
        // A C major arpeggio, C6 to C7. The loop takes its length from this array, so an added
        // note starts another 0.07 s later.
        double[] notes = { 1046.5, 1318.5, 1568, 2093 };
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.Play(b, i * 0.07, Bell(notes[i], 0.5, 0.6));
            // The triangle doubles the bell an octave lower, giving the thin bell tone some body.
            Synth.Play(b, i * 0.07, new Tone { Wave = Waveform.Triangle, Hz = notes[i] / 2, Gate = 0.12, Envelope = Envelope.Pluck(0.2), Volume = 0.3 });
        }
        // The noise needs 0.15 s to reach its peak, so it grows in under the arpeggio instead of
        // marking a beat of its own.
        Synth.Play(b, 0.05, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.4, Envelope = new Envelope(0.15, 0.2, 0.5, 0.25), Filter = FilterMode.HighPass, Cutoff = 6000,
            Volume = 0.12, Seed = 5,
        });
        return b;
    }

    /// <summary>A grand penguin appears (level 10 and up): a short fanfare, running bells and sparkle.</summary>
    public static SampleBuffer GrandPenguinBorn()
    {
        var b = SampleBuffer.Mono(1.8);
        // Both chords are C major; the held one moves each voice up to the next chord note. The
        // stabs are still releasing until 0.25 when the held chord enters at 0.18, so the two run
        // into each other.
        double[] stab = { 784, 1046.5, 1318.5 };
        double[] held = { 1046.5, 1318.5, 1568 };
        foreach (double hz in stab) Synth.Play(b, 0, Brass(hz, 0.1));
        foreach (double hz in held) Synth.Play(b, 0.18, Brass(hz, 0.6));
        Synth.Play(b, 0.18, new Tone { Wave = Waveform.Triangle, Hz = 261.6, Gate = 0.6, Envelope = new Envelope(0.01, 0.2, 0.7, 0.3), Volume = 0.5 });
        double[] run = { 1046.5, 1318.5, 1568, 2093, 2637, 3136 };
        // The six bells start from 0.2 to 0.5, over the held chord, whose gate closes at 0.78.
        for (int i = 0; i < run.Length; i++) Synth.Play(b, 0.2 + i * 0.06, Bell(run[i], 0.6, 0.35));
        Synth.Play(b, 0.2, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.7, Envelope = new Envelope(0.2, 0.3, 0.5, 0.35), Filter = FilterMode.HighPass, Cutoff = 6500,
            Volume = 0.12, Seed = 9,
        });
        return b;
    }

    /// <summary>
    /// One voice of a chord, kept at volume 0.25 because callers stack up to three at the same
    /// moment. The vibrato delay of 0.15 is longer than the gates of the short notes (0.07 and
    /// 0.1), so those stay steady while held and the wavering belongs to the long notes.
    /// </summary>
    private static Tone Brass(double hz, double gate) => new()
    {
        Wave = Waveform.SoftSquare, Hz = hz, Gate = gate, Envelope = new Envelope(0.015, 0.1, 0.7, 0.15), Filter = FilterMode.LowPass,
        Cutoff = 3000, VibratoHz = 5.5, VibratoSemitones = 0.12, VibratoDelay = 0.15, Volume = 0.25,
    };

    /// <summary>Experience flows into a tile: a quick rising blip.</summary>
    public static SampleBuffer ExpAdded()
    {
        var b = SampleBuffer.Mono(0.35);
        Synth.Play(b, 0, new Tone { Hz = 700, EndHz = 1400, SweepTime = 0.05, Gate = 0.05, Envelope = Envelope.Pluck(0.08), Volume = 0.8 });
        // Starts while the 0.05 s sweep is still rising, so the two are heard as one blip.
        Synth.Play(b, 0.03, Bell(1760, 0.15, 0.25));
        return b;
    }

    /// <summary>A group merges into the tapped tile: two tones slide together and pop.</summary>
    public static SampleBuffer Merge()
    {
        var b = SampleBuffer.Mono(0.45);
        // This tone rises and the next one falls, both reaching 990 Hz after 0.08 s. Their end
        // pitches and sweep times must stay equal for them to meet.
        Synth.Play(b, 0, new Tone { Hz = 660, EndHz = 990, SweepTime = 0.08, Gate = 0.08, Envelope = Envelope.Pluck(0.1), Volume = 0.5 });
        Synth.Play(b, 0, new Tone { Hz = 1320, EndHz = 990, SweepTime = 0.08, Gate = 0.08, Envelope = Envelope.Pluck(0.1), Volume = 0.35 });
        // The pop picks up at the meeting pitch of 990 Hz, 0.01 s before the slides arrive, and
        // leaps about a fifth.
        Synth.Play(b, 0.07, new Tone
        {
            Hz = 990, EndHz = 1480, SweepTime = 0.03, Gate = 0.12, Envelope = Envelope.Pluck(0.16), FmRatio = 2, FmIndex = 0.5, FmDecay = 0.04, Volume = 0.8,
        });
        Synth.Play(b, 0.02, new Tone { Hz = 400, EndHz = 900, SweepTime = 0.04, Gate = 0.04, Envelope = Envelope.Pluck(0.05), Volume = 0.3 });
        return b;
    }

    /// <summary>A tap that merges nothing: a gentle, low "bu-bu".</summary>
    public static SampleBuffer NoMatch()
    {
        var b = SampleBuffer.Mono(0.4);
        Synth.Play(b, 0, Buzz(230, 190));
        // Starts at 190 Hz, where the first buzz ended, and overlaps its release by 0.01 s, so the
        // pair keeps stepping down.
        Synth.Play(b, 0.12, Buzz(190, 160));
        return b;
    }

    /// <summary>
    /// No sweep time is set here, so the glide from one pitch to the other takes the default of
    /// Tone.
    /// </summary>
    private static Tone Buzz(double from, double to) => new()
    {
        Wave = Waveform.SoftSquare, Hz = from, EndHz = to, Gate = 0.09, Envelope = new Envelope(0.005, 0.08, 0.5, 0.04),
        Filter = FilterMode.LowPass, Cutoff = 800, Volume = 0.9,
    };

    /// <summary>Penguins are harvested: a coin-like two-note chime and a scatter of glitter.</summary>
    public static SampleBuffer Harvest()
    {
        var b = SampleBuffer.Mono(0.9);
        var coin = new Tone
        {
            Wave = Waveform.SoftSquare, Hz = 987.8, Gate = 0.07, Envelope = new Envelope(0.002, 0.05, 0.7, 0.01),
            Filter = FilterMode.LowPass, Cutoff = 3500, Volume = 0.35,
        };
        Synth.Play(b, 0, coin);
        // The copy keeps the wave, filter and volume of the first note, so a change to coin's
        // timbre reaches both. It starts as the first note's gate closes at 0.07.
        Synth.Play(b, 0.07, coin with { Hz = 1318.5, Gate = 0.05, Envelope = Envelope.Pluck(0.4, 0.002) });
        Synth.Play(b, 0.12, Bell(1568, 0.4, 0.35));
        Synth.Play(b, 0.18, Bell(2093, 0.4, 0.3));
        var noise = new NoiseSource(85);
        for (int i = 0; i < 8; i++)
        {
            // Time and pitch are drawn in turn from one source, so an added or reordered draw
            // changes the glitter after it. Draws of 0.5 and 0.5 give a start of 0.3 s and a pitch
            // of 3750 Hz.
            double at = 0.1 + noise.NextUnit() * 0.4;
            Synth.Play(b, at, new Tone { Hz = 2500 + noise.NextUnit() * 2500, Gate = 0.08, Envelope = Envelope.Pluck(0.08), Volume = 0.15 });
        }
        return b;
    }

    /// <summary>A falling tile bounces on landing: a soft "pof" in the snow. Played for many tiles at once, so quiet and short.</summary>
    public static SampleBuffer Bounce()
    {
        var b = SampleBuffer.Mono(0.2);
        Synth.Play(b, 0, new Tone { Hz = 260, EndHz = 140, SweepTime = 0.05, Gate = 0.05, Envelope = Envelope.Pluck(0.09, 0.001), Volume = 0.9 });
        // The burst is shorter than the tone, so the noise colours only the moment of impact.
        Synth.Play(b, 0, Burst(0.05, FilterMode.LowPass, 1200, 0.3, 25));
        return b;
    }

    /// <summary>A tile is broken: ice cracks, thuds and its shards tinkle.</summary>
    public static SampleBuffer IceBreak()
    {
        var b = SampleBuffer.Mono(0.9);
        // The cracks and the tinkling shards both draw from this source. Each crack uses three
        // draws, so changing the number of cracks also moves and retunes the shards.
        var noise = new NoiseSource(102);
        for (int i = 0; i < 6; i++)
        {
            double at = noise.NextUnit() * 0.09;
            // Draws of 0.5 give a crack of 0.0225 s around 4000 Hz. Seeds 1 to 6 keep the cracks
            // different from one another and from the wide burst below, which uses 77.
            Synth.Play(b, at, Burst(0.015 + noise.NextUnit() * 0.015, FilterMode.BandPass, 3000 + noise.NextUnit() * 2000, 1.6, (uint)(i + 1), q: 1.2));
        }
        Synth.Play(b, 0, new Tone { Hz = 110, EndHz = 50, SweepTime = 0.15, Gate = 0.25, Envelope = Envelope.Pluck(0.25, 0.001), Volume = 0.4 });
        Synth.Play(b, 0, Burst(0.2, FilterMode.BandPass, 1500, 0.5, 77, q: 0.5));
        for (int i = 0; i < 5; i++)
        {
            // The shards start no earlier than 0.08, so the cracks and the thud are heard first.
            double at = 0.08 + noise.NextUnit() * 0.32;
            Synth.Play(b, at, Bell(2500 + noise.NextUnit() * 1700, 0.25, 0.35));
        }
        return b;
    }

    /// <summary>The referee's whistle on the result screen: a short and a long trilled blast.</summary>
    public static SampleBuffer Whistle()
    {
        var b = SampleBuffer.Mono(0.9);
        Blast(b, 0, 0.12);
        // The short blast ends at 0.12 + 0.04 = 0.16, which leaves a gap of 0.04 s before this
        // one.
        Blast(b, 0.2, 0.45);
        return b;
    }

    /// <summary>
    /// A tone and a band of noise around nearly the same pitch. Vibrato and both tremolos run at 26
    /// Hz, so pitch and loudness flutter at one rate; change the three rates together. The noise
    /// seed comes from the start time: 0 gives 3 and 0.2 gives 203, so the two blasts carry
    /// different noise.
    /// </summary>
    private static void Blast(SampleBuffer b, double at, double length)
    {
        Synth.Play(b, at, new Tone
        {
            Hz = 2450, Gate = length, Envelope = new Envelope(0.01, 0.05, 0.9, 0.04), VibratoHz = 26, VibratoSemitones = 0.7,
            TremoloHz = 26, TremoloDepth = 0.6, Volume = 0.6,
        });
        Synth.Play(b, at, new Tone
        {
            Wave = Waveform.Noise, Gate = length, Envelope = new Envelope(0.01, 0.05, 0.9, 0.04), Filter = FilterMode.BandPass,
            Cutoff = 2500, Q = 3, TremoloHz = 26, TremoloDepth = 0.5, Volume = 0.15, Seed = (uint)(at * 1000) + 3,
        });
    }

    /// <summary>A game begins: a quick rising fanfare onto a ringing top note.</summary>
    public static SampleBuffer GameStart()
    {
        var b = SampleBuffer.Mono(1.4);
        double[] rise = { 784, 1046.5, 1318.5 };
        for (int i = 0; i < rise.Length; i++)
        {
            Synth.Play(b, i * 0.09, Brass(rise[i], 0.07));
            Synth.Play(b, i * 0.09, Bell(rise[i], 0.3, 0.3));
        }
        // The top note falls on the next beat of the rise, 3 * 0.09 = 0.27. If the step or the
        // number of rising notes changes, the start times from here on must follow.
        Synth.Play(b, 0.27, Brass(1568, 0.35));
        Synth.Play(b, 0.27, Bell(1568, 0.7, 0.4));
        Synth.Play(b, 0.27, Bell(2093, 0.7, 0.25));
        // A quiet C major chord, C4 to G4, that puts a bass under the high final note.
        foreach (double hz in new[] { 261.6, 329.6, 392 })
            Synth.Play(b, 0.27, new Tone { Wave = Waveform.Triangle, Hz = hz, Gate = 0.35, Envelope = new Envelope(0.02, 0.2, 0.6, 0.3), Volume = 0.25 });
        return b;
    }

    /// <summary>A camera shutter: the blade click and the mirror's return.</summary>
    public static SampleBuffer Shutter()
    {
        var b = SampleBuffer.Mono(0.3);
        Synth.Play(b, 0, Burst(0.012, FilterMode.HighPass, 3000, 1, 31));
        Synth.Play(b, 0, new Tone { Hz = 900, EndHz = 300, SweepTime = 0.02, Gate = 0.02, Envelope = Envelope.Pluck(0.02, 0.0005), Volume = 0.4 });
        // The second click is lower, quieter and slightly longer than the first, which lets the
        // ear tell the return from the release.
        Synth.Play(b, 0.07, Burst(0.02, FilterMode.BandPass, 2500, 0.8, 32));
        Synth.Play(b, 0.07, new Tone { Hz = 400, EndHz = 200, SweepTime = 0.03, Gate = 0.03, Envelope = Envelope.Pluck(0.03, 0.0005), Volume = 0.4 });
        return b;
    }

    /// <summary>One firework: a rising whistle, the burst, then a crackle of embers.</summary>
    public static SampleBuffer Firework()
    {
        var b = SampleBuffer.Mono(1.8);
        // The gate of 0.45 and the release of 0.05 bring the whistle and its hiss to silence at
        // 0.5, exactly where the burst begins.
        Synth.Play(b, 0, new Tone { Hz = 600, EndHz = 1800, SweepTime = 0.45, Gate = 0.45, Envelope = Envelope.Swell(0.2, 0.05, 0.8), Volume = 0.25 });
        Synth.Play(b, 0, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.45, Envelope = Envelope.Swell(0.3, 0.05, 0.6), Filter = FilterMode.HighPass, Cutoff = 4000, Volume = 0.1, Seed = 41,
        });
        // The low-pass closes from 500 to 150 Hz, so the boom grows duller as it fades.
        Synth.Play(b, 0.5, new Tone
        {
            Wave = Waveform.Noise, Gate = 0.6, Envelope = Envelope.Pluck(0.6, 0.002), Filter = FilterMode.LowPass, Cutoff = 500, CutoffEnd = 150,
            Volume = 1, Seed = 42,
        });
        Synth.Play(b, 0.5, new Tone { Hz = 80, EndHz = 40, SweepTime = 0.3, Gate = 0.4, Envelope = Envelope.Pluck(0.4, 0.002), Volume = 0.8 });
        var noise = new NoiseSource(43);
        for (int i = 0; i < 25; i++)
        {
            double at = 0.65 + noise.NextUnit() * 0.65;
            // Later embers are quieter: one at 0.65 has volume 0.25, one at 0.975 about 0.15. The
            // divisor 0.8 is larger than the 0.65 s spread, so a late ember is still heard: at 1.3
            // the volume is about 0.05. Seeds from 100 up give each ember its own noise.
            Synth.Play(b, at, Burst(0.006 + noise.NextUnit() * 0.01, FilterMode.HighPass, 2500, 0.25 * (1 - (at - 0.65) / 0.8), (uint)(100 + i)));
        }
        return b;
    }
}

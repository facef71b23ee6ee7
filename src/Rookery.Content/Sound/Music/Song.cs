namespace Rookery.Content.Sound.Music;

/// <summary>
/// A tiny sequencer: a loop of bars at one tempo with a chord progression, melody lines, patterned
/// bass, comping and drums. It renders into a circular stereo buffer, so notes that ring past the end
/// of the last bar sound again under the first and the loop joins without a seam.
/// </summary>
public sealed class Song
{
    private readonly List<(double Beat, double Beats, int Midi, double Velocity, Instrument Instrument, bool Echo)> _notes = new();
    private List<(double Beat, double Beats, Chord Chord)> _chords = new();

    public Song(double bpm, int beatsPerBar, int bars)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    public double Bpm { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public double SecondsPerBeat => 60.0 / Bpm;
    public double TotalBeats => Bars * BeatsPerBar;
    public double Seconds => TotalBeats * SecondsPerBeat;

    /// <summary>Echo of the melody lines: delay in beats and the gain of the first repeat.</summary>
    public double EchoBeats { get; set; } = 0.75;
    public double EchoFeedback { get; set; } = 0.3;

    public Song Chords(string progression)
    {
        _chords = Notation.ParseProgression(progression, BeatsPerBar);
        double covered = _chords.Sum(c => c.Beats);
        if (Math.Abs(covered - TotalBeats) > 1e-6)
            throw new FormatException($"The progression covers {covered} beats; the song has {TotalBeats}.");
        return this;
    }

    public Song Note(double beat, double beats, int midi, double velocity, Instrument instrument, bool echo = false)
    {
        _notes.Add((beat, beats, midi, velocity, instrument, echo));
        return this;
    }

    /// <summary>A melody line in <see cref="Notation"/>; it must fill the song exactly.</summary>
    public Song Melody(string notation, Instrument instrument, double velocity = 0.8, bool echo = true, int transpose = 0)
    {
        double beat = 0;
        foreach (var (midi, beats) in Notation.ParseMelody(notation))
        {
            if (midi >= 0) Note(beat, beats, midi + transpose, velocity, instrument, echo);
            beat += beats;
        }
        if (Math.Abs(beat - TotalBeats) > 1e-6) throw new FormatException($"The melody lasts {beat} beats; the song has {TotalBeats}.");
        return this;
    }

    /// <summary>
    /// A pattern repeated every bar over the chord of the moment. One character per step, the steps
    /// sharing the bar equally: a degree digit (1 3 5 7 8 9) plays that chord note, 'c' the whole chord,
    /// 'a' the next note of a rising arpeggio, '-' holds the previous note, '.' rests.
    /// </summary>
    public Song Pattern(string pattern, Instrument instrument, int octave, double velocity = 0.8, int fromBar = 0, int toBar = int.MaxValue)
    {
        double stepBeats = (double)BeatsPerBar / pattern.Length;
        for (int bar = fromBar; bar < Math.Min(Bars, toBar); bar++)
        {
            int arp = 0;
            for (int step = 0; step < pattern.Length; step++)
            {
                char c = pattern[step];
                if (c is '-' or '.') continue;
                int hold = 1;
                while (step + hold < pattern.Length && pattern[step + hold] == '-') hold++;
                double beat = bar * BeatsPerBar + step * stepBeats;
                var chord = ChordAt(beat);
                double beats = hold * stepBeats;
                // A little lift on the downbeat keeps patterns from sounding mechanical.
                double vel = velocity * (step == 0 ? 1.0 : 0.85);
                if (c == 'c')
                {
                    var notes = chord.Notes(octave).ToList();
                    foreach (int n in notes) Note(beat, beats, n, vel / Math.Sqrt(notes.Count), instrument);
                }
                else if (c == 'a')
                {
                    Note(beat, beats, Arpeggio(chord, octave, arp++), vel, instrument);
                }
                else if (char.IsAsciiDigit(c))
                {
                    Note(beat, beats, chord.Degree(c - '0', octave), vel, instrument);
                }
                else throw new FormatException($"'{c}' is not a pattern step (use 1 3 5 7 8 9 c a - .).");
            }
        }
        return this;
    }

    /// <summary>A drum line: 'x' a hit, 'o' a soft hit, anything else nothing; the same every bar in range.</summary>
    public Song Drums(string pattern, Instrument instrument, double velocity = 0.8, int fromBar = 0, int toBar = int.MaxValue)
    {
        double stepBeats = (double)BeatsPerBar / pattern.Length;
        for (int bar = fromBar; bar < Math.Min(Bars, toBar); bar++)
            for (int step = 0; step < pattern.Length; step++)
            {
                char c = pattern[step];
                if (c is 'x' or 'o') Note(bar * BeatsPerBar + step * stepBeats, stepBeats, 60, c == 'x' ? velocity : velocity * 0.5, instrument);
            }
        return this;
    }

    public Chord ChordAt(double beat)
    {
        foreach (var (start, beats, chord) in _chords)
            if (beat >= start - 1e-9 && beat < start + beats - 1e-9) return chord;
        throw new InvalidOperationException("Set the chords before patterns that follow them.");
    }

    /// <summary>
    /// Renders the loop. The notes are split by start time into windows rendered side by side, each
    /// with room for its notes to ring out, then folded into the circular result with the echo.
    /// </summary>
    public SampleBuffer Render(int sampleRate = SampleBuffer.DefaultSampleRate)
    {
        const int Windows = 8;
        const double RingOutSeconds = 2.5; // the longest release or decay of any instrument
        int frames = (int)Math.Round(Seconds * sampleRate);
        int windowFrames = (frames + Windows - 1) / Windows;
        double longest = _notes.Count == 0 ? 0 : _notes.Max(n => n.Beats) * SecondsPerBeat;
        int spanFrames = windowFrames + (int)Math.Ceiling((longest + RingOutSeconds) * sampleRate);
        long delay = (long)Math.Round(EchoBeats * SecondsPerBeat * sampleRate);

        var byWindow = _notes
            .GroupBy(n => Math.Min(Windows - 1, (int)(Math.Round(n.Beat * SecondsPerBeat * sampleRate) / windowFrames)))
            .ToDictionary(g => g.Key, g => g.ToList());
        var main = new SampleBuffer(frames, 2, loops: true, sampleRate);
        var gate = new object();
        Parallel.For(0, Windows, w =>
        {
            if (!byWindow.TryGetValue(w, out var notes)) return;
            long offset = (long)w * windowFrames;
            var dry = new SampleBuffer(spanFrames, 2, loops: false, sampleRate) { Offset = offset };
            var wet = notes.Any(n => n.Echo) ? new SampleBuffer(spanFrames, 2, loops: false, sampleRate) { Offset = offset } : null;
            foreach (var (beat, beats, midi, velocity, instrument, echo) in notes)
                instrument(echo ? wet! : dry, beat * SecondsPerBeat, beats * SecondsPerBeat, midi, velocity);
            lock (gate)
            {
                main.MixFrom(dry, offset, 1);
                if (wet == null) return;
                main.MixFrom(wet, offset, 1);
                for (int k = 1; k <= 4; k++)
                    main.MixFrom(wet, offset + delay * k, Math.Pow(EchoFeedback, k), swapSides: k % 2 == 1);
            }
        });
        return main;
    }

    private static int Arpeggio(Chord chord, int octave, int index)
    {
        var notes = chord.Notes(octave).Take(3).ToList();
        notes.Add(notes[0] + 12);
        // Up and back down: 1 3 5 8 5 3, repeating.
        int[] order = { 0, 1, 2, 3, 2, 1 };
        return notes[order[index % order.Length]];
    }
}

namespace Rookery.Content.Sound.Music;

/// <summary>A chord: its root (MIDI pitch class 0–11) and intervals above the root, lowest first.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    /// <summary>A chord degree as a MIDI note near <paramref name="octave"/>: 1 root, 3 third, 5 fifth, 7 seventh, 8 octave, 9 ninth.</summary>
    public int Degree(int degree, int octave)
    {
        int baseNote = 12 * (octave + 1) + Root;
        return degree switch
        {
            1 => baseNote,
            3 => baseNote + Intervals[1],
            5 => baseNote + Intervals[2],
            7 => baseNote + (Intervals.Length > 3 ? Intervals[3] : 10),
            8 => baseNote + 12,
            9 => baseNote + 14,
            _ => throw new ArgumentOutOfRangeException(nameof(degree), degree, "Degrees are 1, 3, 5, 7, 8 or 9."),
        };
    }

    /// <summary>The chord's notes stacked from the root at <paramref name="octave"/>.</summary>
    public IEnumerable<int> Notes(int octave) => Intervals.Select(i => 12 * (octave + 1) + Root + i);
}

/// <summary>
/// The tiny text notation the songs are written in. Melodies: "E5/1 G5/.5 r/1" (note and octave, or r
/// for a rest, then its length in beats). Chords: bars split by '|', chords within a bar share it
/// equally: "C | Am | Dm7 G7 | C".
/// </summary>
public static class Notation
{
    private static readonly Dictionary<char, int> Letters = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    {
        ("maj7", new[] { 0, 4, 7, 11 }),
        ("m7", new[] { 0, 3, 7, 10 }),
        ("sus4", new[] { 0, 5, 7 }),
        ("add9", new[] { 0, 4, 7, 14 }),
        ("7", new[] { 0, 4, 7, 10 }),
        ("m", new[] { 0, 3, 7 }),
        ("", new[] { 0, 4, 7 }),
    };

    /// <summary>A note name such as "C4", "F#5" or "Bb3" as a MIDI number (C4 = 60).</summary>
    public static int ParseNote(string name)
    {
        if (name.Length < 2 || !Letters.TryGetValue(name[0], out int pc)) throw new FormatException($"'{name}' is not a note name.");
        int i = 1;
        if (name[i] == '#') { pc++; i++; }
        else if (name[i] == 'b') { pc--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Notes (MIDI, or −1 for a rest) and their lengths in beats.</summary>
    public static List<(int Midi, double Beats)> ParseMelody(string text)
    {
        var notes = new List<(int, double)>();
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            int slash = token.IndexOf('/');
            if (slash < 0) throw new FormatException($"'{token}' needs a length, as in C5/1.");
            string name = token[..slash];
            double beats = double.Parse(token[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            notes.Add((name == "r" ? -1 : ParseNote(name), beats));
        }
        return notes;
    }

    public static Chord ParseChord(string symbol)
    {
        if (symbol.Length == 0 || !Letters.TryGetValue(symbol[0], out int root)) throw new FormatException($"'{symbol}' is not a chord.");
        int i = 1;
        if (i < symbol.Length && symbol[i] == '#') { root++; i++; }
        else if (i < symbol.Length && symbol[i] == 'b') { root--; i++; }
        string quality = symbol[i..];
        foreach (var (suffix, intervals) in Qualities)
            if (quality == suffix) return new Chord((root + 12) % 12, intervals);
        throw new FormatException($"'{symbol}' has an unknown chord quality '{quality}'.");
    }

    /// <summary>Each bar's chords with the beat they start on and how long they last.</summary>
    public static List<(double Beat, double Beats, Chord Chord)> ParseProgression(string text, int beatsPerBar)
    {
        var result = new List<(double, double, Chord)>();
        string[] bars = text.Split('|', StringSplitOptions.TrimEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double share = (double)beatsPerBar / symbols.Length;
            for (int s = 0; s < symbols.Length; s++)
                result.Add((bar * beatsPerBar + s * share, share, ParseChord(symbols[s])));
        }
        return result;
    }
}

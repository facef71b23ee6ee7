/*
 * Writes out the tunes as notation and step patterns and renders each to a looping stereo buffer.
 * Every method follows the same path: create a Song, set its chords, add melody, patterns and
 * drums, then call Render. Chords must come before any Pattern or ChordAt call, which look up the
 * chord by beat. Chords and melodies must add up to bars times beats per bar, or the call throws.
 * Nothing is cached, so each call composes and renders again.
 */
namespace Rookery.Content.Sound.Music;

/// <summary>The game's music, each a loop of 30–37 seconds with its own key, tempo and band.</summary>
public static class Songs
{
    /// <summary>The farm at work: an easy-going C major tune on flute over marimba, 104 bpm.</summary>
    public static SampleBuffer FarmDay()
    {
        // 64 beats at 104 bpm last 36.9 seconds. The echo comes 0.43 seconds later, with repeats
        // at gains of 0.28, 0.078 and so on.
        var song = new Song(104, 4, 16) { EchoBeats = 0.75, EchoFeedback = 0.28 };
        // Bar 7 holds two chords of two beats each, Dm7 from beat 24 and G7 from beat 26. The
        // closing G7 leads back to the opening C when the loop wraps.
        song.Chords("C | Am | F | G | C | Am | Dm7 G7 | C | F | G | Em | Am | Dm | G | C | G7");
        // The strings are joined before parsing, so the space ending each one is needed to keep
        // two notes apart. The wider gaps only mark bars for the reader; the parser ignores them.
        song.Melody(
            "E5/1 G5/.5 E5/.5 C5/1 D5/1   E5/1.5 D5/.5 C5/1 A4/1   A4/.5 C5/.5 F5/1 E5/.5 D5/.5 C5/1   D5/3 r/1 " +
            "E5/1 G5/.5 E5/.5 C6/1 B5/.5 A5/.5   G5/1.5 E5/.5 C5/1 E5/1   F5/1 E5/.5 D5/.5 G5/1 B4/1   C5/3 r/1 " +
            "A5/1 A5/.5 G5/.5 F5/1 A5/1   G5/1 F5/.5 E5/.5 D5/2   E5/1 G5/.5 B5/.5 A5/1 G5/1   A5/1.5 G5/.5 E5/2 " +
            "F5/1 E5/.5 D5/.5 A4/1 D5/1   G5/1 F5/.5 E5/.5 D5/1 B4/1   C5/1 E5/.5 G5/.5 C6/1 G5/1   F5/1 D5/1 B4/1 G4/1",
            Instruments.Flute(pan: 0.05), velocity: 0.85);
        // The arpeggio restarts each bar, and four steps reach only its rising half: 60, 64, 67,
        // 72 over C. It keeps its place when the chord changes mid-bar, so bar 7 plays 62, 65 from
        // Dm7 and then 74, 79 from G7.
        song.Pattern("a.a.a.a.", Instruments.Marimba(pan: -0.35), octave: 4, velocity: 0.55);
        // Eight steps of half a beat: the root and fifth last 1.5 beats each and the octave one.
        song.Pattern("1--5--8-", Instruments.Bass(), octave: 2, velocity: 0.8);
        song.Drums("x.......x.......", Instruments.Kick(), 0.6);
        song.Drums("....o.......o...", Instruments.Clap(pan: 0.1), 0.45);
        song.Drums("o.x.o.x.o.x.o.x.", Instruments.Shaker(), 0.5);
        return song.Render();
    }

    /// <summary>Title and results: a bright F major tune on glockenspiel with a bouncing bass, 126 bpm.</summary>
    public static SampleBuffer SnowFestival()
    {
        var song = new Song(126, 4, 16) { EchoBeats = 0.5, EchoFeedback = 0.25 };
        song.Chords("F | C | Dm | Bb | F | C | Bb | C | Dm | Bb | F | C | Bb | C | F | C7");
        // Shared by two voices below, so an edit here keeps them in step.
        const string tune =
            "C5/.5 F5/.5 A5/.5 F5/.5 C6/1 A5/1   G5/1 E5/.5 G5/.5 C6/1 G5/1   F5/.5 A5/.5 D6/1 C6/.5 A5/.5 F5/1   G5/1 A5/.5 Bb5/.5 A5/1 G5/1 " +
            "A5/1.5 F5/.5 C6/1 A5/1   G5/.5 A5/.5 G5/.5 E5/.5 C5/2   D5/1 F5/.5 Bb5/.5 A5/1 G5/1   E5/1 G5/1 C6/2 " +
            "D6/1 C6/.5 A5/.5 F5/1 A5/1   Bb5/1 A5/.5 G5/.5 F5/1 D5/1   C5/.5 F5/.5 A5/.5 C6/.5 F6/1 C6/1   E6/1 D6/.5 C6/.5 G5/2 " +
            "F5/.5 G5/.5 A5/.5 Bb5/.5 D6/1 Bb5/1   C6/1 Bb5/.5 A5/.5 G5/1 E5/1   F5/1 A5/1 C6/1 A5/1   G5/1 E5/.5 G5/.5 Bb5/1 G5/1";
        song.Melody(tune, Instruments.Glockenspiel(pan: 0.1), velocity: 0.9);
        // Doubles the tune an octave lower and without echo, so only the glockenspiel repeats.
        song.Melody(tune, Instruments.ToyLead(pan: -0.1), velocity: 0.55, echo: false, transpose: -12);
        // Each strum divides its velocity by the root of the note count: 0.6 × 0.85 / √3 = 0.29
        // per note for a triad, 0.255 for the four notes of C7.
        song.Pattern(".c.c.c.c", Instruments.Pluck(pan: -0.4), octave: 4, velocity: 0.6);
        song.Pattern("c-------", Instruments.Pad(pan: 0.3), octave: 3, velocity: 0.5);
        song.Pattern("1.8.5.8.", Instruments.Bass(), octave: 2, velocity: 0.8);
        song.Drums("x...x...x...x...", Instruments.Kick(), 0.65);
        song.Drums("....x.......x...", Instruments.Clap(), 0.5);
        song.Drums("..x...x...x...x.", Instruments.HiHat(), 0.6);
        return song.Render();
    }

    /// <summary>A spare main-game track: a little G major march on a toy organ, 116 bpm.</summary>
    public static SampleBuffer PenguinParade()
    {
        var song = new Song(116, 4, 16) { EchoBeats = 0.5, EchoFeedback = 0.22 };
        song.Chords("G | Em | C | D | G | Em | Am D | G | C | D | Bm | Em | C | D | G | D7");
        song.Melody(
            "B4/.5 D5/.5 G5/1 F#5/.5 G5/.5 A5/1   G5/1 E5/1 B4/1 E5/1   E5/.5 G5/.5 C6/1 B5/.5 A5/.5 G5/1   F#5/1 A5/1 D5/2 " +
            "B4/.5 D5/.5 G5/1 A5/.5 B5/.5 D6/1   B5/1 G5/1 E5/2   C5/1 E5/.5 A5/.5 F#5/1 D5/1   G5/3 r/1 " +
            "E5/1 E5/.5 G5/.5 C6/1 E5/1   F#5/1 F#5/.5 A5/.5 D6/1 F#5/1   D5/.5 F#5/.5 B5/1 A5/.5 F#5/.5 D5/1   E5/1 G5/.5 B5/.5 E6/2 " +
            "C6/1 B5/.5 A5/.5 G5/1 E5/1   D5/1 F#5/.5 A5/.5 C6/1 A5/1   B5/1 A5/.5 G5/.5 D5/1 B4/1   A4/1 C5/1 F#5/1 D5/1",
            Instruments.ToyLead(pan: 0.05), velocity: 0.9);
        song.Pattern(".c.c.c.c", Instruments.Pluck(pan: 0.4), octave: 4, velocity: 0.55);
        song.Pattern("1-5-1-5-", Instruments.Bass(), octave: 2, velocity: 0.85);
        song.Drums("x.......x.......", Instruments.Kick(), 0.65);
        // Full hits fall on the second and fourth beats, then two at half velocity, 0.2, lead into
        // the next bar.
        song.Drums("....x.......x.oo", Instruments.Snare(), 0.4);
        song.Drums("x.x.x.x.x.x.x.x.", Instruments.HiHat(), 0.4);
        return song.Render();
    }

    /// <summary>A spare main-game track: a D major waltz on music box with strings of pad, 144 bpm in three.</summary>
    public static SampleBuffer IceWaltz()
    {
        var song = new Song(144, 3, 24) { EchoBeats = 1.5, EchoFeedback = 0.3 };
        song.Chords("D | D | G | A | Bm | G | Em | A | D | F#m | G | D | Em | A | D | D | G | A | F#m | Bm | Em | A | D | A7");
        // Bars are three beats long here, so 24 of them need 72 beats.
        song.Melody(
            "F#5/2 A5/1   D6/2 A5/1   B5/1.5 A5/.5 G5/1   E5/3   F#5/2 B5/1   D6/2 B5/1   G5/1 F#5/1 E5/1   A5/3 " +
            "F#5/1 A5/1 D6/1   C#6/2 A5/1   B5/1 G5/1 D5/1   F#5/3   G5/2 E5/1   C#5/1 E5/1 A5/1   F#5/1.5 E5/.5 D5/1   D5/3 " +
            "B4/1 D5/1 G5/1   A5/2 E5/1   F#5/1 A5/1 C#6/1   D6/2 B5/1   G5/1 B5/1 E6/1   C#6/2 A5/1   D6/1.5 C#6/.5 A5/1   G5/1 E5/1 C#5/1",
            Instruments.MusicBox(pan: 0.1), velocity: 0.9);
        song.Pattern("c--", Instruments.Pad(pan: -0.2), octave: 3, velocity: 0.55);
        song.Pattern("1..", Instruments.Bass(), octave: 2, velocity: 0.75);
        // Strums on the second and third beats answer the bass note on the first.
        song.Pattern(".cc", Instruments.Pluck(pan: 0.35), octave: 4, velocity: 0.45);
        song.Drums("o.x.x.", Instruments.Shaker(), 0.4);
        return song.Render();
    }

    /// <summary>A spare main-game track: a quiet A minor lullaby with falling snowflake chimes, 84 bpm.</summary>
    public static SampleBuffer SnowLullaby()
    {
        var song = new Song(84, 4, 12) { EchoBeats = 1, EchoFeedback = 0.35 };
        song.Chords("Am | F | C | G | Am | F | G | E | F | G | C Am | Dm E");
        song.Melody(
            "E5/1 A5/1 B5/1 C6/1   A5/2 F5/1 A5/1   G5/1.5 E5/.5 C5/2   D5/1 E5/1 G5/2 " +
            "E5/1 A5/1 C6/1 B5/1   A5/1 C6/1 F6/2   E6/1 D6/1 B5/1 G5/1   G#5/2 B5/2 " +
            "A5/1 G5/1 F5/1 A5/1   B5/1 A5/1 G5/1 D6/1   C6/1 B5/1 A5/2   F5/1 D5/1 E5/1 G#5/1",
            Instruments.Flute(pan: 0), velocity: 0.8);
        song.Pattern("c-------", Instruments.Pad(pan: 0.25), octave: 3, velocity: 0.7);
        // The chord is looked up where each note starts, so in bar 11 the root comes from C and
        // the fifth, two beats later, from Am.
        song.Pattern("1---5---", Instruments.Bass(), octave: 2, velocity: 0.6);
        song.Pattern("a.a.a.a.", Instruments.Glockenspiel(pan: -0.4), octave: 5, velocity: 0.22);
        // Snowflakes: a few soft high chimes on chord notes at fixed pseudo-random places.
        var noise = new NoiseSource(2024);
        // Tries 32 places, from beat 0.5 to 47. Staying below TotalBeats keeps each one inside the
        // progression, where ChordAt finds a chord.
        for (double beat = 0.5; beat < song.TotalBeats; beat += 1.5)
        {
            // A skipped place uses one random value and a kept one three, so adding, removing or
            // reordering a draw changes the chimes that follow.
            if (noise.NextUnit() < 0.45) continue;
            var chord = song.ChordAt(beat);
            // NextUnit stays below 1, so the index is 0 to 3: 0.6 gives 2, the fifth.
            int degree = new[] { 1, 3, 5, 8 }[(int)(noise.NextUnit() * 4)];
            // Pan is fixed when an instrument is made, so each chime needs a new one, placed
            // within 0.7 of centre.
            song.Note(beat, 1, chord.Degree(degree, 6), 0.25, Instruments.Glockenspiel(pan: noise.Next() * 0.7));
        }
        return song.Render();
    }
}

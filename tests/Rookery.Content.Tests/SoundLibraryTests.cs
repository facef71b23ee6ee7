/*
 * Measures rendered clips and checks how SoundLibrary uses its cache on disk. SoundLibraryTests
 * shares one preloaded library through the RenderedSounds fixture and checks level, length and
 * loop seams on the 16-bit samples. The other two classes define small recipes and run several
 * libraries over one temporary folder, so a later library can find what an earlier one stored.
 * Render counts and ClipsFromCache tell a rendered clip from one read back.
 */
using Rookery.Content.Sound;
using Rookery.Engine.Audio;

namespace Rookery.Content.Tests;

/// <summary>Renders every clip once for the whole class.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        Library = new SoundLibrary();
        Library.Preload();
    }

    public SoundLibrary Library { get; }
}

/// <summary>
/// The library is shared by all cases in this class, so they should only read from it and leave the
/// sample arrays unchanged.
/// </summary>
public class SoundLibraryTests : IClassFixture<RenderedSounds>
{
    private readonly SoundLibrary _sounds;

    public SoundLibraryTests(RenderedSounds rendered) => _sounds = rendered.Library;

    /// <summary>
    /// The names come from the catalogue, so a new recipe is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllNames() => new(SoundCatalog.All.Select(r => r.Name));

    public static TheoryData<string> MusicNames() => new(SoundCatalog.All.Where(r => r.IsMusic).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_unclipped_and_of_a_sane_length(string name)
    {
        var clip = _sounds.Get(name);
        bool music = _sounds.KindOf(name) == SoundKind.Music;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(music ? 2 : 1, clip.Channels);
        if (music) Assert.InRange(clip.Length, 20f, 40f);
        else Assert.InRange(clip.Length, 0.04f, 2.5f);

        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart in that type.
        double peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0;
        Assert.InRange(peak, 0.2, 0.95);
        Assert.True(Rms(clip.Samples, 0, clip.Samples.Length) > 0.03, "clearly audible");
        // Effects start and stop at silence, so they never click.
        if (!music)
        {
            Assert.True(Math.Abs((int)clip.Samples[0]) < 200 && Math.Abs((int)clip.Samples[^1]) < 200);
        }
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_loops_join_end_to_start_without_a_click_or_a_gap(string name)
    {
        var clip = _sounds.Get(name);
        int frames = clip.FrameCount;
        for (int c = 0; c < clip.Channels; c++)
        {
            // Collects the root mean square of the steps between neighbouring frames, as the
            // measure of a usual step for this channel.
            double stepRms = 0;
            for (int i = 1; i < frames; i++)
            {
                // Samples of the two channels alternate, so the previous sample of the same
                // channel lies two places back.
                double d = clip.Samples[i * 2 + c] - clip.Samples[(i - 1) * 2 + c];
                stepRms += d * d;
            }
            stepRms = Math.Sqrt(stepRms / (frames - 1));
            double seam = Math.Abs(clip.Samples[c] - clip.Samples[(frames - 1) * 2 + c]);
            // The jump from the last frame to the first may be twice the usual step plus 16: a
            // step of 300 allows 616. The fixed part keeps very quiet tracks from failing over
            // tiny differences.
            Assert.True(seam <= 2 * stepRms + 16, $"{name} channel {c}: the seam jumps {seam}, a usual step is {stepRms:F0}");
        }
        // Sound rings across the seam: neither side of it is a silent gap.
        double whole = Rms(clip.Samples, 0, clip.Samples.Length);
        // 4410 frames are a tenth of a second at 44100 Hz, with two samples in each frame.
        int tenth = 4410 * 2;
        Assert.True(Rms(clip.Samples, 0, tenth) > 0.1 * whole);
        Assert.True(Rms(clip.Samples, clip.Samples.Length - tenth, tenth) > 0.1 * whole);
    }

    [Fact]
    public void Tracks_differ_from_each_other()
    {
        var loops = SoundCatalog.All.Where(r => r.IsMusic).Select(r => _sounds.Get(r.Name)).ToList();
        // Tracks are told apart by length alone, so a new track needs a frame count that no other
        // has.
        Assert.Equal(loops.Count, loops.Select(c => c.FrameCount).Distinct().Count());
    }

    [Fact]
    public void An_unknown_name_is_an_error_naming_it()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => _sounds.Get("NSE-S999-0000"));
        Assert.Contains("NSE-S999-0000", e.Message);
        // Load answers an unknown name with null, where Get throws.
        Assert.Null(_sounds.Load("NSE-S999-0000"));
    }

    /// <summary>
    /// Both from and count are in samples, not frames, so a stereo range mixes its channels. The
    /// result is a fraction of full scale; count must be above zero, or the division gives NaN.
    /// </summary>
    private static double Rms(short[] samples, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += (double)samples[i] * samples[i];
        return Math.Sqrt(sum / count) / 32767.0;
    }
}

public class SoundCacheTests
{
    /// <summary>
    /// Counts calls to the render callbacks; Interlocked keeps the count right even if clips are
    /// rendered on several threads.
    /// </summary>
    private int _renders;

    private SoundRecipe[] Recipes() => new[]
    {
        new SoundRecipe("tap", SoundKind.Ui, () =>
        {
            Interlocked.Increment(ref _renders);
            return Rookery.Content.Sound.Effects.Tap();
        }),
        new SoundRecipe("hum", SoundKind.Music, () =>
        {
            Interlocked.Increment(ref _renders);
            var b = new SampleBuffer(22050, 2, loops: true);
            Synth.Play(b, 0.1, new Tone { Hz = 220, Gate = 0.3, Envelope = Envelope.Swell(0.05, 0.2), Pan = -0.5 });
            return b;
        }),
    };

    [Fact]
    public void The_second_start_reads_clips_from_the_cache_without_rendering()
    {
        using var temp = new TempFolder();
        var first = new SoundLibrary(Recipes(), temp.Path, "v1");
        AudioClip tap = first.Get("tap"), hum = first.Get("hum");
        Assert.Equal(2, _renders);

        // A new library with the same folder and version plays the part of a second start: nothing
        // in memory, only the files.
        var second = new SoundLibrary(Recipes(), temp.Path, "v1");
        var tap2 = second.Get("tap");
        var hum2 = second.Get("hum");

        Assert.Equal(2, _renders);
        Assert.Equal(2, second.ClipsFromCache);
        Assert.Equal(tap.Samples, tap2.Samples);
        Assert.Equal((hum.Channels, hum.SampleRate), (hum2.Channels, hum2.SampleRate));
        Assert.Equal(hum.Samples, hum2.Samples);
        // A repeated Get hands back the same object, so the clip is not read or decoded anew.
        Assert.Same(hum2, second.Get("hum"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped byte")]
    [InlineData("odd length")]
    [InlineData("other version")]
    public void A_damaged_or_stale_clip_is_rendered_again(string damage)
    {
        using var temp = new TempFolder();
        var good = new SoundLibrary(Recipes(), temp.Path, "v1").Get("hum");
        // The library keeps its clips in the "sound" subfolder, so a cache opened there with the
        // same version yields the path of the file just written.
        string file = new SoundCache(Path.Combine(temp.Path, "sound"), "v1").PathFor("hum");
        byte[] bytes = File.ReadAllBytes(file);
        string version = "v1";
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length - 100)]); break;
            // One flipped bit leaves the length unchanged, so only a check of the content can
            // notice it.
            case "flipped byte": bytes[^3] ^= 1; File.WriteAllBytes(file, bytes); break;
            case "odd length": File.WriteAllBytes(file, bytes.Append((byte)0).ToArray()); break;
            // The file stays intact here; only the version asked for changes.
            case "other version": version = "v2"; break;
        }
        // Rendering the good clip has already raised the counter, so it is cleared to count only
        // what follows the damage.
        _renders = 0;

        var library = new SoundLibrary(Recipes(), temp.Path, version);
        var again = library.Get("hum");

        Assert.Equal(1, _renders);
        Assert.Equal(good.Samples, again.Samples);
        // A further library must find a usable clip, which shows that the new rendering was stored
        // again.
        var third = new SoundLibrary(Recipes(), temp.Path, version);
        third.Get("hum");
        Assert.Equal(1, third.ClipsFromCache);
    }
}

public sealed class CachedMusicTests
{
    /// <summary>
    /// Makes a short sine of 4410 frames at half scale; at 0.05 radians a frame, one wave takes
    /// about 126 frames.
    /// </summary>
    private static SampleBuffer Tone(bool loops, int channels)
    {
        var buffer = new SampleBuffer(4410, channels, loops);
        for (int i = 0; i < buffer.Frames; i++) buffer.Add(i, 0.5 * Math.Sin(i * 0.05));
        return buffer;
    }

    [Fact]
    public void A_cached_track_holds_no_samples_until_it_plays_and_then_the_same_ones_as_rendered()
    {
        string cache = Path.Combine(Path.GetTempPath(), "rookery-music-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundRecipe[] recipes =
            [
                new("track", SoundKind.Music, () => Tone(loops: true, channels: 2)),
                new("blip", SoundKind.Effect, () => Tone(loops: false, channels: 1)),
            ];
            // Rendered directly from the recipe, without a cache folder, as the reference for both
            // runs.
            var rendered = SoundLibrary.Render(recipes[0]).Samples;
            // A first run renders and caches; a later one reads the cache back.
            foreach (var library in new[] { new SoundLibrary(recipes, cache), new SoundLibrary(recipes, cache) })
            {
                var track = library.Get("track");
                // Checked before Samples is read below, because reading them is what may bring
                // them into memory.
                Assert.False(track.HoldsSamples);
                Assert.True(library.Get("blip").HoldsSamples);
                // The track is stereo, so it has half as many frames as samples.
                Assert.Equal(rendered.Length / 2, track.FrameCount);
                Assert.Equal(rendered, track.Samples);
            }
        }
        finally
        {
            // Cleans up even when an assertion fails; the folder may not exist if rendering failed
            // before anything was stored.
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }
}

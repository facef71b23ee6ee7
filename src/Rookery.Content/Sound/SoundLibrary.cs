using Rookery.Engine.Audio;

namespace Rookery.Content.Sound;

/// <summary>
/// Every clip of <see cref="SoundCatalog"/>, synthesised on first request (or read back from the disk
/// cache when an intact entry of this content version is there) and kept for the run.
/// </summary>
public sealed class SoundLibrary : IClipLibrary
{
    private readonly Dictionary<string, SoundRecipe> _recipes;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly SoundCache? _cache;
    private readonly Action<string>? _log;
    private readonly object _gate = new();

    /// <param name="cacheDirectory">Where rendered clips are kept between runs; null renders every run.</param>
    /// <param name="contentVersion">Cache key of this build's sounds; defaults to <see cref="ContentVersion.Current"/>.</param>
    public SoundLibrary(string? cacheDirectory = null, string? contentVersion = null, Action<string>? log = null)
        : this(SoundCatalog.All, cacheDirectory, contentVersion, log)
    {
    }

    public SoundLibrary(IEnumerable<SoundRecipe> recipes, string? cacheDirectory, string? contentVersion = null, Action<string>? log = null)
    {
        _recipes = recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);
        Names = _recipes.Keys.ToArray();
        MusicNames = _recipes.Values.Where(r => r.IsMusic).Select(r => r.Name).ToArray();
        EffectNames = _recipes.Values.Where(r => !r.IsMusic).Select(r => r.Name).ToArray();
        _log = log;
        if (cacheDirectory != null) _cache = new SoundCache(Path.Combine(cacheDirectory, "sound"), contentVersion ?? ContentVersion.Current);
    }

    public IReadOnlyList<string> Names { get; }
    public IReadOnlyList<string> MusicNames { get; }
    public IReadOnlyList<string> EffectNames { get; }

    public int ClipsRendered { get; private set; }
    public int ClipsFromCache { get; private set; }

    public bool Contains(string name) => _recipes.ContainsKey(name);

    public SoundKind KindOf(string name) => Recipe(name).Kind;

    /// <summary>The clip of that name; a name outside the list is a <see cref="KeyNotFoundException"/> naming it.</summary>
    public AudioClip Get(string name)
    {
        var recipe = Recipe(name);
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var clip)) return clip;
        }
        var made = Load(recipe);
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var other)) return other;
            _clips.Add(name, made);
            return made;
        }
    }

    /// <summary>The clip of that name, or null for a name outside the list (the audio manager reports those).</summary>
    public AudioClip? Load(string name) => Contains(name) ? Get(name) : null;

    /// <summary>Makes every clip now, several at a time, so the first play of each never waits.</summary>
    public void Preload() => Parallel.ForEach(_recipes.Keys, name => Get(name));

    /// <summary>Renders a recipe without the cache: trimmed and faded (unless it loops), normalised, 16-bit.</summary>
    public static AudioClip Render(SoundRecipe recipe)
    {
        var buffer = recipe.Render();
        if (!buffer.Loops)
        {
            buffer.TrimSilence();
            buffer.FadeEdges();
        }
        Loudness.Normalise(buffer, recipe.Kind);
        return new AudioClip(recipe.Name, Loudness.ToPcm16(buffer), buffer.SampleRate, buffer.Channels);
    }

    private SoundRecipe Recipe(string name) =>
        _recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    private AudioClip Load(SoundRecipe recipe)
    {
        var cached = _cache?.TryLoad(recipe.Name);
        if (cached != null)
        {
            lock (_gate) ClipsFromCache++;
            return ReadMusicOnPlay(recipe, cached);
        }
        var clip = Render(recipe);
        lock (_gate) ClipsRendered++;
        if (_cache != null)
        {
            try
            {
                _cache.Save(clip);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The cache only saves time; a read-only or full disk must not stop the game.
                _log?.Invoke($"Could not cache sound '{recipe.Name}': {e.Message}");
                return clip;
            }
        }
        return ReadMusicOnPlay(recipe, clip);
    }

    /// <summary>
    /// A track (megabytes each, and most never play in a session) keeps only its length in memory; its
    /// samples are read from the cache, checked, when it first plays. A short effect stays as it is.
    /// </summary>
    private AudioClip ReadMusicOnPlay(SoundRecipe recipe, AudioClip clip)
    {
        if (!recipe.IsMusic || _cache == null) return clip;
        var cache = _cache;
        clip.ReadSamplesOnUse(() => (cache.TryLoad(recipe.Name) ?? Render(recipe)).Samples);
        return clip;
    }
}

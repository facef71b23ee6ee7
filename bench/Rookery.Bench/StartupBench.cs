using BenchmarkDotNet.Attributes;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Content.Sound;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Engine.Timing;
using Rookery.Game.Scenes;

namespace Rookery.Bench;

/// <summary>
/// Start-up to the first title frame: painting (or reading back) every atlas and clip, building the
/// world and stepping it through Boot and Common until the Title scene is current. Cold starts from
/// an empty cache folder each time; warm reuses one filled by an earlier start. Every folder is the
/// bench's own and is removed when it is done.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
[MemoryDiagnoser]
public class StartupBench
{
    private string _warmDir = null!;
    private string _coldDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _warmDir = Path.Combine(Path.GetTempPath(), "rookery-bench-warm-" + Guid.NewGuid().ToString("N"));
        StartToTitle(_warmDir);
    }

    [GlobalCleanup]
    public void DropWarmCache() => RemoveFolder(_warmDir);

    [IterationSetup(Target = nameof(Cold))]
    public void FreshCache() => _coldDir = Path.Combine(Path.GetTempPath(), "rookery-bench-cold-" + Guid.NewGuid().ToString("N"));

    [IterationCleanup(Target = nameof(Cold))]
    public void DropCache() => RemoveFolder(_coldDir);

    private static void RemoveFolder(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int Cold() => StartToTitle(_coldDir);

    [Benchmark(Baseline = true)]
    public int Warm() => StartToTitle(_warmDir);

    /// <summary>Returns the frames stepped until the title was current.</summary>
    private static int StartToTitle(string dir)
    {
        var platform = new HeadlessPlatform(dir);
        using var art = ArtLibrary.CreateDefault(platform.TemporaryCachePath);
        var sounds = new SoundLibrary(platform.TemporaryCachePath);
        sounds.Preload();
        var services = new WorldServices
        {
            Clock = new ManualClock(), Platform = platform, Art = art,
            Preferences = new FilePreferencesStorage(platform.PersistentDataPath),
        };
        services.Extra[typeof(IClipLibrary)] = sounds;
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        GameInstaller.Install(world);
        world.Start((int)GameSceneManager.Scenes.Boot);
        int frames = 0;
        while (GameSceneManager.Instance?.GetCurrentSceneName() != GameSceneManager.Scenes.Title && frames < 600)
        {
            world.Step(1 / 60.0);
            frames++;
        }
        world.Quit();
        return frames;
    }
}

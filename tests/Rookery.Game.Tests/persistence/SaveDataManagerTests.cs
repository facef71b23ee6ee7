/*
 * Runs SaveDataManager as a component of a headless World whose files lie in a temporary folder.
 * StartUp stands for one start of the game, and a second call after World.Quit stands for the next
 * one, reading what the first left on disk. The farm's tiles are also connected to the manager
 * through SaveDataHarvestRecorder, to see which discoveries get counted. The folder and the log
 * belong to one test, as xUnit creates the class anew for each.
 */
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Persistence;

public sealed class SaveDataManagerTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The order matters: the template is registered before it is looked up, and Log is set before
    /// Init so that anything reported while loading lands in _log.
    /// </summary>
    private (World World, SaveDataManager Manager) StartUp()
    {
        var platform = new HeadlessPlatform(_dir.Path);
        var world = new World(new WorldServices { Platform = platform, Preferences = new FilePreferencesStorage(platform.PersistentDataPath) });
        SaveDataManager.RegisterTemplate(world.Templates);
        var boot = new SceneObject(world, "Boot obj");
        boot.DontDestroyOnLoad();
        var manager = world.Templates.Get(SaveDataManager.TemplatePath).Instantiate<SaveDataManager>(boot);
        manager.Log = _log.Add;
        manager.Init();
        return (world, manager);
    }

    [Fact]
    public void The_records_load_at_start_up_and_are_saved_when_the_run_ends()
    {
        var (world, manager) = StartUp();
        Assert.Same(manager, SaveDataManager.Instance);
        Assert.True(manager.IsFirstBoot());
        manager.AddExp(275);
        manager.HarvestPenguin(SeedType.Macaroni, 0);
        manager.configData.GetGameSetting().ToggleShowExpSign();
        manager.PushContinueData(RecordSamples.Continue());

        world.Quit();

        // Quitting clears the static instance, which leaves the place free for the manager of the
        // next start.
        Assert.Null(SaveDataManager.Instance);
        var (_, next) = StartUp();
        Assert.Equal(2, next.GetRank());
        Assert.True(next.GetPenguinDiscoverd(SeedType.Macaroni, 0));
        Assert.False(next.configData.GetGameSetting().showExpSign);
        Assert.True(next.continueData!.canContinue);
        Assert.True(File.Exists(Path.Combine(_dir.Path, "data", SaveDataManager.StoreName + ".prefs")));
        // Both starts write to the same list, so this covers the first load, the save and the
        // second load.
        Assert.Empty(_log);
    }

    [Fact]
    public void The_boards_discoveries_reach_the_picture_book_and_a_wildcard_is_logged_not_counted()
    {
        var (world, manager) = StartUp();
        var services = new FarmServices(new FarmSettings(), new SaveDataHarvestRecorder(manager), new NoSounds());
        var tiles = new DetachedFieldTileSource(services);

        Harvest(tiles, SeedType.Gentoo, PenguinField.MaxLevel);
        Harvest(tiles, SeedType.Wildcard, 7);
        var egg = tiles.CreateTile();
        egg.FieldRestore(new FieldTileData(SeedType.Emperor, 4, 1, default, default, PenguinField.Color.White, -1), null, 1f);
        egg.SetExp(MainGameSettings.TileSetting.NeedLevelupExp[PenguinField.BorderLevel], PenguinField.BorderLevel - 1, 0);

        Assert.Equal(1, manager.GetPenguinHarvestData(SeedType.Gentoo, 8));
        Assert.Equal(1, manager.GetPenguinHarvestData(SeedType.Emperor, 0));
        Assert.Equal(2, manager.userData.HarvestPenguinSeedCount());
        var logged = Assert.Single(_log);
        // The wildcard has no list in the record, so it shows up only as a log line with its
        // SeedType number, 6.
        Assert.Contains("(6)", logged);
        world.Quit();
    }

    /// <summary>
    /// The tile is given exactly the experience its level needs, so level and experience agree
    /// before it is harvested.
    /// </summary>
    private static void Harvest(DetachedFieldTileSource tiles, SeedType type, int level)
    {
        var tile = tiles.CreateTile();
        tile.FieldRestore(new FieldTileData(type, level, MainGameSettings.TileSetting.NeedLevelupExp[level], default, default, PenguinField.Color.White, -1), null, 1f);
        tile.HarvestMapping(tile.m_Index);
    }

    private sealed class NoSounds : IFarmSounds
    {
        public void PlaySe(string name, bool isMonoPlay = false)
        {
        }
    }

    [Fact]
    public void The_records_are_not_reachable_before_init()
    {
        var world = new World(new WorldServices { Platform = new HeadlessPlatform(_dir.Path) });
        var manager = new SceneObject(world, "SaveDatamanager").AddComponent<SaveDataManager>();

        Assert.False(manager.IsInitialized);
        Assert.Throws<InvalidOperationException>(() => manager.userData);
        // Ending the run must also work with a manager that never had Init called and so has no
        // records to save.
        world.Quit();
    }
}

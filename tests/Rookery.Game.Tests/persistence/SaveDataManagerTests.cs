using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Persistence;

[Collection("World")]
public class SaveDataManagerTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly List<string> _log = new();

    public void Dispose() => _dir.Dispose();

    private (World World, SaveDataManager Manager) StartUp()
    {
        var world = new World(new WorldServices { Platform = new HeadlessPlatform(_dir.Path) });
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

        Assert.Null(SaveDataManager.Instance);
        var (_, next) = StartUp();
        Assert.Equal(2, next.GetRank());
        Assert.True(next.GetPenguinDiscoverd(SeedType.Macaroni, 0));
        Assert.False(next.configData.GetGameSetting().showExpSign);
        Assert.True(next.continueData!.canContinue);
        Assert.True(File.Exists(Path.Combine(_dir.Path, "data", SaveDataManager.StoreName + ".prefs")));
        Assert.Empty(_log);
    }

    [Fact]
    public void The_records_are_not_reachable_before_init()
    {
        var world = new World(new WorldServices { Platform = new HeadlessPlatform(_dir.Path) });
        var manager = new SceneObject(world, "SaveDatamanager").AddComponent<SaveDataManager>();

        Assert.False(manager.IsInitialized);
        Assert.Throws<InvalidOperationException>(() => manager.userData);
        world.Quit();
    }
}

using Rookery.Engine.App;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Result;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Farm;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// A steady frame allocates nothing on the three screens a player watches for long: the title with its
/// chicks and clouds, the farm waiting for a move, and the result while its fireworks go up. Each
/// screen is reached through the whole game, warmed up, then every frame of a long stretch is counted:
/// one allocation anywhere in it fails, however rare.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    // 35 s, longer than a snowflake's 30 s life: the title's snowfall has filled the sky and holds steady.
    private const int WarmFrames = (int)(35 / GameWorld.Dt);

    // Five minutes of a screen left open: dozens of idle-animation ends and follow-ups, and of birds
    // and clouds launched at random and landed.
    private const int MeasuredFrames = (int)(5 * 60 / GameWorld.Dt);

    [Fact]
    public void The_title_allocates_nothing_per_frame_while_its_chicks_idle_and_clouds_drift()
    {
        using var game = new GameWorld().Returning().AtTitle();
        Assert.Equal(0, AllocatedOver(game));
    }

    [Fact]
    public void The_farm_screen_allocates_nothing_per_frame_while_waiting_for_a_move()
    {
        using var game = new GameWorld().Returning().AtMain();
        Assert.Equal(PenguinFarmMain.MainState.InputWait, game.FarmGame().state);
        Assert.Equal(0, AllocatedOver(game));
        Assert.Equal(PenguinFarmMain.MainState.InputWait, game.FarmGame().state);
    }

    [Fact]
    public void The_result_allocates_nothing_per_frame_while_fireworks_go_up()
    {
        string folder = Path.Combine(Path.GetTempPath(), "rookery-stuck-" + Guid.NewGuid().ToString("N"));
        LeaveAStuckGame(folder);
        using var game = new GameWorld(folder: folder);
        using var cleanup = new FolderCleanup(folder);
        game.AtTitle();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => game.Scenes.GetCurrentSceneName() == SceneIndex.Main
            && MainSceneManager.ExistingInstance?.mainGame?.m_ResultController?.resultState == ResultController.ResultState.Wait
            && MainSceneManager.ExistingInstance.mainGame.m_ResultController.isShowing, maxFrames: 6000);
        Assert.Equal(0, AllocatedOver(game));
        Assert.True(game.Result().isShowing);
    }

    /// <summary>The bytes this thread allocated over every frame after the warm-up.</summary>
    private static long AllocatedOver(GameWorld game)
    {
        game.Step(WarmFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A returning player's saved game with no move left: starting it leads straight to the result.</summary>
    private static void LeaveAStuckGame(string folder)
    {
        var tiles = BoardFixture.Parse("""
            A1 E1 A1 E1 A1
            E1 A1 E1 A1 E1
            A1 E1 A1 E1 A1
            E1 A1 E1 A1 E1
            A1 E1 A1 E1 A1
            """, out _);
        var world = new Rookery.Engine.Scene.World();
        var save = new Rookery.Engine.Scene.SceneObject(world, "Boot obj").AddComponent<SaveDataManager>();
        save.Store = PreferencesStore.Open(new HeadlessPlatform(folder).PersistentDataPath, SaveDataManager.StoreName);
        save.Init();
        save.FinishedTutrial();
        save.userData.ResetPlayCount(3);
        save.userData.SetBestScore(900);
        var selector = new UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(12);
        save.PushContinueData(new ContinueData(
            new ContinuePlayerData(12345, 12, 0, 0, false),
            new ContinueFieldData(tiles.Select(t => new ContinueFieldData.FieldData(t)).ToArray(), selector),
            new ContinueHarvestData()));
    }

    private sealed class FolderCleanup(string folder) : IDisposable
    {
        public void Dispose()
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

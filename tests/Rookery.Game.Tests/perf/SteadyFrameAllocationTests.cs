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
/// screen is reached through the whole game and stepped long enough for every idle animation to end
/// and start its follow-up several times.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const int WarmFrames = 600;
    private const int Windows = 4;
    private const int MeasuredFrames = 400;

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

    /// <summary>
    /// The least bytes this thread allocated over one of several windows of frames, after a warm-up.
    /// Each window is longer than the title's cloud span and holds many idle-animation ends, so what
    /// a launch or a follow-up allocates shows in every window; a pool reaching a new most (a lane's
    /// clouds in flight) shows in one only.
    /// </summary>
    private static long AllocatedOver(GameWorld game)
    {
        game.Step(WarmFrames);
        long least = long.MaxValue;
        for (int i = 0; i < Windows; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(MeasuredFrames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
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

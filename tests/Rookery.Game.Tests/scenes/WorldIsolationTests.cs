using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Persistence;
#if DEBUG
using Rookery.Game.Ui.Debug;
#endif

namespace Rookery.Game.Tests.Scenes;

/// <summary>Whole games side by side or one after another: what one keeps never reaches another.</summary>
public sealed class WorldIsolationTests
{
    [Fact]
    public void Two_games_on_two_threads_keep_their_own_current_world_managers_records_and_settings()
    {
        using var here = new GameWorld().AtTitle();
        var hereSave = SaveDataManager.Instance!;

        World? thereCurrent = null;
        SaveDataManager? thereSave = null;
        var there = new Thread(() =>
        {
            using var game = new GameWorld().AtTitle();
            game.World.Services.Settings = game.World.Services.Settings with { Addresses = new WebAddresses(StorePage: "https://elsewhere.example/") };
            thereSave = SaveDataManager.Instance;
            thereSave!.SetBestScore(999);
            thereCurrent = World.Current;
        });
        there.Start();
        Assert.True(there.Join(TimeSpan.FromSeconds(60)), "The other game did not reach its title.");

        Assert.NotSame(here.World, thereCurrent);
        Assert.Same(here.World, World.Current);
        Assert.Same(hereSave, SaveDataManager.Instance);
        Assert.NotSame(hereSave, thereSave);
        Assert.Equal(0, SaveDataManager.Instance!.GetBestScore());
        Assert.Same(here.World, GameSceneManager.Instance!.World);
        Assert.Same(here.World, UiFader.Instance.World);
        Assert.Null(WebAddresses.Of(World.Current).StorePage);

        // This game still shows its own title.
        here.Step();
        Assert.True(here.World.Find("Title Root")!.ActiveInHierarchy);
    }

#if DEBUG
    [Fact]
    public void A_new_game_starts_without_the_debug_trace_of_the_last()
    {
        using (new GameWorld().AtTitle())
            DebugUtility.Stack("from the last game");

        using var next = new GameWorld().AtTitle();
        Assert.Equal("", DebugUtility.text);
    }
#endif

    [Fact]
    public void A_headless_game_keeps_its_records_in_memory_and_leaves_no_file()
    {
        var game = new GameWorld(headlessStorage: true).AtTitle();
        SaveDataManager.Instance!.SetBestScore(1234);
        game.World.Quit();

        var stored = game.World.Services.Preferences.Open(SaveDataManager.StoreName).GetString(SaveDataManager.UserDataKey);
        Assert.Equal(1234, UserData.FromJson(stored).bestScore);
        Assert.False(Directory.Exists(game.Folder), "A headless game wrote to disk.");
        Assert.NotEqual(new Rookery.Engine.App.HeadlessPlatform().DataDirectory, game.Folder);
        game.Dispose();
    }
}

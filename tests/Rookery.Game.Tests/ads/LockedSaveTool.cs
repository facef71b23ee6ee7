using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Game.Persistence;

namespace Rookery.Game.Tests.Ads;

/// <summary>
/// Not a check: writes a player who has no play left into a data folder, so the real window's start
/// button opens the wait popup at once (its share and review can then be tried there).
/// Runs only when ROOKERY_LOCKED_SAVE names the folder:
/// ROOKERY_LOCKED_SAVE=/tmp/v3/data dotnet test --filter LockedSaveTool, then run the game with --data-dir /tmp/v3.
/// </summary>
public class LockedSaveTool
{
    [Fact]
    public void WriteAPlayerWithNoPlayLeft()
    {
        string? folder = Environment.GetEnvironmentVariable("ROOKERY_LOCKED_SAVE");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var world = new World();
        var save = new SceneObject(world, "Boot obj").AddComponent<SaveDataManager>();
        save.Store = PreferencesStore.Open(folder, SaveDataManager.StoreName);
        save.Init();
        for (int i = 0; i < 8; i++)
        {
            save.AddFinishCount();
            save.DecPlayCount();
        }
        save.FinishedTutrial();
        Assert.Equal(0, save.userData.remainingPlayCount);
        Assert.True(save.Save());
    }
}

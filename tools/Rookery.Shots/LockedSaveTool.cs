using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Game.Persistence;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: writes a player who has no play left into a data folder, so the real window's start
/// button opens the wait popup at once (its share and review can then be tried there).
/// Writes under the folder's "data"; start the window with --data-dir on the folder.
/// </summary>
public class LockedSaveTool
{
    public void WriteAPlayerWithNoPlayLeft(string folder)
    {
        folder = Path.Combine(folder, "data");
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
        Check.Equal(0, save.userData.remainingPlayCount);
        Check.True(save.Save());
    }
}

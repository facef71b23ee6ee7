using Rookery.Game.Tests.Farm;

namespace Rookery.Shots;

/// <summary>
/// Not a check: leaves a saved game whose three left columns are grown penguins of one kind under the
/// folder's "data", so the window started with --data-dir on that folder shows, after the title's
/// start and a tap on a left-column penguin, the largest harvest pop-up at the window's edge.
/// </summary>
public sealed class EdgeHarvestSaveTool
{
    public void LeaveAnEdgeHarvest(string folder)
    {
        var world = new Rookery.Engine.Scene.World();
        var save = new Rookery.Engine.Scene.SceneObject(world, "Boot obj").AddComponent<Rookery.Game.Persistence.SaveDataManager>();
        save.Store = Rookery.Engine.Storage.PreferencesStore.Open(Path.Combine(folder, "data"), Rookery.Game.Persistence.SaveDataManager.StoreName);
        save.Init();
        save.FinishedTutrial();
        save.userData.ResetPlayCount(3);
        var tiles = BoardFixture.Parse("""
            A9 A9 A9 E1 K1
            A9 A9 A9 K1 E1
            A9 A9 A9 E1 K1
            A9 A9 A9 K1 E1
            A9 A9 A9 E1 K1
            """, out _);
        var selector = new Rookery.Game.Farm.UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(12);
        save.PushContinueData(new Rookery.Game.Persistence.ContinueData(
            new Rookery.Game.Persistence.ContinuePlayerData(1000, 12, 1, 1, false),
            new Rookery.Game.Persistence.ContinueFieldData(tiles.Select(t => new Rookery.Game.Persistence.ContinueFieldData.FieldData(t)).ToArray(), selector),
            new Rookery.Game.Persistence.ContinueHarvestData()));
    }
}

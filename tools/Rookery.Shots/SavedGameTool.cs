using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Farm;
using Rookery.Testing;

namespace Rookery.Shots;

/// <summary>
/// Not a check: writes a game in progress into a data folder, so the real window can be started on a
/// board in mid-game (eggs, penguins of every species, seeds, a rock) and a merge looked at there. The
/// player has not finished a game yet, so the play lock lets the game start.
/// Writes under the folder's "data"; start the window with --data-dir on the folder.
/// </summary>
public class SavedGameTool
{
    /// <summary>Row 2 holds three Hige eggs (tap (2, 2) for a penguin); row 1 two Adeliae seeds that make an egg.</summary>
    public const string Board = """
        A6 E8 H10 K12 M13
        G7 A9 E1  E2  R4
        K5 H5 H5  H5  A5
        A4:14 A4:12 H3 H4 G2
        K7 M9 G11 A13 E6
        """;

    public void WriteAGameInProgress(string folder)
    {
        folder = Path.Combine(folder, "data");
        Directory.CreateDirectory(folder);
        var world = new World();
        var save = new SceneObject(world, "Boot obj").AddComponent<SaveDataManager>();
        save.Store = PreferencesStore.Open(folder, SaveDataManager.StoreName);
        save.Init();
        var tiles = BoardFixture.Parse(Board, out _);
        var selector = new UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(12);
        save.PushContinueData(new ContinueData(
            new ContinuePlayerData(23456, 12, 1, 1, false),
            new ContinueFieldData(tiles.Select(t => new ContinueFieldData.FieldData(t)).ToArray(), selector),
            new ContinueHarvestData()));
        Check.True(save.Save());
    }
}

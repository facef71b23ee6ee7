/*
 * Produces a save to continue from by driving the game's own SaveDataManager instead of writing
 * its format by hand. Write opens the store under the platform's data path, sets up the player's
 * progress, and turns Board into field records. It then generates the walkers with a matching
 * tally and pushes everything as one ContinueData. The World here exists only to host the save
 * component and is quit once the data is pushed.
 */
using Rookery.Desktop.Platform;
using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using HarvestData = Rookery.Game.Persistence.ContinueHarvestData.HarvestData;

namespace Rookery.Bench;

/// <summary>
/// A returning player's game in progress, written where the game reads its saves: a board holding
/// every species at several growth levels (with moves left) and 30 harvested penguins walking below it.
/// </summary>
internal static class MidGameSave
{
    public const int Walkers = 30;

    /// <summary>Rows top first; every species, seeds to penguins, with runs of three to tap.</summary>
    private static readonly (SeedType Type, int Level)[][] Board =
    [
        [(SeedType.Adeliae, 1), (SeedType.Adeliae, 1), (SeedType.Adeliae, 1), (SeedType.Emperor, 7), (SeedType.Hige, 3)],
        [(SeedType.King, 5), (SeedType.Macaroni, 8), (SeedType.Gentoo, 2), (SeedType.Emperor, 2), (SeedType.Hige, 9)],
        [(SeedType.Gentoo, 6), (SeedType.King, 10), (SeedType.Macaroni, 1), (SeedType.Macaroni, 1), (SeedType.Macaroni, 1)],
        [(SeedType.Emperor, 11), (SeedType.Hige, 4), (SeedType.Adeliae, 12), (SeedType.King, 3), (SeedType.Gentoo, 13)],
        [(SeedType.Hige, 2), (SeedType.Gentoo, 1), (SeedType.Gentoo, 1), (SeedType.Gentoo, 1), (SeedType.King, 6)],
    ];

    public static void Write(DesktopPlatform platform)
    {
        var world = new World();
        var save = new SceneObject(world, "Boot obj").AddComponent<SaveDataManager>();
        // The store is assigned before Init, so initialisation and all later calls work on the
        // given platform's data path.
        save.Store = PreferencesStore.Open(platform.PersistentDataPath, SaveDataManager.StoreName);
        save.Init();
        save.FinishedTutrial();
        save.userData.ResetPlayCount(3);
        save.userData.SetBestScore(90000);
        var selector = new UsedSeedSelector(4242, save.configData.GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(12);
        var fields = new List<ContinueFieldData.FieldData>();
        for (int row = 0; row < Board.Length; row++)
            for (int x = 0; x < Board[row].Length; x++)
            {
                var (type, level) = Board[row][x];
                // Board lists its top row first while y counts up from the bottom, so row 0
                // becomes y 4 and row 4 becomes y 0. The list keeps the top-first order, with each
                // record carrying its own index.
                var at = new FieldIndex(x, Board.Length - 1 - row);
                fields.Add(new ContinueFieldData.FieldData(type, level, 0, at, at, PenguinField.Color.White, 0));
            }
        // Species and level each advance by one per walker and wrap independently, at MAX and at
        // MaxLevel. Walker 0 gets species value 0 at MinLevel, and every run writes the same set.
        var walkers = Enumerable.Range(0, Walkers)
            .Select(i => new HarvestData((SeedType)(i % (int)SeedType.MAX), HarvestPenguinMoveTable.MinLevel + i % HarvestPenguinMoveTable.MaxLevel, 1))
            .ToArray();
        // Counted from the same array that is saved beside it, so the totals and the list of
        // walkers agree; a change to the walkers carries over by itself.
        var tally = new HarvestPenguinCounter();
        foreach (var w in walkers) tally.Count(w.seedType, w.level, HarvestPenguinMoveTable.MoveTypeOf(w.seedType, w.level));
        save.PushContinueData(new ContinueData(
            new ContinuePlayerData(45678, 12, 0, 0, false),
            new ContinueFieldData(fields.ToArray(), selector),
            new ContinueHarvestData(walkers, tally)));
        world.Quit();
    }
}

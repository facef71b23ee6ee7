using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Farm;

namespace Rookery.Game.Tests.Scenes;

/// <summary>A game in progress stored before the start, as a run the system ended would have left it.</summary>
internal static class ContinuedGame
{
    /// <summary>Every tile alone and no item: a final stalemate as soon as the board stands.</summary>
    public const string Stuck = """
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        """;

    /// <summary>Penguins to harvest, and single seeds that make nothing: an only-harvest board.</summary>
    public const string OnlyHarvest = """
        A6 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A6
        """;

    /// <param name="board">Top row first, as in <see cref="BoardFixture"/>.</param>
    public static GameWorld WithContinue(this GameWorld game, string board, int score = 0, int day = 5, int breakItems = 0,
        int shuffleItems = 0, ContinueHarvestData? harvest = null)
    {
        var tiles = BoardFixture.Parse(board, out _);
        var selector = new UsedSeedSelector(4242, new ConfigData().GetEggSelectSetting().GetSelectedSeeds(), false);
        selector.SetDay(day);
        var record = new ContinueData(
            new ContinuePlayerData(score, day, breakItems, shuffleItems, false),
            new ContinueFieldData(tiles.Select(t => new ContinueFieldData.FieldData(t)).ToArray(), selector),
            harvest ?? new ContinueHarvestData());
        game.StoreBeforeStart(SaveDataManager.ContinueDataKey, ContinueData.ToJson(record));
        return game;
    }

    /// <summary>A tally of <paramref name="count"/> Adélie chicks, all of them on screen: enough for the colony picture, which hides the walkers.</summary>
    public static ContinueHarvestData Colony(int count = 10)
    {
        var counter = new HarvestPenguinCounter();
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.Adeliae, 1, HarvestPenguinMoveType.Walk, count));
        var shown = Enumerable.Range(0, count).Select(i => new ContinueHarvestData.HarvestData(SeedType.Adeliae, 1, i)).ToArray();
        return new ContinueHarvestData(shown, counter);
    }
}

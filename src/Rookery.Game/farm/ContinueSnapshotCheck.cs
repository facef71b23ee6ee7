using Rookery.Game.Persistence;

namespace Rookery.Game.Farm;

/// <summary>
/// Whether a stored continue snapshot can be played on, as a whole: the player's figures, every tile,
/// the seed supply and the harvested penguins with their tally. The snapshot is outside input; one that
/// does not fit is dropped and a new game starts, never a failure halfway into the restore.
/// </summary>
public static class ContinueSnapshotCheck
{
    /// <summary>Why <paramref name="data"/> cannot be continued on a board of <paramref name="width"/>; null when it can.</summary>
    public static string? Problem(ContinueData data, int width)
    {
        if (!data.canContinue) return "the snapshot is not marked as continuable";
        return PlayerProblem(data.continuePlayerData)
            ?? FieldProblem(data.continueFieldData, width)
            ?? HarvestProblem(data.continueHarvestData);
    }

    private static string? PlayerProblem(ContinuePlayerData? player)
    {
        if (player is null) return "the player's figures are missing";
        if (player.score < 0) return $"the score is {player.score}";
        // One more day is added before the first input.
        if (player.day is < 0 or int.MaxValue) return $"the day is {player.day}";
        if (player.breakItemQuantity < 0 || player.shuffleItemQuantity < 0)
            return $"the item counts are {player.breakItemQuantity} and {player.shuffleItemQuantity}";
        return null;
    }

    private static string? FieldProblem(ContinueFieldData? field, int width)
    {
        if (field is null) return "the board is missing";
        if (field.seedSelector is null) return "the seed supply is missing";
        if (!field.FitsBoard(width)) return $"the board does not fit a board of width {width}, or its seed supply cannot draw";
        var tiles = field.ToTileData();
        for (int i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            bool rock = t.seedType == SeedType.Rough;
            if (rock != (t.level == 0)) return $"tile {i} is {t.seedType} at level {t.level}";
            if (t.exp > PenguinField.MaxFieldExp) return $"tile {i} has experience {t.exp}";
            if (t.roughTurn < -1 || t.roughTurn > PenguinField.RoughTurns) return $"tile {i} has rock countdown {t.roughTurn}";
        }
        return null;
    }

    private static string? HarvestProblem(ContinueHarvestData? harvest)
    {
        if (!HarvestPenguinManager.IsRestorable(harvest, out var reason)) return reason;
        long total = 0;
        foreach (var record in harvest!.counter.harvestPenguins) total += record.count;
        // The game's harvest is added to the player's totals at the game over.
        if (total > int.MaxValue) return $"the harvest tally sums to {total}";
        return null;
    }
}

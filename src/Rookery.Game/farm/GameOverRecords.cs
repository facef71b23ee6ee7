using Rookery.Game.Persistence;
using Rookery.Game.Screens.Result;

namespace Rookery.Game.Farm;

/// <summary>What a finished game writes into the player's record.</summary>
public static class GameOverRecords
{
    /// <summary>
    /// Raises the best score when beaten, adds the score to the experience, and returns the figures
    /// the result screen shows: a score equal to the best is no new record.
    /// </summary>
    public static ResultController.ResultValues Apply(UserData user, int score, int harvest)
    {
        int oldBest = user.bestScore;
        int best = oldBest;
        if (oldBest < score)
        {
            user.SetBestScore(score);
            best = score;
        }

        int prevRank = user.rank;
        int prevExp = user.exp;
        user.AddExp(score);
        int rank = user.rank;
        int exp = user.exp;
        return new ResultController.ResultValues(score, oldBest, best, oldBest < score, prevExp, exp, rank, prevRank < rank, harvest);
    }

    /// <summary>Adds the game's harvest to the total and keeps the best harvest of one game.</summary>
    public static void AddHarvest(UserData user, int harvest)
    {
        user.AddHarvest(harvest);
        if (harvest > user.bestHarvest) user.SetBestHarvest(harvest);
    }
}

using Rookery.Engine.App;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Game.Screens.Ranking;

/// <summary>
/// For a platform without a games service: nobody can sign in and no score is kept, so every answer
/// (the next frame) is a failure and the player hears why.
/// </summary>
public sealed class NoGamesService : IGamesService
{
    public bool HasLocalPlayer => false;

    public void Authenticate(Action<bool> done) => NextFrame(() => done(false));

    public void ReportScore(long score, string board, Action<bool> done) => NextFrame(() => done(false));

    public void ShowLeaderboard(string board) => Log.Warning($"No games service: the board {board} cannot be shown.");

    private static void NextFrame(Action action) => StandAloneRoutine.StartRoutineWaitForSeconds(0f, action);
}

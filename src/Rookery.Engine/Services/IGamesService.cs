namespace Rookery.Engine.Services;

/// <summary>
/// A games service with leaderboards: the local player signs in, scores are reported to a board by
/// its identifier, and a board can be shown. Every answer arrives on the main thread.
/// </summary>
public interface IGamesService
{
    bool HasLocalPlayer { get; }

    void Authenticate(Action<bool> done);

    void ReportScore(long score, string board, Action<bool> done);

    void ShowLeaderboard(string board);
}

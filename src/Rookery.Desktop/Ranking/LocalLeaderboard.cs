using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Ranking;
using Rookery.Game.Ui.Popups;

namespace Rookery.Desktop.Ranking;

/// <summary>
/// The desktop's games service: the player is always signed in, reported scores are kept in the data
/// folder, and "show" opens our own ranking popup. Every answer comes the next frame, on the main thread.
/// </summary>
public sealed class LocalLeaderboard : IGamesService
{
    private readonly World _world;
    private LeaderboardFile? _file;

    public LocalLeaderboard(World world) => _world = world;

    /// <summary>The board file, read when the rankings are first used.</summary>
    public LeaderboardFile File => _file ??= new LeaderboardFile(_world.Platform.PersistentDataPath);

    public bool HasLocalPlayer => true;

    public void Authenticate(Action<bool> done) => NextFrame(() => done(true));

    public void ReportScore(long score, string board, Action<bool> done)
    {
        bool ok;
        try
        {
            File.Add(board, score, _world.Clock.UtcNow);
            ok = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The score could not be kept: {e.Message}");
            ok = false;
        }
        NextFrame(() => done(ok));
    }

    public void ShowLeaderboard(string board)
    {
        var popup = PopupUtil.CreatePopup<RankingPopup>();
        popup.SetEntries(File.Top(board));
        popup.Show();
    }

    private static void NextFrame(Action action) => StandAloneRoutine.StartRoutineWaitForSeconds(0f, action);
}

/*
 * Checks score reporting and the ranking screen, first against a games service with scripted
 * answers and then against the desktop's local board. In the scripted tests Send starts a report
 * through SocialUtility, Settle steps past its time-out, and the service's records show what was
 * asked of it. The local tests keep the leaderboard that CaptureWorld registers, open the ranking
 * through RankingOpener and work on its file in the temp folder. Which service answers depends on
 * the IGamesService entry in the world's services, so it must be set or removed before a ranking
 * is opened.
 */
using Rookery.Desktop.Ranking;
using Rookery.Engine.App;
using Rookery.Engine.Services;
using Rookery.Game.Framework;
using Rookery.Game.Screens.Ranking;
using Rookery.Game.Ui;
using Xunit;

namespace Rookery.Game.Tests.Screens.Capture;

/// <summary>A games service that answers as its script says: "ok", "no" or "never" (no answer at all).</summary>
internal sealed class ScriptedGamesService : IGamesService
{
    /// <summary>
    /// One entry is used up by each sign-in, and an empty queue answers "ok". A test therefore
    /// scripts only the answers that differ.
    /// </summary>
    public Queue<string> Auth { get; } = new();
    public Queue<string> Report { get; } = new();
    public int AuthCalls { get; private set; }
    public List<long> Reported { get; } = new();
    public List<string> Shown { get; } = new();
    public bool HasLocalPlayer { get; set; } = true;

    public void Authenticate(Action<bool> done)
    {
        AuthCalls++;
        Answer(Auth.Count > 0 ? Auth.Dequeue() : "ok", done);
    }

    public void ReportScore(long score, string board, Action<bool> done)
    {
        Reported.Add(score);
        Answer(Report.Count > 0 ? Report.Dequeue() : "ok", done);
    }

    public void ShowLeaderboard(string board) => Shown.Add(board);

    private static void Answer(string script, Action<bool> done)
    {
        // The callback is dropped, so only the caller's own time-out can end the request.
        if (script == "never") return;
        // The answer goes through a routine with a zero wait instead of a direct call, so it
        // arrives through the world's routines as a late reply would.
        StandAloneRoutine.StartRoutineWaitForSeconds(0f, () => done(script == "ok"));
    }
}

public sealed class LeaderboardTests : IDisposable
{
    private readonly CaptureWorld _w = new();
    private readonly ScriptedGamesService _service = new();

    /// <summary>
    /// Replaces the local leaderboard that CaptureWorld registered. SocialUtility is first used
    /// after this, when a test sends or opens something.
    /// </summary>
    public LeaderboardTests() => _w.World.Services.Extra[typeof(IGamesService)] = _service;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The list is returned at once and filled later by the callback. Read it after Settle: empty
    /// then means the caller was never told, and two entries would mean it was told twice.
    /// </summary>
    private List<bool> Send(long score)
    {
        var results = new List<bool>();
        SocialUtility.SendScore("board", score, results.Add);
        return results;
    }

    /// <summary>
    /// Steps half a second beyond one time-out. That is enough here because no script leaves more
    /// than one request unanswered.
    /// </summary>
    private void Settle() => _w.StepSeconds(SocialUtility.RequestTimeoutSeconds + 0.5);

    /// <summary>
    /// In the row "no", "ok", null the sign-in fails, so the report is not made and the caller's
    /// callback is not run; the player still sees the failure message. A refused report gives false
    /// instead, with the sign-in still counted as a success.
    /// </summary>
    public static TheoryData<string, string, bool?, bool, SocialUtility.OAuth> Scripts => new()
    {
        // sign-in, report → what the caller is told (none: not called), failure message, sign-in state.
        { "ok", "ok", true, false, SocialUtility.OAuth.Success },
        { "ok", "no", false, true, SocialUtility.OAuth.Success },
        { "ok", "never", false, true, SocialUtility.OAuth.Success },
        { "no", "ok", null, true, SocialUtility.OAuth.Failure },
        { "never", "ok", null, true, SocialUtility.OAuth.Failure },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_score_report_ends_every_way_with_the_indicator_down_and_the_service_free(string auth, string report, bool? told,
        bool message, SocialUtility.OAuth state)
    {
        _service.Auth.Enqueue(auth);
        _service.Report.Enqueue(report);
        var results = Send(1234);
        // Checked before any frame is stepped, so the indicator must go up within SendScore.
        Assert.True(Indicator.isShowing);
        Settle();

        Assert.Equal(told == null ? Array.Empty<bool>() : new[] { told.Value }, results);
        Assert.Equal(message, _w.Messages().Contains(_w.Text(SocialUtility.ConnectingFailureKey)));
        Assert.Equal(state, SocialUtility.instance.isOAuth);
        Assert.False(SocialUtility.instance.isConnecting);
        Assert.False(Indicator.isShowing);
        // The helper objects made for a request must be gone from the scene however the request
        // ended.
        Assert.DoesNotContain(_w.World.AllRoots(), o => o.Name.StartsWith("SocialConnecter", StringComparison.Ordinal));
    }

    [Fact]
    public void A_success_lasts_for_the_run_a_failure_is_tried_again_and_a_second_tap_meanwhile_does_nothing()
    {
        _service.Auth.Enqueue("no");
        Send(1);
        Settle();
        Assert.Equal(1, _service.AuthCalls);

        // The queue is empty by now, so this sign-in succeeds. Score 3 is sent with no frame
        // between, while 2 is still connecting, and is dropped without its callback being run.
        var first = Send(2);
        var ignored = Send(3);
        Settle();
        Assert.Equal(2, _service.AuthCalls);
        Assert.Equal(new[] { true }, first);
        Assert.Empty(ignored);
        Assert.Equal(new long[] { 2 }, _service.Reported);

        Send(4);
        Settle();
        // The count stays at 2 because the earlier success is remembered: score 4 is reported
        // without a new sign-in.
        Assert.Equal(2, _service.AuthCalls);
        Assert.Equal(new long[] { 2, 4 }, _service.Reported);
    }

    [Fact]
    public void Opening_the_ranking_reports_the_best_score_then_shows_the_board()
    {
        RankingOpener.Open(fromTitle: false);
        Settle();
        // Nothing has been played in this world, so the best score is 0, and it is reported all
        // the same.
        Assert.Equal(new long[] { 0 }, _service.Reported);
        Assert.Equal(new[] { DesktopLeaderBoard.Id }, _service.Shown);
    }

    [Fact]
    public void On_the_title_an_unreachable_internet_is_said_and_nothing_is_sent()
    {
        // Must be set before Open. No request is sent, so two frames are enough and there is no
        // time-out to wait for.
        _w.Game.Platform.InternetReachability = NetworkReachability.NotReachable;
        RankingOpener.Open(fromTitle: true);
        _w.Step(2);
        Assert.Equal(new[] { _w.Text(RankingOpener.InternetNotReachableKey) }, _w.Messages());
        Assert.Empty(_service.Reported);
    }
}

public sealed class LocalLeaderboardTests : IDisposable
{
    private readonly CaptureWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_local_board_keeps_distinct_best_scores_and_shows_them_in_our_ranking_popup()
    {
        RankingOpener.Open(fromTitle: true);
        _w.StepSeconds(1);
        var popup = _w.World.FindObjectOfType<RankingPopup>();
        Assert.NotNull(popup);
        Assert.True(popup!.Empty!.ActiveSelf);
        // The empty popup is closed and given a second to go before scores are added straight to
        // the file.
        popup.CloseNoSE();
        _w.StepSeconds(1);

        var local = (LocalLeaderboard)_w.World.GetService<IGamesService>()!;
        var t = new DateTime(2026, 12, 18, 0, 0, 0, DateTimeKind.Utc);
        local.File.Add("b", 500, t);
        local.File.Add("b", 900, t.AddDays(1));
        // A score already on the board is refused and Add returns false. The entry keeps the date
        // t of its first arrival, not t plus two days, as the check of the second entry's date
        // shows.
        Assert.False(local.File.Add("b", 500, t.AddDays(2)));
        Assert.Equal(new long[] { 900, 500 }, local.File.Top("b").Select(e => e.score));
        Assert.Equal(t, local.File.Top("b")[1].date);

        // The file reads back as written, and no temporary file is left behind.
        var again = new LeaderboardFile(_w.Game.Platform.PersistentDataPath);
        // This object shares only the folder with the first one, so the scores can have come from
        // nowhere but the disk.
        Assert.Equal(new long[] { 900, 500 }, again.Top("b").Select(e => e.score));
        Assert.False(File.Exists(again.FilePath + ".tmp"));
    }

    [Fact]
    public void Without_a_games_service_from_the_host_the_ranking_says_it_cannot_connect()
    {
        // With the entry gone the lookup finds no service, so the failure message takes the place
        // of the popup.
        _w.World.Services.Extra.Remove(typeof(IGamesService));
        RankingOpener.Open(fromTitle: true);
        _w.StepSeconds(1);
        Assert.Empty(_w.World.FindObjectsOfType<RankingPopup>());
        Assert.Equal(new[] { _w.Text(SocialUtility.ConnectingFailureKey) }, _w.Messages());
    }

    [Fact]
    public void A_board_file_that_cannot_be_read_still_lets_the_ranking_open_and_a_failed_save_leaves_no_temp_file()
    {
        string folder = _w.Game.Platform.PersistentDataPath;
        string board = Path.Combine(folder, LeaderboardFile.FileName);
        Directory.CreateDirectory(board); // cannot be read as a file, even by root
        // Gives the folder some content, so the later check can tell that neither opening the
        // ranking nor the failed save cleared it away.
        File.WriteAllText(Path.Combine(board, "inside"), "kept");

        RankingOpener.Open(fromTitle: true);
        _w.StepSeconds(1);
        var popup = _w.World.FindObjectOfType<RankingPopup>();
        Assert.NotNull(popup);
        popup!.CloseNoSE();
        _w.StepSeconds(1);
        var local = (LocalLeaderboard)_w.World.GetService<IGamesService>()!;
        // Throws demands exactly IOException, whereas the ThrowsAny used further down also accepts
        // types derived from it.
        Assert.Throws<IOException>(() => local.File.Add("b", 10, DateTime.UtcNow));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(board, "inside")));

        // The rename fails after the temp file was written: the save says so and leaves nothing behind.
        Directory.Delete(board, recursive: true);
        // The order matters: the object is made while the path is clear, and the folder is put
        // there afterwards, so it is the save that meets the obstacle.
        var file = new LeaderboardFile(folder);
        Directory.CreateDirectory(board);
        File.WriteAllText(Path.Combine(board, "in the way"), "");
        Assert.ThrowsAny<IOException>(() => file.Add("b", 10, DateTime.UtcNow));
        Assert.False(File.Exists(board + ".tmp"));
    }
}

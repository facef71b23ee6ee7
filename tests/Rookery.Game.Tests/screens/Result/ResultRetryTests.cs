/*
 * Checks what the buttons of a finished game's result screen do: retry during and after the score
 * count, retry with no play left, and the book and ranking buttons. The first class uses a light
 * fixture whose trace records what the game did, while the other two boot a whole game. A retry
 * tap has two meanings, finishing a board that still counts or starting a new game, so the tests
 * wait for an exact state before they tap.
 */
using Rookery.Desktop.Ranking;
using Rookery.Engine.Services;
using Rookery.Game.Ads;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Screens.Result;
using Rookery.Game.Tests.Farm;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class ResultRetryTests
{
    // A saved game with no move and no item left: it ends as soon as it starts.
    private const string Stuck = """
        A1 E1 A1
        E1 A1 E1
        A1 E1 A1
        """;

    /// <summary>
    /// Brings a game to its result screen with four plays in the save. The trace is cleared last,
    /// so a NewGame entry found later can come only from a retry.
    /// </summary>
    private static MainGameFixture FinishedGame()
    {
        var f = new MainGameFixture(width: 3, user: u => u.ResetPlayCount(4)).SaveGame(Stuck, score: 250, breakItems: 0, shuffleItems: 0);
        f.game.StartGame();
        f.StepUntil(ResultWait);
        f.trace.Clear();
        return f;
    }

    [Fact]
    public void A_retry_tap_while_the_board_counts_only_finishes_the_board_and_the_next_tap_retries()
    {
        var f = FinishedGame();
        // Both conditions matter: once the board has finished, the same tap would start a game
        // instead.
        f.StepUntil(() => f.result.resultState == ResultController.ResultState.JampingWait2 && !f.result.m_ScoreBoard!.IsFinish);

        f.Retry();
        Assert.True(f.result.m_ScoreBoard!.IsFinish);
        Assert.False(f.result.isHiding);
        f.Step(64);
        // An empty trace after 64 more frames shows that the first tap was not kept and acted on
        // late.
        Assert.Empty(f.trace);

        f.Retry();
        f.StepUntil(InputWait);
        Assert.Equal(1, f.trace.Count(s => s == NewGame));
        // A fresh game has score 0 and stands on day 1; the finished one had 250 points.
        Assert.Equal((0, 1), (f.score.score, f.days.days));
    }

    [Fact]
    public void Retry_taps_in_quick_succession_start_one_game()
    {
        var f = FinishedGame();
        f.StepUntil(() => f.result.resultState == ResultController.ResultState.Wait && f.result.m_ScoreBoard!.IsFinish);

        f.Retry();
        f.Retry();
        f.Step(8);
        f.Retry();
        f.StepUntil(InputWait);
        // The fourth tap comes when the new game already takes input, after two in the same frame
        // and one 8 frames later.
        f.Retry();
        f.Step(64);

        Assert.Equal(1, f.trace.Count(s => s == NewGame));
        Assert.Equal(InputWait, f.state);
        // Four plays were saved and three remain, so the burst of taps cost one play.
        Assert.Equal(3, f.save.userData.remainingPlayCount);
    }
}

public sealed class ResultRetryThroughTheLockTests
{
    [Fact]
    public void With_no_play_left_retry_opens_the_wait_popup_and_the_result_stays_until_its_start()
    {
        using var game = new GameWorld();
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(1);
        // The save has to be in the store before the game boots, because it is read on the way to
        // the main scene. Its single play goes to the game given up below.
        game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        game.AtMain();
        var main = game.FarmGame();
        var result = main.m_ResultController!;
        main.GiveUp();
        // A tap before the count is over would only finish the board, so the wait covers the
        // controller, the board and the main state.
        game.StepUntil(() => result.resultState == ResultController.ResultState.Wait && result.m_ScoreBoard!.IsFinish && main.state == ResultWait, maxFrames: 1200);
        game.Step(80);

        game.Tap(result.m_ResultRetryButton!.SceneObject);
        game.Step(30);

        var popup = Assert.Single(game.World.FindObjectsOfType<RetryPopup>());
        Assert.True(result.isShowing);
        Assert.False(result.isHiding);
        Assert.Equal(ResultWait, main.state);

        popup.Finish(); // the wait is over: the start button shows
        popup.OnGameStart();
        game.StepUntil(() => main.state == InputWait, maxFrames: 600);
        Assert.False(result.isShowing);
        Assert.Equal(4, SaveDataManager.Instance!.userData.remainingPlayCount);
    }
}

public sealed class ResultSideButtonTests
{
    [Fact]
    public void The_picture_book_button_opens_the_book_and_the_ranking_button_the_leaderboard()
    {
        using var game = new GameWorld().Returning();
        // The leaderboard service is registered before the main scene starts, so it is there when
        // the ranking button asks for it.
        game.World.Services.Extra[typeof(IGamesService)] = new LocalLeaderboard(game.World);
        game.AtMain();
        var result = game.FarmGame().m_ResultController!;

        result.OnPictureBook();
        game.Step();
        Assert.Single(game.Open<PictureBookPopup>());

        result.OnRanking();
        game.Step(30);
        Assert.Single(game.Open<Rookery.Game.Screens.Ranking.RankingPopup>());
    }
}

/*
 * Follows a game to its end, by stalemate or by giving up, and checks what the result records and
 * what the next game starts with. Most scenarios run through MainGameFixture, stepping the state
 * machine to ResultWait and reading the user data and the result shown. GameOverRecords.Apply is
 * also tested alone for the best score, experience and rank. Several tests give up at awkward
 * moments, since a game must be recorded once and must not affect the one after it.
 */
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Result;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinFarmMainGameOverTests
{
    /// <summary>
    /// Species alternate like a chessboard, so no tile has a neighbour of its own kind beside,
    /// above or below it and nothing can be collected.
    /// </summary>
    private const string Stuck = """
        A1 E1 A1
        E1 A1 E1
        A1 E1 A1
        """;

    private const string Stuck5 = """
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        E1 A1 E1 A1 E1
        A1 E1 A1 E1 A1
        """;

    [Fact]
    public void A_scripted_first_game_from_its_first_input_to_the_game_over_leaves_its_records_saved()
    {
        // Four plays are set up so that the finished game shows as three remaining.
        var f = new MainGameFixture(firstBoot: true, user: u => u.ResetPlayCount(4));
        f.StartToInput();
        Assert.Equal(1, f.days.days);

        int collects = 0, harvests = 0, expected = 0;
        while (f.days.days < 60 && f.state == InputWait)
        {
            int before = f.score.score;
            // This has to be read before the tap, which removes or changes the tiles it looks at.
            bool harvest = f.fields.Any(t => t.m_Level > PenguinField.BorderLevel);
            Assert.True(PenguinFarmMainTurnTests.TapSomeMove(f));
            // The gain is read directly after the tap. The total matching the sum later shows that
            // no points arrive while the turn plays out.
            expected += f.score.score - before;
            if (harvest) harvests++;
            else collects++;
            // The wait also accepts Stalemate and ResultWait, since a turn may end the game; the
            // loop condition then stops the play.
            f.StepUntil(() => f.state is InputWait or Stalemate or ResultWait);
        }
        Assert.True(collects > 0 && harvests > 0, $"{collects} collects, {harvests} harvests");
        int score = f.score.score;
        Assert.Equal(expected, score);
        int harvested = f.harvested.Count;

        f.game.GiveUp();
        f.StepUntil(ResultWait);

        // The records are read back from the flushed store, not from memory, to show that they
        // were really saved.
        var user = UserData.FromJson(f.store.Flushed[SaveDataManager.UserDataKey]);
        Assert.Equal((1, 3), (user.finishCount, user.remainingPlayCount));
        Assert.Equal((score, score), (user.bestScore, user.exp));
        Assert.Equal((harvested, harvested), (user.totalHarvest, user.bestHarvest));
        Assert.False(user.isFirstBoot);
        // Best score and experience take the game's score, while totalScore stays at 0.
        Assert.Equal(0, user.totalScore);
        Assert.True(user.dictionaryDiscoverd.Values.Sum(counts => counts.Skip(1).Sum()) >= harvested);
        Assert.Equal("", f.store.Flushed[SaveDataManager.ContinueDataKey]);
        Assert.Equal(1, f.save.tempraryData.successivePlay);

        Assert.Equal(1, f.resultsShown);
        var shown = f.result.m_Result;
        Assert.Equal((score, 0, score, true), (shown.score, shown.oldBestScore, shown.bestScore, shown.newRecord));
        Assert.Equal((0, score, user.rank, harvested), (shown.prevExp, shown.exp, shown.rank, shown.harvestScore));
        Assert.True(MainGameFixture.Shown(f.score.m_ResultLabel!.SceneObject));
        // Chosen while the first game's result still counts as the first boot.
        Assert.IsType<RandomSituation>(f.game.m_ScreenShotSituationController!.currentSituation);
        Assert.False(f.game.m_AdsPenguin!.isEnable);
        Assert.Null(f.game.m_MenuButton!.onClick);
        f.StepUntil(() => !(f.balloons.showedHowTo || f.balloons.showedCommonMessage || f.balloons.showedExcramation), maxFrames: 120);

        // The tiles are still there when the result appears and are cleared only as later frames
        // run.
        Assert.NotEmpty(f.fields);
        f.StepUntilBoardCleared();
    }

    [Fact]
    public void Retry_starts_the_next_game_from_a_fresh_board_with_the_items_restocked()
    {
        // With no moves and no items left, the loaded game reaches the result by itself, without a
        // give-up.
        var f = new MainGameFixture(user: u => u.ResetPlayCount(4)).SaveGame(Stuck5, score: 500, breakItems: 0, shuffleItems: 0);
        f.game.StartGame();
        f.StepUntil(ResultWait);
        f.StepUntilBoardCleared();

        f.Retry();
        f.StepUntil(InputWait);

        Assert.Equal((0, 1), (f.score.score, f.days.days));
        Assert.Equal((1, 1), (f.breakButton.usableTimes, f.shuffleButton.usableTimes));
        Assert.Equal(25, f.fields.Length);
        Assert.Equal(0, f.roster.harvestPenguinCounter.harvestCount);
        Assert.Equal(ResultController.ResultState.Wait, f.result.resultState);
        // The new game resets score, day, items and tally, but the 500 points of the last one
        // remain in the user data.
        Assert.Equal(500, f.save.userData.bestScore);
    }

    public static TheoryData<int, int, int, bool, int> BestScores => new()
    {
        // old best, score → best, new record, experience before
        { 100, 300, 300, true, 0 },
        { 300, 300, 300, false, 0 },
        { 500, 300, 500, false, 0 },
    };

    /// <summary>
    /// Equalling the best is not a record: 300 against 300 changes nothing. Experience grows by the
    /// score in all three cases, record or not.
    /// </summary>
    [Theory]
    [MemberData(nameof(BestScores))]
    public void Only_a_score_above_the_best_is_a_new_record(int oldBest, int score, int best, bool newRecord, int prevExp)
    {
        var user = new UserData();
        user.SetBestScore(oldBest);

        var result = GameOverRecords.Apply(user, score, 3);

        Assert.Equal((oldBest, best, newRecord), (result.oldBestScore, result.bestScore, result.newRecord));
        Assert.Equal((best, prevExp, score), (user.bestScore, result.prevExp, result.exp));
        Assert.Equal(3, result.harvestScore);
    }

    /// <summary>
    /// Rank 2 begins at 275 experience: 270 + 4 stays at rank 1 and 270 + 5 reaches it. The last
    /// case would pass the int range and has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(270, 4, 1, false)]
    [InlineData(270, 5, 2, true)]
    [InlineData(int.MaxValue - 1, 10, 180, false)]
    public void Experience_gains_the_score_and_the_rank_follows(int exp, int score, int rank, bool rankUp)
    {
        var user = new UserData();
        user.AddExp(exp);

        var result = GameOverRecords.Apply(user, score, 0);

        Assert.Equal((exp, rank, rankUp), (result.prevExp, result.rank, result.rankUp));
        // The sum is taken as long so that the expected value does not overflow itself before it
        // is capped.
        Assert.Equal((int)Math.Min((long)exp + score, int.MaxValue), user.exp);
    }

    [Fact]
    public void A_give_up_confirmed_during_the_pictograph_pause_ends_the_game_once()
    {
        var f = new MainGameFixture(width: 3, user: u => u.ResetPlayCount(4))
            .SaveGame(Stuck, score: 700, breakItems: 0, shuffleItems: 0, harvest: OneHarvest());
        f.game.StartGame();
        f.StepUntil(PictographWait);

        // Repeated requests, both before the end and after it, must be absorbed. A second pass
        // would show as two finished games, 1400 experience or another play used up.
        f.game.GiveUp();
        f.game.GiveUp();
        f.Step(4 * 64);
        f.game.GiveUp();
        f.game.ShowGameOver();
        f.Step(4);

        Assert.Equal(1, f.resultsShown);
        Assert.Equal(1, f.trace.Count(s => s == GameOver));
        var user = f.save.userData;
        Assert.Equal((1, 3, 700, 700), (user.finishCount, user.remainingPlayCount, user.exp, user.bestScore));
        Assert.Equal(2, user.totalHarvest);
        Assert.Equal(1, f.save.tempraryData.successivePlay);
        // The give-up arrives before the stalemate notice, which must then not be shown.
        Assert.Equal(0, f.balloons.stalemateShowCount);
        Assert.Equal(ResultWait, f.state);
    }

    [Fact]
    public void A_game_given_up_during_the_shuffle_slide_stays_over_when_the_slide_ends()
    {
        // The one shuffle left keeps the stuck game waiting in Stalemate instead of ending it, and
        // so allows the slide to begin.
        var f = new MainGameFixture(width: 3).SaveGame(Stuck, breakItems: 0, shuffleItems: 1);
        f.game.StartGame();
        f.StepUntil(Stalemate);
        f.Click(f.shuffleButton);
        f.ClickOk();
        Assert.Equal(ShuffleMoveWawit, f.state);

        f.game.GiveUp();
        // These frames let the slide run out while the game is already over; its completion must
        // not lead back to InputWait.
        f.Step(60);

        Assert.Equal(ResultWait, f.state);
        Assert.DoesNotContain(InputWait, f.trace);
        Assert.Equal(1, f.resultsShown);
    }

    [Fact]
    public void A_give_up_left_pending_from_one_game_does_not_end_the_next()
    {
        var f = new MainGameFixture(user: u => u.ResetPlayCount(4)).SaveGame(Stuck5, breakItems: 0, shuffleItems: 0);
        f.game.StartGame();
        f.StepUntil(ResultWait);

        // This request comes when the game has already ended, so there is nothing for it to stop.
        // If it were kept, it would end the retried game and show a second result.
        f.game.GiveUp();
        f.Retry();
        f.StepUntil(InputWait, 200);

        Assert.Equal(1, f.resultsShown);
        Assert.True(f.game.isGameRunning);
    }

    /// <summary>
    /// Gives a loaded game a harvest without playing one: the roster lists a single King, while the
    /// tally counts two. The total of 2 harvested penguins checked after the game over comes from
    /// the tally.
    /// </summary>
    private static ContinueHarvestData OneHarvest()
    {
        var counter = new HarvestPenguinCounter();
        counter.harvestPenguins.Add(new HarvestPenguin(SeedType.King, 2, HarvestPenguinMoveType.Walk, 2));
        return new ContinueHarvestData([new ContinueHarvestData.HarvestData(SeedType.King, 2, 0)], counter);
    }
}

using Rookery.Engine.Services;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Ads.Library;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Scenes;

public sealed class ResultRetryTests
{
    [Fact]
    public void A_long_run_of_retries_on_the_result_asks_for_the_video_at_the_third_and_puts_it_before_the_fifth_game()
    {
        using var game = new GameWorld();
        var network = new FakeAdClient { IsConnected = true };
        game.World.Services.Extra[typeof(IAdNetworkClient)] = network;
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(9);
        game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        game.AtMain();
        var main = game.FarmGame();
        var temp = game.Save().tempraryData;
        int NormalRequests() => network.Placements.Where(p => p.Name == "normal_video").Sum(p => p.Requests);

        for (int retry = 1; retry <= 4; retry++)
        {
            game.GiveUpToResultButtons();
            Assert.Equal(retry, temp.successivePlay);
            game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
            Assert.Equal(retry >= 3 ? 1 : 0, NormalRequests());
            game.StepUntil(() => main.state == InputWait, maxFrames: 1200);
            Assert.False(game.Result().isShowing);
        }

        // No normal video came at the fourth: the game started at once and the run counts afresh.
        Assert.Equal(0, temp.successivePlay);
    }
}

public sealed class ResultRetryLeavingTests
{
    /// <summary>
    /// Retry, then home from the farm screen while the result goes down: the board's slide ends
    /// during the darkening, after the way home has rested the game. The way home wins: no game
    /// starts on the screen being left, nothing goes wrong, and the next arrival starts a game.
    /// </summary>
    [Fact]
    public void Going_home_while_a_retry_takes_the_result_down_starts_no_game_there_and_logs_no_error()
    {
        using var game = new GameWorld().Returning().AtMain();
        var main = game.FarmGame();
        game.GiveUpToResultButtons();
        int errorsBefore = Errors(game).Count;

        game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
        game.Step();
        game.Tap(MainScene.HomeButtonAt);
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => game.World.Find("Title Root") != null && !UiFader.isFading, maxFrames: 1200);
        game.Step(120);

        Assert.Empty(Errors(game).Skip(errorsBefore));
        Assert.Equal(GameSceneManager.Scenes.Title, game.Scenes.GetCurrentSceneName());
        Assert.Equal(ResultWait, main.state);

        game.SkipTitleOpening();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => main.state == InputWait && !UiFader.isFading, maxFrames: 1200);
        Assert.False(game.Result().isShowing);
        Assert.Empty(Errors(game).Skip(errorsBefore));
    }

    // This world draws with no art, so the custom-font labels say so; every other error counts.
    private static List<string> Errors(GameWorld game) => game.World.LogBuffer.Snapshot()
        .Where(l => l.Level == Rookery.Engine.App.LogLevel.Error && !l.Text.Contains("NotSetup Atlas", StringComparison.Ordinal))
        .Select(l => l.Text + l.StackTrace).ToList();
}

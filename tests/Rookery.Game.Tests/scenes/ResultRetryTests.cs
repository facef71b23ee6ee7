using Rookery.Engine.Services;
using Rookery.Game.Persistence;
using Rookery.Game.Tests.Ads.Library;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.SceneBuilders;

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

/*
 * Runs four game overs and retries in a row to check when the retry button brings in the normal
 * video. Each game over adds one to successivePlay; the third retry fetches a video, and the
 * fourth tries to show it and starts counting again.
 */
using Rookery.Game.Ads.Offers;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Buttons;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Ads.Offers;

public sealed class RetryButtonTests
{
    [Fact]
    public void Each_game_over_counts_once_the_third_retry_fetches_and_the_fourth_shows_the_video_then_starts()
    {
        using var w = new OffersWorld();
        var retry = new Rookery.Engine.Scene.SceneObject(w.World, "Retry");
        retry.AddComponent<ScaledUIButton>();
        var button = retry.AddComponent<RetryButton>();
        var temp = w.Game.Save().tempraryData;
        // One number per normal video placement: "" means none was made, "1" one asked once, and a
        // second placement would give "1,1".
        string NormalRequests() => string.Join(",", w.Network.Placements.Where(p => p.Name == "normal_video").Select(p => p.Requests));

        for (int retryNumber = 1; retryNumber <= 4; retryNumber++)
        {
            w.Farm.ShowGameOver();
            w.Game.Step();
            Assert.Equal(retryNumber, temp.successivePlay);

            button.OnClickRetryButton();
            Assert.Equal(retryNumber >= 3 ? "1" : "", NormalRequests());
            // The fourth retry sets the count back to 0, so the checks for an ordinary retry no
            // longer apply.
            if (retryNumber == 4) break;
            Assert.Equal(retryNumber, temp.successivePlay);
            Assert.NotEqual(ResultWait, w.Farm.state);
        }

        // No normal video came: the blocker was up and the game starts at once, counting afresh.
        Assert.Equal(0, temp.successivePlay);
        Assert.False(w.Blocked);
        Assert.NotEqual(ResultWait, w.Farm.state);
        Assert.True(w.Farm.isGameRunning);
    }
}

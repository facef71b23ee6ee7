using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Ranking;

/// <summary>
/// What the title's and the result's ranking buttons do: report the saved best score and show the
/// board once the report went through. On the title an unreachable internet is said first.
/// </summary>
public static class RankingOpener
{
    public const string InternetNotReachableKey = "internet_not_reachable";

    public static void Open(bool fromTitle)
    {
        var world = World.Current ?? throw new InvalidOperationException("The rankings need a world.");
        if (fromTitle && world.Platform.InternetReachability == NetworkReachability.NotReachable)
        {
            var popup = PopupUtil.CreatePopup<MessagePopup>();
            popup.text = world.Localization.Get(InternetNotReachableKey);
            popup.Show();
            return;
        }
        var board = new HighScoreLeaderBoard();
        long best = SaveDataManager.Instance?.GetBestScore() ?? 0;
        SocialUtility.SendScore(board.id, best, ok =>
        {
            if (ok) SocialUtility.ShowLeaderBoard(board.id);
        });
    }
}

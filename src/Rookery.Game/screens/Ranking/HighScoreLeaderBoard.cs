using Rookery.Engine.App;

namespace Rookery.Game.Screens.Ranking;

/// <summary>A leaderboard of the games service, by its identifier.</summary>
public interface ILearderBoard
{
    string id { get; }
}

/// <summary>The desktop's high-score board in the local leaderboard; its identifier is a setting.</summary>
public sealed class DesktopLeaderBoard : ILearderBoard
{
    public static string Id => AppSettings.Current.LeaderboardId;

    public string id => Id;
}

/// <summary>The high-score board of the running platform (here always the desktop's).</summary>
public sealed class HighScoreLeaderBoard
{
    public HighScoreLeaderBoard() => leaderBoard = new DesktopLeaderBoard();

    public ILearderBoard leaderBoard { get; }

    public string id => leaderBoard.id;
}

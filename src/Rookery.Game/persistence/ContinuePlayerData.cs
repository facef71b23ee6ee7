namespace Rookery.Game.Persistence;

/// <summary>The player's side of a game in progress.</summary>
public sealed class ContinuePlayerData
{
    public ContinuePlayerData() { }

    public ContinuePlayerData(int score, int day, int breakItem, int shuffleItem, bool watchedAds)
    {
        this.score = score;
        this.day = day;
        breakItemQuantity = breakItem;
        shuffleItemQuantity = shuffleItem;
        haveWatchedAds = watchedAds;
    }

    public int score { get; private set; }
    public int day { get; private set; }
    public int breakItemQuantity { get; private set; }
    public int shuffleItemQuantity { get; private set; }

    /// <summary>Whether the game's one rewarded-video help has been taken.</summary>
    public bool haveWatchedAds { get; private set; }
}

namespace Rookery.Game.Ads.Offers;

/// <summary>
/// The fetch-then-show of one rewarded video, shared by the in-game offers: the touch blocker says it
/// is getting ready, the fetched video plays, and exactly one of <paramref name="reward"/> or
/// <paramref name="noReward"/> is asked for at the end (the facade runs each callback at most once).
/// </summary>
internal static class RewardedVideoOffer
{
    public static void Run(Action reward, Action noReward)
    {
        var ads = NorvaleAdsManager.Instance;
        OfferMessages.Block(OfferTexts.Preparation);
        void Play() => ads.PlayRewardedVideo(reward, noReward, () => OfferMessages.ChangeBlock(OfferTexts.PleaseWait), noReward);

        // The network keeps one fetched video in its slot and refuses to fetch another while it is
        // there: a video already waiting is shown at once instead of being asked for again.
        if (ads.IsReadyRewardedVideo && !ads.IsRequestingRewardedVideo)
        {
            Play();
            return;
        }
        ads.RequestRewardedVideo(Play, noReward, noReward);
    }
}

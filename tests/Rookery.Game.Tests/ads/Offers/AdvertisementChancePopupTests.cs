/*
 * Checks the popup opened from the badge on the shuffle button, which offers one more shuffle for
 * a watched video. The tests open it through OffersWorld, tap its watch or close button, and play
 * the ad network's part. A watch that ends, rewarded or not, spends the chance shared with the ad
 * penguin, while closing the popup keeps it.
 */
using Rookery.Game.Ads.Offers;

namespace Rookery.Game.Tests.Ads.Offers;

public sealed class AdvertisementChancePopupTests
{
    /// <summary>
    /// Finds the button inside the open popup, so OpenChance must come first.
    /// </summary>
    private static void TapWatch(OffersWorld w) => w.Game.Tap(w.Game.PopupPart<AdvertisementChancePopup>("AdPlayButton"));

    [Fact]
    public void A_watched_video_gives_one_more_shuffle_hides_the_badge_and_spends_the_chance()
    {
        using var w = new OffersWorld();
        int breaks = w.Break.usableTimes;
        var popup = w.OpenChance();
        Assert.NotNull(popup);
        Assert.True(w.Shuffle.m_PlusSprite!.SceneObject.ActiveSelf);

        TapWatch(w);
        Assert.True(w.Blocked);
        w.WatchVideo();

        // OpenChance sets the shuffles to 0, so one reward makes exactly 1; the breaks stay as
        // they were.
        Assert.Equal((breaks, 1), (w.Break.usableTimes, w.Shuffle.usableTimes));
        Assert.True(popup.isClosing);
        Assert.True(w.Farm.alreadyShowedAdsPenguin);
        Assert.False(w.Shuffle.m_PlusSprite.SceneObject.ActiveSelf);
        Assert.Equal(w.Text(OfferTexts.ItemRecovery), w.Message());

        // The ad penguin no longer comes for the rest of the game.
        w.CloseMessages();
        w.TapPenguin();
        Assert.False(w.Penguin.isShowVideo);
    }

    [Fact]
    public void The_close_button_leaves_the_chance_open_and_the_badge_shown()
    {
        using var w = new OffersWorld();
        var popup = w.OpenChance();
        w.Game.Tap(w.Game.PopupPart<AdvertisementChancePopup>("CloseButton"));
        w.Game.Step(60);

        Assert.True(popup.IsDestroyed || popup.isClosing);
        Assert.False(w.Farm.alreadyShowedAdsPenguin);
        Assert.True(w.Shuffle.m_PlusSprite!.SceneObject.ActiveSelf);
        // Opening and closing the popup asks for no video; only the watch button does.
        Assert.Empty(w.Network.Placements);
        Assert.NotNull(w.OpenChance());
    }

    [Fact]
    public void Without_an_answer_the_watch_ends_after_the_fetch_time_out_and_spends_the_chance()
    {
        using var w = new OffersWorld();
        w.OpenChance();
        TapWatch(w);
        // 952 frames are just short of the 15 second limit of 960, so the blocker is still up. The
        // next 16 frames pass it.
        w.Game.Step(15 * 64 - 8);
        Assert.True(w.Blocked);
        w.Game.Step(16);

        Assert.Equal(0, w.Shuffle.usableTimes);
        Assert.True(w.Farm.alreadyShowedAdsPenguin);
        Assert.Equal(w.Text(OfferTexts.FailedVideo), w.Message());
    }

    [Fact]
    public void A_video_already_fetched_is_shown_at_once()
    {
        using var w = new OffersWorld();
        NorvaleAdsManager.Instance.RequestRewardedVideo(() => { }, () => { }, () => { });
        var fetched = w.Network.Last;
        w.Network.RaiseRequestSuccess(fetched);

        w.OpenChance();
        TapWatch(w);
        // The tap shows the waiting video without another success event, so the earlier request's
        // placement is the one used.
        Assert.Equal(1, fetched.Shows);
        w.Network.RaiseVideoComplete(fetched);
        w.Game.Step();
        Assert.Equal(1, w.Shuffle.usableTimes);
    }
}

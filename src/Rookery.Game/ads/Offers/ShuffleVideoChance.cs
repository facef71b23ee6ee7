/*
 * Links the shuffle button to the running game, whose own flag marks the chance as spent, so the
 * ad penguin and this popup share one chance.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ads.Offers;

/// <summary>The shuffle button's way to the running game's video chance and to the chance popup.</summary>
public sealed class ShuffleVideoChance(PenguinFarmMain game) : IShuffleVideoChance
{
    /// <summary>
    /// A connection alone is enough; the video is then fetched on the watch tap.
    /// </summary>
    public bool IsReadyRewardedVideo() => NorvaleAdsManager.Instance.IsRewardedVideoOnOffer;

    public bool alreadyShowedAdsPenguin
    {
        get => game.alreadyShowedAdsPenguin;
        set => game.alreadyShowedAdsPenguin = value;
    }

    public SceneObject OpenChancePopup(ShuffleButton shuffle, Action onRewarded)
    {
        var popup = PopupUtil.CreatePopup<AdvertisementChancePopup>();
        popup.shuffle = shuffle;
        // The popup runs this after a failed video too, not only after a reward.
        popup.callback = onRewarded;
        popup.main = game;
        popup.Show();
        return popup.SceneObject;
    }
}

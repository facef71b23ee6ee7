using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.Displays;

/// <summary>
/// What the shuffle button's "+" badge reaches outside the board's widgets: whether the advertising
/// facade has a rewarded video ready, the running game's one video help, and the chance popup.
/// </summary>
public interface IShuffleVideoChance
{
    bool IsReadyRewardedVideo();

    /// <summary>The running game's flag: this game's one video help has been taken.</summary>
    bool alreadyShowedAdsPenguin { get; set; }

    /// <summary>
    /// Opens the advertisement-chance popup with <paramref name="shuffle"/> as the target that gains a
    /// use on reward; <paramref name="onRewarded"/> runs when the help has been given. Returns the popup's
    /// object, which the button watches so that only one popup is open at a time.
    /// </summary>
    SceneObject OpenChancePopup(ShuffleButton shuffle, Action onRewarded);
}

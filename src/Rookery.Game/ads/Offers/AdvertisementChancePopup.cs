using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ads.Offers;

/// <summary>
/// Opened from the shuffle button's "+" badge: one more shuffle for watching a rewarded video. The
/// close button leaves the chance open; watching, in success or failure, runs <see cref="callback"/>
/// (which spends it) and closes the popup.
/// </summary>
public sealed class AdvertisementChancePopup : PopupBase
{
    public UiButton? m_AdPlayButton { get; set; }
    public UiButton? m_CloseButton { get; set; }

    /// <summary>Run when the offer has ended, whatever its outcome.</summary>
    public Action? callback { get; set; }

    /// <summary>The button that gains a use on reward.</summary>
    public ShuffleButton? shuffle { get; set; }

    /// <summary>The running game, whose one video chance this popup offers.</summary>
    public PenguinFarmMain? main { get; set; }

    private bool _watching;

    protected override void Start()
    {
        m_AdPlayButton?.OnClickList.Add(OnClickShowAdButton);
        m_CloseButton?.OnClickList.Add(Close);
    }

    public void OnClickShowAdButton()
    {
        if (_watching || isClosing || main is { alreadyShowedAdsPenguin: true }) return;
        _watching = true;
        RewardedVideoOffer.Run(ApplyReward, NoReward);
    }

    internal void ApplyReward()
    {
        if (!_watching) return;
        OfferMessages.Unblock();
        shuffle?.AddUsableTimes(1);
        OfferMessages.Show(OfferTexts.ItemRecovery);
        End();
    }

    internal void NoReward()
    {
        if (!_watching) return;
        OfferMessages.Unblock();
        OfferMessages.Show(OfferTexts.FailedVideo);
        End();
    }

    private void End()
    {
        _watching = false;
        var done = callback;
        callback = null;
        done?.Invoke();
        Close();
    }
}

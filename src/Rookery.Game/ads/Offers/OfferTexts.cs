namespace Rookery.Game.Ads.Offers;

/// <summary>Text keys of the in-game video offers (offers.json; the first three are shared with the wait popup).</summary>
public static class OfferTexts
{
    public const string Preparation = "mes_preparation";
    public const string PleaseWait = "mes_please_wait";
    public const string FailedVideo = "mes_failed_video";
    public const string ItemRecovery = "mes_item_recovery";
    public const string ForcedVideo = "ready_successive_play_video";
    public const string ChanceTitle = "popup_title_advertisement_chance";
    public const string ChanceMessage = "mes_advertisement_chance";
    public const string ChanceWatch = "button_advertisement_chance_watch";
    public const string AdsPenguinSign = "ads_penguin_sign";
}

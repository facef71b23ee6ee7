/*
 * Looks up an offer's words by key and puts them on the shared touch blocker or in a new popup;
 * the offers call Unblock before showing their outcome.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Ads.Offers;

/// <summary>The touch blocker and message popup the video offers share.</summary>
internal static class OfferMessages
{
    /// <summary>
    /// Without a current world, or when Get returns null, the key itself is shown.
    /// </summary>
    public static string Text(string key) => World.Current?.Localization.Get(key) ?? key;

    public static void Block(string key) => DisplayTouchBlocker.Instance.Show(Text(key));

    public static void ChangeBlock(string key) => DisplayTouchBlocker.Instance.ChangeBaseMessage(Text(key));

    public static void Unblock() => DisplayTouchBlocker.Instance.Hide();

    public static MessagePopup Show(string key, Action? closed = null)
    {
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = Text(key);
        if (closed != null) popup.onCloseFinished.Add(closed);
        popup.Show();
        return popup;
    }
}

/*
 * Reports game events and purchases to the advertising client, leaving a log entry for each. The
 * methods touch no slot and depend on no earlier call; they do not check IsConnected either. With
 * no client in the world, the entry is still written and the event goes nowhere else.
 */
using System.Globalization;

namespace Norvale.Ads;

// Tracking and purchase events: logged, then passed to the client unchanged.
public partial class AdNetworkManager
{
    public void TrackEvent(string name, long value)
    {
        Log(Format("TrackEvent:{0}, {1}", name, value));
        Client?.TrackEvent(name, value);
    }

    public void TrackEvent(string category, string name, long value)
    {
        Log(Format("TrackEvent:{0}, {1}, {2}", category, name, value));
        Client?.TrackEvent(category, name, value);
    }

    public void TrackEvent(string category, string name, string? parameter1, string? parameter2, long value)
    {
        // Null parameters leave gaps in the entry: "shop", "buy", null, null, 1 gives
        // "TrackEvent:shop, buy, , , 1".
        Log(Format("TrackEvent:{0}, {1}, {2}, {3}, {4}", category, name, parameter1, parameter2, value));
        Client?.TrackEvent(category, name, parameter1, parameter2, value);
    }

    public void TrackEvent(string category, string name, string? parameter1, string? parameter2,
        string? value1Name, long value1, string? value2Name, long value2, string? value3Name, long value3)
    {
        Log(Format("TrackEvent:{0}, {1}, {2}, {3}, {4}, {5}, {6}, {7}, {8}, {9}",
            category, name, parameter1, parameter2, value1Name, value1, value2Name, value2, value3Name, value3));
        // Each value follows its own name, so the order of these pairs must match the client's
        // signature.
        Client?.TrackEvent(category, name, parameter1, parameter2, value1Name, value1, value2Name, value2, value3Name, value3);
    }

    public void TrackPurchase(string productId, string currencyCode, double productPrice, string? campaignId)
    {
        Log(Format("TrackPurchase:{0}, {1}, {2}, {3}", productId, currencyCode, productPrice, campaignId));
        Client?.TrackPurchase(productId, currencyCode, productPrice, campaignId);
    }

    public void TrackPurchaseInAppleAppStore(string productId, string currencyCode, double productPrice, string transactionId, string? campaignId)
    {
        Log(Format("TrackPurchaseInAppleAppStore:\n  {0}, {1}, {2}, {3}, {4}", productId, currencyCode, productPrice, transactionId, campaignId));
        Client?.TrackPurchaseInAppleAppStore(productId, currencyCode, productPrice, transactionId, campaignId);
    }

    /// <summary>The purchase data carries the purchase's token and is signed: neither goes into the log.</summary>
    public void TrackPurchaseInGooglePlayStore(string skuDetails, string purchaseData, string dataSignature, string? campaignId)
    {
        // Only the log text is masked; the client call below needs the real purchase data and
        // signature.
        Log(Format("TrackPurchaseInGooglePlayStore:\n  {0}, {1}, {2}, {3}", skuDetails, Withheld, Withheld, campaignId));
        Client?.TrackPurchaseInGooglePlayStore(skuDetails, purchaseData, dataSignature, campaignId);
    }

    private const string Withheld = "(withheld)";

    /// <summary>
    /// The invariant culture keeps a price of 4.5 as "4.5" on a device that writes decimal commas.
    /// A placeholder without an argument throws, and as callers log first, the client would then
    /// miss the event.
    /// </summary>
    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

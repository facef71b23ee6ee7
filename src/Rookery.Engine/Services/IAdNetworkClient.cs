namespace Rookery.Engine.Services;

/// <summary>
/// The advertising network of the platform, with mediation: a connection, placements requested and
/// shown by name, the events that tell how a request and a show went, and event tracking. Every event
/// is raised on the main thread, during a frame.
/// </summary>
public interface IAdNetworkClient
{
    bool IsConnected { get; }

    /// <summary>Starts connecting; the outcome arrives as <see cref="ConnectSucceeded"/> or <see cref="ConnectFailed"/>.</summary>
    void Connect();

    IAdPlacement CreatePlacement(string name);

    /// <summary>Closes whatever content is on screen (one call for the whole client).</summary>
    void DismissContent();

    event Action? ConnectSucceeded;
    event Action? ConnectFailed;

    event Action<IAdPlacement>? RequestSucceeded;

    /// <summary>The request found nothing or went wrong; the text says why.</summary>
    event Action<IAdPlacement, string>? RequestFailed;

    event Action<IAdPlacement>? ContentReady;
    event Action<IAdPlacement>? ContentShown;
    event Action<IAdPlacement>? ContentDismissed;
    event Action<IAdPlacement>? VideoStarted;
    event Action<IAdPlacement>? VideoCompleted;

    /// <summary>The video could not play to its end; the text says why.</summary>
    event Action<IAdPlacement, string>? VideoFailed;

    /// <summary>The network grants a reward: the request, the item id and the quantity.</summary>
    event Action<IAdPlacement, AdActionRequest, string, int>? RewardRequested;

    /// <summary>The content asks for a purchase: the request and the product id.</summary>
    event Action<IAdPlacement, AdActionRequest, string>? PurchaseRequested;

    void TrackEvent(string name, long value);

    void TrackEvent(string category, string name, long value);

    /// <summary>A parameter that is not given is null.</summary>
    void TrackEvent(string category, string name, string? parameter1, string? parameter2, long value);

    void TrackEvent(string category, string name, string? parameter1, string? parameter2,
        string? value1Name, long value1, string? value2Name, long value2, string? value3Name, long value3);

    void TrackPurchase(string productId, string currencyCode, double productPrice, string? campaignId);

    void TrackPurchaseInAppleAppStore(string productId, string currencyCode, double productPrice, string transactionId, string? campaignId);

    void TrackPurchaseInGooglePlayStore(string skuDetails, string purchaseData, string dataSignature, string? campaignId);
}

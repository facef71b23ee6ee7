/*
 * Stands in for the ad network so that a test decides when and how each request is answered. Calls
 * from the game are only counted or written to lists, and nothing is raised in reply. The test
 * then picks a placement, usually the last one created, and passes it to a Raise method, which
 * runs the subscribed handlers before it returns. Connection and content flags are plain settable
 * values that the events leave untouched, so a test that needs both to change must set both.
 */
using Rookery.Engine.Services;

namespace Rookery.Game.Tests.Ads.Library;

/// <summary>A placement that answers nothing by itself: the test raises the client's events for it.</summary>
internal sealed class FakePlacement(string name) : IAdPlacement
{
    public string Name { get; } = name;
    /// <summary>
    /// Both content flags start true and are independent of the events: raising a failure for this
    /// placement does not clear them.
    /// </summary>
    public bool IsContentAvailable { get; set; } = true;
    public bool IsContentReady { get; set; } = true;
    /// <summary>
    /// Counts calls to RequestContent on this placement alone; a repeated fetch through a new
    /// placement shows up in the client's Placements instead.
    /// </summary>
    public int Requests { get; private set; }
    public int Shows { get; private set; }

    public void RequestContent() => Requests++;

    public void ShowContent() => Shows++;
}

/// <summary>An ad network the test drives by hand: it records what is asked of it and raises the events it is told to.</summary>
internal sealed class FakeAdClient : IAdNetworkClient
{
    /// <summary>
    /// Connect does not change this value. A test that wants a lost connection sets it to false
    /// itself.
    /// </summary>
    public bool IsConnected { get; set; } = true;
    public int Connects { get; private set; }
    public int Dismisses { get; private set; }
    public List<FakePlacement> Placements { get; } = new();
    public List<string> Tracked { get; } = new();

    /// <summary>
    /// Needs at least one created placement; on an empty list the index throws, which fails a test
    /// whose fetch was never made.
    /// </summary>
    public FakePlacement Last => Placements[^1];

    /// <summary>How many handlers listen to each of the twelve events (all alike while the wrapper is subscribed).</summary>
    public int[] ListenerCounts =>
    [
        Count(ConnectSucceeded), Count(ConnectFailed), Count(RequestSucceeded), Count(RequestFailed), Count(ContentReady),
        Count(ContentShown), Count(ContentDismissed), Count(VideoStarted), Count(VideoCompleted), Count(VideoFailed),
        Count(RewardRequested), Count(PurchaseRequested),
    ];

    public event Action? ConnectSucceeded;
    public event Action? ConnectFailed;
    public event Action<IAdPlacement>? RequestSucceeded;
    public event Action<IAdPlacement, string>? RequestFailed;
    public event Action<IAdPlacement>? ContentReady;
    public event Action<IAdPlacement>? ContentShown;
    public event Action<IAdPlacement>? ContentDismissed;
    public event Action<IAdPlacement>? VideoStarted;
    public event Action<IAdPlacement>? VideoCompleted;
    public event Action<IAdPlacement, string>? VideoFailed;
    public event Action<IAdPlacement, AdActionRequest, string, int>? RewardRequested;
    public event Action<IAdPlacement, AdActionRequest, string>? PurchaseRequested;

    /// <summary>
    /// Only counts the call. The outcome comes when the test raises success or failure.
    /// </summary>
    public void Connect() => Connects++;

    /// <summary>
    /// Makes a new placement on each call, even for a name used before, and keeps them in order of
    /// creation. An unchanged Placements count therefore shows that no new placement was asked for.
    /// </summary>
    public IAdPlacement CreatePlacement(string name)
    {
        var placement = new FakePlacement(name);
        Placements.Add(placement);
        return placement;
    }

    public void DismissContent() => Dismisses++;

    /// <summary>
    /// An event without subscribers is null, so raising it does nothing instead of throwing. This
    /// holds for all the Raise methods.
    /// </summary>
    public void RaiseConnectSuccess() => ConnectSucceeded?.Invoke();
    public void RaiseConnectFailure() => ConnectFailed?.Invoke();
    public void RaiseRequestSuccess(IAdPlacement p) => RequestSucceeded?.Invoke(p);
    public void RaiseRequestFailure(IAdPlacement p, string error = "no fill") => RequestFailed?.Invoke(p, error);
    public void RaiseContentReady(IAdPlacement p) => ContentReady?.Invoke(p);
    public void RaiseContentShow(IAdPlacement p) => ContentShown?.Invoke(p);
    public void RaiseDismiss(IAdPlacement p) => ContentDismissed?.Invoke(p);
    public void RaiseVideoStart(IAdPlacement p) => VideoStarted?.Invoke(p);
    public void RaiseVideoComplete(IAdPlacement p) => VideoCompleted?.Invoke(p);
    public void RaiseVideoError(IAdPlacement p, string message = "broken") => VideoFailed?.Invoke(p, message);

    /// <summary>
    /// The request carries the fixed id "req-1" and purchases carry "req-2", so the two kinds can
    /// be told apart in what the game does with them.
    /// </summary>
    public void RaiseReward(IAdPlacement p, string item = "gem", int quantity = 3, string token = "secret-token") =>
        RewardRequested?.Invoke(p, new AdActionRequest("req-1", token), item, quantity);

    public void RaisePurchase(IAdPlacement p, string product = "pack") =>
        PurchaseRequested?.Invoke(p, new AdActionRequest("req-2", "secret-token"), product);

    /// <summary>
    /// Each tracking call becomes one line joined by bars, in call order: an event "a" with value 3
    /// is kept as "a|3".
    /// </summary>
    public void TrackEvent(string name, long value) => Tracked.Add($"{name}|{value}");

    public void TrackEvent(string category, string name, long value) => Tracked.Add($"{category}|{name}|{value}");

    /// <summary>
    /// Null parameters are written out as "null" and so differ from empty ones. The longer overload
    /// below leaves them blank, so expected lines differ between the two.
    /// </summary>
    public void TrackEvent(string category, string name, string? parameter1, string? parameter2, long value) =>
        Tracked.Add($"{category}|{name}|{parameter1 ?? "null"}|{parameter2 ?? "null"}|{value}");

    public void TrackEvent(string category, string name, string? parameter1, string? parameter2,
        string? value1Name, long value1, string? value2Name, long value2, string? value3Name, long value3) =>
        Tracked.Add($"{category}|{name}|{parameter1}|{parameter2}|{value1Name}={value1}|{value2Name}={value2}|{value3Name}={value3}");

    /// <summary>
    /// The first word of the line, "purchase", "apple" or "google", tells which of the three
    /// purchase methods was called.
    /// </summary>
    public void TrackPurchase(string productId, string currencyCode, double productPrice, string? campaignId) =>
        Tracked.Add($"purchase|{productId}|{currencyCode}|{productPrice}|{campaignId}");

    public void TrackPurchaseInAppleAppStore(string productId, string currencyCode, double productPrice, string transactionId, string? campaignId) =>
        Tracked.Add($"apple|{productId}|{currencyCode}|{productPrice}|{transactionId}|{campaignId}");

    public void TrackPurchaseInGooglePlayStore(string skuDetails, string purchaseData, string dataSignature, string? campaignId) =>
        Tracked.Add($"google|{skuDetails}|{purchaseData}|{dataSignature}|{campaignId}");

    /// <summary>
    /// Inside the class an event reads as its delegate, which is null without handlers and counts
    /// as 0. A handler subscribed twice counts twice, so double subscription shows.
    /// </summary>
    private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;
}

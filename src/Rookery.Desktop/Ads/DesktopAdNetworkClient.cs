using System.Globalization;
using Norvale.Ads;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Desktop.Ads;

/// <summary>
/// The advertising network on the desktop. A fetch is answered after a moment, with a video or
/// without one as its settings say; a shown video is a full-screen panel with a countdown and a
/// close button. Closed once the countdown is over, the video completes and (on a rewarded
/// placement) grants its reward; closed early, it is dismissed and reported as not played to its
/// end at once, so nobody waits out a time-out for a reward that cannot come. Every event is raised from
/// its pump's frame update, on the main thread. Tracking events are written to the log.
/// </summary>
public sealed class DesktopAdNetworkClient : IAdNetworkClient
{
    public const string PumpName = "DesktopAdNetworkClient";
    public const string RewardItemId = "video_reward";
    public const int RewardQuantity = 1;
    public const string NoFillError = "no fill";
    public const string NotConnectedError = "not connected";
    public const string NotReadyError = "no content ready";
    public const string ClosedEarlyError = "closed before its end";

    private readonly World _world;
    private readonly Random _random;
    private readonly List<(double Due, Action Deliver)> _queue = new();
    private readonly List<Action> _due = new();
    private DesktopAdPump? _pump;
    private AdVideoPanel? _panel;
    private DesktopAdPlacement? _showing;
    private double _now;
    private bool _connecting;
    private int _actionSerial;

    public DesktopAdNetworkClient(World world, AdSettings settings, Random? random = null)
    {
        _world = world;
        Settings = settings.Desktop.Validated();
        Network = settings.Network;
        _random = random ?? new Random();
        // Connected from the start, as a client set to connect on its own has done before anyone listens.
        IsConnected = Network.AutoConnect;
    }

    /// <summary>Makes the client from the settings in the world's data folder and the environment, and registers it as the world's ad network.</summary>
    public static DesktopAdNetworkClient Register(World world)
    {
        var settings = AdSettingsFile.Load(world.Platform.PersistentDataPath, Environment.GetEnvironmentVariable);
        var client = new DesktopAdNetworkClient(world, settings);
        world.Services.Extra[typeof(IAdNetworkClient)] = client;
        return client;
    }

    public DesktopAdSettings Settings { get; }

    public AdNetworkSettingData Network { get; }

    public bool IsConnected { get; private set; }

    /// <summary>The video panel on screen, if any.</summary>
    public AdVideoPanel? Panel => ComponentLiveness.IsLive(_panel) ? _panel : null;

    public event Action? ConnectSucceeded;

    /// <summary>Never raised: the desktop network always connects.</summary>
    public event Action? ConnectFailed { add { } remove { } }
    public event Action<IAdPlacement>? RequestSucceeded;
    public event Action<IAdPlacement, string>? RequestFailed;
    public event Action<IAdPlacement>? ContentReady;
    public event Action<IAdPlacement>? ContentShown;
    public event Action<IAdPlacement>? ContentDismissed;
    public event Action<IAdPlacement>? VideoStarted;
    public event Action<IAdPlacement>? VideoCompleted;
    public event Action<IAdPlacement, string>? VideoFailed;
    public event Action<IAdPlacement, AdActionRequest, string, int>? RewardRequested;

    /// <summary>Never raised: the desktop videos sell nothing.</summary>
    public event Action<IAdPlacement, AdActionRequest, string>? PurchaseRequested { add { } remove { } }

    public void Connect()
    {
        if (IsConnected || _connecting) return;
        _connecting = true;
        Schedule(Settings.AnswerSeconds, () =>
        {
            _connecting = false;
            IsConnected = true;
            Raise("connected", () => ConnectSucceeded?.Invoke());
        });
    }

    public IAdPlacement CreatePlacement(string name) => new DesktopAdPlacement(this, name);

    public void DismissContent() => Panel?.Close();

    internal void Request(DesktopAdPlacement placement)
    {
        placement.IsContentAvailable = false;
        placement.IsContentReady = false;
        Schedule(Settings.AnswerSeconds, () =>
        {
            if (!IsConnected)
            {
                Raise("request failed " + placement.Name, () => RequestFailed?.Invoke(placement, NotConnectedError));
                return;
            }
            if (!Fills())
            {
                Raise("no fill " + placement.Name, () => RequestFailed?.Invoke(placement, NoFillError));
                return;
            }
            placement.IsContentAvailable = true;
            placement.IsContentReady = true;
            Raise("filled " + placement.Name, () => RequestSucceeded?.Invoke(placement));
            Raise("ready " + placement.Name, () => ContentReady?.Invoke(placement));
        });
    }

    private bool Fills()
    {
        if (Settings.AlwaysFail) return false;
        if (Settings.AlwaysReady) return true;
        return _random.NextDouble() < Settings.FillRate;
    }

    internal void Show(DesktopAdPlacement placement)
    {
        if (Panel != null || !placement.IsContentReady)
        {
            Schedule(0, () => Raise("video failed " + placement.Name, () => VideoFailed?.Invoke(placement, NotReadyError)));
            return;
        }
        // A video plays once: its content is used up.
        placement.IsContentAvailable = false;
        placement.IsContentReady = false;
        _showing = placement;
        bool rewarded = Settings.RewardedPlacements.Contains(placement.Name, StringComparer.Ordinal);
        _panel = AdVideoPanelBuilder.Build(_world, EnsurePump().SceneObject);
        _panel.Begin(Settings.CountdownSeconds, rewarded, watched => OnPanelClosed(placement, rewarded, watched));
        Schedule(0, () =>
        {
            Raise("shown " + placement.Name, () => ContentShown?.Invoke(placement));
            Raise("video started " + placement.Name, () => VideoStarted?.Invoke(placement));
        });
    }

    /// <summary>A closed video is dismissed; one watched to its end then completes and, if rewarded, grants the reward; one closed early fails.</summary>
    private void OnPanelClosed(DesktopAdPlacement placement, bool rewarded, bool watched)
    {
        if (_panel != null && !_panel.IsDestroyed) _panel.SceneObject.Destroy();
        _panel = null;
        _showing = null;
        Schedule(0, () =>
        {
            Raise("dismissed " + placement.Name, () => ContentDismissed?.Invoke(placement));
            if (!watched)
            {
                Raise("video closed early " + placement.Name, () => VideoFailed?.Invoke(placement, ClosedEarlyError));
                return;
            }
            Raise("video completed " + placement.Name, () => VideoCompleted?.Invoke(placement));
            if (!rewarded) return;
            var request = new AdActionRequest(
                "desktop-" + (++_actionSerial).ToString(CultureInfo.InvariantCulture),
                Convert.ToHexString(Guid.NewGuid().ToByteArray()));
            Raise("reward " + placement.Name, () => RewardRequested?.Invoke(placement, request, RewardItemId, RewardQuantity));
        });
    }

    /// <summary>The placement whose video is on screen (for tools and tests).</summary>
    public IAdPlacement? ShowingPlacement => _showing;

    /// <summary>Runs what has come due; called once a frame by the pump.</summary>
    internal void Tick(float realDelta)
    {
        _now += realDelta;
        _due.Clear();
        for (int i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Due > _now) continue;
            _due.Add(_queue[i].Deliver);
            _queue.RemoveAt(i--);
        }
        // Taken out first: what these schedule waits for a later frame.
        foreach (var deliver in _due.ToArray()) deliver();
    }

    private void Schedule(double delay, Action deliver)
    {
        EnsurePump();
        _queue.Add((_now + Math.Max(0, delay), deliver));
    }

    private DesktopAdPump EnsurePump()
    {
        if (ComponentLiveness.IsLive(_pump)) return _pump!;
        var owner = new SceneObject(_world, PumpName);
        owner.DontDestroyOnLoad();
        _pump = owner.AddComponent(new DesktopAdPump { Client = this });
        return _pump;
    }

    private void Raise(string what, Action raise)
    {
        if (Network.DebugMode) Log.Info("ad network: " + what);
        raise();
    }

    public void TrackEvent(string name, long value) => Track(name, value.ToString(CultureInfo.InvariantCulture));

    public void TrackEvent(string category, string name, long value) =>
        Track(category, name, value.ToString(CultureInfo.InvariantCulture));

    public void TrackEvent(string category, string name, string? parameter1, string? parameter2, long value) =>
        Track(category, name, parameter1, parameter2, value.ToString(CultureInfo.InvariantCulture));

    public void TrackEvent(string category, string name, string? parameter1, string? parameter2,
        string? value1Name, long value1, string? value2Name, long value2, string? value3Name, long value3) =>
        Track(category, name, parameter1, parameter2, Named(value1Name, value1), Named(value2Name, value2), Named(value3Name, value3));

    public void TrackPurchase(string productId, string currencyCode, double productPrice, string? campaignId) =>
        Log.Info("ad tracking: purchase " + Join(productId, currencyCode, Price(productPrice), campaignId));

    public void TrackPurchaseInAppleAppStore(string productId, string currencyCode, double productPrice, string transactionId, string? campaignId) =>
        Log.Info("ad tracking: purchase (Apple) " + Join(productId, currencyCode, Price(productPrice), transactionId, campaignId));

    /// <summary>The purchase data and its signature stay out of the log.</summary>
    public void TrackPurchaseInGooglePlayStore(string skuDetails, string purchaseData, string dataSignature, string? campaignId) =>
        Log.Info("ad tracking: purchase (Google Play) " + Join(skuDetails, campaignId));

    private static void Track(params string?[] parts) => Log.Info("ad tracking: " + Join(parts));

    private static string Join(params string?[] parts) => string.Join(", ", parts.Select(p => p ?? "-"));

    private static string Named(string? name, long value) => (name ?? "-") + "=" + value.ToString(CultureInfo.InvariantCulture);

    private static string Price(double price) => price.ToString(CultureInfo.InvariantCulture);
}

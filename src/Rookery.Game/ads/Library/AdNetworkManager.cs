using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;

namespace Norvale.Ads;

/// <summary>
/// The advertising library's one contact with the advertising-network client. It keeps three slots
/// (rewarded video, normal video, interstitial), each empty, requested (a request placement) or
/// filled (the same placement once content came). Client events are matched to the first slot whose
/// placement has the same name, in the order rewarded, normal, interstitial, and raised again as the
/// notifications below; a closed rewarded video waits a dismiss time-out for its completion or
/// reward. Every step is written to <see cref="LogManager"/>. Every operation is virtual so the
/// simulated network can take over any of them.
/// </summary>
public partial class AdNetworkManager : Component
{
    public delegate void OnNotificationHandler();

    public delegate void OnNotificationRewardRequestHandler(string itemId, int quantity);

    public const string ObjectName = "AdNetworkManager";

    /// <summary>
    /// This game has no development editor to run in, so the simulated network is only ever used
    /// when it is forced.
    /// </summary>
    public const bool RunsInDevelopmentEditor = false;

    /// <summary>Kept for callers that switch it; nothing reads it.</summary>
    public bool OutputConsoleLog = true;

    protected LogManager m_logManager = new();
    protected IAdPlacement? m_rewardedVideoRequestPlacement;
    protected IAdPlacement? m_rewardedVideoSuccessPlacement;
    protected IAdPlacement? m_normalVideoRequestPlacement;
    protected IAdPlacement? m_normalVideoSuccessPlacement;
    protected IAdPlacement? m_interstitialRequestPlacement;
    protected IAdPlacement? m_interstitialSuccessPlacement;
    protected float m_dismissTimeout = 6f;
    protected RoutineHandle? m_dismissTimeoutRoutine;
    protected bool m_setCallback;
    protected string m_logPrefix = "ANM:";

    private IAdNetworkClient? _client;
    private bool _clientLooked;

    public OnNotificationHandler? OnRewardedVideoRequestSuccess;
    public OnNotificationHandler? OnRewardedVideoRequestFailure;
    public OnNotificationHandler? OnRewardedVideoStart;
    public OnNotificationHandler? OnRewardedVideoDismiss;
    public OnNotificationHandler? OnRewardedVideoPlayComplete;
    public OnNotificationHandler? OnRewardedVideoPlayFailure;
    public OnNotificationHandler? OnRewardedVideoDismissTimeout;
    public OnNotificationRewardRequestHandler? OnRewardedVideoRewardRequest;
    public OnNotificationHandler? OnNormalVideoRequestSuccess;
    public OnNotificationHandler? OnNormalVideoRequestFailure;
    public OnNotificationHandler? OnNormalVideoStart;
    public OnNotificationHandler? OnNormalVideoDismiss;
    public OnNotificationHandler? OnNormalVideoPlayComplete;
    public OnNotificationHandler? OnNormalVideoPlayFailure;
    public OnNotificationHandler? OnInterstitialRequestSuccess;
    public OnNotificationHandler? OnInterstitialRequestFailure;
    public OnNotificationHandler? OnInterstitialShow;
    public OnNotificationHandler? OnInterstitialDismiss;
    public OnNotificationHandler? OnInterstitialShowComplete;

    public LogManager LogManager => m_logManager;

    /// <summary>The slot's placement once filled, else the one asked for.</summary>
    public virtual IAdPlacement? RewardedVideoPlacement => m_rewardedVideoSuccessPlacement ?? m_rewardedVideoRequestPlacement;

    public virtual IAdPlacement? NormalVideoPlacement => m_normalVideoSuccessPlacement ?? m_normalVideoRequestPlacement;

    public virtual IAdPlacement? InterstitialPlacement => m_interstitialSuccessPlacement ?? m_interstitialRequestPlacement;

    public virtual bool IsConnected => Client?.IsConnected ?? false;

    public virtual bool IsReadyRewardedVideo => IsPlayable(m_rewardedVideoSuccessPlacement);

    public virtual bool IsReadyNormalVideo => IsPlayable(m_normalVideoSuccessPlacement);

    public virtual bool IsReadyInterstitial => IsPlayable(m_interstitialSuccessPlacement);

    /// <summary>The platform's client, from the world's services; none in a world that has no network.</summary>
    protected IAdNetworkClient? Client
    {
        get
        {
            if (!_clientLooked)
            {
                _clientLooked = true;
                _client = FindClient();
            }
            return _client;
        }
    }

    /// <summary>
    /// Makes the wrapper on an object of its own, under <paramref name="parent"/> when one is given
    /// (else kept across scene changes). The simulated network is made instead when forced, or when
    /// asked for and running inside the development editor.
    /// </summary>
    public static AdNetworkManager CreateManager(SceneObject? parent, bool useEditorManager, bool forcedUseEditorManager)
    {
        var world = parent?.World ?? World.Current
            ?? throw new InvalidOperationException($"{nameof(AdNetworkManager)}.{nameof(CreateManager)} needs a world; make one first.");
        var owner = new SceneObject(world, ObjectName, parent);
        owner.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        owner.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        owner.Transform.LocalScale = System.Numerics.Vector3.One;
        bool simulated = forcedUseEditorManager || (useEditorManager && RunsInDevelopmentEditor);
        AdNetworkManager manager = simulated ? owner.AddComponent<AdNetworkManagerForEditor>() : owner.AddComponent<AdNetworkManager>();
        if (parent == null) owner.DontDestroyOnLoad();
        return manager;
    }

    protected virtual IAdNetworkClient? FindClient() => World.GetService<IAdNetworkClient>();

    protected override void OnEnable() => SetCallback();

    protected override void OnDisable() => RemoveCallback();

    protected override void OnDestroy() => RemoveCallback();

    /// <summary>Asks the client to connect unless it already is.</summary>
    public virtual void StartConnect()
    {
        if (!IsConnected) Client?.Connect();
    }

    /// <summary>Listens to the client's twelve events (once).</summary>
    public virtual void SetCallback()
    {
        if (m_setCallback) return;
        Log("SetCallback()");
        if (Client is { } client)
        {
            client.ConnectSucceeded += OnConnectSuccess;
            client.ConnectFailed += OnConnectFailure;
            client.RequestSucceeded += OnRequestSuccess;
            client.RequestFailed += OnRequestFailure;
            client.ContentReady += OnContentReady;
            client.ContentShown += OnContentShow;
            client.ContentDismissed += OnContentDismiss;
            client.VideoStarted += OnVideoStart;
            client.VideoCompleted += OnVideoComplete;
            client.VideoFailed += OnVideoError;
            client.RewardRequested += OnRewardRequest;
            client.PurchaseRequested += OnPurchaseRequest;
        }
        m_setCallback = true;
    }

    public virtual void RemoveCallback()
    {
        if (!m_setCallback) return;
        Log("RemoveCallback()");
        if (Client is { } client)
        {
            client.ConnectSucceeded -= OnConnectSuccess;
            client.ConnectFailed -= OnConnectFailure;
            client.RequestSucceeded -= OnRequestSuccess;
            client.RequestFailed -= OnRequestFailure;
            client.ContentReady -= OnContentReady;
            client.ContentShown -= OnContentShow;
            client.ContentDismissed -= OnContentDismiss;
            client.VideoStarted -= OnVideoStart;
            client.VideoCompleted -= OnVideoComplete;
            client.VideoFailed -= OnVideoError;
            client.RewardRequested -= OnRewardRequest;
            client.PurchaseRequested -= OnPurchaseRequest;
        }
        m_setCallback = false;
    }

    /// <summary>Raises a notification if anyone listens.</summary>
    public virtual void DoNotification(OnNotificationHandler? notification) => notification?.Invoke();

    /// <summary>Both placements exist and carry the same name.</summary>
    public virtual bool IsEquals(IAdPlacement? a, IAdPlacement? b) =>
        a != null && b != null && string.Equals(a.Name, b.Name, StringComparison.Ordinal);

    public void Log(string message) => m_logManager.Add(m_logPrefix + message, true);

    public void Log(string message, LogManager.TextColor color) => m_logManager.Add(m_logPrefix + message, color, true);

    /// <summary>The log stays in memory; there is no console to write it to.</summary>
    public void OutputLog() { }

    protected static string NameOf(IAdPlacement? placement) => placement?.Name ?? "null";

    private static bool IsPlayable(IAdPlacement? placement) =>
        placement != null && placement.IsContentAvailable && placement.IsContentReady;
}

using Rookery.Desktop.Platform;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Engine.Timing;
using Rookery.Game.Ads;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Tests.Ads.Library;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Ads;

/// <summary>
/// The installed game started at the Common scene (records, audio, blockers and the play lock), with
/// the wait popup's template and the desktop's share and review page. Records can be stored beforehand, as an
/// earlier run would have left them.
/// </summary>
internal sealed class PlayLockWorld : IDisposable
{
    public PlayLockWorld(UserData? storedUser = null)
    {
        Game = new GameWorld();
        World.Services.Extra[typeof(IAdNetworkClient)] = Network;
        World.Services.Extra[typeof(IReview)] = new DesktopReview();
        World.Services.Extra[typeof(IShare)] = new WebShare();
        if (storedUser != null) Game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(storedUser));
        Game.Start(SceneIndex.Common);
        Game.Step();
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public ManualClock Clock => (ManualClock)World.Clock;
    public PlayCountManager Lock => World.FindObjectOfType<PlayCountManager>()!;
    public SaveDataManager Save => SaveDataManager.Instance!;
    public UserData User => Save.userData;
    public RetryPopup? Popup => World.FindObjectOfType<RetryPopup>();

    /// <summary>The ad network, never connected: no video is ever ready.</summary>
    public FakeAdClient Network { get; } = new() { IsConnected = false };

    /// <summary>The tracking events sent, as "Event/Unlock/{scene}/{kind}".</summary>
    public List<string> Tracked => Network.Tracked.Select(t => string.Join("/", t.Split('|')[..4])).ToList();

    /// <summary>What the game-over steps do to the record, once per game.</summary>
    public void FinishGames(int games)
    {
        for (int i = 0; i < games; i++)
        {
            Save.AddFinishCount();
            Save.DecPlayCount();
        }
        Save.FinishedTutrial();
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(double seconds) => Game.Step((int)Math.Ceiling(seconds / GameWorld.Dt - 1e-9));

    /// <summary>A tap on a named part of the wait popup, through the real hit-testing.</summary>
    public void Tap(string part)
    {
        var target = Popup!.SceneObject.Find(part) ?? throw new InvalidOperationException($"The wait popup has no part '{part}'.");
        Game.Tap(target);
    }

    /// <summary>The popup's view that the player sees (the one drawn opaque).</summary>
    public string ShownView()
    {
        var popup = Popup!;
        var shown = new[] { popup.m_ButtonTween!, popup.m_TimerTween!, popup.m_FinishTween! }
            .Where(t => t.Value > 0.99f).Select(t => t.SceneObject.Name).ToArray();
        return string.Join("+", shown);
    }

    public void Dispose() => Game.Dispose();
}

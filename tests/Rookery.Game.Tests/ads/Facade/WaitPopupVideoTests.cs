using System.Numerics;
using Rookery.Engine.Services;
using Rookery.Game.Ads.Desktop;

namespace Rookery.Game.Tests.Ads.Facade;

/// <summary>The wait popup's video offer played through the facade and the desktop network, end to end.</summary>
public sealed class WaitPopupVideoTests : IDisposable
{
    private readonly PlayLockWorld _game = new();
    private readonly DesktopAdNetworkClient _network;

    public WaitPopupVideoTests()
    {
        Assert.Null(NorvaleAdsManager.ExistingInstance);
        _network = new DesktopAdNetworkClient(_game.World, new AdSettings());
        _game.World.Services.Extra[typeof(IAdNetworkClient)] = _network;
        _game.Lock.StartMainGame();
        _game.FinishGames(4);
        _game.Lock.TryLockWait(() => { });
        _game.StepSeconds(0.3);
    }

    public void Dispose() => _game.Dispose();

    private void TapClose()
    {
        var close = _network.Panel!.SceneObject.Find("CloseButton")!.Transform.Position;
        _game.Game.Tap(new Vector2(close.X, close.Y));
    }

    private string[] Tracked() => _game.World.LogBuffer.Snapshot().Select(l => l.Text)
        .Where(t => t.StartsWith("ad tracking:", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_video_watched_to_its_end_lifts_the_lock()
    {
        _game.Tap("RewardedVideoButton");
        Assert.True(DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf);
        _game.StepSeconds(0.6);
        Assert.NotNull(_network.Panel);

        _game.StepSeconds(5.1);
        TapClose();
        _game.Step(2);

        Assert.True(_game.Popup!.isUnlocked);
        Assert.False(DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf);
        Assert.Equal([$"ad tracking: Event, Unlock, {GameSceneManager.Instance!.GetCurrentSceneName()}, Video, 0"], Tracked());
    }

    [Fact]
    public void A_video_closed_early_keeps_the_lock_and_says_no_reward_came()
    {
        _game.Tap("RewardedVideoButton");
        _game.StepSeconds(2);
        TapClose();
        _game.StepSeconds(6.5);

        Assert.False(_game.Popup!.isUnlocked);
        Assert.False(DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf);
        Assert.Equal(_game.World.Localization.Get("mes_failed_video"), _game.World.FindObjectOfType<Rookery.Game.Ui.Popups.MessagePopup>()!.text);
        Assert.Empty(Tracked());
    }
}

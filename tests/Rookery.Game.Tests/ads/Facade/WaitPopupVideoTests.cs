/*
 * Plays the wait popup's rewarded video through a real desktop ad client inside a headless game,
 * and checks what reaches the player: the lock, the touch blocker, the message and the tracking
 * lines. xUnit builds a new instance for each test, so the constructor brings the game to an open
 * wait popup every time and Dispose takes it down again. A test then taps the video button, steps
 * time until the panel stands, and closes it either after the countdown or before its end.
 */
using System.Numerics;
using Rookery.Desktop.Ads;
using Rookery.Engine.Services;

namespace Rookery.Game.Tests.Ads.Facade;

/// <summary>The wait popup's video offer played through the facade and the desktop network, end to end.</summary>
public sealed class WaitPopupVideoTests : IDisposable
{
    private readonly PlayLockWorld _game = new();
    private readonly DesktopAdNetworkClient _network;

    public WaitPopupVideoTests()
    {
        // The manager is reached through a static, so one left behind by an earlier test would
        // carry over; this stops the run before it can mislead.
        Assert.Null(NorvaleAdsManager.ExistingInstance);
        _network = new DesktopAdNetworkClient(_game.World, new AdSettings());
        // Registered before the main game starts, so lookups of the client from then on get this
        // network, whose panel the tests can reach.
        _game.World.Services.Extra[typeof(IAdNetworkClient)] = _network;
        _game.Lock.StartMainGame();
        _game.FinishGames(4);
        _game.Lock.TryLockWait(() => { });
        _game.StepSeconds(0.3);
    }

    public void Dispose() => _game.Dispose();

    private void TapClose() => _game.Game.Tap(_network.Panel!.SceneObject.Find("CloseButton")!);

    private string[] Tracked() => _game.World.LogBuffer.Snapshot().Select(l => l.Text)
        .Where(t => t.StartsWith("ad tracking:", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_video_watched_to_its_end_lifts_the_lock()
    {
        _game.Tap("RewardedVideoButton");
        // Touches are blocked from the tap on, before the panel has been waited for.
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
    public void The_video_moves_its_progress_line_and_its_penguin_with_the_countdown()
    {
        _game.Tap("RewardedVideoButton");
        _game.StepSeconds(0.6);
        var panel = _network.Panel!;
        var played = panel.SceneObject.Find("BarPlayed")!.GetComponent<Rookery.Engine.Ui.UiWidget>()!;
        var knob = panel.SceneObject.Find("BarKnob")!.Transform;
        var penguin = panel.SceneObject.Find("Penguin")!.Transform;

        var seen = new List<(float Width, float Knob, Vector3 Penguin, Quaternion Turn)>();
        // Eight samples half a second apart must all fall inside the countdown, because the width
        // and the knob have to grow strictly between neighbours.
        for (int i = 0; i < 8; i++)
        {
            _game.StepSeconds(0.5);
            seen.Add((played.Width, knob.LocalPosition.X, penguin.LocalPosition, penguin.LocalRotation));
        }
        // The line grows and its knob runs along with it, step by step, up to the end of the countdown.
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i].Width > seen[i - 1].Width, $"The played line stood still at step {i}.");
            Assert.True(seen[i].Knob > seen[i - 1].Knob, $"The knob stood still at step {i}.");
        }
        // A swaying figure may pass the same place twice, so five different values out of eight
        // are enough.
        Assert.True(seen.Select(s => s.Penguin).Distinct().Count() > 4, "The penguin in the picture does not move.");
        Assert.True(seen.Select(s => s.Turn).Distinct().Count() > 4, "The penguin in the picture does not sway.");
        _game.StepSeconds(1.5);
        Assert.Equal(0, panel.SecondsLeft);
        Assert.InRange(played.Width, 659f, 661f);
    }

    [Fact]
    public void A_video_closed_early_keeps_the_lock_and_says_at_once_that_no_reward_came()
    {
        _game.Tap("RewardedVideoButton");
        _game.StepSeconds(2);
        TapClose();
        _game.StepSeconds(0.1);

        Assert.False(_game.Popup!.isUnlocked);
        Assert.False(DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf);
        // The message has to be there within 0.1 s of the close, with no dismiss time-out waited
        // for.
        Assert.Equal(_game.World.Localization.Get("mes_failed_video"), _game.World.FindObjectOfType<Rookery.Game.Ui.Popups.MessagePopup>()!.text);
        Assert.Empty(Tracked());
    }
}

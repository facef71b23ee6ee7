/*
 * Sets up a game standing at the farm screen for the offer tests, with shortcuts to the penguin,
 * the two item buttons, the touch blocker and the messages. The constructor registers the fake
 * network before walking the game to the farm. Tests then bring in an offer, tap it and answer the
 * fetch, usually through WatchVideo. Time moves only by stepped frames, 64 to the second.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Tests.Ads.Library;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ads.Offers;

/// <summary>The whole game walked into the farm screen, with an ad network the test answers by hand.</summary>
internal sealed class OffersWorld : IDisposable
{
    public OffersWorld(bool connected = true)
    {
        Network = new FakeAdClient { IsConnected = connected };
        Game = new GameWorld().Returning();
        Game.World.Services.Extra[typeof(IAdNetworkClient)] = Network;
        Game.AtMain();
    }

    public GameWorld Game { get; }
    public FakeAdClient Network { get; }
    public World World => Game.World;
    /// <summary>
    /// Looked up on each use, as are the penguin and buttons reached through it, so no reference is
    /// kept from an earlier screen.
    /// </summary>
    public PenguinFarmMain Farm => Game.FarmGame();
    public AdsPenguin Penguin => Farm.m_AdsPenguin!;
    public BreakButton Break => Farm.m_BreakButton!;
    public ShuffleButton Shuffle => Farm.m_ShuffleButton!;
    public bool Blocked => DisplayTouchBlocker.Instance.m_blockCollider!.ActiveSelf;

    /// <summary>The penguin slid fully in.</summary>
    public void BringPenguinIn()
    {
        Penguin.MoveInPenguin();
        Game.Step((int)(AdsPenguin.MoveSeconds * 64) + 2);
    }

    public void TapPenguin() => Game.Tap(Penguin.m_Button!.SceneObject);

    /// <summary>The chance popup opened from the shuffle button's badge.</summary>
    public AdvertisementChancePopup OpenChance()
    {
        // Empties the shuffles first, so callers count the reward from zero whatever the game
        // began with.
        Shuffle.SetUsableTimes(0);
        Shuffle.ShowPlus();
        Game.Tap(Shuffle.m_PlusSprite!.SceneObject);
        Game.Step(30);
        // Gives null when the game refuses the offer, in spite of the declared type; tests of a
        // spent chance rely on that.
        return World.FindObjectOfType<AdvertisementChancePopup>()!;
    }

    /// <summary>The pending fetch answered with a video, which is then watched to its end.</summary>
    public void WatchVideo()
    {
        // A fetch must be pending, or there is no placement to answer.
        var placement = Network.Last;
        Network.RaiseRequestSuccess(placement);
        Assert.Equal(1, placement.Shows);
        // Dismissal is raised before completion, so the reward has to survive that order.
        Network.RaiseDismiss(placement);
        Network.RaiseVideoComplete(placement);
        Game.Step();
    }

    /// <summary>
    /// Skips popups that are still closing, and gives null when no other message is up.
    /// </summary>
    public string? Message() => World.FindObjectsOfType<MessagePopup>().LastOrDefault(p => !p.isClosing)?.text;

    public string Text(string key) => World.Localization.Get(key);

    public void CloseMessages()
    {
        foreach (var popup in World.FindObjectsOfType<MessagePopup>()) popup.Close();
        // Lets the closing animations finish before the next tap.
        Game.Step(60);
    }

    public void Dispose() => Game.Dispose();
}

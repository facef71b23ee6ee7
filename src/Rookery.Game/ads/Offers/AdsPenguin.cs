using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Ads.Offers;

/// <summary>
/// The ad penguin: when the board has few moves left it slides in from the left edge of the screen,
/// and a tap on it offers one more use of the break item for watching a rewarded video. Using the
/// offer, in success or failure, spends this game's one video chance and sends it away again.
/// </summary>
public sealed class AdsPenguin : Component
{
    /// <summary>UI units the penguin travels in and out.</summary>
    public const float MoveDistance = 200f;

    /// <summary>Seconds each slide takes.</summary>
    public const float MoveSeconds = 3f;

    /// <summary>Where the penguin waits while no game needs it.</summary>
    public const float ScreenOutX = -2000f;

    /// <summary>The break item button that receives the reward.</summary>
    public BreakButton? m_Break { get; set; }

    /// <summary>Kept beside the break button for the layout; the offer never reads it.</summary>
    public ShuffleButton? m_Shuffle { get; set; }

    /// <summary>The penguin's own button.</summary>
    public UiButton? m_Button { get; set; }

    /// <summary>The running game; taken from the main scene's manager when it has one.</summary>
    public PenguinFarmMain? main { get; set; }

    /// <summary>On screen, or moving in.</summary>
    public bool isEnable { get; private set; }

    /// <summary>The penguin's video offer is under way.</summary>
    public bool isShowVideo { get; private set; }

    // The video itself, which outlives isShowVideo when the game ends or restarts while it plays:
    // whenever it ends, the touch blocker it raised goes down.
    private bool _videoRunning;

    protected override void Start()
    {
        m_Button?.OnClickList.Add(OnClickAdsButton);
        TakeRunningGame();
    }

    public void MoveInPenguin()
    {
        if (!NorvaleAdsManager.Instance.isConnect || isEnable) return;
        isEnable = true;
        Transform.LocalPosition = Transform.LocalPosition with { X = UIScreenRect.xMin };
        Slide(MoveDistance);
    }

    public void MoveOutPenguin()
    {
        if (!isEnable) return;
        isEnable = false;
        isShowVideo = false;
        TakeRunningGame();
        Slide(-MoveDistance);
    }

    public void MoveToScreenOut()
    {
        // A slide still running would carry the penguin back on screen, and one left "on screen" would never come in again.
        if (GetComponent<TweenPosition>() is { } slide) slide.Enabled = false;
        isEnable = false;
        isShowVideo = false;
        Transform.LocalPosition = Transform.LocalPosition with { X = ScreenOutX };
    }

    public void OnClickAdsButton()
    {
        var game = main;
        if (game == null || game.alreadyShowedAdsPenguin || isShowVideo) return;
        AudioManager.Instance.PlaySe(SoundNames.AdPenguinTap);
        if (!NorvaleAdsManager.Instance.isConnect)
        {
            MoveOutPenguin();
            return;
        }
        isShowVideo = true;
        _videoRunning = true;
        RewardedVideoOffer.Run(ApplyReward, NoReward);
    }

    internal void ApplyReward()
    {
        if (!EndVideo()) return;
        m_Break?.AddUsableTimes(1);
        SpendChance();
        OfferMessages.Show(OfferTexts.ItemRecovery, MoveOutPenguin);
    }

    internal void NoReward()
    {
        if (!EndVideo()) return;
        // A failed offer spends the chance too.
        SpendChance();
        OfferMessages.Show(OfferTexts.FailedVideo, MoveOutPenguin);
    }

    /// <summary>Takes the blocker down; true when the offer is still this game's to answer.</summary>
    private bool EndVideo()
    {
        if (_videoRunning) OfferMessages.Unblock();
        _videoRunning = false;
        return isShowVideo;
    }

    private void SpendChance()
    {
        if (main != null) main.alreadyShowedAdsPenguin = true;
        else MoveOutPenguin();
    }

    private void TakeRunningGame()
    {
        if (MainSceneManager.ExistingInstance?.mainGame is { } game) main = game;
    }

    private void Slide(float distance)
    {
        var to = Transform.LocalPosition + new Vector3(distance, 0f, 0f);
        TweenPosition.Begin(SceneObject, MoveSeconds, to);
    }
}

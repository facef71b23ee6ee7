using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Ads;

/// <summary>
/// The wait popup's template ("Prefab/UI/Popup/RetryPopup"): a description over three views that
/// fade into one another — the offers (video, share, review, and the wait), the countdown with its
/// clock, and the start, whose own message then stands in the description's place. It has no close
/// button: only the start closes it.
/// </summary>
public static class PlayLockTemplates
{
    public const float FrameHeight = 1060f;
    public const float DescriptionY = 370f;
    public const float ColumnY = 40f;

    /// <summary>Three offers stand this far apart from the first to the last; two stand half as far.</summary>
    public const float ColumnHeight = 360f;

    public static readonly Vector2 OfferSize = new(640f, 140f);
    public const float LowerButtonY = -340f;
    public static readonly Vector2 ClockSize = new(340f, 340f);
    public static readonly Vector2 PictureSize = new(300f, 300f);
    public const float ViewFadeSeconds = 0.3f;
    public const int DescriptionFontSize = 42;
    public const int CounterFontSize = 64;

    private static class Depth
    {
        public const int Picture = 2;
        public const int PictureTop = 3;
        public const int Text = 3;
        public const int Button = 4;
        public const int ButtonTop = 5;
    }

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<RetryPopup>(), BuildRetryPopup);

    private static SceneObject BuildRetryPopup(World world, SceneObject? parent)
    {
        const float h = FrameHeight;
        var (popup, window, _) = PopupParts.Root<RetryPopup>(world, parent);
        PopupParts.Frame(world, window, h);
        PopupParts.Ribbon(world, window, h, RetryTexts.Title);
        var description = Label(world, window, "Description", new Vector3(0f, DescriptionY, 0f), new Vector2(780f, 120f),
            DescriptionFontSize, Ink, Depth.Text);
        description.LineSpacing = 10f;
        popup.m_Description = description;
        popup.m_DescriptionTween = Fade(description.SceneObject, 1f, 0f, ViewFadeSeconds);
        popup.m_ButtonsHeight = ColumnHeight;

        // The offers.
        var offers = Group(world, window, "Offers");
        popup.m_ButtonTween = Fade(offers.SceneObject, 1f, 0f, ViewFadeSeconds);
        var column = Node(world, offers.SceneObject, "Column", new Vector3(0f, ColumnY, 0f));
        popup.m_ButtonsRoot = column.Transform;
        var video = Offer(world, column, "RewardedVideoButton", ButtonTone.Neutral, PlayLockSprites.VideoIcon, RetryTexts.VideoButton);
        video.OnClickList.Add(popup.OnRewardedVideo);
        popup.m_RewardedVideoButton = video.SceneObject;
        var share = Offer(world, column, "ShareButton", ButtonTone.Neutral, PlayLockSprites.ShareIcon, RetryTexts.ShareButton);
        share.OnClickList.Add(popup.OnTwitter);
        var review = Offer(world, column, "ReviewButton", ButtonTone.Neutral, PlayLockSprites.ReviewIcon, RetryTexts.ReviewButton);
        review.OnClickList.Add(popup.OnReview);
        popup.m_ReviewButton = review.SceneObject;
        var (wait, waitLabel) = Button(world, offers.SceneObject, "WaitButton", LowerButtonY, OfferSize, ButtonTone.Negative, RetryTexts.WaitButton);
        Sprite(world, wait.SceneObject, "Icon", PlayLockSprites.AtlasName, PlayLockSprites.WaitIcon, new Vector3(-OfferSize.X / 2f + 70f, 4f, 0f),
            new Vector2(76f, 76f), Depth.ButtonTop);
        // Its words sit right of the hourglass, as the offers' do, and shrink rather than run into it.
        PlaceBesideIcon(waitLabel);
        waitLabel.Overflow = LabelOverflow.ShrinkContent;
        wait.OnClickList.Add(popup.ShowTimer);
        popup.m_CounterLabel = waitLabel;

        // The countdown.
        var timer = Group(world, window, "Timer");
        popup.m_TimerTween = Fade(timer.SceneObject, 0f, 1f, ViewFadeSeconds);
        timer.Alpha = 0f;
        var clock = Sprite(world, timer.SceneObject, "Clock", PlayLockSprites.AtlasName, PlayLockSprites.Clock, new Vector3(0f, 90f, 0f),
            ClockSize, Depth.Picture);
        var hand = Sprite(world, clock.SceneObject, "Hand", PlayLockSprites.AtlasName, PlayLockSprites.ClockHand, Vector3.Zero,
            new Vector2(ClockSize.X * 0.1f, ClockSize.Y * 0.4f), Depth.PictureTop);
        // The hand turns about the clock's centre, at its lower end.
        hand.Pivot = new Vector2(0.5f, 0.12f);
        hand.SceneObject.AddComponent<WaitClockHand>().m_Popup = popup;
        var counter = Label(world, timer.SceneObject, "Counter", new Vector3(0f, -165f, 0f), new Vector2(700f, 90f), CounterFontSize,
            Ink, Depth.Text);
        popup.m_CounterMessage = counter;
        var (back, _) = Button(world, timer.SceneObject, "BackButton", LowerButtonY, PopupParts.SingleButtonSize, ButtonTone.Neutral, MenuTexts.Back);
        back.OnClickList.Add(popup.ShowButtons);

        // The start.
        var start = Group(world, window, "Start");
        popup.m_FinishTween = Fade(start.SceneObject, 0f, 1f, ViewFadeSeconds);
        start.Alpha = 0f;
        Sprite(world, start.SceneObject, "Penguin", PlayLockSprites.AtlasName, PlayLockSprites.Ready, new Vector3(0f, 40f, 0f),
            PictureSize, Depth.Picture);
        Label(world, start.SceneObject, "Message", new Vector3(0f, DescriptionY, 0f), new Vector2(780f, 120f), 50, Ink, Depth.Text,
            RetryTexts.UnlockedMessage);
        var (go, _) = Button(world, start.SceneObject, "StartButton", LowerButtonY, PopupParts.SingleButtonSize, ButtonTone.Positive,
            RetryTexts.StartButton);
        // Closing plays the tap sound.
        go.m_PlaySE = false;
        go.OnClickList.Add(popup.OnGameStart);
        return popup.SceneObject;
    }

    /// <summary>An early-unlock offer for the column: a plate with an icon and its words.</summary>
    private static ScaledUIButton Offer(World world, SceneObject column, string name, ButtonTone tone, string icon, string key)
    {
        var (button, label) = Button(world, column, name, 0f, OfferSize, tone, key);
        PlaceBesideIcon(label);
        Sprite(world, button.SceneObject, "Icon", PlayLockSprites.AtlasName, icon, new Vector3(-OfferSize.X / 2f + 70f, 4f, 0f),
            new Vector2(84f, 84f), Depth.ButtonTop);
        return button;
    }

    /// <summary>The words of a plate with an icon at its left: centred in the room between the icon and the plate's right end.</summary>
    private static void PlaceBesideIcon(UiLabel label)
    {
        label.Transform.LocalPosition = new Vector3(50f, 6f, 0f);
        label.Size = new Vector2(OfferSize.X - 190f, OfferSize.Y - 50f);
    }

    private static (ScaledUIButton Button, UiLabel Label) Button(World world, SceneObject parent, string name, float y, Vector2 size,
        ButtonTone tone, string key)
    {
        var (button, label) = PopupParts.TextButton(world, parent, name, FrameHeight, 0f, size, tone, key);
        button.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return (button, label);
    }
}

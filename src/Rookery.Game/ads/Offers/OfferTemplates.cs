using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Ads.Offers;

/// <summary>
/// The chance popup's template ("Prefab/UI/Popup/AdvertisementChancePopup": a picture, a line of
/// words, the watch button and the "×") and the ad penguin's figure on the farm screen.
/// </summary>
public static class OfferTemplates
{
    public const float ChanceFrameHeight = 900f;
    public static readonly Vector2 ChancePictureSize = new(300f, 240f);
    public static readonly Vector2 WatchButtonSize = new(560f, 140f);

    /// <summary>The penguin's picture and the area that takes its tap.</summary>
    public static readonly Vector2 AdsPenguinSize = new(220f, 260f);

    /// <summary>
    /// The penguin's figure stands this far right of its own position, so that once it has slid
    /// <see cref="AdsPenguin.MoveDistance"/> in from the screen's left edge it is wholly in view.
    /// </summary>
    public const float AdsPenguinInset = 90f;

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<AdvertisementChancePopup>(), BuildChancePopup);

    private static SceneObject BuildChancePopup(World world, SceneObject? parent)
    {
        const float h = ChanceFrameHeight;
        var (popup, window, _) = PopupParts.Root<AdvertisementChancePopup>(world, parent);
        PopupParts.Frame(world, window, h);
        PopupParts.Ribbon(world, window, h, OfferTexts.ChanceTitle);
        Sprite(world, window, "Picture", OfferSprites.AtlasName, OfferSprites.ChancePicture, new Vector3(0f, 140f, 0f), ChancePictureSize,
            PopupParts.Depth.Text);
        var message = Label(world, window, "Message", new Vector3(0f, -60f, 0f), new Vector2(760f, 120f), PopupParts.MessageFontSize,
            PopupParts.MessageColor, PopupParts.Depth.Text, OfferTexts.ChanceMessage);
        message.LineSpacing = PopupParts.MessageLineSpacing;
        var (watch, _) = PopupParts.TextButton(world, window, "AdPlayButton", h, 0f, WatchButtonSize, ButtonTone.Positive, OfferTexts.ChanceWatch);
        popup.m_AdPlayButton = watch;
        var close = PopupParts.CloseButton(world, window, h);
        // Closing plays the tap sound.
        close.m_PlaySE = false;
        popup.m_CloseButton = close;
        return popup.SceneObject;
    }

    /// <summary>The ad penguin, waiting off screen, with the link to the button that gains its reward.</summary>
    public static AdsPenguin BuildAdsPenguin(World world, SceneObject parent, PenguinFarmMain game, int depth)
    {
        var o = Node(world, parent, "AdsPenguin", new Vector3(AdsPenguin.ScreenOutX, 0f, 0f));
        var figure = Node(world, o, "Figure", new Vector3(AdsPenguinInset, 0f, 0f));
        SpriteOn(world, figure, OfferSprites.AtlasName, OfferSprites.AdsPenguin, AdsPenguinSize, depth);
        figure.AddComponent<UiHitArea>();
        var button = figure.AddComponent<UiButton>();
        button.PlayClickSound = false; // the penguin plays its own sound
        var penguin = o.AddComponent<AdsPenguin>();
        penguin.m_Button = button;
        penguin.m_Break = game.m_BreakButton;
        penguin.m_Shuffle = game.m_ShuffleButton;
        penguin.main = game;
        return penguin;
    }
}

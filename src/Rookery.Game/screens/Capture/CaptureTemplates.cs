/*
 * Builds the object tree of the capture popup and hands its parts to CaptureScreenPopup. Register
 * gives the registry Build as a factory, so the tree is made only when that is called. Build adds
 * the popup component first, then creates each part and stores it in the popup's fields, with
 * IconButton making the buttons of the row. The move, scale and fade tweens all take ZoomSeconds,
 * so they run equally long.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Screens.Capture;

/// <summary>
/// The capture popup's template ("Prefab/UI/Popup/CaptureScreenPopup"): the picture in a frame above a
/// row of buttons (save, share to messages, share to a social network, zoom), a close mark on the
/// frame's corner, and a transparent cover that keeps taps off the result screen while the shutter plays.
/// </summary>
public static class CaptureTemplates
{
    /// <summary>The picture in its frame: the design screen's shape at two thirds.</summary>
    public static readonly Vector2 PictureSize = new(720f, 1280f);

    /// <summary>
    /// Shared by the preview, the tap area over it and the start of the move tween, so the three
    /// line up. With a half height of 640 the picture spans y -490 to 790.
    /// </summary>
    public static readonly Vector3 FramedPosition = new(0f, 150f, 0f);
    public const float ZoomSeconds = 0.3f;
    /// <summary>
    /// Keeps the row clear of the picture: a button 190 high centred here reaches up to -625, below
    /// the picture's bottom edge at -490.
    /// </summary>
    public const float ButtonRowY = -720f;
    public const float ButtonStep = 250f;
    public static readonly Vector2 ButtonSize = new(190f, 190f);
    public static readonly Vector2 CloseMarkSize = new(110f, 110f);

    /// <summary>
    /// Stacking order inside the popup, higher in front: the tap area for zooming lies over the
    /// picture but under the buttons and the close mark.
    /// </summary>
    private static class Depth
    {
        public const int Dim = 0;
        public const int Frame = 1;
        public const int Picture = 2;
        public const int Over = 3;
        public const int Button = 4;
        public const int Text = 5;
        public const int CloseMark = 6;
    }

    public static void Register(TemplateRegistry templates) =>
        templates.Register(PopupTemplates.PathOf<CaptureScreenPopup>(), Build);

    private static SceneObject Build(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, nameof(CaptureScreenPopup), parent);
        root.AddComponent<UiPanel>();
        var popup = root.AddComponent<CaptureScreenPopup>();
        root.AddComponent<NonAnimation>();

        // Keeps taps off the screen below from the first frame; draws nothing, so the picture shows none of it.
        var cover = Node(world, root, "TouchCover");
        cover.AddComponent<UiWidget>().Depth = Depth.Dim;
        cover.AddComponent<FullScreenDim>();
        cover.AddComponent<UiHitArea>();

        var dim = PopupParts.DimLayer(world, root);

        var preview = Node(world, root, "Preview", FramedPosition);
        // Both ends are one, so as built this tween changes no size.
        popup.m_PreviewTS = Scale(preview, Vector3.One, Vector3.One, ZoomSeconds);
        // Carries the preview from its framed place to the centre, 150 units down. It is disabled
        // below so that it does not start as soon as the popup is built.
        var move = preview.AddComponent<TweenPosition>();
        move.From = FramedPosition;
        move.To = Vector3.Zero;
        move.Duration = ZoomSeconds;
        move.Enabled = false;
        popup.m_PreviewTP = move;

        var frame = Sprite(world, preview, "Frame", CaptureSprites.AtlasName, CaptureSprites.Frame, Vector3.Zero,
            PictureSize + new Vector2(CaptureScreenPopup.FrameBorder), Depth.Frame, SpriteType.Sliced);
        popup.m_PreviewTextureBack = frame;
        var picture = Node(world, preview, "Picture").AddComponent<UiTexture>();
        picture.Size = PictureSize;
        picture.Depth = Depth.Picture;
        // White with zero alpha: the picture is invisible until its alpha is raised.
        picture.Color = new Color(1f, 1f, 1f, 0f);
        popup.m_PreviewTexture = picture;

        // A sibling of the preview, not a child, so the zoom tweens neither move nor scale the tap
        // area.
        var over = Node(world, root, "ZoomOverPreview", FramedPosition);
        over.AddComponent<UiWidget>().Size = PictureSize;
        over.GetComponent<UiWidget>()!.Depth = Depth.Over;
        over.AddComponent<UiHitArea>();
        var overButton = over.AddComponent<UiButton>();
        overButton.TweenTarget = null;
        overButton.PlayClickSound = false;
        popup.m_ZoomButtonOverPreview = overButton;

        var ui = Group(world, root, "Buttons", new Vector3(0f, ButtonRowY, 0f), Depth.Button);
        popup.m_FadeUITA = Fade(ui.SceneObject, 1f, 0f, ZoomSeconds);
        popup.m_SaveImageButton = IconButton(world, ui.SceneObject, "SaveButton", 0, CaptureSprites.Save, CaptureTexts.Save);
        popup.m_TwitterButton = IconButton(world, ui.SceneObject, "ShareMessageButton", 1, CaptureSprites.ShareMessage, CaptureTexts.ShareMessage);
        popup.m_FacebookButton = IconButton(world, ui.SceneObject, "ShareSocialButton", 2, CaptureSprites.ShareSocial, CaptureTexts.ShareSocial);
        popup.m_ZoomButton = IconButton(world, ui.SceneObject, "ZoomButton", 3, CaptureSprites.Zoom, CaptureTexts.Zoom);

        var close = PictureButton(world, root, "CloseButton", CaptureSprites.AtlasName, CaptureSprites.Close, null, Vector3.Zero,
            CloseMarkSize, Depth.CloseMark);
        popup.m_CloseButtn = close;
        popup.m_PictureCloseButton = close.GetComponent<UiWidget>();

        // The picture and the touch cover are left out, so switching this list off keeps both. The
        // frame is listed rather than its parent, because switching the preview off would take the
        // picture with it.
        popup.m_ActiveChangeObjects = [dim.SceneObject, frame.SceneObject, ui.SceneObject, over, close.SceneObject];
        return root;
    }

    private static ScaledUIButton IconButton(World world, SceneObject row, string name, int index, string sprite, string key)
    {
        // Centres exactly four buttons: indexes 0 to 3 give x -375, -125, 125 and 375. A fifth
        // button would need another offset than 1.5.
        float x = (index - 1.5f) * ButtonStep;
        var button = PictureButton(world, row, name, CaptureSprites.AtlasName, sprite, null, new Vector3(x, 0f, 0f), ButtonSize, Depth.Button);
        // The label's centre hangs 129 units below the button's (95 + 34), and its width of 240
        // leaves 10 units to the next label.
        Shade(Label(world, button.SceneObject, "Label", new Vector3(0f, -ButtonSize.Y / 2f - 34f, 0f), new Vector2(ButtonStep - 10f, 56f), 36,
            LightText, Depth.Text, key));
        return button;
    }
}

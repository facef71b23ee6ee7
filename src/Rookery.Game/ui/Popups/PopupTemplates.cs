/*
 * Builds the popup layer and four message popups in code and registers each under a path, which
 * has to happen before a popup is created by that path. The builders follow one course: Root makes
 * the panel, the popup component, the window and the dim layer, then the frame, ribbon, text and
 * buttons are hung on the window. Last, the widgets go into the popup's fields, for the popup
 * class to attach its click handlers to; no handler is attached here.
 */
using System.Globalization;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using static Rookery.Game.Ui.Popups.PopupParts;

namespace Rookery.Game.Ui.Popups;

/// <summary>The popup layer's template and the message popups' templates, each named after its class.</summary>
public static class PopupTemplates
{
    /// <summary>
    /// The message area gets what the ribbon and buttons leave, the frame height less 342: 600
    /// gives 258 units, 620 gives 278. A frame of 342 or lower has no room for text.
    /// </summary>
    public const float QuitFrameHeight = 600f;
    public const float MessageFrameHeight = 620f;
    public const float OneButtonFrameHeight = 640f;
    public const float UnimplementedFrameHeight = 600f;

    public static void Register(TemplateRegistry templates)
    {
        PopupUIRoot.RegisterTemplate(templates);
        Register<MessagePopup>(templates, BuildMessagePopup);
        Register<OneButtonMessagePopup>(templates, BuildOneButtonMessagePopup);
        Register<GameQuitPopup>(templates, BuildGameQuitPopup);
        Register<UnimplementedPopup>(templates, BuildUnimplementedPopup);
    }

    /// <summary>The path <see cref="PopupUtil.CreatePopup{T}"/> looks a popup class up by.</summary>
    public static string PathOf<T>() where T : PopupBase => string.Format(CultureInfo.InvariantCulture, PopupUtil.PopupPathFormat, typeof(T).Name);

    /// <summary>
    /// The path uses the class name without its namespace, so renaming a popup class changes its
    /// path, and two classes of one name would share it.
    /// </summary>
    private static void Register<T>(TemplateRegistry templates, Func<World, SceneObject?, SceneObject> build) where T : PopupBase =>
        templates.Register(PathOf<T>(), build);

    private static SceneObject BuildMessagePopup(World world, SceneObject? parent)
    {
        const float h = MessageFrameHeight;
        var (popup, window, dim) = Root<MessagePopup>(world, parent);
        Frame(world, window, h);
        Ribbon(world, window, h, PopupTexts.TitleNotice);
        // Without a key the label waits for the caller to set the popup's text. That property and
        // Start use these fields without a null check, so they must be filled here.
        popup.m_MessageLabel = Message(world, window, h, key: null);
        var (ok, _) = TextButton(world, window, "OkButton", h, 0f, SingleButtonSize, ButtonTone.Positive, PopupTexts.ButtonOk);
        ok.m_PlaySE = false; // closing plays the tap sound
        popup.m_Button = ok;
        popup.m_AllAreaButton = dim;
        return popup.SceneObject;
    }

    private static SceneObject BuildOneButtonMessagePopup(World world, SceneObject? parent)
    {
        const float h = OneButtonFrameHeight;
        var (popup, window, dim) = Root<OneButtonMessagePopup>(world, parent);
        Frame(world, window, h);
        Ribbon(world, window, h, PopupTexts.TitleConfirm);
        popup.m_Message = Message(world, window, h, key: null);
        var (common, label) = TextButton(world, window, "CommonButton", h, 0f, SingleButtonSize, ButtonTone.Positive, PopupTexts.ButtonOk);
        common.m_PlaySE = false; // the popup decides: Close with the sound, or CloseNoSE without
        popup.m_CommonButton = common;
        // Kept so that buttonText can replace the OK caption.
        popup.m_CommonButtonLabel = label;
        var close = CloseButton(world, window, h);
        close.m_PlaySE = false;
        popup.m_CloseButton = close;
        popup.m_AllAreaTouchButton = dim;
        return popup.SceneObject;
    }

    private static SceneObject BuildGameQuitPopup(World world, SceneObject? parent)
    {
        const float h = QuitFrameHeight;
        var (popup, window, dim) = Root<GameQuitPopup>(world, parent);
        Frame(world, window, h);
        Ribbon(world, window, h, PopupTexts.TitleConfirm);
        Message(world, window, h, PopupTexts.QuitConfirm);
        // PairX gives -205 here and 205 for OK, (360 + 50) / 2, so the pair spans -385 to 385
        // within the 900 wide frame.
        var (cancel, _) = TextButton(world, window, "CancelButton", h, PairX(right: false), PairButtonSize, ButtonTone.Negative, PopupTexts.ButtonCancel);
        cancel.m_PlaySE = false;
        // m_PlaySE keeps its default on this button: Quit, unlike Close, plays no tap sound
        // itself.
        var (ok, _) = TextButton(world, window, "OkButton", h, PairX(right: true), PairButtonSize, ButtonTone.Positive, PopupTexts.ButtonOk);
        popup.m_OkButton = ok;
        popup.m_CancelButton = cancel;
        popup.m_AllAreaButton = dim;
        return popup.SceneObject;
    }

    private static SceneObject BuildUnimplementedPopup(World world, SceneObject? parent)
    {
        const float h = UnimplementedFrameHeight;
        // The dim button is dropped, so the popup gets no reference to it; the layer still takes
        // the taps around the window.
        var (popup, window, _) = Root<UnimplementedPopup>(world, parent);
        Frame(world, window, h);
        Ribbon(world, window, h, PopupTexts.TitleNotice);
        Message(world, window, h, PopupTexts.Unimplemented);
        var (close, _) = TextButton(world, window, "CloseButton", h, 0f, SingleButtonSize, ButtonTone.Neutral, PopupTexts.ButtonClose);
        close.m_PlaySE = false;
        popup.m_CloseButton = close;
        return popup.SceneObject;
    }
}

using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Popups.PopupParts;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The in-game menu's template: a tall frame with the player's record on top, how-to-play and
/// picture-book buttons side by side under it, give-up at the bottom and the round close button.
/// The record sits in a drawer: the arrow at its right slides it away behind the arrow and back.
/// </summary>
public static class PlayInfoPopupTemplate
{
    public const float FrameHeight = 1100f;
    public const float RecordRowStep = 96f;
    public const float RecordHalfWidth = 320f;
    public const int RecordFontSize = 48;
    public const float BookButtonsY = -232f;
    public const float ArrowLift = 100f;
    public const int ArrowFontSize = 64;

    /// <summary>The drawer's window of the record (it shows the record and hides it when slid away), in window units.</summary>
    public static readonly Vector2 RecordViewAt = new(-56f, 131f);
    public static readonly Vector2 RecordViewSize = new(700f, 470f);

    /// <summary>The top row's centre, from the record's own centre.</summary>
    public const float RecordTop = 199f;

    /// <summary>The arrow that slides the record, beside it on the right (clear of the close button above).</summary>
    public static readonly Vector2 RecordArrowAt = new(358f, 131f);
    public static readonly Vector2 RecordArrowSize = new(96f, 83f);
    public const float RecordSlideSeconds = 0.3f;

    public const string TitleKey = "menu_title";
    public const string GiveupKey = "menu_button_giveup";
    public const string HowToPlayKey = "menu_button_how_to_play";
    public const string PictureBookKey = "menu_button_picture_book";

    /// <summary>The record's rows, top to bottom: caption key and the name of the value label.</summary>
    public static readonly (string Key, string Name)[] RecordRows =
    [
        ("playinfo_level", "Level"),
        ("playinfo_best_score", "BestScore"),
        ("playinfo_best_harvest", "BestHarvest"),
        ("playinfo_total_harvest", "TotalHarvest"),
        ("playinfo_penguin_complete", "PenguinComplete"),
    ];

    public static readonly Color RecordLineColor = new(0.24f, 0.56f, 0.77f, 0.18f);

    public static string Path => PopupTemplates.PathOf<PlayInfoPopup>();

    public static Template Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static SceneObject Build(World world, SceneObject? parent)
    {
        const float h = FrameHeight;
        var (popup, window, _) = Root<PlayInfoPopup>(world, parent);
        Frame(world, window, h);
        Ribbon(world, window, h, TitleKey);
        var close = CloseButton(world, window, h);
        close.m_PlaySE = false; // closing plays the tap sound
        popup.m_Button = close;

        BuildRecordDrawer(world, window);

        var (howTo, _) = TextButton(world, window, "HowToPlayButton", h, PairX(right: false), PairButtonSize, ButtonTone.Neutral, HowToPlayKey);
        howTo.Transform.LocalPosition = new Vector3(PairX(right: false), BookButtonsY, 0f);
        var (book, _) = TextButton(world, window, "PictureBookButton", h, PairX(right: true), PairButtonSize, ButtonTone.Neutral, PictureBookKey);
        book.Transform.LocalPosition = new Vector3(PairX(right: true), BookButtonsY, 0f);
        var (giveup, _) = TextButton(world, window, "GiveupButton", h, 0f, SingleButtonSize, ButtonTone.Negative, GiveupKey);
        popup.m_HowToPlayButton = howTo;
        popup.m_PictureBookButton = book;
        popup.m_GiveupButton = giveup;

        var arrow = new SceneObject(world, "Arrow", window);
        arrow.Transform.LocalPosition = new Vector3(PairX(right: false), BookButtonsY + ArrowLift, 0f);
        var mark = arrow.AddComponent<UiLabel>();
        mark.Text = "▼";
        mark.FontSize = ArrowFontSize;
        mark.Overflow = LabelOverflow.ResizeFreely;
        mark.Color = Palette.Orange;
        mark.Depth = Depth.ButtonText;
        arrow.SetActive(false);
        popup.m_ArrowSprite = arrow;

        return popup.SceneObject;
    }

    /// <summary>
    /// The record behind a clipping view, and the arrow beside it. The record starts out (it is what
    /// the menu shows at each opening); the arrow points the way it will slide and turns over with it.
    /// </summary>
    private static void BuildRecordDrawer(World world, SceneObject window)
    {
        var drawer = new SceneObject(world, "Record", window);
        var view = new SceneObject(world, "RecordView", drawer);
        view.Transform.LocalPosition = new Vector3(RecordViewAt, 0f);
        var clip = view.AddComponent<UiPanel>();
        clip.Depth = 1;
        clip.Clipping = true;
        clip.ClipSize = RecordViewSize;
        BuildRecord(world, view);

        var arrow = new SceneObject(world, "RecordArrow", drawer);
        arrow.Transform.LocalPosition = new Vector3(RecordArrowAt, 0f);
        // The press shrinks the button and the slide flips its face, so they sit on two objects; the
        // button's own blank widget places its taps above the frame.
        var body = arrow.AddComponent<UiWidget>();
        body.Size = RecordArrowSize;
        body.Depth = Depth.Button;
        var face = MenuParts.Sprite(world, arrow, "Face", MenuSprites.AtlasName, MenuSprites.ArrowRight, Vector3.Zero, RecordArrowSize, Depth.Button);
        arrow.AddComponent<UiHitArea>();
        var button = arrow.AddComponent<ScaledUIButton>();
        button.TargetSprite = face;
        button.PressedSprite = MenuSprites.ArrowRightPressed;
        button.m_ScaledSize = PressedScale;

        var animation = drawer.AddComponent<ClipAnimator>();
        animation.AddClip(SlideClip(MainPopupOpener.OpenClip, opening: true));
        animation.AddClip(SlideClip(MainPopupOpener.CloseClip, opening: false));
        var opener = drawer.AddComponent<MainPopupOpener>();
        opener.m_ControlAnimation = animation;
        opener.m_Opened = true;
        button.OnClickList.Add(opener.OnClickControlButton);
    }

    /// <summary>The record slides a whole view's width to the right, out past the arrow; the arrow flips on the way.</summary>
    private static AnimationClip SlideClip(string name, bool opening)
    {
        float shown = 0f, away = RecordViewSize.X, right = 1f, left = -1f;
        return new AnimationClip(name)
            .AddTrack("RecordView/PlayInfo", ClipProperty.PositionX,
                AnimationCurve.EaseInOut(0f, opening ? away : shown, RecordSlideSeconds, opening ? shown : away))
            .AddTrack("RecordArrow/Face", ClipProperty.ScaleX,
                AnimationCurve.EaseInOut(0f, opening ? left : right, RecordSlideSeconds, opening ? right : left));
    }

    private static void BuildRecord(World world, SceneObject parent)
    {
        var o = new SceneObject(world, "PlayInfo", parent);
        var info = o.AddComponent<PlayInfo>();
        var values = new UiLabel[RecordRows.Length];
        for (int i = 0; i < RecordRows.Length; i++)
        {
            float y = RecordTop - i * RecordRowStep;
            var line = new SceneObject(world, "Line" + RecordRows[i].Name, o);
            line.Transform.LocalPosition = new Vector3(0f, y - RecordRowStep / 2f + 6f, 0f);
            var rule = line.AddComponent<UiSprite>();
            rule.Atlas = PopupSprites.Atlas(world);
            rule.SpriteName = PopupSprites.Dim;
            rule.Size = new Vector2(2f * RecordHalfWidth + 40f, 4f);
            rule.Color = RecordLineColor;
            rule.Depth = Depth.Text;

            var caption = RecordLabel(world, o, "Caption" + RecordRows[i].Name, new Vector3(-RecordHalfWidth, y, 0f), LabelAlignX.Left, new Vector2(0f, 0.5f));
            caption.Key = RecordRows[i].Key;
            values[i] = RecordLabel(world, o, RecordRows[i].Name, new Vector3(RecordHalfWidth, y, 0f), LabelAlignX.Right, new Vector2(1f, 0.5f));
        }
        info.m_Level = values[0];
        info.m_BestScore = values[1];
        info.m_BestHarvest = values[2];
        info.m_TotalHarvest = values[3];
        info.m_PenguinComplete = values[4];
    }

    private static UiLabel RecordLabel(World world, SceneObject parent, string name, Vector3 at, LabelAlignX align, Vector2 pivot)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = at;
        var label = o.AddComponent<UiLabel>();
        label.FontSize = RecordFontSize;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.AlignX = align;
        label.Pivot = pivot;
        label.Color = MessageColor;
        label.Depth = Depth.Text;
        return label;
    }
}

using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Ui.Popups.PopupParts;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The in-game menu's template: a tall frame with the player's record on top, how-to-play and
/// picture-book buttons side by side under it, give-up at the bottom and the round close button.
/// </summary>
public static class PlayInfoPopupTemplate
{
    public const float FrameHeight = 1100f;
    public const float RecordTop = 330f;
    public const float RecordRowStep = 96f;
    public const float RecordHalfWidth = 340f;
    public const int RecordFontSize = 48;
    public const float BookButtonsY = -232f;
    public const float ArrowLift = 100f;
    public const int ArrowFontSize = 64;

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

        BuildRecord(world, window);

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
        mark.Color = Color.FromBytes(0xFF, 0x9A, 0x3C);
        mark.Depth = Depth.ButtonText;
        arrow.SetActive(false);
        popup.m_ArrowSprite = arrow;

        return popup.SceneObject;
    }

    private static void BuildRecord(World world, SceneObject window)
    {
        var o = new SceneObject(world, "PlayInfo", window);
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

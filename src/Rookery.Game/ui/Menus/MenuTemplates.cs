using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Screens.Credits;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Widgets;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// The options popup and the how-to popup (each named after its class under the popup folder), and
/// builders for the screens' small parts: the how-to button with its finger, and the egg button's
/// finger hint.
/// </summary>
public static class MenuTemplates
{
    // ---- the options popup ---------------------------------------------------------------------------
    public const float SettingFrameHeight = 1180f;
    public const float RowSpacing = 150f;
    public const float FirstRowY = 300f;
    public static readonly Vector2 RowSize = new(760f, 130f);
    public static readonly Vector2 SwitchSize = new(184f, 88f);
    public const float SwitchKnobSize = WidgetSprites.SwitchKnobSize;

    /// <summary>The knob's travel is the track less this much: it stays inside the pill at both ends.</summary>
    public const float SwitchKnobTravelInset = 92f;
    public const float SwitchSlideSeconds = 0.2f;
    public const float PanelFadeSeconds = 0.25f;
    public const float CreditsViewTop = 460f;
    public static readonly Vector2 CreditsViewSize = new(780f, 780f);
    public const float CreditsMargin = 14f;

    /// <summary>Room between the two columns' inner edges and the centre line, and kept free at the view's sides.</summary>
    public const float CreditsColumnGap = 16f;
    public const float CreditsSideInset = 10f;

    /// <summary>Where the columns meet, left of the centre: names and licences run longer than roles.</summary>
    public const float CreditsSplitX = -40f;
    public const float ButtonsY = -420f;
    public const int RowFontSize = 46;
    public const int CreditsFontSize = 30;

    // ---- the how-to popup ----------------------------------------------------------------------------
    public const float HowToFrameHeight = 1560f;
    public const float PageWidth = 860f;
    public const float PageSpacing = 900f;
    public const float ListPageHeight = 720f;
    public static readonly Vector2 PictureSize = new(640f, 400f);
    public static readonly Vector2 PagesViewSize = new(860f, 740f);
    public const float PagesViewY = 130f;
    public static readonly Vector2 ListViewSize = new(860f, 1210f);
    public const float ListViewY = 50f;
    public const float ArrowsY = -310f;
    public const float SwitchViewY = -650f;
    public const float PageDotSpacing = 44f;
    public const float PageDotSize = 26f;
    public const int PageTitleFontSize = 54;
    public const int PageTextFontSize = 40;
    public static readonly Rookery.Engine.Color TitleBlue = Palette.Sea;

    private static class Depth
    {
        public const int Plate = 1;
        public const int Picture = 2;
        public const int Text = 3;
        public const int Control = 4;
        public const int ControlTop = 5;
    }

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopupTemplates.PathOf<SettingPopup>(), BuildSettingPopup);
        templates.Register(PopupTemplates.PathOf<HowToPlayPopup>(), BuildHowToPlayPopup);
    }

    private static SceneObject BuildSettingPopup(World world, SceneObject? parent)
    {
        const float h = SettingFrameHeight;
        var (popup, window, _) = PopupParts.Root<SettingPopup>(world, parent);
        PopupParts.Frame(world, window, h);
        PopupParts.Ribbon(world, window, h, MenuTexts.SettingTitle);
        var close = PopupParts.CloseButton(world, window, h);
        close.m_PlaySE = false; // closing plays the tap sound
        popup.m_CloseButton = close;

        var options = Group(world, window, "Options");
        popup.m_OptionWidget = options;
        popup.m_OptionTA = Fade(options.SceneObject, 1f, 0f, PanelFadeSeconds);
        string[] keys = [MenuTexts.Music, MenuTexts.Sound, MenuTexts.ExpSign, MenuTexts.SmallPenguin];
        string[] icons = [MenuSprites.IconMusic, MenuSprites.IconSound, MenuSprites.IconExp, MenuSprites.IconSmallPenguin];
        var switches = new HandleSwitch[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            switches[i] = SettingRow(world, options.SceneObject, i, keys[i], icons[i]);
        popup.m_BGMSettingSwitch = switches[0];
        popup.m_SESettingSwitch = switches[1];
        popup.m_TileCountSwitch = switches[2];
        popup.m_PenguinSizeSwitch = switches[3];
        var (credits, _) = PopupParts.TextButton(world, options.SceneObject, "CreditsButton", h, 0f, PopupParts.SingleButtonSize,
            ButtonTone.Neutral, MenuTexts.Credits);
        credits.Transform.LocalPosition = new Vector3(0f, ButtonsY, 0f);
        credits.OnClickList.Add(popup.ShowCreadit);

        var creditPanel = Group(world, window, "Credits");
        popup.m_CreditWidget = creditPanel;
        popup.m_CreditTA = Fade(creditPanel.SceneObject, 0f, 1f, PanelFadeSeconds);
        creditPanel.Alpha = 0f;
        popup.m_CreditController = CreditsList(world, creditPanel.SceneObject);
        var (back, _) = PopupParts.TextButton(world, creditPanel.SceneObject, "BackButton", h, 0f, PopupParts.SingleButtonSize,
            ButtonTone.Neutral, MenuTexts.Back);
        back.Transform.LocalPosition = new Vector3(0f, ButtonsY, 0f);
        back.OnClickList.Add(popup.CloseCredit);
        return popup.SceneObject;
    }

    /// <summary>One option: a plate with its icon and name, and the switch at its right.</summary>
    private static HandleSwitch SettingRow(World world, SceneObject parent, int index, string key, string icon)
    {
        var row = Node(world, parent, "Row" + index, new Vector3(0f, FirstRowY - index * RowSpacing, 0f));
        SpriteOn(world, row, MenuSprites.AtlasName, MenuSprites.Row, RowSize, Depth.Plate, SpriteType.Sliced);
        Sprite(world, row, "Icon", MenuSprites.AtlasName, icon, new Vector3(-RowSize.X / 2f + 75f, 0f, 0f), new Vector2(90f, 90f), Depth.Picture);
        var label = Label(world, row, "Label", new Vector3(-RowSize.X / 2f + 140f, 0f, 0f), new Vector2(340f, 80f), RowFontSize, Ink, Depth.Text, key);
        label.Pivot = new Vector2(0f, 0.5f);
        label.AlignX = LabelAlignX.Left;
        return Switch(world, row, new Vector3(RowSize.X / 2f - SwitchSize.X / 2f - 30f, 0f, 0f));
    }

    /// <summary>
    /// The slide switch: the "on" colour fills the track as far as the knob has slid, and the knob,
    /// which the bar moves along a rail inside the track, shows its state once past the middle. A tap
    /// anywhere on it flips it.
    /// </summary>
    public static HandleSwitch Switch(World world, SceneObject parent, Vector3 position)
    {
        var o = Node(world, parent, "Switch", position);
        SpriteOn(world, o, WidgetSprites.AtlasName, WidgetSprites.SwitchTrackOff, SwitchSize, Depth.Control);
        o.AddComponent<UiHitArea>();
        var on = Sprite(world, o, "On", WidgetSprites.AtlasName, WidgetSprites.SwitchTrackOn, Vector3.Zero, SwitchSize, Depth.Control,
            SpriteType.Filled);
        on.FillAmount = 0f;
        var rail = Group(world, o, "Rail");
        rail.Size = new Vector2(SwitchSize.X - SwitchKnobTravelInset, 10f);
        var knob = Sprite(world, o, "Knob", WidgetSprites.AtlasName, WidgetSprites.SwitchKnobOff,
            new Vector3(-rail.Width / 2f, 0f, 0f), new Vector2(SwitchKnobSize, SwitchKnobSize), Depth.ControlTop);

        var bar = o.AddComponent<UiProgressBar>();
        bar.Background = rail;
        bar.Thumb = knob.Transform;
        bar.OnChange.Add(() =>
        {
            on.FillAmount = bar.Value;
            knob.SpriteName = bar.Value >= 0.5f ? WidgetSprites.SwitchKnobOn : WidgetSprites.SwitchKnobOff;
        });
        bar.Set(0f, notify: false);

        var handle = o.AddComponent<HandleSwitch>();
        handle.m_SettingBar = bar;
        handle.m_ToggleDuration = SwitchSlideSeconds;
        return handle;
    }

    /// <summary>The credits: a scrolling list of rows (role on the left, names on the right) and a footer.</summary>
    private static CreditController CreditsList(World world, SceneObject parent)
    {
        var view = Node(world, parent, "CreditsView", new Vector3(0f, CreditsViewTop - CreditsViewSize.Y / 2f, 0f));
        var panel = view.AddComponent<UiPanel>();
        panel.Depth = 1;
        panel.Clipping = true;
        panel.ClipSize = CreditsViewSize;
        // The view's own widget lets its drag area go quiet while the credits are faded out.
        view.AddComponent<UiWidget>().Size = CreditsViewSize;
        view.AddComponent<UiHitArea>();
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Movement = ScrollMovement.Vertical;

        var content = Node(world, view, "Content", new Vector3(0f, CreditsViewSize.Y / 2f - 10f, 0f));
        scroll.Content = content;
        var row = Node(world, content, "Row");
        var left = Label(world, row, "Role", new Vector3(CreditsSplitX - CreditsColumnGap, 0f, 0f), new Vector2(330f, 50f), CreditsFontSize, SoftInk, Depth.Text,
            overflow: LabelOverflow.ResizeFreely);
        left.Pivot = new Vector2(1f, 1f);
        left.AlignX = LabelAlignX.Right;
        left.AlignY = LabelAlignY.Top;
        var right = Label(world, row, "Names", new Vector3(CreditsSplitX + CreditsColumnGap, 0f, 0f), new Vector2(360f, 50f), CreditsFontSize, Ink, Depth.Text,
            overflow: LabelOverflow.ResizeFreely);
        right.Pivot = new Vector2(0f, 1f);
        right.AlignX = LabelAlignX.Left;
        right.AlignY = LabelAlignY.Top;
        var footer = Label(world, content, "Footer", Vector3.Zero, new Vector2(700f, 80f), CreditsFontSize + 6, Ink, Depth.Text, "credits_footer");
        footer.Pivot = new Vector2(0.5f, 1f);
        footer.SceneObject.SetActive(false);

        var credits = view.AddComponent<CreditController>();
        credits.m_BaseObject = row;
        credits.m_Copylight = footer.SceneObject;
        credits.m_Margin = CreditsMargin;
        credits.LeftWidth = CreditsViewSize.X / 2f + CreditsSplitX - CreditsColumnGap - CreditsSideInset;
        credits.RightWidth = CreditsViewSize.X / 2f - CreditsSplitX - CreditsColumnGap - CreditsSideInset;
        return credits;
    }

    // ---- how to play ---------------------------------------------------------------------------------

    private static SceneObject BuildHowToPlayPopup(World world, SceneObject? parent)
    {
        const float h = HowToFrameHeight;
        var (popup, window, _) = PopupParts.Root<HowToPlayPopup>(world, parent);
        PopupParts.Frame(world, window, h);
        PopupParts.Ribbon(world, window, h, MenuTexts.HowToTitle);
        var close = PopupParts.CloseButton(world, window, h);
        close.m_PlaySE = false;
        popup.m_CloseButton = close;

        var switcher = window.AddComponent<HowToScrollSwitch>();

        // The pages side by side, one at a time, turned by the arrows.
        var pages = Node(world, window, "PagesView");
        var pagesScroll = ScrollArea(world, pages, "Pages", new Vector3(0f, PagesViewY, 0f), PagesViewSize, ScrollMovement.Horizontal);
        var row = Node(world, pagesScroll.Content!, "Row");
        var centre = row.AddComponent<UiCenterOnChild>();
        centre.NextPageThreshold = 80f;
        for (int i = 0; i < MenuTexts.HowToPageCount; i++)
            Page(world, row, i, new Vector3(i * PageSpacing, 0f, 0f));
        var paging = pages.AddComponent<ScrollViewPageing>();
        paging.m_CenterOnChild = centre;
        var back = PictureButton(world, pages, "BackButton", MenuSprites.AtlasName, MenuSprites.ArrowLeft, MenuSprites.ArrowLeftPressed,
            new Vector3(-300f, ArrowsY, 0f), new Vector2(150f, 130f), Depth.Control);
        back.OnClickList.Add(paging.OnClickBackButton);
        var forward = PictureButton(world, pages, "FowardButton", MenuSprites.AtlasName, MenuSprites.ArrowRight, MenuSprites.ArrowRightPressed,
            new Vector3(300f, ArrowsY, 0f), new Vector2(150f, 130f), Depth.Control);
        forward.OnClickList.Add(paging.OnClickFowardButton);
        var dots = pages.AddComponent<HowToPageDots>();
        dots.m_CenterOnChild = centre;
        for (int i = 0; i < MenuTexts.HowToPageCount; i++)
        {
            float x = (i - (MenuTexts.HowToPageCount - 1) / 2f) * PageDotSpacing;
            dots.Dots.Add(Sprite(world, pages, "Dot" + (i + 1), MenuSprites.AtlasName, MenuSprites.PageDot, new Vector3(x, ArrowsY, 0f),
                new Vector2(PageDotSize, PageDotSize), Depth.Control));
        }
        ViewSwitchButton(world, pages, MenuTexts.ViewList, switcher);

        // Every page in one column.
        var list = Node(world, window, "ListView");
        var listScroll = ScrollArea(world, list, "List", new Vector3(0f, ListViewY, 0f), ListViewSize, ScrollMovement.Vertical);
        for (int i = 0; i < MenuTexts.HowToPageCount; i++)
            Page(world, listScroll.Content!, i, new Vector3(0f, ListViewSize.Y / 2f - ListPageHeight / 2f - i * ListPageHeight, 0f));
        ViewSwitchButton(world, list, MenuTexts.ViewPages, switcher);

        switcher.m_HorizontalScrollViewObjects = [pages];
        switcher.m_VerticalScrollViewObjects = [list];
        popup.m_ScrollView = listScroll;
        return popup.SceneObject;
    }

    /// <summary>A clipped area that scrolls its content when dragged anywhere inside it.</summary>
    private static UiScrollView ScrollArea(World world, SceneObject parent, string name, Vector3 position, Vector2 size, ScrollMovement movement)
    {
        var view = Node(world, parent, name, position);
        var panel = view.AddComponent<UiPanel>();
        panel.Depth = 1;
        panel.Clipping = true;
        panel.ClipSize = size;
        view.AddComponent<UiWidget>().Size = size;
        view.AddComponent<UiHitArea>();
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Movement = movement;
        scroll.Content = Node(world, view, "Content");
        return scroll;
    }

    /// <summary>One page: its picture on a card, its title and its text.</summary>
    private static void Page(World world, SceneObject parent, int index, Vector3 position)
    {
        var page = Node(world, parent, "Page" + (index + 1), position);
        var component = page.AddComponent<HowToPlayPageComponent>();
        SpriteOn(world, page, MenuSprites.AtlasName, MenuSprites.Card, new Vector2(PageWidth - 40f, ListPageHeight - 40f), Depth.Plate, SpriteType.Sliced);
        component.m_Sprite = Sprite(world, page, "Picture", MenuSprites.AtlasName, MenuSprites.HowToPictures[index],
            new Vector3(0f, 130f, 0f), PictureSize, Depth.Picture);
        Label(world, page, "Title", new Vector3(0f, -118f, 0f), new Vector2(PageWidth - 120f, 70f), PageTitleFontSize,
            TitleBlue, Depth.Text, MenuTexts.PageTitle(index));
        var text = Label(world, page, "Description", new Vector3(0f, -238f, 0f), new Vector2(PageWidth - 120f, 170f), PageTextFontSize,
            Ink, Depth.Text, MenuTexts.PageDescription(index));
        text.LineSpacing = 8f;
        component.m_DescriptionLabel = text;
    }

    private static void ViewSwitchButton(World world, SceneObject parent, string key, HowToScrollSwitch switcher)
    {
        var (button, _) = PopupParts.TextButton(world, parent, "ViewButton", HowToFrameHeight, 0f, new Vector2(480f, 120f), ButtonTone.Neutral, key);
        button.Transform.LocalPosition = new Vector3(0f, SwitchViewY, 0f);
        button.OnClickList.Add(switcher.SwitchView);
    }

    // ---- parts of the screens ------------------------------------------------------------------------

    public static readonly Vector2 HowToButtonSize = new(200f, 200f);
    public static readonly Vector2 FingerSize = new(120f, 140f);
    public const float PopInSeconds = 0.35f;

    /// <summary>
    /// A how-to button for a screen: it pops in, then a finger swings beside it; once the how-to has
    /// been read it goes away. Needs a panel above it.
    /// </summary>
    public static HowToPlayButton BuildHowToPlayButton(World world, SceneObject parent, Vector3 position)
    {
        var root = Node(world, parent, "HowToPlayButton", position);
        var howTo = root.AddComponent<HowToPlayButton>();
        var button = PictureButton(world, root, "Button", MenuSprites.AtlasName, MenuSprites.HowToButton, MenuSprites.HowToButtonPressed,
            Vector3.Zero, HowToButtonSize, Depth.Control);
        button.SceneObject.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var label = Label(world, button.SceneObject, "Label", new Vector3(0f, -HowToButtonSize.Y / 2f - 16f, 0f), new Vector2(260f, 50f), 38,
            Ink, Depth.ControlTop, MenuTexts.HowTo);
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = LightText;
        label.EffectDistance = new Vector2(2.5f, 2.5f);
        howTo.m_UIButton = button;
        howTo.m_PopScale = Scale(button.SceneObject, new Vector3(0f, 0f, 1f), Vector3.One, PopInSeconds, Overshoot());
        // At the button's upper right, pointing down-left at the button: low enough to touch it, high enough
        // that its swing never reaches the label under the button.
        howTo.m_Finger = Finger(world, root, new Vector3(HowToButtonSize.X / 2f + 25f, 40f, 0f), swing: false);
        howTo.m_Finger.SetActive(false);
        return howTo;
    }

    /// <summary>The finger hint beside the title's egg button (<paramref name="position"/> is the button's centre).</summary>
    public static FingerTween BuildEggFingerHint(World world, SceneObject parent, Vector3 position)
    {
        var finger = Finger(world, parent, position + new Vector3(120f, 110f, 0f), swing: true);
        return finger.GetComponent<FingerTween>()!;
    }

    /// <summary>A finger that points down-left at what lies below and to the left of it, swinging a little towards it.</summary>
    private static SceneObject Finger(World world, SceneObject parent, Vector3 position, bool swing)
    {
        var anchor = Node(world, parent, "Finger", position);
        var hand = Sprite(world, anchor, "Hand", MenuSprites.AtlasName, MenuSprites.Finger, Vector3.Zero, FingerSize, Depth.ControlTop);
        var curve = hand.SceneObject.AddComponent<CurveSlider>();
        curve.m_Positions = [Vector2.Zero, new Vector2(-10f, -26f), new Vector2(-26f, -34f)];
        if (swing)
        {
            var tween = anchor.AddComponent<FingerTween>();
            tween.m_Finger = curve;
        }
        else
        {
            // The how-to button's finger swings on its own.
            var bob = Bob(hand.SceneObject, Vector3.Zero, new Vector3(-22f, -26f, 0f), 0.6f);
            bob.Enabled = true;
        }
        return anchor;
    }
}

/*
 * Builds the picture book's scene objects in code and registers the builders as templates.
 * Register ties three builders to their paths; BuildBook then fetches the page template by path,
 * so the page must be registered before a book is built. Inside the book, the tabs, arrows and
 * dots are all wired to the one UiCenterOnChild on the scroll content, which is how they share the
 * current page. Each builder creates the objects, hands the parts to the popup, view, page or
 * entry component through its fields, and leaves changing texts and states to those components.
 * Node, Sprite and Label at the end make the basic pieces.
 */
using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// The picture book's templates: the book popup (tabs, egg bar, pages in a centring scroll view, arrows,
/// page dots, completion), one page of nine entries, and the detail popup. Numbers are UI units.
/// </summary>
public static class BookTemplates
{
    public const string PageTemplatePath = "Prefab/UI/PictureBook/Page";

    public const float BookFrameWidth = 1000f;
    public const float BookFrameHeight = 1560f;
    public const float DetailFrameHeight = 1300f;

    public static readonly Vector2 PageSize = new(900f, 940f);
    /// <summary>
    /// With the steps below, entries stand 20 units apart across and 10 down. Three columns span 2
    /// * 290 + 270 = 850 and three rows 2 * 300 + 290 = 890, which fits the 900 by 940 page.
    /// </summary>
    public static readonly Vector2 EntrySize = new(270f, 290f);
    public const float EntryStepX = 290f;
    public const float EntryStepY = 300f;

    public const float TabY = 565f;
    /// <summary>
    /// Shared by the tabs and the egg bar: the bar's track, handle width and drag range are
    /// multiples of it, so the handle stays lined up with the tabs when it changes.
    /// </summary>
    public const float TabStep = 140f;
    public const float TabSize = BookSprites.TabSize;
    public const float BarY = 430f;
    public const float HelpY = 462f;
    public const float PagesY = -60f;
    public const float DotsY = -580f;
    public const float DotStep = 44f;
    public const float CompleteY = -670f;


    /// <summary>Widget depths inside the book's panels, back to front.</summary>
    private static class Depth
    {
        /// <summary>
        /// Frame to Text order the widgets of the popup windows; Page to LockText order those of a
        /// page. The two runs overlap in number because the pages sit under the scroll view's own
        /// panel.
        /// </summary>
        public const int Frame = 1;
        public const int Bar = 2;
        public const int Tab = 3;
        public const int Marker = 4;
        public const int Text = 4;
        public const int Page = 0;
        public const int Entry = 1;
        public const int Figure = 2;
        public const int EntryText = 3;
        /// <summary>
        /// Must stay above EntryText + 1, the depth of an entry's name, or parts of the entries
        /// would show over the lock sheet.
        /// </summary>
        public const int LockSheet = 6;
        public const int LockText = 7;
    }

    /// <summary>
    /// Hands over the builder methods without running them, so no scene object is made here.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopupTemplates.PathOf<PictureBookPopup>(), BuildBook);
        templates.Register(PageTemplatePath, BuildPage);
        templates.Register(PopupTemplates.PathOf<DictionaryDetailPopup>(), BuildDetail);
    }

    // ---- the book ------------------------------------------------------------------------------------

    private static SceneObject BuildBook(World world, SceneObject? parent)
    {
        const float h = BookFrameHeight;
        var (popup, window, _) = PopupParts.Root<PictureBookPopup>(world, parent);
        var frame = Sprite(world, window, "Frame", BookSprites.Frame, Vector3.Zero, new Vector2(BookFrameWidth, h), Depth.Frame, SpriteType.Sliced);
        frame.SceneObject.AddComponent<UiHitArea>();
        PopupParts.Ribbon(world, window, h, BookTexts.Title);
        var close = PopupParts.CloseButton(world, window, h);
        // The button is placed again because this frame has its own width, unlike the detail
        // popup, which keeps PopupParts.FrameWidth and the given place. The centre lands at (1000
        // / 2 - 80, 1560 / 2 - 80) = (420, 700).
        close.Transform.LocalPosition = new Vector3(BookFrameWidth / 2f - 80f, h / 2f - 80f, 0f);
        close.m_PlaySE = false; // closing plays the tap sound
        popup.m_CloseButton = close;

        // The pages: a clipped, centring scroll view whose content lays the pages out in a row.
        var viewObj = Node(world, window, "ScrollView", new Vector3(0f, PagesY, 0f));
        var clip = viewObj.AddComponent<UiPanel>();
        clip.Depth = 1;
        clip.Clipping = true;
        // The clip window and the grid cells below both take PageSize, so a centred page fills the
        // window exactly and its neighbours are cut off.
        clip.ClipSize = PageSize;
        var scroll = viewObj.AddComponent<UiScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        var content = Node(world, viewObj, "Content");
        scroll.Content = content;
        var grid = content.AddComponent<UiGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = PageSize.X;
        grid.CellHeight = PageSize.Y;
        grid.Pivot = new Vector2(0f, 1f);
        var center = content.AddComponent<UiCenterOnChild>();
        center.NextPageThreshold = 80f;

        var view = viewObj.AddComponent<PictureBookScrollView>();
        // Only the template is stored: the content has no pages yet when this method returns. The
        // lookup relies on Register having run for this world.
        view.m_PageTemplate = world.Templates.Get(PageTemplatePath);
        view.m_Content = content;
        view.m_Grid = grid;
        popup.m_ScrollView = view;

        // Tabs, one per species, with the egg bar under them.
        var tabs = Node(world, window, "Tabs", new Vector3(0f, TabY, 0f));
        // Fills the view's icon slots in page order; slot i, the object name and the tab picture
        // all use the same index.
        for (int i = 0; i < PictureBookScrollView.PageCount; i++)
            view.m_Icons[i] = Tab(world, tabs, i, center);

        // Comes after the tab loop because EggBar copies the icons into a list of its own; a tab
        // put into the array later would not reach the bar.
        var bar = EggBar(world, window, view.m_Icons);
        var help = Label(world, window, "EggSelectHelp", new Vector3(0f, HelpY, 0f), new Vector2(860f, 40f), 30, Palette.InkSoft, Depth.Text);
        help.Key = BookTexts.EggSelectHelp;
        // Starts hidden. The popup gets the whole object, not the label, so it can switch it on
        // and off.
        help.SceneObject.SetActive(false);
        popup.m_EggSelectHelpLabel = help.SceneObject;
        popup.m_EggSelctObject = [bar];

        view.m_ArrowButton = Arrows(world, window, center);
        view.m_BookMark = Dots(world, window, center);

        var caption = Label(world, window, "CompleteCaption", new Vector3(-170f, CompleteY, 0f), new Vector2(300f, 60f), 40, Palette.InkSoft, Depth.Text);
        caption.Key = BookTexts.Complete;
        // The two completion labels get no key, unlike the caption beside them: their text is a
        // value that the popup has to supply.
        popup.m_Complete_1 = Label(world, window, "Complete1", new Vector3(60f, CompleteY, 0f), new Vector2(180f, 60f), 44, Palette.Ink, Depth.Text);
        popup.m_Complete_2 = Label(world, window, "Complete2", new Vector3(240f, CompleteY, 0f), new Vector2(180f, 60f), 44, Palette.OrangeDeep, Depth.Text);
        return popup.SceneObject;
    }

    private static PictureBookPageIcon Tab(World world, SceneObject tabs, int i, UiCenterOnChild center)
    {
        // Subtracting 2.5 centres a row of six: tab 0 stands at -2.5 * 140 = -350 and tab 5 at
        // 350. Another number of tabs needs another offset to stay centred.
        var o = Node(world, tabs, "Icon" + i, new Vector3((i - 2.5f) * TabStep, 0f, 0f));
        Sprite(o, world, BookSprites.Tab(i), new Vector2(TabSize, TabSize), Depth.Tab);
        o.AddComponent<UiHitArea>();
        var button = o.AddComponent<UiButton>();
        // The button gets no target to animate; the size change of the tab belongs to the
        // TweenScale below.
        button.TweenTarget = null;
        var centerOn = o.AddComponent<OnClickCenterOnTarget>();
        centerOn.m_Button = button;
        centerOn.m_CenterOnChild = center;
        var grow = o.AddComponent<TweenScale>();
        grow.From = Vector3.One;
        grow.To = new Vector3(1.18f, 1.18f, 1f);
        grow.Duration = 0.15f;
        // Kept off so that building the tab does not start the growth; the icon holds the tween
        // and decides when it plays.
        grow.Enabled = false;
        var land = Sprite(world, o, "Land", BookSprites.Land, new Vector3(0f, -76f, 0f), new Vector2(100f, 26f), Depth.Marker);
        // The mark under the tab is hidden at first and is handed to the icon as an object to
        // switch.
        land.SceneObject.SetActive(false);
        var icon = o.AddComponent<PictureBookPageIcon>();
        icon.m_CenterOnChild = center;
        icon.m_TweenScale = grow;
        icon.m_CenterOnTarget = centerOn;
        icon.LandSprite = land.SceneObject;
        return icon;
    }

    /// <summary>A pill over four tab columns: dragged to a stop, it chooses the window of four eggs.</summary>
    private static SceneObject EggBar(World world, SceneObject window, PictureBookPageIcon?[] icons)
    {
        var bar = Node(world, window, "EggBar", new Vector3(0f, BarY, 0f));
        Sprite(world, bar, "Track", BookSprites.BarTrack, Vector3.Zero, new Vector2(TabStep * 6f - 20f, 24f), Depth.Bar, SpriteType.Sliced);
        float reach = TabStep; // windows 0, 1, 2 sit one column apart
        // The handle is four columns wide, 560 units, and starts at the left stop. Centred on -140
        // it spans -420 to 140 and covers tabs 0 to 3 (centres -350 to 70); at 0 it covers tabs 1
        // to 4, and at 140 tabs 2 to 5.
        var handle = Sprite(world, bar, "Handle", BookSprites.BarWindow, new Vector3(-reach, 0f, 0f), new Vector2(TabStep * 4f, 48f), Depth.Marker,
            SpriteType.Sliced);
        var hit = handle.SceneObject.AddComponent<UiHitArea>();
        // The touch area is twice the drawn height of 48, which makes the thin handle easier to
        // grab.
        hit.Size = new Vector2(TabStep * 4f, 96f);
        var drag = handle.SceneObject.AddComponent<ClampedUIDragObject>();
        // Three stops between the two limits: -140, 0 and 140, which are 280 / 2 = 140 apart, one
        // tab column. Changing the count without the reach would leave the handle resting between
        // tabs.
        drag.m_MaxStep = 3;
        drag.m_MinPosition = new Vector2(-reach, 0f);
        drag.m_MaxPosition = new Vector2(reach, 0f);
        drag.m_MoveStopOverDistance = 60f;
        var select = bar.AddComponent<EggSelectDragBar>();
        select.m_DragBar = drag;
        // Makes a separate list, in tab order. The null-forgiving mark only quiets the compiler,
        // so an empty slot would go into the list as null.
        select.m_Icons = icons.Select(i => (IEggWindowIcon)i!).ToList();
        return bar;
    }

    private static PictureBookArrowButton Arrows(World world, SceneObject window, UiCenterOnChild center)
    {
        // Uses the same height as the scroll view, so the arrows stand level with the middle of
        // the pages.
        var node = Node(world, window, "Arrows", new Vector3(0f, PagesY, 0f));
        var arrows = node.AddComponent<PictureBookArrowButton>();
        arrows.m_CenterOnChild = center;
        (arrows.m_LeftArrowButton, arrows.m_LeftArrowSprite) = Arrow(world, node, "LeftArrow", left: true);
        (arrows.m_RightArrowButton, arrows.m_RightArrowSprite) = Arrow(world, node, "RightArrow", left: false);
        return arrows;
    }

    private static (UiButton, UiSprite) Arrow(World world, SceneObject parent, string name, bool left)
    {
        // The centre is 500 - 28 = 472 units from the middle. At 84 wide the arrow reaches from
        // 430 to 514, so it overlaps the page's edge a little and sticks out 14 past the frame.
        var sprite = Sprite(world, parent, name, BookSprites.Arrow, new Vector3((left ? -1f : 1f) * (BookFrameWidth / 2f - 28f), 0f, 0f),
            new Vector2(84f, 120f), Depth.Marker);
        // Both arrows use one picture, mirrored for the left side.
        sprite.FlipX = left;
        var hit = sprite.SceneObject.AddComponent<UiHitArea>();
        // Larger than the 84 by 120 picture, so a tap just beside the arrow still counts.
        hit.Size = new Vector2(110f, 160f);
        var button = sprite.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = null;
        return (button, sprite);
    }

    private static PictureBookMark Dots(World world, SceneObject window, UiCenterOnChild center)
    {
        var dots = Node(world, window, "Dots", new Vector3(0f, DotsY, 0f));
        var grid = dots.AddComponent<UiGrid>();
        grid.CellWidth = DotStep;
        grid.CellHeight = DotStep;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        // Each dot is made at the origin; the grid spreads them 44 apart, centred by its middle
        // pivot.
        for (int i = 0; i < PictureBookScrollView.PageCount; i++)
            Sprite(world, dots, "Dot" + i, BookSprites.Dot, Vector3.Zero, new Vector2(BookSprites.DotSize), Depth.Bar);
        // The marker is a child of the window, not of the dots node, so the grid does not count it
        // as one more dot. It starts at the middle of the row, and PictureBookMark has the grid
        // and the tween it needs to move it.
        var marker = Sprite(world, window, "Mark", BookSprites.DotMarker, new Vector3(0f, DotsY, 0f), new Vector2(BookSprites.DotSize), Depth.Marker);
        var tween = marker.SceneObject.AddComponent<TweenPosition>();
        tween.Method = TweenMethod.EaseOut;
        tween.Enabled = false;
        var mark = marker.SceneObject.AddComponent<PictureBookMark>();
        mark.m_CenterOn = center;
        mark.m_PositionTween = tween;
        mark.m_Grid = grid;
        return mark;
    }

    // ---- a page ------------------------------------------------------------------------------------

    private static SceneObject BuildPage(World world, SceneObject? parent)
    {
        var o = new SceneObject(world, "Page", parent);
        // The sheet is 20 smaller than its cell each way, 880 by 920, which leaves a gap of 20
        // between neighbouring pages while they scroll.
        var back = Sprite(o, world, BookSprites.Page, PageSize - new Vector2(20f, 20f), Depth.Page);
        back.Type = SpriteType.Sliced;
        o.AddComponent<UiHitArea>();
        // The page and each entry need their own drag component: a drag that begins on an entry
        // meets that entry's hit area, not the page's.
        o.AddComponent<UiDragScrollView>();
        var page = o.AddComponent<PictureBookPage>();
        var items = new PictureItem[UserDataEntries];
        for (int level = 0; level < items.Length; level++)
        {
            // Fills rows from the top left, three to a row: level 0 goes to (-290, 300), level 4
            // to (0, 0) and level 8 to (290, -300). A tenth entry would fall in row 3 at y = -600,
            // below the page's edge at -470, so a larger entry count needs a new layout.
            int col = level % 3, row = level / 3;
            items[level] = Entry(world, o, level, new Vector3((col - 1) * EntryStepX, (1 - row) * EntryStepY, 0f));
        }
        page.m_Items = items;

        var lockObj = Node(world, o, "Lock");
        // As large as the page's sheet and deeper in order than the entries, so it covers them all
        // when the lock is shown.
        Sprite(world, lockObj, "Sheet", BookSprites.LockSheet, Vector3.Zero, PageSize - new Vector2(20f, 20f), Depth.LockSheet, SpriteType.Sliced);
        Sprite(world, lockObj, "Padlock", BookSprites.Lock, new Vector3(0f, 90f, 0f), new Vector2(BookSprites.LockWidth, BookSprites.LockHeight), Depth.LockText);
        var message = Label(world, lockObj, "Message", new Vector3(0f, -80f, 0f), new Vector2(760f, 160f), 46, Palette.Ink, Depth.LockText);
        message.LineSpacing = 10f;
        message.Effect = LabelEffect.Outline;
        message.EffectColor = Color.White;
        message.EffectDistance = new Vector2(3f, 3f);
        // Pages are built unlocked; the page component gets the object and the message label to
        // show the lock.
        lockObj.SetActive(false);
        page.m_LockObj = lockObj;
        page.m_LockMessage = message;
        return o;
    }

    /// <summary>
    /// Taken from the save data's constant, so a page has as many slots as that count instead of a
    /// number kept by hand.
    /// </summary>
    private const int UserDataEntries = Persistence.UserData.DictionaryEntryCount;

    private static PictureItem Entry(World world, SceneObject page, int level, Vector3 position)
    {
        var o = Node(world, page, "Item" + level, position);
        var frame = Sprite(o, world, BookSprites.Entry, EntrySize, Depth.Entry);
        frame.Type = SpriteType.Sliced;
        o.AddComponent<UiHitArea>();
        o.AddComponent<UiDragScrollView>();
        var button = o.AddComponent<UiButton>();
        button.TweenTarget = null;
        var item = o.AddComponent<PictureItem>();
        item.m_Widget = frame;
        item.m_ShowDetailButton = button;

        var levelLabel = Label(world, o, "LevelLabel", new Vector3(-62f, 118f, 0f), new Vector2(130f, 40f), 30, Palette.InkSoft, Depth.EntryText);
        levelLabel.AlignX = LabelAlignX.Left;
        item.m_LevelLabel = levelLabel;
        var trophyBox = Node(world, o, "TrophySizeFormater", new Vector3(94f, 110f, 0f));
        // The sprite needs some picture when it is made, so it borrows the second band's and stays
        // disabled until the item has a trophy to show. BookTrophies.Bands must hold at least two
        // bands, or this index throws.
        var trophy = Sprite(world, trophyBox, "Trophy", BookTrophies.Bands[1].SpriteName, Vector3.Zero, new Vector2(64f, 64f), Depth.EntryText);
        trophy.Enabled = false;
        item.m_Trophy = trophy;

        // The figures stand on this point; the drawer paints them in the entry's slot of the page.
        var figure = Node(world, o, "PenguinSprite", new Vector3(0f, -78f, 0f));
        var drawer = figure.AddComponent<SpriteAnimationDrawer>();
        drawer.Depth = Depth.Figure;
        drawer.Size = EntrySize;
        // Stands in the figure's node, with its centre 86 above the standing point. Half its
        // height is 80, so its lower edge is 6 above that point.
        Sprite(world, figure, "Placeholder", BookSprites.Unknown, new Vector3(0f, 86f, 0f), new Vector2(136f, 160f), Depth.Figure);
        item.m_PenguinParent = figure.Transform;

        // The plate's top is at -112 + 24 = -88, which is 10 below the standing point at -78, so
        // the figure's feet stay clear of the name.
        var plate = Sprite(world, o, "Name", BookSprites.NamePlate, new Vector3(0f, -112f, 0f), new Vector2(240f, 48f), Depth.EntryText, SpriteType.Sliced);
        // One depth above the plate, so the white text is drawn over it.
        var name = Label(world, plate.SceneObject, "NameLabel", new Vector3(0f, 2f, 0f), new Vector2(216f, 36f), 28, Color.White, Depth.EntryText + 1);
        item.m_NameLabel = name;
        return item;
    }

    // ---- the detail popup -------------------------------------------------------------------------------

    private static SceneObject BuildDetail(World world, SceneObject? parent)
    {
        const float h = DetailFrameHeight;
        const float w = PopupParts.FrameWidth;
        var (popup, window, _) = PopupParts.Root<DictionaryDetailPopup>(world, parent);
        var frame = Sprite(world, window, "Frame", BookSprites.DetailFrame, Vector3.Zero, new Vector2(w, h), Depth.Frame, SpriteType.Sliced);
        frame.SceneObject.AddComponent<UiHitArea>();
        PopupParts.Ribbon(world, window, h, BookTexts.DetailTitle);
        var close = PopupParts.CloseButton(world, window, h);
        close.m_PlaySE = false;
        popup.m_CloseButton = close;

        Sprite(world, window, "Stage", BookSprites.DetailStage, new Vector3(0f, 290f, 0f), new Vector2(600f, 420f), Depth.Frame + 1, SpriteType.Sliced);
        var figure = Node(world, window, "PenguinParent", new Vector3(0f, 130f, 0f));
        // Scaling works from the node's origin, so the figure grows around its standing point.
        // That is y = 130, 50 above the stage's lower edge at 290 - 210 = 80.
        figure.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var drawer = figure.AddComponent<SpriteAnimationDrawer>();
        // Borrows the tab depth, 3, to draw above the stage at Frame + 1 = 2.
        drawer.Depth = Depth.Tab;
        popup.m_PenguinParent = figure.Transform;

        // Level, name, height, weight, detail and trophy term get neither key nor text here; the
        // popup receives the labels to fill in. The two captions have fixed keys and are not
        // handed over.
        popup.m_LevelLabel = Label(world, window, "Level", new Vector3(-210f, 455f, 0f), new Vector2(160f, 50f), 40, Palette.InkSoft, Depth.Text);
        popup.m_NameLabel = Label(world, window, "Name", new Vector3(0f, 30f, 0f), new Vector2(720f, 70f), 56, Palette.Ink, Depth.Text);
        var heightCaption = Label(world, window, "HeightCaption", new Vector3(-250f, -60f, 0f), new Vector2(150f, 50f), 36, Palette.InkSoft, Depth.Text);
        heightCaption.Key = BookTexts.Height;
        popup.m_HeightLabel = Label(world, window, "Height", new Vector3(-100f, -60f, 0f), new Vector2(160f, 50f), 40, Palette.Ink, Depth.Text);
        var weightCaption = Label(world, window, "WeightCaption", new Vector3(90f, -60f, 0f), new Vector2(150f, 50f), 36, Palette.InkSoft, Depth.Text);
        weightCaption.Key = BookTexts.Weight;
        popup.m_WeightLabel = Label(world, window, "Weight", new Vector3(240f, -60f, 0f), new Vector2(160f, 50f), 40, Palette.Ink, Depth.Text);
        var detail = Label(world, window, "Detail", new Vector3(0f, -250f, 0f), new Vector2(740f, 280f), 36, Palette.Ink, Depth.Text);
        detail.LineSpacing = 8f;
        popup.m_DetailInfoLabel = detail;
        // Starts with the first band's picture and, unlike an entry's trophy, is left enabled. The
        // popup holds it to change it.
        popup.m_TrophySprite = Sprite(world, window, "Trophy", BookTrophies.Bands[0].SpriteName, new Vector3(-300f, -480f, 0f),
            new Vector2(64f, 64f), Depth.Text);
        var term = Label(world, window, "TrophyTerm", new Vector3(60f, -480f, 0f), new Vector2(560f, 100f), 34, Palette.InkSoft, Depth.Text);
        term.LineSpacing = 6f;
        popup.m_TrophyTermLabel = term;
        return popup.SceneObject;
    }

    // ---- parts -------------------------------------------------------------------------------------

    private static SceneObject Node(World world, SceneObject parent, string name, Vector3 position = default)
    {
        // The position is relative to the parent and is the origin when left out.
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>
    /// Makes a new child object for the sprite, while the overload below adds one to an object that
    /// already exists. That one sets no type, so its callers choose Sliced themselves where the
    /// picture must stretch.
    /// </summary>
    private static UiSprite Sprite(World world, SceneObject parent, string name, string spriteName, Vector3 position, Vector2 size, int depth,
        SpriteType type = SpriteType.Simple)
    {
        var o = Node(world, parent, name, position);
        var sprite = Sprite(o, world, spriteName, size, depth);
        sprite.Type = type;
        return sprite;
    }

    private static UiSprite Sprite(SceneObject o, World world, string spriteName, Vector2 size, int depth)
    {
        var sprite = o.AddComponent<UiSprite>();
        sprite.Atlas = BookSprites.Atlas(world);
        sprite.SpriteName = spriteName;
        sprite.Size = size;
        sprite.Depth = depth;
        return sprite;
    }

    private static UiLabel Label(World world, SceneObject parent, string name, Vector3 position, Vector2 size, int fontSize, Color color, int depth)
    {
        var o = Node(world, parent, name, position);
        var label = o.AddComponent<UiLabel>();
        label.Size = size;
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        // Text too long for the box is made smaller, so the font size given is the largest used
        // and the box size is the limit that translations must fit.
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}

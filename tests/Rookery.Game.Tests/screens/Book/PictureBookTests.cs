/*
 * Checks the picture book: its figures and trophies, the release of new eggs, its entries and
 * detail popup, the penguins it borrows from the pool, and its paging. The label tests call static
 * helpers directly, while the others build a BookWorld, put harvests or flags into the save, and
 * then open the book. That order matters, since pages are built over several frames from what the
 * save holds. Checks that depend on number formatting run inside CommaCulture, where a figure
 * formatted with the current culture would show a comma.
 */
using System.Globalization;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Screens.Book;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Screens.Book;

/// <summary>Runs a check under a comma-decimal culture, so any number formatted by the current culture shows.</summary>
internal static class CommaCulture
{
    /// <summary>
    /// The culture is restored in finally, so a failing check does not leave the German culture
    /// behind for whatever runs next on this thread. Under it 1.9 would read "1,9", which makes a
    /// missing invariant format visible.
    /// </summary>
    public static void Run(Action check)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            check();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}

public sealed class BookLabelTests
{
    /// <summary>
    /// Shares are rounded to one decimal: 1/54 is 1.85 %, shown as 1.9%, and 53/54 is 98.15 %,
    /// shown as 98.1%. Whole values keep their ".0".
    /// </summary>
    [Theory]
    [InlineData(0, "0/54", "0.0%")]
    [InlineData(1, "1/54", "1.9%")]
    [InlineData(27, "27/54", "50.0%")]
    [InlineData(53, "53/54", "98.1%")]
    [InlineData(54, "54/54", "100.0%")]
    public void Completion_reads_the_same_in_every_culture(int discovered, string count, string percent) => CommaCulture.Run(() =>
    {
        Assert.Equal(count, BookCompletion.CountText(discovered));
        Assert.Equal(percent, BookCompletion.PercentText(discovered));
    });

    /// <summary>
    /// The counts sit on both sides of each border: 19 and 20, 49 and 50, 99 and 100. Below 20 the
    /// entry has no trophy sprite, while the detail still shows a silver coin. The text key moves
    /// on together with the band.
    /// </summary>
    [Theory]
    [InlineData(0, "", "coin_silver", "mes_trophy_border_1")]
    [InlineData(19, "", "coin_silver", "mes_trophy_border_1")]
    [InlineData(20, "trophy_bronze", "trophy_bronze", "mes_trophy_border_2")]
    [InlineData(49, "trophy_bronze", "trophy_bronze", "mes_trophy_border_2")]
    [InlineData(50, "trophy_silver", "trophy_silver", "mes_trophy_border_3")]
    [InlineData(99, "trophy_silver", "trophy_silver", "mes_trophy_border_3")]
    [InlineData(100, "trophy_gold", "trophy_gold", "mes_trophy_border_4")]
    [InlineData(5000, "trophy_gold", "trophy_gold", "mes_trophy_border_4")]
    public void Trophies_follow_the_harvest_count(int count, string entry, string band, string text)
    {
        Assert.Equal(entry, BookTrophies.EntrySprite(count));
        Assert.Equal((band, text), (BookTrophies.DetailBand(count).SpriteName, BookTrophies.DetailBand(count).TextKey));
    }

    /// <summary>
    /// Levels are shown as stored, counted from 0, so the first entry of a species reads Lv.0 and
    /// the ninth Lv.8.
    /// </summary>
    [Theory]
    [InlineData(0, "Lv.0")]
    [InlineData(8, "Lv.8")]
    public void Entry_levels_read_from_the_egg(int level, string text) => Assert.Equal(text, PictureItem.LevelText(level));
}

public sealed class PictureBookTests
{
    [Fact]
    public void Half_the_book_reads_fifty_percent_under_a_comma_culture_and_releases_macaroni() => CommaCulture.Run(() =>
    {
        var w = new BookWorld();
        // Discovering 27 entries fills the first three species at nine levels each, with one
        // harvest per entry. The two calls below add to that one, which brings level 1 to 20 and
        // level 2 to 99.
        w.Discover(27);
        w.Harvest(SeedType.Adeliae, 1, 19); // 20 with the discovery
        w.Harvest(SeedType.Adeliae, 2, 98); // 99 with the discovery
        var book = w.OpenBuilt();

        Assert.Equal(("27/54", "50.0%"), (book.m_Complete_1!.Text, book.m_Complete_2!.Text));
        // Half of the 54 entries releases Macaroni; Gentoo stays unreleased, as its condition asks
        // for more.
        var eggs = w.Save.configData.GetEggSelectSetting();
        Assert.True(eggs.macaroniEggRelease);
        Assert.False(eggs.gentooEggRelease);

        var pages = book.m_ScrollView!.pages;
        Assert.Equal(6, pages.Count);
        // Built after the opening released it, the Macaroni page is open; Gentoo stays locked.
        Assert.False(pages[(int)SeedType.Macaroni].isLocked);
        Assert.True(pages[(int)SeedType.Gentoo].isLocked);

        // Items are indexed by level, so 1 and 2 are the entries harvested 20 and 99 times: bronze
        // from 20, silver from 50 up to 99.
        var adeliae = pages[0].m_Items;
        Assert.Equal(["trophy_bronze", "trophy_silver"], new[] { adeliae[1], adeliae[2] }.Select(i => i.m_Trophy!.SpriteName));
        Assert.True(adeliae[1].m_Trophy!.Enabled);
        Assert.False(adeliae[0].m_Trophy!.Enabled); // harvested once
        Assert.Equal("Lv.0", adeliae[0].m_LevelLabel!.Text);
        // An entry that can show its detail holds a penguin, and one that cannot holds none. The
        // next check fixes their number at the 27 discovered.
        Assert.All(pages.SelectMany(p => p.m_Items), i => Assert.Equal(i.showableDetail, i.holdsPenguin));
        Assert.Equal(27, pages.SelectMany(p => p.m_Items).Count(i => i.showableDetail));
    });

    [Fact]
    public void Locked_pages_tell_their_condition_and_fade_their_entries()
    {
        var w = new BookWorld();
        // Nothing has been discovered, so both later species are still locked when their pages are
        // built.
        var book = w.OpenBuilt();
        var pages = book.m_ScrollView!.pages;
        var texts = w.World.Localization;

        Assert.Equal(texts.Get(BookTexts.ReleaseConditionAny), pages[(int)SeedType.Macaroni].m_LockMessage!.Text);
        Assert.Equal(texts.Get(BookTexts.ReleaseConditionAll), pages[(int)SeedType.Gentoo].m_LockMessage!.Text);
        Assert.All(pages[(int)SeedType.Gentoo].m_Items, i => Assert.Equal(0.5f, i.widget!.Alpha));
        // Fading marks a locked page, not an unknown entry: the open first page is just as
        // undiscovered, yet its entries stay fully opaque and show the unknown name instead.
        Assert.All(pages[0].m_Items, i => Assert.Equal(1f, i.widget!.Alpha));
        Assert.All(pages[0].m_Items, i => Assert.Equal(PictureItem.UnknownName, i.m_NameLabel!.Text));
        Assert.Empty(w.Live<MessagePopup>()); // nothing released, nothing announced
    }

    [Fact]
    public void A_new_release_is_announced_once_the_book_is_built_and_only_once()
    {
        var w = new BookWorld();
        // The egg is released and its flag raised before the book opens, so the book finds a
        // release that has not been announced yet.
        w.Save.configData.GetEggSelectSetting().ReleaseGentooEgg();
        w.Save.commonData.RaiseFlag(EggRelease.GentooFlagKey);

        var book = w.Open();
        w.Step(5);
        Assert.Empty(w.Live<MessagePopup>()); // not before the pages are built
        for (int i = 0; i < 200 && !book.m_ScrollView!.isBuilt; i++) w.Step();

        var notice = Assert.Single(w.Live<MessagePopup>());
        Assert.Equal(w.World.Localization.Get(BookTexts.NewEggRelease), notice.text);
        // Announcing drops the flag but keeps its record: ContainsFlag stays true while ValidFlag
        // turns false. A later opening can thus tell an announced release from one that never
        // happened.
        Assert.True(w.Save.commonData.ContainsFlag(EggRelease.GentooFlagKey));
        Assert.False(w.Save.commonData.ValidFlag(EggRelease.GentooFlagKey));

        notice.CloseNoSE();
        book.CloseNoSE();
        // The closed popups need time to go away; otherwise the first notice could be counted as a
        // second announcement.
        w.Step(60);
        w.OpenBuilt();
        Assert.Empty(w.Live<MessagePopup>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_menus_book_hides_the_egg_bar_even_with_released_eggs(bool canSelect, bool shown)
    {
        var w = new BookWorld();
        w.Save.configData.GetEggSelectSetting().ReleaseMacaroniEgg();
        // Raising and then dropping the flag leaves the release recorded as already announced, so
        // no notice opens over the book.
        w.Save.commonData.RaiseFlag(EggRelease.MacaroniFlagKey);
        w.Save.commonData.DropFlag(EggRelease.MacaroniFlagKey);
        var book = w.OpenBuilt(canSelect);

        Assert.Equal(shown, book.m_EggSelectHelpLabel!.ActiveInHierarchy);
        Assert.All(book.m_EggSelctObject, o => Assert.Equal(shown, o.ActiveInHierarchy));
        var icons = book.m_ScrollView!.m_Icons;
        // The bar marks the chosen window's four species; hidden, it marks none.
        Assert.Equal(shown ? 4 : 0, icons.Count(i => i!.LandSprite!.ActiveSelf));
    }

    /// <summary>
    /// Closes the book at once, after a few frames, and later, so penguins must come back even when
    /// the pages were still being built.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(30)]
    public void Closing_the_book_gives_every_penguin_back(int framesBeforeClosing)
    {
        var w = new BookWorld();
        w.Discover(40);
        var start = w.PoolCounts();
        // Before the book opens, every pooled penguin is free and none is destroyed, so later
        // losses can be put down to the book.
        Assert.Equal((0, start.Total), (start.Destroyed, start.Free));

        var book = w.Open();
        w.Step(framesBeforeClosing);
        book.Close();
        w.Step(120);

        Assert.Empty(w.Live<PictureBookPopup>());
        var end = w.PoolCounts();
        Assert.Equal(0, end.Destroyed);
        // Compares the end with itself rather than with the start, because the pool may have made
        // extra copies while the book was open.
        Assert.Equal(end.Total, end.Free);
        // Once the pool has grown for a whole book it never needs to grow again.
        w.OpenBuilt().Close();
        w.Step(120);
        var grown = w.PoolCounts().Total;
        w.OpenBuilt().Close();
        w.Step(120);
        Assert.Equal((grown, grown, 0), w.PoolCounts());
    }

    [Fact]
    public void The_full_book_takes_fifty_four_penguins_and_returns_them_all()
    {
        var w = new BookWorld();
        w.Discover(54);
        var book = w.OpenBuilt();
        var open = w.PoolCounts();
        // Copies made minus copies free are those in use: six pages of nine entries, each holding
        // one penguin.
        Assert.Equal(54, open.Total - open.Free);
        book.Close();
        w.Step(120);
        // After closing, the total is unchanged and equals the free count, so the penguins were
        // returned rather than destroyed and replaced.
        Assert.Equal((open.Total, open.Total, 0), w.PoolCounts());
    }

    [Fact]
    public void Only_discovered_entries_open_the_detail_which_jumps_after_opening_and_gives_its_penguin_back()
    {
        var w = new BookWorld();
        // Level 0 gets exactly the 20 harvests that earn bronze, while level 1 stays undiscovered
        // for the refused tap below.
        w.Harvest(SeedType.Emperor, 0, 20);
        var book = w.OpenBuilt();
        var emperor = book.m_ScrollView!.pages[(int)SeedType.Emperor].m_Items;

        emperor[1].ShowDetail();
        Assert.Empty(w.Live<DictionaryDetailPopup>());

        emperor[0].ShowDetail();
        var detail = Assert.Single(w.Live<DictionaryDetailPopup>());
        Assert.Equal(("Lv.0", "trophy_bronze"), (detail.m_LevelLabel!.Text, detail.m_TrophySprite!.SpriteName));
        Assert.Equal(w.World.Localization.Get("mes_trophy_border_2"), detail.m_TrophyTermLabel!.Text);
        var penguin = detail.m_AnimData!;
        Assert.Equal("Common_05_emperor", penguin.SceneObject.Name);
        // The jump must not have begun when the detail appears; it has to start within the 60
        // frames that follow.
        Assert.NotEqual("levelup", penguin.playingAnimation?.name);
        bool jumped = false;
        for (int i = 0; i < 60 && !jumped; i++)
        {
            w.Step();
            jumped = penguin.playingAnimation?.name == "levelup";
        }
        Assert.True(jumped);

        var before = w.PoolCounts();
        detail.Close();
        w.Step(60);
        // Exactly one more copy is free: the detail's own penguin. The book is still open and
        // keeps its entry's penguin.
        Assert.Equal(before.Free + 1, w.PoolCounts().Free);
        Assert.Equal(0, w.PoolCounts().Destroyed);
    }

    [Fact]
    public void Detail_figures_are_formatted_with_the_invariant_culture() => CommaCulture.Run(() =>
    {
        var w = new BookWorld();
        w.Harvest(SeedType.King, 3);
        var detail = PopupUtil.CreatePopup<DictionaryDetailPopup>();
        // The figures are handed in directly, so no book is needed. With the current culture, 72.5
        // and 12.25 would come out as 72,5 and 12,25.
        detail.SetData(SeedType.King, 3, new Rookery.Game.Persistence.DictionaryData("King", 72.5f, 12.25f, "tall", Rookery.Game.Persistence.DictionaryData.Trophy.Default));
        Assert.Equal(("72.5cm", "12.25kg", "Lv.3"), (detail.m_HeightLabel!.Text, detail.m_WeightLabel!.Text, detail.m_LevelLabel!.Text));
        // One harvest is below the first border of 20, hence the coin.
        Assert.Equal("coin_silver", detail.m_TrophySprite!.SpriteName);
    });
}

public sealed class BookPagingTests
{
    [Fact]
    public void Arrows_stop_at_both_ends()
    {
        var w = new BookWorld();
        var book = w.OpenBuilt();
        var arrows = book.m_ScrollView!.m_ArrowButton!;
        var center = arrows.m_CenterOnChild!;
        w.Step(30);

        Assert.Equal((0, false, true), (arrows.index, arrows.m_LeftArrowButton!.IsEnabled, arrows.m_RightArrowButton!.IsEnabled));
        // Calls the handler itself, so the limit is checked in the code and not just through the
        // disabled button.
        arrows.OnClickLeftArrow();
        Assert.Equal(0, arrows.index);

        // Five presses lead from page 0 to page 5, the last of six. The 20 frames between them
        // give each page time to centre before the next press.
        for (int i = 0; i < 5; i++)
        {
            arrows.OnCickRightArrow();
            w.Step(20);
        }
        Assert.Equal((5, true, false), (arrows.index, arrows.m_LeftArrowButton.IsEnabled, arrows.m_RightArrowButton.IsEnabled));
        Assert.Same(arrows.pages[5], center.CenteredObject);
        Assert.False(arrows.m_RightArrowSprite!.Enabled);

        // A press beyond the end must change neither the index nor the centred page.
        arrows.OnCickRightArrow();
        Assert.Equal(5, arrows.index);
        Assert.Same(arrows.pages[5], center.CenteredObject);
    }

    [Fact]
    public void The_marker_and_the_tabs_follow_the_centred_page()
    {
        var w = new BookWorld();
        var book = w.OpenBuilt();
        var view = book.m_ScrollView!;
        var mark = view.m_BookMark!;
        var icons = view.m_Icons;
        var center = view.m_ArrowButton!.m_CenterOnChild!;
        w.Step(30);

        // A tap on the third tab centres the third page.
        center.CenterOn(icons[2]!.m_CenteredObject);
        // The index and the direction of the tab tweens change in the same frame as the centring;
        // the movement itself takes the frames stepped below.
        Assert.Equal(2, view.m_ArrowButton.index);
        Assert.True(icons[2]!.m_TweenScale!.IsForward);
        Assert.False(icons[0]!.m_TweenScale!.IsForward);
        w.Step(30);
        Assert.Equal(mark.tweenPoint[2], mark.Transform.LocalPosition);
        Assert.True(icons[2]!.Transform.LocalScale.X > 1.1f);

        // The same page again: the tab stays up and the marker does not start over.
        var tween = mark.m_PositionTween!;
        center.CenterOn(icons[2]!.m_CenteredObject);
        // The tween ended during the 30 frames above. Were it enabled again, the marker would run
        // to a place where it already stands.
        Assert.False(tween.Enabled);
        Assert.True(icons[2]!.Transform.LocalScale.X > 1.1f);
        Assert.Equal(6, mark.tweenPoint.Count);
        // One marker point per page, spread evenly about the middle: the first and last differ
        // only in sign, to three decimals.
        Assert.Equal(-mark.tweenPoint[0].X, mark.tweenPoint[5].X, 3);
    }
}

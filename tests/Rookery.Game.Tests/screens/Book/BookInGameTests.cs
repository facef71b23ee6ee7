/*
 * Opens the picture book through the title's own button in a whole headless game and checks the
 * layout and wording the player meets. Both tests tap the button, wait until the scroll view
 * reports its pages built, and step on so the tabs' scaling can settle before measuring. Bounds
 * turns a widget into a rectangle in world space, which lets parts from different places in the
 * tree be compared.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Screens.Book;

/// <summary>The picture book as the player opens it from the title, in the whole game headless.</summary>
public sealed class BookInGameTests
{
    [Fact]
    public void The_first_tab_stands_raised_on_opening_and_the_detail_bears_the_books_own_name()
    {
        using var game = new GameWorld().AtTitle();
        // The entry must be discovered before the book is opened, because its detail is shown
        // further down and undiscovered entries open none.
        SaveDataManager.Instance!.userData.HarvestPenguin(SeedType.Adeliae, 1);
        game.Tap(game.World.FindObjectsOfType<UiButton>().First(b => b.SceneObject.Name == "BookButton").SceneObject);
        var book = game.World.FindObjectOfType<PictureBookPopup>()!;
        game.StepUntil(() => book.m_ScrollView!.isBuilt);
        game.Step(60);

        // A raised tab is told by its scale: the first must be clearly above 1, while the others
        // stay at 1 to two decimals.
        var tabs = book.m_ScrollView!.m_Icons.Select(i => i!.SceneObject.Transform.LocalScale.X).ToArray();
        Assert.True(tabs[0] > 1.01f, $"first tab at {tabs[0]}");
        Assert.All(tabs[1..], s => Assert.Equal(1f, s, 2));

        // Page 0 is Adeliae and item 1 is level 1, the entry harvested above.
        book.m_ScrollView.pages[0].SceneObject.GetComponentsInChildren<PictureItem>()[1].ShowDetail();
        game.Step(60);
        // Looks for the ribbon's title at a fixed path first. If that yields no text, it searches
        // for a label named Title directly under a Ribbon, so popups that nest their ribbon
        // differently can both be read. First throws when there is none.
        string RibbonOf(Rookery.Game.Ui.Popups.PopupBase popup) => popup.SceneObject.Find("Window/Ribbon/Title")?.GetComponent<UiLabel>()?.Text
            ?? popup.SceneObject.GetComponentsInChildren<UiLabel>().First(l => l.SceneObject.Name == "Title" && l.SceneObject.Parent!.Name == "Ribbon").Text;
        var detail = game.World.FindObjectOfType<DictionaryDetailPopup>()!;
        Assert.Equal("Penguin Book", RibbonOf(book));
        Assert.Equal(RibbonOf(book), RibbonOf(detail));
    }

    [Fact]
    public void The_last_tab_raised_stays_clear_of_the_close_button_and_inside_the_frame()
    {
        using var game = new GameWorld().AtTitle();
        game.Tap(game.World.FindObjectsOfType<UiButton>().First(b => b.SceneObject.Name == "BookButton").SceneObject);
        var book = game.World.FindObjectOfType<PictureBookPopup>()!;
        game.StepUntil(() => book.m_ScrollView!.isBuilt);
        var last = book.m_ScrollView!.m_Icons[^1]!.SceneObject;
        game.Tap(last);
        game.Step(60);

        // Measured after the tab has grown, since the raised size is the one that could reach the
        // button.
        var tab = Bounds(last.GetComponentInChildren<UiSprite>()!);
        Assert.True(last.Transform.LocalScale.X > 1.01f);
        var close = Bounds(book.m_CloseButton!.SceneObject.GetComponentInChildren<UiSprite>()!);
        // Two rectangles overlap when each starts before the other ends on both axes. A gap on one
        // axis is therefore enough to pass, and touching edges do not count as overlap.
        Assert.False(tab.X < close.XMax && close.X < tab.XMax && tab.Y < close.YMax && close.Y < tab.YMax, $"tab {tab}, close {close}");
        // The frame is taken to be the sprite with the largest area in the book. The tab must end
        // more than 40 units before its right edge.
        var frame = Bounds(book.SceneObject.GetComponentsInChildren<UiSprite>().OrderByDescending(s => s.Width * s.Height).First());
        Assert.True(tab.XMax < frame.XMax - 40f, $"tab {tab}, frame {frame}");
    }

    /// <summary>
    /// Uses the smallest and largest coordinates, so the order of the corners does not matter.
    /// Corners at (10, 5), (30, 5), (30, 15) and (10, 15) give x 10, y 5, width 20 and height 10.
    /// </summary>
    private static Rookery.Engine.RectF Bounds(UiWidget w)
    {
        var c = w.WorldCorners;
        float x0 = c.Min(p => p.X), x1 = c.Max(p => p.X), y0 = c.Min(p => p.Y), y1 = c.Max(p => p.Y);
        return new Rookery.Engine.RectF(x0, y0, x1 - x0, y1 - y0);
    }
}

/*
 * Reaches the picture book by tapping the title's book button in a headless game, with one penguin
 * already harvested. It waits for the scroll view to be built, compares the tab scales, then opens
 * an item's detail and compares the two ribbon texts.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Tests.SceneBuilders;

namespace Rookery.Game.Tests.Screens.Book;

/// <summary>The picture book as the player opens it from the title, in the whole game headless.</summary>
public sealed class BookInGameTests
{
    [Fact]
    public void The_first_tab_stands_raised_on_opening_and_the_detail_bears_the_books_own_name()
    {
        using var game = new GameWorld().AtTitle();
        SaveDataManager.Instance!.userData.HarvestPenguin(SeedType.Adeliae, 1);
        game.Tap(game.World.FindObjectsOfType<UiButton>().First(b => b.SceneObject.Name == "BookButton").SceneObject);
        var book = game.World.FindObjectOfType<PictureBookPopup>()!;
        game.StepUntil(() => book.m_ScrollView!.isBuilt);
        game.Step(60);

        var tabs = book.m_ScrollView!.m_Icons.Select(i => i!.SceneObject.Transform.LocalScale.X).ToArray();
        Assert.True(tabs[0] > 1.01f, $"first tab at {tabs[0]}");
        // Scales are compared to two decimals, so 1.004 still counts as flat while the raised tab
        // must exceed 1.01.
        Assert.All(tabs[1..], s => Assert.Equal(1f, s, 2));

        book.m_ScrollView.pages[0].SceneObject.GetComponentsInChildren<PictureItem>()[1].ShowDetail();
        game.Step(60);
        // Tries the fixed path first, then any label named Title directly under a Ribbon; with
        // neither, First throws and the test fails.
        string RibbonOf(Rookery.Game.Ui.Popups.PopupBase popup) => popup.SceneObject.Find("Window/Ribbon/Title")?.GetComponent<UiLabel>()?.Text
            ?? popup.SceneObject.GetComponentsInChildren<UiLabel>().First(l => l.SceneObject.Name == "Title" && l.SceneObject.Parent!.Name == "Ribbon").Text;
        var detail = game.World.FindObjectOfType<DictionaryDetailPopup>()!;
        Assert.Equal("Penguin Book", RibbonOf(book));
        Assert.Equal(RibbonOf(book), RibbonOf(detail));
    }
}

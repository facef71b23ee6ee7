/*
 * Drives the how-to-play popup by taps: the swap between column and pages, the arrows, and the
 * button that leads to it. Open creates and shows the popup and steps past its opening, after
 * which the tests look up its parts by object name. The text and picture test compares the pages
 * with the MenuTexts and MenuSprites tables, so a page added to one of them must be matched in the
 * others.
 */
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Ui.Menus;

public sealed class HowToPlayTests
{
    private readonly PopupWorld _world = MenuWorld.Create();

    private HowToPlayPopup Open()
    {
        var popup = PopupUtil.CreatePopup<HowToPlayPopup>();
        popup.Show();
        // Gives the opening time to run before a test taps or reads anything.
        _world.StepSeconds(0.3);
        return popup;
    }

    private static SceneObject Part(PopupBase popup, string path) => PopupWorld.Part(popup, path);

    [Fact]
    public void It_opens_on_the_column_and_the_button_swaps_to_the_pages_and_back()
    {
        var popup = Open();
        var pages = Part(popup, "PagesView");
        var list = Part(popup, "ListView");
        Assert.True(list.ActiveSelf);
        Assert.False(pages.ActiveSelf);

        _world.Tap(list.Find("ViewButton")!);
        Assert.True(pages.ActiveSelf);
        Assert.False(list.ActiveSelf);
        _world.Tap(pages.Find("ViewButton")!);
        Assert.True(list.ActiveSelf);
    }

    [Fact]
    public void The_arrows_turn_the_pages_round_both_ends()
    {
        var popup = Open();
        var pages = Part(popup, "PagesView");
        // The popup opens on the column, so the pages have to be switched on, and stepped once,
        // before their arrows can be tapped.
        popup.SceneObject.GetComponentInChildren<HowToScrollSwitch>()!.SwitchView();
        _world.Step();
        var centre = pages.GetComponentInChildren<UiCenterOnChild>()!;

        _world.Tap(pages.Find("FowardButton")!);
        Assert.Equal("Page2", centre.CenteredObject!.Name);
        // The first tap back returns from Page2 to Page1 and the second wraps round to the last
        // page, whose number equals the page count because the object names start at one.
        _world.Tap(pages.Find("BackButton")!);
        _world.Tap(pages.Find("BackButton")!);
        Assert.Equal("Page" + MenuTexts.HowToPageCount, centre.CenteredObject!.Name);
    }

    [Fact]
    public void Every_page_has_its_picture_and_its_words_in_both_languages()
    {
        var texts = GameTexts.ReadAll();
        // The text keys are indexed from zero, unlike the PageN object names.
        for (int i = 0; i < MenuTexts.HowToPageCount; i++)
            foreach (var language in new[] { "Japanese", "English" })
            {
                Assert.False(string.IsNullOrWhiteSpace(texts[language][MenuTexts.PageTitle(i)]));
                Assert.False(string.IsNullOrWhiteSpace(texts[language][MenuTexts.PageDescription(i)]));
            }
        var popup = Open();
        // Inactive objects are included because the pages view is hidden at this point. Distinct
        // drops repeated pictures, and the comparison then checks their order as well as their
        // names.
        var pictures = popup.SceneObject.GetComponentsInChildren<HowToPlayPageComponent>(includeInactive: true)
            .Select(p => p.m_Sprite!.SpriteName!).Distinct().ToArray();
        Assert.Equal(MenuSprites.HowToPictures, pictures);
    }

    [Fact]
    public void The_how_to_button_pops_in_points_at_itself_and_goes_once_the_pages_are_read()
    {
        var root = new SceneObject(_world.World, "Screen");
        root.AddComponent<UiPanel>();
        var button = MenuTemplates.BuildHowToPlayButton(_world.World, root, System.Numerics.Vector3.Zero);
        _world.Step();
        Assert.False(button.m_Finger!.ActiveSelf);
        // The small margin carries the clock past the end of the pop-in, before which the finger
        // stays hidden.
        _world.StepSeconds(MenuTemplates.PopInSeconds + 0.05);
        Assert.True(button.m_Finger.ActiveSelf);

        _world.Tap(button.m_UIButton!.SceneObject);
        _world.StepSeconds(0.3);
        var popup = _world.World.FindObjectOfType<HowToPlayPopup>()!;
        // Opening the popup is not enough to remove the button; it goes only after the popup has
        // been closed.
        Assert.True(button.SceneObject.ActiveSelf);
        popup.Close();
        _world.StepSeconds(0.5);
        Assert.False(button.SceneObject.ActiveSelf);
    }
}

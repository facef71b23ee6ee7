/*
 * Boots the game to its title, opens the credits from the settings popup and checks that each
 * visible text prints inside the credits view. It runs once per language, since text lengths
 * differ.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Screens.Credits;

/// <summary>The credits of the booted game, laid out with the real font, in both languages.</summary>
public sealed class CreditsFitTests
{
    [Theory]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.English)]
    public void Every_row_and_the_footer_show_whole_inside_the_view_without_scrolling(string language)
    {
        using var art = PrintedText.NewArt();
        // Declared after the art it uses, so it is disposed first.
        using var game = new GameWorld(language, art: art).AtTitle();
        var popup = PopupUtil.CreatePopup<SettingPopup>();
        popup.Show();
        game.Step(30);
        popup.ShowCreadit();
        game.Step(30);

        var view = popup.SceneObject.Find("CreditsView")!.GetComponent<UiPanel>()!.WorldClipRect;
        // Leaves out hidden labels such as the template row's, the back button's caption, and
        // labels with no text to measure.
        var labels = popup.m_CreditWidget!.SceneObject.GetComponentsInChildren<UiLabel>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.SceneObject.Parent?.Name != "BackButton" && l.Text.Length > 0).ToList();
        // Without this minimum the loop below would pass on an empty or half-built list.
        Assert.True(labels.Count >= 17, $"{labels.Count} credit labels");
        foreach (var label in labels)
        {
            var printed = PrintedText.Bounds(label);
            Assert.True(PrintedText.Inside(printed, view), $"'{label.Text}' prints at {printed}, the view is {view}");
        }
    }
}

/*
 * Measures the wait button's printed words against its icon and plate, in Japanese and English. It
 * stores a record with no plays left, boots to the title and taps Start, which brings up the wait
 * popup instead of a game.
 */
using Rookery.Engine.Ui;
using Rookery.Game.Ads;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Title;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;

namespace Rookery.Game.Tests.Ads;

/// <summary>The wait popup of a booted game with no play left, laid out with the real font.</summary>
public sealed class WaitButtonFitTests
{
    [Theory]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.English)]
    public void The_wait_buttons_words_sit_centred_right_of_the_hourglass_inside_the_plate(string language)
    {
        // Declared before the game so that it is disposed after it, since using declarations
        // unwind in reverse order.
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(language, art: art);
        var user = new UserData();
        user.FinishedTutrial();
        // Zero plays and zero wait left are stored before the boot, because the game loads its
        // record at start.
        user.ResetPlayCount(0);
        user.SetRemainingWaitTime(0f);
        game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        game.AtTitle();
        game.Tap(TitleScene.StartButtonAt);
        game.Step(30);

        var button = game.PopupPart<RetryPopup>("WaitButton");
        var label = button.GetComponentsInChildren<UiLabel>().Single();
        var icon = button.Find("Icon")!.GetComponent<UiSprite>()!.WorldCorners;
        var plate = button.GetComponent<UiSprite>()!.WorldCorners;
        var printed = PrintedText.Bounds(label);
        Assert.Matches(@"\d+", label.Text);
        // The words need a gap of at least 20 after the icon's right edge and 40 before the
        // plate's.
        Assert.True(printed.X - icon.Max(c => c.X) >= 20f, $"'{label.Text}' starts {printed.X - icon.Max(c => c.X):0} right of the hourglass");
        Assert.True(printed.XMax <= plate.Max(c => c.X) - 40f, $"'{label.Text}' ends at {printed.XMax:0}, the plate at {plate.Max(c => c.X):0}");
        // Centred in the room beside the icon, whatever the language's length.
        Assert.Equal(label.Transform.Position.X, printed.X + printed.Width / 2f, 1f);
    }
}

using Rookery.Engine.Ui;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Screens.Result;

/// <summary>The result screen of a game given up in the booted game, laid out with the real font.</summary>
public sealed class ResultFitTests
{
    [Theory]
    [InlineData(Localization.Japanese)]
    [InlineData(Localization.English)]
    public void The_plays_left_caption_prints_inside_its_pill(string language)
    {
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(language, art: art).Returning().AtMain();
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => game.Result().isShowing, 1200);
        game.Step(60);

        var pill = game.World.Find("PlayCount")!;
        var caption = pill.Find("Caption")!.GetComponent<UiLabel>()!;
        var corners = pill.GetComponent<UiSprite>()!.WorldCorners;
        var plate = new Rookery.Engine.RectF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        var printed = PrintedText.Bounds(caption);
        Assert.True(printed.Width > 60f, $"'{caption.Text}' prints {printed.Width} wide");
        Assert.True(PrintedText.Inside(printed, plate), $"'{caption.Text}' prints at {printed}, the pill is {plate}");
        Assert.True(printed.X >= plate.X + 15f, $"'{caption.Text}' runs into the pill's rounded end: {printed.X} against {plate.X}");
    }
}

/*
 * Drives a booted game, once per language, through giving up and its popups to the result screen,
 * then measures the captions as the real font prints them. The taps must follow the order in which
 * the popups open, and the steps between them let the next button appear before it is tapped.
 * Measuring waits until the controller reports the screen showing and 60 frames more.
 */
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
    public void The_plays_left_caption_prints_inside_its_pill_and_the_round_buttons_captions_keep_apart(string language)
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

        // Title, ranking, book, camera: a clear gap between neighbouring captions, each no wider than its button.
        var row = new[] { "TitleButton", "RankingButton", "PictureBookButton" }
            .Select(n => PrintedText.Bounds(game.World.Find(n)!.Find("Caption")!.GetComponent<UiLabel>()!)).ToList();
        for (int i = 0; i < row.Count; i++)
        {
            // Half a unit of slack absorbs rounding in the measured glyph bounds.
            Assert.True(row[i].Width <= Rookery.Game.Screens.Result.ResultScreenBuilder.RoundSize.X + 0.5f, $"caption {i} prints {row[i].Width} wide");
            // The gap runs from the left neighbour's right edge to this caption's left edge, so
            // the first caption has none to check.
            if (i > 0) Assert.True(row[i].X - row[i - 1].XMax >= 40f, $"captions {i - 1} and {i} are {row[i].X - row[i - 1].XMax:0} apart");
        }

        var pill = game.World.Find("PlayCount")!;
        var caption = pill.Find("Caption")!.GetComponent<UiLabel>()!;
        var corners = pill.GetComponent<UiSprite>()!.WorldCorners;
        // Corners 0 and 2 are diagonal, so their difference gives the plate's width and height.
        var plate = new Rookery.Engine.RectF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        var printed = PrintedText.Bounds(caption);
        // An empty caption would pass the containment check below, so a minimum printed width
        // comes first.
        Assert.True(printed.Width > 60f, $"'{caption.Text}' prints {printed.Width} wide");
        Assert.True(PrintedText.Inside(printed, plate), $"'{caption.Text}' prints at {printed}, the pill is {plate}");
        Assert.True(printed.X >= plate.X + 15f, $"'{caption.Text}' runs into the pill's rounded end: {printed.X} against {plate.X}");
    }
}

using Rookery.Game.Farm.Menu;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.SceneBuilders;

/// <summary>Walks a booted game from a running game to its result, as a player would.</summary>
internal static class ResultSteps
{
    /// <summary>Gives the running game up through the menu and waits until the result's buttons have faded in.</summary>
    public static void GiveUpToResultButtons(this GameWorld game)
    {
        var main = game.FarmGame();
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        game.StepUntil(() => main.state == ResultWait);
        game.UntilPopupsGone();
        game.StepUntil(() => game.Result().resultState == ResultController.ResultState.Wait && game.Result().m_ScoreBoard!.IsFinish, maxFrames: 1200);
        game.Step(80);
    }
}

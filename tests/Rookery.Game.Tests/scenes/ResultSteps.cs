using Rookery.Game.Farm.Menu;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Scenes;

/// <summary>Walks a booted game from a running game to its result, as a player would.</summary>
internal static class ResultSteps
{
    /// <summary>Gives the running game up through the menu and waits until the result's buttons have faded in.</summary>
    /// <param name="eachFrame">Also told of every frame stepped from the give-up on.</param>
    public static void GiveUpToResultButtons(this GameWorld game, Action<int>? eachFrame = null)
    {
        var main = game.FarmGame();
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        game.Tap(game.PopupPart<OneButtonMessagePopup>("CommonButton"));
        int frame = 0;
        bool Told(bool done)
        {
            eachFrame?.Invoke(frame++);
            return done;
        }
        game.StepUntil(() => Told(main.state == ResultWait));
        game.StepUntil(() => Told(PopupUtil.popupCount == 0));
        game.StepUntil(() => Told(game.Result().resultState == ResultController.ResultState.Wait && game.Result().m_ScoreBoard!.IsFinish), maxFrames: 1200);
        for (int i = 0; i < 80; i++)
        {
            game.Step();
            Told(true);
        }
    }
}

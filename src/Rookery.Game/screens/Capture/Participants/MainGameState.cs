using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>The main game's state as the capture participants read it; none outside the Main scene.</summary>
public static class MainGameState
{
    public static PenguinFarmMain.MainState? Current() => MainSceneManager.ExistingInstance?.mainGame?.state;

    public static bool IsResultWait(PenguinFarmMain.MainState? state) => state == PenguinFarmMain.MainState.ResultWait;

    public static bool IsGameOverOrResultWait(PenguinFarmMain.MainState? state) =>
        state is PenguinFarmMain.MainState.GameOver or PenguinFarmMain.MainState.ResultWait;
}

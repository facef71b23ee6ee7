using System.Numerics;
using Rookery.Engine.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Result;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Scenes;

/// <summary>The whole game headless, walked into the farm screen, with handles on what the tests there look at.</summary>
internal static class MainSceneWorld
{
    /// <summary>
    /// A player who has finished a game before: no first-game hint takes the menu's tap, and plays are
    /// left, so the title's start goes into the game without the wait.
    /// </summary>
    public static GameWorld Returning(this GameWorld game)
    {
        var user = new UserData();
        user.FinishedTutrial();
        user.ResetPlayCount(3);
        game.StoreBeforeStart(SaveDataManager.UserDataKey, UserData.ToJson(user));
        return game;
    }

    /// <summary>From the boot through the title's start into the farm screen, until the first input is awaited.</summary>
    public static GameWorld AtMain(this GameWorld game)
    {
        game.AtTitle();
        game.Tap(TitleScene.StartButtonAt);
        game.StepUntil(() => game.Scenes.GetCurrentSceneName() == SceneIndex.Main && !UiFader.isFading
            && MainSceneManager.ExistingInstance?.mainGame?.state == PenguinFarmMain.MainState.InputWait, maxFrames: 1200);
        // The test clips last a second: the landing tiles' bounces hold every effect channel until then.
        game.Step(70);
        return game;
    }

    public static PenguinFarmMain FarmGame(this GameWorld game) => MainSceneManager.ExistingInstance!.mainGame!;

    public static SaveDataManager Save(this GameWorld game) => SaveDataManager.Instance!;

    public static MenuButton Menu(this GameWorld game) => game.FarmGame().m_MenuButton!;

    public static ResultController Result(this GameWorld game) => game.FarmGame().m_ResultController!;

    /// <summary>The centre of cell (x, y) of a board of width 5, in UI units.</summary>
    public static Vector2 Cell(int x, int y) => new(
        PenguinFarm.FieldBaseX + PenguinFarm.FieldSize * x + PenguinField.CellCentreOffset,
        PenguinFarm.FieldBaseY + PenguinFarm.FieldSize * y + PenguinField.CellCentreOffset);

    public static Vector2 MenuPenguin => MainScene.MenuButtonAt + MainScene.MenuHitCentre;

    public static void TapMenuPenguin(this GameWorld game) => game.Tap(MenuPenguin);

    /// <summary>
    /// Counts the starts of an effect from now on. Channels change clips, so a voice's own count mixes
    /// clips: only the starts after the snapshot count, on voices whose clip is the effect.
    /// </summary>
    public static Func<int> CountPlays(this GameWorld game, string clip)
    {
        var voices = ((SilentAudioDevice)game.World.AudioDevice).Voices;
        var before = voices.ToDictionary(v => v, v => v.PlayCount);
        return () => voices.Where(v => v.Clip?.Name == clip).Sum(v => v.PlayCount - before.GetValueOrDefault(v));
    }

    public static List<T> Open<T>(this GameWorld game) where T : PopupBase =>
        game.World.FindObjectsOfType<T>().Where(p => !p.isClosing).ToList();

    /// <summary>Steps until no popup is left under the popup layer.</summary>
    public static void UntilPopupsGone(this GameWorld game) => game.StepUntil(() => PopupUtil.popupCount == 0);
}

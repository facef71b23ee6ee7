using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Farm.Menu;

/// <summary>Back to the title from the farm screen, optionally after a question. The game in progress is dropped.</summary>
public sealed class HomeButton : Component
{
    public const string MessageKey = "back_title_message";
    public const string ButtonKey = "button_ok";
    public const float FadeSeconds = 0.5f;
    public const float LoadingSeconds = 0.25f;
    public const string RoutineObjectName = "CoroutineObject";

    /// <summary>Ask before leaving.</summary>
    public bool m_Confirm;

    protected override void Start() => GetComponent<UiButton>()?.OnClickList.Add(OnClickOkButton);

    public void OnClickOkButton()
    {
        if (!m_Confirm)
        {
            ToTitle();
            return;
        }
        var popup = PopupUtil.CreatePopup<OneButtonMessagePopup>();
        popup.message = Localize(MessageKey);
        popup.buttonText = Localize(ButtonKey);
        popup.onClick = ToTitle;
        popup.Show();
    }

    /// <summary>
    /// Darkens the screen, drops the continue record at once (so a game ended before the change
    /// completes does not come back), and changes to the title once the fader has stopped.
    /// </summary>
    public void ToTitle()
    {
        UiFader.FadeIn(FadeSeconds);
        // The game is left behind: a pause or quit during the fade must not save it again.
        if (MainSceneManager.ExistingInstance?.mainGame is { } game)
        {
            game.Enabled = false;
            game.AbandonGame();
        }
        SaveDataManager.Instance?.DeleteContinueData();
        // On an object of its own: the routine must outlive this button's scene being hidden.
        var host = new SceneObject(World, RoutineObjectName).AddComponent<PenguinHost>();
        host.StartRoutine(CommonMethod.FadeAfterExec(() =>
        {
            MainSceneManager.ExistingInstance?.SceneChange(SceneIndex.Title, LoadingSeconds);
            host.SceneObject.Destroy();
        }));
    }

    private string Localize(string key) => World.Localization.Get(key);
}

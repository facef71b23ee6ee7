using System.Collections;
using CommonLib;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// The farm screen's manager: each arrival starts a game and uncovers the screen, every change that
/// involves this scene fades the music out, and it answers the screen's settings, capture and hint buttons.
/// </summary>
public sealed class MainSceneManager : SceneBase<MainSceneManager>
{
    public const float FadeSeconds = 0.5f;
    public const float HideLoadingDelay = 0.25f;
    public const float MusicFadeSeconds = 0.5f;
    public const int FrameRate = 60;

    /// <summary>The scene's main game, set in the scene.</summary>
    public PenguinFarmMain? m_MainGame;

    /// <summary>Run once at the end of the next scene change, then cleared.</summary>
    public Action? sceneChangeEndAction;

    public override SceneIndex sceneName => SceneIndex.Main;

    /// <summary>The running game; the screens and popups around the board reach it here.</summary>
    public PenguinFarmMain? mainGame => m_MainGame;

    public override void OnSceneStart()
    {
        base.OnSceneStart();
        StartRoutine(WaitForInitialize());
    }

    private static IEnumerator WaitForInitialize()
    {
        while (GameSceneManager.Instance is { isInitializeFinish: false }) yield return null;
    }

    public override void OnSceneChangeStart()
    {
        base.OnSceneChangeStart();
        var audio = AudioManager.Instance;
        if (audio.IsBgmPlaying) audio.FadeOutBgm(MusicFadeSeconds);
    }

    public override void OnSceneChangeEnd()
    {
        base.OnSceneChangeEnd();
        if (isCurrentScene)
        {
            if (m_MainGame != null)
            {
                m_MainGame.Enabled = true; // the way home rests it
                m_MainGame.StartGame();
            }
            World.TargetFrameRate = FrameRate;
            UiFader.FadeOut(FadeSeconds);
            StartRoutine(CommonMethod.WaitAfterExec(HideLoadingDelay, UiFader.HideLoading));
        }
        var action = sceneChangeEndAction;
        sceneChangeEndAction = null;
        action?.Invoke();
    }

    public void OnClickSettingButton() => PopupUtil.CreatePopup<SettingPopup>().Show();

    public void OnCliCkCaptureButton() => ShowUnimplementedPopup();

    public void OnClickHintButton() => ShowUnimplementedPopup();

    private static void ShowUnimplementedPopup() => PopupUtil.CreatePopup<UnimplementedPopup>().Show();
}

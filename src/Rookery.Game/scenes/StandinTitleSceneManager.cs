using CommonLib;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN for the title's manager until the title screen is built: only the way into the game and
/// back. Start covers the screen, then changes to Main with a short loading wait; arriving here
/// uncovers it and hides the loading display a little later. No opening, music, play lock or popups.
/// </summary>
public sealed class StandinTitleSceneManager : SceneBase<StandinTitleSceneManager>
{
    public const float FadeSeconds = 0.5f;
    public const float LoadingSeconds = 0.25f;
    public const float HideLoadingDelay = 0.25f;

    /// <summary>A scene change is under way: the start button ignores taps.</summary>
    public bool isSceneChange;

    public override SceneIndex sceneName => SceneIndex.Title;

    public override void OnSceneStart()
    {
        base.OnSceneStart();
        isSceneChange = false;
    }

    public void OnClickStartButton()
    {
        if (isSceneChange) return;
        ToMainGame();
    }

    public void ToMainGame()
    {
        isSceneChange = true;
        UiFader.FadeIn(FadeSeconds);
        StartRoutine(CommonMethod.FadeAfterExec(() =>
        {
            AudioManager.Instance.StopBgm();
            SceneChange(SceneIndex.Main, LoadingSeconds);
        }));
    }

    public override void OnSceneChangeStart()
    {
        base.OnSceneChangeStart();
        isSceneChange = true;
    }

    public override void OnSceneChangeEnd()
    {
        base.OnSceneChangeEnd();
        if (!isCurrentScene) return;
        isSceneChange = false;
        UiFader.FadeOut(FadeSeconds);
        StartRoutine(CommonMethod.WaitAfterExec(HideLoadingDelay, UiFader.HideLoading));
    }
}

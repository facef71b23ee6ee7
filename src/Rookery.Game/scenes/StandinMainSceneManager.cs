using CommonLib;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.SceneBuilders;

/// <summary>
/// STAND-IN for the farm screen's manager until the farm is built: arriving uncovers the screen and
/// hides the loading display a little later; leaving fades the music out; its one button goes back to
/// the title the same way the title comes here. No game starts.
/// </summary>
public sealed class StandinMainSceneManager : SceneBase<StandinMainSceneManager>
{
    public const float FadeSeconds = 0.5f;
    public const float LoadingSeconds = 0.25f;
    public const float HideLoadingDelay = 0.25f;
    public const float MusicFadeSeconds = 0.5f;

    /// <summary>The way back to the title has been taken; further taps wait for the next arrival.</summary>
    public bool isLeaving;

    public override SceneIndex sceneName => SceneIndex.Main;

    public void OnClickTitleButton()
    {
        if (isLeaving) return;
        isLeaving = true;
        UiFader.FadeIn(FadeSeconds);
        StartRoutine(CommonMethod.FadeAfterExec(() => SceneChange(SceneIndex.Title, LoadingSeconds)));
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
        if (!isCurrentScene) return;
        isLeaving = false;
        World.TargetFrameRate = 60;
        UiFader.FadeOut(FadeSeconds);
        StartRoutine(CommonMethod.WaitAfterExec(HideLoadingDelay, UiFader.HideLoading));
    }
}

using System.Collections;
using CommonLib;
using Rookery.Game.Ui;
using Scenes = GameSceneManager.Scenes;

/// <summary>
/// The manager of the scene the application starts with: it shows its loading display, has the
/// Common scene loaded, waits until Common has registered, then fades to black and changes to the title.
/// </summary>
public sealed class BootSceneManager : SceneBase<BootSceneManager>
{
    public const float FadeToTitleSeconds = 0.5f;

    /// <summary>The Boot scene's own loading display, shown before the Common scene exists.</summary>
    public LoadingDisplay? m_Loading;

    public override Scenes sceneName => Scenes.Boot;

    public override void OnSceneStart() => StartRoutine(SceneStart());

    private IEnumerator SceneStart()
    {
        yield return null;
        m_Loading?.Show();
        yield return null;
        BaseSceneStart();
        yield return null;
        bool registered;
        do
        {
            registered = GameSceneManager.Instance?.ContainsScene(Scenes.Common) ?? false;
            yield return null;
        }
        while (!registered);
        ToTitleScene();
    }

    private void BaseSceneStart() => base.OnSceneStart();

    public void ToTitleScene()
    {
        UiFader.FadeIn(FadeToTitleSeconds);
        StartRoutine(CommonMethod.FadeAfterExec(() =>
        {
            AudioManager.Instance.StopBgm();
            SceneChange(Scenes.Title, 0f);
        }));
    }
}

using Rookery.Engine.Ui;
using Scenes = GameSceneManager.Scenes;

/// <summary>
/// The manager of the always-loaded Common scene: it registers without hiding its root (the shared
/// fader, blockers and indicator live there), holds the play-count manager and chooses the text
/// language from the system language, again whenever the application resumes.
/// </summary>
public sealed class CommonSceneManager : SceneBase<CommonSceneManager>
{
    public PlayCountManager? m_PlayCountManager;

    /// <summary>The system languages the game has texts for.</summary>
    public string[] m_Languages = [Localization.Japanese, Localization.English];

    /// <summary>The language used for any other system language.</summary>
    public string m_DefaultLanguage = Localization.English;

    public override Scenes sceneName => Scenes.Common;

    public PlayCountManager? playCountManager => m_PlayCountManager;

    public override void OnSceneStart()
    {
        var manager = GameSceneManager.Instance;
        manager?.Init();
        manager?.RegistSceneManager(sceneName, SceneObject);
        CheckLanguage();
    }

    public void CheckLanguage()
    {
        string system = World.Platform.SystemLanguage;
        World.Localization.Language = Array.IndexOf(m_Languages, system) >= 0 ? system : m_DefaultLanguage;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) CheckLanguage();
    }
}

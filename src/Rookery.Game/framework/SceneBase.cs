using CommonLib;
using Rookery.Engine.Scene;

/// <summary>
/// Base of the scene managers. At its first frame it registers its scene with the scene manager and,
/// unless its scene is the one the application started with, hides the scene's root object until a
/// scene change shows it. Its own scene object stays active so the change messages keep reaching it.
/// </summary>
public abstract class SceneBase<T> : Singleton<T> where T : SceneBase<T>
{
    /// <summary>The root of everything the scene shows.</summary>
    public SceneObject? rootObject;

    public abstract GameSceneManager.Scenes sceneName { get; }

    public bool isCurrentScene => GameSceneManager.Instance?.GetCurrentSceneName() == sceneName;

    protected sealed override void Start() => OnSceneStart();

    /// <summary>Runs once, before the manager's first frame.</summary>
    public virtual void OnSceneStart()
    {
        var manager = GameSceneManager.Instance;
        if (manager == null) return;
        manager.Init();
        manager.RegistSceneManager(sceneName, SceneObject);
        var scenes = World.Scenes;
        if (scenes.Count > 0 && scenes[0].BuildIndex != (int)sceneName) SetSceneActive(false);
    }

    /// <summary>Shows or hides the root object; receives the "SetSceneActive" message.</summary>
    public virtual void SetSceneActive(bool active) => rootObject?.SetActive(active);

    public virtual void SceneChange(GameSceneManager.Scenes nextScene, float loadingDuration) =>
        GameSceneManager.Instance?.SceneChange(sceneName, nextScene, loadingDuration);

    public virtual void OnSceneChangeStart() { }

    public virtual void OnSceneChangeEnd() { }
}

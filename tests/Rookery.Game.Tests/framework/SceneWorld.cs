using Rookery.Engine.Scene;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Framework;

/// <summary>
/// A world with the four scenes, each a manager object (a probe scene manager plus a message
/// recorder) and a root object, and the scene manager's template. Steps are 1/64 s.
/// </summary>
internal sealed class SceneWorld
{
    public const double Dt = TestWorld.Dt;

    public SceneWorld(int firstScene = 0)
    {
        World = new World();
        Test = new TestWorld(World);
        GameSceneManager.RegisterTemplate(World.Templates);
        Register<BootProbe>(SceneIndex.Boot);
        Register<CommonProbe>(SceneIndex.Common);
        Register<TitleProbe>(SceneIndex.Title);
        Register<MainProbe>(SceneIndex.Main);
        World.Start(firstScene);
    }

    public World World { get; }
    public TestWorld Test { get; }

    /// <summary>The change messages as "Scene.Message" lines, in arrival order.</summary>
    public List<string> Messages { get; } = new();

    public Dictionary<SceneIndex, int> Builds { get; } = new();

    public Dictionary<SceneIndex, SceneObject> Roots { get; } = new();

    public GameSceneManager Manager => GameSceneManager.Instance!;

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps until the start-up scenes are loaded (two frames from Boot).</summary>
    public SceneWorld Booted()
    {
        Step(2);
        Assert.Equal(GameSceneManager.State.Standby, Manager.state);
        return this;
    }

    private void Register<T>(SceneIndex scene) where T : SceneBase<T>, new()
    {
        World.RegisterScene((int)scene, scene.ToString(), (w, s) =>
        {
            Builds[scene] = Builds.GetValueOrDefault(scene) + 1;
            var managerObject = new SceneObject(w, scene + "Manager");
            var manager = managerObject.AddComponent<T>();
            managerObject.AddComponent(new MessageRecorder(scene.ToString(), Messages));
            var root = new SceneObject(w, scene + "Root");
            manager.rootObject = root;
            Roots[scene] = root;
        });
    }
}

/// <summary>A plain component beside the manager: it receives the change messages by name too.</summary>
internal sealed class MessageRecorder(string scene, List<string> log) : Component
{
    public void OnSceneChangeStart() => log.Add($"{scene}.OnSceneChangeStart");

    public void SetSceneActive(bool active) => log.Add($"{scene}.SetSceneActive({active})");

    public void OnSceneChangeEnd() => log.Add($"{scene}.OnSceneChangeEnd");
}

internal sealed class BootProbe : SceneBase<BootProbe>
{
    public override SceneIndex sceneName => SceneIndex.Boot;
}

internal sealed class CommonProbe : SceneBase<CommonProbe>
{
    public override SceneIndex sceneName => SceneIndex.Common;
}

internal sealed class TitleProbe : SceneBase<TitleProbe>
{
    public override SceneIndex sceneName => SceneIndex.Title;
}

internal sealed class MainProbe : SceneBase<MainProbe>
{
    public override SceneIndex sceneName => SceneIndex.Main;
}

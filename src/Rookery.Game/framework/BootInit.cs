using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Game.Persistence;

namespace Rookery.Game.Framework;

/// <summary>
/// The start-up hook, run once before the first scene loads: the persistent "Boot obj" with the save
/// manager (records loaded) and then the audio manager, whose switches live in those records.
/// </summary>
public sealed class BootInit : Component
{
    public const string BootObjectName = "Boot obj";

    public static void Init()
    {
        var world = World.Current ?? throw new InvalidOperationException("BootInit.Init needs a world; make one first.");

        var boot = new SceneObject(world, BootObjectName);
        boot.DontDestroyOnLoad();

        world.Templates.Get(SaveDataManager.TemplatePath).Instantiate<SaveDataManager>(boot).Init();
        world.Templates.Get(AudioManager.TemplatePath).Instantiate<AudioManager>(boot).Init();

        // The scene switcher and the fade helper reach the fader through these, so they need no link to ui/.
        GameSceneManager.ShowLoadingHook = UiFader.ShowLoading;
        CommonMethod.IsFadingHook = static () => UiFader.isFading;
    }
}

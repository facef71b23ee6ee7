using Rookery.Engine.Scene;
using Rookery.Game.Actors;
using Rookery.Game.Ads;
using Rookery.Game.Effects;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;
using SceneIndex = GameSceneManager.Scenes;

// Not "Scenes": a namespace of that name would hide GameSceneManager.Scenes from code in the game's namespaces.
namespace Rookery.Game.SceneBuilders;

/// <summary>
/// Puts the game into a world: every template by its path, the four scenes by build index, the
/// texts, and the start-up hook. The host then starts the world at the Boot scene.
/// </summary>
public static class GameInstaller
{
    /// <param name="sceneBuilt">Told each scene and its manager's object right after the scene is built.</param>
    /// <param name="texts">The texts already read by <see cref="GameTexts.ReadAll"/> (on a worker, say); null reads them here.</param>
    public static void Install(World world, Action<SceneIndex, SceneObject>? sceneBuilt = null,
        Dictionary<string, Dictionary<string, string>>? texts = null)
    {
        RegisterTemplates(world);
        RegisterScene(world, BootScene.Index, BootScene.Build, sceneBuilt);
        RegisterScene(world, CommonScene.Index, CommonScene.Build, sceneBuilt);
        RegisterScene(world, TitleScene.Index, TitleScene.Build, sceneBuilt);
        RegisterScene(world, MainScene.Index, MainScene.Build, sceneBuilt);
        GameTexts.LoadInto(world.Localization, texts ?? GameTexts.ReadAll());
        world.AddStartupHook(BootInit.Init);
    }

    private static void RegisterTemplates(World world)
    {
        var templates = world.Templates;
        SaveDataManager.RegisterTemplate(templates);
        AudioManager.RegisterTemplate(templates);
        GameSceneManager.RegisterTemplate(templates);
        HarvestPenguinTemplates.RegisterLoadingPenguin(templates);
        StoreMessageParts.RegisterTemplate(templates);
        PopupTemplates.Register(templates);
        MenuTemplates.Register(templates);
        BalloonTemplates.Register(templates);
        EggSelectTemplates.Register(templates);
        PlayLockTemplates.Register(templates);
        ParticleEffectTemplates.Register(templates);
        Rookery.Game.Screens.Capture.CaptureInstaller.Register(templates);
        BookTemplates.Register(templates);
        MainScene.RegisterTemplates(templates);
        // Tile and book figures: one template per penguin rig the host's animation library holds.
        PenguinAnimationTemplates.RegisterPenguins(world);
    }

    private static void RegisterScene(World world, SceneIndex index, Func<World, Scene, SceneObject> build, Action<SceneIndex, SceneObject>? sceneBuilt) =>
        world.RegisterScene((int)index, index.ToString(), (w, scene) =>
        {
            var manager = build(w, scene);
            sceneBuilt?.Invoke(index, manager);
        });
}

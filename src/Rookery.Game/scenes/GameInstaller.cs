using Rookery.Engine.Scene;
using Rookery.Game.Ads;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Effects;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Balloons;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Framework;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Book;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Ranking;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;
using Rookery.Game.Ui.Texts;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Scenes;

/// <summary>
/// Puts the game into a world: the managers, every feature by its install call, the four scenes by
/// build index, the texts, and the start-up hook. The host then starts the world at the Boot scene.
/// </summary>
public static class GameInstaller
{
    /// <param name="sceneBuilt">Told each scene and its manager's object right after the scene is built.</param>
    /// <param name="texts">The texts already read by <see cref="GameTexts.ReadAll"/> (on a worker, say); null reads them here.</param>
    public static void Install(World world, Action<SceneIndex, SceneObject>? sceneBuilt = null,
        Dictionary<string, Dictionary<string, string>>? texts = null)
    {
        InstallManagers(world);
        InstallFeatures(world);
        RegisterScene(world, BootScene.Index, BootScene.Build, sceneBuilt);
        RegisterScene(world, CommonScene.Index, CommonScene.Build, sceneBuilt);
        RegisterScene(world, TitleScene.Index, TitleScene.Build, sceneBuilt);
        RegisterScene(world, MainScene.Index, MainScene.Build, sceneBuilt);
        GameTexts.LoadInto(world.Localization, texts ?? GameTexts.ReadAll());
        world.AddStartupHook(BootInit.Init);
    }

    private static void InstallManagers(World world)
    {
        SaveDataManager.RegisterTemplate(world.Templates);
        AudioManager.RegisterTemplate(world.Templates);
        GameSceneManager.RegisterTemplate(world.Templates);
    }

    // One line per feature: a new popup or screen adds its folder and its line here.
    private static void InstallFeatures(World world)
    {
        CommonScene.RegisterTemplates(world.Templates);
        PopupsFeature.Install(world);
        MenusFeature.Install(world);
        BalloonsFeature.Install(world);
        EggSelectFeature.Install(world);
        PlayLockFeature.Install(world);
        ParticlesFeature.Install(world);
        CaptureFeature.Install(world);
        RankingFeature.Install(world);
        BookFeature.Install(world);
        TitleFeature.Install(world);
        MainScene.RegisterTemplates(world.Templates);
        PlayInfoFeature.Install(world);
        OffersFeature.Install(world);
#if DEBUG
        Ui.Debug.DebugFeature.Install(world);
#endif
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

/*
 * Builds the start scene as two separate object trees: the manager object, which is returned, and
 * a root holding the backdrop and loading display.
 */
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Scenes;

/// <summary>The scene the application starts with: a pale backdrop and its own loading display.</summary>
public static class BootScene
{
    public const SceneIndex Index = SceneIndex.Boot;

    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "BootSceneManager");
        var manager = managerObject.AddComponent<BootSceneManager>();

        var root = new SceneObject(world, "Boot Root");
        var backdrop = SceneParts.Panel(root, world, "Backdrop", DrawLayers.SceneUi, depth: 0);
        // The sprite takes its pale colour from this tint, and may stretch because its aspect is
        // not kept.
        SceneParts.CoverSprite(backdrop.SceneObject, "Background", SceneArt.CommonAtlas, SceneArt.FaderWhite, depth: 0, keepAspect: false)
            .Color = Palette.IcePale;
        var loading = LoadingDisplayParts.Build(root, world);

        // The root is not parented to the manager, so these references tie them together; they are
        // still unset while AddComponent runs.
        manager.rootObject = root;
        manager.m_Loading = loading;
        return managerObject;
    }
}

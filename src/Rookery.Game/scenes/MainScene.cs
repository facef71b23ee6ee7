/*
 * Builds the farm screen as two separate root objects: a manager object, and a UI panel holding
 * the backdrop, caption and title button. The manager comes first because the button's click is
 * bound to its method, and it receives the panel last. The manager object is what Build returns,
 * and GameInstaller hands it to the scene-built callback.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.SceneBuilders;

/// <summary>The farm screen, plain for now: the snowfield backdrop, a caption, and a button back to the title.</summary>
public static class MainScene
{
    /// <summary>
    /// GameInstaller registers the scene under this value's integer and its name.
    /// </summary>
    public const SceneIndex Index = SceneIndex.Main;

    public const int CaptionFontSize = 96;
    public static readonly Vector2 CaptionAt = new(0, 790);
    public static readonly Vector2 TitleButtonAt = new(0, -700);
    public static readonly Vector2 TitleButtonSize = new(460, 170);

    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "MainSceneManager");
        var manager = managerObject.AddComponent<StandinMainSceneManager>();

        var root = SceneParts.Panel(null, world, "Main Root", DrawLayers.SceneUi, depth: 0).SceneObject;
        SceneParts.CoverSprite(root, "Background", SceneArt.MainAtlas, SceneArt.MainBackground, depth: 0, keepAspect: true);

        var caption = SceneParts.Label(root, "Caption", "standin_main_caption", CaptionFontSize, SceneArt.Ink, depth: 5, CaptionAt);
        caption.Effect = LabelEffect.Outline8;
        caption.EffectColor = SceneArt.Snow;
        caption.EffectDistance = new Vector2(4, 4);

        SceneParts.Button(root, "TitleButton", "standin_button_title", TitleButtonSize, TitleButtonAt, depth: 10, manager.OnClickTitleButton);

        // The panel has no parent, so this reference is what ties it to the manager.
        manager.rootObject = root;
        return managerObject;
    }
}

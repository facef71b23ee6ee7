/*
 * Builds the title screen's object tree in one call. Build makes two separate objects: one carries
 * the scene manager, the other is a UI panel root holding the backdrop, two outlined labels and
 * the start button. The manager comes first because the button is handed its OnClickStartButton.
 * The link back is made last, when the root goes into the manager's rootObject. The caller gets
 * the manager's object and can reach the screen through it.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.SceneBuilders;

/// <summary>The title, plain for now: the snowy backdrop, the name, and a start button.</summary>
public static class TitleScene
{
    public const SceneIndex Index = SceneIndex.Title;

    public const int NameFontSize = 190;
    public const int SubtitleFontSize = 64;
    public static readonly Vector2 NameAt = new(0, 560);
    public static readonly Vector2 SubtitleAt = new(0, 400);

    /// <summary>Where the start button sits: low on the screen, over the nearest hill.</summary>
    public static readonly Vector2 StartButtonAt = new(0, -440);
    public static readonly Vector2 StartButtonSize = new(560, 190);

    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "TitleSceneManager");
        var manager = managerObject.AddComponent<StandinTitleSceneManager>();

        var root = SceneParts.Panel(null, world, "Title Root", DrawLayers.SceneUi, depth: 0).SceneObject;
        SceneParts.CoverSprite(root, "Background", SceneArt.TitleAtlas, SceneArt.TitleBackground, depth: 0, keepAspect: true);

        // Depth 5 puts both labels over the backdrop at 0; the button at 10 goes above them.
        var name = SceneParts.Label(root, "Name", "standin_title_name", NameFontSize, SceneArt.Ink, depth: 5, NameAt);
        name.Effect = LabelEffect.Outline8;
        name.EffectColor = SceneArt.Snow;
        name.EffectDistance = new Vector2(6, 6);

        var subtitle = SceneParts.Label(root, "Subtitle", "standin_title_subtitle", SubtitleFontSize, SceneArt.Glacier, depth: 5, SubtitleAt);
        subtitle.Effect = LabelEffect.Outline8;
        subtitle.EffectColor = SceneArt.Snow;
        subtitle.EffectDistance = new Vector2(3, 3);

        SceneParts.Button(root, "StartButton", "standin_button_start", StartButtonSize, StartButtonAt, depth: 10, manager.OnClickStartButton);

        manager.rootObject = root;
        return managerObject;
    }
}

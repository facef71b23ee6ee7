using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Scenes;
using Rookery.Game.Ui.Menus;

namespace Rookery.Game.Screens.Title;

/// <summary>The title's scenery that lives on by itself: clouds, birds, snow, the egg and the chicks.</summary>
public static partial class TitleScene
{
    /// <summary>A cloud lane: its model's place (clouds go from there to the mirror place), the picture, and its pace.</summary>
    public static readonly (Vector2 ModelAt, string Sprite, Vector2 Size, float Duration, Vector2 ScaleRange)[] CloudLanes =
    [
        (new(820, 830), TitleSceneArt.CloudLarge, new(TitleSceneArt.CloudLargeWidth, TitleSceneArt.CloudLargeHeight), 34f, new(0.8f, 1.15f)),
        (new(780, 650), TitleSceneArt.CloudMedium, new(TitleSceneArt.CloudMediumWidth, TitleSceneArt.CloudMediumHeight), 40f, new(0.7f, 1.05f)),
        (new(760, 300), TitleSceneArt.CloudSmall, new(TitleSceneArt.CloudSmallWidth, TitleSceneArt.CloudSmallHeight), 46f, new(0.6f, 0.95f)),
    ];

    public static readonly Vector2 CloudDurationRag = new(-5f, 5f);
    public static readonly Vector2 CloudYRange = new(-50f, 50f);
    public static readonly Vector2 CloudAlphaRange = new(0.7f, 1f);
    public const float CloudGenerateSpan = 9f;
    public static readonly Vector2 CloudGenerateRag = new(-2f, 2f);

    /// <summary>Where birds set off: right of the screen, over the peaks and behind the logo.</summary>
    public static readonly RectF BirdStartArea = new(660, 120, 60, 760);
    public const float BirdScale = 1f;

    /// <summary>Flight shapes: height offset over the flight (0..1), and the flight's length in seconds.</summary>
    public static TitleBardController.AnimationData[] BirdFlights() =>
    [
        new() { curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 140f)), duration = 7.5f },
        new() { curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 45f), new Keyframe(0.5f, 0f), new Keyframe(0.75f, -45f), new Keyframe(1f, 0f)), duration = 9f },
        new() { curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, -70f), new Keyframe(1f, 20f)), duration = 10.5f },
    ];

    private static TitleCloudController BuildClouds(SceneObject root)
    {
        var world = root.World;
        var node = SceneParts.Node(root, world, "Clouds");
        var controller = node.AddComponent<TitleCloudController>();
        controller.m_GenerateSpan = CloudGenerateSpan;
        controller.m_GenerateRag = CloudGenerateRag;
        var lanes = new TitleCloudChildController[CloudLanes.Length];
        for (int i = 0; i < lanes.Length; i++)
        {
            var (at, sprite, size, duration, scale) = CloudLanes[i];
            var laneNode = SceneParts.Node(node, world, "Lane" + i);
            var lane = laneNode.AddComponent<TitleCloudChildController>();
            // The model stays see-through at its place off the right edge; its copies get their own alpha.
            var model = SceneParts.Sprite(laneNode, "Cloud", TitleSceneArt.Atlas, sprite, size, Depth.Clouds, at);
            model.Alpha = 0f;
            lane.m_BaseObject = model.SceneObject;
            lane.m_Duration = duration;
            lane.m_DurationRag = CloudDurationRag;
            lane.m_GeneratePositionYRange = CloudYRange;
            lane.m_ScaleRange = scale;
            lane.m_AlphaRange = CloudAlphaRange;
            lanes[i] = lane;
        }
        controller.m_Controller = lanes;
        return controller;
    }

    private static TitleBardController BuildBirds(SceneObject root)
    {
        var node = SceneParts.Node(root, root.World, "Birds");
        var birds = node.AddComponent<TitleBardController>();
        birds.m_BaseObject = root.World.Templates.Get(TitleSceneTemplates.BirdPath);
        birds.m_DrawArea = BirdStartArea;
        birds.m_AnimationDatas = BirdFlights();
        return birds;
    }

    /// <summary>The egg button is drawn a little larger here, as the centre of the scene.</summary>
    public const float EggScale = 1.15f;

    /// <summary>
    /// The egg of the egg selection in its nest, made when the opening first starts: the opening
    /// wobbles it, and a tap opens the egg selection. The finger hint points at it when a new egg waits.
    /// </summary>
    private static TitleEggController BuildEgg(SceneObject root)
    {
        var world = root.World;
        var node = SceneParts.Node(root, world, "Egg");
        var egg = node.AddComponent<TitleEggController>();
        egg.m_BaseObject = world.Templates.Get(TitleSceneTemplates.EggPath);
        egg.m_EggParent = SceneParts.Node(node, world, "EggParent", EggAt);
        egg.m_EggParent.Transform.LocalScale = new Vector3(EggScale, EggScale, 1f);
        MenuTemplates.BuildEggFingerHint(world, node, new Vector3(EggAt, 0f));
        return egg;
    }

    private static TitlePenguinController[] BuildChicks(SceneObject root)
    {
        var world = root.World;
        var node = SceneParts.Node(root, world, "Penguins");
        var chicks = new TitlePenguinController[Chicks.Length];
        for (int i = 0; i < chicks.Length; i++)
        {
            var chick = SceneParts.Node(node, world, "Penguin" + i, Chicks[i].At).AddComponent<TitlePenguinController>();
            chick.m_Type = Chicks[i].Type;
            chick.m_BaseObject = world.Templates.Get(TitleSceneTemplates.ChickPath(TitleSceneTemplates.ChickSpecies[i]));
            chicks[i] = chick;
        }
        return chicks;
    }

    /// <summary>
    /// The snowfall, started by the opening: big flakes in front of the chicks, small dots far behind
    /// the logo. It begins at the top of the screen the first time and falls on from then.
    /// </summary>
    private static TitileSnowEffectController BuildSnow(SceneObject root, SceneObject opening)
    {
        var snow = root.World.Templates.Get(ParticleEffectTemplates.SnowPath).Instantiate(root);
        var systems = snow.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in systems) system.Depth = system.Name == SnowFlakesName ? Depth.SnowNear : Depth.SnowFar;
        var controller = opening.AddComponent<TitileSnowEffectController>();
        controller.m_eff = [.. systems];
        return controller;
    }

    /// <summary>The big-flake system of the snow template; its smaller dots fall further back.</summary>
    public const string SnowFlakesName = "Flakes";
}

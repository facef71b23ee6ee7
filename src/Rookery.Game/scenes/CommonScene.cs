using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Actors;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Framework;
using Rookery.Game.Ui;
using Rookery.Game.Ui.Buttons;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Scenes;

/// <summary>
/// The always-shown scene of shared layers: the fader (with the shared loading display), the touch
/// blocker and the busy indicator, each on its own draw layer over the screens; and the play counter.
/// </summary>
public static class CommonScene
{
    public const SceneIndex Index = SceneIndex.Common;

    public const int MessageFontSize = 56;
    public static readonly Vector2 BlockerCardSize = new(860, 280);
    public const float SpinnerSize = 220f;

    /// <summary>The indicator draws on the blockers' layer, above the touch blocker's card.</summary>
    public const int IndicatorPanelDepth = 10;

    /// <summary>Registers the shared layers' own templates: the loading display's penguin and the store message.</summary>
    public static void RegisterTemplates(TemplateRegistry templates)
    {
        HarvestPenguinTemplates.RegisterLoadingPenguin(templates);
        StoreMessageParts.RegisterTemplate(templates);
    }

    public static SceneObject Build(World world, Scene scene)
    {
        var managerObject = new SceneObject(world, "CommonSceneManager");
        var manager = managerObject.AddComponent<CommonSceneManager>();
        // The one back key of the run: the Common scene is never hidden.
        managerObject.AddComponent<BackKey>();
        var playCount = new SceneObject(world, "PlayCountManager").AddComponent<PlayCountManager>();

        PlaceAtlasManager(world);

        var root = new SceneObject(world, "Common Root");
        // The scene every start loads first after its own: the visible size is measured before any
        // screen reads it (the ad penguin's edge, the photo's shutter and full-screen preview).
        SceneParts.Node(root, world, "ScreenRect").AddComponent<UIScreenRect>();
        BuildFader(root, world);
        BuildTouchBlocker(root, world);
        BuildIndicator(root, world);

        manager.rootObject = root;
        manager.m_PlayCountManager = playCount;
        return managerObject;
    }

    /// <summary>The atlases that pictures name at run time (the board's grounds), listed before any screen draws one.</summary>
    public static readonly string[] ListedAtlases = [LandSprite.Land0AtlasName, LandSprite.Land1AtlasName, LandSprite.Land2AtlasName];

    public static AtlasManager PlaceAtlasManager(World world)
    {
        var manager = new SceneObject(world, "AtlasManager").AddComponent<AtlasManager>();
        var atlases = new List<Atlas>();
        foreach (string name in ListedAtlases)
            if (world.Art != null && world.Art.TryGetAtlas(name, out var atlas)) atlases.Add(atlas);
        manager.list_atlas = [.. atlases];
        return manager;
    }

    private static void BuildFader(SceneObject root, World world)
    {
        var panel = SceneParts.Panel(root, world, "UiFader", DrawLayers.Fader, depth: 0);
        var o = panel.SceneObject;
        var fader = o.AddComponent<UiFader>();
        var sprite = SceneParts.CoverSprite(o, "FadeSprite", SceneArt.CommonAtlas, SceneArt.FaderBlack, depth: 0, keepAspect: false);
        sprite.Alpha = 0f;
        fader.m_FadeSprite = sprite;
        fader.m_TouchBlockCollider = SceneParts.Blocker(o, "TouchBlock", depth: 1, enabled: false);
        fader.m_Loading = LoadingDisplayParts.Build(o, world);
        fader.m_StoreMessageTemplate = world.Templates.Get(StoreMessageParts.TemplatePath);
    }

    private static void BuildTouchBlocker(SceneObject root, World world)
    {
        var o = SceneParts.Node(root, world, "DisplayTouchBlocker");
        var blocker = o.AddComponent<DisplayTouchBlocker>();
        var panel = SceneParts.Panel(o, world, "BlockerRoot", DrawLayers.TouchBlocker, depth: 0, alpha: 0f);
        var blockerRoot = panel.SceneObject;

        var collider = SceneParts.Blocker(blockerRoot, "Collider", depth: 0, enabled: true).SceneObject;
        collider.SetActive(false);
        SceneParts.CoverSprite(blockerRoot, "Dim", SceneArt.CommonAtlas, SceneArt.FaderWhite, depth: 1, keepAspect: false).Color = SceneArt.Dim;
        // The card has a panel of its own over the dim, so it stands solid while the dim fades in.
        var cardRoot = SceneParts.Panel(o, world, "CardRoot", DrawLayers.TouchBlocker, depth: 1, alpha: 0f).SceneObject;
        SceneParts.Sprite(cardRoot, "Card", SceneArt.CommonAtlas, SceneArt.BlockerCard, BlockerCardSize, depth: 2, type: SpriteType.Sliced);
        var label = SceneParts.Label(cardRoot, "Message", key: null, MessageFontSize, Palette.Ink, depth: 3);
        label.Pivot = new Vector2(0f, 0.5f);
        label.AlignX = LabelAlignX.Left;

        blocker.m_blockerRoot = blockerRoot;
        blocker.m_cardRoot = cardRoot;
        blocker.m_blockCollider = collider;
        blocker.m_messageLabel = label;
    }

    private static void BuildIndicator(SceneObject root, World world)
    {
        var o = SceneParts.Node(root, world, "Indicator");
        var indicator = o.AddComponent<Indicator>();
        var panel = SceneParts.Panel(o, world, "IndicatorRoot", DrawLayers.TouchBlocker, IndicatorPanelDepth);
        indicator.m_TouchBlockCollider = SceneParts.Blocker(panel.SceneObject, "Collider", depth: 0, enabled: false);
        indicator.Spinner = SceneParts.Sprite(panel.SceneObject, "Spinner", SceneArt.CommonAtlas, SceneArt.Spinner,
            new Vector2(SpinnerSize, SpinnerSize), depth: 1).SceneObject;
    }
}

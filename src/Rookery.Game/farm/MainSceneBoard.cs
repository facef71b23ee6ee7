using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Audio;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.Scenes;

namespace Rookery.Game.Farm;

// The board: its backing, the tiles with their pictures and effects, the cover that blocks taps and the start label.
public static partial class MainScene
{
    public const string TileTemplatePath = PenguinFieldTemplate.Path;

    /// <summary>The cells' lower left corners span x −508…292 and y −276…524 on a board of width 5; cells are 200 wide.</summary>
    public static readonly Vector2 BoardCentre = new(PenguinFarm.FieldBaseX + 2.5f * PenguinFarm.FieldSize, PenguinFarm.FieldBaseY + 2.5f * PenguinFarm.FieldSize);
    public static readonly Vector2 BoardBackingSize = new(1024, 1024);

    // Widget depths on the board's panel (the tiles' own parts sort between 2 and 13, their pictures at 9).
    public const int BackingDepth = 0;
    public const int CoverDepth = 10;
    public const int StartLabelDepth = 12;

    public const int StartLabelFontSize = 150;
    public const float StartLabelPop = 0.35f;
    public const float StartLabelStay = 0.9f;
    public const float StartLabelFade = 0.4f;

    /// <summary>The tile (a <see cref="PenguinField"/> with its pictures) and the board effects' templates.</summary>
    public static Template RegisterTileTemplate(TemplateRegistry templates)
    {
        if (!templates.Contains(BoardEffectTemplates.ChickenGrowthEffectPath)) BoardEffectTemplates.Register(templates);
        return PenguinFieldTemplate.Register(templates);
    }

    /// <summary>How far below the backing's top edge its rim ends: the card's shadow margin and its ice rim, drawn 1:1 by the slice.</summary>
    public const float BoardRimInset = 13f;

    /// <summary>How far below and to the sides of the board the tiles' clip reaches: far enough never to cut a picture there.</summary>
    public const float TileClipReach = 2000f;

    private static PenguinFarm BuildBoard(SceneObject root, World world, PenguinFarmMain game)
    {
        var panel = SceneParts.Panel(root, world, "Board", DrawLayers.SceneUi, BoardPanelDepth).SceneObject;
        SceneParts.Sprite(panel, "Backing", SceneArt.CommonAtlas, SceneArt.BlockerCard, BoardBackingSize, BackingDepth, BoardCentre, SpriteType.Sliced);

        // The tiles' pictures, the effect manager standing where the tiles do, and the shared curves.
        var visuals = BoardVisuals.Build(panel);
        ClipTilesAtBoardTop(visuals.field, visuals.tiles);
        var farm = panel.AddComponent<PenguinFarm>();
        farm.m_FarmRoot = visuals.tiles;
        farm.m_BaseField = world.Templates.Get(TileTemplatePath);
        farm.Setup(CreateServices());
        game.m_PenguinFarm = farm;
        game.m_FarmWidth = farm.m_FarmWidth;

        // Over the tiles, in this order: the cover and the start label, then the board's effects,
        // each group a panel of its own at the board's depth, so the tiles' clip leaves them whole.
        var over = SceneParts.Panel(panel, world, "OverTiles", DrawLayers.SceneUi, BoardPanelDepth).SceneObject;
        // The cover takes every tap on the board while it is up; the game tints it.
        game.m_FieldTouchBlock = FarmDisplaysBuilder.CreateFieldTouchBlocker(world, over, new Vector3(BoardCentre, 0f), BoardBackingSize, CoverDepth);
        BuildStartLabel(over, game);
        var effects = SceneParts.Panel(panel, world, "Effects", DrawLayers.SceneUi, BoardPanelDepth).SceneObject;
        visuals.effects.SceneObject.SetParent(effects, worldPositionStays: true);
        var start = SceneParts.Node(panel, world, "StartSE").AddComponent<SoundPlayer>();
        start.SoundName = SoundNames.GameStart;
        game.m_StartSE = start;
        return farm;
    }

    /// <summary>A tile's corner may rise this far above the top row's before it counts as falling in: a level-up hop and a little more.</summary>
    public const float TileEntranceMargin = LevelUpAnimation.JumpHeight + 10f;

    /// <summary>
    /// New tiles fall in from above the board: the tiles draw in a panel of their own that, while a
    /// tile is still coming in, hides whatever of them stands above the board's top edge, so they
    /// appear from behind the rim and never cross the sky behind the counters.
    /// </summary>
    private static void ClipTilesAtBoardTop(SceneObject field, SceneObject tiles)
    {
        field.Layer = DrawLayers.SceneUi;
        var panel = field.AddComponent<UiPanel>();
        panel.Depth = BoardPanelDepth;
        float top = BoardCentre.Y + BoardBackingSize.Y / 2f - BoardRimInset;
        var centre = field.Transform.InverseTransformPoint(new Vector3(BoardCentre.X, top - TileClipReach, 0f));
        panel.ClipCenter = new Vector2(centre.X, centre.Y);
        panel.ClipSize = new Vector2(2f * TileClipReach, 2f * TileClipReach);
        var clip = field.AddComponent<TileEntranceClip>();
        clip.Panel = panel;
        clip.Tiles = tiles;
        clip._pictures = field.GetComponent<Rookery.Engine.Rendering.SpriteAnimationDrawer>();
        float topRow = PenguinFarm.FieldBaseY + (PenguinFarm.FarmWidth - 1) * PenguinFarm.FieldSize;
        clip.EnteringAbove = field.Transform.TransformPoint(new Vector3(0f, topRow + TileEntranceMargin, 0f)).Y;
        clip.PictureRise = PenguinField.CellCentreOffset + PenguinSprite.PictureY;
    }

    /// <summary>"Start!" pops up over the first board of a game and fades away.</summary>
    private static void BuildStartLabel(SceneObject panel, PenguinFarmMain game)
    {
        var label = Caption(panel, "StartLabel", "main_start", StartLabelFontSize, BoardCentre, StartLabelDepth);
        label.Color = Palette.Orange;
        var o = label.SceneObject;
        var scale = o.AddComponent<TweenScale>();
        scale.From = Vector3.Zero;
        scale.To = Vector3.One;
        scale.Duration = StartLabelPop;
        scale.Method = TweenMethod.BounceOut;
        scale.Enabled = false;
        var alpha = o.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = 0f;
        alpha.Delay = StartLabelPop + StartLabelStay;
        alpha.Duration = StartLabelFade;
        alpha.Enabled = false;
        o.Transform.LocalScale = Vector3.Zero;
        game.m_StartLabelScaleTween = scale;
        game.m_StartLabelAlphaTween = alpha;
    }
}

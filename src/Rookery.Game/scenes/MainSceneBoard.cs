/*
 * Builds the play board and the template its tiles are made from. RegisterTileTemplate stores a
 * tile factory under TileTemplatePath, and BuildBoard fetches it by the same path, so registration
 * has to come first. BuildBoard then puts the backing, the farm, the tap cover, the start label
 * and the start sound on one panel and hands the references to PenguinFarmMain, which drives them
 * during play. All of these share the panel's depth range, so the depth constants decide what lies
 * over what.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Displays;

namespace Rookery.Game.SceneBuilders;

// The board: its backing, the tiles' template, the cover that blocks taps and the start label.
public static partial class MainScene
{
    public const string TileTemplatePath = "Prefab/Main/PenguinField";

    /// <summary>The cells' lower left corners span x −508…292 and y −276…524 on a board of width 5; cells are 200 wide.</summary>
    public static readonly Vector2 BoardCentre = new(PenguinFarm.FieldBaseX + 2.5f * PenguinFarm.FieldSize, PenguinFarm.FieldBaseY + 2.5f * PenguinFarm.FieldSize);
    /// <summary>
    /// Five cells of 200 make 1000, so 1024 leaves a rim of 12 units on each side. The tap cover
    /// uses the same size and so hides the rim too.
    /// </summary>
    public static readonly Vector2 BoardBackingSize = new(1024, 1024);

    // Inside a tile, in cell units: the cell's centre and what stands on it.
    public static readonly Vector2 CellCentre = new(PenguinField.CellCentreOffset, PenguinField.CellCentreOffset);
    /// <summary>
    /// The padding comes off both sides, so the grounds of neighbouring cells stand two paddings
    /// apart.
    /// </summary>
    public static readonly Vector2 GroundSize = new(PenguinFarm.FieldSize - 2 * PenguinFarm.FieldPadding, PenguinFarm.FieldSize - 2 * PenguinFarm.FieldPadding);
    public static readonly Vector2 CharacterSize = new(170, 170);
    public static readonly Vector2 PenguinSize = new(170, 187);
    /// <summary>
    /// Measured from the cell's lower left corner: in a 200-unit cell this is 34 in from the right
    /// edge and 34 up from the bottom.
    /// </summary>
    public static readonly Vector2 LevelAt = new(166, 34);
    public const int LevelFontSize = 34;

    // Widget depths on the board's panel.
    public const int BackingDepth = 0;
    public const int GroundDepth = 2;
    public const int CharacterDepth = 3;
    public const int LevelDepth = 4;
    /// <summary>
    /// Above every tile layer (2 to 4) so that the cover lies over the whole board, yet below the
    /// start label at 12, which its tint must not darken.
    /// </summary>
    public const int CoverDepth = 10;
    public const int StartLabelDepth = 12;

    public const int StartLabelFontSize = 150;
    public const float StartLabelPop = 0.35f;
    public const float StartLabelStay = 0.9f;
    public const float StartLabelFade = 0.4f;

    /// <summary>The tile: a <see cref="PenguinField"/> that takes presses over its cell, with plain pictures for now.</summary>
    public static Template RegisterTileTemplate(TemplateRegistry templates) =>
        templates.Register(TileTemplatePath, static (world, parent) =>
        {
            // The factory is a static lambda and cannot capture anything: what a tile needs must
            // come from the world, the parent or constants.
            var o = new SceneObject(world, "PenguinField", parent);
            var field = o.AddComponent<PenguinField>();
            var hit = o.AddComponent<UiHitArea>();
            // The tile's origin is the cell's corner, not its middle, so the hit area has to be
            // shifted to the cell's centre like the pictures.
            hit.Center = CellCentre;
            hit.Size = new Vector2(PenguinFarm.FieldSize, PenguinFarm.FieldSize);

            var view = o.AddComponent<StandinTileView>();
            view.m_Field = field;
            view.m_Ground = SceneParts.Sprite(o, "Ground", StandinTileSprites.AtlasName, StandinTileSprites.RoughGround, GroundSize, GroundDepth, CellCentre);
            view.m_Character = SceneParts.Sprite(o, "Character", StandinTileSprites.AtlasName, StandinTileSprites.Egg, CharacterSize, CharacterDepth, CellCentre);
            view.m_CharacterSize = CharacterSize;
            var level = SceneParts.Label(o, "Level", null, LevelFontSize, SceneArt.Ink, LevelDepth, LevelAt);
            level.Effect = LabelEffect.Outline8;
            level.EffectColor = SceneArt.Snow;
            level.EffectDistance = new Vector2(2, 2);
            view.m_Level = level;
            return o;
        });

    /// <summary>
    /// The farm component sits on the panel itself while its tiles go under the "Fields" child.
    /// WireStandins later adds its component to the farm's object, which is therefore this same
    /// panel.
    /// </summary>
    private static PenguinFarm BuildBoard(SceneObject root, World world, PenguinFarmMain game)
    {
        var panel = SceneParts.Panel(root, world, "Board", DrawLayers.SceneUi, BoardPanelDepth).SceneObject;
        SceneParts.Sprite(panel, "Backing", SceneArt.CommonAtlas, SceneArt.BlockerCard, BoardBackingSize, BackingDepth, BoardCentre, SpriteType.Sliced);

        var tiles = SceneParts.Node(panel, world, "Fields");
        var farm = panel.AddComponent<PenguinFarm>();
        farm.m_FarmRoot = tiles;
        farm.m_BaseField = world.Templates.Get(TileTemplatePath);
        // Setup runs with the tile root and template already assigned, and the width is copied to
        // the game after it. Keep that order when adding fields.
        farm.Setup(CreateServices());
        game.m_PenguinFarm = farm;
        game.m_FarmWidth = farm.m_FarmWidth;

        // The cover takes every tap on the board while it is up; the game tints it.
        game.m_FieldTouchBlock = FarmDisplaysBuilder.CreateFieldTouchBlocker(world, panel, new Vector3(BoardCentre, 0f), BoardBackingSize, CoverDepth);

        BuildStartLabel(panel, game);
        var start = SceneParts.Node(panel, world, "StartSE").AddComponent<SoundPlayer>();
        start.SoundName = SoundNames.GameStart;
        game.m_StartSE = start;
        return farm;
    }

    /// <summary>"Start!" pops up over the first board of a game and fades away.</summary>
    private static void BuildStartLabel(SceneObject panel, PenguinFarmMain game)
    {
        var label = Caption(panel, "StartLabel", "main_start", StartLabelFontSize, BoardCentre, StartLabelDepth);
        label.Color = Color.FromBytes(0xFF, 0x9A, 0x3C);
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
        // With both tweens started together, the pop ends at 0.35, the label stays until 0.35 +
        // 0.9 = 1.25, and the fade ends at 1.65.
        alpha.Delay = StartLabelPop + StartLabelStay;
        alpha.Duration = StartLabelFade;
        alpha.Enabled = false;
        // Both tweens start disabled, so zero scale is what keeps the label out of sight until the
        // game plays them; without it the text would stand over the board from the moment the
        // scene is built.
        o.Transform.LocalScale = Vector3.Zero;
        game.m_StartLabelScaleTween = scale;
        game.m_StartLabelAlphaTween = alpha;
    }
}

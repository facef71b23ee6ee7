/*
 * Builds the board effects' object trees in code and wires their parts together. Register stores
 * one builder per path in a world's template registry. CreateManager first registers whatever that
 * world lacks, then creates the manager object and fills its fields with templates fetched by the
 * same paths, so registration has to come before the fetches. A builder makes a root node, adds
 * the effect component and hands it the child widgets, players, tweens or curves it will drive.
 * The tweens are added disabled with their timing already set, so a built effect stays still until
 * something enables them.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Farm;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// The board effects' templates ("Prefab/Effect/…") and the effect manager that hands them out (with
/// the paper storm of the particle effects). All
/// positions are in the board's space: a tile's local position is its cell's lower left corner.
/// </summary>
public static class BoardEffectTemplates
{
    /// <summary>
    /// These paths are registry keys: Register stores under them and CreateManager fetches by them,
    /// so both sides must keep using the same constants.
    /// </summary>
    public const string Folder = "Prefab/Effect/";
    public const string GrowthEffectPath = Folder + "GrowthEffect";
    public const string ChickenGrowthEffectPath = Folder + "ChickenGrowthEffect";
    public const string EggGrowthEffectPath = Folder + "EggGrowthEffect";
    public const string BreakEffectPath = Folder + "BreakEffect";
    public const string ScoreGetEffectPath = Folder + "ScoreGetEffect";
    public const string HaloEffectPath = Folder + "HaloEffect";
    public const string PenguinBornEffectPath = Folder + "PenguinBornEffect";
    public const string FieldTapEffectPath = Folder + "FieldTapEffect";

    // Widget depths on the board's panel. The tiles' pictures draw at 9 (their drawer); grounds below.
    public const int HaloDepth = 8;
    public const int BreakGroundDepth = 8;
    /// <summary>
    /// Above the tile pictures at 9 and below the tap mark at 30, so a tap stays visible over a
    /// running sprite animation.
    /// </summary>
    public const int EffectDrawerDepth = 20;
    public const int TapDepth = 30;
    /// <summary>
    /// The rank picture takes this depth minus one, 399, which puts it just behind the score text.
    /// </summary>
    public const int ScoreDepth = 400;
    /// <summary>
    /// The banner fills a small range from here: plate 450, level text 452, letters 454 to 456.
    /// Adding letters pushes the top of the range towards the particle drawer at 460.
    /// </summary>
    public const int BannerDepth = 450;
    public const int ParticleDrawerDepth = 460;

    /// <summary>Frames a new penguin's burst waits, so it bursts as the penguin pops up.</summary>
    public const int GrowthWaitFrame = 3;

    /// <summary>
    /// Offset from a tile's position, its lower left corner, to the middle of the cell. Parts that
    /// must sit centred on a tile add it to their own placement, while the effect's root stays at
    /// the corner.
    /// </summary>
    public static readonly Vector3 CellCentre = new(EffectPlay.CellCentre, EffectPlay.CellCentre, 0f);

    /// <summary>The centre of a 5 × 5 board in its own space, and where the penguin-born banner stops.</summary>
    public static readonly Vector3 BoardCentre = new(-8f, 224f, 0f);

    /// <summary>
    /// Resting place of the banner; its start and end points are derived from it, so moving this
    /// moves the whole slide.
    /// </summary>
    public static readonly Vector3 BannerAt = new(-8f, 600f, 0f);
    public const float BannerSlide = 160f;

    /// <summary>
    /// The builders are static lambdas that capture nothing: world and parent arrive as arguments,
    /// so each call builds a separate tree. Keep the registrations together here, because
    /// CreateManager looks for the chicken path alone and takes its presence to mean that the whole
    /// set is registered.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ChickenGrowthEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "ChickenGrowthEffect");
            var effect = o.AddComponent<ChickenGrowthEffect>();
            effect.m_Effect = EffectParts.Player(o, "Effect", BoardEffectNames.LevelUpSet);
            return o;
        });

        templates.Register(GrowthEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "GrowthEffect");
            var effect = o.AddComponent<GrowthEffect>();
            effect.m_WaitFrame = GrowthWaitFrame;
            var holder = EffectParts.Node(o, world, "Holder");
            effect.m_Effect = EffectParts.Player(holder, "Effect", BoardEffectNames.PenguinGrowthSet);
            return o;
        });

        templates.Register(EggGrowthEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "EggGrowthEffect");
            var effect = o.AddComponent<EggGrowthEffect>();
            effect.m_ChickenEffect = EffectParts.Player(o, "Chicken", BoardEffectNames.EggChickenSet);
            // Set one unit away in z so that the two players of this effect do not lie in the same
            // plane.
            effect.m_FetherEffect = EffectParts.Player(o, "Fether", BoardEffectNames.EggFeatherSet, new Vector3(0f, 0f, -1f));
            return o;
        });

        templates.Register(BreakEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "BreakEffect");
            var effect = o.AddComponent<BreakEffect>();
            var land = EffectParts.Node(o, world, "Land");
            // A bare widget on the parent gives the alpha tween one target, so the ground and the
            // snow under it fade as a single picture.
            land.AddComponent<UiWidget>();
            var size = new Vector2(200f, 200f);
            // Ground and snow share one size and position, so the overlay covers the ground
            // exactly. Neither gets a sprite name here; the effect keeps both references so that
            // the pictures can be chosen later.
            effect.m_LandSprite = EffectParts.Sprite(land, "Ground", "Land_0", null, size, BreakGroundDepth);
            effect.m_LandOverlapSprite = EffectParts.Sprite(land, "Snow", BoardEffectNames.LandOverlapAtlas, null, size, BreakGroundDepth);
            var scale = land.AddComponent<TweenScale>();
            scale.From = Vector3.One;
            scale.To = new Vector3(0.55f, 0.55f, 1f);
            // Shrinking to 55% and fading to nothing use the same duration and easing, so the land
            // vanishes just as it reaches its smallest size. Change both durations together.
            scale.Duration = 0.35f;
            scale.Method = TweenMethod.EaseIn;
            scale.Enabled = false;
            var alpha = land.AddComponent<TweenAlpha>();
            alpha.From = 1f;
            alpha.To = 0f;
            alpha.Duration = 0.35f;
            alpha.Method = TweenMethod.EaseIn;
            alpha.Enabled = false;
            effect.m_Scale = scale;
            effect.m_Alpha = alpha;
            effect.m_Effect = EffectParts.Player(o, "Effect", BoardEffectNames.BreakSet);
            return o;
        });

        templates.Register(HaloEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "HaloEffect");
            // The ring is a child placed at the cell's centre, 8 units up, because scaling and
            // turning pivot on the tweened object. On the root they would swing the ring around
            // the tile's corner.
            var ring = EffectParts.Node(o, world, "Ring", CellCentre + new Vector3(0f, 8f, 0f));
            var halo = ring.AddComponent<UiSprite>();
            halo.Atlas = EffectParts.FindAtlas(world, BoardEffectNames.EffectAtlas);
            halo.SpriteName = BoardEffectNames.Halo;
            halo.Size = new Vector2(230f, 230f);
            halo.Depth = HaloDepth;
            // Starts transparent so that the ring cannot show at full size before its tweens are
            // enabled.
            halo.Alpha = 0f;
            var effect = o.AddComponent<HaloEffect>();
            var scale = ring.AddComponent<TweenScale>();
            scale.From = new Vector3(0.3f, 0.3f, 1f);
            scale.To = new Vector3(1.1f, 1.1f, 1f);
            // Growth ends at 0.5 s, well inside the 1.6 s shared by the turn and the fade, so the
            // ring keeps turning at full size for as long as it is visible.
            scale.Duration = 0.5f;
            scale.Method = TweenMethod.EaseOut;
            scale.Enabled = false;
            var turn = ring.AddComponent<TweenRotation>();
            turn.From = Vector3.Zero;
            turn.To = new Vector3(0f, 0f, -80f);
            turn.Duration = 1.6f;
            turn.Enabled = false;
            var alpha = ring.AddComponent<TweenAlpha>();
            alpha.From = 0f;
            alpha.To = 1f;
            // Over 1.6 s the curve's key at 0.14 falls at about 0.22 s and the one at 0.55 at 0.88
            // s. As the curve ends at 0, the ring finishes invisible even though To is 1.
            alpha.Duration = 1.6f;
            // Up quickly, held, then gone: the tween runs 0 → 1 and the curve shapes it.
            alpha.Curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 8f), new Keyframe(0.14f, 1f), new Keyframe(0.55f, 1f), new Keyframe(1f, 0f));
            alpha.Enabled = false;
            effect.m_Scale = scale;
            effect.m_Rotation = turn;
            effect.m_Alpha = alpha;
            return o;
        });

        templates.Register(FieldTapEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "FieldTapEffect");
            var effect = o.AddComponent<FieldTapEffect>();
            // This effect has no tweens to hold back; it works from the curves below, so the
            // component itself starts disabled and must be enabled to run.
            effect.Enabled = false;
            var mark = EffectParts.Sprite(o, "Mark", BoardEffectNames.EffectAtlas, BoardEffectNames.Tap, new Vector2(150f, 150f), TapDepth, CellCentre);
            mark.Alpha = 0f;
            effect.m_Widget = mark;
            // All three curves are keyed from 0 to 1 rather than in seconds; new keys belong in
            // that range, with the length set apart from them.
            effect.m_ScaleCurve = new AnimationCurve(new Keyframe(0f, 0.45f, 0f, 1.6f), new Keyframe(1f, 1f, 0.2f, 0f));
            effect.m_AlphaCurve = new AnimationCurve(new Keyframe(0f, 0.95f), new Keyframe(0.35f, 0.85f), new Keyframe(1f, 0f));
            effect.m_PositionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            effect.m_FadeOutDuration = 0.5f;
            effect.m_Scale = 1.2f;
            return o;
        });

        templates.Register(ScoreGetEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "ScoreGetEffect");
            var label = EffectParts.Node(o, world, "Label", CellCentre + new Vector3(0f, 10f, 0f));
            // As with the breaking land, this widget exists so that one alpha tween fades the text
            // and the rank picture together.
            label.AddComponent<UiWidget>();
            var moving = label.AddComponent<ScoreGetEffectLabel>();
            var move = label.AddComponent<TweenPosition>();
            // Read back from the node, so the rise begins wherever the label was placed. Start and
            // end share the same x, the cell's centre, which makes the movement purely vertical.
            move.From = label.Transform.LocalPosition;
            move.To = new Vector3(EffectPlay.CellCentre, ScoreGetEffectLabel.BaseMoveToYPosition, 0f);
            move.Duration = 0.9f;
            move.Method = TweenMethod.EaseOut;
            move.Enabled = false;
            var fade = label.AddComponent<TweenAlpha>();
            fade.From = 1f;
            fade.To = 0f;
            // A third of the rise's 0.9 s. Enabled together with the move, the fade would leave
            // the label invisible for the last 0.6 s, so it needs a later start.
            fade.Duration = 0.3f;
            fade.Enabled = false;
            moving.m_PositionTween = move;
            moving.m_AlphaTween = fade;
            // The score type's number is the index into the font array, so a new type needs both a
            // slot and a font. Only digits and the plus sign are included; a text with a comma,
            // for instance, would need that character added here.
            moving.m_ScoreFont[(int)ScoreGetEffect.ScoreType.High] = EffectParts.Font(o, BoardEffectNames.PopHighFont, BoardEffectNames.Digits + "+");
            moving.m_ScoreFont[(int)ScoreGetEffect.ScoreType.Low] = EffectParts.Font(o, BoardEffectNames.PopLowFont, BoardEffectNames.Digits + "+");
            // The label begins with the low-score font so that it has a valid one from the start.
            var text = EffectParts.FontLabel(label, "Text", moving.m_ScoreFont[(int)ScoreGetEffect.ScoreType.Low], ScoreDepth);
            text.superimpose = 6f;
            moving.m_Label = text;
            var effect = o.AddComponent<ScoreGetEffect>();
            effect.m_Label = moving;
            effect.m_FadeOutStartFactor = 0.75f;
            effect.m_ScalMultiplier = 0.6f;
            // Taken from the scene's HUD edge rather than repeated as a number, so the ceiling
            // follows when the HUD layout changes.
            effect.m_CeilingY = Rookery.Game.Farm.MainScene.HudBottom;
            // A child of the moving label, 60 units above it, so it rises and fades with the
            // score. It starts disabled and shows only when something enables it.
            var rank = EffectParts.NaturalSprite(label, "Rank", BoardEffectNames.EffectAtlas, "great", new Vector2(230f, 86f), ScoreDepth - 1, new Vector3(0f, 60f, 0f));
            rank.Enabled = false;
            effect.m_RankLabelSprite = rank;
            return o;
        });

        templates.Register(PenguinBornEffectPath, static (world, parent) =>
        {
            var o = EffectParts.Node(parent, world, "PenguinBornEffect", BannerAt);
            var banner = o.AddComponent<UiWidget>();
            // The plate, level text and letters all hang under this widget, so zero alpha here
            // hides the whole banner until it is faded in.
            banner.Alpha = 0f;
            var effect = o.AddComponent<PenguinBornEffect>();
            var plate = EffectParts.Sprite(o, "Banner", BoardEffectNames.EffectAtlas, BoardEffectNames.BornBanner, new Vector2(340f, 110f), BannerDepth);
            plate.Type = SpriteType.Sliced;
            // Besides the digits the font needs the letters L and v, whose glyph sprites are named
            // "lv_L" and "lv_v".
            var font = EffectParts.Font(o, BoardEffectNames.LevelFont, BoardEffectNames.Digits + "Lv");
            var lv = EffectParts.FontLabel(o, "Lv", font, BannerDepth + 2, new Vector3(0f, 6f, 0f));
            lv.superimpose = 4f;
            effect.m_LvLabel = lv;
            var badge = EffectParts.Node(o, world, "New", new Vector3(-150f, 58f, 0f));
            var tweens = new List<TweenPosition>();
            for (int i = 0; i < BoardEffectNames.NewLetters.Length; i++)
            {
                // Used both for the node's placement and as the end of its hop, so a letter lands
                // exactly where it was laid out. The three stand at x = 0, 40 and 80 within the
                // badge.
                var at = new Vector3(i * 40f, 0f, 0f);
                var letter = EffectParts.Sprite(badge, "Letter" + i, BoardEffectNames.EffectAtlas, BoardEffectNames.NewLetters[i], new Vector2(52f, 52f), BannerDepth + 4 + i, at);
                var hop = letter.AddComponent<TweenPosition>();
                hop.From = at + new Vector3(0f, -40f, 0f);
                hop.To = at;
                hop.Duration = 0.35f;
                // Staggers the letters: the first waits 0.12 s and lands at 0.47 s, the third
                // waits 0.28 s and lands at 0.63 s.
                hop.Delay = 0.12f + i * 0.08f;
                hop.Method = TweenMethod.BounceOut;
                hop.Enabled = false;
                // Kept inactive so that a letter is not seen at its resting place before its hop.
                // Playing it takes two steps: activating the object and enabling the tween.
                letter.SceneObject.SetActive(false);
                tweens.Add(hop);
            }
            effect.m_NewTweens = tweens.ToArray();
            // No From or To is set on this tween or the alpha tween, since the banner has two
            // legs, in and out. The effect receives the positions and alphas for both in the
            // fields below.
            var move = o.AddComponent<TweenPosition>();
            move.Duration = 0.28f;
            move.Method = TweenMethod.EaseOut;
            move.Enabled = false;
            var alpha = o.AddComponent<TweenAlpha>();
            alpha.Duration = 0.28f;
            alpha.Enabled = false;
            effect.m_PositionTween = move;
            effect.m_AlphaTween = alpha;
            // With a slide of 160 the banner's x runs from -168 through -8 to 152: it enters and
            // leaves in the same direction while y stays at 600.
            effect.m_StartPos = BannerAt - new Vector3(BannerSlide, 0f, 0f);
            effect.m_FadeInPos = BannerAt;
            effect.m_FadeOutPos = BannerAt + new Vector3(BannerSlide, 0f, 0f);
            effect.m_StartAlpha = 0f;
            effect.m_FadeInAlpha = 1f;
            effect.m_FadeOutAlpha = 0f;
            effect.m_WaitTime = 0.9f;
            return o;
        });
    }

    /// <summary>
    /// The effect manager on a new object under <paramref name="parent"/>, standing where the board's
    /// tiles stand (give it the same placement as the tiles' root): every template set, its own drawer
    /// for the effects' sprite animations, and the scene's one level-up label.
    /// </summary>
    public static MainEffectManager CreateManager(SceneObject parent)
    {
        var world = parent.World;
        // The checks let this method be called again in the same world without registering the
        // paths twice. Particle templates have their own check because they are registered
        // separately.
        if (!world.Templates.Contains(ChickenGrowthEffectPath)) Register(world.Templates);
        if (!world.Templates.Contains(ParticleEffectTemplates.PaperStormPath)) ParticleEffectTemplates.Register(world.Templates);
        return world.Build(() =>
        {
            var o = EffectParts.Node(parent, world, "MainEffectManager");
            var drawer = o.AddComponent<SpriteAnimationDrawer>();
            drawer.Depth = EffectDrawerDepth;
            o.AddComponent<ParticleDrawer>().Depth = ParticleDrawerDepth;
            var manager = o.AddComponent<MainEffectManager>();
            // These fields receive templates, not effects standing on the board; each Get relies
            // on the registration above.
            manager.m_GrowthEffect = world.Templates.Get(GrowthEffectPath);
            manager.m_ChickenGrowthEffect = world.Templates.Get(ChickenGrowthEffectPath);
            manager.m_EggGrothEffect = world.Templates.Get(EggGrowthEffectPath);
            manager.m_BreakEffect = world.Templates.Get(BreakEffectPath);
            manager.m_ScoreGetEffect = world.Templates.Get(ScoreGetEffectPath);
            manager.m_HaloEffect = world.Templates.Get(HaloEffectPath);
            manager.m_PenguinBornEffect = world.Templates.Get(PenguinBornEffectPath);
            manager.m_PaperStormEffect = world.Templates.Get(ParticleEffectTemplates.PaperStormPath);
            manager.m_FieldTapEffect = world.Templates.Get(FieldTapEffectPath);
            // The exception among the fields: a live object created here, once, under the manager.
            manager.m_LevelupEffect = CreateLevelUpEffect(o);
            return manager;
        });
    }

    public const int LevelUpFontSize = 40;

    /// <summary>
    /// Built directly instead of registered, as the manager holds a single label. No size is set
    /// because the label resizes to its text.
    /// </summary>
    private static LevelUpEffect CreateLevelUpEffect(SceneObject parent)
    {
        var o = EffectParts.Node(parent, parent.World, "LevelUpEffect");
        var label = EffectParts.Node(o, parent.World, "Text").AddComponent<UiLabel>();
        label.FontSize = LevelUpFontSize;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Color = new Color(1f, 0.55f, 0.25f);
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = Color.White;
        label.EffectDistance = new Vector2(3f, 3f);
        label.Depth = LevelUpAnimationDepth;
        var effect = o.AddComponent<LevelUpEffect>();
        effect.m_LevelText = label;
        effect.m_DisplayTime = 0.55f;
        effect.m_FadeTime = 0.3f;
        return effect;
    }

    /// <summary>
    /// Above the banner's top letter at 456 and the particle drawer at 460, so the level-up text is
    /// covered by none of the board effects.
    /// </summary>
    private const int LevelUpAnimationDepth = 500;
}

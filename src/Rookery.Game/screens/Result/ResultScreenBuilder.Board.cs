/*
 * Builds the result screen's score board, a card with four row plates, and wires its parts into
 * the fields of one ResultScoreBoard. BuildBoard makes the card, the plates and three of the rows,
 * and leaves the score row to BuildScoreRow, which in turn calls Updater for the flight from the
 * score to the best score. Number labels come from FontLabel, and CounterLabel adds the counting
 * components on top. Nothing is played here: each tween is created disabled and stored in a field
 * or list for the board's components to start. Positions are relative to the parent node, so the
 * row heights and the flight offsets have to change together.
 */
using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Scenes;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Screens.Result;

// The score board: four rows (score, harvest, best, rank) on a snowy card.
public static partial class ResultScreenBuilder
{
    /// <summary>
    /// The rows have to fit this card: half its height is 370, and the lowest plate, centred on
    /// -260 and 124 high, reaches down to -322.
    /// </summary>
    public static readonly Vector2 BoardSize = new(880f, 740f);
    public const float BoardSlideSeconds = 0.5f;
    public static readonly Vector2 RowSize = new(800f, 124f);
    public static readonly Vector2 ScoreRowSize = new(800f, 200f);

    /// <summary>
    /// Row centres measured from the card's middle. The score plate spans 305 to 105 and the
    /// harvest plate 82 to -42, a gap of 23; the two rows below follow at gaps of 16.
    /// </summary>
    public const float ScoreRowY = 205f;
    public const float HarvestRowY = 20f;
    public const float BestRowY = -120f;
    public const float RankRowY = -260f;
    /// <summary>
    /// An 84 wide icon centred here ends at -293, which leaves 13 before the captions start at
    /// CaptionX.
    /// </summary>
    public static readonly Vector2 IconAt = new(-335f, 0f);
    public static readonly Vector2 IconSize = new(84f, 84f);
    public const float CaptionX = -280f;
    public const int CaptionFontSize = 48;
    /// <summary>
    /// The right edge shared by the harvest number and the rank, 35 inside the edge of an 800 wide
    /// row.
    /// </summary>
    public const float NumberRightX = 365f;
    /// <summary>
    /// Also the scale at which the flying score arrives, so that it matches the size of the best
    /// score's digits.
    /// </summary>
    public const float SmallDigitScale = 0.7f;
    public const float ScoreGlyphOverlap = 8f;

    // The score: caption over the top left, digits centred a little right of the middle.
    public static readonly Vector2 ScoreCaptionAt = new(-280f, 52f);
    public static readonly Vector2 ScoreIconAt = new(-335f, 52f);
    public static readonly Vector2 ScoreDigitsAt = new(70f, -22f);
    public const float FlashScale = 1.45f;
    public const float FlashSeconds = 0.6f;

    /// <summary>The record ribbon sits on the digits' top right corner: x for many digits, x for none.</summary>
    public static readonly Vector2 RecordMarkRange = new(300f, 40f);

    /// <summary>High enough that the tilted ribbon's low corner clears the tops of the digits.</summary>
    public const float RecordMarkY = 92f;
    public static readonly Vector2 RecordRibbonSize = new(240f, 88f);
    public const float RecordRibbonTilt = 8f;
    public const int RecordFontSize = 38;
    public const float RecordStampSeconds = 0.35f;
    public const float RecordStampScale = 1.8f;

    /// <summary>The best score is centred, so the flying copy of the score lands right on it whatever its length.</summary>
    public const float BestDigitsX = 230f;

    // Where the flying copy of the score goes: the best score's digits, seen from the score's digits.
    public static readonly Vector3 FlightRise = new(0f, 40f, 0f);
    /// <summary>
    /// Works out to (160, -303): 230 - 70 across and -120 - 205 + 22 down. Static fields are
    /// initialised in textual order, so this has to stay below ScoreDigitsAt; above it, the offset
    /// would be computed from a zero vector and miss the best score.
    /// </summary>
    public static readonly Vector3 FlightTarget = new(BestDigitsX - ScoreDigitsAt.X, BestRowY - ScoreRowY - ScoreDigitsAt.Y, 0f);

    public static readonly Vector2 SparkleAt = new(BestDigitsX, 0f);
    public const int SparkleSparks = 26;
    public const float SparkleRadius = 30f;
    public const float SparkleSeconds = 0.3f;
    public static readonly Color SparkleColour = Color.FromBytes(0xFF, 0xE6, 0x8A);

    public const int RankFontSize = 66;
    public static readonly Vector2 RankUpAt = new(60f, 0f);
    public static readonly Vector2 RankUpSize = new(150f, 96f);
    public static readonly Vector2 RankUpCaptionAt = new(22f, 2f);
    public const int RankUpFontSize = 40;
    public const float RankFadeSeconds = 0.4f;

    /// <summary>
    /// Creates the card and returns its ResultScoreBoard with the fields filled in. The order of
    /// the calls hardly matters for drawing, because each widget gets an explicit depth counted
    /// from BoardDepth.
    /// </summary>
    private static ResultScoreBoard BuildBoard(World world, SceneObject root, UICustomFont font)
    {
        // The card waits above the screen's middle: at y 1400 with a half height of 370, its lower
        // edge is at 1030 until it is slid in.
        var frame = SceneParts.Sprite(root, "ScoreBoard", ResultScreenArt.Atlas, ResultScreenArt.Board, BoardSize, BoardDepth,
            new Vector2(0f, 1400f), SpriteType.Sliced);
        var o = frame.SceneObject;
        var board = o.AddComponent<ResultScoreBoard>();
        // Only the length and the easing are set here, not the end points.
        var slide = o.AddComponent<TweenPosition>();
        slide.Duration = BoardSlideSeconds;
        slide.Method = TweenMethod.EaseOut;
        slide.Enabled = false;
        board.m_BoardTP = slide;

        // Plates are children of the card, not of the row nodes, so hiding or moving a row's
        // content leaves its plate in place. The shared Y constants keep the two aligned.
        RowPlate(o, "ScorePlate", ScoreRowY, ScoreRowSize, ResultScreenArt.RowWarm);
        RowPlate(o, "HarvestPlate", HarvestRowY, RowSize, ResultScreenArt.Row);
        RowPlate(o, "BestPlate", BestRowY, RowSize, ResultScreenArt.Row);
        RowPlate(o, "RankPlate", RankRowY, RowSize, ResultScreenArt.Row);

        BuildScoreRow(world, o, board, font);

        var harvest = SceneParts.Node(o, world, "HarvestRoot", new Vector2(0f, HarvestRowY));
        RowHeading(harvest, ResultScreenArt.IconHarvest, "result_caption_harvest");
        board.m_harvestRoot = harvest;
        // Right-aligned, so the number grows to the left from a fixed edge as it gains digits.
        board.m_harvestScoreCounter = CounterLabel(world, harvest, "HarvestCounter", font, UICustomFontLabel.Align.MiddleRight,
            new Vector2(NumberRightX, 0f), SmallDigitScale);

        var best = SceneParts.Node(o, world, "BestRoot", new Vector2(0f, BestRowY));
        RowHeading(best, ResultScreenArt.IconBest, "result_caption_best");
        board.m_BestScoreRoot = best;
        // The best score gets the label and its wrapper but no counter, unlike the score and the
        // harvest.
        var bestLabel = FontLabel(world, best, "BestScore", font, UICustomFontLabel.Align.MiddleCenter, new Vector2(BestDigitsX, 0f), SmallDigitScale);
        board.m_BestScoreLabel = bestLabel.AddComponent<LabelWapper>();
        board.m_BestScoreLabel.m_CustomLabel = bestLabel;
        board.m_BestScoreEffect = Sparkle(world, best);

        // The heading has a node of its own beside RankRoot, so the icon and caption are not under
        // the widget that starts at alpha 0 and fades in with the rank.
        var rankHeading = SceneParts.Node(o, world, "RankHeading", new Vector2(0f, RankRowY));
        RowHeading(rankHeading, ResultScreenArt.IconRank, "result_caption_rank");
        var rank = SceneParts.Node(o, world, "RankRoot", new Vector2(0f, RankRowY));
        var rankWidget = rank.AddComponent<UiWidget>();
        rankWidget.Depth = BoardDepth + 2;
        rankWidget.Alpha = 0f;
        board.m_RankRootTA = Fade(rank, 0f, 1f, RankFadeSeconds);
        var rankLabel = SceneParts.Label(rank, "Rank", null, RankFontSize, Glacier, BoardDepth + 4, new Vector2(NumberRightX, 0f));
        // The pivot on the right edge makes long rank names extend to the left, towards the
        // rank-up mark.
        rankLabel.Pivot = new Vector2(1f, 0.5f);
        rankLabel.Effect = LabelEffect.Outline8;
        rankLabel.EffectColor = Snow;
        rankLabel.EffectDistance = new Vector2(3f, 3f);
        board.m_RankLabel = rankLabel;
        // Parented to RankRoot, so it shares the rank's fade, while m_Rankup lets it be switched
        // on and off separately.
        var rankUp = SceneParts.Sprite(rank, "RankUp", ResultScreenArt.Atlas, ResultScreenArt.RankUp, RankUpSize, BoardDepth + 4, RankUpAt);
        SceneParts.Label(rankUp.SceneObject, "Caption", "result_rank_up", RankUpFontSize, Snow, BoardDepth + 5, RankUpCaptionAt);
        board.m_Rankup = rankUp.SceneObject;
        return board;
    }

    /// <summary>
    /// Fills in the score row's fields: the counter, the flash, the record ribbon and the flight to
    /// the best score.
    /// </summary>
    private static void BuildScoreRow(World world, SceneObject board, ResultScoreBoard scoreBoard, UICustomFont font)
    {
        var score = SceneParts.Node(board, world, "ScoreRoot", new Vector2(0f, ScoreRowY));
        SceneParts.Sprite(score, "Icon", ResultScreenArt.Atlas, ResultScreenArt.IconScore, IconSize, BoardDepth + 2, ScoreIconAt);
        Caption(score, "result_caption_score", ScoreCaptionAt);
        scoreBoard.m_ScoreRoot = score;

        // The digits' own anchor: the counter and the flight's start both sit at its origin.
        var digits = SceneParts.Node(score, world, "Digits", ScoreDigitsAt);
        var counter = CounterLabel(world, digits, "ScoreCounter", font, UICustomFontLabel.Align.MiddleCenter, Vector2.Zero, 1f);
        scoreBoard.m_ScoreCounter = counter;

        // A second label exactly over the counter, invisible at first, so the flash can grow and
        // fade without disturbing the digits beneath.
        var flash = FontLabel(world, digits, "ScoreFlash", font, UICustomFontLabel.Align.MiddleCenter, Vector2.Zero, 1f);
        // Overrides the depth FontLabel has just set, lifting the flash from 16 to 18, above the
        // counter.
        flash.depth = BoardDepth + 8;
        var flashWidget = flash.AddComponent<UiWidget>();
        flashWidget.Alpha = 0f;
        var grow = flash.AddComponent<TweenScale>();
        grow.From = Vector3.One;
        grow.To = new Vector3(FlashScale, FlashScale, 1f);
        grow.Duration = FlashSeconds;
        grow.Method = TweenMethod.EaseOut;
        grow.Enabled = false;
        var blink = Fade(flash.SceneObject, 0f, 1f, FlashSeconds);
        // The curve returns to 0, so the flash ends invisible although the tween's To is 1. It
        // peaks at a fifth of the 0.6 seconds, about 0.12 seconds in.
        blink.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0f));
        scoreBoard.m_ScoreFlashLabel = flash;
        scoreBoard.m_ScoreFlashTweens.Add(grow);
        scoreBoard.m_ScoreFlashTweens.Add(blink);

        scoreBoard.m_HighScoreUpdater = Updater(world, digits);

        // Starts at x 40, the position for no digits. The same point is given to the mark as pos
        // below, so change both together.
        var follow = SceneParts.Node(score, world, "RecordMark", new Vector2(RecordMarkRange.Y, RecordMarkY));
        var mark = follow.AddComponent<ResultNewRecordMark>();
        // CounterLabel returns only the counter view, but the font label is on the same object and
        // can be fetched from it.
        mark.m_Label = counter.GetComponent<UICustomFontLabel>();
        mark.m_Range = RecordMarkRange;
        mark.pos = new Vector3(RecordMarkRange.Y, RecordMarkY, 0f);
        // The ribbon is a child of the following node, so its tilt and stamp scale stay separate
        // from the position that tracks the digits.
        var ribbon = SceneParts.Sprite(follow, "Ribbon", ResultScreenArt.Atlas, ResultScreenArt.NewRecord, RecordRibbonSize, BoardDepth + 10);
        // The rotation takes radians: 8 degrees is about 0.14, turning the ribbon
        // counter-clockwise so its left end is the low one.
        ribbon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RecordRibbonTilt * MathF.PI / 180f);
        ribbon.Alpha = 0f;
        var words = SceneParts.Label(ribbon.SceneObject, "Caption", "result_new_record", RecordFontSize, BannerOutline, BoardDepth + 11, new Vector2(0f, 2f));
        words.Effect = LabelEffect.Outline8;
        words.EffectColor = Snow;
        words.EffectDistance = new Vector2(2f, 2f);
        var stamp = ribbon.AddComponent<TweenScale>();
        stamp.From = new Vector3(RecordStampScale, RecordStampScale, 1f);
        stamp.To = Vector3.One;
        stamp.Duration = RecordStampSeconds;
        stamp.Method = TweenMethod.BounceOut;
        stamp.Enabled = false;
        scoreBoard.m_NewRecordTweens.Add(stamp);
        // Half the stamp's length, 0.175 seconds, so the ribbon is opaque well before the bounce
        // settles.
        scoreBoard.m_NewRecordTweens.Add(Fade(ribbon.SceneObject, 0f, 1f, RecordStampSeconds * 0.5f));
    }

    /// <summary>
    /// Sets up the flight in three steps, each given as curve, seconds and target. It hangs under
    /// the digits' node, so position zero is the score itself and FlightTarget is an offset from
    /// there.
    /// </summary>
    private static ResultHighScoreUpdater Updater(World world, SceneObject digits)
    {
        var o = SceneParts.Node(digits, world, "HighScoreUpdater");
        var updater = o.AddComponent<ResultHighScoreUpdater>();
        updater.m_Widget = o.AddComponent<UiWidget>();
        updater.m_Widget.Depth = BoardDepth + 9;
        updater.m_TweenPosition = Stopped(o.AddComponent<TweenPosition>());
        updater.m_TweenScale = Stopped(o.AddComponent<TweenScale>());
        updater.m_TweenAlpha = Stopped(o.AddComponent<TweenAlpha>());
        // One curve shared by the moves and scales, slow at both ends; the fades pass null
        // instead.
        var easeOut = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        updater.m_1stFadeFrom = 0.6f;
        // First step: rise by 40 and swell to 1.25 in 0.3 seconds, while alpha goes from 0.6 to 1.
        updater.m_1stPosition = new(easeOut, 0.3f, FlightRise);
        updater.m_1stScale = new(easeOut, 0.3f, new Vector3(1.25f, 1.25f, 1f));
        updater.m_1stFade = new(null, 0.3f, 1f);
        // Second step: travel to the best score in 0.45 seconds, shrinking to its digit scale.
        updater.m_2ndPosition = new(easeOut, 0.45f, FlightTarget);
        updater.m_2ndScale = new(easeOut, 0.45f, new Vector3(SmallDigitScale, SmallDigitScale, 1f));
        updater.m_2ndFade = new(null, 0.45f, 1f);
        // Last step: swell to 1.1 and fade out on the spot, which is why it has no position.
        updater.m_3rdScale = new(easeOut, 0.3f, new Vector3(1.1f, 1.1f, 1f));
        updater.m_3rdFade = new(null, 0.3f, 0f);
        return updater;
    }

    /// <summary>
    /// Disables the tween and returns the same instance, so it can be added and assigned in one
    /// expression.
    /// </summary>
    private static T Stopped<T>(T tween) where T : UiTweener
    {
        tween.Enabled = false;
        return tween;
    }

    // A burst of gold stars and sparks that pops out of the new best score and falls away.
    private static ParticleSystem Sparkle(World world, SceneObject parent)
    {
        var o = SceneParts.Node(parent, world, "BestSparkle", SparkleAt);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Depth = BoardDepth + 12;
        ps.Atlas = ParticleEffectArt.Find(world);
        ps.SpriteNames = [ParticleEffectArt.Star, ParticleEffectArt.Spark];
        // One burst at time zero and no looping. MaxParticles equals the burst's count, so the
        // whole burst fits; raise both through SparkleSparks.
        ps.Looping = false;
        ps.Duration = SparkleSeconds;
        ps.Bursts = [new ParticleBurst(0f, SparkleSparks)];
        ps.MaxParticles = SparkleSparks;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = SparkleRadius;
        ps.StartSpeed = new ParticleRange(160f, 420f);
        ps.StartLifetime = new ParticleRange(0.45f, 0.85f);
        ps.StartSize = new ParticleRange(22f, 40f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.StartAngularVelocity = new ParticleRange(-220f, 220f);
        // Pulls against the start speed: a spark shot straight up at 160 turns after about 0.38
        // seconds, within the shortest lifetime, while one at 420 would need a full second and
        // fades while still rising.
        ps.Gravity = new Vector3(0f, -420f, 0f);
        ps.StartColor = SparkleColour;
        // No colour keys, only alpha: full until 60 percent of the lifetime, then down to 0, so
        // sparks do not vanish abruptly.
        ps.ColorOverLifetime = new ColorGradient([], [new(0f, 1f), new(0.6f, 1f), new(1f, 0f)]);
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.5f);
        return ps;
    }

    private static UiSprite RowPlate(SceneObject board, string name, float y, Vector2 size, string sprite) =>
        SceneParts.Sprite(board, name, ResultScreenArt.Atlas, sprite, size, BoardDepth + 1, new Vector2(0f, y), SpriteType.Sliced);

    /// <summary>
    /// Lays out a standard row's heading. The score row places its own icon and caption higher up,
    /// to leave room for the large digits.
    /// </summary>
    private static void RowHeading(SceneObject row, string icon, string captionKey)
    {
        SceneParts.Sprite(row, "Icon", ResultScreenArt.Atlas, icon, IconSize, BoardDepth + 2, IconAt);
        Caption(row, captionKey, new Vector2(CaptionX, 0f));
    }

    private static void Caption(SceneObject row, string key, Vector2 at)
    {
        var caption = SceneParts.Label(row, "Caption", key, CaptionFontSize, Ink, BoardDepth + 3, at);
        // Makes the given point the caption's left edge, so translations of different lengths
        // start in line.
        caption.Pivot = new Vector2(0f, 0.5f);
    }

    /// <summary>
    /// Puts the label, its wrapper, the counter and the view on one object and links them.
    /// BuildScoreRow relies on that when it fetches the label from the returned view.
    /// </summary>
    private static ScoreBoradCounter CounterLabel(World world, SceneObject parent, string name, UICustomFont font, UICustomFontLabel.Align align,
        Vector2 at, float scale)
    {
        var label = FontLabel(world, parent, name, font, align, at, scale);
        var wrapper = label.AddComponent<LabelWapper>();
        wrapper.m_CustomLabel = label;
        var counter = label.AddComponent<Counter>();
        counter.m_UseCanma = true;
        var view = label.AddComponent<ScoreBoradCounter>();
        view.m_Label = wrapper;
        view.m_Counter = counter;
        return view;
    }

    private static UICustomFontLabel FontLabel(World world, SceneObject parent, string name, UICustomFont font, UICustomFontLabel.Align align,
        Vector2 at, float scale)
    {
        var o = SceneParts.Node(parent, world, name, at);
        // Scaling the node keeps the alignment point fixed at its origin. The glyph overlap set
        // below is in unscaled units, so 8 becomes 5.6 at a scale of 0.7.
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var label = o.AddComponent<UICustomFontLabel>();
        label.customFont = font;
        label.align = align;
        label.depth = BoardDepth + 6;
        label.superimpose = ScoreGlyphOverlap;
        return label;
    }
}

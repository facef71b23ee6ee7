/*
 * Assembles the score and day counters, the item buttons, the shuffle confirmation and the board's
 * cover as scene object trees, handing each back as its component with its part references filled
 * in. The fonts come first, from CreateFonts, because the counters and item buttons take one as an
 * argument. The widget methods compose Node, Picture and Label; both item buttons go through
 * ItemButtonObject, gain their own component, then pass to WireItemButton, which looks up the
 * UiButton made in the first step. Nothing is remembered between calls.
 */
using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Farm.Displays;

/// <summary>
/// Builds the widgets around the board from the "Displays" atlas: the main scene places them. Each
/// widget's inner layout lives here, named; where it goes is the caller's choice. Depths given are the
/// widget's lowest; its parts stack a few above it.
/// </summary>
public static class FarmDisplaysBuilder
{
    public static readonly Vector2 ScorePlateSize = new(600f, 140f);
    public static readonly Vector2 DayPlateSize = new(300f, 110f);
    public static readonly Vector2 ItemButtonSize = new(200f, 200f);
    /// <summary>
    /// Measured from the button's centre. The picture reaches 100 to each side, so this badge lies
    /// over one corner and the plus badge over another.
    /// </summary>
    public static readonly Vector3 UsesBadgeOffset = new(66f, -62f, 0f);
    public static readonly Vector3 PlusBadgeOffset = new(70f, 70f, 0f);
    /// <summary>
    /// The button's top edge is 100 from its centre, so the arrow rests with its own centre 50
    /// above that edge.
    /// </summary>
    public static readonly Vector3 ArrowOffset = new(0f, 150f, 0f);
    /// <summary>
    /// Added to ArrowOffset for the far end of the swing: the arrow moves between y 174 and y 150.
    /// </summary>
    public static readonly Vector3 ArrowBob = new(0f, 24f, 0f);
    public const float ArrowBobSeconds = 0.45f;
    /// <summary>
    /// Stretches the same sliced ui_plate_day picture that the day counter uses, so a change to
    /// that art shows in both.
    /// </summary>
    public static readonly Vector2 ShuffleOkBackSize = new(330f, 200f);
    public const float ShuffleOkBounceSeconds = 0.4f;

    /// <summary>Picture-font glyphs overlap this much, so their soft outlines touch.</summary>
    public const float ScoreGlyphOverlap = 8f;
    public const float DayGlyphOverlap = 6f;
    public const float ItemGlyphOverlap = 5f;

    /// <summary>The three counter fonts, as objects under <paramref name="parent"/>.</summary>
    public sealed record CounterFonts(UICustomFont score, UICustomFont day, UICustomFont item);

    public static CounterFonts CreateFonts(World world, SceneObject parent) =>
        new(NumberFonts.Create(world, NumberFonts.Kind.Score, parent),
            NumberFonts.Create(world, NumberFonts.Kind.Day, parent),
            NumberFonts.Create(world, NumberFonts.Kind.Item, parent));

    public static ScoreDisplay CreateScoreDisplay(World world, SceneObject parent, Vector3 position, UICustomFont font, int depth) =>
        world.Build(() =>
        {
            var root = Node(world, "ScoreDisplay", parent, position);
            Picture(world, "Plate", root, "ui_plate_score", ScorePlateSize, depth, SpriteType.Sliced);
            var display = root.AddComponent<ScoreDisplay>();
            // Holds the score's text, whatever the property's name suggests.
            display.m_DaysDisplayLabel = Label(world, "ScoreLabel", root, font, depth + 1, ScoreGlyphOverlap);
            display.m_ResultLabel = Picture(world, "Result", root, "ui_score_result", null, depth + 1);
            // The result picture shares the label's place and depth, so it starts inactive to keep
            // the two from drawing over each other.
            display.m_ResultLabel.SceneObject.SetActive(false);
            display.m_DaysDisplayLabel.text = ScoreDisplay.BuildText(0);
            return display;
        });

    public static DaysDisplay CreateDaysDisplay(World world, SceneObject parent, Vector3 position, UICustomFont font, int depth) =>
        world.Build(() =>
        {
            var root = Node(world, "DaysDisplay", parent, position);
            Picture(world, "Plate", root, "ui_plate_day", DayPlateSize, depth, SpriteType.Sliced);
            var display = root.AddComponent<DaysDisplay>();
            display.m_DaysDisplayLabel = Label(world, "DaysLabel", root, font, depth + 1, DayGlyphOverlap);
            // Written directly because DaysDisplay starts at day 0 and its setters ignore an
            // unchanged value: SetDay(0) would never fill the label.
            display.m_DaysDisplayLabel.text = DaysDisplay.BuildText(0);
            return display;
        });

    public static BreakButton CreateBreakButton(World world, SceneObject parent, Vector3 position, UICustomFont font, int depth) =>
        world.Build(() =>
        {
            var root = ItemButtonObject(world, "BreakButton", parent, position, "ui_item_break", depth);
            var button = root.AddComponent<BreakButton>();
            WireItemButton(world, button, font, depth);
            return button;
        });

    /// <summary>
    /// Occupies depth to depth + 5, one layer more than the break button, because the plus badge
    /// goes above the arrow that WireItemButton puts at depth + 4.
    /// </summary>
    public static ShuffleButton CreateShuffleButton(World world, SceneObject parent, Vector3 position, UICustomFont font, int depth) =>
        world.Build(() =>
        {
            var root = ItemButtonObject(world, "ShuffleButton", parent, position, "ui_item_shuffle", depth);
            var button = root.AddComponent<ShuffleButton>();
            WireItemButton(world, button, font, depth);
            var plus = Picture(world, "PlusBadge", root, "ui_item_plus", null, depth + 5);
            plus.Transform.LocalPosition = PlusBadgeOffset;
            // With a hit area and UiButton of its own, the badge takes taps apart from the item
            // button beneath it, and its handlers are kept separately from those SetOnClick swaps.
            plus.SceneObject.AddComponent<UiHitArea>();
            button.m_PlusSprite = plus.SceneObject.AddComponent<UiButton>();
            button.m_PlusSprite.ScaleOnPress = true;
            plus.SceneObject.SetActive(false);
            return button;
        });

    public static ShuffleOkButton CreateShuffleOkButton(World world, SceneObject parent, Vector3 position, int depth) =>
        world.Build(() =>
        {
            var root = Node(world, "ShuffleOkButton", parent, position);
            var ok = root.AddComponent<ShuffleOkButton>();
            var back = Picture(world, "Back", root, "ui_plate_day", ShuffleOkBackSize, depth, SpriteType.Sliced);
            back.Alpha = 0.6f;
            ok.m_Back = back.SceneObject;
            var picture = Picture(world, "OkButton", root, "ui_shuffle_ok", null, depth + 1);
            picture.SceneObject.AddComponent<UiHitArea>();
            // No press scale on this button: it would take over the bounce tween on the same object.
            picture.SceneObject.AddComponent<UiButton>();
            var bounce = picture.SceneObject.AddComponent<TweenScale>();
            bounce.From = Vector3.Zero;
            bounce.To = Vector3.One;
            bounce.Duration = ShuffleOkBounceSeconds;
            // Left at rest here; whoever shows the button has to start the bounce through
            // m_ButtonScale.
            bounce.Enabled = false;
            ok.m_ButtonScale = bounce;
            // Comes last, when m_Back and m_ButtonScale are both assigned.
            ok.Hide();
            return ok;
        });

    /// <summary>A cover of <paramref name="size"/> centred at <paramref name="centre"/>, lifted at first.</summary>
    public static FieldTouchBlocker CreateFieldTouchBlocker(World world, SceneObject parent, Vector3 centre, Vector2 size, int depth) =>
        world.Build(() =>
        {
            // The root stays active and only the Cover child is switched, since isBlocking reads
            // that child's active flag.
            var root = Node(world, "FieldTouchBlocker", parent, centre);
            var blocker = root.AddComponent<FieldTouchBlocker>();
            var content = Node(world, "Cover", root, Vector3.Zero);
            // An invisible widget of its own keeps the hit area in the draw order whatever the tint's alpha.
            var sorter = content.AddComponent<UiWidget>();
            sorter.Size = size;
            sorter.Depth = depth;
            content.AddComponent<UiHitArea>().Size = size;
            blocker.m_Content = content;
            blocker.m_BlockerSprite = Picture(world, "Tint", content, "ui_cover", size, depth);
            // Must follow the m_Content assignment: Drilling skips a null content without
            // complaint, and the cover would then start out blocking the board.
            blocker.Drilling();
            return blocker;
        });

    private static SceneObject ItemButtonObject(World world, string name, SceneObject parent, Vector3 position, string picture, int depth)
    {
        var root = Node(world, name, parent, position);
        var sprite = root.AddComponent<UiSprite>();
        SetPicture(world, sprite, picture, ItemButtonSize);
        sprite.Depth = depth;
        root.AddComponent<UiHitArea>();
        var button = root.AddComponent<UiButton>();
        button.ScaleOnPress = true;
        return root;
    }

    /// <summary>
    /// Expects the button's object to carry a UiButton already. Layers rise from the given depth:
    /// cancel mark + 1, badge + 2, uses + 3, arrow + 4. At depth 10 the arrow is drawn at 14, so a
    /// neighbour that overlaps the button needs a depth outside 10 to 14.
    /// </summary>
    private static void WireItemButton(World world, ItemButtonBase button, UICustomFont font, int depth)
    {
        var root = button.SceneObject;
        button.m_UIButton = root.GetComponent<UiButton>();
        // The cancel mark covers the button's picture but not its uses.
        var cancel = Picture(world, "Cancel", root, "ui_item_cancel", ItemButtonSize, depth + 1);
        cancel.SceneObject.SetActive(false);
        button.m_CancelSprite = cancel.SceneObject;

        var badge = Picture(world, "UsesBadge", root, "ui_uses_badge", null, depth + 2);
        badge.Transform.LocalPosition = UsesBadgeOffset;
        // Parented to the badge, so the number stays centred on it if UsesBadgeOffset changes.
        button.m_UsableTimesLabel = Label(world, "UsesLabel", badge.SceneObject, font, depth + 3, ItemGlyphOverlap);
        // Matches the counter's starting value; setting the uses to 0 on a fresh button counts as
        // unchanged and would not write the label.
        button.m_UsableTimesLabel.text = "0";

        var arrow = Picture(world, "Arrow", root, "ui_item_arrow", null, depth + 4);
        arrow.Transform.LocalPosition = ArrowOffset;
        var bob = arrow.SceneObject.AddComponent<TweenPosition>();
        // The swing begins at the raised end, so ShowArrow, which resets the tween, makes the
        // arrow drop towards the button first.
        bob.From = ArrowOffset + ArrowBob;
        bob.To = ArrowOffset;
        bob.Duration = ArrowBobSeconds;
        bob.Method = TweenMethod.EaseInOut;
        bob.Style = TweenStyle.PingPong;
        // Idle until ShowArrow calls ResetToBeginning and PlayForward on it.
        bob.Enabled = false;
        arrow.SceneObject.SetActive(false);
        button.m_ArrowSprite = arrow.SceneObject;
    }

    private static SceneObject Node(World world, string name, SceneObject parent, Vector3 position)
    {
        var node = new SceneObject(world, name, parent);
        node.Transform.LocalPosition = position;
        return node;
    }

    private static UICustomFontLabel Label(World world, string name, SceneObject parent, UICustomFont font, int depth, float overlap)
    {
        var label = Node(world, name, parent, Vector3.Zero).AddComponent<UICustomFontLabel>();
        label.customFont = font;
        label.depth = depth;
        label.superimpose = overlap;
        // Centred on the parent's origin, so a number gaining digits grows evenly to both sides of
        // its plate or badge.
        label.align = UICustomFontLabel.Align.MiddleCenter;
        return label;
    }

    /// <summary>A sprite of the "Displays" atlas; without a size it takes the picture's own.</summary>
    private static UiSprite Picture(World world, string name, SceneObject parent, string spriteName, Vector2? size, int depth,
        SpriteType type = SpriteType.Simple)
    {
        var sprite = Node(world, name, parent, Vector3.Zero).AddComponent<UiSprite>();
        sprite.Type = type;
        SetPicture(world, sprite, spriteName, size);
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>
    /// The atlas and sprite name are set before the size because MakePixelPerfect takes its measure
    /// from the chosen picture. Passing null as the size selects that path.
    /// </summary>
    private static void SetPicture(World world, UiSprite sprite, string spriteName, Vector2? size)
    {
        sprite.Atlas = DisplaysAtlas(world);
        sprite.SpriteName = spriteName;
        if (size is { } s) sprite.Size = s;
        else sprite.MakePixelPerfect();
    }

    /// <summary>
    /// Gives null when the world has no art or lacks the atlas; the widgets are then still built
    /// and wired, with sprites that have no atlas. The name is shared with NumberFonts, so the
    /// pictures and the counter digits come from one atlas.
    /// </summary>
    private static Atlas? DisplaysAtlas(World world) =>
        world.Art != null && world.Art.TryGetAtlas(NumberFonts.AtlasName, out var atlas) ? atlas : null;
}

/*
 * Builds the scene objects of the simulated ad video once and hands the parts that change to
 * AdVideoPanel, which then moves and recolours them each frame. Build makes the root, backdrop and
 * card, BuildPicture adds the penguin and progress line, and the Sprite and Label helpers create
 * the single elements. Nothing is kept here between calls. The caller must call Begin on the
 * returned panel, as DesktopAdNetworkClient.Show does, because that sets the first countdown,
 * ring, tick and hint state.
 */
using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Desktop.Ads;

/// <summary>
/// Lays out the video panel: a dimmed screen that takes every touch, and on it a "sponsor video"
/// card with the video picture, a ring of segments around the countdown, a hint and a close button.
/// The panel has a draw layer of its own above everything the game draws, as the platform's ad
/// screen covers the application. Numbers are UI units.
/// </summary>
public static class AdVideoPanelBuilder
{
    /// <summary>Above the popups, the touch blockers, the fader and the loading display.</summary>
    public const int Layer = DrawLayers.Loading + 10;

    public const int RingSegmentCount = 24;
    /// <summary>
    /// Distance from the ring's centre to the point each segment is placed at. 24 segments share a
    /// circle of about 804 units, so they stand some 33.5 apart and leave gaps at a width of 24;
    /// more or wider segments need a larger radius.
    /// </summary>
    public const float RingRadius = 128f;

    private static readonly Vector2 CardSize = new(880f, 1300f);
    private static readonly Vector2 TagSize = new(460f, 100f);
    private static readonly Vector2 ScreenSize = new(760f, 428f);
    private static readonly Vector2 RingTrackSize = new(330f, 330f);
    private static readonly Vector2 RingSegmentSize = new(24f, 60f);
    private static readonly Vector2 CheckSize = new(170f, 170f);
    private static readonly Vector2 CloseSize = new(124f, 124f);
    private static readonly Vector2 PenguinSize = new(150f, 150f);

    // In the picture's space: where the penguin's feet stand on the floe, and the progress line along its foot.
    private static readonly Vector2 PenguinFeetAt = new(-20f, -113f);
    /// <summary>
    /// A fraction of the sprite's size: 63 of 150 units across and 12 of 150 up, or (0.42, 0.08).
    /// With the pivot at the feet, the panel's sway turns the penguin about the point where it
    /// stands.
    /// </summary>
    private static readonly Vector2 PenguinPivot = new(63f / 150f, 12f / 150f);
    /// <summary>
    /// The left end of the line. From -330 a length of 660 ends at +330, which leaves 50 units on
    /// either side of the 760 wide picture.
    /// </summary>
    private static readonly Vector2 BarAt = new(-330f, -174f);
    private const float BarLength = 660f;
    private const float BarHeight = 10f;
    private static readonly Vector2 KnobSize = new(22f, 22f);

    private static readonly Vector2 TagAt = new(0f, 570f);
    private static readonly Vector2 ScreenAt = new(0f, 290f);
    private static readonly Vector2 CaptionAt = new(0f, 20f);
    private static readonly Vector2 RingAt = new(0f, -250f);
    private static readonly Vector2 HintAt = new(0f, -510f);
    private static readonly Vector2 CloseAt = new(370f, 590f);

    private const int TitleFontSize = 50;
    private const int CaptionFontSize = 38;
    private const int CountFontSize = 130;
    private const int HintFontSize = 44;
    private const float TextWidth = 760f;

    private static readonly Color DimColor = new(0.09f, 0.15f, 0.27f, 0.88f);
    private static readonly Color Ink = Palette.Ink;
    private static readonly Color InkSoft = Palette.InkSoft;
    private static readonly Color LitSegment = Palette.Orange;
    private static readonly Color UnlitSegment = Palette.IceBlue;
    private static readonly Color BarTrack = new(1f, 1f, 1f, 0.45f);
    private static readonly Color BarPlayed = Palette.Orange;
    private static readonly Color TitleShadow = new(0.55f, 0.25f, 0.12f, 0.45f);

    /// <summary>
    /// Draw order within the panel. Equal numbers are for things that lie apart, such as the
    /// caption and the ring segments, or that take turns, such as the count and the tick. The
    /// played bar and the knob go one and two above OnPicture, so OnPicture has to stay below them.
    /// </summary>
    private static class Depth
    {
        public const int Dim = 0;
        public const int Card = 1;
        public const int Picture = 2;
        public const int OnPicture = 3;
        public const int Text = 3;
        public const int Segment = 3;
        public const int Count = 4;
        public const int Close = 5;
    }

    /// <summary>
    /// Returns the panel wired but not started; until Begin runs, the tick is not yet hidden and
    /// the count has no number. Everything hangs under the root that also carries the panel
    /// component, because the client removes a closed video by destroying that one object.
    /// </summary>
    public static AdVideoPanel Build(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "AdVideoPanel", parent) { Layer = Layer };
        root.AddComponent<UiPanel>();
        var panel = root.AddComponent<AdVideoPanel>();

        var dim = Sprite(world, root, "Backdrop", AdPanelSprites.Backdrop, UiSystem.DesignWidth, UiSystem.DesignHeight, Depth.Dim, SpriteType.Simple);
        dim.Color = DimColor;
        dim.SceneObject.AddComponent<FullScreenDim>();
        dim.SceneObject.AddComponent<UiHitArea>();

        var card = new SceneObject(world, "Card", root);
        Sprite(world, card, "Frame", AdPanelSprites.Card, CardSize.X, CardSize.Y, Depth.Card, SpriteType.Sliced);

        var tag = Sprite(world, card, "Tag", AdPanelSprites.Tag, TagSize.X, TagSize.Y, Depth.Picture, SpriteType.Sliced, TagAt);
        var title = Label(tag.SceneObject, "Title", AdVideoTexts.Title, TitleFontSize, Color.White, Depth.Text, new Vector2(0f, 4f), TagSize.X - 80f);
        title.Effect = LabelEffect.Shadow;
        title.EffectColor = TitleShadow;
        title.EffectDistance = new Vector2(0f, 3f);

        var screen = Sprite(world, card, "Screen", AdPanelSprites.Screen, ScreenSize.X, ScreenSize.Y, Depth.Picture, SpriteType.Simple, ScreenAt);
        BuildPicture(world, screen.SceneObject, panel);
        Label(card, "Caption", AdVideoTexts.Caption, CaptionFontSize, InkSoft, Depth.Text, CaptionAt, TextWidth);

        var ring = new SceneObject(world, "Ring", card);
        ring.Transform.LocalPosition = new Vector3(RingAt, 0f);
        Sprite(world, ring, "Track", AdPanelSprites.RingTrack, RingTrackSize.X, RingTrackSize.Y, Depth.Picture, SpriteType.Simple);
        // Index order is fill order: the panel lights the first LitSegments entries, so the array
        // must run clockwise for the ring to fill clockwise.
        panel.RingSegments = new UiSprite[RingSegmentCount];
        for (int i = 0; i < RingSegmentCount; i++)
        {
            // Clockwise from the top, each segment pointing away from the centre.
            float angle = i * MathF.Tau / RingSegmentCount;
            // Sine for X and cosine for Y put segment 0 at the top, (0, 128), and segment 6, at a
            // quarter turn, on the right, (128, 0). The rotation is negative because positive
            // angles about Z turn counter-clockwise.
            var segment = Sprite(world, ring, "Segment" + i, AdPanelSprites.RingSegment, RingSegmentSize.X, RingSegmentSize.Y, Depth.Segment,
                SpriteType.Simple, new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * RingRadius);
            segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
            panel.RingSegments[i] = segment;
        }
        panel.LitColor = LitSegment;
        panel.UnlitColor = UnlitSegment;
        // No key here: the panel writes the remaining seconds as plain text on each refresh.
        panel.CountLabel = Label(ring, "Count", null, CountFontSize, Ink, Depth.Count, Vector2.Zero, RingTrackSize.X);
        // Shares the centre and depth of the count; the panel hides one when it shows the other.
        var check = Sprite(world, ring, "Check", AdPanelSprites.Check, CheckSize.X, CheckSize.Y, Depth.Count, SpriteType.Simple);
        panel.Check = check.SceneObject;

        // The key is only a starting value; Begin replaces it when the video carries no reward.
        panel.HintLabel = Label(card, "Hint", AdVideoTexts.WatchForReward, HintFontSize, Ink, Depth.Text, HintAt, TextWidth);

        var close = Sprite(world, card, "CloseButton", AdPanelSprites.Close, CloseSize.X, CloseSize.Y, Depth.Close, SpriteType.Simple, CloseAt);
        close.SceneObject.AddComponent<UiHitArea>();
        var button = close.SceneObject.AddComponent<UiButton>();
        button.PressedSprite = AdPanelSprites.ClosePressed;
        button.PressedColor = Color.White;
        button.HoverColor = Color.White;
        button.ScaleOnPress = true;
        // The platform's own screen: the game's tap sound is not its to play.
        button.PlayClickSound = false;
        // Works before the countdown ends too: Close passes on whether the video was watched, and
        // a second click does nothing.
        button.OnClickList.Add(panel.Close);
        return panel;
    }

    /// <summary>What moves on the video's picture: the penguin on its floe and the progress line with its knob.</summary>
    private static void BuildPicture(World world, SceneObject screen, AdVideoPanel panel)
    {
        var penguin = Sprite(world, screen, "Penguin", AdPanelSprites.Penguin, PenguinSize.X, PenguinSize.Y, Depth.OnPicture, SpriteType.Simple, PenguinFeetAt);
        penguin.Pivot = PenguinPivot;
        panel.m_Penguin = penguin.SceneObject;

        var track = Sprite(world, screen, "BarTrack", AdPanelSprites.Bar, BarLength, BarHeight, Depth.OnPicture, SpriteType.Sliced, BarAt);
        // Pivot at the left middle, so the line starts at BarAt and the played part grows to the
        // right only.
        track.Pivot = new Vector2(0f, 0.5f);
        track.Color = BarTrack;
        // Starts as wide as it is high, the least width the panel gives it. While the played
        // length is under 10 of 660 units, about the first 1.5 percent of the video, the panel
        // hides it.
        var played = Sprite(world, screen, "BarPlayed", AdPanelSprites.Bar, BarHeight, BarHeight, Depth.OnPicture + 1, SpriteType.Sliced, BarAt);
        played.Pivot = new Vector2(0f, 0.5f);
        played.Color = BarPlayed;
        panel.BarFill = played;
        panel.BarLength = BarLength;
        // Must share its parent with the played bar: the panel sets the knob's local X to the
        // bar's local X plus the played length, and leaves Y as placed here.
        var knob = Sprite(world, screen, "BarKnob", AdPanelSprites.Knob, KnobSize.X, KnobSize.Y, Depth.OnPicture + 2, SpriteType.Simple, BarAt);
        panel.BarKnob = knob.SceneObject;
    }

    /// <summary>
    /// The position is relative to the parent, with its origin as the default. The pivot is left
    /// alone, so callers that need another one set it afterwards.
    /// </summary>
    private static UiSprite Sprite(World world, SceneObject parent, string name, string sprite, float width, float height, int depth,
        SpriteType type, Vector2 at = default)
    {
        var o = new SceneObject(world, name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var s = o.AddComponent<UiSprite>();
        s.Atlas = AdPanelSprites.Atlas(world);
        s.SpriteName = sprite;
        s.Type = type;
        s.Size = new Vector2(width, height);
        s.Depth = depth;
        return s;
    }

    /// <summary>
    /// A null key leaves the text to the caller.
    /// </summary>
    private static UiLabel Label(SceneObject parent, string name, string? key, int fontSize, Color color, int depth, Vector2 at, float width)
    {
        var o = new SceneObject(parent.World, name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var label = o.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = width;
        if (key != null) label.Key = key;
        return label;
    }
}

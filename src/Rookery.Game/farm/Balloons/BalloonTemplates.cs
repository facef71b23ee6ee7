using System.Numerics;
using Rookery.Assets.Atlases;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ui.Menus;
using static Rookery.Game.Ui.Menus.MenuParts;

namespace Rookery.Game.Farm.Balloons;

/// <summary>
/// The guide's template: the penguin farmer with his four balloons, ready to stand beside the board.
/// Its origin is the guide's centre; the balloons open up and to the right from beside his face, so
/// the main screen places him at its lower left.
/// </summary>
public static class BalloonTemplates
{
    public const string TemplatePath = "Prefab/Main/AntarcticaManBalloon";

    /// <summary>
    /// Each balloon's own panel, above the board's and the screen's. The guide himself has none: he
    /// stands among the screen's widgets, behind the harvested penguins walking past him.
    /// </summary>
    public const int PanelDepth = 30;

    public static readonly Vector2 GuideSize = new(280f, 320f);

    /// <summary>Where every balloon's tail points from: beside the guide's face, to the right.</summary>
    public static readonly Vector3 TailAnchor = new(100f, 50f, 0f);

    public static readonly Vector2 HowToSize = new(440f, 180f);
    public static readonly Vector2 ExclamationSize = new(180f, 180f);
    public static readonly Vector2 MessageSize = new(620f, 230f);
    public static readonly Vector2 StalemateSize = new(200f, 200f);

    // The bubbles' bodies leave this much of their rectangle to the tail at the lower left.
    private const float TailLeft = BalloonSprites.TailLeft;
    private const float TailBottom = BalloonSprites.TailBottom;

    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const float BobSeconds = 1f;
    public const float BobHeight = 10f;

    public const int LabelFontSize = 44;

    private static class Depth
    {
        public const int Guide = 0;
        public const int Bubble = 2;
        public const int Content = 3;
    }

    public static void Register(TemplateRegistry templates) => templates.Register(TemplatePath, Build);

    private static SceneObject Build(World world, SceneObject? parent)
    {
        var root = new SceneObject(world, "AntarcticaManBalloon", parent);
        var guide = root.AddComponent<AntarcticaManBalloon>();

        var farmer = Sprite(world, root, "Guide", BalloonSprites.AtlasName, BalloonSprites.Guide, Vector3.Zero, GuideSize, Depth.Guide);
        var breathe = Scale(farmer.SceneObject, Vector3.One, new Vector3(1.02f, 0.98f, 1f), 1.4f);
        breathe.Style = TweenStyle.PingPong;
        breathe.Method = TweenMethod.EaseInOut;
        breathe.Enabled = true;

        var (howTo, howToButton, howToFace) = Balloon(world, root, "HowToBalloon", BalloonSprites.Bubble, HowToSize, SpriteType.Sliced);
        var c = Centre(HowToSize);
        Sprite(world, howToFace, "Icon", BalloonSprites.AtlasName, BalloonSprites.QuestionIcon, c with { X = TailLeft + 70f },
            new Vector2(96f, 96f), Depth.Content);
        Label(world, howToFace, "Label", c with { X = TailLeft + 120f + (HowToSize.X - TailLeft - 130f) / 2f },
            new Vector2(HowToSize.X - TailLeft - 150f, 90f), LabelFontSize, Ink, Depth.Content, BalloonTexts.HowTo);
        guide.m_HowToBalloon = howTo;
        guide.m_HowToButton = howToButton;

        var (exclamation, exclamationButton, exclamationFace) = Balloon(world, root, "ExcramationBalloon", BalloonSprites.RoundBubble, ExclamationSize, SpriteType.Simple);
        Sprite(world, exclamationFace, "Icon", BalloonSprites.AtlasName, BalloonSprites.ExclamationIcon, Centre(ExclamationSize),
            new Vector2(100f, 100f), Depth.Content);
        guide.m_ExcramationBalloon = exclamation;
        guide.m_ExcramationButton = exclamationButton;

        var (message, messageButton, messageFace) = Balloon(world, root, "CommonMessageBalloon", BalloonSprites.Bubble, MessageSize, SpriteType.Sliced);
        var text = Label(world, messageFace, "Message", Centre(MessageSize),
            new Vector2(MessageSize.X - TailLeft - 70f, MessageSize.Y - TailBottom - 50f), LabelFontSize, Ink, Depth.Content);
        text.LineSpacing = 8f;
        guide.m_CommonMessageBalloon = message;
        guide.m_CommonButton = messageButton;
        guide.m_MessageText = text;

        var (stalemate, stalemateButton, stalemateFace) = Balloon(world, root, "StalemateBalloon", BalloonSprites.RoundBubble, StalemateSize, SpriteType.Simple);
        var pictograph = Sprite(world, stalemateFace, "Pictograph", BalloonSprites.AtlasName, "", Centre(StalemateSize),
            new Vector2(100f, 100f), Depth.Content);
        var stalemateLabel = Label(world, stalemateFace, "Label", Centre(StalemateSize), new Vector2(130f, 110f), LabelFontSize, Ink, Depth.Content);
        stalemateLabel.SceneObject.SetActive(false);
        guide.m_StalemateBalloon = stalemate;
        guide.m_StalemateButton = stalemateButton;
        guide.m_StalemateMessageSprite = pictograph;
        guide.m_StalemateMessageLabel = stalemateLabel;
        guide.m_StalemateMessageUseLabel = false;
        guide.m_PictographSpriteNames = [.. BalloonSprites.Pictographs];
        return root;
    }

    /// <summary>The middle of a bubble's body, in the bubble's space (its origin at the tail's corner).</summary>
    private static Vector3 Centre(Vector2 size) =>
        new(TailLeft + (size.X - TailLeft) / 2f, TailBottom + (size.Y - TailBottom) / 2f, 0f);

    /// <summary>
    /// One balloon: the root fades and shrinks away (hide); inside it the pop grows in (show) and the
    /// float bobs (loop) the bubble, which is the balloon's button. Starts inactive.
    /// </summary>
    private static (BalloonController Balloon, UiButton Button, SceneObject Face) Balloon(World world, SceneObject parent, string name,
        string bubbleSprite, Vector2 size, SpriteType type)
    {
        var rootWidget = Group(world, parent, name, TailAnchor);
        var root = rootWidget.SceneObject;
        root.AddComponent<UiPanel>().Depth = PanelDepth;
        var balloon = root.AddComponent<BalloonController>();

        var pop = Group(world, root, "Pop").SceneObject;
        var grow = Scale(pop, new Vector3(0.2f, 0.2f, 1f), Vector3.One, ShowSeconds, Overshoot());
        var appear = Fade(pop, 0f, 1f, ShowSeconds * 0.6f);
        grow.OnFinished.Add(balloon.StartLoop);

        var floating = Node(world, pop, "Float");
        var bob = Bob(floating, Vector3.Zero, new Vector3(0f, BobHeight, 0f), BobSeconds);

        var bubble = Node(world, floating, "Bubble");
        var sprite = SpriteOn(world, bubble, BalloonSprites.AtlasName, bubbleSprite, size, Depth.Bubble, type);
        // Grown and bobbed from the tail's tip, so the balloon springs from the guide.
        sprite.Pivot = Vector2.Zero;
        bubble.AddComponent<UiHitArea>();
        var button = bubble.AddComponent<UiButton>();
        // Its taps play their own sound.
        button.PlayClickSound = false;
        button.ScaleOnPress = true;
        button.PressedScale = PressedScale;
        button.TweenTarget = null;

        var vanish = Fade(root, 1f, 0f, HideSeconds);
        var shrink = Scale(root, Vector3.One, new Vector3(0.7f, 0.7f, 1f), HideSeconds);
        shrink.Method = TweenMethod.EaseIn;
        vanish.OnFinished.Add(balloon.HideFinish);

        balloon.m_ShowTweens = [grow, appear];
        balloon.m_LoopTweens = [bob];
        balloon.m_HideTweeen = [vanish, shrink];
        root.SetActive(false);
        return (balloon, button, bubble);
    }
}

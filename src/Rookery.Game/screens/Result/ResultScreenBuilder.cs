using System.Numerics;
using Rookery.Assets;
using Rookery.Assets.Atlases;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Effects.Particles;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Ui.Buttons;
using Rookery.Game.Ui.CustomFont;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// Builds the result screen over the farm: the finish banner, the score board, the plays left, the
/// delayed buttons (retry, title, ranking, picture book, photo), the fireworks and the skip panel,
/// all wired to a <see cref="ResultController"/> that the main game is given. Its scene values live
/// here, named; the board's inner layout is in ResultScreenBuilder.Board.cs.
/// </summary>
public static partial class ResultScreenBuilder
{
    /// <summary>Seconds the penguins take to line up after the whistle.</summary>
    public const float LineUpSeconds = 1.0f;

    // Widget depths inside the result panel, back to front.
    public const int BoardDepth = 10;
    public const int ButtonsDepth = 40;
    public const int BannerDepth = 60;
    public const int FireworksDepth = 70;
    public const int SkipPanelDepth = 200;

    // The finish banner: in from the left, a moment in the middle, back out.
    public static readonly Vector3 BannerStart = new(-1500f, 300f, 0f);
    public static readonly Vector3 BannerEnd = new(0f, 300f, 0f);
    public static readonly Vector2 BannerSize = new(960f, 260f);
    public static readonly Vector2 BannerCaptionAt = new(0f, 26f);
    public const int BannerFontSize = 128;
    public const float BannerSeconds = 0.55f;
    public const float BannerStaySeconds = 1.0f;

    /// <summary>The banner overshoots its place a little and settles back.</summary>
    public static AnimationCurve BannerCurve() => new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.72f, 1.05f), new Keyframe(1f, 1f));

    // The delayed buttons: retry and the plays left, then a row of round ones clear of the menu penguin.
    public static readonly Vector2 RetryAt = new(-190f, -190f);
    public static readonly Vector2 RetrySize = new(480f, 170f);
    public static readonly Vector2 RetryIconAt = new(-160f, 6f);
    public static readonly Vector2 RetryCaptionAt = new(40f, 8f);
    public const int RetryFontSize = 62;
    public const float RoundRowY = -390f;
    public static readonly float[] RoundColumnsX = [-390f, -190f, 10f, 210f];
    public static readonly Vector2 RoundSize = new(150f, 150f);
    public static readonly Vector2 RoundIconSize = new(92f, 92f);
    public const float RoundCaptionDrop = -92f;
    public const int RoundFontSize = 34;

    /// <summary>A caption shrinks to the width of its button, so neighbours ("タイトル", "ランキング") keep a gap.</summary>
    public const float RoundCaptionWidth = 150f;
    public static readonly Vector2 HintAt = new(200f, -292f);
    public static readonly Vector2 HintSize = new(380f, 130f);
    public static readonly Vector2 HintCaptionAt = new(0f, 12f);
    public const float HintCaptionWidth = 330f;
    public const int HintFontSize = 34;
    public const float HintBobHeight = 12f;
    public const float HintBobSeconds = 0.6f;
    public const float VariantFadeSeconds = 0.4f;

    /// <summary>The delayed buttons' fade; the delayed-button component sets its own lengths each time it plays.</summary>
    public const float ButtonsFadeSeconds = 0.6f;

    // The plays left.
    public static readonly Vector2 PlayCountAt = new(280f, -180f);
    public static readonly Vector2 PlayCountPlateSize = new(340f, 104f);
    public static readonly Vector2 PlayCountCaptionAt = new(20f, 0f);

    /// <summary>Kept clear inside the play-count pill's rounded ends.</summary>
    public const float PlayCountPlateInset = 22f;
    public const float PlayCountNumberX = 90f;
    public const float PlayCountSlide = 46f;
    public const float PlayCountSeconds = 0.3f;
    public const int PlayCountCaptionFontSize = 40;
    public const int PlayCountFontSize = 64;

    // Where the game's own interface goes while the result is up.
    public const float ShelterSeconds = 0.4f;

    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Glacier = Palette.Glacier;
    public static readonly Color Snow = Palette.Snow;
    public static readonly Color BannerOutline = Color.FromBytes(0xB0, 0x45, 0x3C);
    public static readonly Color RetryShadow = SceneArt.ButtonCaptionShadow;
    public static readonly Color Coral = Color.FromBytes(0xE0, 0x5E, 0x50);

    /// <summary>What the scene needs back: the sequencer, and the title button (the scene gives it its way home).</summary>
    public sealed record ResultScreen(ResultController controller, UiButton titleButton, SceneObject root);

    /// <summary>
    /// Builds the result screen under <paramref name="parent"/> on its own panel of the scene layer and
    /// hands its sequencer to <paramref name="game"/>. <paramref name="shelter"/> lists parts of the game's
    /// interface that move by their offset while the result is up.
    /// </summary>
    public static ResultScreen Build(World world, SceneObject parent, PenguinFarmMain? game, MenuButton? menuButton,
        IReadOnlyList<(SceneObject target, Vector3 offset)>? shelter = null, int panelDepth = 6) =>
        world.Build(() =>
        {
            EnsureFireworkTemplates(world);
            var root = SceneParts.Panel(parent, world, "ResultScreen", DrawLayers.SceneUi, panelDepth).SceneObject;
            var controller = SceneParts.Node(root, world, "ResultController").AddComponent<ResultController>();
            controller.time = LineUpSeconds;
            controller.m_MenuButton = menuButton;

            var fonts = NumberFonts.Create(world, NumberFonts.Kind.Score, root);
            controller.m_ScoreBoard = BuildBoard(world, root, fonts);
            controller.m_FinishAnimation = BuildBanner(world, root);
            controller.m_ShelteredUI = BuildShelter(root, world, shelter ?? []);

            var buttons = BuildButtons(world, root, controller, game, out var titleButton);
            controller.m_DelayButton = buttons;
            controller.m_PlayCount = BuildPlayCount(world, buttons.SceneObject);
            controller.PhotoBoard = BuildPhotoBoard(world, root, fonts);
            controller.m_ScoreBoard.SceneObject.AddComponent<CaptureObsstacle>();

            var fireworksObject = SceneParts.Node(root, world, "Fireworks");
            fireworksObject.AddComponent<ParticleDrawer>().Depth = FireworksDepth;
            var fireworks = fireworksObject.AddComponent<ResultFireworksController2>();
            // A ring burst over the result, and its core (made at scale 0) blooming from the same point.
            fireworks.m_FireWorks = world.Templates.Get(ParticleEffectTemplates.FireworkPath);
            fireworks.m_FireWorks2 = world.Templates.Get(ParticleEffectTemplates.FireworkCorePath);
            controller.m_FireWorks = fireworks;

            var skip = SceneParts.Blocker(root, "SkipPanel", SkipPanelDepth, enabled: true);
            skip.AddComponent<ResultSkipPanel>().m_ResultController = controller;
            skip.SceneObject.SetActive(false);
            controller.m_SkipPanel = skip.SceneObject;

            if (game != null) game.m_ResultController = controller;
            return new ResultScreen(controller, titleButton, root);
        });

    private static FinishAnimation BuildBanner(World world, SceneObject root)
    {
        var band = SceneParts.Sprite(root, "FinishBanner", ResultScreenArt.Atlas, ResultScreenArt.FinishBand, BannerSize, BannerDepth,
            new Vector2(BannerStart.X, BannerStart.Y), SpriteType.Sliced);
        var caption = SceneParts.Label(band.SceneObject, "Caption", "result_finish", BannerFontSize, Snow, BannerDepth + 1, BannerCaptionAt);
        caption.Effect = LabelEffect.Outline8;
        caption.EffectColor = BannerOutline;
        caption.EffectDistance = new Vector2(5f, 5f);
        var banner = band.AddComponent<FinishAnimation>();
        banner.m_StartPosition = BannerStart;
        banner.m_EndPosition = BannerEnd;
        banner.m_Duration = BannerSeconds;
        banner.m_TweenCurve = BannerCurve();
        banner.m_StayTime = BannerStaySeconds;
        return banner;
    }

    private static ResultShelterdUI BuildShelter(SceneObject root, World world, IReadOnlyList<(SceneObject target, Vector3 offset)> shelter)
    {
        var sheltered = SceneParts.Node(root, world, "Shelter").AddComponent<ResultShelterdUI>();
        foreach (var (target, offset) in shelter)
        {
            // A tween of its own, so the part's other tweens keep theirs.
            var tween = target.AddComponent<TweenPosition>();
            tween.From = target.Transform.LocalPosition;
            tween.To = tween.From + offset;
            tween.Duration = ShelterSeconds;
            tween.Method = TweenMethod.EaseInOut;
            tween.Enabled = false;
            sheltered.m_ShelterdTweens.Add(tween);
        }
        return sheltered;
    }

    private static DelayButton BuildButtons(World world, SceneObject root, ResultController controller, PenguinFarmMain? game, out UiButton titleButton)
    {
        var group = SceneParts.Node(root, world, "DelayButtons");
        var groupWidget = group.AddComponent<UiWidget>();
        groupWidget.Depth = ButtonsDepth;
        groupWidget.Alpha = 0f;
        var delay = group.AddComponent<DelayButton>();
        delay.m_Widget = groupWidget;
        delay.m_TweenAlpha = Fade(group, from: 0f, to: 1f, ButtonsFadeSeconds);

        var retry = Plate(group, "RetryButton", ResultScreenArt.ButtonRetry, RetrySize, RetryAt, ButtonsDepth);
        SceneParts.Sprite(retry.SceneObject, "Icon", ResultScreenArt.Atlas, ResultScreenArt.IconReplay, new Vector2(ResultScreenArt.SmallIconSize), ButtonsDepth + 1, RetryIconAt);
        var retryCaption = SceneParts.Label(retry.SceneObject, "Caption", "result_button_retry", RetryFontSize, Snow, ButtonsDepth + 1, RetryCaptionAt);
        retryCaption.Effect = LabelEffect.Shadow;
        retryCaption.EffectColor = RetryShadow;
        retryCaption.EffectDistance = new Vector2(0f, 4f);
        var retryButton = retry.AddComponent<ResultRetryButton>();
        retryButton.m_RetryButton = retry;
        retryButton.m_PenguinFarmMain = game;
        retryButton.m_ResultController = controller;
        controller.m_ResultRetryButton = retryButton;
        // A long run of games puts a video before the next one; the result's retry asks it once its own checks pass.
        var successive = retry.AddComponent<RetryButton>();
        successive.OnOwnClick = false;
        retryButton.m_SuccessivePlay = successive;

        titleButton = Round(group, "TitleButton", ResultScreenArt.IconHome, "result_button_title", 0, null);
        Round(group, "RankingButton", ResultScreenArt.IconTrophy, "result_button_ranking", 1, controller.OnRanking);
        Round(group, "PictureBookButton", ResultScreenArt.IconBook, "result_button_book", 2, controller.OnPictureBook);

        // The photo button: on the very first result it comes with a hint, which gives way to the plain one.
        var first = Variant(group, world, "FirstVariant", from: 1f, to: 0f);
        var firstCapture = Round(first.SceneObject, "CaptureButton", ResultScreenArt.IconCamera, "result_button_capture", 3, null);
        var firstFinish = firstCapture.SceneObject.AddComponent<ScreenCaptureButtonFirstFinish>();
        firstFinish.m_UIButton = firstCapture;
        firstFinish.m_DelayButton = delay;
        BuildHint(world, first.SceneObject);
        var normal = Variant(group, world, "NormalVariant", from: 0f, to: 1f);
        CaptureOn(Round(normal.SceneObject, "CaptureButton", ResultScreenArt.IconCamera, "result_button_capture", 3, null));
        delay.m_FirstRoot = first;
        delay.m_NormalRoot = normal;

        // The controls stay out of the photos: a picture shows the board and the penguins.
        group.AddComponent<CaptureObsstacle>();
        return delay;
    }

    private static void BuildHint(World world, SceneObject parent)
    {
        var bob = SceneParts.Node(parent, world, "Hint", HintAt);
        var balloon = SceneParts.Sprite(bob, "Balloon", ResultScreenArt.Atlas, ResultScreenArt.HintBalloon, HintSize, ButtonsDepth + 4);
        var caption = SceneParts.Label(balloon.SceneObject, "Caption", "result_capture_hint", HintFontSize, Coral, ButtonsDepth + 5, HintCaptionAt);
        // Long texts shrink to the balloon rather than spill out of it.
        caption.Overflow = LabelOverflow.ShrinkContent;
        caption.Size = new Vector2(HintCaptionWidth, HintFontSize * 1.4f);
        var tween = bob.AddComponent<TweenPosition>();
        tween.From = new Vector3(HintAt, 0f);
        tween.To = new Vector3(HintAt.X, HintAt.Y + HintBobHeight, 0f);
        tween.Duration = HintBobSeconds;
        tween.Method = TweenMethod.EaseInOut;
        tween.Style = TweenStyle.PingPong;
    }

    private static TweenAlpha Variant(SceneObject parent, World world, string name, float from, float to)
    {
        var node = SceneParts.Node(parent, world, name);
        var widget = node.AddComponent<UiWidget>();
        widget.Depth = ButtonsDepth;
        widget.Alpha = from;
        return Fade(node, from, to, VariantFadeSeconds);
    }

    private static UiButton Round(SceneObject parent, string name, string icon, string captionKey, int column, Action? onClick)
    {
        var at = new Vector2(RoundColumnsX[column], RoundRowY);
        var button = Plate(parent, name, ResultScreenArt.ButtonRound, RoundSize, at, ButtonsDepth, SpriteType.Simple);
        SceneParts.Sprite(button.SceneObject, "Icon", ResultScreenArt.Atlas, icon, RoundIconSize, ButtonsDepth + 1, new Vector2(0f, 4f));
        var caption = SceneParts.Label(button.SceneObject, "Caption", captionKey, RoundFontSize, Ink, ButtonsDepth + 1, new Vector2(0f, RoundCaptionDrop));
        caption.Overflow = LabelOverflow.ShrinkContent;
        caption.Size = new Vector2(RoundCaptionWidth, RoundFontSize * 1.5f);
        caption.Effect = LabelEffect.Outline8;
        caption.EffectColor = Snow;
        caption.EffectDistance = new Vector2(3f, 3f);
        if (onClick != null) button.OnClickList.Add(onClick);
        return button;
    }

    private static ScaledUIButton Plate(SceneObject parent, string name, string sprite, Vector2 size, Vector2 at, int depth, SpriteType type = SpriteType.Sliced)
    {
        var plate = SceneParts.Sprite(parent, name, ResultScreenArt.Atlas, sprite, size, depth, at, type);
        plate.AddComponent<UiHitArea>();
        return plate.AddComponent<ScaledUIButton>();
    }

    private static ResultPlayCount BuildPlayCount(World world, SceneObject parent)
    {
        var plate = SceneParts.Sprite(parent, "PlayCount", ResultScreenArt.Atlas, ResultScreenArt.PlayCountPlate, PlayCountPlateSize, ButtonsDepth,
            PlayCountAt, SpriteType.Sliced);
        var caption = SceneParts.Label(plate.SceneObject, "Caption", "result_plays_left", PlayCountCaptionFontSize, Ink, ButtonsDepth + 1, PlayCountCaptionAt);
        caption.Pivot = new Vector2(1f, 0.5f);
        // The caption keeps to the pill's left part, shrinking a longer wording to fit.
        caption.Overflow = LabelOverflow.ShrinkContent;
        caption.AlignX = LabelAlignX.Right;
        caption.Size = new Vector2(PlayCountCaptionAt.X + PlayCountPlateSize.X / 2f - PlayCountPlateInset, PlayCountPlateSize.Y - 2f * PlayCountPlateInset);
        var count = plate.AddComponent<ResultPlayCount>();
        count.m_PrevLabel = Number(plate.SceneObject, "Before", count.m_PrevTweens, new Vector3(0f, 0f, 0f), new Vector3(0f, PlayCountSlide, 0f), 1f, 0f);
        count.m_NewLabel = Number(plate.SceneObject, "After", count.m_NewTweens, new Vector3(0f, -PlayCountSlide, 0f), Vector3.Zero, 0f, 1f);
        return count;
    }

    private static UiLabel Number(SceneObject parent, string name, List<UiTweener> tweens, Vector3 from, Vector3 to, float alphaFrom, float alphaTo)
    {
        var shift = new Vector3(PlayCountNumberX, 0f, 0f);
        var label = SceneParts.Label(parent, name, null, PlayCountFontSize, Glacier, ButtonsDepth + 2, new Vector2(PlayCountNumberX, from.Y));
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = Snow;
        label.EffectDistance = new Vector2(3f, 3f);
        var move = label.AddComponent<TweenPosition>();
        move.From = from + shift;
        move.To = to + shift;
        move.Duration = PlayCountSeconds;
        move.Method = TweenMethod.EaseOut;
        move.Enabled = false;
        var fade = Fade(label.SceneObject, alphaFrom, alphaTo, PlayCountSeconds);
        label.Alpha = alphaFrom;
        tweens.Add(move);
        tweens.Add(fade);
        return label;
    }

    private static TweenAlpha Fade(SceneObject target, float from, float to, float seconds)
    {
        var tween = target.AddComponent<TweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>The round photo button takes a picture of the result and opens its preview.</summary>
    private static void CaptureOn(UiButton button) =>
        button.SceneObject.AddComponent<ScreenCaptureButton>().m_UIButton = button;

    // ---- fireworks ---------------------------------------------------------------------------------

    // The game installs the effect templates; a world built for one screen alone gets the two it needs.
    private static void EnsureFireworkTemplates(World world)
    {
        var templates = world.Templates;
        if (!templates.Contains(ParticleEffectTemplates.FireworkPath))
            templates.Register(ParticleEffectTemplates.FireworkPath, ParticleEffectTemplates.BuildFirework);
        if (!templates.Contains(ParticleEffectTemplates.FireworkCorePath))
            templates.Register(ParticleEffectTemplates.FireworkCorePath, ParticleEffectTemplates.BuildFireworkCore);
    }
}

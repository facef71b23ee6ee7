using Rookery.Engine.Animation;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;

namespace Rookery.Game.Screens.Title;

/// <summary>
/// The opening's state machine and clips. "Start" (from any state) plays "Opening": the front fade
/// clears, the egg wakes (and with it the birds), the four chicks hatch one after another with a
/// peep each, the logo drops in with its thump, the chicks stand, the buttons rise, and "Finish".
/// "Skip" (from any state) plays "Skipped": everything at its end pose at once, and the birds start.
/// Both start the snow (the snow controller sits on the opening's object to hear it).
/// Times are seconds from the start of the opening.
/// </summary>
public static class TitleSceneOpening
{
    public const string IdleState = "Idle";
    public const string OpeningState = "Opening";
    public const string SkippedState = "Skipped";

    public const float EggAwakeAt = 0.6f;
    public static readonly float[] PenguinAwakeAt = [1.2f, 1.6f, 2.0f, 2.4f];
    public const float LogoFallFrom = 3.0f;
    public const float LogoLandsAt = 3.45f;
    public const float PenguinStandingAt = 3.9f;
    public const float ButtonsFrom = 3.8f;
    public const float ButtonsIn = 4.3f;
    public const float FinishAt = 4.4f;

    /// <summary>Where the logo starts, above the top of the screen, and how far the buttons rise.</summary>
    public const float LogoStartY = 1500f;
    public const float ButtonsRise = 80f;

    public static void SetUp(StateAnimator states, ClipAnimator clips, float logoY)
    {
        clips.AddClip(Opening(logoY));
        clips.AddClip(Skipped(logoY));
        states.SetInitialState(IdleState);
        states.AddTransition("*", TitleAnimatorTriggers.Start, OpeningState);
        states.AddTransition("*", TitleAnimatorTriggers.Skip, SkippedState);
        states.SetStateClip(OpeningState, OpeningState);
        states.SetStateClip(SkippedState, SkippedState);
    }

    public static AnimationClip Opening(float logoY)
    {
        var clip = new AnimationClip(OpeningState);
        clip.AddTrack(AnimationAlphaBridgingOfUIWidget.AlphaTrack(TitleScene.Paths.FrontFade,
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1f), new Keyframe(1.2f, 0f))));

        // The logo falls faster and faster, lands with a squash and one small bounce.
        float fall = LogoLandsAt - LogoFallFrom;
        float speed = -2f * (LogoStartY - logoY) / fall;
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.PositionY, new AnimationCurve(
            new Keyframe(0f, LogoStartY), new Keyframe(LogoFallFrom, LogoStartY),
            new Keyframe(LogoLandsAt, logoY, speed, 0f), new Keyframe(LogoLandsAt + 0.15f, logoY + 36f), new Keyframe(LogoLandsAt + 0.3f, logoY)));
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.ScaleY, new AnimationCurve(
            new Keyframe(0f, 1f), new Keyframe(LogoLandsAt, 1f), new Keyframe(LogoLandsAt + 0.06f, 0.84f), new Keyframe(LogoLandsAt + 0.18f, 1.06f), new Keyframe(LogoLandsAt + 0.32f, 1f)));
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.ScaleX, new AnimationCurve(
            new Keyframe(0f, 1f), new Keyframe(LogoLandsAt, 1f), new Keyframe(LogoLandsAt + 0.06f, 1.1f), new Keyframe(LogoLandsAt + 0.18f, 0.96f), new Keyframe(LogoLandsAt + 0.32f, 1f)));
        clip.AddTrack(TitleScene.Paths.Subtitle, ClipProperty.Alpha, Step(0f, LogoLandsAt + 0.15f, LogoLandsAt + 0.55f, 0f, 1f));

        clip.AddTrack(TitleScene.Paths.Buttons, ClipProperty.Alpha, Step(0f, ButtonsFrom, ButtonsIn, 0f, 1f));
        clip.AddTrack(TitleScene.Paths.Buttons, ClipProperty.PositionY, Step(0f, ButtonsFrom, ButtonsIn, -ButtonsRise, 0f));
        clip.AddTrack(TitleScene.Paths.SkipHint, ClipProperty.Alpha, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.8f, 0f), new Keyframe(1.2f, 1f), new Keyframe(PenguinStandingAt, 1f), new Keyframe(FinishAt, 0f)));

        clip.AddEvent(0f, nameof(TitleAnimator.BeginStart));
        clip.AddEvent(0f, nameof(TitileSnowEffectController.Draw));
        clip.AddEvent(EggAwakeAt, nameof(TitleAnimator.Egg_Awake));
        string[] awake = [nameof(TitleAnimator.Penguin_0_Awake), nameof(TitleAnimator.Penguin_1_Awake), nameof(TitleAnimator.Penguin_2_Awake), nameof(TitleAnimator.Penguin_3_Awake)];
        for (int i = 0; i < awake.Length; i++)
        {
            clip.AddEvent(PenguinAwakeAt[i], awake[i]);
            clip.AddEvent(PenguinAwakeAt[i], nameof(TitleAnimator.PlaySE_Penguin));
        }
        clip.AddEvent(LogoLandsAt, nameof(TitleAnimator.PlaySE_FallTitle));
        clip.AddEvent(PenguinStandingAt, nameof(TitleAnimator.Penguin_Standing));
        clip.AddEvent(FinishAt, nameof(TitleAnimator.Finish));
        return clip;
    }

    /// <summary>The finished title at once; the birds set off, as they would have from the egg.</summary>
    public static AnimationClip Skipped(float logoY)
    {
        var clip = new AnimationClip(SkippedState) { Length = 0f };
        clip.AddTrack(AnimationAlphaBridgingOfUIWidget.AlphaTrack(TitleScene.Paths.FrontFade, Constant(0f)));
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.PositionY, Constant(logoY));
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.ScaleX, Constant(1f));
        clip.AddTrack(TitleScene.Paths.Logo, ClipProperty.ScaleY, Constant(1f));
        clip.AddTrack(TitleScene.Paths.Subtitle, ClipProperty.Alpha, Constant(1f));
        clip.AddTrack(TitleScene.Paths.Buttons, ClipProperty.Alpha, Constant(1f));
        clip.AddTrack(TitleScene.Paths.Buttons, ClipProperty.PositionY, Constant(0f));
        clip.AddTrack(TitleScene.Paths.SkipHint, ClipProperty.Alpha, Constant(0f));
        clip.AddEvent(0f, nameof(TitleAnimator.Bard_Awake));
        clip.AddEvent(0f, nameof(TitileSnowEffectController.Draw));
        return clip;
    }

    /// <summary>Holds <paramref name="from"/> until <paramref name="t0"/>, eases to <paramref name="to"/> by <paramref name="t1"/>.</summary>
    private static AnimationCurve Step(float start, float t0, float t1, float from, float to) =>
        new(new Keyframe(start, from), new Keyframe(t0, from), new Keyframe(t1, to));

    private static AnimationCurve Constant(float value) => AnimationCurve.Constant(0f, 0f, value);
}

/*
 * Checks the timing, easing and callbacks of UiTweener and the concrete tweens built on it by
 * stepping a world in frames of 1/64 s. Make prepares a stopped ProbeTween of 0.5 s with a counter
 * on OnFinished, and Steps moves time forward. TweenFactor is the linear position between 0 and 1,
 * while OnUpdate receives that position after the easing method and curve. Frame times are exact
 * in binary, so many factors are compared without a tolerance.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Engine.Tests.Ui;

public sealed class TweenerTests
{
    private const double Frame = TestWorld.Dt;

    /// <summary>Records what the base class samples.</summary>
    private sealed class ProbeTween : UiTweener
    {
        /// <summary>
        /// Starts as NaN so that a tween that was never sampled cannot match an expected factor.
        /// </summary>
        public float Last = float.NaN;
        /// <summary>
        /// Counted apart from OnFinished, so a test can check that the final sample and the
        /// callbacks agree.
        /// </summary>
        public int FinishedSamples;

        protected override void OnUpdate(float factor, bool isFinished)
        {
            Last = factor;
            if (isFinished) FinishedSamples++;
        }
    }

    /// <summary>
    /// Disables the tween so that no time counts before a test plays it. setup runs after the
    /// defaults and may override them. The count is returned as a function because a plain int
    /// would be copied while still 0.
    /// </summary>
    private static (World World, ProbeTween Tween, Func<int> Finished) Make(Action<ProbeTween> setup)
    {
        var world = new World();
        var tween = new SceneObject(world, "t").AddComponent<ProbeTween>();
        tween.Enabled = false;
        tween.Duration = 0.5f;
        setup(tween);
        int finished = 0;
        tween.OnFinished.Add(() => finished++);
        return (world, tween, () => finished);
    }

    private static void Steps(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    /// <summary>
    /// A run of 40 frames is 1.25 durations: Loop wraps to 0.25, or 0.75 in reverse, and PingPong
    /// turns back to 0.75. 72 frames are 2.25 durations, so PingPong is on its way up again at
    /// 0.25. A delay of 0.25 s uses up 16 frames, so 24 frames leave 8 of 32, or 0.25. Only Once
    /// stops and calls its finished callbacks.
    /// </summary>
    public static TheoryData<TweenStyle, bool, float, int, float, bool, int> Runs => new()
    {
        // style, forward, delay, frames of 1/64 s, factor, still running, finished calls (duration 0.5 s = 32 frames)
        { TweenStyle.Once, true, 0f, 16, 0.5f, true, 0 },
        { TweenStyle.Once, true, 0f, 32, 1f, false, 1 },
        { TweenStyle.Once, true, 0f, 40, 1f, false, 1 },
        { TweenStyle.Once, false, 0f, 8, 0.75f, true, 0 },
        { TweenStyle.Once, false, 0f, 32, 0f, false, 1 },
        { TweenStyle.Loop, true, 0f, 40, 0.25f, true, 0 },
        { TweenStyle.Loop, false, 0f, 40, 0.75f, true, 0 },
        { TweenStyle.PingPong, true, 0f, 40, 0.75f, true, 0 },
        { TweenStyle.PingPong, true, 0f, 72, 0.25f, true, 0 },
        { TweenStyle.PingPong, false, 0f, 40, 0.25f, true, 0 },
        { TweenStyle.Once, true, 0.25f, 16, 0f, true, 0 },
        { TweenStyle.Once, true, 0.25f, 24, 0.25f, true, 0 },
        { TweenStyle.Once, true, 0.25f, 48, 1f, false, 1 },
        { TweenStyle.Once, false, 0.25f, 40, 0.25f, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Factor_is_an_exact_function_of_the_time_played(TweenStyle style, bool forward, float delay, int frames, float factor, bool running, int finished)
    {
        var (world, tween, finishedCount) = Make(t =>
        {
            t.Style = style;
            t.Delay = delay;
            // Play continues from the current factor, so a reverse run has to start at 1 to cover
            // the full range.
            t.TweenFactor = forward ? 0f : 1f;
        });
        tween.Play(forward);
        Steps(world, frames);

        Assert.Equal(factor, tween.TweenFactor);
        Assert.Equal(factor, tween.Last);
        Assert.Equal(running, tween.Enabled);
        Assert.Equal(finished, finishedCount());
        Assert.Equal(finished, tween.FinishedSamples);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Ignoring_the_time_scale_runs_on_real_time(bool ignoreTimeScale, float factor)
    {
        var (world, tween, _) = Make(t => t.IgnoreTimeScale = ignoreTimeScale);
        // Scaled time now stands still, so only a tween on real time moves: 16 of 32 frames give
        // 0.5.
        world.Time.TimeScale = 0f;
        tween.PlayForward();
        Steps(world, 16);
        Assert.Equal(factor, tween.TweenFactor);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_duration_of_zero_jumps_to_the_end_at_once(bool forward, float end)
    {
        var (_, tween, finished) = Make(t =>
        {
            t.Duration = 0f;
            // Starting in the middle shows that both directions jump to their own end.
            t.TweenFactor = 0.5f;
        });
        tween.Play(forward);

        // The world is not stepped, so Play itself must sample, stop and call back.
        Assert.Equal(end, tween.Last);
        Assert.False(tween.Enabled);
        Assert.Equal(1, finished());
    }

    [Fact]
    public void Begin_with_zero_duration_samples_the_new_end_and_finishes_before_returning()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var w = o.AddComponent<UiWidget>();
        w.Alpha = 0.2f;
        var tween = TweenAlpha.Begin(o, 0f, 0.9f);

        Assert.Equal(0.9f, w.Alpha);
        Assert.False(tween.Enabled);
        // Begin reuses the tween already on the object and enables it again instead of adding a
        // second one.
        Assert.Same(tween, TweenAlpha.Begin(o, 1f, 0f));
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void Disabling_a_running_tween_skips_its_finished_callbacks()
    {
        var (world, tween, finished) = Make(_ => { });
        tween.PlayForward();
        Steps(world, 8);
        tween.Enabled = false;
        Steps(world, 64);

        // The factor stays at 8 / 32, where it was stopped, through the 64 later frames.
        Assert.Equal(0.25f, tween.TweenFactor);
        Assert.Equal(0, finished());
    }

    [Fact]
    public void A_finished_callback_can_play_the_tween_back_and_one_shots_run_once()
    {
        var (world, tween, finished) = Make(_ => { });
        int oneShot = 0;
        tween.OnFinished.AddOneShot(() => oneShot++);
        // Restarts the tween from inside its own finished callback; the stop at the end must not
        // undo this, so it is still enabled after frame 32.
        tween.OnFinished.AddOneShot(() => tween.PlayReverse());
        tween.PlayForward();
        Steps(world, 32);
        Assert.True(tween.Enabled);
        Assert.False(tween.IsForward);

        Steps(world, 32);
        Assert.Equal(0f, tween.TweenFactor);
        Assert.False(tween.Enabled);
        // The lasting callback runs at both ends, while the one-shots ran only at the first.
        Assert.Equal(2, finished());
        Assert.Equal(1, oneShot);
    }

    [Fact]
    public void Reset_restarts_the_delay_and_writing_the_factor_samples_at_once()
    {
        var (world, tween, _) = Make(t => t.Delay = 0.125f);
        tween.PlayForward();
        Steps(world, 24);
        // The delay takes 8 of the 24 frames, and the other 16 are half of the duration.
        Assert.Equal(0.5f, tween.TweenFactor);

        // Samples factor 0 at once and brings back the delay: the next 8 frames stay at 0 and the
        // 8 after them reach 0.25.
        tween.ResetToBeginning();
        Assert.Equal(0f, tween.Last);
        Steps(world, 8);
        Assert.Equal(0f, tween.TweenFactor);
        Steps(world, 8);
        Assert.Equal(0.25f, tween.TweenFactor);

        tween.TweenFactor = 0.75f;
        Assert.Equal(0.75f, tween.Last);
    }

    [Fact]
    public void A_tween_started_during_a_frame_counts_its_time_from_that_frame()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var starter = o.AddComponent<StartsTweenInUpdate>();
        world.Step(Frame);
        Assert.NotNull(starter.Tween);
        // The frame in which the tween begins adds no time to it, so 16 further frames give
        // exactly half of 10.
        Assert.Equal(Vector3.Zero, o.Transform.LocalPosition);
        Steps(world, 16);
        Assert.Equal(new Vector3(5, 0, 0), o.Transform.LocalPosition);
    }

    private sealed class StartsTweenInUpdate : Component
    {
        public TweenPosition? Tween;

        protected internal override void Update()
        {
            // Begins only once; a new Begin in each Update would keep starting the move over.
            Tween ??= TweenPosition.Begin(SceneObject, 0.5f, new Vector3(10, 0, 0));
        }
    }

    [Fact]
    public void Methods_and_curves_shape_the_factor()
    {
        var (world, tween, _) = Make(t => t.Method = TweenMethod.EaseIn);
        tween.PlayForward();
        Steps(world, 16);
        // At factor 0.5, EaseIn gives 1 − cos(π/4), about 0.293.
        Assert.Equal(1f - MathF.Cos(MathF.PI / 4f), tween.Last, 1e-6f);

        tween.Method = TweenMethod.Linear;
        // The curve maps 0..1 to 0..2, so factor 0.25 is sampled as 0.5 while TweenFactor itself
        // stays linear.
        tween.Curve = AnimationCurve.Linear(0, 0, 1, 2);
        tween.TweenFactor = 0.25f;
        Assert.Equal(0.5f, tween.Last, 1e-6f);
    }

    /// <summary>
    /// EaseOut at 0.5 is sin(π/4). BounceOut first touches 1 at 1 / 2.75, where its first arc ends,
    /// and BounceIn is its mirror image, so it is 0 at 1 − 1 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(TweenMethod.Linear, 0.25f, 0.25f)]
    [InlineData(TweenMethod.EaseOut, 0.5f, 0.70710677f)]
    [InlineData(TweenMethod.EaseInOut, 0.5f, 0.5f)]
    [InlineData(TweenMethod.BounceOut, 1f / 2.75f, 1f)]
    [InlineData(TweenMethod.BounceIn, 1f - 1f / 2.75f, 0f)]
    [InlineData(TweenMethod.BounceOut, 0f, 0f)]
    [InlineData(TweenMethod.EaseIn, 1f, 1f)]
    public void Easing_table(TweenMethod method, float f, float expected) =>
        Assert.Equal(expected, Easing.Apply(method, f), 1e-5f);

    [Fact]
    public void Restart_plays_new_ends_from_the_beginning_even_after_finishing()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var scale = TweenScale.Begin(o, 0.25f, new Vector3(2, 2, 1));
        scale.Delay = 0.125f;
        // The delay of 8 frames and the duration of 16 are over well before frame 40.
        Steps(world, 40);
        Assert.False(scale.Enabled);

        // Restart sets new ends and a new duration but keeps the delay, and shows the start value
        // at once.
        scale.Restart(new Vector3(4, 4, 1), new Vector3(8, 8, 1), 0.5f);
        Assert.Equal(new Vector3(4, 4, 1), o.Transform.LocalScale);
        // 8 frames of delay and 16 of the 32 playing frames lead half way from 4 to 8.
        Steps(world, 8 + 16);
        Assert.True(scale.Enabled);
        Assert.Equal(new Vector3(6, 6, 1), o.Transform.LocalScale);
        Steps(world, 16);
        Assert.Equal(new Vector3(8, 8, 1), o.Transform.LocalScale);
        Assert.False(scale.Enabled);
    }

    [Fact]
    public void Concrete_tweens_set_their_values_half_way()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var widget = o.AddComponent<UiWidget>();
        // Begin takes its start values from the object, so x runs from 0 to 100 while y has 10 at
        // both ends and stays put.
        o.Transform.LocalPosition = new Vector3(0, 10, 0);
        widget.Color = new Color(0, 0, 0, 1);

        TweenPosition.Begin(o, 0.5f, new Vector3(100, 10, 0));
        TweenScale.Begin(o, 0.5f, new Vector3(3, 3, 1));
        TweenRotation.Begin(o, 0.5f, new Vector3(0, 0, 90));
        TweenColor.Begin(o, 0.5f, new Color(1, 0.5f, 0, 1));
        TweenAlpha.Begin(o, 0.5f, 0f);
        Steps(world, 16);

        Assert.Equal(new Vector3(50, 10, 0), o.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        Assert.Equal(45f, o.Transform.LocalEulerAngles.Z, 1e-3f);
        // The alpha tween runs after the colour tween in the same pass, so it has the last word on alpha.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), widget.Color);
    }

    [Fact]
    public void An_alpha_tween_without_a_widget_fades_the_panel()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var panel = o.AddComponent<UiPanel>();
        TweenAlpha.Begin(o, 0.5f, 0f);
        Steps(world, 16);
        // With no widget on the object, the panel's alpha goes from 1 towards 0 and is half way
        // after 16 frames.
        Assert.Equal(0.5f, panel.Alpha);
    }
}

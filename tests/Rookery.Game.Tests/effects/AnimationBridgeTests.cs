/*
 * Exercises the small bridges between clips, curves and widgets: end-of-clip callbacks, named clip
 * events, alpha copying, ring layout and the blur filter. Each test builds its own world, adds
 * components to scene objects, then steps the world by the shared time step and reads the state
 * left behind. Two helpers serve the callback tests: one wires an animator with two clips to a
 * trigger, the other plays a clip and steps well past its end. Steps must follow the set-up,
 * because the bridges do their work while the world runs.
 */
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects;
using static Rookery.Testing.TestWorld;

namespace Rookery.Game.Tests.Effects;

public sealed class AnimationBridgeTests
{
    [Fact]
    public void A_missing_curve_gives_none_and_is_logged_once()
    {
        var world = new World();
        var manager = AnimationCurveManager.Instance; // made on first use: no curves
        // Asked for twice on purpose: both calls must return null, yet the log may hold a single
        // warning naming the curve, so a caller that asks on each frame can't flood it.
        Assert.Null(manager.GetAnimationCurve(AnimationCurveManager.FirstAppear));
        Assert.Null(manager.GetAnimationCurve(AnimationCurveManager.FirstAppear));
        Assert.Single(world.LogBuffer.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.Contains("'FirstAppear'"));
    }

    [Fact]
    public void The_games_curves_start_and_settle_where_their_users_expect()
    {
        var world = new World();
        var placed = new SceneObject(world, "curves").AddComponent<AnimationCurveManager>();
        placed.m_AnimationCurveDictionary = AnimationCurveManager.DefaultCurves();
        // A manager placed in the scene has to be the one that Instance returns; otherwise users
        // of Instance would read a different set of curves from the one filled here.
        Assert.Same(placed, AnimationCurveManager.Instance);

        var appear = placed.GetAnimationCurve("FirstAppear")!;
        var toggle = placed.GetAnimationCurve("ToggleSize")!;
        var tap = placed.GetAnimationCurve("FieldTapVibration")!;
        // Tween curves run 0 → 1 and overshoot a little; the tap wobble is a scale that starts and ends at 1.
        Assert.Equal((0f, 1f, 0f, 1f, 1f, 1f), (appear.Evaluate(0), appear.Evaluate(1), toggle.Evaluate(0), toggle.Evaluate(1), tap.Evaluate(0), tap.Evaluate(1)));
        // The ends alone would let a flat or straight curve pass, so 101 samples from 0.00 to 1.00
        // look for the extremes: a peak 5 to 20 per cent above 1 for the tween, and a dip to
        // between 0.8 and 0.95 for the tap.
        Assert.InRange(Enumerable.Range(0, 101).Max(i => appear.Evaluate(i / 100f)), 1.05f, 1.2f);
        Assert.InRange(Enumerable.Range(0, 101).Min(i => tap.Evaluate(i / 100f)), 0.8f, 0.95f);
        Assert.Empty(world.LogBuffer.Snapshot());
    }

    /// <summary>
    /// The type parameter chooses which trigger is attached, so the same set-up serves the plain
    /// trigger and its subclass. The trigger comes back as the base type, and a test that needs
    /// subclass members casts it.
    /// </summary>
    private static (World, ClipAnimator, AnimationFinishedEventTrigger) ClipWorld<T>() where T : AnimationFinishedEventTrigger, new()
    {
        var world = new World();
        var o = new SceneObject(world, "actor");
        // Built as a template is: the clips are in place before the trigger wakes.
        var trigger = world.Build(() =>
        {
            var c = o.AddComponent<ClipAnimator>();
            c.AddClip(new AnimationClip("Jump") { Length = 0.25f });
            c.AddClip(new AnimationClip("Walk") { Length = 0.125f });
            return (AnimationFinishedEventTrigger)o.AddComponent<T>();
        });
        return (world, o.GetComponent<ClipAnimator>()!, trigger);
    }

    /// <summary>
    /// The 20 steps have to outlast the longest clip, "Jump" at 0.25 s, since the end callbacks are
    /// counted as soon as this returns. Lengthening a clip means raising the step count as well.
    /// </summary>
    private static void Run(World world, ClipAnimator clips, string clip)
    {
        clips.Play(clip);
        for (int i = 0; i < 20; i++) world.Step(Dt);
    }

    [Fact]
    public void A_callback_registered_twice_keeps_its_first_clip()
    {
        var (world, clips, trigger) = ClipWorld<AnimationFinishedEventTrigger>();
        int runs = 0;
        Action cb = () => runs++;
        trigger.RegisterCallback(cb, "Jump");
        // The same delegate under a second clip name is ignored rather than moved or added: the
        // registry keeps one entry, the end of "Walk" runs nothing, and the end of "Jump" runs it
        // once.
        trigger.RegisterCallback(cb, "Walk");
        Assert.Single(trigger.animEndCallbackRegistry);
        Run(world, clips, "Walk");
        Assert.Equal(0, runs);
        Run(world, clips, "Jump");
        Assert.Equal(1, runs);
    }

    [Fact]
    public void An_empty_name_runs_at_the_end_of_every_clip_and_late_registrations_wait()
    {
        var (world, clips, trigger) = ClipWorld<CustomEventAnimation>();
        var ends = new List<string>();
        // This callback registers another while the end of a clip is being handled. The newcomer
        // must not run in that same pass: "Walk" yields only "any", and the end of "Jump" then
        // yields "any" followed by "late".
        trigger.RegisterCallback(() =>
        {
            ends.Add("any");
            trigger.RegisterCallback(() => ends.Add("late"), "");
        }, "");
        Run(world, clips, "Walk");
        Assert.Equal(["any"], ends);
        Run(world, clips, "Jump");
        Assert.Equal(["any", "any", "late"], ends);

        var custom = (CustomEventAnimation)trigger;
        // Once its clip has ended, the component still reports "Jump", the last clip played, while
        // isPlaying is false. Both clips added by the helper are counted.
        Assert.Equal((2, "Jump", false), (custom.GetClipCount(), custom.clip!.Name, custom.isPlaying));
        Assert.True(custom.Play("Walk"));
        Assert.True(custom.isPlaying);
    }

    [Fact]
    public void A_trigger_without_a_clip_animator_removes_itself()
    {
        var world = new World();
        var trigger = new SceneObject(world, "lonely").AddComponent<AnimationFinishedEventTrigger>();
        // With no animator beside it the trigger refuses registrations, so the registry is still
        // empty here. Its removal is checked only after one step of the world.
        trigger.RegisterCallback(() => { }, "");
        Assert.Empty(trigger.animEndCallbackRegistry);
        world.Step(Dt);
        Assert.True(trigger.IsDestroyed);
    }

    [Fact]
    public void The_event_bridge_runs_the_first_column_of_the_name()
    {
        var world = new World();
        var o = new SceneObject(world, "bridge");
        var bridge = o.AddComponent<AnimationEventBridging>();
        var ran = new List<string>();
        // Two columns share the name "Open", and each handler records its own tag, so the result
        // shows which column ran. A single "first" proves that the search stops at the first match
        // in list order.
        foreach (var tag in new[] { "first", "second" })
        {
            var column = new AnimationEventBridging.EventDelegateColumn { eventName = "Open" };
            column.eventDelegate.Add(() => ran.Add(tag));
            bridge.list!.Add(column);
        }
        // Delivered by a clip event carrying the name.
        var clips = o.AddComponent<ClipAnimator>();
        // The event sits halfway through a 0.1 s clip and names the method to call and the text to
        // pass. The ten steps below run beyond both the event and the clip's end, so a repeated
        // delivery would show as an extra entry.
        clips.AddClip(new AnimationClip("door") { Length = 0.1f }.AddEvent(0.05f, "OnEvent", "Open"));
        clips.Play("door");
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.Equal(["first"], ran);

        // A null list is tolerated: OnEvent puts an empty list in its place instead of throwing,
        // so code that runs later can add columns again.
        bridge.list = null;
        bridge.OnEvent("Open");
        Assert.NotNull(bridge.list);
        Assert.Empty(bridge.list);
    }

    [Theory]
    [InlineData(true, 0.25f)] // the final alpha, as drawn
    [InlineData(false, 0.5f)] // the source's own alpha
    public void AlphaSyncCopiesTheSourceAlpha(bool useFinal, float expected)
    {
        var world = new World();
        var parent = new SceneObject(world, "parent");
        // Parent and source are both at 0.5, which tells the two modes apart: the final alpha
        // multiplies down the tree to 0.5 × 0.5 = 0.25, while the source's own value stays at 0.5.
        parent.AddComponent<UiWidget>().Alpha = 0.5f;
        var source = new SceneObject(world, "source", parent).AddComponent<UiWidget>();
        source.Alpha = 0.5f;
        var target = new SceneObject(world, "target").AddComponent<UiWidget>();
        var sync = target.SceneObject.AddComponent<AlphaSync>();
        sync.SourceWidget = source;
        sync.TargetWidget = target;
        sync.UseFinalAlpha = useFinal;
        world.Step(Dt);
        world.Step(Dt);
        Assert.Equal(expected, target.Alpha);

        source.SceneObject.SetActive(false);
        world.Step(Dt);
        Assert.Equal(useFinal ? 0f : 0.5f, target.Alpha); // a hidden source drives the final alpha to 0
    }

    [Fact]
    public void A_clip_drives_a_widget_through_the_alpha_bridge_in_the_same_frame()
    {
        var world = new World();
        var o = new SceneObject(world, "fade");
        var widget = o.AddComponent<UiWidget>();
        var bridge = o.AddComponent<AnimationAlphaBridgingOfUIWidget>();
        bridge.widget = widget;
        var clips = o.AddComponent<ClipAnimator>();
        // The track takes alpha from 1 to 0 over 0.5 s, and the bridge passes it on to the widget.
        // The 16 steps cover 0.25 s, half the ramp, hence 0.5. A bridge that copied one frame late
        // would still hold a higher value and fail at three decimals.
        clips.AddClip(new AnimationClip("out").AddTrack(AnimationAlphaBridgingOfUIWidget.AlphaTrack("", AnimationCurve.Linear(0, 1, 0.5f, 0))));
        world.Step(Dt);
        clips.Play("out");
        for (int i = 0; i < 16; i++) world.Step(Dt);
        Assert.Equal(0.5f, widget.Alpha, 3);
    }

    [Fact]
    public void Shatter_spreads_children_clockwise_from_the_top_and_tilts_the_ring()
    {
        var world = new World();
        var ring = new SceneObject(world, "ring");
        // The children are created out of order on purpose. Their places must come from sorting by
        // name, with A at the top and B, C and D following clockwise, not from the order of
        // creation.
        foreach (var name in new[] { "C", "A", "D", "B" }) _ = new SceneObject(world, name, ring);
        // The radius is set inside the build step so that it is in place before the component
        // wakes and lays out the ring. A radius of 1 puts the children 100 units from the centre.
        var shatter = world.Build(() =>
        {
            var s = ring.AddComponent<Shatter>();
            s._radius = 1f;
            return s;
        });
        Vector3 At(string n) => ring.Find(n)!.Transform.LocalPosition;
        AssertNear(new Vector3(0, 100, 0), At("A"));
        AssertNear(new Vector3(100, 0, 0), At("B"));
        AssertNear(new Vector3(0, -100, 0), At("C"));
        AssertNear(new Vector3(-100, 0, 0), At("D"));
        Assert.Equal(40.909f, ring.Transform.LocalEulerAngles.Z, 2);

        // A new radius is followed by an explicit Deploy, which lays out the ring again. The tilt
        // depends on the radius: about 40.9 degrees at 1, and none at 16.
        shatter._radius = 16f;
        shatter.Deploy();
        Assert.Equal(0f, ring.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_development_fade_is_left_out_of_this_build()
    {
        var world = new World();
        var o = new SceneObject(world, "pinch");
        // The object starts inactive, so a Show that did anything would turn it on. The last call
        // of the test has no result to check; it only has to return without throwing.
        o.SetActive(false);
        var fade = o.AddComponent<PinchFade>();
        fade.Show();
        Assert.False(o.ActiveSelf);
        new SpecialEffect().Play("anything");
    }

    [Theory]
    [InlineData(FilterTest.DownSampleMode.Off, 0)]
    [InlineData(FilterTest.DownSampleMode.Half, 2)]
    [InlineData(FilterTest.DownSampleMode.Quarter, 4)]
    public void The_blur_keeps_the_size_and_spreads_light(FilterTest.DownSampleMode mode, int iterations)
    {
        const int W = 32, H = 16;
        var rgb = new byte[W * H * 3];
        // Lights a 4 × 4 block, 16 pixels, in the red channel only. The later count reads just the
        // red bytes, so more than 16 lit pixels means that light has spread beyond the block.
        for (int y = 6; y < 10; y++)
            for (int x = 14; x < 18; x++)
                rgb[(y * W + x) * 3] = 255;
        var world = new World();
        var filter = new SceneObject(world, "camera").AddComponent<FilterTest>();
        filter._downSampleMode = mode;
        filter._iteration = iterations;
        var result = filter.OnRenderImage(new ScreenImage(W, H, rgb));
        Assert.Equal((W, H), (result.Width, result.Height));
        int lit = Enumerable.Range(0, W * H).Count(i => result.Rgb[i * 3] > 0);
        // With down-sampling off the image must come back byte for byte. The blurred modes are
        // held only to keeping the size and spreading the light, not to exact values.
        if (mode == FilterTest.DownSampleMode.Off) Assert.Equal(rgb, result.Rgb);
        else Assert.True(lit > 16, $"{lit} lit pixels");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

/*
 * Exercises ClipAnimator by stepping a world in fixed steps and reading what the clips did to
 * objects. Make builds an owner with a "Glow" child, an EventProbe and an animator holding one
 * clip. Play starts a clip, world.Step moves it on, tracks write to transforms and components, and
 * events call methods by name on the owner's components, where the probe records them. Dt is 1/64
 * s, so step counts turn into exact clip times: 16 steps are 0.25 s.
 */
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using static Rookery.Testing.TestWorld;

namespace Rookery.Engine.Tests.Animation;

public sealed class ClipAnimatorTests
{
    /// <summary>A one-second clip: x from 0 to 64 on the object, alpha of child "Glow" from 1 to 0, "Glow" switched off at 0.5 s.</summary>
    private static AnimationClip Slide(ClipWrap wrap = ClipWrap.Once)
    {
        var clip = new AnimationClip("slide", wrap);
        clip.AddTrack("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 64));
        clip.AddTrack("Glow", ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0));
        // The infinite tangent makes the curve a step: it stays at 1 until 0.5 s and then drops to
        // 0, instead of sloping between the keys.
        clip.AddTrack("Glow", ClipProperty.Active, new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(0.5f, 0)));
        return clip;
    }

    private static (World World, SceneObject Owner, ClipAnimator Animator, EventProbe Probe) Make(AnimationClip clip)
    {
        var world = new World();
        var owner = new SceneObject(world, "owner");
        // The alpha track needs a widget on the child, found by the name "Glow" that the track
        // uses as its path.
        new SceneObject(world, "Glow", owner).AddComponent<UiWidget>();
        var probe = owner.AddComponent<EventProbe>();
        var animator = owner.AddComponent<ClipAnimator>();
        animator.AddClip(clip);
        return (world, owner, animator, probe);
    }

    [Fact]
    public void A_once_clip_samples_its_tracks_holds_the_end_and_stops()
    {
        var (world, owner, animator, _) = Make(Slide());
        var glow = owner.Find("Glow")!;
        Assert.True(animator.Play("slide"));
        Assert.Equal(0f, owner.Transform.LocalPosition.X); // the start shows at once
        world.Step(Dt);
        // One step is 1/64 of the one-second clip, so x is 64 / 64 = 1 and alpha has dropped by
        // 1/64.
        Assert.Equal(1f, owner.Transform.LocalPosition.X, 3);
        Assert.Equal(1 - 1 / 64f, glow.GetComponent<UiWidget>()!.Alpha, 4);
        Assert.Equal(1 / 64f, animator["slide"]!.NormalizedTime, 4);

        // 41 steps are about 0.64 s, past the switch-off at 0.5 s; after 81 the clip is over and x
        // holds its last value.
        for (int i = 0; i < 40; i++) world.Step(Dt);
        Assert.False(glow.ActiveSelf);
        for (int i = 0; i < 40; i++) world.Step(Dt);
        Assert.Equal(64f, owner.Transform.LocalPosition.X, 3);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator["slide"]!.NormalizedTime);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_keeps_firing_its_events()
    {
        var clip = Slide(ClipWrap.Loop).AddEvent(0f, "Mark", "start").AddEvent(0.5f, "Mark", "half");
        var (world, owner, animator, probe) = Make(clip);
        animator.Play("slide");
        // 160 steps are 2.5 rounds, so x is halfway at 32. The third "half" is due exactly on the
        // last step and must still fire, which makes the end of a step's time span inclusive.
        for (int i = 0; i < 64 * 2 + 32; i++) world.Step(Dt);
        Assert.True(animator.IsPlaying);
        Assert.Equal(32f, owner.Transform.LocalPosition.X, 2);
        Assert.Equal(["start", "half", "start", "half", "start", "half"], probe.Marks);
    }

    [Fact]
    public void Events_reach_every_component_by_name_once_when_their_time_is_passed()
    {
        // Without tracks there is no curve to give the clip a duration, so Length is set by hand.
        var clip = new AnimationClip("hop") { Length = 0.25f };
        clip.AddEvent(0f, "Mark", "take-off");
        clip.AddEvent(0.125f, "Mark", "top");
        clip.AddEvent(0.25f, "Mark", "landed");
        clip.AddEvent(0.125f, "Ping");
        // No component has this method; the event must pass without disturbing the others.
        clip.AddEvent(0.2f, "NobodyListens");
        var (world, owner, animator, probe) = Make(clip);
        var second = owner.AddComponent<EventProbe>();
        animator.Play("hop");
        world.Step(Dt);
        Assert.Equal(["take-off"], probe.Marks); // the first step fires time 0
        // Nine steps reach about 0.14 s: past the events at 0.125 s, short of the end.
        for (int i = 0; i < 8; i++) world.Step(Dt);
        Assert.Equal(["take-off", "top"], probe.Marks);
        Assert.Equal(1, probe.Pings);
        // Nineteen steps pass the end at 0.25 s, and an event placed exactly there still fires
        // before the clip stops.
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.Equal(["take-off", "top", "landed"], probe.Marks);
        Assert.Equal(probe.Marks, second.Marks);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Events_added_at_run_time_belong_to_that_animator_only()
    {
        var shared = new AnimationClip("blink") { Length = 0.125f };
        var (world, _, first, probe) = Make(shared);
        var other = new SceneObject(world, "other");
        var otherProbe = other.AddComponent<EventProbe>();
        var second = other.AddComponent<ClipAnimator>();
        second.AddClip(shared);

        // The event goes onto the animator's own state for the clip, not onto the shared clip, so
        // the second animator stays silent and shared.Events stays empty.
        first["blink"]!.AddEvent(new ClipEvent(first["blink"]!.Length, "Mark", "done"));
        first.Play("blink");
        second.Play("blink");
        for (int i = 0; i < 12; i++) world.Step(Dt);
        Assert.Equal(["done"], probe.Marks);
        Assert.Empty(otherProbe.Marks);
        Assert.Empty(shared.Events);
    }

    [Fact]
    public void An_event_that_plays_another_clip_drops_the_rest_of_its_step()
    {
        var first = new AnimationClip("first") { Length = 0.25f };
        // Both events are due at the same moment and their order matters: PlayNext comes first and
        // switches clips, so the Mark after it must not be delivered.
        first.AddEvent(0.25f, "PlayNext", "second");
        first.AddEvent(0.25f, "Mark", "dropped");
        var (world, _, animator, probe) = Make(first);
        var second = new AnimationClip("second") { Length = 1f };
        second.AddEvent(0f, "Mark", "second began");
        animator.AddClip(second);
        animator.Play("first");
        // The first clip takes 16 of the 20 steps, which leaves the one-second second clip still
        // playing.
        for (int i = 0; i < 20; i++) world.Step(Dt);
        Assert.Equal(["second began"], probe.Marks);
        Assert.True(animator.IsPlayingClip("second"));
        Assert.False(animator.IsPlayingClip("first"));
    }

    [Fact]
    public void Playing_one_clip_stops_the_others_and_unknown_names_play_nothing()
    {
        var (_, _, animator, _) = Make(Slide());
        animator.AddClip(new AnimationClip("other") { Length = 1 });
        Assert.Equal(2, animator.GetClipCount());
        // The clip added first is the default, the one Play starts when given no name.
        Assert.Equal("slide", animator.Clip!.Name);
        animator.Play();
        animator.Play("other");
        Assert.Equal([false, true], animator.States.Select(s => s.IsPlaying));
        // A failed Play returns false and leaves the running clip alone.
        Assert.False(animator.Play("nope"));
        Assert.True(animator.IsPlayingClip("other"));
        animator.Stop();
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_custom_track_drives_a_component_value()
    {
        var clip = new AnimationClip("fade");
        // The empty path means the animator's own object; the setter is called with the curve's
        // value, here 0.5 after 0.25 s of a 0.5 s ramp.
        clip.AddTrack(ClipTrack.For<EventProbe>("", (p, v) => p.Level = v, AnimationCurve.Linear(0, 0, 0.5f, 1)));
        var (world, _, animator, probe) = Make(clip);
        animator.Play("fade");
        for (int i = 0; i < 16; i++) world.Step(Dt);
        Assert.Equal(0.5f, probe.Level, 3);
    }

    [Fact]
    public void A_clip_plays_only_while_its_object_is_active()
    {
        var (world, owner, animator, _) = Make(Slide());
        animator.Play("slide");
        world.Step(Dt);
        world.Step(Dt);
        owner.SetActive(false);
        for (int i = 0; i < 10; i++) world.Step(Dt);
        owner.SetActive(true);
        world.Step(Dt);
        // Two steps before the pause and one after make 3. Had the ten inactive steps counted, x
        // would be 13.
        Assert.Equal(3f, owner.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The clips call these methods by name, so renaming one means changing the event strings above
    /// as well.
    /// </summary>
    private sealed class EventProbe : Component
    {
        public List<string> Marks { get; } = new();
        public int Pings { get; private set; }
        public float Level { get; set; }

        public void Mark(string what) => Marks.Add(what);

        public void Ping() => Pings++;

        /// <summary>
        /// Calls back into the animator while it is still delivering events, which is the case the
        /// clip-switching test needs.
        /// </summary>
        public void PlayNext(string clip) => GetComponent<ClipAnimator>()!.Play(clip);
    }
}

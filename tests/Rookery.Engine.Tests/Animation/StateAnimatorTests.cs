/*
 * Checks that StateAnimator moves between states on triggers and clip ends, and drives the
 * ClipAnimator on the same object. Make builds a small jump cycle, and the tests then step the
 * world by hand, since transitions are taken during a step; only Play acts at once. StateEntered
 * is recorded in a list, which also shows the order of states passed within several steps.
 */
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using static Rookery.Testing.TestWorld;

namespace Rookery.Engine.Tests.Animation;

public sealed class StateAnimatorTests
{
    /// <summary>
    /// The idle clip loops and so has no end, which is why it leaves on a trigger, while the two
    /// short clips end and use exit transitions.
    /// </summary>
    private static (World, StateAnimator, ClipAnimator, List<string>) Make()
    {
        var world = new World();
        var o = new SceneObject(world, "penguin");
        var clips = o.AddComponent<ClipAnimator>();
        clips.AddClip(new AnimationClip("idle", ClipWrap.Loop) { Length = 1 });
        clips.AddClip(new AnimationClip("jump") { Length = 0.125f });
        clips.AddClip(new AnimationClip("land") { Length = 0.125f });
        var states = o.AddComponent<StateAnimator>();
        states.SetStateClip("idle", "idle");
        states.SetStateClip("jumping", "jump");
        states.SetStateClip("landing", "land");
        states.AddTransition("idle", "jump", "jumping");
        states.AddExitTransition("jumping", "landing");
        states.AddExitTransition("landing", "idle");
        states.AddTransition("*", "reset", "idle");
        states.SetInitialState("idle");
        var entered = new List<string>();
        states.StateEntered += entered.Add;
        return (world, states, clips, entered);
    }

    [Fact]
    public void States_play_their_clips_and_leave_on_triggers_or_when_the_clip_ends()
    {
        var (world, states, clips, entered) = Make();
        world.Step(Dt);
        Assert.True(clips.IsPlayingClip("idle")); // the initial state's clip starts on the first step
        world.Step(Dt);
        states.SetTrigger("jump");
        world.Step(Dt);
        Assert.Equal(("jumping", true), (states.CurrentState, clips.IsPlayingClip("jump")));
        Assert.False(states.IsTriggerSet("jump")); // taken triggers are used up
        // The limit of 30 steps turns a chain that never returns to idle into a failed assertion
        // instead of an endless loop.
        for (int i = 0; i < 30 && states.CurrentState != "idle"; i++) world.Step(Dt);
        // The initial idle state is not in the list: starting its clip raises no StateEntered.
        Assert.Equal(["jumping", "landing", "idle"], entered);
        Assert.True(clips.IsPlayingClip("idle"));
    }

    /// <summary>
    /// Reset is set first, yet jump is taken, so the order of setting triggers does not decide. One
    /// step takes one transition, and the unused reset stays set for the next.
    /// </summary>
    [Fact]
    public void A_trigger_with_no_transition_from_the_state_waits_for_one()
    {
        var (world, states, _, entered) = Make();
        world.Step(Dt);
        states.SetTrigger("reset");
        states.SetTrigger("jump");
        world.Step(Dt); // "jump" is the first transition out of idle
        Assert.Equal("jumping", states.CurrentState);
        world.Step(Dt); // "*" → idle on reset
        Assert.Equal("idle", states.CurrentState);
        Assert.Equal(["jumping", "idle"], entered);
    }

    [Fact]
    public void Play_enters_a_state_at_once()
    {
        var (_, states, clips, entered) = Make();
        states.Play("landing");
        Assert.Equal(("landing", true), (states.CurrentState, clips.IsPlayingClip("land")));
        Assert.Equal(["landing"], entered);
    }
}

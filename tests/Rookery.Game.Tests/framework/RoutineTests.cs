/*
 * Checks the static routine helpers, the fade and wait enumerators, the disposable and the lambda
 * callback against exact frame numbers. A test builds a World first, because the static helpers
 * act on the most recently created one, then starts work and advances frames with Step(Dt).
 * Actions record FrameCount or a flag, so an assertion pins both the frame and the number of runs.
 * Where the moment inside a frame matters, a FrameHook starts the work from within a step and
 * samples the flag at LateUpdate.
 */
using System.Collections;
using CommonLib;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using static Rookery.Testing.TestWorld;

namespace Rookery.Game.Tests.Framework;

public sealed class RoutineTests
{
    /// <summary>
    /// KeepWaiting is read afresh from Done, so setting the field from outside is enough to let the
    /// waiting routine go on.
    /// </summary>
    private sealed class Flag : CustomWait
    {
        public bool Done;
        public override bool KeepWaiting => !Done;
    }

    /// <summary>Starts a one-action routine; returns a way to raise its condition (if it has one).</summary>
    private static Action Start(string kind, Action act)
    {
        // The lambdas below capture this variable itself, not its value, so the returned action
        // can change what a routine already waiting sees.
        bool flag = false;
        var custom = new Flag();
        switch (kind)
        {
            case "seconds 0": StandAloneRoutine.StartRoutineWaitForSeconds(0f, act); break;
            case "seconds 0.5": StandAloneRoutine.StartRoutineWaitForSeconds(0.5f, act); break;
            case "end of frame": StandAloneRoutine.StartRoutineWaitForEndOfFrame(act); break;
            case "until": StandAloneRoutine.StartRoutineWaitUntil(() => flag, act); break;
            case "while": StandAloneRoutine.StartRoutineWaitWhile(() => !flag, act); break;
            case "custom": StandAloneRoutine.StartRoutineWaitForCustom(custom, act); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        // Raises both conditions whatever the kind; for the timed and end-of-frame kinds nothing
        // reads them, so the call has no effect.
        return () => { flag = true; custom.Done = true; };
    }

    /// <summary>Started between frames; the condition (if any) is raised before frame 5. The action's frame.</summary>
    [Theory]
    [InlineData("seconds 0", 1)]
    [InlineData("seconds 0.5", 32)]
    [InlineData("end of frame", 1)]
    [InlineData("until", 5)]
    [InlineData("while", 5)]
    [InlineData("custom", 5)]
    public void One_action_routines_never_run_inside_the_call(string kind, int expectedFrame)
    {
        var world = new World();
        var ran = new List<int>();
        var raise = Start(kind, () => ran.Add(world.Time.FrameCount));
        // No step has been made yet, so an entry here would mean the action ran synchronously
        // inside the start call.
        Assert.Empty(ran);
        for (int frame = 1; frame <= 40; frame++)
        {
            // Raised before the step that becomes frame 5, so that same step must notice it.
            if (frame == 5) raise();
            world.Step(Dt);
        }
        // Comparing the whole list also proves a single run: a repeat in the frames up to 40 would
        // add a second entry.
        Assert.Equal([expectedFrame], ran);
    }

    [Fact]
    public void End_of_frame_wait_started_inside_a_frame_runs_at_that_frames_end()
    {
        var world = new World();
        var hook = FrameHook.Make(world);
        bool ran = false;
        hook.LateCheck = () => ran;
        // Frame 1 passes with nothing started and gives the first false in LateSeen; the routine
        // starts in frame 2, which gives the second.
        world.Step(Dt);
        hook.NextUpdate(() => StandAloneRoutine.StartRoutineWaitForEndOfFrame(() => ran = true));
        world.Step(Dt);
        Assert.True(ran);
        Assert.Equal([false, false], hook.LateSeen); // not yet at LateUpdate: at the end
    }

    [Fact]
    public void Update_routine_runs_inside_the_call_then_every_frame_until_stopped()
    {
        var world = new World();
        int runs = 0;
        var handle = StandAloneRoutine.StartRoutineUpdate(() => runs++);
        // The first run happens before any step; the two steps then bring the count to 3.
        Assert.Equal(1, runs);
        world.Step(Dt);
        world.Step(Dt);
        Assert.Equal(3, runs);
        handle.Stop();
        world.Step(Dt);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void The_host_is_one_persistent_object_per_world()
    {
        var world = new World();
        // Two starts, so that a host made per routine would show up as a second PenguinHost in the
        // Assert.Single below.
        StandAloneRoutine.StartRoutine(Idle());
        StandAloneRoutine.StartRoutine(Idle());
        var host = world.FindObjectOfType<PenguinHost>()!;
        Assert.Equal("StandAloneCoroutine", host.SceneObject.Name);
        Assert.True(host.SceneObject.Scene.IsPersistent);
        Assert.Single(world.FindObjectsOfType<PenguinHost>());

        // A new world takes over as the target of the static calls, so the host must be made again
        // there rather than kept from the old world.
        var next = new World();
        StandAloneRoutine.StartRoutine(Idle());
        Assert.NotNull(next.FindObjectOfType<PenguinHost>());
    }

    /// <summary>
    /// Waits one frame and ends; the tests need only some routine to start, not any work from it.
    /// </summary>
    private static IEnumerator Idle()
    {
        yield return null;
    }

    [Fact]
    public void Fade_after_exec_with_no_fade_runs_at_the_end_of_the_starting_frame()
    {
        var world = new World();
        var hook = FrameHook.Make(world);
        bool ran = false;
        hook.LateCheck = () => ran;
        hook.NextUpdate(() => hook.StartRoutine(CommonMethod.FadeAfterExec(() => ran = true)));
        world.Step(Dt);
        Assert.True(ran);
        // The single step gives a single sample: still false at LateUpdate, yet ran is true once
        // the step returns, so the action ran between the two.
        Assert.Equal([false], hook.LateSeen);
    }

    [Fact]
    public void Fade_after_exec_during_a_fade_runs_one_end_of_frame_after_the_test_that_finds_it_over()
    {
        var world = new World();
        var hook = FrameHook.Make(world);
        bool fading = true;
        // A static hook, replaced here by a local flag so the test decides when the fade ends;
        // constructing a World clears it again.
        CommonMethod.IsFadingHook = () => fading;
        int ranAt = 0;
        hook.NextUpdate(() => hook.StartRoutine(CommonMethod.FadeAfterExec(() => ranAt = world.Time.FrameCount)));
        world.Step(Dt); // frame 1: tested at start (fading), and at its end (fading)
        world.Step(Dt); // frame 2: fading
        hook.NextUpdate(() => fading = false);
        world.Step(Dt); // frame 3: the fade ends; its end-of-frame test finds it idle
        // The test that finds the fade over is itself made at the end of frame 3, and one more
        // end-of-frame wait follows, so the action lands in frame 4.
        Assert.Equal(0, ranAt);
        world.Step(Dt);
        Assert.Equal(4, ranAt);
    }

    [Fact]
    public void Wait_after_exec_runs_after_the_wait_on_the_callers_component()
    {
        var world = new World();
        var hook = FrameHook.Make(world);
        int ranAt = 0;
        hook.StartRoutine(CommonMethod.WaitAfterExec(0.25f, () => ranAt = world.Time.FrameCount));
        for (int i = 0; i < 20; i++) world.Step(Dt);
        // 0.25 s at 1/64 s a step is 16 frames; the 20 steps leave room to spare.
        Assert.Equal(16, ranAt);

        // It dies with its component.
        ranAt = 0;
        hook.StartRoutine(CommonMethod.WaitAfterExec(0.25f, () => ranAt = world.Time.FrameCount));
        // The second wait starts after frame 20 and would fire in frame 36. Stepping on to frame
        // 40 with the object inactive shows that it was dropped, not merely late.
        hook.SceneObject.SetActive(false);
        for (int i = 0; i < 20; i++) world.Step(Dt);
        Assert.Equal(0, ranAt);
    }

    [Fact]
    public void A_new_world_clears_the_fade_hook()
    {
        _ = new World();
        CommonMethod.IsFadingHook = () => true;
        _ = new World();
        Assert.Null(CommonMethod.IsFadingHook);
    }

    /// <summary>
    /// The action is not guarded against repeats, so callers whose action must happen once have to
    /// dispose once.
    /// </summary>
    [Fact]
    public void Disposable_runs_its_action_on_every_dispose()
    {
        int runs = 0;
        var d = Disposable.Create(() => runs++);
        d.Dispose();
        d.Dispose();
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Lambda_callback_runs_once_when_one_shot(bool oneShot, int expectedRuns)
    {
        var world = new World();
        var o = new SceneObject(world, "Button");
        int runs = 0;
        var callback = LambdaCallback.Create(o, () => runs++, oneShot)!;
        callback.Exec();
        // Called again in the same frame, before a step can complete the destruction: a one-shot
        // callback must already refuse here. The third call, after the step, covers the destroyed
        // component.
        callback.Exec();
        world.Step(Dt);
        callback.Exec();
        Assert.Equal(expectedRuns, runs);
        Assert.Equal(oneShot, callback.IsDestroyed);
        // A null object yields a null callback instead of an exception.
        Assert.Null(LambdaCallback.Create(null, () => { }, true));
    }
}

/*
 * Runs a component that throws at a chosen point beside one that does not, and checks that the
 * fault is logged while both go on being called. Faulty's callbacks compare FailIn with their own
 * names, and its Start launches a routine that counts its resumptions. The test steps five frames,
 * quits the world so that OnDestroy runs too, then compares the counters and reads the log.
 */
using System.Collections;
using Rookery.Engine.App;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Tests.Scene;

/// <summary>A callback or routine step that throws is logged with its stack trace; the frame and the rest go on.</summary>
[Collection("World")]
public sealed class CallbackFaultTests
{
    private sealed class Faulty : Component
    {
        public string FailIn = "";
        public int Updates;
        public int RoutineSteps;

        protected internal override void Start()
        {
            // The routine must start before the throw, or a failing Start would leave RoutineSteps
            // at 0.
            StartRoutine(Steps());
            if (FailIn == "Start") throw new InvalidOperationException("start failed");
        }

        protected internal override void Update()
        {
            // Counting comes before the throw, so a failing Update still reaches 5 if it is called
            // again each frame.
            Updates++;
            if (FailIn == "Update") throw new InvalidOperationException("update failed");
        }

        protected internal override void LateUpdate()
        {
            if (FailIn == "LateUpdate") throw new InvalidOperationException("late update failed");
        }

        protected internal override void OnDestroy()
        {
            if (FailIn == "OnDestroy") throw new InvalidOperationException("destroy failed");
        }

        private IEnumerator Steps()
        {
            while (true)
            {
                yield return null;
                RoutineSteps++;
                if (FailIn == "routine" && RoutineSteps == 2) throw new InvalidOperationException("routine failed");
            }
        }
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("routine")]
    [InlineData("OnDestroy")]
    public void A_throwing_callback_is_logged_with_its_stack_trace_and_the_others_keep_running(string where)
    {
        var world = new World();
        var bad = new SceneObject(world, "bad").AddComponent<Faulty>();
        // Start waits for the first step, so setting FailIn after AddComponent is early enough.
        bad.FailIn = where;
        var good = new SceneObject(world, "good").AddComponent<Faulty>();

        for (int i = 0; i < 5; i++) world.Step(1 / 64.0);
        world.Quit();

        Assert.Equal(5, good.Updates);
        Assert.Equal(5, bad.Updates);
        // Frame 1 runs the routine to its first yield and frames 2 to 5 resume it, giving 4. A
        // throw ends an iterator for good, so the failing one stays at 2.
        Assert.Equal(where == "routine" ? 2 : 4, bad.RoutineSteps);
        Assert.Equal(4, good.RoutineSteps);
        var errors = world.LogBuffer.Snapshot().Where(l => l.Level == LogLevel.Error).ToArray();
        Assert.NotEmpty(errors);
        Assert.Contains("failed", errors[0].Text);
        Assert.Contains("Faulty", errors[0].Text);
        // Faulty is nested in this class, so its stack frames carry this class's name.
        Assert.Contains(nameof(CallbackFaultTests), errors[0].StackTrace);
    }
}

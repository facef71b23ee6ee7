/*
 * Pins down the order in which a World runs callbacks, routines, input and destruction within a
 * frame. A table maps each rule's text to a static check, and one theory turns the table's keys
 * into test rows and calls the matching check. A check builds its own world, steps it by Dt and
 * compares a log written by small recording components with the exact entries expected, so
 * missing, extra and misplaced calls fail alike. Input checks share a scripted pointer and buttons
 * placed at the window centre; a pointer change takes effect in the step that follows it.
 */
using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Input;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using static Rookery.Testing.TestWorld;

namespace Rookery.Engine.Tests.Scene;

/// <summary>The frame contract every game system relies on, one row per rule.</summary>
public sealed class FrameContractTests
{
    /// <summary>
    /// A check runs only if it has a row here. The index form of the initializer lets a repeated
    /// key silently replace the earlier row instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action> RuleChecks = new()
    {
        ["structural calls act at once"] = StructuralCallsActAtOnce,
        ["start runs once, before the first input of its frame"] = StartRunsBeforeInput,
        ["a routine's first step runs inside the start call"] = RoutineFirstStepRunsInStart,
        ["a zero-second wait resumes next frame"] = ZeroWaitResumesNextFrame,
        ["an end-of-frame wait resumes the same frame"] = EndOfFrameWaitSameFrame,
        ["routines die with their owner's deactivation"] = RoutinesStopOnDeactivation,
        ["a nested routine runs inside its caller"] = NestedRoutines,
        ["destroy takes effect at the end of the frame"] = DestroyAtFrameEnd,
        ["the top hit area takes the press"] = TopHitAreaWins,
        ["drag and release go to the pressed object"] = DragAndReleaseGoToPressed,
        ["a cover at alpha 0.01 blocks, an inactive one does not"] = CoverBlocksUnlessInactive,
        ["a press on nothing dragged onto a button presses nothing"] = PressOnNothingStaysOnNothing,
        ["a component added during Update updates from the next frame"] = AddedDuringUpdateWaitsAFrame,
        ["a trigger set while inactive is kept"] = TriggerKeptWhileInactive,
    };

    /// <summary>
    /// Only the rule texts are passed as test data; Rule looks the delegate up again, so a row is
    /// named by its rule in the test results.
    /// </summary>
    public static TheoryData<string> Rules => new(RuleChecks.Keys);

    [Theory]
    [MemberData(nameof(Rules))]
    public void Rule(string rule) => RuleChecks[rule]();

    private static void StructuralCallsActAtOnce()
    {
        var world = new World();
        var parent = new SceneObject(world, "parent");
        parent.SetActive(false);
        var child = new SceneObject(world, "child", parent);
        var probe = child.AddComponent<LifecycleProbe>();
        Assert.Empty(probe.Log); // inactive: no Awake yet
        // Activating the parent wakes the child's component inside the call, with no step in
        // between.
        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], probe.Log);
        child.SetParent(null);
        Assert.Null(child.Parent);
        // Moving an active object to the top level keeps it active, so no further callback is
        // logged.
        Assert.Equal(2, probe.Log.Count);

        // A template copy's components are readable right after Instantiate, woken once built.
        world.Templates.Register("Prefab/Thing", (w, p) =>
        {
            var o = new SceneObject(w, "Thing", p);
            var lp = o.AddComponent<LifecycleProbe>();
            lp.Tag = "built"; // set before Awake
            return o;
        });
        var copy = world.Templates.Get("Prefab/Thing").Instantiate();
        Assert.Equal(["built.Awake", "built.OnEnable"], copy.GetComponent<LifecycleProbe>()!.Log);
    }

    /// <summary>
    /// Logs Start and presses in one list so that their order can be compared. OnPress is not an
    /// override, so a changed name or signature would still compile but leave the presses out of
    /// the log.
    /// </summary>
    private sealed class PressRecorder : Component
    {
        public List<string> Log = new();
        protected internal override void Start() => Log.Add("Start");
        public void OnPress(bool down) => Log.Add($"Press({down})");
    }

    /// <summary>
    /// The screen size has to match Centre, which is half of 1080 × 1920; with another size the
    /// scripted pointer would miss the buttons.
    /// </summary>
    private static (World, ScriptedInput) WorldWithInput()
    {
        var input = new ScriptedInput();
        var world = new World(new WorldServices { Input = input });
        world.SetScreenSize(1080, 1920);
        return (world, input);
    }

    /// <summary>
    /// Builds a button under a panel of its own, so that two buttons can differ in panel depth as
    /// well as in widget depth. No position is set, so buttons lie on top of each other at the
    /// window centre, and a press there has to choose between them.
    /// </summary>
    private static SceneObject Button(World world, string name, int depth, float alpha = 1f, int panelDepth = 0)
    {
        var root = new SceneObject(world, name + "Panel");
        root.AddComponent<UiPanel>().Depth = panelDepth;
        var o = new SceneObject(world, name, root);
        var w = o.AddComponent<UiWidget>();
        w.Depth = depth;
        w.Size = new Vector2(200, 200);
        w.Alpha = alpha;
        o.AddComponent<UiHitArea>();
        return o;
    }

    /// <summary>UI (0,0) is the window centre: 540, 960 in a 1080 × 1920 window.</summary>
    private static readonly Vector2 Centre = new(540, 960);

    private static void StartRunsBeforeInput()
    {
        var (world, input) = WorldWithInput();
        var b = Button(world, "b", 0);
        var rec = b.AddComponent<PressRecorder>();
        input.MoveTo(Centre);
        // The press is already waiting when the component gets its first frame, so the log shows
        // which comes first. The second step would reveal a repeated Start, or a held button
        // reported as a new press.
        input.Press();
        world.Step(Dt);
        world.Step(Dt);
        Assert.Equal(["Start", "Press(True)"], rec.Log);
    }

    private sealed class RoutineHost : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Yields whatever wait it is given and logs the frame number on both sides of it, so a log
        /// such as first@1, second@2 shows how many frames the wait took.
        /// </summary>
        public IEnumerator Steps(object? wait)
        {
            Log.Add($"first@{World.Time.FrameCount}");
            yield return wait;
            Log.Add($"second@{World.Time.FrameCount}");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yielding an enumerator makes the outer routine wait until the inner one has
            // finished.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner-end");
        }
    }

    private static RoutineHost Host(World world) => new SceneObject(world, "host").AddComponent<RoutineHost>();

    private static void RoutineFirstStepRunsInStart()
    {
        var world = new World();
        world.Step(Dt);
        var host = Host(world);
        // No step follows this call, so the entry can only have been written inside StartRoutine,
        // while the frame count is still 1.
        host.StartRoutine(host.Steps(null));
        Assert.Equal(["first@1"], host.Log);
    }

    private static void ZeroWaitResumesNextFrame()
    {
        var world = new World();
        world.Step(Dt);
        var host = Host(world);
        host.StartRoutine(host.Steps(Wait.Seconds(0)));
        world.Step(Dt);
        Assert.Equal(["first@1", "second@2"], host.Log);

        var later = Host(world);
        later.StartRoutine(later.Steps(Wait.Seconds(0.5f)));
        // The frame length is a power of two, so 31 steps add up to exactly 0.484375 s, short of
        // the wait, and the next one reaches 0.5 with no rounding error.
        for (int i = 0; i < 31; i++) world.Step(Dt);
        Assert.Single(later.Log);
        world.Step(Dt); // 32 × 1/64 = 0.5 s
        Assert.Equal(2, later.Log.Count);
    }

    private static void EndOfFrameWaitSameFrame()
    {
        var world = new World();
        // The routine has to begin during a frame, which is why a component starts it from Update
        // and not the check between two steps.
        var starter = new SceneObject(world, "s").AddComponent<EndOfFrameStarter>();
        world.Step(Dt);
        Assert.Equal(["first@1", "second@1"], starter.Log);
    }

    private sealed class EndOfFrameStarter : Component
    {
        public readonly List<string> Log = new();
        private bool _done;

        protected internal override void Update()
        {
            // Update runs each frame; the flag limits the component to one routine.
            if (_done) return;
            _done = true;
            StartRoutine(Steps());
        }

        private IEnumerator Steps()
        {
            Log.Add($"first@{World.Time.FrameCount}");
            yield return Wait.EndOfFrame;
            Log.Add($"second@{World.Time.FrameCount}");
        }
    }

    private static void RoutinesStopOnDeactivation()
    {
        var world = new World();
        var host = Host(world);
        var handle = host.StartRoutine(host.Steps(null));
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true); // back on before the resume pass: still stopped for good
        world.Step(Dt);
        world.Step(Dt);
        Assert.Single(host.Log);
        // The handle reports a stopped routine as done, although its second half never ran.
        Assert.True(handle.IsDone);

        var other = Host(world);
        other.StartRoutine(other.Steps(null));
        // Disabling just the component, with its object still active, stops the routine as well.
        other.Enabled = false;
        world.Step(Dt);
        Assert.Single(other.Log);
    }

    private static void NestedRoutines()
    {
        var world = new World();
        var host = Host(world);
        host.StartRoutine(host.Outer());
        // The inner routine's first step also runs inside the start call, not one frame later.
        Assert.Equal(["outer-start", "inner"], host.Log);
        world.Step(Dt);
        // Once the inner routine ends, the outer one goes on in the same frame; nesting costs no
        // extra frame.
        Assert.Equal(["outer-start", "inner", "inner-end", "outer-end"], host.Log);
    }

    private static void DestroyAtFrameEnd()
    {
        var world = new World();
        var o = new SceneObject(world, "o");
        var p = o.AddComponent<LifecycleProbe>();
        world.Step(Dt);
        o.Destroy();
        // Destroy only marks the object: it can still be found until the next step ends, and
        // OnDestroy is then its last callback.
        Assert.NotNull(world.Find("o"));
        world.Step(Dt);
        Assert.Null(world.Find("o"));
        Assert.Equal("p.OnDestroy", p.Log[^1]);
    }

    private static void TopHitAreaWins()
    {
        var (world, input) = WorldWithInput();
        // The back button has the higher widget depth, 5 against 0, so comparing widget depths
        // alone would pick the wrong one.
        var back = Button(world, "back", depth: 5, panelDepth: 0);
        var front = Button(world, "front", depth: 0, panelDepth: 1); // panel depth beats widget depth
        var backRec = back.AddComponent<PressRecorder>();
        var frontRec = front.AddComponent<PressRecorder>();
        world.Step(Dt);
        input.MoveTo(Centre);
        input.Press();
        world.Step(Dt);
        Assert.Equal(["Start", "Press(True)"], frontRec.Log);
        // The press goes to one target; the button below gets nothing, not even a release.
        Assert.Equal(["Start"], backRec.Log);
    }

    /// <summary>
    /// Has no Start, so its log holds input callbacks alone and can be cleared between gestures.
    /// </summary>
    private sealed class DragRecorder : Component
    {
        public readonly List<string> Log = new();
        public void OnPress(bool down) => Log.Add($"Press({down})");
        public void OnDrag(Vector2 d) => Log.Add($"Drag({d.X},{d.Y})");
        public void OnClick() => Log.Add("Click");
    }

    private static void DragAndReleaseGoToPressed()
    {
        var (world, input) = WorldWithInput();
        var a = Button(world, "a", 0);
        var rec = a.AddComponent<DragRecorder>();
        world.Step(Dt);
        input.MoveTo(Centre);
        input.Press();
        world.Step(Dt);
        // The pressed object keeps the pointer: it receives the movement as a difference, (500,
        // 0), and the release too, though both happen outside it. There is no Click, because the
        // pointer is no longer over it.
        input.MoveTo(Centre + new Vector2(500, 0)); // far outside the button
        world.Step(Dt);
        input.Release();
        world.Step(Dt);
        Assert.Equal(["Press(True)", "Drag(500,0)", "Press(False)"], rec.Log);

        rec.Log.Clear();
        // Moving back with the button up logs no drag. A release over the pressed object gives
        // Press(False) first and Click after it.
        input.MoveTo(Centre);
        input.Press();
        world.Step(Dt);
        input.Release();
        world.Step(Dt);
        Assert.Equal(["Press(True)", "Press(False)", "Click"], rec.Log);
    }

    private static void CoverBlocksUnlessInactive()
    {
        var (world, input) = WorldWithInput();
        var under = Button(world, "under", 0);
        // Nearly transparent but on a much higher panel, the cover still takes the press. It has
        // no recorder, so the proof is that the lower button's log stays empty.
        var cover = Button(world, "cover", 0, alpha: 0.01f, panelDepth: 10);
        var rec = under.AddComponent<DragRecorder>();
        world.Step(Dt);
        input.MoveTo(Centre);
        input.Press();
        world.Step(Dt);
        input.Release();
        world.Step(Dt);
        Assert.Empty(rec.Log);

        cover.SetActive(false);
        // The pointer has not moved since the first press, so the cover's deactivation is the one
        // difference that lets this press through.
        input.Press();
        world.Step(Dt);
        Assert.Equal(["Press(True)"], rec.Log);
    }

    private sealed class Spawner : Component
    {
        public LifecycleProbe? Spawned;
        protected internal override void Update()
        {
            // Adds the probe on the first Update and keeps it, so later frames add no more.
            Spawned ??= SceneObject.AddComponent<LifecycleProbe>();
        }
    }

    private static void AddedDuringUpdateWaitsAFrame()
    {
        var world = new World();
        var s = new SceneObject(world, "s").AddComponent<Spawner>();
        world.Step(Dt);
        // Awake and OnEnable run inside AddComponent, but Start and Update both wait for the next
        // frame, even though the probe was added during this frame's updates.
        Assert.Equal(["p.Awake", "p.OnEnable"], s.Spawned!.Log);
        world.Step(Dt);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update"], s.Spawned.Log);
    }

    private static void TriggerKeptWhileInactive()
    {
        var world = new World();
        var o = new SceneObject(world, "anim");
        var anim = o.AddComponent<StateAnimator>();
        anim.SetInitialState("idle");
        anim.AddTransition("idle", "jump", "jumping");
        world.Step(Dt);
        o.SetActive(false);
        // The trigger is stored while the animator is off. The step in between leaves the state at
        // idle, and the first step after reactivation uses the trigger to reach jumping.
        anim.SetTrigger("jump");
        world.Step(Dt);
        Assert.Equal("idle", anim.CurrentState);
        o.SetActive(true);
        world.Step(Dt);
        Assert.Equal("jumping", anim.CurrentState);
    }

    private static void PressOnNothingStaysOnNothing()
    {
        var (world, input) = WorldWithInput();
        var b = Button(world, "b", 0);
        var rec = b.AddComponent<DragRecorder>();
        world.Step(Dt);
        // The target is chosen at the moment of the press. This point misses the button, so moving
        // onto it later and releasing there brings it no press, drag, release or click.
        input.MoveTo(Centre + new Vector2(400, 400));
        input.Press();
        world.Step(Dt);
        input.MoveTo(Centre);
        world.Step(Dt);
        input.Release();
        world.Step(Dt);
        Assert.Empty(rec.Log);
    }
}

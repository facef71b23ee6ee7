/*
 * Checks ParticleSystemManager, which plays, pauses and stops a particle system with its children,
 * runs named actions each frame and animates the start colour. Tests take a manager from
 * ParticleWorld, call Initialize once any child systems and limits are set, then act and count
 * frames. xUnit makes a new instance of the class for each test case, so the world in _w is not
 * shared between them. Timing is checked to the exact frame, mostly by looking just before and
 * just after something is due.
 */
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Game.Effects.Particles;
using static Rookery.Game.Effects.Particles.ParticleSystemManager.ColorUpdateInfo;

namespace Rookery.Game.Tests.Effects.Particles;

public sealed class ParticleSystemManagerTests
{
    /// <summary>
    /// A frame of 1/64 s is exact in binary, so times add up without rounding and half a second is
    /// exactly 32 frames.
    /// </summary>
    private readonly ParticleWorld _w = new(1 / 64.0);

    /// <summary>
    /// The name holds the call and its delay, the number the frames expected. Whole delays are
    /// frames and fractions are seconds: "play3" takes 3 frames, "pause0.25" takes 0.25 × 64 = 16.
    /// </summary>
    public static TheoryData<string, int> DelayedForms => new()
    {
        { "play0", 0 }, { "play3", 3 }, { "play0.5", 32 },
        { "pause0", 0 }, { "pause2", 2 }, { "pause0.25", 16 },
        { "stop0", 0 }, { "stop4", 4 }, { "stop0.125", 8 },
    };

    [Theory]
    [MemberData(nameof(DelayedForms))]
    public void Delayed_play_pause_and_stop_act_after_their_frames_or_seconds_then_call_back_once(string form, int frames)
    {
        var psm = _w.Manager();
        psm.Initialize();
        // Pause and stop need something running, while the play cases must start out not playing,
        // or the check before the delay would fail.
        if (!form.StartsWith("play", StringComparison.Ordinal)) psm.Play();
        int calls = 0;
        Action cb = () => calls++;
        // The literal's type picks the overload: an int counts frames, a float seconds. A form
        // added to the data needs a case here, or nothing happens and the test fails.
        switch (form)
        {
            case "play0": psm.Play(0, cb); break;
            case "play3": psm.Play(3, cb); break;
            case "play0.5": psm.Play(0.5f, cb); break;
            case "pause0": psm.Pause(0, cb); break;
            case "pause2": psm.Pause(2, cb); break;
            case "pause0.25": psm.Pause(0.25f, cb); break;
            case "stop0": psm.Stop(0, cb); break;
            case "stop4": psm.Stop(4, cb); break;
            case "stop0.125": psm.Stop(0.125f, cb); break;
        }
        // The first four letters choose the check, hence "paus". A stop is recognised by its
        // object having gone inactive.
        Func<bool> acted = form[..4] switch
        {
            "play" => () => psm.isPlaying,
            "paus" => () => psm.isPaused,
            _ => () => !psm.SceneObject.ActiveSelf,
        };

        // Without a delay the action and callback must have happened inside the call itself, so no
        // frame is stepped before the checks.
        if (frames > 0)
        {
            Assert.False(acted());
            _w.Step(frames - 1);
            Assert.False(acted());
            Assert.Equal(0, calls);
            _w.Step();
        }
        Assert.True(acted());
        Assert.Equal(1, calls);
        // Goes on past the longest delay, 32 frames, to show that the callback does not repeat.
        _w.Step(40);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Deactivating_the_object_ends_a_delayed_play_without_its_callback()
    {
        var psm = _w.Manager();
        psm.Initialize();
        bool called = false;
        psm.Play(3, () => called = true);
        // Active again at once, the object still does not resume the wait: ten frames, well over
        // the three asked for, bring neither the callback nor the play.
        psm.SceneObject.SetActive(false);
        psm.SceneObject.SetActive(true);
        _w.Step(10);
        Assert.False(called);
        Assert.False(psm.isPlaying);
    }

    [Fact]
    public void Without_a_system_nothing_happens_callbacks_included()
    {
        // Built by hand, because the Manager helper would add a particle system.
        var o = new Rookery.Engine.Scene.SceneObject(_w.World, "bare", _w.Root);
        var psm = o.AddComponent<ParticleSystemManager>();
        bool called = false;
        psm.Play(0, () => called = true);
        psm.Stop(0.1f, () => called = true);
        psm.Stop(() => called = true);
        Assert.True(psm.isFinished);
        Assert.False(psm.isPlaying || psm.isPaused || psm.isStopped);
        // Its first frame gives it a system of its own; the earlier calls stay undone.
        _w.Step(10);
        Assert.False(called);
        Assert.NotNull(psm.ps);
    }

    [Fact]
    public void Stop_with_a_callback_waits_for_the_last_particle_to_die()
    {
        var psm = _w.Manager();
        psm.Initialize();
        psm.ps!.Emit(ParticleWorld.Resting(life: 0.25f), 1);
        psm.Play();
        bool stopped = false;
        psm.Stop(() => stopped = true);

        // The particle dies in the particle step of frame 16; the check sees it in frame 17.
        int frames = _w.StepUntil(() => stopped);
        // StepUntil tests its condition before each step, so 17 means the callback came during the
        // seventeenth.
        Assert.Equal(17, frames);
        Assert.False(psm.SceneObject.ActiveSelf);
        Assert.True(psm.isStopped);
    }

    [Fact]
    public void On_finished_fires_once_when_the_systems_run_dry_children_included()
    {
        var psm = _w.Manager();
        var child = _w.Manager("child", psm.SceneObject).ps!;
        psm.Initialize();
        Assert.Equal([psm.ps!, child], psm.children!);
        // The parent's particle lives 2 frames and the child's 4. After 3 frames the child alone
        // holds back the finish; by frame 5 the callback has run and been cleared, so it cannot
        // fire again.
        psm.ps!.Emit(ParticleWorld.Resting(life: 2 / 64f), 1);
        child.Emit(ParticleWorld.Resting(life: 4 / 64f), 1);
        int calls = 0;
        psm.onFinished = () => calls++;
        psm.Play();

        _w.Step(3);
        Assert.False(psm.isFinished);
        Assert.Equal(0, calls);
        _w.Step(2);
        Assert.Equal(1, calls);
        Assert.Null(psm.onFinished);

        // With children left out of the check, a living child particle no longer matters.
        psm.finishChckWithChildren = false;
        child.Emit(ParticleWorld.Resting(), 1);
        Assert.True(psm.isFinished);
    }

    [Fact]
    public void Max_particles_follow_the_initial_limits_by_a_share_truncated()
    {
        var psm = _w.Manager();
        var child = _w.Manager("child", psm.SceneObject).ps!;
        // The limits are set before Initialize, which makes them the starting values that shares
        // are taken from.
        psm.ps!.MaxParticles = 101;
        child.MaxParticles = 30;
        psm.Initialize();

        // A float is a share: 101 × 0.5 = 50.5 is cut to 50. A share of 0 leaves the limits as
        // they were, and an int sets the number itself.
        psm.SetMaxParticles(0.5f);
        Assert.Equal(50, psm.ps.MaxParticles);
        Assert.Equal(15, child.MaxParticles);
        psm.SetMaxParticles(0f);
        Assert.Equal(50, psm.ps.MaxParticles);
        psm.SetMaxParticles(7);
        Assert.Equal(7, child.MaxParticles);
    }

    /// <summary>
    /// Counts how often it is started and keeps the manager it was given, so the test can tell an
    /// accepted action from an ignored one.
    /// </summary>
    private sealed class Probe : ParticleSystemManagerAction
    {
        public int Starts;

        public override void OnStart(ParticleSystemManager psm)
        {
            this.psm = psm;
            Starts++;
        }
    }

    [Fact]
    public void Actions_replace_one_another_by_name_and_run_only_while_enabled_and_not_paused()
    {
        var psm = _w.Manager();
        psm.Initialize();
        var a = new Probe();
        var b = new Probe();
        // The second action takes over the name "x". An empty name or a null action is ignored, so
        // a is not started again and the dictionary holds a single entry.
        psm.OnStart("x", a);
        psm.OnStart("x", b);
        psm.OnStart("", a);
        psm.OnStart("y", null);
        Assert.Equal(1, a.Starts);
        Assert.Equal(1, b.Starts);
        Assert.Same(b, psm.GetAction("x"));
        Assert.Single(psm.dic);
        Assert.Null(psm.GetAction(""));

        int updates = 0, lates = 0;
        b.onUpdate = () => updates++;
        b.onLateUpdate = () => lates++;
        psm.Play();
        _w.Step(2);
        b.pause = true;
        _w.Step();
        b.pause = false;
        b.enabled = false;
        _w.Step();
        // Two frames ran freely; the paused one and the disabled one add nothing to either count.
        Assert.Equal((2, 2), (updates, lates));

        psm.Remove("x");
        Assert.Null(psm.GetAction("x"));
    }

    [Fact]
    public void A_list_colour_info_paints_the_start_colour_white_while_its_picks_come_from_the_list()
    {
        var psm = _w.Manager();
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        psm.colorInfo = new ParticleSystemManager.ColorUpdateInfo
        {
            type = AnimationType.List,
            enabled = true,
            gradient = ColorGradient.Constant(new Color(0, 1, 0)),
            list = [red, blue],
            baseAlpha = 0.5f,
        };
        psm.random = new Random(1);
        psm.Initialize();
        // Red is set first to show that the frame overwrites it. The green gradient must not show
        // up either, as the type is List.
        psm.ps!.StartColor = red;
        psm.Play();
        _w.Step();

        Assert.Equal(new Color(1, 1, 1, 0.5f), psm.ps.StartColor);
        var picks = Enumerable.Range(0, 40).Select(_ => psm.colorInfo.GetColor()).Distinct().ToArray();
        Assert.Equal(2, picks.Length);
        Assert.All(picks, c => Assert.Equal(0.5f, c.A));
        // An index outside the list comes round: with two colours, 3 lands on index 1, and -1
        // gives blue as well.
        Assert.Equal(blue with { A = 0.5f }, psm.colorInfo.GetColor(3));
        Assert.Equal(blue with { A = 0.5f }, psm.colorInfo.GetColor(-1));
    }

    [Fact]
    public void The_gradient_advances_once_per_frame_however_many_systems_it_paints()
    {
        var psm = _w.Manager();
        _w.Manager("a", psm.SceneObject);
        _w.Manager("b", psm.SceneObject);
        var gradient = ColorGradient.Between(new Color(0, 0, 0), new Color(1, 1, 1));
        psm.colorInfo = new ParticleSystemManager.ColorUpdateInfo { type = AnimationType.Curve, enabled = true, gradient = gradient };
        psm.Initialize();
        psm.Play();

        _w.Step(16);
        // Sixteen frames of 1/64 s make 0.25. Moving on once for each of the three systems would
        // have given 0.75. As the gradient runs from black to white, the red part equals the point
        // reached.
        Assert.Equal(0.25f, psm.colorInfo.deltaTime);
        Assert.All(psm.children!, s => Assert.Equal(0.25f, s.StartColor.R, 5));
        // Reading a colour for a particle does not move it along.
        psm.colorInfo.GetColor();
        Assert.Equal(0.25f, psm.colorInfo.deltaTime);

        // At each wrap a small random step (under 2 % of a frame) is added and the point comes round.
        _w.Step(48);
        Assert.InRange(psm.colorInfo.deltaTime, 0f, 0.02f / 64f);
    }
}

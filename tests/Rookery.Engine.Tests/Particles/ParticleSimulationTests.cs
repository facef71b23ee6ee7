/*
 * Checks how a ParticleSystem emits, ages, moves and draws particles, and how its play state
 * passes to child systems. xUnit builds a new instance of the class for each test, so each one
 * gets its own fixture with its own world, panel and renderer. A test sets up a system, emits by
 * hand or through Play, advances the world in frames of 1/64 s, then reads back the live particles
 * or the recorded quads. As the frame is a power of two, sums such as 64 / 64 come out exact and
 * many values are compared without a tolerance.
 */
using System.Numerics;
using Rookery.Engine.Particles;

namespace Rookery.Engine.Tests.Particles;

public sealed class ParticleSimulationTests
{
    private readonly ParticleFixture _f = new();

    /// <summary>
    /// Velocity changes before position: after one step the fall speed is -64 / 64 = -1, and that
    /// new speed already moves the particle by -1/64. The other order would leave Y at 0. Rotation
    /// goes from 10 to 10 + 128 / 64 = 12.
    /// </summary>
    [Fact]
    public void A_particle_falls_moves_spins_and_dies_when_its_life_runs_out()
    {
        var ps = _f.System(setup: s => s.Gravity = new Vector3(0, -64, 0));
        ps.Emit(new ParticleEmitParams
        {
            Position = Vector3.Zero,
            Velocity = new Vector3(64, 0, 0),
            StartLifetime = 2 / 64f,
            AngularVelocity = 128,
            Rotation = 10,
        }, 1);

        _f.Step();
        var p = ps.Particles[0];
        Assert.Equal(new Vector3(64, -1, 0), p.Velocity);
        Assert.Equal(new Vector3(1, -1 / 64f, 0), p.Position);
        Assert.Equal(12f, p.Rotation);
        Assert.Equal(0.5f, p.NormalizedAge);

        _f.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
    }

    /// <summary>
    /// One cycle is 64 steps and gives 32 particles from the rate, 5 at its start and 3 at half
    /// time. The 100 s lifetime keeps deaths out of the count. Exactly 40 after 64 steps also means
    /// that the next cycle's opening burst has not fired yet.
    /// </summary>
    [Fact]
    public void Emission_rate_and_bursts_repeat_each_cycle_while_looping()
    {
        var ps = _f.System(setup: s =>
        {
            s.Duration = 1f;
            s.StartLifetime = 100f;
            s.EmissionRate = 32f;
            s.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        });
        ps.Play();

        _f.Step(64);
        Assert.Equal(32 + 5 + 3, ps.ParticleCount);
        _f.Step(64);
        Assert.Equal(2 * (32 + 5 + 3), ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void A_single_cycle_ends_its_emission_and_stops_once_its_last_particle_dies()
    {
        var ps = _f.System(setup: s =>
        {
            s.Looping = false;
            s.Duration = 0.25f;
            s.StartLifetime = 0.5f;
            s.Bursts = [new ParticleBurst(0f, 4)];
        });
        ps.Play();

        // The burst comes in the first step; it then ages 32 steps of 1/64 s.
        _f.Step(32);
        Assert.Equal(4, ps.ParticleCount);
        // The cycle was over after 16 steps, but living particles keep the system playing.
        Assert.True(ps.IsPlaying);
        _f.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Emitted_particles_take_the_start_settings_where_the_call_leaves_them_open()
    {
        var ps = _f.System(setup: s =>
        {
            s.Shape = ParticleShape.Circle;
            s.ShapeRadius = 50f;
            s.StartSpeed = 10f;
            s.StartSize = new ParticleRange(20f, 30f);
            s.StartLifetime = 2f;
            s.StartColor = new Color(1, 0, 0);
        });
        // The call sets colour and seed, so blue replaces the system's red and the 20 particles
        // share seed 7; the other values come from the system.
        ps.Emit(new ParticleEmitParams { StartColor = new Color(0, 0, 1), RandomSeed = 7 }, 20);

        foreach (var p in ps.Particles)
        {
            Assert.Equal(50f, p.Position.Length(), 3);
            // Circle emitters send particles straight out.
            Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(p.Position) * 10f, p.Velocity), 4);
            Assert.InRange(p.StartSize, 20f, 30f);
            Assert.Equal(2f, p.RemainingLifetime);
            Assert.Equal(new Color(0, 0, 1), p.StartColor);
            Assert.Equal(7u, p.RandomSeed);
        }
    }

    [Fact]
    public void The_particle_limit_drops_extra_emissions_and_a_lowered_limit_trims_at_the_next_step()
    {
        var ps = _f.System(setup: s => s.MaxParticles = 3);
        // Emit returns how many particles were really added, 3 of the 5 here.
        Assert.Equal(3, ps.Emit(ParticleFixture.At(0, 0), 5));

        // Setting a lower limit removes nothing by itself, so until the next step the count may
        // exceed MaxParticles.
        ps.MaxParticles = 2;
        Assert.Equal(3, ps.ParticleCount);
        _f.Step();
        Assert.Equal(2, ps.ParticleCount);
        Assert.Equal(0, ps.Emit(ParticleFixture.At(0, 0), 1));
    }

    [Fact]
    public void Live_particles_are_read_and_written_in_place_or_through_a_buffer()
    {
        var ps = _f.System();
        for (int i = 0; i < 3; i++) ps.Emit(ParticleFixture.At(i * 10, 0), 1);

        Span<Particle> buffer = stackalloc Particle[2];
        // The buffer's length caps the copy: 2 of the 3 live particles are written.
        Assert.Equal(2, ps.GetParticles(buffer));
        Assert.Equal(10f, buffer[1].Position.X);

        buffer[0].Velocity = new Vector3(0, 64, 0);
        // SetParticles replaces the whole live set, so passing one particle drops the others.
        ps.SetParticles(buffer[..1]);
        Assert.Equal(1, ps.ParticleCount);

        // Particles exposes the stored values, not copies. One step's worth of remaining life
        // makes the next step remove the particle.
        ps.Particles[0].RemainingLifetime = 1 / 64f;
        _f.Step();
        Assert.Equal(0, ps.ParticleCount);

        ps.Emit(ParticleFixture.At(0, 0), 1);
        ps.Particles[0].Velocity = new Vector3(0, 64, 0);
        _f.Step();
        Assert.Equal(1f, ps.Particles[0].Position.Y);
    }

    [Fact]
    public void Play_stop_pause_and_clear_reach_the_child_systems_unless_asked_not_to()
    {
        var parent = _f.System("parent");
        var child = _f.System("child", parent.SceneObject);
        var moving = new ParticleEmitParams { Position = Vector3.Zero, Velocity = new Vector3(64, 0, 0), StartLifetime = 10 };
        parent.Emit(moving, 1);
        child.Emit(moving, 1);

        parent.Play();
        Assert.True(child.IsPlaying);

        parent.Pause();
        Assert.True(child.IsPaused);
        // Pausing stops both movement and ageing; a running child would reach X = 4 in these four
        // steps.
        _f.Step(4);
        Assert.Equal(0f, child.Particles[0].Position.X);
        Assert.Equal(10f, child.Particles[0].RemainingLifetime);

        parent.Play();
        // Stop without clear keeps the living particles and goes on simulating them, so the next
        // step moves the child's by 64 / 64 = 1.
        parent.Stop();
        Assert.True(parent.IsStopped && child.IsStopped);
        _f.Step();
        Assert.Equal(1f, child.Particles[0].Position.X);

        parent.Clear(withChildren: false);
        Assert.False(parent.IsAlive(withChildren: false));
        // IsAlive includes child systems by default: the parent is empty, but the child's particle
        // still counts.
        Assert.True(parent.IsAlive());

        parent.Pause(withChildren: false);
        Assert.True(child.IsStopped);

        parent.Stop(clear: true);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void A_paused_system_resumes_its_cycle_where_it_was_and_a_stopped_one_starts_afresh()
    {
        var ps = _f.System(setup: s => s.Duration = 1f);
        ps.Play();
        _f.Step(16);
        ps.Pause();
        // The eight paused steps add nothing to Time, so it ends at 0.5 and not at 40 / 64 =
        // 0.625.
        _f.Step(8);
        Assert.Equal(0.25f, ps.Time);
        ps.Play();
        _f.Step(16);
        Assert.Equal(0.5f, ps.Time);

        ps.Stop();
        ps.Play();
        Assert.Equal(0f, ps.Time);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_while_local_ones_go_with_it()
    {
        var local = _f.System("local");
        var world = _f.System("world", setup: s => s.SimulationSpace = ParticleSimulationSpace.World);
        // The fixture gives both systems a Random with the same seed, so their emissions match
        // particle by particle and can be compared by index.
        local.Emit(10);
        world.Emit(10);
        var localBefore = local.Particles[0].Position;
        var worldBefore = world.Particles[0].Position;

        local.Transform.LocalPosition = new Vector3(100, 0, 0);
        world.Transform.LocalPosition = new Vector3(100, 0, 0);
        // Pausing holds the particles still while the step goes on drawing them.
        local.Pause();
        world.Pause();
        _f.Step();

        Assert.Equal(localBefore, local.Particles[0].Position);
        Assert.Equal(worldBefore, world.Particles[0].Position);
        var q = _f.Quads;
        Assert.Equal(20, q.Length);
        // Quads 0 to 9 come from the local system and 10 to 19 from the world one. The stored
        // positions stayed the same in both; the emitter's move of 100 enters only when the local
        // ones are drawn.
        Assert.Equal(ParticleFixture.Centre(q[10]).X + 100, ParticleFixture.Centre(q[0]).X, 3);
    }
}

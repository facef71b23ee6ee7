/*
 * Checks the ring burst of a firework: where its particles start, how they slow and fall, which
 * colours they take and how the effect ends. Each test builds a ParticleWorld, gets an initialised
 * FireworkEffects from Firework, calls Draw with a scale and reads the particles back through
 * System, often after stepping the world. Several tests narrow the ActionInfo to zero spread or
 * zero durations, so that one influence can be measured alone.
 */
using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Game.Effects.Particles;
using static Rookery.Game.Effects.Particles.ParticleSystemManager.ColorUpdateInfo;

namespace Rookery.Game.Tests.Effects.Particles;

public sealed class CircleLightTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Gives the effect its manager, colours, seeded random and info before Init. With no info the
    /// effect keeps the one it has, and with no colours the list is just red. The object stands at
    /// (100, 200), away from the origin, so a test that finds particles around zero shows that
    /// their positions are relative to it.
    /// </summary>
    private static FireworkEffects Firework(ParticleWorld w, PSMA_CircleLight.ActionInfo? info = null, params Color[] colours)
    {
        var psm = w.Manager("firework");
        psm.colorInfo = new ParticleSystemManager.ColorUpdateInfo { type = AnimationType.List, list = colours.Length > 0 ? colours : [Red] };
        psm.random = new Random(11);
        var effect = psm.SceneObject.AddComponent<FireworkEffects>();
        effect.psm = psm;
        if (info != null) effect.info = info;
        effect.Transform.LocalPosition = new Vector3(100, 200, 0);
        effect.Init();
        return effect;
    }

    private static ParticleSystem System(FireworkEffects f) => f.psm!.ps!;

    [Fact]
    public void A_ring_of_96_starts_straight_up_from_its_centre_and_goes_round_clockwise_in_steps_of_3_75_degrees()
    {
        var w = new ParticleWorld();
        var f = Firework(w);
        f.Draw(1f);

        var ring = System(f).Particles;
        Assert.Equal(96, ring.Length);
        // The angle is measured from straight up and grows clockwise, hence sine for X and cosine
        // for Y: k = 24 gives 90 degrees and the direction (1, 0). Position, rotation and velocity
        // must all agree on it.
        for (int k = 0; k < ring.Length; k++)
        {
            float a = k * 3.75f * MathF.PI / 180f;
            var d = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            Assert.Equal(k * 3.75f, ring[k].Rotation, 3);
            Assert.True(Vector3.Distance(d * 42f, ring[k].Position) < 1e-3f, $"particle {k} at {ring[k].Position}");
            Assert.True(Vector3.Distance(Vector3.Normalize(ring[k].Velocity), d) < 1e-4f);
        }
        // The first particle can be compared without tolerance, as its sine is exactly 0 and its
        // cosine exactly 1.
        Assert.Equal(new Vector3(0, 42, 0), ring[0].Position);
        Assert.Equal(4000, System(f).RenderQueue);
        Assert.True(f.psm!.onUpdate);
    }

    [Theory]
    [InlineData(1f, 0.3f, 0.5f)]
    [InlineData(2f, 0.6f, 1.0f)]
    public void The_scale_stretches_speed_and_lifetime_and_their_spread(float scale, float low, float high)
    {
        var w = new ParticleWorld();
        var f = Firework(w);
        f.Draw(scale);

        // Speed and lifetime share one range: 0.3 to 0.5 at scale 1, both ends doubled at scale 2.
        // The small margin allows for float rounding at the ends.
        foreach (var p in System(f).Particles)
        {
            Assert.InRange(p.Velocity.Length(), low - 1e-5f, high + 1e-5f);
            Assert.InRange(p.StartLifetime, low - 1e-5f, high + 1e-5f);
        }
    }

    [Fact]
    public void At_scale_2_the_slowing_starts_after_a_tenth_of_a_second_and_lasts_a_fifth()
    {
        var w = new ParticleWorld(1 / 64.0);
        var f = Firework(w);
        f.Draw(2f);
        var light = f.circleLight!;

        // Records the phase after each frame: 0 before the slowing, 1 during it, 2 once it is
        // over. The scale doubles both waits, so an unscaled one would move the changes to earlier
        // frames.
        var steps = new List<int>();
        for (int i = 0; i < 21; i++)
        {
            w.Step();
            steps.Add(light.step);
        }
        // 0.1 s is passed in frame 7 (7/64 s); 0.2 s more in frame 20.
        Assert.Equal(Enumerable.Repeat(0, 6).Concat(Enumerable.Repeat(1, 13)).Concat([2, 2]), steps);
    }

    /// <summary>
    /// Both rows cover the same 0.2 s, that is twelve sixtieths, in 12 or in 6 frames.
    /// </summary>
    public static TheoryData<double, int> Rates => new() { { 1 / 60.0, 12 }, { 1 / 30.0, 6 } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Slowing_multiplies_the_velocity_by_the_factor_per_sixtieth_of_a_second_at_any_frame_rate(double frame, int frames)
    {
        var w = new ParticleWorld(frame);
        var f = Firework(w, new PSMA_CircleLight.ActionInfo
        {
            speed = 100, speedRag = 0, lifetime = 5, lifetimeRag = 0,
            distStartDuration = 0, distDuration = 10, distFactor = 0.75f, gravity = 0,
        });
        f.Draw(1f);
        w.Step(frames);

        // Particle 0 flies straight up, so its whole speed is in Y. Twelve factors of 0.75 leave
        // about 3.17 of the 100, also when each frame covers two sixtieths.
        Assert.Equal(100f * MathF.Pow(0.75f, 12), System(f).Particles[0].Velocity.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void The_growing_downward_push_sums_the_same_over_a_fifth_of_a_second_at_any_frame_rate(double frame, int frames)
    {
        var w = new ParticleWorld(frame);
        var f = Firework(w, new PSMA_CircleLight.ActionInfo
        {
            speed = 100, speedRag = 0, lifetime = 5, lifetimeRag = 0,
            distStartDuration = 0, distDuration = 0, gravity = 2,
        });
        f.Draw(1f);
        w.Step(frames);

        // Twelve sixtieths: pushes of 2, 4, ... 24 add to 156.
        Assert.Equal(100f - 156f, System(f).Particles[0].Velocity.Y, 2);
        // The stored push has already grown to the thirteenth value, 13 × 2, which has not yet
        // been added to the velocity.
        Assert.Equal(-26f, f.circleLight!.gravity.Y, 3);
    }

    [Fact]
    public void Without_gravity_the_particles_keep_their_velocity_after_the_slowing()
    {
        var w = new ParticleWorld();
        var f = Firework(w, new PSMA_CircleLight.ActionInfo { distStartDuration = 0, distDuration = 0, gravity = 0 });
        f.Draw(1f);
        // ToArray takes a copy, so the steps that follow cannot change the velocities kept for the
        // comparison.
        var before = System(f).Particles.ToArray().Select(p => p.Velocity).ToArray();
        w.Step(10);

        Assert.Equal(before, System(f).Particles.ToArray().Select(p => p.Velocity));
    }

    [Fact]
    public void With_a_delay_an_invisible_particle_holds_the_firework_until_the_ring_goes_off()
    {
        var w = new ParticleWorld(1 / 64.0);
        var f = Firework(w, new PSMA_CircleLight.ActionInfo { delay = 1f });
        f.Draw(1f);

        Assert.Equal(1, System(f).ParticleCount);
        Assert.Equal(0f, System(f).Particles[0].StartColor.A);
        // One second is 64 frames here. After 63 the transparent particle still keeps the object
        // active; the next frame swaps it for the 96 opaque ones.
        w.Step(63);
        Assert.True(f.SceneObject.ActiveSelf);
        Assert.Equal(1, System(f).ParticleCount);
        w.Step();
        Assert.Equal(96, System(f).ParticleCount);
        Assert.All(System(f).Particles.ToArray(), p => Assert.Equal(1f, p.StartColor.A));
    }

    [Fact]
    public void A_finished_firework_deactivates_itself_and_bursts_again_when_drawn()
    {
        var w = new ParticleWorld();
        var f = Firework(w);
        f.Draw(1f);
        int frames = w.StepUntil(() => !f.SceneObject.ActiveSelf);
        // Lifetimes of 0.3 to 0.5 s are 18 to 30 frames, and the upper limit leaves two more for
        // the end to be noticed.
        Assert.InRange(frames, 18, 32);

        f.Draw(1f);
        Assert.True(f.SceneObject.ActiveSelf);
        Assert.Equal(96, System(f).ParticleCount);
    }

    [Fact]
    public void A_new_burst_over_a_running_one_cuts_the_old_particles_lives_to_a_tenth()
    {
        var w = new ParticleWorld();
        // A fixed lifetime of 1 s and eight particles a burst make the two bursts easy to tell
        // apart: indexes 0 to 7 are the old ones, 8 to 15 the new.
        var f = Firework(w, new PSMA_CircleLight.ActionInfo { release = 8, lifetime = 1, lifetimeRag = 0 });
        f.Draw(1f);
        w.Step(6);
        float left = System(f).Particles[0].RemainingLifetime;

        f.Draw(1f);
        var all = System(f).Particles;
        Assert.Equal(16, all.Length);
        Assert.Equal(left * 0.1f, all[0].RemainingLifetime, 5);
        Assert.Equal(1f, all[8].RemainingLifetime);
    }

    [Fact]
    public void An_outer_ring_alternates_a_list_colour_with_a_paler_tint_a_twelfth_round_the_hue_circle()
    {
        var w = new ParticleWorld();
        var f = Firework(w, null, Red);
        f.Draw(1f);

        var ring = System(f).Particles;
        Assert.Equal(Red, ring[0].StartColor);
        // Red moved a twelfth round the hue circle is (1, 0.5, 0). At a saturation of 0.35 that
        // becomes green 1 - 0.35 × 0.5 = 0.825 and blue 1 - 0.35 = 0.65.
        var pale = ring[1].StartColor;
        Assert.Equal(1f, pale.R, 3);
        Assert.Equal(1f - 0.35f * 0.5f, pale.G, 2);
        Assert.Equal(0.65f, pale.B, 3);
        Assert.Equal(1f, pale.A);
        Assert.Equal(Red, ring[2].StartColor);
    }

    [Fact]
    public void An_inner_ring_alternates_the_first_two_list_colours_and_other_colour_types_give_white()
    {
        var w = new ParticleWorld();
        var inner = Firework(w, new PSMA_CircleLight.ActionInfo { outFire = false }, Red, Blue, new Color(0, 1, 0));
        inner.Draw(1f);
        var ring = System(inner).Particles;
        // Either colour may come first, so the pair is sorted by its blue part before comparing.
        // Green, third in the list, must not appear in it.
        Assert.Equal([Red, Blue], new[] { ring[0].StartColor, ring[1].StartColor }.OrderBy(c => c.B));
        Assert.Equal(ring[0].StartColor, ring[2].StartColor);

        var plain = Firework(w, new PSMA_CircleLight.ActionInfo { outFire = false });
        // The list still holds red; changing the type alone is enough to turn the ring white.
        plain.psm!.colorInfo!.type = AnimationType.Random;
        plain.Draw(1f);
        Assert.All(System(plain).Particles.ToArray(), p => Assert.Equal(Color.White, p.StartColor));
    }
}

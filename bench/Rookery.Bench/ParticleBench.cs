/*
 * Measures frame cost under two particle loads, each in its own World so that neither benchmark
 * steps the other's scene. Setup fills one world with a single capped emitter and the other with
 * ten scripted storms, then steps both past their start. The benchmark methods only step their
 * world, so state carries on from one call to the next rather than being rebuilt.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Particles;

namespace Rookery.Bench;

/// <summary>
/// Headless frames (world step + draw-list build) with 2000 live particles: one emitter in steady
/// state (age, fall, spin, colour and size over life, drawn through a drawer), and ten paper storms
/// of 200 pieces each steered by their scripted action every frame (sway, spin, fade, 3D tilt).
/// </summary>
[MemoryDiagnoser]
public class ParticleBench
{
    private World _emitter = null!;
    private World _storms = null!;

    [GlobalSetup]
    public void Setup()
    {
        var atlas = new Atlas("Bench", new Texture("bench", 64, 64, new byte[64 * 64 * 4]), [new AtlasSprite("dot", 0, 0, 32, 32), new AtlasSprite("strip", 32, 0, 8, 32)]);

        _emitter = NewWorld(out var root);
        var drawer = new SceneObject(_emitter, "drawer", root);
        drawer.AddComponent<ParticleDrawer>();
        var ps = new SceneObject(_emitter, "ps", drawer).AddComponent<ParticleSystem>();
        ps.Atlas = atlas;
        ps.SpriteNames = ["dot", "strip"];
        // The cap, not the rate, sets the load: 4000 a second living 1 second would come to 4000
        // particles. At 60 steps a second about 67 are due each step, so 2000 are reached after
        // some 30 steps.
        ps.MaxParticles = 2000;
        ps.EmissionRate = 4000;
        ps.StartLifetime = 1f;
        ps.StartSpeed = new ParticleRange(100, 400);
        ps.DirectionSpread = 360;
        ps.Gravity = new Vector3(0, -300, 0);
        ps.StartAngularVelocity = new ParticleRange(-180, 180);
        ps.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
        ps.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.3f);
        // A fixed seed gives the same sequence of random numbers on each run.
        ps.Random = new Random(1);
        ps.Play();
        // 90 steps make 1.5 seconds, longer than one lifetime, so particles are already expiring
        // and being replaced when timing begins.
        for (int i = 0; i < 90; i++) _emitter.Step(1 / 60.0);
        // Stops the run if the load is too light to be worth timing; the margin of 50 leaves room
        // for particles that have expired and are not yet replaced.
        if (ps.ParticleCount < 1950) throw new InvalidOperationException($"Expected about 2000 live particles, have {ps.ParticleCount}.");

        _storms = NewWorld(out var stormRoot);
        for (int i = 0; i < 10; i++)
        {
            var o = new SceneObject(_storms, "storm" + i, stormRoot);
            // Storms are stacked 150 units apart, from y 800 down to -550.
            o.Transform.LocalPosition = new Vector3(0, 800 - i * 150, 0);
            var system = o.AddComponent<ParticleSystem>();
            system.Atlas = atlas;
            system.SpriteNames = ["dot", "strip"];
            system.MaxParticles = 200;
            var psm = o.AddComponent<ParticleSystemManager>();
            psm._ps = system;
            // Seeding by index makes the storms differ from one another yet repeat from run to
            // run.
            psm.random = new Random(i);
            var storm = o.AddComponent<PaperStormEffects>();
            storm.psm = psm;
            // The lifetime is made huge so that pieces do not run out while frames are being
            // timed.
            storm.info = new PSMA_PaperStorm.ActionInfo
            {
                box = new Vector3(500, 60, 0),
                speed = new Vector2(1, 5),
                lifetime = 1e6f,
                shakings = [AnimationCurve.Linear(0, 0.45f, 1, 0.55f)],
                rotationFactor = 0.1f,
            };
            // The manager, the action info and this flag are all set before Init and Draw start
            // the storm.
            storm.returnToPool = false;
            storm.Init();
            storm.Draw();
        }
        for (int i = 0; i < 10; i++) _storms.Step(1 / 60.0);
    }

    /// <summary>
    /// Gives each load a separate world with a panel at its root, and a recording renderer so that
    /// no window is needed.
    /// </summary>
    private static World NewWorld(out SceneObject root)
    {
        var world = new World(new WorldServices { Renderer = new RecordingRenderer() });
        world.SetScreenSize(540, 960);
        root = new SceneObject(world, "root");
        root.AddComponent<UiPanel>();
        return world;
    }

    [Benchmark]
    public void EmitterFrame() => _emitter.Step(1 / 60.0);

    [Benchmark]
    public void PaperStormFrame() => _storms.Step(1 / 60.0);
}

using System.Numerics;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Particles;

namespace Rookery.Game.Tests.Effects.Particles;

/// <summary>A world with a UI panel to hang particle effects on, stepped at a fixed frame time.</summary>
internal sealed class ParticleWorld
{
    public ParticleWorld(double frame = 1 / 60.0)
    {
        Frame = frame;
        World = new World();
        World.SetScreenSize(1080, 1920);
        Root = new SceneObject(World, "root");
        Root.AddComponent<UiPanel>();
    }

    public double Frame { get; }
    public World World { get; }
    public SceneObject Root { get; }

    /// <summary>An object with a particle system and a manager on it (not yet initialised).</summary>
    public ParticleSystemManager Manager(string name = "psm", SceneObject? parent = null, int seed = 3)
    {
        var o = new SceneObject(World, name, parent ?? Root);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Random = new Random(seed);
        ps.MaxParticles = 500;
        var psm = o.AddComponent<ParticleSystemManager>();
        psm._ps = ps;
        psm.random = new Random(seed + 1);
        return psm;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps until the condition holds; returns the frames it took (or fails after a limit).</summary>
    public int StepUntil(Func<bool> done, int limit = 2000)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            World.Step(Frame);
        }
        throw new Xunit.Sdk.XunitException($"Still waiting after {limit} frames.");
    }

    public static ParticleEmitParams Resting(float life = 10f) => new()
    {
        Position = Vector3.Zero,
        Velocity = Vector3.Zero,
        StartLifetime = life,
    };
}

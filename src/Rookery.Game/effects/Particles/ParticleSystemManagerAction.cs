using System.Numerics;
using Rookery.Engine.Particles;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// Base of the scripted actions a <see cref="ParticleSystemManager"/> runs by name. The manager calls
/// <see cref="OnUpdate"/> in its Update and <see cref="OnLateUpdate"/> in its LateUpdate, before the
/// particles move.
/// </summary>
public class ParticleSystemManagerAction
{
    // The callback type keeps its lower-case name, as the actions' own code calls it.
#pragma warning disable CS8981
    public delegate void update();
#pragma warning restore CS8981

    public bool enabled = true;
    public bool pause;
    public ParticleSystemManager? psm;
    public update? onUpdate;
    public update? onLateUpdate;

    public virtual ParticleSystem? ps => psm?.ps;

    public virtual void OnStart(ParticleSystemManager psm) { }

    public virtual void OnUpdate()
    {
        if (enabled && !pause) onUpdate?.Invoke();
    }

    public virtual void OnLateUpdate()
    {
        if (enabled && !pause) onLateUpdate?.Invoke();
    }

    private World? World => psm != null ? psm.World : World.Current;

    /// <summary>One frame at the target frame rate, in seconds (1/60 at 60 frames per second).</summary>
    public float baseDeltaTime
    {
        get
        {
            int rate = World?.TargetFrameRate ?? 60;
            return 1f / (rate > 0 ? rate : 60);
        }
    }

    /// <summary><see cref="baseDeltaTime"/> over this frame's time: 1 at the target rate, ½ when a frame took twice as long.</summary>
    public float deltaTimeFactor
    {
        get
        {
            float dt = World?.Time.DeltaTime ?? 0f;
            return dt > 0f ? baseDeltaTime / dt : 0f;
        }
    }

    /// <summary>
    /// How many target-rate frames this frame stands for (1 at the target rate, 2 at half of it). A
    /// per-frame amount a becomes a × this; a per-frame factor d becomes d to the power of this.
    /// </summary>
    public float frameFactor => (World?.Time.DeltaTime ?? 0f) / baseDeltaTime;

    public static Vector3 AddVector(Vector3 a, Vector3 b) => a + b;

    /// <summary>
    /// The start of an end-of-frame steering: reads the live particles into <paramref name="buffer"/>
    /// (grown to the system's capacity) and gives them. Without a system, settings or buffer, or once no
    /// particle is left, the steering stops and this gives none.
    /// </summary>
    protected Span<Particle> ReadLiveParticles(object? settings, ref Particle[]? buffer)
    {
        var system = ps;
        if (system == null || settings == null || buffer == null)
        {
            onLateUpdate = null;
            return [];
        }
        buffer = WithCapacity(buffer, system);
        int n = system.GetParticles(buffer);
        if (n == 0) onLateUpdate = null;
        return buffer.AsSpan(0, n);
    }

    /// <summary>The buffer, or a new one when it is missing or smaller than the system's capacity.</summary>
    protected static Particle[] WithCapacity(Particle[]? buffer, ParticleSystem system) =>
        buffer == null || buffer.Length < system.MaxParticles ? new Particle[system.MaxParticles] : buffer;

    protected static float Range(Random random, float min, float max) => min + random.NextSingle() * (max - min);
}

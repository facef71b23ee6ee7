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
}

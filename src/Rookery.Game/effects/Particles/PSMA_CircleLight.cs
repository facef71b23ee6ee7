using System.Numerics;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Particles;
using Rookery.Engine.Routines;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// A ring burst: particles emitted on a circle fly outwards, are slowed for a moment, then fall.
/// The steering is written per target-rate frame and scaled by the frame's real length, so a burst
/// looks the same at 30, 60 or 144 frames per second.
/// </summary>
public class PSMA_CircleLight : ParticleSystemManagerAction
{
    [Serializable]
    public sealed class ActionInfo
    {
        /// <summary>World point subtracted from every emission position.</summary>
        public Vector3 orient;

        /// <summary>Space of the ring; null uses the particle system's own transform.</summary>
        [NonSerialized] public Transform? parent;

        public float diameter = 84f;

        /// <summary>Factor on speed, lifetime and the two timing phases.</summary>
        public float scale = 1f;

        public int release = 96;
        public float lifetime = 0.4f;
        public float lifetimeRag = 0.1f;
        public float speed = 0.4f;
        public float speedRag = 0.1f;

        /// <summary>Growth of the downward push per target-rate frame; 0 turns falling off.</summary>
        public float gravity = 9.81f;

        public float distStartDuration = 0.05f;
        public float distDuration = 0.1f;

        /// <summary>Velocity factor per target-rate frame while slowing.</summary>
        public float distFactor = 0.75f;

        public float delay;

        /// <summary>True: one list colour and a paler, shifted tint of it; false: the first two list colours.</summary>
        public bool outFire = true;

        public float radious => diameter * 0.5f;

        public ActionInfo Copy() => (ActionInfo)MemberwiseClone();
    }

    public ActionInfo? info;
    public float deltaTime;

    /// <summary>0 waiting, 1 slowing, 2 free.</summary>
    public int step;

    /// <summary>The push added at the next target-rate frame.</summary>
    public Vector3 gravity;

    public Particle[]? particles;

    private readonly update _steer;
    private readonly Color[] _colors = new Color[2];

    public PSMA_CircleLight() => _steer = Steer;

    public override void OnStart(ParticleSystemManager psm)
    {
        if (info == null) return;
        this.psm = psm;
        var system = ps;
        // A burst still under way makes room for the new one: its particles fade out quickly.
        if (onLateUpdate != null && system != null)
            foreach (ref var p in system.Particles) p.RemainingLifetime *= 0.1f;
        // Without a delay the burst goes off now, with no routine to make.
        if (info.delay > 0f) psm.StartRoutine(_OnStart());
        else Burst();
    }

    public virtual void SetActionInfo(ActionInfo? info) => this.info = info;

    protected virtual IEnumerator<object?> _OnStart()
    {
        var system = ps;
        var settings = info;
        if (system == null || settings == null || psm == null) yield break;

        if (settings.delay > 0f)
        {
            // An invisible particle keeps the system from counting as finished while it waits.
            system.Emit(new ParticleEmitParams { StartColor = new Color(1, 1, 1, 0), StartLifetime = 2f * settings.delay }, 1);
            yield return Wait.Seconds(settings.delay);
            system.Clear(withChildren: false);
        }
        Burst();
    }

    /// <summary>Emits the ring and starts steering it.</summary>
    private void Burst()
    {
        var system = ps;
        var settings = info;
        var manager = psm;
        if (system == null || settings == null || manager == null) return;
        var random = manager.random;

        manager.SceneObject.SetActive(true);
        var space = settings.parent ?? system.Transform;
        float angle = 0f, angleStep = 360f / settings.release;
        var colors = settings.outFire ? GetOutColors() : GetInColors();
        float s = settings.scale;
        for (int k = 0; k < settings.release; k++)
        {
            var d2 = MathfExtension.AngleToVector(angle);
            var d = new Vector3(d2.X, d2.Y, 0f);
            system.Emit(new ParticleEmitParams
            {
                Position = space.TransformPoint(d * settings.radious) - settings.orient,
                Velocity = d * (s * settings.speed + Range(random, -s * settings.speedRag, s * settings.speedRag)),
                StartSize = system.StartSize.Evaluate(random),
                StartLifetime = s * settings.lifetime + Range(random, -s * settings.lifetimeRag, s * settings.lifetimeRag),
                StartColor = colors[k % colors.Length],
                Rotation = angle,
            }, 1);
            angle += angleStep;
        }

        manager.Play();
        onLateUpdate = _steer;
        deltaTime = 0f;
        step = 0;
        gravity = new Vector3(0f, -settings.gravity, 0f);
        particles = WithCapacity(particles, system);
    }

    /// <summary>A random list colour and a paler tint of it a twelfth of the hue circle on.</summary>
    protected Color[] GetOutColors()
    {
        var colorInfo = psm?.colorUpdateInfo;
        int length = colorInfo?.list?.Length ?? 0;
        var c0 = colorInfo?.GetColor(psm!.random.Next(0, length)) ?? Color.White;
        var (h, sat, v) = HsvColor.FromRgb(c0);
        _colors[0] = c0;
        _colors[1] = HsvColor.ToRgb(h + 0.0833f, sat * 0.35f, v);
        return _colors;
    }

    /// <summary>The first two list colours in a random order.</summary>
    protected Color[] GetInColors()
    {
        var colorInfo = psm?.colorUpdateInfo;
        int i = (psm?.random.Next(0, 10) ?? 0) % 2;
        _colors[0] = colorInfo?.GetColor(i) ?? Color.White;
        _colors[1] = colorInfo?.GetColor(1 - i) ?? Color.White;
        return _colors;
    }

    /// <summary>The end-of-frame steering: wait, slow down, then let gravity take the particles.</summary>
    protected virtual void Steer()
    {
        var live = ReadLiveParticles(info, ref particles);
        if (live.IsEmpty) return;
        var system = ps!;
        var settings = info!;

        float dt = system.World.Time.DeltaTime;
        float frames = frameFactor;
        deltaTime += dt;
        if (step == 0 && deltaTime >= settings.distStartDuration * settings.scale)
        {
            deltaTime = 0f;
            step = 1;
        }

        bool write = false;
        if (step == 1)
        {
            if (deltaTime >= settings.distDuration * settings.scale)
            {
                deltaTime = 0f;
                step = 2;
            }
            else
            {
                float k = MathF.Pow(settings.distFactor, frames);
                for (int i = 0; i < live.Length; i++) live[i].Velocity *= k;
            }
            write = true;
        }

        if (settings.gravity != 0f)
        {
            // Per target-rate frame the push is added, then grows by info.gravity. Over f such frames
            // that sums to f pushes less the growth within them: exact at every frame rate.
            var fall = gravity * frames + new Vector3(0f, -settings.gravity * frames * (frames - 1f) * 0.5f, 0f);
            for (int i = 0; i < live.Length; i++) live[i].Velocity += fall;
            gravity.Y -= settings.gravity * frames;
            write = true;
        }

        if (write) system.SetParticles(live);
    }
}

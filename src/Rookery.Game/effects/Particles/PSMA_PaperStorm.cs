using System.Numerics;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.App;
using Rookery.Engine.Particles;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects.Particles;

/// <summary>
/// A paper confetti storm: particles scattered in a box fall with sway, spin and fade. Sway and spin
/// are written per target-rate frame and scaled by the frame's real length.
/// </summary>
public class PSMA_PaperStorm : ParticleSystemManagerAction
{
    [Serializable]
    public sealed class ActionInfo
    {
        /// <summary>Particles per storm.</summary>
        public int release = 200;

        /// <summary>Half extents of the box of start positions.</summary>
        public Vector3 box = new(1f, 0.2f, 1f);

        /// <summary>Range of the fall speed.</summary>
        public Vector2 speed = new(0.1f, 1f);

        /// <summary>Range of the fall direction in degrees from straight down.</summary>
        public Vector2 velocityX = new(-30f, 30f);

        public Vector3 rotation3DMin = new(-60f, -60f, -60f);
        public Vector3 rotation3DMax = new(60f, 60f, 60f);

        /// <summary>Factor from start angles to spin per target-rate frame.</summary>
        public float rotationFactor = 1f;

        /// <summary>Sway curves over the storm's life (0.5 is no sway).</summary>
        public AnimationCurve[] shakings = [AnimationCurve.Constant(0f, 1f, 0.5f), AnimationCurve.Constant(0f, 1f, 0.5f)];

        /// <summary>Storm length in seconds; must be above 0.</summary>
        public float lifetime = 1f;

        /// <summary>Opacity over the storm's life.</summary>
        public AnimationCurve fade = AnimationCurve.Linear(0f, 1f, 1f, 0f);

        /// <summary>Downward pull that goes with the sway.</summary>
        public float gravity = 1f;
    }

    public struct ParticleInfo
    {
        /// <summary>The particle's random seed: its emission index.</summary>
        public uint id;

        public int shakingIndex;

        /// <summary>Sway amplitude with its sign.</summary>
        public float shakingScale;

        /// <summary>Spin per target-rate frame, degrees about x, y and z.</summary>
        public Vector3 anglarVelocity;
    }

    public const string ActionName = "Explosion";
    public const string LifetimeError = "lifetime must be greather tha zero.";

    public ActionInfo? info;
    public List<ParticleInfo> particleInfos = new();
    public Particle[]? particles;

    /// <summary>Seconds since the storm began.</summary>
    public float deltaTime;

    private readonly update _steer;
    private float[] _sway = [];

    public PSMA_PaperStorm() => _steer = Steer;

    public virtual void SetActionInfo(ActionInfo? info) => this.info = info;

    public override void OnStart(ParticleSystemManager psm)
    {
        var settings = info;
        if (settings == null) return;
        if (settings.lifetime <= 0f)
        {
            Log.Error(LifetimeError);
            return;
        }
        this.psm = psm;
        var system = ps;
        if (system == null) return;
        system.Clear(withChildren: false);
        particleInfos.Clear();
        particles = WithCapacity(particles, system);

        system.Emit(settings.release);
        int n = system.GetParticles(particles);
        var random = psm.random;
        var colorInfo = psm.colorUpdateInfo;
        int curves = settings.shakings?.Length ?? 0;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref particles[i];
            float s = Range(random, settings.speed.X, settings.speed.Y);
            var d = MathfExtension.AngleToVector(Range(random, settings.velocityX.X, settings.velocityX.Y) + 180f);
            int shakingIndex = random.Next(0, curves);
            float shakingScale = random.Next(-10, 10) < 0 ? -s : s;
            p.RandomSeed = (uint)i;
            var b = settings.box;
            p.Position = new Vector3(
                Range(random, -b.X, b.X),
                Range(random, -b.Y, b.Y),
                b.Z <= 0.1f ? 0f : Range(random, -b.Z, b.Z));
            p.Velocity = new Vector3(s * d.X, s * d.Y, 0f);
            var min = settings.rotation3DMin;
            var max = settings.rotation3DMax;
            var angles = new Vector3(Range(random, min.X, max.X), Range(random, min.Y, max.Y), Range(random, min.Z, max.Z));
            p.Rotation3D = angles;
            p.StartColor = colorInfo?.GetColor() ?? Color.White;
            p.StartLifetime = p.RemainingLifetime = settings.lifetime;
            particleInfos.Add(new ParticleInfo
            {
                id = (uint)i,
                shakingIndex = shakingIndex,
                shakingScale = shakingScale,
                anglarVelocity = angles * settings.rotationFactor,
            });
        }
        system.SetParticles(particles.AsSpan(0, n));
        deltaTime = 0f;
        psm.Play();
        onLateUpdate = _steer;
    }

    /// <summary>The end-of-frame steering: sway, fall, spin and fade.</summary>
    protected virtual void Steer()
    {
        var live = ReadLiveParticles(info, ref particles);
        if (live.IsEmpty) return;
        var system = ps!;
        var settings = info!;

        deltaTime += system.World.Time.DeltaTime;
        float t = MathF.Min(1f, deltaTime / settings.lifetime);
        float alpha = settings.fade?.Evaluate(t) ?? 1f;
        float frames = frameFactor;
        // Every piece reads its sway curve at the same t: read each curve once.
        var shakings = settings.shakings ?? [];
        if (_sway.Length < shakings.Length) _sway = new float[shakings.Length];
        for (int k = 0; k < shakings.Length; k++) _sway[k] = shakings[k].Evaluate(t) - 0.5f;
        for (int i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            int found = Find(p.RandomSeed);
            if (found < 0) continue;
            var record = particleInfos[found];
            float c = record.shakingIndex < shakings.Length ? _sway[record.shakingIndex] * record.shakingScale : 0f;
            p.Velocity = new Vector3(p.Velocity.X + c * frames, p.Velocity.Y - MathF.Abs(c) * 2f * settings.gravity * frames, 0f);
            p.Rotation3D += record.anglarVelocity * frames;
            p.StartColor = p.StartColor with { A = alpha };
        }
        system.SetParticles(live);
    }

    /// <summary>The record of the particle with that seed: its own index first, else the first match.</summary>
    private int Find(uint seed)
    {
        if (seed < (uint)particleInfos.Count && particleInfos[(int)seed].id == seed) return (int)seed;
        for (int i = 0; i < particleInfos.Count; i++)
            if (particleInfos[i].id == seed) return i;
        return -1;
    }
}

using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Particles;

/// <summary>
/// A CPU particle system drawn as sprite quads from an atlas. It is a UI widget: alone it draws in its
/// own slot of the UI order; under a <see cref="ParticleDrawer"/> that drawer draws it, sorted by
/// <see cref="RenderQueue"/> among the drawer's other systems. Its colour and final alpha tint every
/// particle.
/// <para>
/// The world steps it once per frame after LateUpdate: live particles age, fall by <see cref="Gravity"/>,
/// move and spin; then, while playing, the emitter adds particles over time and in bursts. Particles
/// emitted during the frame (by <see cref="Emit(int)"/> or by script) move in that same step.
/// Stopping ends the emission only: live particles fly on until they die or are cleared. Pausing
/// freezes everything. Play, stop, pause and clear reach the systems below this one too unless asked
/// not to. A steady frame allocates nothing.
/// </para>
/// </summary>
public sealed class ParticleSystem : UiWidget, IParticleStep
{
    private const int InitialCapacity = 32;

    private Particle[] _particles = [];
    private int _count;
    private int _maxParticles = 1000;
    private ParticleSystemState _state = ParticleSystemState.Stopped;
    private float _time;
    private float _emitCarry;
    private bool _emissionEnded;
    private Atlas? _atlas;
    private string[] _spriteNames = [];
    private AtlasSprite[] _sprites = [];
    private ParticleDrawer? _drawer;
    private readonly List<ParticleSystem> _family = new();

    // ---- settings -------------------------------------------------------------------------------------

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>When set, emission starts a new cycle at the end of each; otherwise it ends after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays when its object first wakes.</summary>
    public bool PlayOnAwake { get; set; }

    public ParticleRange StartLifetime { get; set; } = 1f;
    public ParticleRange StartSpeed { get; set; } = 100f;
    public ParticleRange StartSize { get; set; } = 32f;

    /// <summary>Start turn about z, degrees (clockwise).</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Start spin about z, degrees per second.</summary>
    public ParticleRange StartAngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration of every particle, in simulation units per second squared (y up).</summary>
    public Vector3 Gravity { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public ParticleScaling Scaling { get; set; } = ParticleScaling.Hierarchy;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Emissions at set times of each cycle; a burst at time t fires in the step that passes t.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    public float ShapeRadius { get; set; }

    /// <summary>Half extents of the box shape.</summary>
    public Vector3 ShapeBox { get; set; }

    /// <summary>The way point and box emitters send particles (in the system's space).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Width in degrees of the fan about <see cref="Direction"/>; 360 sends particles every way.</summary>
    public float DirectionSpread { get; set; }

    /// <summary>Multiplies each particle's start colour over its life; null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies each particle's start size over its life (time 0..1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Order among the systems of one drawer: a larger queue draws later (in front).</summary>
    public int RenderQueue { get; set; }

    /// <summary>The engine's random source for this system's start values. Set a seeded one in tests.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The most particles alive at once; emissions beyond it are dropped, a lowered limit trims at the next step.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    public Atlas? Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            ResolveSprites();
        }
    }

    /// <summary>The sprites drawn; each particle takes the one its random seed picks.</summary>
    public string[] SpriteNames
    {
        get => _spriteNames;
        set
        {
            _spriteNames = value ?? [];
            ResolveSprites();
        }
    }

    /// <summary>One sprite for every particle.</summary>
    public string? SpriteName
    {
        get => _spriteNames.Length > 0 ? _spriteNames[0] : null;
        set => SpriteNames = value == null ? [] : [value];
    }

    // ---- state -------------------------------------------------------------------------------------

    public ParticleSystemState State => _state;
    public bool IsPlaying => _state == ParticleSystemState.Playing;
    public bool IsPaused => _state == ParticleSystemState.Paused;
    public bool IsStopped => _state == ParticleSystemState.Stopped;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, to read and write in place. Valid until the next emission or step.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The drawer that draws this system, or null when it draws in its own slot.</summary>
    public ParticleDrawer? Drawer => _drawer;

    /// <summary>Whether this system (and, when asked, any system below it) has a live particle.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_count > 0) return true;
        if (!withChildren) return false;
        foreach (var s in Family())
            if (s._count > 0) return true;
        return false;
    }

    // ---- control -------------------------------------------------------------------------------------

    /// <summary>Starts emitting (a stopped system starts a new cycle; a paused one carries on).</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var s in Targets(withChildren)) s.PlayOne();
    }

    /// <summary>Ends emission; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Targets(withChildren))
        {
            s._state = ParticleSystemState.Stopped;
            if (clear) s._count = 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var s in Targets(withChildren)) s._state = ParticleSystemState.Paused;
    }

    /// <summary>Removes every live particle; the play state stays as it is.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var s in Targets(withChildren)) s._count = 0;
    }

    private void PlayOne()
    {
        if (_state == ParticleSystemState.Stopped)
        {
            _time = 0f;
            _emitCarry = 0f;
            _emissionEnded = false;
        }
        _state = ParticleSystemState.Playing;
    }

    /// <summary>This system, then those below it when asked. The list is reused: do not keep it.</summary>
    private List<ParticleSystem> Targets(bool withChildren)
    {
        if (withChildren) return Family();
        _family.Clear();
        _family.Add(this);
        return _family;
    }

    private List<ParticleSystem> Family()
    {
        _family.Clear();
        SceneObject.GetComponentsInChildren(_family, includeInactive: true);
        return _family;
    }

    // ---- particles -------------------------------------------------------------------------------------

    /// <summary>Emits <paramref name="count"/> particles from the shape with the start settings; returns how many fit.</summary>
    public int Emit(int count)
    {
        var none = default(ParticleEmitParams);
        return Emit(in none, count);
    }

    /// <summary>Emits <paramref name="count"/> particles, taking what <paramref name="p"/> gives over the start settings.</summary>
    public int Emit(in ParticleEmitParams p, int count)
    {
        int made = 0;
        for (; made < count; made++)
        {
            if (_count >= _maxParticles) break;
            EnsureCapacity(_count + 1);
            ref var q = ref _particles[_count++];
            MakeDefault(ref q);
            if (p.Position is { } pos) q.Position = pos;
            if (p.Velocity is { } vel) q.Velocity = vel;
            if (p.StartSize is { } size) q.StartSize = size;
            if (p.StartLifetime is { } life) q.StartLifetime = q.RemainingLifetime = life;
            if (p.StartColor is { } color) q.StartColor = color;
            if (p.Rotation3D is { } r3) q.Rotation3D = r3;
            else if (p.Rotation is { } r) q.Rotation = r;
            if (p.AngularVelocity is { } spin) q.AngularVelocity = spin;
            if (p.RandomSeed is { } seed) q.RandomSeed = seed;
        }
        return made;
    }

    /// <summary>Copies the live particles into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        int n = Math.Min(_count, into.Length);
        _particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Makes <paramref name="from"/> the live particles (up to the limit).</summary>
    public void SetParticles(ReadOnlySpan<Particle> from)
    {
        int n = Math.Min(from.Length, _maxParticles);
        EnsureCapacity(n);
        from[..n].CopyTo(_particles);
        _count = n;
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed) return;
        int size = Math.Max(needed, Math.Max(InitialCapacity, _particles.Length * 2));
        Array.Resize(ref _particles, Math.Min(size, Math.Max(needed, _maxParticles)));
    }

    private void MakeDefault(ref Particle q)
    {
        var random = Random;
        Vector3 position, direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                float a = random.NextSingle() * MathF.Tau;
                direction = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
                position = direction * ShapeRadius;
                break;
            }
            case ParticleShape.Box:
            {
                var b = ShapeBox;
                position = new Vector3(Spread(random, b.X), Spread(random, b.Y), Spread(random, b.Z));
                direction = Fan(random);
                break;
            }
            default:
                position = Vector3.Zero;
                direction = Fan(random);
                break;
        }

        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Vector3.Transform(direction, Transform.Rotation);
        }
        else if (Scaling == ParticleScaling.ShapeOnly)
        {
            // Drawing leaves the scale out, so the shape takes it here.
            position *= Transform.LossyScale;
        }

        float lifetime = StartLifetime.Evaluate(random);
        q = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Evaluate(random),
            Rotation3D = new Vector3(0f, 0f, StartRotation.Evaluate(random)),
            AngularVelocity = StartAngularVelocity.Evaluate(random),
            StartSize = StartSize.Evaluate(random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartColor = StartColor,
            RandomSeed = (uint)random.Next(),
        };
    }

    private static float Spread(Random random, float half) => half == 0f ? 0f : (random.NextSingle() * 2f - 1f) * half;

    private Vector3 Fan(Random random)
    {
        var d = Direction;
        if (DirectionSpread <= 0f) return d;
        float a = (random.NextSingle() - 0.5f) * DirectionSpread * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
    }

    // ---- the frame -------------------------------------------------------------------------------------

    void IParticleStep.ParticleStep()
    {
        RefreshDrawer();
        Simulate(World.Time.DeltaTime);
    }

    /// <summary>
    /// Advances this system alone by <paramref name="deltaTime"/> seconds. The world calls it once per
    /// frame; call it yourself only for a system the world does not step (an inactive one, a warm-up).
    /// </summary>
    public void Simulate(float deltaTime)
    {
        if (_state == ParticleSystemState.Paused || deltaTime < 0f) return;
        if (_count > _maxParticles) _count = _maxParticles;

        var fall = Gravity * deltaTime;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= deltaTime;
            if (p.RemainingLifetime <= 0f) continue;
            p.Velocity += fall;
            p.Position += p.Velocity * deltaTime;
            p.Rotation3D.Z += p.AngularVelocity * deltaTime;
            if (kept != i) _particles[kept] = p;
            kept++;
        }
        _count = kept;

        if (_state == ParticleSystemState.Playing)
        {
            if (!_emissionEnded) AdvanceEmission(deltaTime);
            if (_emissionEnded && _count == 0) _state = ParticleSystemState.Stopped;
        }
    }

    private void AdvanceEmission(float deltaTime)
    {
        float duration = MathF.Max(0.01f, Duration);
        float t = _time, left = deltaTime;
        int toEmit = 0;
        while (left > 0f)
        {
            float end = MathF.Min(duration, t + left);
            foreach (var b in Bursts)
                if (b.Time >= t && b.Time < end) toEmit += Math.Max(0, b.Count);
            _emitCarry += EmissionRate * (end - t);
            left -= end - t;
            t = end;
            if (t < duration) break;
            if (!Looping)
            {
                _emissionEnded = true;
                break;
            }
            t = 0f;
        }
        _time = t;
        int byRate = (int)_emitCarry;
        _emitCarry -= byRate;
        toEmit += byRate;
        if (toEmit > 0) Emit(toEmit);
    }

    // ---- drawing -------------------------------------------------------------------------------------

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshDrawer();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _drawer?.Remove(this);
        _drawer = null;
    }

    private void RefreshDrawer()
    {
        var found = SceneObject.Parent?.GetComponentInParent<ParticleDrawer>();
        if (found == _drawer) return;
        _drawer?.Remove(this);
        _drawer = found;
        _drawer?.Add(this);
    }

    private void ResolveSprites()
    {
        if (_atlas == null)
        {
            _sprites = [];
            return;
        }
        var list = new List<AtlasSprite>(_spriteNames.Length);
        foreach (var name in _spriteNames)
            if (_atlas.GetSprite(name) is { } s) list.Add(s);
        _sprites = list.ToArray();
    }

    protected internal override void Fill(UiDrawContext ctx)
    {
        if (_drawer == null) ParticleQuadPainter.Paint(ctx, this, ctx.Color);
    }

    internal ReadOnlySpan<AtlasSprite> Sprites => _sprites;
}

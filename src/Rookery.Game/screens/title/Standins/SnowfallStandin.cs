using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Title.Standins;

/// <summary>
/// STAND-IN for one snow particle system of the title until the engine's particles arrive: a fixed
/// number of copies of a model flake falling through <see cref="m_Area"/> with a gentle sway, each
/// starting again at the top when it leaves the bottom. Plays by itself when it wakes.
/// </summary>
public sealed class SnowfallStandin : Component
{
    public UiSprite? m_Flake;
    public int m_Count = 30;

    /// <summary>Where the flakes fall, in this object's space; they enter above it and leave below it.</summary>
    public RectF m_Area = new(-600f, -1000f, 1200f, 2000f);

    public Vector2 m_FallSpeed = new(50f, 90f);
    public Vector2 m_Size = new(10f, 22f);
    public Vector2 m_Alpha = new(0.5f, 0.95f);
    public float m_SwayWidth = 26f;
    public Vector2 m_SwaySpeed = new(0.6f, 1.3f);
    public bool m_PlayOnAwake = true;

    private Flake[] _flakes = [];
    private bool _playing;
    private float _time;

    internal Random random { get; set; } = new();

    public bool IsPlaying => _playing;

    private struct Flake
    {
        public Transform Transform;
        public float X, Y, Speed, Phase, SwaySpeed;
    }

    protected override void Start()
    {
        if (m_PlayOnAwake) Play();
    }

    public void Play()
    {
        if (_flakes.Length == 0 && m_Flake != null) MakeFlakes(m_Flake);
        _playing = true;
    }

    public void Stop() => _playing = false;

    protected override void Update()
    {
        if (!_playing) return;
        float dt = World.Time.DeltaTime;
        _time += dt;
        for (int i = 0; i < _flakes.Length; i++)
        {
            ref var f = ref _flakes[i];
            f.Y -= f.Speed * dt;
            if (f.Y < m_Area.Y)
            {
                f.Y = m_Area.YMax;
                f.X = random.Range(m_Area.X, m_Area.XMax);
            }
            float sway = m_SwayWidth * MathF.Sin(f.Phase + _time * f.SwaySpeed);
            f.Transform.LocalPosition = new Vector3(f.X + sway, f.Y, 0f);
        }
    }

    private void MakeFlakes(UiSprite model)
    {
        model.SceneObject.SetActive(false);
        _flakes = new Flake[m_Count];
        for (int i = 0; i < m_Count; i++)
        {
            var copy = model.SceneObject.Clone(SceneObject);
            float size = random.Range(m_Size);
            var sprite = copy.GetComponent<UiSprite>()!;
            sprite.Size = new Vector2(size, size);
            sprite.Alpha = random.Range(m_Alpha);
            copy.SetActive(true);
            _flakes[i] = new Flake
            {
                Transform = copy.Transform,
                X = random.Range(m_Area.X, m_Area.XMax),
                Y = random.Range(m_Area.Y, m_Area.YMax),
                Speed = random.Range(m_FallSpeed) * (0.6f + 0.4f * size / m_Size.Y),
                Phase = random.Range(0f, MathF.Tau),
                SwaySpeed = random.Range(m_SwaySpeed),
            };
        }
    }
}

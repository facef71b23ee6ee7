using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// STAND-IN for the paper storm until the particle effects arrive: a shower of paper pieces over the
/// board that falls, sways and fades. Unlike the storm it stands in for, it goes back to its pool when
/// its pieces are gone, so big level-ups do not leave copies behind.
/// </summary>
public sealed class PaperStormEffects : Component
{
    public const float Duration = 2.4f;

    private struct Piece
    {
        public Vector2 Start;
        public Vector2 Velocity;
        public float Spin;
        public float Sway;
        public float Phase;
    }

    private Piece[] m_Pieces = [];
    private float m_Time;

    /// <summary>The paper pieces (template data).</summary>
    public UiSprite[] m_Papers { get; set; } = [];

    /// <summary>Where the storm falls from, in the board's space, and how wide it spreads.</summary>
    public Vector2 m_Origin { get; set; } = new(-8f, 800f);

    public Vector2 m_Spread { get; set; } = new(1000f, 200f);

    internal Random random { get; set; } = Random.Shared;

    public bool isPlaying => Enabled && m_Time < Duration;

    public void Init()
    {
        m_Time = 0f;
        Enabled = false;
    }

    public void Draw()
    {
        SceneObject.SetActive(true);
        if (m_Pieces.Length != m_Papers.Length) m_Pieces = new Piece[m_Papers.Length];
        for (int i = 0; i < m_Pieces.Length; i++)
        {
            m_Pieces[i] = new Piece
            {
                Start = m_Origin + new Vector2(((float)random.NextDouble() - 0.5f) * m_Spread.X, (float)random.NextDouble() * m_Spread.Y),
                Velocity = new Vector2(((float)random.NextDouble() - 0.5f) * 120f, -260f - (float)random.NextDouble() * 260f),
                Spin = ((float)random.NextDouble() - 0.5f) * 720f,
                Sway = 20f + (float)random.NextDouble() * 40f,
                Phase = (float)random.NextDouble() * MathF.Tau,
            };
        }
        m_Time = 0f;
        Enabled = true;
        Place();
    }

    protected override void Update()
    {
        m_Time += World.Time.DeltaTime;
        if (m_Time >= Duration)
        {
            Enabled = false;
            MainEffectManager.Release(this);
            return;
        }
        Place();
    }

    private void Place()
    {
        float fade = Math.Clamp((Duration - m_Time) / 0.6f, 0f, 1f);
        for (int i = 0; i < m_Pieces.Length; i++)
        {
            ref var p = ref m_Pieces[i];
            var sprite = m_Papers[i];
            var at = p.Start + p.Velocity * m_Time;
            at.X += MathF.Sin(p.Phase + m_Time * 4f) * p.Sway;
            sprite.Transform.LocalPosition = new Vector3(at, 0f);
            sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, p.Spin * m_Time);
            sprite.Alpha = fade;
        }
    }
}

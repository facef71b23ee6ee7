using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Farm.Menu;

/// <summary>
/// STAND-IN for the sign-board penguin's sprite animation until the penguin rigs arrive: one still
/// penguin picture and its sign, posed by code. "stop" holds the sign out, "put_away_stop" lowers it
/// out of sight (raises it when played backwards), "put_away_watistle" wobbles the penguin, and "jump"
/// hops. Plays end after their length like the real ones, and call the end handler.
/// </summary>
public sealed class SignBoardPenguin : Component, ISignBoardAnimation
{
    public const string Stop = "stop";
    public const string PutAwayStop = "put_away_stop";
    public const string PutAwayWhistle = "put_away_watistle";
    public const string Jump = "jump";

    /// <summary>Seconds of one play at speed 1, per animation.</summary>
    public static float Length(string name) => name switch
    {
        Stop => 0.5f,
        PutAwayStop => 0.4f,
        PutAwayWhistle => 0.9f,
        Jump => 0.5f,
        _ => throw new ArgumentException($"The sign-board penguin has no animation '{name}'.", nameof(name)),
    };

    public const float JumpHeight = 60f;
    public const float WobbleDegrees = 12f;

    /// <summary>The penguin picture, moved by the poses.</summary>
    public SceneObject? m_Body;

    /// <summary>The sign, scaled down to nothing when put away.</summary>
    public SceneObject? m_Sign;

    private float m_Speed = 1f;
    private float m_Time;
    private int m_PlayCount;
    private int m_PlaysDone;
    private bool m_Playing;
    private Vector3 m_BodyHome;
    private bool m_HomeTaken;

    public string? currentAnimation { get; private set; }

    public Action? onPlayEnd { get; set; }

    public bool isPlaying => m_Playing;

    /// <summary>Whether the sign is up, as the last pose left it.</summary>
    public bool isSignOut => m_Sign == null || m_Sign.Transform.LocalScale.Y > 0.5f;

    public void Play(string name, int playCount, float speed)
    {
        Length(name);
        TakeHome();
        if (speed != 0f) m_Speed = speed;
        currentAnimation = name;
        m_PlayCount = playCount;
        m_PlaysDone = 0;
        m_Time = 0f;
        m_Playing = true;
        Pose(Progress());
    }

    protected override void Update()
    {
        if (!m_Playing || currentAnimation == null) return;
        float length = Length(currentAnimation);
        m_Time += World.Time.DeltaTime * Math.Abs(m_Speed);
        while (m_Time >= length && m_Playing)
        {
            m_PlaysDone++;
            if (m_PlayCount > 0 && m_PlaysDone >= m_PlayCount)
            {
                m_Time = length;
                m_Playing = false;
            }
            else
            {
                m_Time -= length;
            }
        }
        Pose(Progress());
        if (!m_Playing) onPlayEnd?.Invoke();
    }

    /// <summary>0 to 1 through the current play, backwards for a negative speed.</summary>
    private float Progress()
    {
        if (currentAnimation == null) return 0f;
        float p = Math.Clamp(m_Time / Length(currentAnimation), 0f, 1f);
        return m_Speed < 0f ? 1f - p : p;
    }

    private void Pose(float p)
    {
        var body = m_Body?.Transform;
        var offset = Vector3.Zero;
        float degrees = 0f;
        float sign = 1f;
        switch (currentAnimation)
        {
            case PutAwayStop:
                sign = 1f - p;
                break;
            case PutAwayWhistle:
                sign = 0f;
                degrees = MathF.Sin(p * MathF.PI * 4f) * WobbleDegrees;
                break;
            case Jump:
                sign = 0f;
                offset.Y = MathF.Sin(p * MathF.PI) * JumpHeight;
                break;
        }
        if (body != null)
        {
            body.LocalPosition = m_BodyHome + offset;
            body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
        if (m_Sign != null) m_Sign.Transform.LocalScale = new Vector3(1f, sign, 1f);
    }

    private void TakeHome()
    {
        if (m_HomeTaken || m_Body == null) return;
        m_BodyHome = m_Body.Transform.LocalPosition;
        m_HomeTaken = true;
    }
}

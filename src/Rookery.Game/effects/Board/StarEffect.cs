/*
 * Awake records the star's resting place as the end point, so it must run before Play, which
 * derives the curve from it. Play only arms the flight; Update then counts down the delay, moves
 * the star and, on landing, stops and runs the callback once.
 */
using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// One star that flies to its place: from a point 650 away at a random angle, along a quadratic
/// curve bent 90° to one side, after a delay in which it is hidden.
/// </summary>
public sealed class StarEffect : Component
{
    public const float StartDistance = 650f;

    public enum State
    {
        Stop = 0,
        Delay = 1,
        Play = 2,
    }

    private float m_Delay;
    private float m_Duration;
    private float m_Time;
    private Action? m_Callback;

    public State state { get; private set; }
    public Vector3 endPoint { get; private set; }
    public Vector3 startPoint { get; private set; }
    public Vector3 controlPoint { get; private set; }

    /// <summary>The random source of the start angle.</summary>
    internal Random random { get; set; } = Random.Shared;

    protected override void Awake() => endPoint = Transform.LocalPosition;

    public void Play(float delay, float duration, Action? callback)
    {
        // 270° to 450° is the right-hand half circle: at 270° the star starts 650 below its place
        // and the control point lies 650 to the right.
        float angle = 270f + (float)random.NextDouble() * 180f;
        startPoint = endPoint + Direction(angle) * StartDistance;
        controlPoint = endPoint + Direction(angle + 90f) * StartDistance;
        m_Delay = delay;
        m_Duration = duration;
        m_Time = 0f;
        m_Callback = callback;
        state = State.Delay;
        SceneObject.SetActive(true);
        // Zero scale hides the star while the object stays active for Update to count the delay.
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        if (state == State.Stop) return;
        m_Time += World.Time.DeltaTime;
        if (state == State.Delay)
        {
            if (m_Time < m_Delay) return;
            // Time past the delay counts towards the flight: delay 1, time 1.02 starts 0.02 in.
            m_Time -= m_Delay;
            state = State.Play;
            Transform.LocalScale = Vector3.One;
        }
        // A duration of zero or less lands at once, without dividing by it.
        float t = m_Duration > 0f ? Math.Min(1f, m_Time / m_Duration) : 1f;
        float u = 1f - t;
        Transform.LocalPosition = u * u * startPoint + 2f * u * t * controlPoint + t * t * endPoint;
        if (t < 1f) return;
        state = State.Stop;
        Transform.LocalPosition = endPoint;
        var callback = m_Callback;
        // Cleared before the call, so a callback that calls Play again keeps its new callback.
        m_Callback = null;
        callback?.Invoke();
    }

    private static Vector3 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }
}

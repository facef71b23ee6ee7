using System.Numerics;

namespace Rookery.Game.Farm;

/// <summary>Where a tile is and how it is moving, carried from frame to frame.</summary>
public struct FieldMotionState
{
    public Vector3 position;
    public Vector3 moveTo;
    public float fallSpeed;
    public int boundCount;
    public float moveTime;
    public int fallDelay;
}

public enum FallStep
{
    /// <summary>Still waiting out the fall delay; the tile did not move.</summary>
    Waiting,
    Moving,

    /// <summary>The hop turned back down: the bounce sound plays.</summary>
    Rebounded,
    Landed,
}

/// <summary>One frame of each of a tile's moves, as pure steps of (state, frame time).</summary>
public static class FieldMotion
{
    /// <summary>The longest frame a fall honours.</summary>
    public const float MaxFallFrame = 60f;

    /// <summary>
    /// Fall at the current speed; the first touch of the target sends the tile up at a tenth of the
    /// speed, a hop of <see cref="PenguinField.BoundHeight"/> × scale turns it back, the second touch lands.
    /// </summary>
    public static FallStep Fall(ref FieldMotionState m, float scale, float deltaTime)
    {
        m.fallDelay--;
        if (m.fallDelay > 0) return FallStep.Waiting;
        m.fallDelay = 0;

        m.position.Y -= m.fallSpeed * MathF.Min(deltaTime, MaxFallFrame);

        if (m.position.Y < m.moveTo.Y && m.fallSpeed > 0f)
        {
            m.position = m.moveTo;
            m.fallSpeed *= -0.1f;
            m.boundCount++;
        }

        bool rebounded = false;
        if (m.position.Y > m.moveTo.Y + PenguinField.BoundHeight * scale && m.fallSpeed < 0f && m.boundCount > 0)
        {
            m.fallSpeed = -m.fallSpeed;
            rebounded = true;
        }

        if (m.boundCount >= 2)
        {
            m.boundCount = 0;
            m.position = m.moveTo;
            m.fallSpeed = PenguinField.FieldFallSpeed;
            return FallStep.Landed;
        }
        return rebounded ? FallStep.Rebounded : FallStep.Moving;
    }

    /// <summary>
    /// The merge slide from <paramref name="from"/> (the tile's own cell) to the tapped cell over
    /// <see cref="PenguinField.FieldCollectTime"/>, then off the board. True once arrived.
    /// </summary>
    public static bool Collect(ref FieldMotionState m, Vector3 from, float deltaTime)
    {
        if (SamePlace(m.position, m.moveTo) || SamePlace(m.position, PenguinField.FieldWaitingPlace)) return true;

        m.moveTime += deltaTime;
        float t = m.moveTime / PenguinField.FieldCollectTime;
        m.position = Vector3.Lerp(from, m.moveTo, Math.Clamp(t, 0f, 1f));
        if (t < 1f) return false;

        m.position = PenguinField.FieldWaitingPlace;
        m.moveTime = 0f;
        return true;
    }

    /// <summary>The shuffle slide from <paramref name="from"/> (the previous cell), easing in over 0.4 s. True once arrived.</summary>
    public static bool Shuffle(ref FieldMotionState m, Vector3 from, float deltaTime)
    {
        if (SamePlace(m.position, m.moveTo)) return true;

        m.moveTime += deltaTime;
        float r = m.moveTime / PenguinField.FieldShuffleTime;
        float t = r * r * r;
        m.position = Vector3.Lerp(from, m.moveTo, Math.Clamp(t, 0f, 1f));
        if (t < 1f) return false;

        m.moveTime = 0f;
        m.position = m.moveTo;
        return true;
    }

    /// <summary>Equal on each axis within float tolerance (relative 1e-6, or a few denormals near zero).</summary>
    public static bool SamePlace(Vector3 a, Vector3 b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z);

    private static bool Near(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}

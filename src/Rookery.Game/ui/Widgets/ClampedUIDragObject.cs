using System.Numerics;
using CommonLib;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Widgets;

/// <summary>
/// Lets the player drag a target within a rectangle. Past the reachable stops the drag meets growing
/// resistance and stops <see cref="m_MoveStopOverDistance"/> further on; the whole range is a hard edge.
/// On release the target glides (1000 units a second on each axis) to the nearest stop, whose index it
/// reports through <see cref="onDragEnd"/>. With <see cref="m_MaxStep"/> 0 or less there are no stops.
/// The object needs a hit area: it reads presses and the pointer, not the drag's movement.
/// </summary>
public sealed class ClampedUIDragObject : Component
{
    public delegate void OnDragEndHandler(int index);

    /// <summary>Speed of the glide to a stop, in local units per second on each axis.</summary>
    public const float FixMoveSpeed = 1000f;

    public Transform? m_Target;
    public int m_MaxStep;
    public Vector2 m_MinPosition;
    public Vector2 m_MaxPosition;
    public float m_MoveStopOverDistance;
    public Vector3 m_FixedPosition;

    public event OnDragEndHandler? onDragEnd;

    public bool isDrag { get; set; }
    public int touchID { get; set; }
    public Plane plane { get; set; }
    public Vector3 lastPos { get; set; }
    public bool isStart { get; set; }
    public bool isFixMove { get; set; }

    /// <summary>How many stops can be reached; set by the user of the widget before <see cref="SetPosition"/>.</summary>
    public int step { get; set; }

    public Vector2 fixMinPos { get; set; }
    public Vector2 fixMaxPos { get; set; }
    public Vector3[] fixPosArray { get; set; } = [];

    /// <summary>What moves: <see cref="m_Target"/>, or this object's own transform.</summary>
    public Transform target
    {
        get => m_Target ?? Transform;
        set => m_Target = value;
    }

    public Vector2 minPosition
    {
        get => m_MinPosition;
        set => m_MinPosition = value;
    }

    public Vector2 maxPosition
    {
        get => m_MaxPosition;
        set => m_MaxPosition = value;
    }

    public Vector3 targetPos
    {
        get => target.Position;
        set => target.Position = value;
    }

    public bool isActive => Enabled && SceneObject.ActiveInHierarchy && target is { SceneObject.IsDestroyed: false };

    /// <summary>
    /// Builds the stops and goes to stop <paramref name="index"/>: at once with <paramref name="setPos"/>,
    /// by gliding otherwise. With no reachable stop (<see cref="step"/> below 1) the target stays put.
    /// </summary>
    public void SetPosition(int index, bool setPos)
    {
        if (m_MaxStep <= 0)
        {
            fixPosArray = [new Vector3(m_MinPosition, 0f)];
            return;
        }
        int n = Math.Max(0, step);
        if (n > 1 && m_MaxStep < 2)
            throw new InvalidOperationException($"{Name}: {n} stops cannot be spaced over m_MaxStep {m_MaxStep}; m_MaxStep must be at least 2.");
        float a = n > 1 ? 1f / (m_MaxStep - 1) : 0f;
        var stops = new Vector3[n];
        for (int i = 0; i < n; i++) stops[i] = new Vector3(Vector2.Lerp(m_MinPosition, m_MaxPosition, a * i), 0f);
        fixPosArray = stops;
        fixMinPos = m_MinPosition;
        if (n == 0)
        {
            // Nothing to reach: the soft range shrinks to the start and the target stays where it is.
            fixMaxPos = m_MinPosition;
            return;
        }
        if (index < 0 || index >= n)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {n} stops.");
        m_FixedPosition = stops[index];
        fixMaxPos = new Vector2(stops[n - 1].X, stops[n - 1].Y);
        if (setPos) target.LocalPosition = m_FixedPosition;
        else isFixMove = true;
    }

    /// <summary>Receives presses from the input system.</summary>
    public void OnPress(bool pressed)
    {
        var input = World.Input;
        int touch = input.CurrentTouchId;
        if (touch is -2 or -3) return;
        float timeScale = World.Time.TimeScale;
        if (timeScale < 0.01f && timeScale != 0f) return;
        if (pressed)
        {
            if (!isActive) return;
            touchID = touch;
            isDrag = true;
            lastPos = Vector3.Zero;
            isStart = false;
            // The UI camera looks along +z, so the plane faces −z through the point first touched.
            plane = new Plane(new Vector3(0f, 0f, -1f), 0f);
        }
        else if (isDrag && touch == touchID)
        {
            EndDrag();
        }
    }

    /// <summary>Receives drags from the input system; the movement passed is not used, the pointer is.</summary>
    public void OnDrag(Vector2 delta)
    {
        var input = World.Input;
        if (!isDrag || input.CurrentTouchId != touchID || !isActive) return;
        // The UI is flat at z 0: the pointer's UI point is where its ray meets the plane.
        var hit = new Vector3(input.CurrentPoint, 0f);
        var offset = hit - lastPos;
        lastPos = hit;
        if (!isStart)
        {
            offset = Vector3.Zero;
            isStart = true;
        }
        Move(offset);
    }

    protected override void Update()
    {
        if (!isFixMove || isDrag) return;
        float s = FixMoveSpeed * World.Time.DeltaTime;
        var t = target;
        var p = t.LocalPosition;
        var goal = m_FixedPosition;
        bool ended = false;
        float x = p.X, y = p.Y;
        if (x < goal.X)
        {
            x += s;
            ended |= x >= goal.X;
        }
        else if (x > goal.X)
        {
            x -= s;
            ended |= x <= goal.X;
        }
        if (y < goal.Y)
        {
            y += s;
            ended |= y >= goal.Y;
        }
        else if (y > goal.Y)
        {
            y -= s;
            ended |= y <= goal.Y;
        }
        if (ended)
        {
            t.LocalPosition = goal;
            isFixMove = false;
        }
        else
        {
            t.LocalPosition = new Vector3(x, y, p.Z);
        }
        Clamp();
    }

    /// <summary>Moves the target by a world offset, slowed past the reachable range and clamped to the whole range.</summary>
    public void Move(Vector3 d)
    {
        var t = target;
        var world = t.Position + d;
        var p = t.Parent?.InverseTransformPoint(world) ?? world;
        float kx = Resistance(Overshoot(p.X, fixMinPos.X, fixMaxPos.X));
        float ky = Resistance(Overshoot(p.Y, fixMinPos.Y, fixMaxPos.Y));
        t.Position += new Vector3(d.X * (1f - kx), d.Y * (1f - ky), d.Z);
        Clamp();
    }

    private static float Overshoot(float v, float min, float max) =>
        v < min ? MathF.Abs(v - min) : v > max ? MathF.Abs(v - max) : 0f;

    // With no stop distance any overshoot stops the target: never 0 / 0.
    private float Resistance(float overshoot) => m_MoveStopOverDistance > 0f
        ? Math.Clamp(overshoot / m_MoveStopOverDistance, 0f, 1f)
        : overshoot > 0f ? 1f : 0f;

    private void Clamp()
    {
        var t = target;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(
            Math.Clamp(p.X, MathF.Min(m_MinPosition.X, m_MaxPosition.X), MathF.Max(m_MinPosition.X, m_MaxPosition.X)),
            Math.Clamp(p.Y, MathF.Min(m_MinPosition.Y, m_MaxPosition.Y), MathF.Max(m_MinPosition.Y, m_MaxPosition.Y)),
            0f);
    }

    private void EndDrag()
    {
        isDrag = false;
        // No stops (snapping off, or none reachable): the drag just ends where it is.
        if (m_MaxStep <= 0 || fixPosArray.Length == 0) return;
        int index = MathfExtension.NearBy(target.LocalPosition, fixPosArray);
        onDragEnd?.Invoke(index);
        m_FixedPosition = fixPosArray[index];
        isFixMove = true;
    }
}

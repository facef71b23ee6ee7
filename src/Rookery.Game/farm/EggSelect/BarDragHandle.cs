using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Farm.EggSelect;

/// <summary>
/// The egg popup's handle: it follows the finger along its bar, no further than the highest window
/// the player may choose, and when let go glides to the nearest of the three stops and reports that
/// window's start. The slider shows where it stands (0 at the first stop, 1 at the last).
/// </summary>
public sealed class BarDragHandle : Component
{
    /// <summary>Units per second of the glide to a stop.</summary>
    public const float HandleAutoMoveSpeed = 500f;

    /// <summary>Closer than this to its stop, the glide snaps onto it.</summary>
    public const float SnapDistance = 15f;

    /// <summary>The handle's x (in its parent's space) for window starts 0, 1 and 2.</summary>
    public static readonly float[] HandleIndexPositions = [-84.7f, -237.6f, -389.5f];

    public UiSliderWidget? m_Slider;
    public float m_NowPosition;
    public bool isDrag;
    public bool isFixMove;
    public float MoveTargetPos;
    public int releasedEggIndex;
    public Action<int>? setIndexcallBack;

    protected override void Start()
    {
        isDrag = false;
        isFixMove = false;
        MoveTargetPos = 0f;
    }

    public void Initialize(int index, int releaseIndex, Action<int> callback)
    {
        m_NowPosition = HandleIndexPositions[Math.Clamp(index, 0, HandleIndexPositions.Length - 1)];
        releasedEggIndex = Math.Clamp(releaseIndex, 0, HandleIndexPositions.Length - 1);
        SetSliderValue();
        setIndexcallBack = callback;
    }

    /// <summary>0 at the first stop, 1 at the last.</summary>
    public static float SliderValue(float position)
    {
        float first = HandleIndexPositions[0], last = HandleIndexPositions[^1];
        return Math.Clamp((position - first) / (last - first), 0f, 1f);
    }

    /// <summary>The drag moved: the handle goes to the finger, within its range.</summary>
    public void OnDrag(System.Numerics.Vector2 delta)
    {
        isDrag = true;
        var point = World.Input.CurrentPoint;
        var parent = Transform.Parent;
        float x = parent != null ? parent.InverseTransformPoint(new System.Numerics.Vector3(point, 0f)).X : point.X;
        DragTo(x);
    }

    /// <summary>Places the handle at <paramref name="x"/> of its parent's space, as a drag does.</summary>
    public void DragTo(float x)
    {
        isDrag = true;
        m_NowPosition = x;
        ClampPosition();
        SetSliderValue();
    }

    /// <summary>A release ends a drag that moved; a press alone does nothing.</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed && isDrag) EndDrag();
    }

    /// <summary>The drag ended: glide to the nearest stop and report its window (the first of equally near ones).</summary>
    public void EndDrag()
    {
        isDrag = false;
        int stop = MathfExtension.NearBy(m_NowPosition, HandleIndexPositions);
        MoveTargetPos = HandleIndexPositions[stop];
        setIndexcallBack?.Invoke(stop);
        isFixMove = true;
    }

    protected override void Update()
    {
        if (isDrag || !isFixMove) return;
        m_NowPosition = Glide(m_NowPosition, MoveTargetPos, HandleAutoMoveSpeed * World.Time.DeltaTime, out bool arrived);
        if (arrived) isFixMove = false;
        SetSliderValue();
        ClampPosition();
    }

    /// <summary>
    /// One frame of the glide: <paramref name="step"/> towards the target, snapping on when within
    /// reach. A step never passes the target, or a slow frame would swing the handle round it for good.
    /// </summary>
    public static float Glide(float position, float target, float step, out bool arrived)
    {
        float distance = MathF.Abs(target - position);
        position += MathF.Sign(target - position) * MathF.Min(step, distance);
        arrived = MathF.Abs(position - target) < SnapDistance;
        return arrived ? target : position;
    }

    /// <summary>Keeps the handle between the first stop and the highest allowed one.</summary>
    public void ClampPosition()
    {
        float low = HandleIndexPositions[releasedEggIndex], high = HandleIndexPositions[0];
        m_NowPosition = Math.Clamp(m_NowPosition, low, high);
    }

    private void SetSliderValue()
    {
        if (m_Slider != null) m_Slider.value = SliderValue(m_NowPosition);
    }
}

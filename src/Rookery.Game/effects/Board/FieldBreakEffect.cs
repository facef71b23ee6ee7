/*
 * Shows a tile breaking and reports when that is done. Show stores the tile and its position, then
 * runs Skip, which parks the figure at WaitPosition, starts the manager's break effect and invokes
 * m_EffectEndCallback. Update acts only in the Walk state, moving the figure left until it jumps,
 * and the jump's end leads to the same Skip.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Effects.Board;

/// <summary>
/// A break-item effect with a walking figure that jumps on the tile. <see cref="Show"/> breaks the
/// tile at once (it never walks); the main game shows breaks through <see cref="BreakEffect"/> directly.
/// </summary>
public sealed class FieldBreakEffect : Component
{
    public const float WalkSpeed = 100f;
    public const string JumpAnimation = "HumanJump";
    public static readonly Vector3 WaitPosition = new(6000f, 6000f, 0f);

    public enum State
    {
        Wait = 0,
        Walk = 1,
        Jump = 2,
    }

    public AnimationController? m_AnimationController { get; set; }
    public Vector3 m_MoveToPosition { get; private set; }
    public State m_State { get; private set; }
    public Action? m_EffectEndCallback { get; set; }
    public FieldTile? fieldData { get; private set; }

    protected override void Awake() => Transform.LocalPosition = WaitPosition;

    public void Show(FieldTile field, Action? callback)
    {
        fieldData = field;
        // Must be set before Skip, which reads it as the place of the break.
        m_MoveToPosition = field.localPosition;
        Skip();
        callback?.Invoke();
    }

    /// <summary>
    /// With no tile stored the break is left out, but the state still resets and the end callback
    /// still runs.
    /// </summary>
    public void Skip()
    {
        Transform.LocalPosition = WaitPosition;
        if (fieldData != null) MainEffectManager.Instance.GetBreakEffect().Show(m_MoveToPosition, fieldData);
        m_State = State.Wait;
        m_AnimationController?.Stop();
        m_EffectEndCallback?.Invoke();
    }

    protected override void Update()
    {
        if (m_State != State.Walk) return;
        var p = Transform.LocalPosition;
        float x = p.X - WalkSpeed * World.Time.DeltaTime;
        // At 100 units a second, a 0.02 s frame moves 2 units; a step that would reach or pass the
        // target snaps to it instead.
        if (x > m_MoveToPosition.X)
        {
            Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
            return;
        }
        Transform.LocalPosition = m_MoveToPosition;
        m_AnimationController?.Play(JumpAnimation, _ => Skip());
        m_State = State.Jump;
    }
}

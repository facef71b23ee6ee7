using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Routines;
using Rookery.Game.Audio;

namespace Rookery.Game.Actors;

/// <summary>
/// A harvested penguin that walks: it hops down onto its walk line, then wanders (walks right, walks
/// left or stands, at random, never the same twice running), hops again when tapped, and on the
/// result screen walks to its place in the line and later jumps for joy. Its rig faces left; turned
/// 180° about y it faces right.
/// </summary>
public sealed class WalkPenguin : HarvestPenguinActor, IResultLinePenguin
{
    public const float Gravity = 9.8f;

    /// <summary>Scale of the entrance hop: its gravity is <see cref="Gravity"/> × this = 1470 units/s².</summary>
    public const float Scale = 150f;

    /// <summary>Shortest walk and shortest stand, in seconds.</summary>
    public const float MinMoveTime = 2f;

    /// <summary>Longest stand, in seconds.</summary>
    public const float MaxMoveTime = 5f;

    /// <summary>Room a walk needs on its side of the penguin.</summary>
    public const float MinMoveRange = 100f;

    /// <summary>Longest walk.</summary>
    public const float MaxMoveRange = 400f;

    /// <summary>Upward speed of a hop before scaling (5 × 150 = 750 units/s).</summary>
    public const float BaseJumpPower = 5f;

    /// <summary>A hop that starts this close to either end of the range goes the other way.</summary>
    public const float EdgeTurnDistance = 200f;

    /// <summary>Where a tapped penguin's new hop starts above its line.</summary>
    public const float TapJumpHeight = 0.2f;

    /// <summary>Speed of the landing once a penguin reaches its place in the result line.</summary>
    public const float FormatLandingSpeed = 2.5f;

    /// <summary>Speed of the result jump.</summary>
    public const float ResultJumpSpeed = 1.2f;

    public enum MoveState
    {
        Appear = 0,
        RightWalk = 1,
        LeftWalk = 2,
        Stop = 3,
        Result = 4,
    }

    private readonly Action _onLanded;
    private readonly Action _onFormatted;
    private bool _landed;

    // The moves that run as routines; each keeps its progress below, so a photo that hides the
    // roster for a frame (which ends the routines) does not leave the penguin stuck halfway.
    private readonly ResumableMove _move;
    private readonly ResumableMove _jump;
    private readonly Func<IEnumerator> _hopBody;
    private readonly Func<IEnumerator> _formatBody;
    private readonly Func<IEnumerator> _jumpBody;
    private bool _onLine;
    private Vector3 _formatStart;
    private Vector3 _formatStand;
    private float _formatTime;
    private float _formatElapsed;
    private bool _atStand;
    private float _jumpWait;
    private float _jumpAskedAt;

    public WalkPenguin()
    {
        _onLanded = OnLanded;
        _onFormatted = OnFormatted;
        _move = new ResumableMove(this);
        _jump = new ResumableMove(this);
        _hopBody = AppeaerRoutine;
        _formatBody = MoveToFormatPosition;
        _jumpBody = _Jumping;
    }

    public float m_MinX { get; private set; }
    public float m_MaxX { get; private set; }

    public MoveState state { get; private set; }

    public override HarvestPenguinMoveType HarvestPenguinMoveType => HarvestPenguinMoveType.Walk;

    public override void SetMoveableRange(float min, float max)
    {
        m_MinX = min;
        m_MaxX = max;
    }

    /// <summary>Starts the entrance hop from where it stands (at once onto the line when it is not above it).</summary>
    public override void Appear()
    {
        // A tap or a new show during a line-up or a hop starts over: the old move must not go on.
        StopMoves();
        state = MoveState.Appear;
        HoldFirstFrame("creeping");
        float r = RandomRange(-1f, 1f);
        var start = Transform.LocalPosition;
        if (MathF.Abs(start.X - m_MinX) < EdgeTurnDistance || MathF.Abs(start.X - m_MaxX) < EdgeTurnDistance) r = -r;
        LaunchHop(new Vector2(r * Scale, BaseJumpPower * Scale));
        _onLine = false;
        _move.Start(_hopBody);
    }

    public override void Move()
    {
        _move.Resume();
        _jump.Resume();
        if (state is MoveState.Appear or MoveState.Result) return;
        float elapsed = Now - moveStartTime;
        if (state is MoveState.RightWalk or MoveState.LeftWalk) Transform.LocalPosition = AlongMove(elapsed);
        if (elapsed > moveTime) ChangeWalk();
    }

    /// <summary>The tap: a new hop from where it stands, with its squeak; nothing during the entrance.</summary>
    public void OnClick()
    {
        if (state == MoveState.Appear) return;
        AudioManager.ExistingInstance?.PlaySe(SoundNames.PenguinTap);
        PushJump();
    }

    /// <summary>The loading display's penguin walks on the spot; nothing else moves it.</summary>
    public void LoadingWalk() => PlayAnimation("walk");

    /// <summary>Walks to <paramref name="standPosition"/> (line-local) over <paramref name="time"/> seconds and stands there.</summary>
    public void FormatResultLine(Vector3 standPosition, float time)
    {
        // The entrance (or an earlier line-up) would keep moving it and end in wandering.
        StopMoves();
        state = MoveState.Result;
        var p = Transform.LocalPosition;
        _formatStart = new Vector3(p.X, 0f, p.Z);
        _formatStand = standPosition;
        _formatTime = time;
        _formatElapsed = 0f;
        _atStand = false;
        FaceLocal(standPosition.X < p.X ? 0f : 180f);
        HoldFirstFrame("creeping");
        _move.Start(_formatBody);
    }

    /// <summary>Starts the result jump after <paramref name="wait"/> seconds.</summary>
    public void Jumping(float wait)
    {
        _jumpWait = wait;
        _jumpAskedAt = Now;
        _jump.Start(_jumpBody);
    }

    private void StopMoves()
    {
        StopAllRoutines();
        _move.Stop();
        _jump.Stop();
        ClearEndOfPlay();
    }

    private void ChangeWalk()
    {
        var goal = WalkGoal.Choose(state, Transform.LocalPosition.X, m_MinX, m_MaxX, m_MoveSpeed, random);
        switch (goal.State)
        {
            case MoveState.RightWalk:
                state = MoveState.RightWalk;
                PlayAnimation("walk");
                FaceLocal(180f);
                SetMovePosition(goal);
                break;
            case MoveState.LeftWalk:
                state = MoveState.LeftWalk;
                PlayAnimation("walk");
                FaceLocal(0f);
                SetMovePosition(goal);
                break;
            default:
                DoStop(goal.MoveTime);
                break;
        }
    }

    private void SetMovePosition(WalkGoal goal)
    {
        var start = Transform.LocalPosition;
        startPosition = start;
        endPosition = start with { X = goal.TargetX };
        moveTime = goal.MoveTime;
        moveStartTime = Now;
    }

    private void DoStop(float time)
    {
        state = MoveState.Stop;
        PlayAnimation("stop");
        FaceWorld(0f);
        moveStartTime = Now;
        moveTime = time;
    }

    /// <summary>Loops the whole animation at normal speed.</summary>
    private void PlayAnimation(string animName) =>
        PlayOnRoot(animName, 0, SpriteAnimationPlayer.KeepInitialFrame, 1f, PlayStyle.Keep);

    private void PushJump()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = TapJumpHeight };
        Appear();
    }

    private IEnumerator AppeaerRoutine()
    {
        if (!_onLine)
        {
            var flight = FlyHop(Gravity * Scale);
            while (flight.MoveNext()) yield return flight.Current;
            _onLine = true;
        }

        // The landing (again, when the end of an earlier one was lost while the penguin was switched off).
        _landed = false;
        PlayOnceThen("creeping", 1f, _onLanded);
        while (!_landed) yield return null;
        // The last walk's times are still set, so the next step normally chooses a walk at once.
        state = MoveState.Stop;
    }

    private void OnLanded()
    {
        PlayAnimation("stop");
        _landed = true;
    }

    private IEnumerator MoveToFormatPosition()
    {
        if (!_atStand)
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                _formatElapsed += World.Time.DeltaTime;
                float t = _formatTime > 0f ? Math.Clamp(_formatElapsed / _formatTime, 0f, 1f) : 1f;
                Transform.LocalPosition = Vector3.Lerp(_formatStart, _formatStand, t);
                if (_formatElapsed >= _formatTime) break;
            }
            yield return Wait.EndOfFrame;
            _atStand = true;
        }
        Transform.LocalPosition = _formatStand;
        PlayOnceThen("creeping", FormatLandingSpeed, _onFormatted);
    }

    private void OnFormatted()
    {
        FaceLocal(0f);
        PlayAnimation("stop_2");
    }

    private IEnumerator _Jumping()
    {
        // What is left of the wait: all of it, unless a switch-off ended an earlier start of it.
        yield return Wait.Seconds(_jumpWait - (Now - _jumpAskedAt));
        // The whole "result" with the root's current play count: endless after "stop_2".
        PlayFromStart("result", int.MinValue, int.MaxValue, -1, -1, ResultJumpSpeed, -1);
    }
}

using System.Collections;
using System.Numerics;
using Rookery.Engine.Animation;

namespace Rookery.Game.Actors;

/// <summary>
/// A harvested penguin that swims: it hops down onto the special line, then swims right and left by
/// turns without stopping. It keeps swimming on the result screen and takes no taps.
/// </summary>
public sealed class SwimPenguin : HarvestPenguinActor
{
    public const float Gravity = 9.8f;
    public const float Scale = 150f;

    /// <summary>Edge margin and shortest swim.</summary>
    public const float MinMoveRange = 350f;

    /// <summary>Longest swim.</summary>
    public const float MaxMoveRange = 800f;

    /// <summary>Upward speed of the hop before scaling.</summary>
    public const float BaseJumpPower = 5f;

    /// <summary>How long a swimmer with no room on either side floats before it looks again.</summary>
    public const float NoRoomWait = 2f;

    public enum MoveState
    {
        Appear = 0,
        RightSwim = 1,
        LeftSwim = 2,
    }

    // The hop runs as a routine; a photo that hides the roster for a frame ends it, and the next step resumes it.
    private readonly ResumableMove _move;
    private readonly Func<IEnumerator> _hopBody;

    public SwimPenguin()
    {
        _move = new ResumableMove(this);
        _hopBody = AppearRoutine;
    }

    public float minX { get; private set; }
    public float maxX { get; private set; }

    public MoveState state { get; private set; }

    public override HarvestPenguinMoveType HarvestPenguinMoveType => HarvestPenguinMoveType.Swim;

    public override void SetMoveableRange(float min, float max)
    {
        minX = min;
        maxX = max;
    }

    public override void Appear()
    {
        StopAllRoutines();
        _move.Stop();
        ClearEndOfPlay();
        state = MoveState.Appear;
        PlayOnRoot("stop", SpriteAnimationPlayer.KeepPlayCount, SpriteAnimationPlayer.KeepInitialFrame, SpriteAnimationPlayer.KeepSpeed,
            PlayStyle.Keep, "", int.MinValue, "", int.MaxValue);
        float r = RandomRange(-1f, 1f);
        LaunchHop(new Vector2(r * Scale, BaseJumpPower * Scale));
        _move.Start(_hopBody);
    }

    public override void Move()
    {
        _move.Resume();
        if (state == MoveState.Appear) return;
        float elapsed = Now - moveStartTime;
        Transform.LocalPosition = AlongMove(elapsed);
        if (elapsed > moveTime) ChangeSwim();
    }

    private void ChangeSwim()
    {
        var goal = SwimGoal.Choose(state, Transform.LocalPosition.X, minX, maxX, m_MoveSpeed, random);
        state = goal.State;
        if (goal.State == MoveState.RightSwim)
        {
            // The running swim goes on; only the facing changes.
            FaceWorld(180f);
        }
        else
        {
            PlayAnimation("walk");
            FaceWorld(0f);
        }
        var start = Transform.LocalPosition;
        startPosition = start;
        endPosition = start with { X = goal.TargetX };
        moveTime = goal.MoveTime;
        moveStartTime = Now;
    }

    /// <summary>Loops the whole animation at the root's speed.</summary>
    private void PlayAnimation(string animName) =>
        PlayOnRoot(animName, 0, SpriteAnimationPlayer.KeepInitialFrame, SpriteAnimationPlayer.KeepSpeed, PlayStyle.Keep);

    private IEnumerator AppearRoutine()
    {
        var flight = FlyHop(Gravity * Scale);
        while (flight.MoveNext()) yield return flight.Current;
        // The turn drawn here is the one it does not swim first: the change flips it.
        state = random.Next(0, 100) % 2 == 1 ? MoveState.RightSwim : MoveState.LeftSwim;
        PlayAnimation("walk");
        ChangeSwim();
    }
}

using Rookery.Engine.Animation;

namespace Rookery.Game.Actors;

/// <summary>
/// A harvested penguin that flies: from where it was harvested it flies across at that height to
/// beyond a screen edge, rests out of sight for a while, and flies back across at a random height,
/// and so on. It keeps flying on the result screen and takes no taps.
/// </summary>
public sealed class FlyPenguin : HarvestPenguinActor
{
    /// <summary>How far past the screen edges a flight goes, as a factor of the screen range.</summary>
    public const float RangeMultiplier = 1.5f;

    public const float MinStopTime = 6f;
    public const float MaxStopTime = 10f;

    /// <summary>Heights of the later flights above the special line.</summary>
    public const float minY = 550f;
    public const float maxY = 1250f;

    public enum MoveState
    {
        MoveLeft = 1,
        MoveRight = 2,
        Stop = 3,
    }

    public float minX { get; private set; }
    public float maxX { get; private set; }

    public MoveState state { get; private set; }

    public override HarvestPenguinMoveType HarvestPenguinMoveType => HarvestPenguinMoveType.Fly;

    /// <summary>Stores the screen range widened, so every flight ends out of sight.</summary>
    public override void SetMoveableRange(float min, float max)
    {
        minX = min * RangeMultiplier;
        maxX = max * RangeMultiplier;
    }

    public override void Appear()
    {
        StopAllRoutines();
        ClearEndOfPlay();
        PlayOnRoot("walk", SpriteAnimationPlayer.KeepPlayCount, SpriteAnimationPlayer.KeepInitialFrame, SpriteAnimationPlayer.KeepSpeed,
            PlayStyle.Keep, "", int.MinValue, "", int.MaxValue);
        if (random.Next(0, 100) % 2 == 1) DoLeftMove(true);
        else DoRightMove(true);
    }

    public override void Move()
    {
        float elapsed = Now - moveStartTime;
        if (state is MoveState.MoveLeft or MoveState.MoveRight) Transform.LocalPosition = AlongMove(elapsed);
        if (elapsed > moveTime) ChangeMove();
    }

    private void ChangeMove()
    {
        if (state is MoveState.MoveLeft or MoveState.MoveRight)
        {
            state = MoveState.Stop;
            moveStartTime = Now;
            moveTime = RandomRange(MinStopTime, MaxStopTime);
            return;
        }
        if (Transform.LocalPosition.X > 0f) DoLeftMove(false);
        else DoRightMove(false);
    }

    private void DoRightMove(bool fixYPos)
    {
        state = MoveState.MoveRight;
        FaceLocal(180f);
        SetMovePosition(MoveState.MoveRight, fixYPos);
    }

    private void DoLeftMove(bool fixYPos)
    {
        state = MoveState.MoveLeft;
        FaceLocal(0f);
        SetMovePosition(MoveState.MoveLeft, fixYPos);
    }

    private void SetMovePosition(MoveState direction, bool fixYPos)
    {
        var p = Transform.LocalPosition;
        float y = fixYPos ? p.Y : RandomRange(minY, maxY);
        // A new height takes effect at once, while the flier is out of sight.
        startPosition = p with { Y = y };
        float endX = direction == MoveState.MoveRight ? maxX : minX;
        endPosition = startPosition with { X = endX };
        moveTime = m_MoveSpeed > 0f ? MathF.Abs(p.X - endX) / m_MoveSpeed : float.PositiveInfinity;
        moveStartTime = Now;
    }
}

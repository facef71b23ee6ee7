namespace Rookery.Game.Actors;

/// <summary>
/// Where a swimmer swims next: right and left by strict turns, each swim at least
/// <see cref="SwimPenguin.MinMoveRange"/> long and at most <see cref="SwimPenguin.MaxMoveRange"/>.
/// When the turn's side has no room it swims the other way; when neither side has room (a range
/// narrower than twice the margin, or an empty one) it floats where it is for
/// <see cref="SwimPenguin.NoRoomWait"/> seconds and tries again, rather than handing the turn back
/// and forth for ever.
/// </summary>
public readonly record struct SwimGoal(SwimPenguin.MoveState State, float TargetX, float MoveTime)
{
    /// <summary>The next swim of a swimmer at <paramref name="x"/> whose last swim was <paramref name="current"/>.</summary>
    public static SwimGoal Choose(SwimPenguin.MoveState current, float x, float minX, float maxX, float speed, Random random)
    {
        var first = current == SwimPenguin.MoveState.LeftSwim ? SwimPenguin.MoveState.RightSwim : SwimPenguin.MoveState.LeftSwim;
        var second = first == SwimPenguin.MoveState.RightSwim ? SwimPenguin.MoveState.LeftSwim : SwimPenguin.MoveState.RightSwim;
        for (int i = 0; i < 2; i++)
        {
            var turn = i == 0 ? first : second;
            bool right = turn == SwimPenguin.MoveState.RightSwim;
            float room = right ? maxX - x : x - minX;
            if (room <= SwimPenguin.MinMoveRange) continue;
            float target = right
                ? WalkGoal.RandomRange(random, x + SwimPenguin.MinMoveRange, maxX)
                : WalkGoal.RandomRange(random, x - SwimPenguin.MinMoveRange, minX);
            float d = MathF.Abs(target - x);
            if (d > SwimPenguin.MaxMoveRange)
            {
                target = right ? target - (d - SwimPenguin.MaxMoveRange) : target + (d - SwimPenguin.MaxMoveRange);
                d = SwimPenguin.MaxMoveRange;
            }
            return new SwimGoal(turn, target, speed > 0f ? d / speed : float.PositiveInfinity);
        }
        return new SwimGoal(first, x, SwimPenguin.NoRoomWait);
    }
}

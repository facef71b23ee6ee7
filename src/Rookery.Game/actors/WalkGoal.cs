namespace Rookery.Game.Actors;

/// <summary>
/// What a wandering walker does next: walk right, walk left or stand, drawn at random but never the
/// state it is in. A walk needs more than <see cref="WalkPenguin.MinMoveRange"/> of room on its side,
/// is at most <see cref="WalkPenguin.MaxMoveRange"/> long and lasts at least
/// <see cref="WalkPenguin.MinMoveTime"/>; a draw that breaks a rule is drawn again. A walker with no
/// walk left at all (an empty range, a range narrower than the margins, a speed too high for any
/// walk to last) stands instead of drawing for ever.
/// </summary>
public readonly record struct WalkGoal(WalkPenguin.MoveState State, float TargetX, float MoveTime)
{
    /// <summary>Draws beyond which a walker that keeps drawing walks that fail stands instead.</summary>
    public const int MaxDraws = 32;

    /// <summary>The next goal of a walker at <paramref name="x"/> in state <paramref name="current"/>.</summary>
    public static WalkGoal Choose(WalkPenguin.MoveState current, float x, float minX, float maxX, float speed, Random random)
    {
        bool canRight = CanWalk(maxX - x, speed), canLeft = CanWalk(x - minX, speed);
        var state = current;
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            var next = DrawOtherThan(state, random);
            if (next == WalkPenguin.MoveState.Stop) return StopFor(x, random);
            // Neither walk can ever work from here and the draw excludes standing: stand anyway.
            if (!canRight && !canLeft) return StopFor(x, random);
            bool right = next == WalkPenguin.MoveState.RightWalk;
            float room = right ? maxX - x : x - minX;
            if (room <= WalkPenguin.MinMoveRange) continue;

            // The walk is chosen before its length is known: a walk too short to last re-draws from it.
            state = next;
            float target = right ? x + RandomRange(random, 0f, room) : x - RandomRange(random, 0f, room);
            float d = MathF.Abs(target - x);
            if (d > WalkPenguin.MaxMoveRange)
            {
                target = right ? target - (d - WalkPenguin.MaxMoveRange) : target + (d - WalkPenguin.MaxMoveRange);
                d = WalkPenguin.MaxMoveRange;
            }
            float time = d / speed;
            if (time < WalkPenguin.MinMoveTime) continue;
            return new WalkGoal(next, target, time);
        }
        return StopFor(x, random);
    }

    /// <summary>Whether a walk into <paramref name="room"/> units could pass the margin and last long enough.</summary>
    private static bool CanWalk(float room, float speed) =>
        speed > 0f && room > WalkPenguin.MinMoveRange && MathF.Min(room, WalkPenguin.MaxMoveRange) / speed >= WalkPenguin.MinMoveTime;

    private static WalkGoal StopFor(float x, Random random) =>
        new(WalkPenguin.MoveState.Stop, x, RandomRange(random, WalkPenguin.MinMoveTime, WalkPenguin.MaxMoveTime));

    // 1 right, 2 left, 3 stand: always another than the current state.
    private static WalkPenguin.MoveState DrawOtherThan(WalkPenguin.MoveState current, Random random)
    {
        int next;
        do next = random.Next(1, 4);
        while (next == (int)current);
        return (WalkPenguin.MoveState)next;
    }

    internal static float RandomRange(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}

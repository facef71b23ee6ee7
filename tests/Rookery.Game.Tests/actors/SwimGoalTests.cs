/*
 * Tests SwimGoal.Choose directly, without a scene: given the state left, the position, the range,
 * the speed and a random source, it returns the next state, target and duration. The cases cover
 * the strict alternation, the limits on distance, the fallback to the other side and the wait when
 * neither side has room.
 */
using Rookery.Game.Actors;
using State = Rookery.Game.Actors.SwimPenguin.MoveState;

namespace Rookery.Game.Tests.Actors;

public sealed class SwimGoalTests
{
    private const float Min = -540f, Max = 540f;

    [Theory]
    [InlineData(State.LeftSwim, State.RightSwim)]
    [InlineData(State.RightSwim, State.LeftSwim)]
    [InlineData(State.Appear, State.LeftSwim)]
    public void Swims_take_strict_turns(State from, State next)
    {
        // At -100 there are 640 units of room to the right and 440 to the left, both above the 350
        // margin, so the turn order alone decides.
        var goal = Next(from, -100f, new Random(1));
        Assert.Equal(next, goal.State);
    }

    [Fact]
    public void A_swim_goes_at_least_the_margin_and_at_most_the_longest_within_the_range()
    {
        var random = new Random(4);
        var state = State.Appear;
        float x = 0f;
        for (int i = 0; i < 2000; i++)
        {
            var goal = SwimGoal.Choose(state, x, -1000f, 1000f, 120f, random);
            float d = goal.TargetX - x;
            Assert.True(goal.State == State.RightSwim ? d >= 350f : d <= -350f, $"A {goal.State} from {x} goes to {goal.TargetX}.");
            // The extra 0.001 absorbs float rounding when a swim is cut to the longest distance of
            // 800.
            Assert.InRange(MathF.Abs(d), 350f, 800.001f);
            Assert.InRange(goal.TargetX, -1000f, 1000f);
            Assert.Equal(MathF.Abs(d) / 120f, goal.MoveTime, 4);
            (state, x) = (goal.State, goal.TargetX);
        }
    }

    [Fact]
    public void A_turn_with_no_room_on_its_side_swims_the_other_way()
    {
        // Right's turn at 300: 240 units of room, under the margin.
        var goal = SwimGoal.Choose(State.LeftSwim, 300f, Min, Max, 120f, new ScriptedRandom().Fractions(0.5));
        Assert.Equal(State.LeftSwim, goal.State);
        // The target lies between the margin and the left end: 300 - 350 = -50, then half of the
        // 490 units down to -540, which gives -295.
        Assert.Equal(300f - 350f + 0.5f * (-540f - (300f - 350f)), goal.TargetX, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)] // an unmeasured screen: an empty range
    [InlineData(0f, -340f, 340f)]
    [InlineData(200f, -100f, 500f)] // wide enough for one swim, but 300 units of room each way
    public void ASwimmerWithRoomOnNeitherSide_FloatsWhereItIsAndTriesLater(float x, float min, float max)
    {
        foreach (var from in new[] { State.Appear, State.LeftSwim, State.RightSwim })
        {
            var goal = SwimGoal.Choose(from, x, min, max, 120f, new Random(2));
            Assert.Equal(x, goal.TargetX);
            // With no distance to divide by speed, the duration is the fixed wait, after which the
            // swimmer can choose again.
            Assert.Equal(SwimPenguin.NoRoomWait, goal.MoveTime);
        }
    }

    private static SwimGoal Next(State from, float x, Random random) => SwimGoal.Choose(from, x, Min, Max, 120f, random);
}

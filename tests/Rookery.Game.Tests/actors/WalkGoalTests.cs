/*
 * Tests WalkGoal.Choose directly, as a function of the state left, position, range, speed and
 * random draws. An integer draw picks the direction, 1 for right and 2 for left, and a fraction
 * then picks how much of the room on that side is walked. Scripted draws pin single decisions,
 * while seeded runs check the rules over many goals: a walk lasts at least two seconds, covers at
 * most 400 units and does not repeat the direction just walked.
 */
using Rookery.Game.Actors;
using State = Rookery.Game.Actors.WalkPenguin.MoveState;

namespace Rookery.Game.Tests.Actors;

public sealed class WalkGoalTests
{
    private const float Min = -540f, Max = 540f;

    [Fact]
    public void A_walk_at_the_right_limit_walks_left_or_stands_instead()
    {
        // Draws: right (60 units of room, under the margin), then left over a fraction of the room.
        var goal = WalkGoal.Choose(State.Stop, 480f, Min, Max, 50f, new ScriptedRandom().Ints(1, 2).Fractions(0.25));
        Assert.Equal(State.LeftWalk, goal.State);
        // The room to the left is 480 + 540 = 1020, and a quarter of it is 255, so the walk ends
        // at 225.
        Assert.Equal(480f - 0.25f * 1020f, goal.TargetX, 3);

        for (int seed = 0; seed < 300; seed++)
        {
            // After a left walk another left walk is barred, and the right side has only 60 units,
            // so a stand is the sole outcome for each seed.
            var g = WalkGoal.Choose(State.LeftWalk, 480f, Min, Max, 50f, new Random(seed));
            Assert.Equal(State.Stop, g.State);
        }
    }

    [Fact]
    public void A_walk_too_short_to_last_is_drawn_again_from_the_walk_it_chose()
    {
        // Right for 150 units at 100 units/s is 1.5 s: drawn again, and never right a second time.
        var random = new ScriptedRandom().Ints(1, 1, 2).Fractions(150.0 / 540.0, 0.5);
        // The first right walk covers 150 units and is rejected, the second 1 is refused as a
        // repeat, and 2 then walks half of 540 to the left: 270 units at 100 units/s take 2.7 s.
        var goal = WalkGoal.Choose(State.Stop, 0f, Min, Max, 100f, random);
        Assert.Equal(State.LeftWalk, goal.State);
        Assert.Equal(-270f, goal.TargetX, 3);
        Assert.Equal(2.7f, goal.MoveTime, 3);
    }

    [Theory]
    [InlineData(1, 700.0 / 800.0, 400f)]
    [InlineData(2, 700.0 / 800.0, -400f)]
    public void A_walk_beyond_the_longest_ends_that_far_from_the_start(int direction, double fraction, float end)
    {
        var goal = WalkGoal.Choose(State.Stop, 0f, -800f, 800f, 40f, new ScriptedRandom().Ints(direction).Fractions(fraction));
        // The fraction asks for 700 of the 800 units, which is cut to 400; at 40 units/s that
        // takes 10 s, so the time follows the shortened distance.
        Assert.Equal(end, goal.TargetX, 3);
        Assert.Equal(10f, goal.MoveTime, 3);
    }

    // A walk drawn but too short to last counts as the state left, so a stand may follow a stand.
    [Fact]
    public void Stands_last_two_to_five_seconds_and_walks_never_break_the_rules()
    {
        var random = new Random(11);
        var state = State.Stop;
        float x = 0f;
        for (int i = 0; i < 2000; i++)
        {
            var goal = WalkGoal.Choose(state, x, Min, Max, 60f, random);
            if (goal.State == State.Stop)
            {
                Assert.InRange(goal.MoveTime, 2f, 5f);
                Assert.Equal(x, goal.TargetX);
            }
            else
            {
                float d = goal.TargetX - x;
                Assert.True(goal.State == State.RightWalk ? d > 0 : d < 0, $"A {goal.State} from {x} goes to {goal.TargetX}.");
                // At 60 units/s the two-second minimum equals 120 units; the upper limit is the
                // longest walk plus room for rounding.
                Assert.InRange(MathF.Abs(d), 120f, 400.001f);
                Assert.InRange(goal.TargetX, Min, Max);
                Assert.Equal(MathF.Abs(d) / 60f, goal.MoveTime, 4);
            }
            (state, x) = (goal.State, goal.TargetX);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 60f)] // an unmeasured screen: an empty range
    [InlineData(0f, -80f, 80f, 60f)] // narrower than the margins
    [InlineData(0f, Min, Max, 250f)] // so fast that no walk lasts two seconds
    [InlineData(0f, Min, Max, 0f)]
    public void AWalkerWithNoWalkLeft_StandsRatherThanDrawingForEver(float x, float min, float max, float speed)
    {
        // Each state left is tried because it bars different choices. At speed 250 even the
        // longest walk takes only 400 / 250 = 1.6 s, so a redraw without an exit would not end.
        foreach (var from in new[] { State.Stop, State.RightWalk, State.LeftWalk, State.Appear })
        {
            var goal = WalkGoal.Choose(from, x, min, max, speed, new Random(3));
            Assert.Equal(State.Stop, goal.State);
            Assert.InRange(goal.MoveTime, 2f, 5f);
        }
    }

    [Fact]
    public void A_walker_beyond_the_right_end_only_ever_walks_back_in()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var goal = WalkGoal.Choose(State.Stop, 700f, Min, Max, 60f, new Random(seed));
            Assert.NotEqual(State.RightWalk, goal.State);
            // The longest walk takes 700 back to 300 and the two-second minimum takes it to 580,
            // so a walk may still end outside the range, beyond 540.
            if (goal.State == State.LeftWalk) Assert.InRange(goal.TargetX, 300f, 700f - 120f);
        }
    }
}

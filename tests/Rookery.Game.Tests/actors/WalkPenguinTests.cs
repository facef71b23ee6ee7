/*
 * Follows a walking penguin through its whole life in a stepped ActorWorld: the entrance hop,
 * wandering between stands and walks, taps, the result line and the loading screen. Place puts a
 * Gentoo of level 3 in the world with its entrance begun, and each test then steps time and reads
 * state, position, facing and the root's animation. Tests that are about wandering first step past
 * the Appear state. A play count of 1 goes with the one-off landing animation, and 0 with those
 * that keep running.
 */
using System.Numerics;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using State = Rookery.Game.Actors.WalkPenguin.MoveState;

namespace Rookery.Game.Tests.Actors;

public sealed class WalkPenguinTests
{
    private readonly ActorWorld _world = new();

    private WalkPenguin Place(Vector3 at, Random? random = null) => _world.Place<WalkPenguin>(SeedType.Gentoo, 3, at, random);

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    public void A_walker_on_or_below_its_line_lands_at_once_then_takes_up_wandering(float y)
    {
        var walker = Place(new Vector3(100f, y, 0f));
        // No step has run yet, so the landing happens during placement; from -30 the walker is
        // lifted to its line.
        Assert.Equal(0f, walker.Transform.LocalPosition.Y);
        Assert.Equal(State.Appear, walker.state);
        var root = ActorWorld.RootOf(walker);
        Assert.Equal("creeping", root.CurrentAnimation!.Name);
        Assert.Equal(1, root.PlayCount);

        _world.StepUntil(() => walker.state != State.Appear, maxSeconds: 2f);
        // Landing leads to a stand first, and the walk is chosen only on the following step.
        Assert.Equal(State.Stop, walker.state);
        Assert.Equal("stop", walker.playingAnimation);
        // The last walk's times are long over: the next step walks.
        _world.Step();
        Assert.Contains(walker.state, new[] { State.RightWalk, State.LeftWalk });
        Assert.Equal("walk", root.CurrentAnimation!.Name);
        Assert.Equal(0, root.PlayCount);
    }

    [Theory]
    [InlineData(0f, 0.75, 1)]
    [InlineData(400f, 0.75, -1)] // within 200 of the right end: turned
    [InlineData(-400f, 0.75, -1)] // within 200 of the left end: turned as well
    [InlineData(-400f, 0.25, 1)]
    public void TheEntranceHop_FromNearEitherEnd_GoesTheOtherWay(float x, double draw, int sign)
    {
        // The draw picks the side, 0.75 for right and 0.25 for left, and a start near either end
        // reverses it. The rule looks only at nearness: at -400 a draw of 0.75 is turned left,
        // towards the end it is close to.
        var walker = Place(new Vector3(x, 300f, 0f), new ScriptedRandom().Fractions(draw));
        // Eight steps are 0.125 s, early enough that the hop is still rising above its start of
        // 300.
        _world.Step(8);
        Assert.Equal(sign, Math.Sign(walker.Transform.LocalPosition.X - x));
        Assert.True(walker.Transform.LocalPosition.Y > 300f);
    }

    [Fact]
    public void Wandering_keeps_to_the_range_faces_the_way_it_goes_and_stands_two_to_five_seconds()
    {
        var walker = Place(new Vector3(-200f, 0f, 0f), new Random(8));
        _world.StepUntil(() => walker.state != State.Appear, maxSeconds: 2f);
        var stands = new List<float>();
        // Read after the landing, so the brief stand between the entrance and the first walk is
        // not collected; its times belong to no chosen goal.
        float seenStart = walker.moveStartTime;
        float lastX = walker.Transform.LocalPosition.X;
        int walks = 0;
        for (int i = 0; i < 64 * 120; i++)
        {
            var before = walker.state;
            _world.Step();
            var p = walker.Transform.LocalPosition;
            Assert.InRange(p.X, -540f, 540f);
            Assert.Equal(0f, p.Y);
            float dx = p.X - lastX;
            lastX = p.X;
            // Both ends of the step must share the state, because the step that switches may move
            // under the old walk while already showing the new one.
            if (walker.state == State.RightWalk && before == State.RightWalk) Assert.True(dx >= 0f && ActorWorld.FacesRight(walker));
            if (walker.state == State.LeftWalk && before == State.LeftWalk) Assert.True(dx <= 0f && !ActorWorld.FacesRight(walker));
            // A standing penguin faces left, whichever way it last walked.
            if (walker.state == State.Stop) Assert.False(ActorWorld.FacesRight(walker));
            if (walker.state != before && before is State.RightWalk or State.LeftWalk) walks++;
            // The start time tells stands apart where the state cannot: a stand may follow a
            // stand, and each has its own duration to check.
            if (walker.state == State.Stop && walker.moveStartTime != seenStart)
            {
                seenStart = walker.moveStartTime;
                stands.Add(walker.moveTime);
            }
        }
        // A minimum count keeps the checks above from passing on a penguin that hardly ever
        // walked.
        Assert.True(walks > 5, $"Only {walks} walks in two minutes.");
        Assert.NotEmpty(stands);
        Assert.All(stands, s => Assert.InRange(s, 2f, 5f));
    }

    [Fact]
    public void AWalkerWithAnEmptyRange_Stands()
    {
        var walker = Place(new Vector3(0f, 0f, 0f));
        // The range is emptied after placement, so the entrance has already begun, and the walker
        // must finish it and then stay at 0.
        walker.SetMoveableRange(0f, 0f);
        _world.StepSeconds(20f);
        Assert.Equal(State.Stop, walker.state);
        Assert.Equal(0f, walker.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_tap_is_ignored_during_the_entrance_but_a_standing_or_walking_penguin_squeaks_and_hops_again()
    {
        var walker = Place(new Vector3(0f, 400f, 0f));
        _world.Step();
        var high = walker.Transform.LocalPosition;
        // OnClick is called directly here, so it is the walker's own state that must refuse the
        // tap, not the hit area.
        walker.OnClick();
        Assert.False(_world.Audio.AlreadyPlayingSameSe(SoundNames.PenguinTap));
        _world.Step();
        Assert.True(walker.Transform.LocalPosition.Y > high.Y - 40f, "A tap in the air must not start the hop again.");

        _world.StepUntil(() => walker.state is State.RightWalk or State.LeftWalk);
        _world.StepSeconds(0.5f);
        float x = walker.Transform.LocalPosition.X;
        _world.Tap(walker, new Vector3(0f, 40f, 0f));
        Assert.True(_world.Audio.AlreadyPlayingSameSe(SoundNames.PenguinTap));
        Assert.Equal(State.Appear, walker.state);
        // The new hop begins where the penguin stands; the 10 units allow for movement around the
        // tap.
        Assert.InRange(walker.Transform.LocalPosition.X, x - 10f, x + 10f);
        _world.StepSeconds(0.25f);
        Assert.True(walker.Transform.LocalPosition.Y > 100f, "The tapped penguin hops from its line.");
        _world.StepUntil(() => walker.state != State.Appear, maxSeconds: 3f);
        Assert.Equal(0f, walker.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_tap_beside_the_penguin_does_nothing()
    {
        var walker = Place(new Vector3(0f, 0f, 0f));
        _world.StepSeconds(1f);
        // The point is 200 units to the side at about body height, so only the width of the hit
        // area can reject it. The second of waiting lets the entrance end, otherwise the state
        // check would prove nothing.
        _world.Tap(walker, new Vector3(200f, 40f, 0f));
        Assert.NotEqual(State.Appear, walker.state);
        Assert.False(_world.Audio.AlreadyPlayingSameSe(SoundNames.PenguinTap));
    }

    [Fact]
    public void The_result_line_with_no_time_stands_at_once_then_faces_left_and_waves()
    {
        var walker = Place(new Vector3(200f, 0f, 0f));
        _world.StepSeconds(3f);
        walker.FormatResultLine(new Vector3(-75f, 0f, 0f), 0f);
        // The state and the facing change within the call, while the position is set by the next
        // step.
        Assert.Equal(State.Result, walker.state);
        Assert.False(ActorWorld.FacesRight(walker));
        _world.Step();
        Assert.Equal(new Vector3(-75f, 0f, 0f), walker.Transform.LocalPosition);
        // The walker stands briefly before it starts to wave, so the animation is awaited, not
        // read at once.
        _world.StepUntil(() => walker.playingAnimation == "stop_2", maxSeconds: 1f);
        Assert.False(ActorWorld.FacesRight(walker));
        Assert.Equal(0, ActorWorld.RootOf(walker).PlayCount);
        // Five more seconds show that Result is a resting state: no wandering goal may pull the
        // penguin out of line.
        _world.StepSeconds(5f);
        Assert.Equal(new Vector3(-75f, 0f, 0f), walker.Transform.LocalPosition);
        Assert.Equal(State.Result, walker.state);
    }

    [Fact]
    public void The_result_line_walks_there_over_its_time_even_from_the_middle_of_a_hop()
    {
        var walker = Place(new Vector3(-300f, 600f, 0f));
        _world.Step(4);
        // Four steps in, the walker is still in the air near 600; forming the line must drop the
        // hop and put it on height 0.
        walker.FormatResultLine(new Vector3(100f, 0f, 0f), 1f);
        Assert.True(ActorWorld.FacesRight(walker));
        _world.StepSeconds(0.5f);
        var p = walker.Transform.LocalPosition;
        Assert.Equal(0f, p.Y);
        // Halfway through its second the walker should be near -100; the limits work out to -120
        // and -80, which leaves room for the sideways drift of the hop before the call.
        Assert.InRange(p.X, -300f + 400f * 0.45f, -300f + 400f * 0.55f);
        _world.StepSeconds(3f);
        Assert.Equal(State.Result, walker.state);
        Assert.Equal(new Vector3(100f, 0f, 0f), walker.Transform.LocalPosition);
        Assert.Equal("stop_2", walker.playingAnimation);
    }

    [Fact]
    public void The_result_jump_plays_the_whole_result_at_its_speed_after_its_wait_endlessly()
    {
        var walker = Place(new Vector3(0f, 0f, 0f));
        walker.FormatResultLine(Vector3.Zero, 0f);
        _world.StepSeconds(1f);
        walker.Jumping(0.5f);
        // At 0.4 s the 0.5 s wait is still running, so the wave goes on; 0.2 s later the jump must
        // have taken over.
        _world.StepSeconds(0.4f);
        Assert.Equal("stop_2", walker.playingAnimation);
        _world.StepSeconds(0.2f);
        var root = ActorWorld.RootOf(walker);
        Assert.Equal("result", root.CurrentAnimation!.Name);
        Assert.Equal(1.2f, root.Speed);
        Assert.Equal(0, root.PlayCount);
        _world.StepSeconds(3f);
        // Three seconds on, the animation must still be running, which a single play-through would
        // not guarantee.
        Assert.True(root.IsPlaying);
    }

    [Fact]
    public void A_tap_in_the_line_leaves_its_place_and_its_jump_never_comes()
    {
        var walker = Place(new Vector3(0f, 0f, 0f));
        walker.FormatResultLine(new Vector3(50f, 0f, 0f), 0.5f);
        _world.StepSeconds(1f);
        walker.Jumping(1f);
        // The tap comes while the one-second wait for the jump is pending, and leaving the line
        // must cancel that wait.
        walker.OnClick();
        Assert.Equal(State.Appear, walker.state);
        // Four seconds cover the cancelled wait and the new hop, so a late jump would show up in
        // one of these steps.
        for (int i = 0; i < 64 * 4; i++)
        {
            _world.Step();
            Assert.NotEqual("result", ActorWorld.RootOf(walker).CurrentAnimation!.Name);
        }
        Assert.NotEqual(State.Result, walker.state);
        // Having hopped out, the penguin is back to wandering and does not return to the line by
        // itself.
        Assert.NotEqual(State.Appear, walker.state);
    }

    [Fact]
    public void The_loading_penguin_walks_on_the_spot()
    {
        var copy = HarvestPenguinTemplates.RegisterLoadingPenguin(_world.World.Templates).Instantiate(_world.Ui);
        var walker = copy.GetComponent<WalkPenguin>()!;
        // LoadingWalk is called without a prior Appear, and the copy must keep to its origin while
        // the walk animation runs.
        walker.LoadingWalk();
        var root = ActorWorld.RootOf(walker);
        Assert.Equal("walk", root.CurrentAnimation!.Name);
        Assert.Equal(0, root.PlayCount);
        Assert.True(ActorWorld.FacesRight(walker));
        _world.StepSeconds(3f);
        Assert.True(root.IsPlaying);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
    }
}

/*
 * Drives swimming and flying penguins frame by frame in a shared ActorWorld and checks their
 * state, position, facing and animation. Swimmers drop to height 0 and then turn between right and
 * left inside the screen range, while fliers cross to a limit beyond the screen, rest there and
 * come back. Randomness is seeded or scripted where a test depends on the draw. Most waiting goes
 * through StepUntil with a time limit, so a penguin that never changes state is caught.
 */
using System.Numerics;
using Rookery.Game.Actors;
using Rookery.Game.Audio;
using Rookery.Game.Farm;
using FlyState = Rookery.Game.Actors.FlyPenguin.MoveState;
using SwimState = Rookery.Game.Actors.SwimPenguin.MoveState;

namespace Rookery.Game.Tests.Actors;

public sealed class SwimAndFlyPenguinTests
{
    private readonly ActorWorld _world = new();

    [Fact]
    public void A_swimmer_hops_into_the_water_then_swims_right_and_left_by_turns_facing_its_way()
    {
        var swimmer = _world.Place<SwimPenguin>(SeedType.Emperor, 8, new Vector3(-100f, 500f, 0f), new Random(6));
        Assert.Equal(SwimState.Appear, swimmer.state);
        Assert.Equal("stop", ActorWorld.RootOf(swimmer).CurrentAnimation!.Name);
        // The entrance must end within 3 s, and it leaves the swimmer exactly on height 0, from
        // which the loop below allows no drift.
        _world.StepUntil(() => swimmer.state != SwimState.Appear, maxSeconds: 3f);
        Assert.Equal(0f, swimmer.Transform.LocalPosition.Y);
        Assert.Equal("walk", ActorWorld.RootOf(swimmer).CurrentAnimation!.Name);

        var turns = new List<SwimState> { swimmer.state };
        float lastX = swimmer.Transform.LocalPosition.X;
        for (int i = 0; i < 64 * 90; i++)
        {
            _world.Step();
            var p = swimmer.Transform.LocalPosition;
            Assert.InRange(p.X, -540f, 540f);
            Assert.Equal(0f, p.Y);
            // Direction is compared only when the state did not change in this step, because a
            // step that turns may still carry movement from the swim before. A step without
            // movement is skipped too, as it shows no direction.
            if (swimmer.state != turns[^1]) turns.Add(swimmer.state);
            else if (p.X != lastX) Assert.Equal(swimmer.state == SwimState.RightSwim, p.X > lastX);
            Assert.Equal(swimmer.state == SwimState.RightSwim, ActorWorld.FacesRight(swimmer));
            lastX = p.X;
        }
        Assert.True(turns.Count > 6, $"Only {turns.Count} swims in a minute and a half.");
        for (int i = 1; i < turns.Count; i++) Assert.NotEqual(turns[i - 1], turns[i]);
        Assert.True(ActorWorld.RootOf(swimmer).IsPlaying);
    }

    [Fact]
    public void A_swimmer_with_too_narrow_a_range_floats_where_it_is()
    {
        var swimmer = _world.Place<SwimPenguin>(SeedType.King, 8, new Vector3(0f, 0f, 0f));
        // From 0 this range leaves 300 units on either side, less than the shortest swim of 350,
        // so no swim can be chosen. The state still leaves Appear, since floating counts as a swim
        // that stays in place.
        swimmer.SetMoveableRange(-300f, 300f);
        swimmer.Appear();
        _world.StepSeconds(10f);
        Assert.Equal(Vector3.Zero, swimmer.Transform.LocalPosition);
        Assert.NotEqual(SwimState.Appear, swimmer.state);
    }

    [Fact]
    public void Swimmers_and_fliers_take_no_taps()
    {
        var swimmer = _world.Place<SwimPenguin>(SeedType.King, 8, new Vector3(0f, 0f, 0f));
        var flier = _world.Place<FlyPenguin>(SeedType.Adeliae, 7, new Vector3(200f, 300f, 0f));
        Assert.Null(swimmer.GetComponent<Rookery.Engine.Ui.UiHitArea>());
        Assert.Null(flier.GetComponent<Rookery.Engine.Ui.UiHitArea>());
        // The tap lands 30 units above the swimmer's origin, yet without a hit area no tap sound
        // may start.
        _world.Tap(swimmer, new Vector3(0f, 30f, 0f));
        Assert.False(_world.Audio.AlreadyPlayingSameSe(SoundNames.PenguinTap));
    }

    [Theory]
    [InlineData(1, FlyState.MoveLeft, -810f)]
    [InlineData(0, FlyState.MoveRight, 810f)]
    public void A_flier_crosses_at_the_height_it_was_shown_rests_out_of_sight_then_crosses_back_higher(int draw, FlyState first, float end)
    {
        // The scripted integer picks the first direction: 1 flies left to -810, 0 flies right to
        // 810. Both limits lie 1.5 times the 540 half width from the centre.
        var flier = _world.Place<FlyPenguin>(SeedType.Adeliae, 6, new Vector3(100f, 900f, 0f), new ScriptedRandom(2).Ints(draw));
        Assert.Equal(-810f, flier.minX);
        Assert.Equal(810f, flier.maxX);
        Assert.Equal(first, flier.state);
        Assert.Equal(first == FlyState.MoveRight, ActorWorld.FacesRight(flier));
        Assert.Equal("walk", ActorWorld.RootOf(flier).CurrentAnimation!.Name);
        Assert.Equal(0, ActorWorld.RootOf(flier).PlayCount);

        _world.StepUntil(() => flier.state == FlyState.Stop, maxSeconds: 10f);
        // The first crossing keeps the height of 900 at which the flier was placed; only later
        // crossings are checked against minY and maxY.
        Assert.Equal(new Vector3(end, 900f, 0f), flier.Transform.LocalPosition);
        Assert.InRange(flier.moveTime, FlyPenguin.MinStopTime, FlyPenguin.MaxStopTime);
        float restStart = _world.World.Time.Time;

        var heights = new List<float>();
        for (int crossing = 0; crossing < 6; crossing++)
        {
            _world.StepUntil(() => flier.state != FlyState.Stop, maxSeconds: 11f);
            // The rest is timed from the step on which Stop was seen, so the upper limit has a
            // little slack for whole frames.
            if (crossing == 0) Assert.InRange(_world.World.Time.Time - restStart, 6f, 10.1f);
            var back = end < 0 ? FlyState.MoveRight : FlyState.MoveLeft;
            Assert.Equal(back, flier.state);
            Assert.Equal(back == FlyState.MoveRight, ActorWorld.FacesRight(flier));
            _world.Step();
            heights.Add(flier.Transform.LocalPosition.Y);
            _world.StepUntil(() => flier.state == FlyState.Stop, maxSeconds: 10f);
            // The end just reached decides the direction expected next, so the six crossings must
            // alternate.
            end = flier.Transform.LocalPosition.X;
            Assert.Equal(back == FlyState.MoveRight ? 810f : -810f, end);
        }
        Assert.All(heights, h => Assert.InRange(h, FlyPenguin.minY, FlyPenguin.maxY));
        // Six crossings at one single height would mean the height is not drawn anew.
        Assert.True(heights.Distinct().Count() > 1);
    }
}

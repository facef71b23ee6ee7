using System.Numerics;
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Result;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class ResultFireworksTests
{
    private const double Frame = TestWorld.Dt;

    /// <summary>A random source that always draws the same fraction of its range (0 the low end, 1 the high end).</summary>
    private sealed class FixedRandom(double fraction) : Random
    {
        public override double NextDouble() => fraction;
    }

    /// <summary>The launch routines of both variants, recording each launch's time and place instead of drawing it.</summary>
    private sealed class RecordingFireworks : ResultFireworksController
    {
        public List<(float Time, Vector3 At)> launches { get; } = new();

        public override void Play() => StartLaunches(at => launches.Add((World.Time.Time, at)));
    }

    private static (World world, RecordingFireworks fireworks) Recording(double fraction)
    {
        var world = new World();
        var fireworks = new SceneObject(world, "Fireworks").AddComponent<RecordingFireworks>();
        fireworks.random = new FixedRandom(fraction);
        return (world, fireworks);
    }

    private static void Step(World world, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) world.Step(Frame);
    }

    public static TheoryData<double, float, float, float> Schedules => new()
    {
        // fraction drawn; then the right side's first wait and each side's later wait at that fraction
        { 0.0, 0.3f, 0.6f, 0.7f },
        { 1.0, 0.5f, 0.9f, 1.1f },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void The_left_side_goes_off_at_once_and_the_right_a_moment_later_then_each_at_its_own_pace(double fraction, float rightFirst, float leftLater, float rightLater)
    {
        var (world, fireworks) = Recording(fraction);
        world.Step(Frame);
        int start = world.Time.FrameCount;

        fireworks.Play();
        Assert.Single(fireworks.launches);
        Step(world, 4.0);

        // Each wait ends on the first frame at or past it, and the next wait counts from there.
        Assert.Equal(Launches(0f, leftLater, 4.0), FramesOf(fireworks, start, left: true, fraction));
        Assert.Equal(Launches(rightFirst, rightLater, 4.0), FramesOf(fireworks, start, left: false, fraction));
        Assert.All(fireworks.launches, l => Assert.Equal(fraction == 0 ? -200f : 860f, l.At.Y));
    }

    private static IEnumerable<int> Launches(float first, float later, double until)
    {
        static int Frames(float seconds) => (int)Math.Ceiling(seconds * 64 - 1e-4);
        int frame = Frames(first);
        yield return frame;
        frame += Frames(0.5f);
        while (frame <= until * 64)
        {
            yield return frame;
            frame += Frames(later);
        }
    }

    private static IEnumerable<int> FramesOf(RecordingFireworks fireworks, int start, bool left, double fraction) =>
        fireworks.launches.Where(l => IsLeft(l.At, fraction) == left).Select(l => (int)Math.Round(l.Time * 64) - start);

    // With the low end drawn the left side lands on −440 and the right on 0; with the high end, 0 and 440.
    private static bool IsLeft(Vector3 at, double fraction) => fraction == 0 ? at.X == -440f : at.X == 0f;

    [Fact]
    public void Stop_ends_both_launch_routines()
    {
        var (world, fireworks) = Recording(0.5);
        fireworks.Play();
        Step(world, 1.0);
        int before = fireworks.launches.Count;

        fireworks.Stop();
        Step(world, 3.0);

        Assert.Equal(before, fireworks.launches.Count);
    }

    [Fact]
    public void A_particle_firework_still_bursting_is_not_reused_and_after_stop_the_bursts_in_the_air_play_out()
    {
        var w = new ResultWorld();
        var fireworks = (ResultFireworksController2)w.Result.m_FireWorks!;
        fireworks.random = new FixedRandom(0.0);

        fireworks.Play();
        w.Step(4 * 64);
        var made = fireworks.m_FireWorksObjects;
        Assert.InRange(made.Count, 2, 6); // only as many as overlap in the air, not one per launch
        Assert.Equal(made.Count, fireworks.m_FireWorksObjects2.Count);
        Assert.All(fireworks.m_FireWorksObjects2, o => Assert.Equal(Vector3.Zero, o.Transform.LocalScale));

        fireworks.Stop();
        Assert.Contains(made, o => o.ActiveSelf);
        w.Step(3 * 64);
        Assert.DoesNotContain(made, o => o.ActiveSelf);
        Assert.True(made.Count <= 6);
    }

    [Fact]
    public void A_sprite_firework_plays_its_flower_once_is_reused_when_done_and_nothing_stays_after_stop()
    {
        var world = new World();
        var set = new SpriteAnimationSet("firework", 30, [new SpritePart("flower", -1, "Result", "result_spark")],
            [new SpriteAnimationDefinition(ResultFireworksController.FireflowerAnimation, 12)]);
        var template = world.Templates.Register("Test/Firework", (w, parent) =>
        {
            var o = new SceneObject(w, "Firework", parent);
            o.AddComponent<SpriteAnimationPlayer>().Set = set;
            return o;
        });
        var root = new SceneObject(world, "Ui");
        root.AddComponent<UiPanel>();
        var fireworks = new SceneObject(world, "Fireworks", root).AddComponent<ResultFireworksController>();
        fireworks.m_FireWorks = template;
        fireworks.random = new FixedRandom(0.0);

        fireworks.Play();
        var first = Assert.Single(fireworks.m_FireWorksObjects);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(-440f, -200f, 0f), first.Transform.LocalPosition);
        Step(world, 3.0);

        // 12 frames at 30 fps: each flower is gone before the next launch on its side.
        Assert.Equal(2, fireworks.m_FireWorksObjects.Count);
        Assert.Contains(fireworks.m_FireWorksObjects, o => o.ActiveSelf);

        fireworks.Stop();
        Assert.All(fireworks.m_FireWorksObjects, o => Assert.False(o.ActiveSelf));
        Assert.All(fireworks.m_FireWorksObjects, o => Assert.Null(o.GetComponent<SpriteAnimationPlayer>()!.EndOfPlayHandler));
    }
}

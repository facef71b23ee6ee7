using System.Numerics;
using Rookery.Game.Actors;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors;

public sealed class EntranceFlightTests
{
    private const float Gravity = WalkPenguin.Gravity * WalkPenguin.Scale;
    private static readonly Vector2 Launch = new(75f, 750f);

    [Fact]
    public void At_60_fps_the_arc_is_that_of_its_sixtieth_second_steps()
    {
        // The steps as tuned: move by the velocity, then let gravity slow it.
        var p = Vector3.Zero;
        var v = Launch;
        const float dt = 1f / 60f;
        for (int frame = 1; frame <= 120; frame++)
        {
            p += new Vector3(v, 0f) * dt;
            v.Y -= Gravity * dt;
            var arc = EntranceFlight.Offset(Launch, Gravity, frame * dt);
            Assert.Equal(p.X, arc.X, 0.02);
            Assert.Equal(p.Y, arc.Y, 0.02);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_walkers_hop_takes_the_same_arc_at_any_frame_rate(int fps)
    {
        var world = new ActorWorld();
        double dt = 1.0 / fps;
        // r = 0.5 of the draw in [−1, 1]: 75 units/s to the right.
        var walker = world.Place<WalkPenguin>(SeedType.Hige, 2, new Vector3(0f, 300f, 0f), new ScriptedRandom().Fractions(0.75));
        world.Step(fps / 2, dt);
        var half = walker.Transform.LocalPosition;
        var expected = new Vector3(0f, 300f, 0f) + EntranceFlight.Offset(Launch, Gravity, 0.5f);
        Assert.Equal(expected.X, half.X, 0.05);
        Assert.Equal(expected.Y, half.Y, 0.05);

        // It lands where the arc meets the line, give or take one frame's travel, on the frame after it got there.
        int frames = 0;
        while (walker.Transform.LocalPosition.Y > 0f && frames++ < 10 * fps) world.Step(1, dt);
        world.Step(1, dt);
        float landing = LandingX(300f);
        Assert.Equal(0f, walker.Transform.LocalPosition.Y);
        Assert.InRange(walker.Transform.LocalPosition.X, landing - 0.5f, landing + 75f / fps + 0.5f);
    }

    // Where y(t) = 0 for a start 300 above the line.
    private static float LandingX(float height)
    {
        float b = Launch.Y + Gravity * EntranceFlight.TunedStep / 2f, a = Gravity / 2f;
        float t = (b + MathF.Sqrt(b * b + 4f * a * height)) / (2f * a);
        return Launch.X * t;
    }
}

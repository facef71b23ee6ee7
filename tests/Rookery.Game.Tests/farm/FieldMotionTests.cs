/*
 * Checks the frame-by-frame movement of tiles without a board: the fall with its single hop, the
 * merge slide and the shuffle slide. FieldMotion has no state of its own; a caller passes a
 * FieldMotionState by reference on each frame, and the position, elapsed time, delay and bounce
 * count live there. The slides also take the start position, because the position in the state
 * changes as the tile moves. A frame is 1/64 s, a power of two, so elapsed times add up exactly in
 * float.
 */
using System.Numerics;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm;

public sealed class FieldMotionTests
{
    private const float Frame = BoardFixture.Frame;

    private static FieldMotionState Falling(float fromY, float toY, int delay = 0) => new()
    {
        position = new Vector3(-508f, fromY, 0f),
        moveTo = new Vector3(-508f, toY, 0f),
        fallSpeed = PenguinField.FieldFallSpeed,
        fallDelay = delay,
    };

    [Fact]
    public void A_fall_touches_hops_once_by_the_bound_height_and_lands_on_the_second_touch()
    {
        var m = Falling(724f, -276f);
        var steps = new List<FallStep>();
        float highest = float.MinValue;
        int touchFrame = 0;
        // The cap of 500 steps ends the test with a failure instead of a hang if the tile never
        // lands.
        while (steps.Count < 500)
        {
            var step = FieldMotion.Fall(ref m, 1f, Frame);
            steps.Add(step);
            // Read before touchFrame is set, so the height is tracked only from the frame after
            // the first touch and the long drop does not count as the hop.
            if (touchFrame > 0) highest = MathF.Max(highest, m.position.Y);
            if (m.boundCount == 1 && touchFrame == 0) touchFrame = steps.Count;
            if (step == FallStep.Landed) break;
        }

        // 1000 units at 3072 per second: 48 a frame, so the first touch comes in frame 21.
        Assert.Equal(21, touchFrame);
        Assert.Equal(FallStep.Landed, steps[^1]);
        Assert.Single(steps, s => s == FallStep.Rebounded);
        Assert.InRange(highest, -276f + 40f, -276f + 40f + 4.9f);
        // The tile ends exactly on its target, and speed and bounce count are back at their
        // starting values, so the state is ready for another fall.
        Assert.Equal(new Vector3(-508f, -276f, 0f), m.position);
        Assert.Equal((PenguinField.FieldFallSpeed, 0), (m.fallSpeed, m.boundCount));
    }

    /// <summary>
    /// At scale 0.5 the hop is 20 units instead of 40.
    /// </summary>
    [Fact]
    public void The_hop_scales_with_the_board()
    {
        var m = Falling(-200f, -276f);
        float highest = float.MinValue;
        FallStep step;
        do
        {
            step = FieldMotion.Fall(ref m, 0.5f, Frame);
            if (m.boundCount == 1) highest = MathF.Max(highest, m.position.Y);
        }
        while (step != FallStep.Landed);
        Assert.InRange(highest, -276f + 20f, -276f + 20f + 4.9f);
    }

    /// <summary>
    /// Delays 0 and 1 both move in the first call. With a delay of 3, calls 1 and 2 return Waiting
    /// and call 3 moves.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(24, 24)]
    public void A_fall_delay_of_d_first_moves_in_call_d(int delay, int firstMovingCall)
    {
        var m = Falling(1000f, -276f, delay);
        int call = 0;
        FallStep step;
        do
        {
            call++;
            step = FieldMotion.Fall(ref m, 1f, Frame);
        }
        while (step == FallStep.Waiting);
        Assert.Equal(firstMovingCall, call);
        Assert.Equal(0, m.fallDelay);
        Assert.True(m.position.Y < 1000f);
    }

    [Fact]
    public void A_long_stall_moves_at_most_sixty_seconds_of_fall()
    {
        // The ground is 2,000,000 units away, so the tile cannot touch it. A frame of 1000 s
        // counts as 60 s: 3072 × 60 = 184320 units, down to 815680.
        var m = Falling(1_000_000f, -1_000_000f);
        FieldMotion.Fall(ref m, 1f, 1000f);
        Assert.Equal(1_000_000f - 3072f * 60f, m.position.Y);
    }

    [Fact]
    public void The_merge_slide_takes_a_fifth_of_a_second_then_parks_off_the_board()
    {
        var from = new Vector3(-308f, -276f, 0f);
        var to = new Vector3(-508f, -276f, 0f);
        var m = new FieldMotionState { position = from, moveTo = to };
        var arrivals = new List<bool>();
        for (int i = 0; i < 13; i++) arrivals.Add(FieldMotion.Collect(ref m, from, Frame));

        // 13 frames of 1/64 s pass 0.2 s; frame 12 is still under way.
        Assert.Equal(Enumerable.Repeat(false, 12).Append(true), arrivals);
        // On arrival the tile goes to the waiting place instead of staying at moveTo. A further
        // call must still report arrival and not start the slide again.
        Assert.Equal(PenguinField.FieldWaitingPlace, m.position);
        Assert.Equal(0f, m.moveTime);
        Assert.True(FieldMotion.Collect(ref m, from, Frame));
    }

    [Fact]
    public void The_merge_slide_is_linear()
    {
        var from = new Vector3(-308f, -276f, 0f);
        var m = new FieldMotionState { position = from, moveTo = new Vector3(-508f, -276f, 0f) };
        for (int i = 0; i < 6; i++) FieldMotion.Collect(ref m, from, Frame);
        // Six frames are 0.09375 s, or 0.46875 of the slide, which is 93.75 of the 200 units: x =
        // -401.75.
        Assert.Equal(-308f - 200f * (6f / 64f / 0.2f), m.position.X, 3);
    }

    /// <summary>
    /// This is the case of the tapped tile in a merge, which is its own target. It must stay in its
    /// cell and not be sent to the waiting place, and the start position passed in plays no part.
    /// </summary>
    [Fact]
    public void A_tile_already_at_its_target_has_arrived_without_moving()
    {
        var here = new Vector3(-108f, 124f, 0f);
        var m = new FieldMotionState { position = here, moveTo = here };
        Assert.True(FieldMotion.Collect(ref m, Vector3.Zero, Frame));
        Assert.True(FieldMotion.Shuffle(ref m, Vector3.Zero, Frame));
        Assert.Equal((here, 0f), (m.position, m.moveTime));
    }

    [Fact]
    public void The_shuffle_slide_eases_in_over_0_4_seconds()
    {
        var from = new Vector3(-508f, -276f, 0f);
        var to = new Vector3(292f, 524f, 0f);
        var m = new FieldMotionState { position = from, moveTo = to };
        int frames = 0;
        Vector3 half = default;
        // Only calls that return false are counted, so 25 here means arrival in call 26. The tile
        // then stays at its target, unlike after a merge slide.
        while (!FieldMotion.Shuffle(ref m, from, Frame))
        {
            frames++;
            if (frames == 13) half = m.position;
        }
        // Arrival in frame 26 (26/64 s ≥ 0.4 s); halfway in time is an eighth of the way, cubed.
        Assert.Equal(25, frames);
        Assert.Equal(to, m.position);
        // 13 frames are 0.5078 of the time; cubed that is about 0.131, so the tile has covered
        // about 105 of 800 units.
        float t = MathF.Pow(13f / 64f / 0.4f, 3);
        Assert.Equal(-508f + 800f * t, half.X, 3);
    }
}

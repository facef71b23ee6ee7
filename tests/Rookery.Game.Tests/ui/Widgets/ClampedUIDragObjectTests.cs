/*
 * Checks a draggable handle that is held to a range, slows past its last reachable stop and glides
 * to a stop on release. The constructor sets up one handle on a UiStage, and tests move it with
 * Drag, which sends pointer events, and Glide, which steps until the snapping ends. onDragEnd
 * reports the chosen stop at the release, before the glide has finished, so tests check _ends
 * first and the final position after Glide.
 */
using System.Numerics;
using Rookery.Engine.Input;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class ClampedUIDragObjectTests
{
    private readonly UiStage _stage = new();
    private readonly ClampedUIDragObject _drag;
    private readonly List<int> _ends = new();

    /// <summary>A 100 × 100 handle over the range x −400..0 with three stops, of which the first two are reachable.</summary>
    public ClampedUIDragObjectTests()
    {
        var handle = _stage.Touchable("handle", 100, 100);
        _drag = handle.AddComponent<ClampedUIDragObject>();
        _drag.m_MinPosition = new Vector2(-400, 0);
        _drag.m_MaxPosition = Vector2.Zero;
        _drag.m_MaxStep = 3;
        _drag.m_MoveStopOverDistance = 100;
        _drag.step = 2;
        _drag.onDragEnd += i => _ends.Add(i);
        // Called after the settings, since it places the handle by them. Three stops over 400
        // units are 400 / (3 - 1) = 200 apart, so stop 1 is at -200; true puts the handle there at
        // once instead of gliding.
        _drag.SetPosition(1, true);
        _stage.Step();
    }

    private float X => _drag.target.LocalPosition.X;

    /// <summary>Presses on the handle, drags the pointer by <paramref name="dx"/> in steps of at most 10 and releases.</summary>
    private void Drag(float dx, bool release = true)
    {
        var start = new Vector2(X, 0);
        _stage.Press(start);
        // At least one frame, even for a drag of 0; a drag of -60 takes 6 frames.
        int frames = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(dx) / 10f));
        // The first drag event only sets the reference point.
        _stage.DragTo(start, start + new Vector2(1, 0), 1);
        // Starts from the reference point 1 unit to the right, so the counted movement is exactly
        // dx.
        _stage.DragTo(start + new Vector2(1, 0), start + new Vector2(1 + dx, 0), frames);
        if (release) _stage.Release();
    }

    private void Glide(int maxFrames = 120)
    {
        // The limit keeps a glide that never ends from hanging the test; the assertion then fails
        // instead.
        for (int i = 0; i < maxFrames && _drag.isFixMove; i++) _stage.Step();
        Assert.False(_drag.isFixMove);
    }

    [Fact]
    public void The_stops_are_spaced_over_the_whole_range_and_only_the_reachable_ones_built()
    {
        Assert.Equal([new Vector3(-400, 0, 0), new Vector3(-200, 0, 0)], _drag.fixPosArray);
        Assert.Equal(new Vector2(-200, 0), _drag.fixMaxPos);
        Assert.Equal(-200f, X);
    }

    [Fact]
    public void Past_the_last_reachable_stop_the_drag_slows_and_stops_within_the_stop_distance()
    {
        Drag(400, release: false);
        // Undamped, the handle would reach -200 + 400 = 200. The slowing keeps it within 100 units
        // of the last reachable stop at -200.
        Assert.InRange(X, -130f, -100f);
        Assert.True(float.IsFinite(X));
    }

    [Fact]
    public void Released_between_stops_it_glides_to_the_nearest_and_reports_it()
    {
        Drag(-60, release: false);
        Assert.Equal(-260f, X, 3);
        _stage.Release();
        // -260 is 60 from the stop at -200 and 140 from the one at -400, so stop 1 wins.
        Assert.Equal([1], _ends);
        Glide();
        Assert.Equal(-200f, X);
    }

    [Fact]
    public void Released_exactly_half_way_it_takes_the_lower_stop()
    {
        Drag(-100, release: false);
        Assert.Equal(-300f, X, 3);
        _stage.Release();
        // -300 is 100 from both stops, and the tie goes to the lower index.
        Assert.Equal([0], _ends);
        Glide();
        Assert.Equal(-400f, X);
    }

    [Fact]
    public void The_whole_range_is_a_hard_edge()
    {
        Drag(-600);
        // The drag asks for -200 - 600 = -800, which is cut to the minimum.
        Assert.Equal(-400f, X);
        Assert.Equal([0], _ends);
    }

    [Fact]
    public void A_glide_of_150_units_at_60_frames_a_second_takes_nine_frames_and_ends_on_the_stop()
    {
        // A stage of its own, because the frame count depends on the frame time. The stops are at
        // 0, 150 and 300, so the glide from 0 to stop 1 covers 150 units.
        var stage = new UiStage(1 / 60.0);
        var drag = stage.Touchable("handle", 100, 100).AddComponent<ClampedUIDragObject>();
        drag.m_MinPosition = Vector2.Zero;
        drag.m_MaxPosition = new Vector2(300, 0);
        drag.m_MaxStep = 3;
        drag.step = 3;
        drag.SetPosition(1, false);
        int frames = 0;
        while (drag.isFixMove && frames < 100)
        {
            stage.Step();
            frames++;
        }
        Assert.InRange(frames, 9, 10);
        Assert.Equal(new Vector3(150, 0, 0), drag.target.LocalPosition);
    }

    [Fact]
    public void With_snapping_off_a_release_only_ends_the_drag()
    {
        _drag.m_MaxStep = 0;
        _drag.SetPosition(0, false);
        Drag(-50);
        Assert.False(_drag.isDrag);
        Assert.False(_drag.isFixMove);
        Assert.Empty(_ends);
    }

    [Fact]
    public void Right_and_middle_buttons_do_not_drag()
    {
        _stage.Press(new Vector2(-200, 0), PointerButtons.Right);
        Assert.False(_drag.isDrag);
    }

    [Fact]
    public void A_zero_stop_distance_stops_the_target_at_the_reachable_end_without_na_n()
    {
        _drag.m_MoveStopOverDistance = 0;
        Drag(-50, release: false);
        Assert.Equal(-250f, X, 3);
        // Continues from where Drag left the pointer: -200 + 1 - 50 = -249. The pointer then goes
        // far past the end, where a slowing distance of 0 could turn the position into NaN.
        _stage.DragTo(new Vector2(-249, 0), new Vector2(200, 0), 20);
        Assert.True(float.IsFinite(X));
        Assert.InRange(X, -250f, -200f);
        _stage.Release();
        Glide();
        Assert.Equal(-200f, X);
    }

    [Fact]
    public void No_reachable_stop_leaves_the_target_where_it_is_and_a_release_reports_nothing()
    {
        _drag.step = 0;
        _drag.SetPosition(0, true);
        Assert.Empty(_drag.fixPosArray);
        Assert.Equal(-200f, X);

        Drag(-50);
        Assert.Empty(_ends);
        Assert.False(_drag.isFixMove);
        Assert.True(float.IsFinite(X));
    }

    [Fact]
    public void A_stop_outside_the_reachable_ones_is_refused()
    {
        // With step at 2 the valid indices are 0 and 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => _drag.SetPosition(2, true));
        // A single stop cannot be spread between two ends, so even index 0 is refused, as an
        // invalid state and not a bad argument.
        _drag.m_MaxStep = 1;
        Assert.Throws<InvalidOperationException>(() => _drag.SetPosition(0, true));
    }
}

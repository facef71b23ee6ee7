/*
 * Checks a scroll view from its pure arithmetic up to drags, momentum, springing and a linked
 * scroll bar. The constructor lays a row of items under a clipped view and steps one frame, after
 * which the content rests at x 0. Interaction tests press, drag and release a simulated pointer on
 * the shared stage, then step frames until the view reports that it is still. Content x runs from
 * 0 at the start to −600 at the far edge, since 1000 units of content pass under a 400-wide view.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

public sealed class ScrollViewTests
{
    private readonly WidgetStage _stage = new();
    private readonly UiScrollView _view;
    private readonly SceneObject _content;
    private readonly List<SceneObject> _items = new();

    /// <summary>A 400 × 300 view at the origin over a row of five 200-wide items: the content spans x −200..800.</summary>
    public ScrollViewTests()
    {
        var o = _stage.Make("scroll");
        var panel = o.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(400, 300);
        o.AddComponent<UiHitArea>().Size = new Vector2(400, 300);
        _content = _stage.Make("content", o);
        for (int i = 0; i < 5; i++)
        {
            // Items are placed by their centres: the first spans −200 to 0. At y 50 and 200 tall
            // they reach up to 150, the view's top edge, so the content starts at rest on both
            // axes.
            var item = _stage.Make("item" + i, _content, -100 + 200 * i, 50);
            WidgetStage.Widget<UiSprite>(item, 200, 200);
            _items.Add(item);
        }
        _view = o.AddComponent<UiScrollView>();
        _view.Content = _content;
        _stage.Step();
    }

    private float ContentX => _content.Transform.LocalPosition.X;

    private void StepUntilStill(int max = 600)
    {
        // Bounded so that motion which never ends fails the assertion below rather than looping
        // forever.
        for (int i = 0; i < max && _view.IsMoving; i++) _stage.Step();
        Assert.False(_view.IsMoving);
    }

    /// <summary>
    /// A rectangle is given as left, bottom, width and height. In the third case the content's
    /// right edge is −900 + 1000 = 100 while the view's is 200, so it must move 100 right. In the
    /// fitting case the top is −120 + 100 = −20 and has to rise 170 to reach 150.
    /// </summary>
    public static TheoryData<RectF, RectF, Vector2> ConstrainCases => new()
    {
        // view, content, move back
        { new RectF(-200, -150, 400, 300), new RectF(-200, -150, 1000, 300), Vector2.Zero },
        { new RectF(-200, -150, 400, 300), new RectF(-150, -150, 1000, 300), new Vector2(-50, 0) },
        { new RectF(-200, -150, 400, 300), new RectF(-900, -150, 1000, 300), new Vector2(100, 0) },
        // Content that fits rests at the left and top.
        { new RectF(-200, -150, 400, 300), new RectF(-100, -120, 100, 100), new Vector2(-100, 170) },
        // Taller content must cover the view from top to bottom.
        { new RectF(-200, -150, 400, 300), new RectF(-200, -100, 400, 600), new Vector2(0, -50) },
        { new RectF(-200, -150, 400, 300), new RectF(-200, -500, 400, 600), new Vector2(0, 50) },
    };

    [Theory]
    [MemberData(nameof(ConstrainCases))]
    public void Constrain_brings_content_back_to_rest(RectF view, RectF content, Vector2 expected) =>
        Assert.Equal(expected, ScrollMath.Constrain(view, content));

    /// <summary>
    /// Before and after are the overshoots around the move. The outward part is scaled by the room
    /// left: at 100 of 200, a pull of 40 becomes 40 × (1 − 100 / 200) = 20. A pull of 300 from
    /// there would scale to 150, but is cut to the remaining 100.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f, 200f, 30f)] // within bounds: free
    [InlineData(-30f, 50f, 20f, 200f, -30f)] // back towards the bounds: free
    [InlineData(30f, 0f, 20f, 200f, 30f)] // the first pull past the edge is not yet slowed
    [InlineData(40f, 100f, 140f, 200f, 20f)] // half-way to the limit: half speed
    [InlineData(40f, 190f, 230f, 200f, 2f)]
    [InlineData(300f, 100f, 400f, 200f, 100f)] // never past the limit
    [InlineData(40f, 200f, 240f, 200f, 0f)]
    [InlineData(40f, 0f, 40f, 0f, 0f)] // no overshoot allowed: a hard edge
    [InlineData(50f, 0f, 20f, 0f, 30f)] // ...which still lets it reach the edge
    public void Resist_slows_only_the_outward_part_and_stops_at_the_limit(float delta, float before, float after, float max, float expected) =>
        Assert.Equal(expected, ScrollMath.Resist(delta, before, after, max), 4);

    [Fact]
    public void A_drag_moves_the_content_along_its_axis_only()
    {
        _stage.Press(new Vector2(100, 0));
        _stage.DragTo(new Vector2(100, 0), new Vector2(-200, 80), 6);

        // The pointer also rose 80, yet y stays 0. The pointer is still held, so the view counts
        // as pressed.
        Assert.Equal(new Vector3(-300, 0, 0), _content.Transform.LocalPosition);
        Assert.True(_view.IsPressed);
    }

    [Fact]
    public void Pulled_past_its_edge_the_content_resists_then_springs_back_exactly_to_the_edge()
    {
        int stopped = 0;
        _view.OnStoppedMoving.Add(() => stopped++);
        _stage.Press(new Vector2(-150, 0));
        // The pointer travels 600 to the right, far more than the overshoot allows, so the content
        // must lag behind it.
        _stage.DragTo(new Vector2(-150, 0), new Vector2(450, 0), 12);

        Assert.InRange(ContentX, 100f, _view.MaxOvershoot);
        _stage.Release();
        StepUntilStill();

        Assert.Equal(0f, ContentX, 3);
        // The pull and the spring back count as one movement, so the callback runs once.
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_to_a_stop()
    {
        _stage.Press(new Vector2(150, 0));
        _stage.DragTo(new Vector2(150, 0), new Vector2(50, 0), 4);
        _stage.Release();
        float atRelease = ContentX;
        // Two equal spans of four frames are compared: the second must still move, but no farther
        // than the first.
        _stage.Step(4);
        float early = atRelease - ContentX;
        _stage.Step(4);
        float later = atRelease - ContentX - early;

        Assert.True(early > 5f, $"moved {early} in the first frames after release");
        Assert.InRange(later, 0.1f, early);
        StepUntilStill();
        // The content must have travelled beyond the first span without passing the far edge, and
        // the velocity must end at exactly zero.
        Assert.InRange(ContentX, -600f, atRelease - early);
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    [Fact]
    public void A_hard_flick_stops_at_the_far_edge()
    {
        _stage.Press(new Vector2(190, 0));
        // 380 units in two frames give enough speed to reach the end, where the content must come
        // to rest at the edge itself.
        _stage.DragTo(new Vector2(190, 0), new Vector2(-190, 0), 2);
        _stage.Release();
        StepUntilStill();

        Assert.Equal(-600f, ContentX, 3);
    }

    [Fact]
    public void Holding_still_before_release_leaves_no_momentum()
    {
        _stage.Press(new Vector2(150, 0));
        _stage.DragTo(new Vector2(150, 0), new Vector2(50, 0), 4);
        // Thirty frames at 1/64 s are almost half a second without movement, enough for the drag's
        // speed to fade. The content then stays within one unit of the 100 it was dragged.
        _stage.Step(30);
        _stage.Release();
        StepUntilStill();

        Assert.InRange(ContentX, -101f, -100f);
    }

    [Fact]
    public void Items_pass_their_drags_on_and_the_clip_hides_what_lies_outside()
    {
        foreach (var item in _items)
        {
            item.AddComponent<UiHitArea>();
            item.AddComponent<UiDragScrollView>();
        }
        // Item 2 (x 200..400) lies outside the 400-wide view: a press there reaches nothing.
        _stage.Press(new Vector2(300, 0));
        // The view's own hit area ends at x 200 as well, so nothing else catches the press.
        Assert.Null(_stage.World.Input.PressedObject);
        _stage.Release();

        _stage.Press(new Vector2(-50, 0));
        // The item takes the press, not the view, so the movement checked below shows that the
        // drag was passed on.
        Assert.Same(_items[0], _stage.World.Input.PressedObject);
        _stage.DragTo(new Vector2(-50, 0), new Vector2(-150, 0), 2);
        Assert.Equal(-100f, ContentX);
    }

    [Fact]
    public void A_scroll_bar_follows_the_content_and_moves_it()
    {
        var barObject = _stage.Make("bar", y: -200);
        var track = WidgetStage.Widget<UiSprite>(barObject, 400, 20);
        var thumb = WidgetStage.Widget<UiSprite>(_stage.Make("thumb", barObject), 20, 20);
        var bar = barObject.AddComponent<UiScrollBar>();
        bar.Background = track;
        bar.Foreground = thumb;
        _view.HorizontalScrollBar = bar;
        _stage.Step();

        // The bar size is the visible share, 400 / 1000 = 0.4, which makes the thumb 160 of the
        // track's 400 units. At value 0 its centre is at −200 + 80 = −120, and at value 1 it
        // mirrors to 120.
        Assert.Equal(0.4f, bar.BarSize, 4);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(160f, thumb.Width, 3);
        Assert.Equal(-120f, thumb.Transform.LocalPosition.X, 3);

        _view.SetDragAmount(1f, 0f);
        _stage.Step();
        Assert.Equal(-600f, ContentX, 3);
        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(120f, thumb.Transform.LocalPosition.X, 3);

        // Setting the bar moves the content at once, with no step between: half of the 600 range
        // is −300.
        bar.Value = 0.5f;
        Assert.Equal(-300f, ContentX, 3);
    }

    [Fact]
    public void Reset_puts_the_content_back_at_its_start()
    {
        // Moves the content without a pointer, so the reset is checked apart from any drag or
        // momentum.
        _view.MoveContent(new Vector2(-250, 0));
        _view.ResetPosition();
        Assert.Equal(0f, ContentX);
        Assert.False(_view.IsMoving);
    }

    [Fact]
    public void Content_without_widgets_scrolls_freely_and_never_springs()
    {
        // With its sprites inactive the content has no bounds, so there is no edge to resist or
        // spring back to. Momentum alone carries it past the −80 of the drag.
        foreach (var item in _items) item.SetActive(false);
        _stage.Press(new Vector2(0, 0));
        _stage.DragTo(Vector2.Zero, new Vector2(-80, 0), 4);
        _stage.Release();
        StepUntilStill();

        Assert.Null(_view.ContentBounds);
        Assert.Equal(Vector2.Zero, _view.Overshoot);
        Assert.True(ContentX < -80f);
        Assert.True(float.IsFinite(ContentX));
    }
}

/*
 * Checks how a progress bar turns a value into a stored number, callbacks, and the look of its
 * foreground and thumb. Assigning the value clamps it, updates the attached widgets at once and
 * notifies listeners if it changed, so these tests need no frame step. The foreground shows the
 * value either by its fill amount or by its size, depending on the sprite type.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

public sealed class ProgressBarTests
{
    private readonly WidgetStage _stage = new();

    /// <summary>
    /// N steps leave N − 1 intervals: with 3 steps, 0.3 × 2 = 0.6 rounds to 1 and gives 0.5. The
    /// tie at 0.25 goes up to 0.5. A step count of 0 or 1 leaves the value unsnapped, and NaN
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.5f)]
    [InlineData(1.4f, 0, 1f)]
    [InlineData(-0.2f, 0, 0f)]
    [InlineData(float.NaN, 0, 0f)]
    [InlineData(0.3f, 3, 0.5f)]
    [InlineData(0.2f, 3, 0f)]
    [InlineData(0.25f, 3, 0.5f)]
    [InlineData(0.6f, 5, 0.5f)]
    [InlineData(0.3f, 1, 0.3f)]
    public void Values_are_clamped_and_snapped_to_the_steps(float value, int steps, float expected) =>
        Assert.Equal(expected, UiProgressBar.Snap(value, steps), 5);

    [Fact]
    public void Callbacks_run_only_on_a_real_change()
    {
        var bar = _stage.Make("bar").AddComponent<UiProgressBar>();
        var seen = new List<float>();
        bar.OnChange.Add(() => seen.Add(bar.Value));

        bar.Value = 0.25f;
        bar.Value = 0.25f;
        // 1.5 is stored as 1, so the next assignment of 1 is no change and stays silent.
        bar.Value = 1.5f;
        bar.Value = 1f;
        bar.Set(0f, notify: false);

        Assert.Equal([0.25f, 1f], seen);
        Assert.Equal(0f, bar.Value);
    }

    [Theory]
    [InlineData(BarDirection.LeftToRight, FillDirection.Horizontal, false)]
    [InlineData(BarDirection.RightToLeft, FillDirection.Horizontal, true)]
    [InlineData(BarDirection.BottomToTop, FillDirection.Vertical, false)]
    [InlineData(BarDirection.TopToBottom, FillDirection.Vertical, true)]
    public void A_filled_sprite_shows_the_value_as_its_fill(BarDirection direction, FillDirection fill, bool inverted)
    {
        var fg = WidgetStage.Widget<UiSprite>(_stage.Make("fg"), 300, 40);
        fg.Type = SpriteType.Filled;
        var bar = _stage.Make("bar").AddComponent<UiProgressBar>();
        bar.Direction = direction;
        bar.Foreground = fg;

        bar.Value = 0.4f;

        Assert.Equal(0.4f, fg.FillAmount);
        Assert.Equal(fill, fg.FillDirection);
        Assert.Equal(inverted, fg.InvertFill);
        // A filled sprite keeps its size; only the fill fields carry the value.
        Assert.Equal(new Vector2(300, 40), fg.Size);
    }

    /// <summary>
    /// The four numbers are the left, bottom, right and top bounds at half value. Bottom to top
    /// keeps the lower edge at −20 and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(BarDirection.LeftToRight, -150f, -20f, 0f, 20f)]
    [InlineData(BarDirection.RightToLeft, 0f, -20f, 150f, 20f)]
    [InlineData(BarDirection.BottomToTop, -150f, -20f, 150f, 0f)]
    [InlineData(BarDirection.TopToBottom, -150f, 0f, 150f, 20f)]
    public void A_sized_foreground_grows_from_its_start_edge(BarDirection direction, float x0, float y0, float x1, float y1)
    {
        // A 300 × 40 widget centred on the origin: at half value it keeps its start edge and halves its length,
        // whichever direction was set before or after the foreground.
        var fg = WidgetStage.Widget<UiSprite>(_stage.Make("fg"), 300, 40);
        var bar = _stage.Make("bar").AddComponent<UiProgressBar>();
        bar.Foreground = fg;
        bar.Direction = direction;

        bar.Value = 0.5f;

        var corners = fg.WorldCorners;
        Assert.Equal((x0, y0, x1, y1), (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y)));
        // Going back to 1 must restore the full 300 × 40, so the bar cannot measure from the
        // already shortened widget.
        bar.Value = 1f;
        Assert.Equal(new Vector2(300, 40), fg.Size);
    }

    [Fact]
    public void The_thumb_sits_at_the_value_along_the_full_bar()
    {
        var track = _stage.Make("track", x: 100);
        var fg = WidgetStage.Widget<UiSprite>(_stage.Make("fg", track), 400, 40);
        var thumb = _stage.Make("thumb", track);
        thumb.Transform.LocalPosition = new Vector3(0, 0, -2);
        var bar = track.AddComponent<UiProgressBar>();
        bar.Foreground = fg;
        bar.Thumb = thumb.Transform;

        // The full bar runs from −200 to 200, so 0.25 gives −200 + 0.25 × 400 = −100. The position
        // is local to the track, whose own x of 100 does not count, and the foreground's shortened
        // width must not count either. The thumb's z is kept.
        bar.Value = 0.25f;
        Assert.Equal(new Vector3(-100, 0, -2), thumb.Transform.LocalPosition);
        bar.Value = 1f;
        Assert.Equal(new Vector3(200, 0, -2), thumb.Transform.LocalPosition);
    }
}

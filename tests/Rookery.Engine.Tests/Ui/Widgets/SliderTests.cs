/*
 * Checks that a slider turns pointer positions on its track into values and reports the changes.
 * The constructor builds a track centred on the origin and subscribes a recorder after setting the
 * start value. Tests then press, drag and release through the stage.
 */
using System.Numerics;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

public sealed class SliderTests
{
    private readonly WidgetStage _stage = new();
    private readonly UiSlider _slider;
    private readonly List<float> _changes = new();

    public SliderTests()
    {
        // A 400-wide track from x −200 to 200 with a filled foreground.
        var o = _stage.Make("slider");
        var track = WidgetStage.Widget<UiSprite>(o, 400, 60);
        o.AddComponent<UiHitArea>();
        var fg = WidgetStage.Widget<UiSprite>(_stage.Make("fg", o), 400, 60);
        fg.Type = SpriteType.Filled;
        _slider = o.AddComponent<UiSlider>();
        _slider.Background = track;
        _slider.Foreground = fg;
        _slider.Value = 0f;
        _slider.OnChange.Add(() => _changes.Add(_slider.Value));
        _stage.Step();
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_and_a_drag_follows_the_pointer_past_the_ends()
    {
        // The value is the distance along the track: (100 + 200) / 400 = 0.75.
        _stage.Press(new Vector2(100, 0));
        Assert.Equal(0.75f, _slider.Value);

        // Two frames pass through x 0 and −100, which is why 0.5 is recorded before 0.25.
        _stage.DragTo(new Vector2(100, 0), new Vector2(-100, 10), 2);
        Assert.Equal(0.25f, _slider.Value);

        // The pointer leaves the track, but the held slider keeps following and clamps to 0.
        _stage.DragTo(new Vector2(-100, 10), new Vector2(-500, 10), 1);
        Assert.Equal(0f, _slider.Value);

        int finished = 0;
        _slider.OnDragFinished.Add(() => finished++);
        _stage.Release();
        Assert.Equal(1, finished);
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f], _changes);
    }

    [Fact]
    public void With_steps_the_drag_lands_on_them_and_reports_each_step_once()
    {
        // Three steps allow 0, 0.5 and 1. The press at −150 is 0.125 and snaps to the current 0,
        // so it reports nothing. Later frames that snap to the same step are silent too.
        _slider.NumberOfSteps = 3;
        _stage.Press(new Vector2(-150, 0));
        _stage.DragTo(new Vector2(-150, 0), new Vector2(150, 0), 6);
        _stage.Release();

        Assert.Equal([0.5f, 1f], _changes);
    }

    [Fact]
    public void A_disabled_slider_ignores_the_pointer()
    {
        _slider.Enabled = false;
        _stage.Press(new Vector2(100, 0));
        _stage.Release();
        Assert.Empty(_changes);
    }
}

/*
 * Checks the tweens that act on a whole object tree or on one component found from their object.
 * The constructor builds the same small tree for each test. Some tests call Sample by hand to pick
 * an exact moment, while others start a tween with Begin and step the stage's world at 1/64 s a
 * frame. Results are read from the widgets, not from the tween alone.
 */
using Norvale;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class TweenWithChildrenTests
{
    private readonly UiStage _stage = new();
    private readonly SceneObject _top;
    private readonly UiSprite _child;
    private readonly UiLabel _grandChild;
    private readonly UiPanel _panel;

    /// <summary>A widget with a sprite child, a panel below it and a label under a hidden object.</summary>
    public TweenWithChildrenTests()
    {
        _top = _stage.Make("top");
        _top.AddComponent<UiWidget>();
        var child = _stage.Make("child", _top);
        _child = child.AddComponent<UiSprite>();
        _panel = _stage.Make("panel", child).AddComponent<UiPanel>();
        var hidden = _stage.Make("hidden", _top);
        _grandChild = _stage.Make("label", hidden).AddComponent<UiLabel>();
        // Hidden only once its label exists; the tests then show that a tween reaches widgets
        // under inactive objects too.
        hidden.SetActive(false);
    }

    [Fact]
    public void Alpha_reaches_every_widget_and_panel_and_the_same_value_again_changes_nothing()
    {
        var tween = _top.AddComponent<TweenAlphaWithChildren>();
        // The test drives the tween through Sample, so its own running is switched off.
        tween.Enabled = false;
        tween.from = 0f;
        tween.to = 1f;

        tween.Sample(0.5f, false);
        Assert.Equal(0.5f, _child.Alpha);
        Assert.Equal(0.5f, _panel.Alpha);
        Assert.Equal(0.5f, _grandChild.Alpha);
        Assert.Equal(0.5f, _top.GetComponent<UiWidget>()!.Alpha);

        // A marker value set behind the tween's back: if the second sample wrote 0.5 again, the
        // 0.9 would be lost.
        _child.Alpha = 0.9f;
        tween.Sample(0.5f, false);
        Assert.Equal(0.9f, _child.Alpha);
    }

    [Fact]
    public void Colour_multiplies_each_start_colour_and_keeps_each_alpha()
    {
        _child.Color = new Color(1f, 0.8f, 0.6f, 0.9f);
        var tween = _top.AddComponent<TweenColorMultipleWithChildren>();
        tween.Enabled = false;
        // The zero alpha here must not show up in the result, where the child keeps its own 0.9.
        tween.to = new Color(0.5f, 0.5f, 0.5f, 0f);

        tween.Sample(1f, true);
        var c = _child.Color;
        Assert.Equal((0.5f, 0.4f, 0.3f, 0.9f), (c.R, c.G, c.B, c.A));

        // New start colours are taken only when asked for.
        _child.Color = new Color(0.2f, 0.2f, 0.2f, 1f);
        tween.UpdateStartColor();
        // Multiplies the start colour just taken: 0.2 * 0.5 = 0.1 and 0.2 * 1 = 0.2. With the
        // earlier start colour, red would be 0.5.
        tween.color = new Color(0.5f, 0.5f, 1f, 1f);
        Assert.Equal(new Color(0.1f, 0.1f, 0.2f, 1f), _child.Color);
    }

    [Fact]
    public void Plain_colour_sets_every_widget()
    {
        var red = new Color(1f, 0f, 0f, 0.5f);
        // With a duration of zero the colour is in place when Begin returns, without a frame being
        // stepped.
        var tween = TweenColorWithChildren.Begin(_top, 0f, red);
        Assert.False(tween.Enabled);
        Assert.Equal(red, _child.Color);
        Assert.Equal(red, _grandChild.Color);
    }

    [Fact]
    public void Scroll_value_with_no_duration_sets_the_bar_at_once_and_stops()
    {
        var barObject = _stage.Make("bar");
        var bar = barObject.AddComponent<UiScrollBar>();
        bar.Value = 0f;

        var tween = TweenScrollValue.Begin(barObject, 0.75f, 0f);
        Assert.Equal(0.75f, bar.Value);
        Assert.False(tween.Enabled);

        TweenScrollValue.Begin(barObject, 0.25f, 1f, 0.5f);
        // 16 frames are 0.25 s, half of the 0.5 s duration, so the bar stands halfway from 0.25 to
        // 1, at 0.625.
        _stage.Step(16);
        Assert.Equal(0.625f, bar.Value, 4);
        tween.SetStartToCurrentValue();
        Assert.Equal(0.625f, tween.from, 4);

        // With no scroll bar on the object, the value reads as -1.
        var none = _stage.Make("none").AddComponent<TweenScrollValue>();
        Assert.Equal(-1f, none.value);
    }

    [Fact]
    public void Fill_amount_tweens_the_first_sprite_below()
    {
        _child.Type = SpriteType.Filled;
        _child.FillAmount = 1f;
        // The duration comes before the target here: from the current 1 down to 0 in 0.5 s, so 16
        // frames give 0.5 and 32 give 0. The top object has a plain widget, so the sprite is found
        // on its child.
        UiTweenFillAmount.Begin(_top, 0.5f, 0f);
        _stage.Step(16);
        Assert.Equal(0.5f, _child.FillAmount, 4);
        _stage.Step(16);
        Assert.Equal(0f, _child.FillAmount);

        // With no sprite to act on, setting the amount does nothing and reading it gives 0.
        var bare = _stage.Make("bare").AddComponent<UiTweenFillAmount>();
        bare.fillAmount = 0.3f;
        Assert.Equal(0f, bare.fillAmount);
    }
}

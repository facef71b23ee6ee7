/*
 * Checks a news label that waits, slides in, scrolls out to the left and then loops. Frames last
 * 1/16 s, which turns the durations into whole frame counts. Make builds the label with its text
 * before adding the marquee, and the tests follow the TweenPosition that the marquee puts on the
 * label, whose end point and style tell the phases apart.
 */
using System.Numerics;
using Norvale;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class MarqueeTextTests
{
    private readonly UiStage _stage = new(1 / 16.0);

    private (MarqueeText Marquee, UiLabel Label) Make(string text, float x)
    {
        var o = _stage.Make("news", x: x, y: 30);
        var label = o.AddComponent<UiLabel>();
        label.Overflow = LabelOverflow.ClampContent;
        label.Size = new Vector2(500, 40);
        label.Text = text;
        var marquee = o.AddComponent<MarqueeText>();
        marquee.startDelay = 1f;
        marquee.firstDuration = 0.5f;
        return (marquee, label);
    }

    [Fact]
    public void It_slides_in_scrolls_out_in_nine_seconds_then_loops_in_nineteen_from_where_it_began()
    {
        var (marquee, label) = Make("Penguins are hatching on the farm today!", 800);
        _stage.Step();
        Assert.Equal(9f, marquee.secondDuration, 4);
        Assert.Null(label.GetComponent<TweenPosition>());

        // After the delay it slides in to x 0, then scrolls out past its width over 9 s, on a straight line.
        TweenPosition? tween = null;
        // Runs until the scroll-out tween appears; a missing tween also keeps it going, as null is
        // not equal to -700. The delay and the slide take 16 + 8 = 24 frames, well under the
        // limit.
        for (int i = 0; i < 80 && tween?.To.X != -700f; i++)
        {
            _stage.Step();
            tween = label.GetComponent<TweenPosition>();
            if (tween?.To.X == 0f) Assert.True(i + 1 >= 16, $"slid in {i + 1} frames after the start, before the delay was over");
        }
        Assert.NotNull(tween);
        Assert.Equal(new Vector3(0, 30, 0), tween.From);
        Assert.Equal(new Vector3(-700, 30, 0), tween.To);
        Assert.Equal(9f, tween.Duration);
        // 72 frames are 4.5 s, half of the 9 s, so the label is half way to -700.
        _stage.Step(72);
        Assert.Equal(-350f, label.Transform.LocalPosition.X, 2);
        for (int i = 0; i < 80 && tween.Style != TweenStyle.Loop; i++) _stage.Step();

        // Then loops from its start point, ten seconds slower, without end.
        Assert.Equal(TweenStyle.Loop, tween.Style);
        Assert.Equal(19f, tween.Duration);
        Assert.Equal(new Vector3(800, 30, 0), tween.From);
        // One whole loop plus 8 frames, or 0.5 s into the second: 800 - 1500 × 0.5 / 19 is about
        // 760.5, where 1500 is the way from 800 to -700.
        _stage.Step(19 * 16 + 8);
        Assert.True(tween.Enabled);
        Assert.Equal(800f - 1500f * 0.5f / 19f, label.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void An_empty_text_never_moves()
    {
        var (_, label) = Make("", 800);
        // 80 frames are 5 s, far beyond the 1 s delay, so a late start would be seen.
        _stage.Step(80);
        Assert.Null(label.GetComponent<TweenPosition>());
        Assert.Equal(new Vector3(800, 30, 0), label.Transform.LocalPosition);
    }
}

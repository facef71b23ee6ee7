/*
 * Checks the helpers of TestWorld that drive a world by whole frames, 64 to the second, and that
 * send pointer input through the UI's hit testing.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Testing;

public sealed class TestWorldTests
{
    private readonly TestWorld _test = new();

    [Fact]
    public void A_wait_returns_the_frames_it_took_and_one_that_runs_out_names_its_condition()
    {
        var time = _test.World.Time;
        Assert.Equal(5, _test.StepUntil(() => time.FrameCount >= 5));

        // The expected text is the source of the lambda's body, so the two must be changed
        // together.
        var error = Assert.Throws<ConditionNotMetException>(() => _test.StepUntil(() => time.FrameCount > 1000, maxSeconds: 1));
        Assert.Contains("time.FrameCount > 1000", error.Message, StringComparison.Ordinal);
        // One second allows 64 more frames after the first 5, so the wait gives up at frame 69.
        Assert.Equal(5 + 64, time.FrameCount);
    }

    /// <summary>
    /// 0.51 s is 32.64 frames and takes 33, while exact multiples gain no extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 32)]
    [InlineData(0.51, 33)]
    [InlineData(1 / 64.0, 1)]
    public void Seconds_are_stepped_as_whole_frames_rounded_up(double seconds, int frames)
    {
        _test.StepSeconds(seconds);
        Assert.Equal(frames, _test.World.Time.FrameCount);
    }

    [Fact]
    public void A_tap_reaches_the_object_through_the_hit_testing_and_a_drag_off_it_does_not_click()
    {
        _test.World.SetScreenSize(540, 960);
        var root = new SceneObject(_test.World, "root");
        root.AddComponent<UiPanel>();
        var button = Button(root, "button", new Vector3(200, -300, 0));
        var elsewhere = Button(root, "elsewhere", new Vector3(-200, 300, 0));
        int clicks = 0, wrongClicks = 0;
        button.OnClickList.Add(() => clicks++);
        elsewhere.OnClickList.Add(() => wrongClicks++);
        _test.Step();

        _test.Tap(button.SceneObject);
        Assert.Equal((1, 0), (clicks, wrongClicks));

        // Pressed on the button but released away from it: the count stays at the 1 left by the
        // tap.
        _test.Press(button.SceneObject);
        _test.Drag(new Vector2(0, 0));
        _test.Release();
        Assert.Equal((1, 0), (clicks, wrongClicks));
    }

    /// <summary>
    /// Builds a 200 by 100 button under root; the sprite carries the size.
    /// </summary>
    private static UiButton Button(SceneObject root, string name, Vector3 at)
    {
        var o = new SceneObject(root.World, name, root);
        o.Transform.LocalPosition = at;
        o.AddComponent<UiSprite>().Size = new Vector2(200, 100);
        o.AddComponent<UiHitArea>();
        return o.AddComponent<UiButton>();
    }
}

/*
 * Steps popups through their opening and closing animations in frames of 1/64 s and checks scale,
 * position and the moment each end is reported. Listened hooks the open and close callbacks before
 * the popup is shown, so that _events holds them in the order they came. The step counts depend on
 * the fixtures' durations and must change with them.
 */
using System.Numerics;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Tests.Ui.Popups.PopupFixtures;

namespace Rookery.Game.Tests.Ui.Popups;

public sealed class PopupAnimationTests
{
    private readonly PopupWorld _pw = new(Register);
    private readonly List<string> _events = new();

    private T Listened<T>() where T : PopupBase
    {
        var popup = PopupUtil.CreatePopup<T>();
        popup.onOpenFinished.Add(() => _events.Add("opened"));
        popup.onCloseFinished.Add(() => _events.Add("closed"));
        return popup;
    }

    [Fact]
    public void Scaling_grows_the_window_from_its_smallest_over_the_duration_then_reports_and_shrinks_back_on_close()
    {
        var popup = Listened<GrowingPopup>();
        var window = popup.SceneObject.Find("Window")!.Transform;
        Assert.Equal(Vector3.Zero, window.LocalPosition);

        popup.Show();
        // Show sets the smallest scale itself, before any step has run.
        Assert.Equal(ScalingAnimation.MinScale, window.LocalScale);
        _pw.Step(12); // 0.1875 s of 0.2
        Assert.Empty(_events);
        Assert.InRange(window.LocalScale.X, 0.9f, 0.9999f);
        // The thirteenth step brings the time to about 0.203 s, past the 0.2 s duration.
        _pw.Step();
        Assert.Equal(["opened"], _events);
        Assert.Equal(ScalingAnimation.MaxScale, window.LocalScale);

        popup.Close();
        Assert.Equal(ScalingAnimation.MaxScale, window.LocalScale);
        _pw.Step(6);
        Assert.InRange(window.LocalScale.X, 0.4f, 0.6f); // half way, eased in and out
        // Thirteen steps again, counting the six above.
        _pw.Step(7);
        Assert.Equal(["opened", "closed"], _events);
        Assert.Equal(ScalingAnimation.MinScale, window.LocalScale);
    }

    [Fact]
    public void Movement_slides_the_popup_out_linearly_and_back_to_the_origin_on_close()
    {
        var popup = Listened<SlidingPopup>();
        popup.Show();
        _pw.Step(8); // 0.125 s of 0.25
        Assert.Equal(SlideTo / 2f, popup.position);
        Assert.Empty(_events);
        // Sixteen steps of 1/64 s are exactly 0.25 s, so the end is reached on this step with none
        // to spare.
        _pw.Step(8);
        Assert.Equal(["opened"], _events);
        Assert.Equal(SlideTo, popup.position);

        popup.CloseNoSE();
        _pw.Step(16);
        Assert.Equal(["opened", "closed"], _events);
        Assert.Equal(Vector3.Zero, popup.position);
        // The object is looked at one step after the close was reported, which leaves time for its
        // destruction.
        _pw.Step();
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_animation_of_no_duration_finishes_inside_the_call()
    {
        var popup = Listened<GrowingPopup>();
        // Set before Show so that it applies to the opening too. The test never steps the world,
        // so both reports must come from inside the calls.
        popup.GetComponent<ScalingAnimation>()!.m_Duration = 0f;
        popup.Show();
        Assert.Equal(["opened"], _events);
        popup.CloseNoSE();
        Assert.Equal(["opened", "closed"], _events);
    }
}

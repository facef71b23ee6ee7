/*
 * Checks the life of a popup from opening to destruction, and the depth, position and scale
 * properties it passes on to its objects. xUnit builds a new instance for each test, so each
 * starts with a fresh PopupWorld and an empty event list. Listened creates a popup through
 * PopupUtil and logs its finished events to that list; the test then shows and closes the popup,
 * steps frames and compares the log. Closing has two stages: the closed event comes first, the
 * destroy later.
 */
using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Popups;
using static Rookery.Game.Tests.Ui.Popups.PopupFixtures;

namespace Rookery.Game.Tests.Ui.Popups;

public sealed class PopupBaseTests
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
    public void Without_an_animation_the_popup_opens_and_closes_inside_the_calls_and_goes_at_the_end_of_the_frame()
    {
        var popup = Listened<PlainPopup>();
        Assert.IsType<NonAnimation>(popup.GetComponent<IPopupAnimationMethod>());

        popup.Show();
        Assert.Equal(["opened"], _events);

        // Added last, so it records the state during the event itself: the object must still exist
        // while listeners run and goes only in the next Step.
        popup.onCloseFinished.Add(() => _events.Add($"late listener, destroyed={popup.SceneObject.IsDestroyed}"));
        popup.Close();
        Assert.Equal(["opened", "closed", "late listener, destroyed=False"], _events);
        Assert.False(popup.SceneObject.IsDestroyed);

        _pw.Step();
        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.Equal(0, PopupUtil.popupCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_popup_closes_once_whatever_is_asked_after_the_first_close(bool firstWithSound, int sounds)
    {
        var popup = Listened<GrowingPopup>();
        popup.Show();
        // 0.25 s outlasts the 0.2 s scaling, so the popup is fully open before the first close.
        _pw.StepSeconds(0.25);

        if (firstWithSound) popup.Close();
        else popup.CloseNoSE();
        popup.Close();
        popup.CloseNoSE();
        // Two frames leave the closing animation unfinished, so the next Close arrives in the
        // middle of it and must add neither a sound nor a second event.
        _pw.Step(2);
        popup.Close();
        _pw.StepSeconds(0.25);

        Assert.Equal(["opened", "closed"], _events);
        Assert.Equal(sounds, _pw.TapSounds);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Show_on_a_closing_popup_is_ignored_and_the_close_still_ends_in_a_destroy()
    {
        var popup = Listened<GrowingPopup>();
        popup.Show();
        _pw.StepSeconds(0.25);
        popup.Close();
        _pw.Step(4);
        var window = popup.SceneObject.Find("Window")!.Transform;
        float shrinking = window.LocalScale.X;

        popup.Show();
        _pw.Step();
        // Had Show restarted the opening, the window would be growing here instead of shrinking
        // further.
        Assert.True(window.LocalScale.X < shrinking);

        _pw.StepSeconds(0.25);
        Assert.Equal(["opened", "closed"], _events);
        Assert.True(popup.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Setting_the_depth_moves_every_panel_by_the_difference()
    {
        var popup = PopupUtil.CreatePopup<PanelsPopup>();
        // Creation left the panels at 3, 4, 5 while depth still counts from 0, so 10 adds 10;
        // going to 4 adds 4 - 10 = -6, and setting 4 again adds 0.
        popup.depth = 10;
        Assert.Equal([13, 14, 15], PanelDepths(popup));
        popup.depth = 4;
        Assert.Equal([7, 8, 9], PanelDepths(popup));
        popup.depth = 4;
        Assert.Equal([7, 8, 9], PanelDepths(popup));
    }

    [Fact]
    public void Position_and_scale_parts_write_one_component_and_keep_the_others()
    {
        var popup = PopupUtil.CreatePopup<PlainPopup>();
        popup.position = new Vector3(1, 2, 3);
        popup.positionY = 20;
        popup.scale = new Vector3(2, 3, 4);
        popup.scaleZ = 1;
        Assert.Equal(new Vector3(1, 20, 3), popup.transform.LocalPosition);
        Assert.Equal(new Vector3(2, 3, 1), popup.transform.LocalScale);
    }

    [Fact]
    public void A_popup_placed_in_a_scene_wires_its_default_animation_on_first_use()
    {
        var o = new Rookery.Engine.Scene.SceneObject(_pw.World, "Placed");
        // Built by hand rather than through PopupUtil and without an animation component, so Show
        // has to find the default by itself.
        o.AddComponent<UiPanel>();
        var popup = o.AddComponent<PlainPopup>();
        popup.onOpenFinished.Add(() => _events.Add("opened"));
        popup.Show();
        Assert.Equal(["opened"], _events);
    }
}

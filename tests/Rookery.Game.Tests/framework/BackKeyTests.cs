/*
 * Checks how the back key leads to quitting: one press opens a quit popup, and another press while
 * that popup still exists ends the application. The key is driven through simulated input, and the
 * world has to be stepped for a press or an animation to take effect. Each test starts with a
 * BackKey component that has already run one step.
 */
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Game.Framework;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Framework;

public sealed class BackKeyTests
{
    private readonly PopupWorld _pw = new();
    private readonly BackKey _backKey;

    public BackKeyTests()
    {
        _backKey = new SceneObject(_pw.World, "BackKey").AddComponent<BackKey>();
        _pw.Step();
    }

    /// <summary>
    /// The step after KeyUp lets the world see the release, so that a following call counts as a
    /// new press.
    /// </summary>
    private void PressBack(int heldFrames = 1)
    {
        _pw.Input.KeyDown(Key.Escape);
        _pw.Step(heldFrames);
        _pw.Input.KeyUp(Key.Escape);
        _pw.Step();
    }

    /// <summary>
    /// Leaves out destroyed popups, which the search might otherwise count as open.
    /// </summary>
    private List<GameQuitPopup> OpenPopups() =>
        _pw.World.FindObjectsOfType<GameQuitPopup>().Where(p => !p.IsDestroyed).ToList();

    [Fact]
    public void The_first_press_opens_the_quit_popup_and_the_second_ends_the_application_without_closing_it()
    {
        // Holding the key for five frames must still count as one press: a repeat would already
        // ask to quit.
        PressBack(heldFrames: 5);
        var popup = Assert.Single(OpenPopups());
        Assert.Same(popup, _backKey.quitPopup);
        Assert.False(_pw.World.QuitRequested);
        _pw.Step(30);

        PressBack();
        Assert.True(_pw.World.QuitRequested);
        Assert.True(_pw.Platform.QuitRequested);
        Assert.False(popup.isClosing);
        Assert.Single(OpenPopups());
    }

    [Fact]
    public void After_the_popup_has_closed_the_next_press_opens_a_new_one()
    {
        PressBack();
        _pw.Step(30);
        var first = _backKey.quitPopup!;
        _pw.Tap(PopupWorld.Part(first, "CancelButton"));
        // Gives the close animation time to end, since the popup counts as gone when it is
        // destroyed and not when it starts closing.
        _pw.Step(30);
        Assert.True(first.IsDestroyed);

        PressBack();
        var second = Assert.Single(OpenPopups());
        Assert.NotSame(first, second);
        Assert.False(_pw.World.QuitRequested);
    }

    [Fact]
    public void A_press_during_the_close_animation_still_ends_the_application()
    {
        PressBack();
        _pw.Step(30);
        var popup = _backKey.quitPopup!;
        popup.Close();
        // One step lands inside the animation, with the popup closing but not yet destroyed.
        _pw.Step();
        Assert.True(popup.isClosing);
        Assert.False(popup.IsDestroyed);

        PressBack();
        Assert.True(_pw.World.QuitRequested);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_video_is_on_screen()
    {
        var video = new SceneObject(_pw.World, "Video").AddComponent<Rookery.Desktop.Ads.AdVideoPanel>();
        PressBack();
        Assert.Empty(OpenPopups());

        // Deactivating the panel is enough to give the key back; it need not be destroyed.
        video.SceneObject.SetActive(false);
        PressBack();
        Assert.Single(OpenPopups());
    }
}

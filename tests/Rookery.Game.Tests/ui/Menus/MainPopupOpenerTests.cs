/*
 * Calls the control button's handler twice and checks that the opener plays the open clip, then
 * the close clip, flipping m_Opened each time. The panel, its animator and both clips are built by
 * hand, and the animator must be assigned to the opener before the first call.
 */
using Rookery.Engine.Animation;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Menus;

namespace Rookery.Game.Tests.Ui.Menus;

public sealed class MainPopupOpenerTests
{
    [Fact]
    public void Each_tap_plays_the_other_clip()
    {
        var world = new World();
        var panel = new SceneObject(world, "Panel");
        var animator = panel.AddComponent<ClipAnimator>();
        animator.AddClip(new AnimationClip(MainPopupOpener.OpenClip).AddTrack("", ClipProperty.PositionX, AnimationCurve.Linear(0f, 0f, 0.5f, 300f)));
        animator.AddClip(new AnimationClip(MainPopupOpener.CloseClip).AddTrack("", ClipProperty.PositionX, AnimationCurve.Linear(0f, 300f, 0.5f, 0f)));
        var opener = panel.AddComponent<MainPopupOpener>();
        opener.m_ControlAnimation = animator;

        opener.OnClickControlButton();
        Assert.True(opener.m_Opened);
        Assert.True(animator.IsPlayingClip(MainPopupOpener.OpenClip));
        // Forty steps of 1/64 s make 0.625 s, past the 0.5 s clip, so the panel has come to rest
        // at 300.
        for (int i = 0; i < 40; i++) world.Step(1 / 64.0);
        Assert.Equal(300f, panel.Transform.LocalPosition.X, 1);

        opener.OnClickControlButton();
        Assert.False(opener.m_Opened);
        Assert.True(animator.IsPlayingClip(MainPopupOpener.CloseClip));
    }
}

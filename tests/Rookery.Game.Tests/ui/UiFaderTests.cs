/*
 * Checks the full-screen fader: its alpha frame by frame, its touch blocking, its pause flag, and
 * the loading display and message box reached through it. The constructor starts a GameWorld on
 * the Common scene and steps once, after which the fader instance exists and the static helpers
 * can read it. Tests call the static UiFader methods, step whole frames and compare alpha.
 * Blocking switches at the call itself, while alpha moves only at the end of a frame. Dispose ends
 * the world after each test.
 */
using System.Numerics;
using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Ui;

public sealed class UiFaderTests : IDisposable
{
    private readonly GameWorld _game = new();

    public UiFaderTests()
    {
        // The Common scene alone: the fader without the start-up's own fades.
        _game.Start(SceneIndex.Common);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the instance without creating one, so it is null until the constructor has started the
    /// scene.
    /// </summary>
    private static UiFader Fader => UiFader.ExistingInstance!;
    private static float Alpha => Fader.m_FadeSprite!.Alpha;
    private static bool Blocking => Fader.m_TouchBlockCollider!.Enabled;

    /// <summary>Alpha after each frame of a fade of that many seconds, at 1/64 s a frame, and the frames it takes.</summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 16)]
    [InlineData(0.5f, 32)]
    [InlineData(1f, 64)]
    public void Fades_step_at_the_end_of_each_frame_by_frame_time_over_duration(float duration, int frames)
    {
        UiFader.FadeIn(duration);
        Assert.True(UiFader.isFading);
        Assert.True(Blocking); // at once, before the first step
        for (int k = 1; k <= frames; k++)
        {
            _game.Step();
            // With 0.25 s each frame adds (1/64) / 0.25 = 1/16, so frame 4 gives 0.25 and frame 16
            // gives 1. The durations are powers of two, so the sums are exact and need no
            // tolerance. Zero is handled apart to avoid a division by zero.
            float expected = duration <= 0 ? 1f : MathF.Min(1f, (float)(k * GameWorld.Dt / duration));
            Assert.Equal(expected, Alpha);
            Assert.Equal(k < frames, UiFader.isFading);
        }
        Assert.True(Blocking); // stays covered and blocking after the fade

        UiFader.FadeOut(duration);
        // Touches are let through as soon as the fade-out is asked for, although the screen is
        // still fully covered.
        Assert.False(Blocking);
        Assert.Equal(1f, Alpha); // nothing moves before the end of the frame
        _game.Step(frames);
        Assert.Equal(0f, Alpha);
        Assert.False(UiFader.isFading);
    }

    [Fact]
    public void Fade_in_of_zero_covers_at_the_first_end_of_frame_even_when_game_time_stands()
    {
        // A zero fade does not depend on elapsed time, so it must finish even though frames now
        // add no game time.
        _game.World.Time.TimeScale = 0f;
        UiFader.FadeIn(0);
        _game.Step();
        Assert.Equal(1f, Alpha);
        Assert.False(UiFader.isFading);

        // A timed fade does not move while game time stands.
        UiFader.FadeOut(0.5f);
        _game.Step(10);
        Assert.Equal(1f, Alpha);
        Assert.True(UiFader.isFading);
    }

    [Fact]
    public void Fade_out_during_fade_in_is_ignored_and_the_screen_ends_covered()
    {
        UiFader.FadeIn(0.5f);
        _game.Step(8);
        UiFader.FadeOut(0.5f);
        Assert.True(Blocking);
        // 8 + 24 = 32 frames complete the 0.5 s fade-in.
        _game.Step(24);
        Assert.Equal(1f, Alpha);
        Assert.False(UiFader.isFading);
        // Another 40 frames would show a fade-out that had been queued instead of dropped.
        _game.Step(40);
        Assert.Equal(1f, Alpha);
    }

    [Fact]
    public void Is_paused_holds_the_alpha_until_cleared_and_the_next_fade_clears_it()
    {
        UiFader.FadeIn(0.5f);
        _game.Step(8);
        UiFader.isPaused = true;
        _game.Step(20);
        // 8 of 32 frames were done before the pause, so alpha stays at 8/32 = 0.25; the remaining
        // 24 frames complete it afterwards.
        Assert.Equal(0.25f, Alpha);
        Assert.True(UiFader.isFading);

        UiFader.isPaused = false;
        _game.Step(24);
        Assert.Equal(1f, Alpha);

        UiFader.isPaused = true;
        UiFader.FadeOut(0.5f);
        Assert.False(UiFader.isPaused);
        _game.Step(32);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void Fade_after_exec_waits_for_the_running_fade_even_when_asked_to_fade_again()
    {
        var host = _game.World.FindObjectOfType<CommonSceneManager>()!;
        // -1 marks an action that has not run, which no frame count can equal.
        int ranAt = -1;
        UiFader.FadeIn(0.5f);
        _game.Step(4);
        UiFader.FadeIn(0.1f); // ignored: the caller still waits for the running fade
        host.StartRoutine(CommonMethod.FadeAfterExec(() => ranAt = _game.World.Time.FrameCount));
        int started = _game.World.Time.FrameCount;
        // Four of the 32 frames have passed, so 28 remain; 40 steps leave room for the action to
        // run late and be caught by the exact comparison.
        _game.Step(40);
        // The fade ends at the end of its 32nd frame; the action runs one end of frame after the test that saw it idle.
        Assert.Equal(started + 28 + 1, ranAt);
    }

    [Fact]
    public void While_covered_touches_never_reach_the_screen_behind()
    {
        var clicks = new ClickCounter();
        var panel = new SceneObject(_game.World, "Behind");
        panel.AddComponent<UiPanel>();
        var target = new SceneObject(_game.World, "Target", panel);
        target.AddComponent<UiWidget>().Size = new Vector2(400, 400);
        target.AddComponent<UiHitArea>();
        // The instance is made beforehand and handed over, so the test keeps a reference to read
        // the count from.
        target.AddComponent(clicks);

        // This first tap proves that the target can be hit at all; without it, the unchanged count
        // under the cover would prove nothing.
        _game.Tap(Vector2.Zero);
        Assert.Equal(1, clicks.Count);

        UiFader.FadeIn(0);
        _game.Step();
        _game.Tap(Vector2.Zero);
        Assert.Equal(1, clicks.Count);

        UiFader.FadeOut(0.5f); // uncovering lets touches through from its start
        _game.Tap(Vector2.Zero);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Show_and_hide_loading_reach_the_shared_display()
    {
        var display = Fader.m_Loading!;
        Assert.False(display.isShowLoading);
        // Goes through the scene manager's hook rather than the fader, to show that both lead to
        // the same display.
        GameSceneManager.ShowLoadingHook!();
        Assert.True(display.isShowLoading);
        UiFader.HideLoading();
        Assert.False(display.isShowLoading);
    }

    [Fact]
    public void Show_message_opens_a_box_over_the_fader_whose_button_uncovers_and_removes_it()
    {
        UiFader.FadeIn(0);
        _game.Step();
        UiFader.ShowMessage("Thank you!");
        var box = Fader.SceneObject.Find("StoreMessage")!;
        Assert.Equal("Thank you!", box.Find("Label_Caption")!.GetComponent<UiLabel>()!.Text);
        _game.Step(20);

        // The cover is still blocking touches, so this tap counts only because the box lies above
        // it. It starts the fade-out that brings alpha from 1 to 0.
        _game.Tap(new Vector2(0, -140));
        Assert.True(UiFader.isFading);
        _game.Step(30);
        Assert.True(box.IsDestroyed);
        Assert.Equal(0f, Alpha);
    }

    private sealed class ClickCounter : Component
    {
        public int Count { get; private set; }

        public void OnClick() => Count++;
    }
}

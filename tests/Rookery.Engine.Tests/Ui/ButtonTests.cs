/*
 * Drives one UiButton with scripted pointer input and checks its clicks, callback list, state
 * colours and sounds. The constructor puts the button at the centre of a 1080 × 1920 screen and
 * steps the world once; the tests then move, press or release the pointer and step again so the
 * button can react. xUnit creates a new instance for each case, so no world or callback carries
 * over.
 */
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class ButtonTests
{
    private const double Frame = TestWorld.Dt;
    private readonly ScriptedInput _input = new();
    private readonly World _world;
    private readonly UiButton _button;
    private readonly UiSprite _sprite;

    public ButtonTests()
    {
        _world = new World(new WorldServices { Input = _input });
        _world.SetScreenSize(1080, 1920);
        var root = new SceneObject(_world, "root");
        root.AddComponent<UiPanel>();
        var o = new SceneObject(_world, "button", root);
        _sprite = o.AddComponent<UiSprite>();
        // Centred on 0, this covers x −100..100 and y −50..50, so a release at x = 300 is outside.
        _sprite.Size = new Vector2(200, 100);
        // An alpha other than 1 lets the tint test tell a kept alpha from an overwritten one.
        _sprite.Color = new Color(1, 1, 1, 0.5f);
        o.AddComponent<UiHitArea>();
        _button = o.AddComponent<UiButton>();
        _world.Step(Frame);
    }

    /// <summary>Presses at a UI point, then releases at another (one UI unit is one pixel here).</summary>
    private void Tap(Vector2 down, Vector2? up = null)
    {
        // The screen centre is pixel (540, 960) and pixel y grows downward, so UI y is subtracted:
        // UI (300, 0) is pixel (840, 960).
        _input.MoveTo(new Vector2(540 + down.X, 960 - down.Y));
        _input.Press();
        // Press and release get a frame each, so the button sees the press before the pointer
        // moves on.
        _world.Step(Frame);
        var u = up ?? down;
        _input.MoveTo(new Vector2(540 + u.X, 960 - u.Y));
        _input.Release();
        _world.Step(Frame);
    }

    [Theory]
    [InlineData(true, 0, 0, 1)]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 300, 0, 0)]
    public void A_press_and_release_over_an_enabled_button_clicks_once(bool enabled, float releaseX, float releaseY, int clicks)
    {
        var calls = new List<string>();
        _button.OnClickList.Add(() => calls.Add("first"));
        _button.OnClickList.Add(() => calls.Add("second"));
        _button.IsEnabled = enabled;

        Tap(Vector2.Zero, new Vector2(releaseX, releaseY));

        // Two callbacks are registered, so one click makes two calls.
        Assert.Equal(clicks * 2, calls.Count);
        if (clicks > 0) Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_still_run()
    {
        int ran = 0;
        _button.OnClickList.Add(() => throw new InvalidOperationException("boom"));
        _button.OnClickList.Add(() => ran++);
        Tap(Vector2.Zero);

        Assert.Equal(1, ran);
        Assert.Contains(_world.LogBuffer.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void A_callback_removed_during_a_click_does_not_run_and_one_added_waits_for_the_next()
    {
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        // Edits the list while the click is still going through it: second is skipped although it
        // was registered when the click began, and late is not reached.
        _button.OnClickList.Add(() =>
        {
            calls.Add("first");
            _button.OnClickList.Remove(second);
            _button.OnClickList.Add(late);
        });
        _button.OnClickList.Add(second);

        Tap(Vector2.Zero);
        Assert.Equal(["first"], calls);
        calls.Clear();
        // Set replaces the whole list, so the editing callback is gone and late runs once even
        // though it was already added.
        _button.OnClickList.Set(late);
        Tap(Vector2.Zero);
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void The_states_tint_the_target_and_leave_its_alpha()
    {
        _input.MoveTo(new Vector2(540, 960));
        _input.Press();
        _world.Step(Frame);
        // Gives the tint time to settle, since the colour is compared exactly.
        for (int i = 0; i < 8; i++) _world.Step(Frame);
        Assert.Equal(ButtonState.Pressed, _button.State);
        Assert.Equal(_button.PressedColor with { A = 0.5f }, _sprite.Color);

        _input.Release();
        for (int i = 0; i < 8; i++) _world.Step(Frame);
        Assert.Equal(new Color(1, 1, 1, 0.5f), _sprite.Color);

        _button.IsEnabled = false;
        // No step comes between disabling and these checks, so state and colour must change in the
        // setter.
        Assert.Equal(ButtonState.Disabled, _button.State);
        Assert.Equal(_button.DisabledColor with { A = 0.5f }, _sprite.Color);
    }

    [Fact]
    public void The_click_sound_is_the_button_own_or_else_the_world_shared_one()
    {
        var played = new List<string>();
        UiButtonSounds.Of(_world).Click = b => played.Add("shared:" + b.Name);
        Tap(Vector2.Zero);
        // The button's own hook replaces the shared one instead of adding to it, so the second tap
        // logs only "own"; the disabled third tap logs nothing.
        _button.ClickSoundHook = () => played.Add("own");
        Tap(Vector2.Zero);
        _button.IsEnabled = false;
        Tap(Vector2.Zero);

        Assert.Equal(["shared:button", "own"], played);
    }
}

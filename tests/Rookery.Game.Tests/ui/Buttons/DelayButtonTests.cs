/*
 * Tests how DelayButton fades itself in and out and how it swaps its first-game and normal
 * variants. The constructor builds a button whose own fade and two variant fades are all stopped
 * at alpha 0, and xUnit runs it anew for each test. The tests then call Show, Hide, SetFirst or
 * Change, step the world by seconds and read the widget alphas.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Buttons;

namespace Rookery.Game.Tests.Ui.Buttons;

public sealed class DelayButtonTests
{
    private readonly PopupWorld _pw = new();
    private readonly DelayButton _delay;
    private readonly UiWidget _widget;
    private readonly TweenAlpha _first;
    private readonly TweenAlpha _normal;

    public DelayButtonTests()
    {
        var root = new SceneObject(_pw.World, "Buttons");
        root.AddComponent<UiPanel>();
        _widget = root.AddComponent<UiWidget>();
        _widget.Alpha = 0f;
        _delay = root.AddComponent<DelayButton>();
        _delay.m_TweenAlpha = StoppedFade(root);
        _first = StoppedFade(new SceneObject(_pw.World, "First", root));
        _normal = StoppedFade(new SceneObject(_pw.World, "Normal", root));
        _delay.m_FirstRoot = _first;
        _delay.m_NormalRoot = _normal;
        // One step with the fields already wired, so the components have started before a test
        // calls them.
        _pw.Step();
    }

    private static TweenAlpha StoppedFade(SceneObject o)
    {
        // Reuses the widget the object already has, so the root's tween drives the same widget
        // that the tests read as _widget.
        var widget = o.GetComponent<UiWidget>() ?? o.AddComponent<UiWidget>();
        widget.Alpha = 0f;
        var tween = o.AddComponent<TweenAlpha>();
        tween.From = 0f;
        tween.To = 1f;
        tween.Enabled = false;
        return tween;
    }

    [Fact]
    public void Show_fades_in_over_the_show_duration_after_the_show_delay()
    {
        _delay.Show();
        _pw.StepSeconds(0.5);
        Assert.Equal(0f, _widget.Alpha);
        // This brings the total to 0.8 s, about the middle of the fade; at 1.1 s it is complete.
        // The later tests step 1.2 s to be past it.
        _pw.StepSeconds(0.3);
        Assert.InRange(_widget.Alpha, 0.45f, 0.55f);
        _pw.StepSeconds(0.3);
        Assert.Equal(1f, _widget.Alpha);
    }

    [Fact]
    public void Hide_fades_out_over_the_hide_duration_or_at_once_without_animation()
    {
        _delay.Show();
        _pw.StepSeconds(1.2);

        _delay.Hide(true);
        // Half faded after 0.2 s and gone by 0.4 s: hiding has no delay of its own.
        _pw.StepSeconds(0.2);
        Assert.InRange(_widget.Alpha, 0.45f, 0.55f);
        _pw.StepSeconds(0.2);
        Assert.Equal(0f, _widget.Alpha);

        _delay.Show();
        _pw.StepSeconds(1.2);
        _delay.Hide(false);
        Assert.Equal(0f, _widget.Alpha);
        // Further steps show that no running tween writes the alpha back after the instant hide.
        _pw.Step(3);
        Assert.Equal(0f, _widget.Alpha);
    }

    [Fact]
    public void Hide_without_animation_during_the_show_delay_leaves_nothing_to_fade_in()
    {
        _delay.Show();
        // Still inside the show delay, where nothing is visible yet. The 1.5 s that follow outlast
        // a whole show, so a pending one would have appeared.
        _pw.StepSeconds(0.25);
        _delay.Hide(false);
        _pw.StepSeconds(1.5);
        Assert.Equal(0f, _widget.Alpha);
    }

    [Fact]
    public void After_the_first_game_only_the_normal_variant_shows_and_change_does_nothing()
    {
        _delay.SetFirst(false);
        Assert.False(_first.SceneObject.ActiveSelf);
        Assert.True(_normal.SceneObject.ActiveSelf);
        Assert.False(_normal.Enabled);
        // The helper left this alpha at 0, so SetFirst itself must have set it to 1, without
        // playing the tween.
        Assert.Equal(1f, _normal.GetComponent<UiWidget>()!.Alpha);

        _delay.Change();
        Assert.False(_normal.Enabled);
    }

    [Fact]
    public void On_the_first_game_change_plays_both_variants_forward_from_their_beginning()
    {
        // Moved off 0 so that the reset made by SetFirst can be seen.
        _first.TweenFactor = 0.6f;
        _delay.SetFirst(true);
        Assert.Equal(0f, _first.TweenFactor);

        _delay.Change();
        Assert.True(_first.Enabled && _normal.Enabled);
        _pw.StepSeconds(1.0);
        // Both variants end at 1 because the helper gives both tweens the range 0 to 1.
        Assert.Equal(1f, _first.GetComponent<UiWidget>()!.Alpha);
        Assert.Equal(1f, _normal.GetComponent<UiWidget>()!.Alpha);
    }
}

/*
 * Checks an on/off switch whose bar slides to the new end after a tap. The constructor connects
 * the bar and the callback before Initialize, and the tests then tap the switch and step frames.
 * The change is reported once, on release, while isDirty stays true until the slide is done.
 */
using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class HandleSwitchTests
{
    private readonly UiStage _stage = new();
    private readonly HandleSwitch _switch;
    private readonly UiProgressBar _bar;
    private readonly List<bool> _events = new();

    /// <summary>A switch off at start, sliding over 0.5 s: 32 frames of 1/64 s.</summary>
    public HandleSwitchTests()
    {
        var o = _stage.Touchable("switch", 160, 80);
        _bar = o.AddComponent<UiProgressBar>();
        _switch = o.AddComponent<HandleSwitch>();
        _switch.m_SettingBar = _bar;
        _switch.onValueChange = _events.Add;
        _switch.Initialize(false);
        _stage.Step();
    }

    private void Tap() => _stage.Tap(Vector2.Zero);

    [Fact]
    public void A_tap_flips_it_on_and_the_bar_slides_over_the_duration()
    {
        _stage.Press(Vector2.Zero);
        Assert.Empty(_events);
        // The release is the frame of the change: the slide starts there at 0.
        _stage.Release();
        Assert.Equal([true], _events);
        Assert.Equal(0f, _bar.Value);

        var seen = new List<float>();
        for (int i = 0; i < 32; i++)
        {
            _stage.Step();
            seen.Add(_bar.Value);
        }
        // Index 15 is the 16th frame, so the bar is at 16/32 = 0.5.
        Assert.Equal(0.5f, seen[15], 4);
        Assert.Equal(1f, seen[31]);
        Assert.False(_switch.isDirty);
        Assert.True(_switch.toggle);
    }

    [Fact]
    public void Two_quick_taps_report_on_then_off_and_the_second_slide_starts_from_the_on_end()
    {
        Tap();
        _stage.Step(2);
        // Two frames of the slide give 2/32 = 0.0625.
        Assert.Equal(0.0625f, _bar.Value, 4);

        Tap();
        Assert.Equal([true, false], _events);
        // The second tap does not turn back from 0.0625: the bar jumps to 1 and slides down over
        // the full 32 frames.
        Assert.Equal(1f, _bar.Value);
        _stage.Step(16);
        Assert.Equal(0.5f, _bar.Value, 4);
        _stage.Step(16);
        Assert.Equal(0f, _bar.Value);
    }

    [Fact]
    public void Initialize_sets_the_bar_at_once_without_an_event_and_setting_the_same_state_does_nothing()
    {
        _switch.Initialize(true);
        Assert.Equal(1f, _bar.Value);
        Assert.Empty(_events);

        // The switch is already on, so no event is sent and no slide begins.
        _switch.toggle = true;
        Assert.Empty(_events);
        Assert.False(_switch.isDirty);
    }

    [Fact]
    public void A_zero_duration_jumps_to_the_new_end()
    {
        _switch.m_ToggleDuration = 0;
        Tap();
        // No step follows the tap, so the jump must happen within the release frame.
        Assert.Equal(1f, _bar.Value);
        Assert.False(_switch.isDirty);
    }
}

/*
 * Checks the slider widget and the listeners it drives, each test on a fresh UiStage. One test
 * sets the slider's value and reads what two recording listeners were told. The others leave the
 * slider out: they call OnValueChange on a listener directly and read the fill, rotation or
 * position it left behind.
 */
using System.Numerics;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Tests.Ui.Widgets;

public sealed class SliderWidgetTests
{
    private readonly UiStage _stage = new();

    private sealed class Recorder : ValueChangeListenerBase
    {
        public List<float> Seen { get; } = new();

        public override void OnValueChange(float value) => Seen.Add(value);
    }

    [Fact]
    public void A_different_value_is_stored_clamped_and_told_to_every_listener_in_order()
    {
        var slider = _stage.Make("slider").AddComponent<UiSliderWidget>();
        var a = _stage.Make("a").AddComponent<Recorder>();
        var b = _stage.Make("b").AddComponent<Recorder>();
        slider.m_Listeners = [a, b];

        slider.value = 0.5f;
        slider.value = 0.5f;
        slider.value = 1f;
        // Stored as 1 but still told, because 1.4 itself differs from the stored 1; hence the
        // second 1 in Seen.
        slider.value = 1.4f;
        slider.value = -3f;

        Assert.Equal([0.5f, 1f, 1f, 0f], a.Seen);
        Assert.Equal(a.Seen, b.Seen);
        Assert.Equal(0f, slider.value);
    }

    /// <summary>
    /// The fill is min + (max - min) * value^speed. In the last row 0.25^0.5 is 0.5, so 0.2 + 0.4 *
    /// 0.5 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.2f, 0.6f, 1f, 1f, 0.6f)]
    [InlineData(0.2f, 0.6f, 0.5f, 0.25f, 0.4f)]
    public void Fill_follows_the_value_raised_to_the_speed(float min, float max, float speed, float value, float fill)
    {
        var sprite = _stage.Make("sprite").AddComponent<UiSprite>();
        var listener = _stage.Make("fill").AddComponent<FillAmountChangeListener>();
        listener.m_Min = min;
        listener.m_Max = max;
        listener.m_Speed = speed;
        listener.m_ListenerSprite = sprite;

        listener.OnValueChange(value);
        Assert.Equal(fill, sprite.FillAmount, 5);
    }

    [Fact]
    public void Rotation_turns_between_its_angles_only_while_it_listens()
    {
        var dial = _stage.Make("dial");
        var listener = dial.AddComponent<RotationChangeListener>();
        listener.m_MinRotation = -90;
        listener.m_MaxRotation = 90;

        // Three quarters of the way from -90 to 90: -90 + 180 * 0.75 = 45.
        listener.OnValueChange(0.75f);
        Assert.Equal(45f, dial.Transform.LocalEulerAngles.Z, 3);

        // Were it still listening, the value 0 would turn the dial to -90.
        listener.isRecieveValueChange = false;
        listener.OnValueChange(0f);
        Assert.Equal(45f, dial.Transform.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 150f, 75f)]
    [InlineData(1f, 300f, 0f)]
    public void The_curve_slider_moves_along_its_control_points(float value, float x, float y)
    {
        var finger = _stage.Make("finger").AddComponent<CurveSlider>();
        // These are cubic Bézier points, so the path bends towards the middle two without touching
        // them. At 0.5 the weights are 1, 3, 3, 1 over 8: x = (300 + 600 + 300) / 8 = 150 and y =
        // 600 / 8 = 75.
        finger.m_Positions = [Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), new Vector2(300, 0)];
        finger.OnValueChange(value);
        Assert.Equal(new Vector3(x, y, 0), finger.Transform.LocalPosition);
    }
}

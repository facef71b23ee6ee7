using System.Numerics;
using CommonLib;
using Rookery.Assets.Atlases;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;
using Rookery.Game.Ui;

/// <summary>
/// The busy indicator: while shown it blocks touches, tells the platform it is busy and turns a
/// drawn spinner (the desktop has no indicator of its own). The static calls reach the indicator
/// placed in the Common scene and never make one.
/// </summary>
public sealed class Indicator : Singleton<Indicator>
{
    /// <summary>The spinner turns one dot (an eighth of a turn) this often, in real time.</summary>
    public const float StepSeconds = 1f / 12f;
    public const int SpinnerDots = SceneArt.SpinnerDots;
    public const float SmallScale = 0.6f;

    public UiHitArea? m_TouchBlockCollider;
    public IndicatorStyle m_AndroidIndicatorStyle = IndicatorStyle.Large;

    /// <summary>The drawn spinner; hidden while the indicator is closed.</summary>
    public SceneObject? Spinner;

    private bool _showing;
    private float _stepTime;
    private int _step;

    public static bool isShowing => ExistingInstance?._showing ?? false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_TouchBlockCollider != null) m_TouchBlockCollider.Enabled = false;
        Spinner?.SetActive(false);
        ApplyStyle();
    }

    public static void Show()
    {
        var indicator = Reach(nameof(Show));
        if (indicator == null) return;
        if (indicator.m_TouchBlockCollider != null) indicator.m_TouchBlockCollider.Enabled = true;
        indicator._showing = true;
        indicator.World.Platform.SetBusyIndicator(true);
        indicator.Spinner?.SetActive(indicator.m_AndroidIndicatorStyle != IndicatorStyle.DontShow);
    }

    public static void Close()
    {
        var indicator = Reach(nameof(Close));
        if (indicator == null) return;
        indicator._showing = false;
        indicator.World.Platform.SetBusyIndicator(false);
        indicator.Spinner?.SetActive(false);
        if (indicator.m_TouchBlockCollider != null) indicator.m_TouchBlockCollider.Enabled = false;
    }

    public static void SetIndicatorStyle(IndicatorStyle style)
    {
        var indicator = Reach(nameof(SetIndicatorStyle));
        if (indicator == null) return;
        indicator.m_AndroidIndicatorStyle = style;
        indicator.ApplyStyle();
        if (indicator._showing) indicator.Spinner?.SetActive(style != IndicatorStyle.DontShow);
    }

    protected override void Update()
    {
        if (!_showing || Spinner == null) return;
        _stepTime += World.Time.UnscaledDeltaTime;
        if (_stepTime < StepSeconds) return;
        int steps = (int)(_stepTime / StepSeconds);
        _stepTime -= steps * StepSeconds;
        _step = (_step + steps) % SpinnerDots;
        // Clockwise: z rotations turn anticlockwise with y up.
        Spinner.Transform.LocalEulerAngles = new Vector3(0, 0, -360f / SpinnerDots * _step);
    }

    private void ApplyStyle()
    {
        if (Spinner == null) return;
        float s = m_AndroidIndicatorStyle == IndicatorStyle.Small ? SmallScale : 1f;
        Spinner.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static Indicator? Reach(string operation)
    {
        var indicator = ExistingInstance;
        if (indicator == null) Log.Error($"Indicatorがありません（{operation}）");
        return indicator;
    }
}

using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>
/// Animates one value over <see cref="Duration"/> seconds; "enabled" means "running". The time factor
/// runs 0 → 1 forward (1 → 0 in reverse), is shaped by <see cref="Method"/> and then by
/// <see cref="Curve"/> when one is set, and the result goes to <see cref="OnUpdate"/>, so the tweened
/// value is an exact function of the time played. Stepped in the world's animation pass.
/// <para>
/// A Once tween that reaches its end samples it, disables itself, then runs <see cref="OnFinished"/>
/// (so a callback may play it again). Disabling a running tween stops it without those callbacks.
/// Loop starts over; PingPong turns back. A duration of 0 or less jumps to the end at once.
/// </para>
/// <para>
/// The delay runs each time a tween is reset to its beginning or played while stopped. A tween started
/// during a frame counts its time from that frame: the frame's own animation pass does not move it.
/// </para>
/// </summary>
public abstract class UiTweener : Component, IAnimationStep
{
    private float _factor;
    private int _direction = 1;
    private bool _started;
    private float _delayLeft;
    private int _startFrame = -1;
    private UiCallbackList _onFinished = new();

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public TweenMethod Method { get; set; } = TweenMethod.Linear;

    /// <summary>When set, maps the eased factor to the value factor (overshoots and bounces of scene data).</summary>
    public AnimationCurve? Curve { get; set; }

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Run on real time (unscaled), so a paused game time does not stop it.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Callbacks run when a Once tween reaches its end, in either direction.</summary>
    public UiCallbackList OnFinished => _onFinished;

    public bool IsForward => _direction > 0;

    /// <summary>The time factor, 0..1. Writing it samples the value at once.</summary>
    public float TweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    /// <summary>
    /// Adds a tween of type T to the object, or reuses the one there, and starts it forward from its
    /// beginning as a Once tween of the given duration. <paramref name="setup"/> sets its ends before it
    /// first samples. A duration of 0 or less samples the end, disables it and runs its finished callbacks
    /// before this returns. Delay, method, curve and finished callbacks of a reused tween stay.
    /// </summary>
    public static T Begin<T>(SceneObject target, float duration, Action<T>? setup = null) where T : UiTweener, new()
    {
        var tween = Rewind<T>(target, duration);
        setup?.Invoke(tween);
        return Launch(tween, duration);
    }

    /// <summary>The same, with the ends handed to <paramref name="setup"/> as a value, so a static setup allocates nothing.</summary>
    public static T Begin<T, TEnds>(SceneObject target, float duration, TEnds ends, Action<T, TEnds> setup) where T : UiTweener, new()
    {
        var tween = Rewind<T>(target, duration);
        setup(tween, ends);
        return Launch(tween, duration);
    }

    private static T Rewind<T>(SceneObject target, float duration) where T : UiTweener, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = target.GetComponent<T>() ?? target.AddComponent<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween._direction = 1;
        tween._factor = 0f;
        tween.Arm();
        return tween;
    }

    private static T Launch<T>(T tween, float duration) where T : UiTweener
    {
        tween.Enabled = true;
        if (duration <= 0f) tween.Finish(1f);
        else tween.Advance(0f);
        return tween;
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs the tween in a direction from where it stands; a stopped tween starts its delay afresh.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        if (!Enabled)
        {
            Arm();
            Enabled = true;
        }
        Advance(0f);
    }

    /// <summary>Turns back: from the start it plays forward, from anywhere else in reverse.</summary>
    public void Toggle() => Play(_factor <= 0f);

    /// <summary>Back to the start of the current direction (0 forward, 1 in reverse), sampled at once; the delay will run again.</summary>
    public void ResetToBeginning()
    {
        Arm();
        _factor = _direction < 0 ? 1f : 0f;
        Sample(_factor, false);
    }

    /// <summary>Applies the value at a time factor (shaped by the method and the curve).</summary>
    public void Sample(float factor, bool isFinished)
    {
        float v = Easing.Apply(Method, Math.Clamp(factor, 0f, 1f));
        if (Curve != null) v = Curve.Evaluate(v);
        OnUpdate(v, isFinished);
    }

    /// <summary>Sets the tweened value for a shaped factor (0 at the start value, 1 at the end value).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Makes the current value the start value.</summary>
    public virtual void SetStartToCurrentValue() { }

    /// <summary>Makes the current value the end value.</summary>
    public virtual void SetEndToCurrentValue() { }

    protected internal override void OnEnable()
    {
        if (!_started) _startFrame = World.Time.FrameCount;
    }

    void IAnimationStep.AnimationStep()
    {
        var time = World.Time;
        float dt = _startFrame == time.FrameCount ? 0f : IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        Advance(dt);
    }

    protected internal override void OnCloned(Component source) => _onFinished = ((UiTweener)source)._onFinished.Copy();

    private void Arm()
    {
        _started = false;
        _startFrame = World.Time.FrameCount;
    }

    private void Advance(float dt)
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (Duration <= 0f)
        {
            Finish(_direction > 0 ? 1f : 0f);
            return;
        }

        _factor += _direction * dt / Duration;
        switch (Style)
        {
            case TweenStyle.Once:
                if (_direction > 0 && _factor >= 1f)
                {
                    Finish(1f);
                    return;
                }
                if (_direction < 0 && _factor <= 0f)
                {
                    Finish(0f);
                    return;
                }
                break;
            case TweenStyle.Loop:
                // Forward, time t shows frac(t / D); in reverse, 1 − frac(t / D).
                if (_factor >= 1f || _factor < 0f) _factor -= MathF.Floor(_factor);
                if (_direction < 0 && _factor <= 0f) _factor = 1f;
                break;
            case TweenStyle.PingPong:
                while (_factor > 1f || _factor < 0f)
                {
                    if (_factor > 1f)
                    {
                        _factor = 2f - _factor;
                        _direction = -1;
                    }
                    else
                    {
                        _factor = -_factor;
                        _direction = 1;
                    }
                }
                break;
        }
        Sample(_factor, false);
    }

    private void Finish(float end)
    {
        _factor = end;
        Sample(end, true);
        Enabled = false;
        _onFinished.Invoke();
    }
}

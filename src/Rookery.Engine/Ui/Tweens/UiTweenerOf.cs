using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>A tween of one value between <see cref="From"/> and <see cref="To"/>.</summary>
public abstract class UiTweener<TValue> : UiTweener
{
    protected UiTweener(TValue rest)
    {
        From = rest;
        To = rest;
    }

    public TValue From { get; set; }
    public TValue To { get; set; }

    /// <summary>The value on the object that the tween drives.</summary>
    public abstract TValue Value { get; set; }

    /// <summary>Sets both ends and the duration, then plays forward from the beginning (its delay runs again).</summary>
    public void Restart(TValue from, TValue to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
        ResetToBeginning();
        PlayForward();
    }

    /// <summary>Starts a tween of type T on the object from the value there now to <paramref name="to"/>.</summary>
    protected static T BeginTo<T>(SceneObject target, float duration, TValue to) where T : UiTweener<TValue>, new() =>
        Begin<T, TValue>(target, duration, to, static (t, end) =>
        {
            t.From = t.Value;
            t.To = end;
        });

    protected abstract TValue Lerp(TValue a, TValue b, float t);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;
}

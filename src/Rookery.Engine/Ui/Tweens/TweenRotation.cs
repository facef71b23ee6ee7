using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>
/// Turns its object between two sets of local Euler angles (degrees), angle by angle, so 0 → 360
/// makes one whole turn.
/// </summary>
public sealed class TweenRotation : UiTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    public Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles) =>
        Begin<TweenRotation, Vector3>(target, duration, eulerAngles, static (t, to) =>
        {
            t.From = t.Value;
            t.To = to;
        });

    protected override void OnUpdate(float factor, bool isFinished) => Value = TweenLerp.Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;
}

using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Scales its object (local scale) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : UiTweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale) =>
        Begin<TweenScale, Vector3>(target, duration, scale, static (t, to) =>
        {
            t.From = t.Value;
            t.To = to;
        });

    protected override void OnUpdate(float factor, bool isFinished) => Value = TweenLerp.Lerp(From, To, factor);

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;
}

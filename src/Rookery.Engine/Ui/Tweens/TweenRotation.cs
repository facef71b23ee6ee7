using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>
/// Turns its object between two sets of local Euler angles (degrees), angle by angle, so 0 → 360
/// makes one whole turn.
/// </summary>
public sealed class TweenRotation : UiTweener<Vector3>
{
    public TweenRotation() : base(default) { }

    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles) =>
        BeginTo<TweenRotation>(target, duration, eulerAngles);

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => TweenLerp.Lerp(a, b, t);
}

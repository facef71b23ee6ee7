/*
 * Supplies the local-scale accessor and the blend between two scales, while timing, easing and
 * looping come from the tweener base.
 */
using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Scales its object (local scale) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : UiTweener<Vector3>
{
    public TweenScale() : base(Vector3.One) { }

    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale) =>
        BeginTo<TweenScale>(target, duration, scale);

    /// <summary>
    /// The factor is not clamped here, so an overshooting one passes the end: from 1 to 2, 1.1
    /// gives 2.1.
    /// </summary>
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => TweenLerp.Lerp(a, b, t);
}

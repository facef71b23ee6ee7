using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui.Tweens;

/// <summary>Moves its object from <see cref="From"/> to <see cref="To"/>: local position, or world position with <see cref="Worldspace"/>.</summary>
public sealed class TweenPosition : UiTweener<Vector3>
{
    public TweenPosition() : base(default) { }

    public bool Worldspace { get; set; }

    public override Vector3 Value
    {
        get => Worldspace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (Worldspace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    /// <summary>Tweens from where the object is now to <paramref name="position"/>.</summary>
    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position, bool worldspace = false) =>
        Begin<TweenPosition, (Vector3 To, bool Worldspace)>(target, duration, (position, worldspace), static (t, ends) =>
        {
            t.Worldspace = ends.Worldspace;
            t.From = t.Value;
            t.To = ends.To;
        });

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => TweenLerp.Lerp(a, b, t);
}

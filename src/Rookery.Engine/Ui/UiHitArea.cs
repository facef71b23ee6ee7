using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// A rectangle that takes presses for its object. With no size of its own it takes the rectangle of
/// the widget on the same object.
/// </summary>
public sealed class UiHitArea : Component
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>
    /// A hit area that gives way takes a press only where no other hit area lies, whatever the draw
    /// order: something that wanders over the screen's controls (a walking penguin) must never take
    /// a tap meant for them.
    /// </summary>
    public bool GivesWay { get; set; }

    protected internal override void OnEnable() => World.Input.AddHitArea(this);

    protected internal override void OnDisable() => World.Input.RemoveHitArea(this);

    public bool Contains(Vector2 uiPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return false;
        var local = Vector3.Transform(new Vector3(uiPoint, 0), inv);
        RectF r;
        if (Size == Vector2.Zero && SceneObject.GetComponent<UiWidget>() is { } w) r = w.LocalRect;
        else r = new RectF(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y);
        return r.Contains(local.X, local.Y);
    }
}

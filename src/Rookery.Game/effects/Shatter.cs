using System.Globalization;
using System.Numerics;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>Lays its children out on a ring, the first (by name) straight up and the rest clockwise, and tilts the ring.</summary>
public sealed class Shatter : Component
{
    /// <summary>The ring's radius in units of 100.</summary>
    public float _radius = 1f;

    protected override void Awake() => Deploy();

    public void Deploy()
    {
        var children = SceneObject.Children.ToList();
        children.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.Ordinal));
        int n = children.Count;
        var c = Transform.LocalPosition;
        for (int i = 0; i < n; i++)
        {
            float angle = (90f - 360f / n * i) * (MathF.PI / 180f);
            children[i].Transform.LocalPosition = new Vector3(c.X + _radius * 100f * MathF.Cos(angle), c.Y + _radius * 100f * MathF.Sin(angle), c.Z);
        }
        var euler = Transform.LocalEulerAngles;
        // 30 degrees at radius 5, none at 16, and on along the same line beyond.
        Transform.LocalEulerAngles = euler with { Z = 30f + (0f - 30f) * ((_radius - 5f) / 11f) };
    }
}

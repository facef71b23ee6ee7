using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Animation;

/// <summary>The values a clip track can drive.</summary>
public enum ClipProperty
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,

    /// <summary>Local Euler angles in degrees.</summary>
    RotationX = 3,
    RotationY = 4,
    RotationZ = 5,
    ScaleX = 6,
    ScaleY = 7,
    ScaleZ = 8,

    /// <summary>The alpha of the object's widget, else of its panel.</summary>
    Alpha = 9,

    /// <summary>One channel of the object's widget colour.</summary>
    ColorR = 10,
    ColorG = 11,
    ColorB = 12,

    /// <summary>The object's own active flag: on at 0.5 and above.</summary>
    Active = 13,

    /// <summary>A value handed to a component of the object (<see cref="ClipTrack.For{T}"/>).</summary>
    Custom = 14,
}

/// <summary>
/// One curve of a clip and what it drives: a property of the object found at <see cref="Path"/>
/// under the animated object (child names joined by '/'; empty for the object itself).
/// </summary>
public sealed class ClipTrack
{
    private readonly Action<SceneObject, float>? _custom;

    public ClipTrack(string path, ClipProperty property, AnimationCurve curve)
    {
        if (property == ClipProperty.Custom) throw new ArgumentException("A custom track is made with ClipTrack.For.", nameof(property));
        Path = path ?? "";
        Property = property;
        Curve = curve;
    }

    private ClipTrack(string path, Action<SceneObject, float> custom, AnimationCurve curve)
    {
        Path = path ?? "";
        Property = ClipProperty.Custom;
        Curve = curve;
        _custom = custom;
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public AnimationCurve Curve { get; }

    /// <summary>A track that hands its value to the first component of type T on the target object.</summary>
    public static ClipTrack For<T>(string path, Action<T, float> apply, AnimationCurve curve) where T : class =>
        new(path, (o, v) =>
        {
            var c = o.GetComponent<T>();
            if (c != null) apply(c, v);
        }, curve);

    internal void Apply(SceneObject target, float value)
    {
        var t = target.Transform;
        switch (Property)
        {
            case ClipProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case ClipProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case ClipProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = value }; break;
            case ClipProperty.RotationX: t.LocalEulerAngles = t.LocalEulerAngles with { X = value }; break;
            case ClipProperty.RotationY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = value }; break;
            case ClipProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = value }; break;
            case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            case ClipProperty.ScaleZ: t.LocalScale = t.LocalScale with { Z = value }; break;
            case ClipProperty.Alpha:
                var widget = target.GetComponent<UiWidget>();
                if (widget != null) widget.Alpha = value;
                else if (target.GetComponent<UiPanel>() is { } panel) panel.Alpha = value;
                break;
            case ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB:
                if (target.GetComponent<UiWidget>() is { } tinted) tinted.Color = WithChannel(tinted.Color, Property, value);
                break;
            case ClipProperty.Active: target.SetActive(value >= 0.5f); break;
            case ClipProperty.Custom: _custom!(target, value); break;
        }
    }

    private static Color WithChannel(Color c, ClipProperty channel, float value) => channel switch
    {
        ClipProperty.ColorR => c with { R = value },
        ClipProperty.ColorG => c with { G = value },
        _ => c with { B = value },
    };
}

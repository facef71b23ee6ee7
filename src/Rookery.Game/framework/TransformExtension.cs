using System.Numerics;
using Rookery.Engine.Scene;

namespace CommonLib;

/// <summary>Setters of single local values of a transform.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this Transform transform, float x)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public static void SetLocalPositionY(this Transform transform, float y)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public static void SetLocalPositionZ(this Transform transform, float z)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public static void SetLocalPosition(this Transform transform, Vector3 position) => transform.LocalPosition = position;

    /// <summary>Sets the turn about y (a penguin facing left at 0 or right at 180), keeping the other two angles.</summary>
    public static void SetLocalRotationY(this Transform transform, float y)
    {
        var e = transform.LocalEulerAngles;
        transform.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }

    /// <summary>Sets the turn about z (a dial), keeping the other two angles.</summary>
    public static void SetLocalRotationZ(this Transform transform, float z)
    {
        var e = transform.LocalEulerAngles;
        transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }
}

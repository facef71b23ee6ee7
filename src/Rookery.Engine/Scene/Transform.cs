/*
 * Keeps local position, rotation and scale as the stored truth and derives world values from them
 * through the parent chain. A change calls MarkDirty, which flags this node and its descendants,
 * and the next read of LocalToWorld rebuilds the matrix, cleaning the ancestors first. A dirty
 * node therefore has no clean descendant, and code that changes local values or the parent must
 * keep that true. Rotation and LossyScale are not cached and walk the parents on each read.
 */
using System.Numerics;

namespace Rookery.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with world conversions.
/// Rotations are full 3D (a y rotation of 180 mirrors a sprite); Euler angles are degrees applied
/// z, then x, then y. World matrices are cached and recomputed only after a change above them.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// The angles as last set, or null when they must be worked out from the quaternion. Setting a
    /// y of 370 reads back as 370, not 10.
    /// </summary>
    private Vector3? _euler = Vector3.Zero;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => SceneObject.Parent?.Transform;
    public int ChildCount => SceneObject.Children.Count;
    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing keeps the rotation at unit length, and clearing the angles makes the
            // next read derive them from it.
            _localRotation = Quaternion.Normalize(value);
            _euler = null;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as degrees about x, y and z.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _euler ??= ToEuler(_localRotation);
        set
        {
            _euler = value;
            _localRotation = FromEuler(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// With row vectors the leftmost matrix applies first: scale, then rotation, then translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_dirty) return _world;
            var parent = Parent;
            // A local x of 3 under an unrotated root parent at x 10 with scale 2 lands at 3 × 2 +
            // 10 = 16.
            _world = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
            _dirty = false;
            return _world;
        }
    }

    /// <summary>
    /// A scale of zero on any axis up the chain leaves no inverse; the identity is returned and
    /// points pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var q = _localRotation;
            for (var p = Parent; p != null; p = p.Parent) q = q * p._localRotation;
            return q;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : value * Quaternion.Inverse(parent.Rotation);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            // Multiplies axis by axis and ignores rotation between levels: 3 under a parent of 2
            // gives 6.
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    internal void CopyLocalFrom(Transform other)
    {
        // Writes the fields directly and takes the angles too, so the copy reports the same Euler
        // values as its source.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _euler = other._euler;
        MarkDirty();
    }

    /// <summary>Sets local values so that the world placement equals the given matrix under the current parent.</summary>
    internal void SetWorldPlacement(Vector3 position, Quaternion rotation, Vector3 lossyScale)
    {
        // SetParent reads the world values before relinking and calls this afterwards, so Parent
        // is already the new one. Fields are written directly because the property setters skip
        // MarkDirty on equal values, yet the world matrix is stale after a change of parent.
        var parent = Parent;
        if (parent == null)
        {
            _localPosition = position;
            _localRotation = rotation;
            _localScale = lossyScale;
        }
        else
        {
            _localPosition = Vector3.Transform(position, parent.WorldToLocal);
            _localRotation = Quaternion.Normalize(rotation * Quaternion.Inverse(parent.Rotation));
            var ps = parent.LossyScale;
            _localScale = new Vector3(Div(lossyScale.X, ps.X), Div(lossyScale.Y, ps.Y), Div(lossyScale.Z, ps.Z));
        }
        _euler = null;
        MarkDirty();
    }

    internal void MarkDirty()
    {
        // Stopping here is sound because everything below a dirty node is dirty already; repeated
        // changes between reads cost no further walk.
        if (_dirty) return;
        _dirty = true;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    /// <summary>
    /// A zero parent scale gives 0 instead of infinity or NaN; otherwise a world scale of 6 under 2
    /// gives 3.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    private const float Deg = MathF.PI / 180f;

    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg, degrees.X * Deg, degrees.Z * Deg);

    internal static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of yaw (y) · pitch (x) · roll (z).
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past 1, where Asin returns NaN, so the pitch is pinned
        // to 90 degrees with the sine's sign.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch / Deg), Wrap(yaw / Deg), Wrap(roll / Deg));
    }

    private static float Wrap(float d)
    {
        // Brings an angle into 0 to 360: -90 becomes 270, and a value within 0.0001 of 360 becomes
        // 0, so rounding noise does not read as a full turn.
        d %= 360f;
        if (d < 0) d += 360f;
        return MathF.Abs(d - 360f) < 1e-4f ? 0 : d;
    }
}

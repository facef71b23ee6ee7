using System.Numerics;

namespace Rookery.Engine.Animation;

/// <summary>
/// A part at one frame, baked: its own values (not yet combined with its parent's), the local matrix
/// they make, the index of its sprite in the set's sprite table (−1 draws nothing) and its z.
/// </summary>
public readonly struct PartPose
{
    public PartPose(Vector2 position, float rotation, Vector2 scale, float alpha, int sprite, int z)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Alpha = alpha;
        Sprite = sprite;
        Z = z;
        Local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(position);
    }

    public Vector2 Position { get; }
    public float Rotation { get; }
    public Vector2 Scale { get; }
    public float Alpha { get; }
    public int Sprite { get; }
    public int Z { get; }
    public Matrix3x2 Local { get; }
}

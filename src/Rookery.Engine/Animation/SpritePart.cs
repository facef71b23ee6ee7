using System.Numerics;

namespace Rookery.Engine.Animation;

/// <summary>
/// One part of a sprite-animation rig, with its rest pose. Parts form a tree by <see cref="Parent"/>
/// (an index of an earlier part, −1 for a part hung on the player's object). <see cref="Atlas"/> names
/// the atlas (cell map) its sprites come from; <see cref="Pivot"/> is the point of the sprite
/// (0..1 from its lower left) that sits at the part's position and turns with it. Among a rig's
/// parts a higher <see cref="Z"/> draws in front; equal z keeps the part order.
/// </summary>
public sealed record SpritePart(string Name, int Parent, string Atlas, string? Sprite)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public int Z { get; init; }
    public SpriteBlend Blend { get; init; } = SpriteBlend.Mix;
    public Vector2 Position { get; init; }
    public float Rotation { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Alpha { get; init; } = 1f;
}

using System.Numerics;

namespace Rookery.Engine.Animation;

/// <summary>
/// The keys of one part in one animation. Each list is optional and kept in frame order; a part
/// without keys of a kind holds its rest value. Position is in UI units relative to the parent part,
/// rotation in degrees (counter-clockwise), scale a factor per axis, alpha 0..1 (multiplied down the
/// part tree). Sprite and z keys always step; a null sprite name draws nothing at that frame.
/// </summary>
public sealed class SpritePartTrack
{
    public List<SpriteKey<Vector2>> Position { get; } = new();
    public List<SpriteKey<float>> Rotation { get; } = new();
    public List<SpriteKey<Vector2>> Scale { get; } = new();
    public List<SpriteKey<float>> Alpha { get; } = new();
    public List<SpriteKey<string?>> Sprite { get; } = new();
    public List<SpriteKey<int>> Z { get; } = new();
}

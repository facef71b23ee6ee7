namespace Rookery.Engine.Animation;

/// <summary>
/// One animation of a rig as written: a name, a length in frames, named labels at frames, and the
/// keys of the parts it moves (by part name). <see cref="SpriteAnimationSet"/> bakes it into poses.
/// The labels "_start" (frame 0) and "_end" (the last frame) exist in every animation and cannot be set.
/// </summary>
public sealed class SpriteAnimationDefinition
{
    public SpriteAnimationDefinition(string name, int frameCount)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sprite animation needs a name.", nameof(name));
        if (frameCount < 1) throw new ArgumentOutOfRangeException(nameof(frameCount), frameCount, $"Animation '{name}' needs at least one frame.");
        Name = name;
        FrameCount = frameCount;
    }

    public string Name { get; }
    public int FrameCount { get; }
    public Dictionary<string, int> Labels { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SpritePartTrack> Tracks { get; } = new(StringComparer.Ordinal);

    /// <summary>The keys of a part, made empty on first use.</summary>
    public SpritePartTrack Track(string partName)
    {
        if (!Tracks.TryGetValue(partName, out var track)) Tracks.Add(partName, track = new SpritePartTrack());
        return track;
    }
}

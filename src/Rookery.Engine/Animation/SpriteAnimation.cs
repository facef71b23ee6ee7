namespace Rookery.Engine.Animation;

/// <summary>
/// One baked animation of a set: every part's pose at every frame, and per frame the order its parts
/// draw in (z, then part order). Immutable; shared by every player of the set.
/// </summary>
public sealed class SpriteAnimation
{
    public const string StartLabel = "_start";
    public const string EndLabel = "_end";

    private readonly PartPose[] _poses;
    private readonly int[] _drawOrder;
    private readonly int _partCount;

    internal SpriteAnimation(string name, int frameCount, IReadOnlyDictionary<string, int> labels, PartPose[] poses, int[] drawOrder, int partCount)
    {
        Name = name;
        FrameCount = frameCount;
        Labels = labels;
        _poses = poses;
        _drawOrder = drawOrder;
        _partCount = partCount;
    }

    public string Name { get; }
    public int FrameCount { get; }
    public int LastFrame => FrameCount - 1;

    /// <summary>The named labels (without the built-in "_start" and "_end").</summary>
    public IReadOnlyDictionary<string, int> Labels { get; }

    public PartPose GetPose(int frame, int part) => _poses[Clamp(frame) * _partCount + part];

    /// <summary>The part drawn <paramref name="rank"/>-th (back to front) at a frame.</summary>
    public int DrawnPart(int frame, int rank) => _drawOrder[Clamp(frame) * _partCount + rank];

    /// <summary>The frame of a label ("_start", "_end" or a named one), or −1 when there is none.</summary>
    public int LabelFrame(string label)
    {
        if (label == StartLabel) return 0;
        if (label == EndLabel) return LastFrame;
        return Labels.TryGetValue(label, out int f) ? f : -1;
    }

    private int Clamp(int frame) => Math.Clamp(frame, 0, FrameCount - 1);

    public override string ToString() => $"{Name} ({FrameCount} frames)";
}

namespace Rookery.Engine.Animation;

/// <summary>
/// One baked animation of a set: every part's pose at every frame, and per frame the order its parts
/// draw in (z, then part order). Immutable; shared by every player of the set. A pose a part holds
/// over several frames, and an order several frames share, is stored once: most parts hold still
/// for most frames, and z rarely changes.
/// </summary>
public sealed class SpriteAnimation
{
    public const string StartLabel = "_start";
    public const string EndLabel = "_end";

    private readonly PartPose[] _poses;
    private readonly int[] _poseAt;
    private readonly int[] _orders;
    private readonly int[] _orderAt;
    private readonly int _partCount;

    /// <param name="poses">The distinct poses.</param>
    /// <param name="poseAt">Per frame and part (frame × part count + part), the index of its pose in <paramref name="poses"/>.</param>
    /// <param name="orders">The distinct draw orders, one after another, each a part count long.</param>
    /// <param name="orderAt">Per frame, where its draw order starts in <paramref name="orders"/>.</param>
    internal SpriteAnimation(string name, int frameCount, IReadOnlyDictionary<string, int> labels,
        PartPose[] poses, int[] poseAt, int[] orders, int[] orderAt, int partCount)
    {
        Name = name;
        FrameCount = frameCount;
        Labels = labels;
        _poses = poses;
        _poseAt = poseAt;
        _orders = orders;
        _orderAt = orderAt;
        _partCount = partCount;
    }

    public string Name { get; }
    public int FrameCount { get; }
    public int LastFrame => FrameCount - 1;

    /// <summary>The named labels (without the built-in "_start" and "_end").</summary>
    public IReadOnlyDictionary<string, int> Labels { get; }

    public PartPose GetPose(int frame, int part) => _poses[_poseAt[Clamp(frame) * _partCount + part]];

    /// <summary>The part drawn <paramref name="rank"/>-th (back to front) at a frame.</summary>
    public int DrawnPart(int frame, int rank) => _orders[_orderAt[Clamp(frame)] + rank];

    /// <summary>How many poses are stored, each held run of a part's frames counted once.</summary>
    internal int StoredPoseCount => _poses.Length;

    /// <summary>How many draw orders are stored.</summary>
    internal int StoredOrderCount => _partCount == 0 ? 0 : _orders.Length / _partCount;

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

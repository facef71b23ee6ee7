namespace Rookery.Engine.Animation;

/// <summary>
/// The frames one play runs between, both ends included. Resolved from labels and offsets by
/// <see cref="Resolve(int, IReadOnlyDictionary{string, int}, string?, int, string?, int)"/>, a pure function.
/// </summary>
public readonly record struct FrameRange(int Start, int End)
{
    /// <summary>The start offset that means "no offset".</summary>
    public const int NoStartOffset = int.MinValue;

    /// <summary>The end offset that means "no offset".</summary>
    public const int NoEndOffset = int.MaxValue;

    public int Length => End - Start + 1;

    public static FrameRange Whole(int frameCount) => new(0, Math.Max(0, frameCount - 1));

    public static FrameRange Resolve(SpriteAnimation animation, string? startLabel, int startOffset, string? endLabel, int endOffset) =>
        Resolve(animation.FrameCount, animation.Labels, startLabel, startOffset, endLabel, endOffset);

    /// <summary>
    /// The range of a play. Each end is its label's frame plus its offset. An empty label means the
    /// animation's own end on that side ("_start" for the start, "_end" for the end), so a play that
    /// names no labels and no offsets runs the whole animation whatever the previous play ran. A label
    /// the animation does not have counts as empty. The offsets <see cref="NoStartOffset"/> and
    /// <see cref="NoEndOffset"/> add nothing. Both ends are then kept inside the animation, and an end
    /// before the start is moved onto the start.
    /// </summary>
    public static FrameRange Resolve(int frameCount, IReadOnlyDictionary<string, int> labels,
        string? startLabel, int startOffset, string? endLabel, int endOffset)
    {
        int last = Math.Max(0, frameCount - 1);
        long start = LabelFrame(labels, startLabel, last, isStart: true) + (startOffset == NoStartOffset ? 0L : startOffset);
        long end = LabelFrame(labels, endLabel, last, isStart: false) + (endOffset == NoEndOffset ? 0L : endOffset);
        int s = (int)Math.Clamp(start, 0, last);
        int e = (int)Math.Clamp(end, 0, last);
        return new FrameRange(s, Math.Max(s, e));
    }

    private static int LabelFrame(IReadOnlyDictionary<string, int> labels, string? label, int last, bool isStart)
    {
        if (string.IsNullOrEmpty(label)) return isStart ? 0 : last;
        if (label == SpriteAnimation.StartLabel) return 0;
        if (label == SpriteAnimation.EndLabel) return last;
        return labels.TryGetValue(label, out int f) ? Math.Clamp(f, 0, last) : isStart ? 0 : last;
    }
}

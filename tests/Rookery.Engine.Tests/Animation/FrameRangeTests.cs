using Rookery.Engine.Animation;

namespace Rookery.Engine.Tests.Animation;

public sealed class FrameRangeTests
{
    private const int Min = FrameRange.NoStartOffset;
    private const int Max = FrameRange.NoEndOffset;

    private static readonly Dictionary<string, int> Labels = new() { ["in"] = 2, ["out"] = 7, ["late"] = 30 };

    /// <summary>An animation of 10 frames (0..9) with labels in = 2, out = 7 and a label past the end.</summary>
    [Theory]
    [InlineData(null, Min, null, Max, 0, 9)] // no labels, no offsets: the whole animation
    [InlineData("", Min, "", Max, 0, 9)]
    [InlineData("", 0, "_end", 0, 0, 9)] // an empty label is the animation's own end on that side
    [InlineData("_start", 0, "_start", 0, 0, 0)] // held on the first frame
    [InlineData("_start", 0, "_start", 1, 0, 1)] // a new entry's defaults
    [InlineData("_start", 3, "_start", 3, 3, 3)]
    [InlineData("in", 0, "out", 0, 2, 7)]
    [InlineData("in", 1, "out", -1, 3, 6)] // offsets count frames from their label
    [InlineData("in", -5, "out", 5, 0, 9)] // and stay inside the animation
    [InlineData("out", 0, "in", 0, 7, 7)] // an end before the start moves onto the start
    [InlineData("nowhere", 0, "nowhere", 0, 0, 9)] // an unknown label counts as empty
    [InlineData("late", 0, "late", 0, 9, 9)] // a label past the end is held to the last frame
    [InlineData("_end", 0, "_end", Max, 9, 9)]
    [InlineData("_start", Min, "_start", 2147483646, 0, 9)] // huge offsets do not overflow
    [InlineData("_end", -2147483647, "_end", 0, 0, 9)]
    public void Resolves(string? startLabel, int startOffset, string? endLabel, int endOffset, int start, int end) =>
        Assert.Equal(new FrameRange(start, end), FrameRange.Resolve(10, Labels, startLabel, startOffset, endLabel, endOffset));

    [Theory]
    [InlineData(null, Min, null, Max, 0, 0)]
    [InlineData("_start", 0, "_end", 0, 0, 0)]
    [InlineData("in", 4, "out", 9, 0, 0)]
    public void One_frame_animation_always_plays_its_frame(string? startLabel, int startOffset, string? endLabel, int endOffset, int start, int end) =>
        Assert.Equal(new FrameRange(start, end), FrameRange.Resolve(1, Labels, startLabel, startOffset, endLabel, endOffset));
}

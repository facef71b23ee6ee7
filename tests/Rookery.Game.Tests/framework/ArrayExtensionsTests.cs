/*
 * Checks the shuffle and text helpers for arrays, with a seeded generator where the exact order
 * matters and the default one where any order will do.
 */
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Framework;

public sealed class ArrayExtensionsTests
{
    [Fact]
    public void Shuffle_runs_fisher_yates_from_the_end_on_a_copy()
    {
        // Seed 0 draws Next(4) = 0, Next(3) = 1, Next(2) = 1: swaps (3,0), (2,1), (1,1).
        int[] input = [0, 1, 2, 3];
        // The swaps give [3, 1, 2, 0], then [3, 2, 1, 0], and the last one changes nothing.
        var shuffled = input.Shuffle(new Xorshift128(0));
        Assert.Equal([3, 2, 1, 0], shuffled);
        Assert.Equal([0, 1, 2, 3], input);
    }

    /// <summary>
    /// With nothing to swap, a new array must still come back, so callers can change it freely.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 9 })]
    public void Short_arrays_come_back_as_equal_copies(int[] input)
    {
        var copy = input.Shuffle();
        Assert.NotSame(input, copy);
        Assert.Equal(input, copy);
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        var input = Enumerable.Range(0, 50).ToArray();
        var copy = input.Shuffle();
        Assert.Equal(input, copy.Order());
        Assert.Equal(Enumerable.Range(0, 50), input);
    }

    /// <summary>
    /// A null element becomes an empty line, hence the two breaks at the end.
    /// </summary>
    [Fact]
    public void ToArrayString_ends_every_element_with_a_line_break()
    {
        Assert.Equal("1\nnull-free\n\n", new object?[] { 1, "null-free", null }.ToArrayString());
        Assert.Equal("", Array.Empty<int>().ToArrayString());
    }
}

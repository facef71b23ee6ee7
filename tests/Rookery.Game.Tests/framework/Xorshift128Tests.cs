/*
 * Pins the random generator's exact output, so that a given seed keeps giving the same sequence.
 * The tests build generators from fixed seeds and compare raw draws, bounded draws, the handling
 * of seed bits and the refusal of empty ranges. Draws advance the generator's state, so their
 * order matters.
 */
using Rookery.Game.Framework;

namespace Rookery.Game.Tests.Framework;

public sealed class Xorshift128Tests
{
    [Theory]
    [InlineData(0L, new[] { 652891760, 812877957, 533833214, 533833220 })]
    [InlineData(1L, new[] { 652891761 })]
    [InlineData(636080773652750005L, new[] { 722646661, 1032546767, 304694539 })]
    public void Next_follows_the_known_vectors(long seed, int[] expected)
    {
        var random = new Xorshift128(seed);
        // One generator supplies the whole row, so the expected values are successive draws, not
        // separate first draws.
        Assert.Equal(expected, expected.Select(_ => random.Next()).ToArray());
    }

    [Fact]
    public void Next_with_a_bound_takes_the_value_halved_modulo_the_bound()
    {
        var random = new Xorshift128(0);
        // From the seed 0 vector above: 652891760 / 2 = 326445880 gives 0, and 812877957 / 2 =
        // 406438978 gives 8. Without the halving the second would be 7.
        Assert.Equal([0, 8, 7, 0, 2, 1], Enumerable.Range(0, 6).Select(_ => random.Next(10)).ToArray());
    }

    [Fact]
    public void Only_the_low_32_bits_of_a_seed_count()
    {
        // These seeds differ only above bit 31, so all three generators must stay in step.
        var a = new Xorshift128(0x1_2345_6789L);
        var b = new Xorshift128(0x7_2345_6789L);
        var c = new Xorshift128(0x2345_6789);
        for (int i = 0; i < 50; i++)
        {
            int v = a.Next();
            Assert.Equal(v, b.Next());
            Assert.Equal(v, c.Next());
        }
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(unchecked((int)0xF2071EB5))]
    [InlineData(int.MaxValue)]
    public void No_output_is_negative_even_for_seeds_with_the_sign_bit(int seed)
    {
        // The int widens to long with its sign, so a negative seed arrives with its upper 32 bits
        // set.
        var random = new Xorshift128(seed);
        for (int i = 0; i < 10_000; i++) Assert.True(random.Next() >= 0);
    }

    [Fact]
    public void Degenerate_ranges_give_their_only_value()
    {
        var random = new Xorshift128(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(0, random.Next(1));
            // The upper bound is exclusive, which leaves 5 as the only value.
            Assert.Equal(5, random.Next(5, 6));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_empty_range_is_refused_with_its_bound(int bound)
    {
        var random = new Xorshift128(0);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(bound));
        Assert.Equal(bound, e.ActualValue);
        // Equal bounds leave nothing to draw, since the upper one is excluded.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(4, 4));
    }
}

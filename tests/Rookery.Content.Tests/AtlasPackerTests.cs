/*
 * Runs AtlasPacker.Pack on lists of sizes and checks the placements as plain geometry, with no
 * painting. Layouts supplies seeded and hand-picked lists, and the theory checks that rects come
 * back in input order, inside a power-of-two texture, with disjoint padded bands. The two facts
 * cover a set too big for the largest texture and the area used by a set that tiles exactly.
 */
using Rookery.Content.Art;

namespace Rookery.Content.Tests;

public class AtlasPackerTests
{
    /// <summary>
    /// The fixed seed repeats the same sizes on each run. "mixed" and "many tiny" draw from one
    /// generator in turn, so changing the first list also changes the second.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Layouts()
    {
        var random = new Random(7);
        return new TheoryData<string, (int, int)[]>
        {
            { "one", new[] { (200, 220) } },
            { "mixed", Enumerable.Range(0, 60).Select(_ => (random.Next(1, 300), random.Next(1, 300))).ToArray() },
            { "many tiny", Enumerable.Range(0, 500).Select(_ => (random.Next(1, 9), random.Next(1, 9))).ToArray() },
            { "tall and wide", new[] { (4000, 10), (10, 4000), (500, 500), (1, 1) } },
            { "exactly the largest", new[] { (4096 - 2 * AtlasPacker.DefaultPadding, 4096 - 2 * AtlasPacker.DefaultPadding) } },
        };
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_sprite_fits_inside_the_texture_with_its_padding_and_none_overlap(string layout, (int, int)[] sizes)
    {
        const int pad = AtlasPacker.DefaultPadding;
        var result = AtlasPacker.Pack(sizes, pad);

        Assert.True(IsPowerOfTwo(result.Width) && IsPowerOfTwo(result.Height), layout);
        Assert.True(result.Width <= AtlasPacker.MaxTextureSize && result.Height <= AtlasPacker.MaxTextureSize);
        Assert.Equal(sizes.Length, result.Rects.Length);
        for (int i = 0; i < sizes.Length; i++)
        {
            var r = result.Rects[i];
            Assert.Equal(sizes[i], (r.Width, r.Height));
            Assert.True(r.X >= pad && r.Y >= pad && r.X + r.Width + pad <= result.Width && r.Y + r.Height + pad <= result.Height,
                $"{layout}: sprite {i} at {r} leaves no padding inside {result.Width}×{result.Height}");
        }
        // Padded bands may touch but never overlap, so each sprite's extruded edge belongs to it alone.
        var bands = result.Rects.Select(r => (L: r.X - pad, T: r.Y - pad, R: r.X + r.Width + pad, B: r.Y + r.Height + pad)).ToArray();
        // With bands sorted by left edge, the inner loop can stop at the first one starting at or
        // past this band's right edge, since later ones start no further left.
        var order = Enumerable.Range(0, bands.Length).OrderBy(i => bands[i].L).ToArray();
        for (int a = 0; a < order.Length; a++)
            for (int b = a + 1; b < order.Length && bands[order[b]].L < bands[order[a]].R; b++)
            {
                var p = bands[order[a]];
                var q = bands[order[b]];
                // The loop has already established horizontal overlap, so vertical overlap alone
                // decides. The strict comparison lets a band ending at 64 touch one starting at
                // 64.
                Assert.False(p.T < q.B && q.T < p.B, $"{layout}: sprites {order[a]} and {order[b]} overlap");
            }
    }

    [Fact]
    public void Sprites_that_cannot_fit_the_largest_texture_are_refused_with_a_clear_error()
    {
        // Only two squares of 2000 fit along 4096, so four fit in the texture and the fifth
        // cannot.
        var sizes = Enumerable.Repeat((2000, 2000), 5).ToArray();
        var e = Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(sizes));
        Assert.Contains("4096", e.Message);
    }

    [Fact]
    public void The_texture_is_kept_small()
    {
        // 64 sprites of 60 × 60 (64 × 64 padded) fill 512 × 512 exactly.
        var result = AtlasPacker.Pack(Enumerable.Repeat((60, 60), 64).ToArray());
        Assert.Equal(512 * 512, result.Width * result.Height);
    }

    /// <summary>
    /// v &amp; (v - 1) clears the lowest set bit: 64 &amp; 63 is 0, but 96 &amp; 95 is 64. Zero
    /// would pass that test, hence v &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => v > 0 && (v & (v - 1)) == 0;
}

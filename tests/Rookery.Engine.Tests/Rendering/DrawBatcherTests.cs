using System.Numerics;
using Rookery.Engine.Rendering;

namespace Rookery.Engine.Tests.Rendering;

/// <summary>
/// Quads of one texture gather into one run only where that cannot change a pixel: a quad moves back
/// past runs it does not touch, never past one it overlaps, and never into a run of another clip.
/// </summary>
public sealed class DrawBatcherTests
{
    private static readonly Texture A = new("a", 1, 1, new byte[4]);
    private static readonly Texture B = new("b", 1, 1, new byte[4]);
    private static Texture? Flat => null; // a flat colour quad

    // Each case: quads as (texture, left, top, side, clipped); the drawing order and the runs expected.
    public static TheoryData<string, (Texture? Texture, float X, float Y, float Side, bool Clip)[], int[], int> Cases() => new()
    {
        { "a label apart from the next button joins the first label", [(A, 0, 0, 10, false), (B, 0, 0, 10, false), (A, 50, 0, 10, false)], [0, 2, 1], 2 },
        { "a quad over the other texture stays above it", [(A, 0, 0, 10, false), (B, 0, 0, 10, false), (A, 5, 5, 10, false)], [0, 1, 2], 3 },
        { "a quad touching the other texture's edge stays above it", [(A, 0, 0, 10, false), (B, 0, 0, 10, false), (A, 10, 0, 10, false)], [0, 1, 2], 3 },
        { "a quad apart from the nearest run but over an earlier one stays", [(A, 0, 0, 10, false), (B, 100, 0, 10, false), (Flat, 200, 0, 10, false), (A, 100, 5, 10, false)], [0, 1, 2, 3], 4 },
        { "a quad apart from every run between joins its texture's", [(A, 0, 0, 10, false), (B, 100, 0, 10, false), (Flat, 200, 0, 10, false), (A, 100, 50, 10, false)], [0, 3, 1, 2], 3 },
        { "a flat quad moves past textures it does not touch", [(Flat, 0, 0, 10, false), (A, 50, 0, 10, false), (Flat, 0, 50, 10, false)], [0, 2, 1], 2 },
        { "a quad between the far corners of a spread run passes it", [(A, 0, 0, 10, false), (B, 0, 0, 10, false), (B, 180, 180, 10, false), (A, 100, 20, 10, false)], [0, 3, 1, 2], 2 },
        { "another clip is another run", [(A, 0, 0, 10, false), (A, 50, 0, 10, true)], [0, 1], 2 },
        { "overlapping quads of one texture keep their order in their run", [(A, 0, 0, 10, false), (B, 50, 50, 10, false), (A, 5, 5, 10, false), (A, 0, 0, 10, false)], [0, 2, 3, 1], 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Quads_gather_by_texture_only_where_no_pixel_can_change(string what,
        (Texture? Texture, float X, float Y, float Side, bool Clip)[] quads, int[] order, int runs)
    {
        var list = new DrawList();
        foreach (var (texture, x, y, side, clip) in quads)
        {
            ref var q = ref list.Add();
            q.Texture = texture!;
            q.P0 = new Vector2(x, y);
            q.P1 = new Vector2(x + side, y);
            q.P2 = new Vector2(x + side, y + side);
            q.P3 = new Vector2(x, y + side);
            q.HasClip = clip;
            q.Clip = new RectF(0, 0, 200, 200);
        }
        var batcher = new DrawBatcher();

        Assert.True(order.AsSpan().SequenceEqual(batcher.Order(list.Quads, 200, 200)), what);
        Assert.Equal(runs, batcher.Runs);
    }
}

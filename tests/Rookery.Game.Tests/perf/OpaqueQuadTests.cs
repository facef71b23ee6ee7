using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// Quads marked opaque are drawn without blending, which gives the same picture only if every texel
/// they can sample is fully opaque and they are not faded: on the booted farm with the real art the
/// backdrop is marked, and every marked quad keeps to that.
/// </summary>
public sealed class OpaqueQuadTests
{
    [Fact]
    public void The_farms_backdrop_draws_unblended_and_every_unblended_quad_samples_only_opaque_pixels()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        using var game = new GameWorld(art: art).Returning();
        game.World.SetScreenSize(540, 960);
        game.AtMain();
        game.Step(60);
        var frame = game.World.DrawList;

        Assert.True(frame[0].Opaque, "the backdrop, the frame's first quad, is blended");
        int marked = 0;
        var seen = new List<string>();
        for (int i = 0; i < frame.Count; i++)
        {
            ref readonly var q = ref frame[i];
            if (!q.Opaque) continue;
            marked++;
            seen.Add($"#{i} {q.Texture.Name} {q.P0}-{q.P2}");
            Assert.Equal(1f, q.Color.A);
            Assert.True(OnlyOpaqueTexels(in q), $"quad {i} is marked opaque but can sample a see-through pixel");
        }
        // Only the backdrop is big enough to be worth a draw call of its own.
        Assert.True(marked == 1, "marked: " + string.Join("; ", seen));
    }

    /// <summary>The texels under the quad's UV rectangle and one around it (what bilinear sampling reaches).</summary>
    private static bool OnlyOpaqueTexels(in DrawQuad q)
    {
        var t = q.Texture;
        float u0 = MathF.Min(MathF.Min(q.Uv0.X, q.Uv1.X), MathF.Min(q.Uv2.X, q.Uv3.X));
        float u1 = MathF.Max(MathF.Max(q.Uv0.X, q.Uv1.X), MathF.Max(q.Uv2.X, q.Uv3.X));
        float v0 = MathF.Min(MathF.Min(q.Uv0.Y, q.Uv1.Y), MathF.Min(q.Uv2.Y, q.Uv3.Y));
        float v1 = MathF.Max(MathF.Max(q.Uv0.Y, q.Uv1.Y), MathF.Max(q.Uv2.Y, q.Uv3.Y));
        int x0 = Math.Max(0, (int)MathF.Floor(u0 * t.Width) - 1), x1 = Math.Min(t.Width, (int)MathF.Ceiling(u1 * t.Width) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(v0 * t.Height) - 1), y1 = Math.Min(t.Height, (int)MathF.Ceiling(v1 * t.Height) + 1);
        var pixels = t.Pixels;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (pixels[((y * t.Width) + x) * 4 + 3] != 255) return false;
        return true;
    }
}

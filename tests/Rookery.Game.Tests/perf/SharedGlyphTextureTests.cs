using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// Labels of every size draw from one glyph texture, so text never splits the farm's runs by size:
/// the frame never needs more runs than with a texture per size (how many fewer depends on where the
/// new game's tiles put their counters).
/// </summary>
public sealed class SharedGlyphTextureTests
{
    [Fact]
    public void The_farms_labels_of_different_sizes_draw_from_one_texture_and_never_in_more_runs_than_a_texture_per_size_takes()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        using var game = new GameWorld(art: art);
        game.World.SetScreenSize(540, 960);
        game.AtMain();
        // A new game opens with its start call over the board's own counters.
        game.Step();

        var frame = game.World.DrawList;
        var glyphTextures = Enumerable.Range(0, frame.Count).Select(i => frame[i].Texture)
            .Where(t => t.Name.StartsWith("glyphs", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal([art.Fonts.Texture], glyphTextures);

        // The same frame with each size's glyphs on a texture of their own, as fonts drew before.
        var sizeAt = GlyphSizesByPlace(art);
        var perSize = new DrawList();
        var sizeTextures = new Dictionary<int, Texture>();
        for (int i = 0; i < frame.Count; i++)
        {
            ref var q = ref perSize.Add();
            q = frame[i];
            if (!ReferenceEquals(q.Texture, art.Fonts.Texture)) continue;
            int size = sizeAt[GlyphPlace(in q, art.Fonts.Texture)];
            if (!sizeTextures.TryGetValue(size, out var own)) sizeTextures[size] = own = new Texture("glyphs:" + size, 1, 1, new byte[4]);
            q.Texture = own;
        }
        Assert.True(sizeTextures.Count >= 2, $"the farm draws text of {string.Join(", ", sizeTextures.Keys)} px");

        var batcher = new DrawBatcher();
        batcher.Order(perSize.Quads, game.World.ScreenWidth, game.World.ScreenHeight);
        int runsPerSize = batcher.Runs;
        batcher.Order(frame.Quads, game.World.ScreenWidth, game.World.ScreenHeight);
        Assert.True(batcher.Runs <= runsPerSize, $"the farm draws in {batcher.Runs} runs, with a texture per size in {runsPerSize}");
        Assert.Equal(0, art.Fonts.DroppedGlyphs);
    }

    /// <summary>Each placed glyph's top-left pixel in the shared atlas, and the pixel size of its font.</summary>
    private static Dictionary<(int X, int Y), int> GlyphSizesByPlace(ArtLibrary art)
    {
        var sizes = new Dictionary<(int, int), int>();
        foreach (var font in art.Fonts.MadeFonts)
            foreach (int cp in font.CodePoints)
                if (font.TryGetGlyph(cp, out var g) && g.Width > 0) sizes.Add((g.X, g.Y), font.PixelSize);
        return sizes;
    }

    private static (int X, int Y) GlyphPlace(in DrawQuad q, Texture texture)
    {
        float u = MathF.Min(MathF.Min(q.Uv0.X, q.Uv1.X), MathF.Min(q.Uv2.X, q.Uv3.X));
        float v = MathF.Min(MathF.Min(q.Uv0.Y, q.Uv1.Y), MathF.Min(q.Uv2.Y, q.Uv3.Y));
        return ((int)MathF.Round(u * texture.Width), (int)MathF.Round(v * texture.Height));
    }
}

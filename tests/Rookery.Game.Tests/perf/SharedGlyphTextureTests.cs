using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Perf;

/// <summary>Labels of every size draw from one glyph texture, so text never splits the farm's runs by size.</summary>
public sealed class SharedGlyphTextureTests
{
    [Fact]
    public void The_farms_labels_of_different_sizes_draw_from_one_texture_in_fewer_runs_than_sizes()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        using var game = new GameWorld(art: art);
        game.World.SetScreenSize(540, 960);
        game.AtMain();
        game.Step();

        // A new game opens with its start call over the board's own counters.
        var sizes = game.World.FindObjectsOfType<UiLabel>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Trim().Length > 0)
            .Select(l => l.FontSize).Distinct().ToList();
        Assert.True(sizes.Count >= 2, $"the farm shows labels of {string.Join(", ", sizes)} px");
        foreach (int size in sizes) Assert.Same(art.Fonts.Texture, art.GetFont(size).Texture);

        var frame = game.World.DrawList;
        var glyphTextures = Enumerable.Range(0, frame.Count).Select(i => frame[i].Texture)
            .Where(t => t != null && t.Name.StartsWith("glyphs", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal([art.Fonts.Texture], glyphTextures);

        var batcher = new DrawBatcher();
        var order = batcher.Order(frame.Quads);
        int glyphRuns = 0;
        Texture? last = null;
        foreach (int i in order)
        {
            var texture = frame[i].Texture;
            if (ReferenceEquals(texture, art.Fonts.Texture) && !ReferenceEquals(texture, last)) glyphRuns++;
            last = texture;
        }
        Assert.InRange(glyphRuns, 1, sizes.Count - 1);
        Assert.Equal(0, art.Fonts.DroppedGlyphs);
    }
}

/*
 * Holds the widgets and number fonts against the real art catalog. One test puts every counter in
 * a state that shows text and then looks at all sprites under the root; the other resolves each
 * font's glyph pairs straight from the atlas. Both share one static ArtLibrary, made without fonts
 * or a cache directory.
 */
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Ui.CustomFont;

namespace Rookery.Game.Tests.Farm.Displays;

/// <summary>The widgets against the painted "Displays" atlas: every picture and glyph they name exists.</summary>
public sealed class DisplaysArtTests
{
    private static readonly ArtLibrary Art = new(ArtCatalog.CreateRegistry(), fonts: null, cacheDirectory: null);

    [Fact]
    public void Every_widget_picture_is_in_the_atlas()
    {
        var world = new DisplaysWorld(Art);
        world.Score.score = 1_234_567;
        world.Days.days = 100_000_000;
        world.Break.SetUsableTimes(1);
        world.Step();

        // Inactive sprites are included, so pictures that start hidden, such as the back of the ok
        // button, are checked too.
        var sprites = world.Root.GetComponentsInChildren<UiSprite>(includeInactive: true);
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.True(s.CurrentSprite != null, $"{s.Name} shows '{s.SpriteName}', which the atlas lacks."));
    }

    [Theory]
    [InlineData(NumberFonts.Kind.Score)]
    [InlineData(NumberFonts.Kind.Day)]
    [InlineData(NumberFonts.Kind.Item)]
    public void A_fonts_glyphs_all_exist_and_share_one_height(NumberFonts.Kind kind)
    {
        var atlas = Art.GetAtlas(NumberFonts.AtlasName);
        var glyphs = NumberFonts.PairsOf(kind).Select(p => atlas.GetSprite(p.spriteName)).ToArray();
        Assert.All(glyphs, Assert.NotNull);
        // Single also fails on an empty list, so a font without pairs cannot pass.
        Assert.Single(glyphs.Select(g => g!.Height).Distinct());
    }
}

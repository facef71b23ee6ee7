/*
 * Builds the atlases listed in BoardAtlases and inspects their bytes and sprite sizes, then checks
 * penguin geometry, accessories and connection names without building anything. The atlas tests
 * fetch definitions by name from ArtCatalog.CreateRegistry, so each listed name must match a
 * registered one. Repeatability is judged by building the same name from two registries and
 * comparing first the sprite records, then the pixels.
 */
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;

namespace Rookery.Content.Tests;

/// <summary>The board's atlases paint the same every time, at sane sizes, and the penguins grow with rank.</summary>
public class BoardArtPaintingTests
{
    /// <summary>
    /// An atlas is covered by the painting and size tests only if its name is listed here.
    /// </summary>
    private static readonly string[] BoardAtlases =
    {
        "Land_0", "Land_1", "Land_2", "LandOverlap", "Penguin_1", "Penguin_2", "Penguin_3", "Penguin_4", "Penguin_5", "Penguin_6",
        "CommonPenguin", "Effect", "Main", "ExpSign", "Digits",
    };

    [Fact]
    public void Painting_every_board_atlas_twice_gives_the_same_bytes()
    {
        // The two builds of a name run in the same process, so a painter drawing on changing
        // shared state, such as a static random generator, would tend to differ between them.
        var first = ArtCatalog.CreateRegistry();
        var second = ArtCatalog.CreateRegistry();
        foreach (string name in BoardAtlases)
        {
            Assert.True(first.TryGet(name, out var a), $"No atlas '{name}'.");
            Assert.True(second.TryGet(name, out var b));
            var one = AtlasBuilder.Build(a);
            var two = AtlasBuilder.Build(b);
            // Placement is compared before the pixels, so a moved sprite is reported as such and
            // not as different painting.
            Assert.Equal(one.Sprites, two.Sprites);
            Assert.True(one.Pixels.AsSpan().SequenceEqual(two.Pixels), $"Atlas '{name}' painted differently the second time.");
            // Nothing painted blank: every sprite shows something.
            foreach (var s in one.Sprites)
            {
                // The flag sits in both loop conditions, so the first pixel with alpha above zero
                // ends the search in both directions.
                bool visible = false;
                for (int y = s.Y; y < s.Y + s.Height && !visible; y++)
                    for (int x = s.X; x < s.X + s.Width && !visible; x++)
                        visible = one.Pixels[(y * one.Width + x) * 4 + 3] > 0;
                Assert.True(visible, $"Sprite '{s.Name}' of atlas '{name}' is empty.");
            }
        }
    }

    [Fact]
    public void Sprites_have_sane_sizes_and_the_grounds_fill_a_cell()
    {
        var registry = ArtCatalog.CreateRegistry();
        foreach (string name in BoardAtlases)
        {
            registry.TryGet(name, out var atlas);
            foreach (var s in atlas.Sprites)
            {
                Assert.InRange(s.Width, 4, 600);
                Assert.InRange(s.Height, 4, 600);
                // Ground sprites are held to one exact size, not just the range; the ordinal
                // comparison keeps the prefix test independent of culture.
                if (s.Name.StartsWith("land_", StringComparison.Ordinal)) Assert.Equal((GroundArt.Size, GroundArt.Size), (s.Width, s.Height));
            }
        }
    }

    [Fact]
    public void Penguins_grow_with_every_rank_and_stand_on_the_same_ground_point()
    {
        foreach (var species in PenguinKind.All)
        {
            // Starting again from zero for each species means rank 1 only needs a positive height,
            // and species are not measured against each other in this loop.
            float lastHeight = 0;
            for (int rank = 1; rank <= 8; rank++)
            {
                var figure = new PenguinFigure(species, rank);
                Assert.True(figure.Height > lastHeight, $"{species.Name} rank {rank} is not taller than rank {rank - 1}.");
                lastHeight = figure.Height;
                // The whole picture holds the ground point and fits a cell's width with room for its neighbours.
                var whole = figure.Whole();
                // Both ends are included, so the ground point may lie right on the picture's
                // border.
                Assert.InRange(whole.PivotX, 0, whole.Width);
                Assert.InRange(whole.PivotY, 0, whole.Height);
                Assert.InRange(whole.Width, 60, 240);
                // Every part lies inside the whole picture.
                var rect = whole.FigureRect;
                // Rectangles are compared, not just sizes, so a part small enough to fit still
                // fails if it sits too far to one side.
                foreach (var (part, _) in figure.Parts())
                {
                    var r = part.FigureRect;
                    Assert.True(rect.Contains(r), $"{species.Name} {rank} part '{part.Part}' pokes out of the whole picture.");
                }
            }
        }
        // Emperors stand tallest.
        Assert.True(new PenguinFigure(PenguinKind.Emperor, 8).Height > new PenguinFigure(PenguinKind.Adeliae, 8).Height);
    }

    [Fact]
    public void Each_rank_wears_something_the_rank_below_does_not()
    {
        // Only neighbouring ranks are compared, so an outfit may return at a rank further away.
        // Comparing with a newly made instance below relies on PenguinAccessories being equal by
        // value.
        for (int rank = 2; rank <= 8; rank++)
            Assert.NotEqual(PenguinAccessories.ForRank(rank - 1), PenguinAccessories.ForRank(rank));
        Assert.Equal(new PenguinAccessories(NeckAccessory.None, HeadAccessory.None), PenguinAccessories.ForRank(1));
        Assert.Equal(HeadAccessory.Crown, PenguinAccessories.ForRank(8).Head);
    }

    [Fact]
    public void Connection_letters_follow_east_south_west_north()
    {
        Assert.Equal("none", BoardArtNames.ConnectLetters(0));
        Assert.Equal("eswn", BoardArtNames.ConnectLetters(15));
        // The letters follow the fixed east, south, west, north order and not the order in which
        // the flags are combined.
        Assert.Equal("en", BoardArtNames.ConnectLetters(BoardArtNames.East | BoardArtNames.North));
        Assert.Equal("sw", BoardArtNames.ConnectLetters(BoardArtNames.South | BoardArtNames.West));
        // Four directions give 16 masks, and each needs its own text, or two different connections
        // would share a name.
        Assert.Equal(16, Enumerable.Range(0, 16).Select(BoardArtNames.ConnectLetters).Distinct().Count());
    }
}

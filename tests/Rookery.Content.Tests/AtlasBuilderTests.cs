/*
 * Paints small atlases through AtlasBuilder.Build and reads the packed pixels back to check
 * padding and alpha. Each test describes its sprites on an AtlasDefinition as a name, a size and a
 * paint callback; a callback that throws makes the build fail, not Add. Pixel turns atlas
 * coordinates into the four bytes of a pixel, and the checks find a sprite by the position and
 * size recorded for it in the atlas. The tests for bad definitions never build, because they
 * expect Add itself to throw.
 */
using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Tests;

public class AtlasBuilderTests
{
    [Fact]
    public void Padding_repeats_each_sprite_edge_so_filtering_never_reaches_a_neighbour()
    {
        // The sprites differ in size and neither is square, so mixing up width and height changes
        // the colours compared.
        var definition = new AtlasDefinition("Test")
            .Add("red", 10, 6, c => PaintEdges(c, 10, 6, SKColors.Red))
            .Add("blue", 7, 9, c => PaintEdges(c, 7, 9, SKColors.Blue));
        var atlas = AtlasBuilder.Build(definition);

        foreach (var sprite in atlas.Sprites)
        {
            // d counts outwards from the sprite's edge and includes the outermost padding pixel,
            // so the whole band is compared.
            for (int d = 1; d <= AtlasPacker.DefaultPadding; d++)
            {
                for (int x = 0; x < sprite.Width; x++)
                {
                    Assert.Equal(Pixel(atlas, sprite.X + x, sprite.Y), Pixel(atlas, sprite.X + x, sprite.Y - d));
                    Assert.Equal(Pixel(atlas, sprite.X + x, sprite.Y + sprite.Height - 1), Pixel(atlas, sprite.X + x, sprite.Y + sprite.Height - 1 + d));
                }
                for (int y = 0; y < sprite.Height; y++)
                {
                    Assert.Equal(Pixel(atlas, sprite.X, sprite.Y + y), Pixel(atlas, sprite.X - d, sprite.Y + y));
                    Assert.Equal(Pixel(atlas, sprite.X + sprite.Width - 1, sprite.Y + y), Pixel(atlas, sprite.X + sprite.Width - 1 + d, sprite.Y + y));
                }
                // Padding corners lie outside both edge loops, so the top-left one is sampled
                // along its diagonal: d = 2 reads two pixels left and two up.
                Assert.Equal(Pixel(atlas, sprite.X, sprite.Y), Pixel(atlas, sprite.X - d, sprite.Y - d));
            }
        }
    }

    [Fact]
    public void Pixels_are_straight_alpha_and_transparent_edges_take_the_sprite_colour()
    {
        var definition = new AtlasDefinition("Test").Add("dot", 16, 16, c =>
        {
            // The square covers pixels 4 to 11 on both axes, so (8, 8) lies inside it and (3, 8)
            // in the first clear column.
            using var paint = new SKPaint { Color = new SKColor(200, 100, 50, 128) };
            c.DrawRect(4, 4, 8, 8, paint);
        });
        var atlas = AtlasBuilder.Build(definition);
        var s = atlas.Sprites[0];

        // Half-transparent paint keeps its own colour (premultiplied would halve it).
        var inside = Pixel(atlas, s.X + 8, s.Y + 8);
        Assert.InRange(inside.R, 198, 202);
        Assert.InRange(inside.G, 98, 102);
        Assert.InRange(inside.A, 126, 130);
        // The clear pixel just outside carries the colour at zero alpha: no dark fringe when filtered.
        var outside = Pixel(atlas, s.X + 3, s.Y + 8);
        Assert.Equal(0, outside.A);
        Assert.InRange(outside.R, 190, 210);
    }

    [Fact]
    public void A_painter_that_fails_is_reported_by_sprite_name()
    {
        var definition = new AtlasDefinition("Test").Add("broken", 4, 4, _ => throw new InvalidOperationException("no brush"));
        var e = Assert.ThrowsAny<Exception>(() => AtlasBuilder.Build(definition));
        // The failure may arrive directly or wrapped in an AggregateException, so the name is
        // looked for in the inner message first.
        Assert.Contains("broken", (e as AggregateException)?.InnerException?.Message ?? e.Message);
    }

    [Theory]
    [InlineData("", 4, 4)]
    [InlineData("zero", 0, 4)]
    public void Bad_sprite_definitions_are_refused(string name, int width, int height) =>
        Assert.ThrowsAny<ArgumentException>(() => new AtlasDefinition("Test").Add(name, width, height, _ => { }));

    [Fact]
    public void Borders_larger_than_the_sprite_and_duplicate_names_are_refused()
    {
        var atlas = new AtlasDefinition("Test").Add("a", 10, 10, _ => { });
        // The two borders of 6 add up to 12, more than the 10 pixels available.
        Assert.Throws<ArgumentException>(() => atlas.Add("b", 10, 10, _ => { }, new Border(6, 0, 6, 0)));
        Assert.Throws<InvalidOperationException>(() => atlas.Add("a", 10, 10, _ => { }));
    }

    /// <summary>
    /// The colour steps of 20 must fit a byte: widths up to 13 end at 12 × 20 = 240, and a wider
    /// sprite would wrap and repeat colours.
    /// </summary>
    private static void PaintEdges(SKCanvas canvas, int w, int h, SKColor centre)
    {
        canvas.Clear(centre);
        using var paint = new SKPaint();
        // Distinct colours along each edge so a wrong copy shows.
        for (int x = 0; x < w; x++)
        {
            paint.Color = new SKColor((byte)(x * 20), 255, 0);
            canvas.DrawRect(x, 0, 1, 1, paint);
            paint.Color = new SKColor((byte)(x * 20), 0, 255);
            canvas.DrawRect(x, h - 1, 1, 1, paint);
        }
        // Starts at 1 and stops before h - 1 so the corners keep the colours of the top and bottom
        // rows.
        for (int y = 1; y < h - 1; y++)
        {
            paint.Color = new SKColor(255, (byte)(y * 20), 0);
            canvas.DrawRect(0, y, 1, 1, paint);
            paint.Color = new SKColor(0, (byte)(y * 20), 255);
            canvas.DrawRect(w - 1, y, 1, 1, paint);
        }
    }

    /// <summary>
    /// Rows follow each other without gaps at four bytes a pixel, so an x beyond the row would read
    /// from a neighbouring row.
    /// </summary>
    internal static (byte R, byte G, byte B, byte A) Pixel(PackedAtlas atlas, int x, int y)
    {
        int i = (y * atlas.Width + x) * 4;
        return (atlas.Pixels[i], atlas.Pixels[i + 1], atlas.Pixels[i + 2], atlas.Pixels[i + 3]);
    }
}

/*
 * Checks that atlases are painted once, cached on disk, repainted when the cache entry is
 * unusable, and packed without changing their sprites. The cache tests build several libraries
 * over one temporary folder, each standing for a new start of the game, and tell painting from
 * loading by counters. The later tests read texture bytes directly, four per texel in rows from
 * the top, to judge the real art and the visible areas used for drawing.
 */
using Rookery.Content.Art;
using Rookery.Content.Art.Sprites;
using Rookery.Engine.Rendering;
using SkiaSharp;

namespace Rookery.Content.Tests;

public class ArtLibraryTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts at 0 every time; all
    /// registries made within one case add to it.
    /// </summary>
    private int _paints;

    /// <summary>
    /// Only the square's painter counts, so painting the atlas once adds exactly 1. The increment
    /// is interlocked so that the count also holds if painters run on other threads.
    /// </summary>
    private ArtRegistry CountingRegistry()
    {
        var registry = new ArtRegistry();
        registry.Atlas("Counted")
            .Add("square", 20, 20, c =>
            {
                Interlocked.Increment(ref _paints);
                c.Clear(SKColors.Orange);
            })
            .Add("plate", 40, 30, c => Style.Plate(c, new SKRect(2, 2, 38, 28), 8, Palette.IceDeep, pressed: false), new Border(10, 10, 10, 10));
        return registry;
    }

    [Fact]
    public void The_second_start_reads_the_atlas_from_the_cache_without_painting()
    {
        // Declared before the libraries because using declarations are disposed in reverse order:
        // the folder goes last, after its users.
        using var temp = new TempFolder();
        using var firstRun = new ArtLibrary(CountingRegistry(), null, temp.Path, "v1");
        var first = firstRun.GetAtlas("Counted");
        Assert.Equal(1, _paints);

        using var library = new ArtLibrary(CountingRegistry(), null, temp.Path, "v1");
        var second = library.GetAtlas("Counted");

        // Both registries share the counter, so a second painting would have made this 2.
        Assert.Equal(1, _paints);
        Assert.Equal(1, library.AtlasesFromCache);
        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);
        Assert.Equal(first.GetSprite("plate"), second.GetSprite("plate"));
        // The square is filled to its edges, so its visible area is the full 20 by 20.
        Assert.Equal(new TexelRect(0, 0, 20, 20), second.GetSprite("square")!.Visible);
        Assert.Equal(new Border(10, 10, 10, 10), second.GetSprite("plate")!.Border);
    }

    public static TheoryData<string> Damages() => new() { "truncated", "flipped byte", "garbage", "empty", "other version" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_cache_entry_is_painted_again_and_replaced(string damage)
    {
        using var temp = new TempFolder();
        using var goodRun = new ArtLibrary(CountingRegistry(), null, temp.Path, "v1");
        var good = goodRun.GetAtlas("Counted");
        // Repeats the library's own layout, an "art" folder below the cache directory and the same
        // version; if either changes there, this path must follow or the read below fails.
        string file = new AtlasCache(Path.Combine(temp.Path, "art"), "v1").PathFor("Counted");
        byte[] bytes = File.ReadAllBytes(file);
        string version = "v1";
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            // Changes one bit near the end and keeps the length, so only a check of the content
            // can notice it.
            case "flipped byte": bytes[^10] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "garbage": File.WriteAllBytes(file, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray()); break;
            case "empty": File.WriteAllBytes(file, Array.Empty<byte>()); break;
            // The file stays intact here; only the version asked for differs from the one it was
            // written with.
            case "other version": version = "v2"; break;
        }

        using var library = new ArtLibrary(CountingRegistry(), null, temp.Path, version);
        var rebuilt = library.GetAtlas("Counted");

        // This counter belongs to the one library, so the painting done by goodRun is not in it.
        Assert.Equal(1, library.AtlasesPainted);
        Assert.Equal(good.Texture.Pixels, rebuilt.Texture.Pixels);
        // A third library shows that the repainted atlas was also written back, since it loads
        // from the cache.
        using var again = new ArtLibrary(CountingRegistry(), null, temp.Path, version);
        again.GetAtlas("Counted");
        Assert.Equal(1, again.AtlasesFromCache);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_time()
    {
        using var temp = new TempFolder();
        string blocked = Path.Combine(temp.Path, "file-not-folder");
        // A file stands where the cache folder should be, so the folder cannot be created.
        File.WriteAllText(blocked, "");
        var messages = new List<string>();
        using var library = new ArtLibrary(CountingRegistry(), null, blocked, "v1", messages.Add);

        Assert.NotNull(library.GetAtlas("Counted"));
        // The atlas is still delivered, and the failure is reported exactly once.
        Assert.Single(messages);
    }

    [Fact]
    public void Atlases_are_built_once_per_run_and_unknown_names_are_errors_naming_them()
    {
        using var library = new ArtLibrary(CountingRegistry(), null, cacheDirectory: null);
        // Even without a cache folder the second request returns the same object, so the painter
        // runs once.
        Assert.Same(library.GetAtlas("Counted"), library.GetAtlas("Counted"));
        Assert.Equal(1, _paints);

        Assert.False(library.TryGetAtlas("Nowhere", out _));
        var e = Assert.Throws<KeyNotFoundException>(() => library.GetAtlas("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }

    [Fact]
    public void The_smoke_atlas_holds_its_four_sprites()
    {
        using var library = ArtLibrary.CreateDefault(cacheDirectory: null);
        var atlas = library.GetAtlas(SmokeArt.AtlasName);

        var penguin = atlas.GetSprite("penguin")!;
        Assert.Equal((200, 220), (penguin.Width, penguin.Height));
        Assert.True(Coverage(atlas, penguin) is > 0.4 and < 0.95, "the penguin fills much of its box but not all");

        foreach (string name in new[] { "button_normal", "button_pressed" })
        {
            var button = atlas.GetSprite(name)!;
            Assert.False(button.Border.IsZero, $"{name} is sliced");
            // The side borders together must be narrower than the sprite, or no middle column is
            // left to stretch.
            Assert.True(button.Border.Left + button.Border.Right < button.Width);
        }
        var normal = atlas.GetSprite("button_normal")!;
        var pressed = atlas.GetSprite("button_pressed")!;
        Assert.True(Brightness(atlas, pressed) < Brightness(atlas, normal) - 10, "the pressed plate is darker");

        var white = atlas.GetSprite("white")!;
        // Byte index of the centre texel: row times texture width plus column, times 4. For an 8
        // by 8 sprite at (10, 20) in a texture 100 wide this is (24 * 100 + 14) * 4 = 9656.
        int centre = ((white.Y + white.Height / 2) * atlas.Texture.Width + white.X + white.Width / 2) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, atlas.Texture.Pixels[centre..(centre + 4)]);
    }

    [Fact]
    public void Atlases_sharing_a_texture_show_their_own_sprites_as_painted_alone_and_are_cached_as_one()
    {
        // Both atlases have a "square", of different size and colour, so a mix-up of names within
        // the shared texture would show.
        static ArtRegistry Registry(bool shared)
        {
            var registry = new ArtRegistry();
            registry.Atlas("Grounds")
                .Add("square", 20, 20, c => c.Clear(SKColors.Orange))
                .Add("plate", 40, 30, c => Style.Plate(c, new SKRect(2, 2, 38, 28), 8, Palette.IceDeep, pressed: false), new Border(10, 10, 10, 10));
            registry.Atlas("Penguins")
                .Add("square", 24, 24, c => c.Clear(SKColors.Navy))
                .Add("dot", 12, 12, c => c.DrawCircle(6, 6, 5, new SKPaint { Color = SKColors.White, IsAntialias = true }));
            if (shared) registry.ShareTexture("Sheet", "Grounds", "Penguins");
            return registry;
        }
        using var temp = new TempFolder();
        using var alone = new ArtLibrary(Registry(shared: false), null, cacheDirectory: null);
        using var library = new ArtLibrary(Registry(shared: true), null, temp.Path, "v1");

        var grounds = library.GetAtlas("Grounds");
        var penguins = library.GetAtlas("Penguins");

        Assert.Same(grounds.Texture, penguins.Texture);
        // Positions are not compared, because packing together may place sprites elsewhere; size,
        // border and pixels must match the atlas painted alone.
        foreach (var atlas in new[] { grounds, penguins })
        {
            var own = alone.GetAtlas(atlas.Name);
            Assert.Equal(own.SpriteNames.Order(), atlas.SpriteNames.Order());
            foreach (string name in own.SpriteNames)
            {
                var (a, b) = (own.GetSprite(name)!, atlas.GetSprite(name)!);
                Assert.Equal((a.Width, a.Height, a.Border), (b.Width, b.Height, b.Border));
                Assert.Equal(SpritePixels(own, a), SpritePixels(atlas, b));
            }
        }
        // Two atlases were requested, but their one shared texture counts as a single painting.
        Assert.Equal(1, library.AtlasesPainted);

        using var again = new ArtLibrary(Registry(shared: true), null, temp.Path, "v1");
        // Asking for Penguins alone must bring back the whole shared sheet, so it is compared with
        // the texture first reached through Grounds.
        Assert.Equal(grounds.Texture.Pixels, again.GetAtlas("Penguins").Texture.Pixels);
        Assert.Equal((0, 1), (again.AtlasesPainted, again.AtlasesFromCache));
    }

    [Fact]
    public void Every_sprite_of_the_game_is_drawn_cut_to_an_area_holding_all_its_seen_pixels_and_a_clear_texel_around_them()
    {
        using var library = ArtLibrary.CreateDefault(cacheDirectory: null);
        // Counts sprites whose visible area is smaller than their box. Without it the test would
        // also pass if every area were simply the full sprite.
        int cut = 0;
        foreach (string name in library.AtlasNames)
        {
            var atlas = library.GetAtlas(name);
            var pixels = atlas.Texture.Pixels;
            foreach (string spriteName in atlas.SpriteNames)
            {
                var s = atlas.GetSprite(spriteName)!;
                // A sprite may lack a visible area only if it has a border, that is, if it is
                // sliced.
                if (s.Visible is not { } v)
                {
                    Assert.False(s.Border.IsZero, $"{name}/{spriteName} has no visible area worked out");
                    continue;
                }
                if (v.Width * v.Height < s.Width * s.Height) cut++;
                for (int y = 0; y < s.Height; y++)
                    for (int x = 0; x < s.Width; x++)
                    {
                        bool inside = x >= v.X && x < v.X + v.Width && y >= v.Y && y < v.Y + v.Height;
                        // The ring just inside the area's edges, except where the sprite itself ends.
                        bool ring = inside && ((x == v.X && x > 0) || (x == v.X + v.Width - 1 && x < s.Width - 1)
                            || (y == v.Y && y > 0) || (y == v.Y + v.Height - 1 && y < s.Height - 1));
                        // Texels inside the ring may have any alpha; those on the ring or outside
                        // must be fully clear. With an area 10 wide starting at x = 3 in a sprite
                        // 20 wide, columns 3 and 12 are ring and 4 to 11 are free.
                        if (inside && !ring) continue;
                        // The sprite's offset turns its own coordinates into texture coordinates,
                        // and + 3 picks the alpha byte.
                        byte alpha = pixels[((s.Y + y) * atlas.Texture.Width + s.X + x) * 4 + 3];
                        Assert.True(alpha == 0, $"{name}/{spriteName}: texel ({x}, {y}) has alpha {alpha} but lies {(ring ? "on the edge of" : "outside")} its visible area {v}");
                    }
            }
        }
        Assert.True(cut > 0, "no sprite of the game has a clear margin to cut");
    }

    /// <summary>A sprite's pixels with the extruded band around it, as bilinear sampling sees them.</summary>
    private static byte[] SpritePixels(Atlas atlas, AtlasSprite s)
    {
        // Must not exceed the padding the packer leaves around a sprite, or the rows below would
        // reach into neighbours or past the texture.
        const int band = AtlasPacker.DefaultPadding;
        var pixels = new List<byte>();
        for (int y = s.Y - band; y < s.Y + s.Height + band; y++)
            pixels.AddRange(atlas.Texture.Pixels.AsSpan(((y * atlas.Texture.Width) + s.X - band) * 4, (s.Width + 2 * band) * 4).ToArray());
        return pixels.ToArray();
    }

    /// <summary>
    /// Share of the sprite's box with alpha above 200, so soft edges and faint shadows do not count
    /// as covered.
    /// </summary>
    private static double Coverage(Atlas atlas, AtlasSprite s)
    {
        int opaque = 0;
        for (int y = s.Y; y < s.Y + s.Height; y++)
            for (int x = s.X; x < s.X + s.Width; x++)
                if (atlas.Texture.Pixels[(y * atlas.Texture.Width + x) * 4 + 3] > 200) opaque++;
        return (double)opaque / (s.Width * s.Height);
    }

    /// <summary>
    /// Mean of red, green and blue, 0 to 255, over the middle third each way, which keeps rims and
    /// corners out. A 30 by 30 sprite is read in columns and rows 10 to 19, so n ends at 100.
    /// Either side below 2 texels would leave nothing to average.
    /// </summary>
    private static double Brightness(Atlas atlas, AtlasSprite s)
    {
        double sum = 0;
        int n = 0;
        for (int y = s.Y + s.Height / 3; y < s.Y + s.Height * 2 / 3; y++)
            for (int x = s.X + s.Width / 3; x < s.X + s.Width * 2 / 3; x++, n++)
            {
                int i = (y * atlas.Texture.Width + x) * 4;
                sum += (atlas.Texture.Pixels[i] + atlas.Texture.Pixels[i + 1] + atlas.Texture.Pixels[i + 2]) / 3.0;
            }
        return sum / n;
    }
}

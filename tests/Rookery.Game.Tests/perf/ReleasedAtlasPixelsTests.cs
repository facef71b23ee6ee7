using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Game.Tests.Effects;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// The host lets an atlas's pixels go once GL holds them; whatever reads them later (a capture painted
/// from the frame, a texture uploaded again) gets them back from the cache, the same to the byte.
/// </summary>
[Collection("World")]
public sealed class ReleasedAtlasPixelsTests
{
    [Fact]
    public void A_frame_painted_after_every_atlas_let_its_pixels_go_is_the_same_picture()
    {
        string cache = Path.Combine(Path.GetTempPath(), "rookery-released-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var art = ArtLibrary.CreateDefault(cache, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
            using var game = new GameWorld(art: art).Returning();
            game.World.SetScreenSize(540, 960);
            game.AtMain();
            var world = game.World;
            var frame = new DrawList();
            frame.CopyFrom(world.DrawList);
            byte[] before = Paint(frame, world);

            // What the host's texture cache does after each upload.
            var atlases = Textures(frame).Where(t => t.CanReleasePixels).ToList();
            Assert.NotEmpty(atlases);
            foreach (var texture in atlases) texture.ReleasePixels();
            Assert.All(atlases, t => Assert.False(t.CanReleasePixels, $"'{t.Name}' kept its pixels"));

            byte[] after = Paint(frame, world);
            Assert.True(before.AsSpan().SequenceEqual(after), "the picture changed once the atlases had let their pixels go");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    [Fact]
    public void Atlases_made_but_not_drawn_let_their_pixels_go_and_the_frame_stays_the_same()
    {
        string cache = Path.Combine(Path.GetTempPath(), "rookery-undrawn-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var art = ArtLibrary.CreateDefault(cache, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
            using var game = new GameWorld(art: art).Returning();
            game.World.SetScreenSize(540, 960);
            game.AtMain();
            var world = game.World;
            var frame = new DrawList();
            frame.CopyFrom(world.DrawList);
            byte[] before = Paint(frame, world);
            var drawn = Textures(frame).ToHashSet();
            var undrawn = art.AtlasNames.Select(n => art.TryGetAtlas(n, out var a) ? a.Texture : null)
                .OfType<Texture>().Where(t => !drawn.Contains(t)).ToList();
            Assert.NotEmpty(undrawn);

            // What the host does once a scene's atlases are up.
            art.ReleaseUndrawnPixels();

            Assert.All(undrawn, t => Assert.False(t.CanReleasePixels, $"'{t.Name}' kept its pixels"));
            byte[] after = Paint(frame, world);
            Assert.True(before.AsSpan().SequenceEqual(after), "the picture changed once the undrawn atlases had let their pixels go");
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    private static IEnumerable<Texture> Textures(DrawList list)
    {
        var seen = new HashSet<Texture>();
        foreach (ref readonly var q in list.Quads)
            if (q.Texture != null) seen.Add(q.Texture);
        return seen;
    }

    /// <summary>A fresh rasteriser each time, so the second picture reads every texture's pixels anew.</summary>
    private static byte[] Paint(DrawList list, World world)
    {
        using var rasterizer = new DrawListRasterizer();
        return rasterizer.PaintPixels(list, world.ScreenWidth, world.ScreenHeight, world.ClearColor);
    }
}

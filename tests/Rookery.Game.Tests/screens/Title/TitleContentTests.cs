/*
 * Compares what the title scene asks for with the art and animation catalogs that must supply it,
 * without running a scene. The first test holds the painted sprites to the sizes in the layout.
 * The second starts from the rig names that the templates list, follows them through their cell
 * maps to the registered art, and then checks that the animations are long enough for the frames
 * the title uses.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Game.Screens.Title;

namespace Rookery.Game.Tests.Screens.Title;

public sealed class TitleContentTests
{
    [Fact]
    public void The_title_sprites_are_painted_at_the_size_the_scene_lays_out()
    {
        var registry = ArtCatalog.CreateRegistry();
        Assert.True(registry.TryGet(TitleSceneArt.Atlas, out var atlas));
        var sprites = atlas.Sprites.ToDictionary(s => s.Name);
        Assert.Equal((TitleSceneArt.LogoJapaneseWidth, TitleSceneArt.LogoHeight), (sprites[TitleSceneArt.LogoJapanese].Width, sprites[TitleSceneArt.LogoJapanese].Height));
        Assert.Equal((TitleSceneArt.LogoEnglishWidth, TitleSceneArt.LogoHeight), (sprites[TitleSceneArt.LogoEnglish].Width, sprites[TitleSceneArt.LogoEnglish].Height));
        foreach (var lane in TitleScene.CloudLanes)
            Assert.Equal(((int)lane.Size.X, (int)lane.Size.Y), (sprites[lane.Sprite].Width, sprites[lane.Sprite].Height));
    }

    [Fact]
    public void Every_rig_the_title_plays_has_the_animations_it_asks_for_and_its_art()
    {
        var library = SpriteAnimationCatalog.CreateLibrary();
        // The registry starts empty and receives only the animation catalog's own art, so a rig
        // cannot pass on a sprite registered from elsewhere.
        var registry = new ArtRegistry();
        SpriteAnimationCatalog.RegisterArt(registry);
        foreach (string name in TitleSceneTemplates.AllSets())
        {
            Assert.True(library.TryGet(name, out var set), name);
            foreach (var (cellMap, sprite) in set.Sprites)
            {
                Assert.True(registry.TryGet(set.CellMaps[cellMap], out var atlas), set.CellMaps[cellMap]);
                Assert.Contains(sprite, atlas.Sprites.Select(p => p.Name));
            }
        }

        foreach (string species in TitleSceneTemplates.ChickSpecies)
        {
            var chick = library.Get(TitleSceneTemplates.ChickSet(species));
            // Frames count from 0, so 17 is the smallest count that has a frame 16; with fewer,
            // standing would have nothing left to play.
            Assert.True(chick.GetFrameCount(chick.IndexOf(TitlePenguinController.ANIM_AEAKE)) >= 17); // rests on frame 15, stands from 16
            Assert.All(TitlePenguinController.ANIM_STANDING.Distinct(), idle => Assert.True(chick.GetFrameCount(chick.IndexOf(idle)) >= TitlePenguinController.MiddleWaitFrames, idle));
        }
        var bird = library.Get(TitleSceneTemplates.BirdSet);
        Assert.All(new[] { "chikin", "chikin_b" }, flap => Assert.True(bird.GetFrameCount(bird.IndexOf(flap)) >= 11, flap));
    }
}

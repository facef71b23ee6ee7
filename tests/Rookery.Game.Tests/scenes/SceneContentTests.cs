/*
 * Checks that the art and texts the scenes depend on exist and reach the screen. The first two
 * tests read the art registry alone, the next two gather text keys from live labels and look them
 * up in Japanese and English, and the last runs a world with real art and inspects what it draws.
 * The key tests first create the objects, from a template or by loading scenes, because the keys
 * are read from the labels themselves. Each test builds its own registry or world, so they share
 * no state and can run in any order.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Animation;
using Rookery.Content.Art;
using Rookery.Engine.Animation;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Title;
using Rookery.Game.Ui;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Scenes;

public sealed class SceneContentTests
{
    [Fact]
    public void TheStartUpAtlases_Paint()
    {
        var registry = ArtCatalog.CreateRegistry();
        foreach (string name in SceneArt.All.Select(a => a.Atlas).Distinct())
        {
            registry.TryGet(name, out var definition);
            var packed = AtlasBuilder.Build(definition);
            // Pixels are four bytes each with alpha last, so i % 4 == 3 picks the bytes at 3, 7,
            // 11 and so on. A single non-zero alpha is enough; an atlas fails when it is wholly
            // transparent.
            Assert.Contains(packed.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
        }
    }

    [Fact]
    public void The_menu_penguin_is_painted_by_the_games_art()
    {
        var registry = ArtCatalog.CreateRegistry();
        Assert.True(registry.TryGet("Smoke", out var smoke));
        Assert.Contains("penguin", smoke.Sprites.Select(s => s.Name));
    }

    [Fact]
    public void Every_text_key_of_the_in_game_menu_has_Japanese_and_English()
    {
        var world = new World();
        GameInstaller.Install(world);
        var menu = world.Templates.Get(Rookery.Game.Farm.Menu.PlayInfoPopupTemplate.Path).Instantiate();
        // Inactive labels count too, since a hidden part of the menu still needs its texts. OfType
        // drops the null keys of labels that carry none.
        var keys = menu.GetComponentsInChildren<UiLabel>(includeInactive: true).Select(l => l.Key).OfType<string>().ToList();
        // These keys are added by hand, so they are checked whether or not a label in the template
        // carries them.
        keys.AddRange([Rookery.Game.Farm.Menu.PlayInfoPopup.GiveupConfirmKey, Rookery.Game.Farm.Menu.HomeButton.MessageKey,
            Rookery.Game.Farm.Menu.HomeButton.ButtonKey]);
        // Proves that the walk over the labels found something: this key is not among those added
        // by hand, so it must have come from a label. Without it, an empty walk would still pass
        // on the added keys.
        Assert.Contains(Rookery.Game.Farm.Menu.PlayInfoPopupTemplate.GiveupKey, keys);
        var texts = GameTexts.ReadAll();
        foreach (string language in new[] { Localization.Japanese, Localization.English })
            foreach (string key in keys)
                Assert.False(string.IsNullOrWhiteSpace(texts[language].GetValueOrDefault(key)), $"{language} has no text for '{key}'");
    }

    [Fact]
    public void Every_text_key_of_the_scenes_has_Japanese_and_English()
    {
        using var game = new GameWorld().Start();
        game.World.LoadSceneAdditive((int)GameSceneManager.Scenes.Title);
        game.World.LoadSceneAdditive((int)GameSceneManager.Scenes.Main);
        // One frame runs before the search, so labels are collected after the freshly loaded
        // scenes have been stepped.
        game.Step();
        var keys = game.World.FindObjectsOfType<UiLabel>(includeInactive: true).Select(l => l.Key).OfType<string>().ToList();
        keys.Add(LoadingDisplay.MessageKey);

        // As with the menu, a key that was not added by hand shows that the scenes' labels were
        // really found.
        Assert.Contains(Rookery.Game.Screens.Title.TitleTexts.ButtonStart, keys);
        var texts = GameTexts.ReadAll();
        foreach (string language in new[] { Localization.Japanese, Localization.English })
            foreach (string key in keys)
                Assert.False(string.IsNullOrWhiteSpace(texts[language].GetValueOrDefault(key)), $"{language} has no text for '{key}'");
    }

    [Fact]
    public void With_art_the_title_draws_its_backdrop_its_pictures_and_its_words()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        var services = new WorldServices { Art = art };
        // The animation library goes into the services before the world is created and the game
        // installed, so it is there when scenes are built.
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        GameInstaller.Install(world);
        world.Start((int)GameSceneManager.Scenes.Boot);
        // Stops at the frame where the title's root appears. The limit of 200 frames of 1/64 s, a
        // little over 3 s, keeps a game that never reaches its title from hanging the test.
        for (int i = 0; i < 200 && world.Find("Title Root") == null; i++) world.Step(1 / 64.0);
        TitleSceneManager.ExistingInstance!.OnOpeningSkip();
        // A few frames after skipping the opening let the title itself get into the draw list
        // before it is read.
        for (int i = 0; i < 4; i++) world.Step(1 / 64.0);

        // Quads are reduced to distinct texture names, so the checks below ask whether a texture
        // was used at all, not how often or where.
        var textures = world.DrawList.Quads.ToArray().Select(q => q.Texture.Name).Distinct().ToList();
        Assert.Contains(art.GetAtlas(SceneArt.TitleAtlas).Texture.Name, textures);
        Assert.Contains(art.GetAtlas(SceneArt.CommonAtlas).Texture.Name, textures);
        Assert.Contains(art.GetAtlas(TitleSceneArt.Atlas).Texture.Name, textures);
        Assert.Contains(art.GetFont(TitleScene.StartFontSize).Texture.Name, textures);
    }
}

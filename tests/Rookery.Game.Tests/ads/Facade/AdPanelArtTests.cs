/*
 * Ties the video ad panel to the art library. One test builds the panel and checks that each
 * sprite it uses can be painted and is listed in AdPanelSprites.All; the other writes pictures for
 * a person to judge and asserts nothing. Both build the panel in a World that has been given the
 * real art service, without which the sprites could not resolve.
 */
using Rookery.Content.Art;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Ads.Desktop;
using Rookery.Game.Tests.Ui.Popups;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Ads.Facade;

public sealed class AdPanelArtTests
{
    [Fact]
    public void Every_sprite_the_video_panel_draws_is_painted()
    {
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        var world = new World(new WorldServices { Art = art });
        var panel = AdVideoPanelBuilder.Build(world, null);

        // Inactive objects are included so that parts hidden when the panel is built are checked
        // too.
        var drawn = panel.SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true);
        Assert.All(drawn, sprite => Assert.NotNull(sprite.CurrentSprite));
        // The names in use must lie within All. The pressed close button is added by hand, so its
        // name is held to the list even if no sprite shows it yet.
        Assert.Subset(AdPanelSprites.All.ToHashSet(), drawn.Select(s => s.SpriteName!).Append(AdPanelSprites.ClosePressed).ToHashSet());
        foreach (string name in AdPanelSprites.All) Assert.NotNull(art.GetAtlas(AdPanelSprites.AtlasName).GetSprite(name));
    }

    /// <summary>
    /// Not a check: draws the video panel mid-countdown and watched, in both languages, into PNG files
    /// to look at. Runs only when ROOKERY_AD_SHOTS names a folder.
    /// </summary>
    [Fact]
    public void DrawPanel()
    {
        string? folder = Environment.GetEnvironmentVariable("ROOKERY_AD_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
        // Two screen shapes, two languages and two moments give eight pictures.
        foreach (var (width, height) in new[] { (540, 960), (960, 720) })
        foreach (string language in new[] { "Japanese", "English" })
        foreach (double seconds in new[] { 2.2, 6.0 })
        {
            var world = new World(new WorldServices { Art = art });
            world.SetScreenSize(width, height);
            GameTexts.LoadInto(world.Localization);
            world.Localization.Language = language;
            var panel = AdVideoPanelBuilder.Build(world, null);
            panel.Begin(5f, rewarded: true, _ => { });
            // The countdown is 5 s: 2.2 s takes 141 steps and stops partway, while 6.0 s takes 384
            // and runs past the end.
            for (int i = 0; i < seconds * 64; i++) world.Step(1 / 64.0);
            DrawListRasterizer.WritePng(world, Path.Combine(folder, $"ad_{width}x{height}_{language}_{seconds:0.0}.png"));
        }
    }
}

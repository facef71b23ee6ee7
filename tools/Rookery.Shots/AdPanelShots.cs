/*
 * Draws the ad video panel into eight PNG files: two window sizes, two languages and two moments.
 * Each picture gets a new world, so no panel state carries over, while one art library serves them
 * all and is disposed at the end.
 */
using Rookery.Content.Art;
using Rookery.Desktop.Ads;
using Rookery.Engine.Scene;
using Rookery.Game.Ui.Texts;
using Rookery.Testing;

namespace Rookery.Shots;

internal static class AdPanelShots
{
    /// <summary>
    /// Not a check: draws the video panel mid-countdown and watched, in both languages, into PNG files
    /// to look at.
    /// </summary>
    public static void DrawPanel(string folder)
    {
        Directory.CreateDirectory(folder);
        using var art = ArtLibrary.CreateDefault(cacheDirectory: null);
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
                    // The panel begins at 5 seconds, so 2.2 falls mid-countdown and 6.0 after it.
                    // The steps must come before the drawing, which paints the world's last frame.
                    new TestWorld(world).StepSeconds(seconds);
                    DrawListRasterizer.WritePng(world, Path.Combine(folder, $"ad_{width}x{height}_{language}_{seconds:0.0}.png"));
                }
    }
}

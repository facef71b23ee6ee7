/*
 * Checks the result screen's content without playing it: the listed sprites are painted into the
 * atlas, and the labels' text keys have words in both languages.
 */
using Rookery.Assets.Atlases;
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.Texts;

namespace Rookery.Game.Tests.Screens.Result;

public sealed class ResultScreenContentTests
{
    [Fact]
    public void Every_picture_of_the_result_screen_is_painted_and_shows_something()
    {
        var registry = ArtCatalog.CreateRegistry();
        Assert.True(registry.TryGet(ResultScreenArt.Atlas, out var atlas));
        var painted = AtlasBuilder.Build(atlas);

        foreach (string sprite in ResultScreenArt.All)
        {
            // Single also fails when two sprites share a name.
            var found = Assert.Single(painted.Sprites, s => s.Name == sprite);
            Assert.True(found.Width > 0 && found.Height > 0, sprite);
        }
        // Takes the fourth byte of each pixel, its alpha; one value above zero shows that the
        // atlas is not wholly transparent.
        Assert.Contains(painted.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
    }

    [Fact]
    public void Every_word_on_the_result_screen_has_a_Japanese_and_an_English_text()
    {
        var w = new ResultWorld();
        // Hidden labels are included because they may be shown later; labels without a key drop
        // out at OfType.
        var keys = w.Screen.root.GetComponentsInChildren<UiLabel>(includeInactive: true).Select(l => l.Key).OfType<string>().Distinct().ToList();
        // Two known keys guard against an empty list, which would pass the loop below unchecked.
        Assert.Contains("result_finish", keys);
        Assert.Contains("result_button_retry", keys);

        var texts = GameTexts.ReadAll();
        foreach (string language in new[] { Localization.Japanese, Localization.English })
            foreach (string key in keys)
                Assert.False(string.IsNullOrWhiteSpace(texts[language].GetValueOrDefault(key)), $"{language} has no text for '{key}'");
    }
}

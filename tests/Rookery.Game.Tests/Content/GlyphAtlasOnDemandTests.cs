/*
 * Boots the game to its title in one language and compares the glyphs held by the font atlases
 * with the text of the visible labels. It checks both directions: each shown character has a glyph
 * at its label's size, and the atlases stay small.
 */
using Rookery.Content.Art;
using Rookery.Engine.Ui;
using Rookery.Game.Tests.Scenes;

namespace Rookery.Game.Tests.Content;

/// <summary>The booted game's glyph atlases hold what its labels show, in the language it runs in.</summary>
public sealed class GlyphAtlasOnDemandTests
{
    /// <summary>
    /// The process id keeps test runs going on at the same time out of each other's cache folder.
    /// </summary>
    private static readonly string s_Cache = Path.Combine(Path.GetTempPath(), "rookery-glyph-tests-" + Environment.ProcessId);

    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Japanese)]
    public void At_the_title_every_label_has_its_glyphs_and_the_atlases_hold_little_else(string language)
    {
        using var art = ArtLibrary.CreateDefault(s_Cache);
        using var game = new GameWorld(language, art: art).AtTitle();
        game.Step(8);

        var shown = game.World.FindObjectsOfType<UiLabel>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        Assert.NotEmpty(shown);
        foreach (var label in shown)
        {
            var font = art.GetFont(label.FontSize);
            // Control characters such as line breaks are skipped, as they draw nothing.
            foreach (char c in label.Text.Where(c => c >= ' '))
                Assert.True(font.HasGlyph(c), $"'{label.SceneObject.Name}' shows '{c}' at {label.FontSize} px");
        }

        // Nothing of the other language is drawn, and no size holds the whole table.
        int tableCharacters = Rookery.Game.Ui.Texts.GameTexts.ReadAll()[language].Values.SelectMany(t => t).Distinct().Count();
        foreach (var font in art.Fonts.MadeFonts)
        {
            // The limit is a quarter of the distinct characters in the language's whole text
            // table: 1000 characters would allow at most 249 glyphs per size.
            Assert.True(font.CodePoints.Count() < tableCharacters / 4, $"{font.PixelSize} px holds {font.CodePoints.Count()} glyphs");
            if (language == Localization.English)
                foreach (int cp in font.CodePoints)
                    Assert.False(TextLineBreaker.IsWide(cp), $"an English run holds '{char.ConvertFromUtf32(cp)}'");
        }
        Assert.True(art.Fonts.AtlasBytes < 8L << 20, $"glyph atlases take {art.Fonts.AtlasBytes >> 20} MiB");
    }
}

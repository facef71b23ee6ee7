using Rookery.Engine.Ui;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Tests.Ui;
using Rookery.Game.Ui.Menus;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Tests.Ui.Menus;

/// <summary>The Japanese texts of the booted game's popups, wrapped in their real labels with the real font.</summary>
public sealed class JapaneseLineBreakTests
{
    [Fact]
    public void No_line_starts_with_closing_punctuation_and_no_paragraph_ends_on_a_lone_character()
    {
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(Localization.Japanese, art: art).Returning().AtMain();
        // The give-up question from the menu, then the how-to and the egg selection over it.
        game.TapMenuPenguin();
        game.Step(20);
        game.Tap(game.PopupPart<Rookery.Game.Farm.Menu.PlayInfoPopup>("GiveupButton"));
        game.Step(20);
        PopupUtil.CreatePopup<HowToPlayPopup>().Show();
        PopupUtil.CreatePopup<EggSelectPopup>().Show();
        game.Step(30);
        var popups = game.World.FindObjectsOfType<PopupBase>().Where(p => !p.isClosing).ToList();
        Assert.Contains(popups, p => p.SceneObject.GetComponentsInChildren<UiLabel>().Any(l => l.Text == game.World.Localization.Get("mes_giveup_confirm")));

        int wrapped = 0;
        foreach (var label in popups.SelectMany(p => p.SceneObject.GetComponentsInChildren<UiLabel>()))
        {
            if (label.Text.Length == 0) continue;
            var lines = Enumerable.Range(0, label.LineCount).Select(label.LineText).ToList();
            if (lines.Count > 1) wrapped++;
            string shown = string.Join("|", lines);
            for (int i = 1; i < lines.Count; i++)
                Assert.False(lines[i].Length > 0 && TextLineBreaker.CannotStartLine(lines[i][0]), $"a line starts with '{lines[i][0]}': {shown}");
            string last = lines[^1];
            int counted = last.Count(c => c != ' ' && !TextLineBreaker.CannotStartLine(c));
            // A one-character last line is fine only as a paragraph of its own.
            string lastParagraph = label.Text[(label.Text.LastIndexOf('\n') + 1)..].Trim();
            Assert.False(lines.Count > 1 && counted == 1 && last != lastParagraph, $"the last line is one character: {shown}");
        }
        Assert.True(wrapped >= 3, $"{wrapped} labels wrap");
    }

    [Theory]
    // Notices whose lines were once wider than the box, leaving 「ため、」 or 「た。」 alone on a line.
    [InlineData("mes_share_not_opened", true)]
    [InlineData("mes_browser_not_opened", true)]
    [InlineData("mes_failed_video", true)]
    [InlineData("mes_social_connecting_failure", false)]
    [InlineData("internet_not_reachable", false)]
    public void A_notice_leaves_no_fragment_of_a_few_characters_on_a_line(string key, bool fitsAsWritten)
    {
        using var art = PrintedText.NewArt();
        using var game = new GameWorld(Localization.Japanese, art: art).Returning().AtMain();
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        string text = game.World.Localization.Get(key);
        popup.text = text;
        popup.Show();
        game.Step(30);
        var label = popup.m_MessageLabel!;
        var lines = Enumerable.Range(0, label.LineCount).Select(label.LineText).ToList();
        string shown = string.Join("|", lines);
        int paragraphs = text.Split('\n').Length;
        // Each hard line of the notices fits as it stands; one that cannot keeps a last line of three.
        if (fitsAsWritten) Assert.True(lines.Count == paragraphs, $"{paragraphs} lines written, shown as {shown}");
        Assert.All(lines, line => Assert.True(
            line.Count(c => c != ' ' && !TextLineBreaker.CannotStartLine(c)) >= TextLineBreaker.ShortestWideLastLine, $"a fragment: {shown}"));
    }
}

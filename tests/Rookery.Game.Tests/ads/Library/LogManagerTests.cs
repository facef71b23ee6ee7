/*
 * Checks the ad library's log history, with its length limit, extended entries and colour tags,
 * and the indent helper that turns a level into spaces. Each test works on a fresh object and
 * needs no game world.
 */
using Norvale.Ads;

namespace Rookery.Game.Tests.Ads.Library;

public sealed class LogManagerTests
{
    [Fact]
    public void The_history_keeps_the_newest_forty_entries()
    {
        var log = new LogManager();
        for (int i = 1; i <= 45; i++) log.Add("line " + i, true);

        Assert.Equal(40, log.History.Count);
        Assert.Equal("line 6", log.History[0]);
        Assert.Equal("line 45", log.LastLog);
    }

    [Fact]
    public void An_entry_can_be_extended_and_coloured()
    {
        var log = new LogManager();
        log.Add("first", false);          // an empty history always starts an entry
        // False joins the text to the last entry; true, as below, starts a new one.
        log.Add(" and more", false);
        log.Add("warn", LogManager.TextColor.yellow, true);

        Assert.Equal(["first and more", "<color=yellow>warn</color>"], log.History);
        Assert.Equal("first and more\n<color=yellow>warn</color>\n", log.GetHistorys());
        Assert.Equal("<color=yellow>warn</color>", log.LastLog);
    }

    [Fact]
    public void Text_indent_spaces_two_per_level()
    {
        var indent = new TextIndent { Indent = 3 };
        Assert.Equal("      ", indent.Spacer);
        indent.Reset();
        Assert.Equal(string.Empty, indent.Spacer);
    }
}

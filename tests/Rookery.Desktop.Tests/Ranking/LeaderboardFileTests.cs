/*
 * Checks that a leaderboard file that cannot be used is renamed with a numbered suffix instead of
 * being lost.
 */
using Rookery.Desktop.Ranking;

namespace Rookery.Desktop.Tests.Ranking;

public sealed class LeaderboardFileTests
{
    /// <summary>
    /// The last two rows are valid JSON of the wrong shape, so parsing alone is not enough to
    /// accept a file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"boards\": {\"b\": {\"score\": 10}}}")]
    [InlineData("[]")]
    public void An_unreadable_board_file_is_kept_aside_and_the_board_starts_empty(string text)
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        File.WriteAllText(Path.Combine(folder, LeaderboardFile.FileName), text);
        var file = new LeaderboardFile(folder);
        Assert.Empty(file.Top("b"));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, LeaderboardFile.FileName + ".unreadable-1")));
        // Setting the bad file aside must leave the board writable.
        Assert.True(file.Add("b", 10, DateTime.UtcNow));

        // A second bad file is kept beside the first, never over it.
        File.WriteAllText(Path.Combine(folder, LeaderboardFile.FileName), "second bad");
        // A new instance is needed to read the replaced file from disk; its text goes to suffix 2
        // because 1 is taken.
        Assert.Empty(new LeaderboardFile(folder).Top("b"));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, LeaderboardFile.FileName + ".unreadable-1")));
        Assert.Equal("second bad", File.ReadAllText(Path.Combine(folder, LeaderboardFile.FileName + ".unreadable-2")));
    }
}

using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class TextLineBreakerTests
{
    /// <summary>Wide characters advance 2, the rest 1; lines joined by "|".</summary>
    private static string Break(string text, float width)
    {
        int[] cps = text.Select(c => (int)c).ToArray();
        float[] adv = cps.Select(c => c == '\n' ? 0f : TextLineBreaker.IsWide(c) ? 2f : 1f).ToArray();
        var lines = new TextLine[2];
        int n = TextLineBreaker.Break(cps, adv, width, 0f, ref lines);
        return string.Join("|", lines.Take(n).Select(l => text[l.Start..l.End].TrimEnd('\n', ' ')));
    }

    [Theory]
    // text, box width (a wide character is 2) → lines
    // No line starts with closing punctuation, the long vowel mark or a small kana: the character before moves down with it.
    [InlineData("あいうえ、おか", 8, "あいう|え、おか")]
    [InlineData("あいう」え", 6, "あい|う」え")]
    [InlineData("あいうー", 6, "あい|うー")]
    [InlineData("あいうっ", 6, "あい|うっ")]
    [InlineData("あいうョ", 6, "あい|うョ")]
    // No line ends with an opening bracket.
    [InlineData("あい「うえ", 6, "あい|「うえ")]
    // A last line of one character (its punctuation aside) takes one more from the line above.
    [InlineData("あいうえお。", 10, "あいう|えお。")]
    [InlineData("「あいう」", 8, "「あ|いう」")]
    [InlineData("ab cd e", 5, "ab|cd e")]
    // ...but not where the line above would be left with one, nor across a line the text breaks itself.
    [InlineData("あいう。えお", 6, "あい|う。え|お")]
    [InlineData("あいうえお。\nか", 10, "あいう|えお。|か")]
    // Latin breaks at spaces, and lines that are long enough stay as the greedy pass made them.
    [InlineData("aa bb cc", 5, "aa bb|cc")]
    [InlineData("あいうえおかきく", 10, "あいうえお|かきく")]
    // A Japanese last line of two ("ため、") takes a third, the line above staying the longer.
    [InlineData("あいうえおかきくけこため、", 20, "あいうえおかきくけ|こため、")]
    [InlineData("あいうえおかきく。", 14, "あいうえお|かきく。")]
    public void Lines(string text, float width, string expected) => Assert.Equal(expected, Break(text, width));
}

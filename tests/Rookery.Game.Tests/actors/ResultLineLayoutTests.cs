using Rookery.Game.Actors;

namespace Rookery.Game.Tests.Actors;

public sealed class ResultLineLayoutTests
{
    [Theory]
    // Centre, left, right, left, right … 50 apart; odd lines shifted 25 to the right.
    [InlineData(0, 0, 0f)]
    [InlineData(0, 1, -50f)]
    [InlineData(0, 2, 50f)]
    [InlineData(0, 3, -100f)]
    [InlineData(0, 4, 100f)]
    [InlineData(1, 0, 25f)]
    [InlineData(1, 1, -25f)]
    [InlineData(1, 2, 75f)]
    public void Walkers_FillTheLineFromTheCentreOutwards(int line, int k, float expected) =>
        Assert.Equal(expected * 2f, ResultLineLayout.StandX(line, k, 2f));

    [Theory]
    // 30 over 3 lines on a 1080-wide screen: at most 21.6 / 11.25 = 1.92.
    [InlineData(30, 3, 0, 1080f, 1.25f)]
    [InlineData(30, 3, 5, 1080f, 1.585f)]
    [InlineData(30, 3, 10, 1080f, 1.92f)]
    // More walkers than a line's share: the screen's limit, 21.6 / 13.25.
    [InlineData(30, 3, 12, 1080f, 1.6301887f)]
    // A screen too narrow for the minimum still spaces them 1.25.
    [InlineData(30, 3, 10, 300f, 1.25f)]
    public void TheSpacing_WidensWithTheLongestLine_UpToTheScreen(int maxShow, int lines, int longest, float width, float expected) =>
        Assert.Equal(expected, ResultLineLayout.Scale(maxShow, lines, longest, width), 4);
}
